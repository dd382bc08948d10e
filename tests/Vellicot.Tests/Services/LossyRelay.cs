/*
 * Relays UDP datagrams between one game client and a server, with a thread for each direction. The
 * game sends to Address, the front socket; the back socket passes this on, so the server sees the
 * relay as its client and answers there. The first thread records the game's address, which the
 * second needs to return replies. Both threads share the random generator and the stopping flag.
 */
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Tests.Services;

/// <summary>Stands between the game and a server on loopback, losing, doubling and holding back datagrams both ways.</summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly Socket front = Bound(), back = Bound();
    private readonly IPEndPoint server;
    private readonly Random random;
    private readonly double loss, duplication;
    private readonly int maxDelayMs;
    private readonly List<Thread> threads = [];
    /// <summary>
    /// Written by the front thread and read when a reply is sent; until the game has sent something
    /// it is null and replies are dropped.
    /// </summary>
    private volatile IPEndPoint? client;
    private volatile bool stopping;

    public LossyRelay(IPEndPoint server, int seed, double loss, double duplication, int maxDelayMs)
    {
        (this.server, random, this.loss, this.duplication, this.maxDelayMs) = (server, new Random(seed), loss, duplication, maxDelayMs);
        // Pump starts its thread at once, so the fields must be set before this point.
        threads.Add(Pump(front, back, from => client = from, () => this.server));
        threads.Add(Pump(back, front, _ => { }, () => client));
    }

    public IPEndPoint Address => (IPEndPoint)front.LocalEndPoint!;

    public void Dispose()
    {
        // The flag comes first, then the joins, then the sockets, so that neither loop polls a
        // closed socket. An idle loop sees the flag within one poll, 10,000 microseconds or 10 ms.
        stopping = true;
        threads.ForEach(thread => thread.Join());
        front.Dispose();
        back.Dispose();
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>
    /// The target is asked for at the moment of sending, not of receipt, so a reply goes to the
    /// address the game used last.
    /// </summary>
    private Thread Pump(Socket from, Socket to, Action<IPEndPoint> heard, Func<IPEndPoint?> target)
    {
        var thread = new Thread(() =>
        {
            var buffer = new byte[65536];
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            while (!stopping)
            {
                if (!from.Poll(10_000, SelectMode.SelectRead))
                    continue;
                var count = from.ReceiveFrom(buffer, ref sender);
                heard((IPEndPoint)sender);
                // The range makes a new array, which the delayed sends need because the buffer is
                // overwritten by the next receive.
                var datagram = buffer[..count];
                int copies, delay;
                // Random is not thread-safe and both directions draw from it.
                lock (random)
                {
                    if (random.NextDouble() < loss)
                        continue;
                    copies = random.NextDouble() < duplication ? 2 : 1;
                    // The upper bound is exclusive, hence the 1: a maximum of 0 gives no delay.
                    delay = random.Next(maxDelayMs + 1);
                }
                for (var i = 0; i < copies; i++)
                {
                    // Each datagram waits on its own, so a later one can overtake an earlier one.
                    // A second copy is due 7 ms after the first: with a delay of 13, at 13 and 20
                    // ms.
                    _ = Task.Delay(delay + i * 7).ContinueWith(_ =>
                    {
                        if (!stopping && target() is { } to2)
                            to.SendTo(datagram, to2);
                    });
                }
            }
        })
        { IsBackground = true };
        thread.Start();
        return thread;
    }
}
