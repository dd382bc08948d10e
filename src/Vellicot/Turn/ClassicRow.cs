namespace Vellicot;

/// <summary>Draws the rows of classic mode: four to six bricks, an extra ball, and now and then a line pickup.</summary>
public static class ClassicRow
{
    private const float TrianglePercentPerLevel = 0.5f;
    private const float MaxTrianglePercent = 70;

    public static int RowsToNextLinePickup(Random random) => random.Next(4, 6);

    /// <summary>The cells of a row from the left.</summary>
    public static BrickType[] Draw(Random random, int level, bool withLinePickup)
    {
        var row = new BrickType[BoardGrid.Columns];
        var ball = random.Next(row.Length);
        row[ball] = BrickType.ItemPlus1;
        if (withLinePickup)
        {
            var line = random.Next(row.Length);
            if (line == ball)
                line += ball is <= 2 or (>= 6 and <= 8) ? 2 : -2;
            row[line] = BrickType.HorizontalDamage + random.Next(3);
        }

        for (var bricks = random.Next(4, 7); bricks > 0;)
        {
            var column = random.Next(row.Length);
            if (row[column] != BrickType.None)
                continue;
            var triangle = Math.Min(level * TrianglePercentPerLevel, MaxTrianglePercent) > random.Next(100);
            row[column] = triangle ? BrickType.Triangle_RB + random.Next(4) : BrickType.Normal;
            bricks--;
        }
        return row;
    }
}
