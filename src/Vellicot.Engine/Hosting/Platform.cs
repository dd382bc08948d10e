namespace Vellicot.Engine;

/// <summary>All that a world takes from its host.</summary>
public sealed record Platform
{
    public required IContent Content { get; init; }

    public required ILog Log { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>Small settings, by key.</summary>
    public required Preferences Preferences { get; init; }

    /// <summary>The game's records, by key.</summary>
    public required IRecordStore Records { get; init; }

    /// <summary>Seed of the world's random numbers.</summary>
    public required int Seed { get; init; }
}
