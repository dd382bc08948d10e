using System.Net;

namespace Vellicot.Protocol;

/// <summary>The state of a connection.</summary>
public enum PeerState
{
    Connecting,
    Connected,
    Disconnecting,
    Closed,
}

/// <summary>
/// One connection: its reliable ordered channel (numbered packets, acknowledgements, resends), the reassembly of
/// fragments, and its keep-alive. It only keeps state; <see cref="LinkEndpoint"/> feeds it and sends what it asks for.
/// </summary>
public sealed class LinkPeer
{
    /// <summary>The channel byte of reliable ordered delivery on channel 0.</summary>
    public const byte ReliableOrdered = 2;

    public const int FragmentHeaderSize = 6;

    private const byte FragmentBit = 0x80;
    private const int SequenceSpace = 65536;

    private readonly LinkOptions options;
    private readonly Queue<(byte[] Body, bool Fragment)> waiting = new();
    private readonly Dictionary<ushort, InFlight> inFlight = [];
    private readonly byte[]?[] received;
    private ushort nextSequence, oldestUnacked, expected;
    private ushort nextFragmentId;
    private Assembly? assembly;

    internal LinkPeer(EndPoint address, byte connectionNumber, long connectTime, LinkOptions options, long now)
    {
        Address = address;
        ConnectionNumber = connectionNumber;
        ConnectTime = connectTime;
        this.options = options;
        received = new byte[options.Window][];
        LastHeard = LastAttempt = LastPing = now;
    }

    public EndPoint Address { get; }

    public PeerState State { get; internal set; }

    /// <summary>0 to 3, in bits 5 and 6 of every packet's first byte: tells this connection from an earlier one.</summary>
    public byte ConnectionNumber { get; }

    /// <summary>When the client started the connection, as ticks; both ends name the connection by it.</summary>
    public long ConnectTime { get; }

    /// <summary>Round-trip time, from the last ping answered.</summary>
    public long RoundTripMs { get; private set; } = 100;

    internal long LastHeard { get; set; }

    internal long LastAttempt { get; set; }

    internal int Attempts { get; set; }

    internal long LastPing { get; set; }

    internal ushort PingSequence { get; set; }

    internal byte First(PacketKind kind, bool fragment = false) =>
        (byte)((byte)kind | (ConnectionNumber << 5) | (fragment ? FragmentBit : 0));

    /// <summary>Cuts a payload into packets and queues them.</summary>
    internal void Queue(byte[] payload)
    {
        var size = options.FragmentSize;
        if (payload.Length <= size)
        {
            waiting.Enqueue((payload, false));
            return;
        }
        var count = (payload.Length + size - 1) / size;
        if (count > options.MaxFragments)
            throw new ArgumentException($"A payload of {payload.Length} bytes needs more than {options.MaxFragments} fragments.");
        var id = nextFragmentId++;
        for (var part = 0; part < count; part++)
        {
            var writer = new PacketWriter();
            writer.Put(id);
            writer.Put((ushort)part);
            writer.Put((ushort)count);
            writer.Put(payload.AsSpan(part * size, Math.Min(size, payload.Length - part * size)));
            waiting.Enqueue((writer.ToArray(), true));
        }
    }

    /// <summary>Packets to send now: queued ones that fit the window, and those whose acknowledgement is overdue.</summary>
    internal IEnumerable<byte[]> Outgoing(long now)
    {
        var resendAfter = Math.Max(options.ResendMs, RoundTripMs * 2);
        foreach (var packet in inFlight.Values.Where(packet => now - packet.SentAt >= resendAfter).OrderBy(packet => packet.SentAt))
        {
            packet.SentAt = now;
            yield return packet.Bytes;
        }
        while (waiting.Count > 0 && Distance(oldestUnacked, nextSequence) < options.Window)
        {
            var (body, fragment) = waiting.Dequeue();
            var writer = new PacketWriter();
            writer.Put(First(PacketKind.Channeled, fragment));
            writer.Put(nextSequence);
            writer.Put(ReliableOrdered);
            writer.Put(body);
            var bytes = writer.ToArray();
            inFlight[nextSequence] = new InFlight(bytes, now);
            nextSequence++;
            yield return bytes;
        }
    }

    internal void Acknowledged(ushort sequence)
    {
        if (!inFlight.Remove(sequence))
            return;
        while (oldestUnacked != nextSequence && !inFlight.ContainsKey(oldestUnacked))
            oldestUnacked++;
    }

    internal void Answered(long sentAt, long now) => RoundTripMs = Math.Clamp(now - sentAt, 1, 2000);

    /// <summary>Takes a data packet. Returns whether it should be acknowledged; payloads now complete and in order go to <paramref name="deliver"/>.</summary>
    internal bool Take(ushort sequence, bool fragment, ReadOnlyMemory<byte> body, List<byte[]> deliver)
    {
        var ahead = Distance(expected, sequence);
        if (ahead >= SequenceSpace / 2)
            return true; // already delivered: its acknowledgement was lost
        if (ahead >= options.Window)
            return false;
        var slot = sequence % options.Window;
        if (received[slot] is null)
            received[slot] = [fragment ? (byte)1 : (byte)0, .. body.Span];
        while (received[expected % options.Window] is { } next)
        {
            received[expected % options.Window] = null;
            expected++;
            if (next[0] == 0)
                deliver.Add(next[1..]);
            else if (Reassemble(next.AsMemory(1)) is { } whole)
                deliver.Add(whole);
        }
        return true;
    }

    /// <summary>Fragments arrive in order; a part that does not continue the payload under way is dropped with it.</summary>
    private byte[]? Reassemble(ReadOnlyMemory<byte> packet)
    {
        if (packet.Length < FragmentHeaderSize)
            return null;
        var reader = new PacketReader(packet);
        var (id, part, count) = (reader.GetUShort(), reader.GetUShort(), reader.GetUShort());
        var body = reader.GetRest();
        if (count == 0 || count > options.MaxFragments || part >= count || body.Length > options.FragmentSize)
        {
            assembly = null;
            return null;
        }
        if (part == 0)
            assembly = new Assembly(id, count);
        if (assembly is null || assembly.Id != id || assembly.Count != count || assembly.Parts.Count != part)
        {
            assembly = null;
            return null;
        }
        assembly.Parts.Add(body.ToArray());
        if (assembly.Parts.Count < count)
            return null;
        var whole = assembly.Parts.SelectMany(bytes => bytes).ToArray();
        assembly = null;
        return whole;
    }

    private static int Distance(ushort from, ushort to) => (to - from + SequenceSpace) % SequenceSpace;

    private sealed class InFlight(byte[] bytes, long sentAt)
    {
        public byte[] Bytes { get; } = bytes;

        public long SentAt { get; set; } = sentAt;
    }

    private sealed record Assembly(ushort Id, ushort Count)
    {
        public List<byte[]> Parts { get; } = [];
    }
}
