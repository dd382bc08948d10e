/*
 * Tests LinkEndpoint from connecting to closing, over a LossyNetwork or by handing datagrams
 * across directly. An endpoint opens no socket here: what it sends waits in Outbox, what arrives
 * is passed to Receive, and what happened is queued in Events. The time is handed in as well, so
 * timeouts pass on the virtual clock without real waiting. Connected does the handshake for the
 * tests that need an open connection.
 */
using System.Net;

namespace Vellicot.Protocol.Tests;

public sealed class LinkTests
{
    private static readonly LinkOptions Options = new() { Key = "brick" };
    private static readonly IPEndPoint ServerAddress = new(IPAddress.Loopback, 5800);
    private static readonly IPEndPoint ClientAddress = new(IPAddress.Loopback, 40000);

    [Theory]
    [InlineData(1, 0.0, 0.0, 0)]
    [InlineData(2, 0.2, 0.1, 60)]
    [InlineData(3, 0.2, 0.2, 150)]
    public void PayloadsArriveWholeAndInOrderThroughLossDuplicationAndReordering(int seed, double loss, double duplication, int delay)
    {
        var network = new LossyNetwork(seed, loss, duplication, delay);
        var (client, server, peer) = Connected(network);
        // Payloads 0, 3, 6 and 9 have 13,000 bytes and the others 41 to 51, so long and short ones
        // share the channel. Each is filled from its own index, so a swapped or mixed payload
        // shows in the comparison.
        var payloads = Enumerable.Range(0, 12).Select(i => Bytes(i, i % 3 == 0 ? 13_000 : 40 + i)).ToList();
        foreach (var payload in payloads)
            client.Send(peer, payload, network.Now);

        var received = new List<byte[]>();
        // The condition also empties the server's queue, passing over events that carry no
        // payload. A payload delivered twice would end the wait early and then fail the comparison
        // with the sent list.
        Assert.True(network.RunUntil(() =>
        {
            while (server.Events.TryDequeue(out var happened))
            {
                if (happened is LinkEvent.Received { Payload: var payload })
                    received.Add(payload);
            }
            return received.Count >= payloads.Count;
        }));

        Assert.Equal(payloads, received);
    }

    [Fact]
    public void TheConnectRequestAndTheMessagesCarryTheBytesThatTheServerReads()
    {
        var (client, server) = (new LinkEndpoint(Options, acceptsConnections: false), new LinkEndpoint(Options, acceptsConnections: true));
        var peer = client.Connect(ServerAddress, 0, startTicks: 638396640000000000);

        // Kind 5 and connection 0; protocol 11; the start; 16 bytes of address (family, port 5800 high byte first, 127.0.0.1); the key.
        var request = client.Outbox.Dequeue().Datagram;
        Assert.Equal(
            Convert.FromHexString("05" + "0b000000" + "00c000995c0adc08" + "10" + "020016a87f0000010000000000000000" + "05000000" + "627269636b"),
            request);
        // One datagram each way completes the handshake: the request goes in with the client's
        // address, and the server's answer makes the peer Connected.
        server.Receive(request, ClientAddress, 0);
        client.Receive(server.Outbox.Dequeue().Datagram, ServerAddress, 0);
        Assert.Equal(PeerState.Connected, peer.State);

        // Channelled data, sequence 0, channel 0 reliable-ordered, then the message itself.
        var message = MessageRegistry.Write(new RequestCheckServerVersionData_v57 { Version = "1.0.5", OS = "Android" });
        client.Send(peer, message, 0);
        Assert.Equal([0x01, 0x00, 0x00, 0x02, .. message], client.Outbox.Dequeue().Datagram);

        // A payload larger than a datagram: the fragment bit, then fragment id, part and count before each part.
        client.Send(peer, Bytes(1, Options.FragmentSize + 1), 0);
        // The payload is one byte longer than a fragment, so it takes two parts. The message
        // before used sequence 0, so these carry 1 and 2, while both share fragment id 0 and count
        // 2 and differ in their part number.
        var parts = client.Outbox.Select(item => item.Datagram).ToList();
        Assert.Equal(2, parts.Count);
        // 81 is the fragment bit 80 with kind 1, 0100 the sequence, 02 the channel, then id, part
        // and count in two bytes each, low byte first: ten bytes before the data.
        Assert.Equal(Convert.FromHexString("8101000200000000" + "0200"), parts[0][..10]);
        Assert.Equal(Convert.FromHexString("8102000200000100" + "0200"), parts[1][..10]);
        Assert.Equal(Options.FragmentSize, parts[0].Length - 10);
    }

    [Fact]
    public void AWrongKeyIsRefusedAndAServerThatNeverAnswersIsGivenUp()
    {
        var network = new LossyNetwork(4);
        var server = network.Add(ServerAddress, new LinkEndpoint(Options, acceptsConnections: true));
        var client = network.Add(ClientAddress, new LinkEndpoint(Options with { Key = "wrong" }, acceptsConnections: false));
        client.Connect(ServerAddress, network.Now, 1);
        Assert.True(network.RunUntil(() => client.Events.Any(e => e is LinkEvent.Disconnected { Reason: DisconnectReason.Refused })));
        Assert.Empty(server.Peers);

        var lonely = network.Add(new IPEndPoint(IPAddress.Loopback, 40001), new LinkEndpoint(Options, acceptsConnections: false));
        // No end is registered at port 1, so the network drops each request and the client hears
        // nothing until it gives up.
        lonely.Connect(new IPEndPoint(IPAddress.Loopback, 1), network.Now, 2);
        Assert.True(network.RunUntil(() => lonely.Events.Any(e => e is LinkEvent.Disconnected { Reason: DisconnectReason.ConnectionFailed })));
    }

