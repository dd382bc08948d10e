namespace Vellicot.Tools;

/// <summary>The heaviest volley the game meets: a board packed with strong bricks, stored as a stage in progress with 200 balls.</summary>
public static class HeavyVolley
{
    public const int Balls = 200;

    /// <summary>Rows of bricks on the board, which leaves room for a few turns.</summary>
    private const int FilledRows = 9;
    private const int ShownRows = 7;
    private const int HitPoints = 900;

    /// <summary>Writes the stage and a player record into a records folder, for the real game to continue at its start.</summary>
    public static void StoreIn(string recordsFolder)
    {
        using var player = TestPlayer.AtStage(1, Picture());
        player.Game.Save_StageData(isturnon: true);
        var snapshot = SaveDataUtility.Load_Stage() ?? throw new InvalidOperationException("The stage was not stored.");
        Fill(snapshot);
        SaveDataUtility.Save_Stage(snapshot);

        var store = new FileRecordStore(recordsFolder);
        foreach (var key in new[] { SaveDataUtility.PlayerKey, SaveDataUtility.StageKey })
            store.Write(key, player.Machine.Records.Read(key));
    }

    private static string Picture() =>
        string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat($"{HitPoints}", BoardGrid.Columns)), ShownRows));

    /// <summary>Copies the lowest rows further down, and hands the launcher all the balls.</summary>
    private static void Fill(Save_Stage snapshot)
    {
        var bricks = snapshot.objectlist.Where(entry => entry.IsBlockOrItem == Save_Stage_Object.BrickEntry).ToList();
        var lowest = bricks.Min(entry => entry.Y);
        for (var row = 1; row <= FilledRows - ShownRows; row++)
        {
            foreach (var entry in bricks.Where(entry => entry.Y == lowest))
            {
                snapshot.objectlist.Add(new Save_Stage_Object
                {
                    IsBlockOrItem = entry.IsBlockOrItem,
                    BrickOrItemType = entry.BrickOrItemType,
                    X = entry.X,
                    Y = lowest - row * BoardGrid.Cell,
                    BlockHP = entry.BlockHP,
                });
            }
        }
        snapshot.remainblockcount += (FilledRows - ShownRows) * BoardGrid.Columns;
        snapshot.before_ballcount = snapshot.fireballcount = Balls;
        // A stage that has seen a turn keeps its count; an untouched one would begin with the usual few balls.
        snapshot.start_plusballcount = 1;
    }
}
