/*
 * Runs connection set-up, keep-alive and tear-down for reliable ordered messages over datagrams,
 * as client or server according to acceptsConnections. Receive passes a packet to Handle, which
 * either sends a connect request to Accept or finds the peer by sender address and acts on its
 * state; Send and Update push out what the peer has due through Flush. All of them share the peers
 * table and the two queues, which the owner must drain. Nothing is locked, so calls must not
 * overlap, and each now must come from one clock in milliseconds, since it is compared with the Ms
 * options.
 */
using System.Net;

namespace Vellicot.Protocol;

/// <summary>
/// Either end of the link, as a state machine apart from socket and clock: it is handed each datagram with the moment it
/// came, is updated now and then, and leaves what it wants to send in <see cref="Outbox"/> and what happened in
/// <see cref="Events"/>. Whatever arrives, malformed or from a stranger, it never throws.
/// </summary>
public sealed class LinkEndpoint(LinkOptions options, bool acceptsConnections)
{
    /// <summary>
    /// Connection numbers run from 0 to 3 because the first byte of a packet has only two bits for
    /// them.
    /// </summary>
    private const int MaxConnectionNumber = 4;

    /// <summary>
    /// Keyed by remote address, so an address has at most one connection at a time.
    /// </summary>
    private readonly Dictionary<EndPoint, LinkPeer> peers = [];
    private byte nextConnectionNumber;

    public Queue<(byte[] Datagram, EndPoint To)> Outbox { get; } = new();

    public Queue<LinkEvent> Events { get; } = new();

    public IReadOnlyCollection<LinkPeer> Peers => peers.Values;

    /// <summary>Starts a connection to a server; <see cref="LinkEvent.Connected"/> follows when it accepts.</summary>
    /// <param name="startTicks">The moment of the start as ticks, by which both ends know this connection.</param>
    public LinkPeer Connect(EndPoint server, long now, long startTicks)
    {
        // A new attempt replaces an older connection to the same server without a goodbye or a
        // Disconnected event.
        if (peers.Remove(server, out var old))
            old.State = PeerState.Closed;
        var number = nextConnectionNumber;
        // Wraps after 3, so the numbers go 0, 1, 2, 3, 0. A late packet from the previous
        // connection thus carries another number and Handle ignores it.
        nextConnectionNumber = (byte)((number + 1) % MaxConnectionNumber);
        // Attempts starts at 1 to count the request sent just below.
        var peer = new LinkPeer(server, number, startTicks, options, now) { Attempts = 1 };
        peers[server] = peer;
        SendConnectRequest(peer);
        return peer;
    }

    /// <summary>Queues a payload for reliable ordered delivery. Dropped without a word unless the peer is connected.</summary>
    public void Send(LinkPeer peer, byte[] payload, long now)
    {
        // The state alone is not enough: a connected peer that belongs to another endpoint is
        // turned away too.
        if (peer.State != PeerState.Connected || !peers.ContainsValue(peer))
            return;
        peer.Queue(payload);
        Flush(peer, now);
    }

    /// <summary>Says goodbye to the peer and forgets it.</summary>
    public void Disconnect(LinkPeer peer)
    {
        if (!peers.Remove(peer.Address, out var known) || known != peer)
            return;
        // The goodbye is built while the state still tells whether the other end may know of us.
        // Closing from this side raises no Disconnected event, unlike Drop.
        if (peer.State is PeerState.Connected or PeerState.Connecting)
            Put(peer, Goodbye(peer, PacketKind.Disconnect));
        peer.State = PeerState.Closed;
    }

    public void DisconnectAll()
    {
        // Loops over a copy, because Disconnect removes entries from the table.
        foreach (var peer in peers.Values.ToList())
            Disconnect(peer);
    }

    public void Receive(ReadOnlyMemory<byte> datagram, EndPoint from, long now)
    {
        // Handle reads the first byte unconditionally, so an empty datagram must stop here.
        if (datagram.Length == 0)
            return;
        try
        {
            Handle(datagram, from, now);
        }
        catch (ProtocolException)
        {
            // A malformed packet is as good as a lost one.
        }
    }

