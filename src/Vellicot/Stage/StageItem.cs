namespace Vellicot;

/// <summary>The four stocked items, in the order of their buttons.</summary>
public enum StageItem
{
    /// <summary>Sweeps away the lowest row of bricks.</summary>
    LastLine,

    /// <summary>Sweeps a column chosen at random.</summary>
    VerticalLine,

    /// <summary>Takes a share of its hit points off every brick.</summary>
    AllDamage,

    /// <summary>Three times the balls, for this turn.</summary>
    PlusBall,
}
