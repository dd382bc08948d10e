namespace Vellicot.Tools;

/// <summary>What a soak run came to.</summary>
public sealed record SoakResult(long Ticks, IReadOnlySet<string> ScreensSeen, IReadOnlyList<SoakFailure> Failures);

/// <summary>An invariant that did not hold, and the command that plays the same moves again up to it.</summary>
/// <param name="MoveTick">Where the move began in which it broke: the tick from which to follow the moves.</param>
public sealed record SoakFailure(string Name, string Message, int Seed, long Tick, long MoveTick)
{
    public override string ToString() =>
        $"failure {Name} seed={Seed} tick={Tick}: {Message}\n  replay: ./dev.sh soak {Tick + 1} {Seed} --from {MoveTick}";
}

/// <summary>An invariant broke. The run notes it and goes on with a new player on a new machine.</summary>
internal sealed class InvariantBroken(string name, string message) : Exception(message)
{
    public string Name => name;
}