    /// <summary>Resends, pings, and gives up on connections that have gone quiet.</summary>
    public void Update(long now)
    {
        foreach (var peer in peers.Values.ToList())
        {
            switch (peer.State)
            {
                // The first request counts, so with ConnectAttempts at 3 two resends follow, and
                // the peer is dropped one retry interval after the last.
                case PeerState.Connecting when now - peer.LastAttempt >= options.ConnectRetryMs:
                    if (peer.Attempts >= options.ConnectAttempts)
                    {
                        Drop(peer, DisconnectReason.ConnectionFailed);
                        break;
                    }
                    peer.Attempts++;
                    peer.LastAttempt = now;
                    SendConnectRequest(peer);
                    break;
                // Must stand before the plain Connected case, which would otherwise also catch
                // timed-out peers.
                case PeerState.Connected when now - peer.LastHeard >= options.TimeoutMs:
                    Drop(peer, DisconnectReason.Timeout);
                    break;
                case PeerState.Connected:
                    if (now - peer.LastPing >= options.PingMs)
                    {
                        peer.LastPing = now;
                        var ping = new PacketWriter();
                        ping.Put(peer.First(PacketKind.Ping));
                        // The new number makes pongs to earlier pings stale. The time sent along
                        // comes back in the pong, so it need not be stored here.
                        ping.Put(++peer.PingSequence);
                        ping.Put(now);
                        Put(peer, ping.ToArray());
                    }
                    Flush(peer, now);
                    break;
            }
        }
    }

    private void Handle(ReadOnlyMemory<byte> datagram, EndPoint from, long now)
    {
        // The first byte holds the kind in its low five bits, the connection number in the next
        // two and the fragment flag in the top one. For example, 0xA3 is kind 3, number 1, with
        // the flag set.
        var first = datagram.Span[0];
        var kind = (PacketKind)(first & 0x1f);
        var number = (byte)((first >> 5) & 3);
        // Comes before the lookup because a new client has no peer yet.
        if (kind == PacketKind.ConnectRequest)
        {
            if (acceptsConnections)
                Accept(new PacketReader(datagram[1..]), from, number, now);
            return;
        }
        // Only the address a connection was made with may speak on it, and only with its own number.
        if (!peers.TryGetValue(from, out var peer) || peer.ConnectionNumber != number)
            return;
        var reader = new PacketReader(datagram[1..]);
        switch (kind)
        {
            // A repeated accept on a connected peer fails this guard and falls through, where it
            // only refreshes LastHeard.
            case PacketKind.ConnectAccept when peer.State == PeerState.Connecting && !acceptsConnections:
                if (reader.GetLong() != peer.ConnectTime)
                    return;
                peer.State = PeerState.Connected;
                peer.LastHeard = peer.LastPing = now;
                Events.Enqueue(new LinkEvent.Connected(peer));
                return;
            case PacketKind.Disconnect:
                // A goodbye names its connection by the start, as the accept does; the address and number alone are easily guessed.
                if (reader.GetLong() != peer.ConnectTime)
                    return;
                Put(peer, Goodbye(peer, PacketKind.ShutdownOk));
                // The reason is worked out before Drop sets the state to Closed. A goodbye while
                // still connecting means the server refused.
                Drop(peer, peer.State == PeerState.Connecting ? DisconnectReason.Refused : DisconnectReason.RemoteClose);
                return;
        }
        if (peer.State != PeerState.Connected)
            return;
        peer.LastHeard = now;
        switch (kind)
        {
            case PacketKind.Channeled:
                TakeData(peer, (first & 0x80) != 0, reader, now);
                break;
            case PacketKind.Ack:
                var sequence = reader.GetUShort();
                if (reader.GetByte() == LinkPeer.ReliableOrdered)
                    peer.Acknowledged(sequence);
                Flush(peer, now);
                break;
            case PacketKind.Ping:
                var pong = new PacketWriter();
                pong.Put(peer.First(PacketKind.Pong));
                pong.Put(reader.GetUShort());
                pong.Put(reader.GetLong());
                Put(peer, pong.ToArray());
                break;
            case PacketKind.Pong:
                // Only the answer to the latest ping counts, and a send time in the future is
                // ignored, so the measured time cannot be negative.
                if (reader.GetUShort() == peer.PingSequence && reader.GetLong() is var sentAt && sentAt <= now)
                    peer.Answered(sentAt, now);
                break;
        }
    }

