/*
 * Feeds datagrams and the current time to a LinkEndpoint and sends what that puts in its outbox.
 * The owner's calls and the loop in Run both enter the endpoint under one lock, and each flushes
 * before letting go: datagrams to the socket, events to a concurrent queue that TryTakeEvent reads
 * without the lock. Dispose ends the loop before it closes the socket.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Protocol;

/// <summary>
/// A <see cref="LinkEndpoint"/> on a UDP socket, driven by a thread of its own that receives, resends and pings. What
/// happens waits in a queue until the owner takes it, so nothing of the owner runs on that thread.
/// </summary>
public sealed class UdpLink : IDisposable
{
    private const int TickMs = 5;
    private const int MaxDatagram = 65_536;

    private readonly LinkEndpoint endpoint;
    private readonly Socket socket;
    private readonly TimeProvider clock;
    private readonly Thread thread;
    private readonly Lock gate = new();
    private readonly ConcurrentQueue<LinkEvent> events = new();
    private readonly long started;
    private volatile bool stopping;

    public UdpLink(LinkOptions options, bool acceptsConnections, IPEndPoint bindTo, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        started = this.clock.GetTimestamp();
        endpoint = new LinkEndpoint(options, acceptsConnections);
        socket = new Socket(bindTo.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(bindTo);
        // Read back after the bind, so a requested port 0 shows here as the port the system
        // picked. Run reads it, so the thread starts afterwards.
        LocalEndPoint = (IPEndPoint)socket.LocalEndPoint!;
        thread = new Thread(Run) { IsBackground = true, Name = "link" };
        thread.Start();
    }

    public IPEndPoint LocalEndPoint { get; }

    public LinkPeer Connect(IPEndPoint server)
    {
        lock (gate)
        {
            var peer = endpoint.Connect(server, Now, clock.GetUtcNow().Ticks);
            FlushOutbox();
            return peer;
        }
    }

    public void Send(LinkPeer peer, byte[] payload)
    {
        lock (gate)
        {
            endpoint.Send(peer, payload, Now);
            FlushOutbox();
        }
    }

    public void Disconnect(LinkPeer peer)
    {
        lock (gate)
        {
            endpoint.Disconnect(peer);
            FlushOutbox();
        }
    }

    public bool TryTakeEvent(out LinkEvent linkEvent) => events.TryDequeue(out linkEvent!);

    /// <summary>Says goodbye to every peer, then closes the socket.</summary>
    public void Dispose()
    {
        if (stopping)
            return;
        // Goodbyes and flag share one hold of the lock, so the loop cannot feed the endpoint
        // between them. Join then waits for the loop to end, so the socket is not closed under a
        // running poll.
        lock (gate)
        {
            endpoint.DisconnectAll();
            FlushOutbox();
            stopping = true;
        }
        thread.Join();
        socket.Dispose();
    }

    /// <summary>
    /// Milliseconds since construction, from the clock's timestamps and not its date, which only
    /// Connect uses.
    /// </summary>
    private long Now => (long)clock.GetElapsedTime(started).TotalMilliseconds;

    private void Run()
    {
        var buffer = new byte[MaxDatagram];
        EndPoint from = new IPEndPoint(LocalEndPoint.AddressFamily == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any, 0);
        var lastUpdate = Stopwatch.GetTimestamp();
        while (!stopping)
        {
            try
            {
                // Poll takes microseconds: 5 * 1000 waits at most 5 ms, so updates and the stop
                // flag get their turn when nothing arrives.
                if (socket.Poll(TickMs * 1000, SelectMode.SelectRead))
                {
                    var count = socket.ReceiveFrom(buffer, ref from);
                    lock (gate)
                    {
                        // Checked again because Dispose may have set the flag while this thread
                        // waited for the lock. The copy detaches the datagram from the buffer,
                        // which the next receive overwrites.
                        if (!stopping)
                            endpoint.Receive(buffer.AsMemory(0, count).ToArray(), from, Now);
                        FlushOutbox();
                    }
                }
                // Keeps busy traffic from causing an update per datagram. Stopwatch paces this in
                // real time even if the supplied clock stands still.
                if (Stopwatch.GetElapsedTime(lastUpdate).TotalMilliseconds >= TickMs)
                {
                    lastUpdate = Stopwatch.GetTimestamp();
                    lock (gate)
                    {
                        if (!stopping)
                            endpoint.Update(Now);
                        FlushOutbox();
                    }
                }
            }
            catch (SocketException error) when (!stopping)
            {
                // Such as an unreachable port reported back; the link's own time-outs deal with it.
                events.Enqueue(new LinkEvent.NetworkError(from, error.SocketErrorCode.ToString()));
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Call with the gate held. A failed send drops that datagram alone, and the loop goes on to
    /// the next.
    /// </summary>
    private void FlushOutbox()
    {
        while (endpoint.Outbox.TryDequeue(out var item))
        {
            try
            {
                socket.SendTo(item.Datagram, item.To);
            }
            catch (SocketException)
            {
                // Lost like any datagram; resends and time-outs follow.
            }
        }
        while (endpoint.Events.TryDequeue(out var linkEvent))
            events.Enqueue(linkEvent);
    }
}
