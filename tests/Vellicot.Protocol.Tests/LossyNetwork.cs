/*
 * Stands in for the wire between LinkEndpoints, in memory and on a clock that moves only in Step.
 * Each step updates the ends registered with Add, passes their outgoing datagrams through Carry
 * and delivers those that are due. One seeded Random makes every choice, so a seed repeats the
 * same run.
 */
using System.Net;

namespace Vellicot.Protocol.Tests;

/// <summary>Carries datagrams between link ends on a virtual clock, losing, doubling and reordering them as told.</summary>
internal sealed class LossyNetwork(int seed, double loss = 0, double duplication = 0, int maxDelayMs = 0)
{
    public const int StepMs = 5;

    private readonly Random random = new(seed);
    private readonly List<(long At, byte[] Datagram, EndPoint From, EndPoint To)> inFlight = [];
    private readonly Dictionary<EndPoint, LinkEndpoint> ends = [];

    public long Now { get; private set; }

    /// <summary>Changes one byte of some datagrams on the way.</summary>
    public double Mutation { get; init; }

    public LinkEndpoint Add(EndPoint address, LinkEndpoint end)
    {
        ends[address] = end;
        return end;
    }

    /// <summary>Lets time pass, moving datagrams and updating every end, until the condition holds or time runs out.</summary>
    public bool RunUntil(Func<bool> done, int timeoutMs = 20_000)
    {
        for (var waited = 0; waited <= timeoutMs; waited += StepMs)
        {
            if (done())
                return true;
            Step();
        }
        return done();
    }

    /// <summary>
    /// Skips loss, duplication and mutation, and arrives in the next step.
    /// </summary>
    public void Inject(byte[] datagram, EndPoint from, EndPoint to) => inFlight.Add((Now, datagram, from, to));

    private void Step()
    {
        Now += StepMs;
        foreach (var (address, end) in ends)
        {
            end.Update(Now);
            while (end.Outbox.TryDequeue(out var item))
                Carry(item.Datagram, address, item.To);
        }
        // The list must be made before the removal: a lazy query would run afterwards and find
        // nothing.
        var due = inFlight.Where(item => item.At <= Now).ToList();
        inFlight.RemoveAll(item => item.At <= Now);
        foreach (var (_, datagram, from, to) in due)
        {
            if (ends.TryGetValue(to, out var end))
                end.Receive(datagram, from, Now);
        }
    }

    private void Carry(byte[] datagram, EndPoint from, EndPoint to)
    {
        if (random.NextDouble() < loss)
            return;
        var copies = random.NextDouble() < duplication ? 2 : 1;
        for (var i = 0; i < copies; i++)
        {
            // Each copy gets its own bytes, so a change to one reaches neither the other nor the
            // sender's array.
            var bytes = (byte[])datagram.Clone();
            // XOR with 1 to 255 changes the byte for certain, as only 0 would leave it alone.
            if (random.NextDouble() < Mutation)
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            // Delays run from 0 to maxDelayMs, so a later datagram can overtake an earlier one;
            // with 0 it arrives within the same step.
            inFlight.Add((Now + random.Next(maxDelayMs + 1), bytes, from, to));
        }
    }
}