    private void TakeData(LinkPeer peer, bool fragment, PacketReader reader, long now)
    {
        var sequence = reader.GetUShort();
        if (reader.GetByte() != LinkPeer.ReliableOrdered)
            return;
        var delivered = new List<byte[]>();
        // Take decides whether the packet is acknowledged and fills the list with the payloads now
        // ready, which may be none or several.
        if (!peer.Take(sequence, fragment, reader.GetRest(), delivered))
            return;
        var ack = new PacketWriter();
        ack.Put(peer.First(PacketKind.Ack));
        ack.Put(sequence);
        ack.Put(LinkPeer.ReliableOrdered);
        Put(peer, ack.ToArray());
        foreach (var payload in delivered)
            Events.Enqueue(new LinkEvent.Received(peer, payload));
        Flush(peer, now);
    }

    private void Accept(PacketReader reader, EndPoint from, byte number, long now)
    {
        if (reader.GetInt() != LinkOptions.ProtocolId)
            return;
        var connectTime = reader.GetLong();
        var size = reader.GetByte();
        if (size is not (16 or 28) || reader.Remaining < size)
            return;
        // Skips the address the client wrote, to bring the reader to the key. Replies go to the
        // address the datagram came from.
        for (var i = 0; i < size; i++)
            reader.GetByte();
        if (reader.GetString() != options.Key)
        {
            var refusal = new PacketWriter();
            // No peer exists to build this byte, so it is put together by hand. With the client's
            // number and start time in it, the client's Handle takes it as a refusal.
            refusal.Put((byte)((byte)PacketKind.Disconnect | (number << 5)));
            refusal.Put(connectTime);
            Outbox.Enqueue((refusal.ToArray(), from));
            return;
        }
        if (peers.TryGetValue(from, out var known))
        {
            // The same start and number mean a repeated request, perhaps because the accept was
            // lost. It is answered again without a second Connected event.
            if (known.ConnectTime == connectTime && known.ConnectionNumber == number)
            {
                SendAccept(known);
                return;
            }
            // A different start or number is a new connection from that address. Dropping the old
            // one first also frees its place before the MaxPeers check.
            Drop(known, DisconnectReason.RemoteClose);
        }
        // A full server stays silent, so the client keeps retrying until its attempts run out.
        if (peers.Count >= options.MaxPeers)
            return;
        var peer = new LinkPeer(from, number, connectTime, options, now) { State = PeerState.Connected };
        peers[from] = peer;
        SendAccept(peer);
        Events.Enqueue(new LinkEvent.Connected(peer));
    }

    /// <summary>
    /// The order of the fields must match what Accept reads.
    /// </summary>
    private void SendConnectRequest(LinkPeer peer)
    {
        var writer = new PacketWriter();
        writer.Put(peer.First(PacketKind.ConnectRequest));
        writer.Put(LinkOptions.ProtocolId);
        writer.Put(peer.ConnectTime);
        var address = SocketAddressBytes.Of(peer.Address);
        writer.Put((byte)address.Length);
        writer.Put(address);
        writer.Put(options.Key);
        Put(peer, writer.ToArray());
    }

    private void SendAccept(LinkPeer peer)
    {
        var writer = new PacketWriter();
        writer.Put(peer.First(PacketKind.ConnectAccept));
        writer.Put(peer.ConnectTime);
        Put(peer, writer.ToArray());
    }

    private static byte[] Goodbye(LinkPeer peer, PacketKind kind)
    {
        var writer = new PacketWriter();
        writer.Put(peer.First(kind));
        writer.Put(peer.ConnectTime);
        return writer.ToArray();
    }

    private void Flush(LinkPeer peer, long now)
    {
        foreach (var packet in peer.Outgoing(now))
            Put(peer, packet);
    }

    /// <summary>
    /// Ends a connection with an event but sends nothing; a caller that owes the other end a reply
    /// queues it first.
    /// </summary>
    private void Drop(LinkPeer peer, DisconnectReason reason)
    {
        peers.Remove(peer.Address);
        peer.State = PeerState.Closed;
        Events.Enqueue(new LinkEvent.Disconnected(peer, reason));
    }

    private void Put(LinkPeer peer, byte[] datagram) => Outbox.Enqueue((datagram, peer.Address));
}
