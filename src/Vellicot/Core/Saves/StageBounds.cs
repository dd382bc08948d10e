namespace Vellicot;

/// <summary>The most that a stage in progress can hold, from its layout and how far the player has come.</summary>
/// <param name="MostHitPoints">Bricks never gain hit points, so none has more than the strongest of the layout.</param>
/// <param name="MostBalls">The most that a turn can begin with, before any bonus.</param>
public readonly record struct StageBounds(int MostHitPoints, int MostBalls)
{
    /// <summary>The plus-ball item and the fire-line item of four lines each at most triple a turn's count.</summary>
    private const int MostItemFactor = 3;

    /// <summary>The most that one turn's count reaches: the bonus of the longest pass, then both items on top of it.</summary>
    public long MostTurnBalls =>
        (long)MathF.Ceiling(TurnRules.AfterPass(MostBalls, TurnRules.LongestPass)) * MostItemFactor * MostItemFactor;

    /// <summary>
    /// A stage begins with the balls of the player's progress, and only an extra-ball pickup of its layout adds to them:
    /// each at most one, as it is taken once, and an undo that puts it back on the board takes that ball back as well.
    /// </summary>
    public static StageBounds Of(IEnumerable<StateIn> layout, int lastCleared)
    {
        var (mostHitPoints, pickups) = (0, 0);
        foreach (var cell in layout)
        {
            if (cell.bricktype.IsBrick())
                mostHitPoints = Math.Max(mostHitPoints, cell.hp);
            else if (cell.bricktype == BrickType.ItemPlus1)
                pickups++;
        }
        return new(mostHitPoints, TurnRules.StageStartBalls(lastCleared) + pickups);
    }
}