    [Fact]
    public void ADisconnectReachesTheOtherEndAndSilenceTimesOut()
    {
        var network = new LossyNetwork(5);
        var (client, server, peer) = Connected(network);
        client.Disconnect(peer);
        Assert.True(network.RunUntil(() => server.Events.Any(e => e is LinkEvent.Disconnected { Reason: DisconnectReason.RemoteClose })));

        // A second pair on the same network. Connected also puts a new server at ServerAddress in
        // place of the first, so only server2 is looked at from here on.
        var (_, server2, _) = Connected(network, new IPEndPoint(IPAddress.Loopback, 40002));
        // Add replaces the end at that address with one that has no connection, so no goodbye is
        // sent and server2 must find out from the silence.
        network.Add(new IPEndPoint(IPAddress.Loopback, 40002), new LinkEndpoint(Options, false)); // the client goes away
        Assert.True(network.RunUntil(() => server2.Events.Any(e => e is LinkEvent.Disconnected { Reason: DisconnectReason.Timeout })));
    }

    [Theory]
    [InlineData(true, "its own", true)]
    [InlineData(true, "another", false)]
    [InlineData(true, "none", false)]
    [InlineData(false, "its own", true)]
    [InlineData(false, "another", false)]
    [InlineData(false, "none", false)]
    public void AGoodbyeFromTheOtherEndsAddressClosesOnlyWithItsConnectionsStart(bool toClient, string start, bool closes)
    {
        var network = new LossyNetwork(8);
        var (client, server, clientPeer) = Connected(network);
        var (end, peer, from) = toClient ? (client, clientPeer, ServerAddress) : (server, server.Peers.Single(), ClientAddress);
        var goodbye = new PacketWriter();
        // The first byte holds the kind in its low bits and the connection number from bit 5 up,
        // so number 1 adds 0x20.
        goodbye.Put((byte)((byte)PacketKind.Disconnect | (peer.ConnectionNumber << 5)));
        // The start follows as the proof that the goodbye belongs to this connection: "another" is
        // off by a single tick, and "none" leaves only the first byte.
        if (start != "none")
            goodbye.Put(peer.ConnectTime + (start == "another" ? 1 : 0));

        network.Inject(goodbye.ToArray(), from, toClient ? ClientAddress : ServerAddress);
        // The condition cannot hold, so this simply lets half a second pass, which also gives an
        // unwanted closing the time to show.
        network.RunUntil(() => false, timeoutMs: 500);

        Assert.Equal(closes, end.Events.Any(e => e is LinkEvent.Disconnected { Reason: DisconnectReason.RemoteClose }));
        Assert.Equal(closes ? PeerState.Closed : PeerState.Connected, peer.State);
    }

    [Fact]
    public void RandomAndMutatedDatagramsCrashNeitherEndAndStrangersAreIgnored()
    {
        var network = new LossyNetwork(6, loss: 0.1, duplication: 0.1, maxDelayMs: 40) { Mutation = 0.3 };
        var (client, server, peer) = Connected(network);
        var random = new Random(7);
        var stranger = new IPEndPoint(IPAddress.Loopback, 41000);
        for (var i = 0; i < 5000; i++)
        {
            var junk = new byte[random.Next(1, 80)];
            random.NextBytes(junk);
            // Junk goes both ways, by turns from an unknown address and from that of the real
            // other end, so it also reaches the handling of a known peer.
            network.Inject(junk, i % 2 == 0 ? stranger : ClientAddress, ServerAddress);
            network.Inject(junk, i % 2 == 0 ? stranger : ServerAddress, ClientAddress);
        }
        for (var i = 0; i < 20; i++)
            client.Send(peer, Bytes(i, 3000), network.Now);

        network.RunUntil(() => false, timeoutMs: 3000);

        // Any of the junk that passed for a connect request would have left the stranger among the
        // peers.
        Assert.DoesNotContain(server.Peers, known => known.Address.Equals(stranger));
        // Asks only that what arrives has its full length, not that all 20 payloads arrive or that
        // their bytes are unchanged.
        foreach (var happened in server.Events.OfType<LinkEvent.Received>())
            Assert.Equal(3000, happened.Payload.Length);
    }

    private static (LinkEndpoint Client, LinkEndpoint Server, LinkPeer Peer) Connected(LossyNetwork network, IPEndPoint? from = null)
    {
        var server = network.Add(ServerAddress, new LinkEndpoint(Options, acceptsConnections: true));
        var client = network.Add(from ?? ClientAddress, new LinkEndpoint(Options, acceptsConnections: false));
        var peer = client.Connect(ServerAddress, network.Now, network.Now + 1);
        // Looks at the events without taking them, so the Connected event is still in the client's
        // queue when a test goes on.
        Assert.True(network.RunUntil(() => client.Events.Any(e => e is LinkEvent.Connected)));
        return (client, server, peer);
    }

    private static byte[] Bytes(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
