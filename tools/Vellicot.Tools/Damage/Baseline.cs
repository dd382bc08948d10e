namespace Vellicot.Tools;

/// <summary>
/// A sound data folder of a player with carats, items and a stage in progress, as the real game leaves it after a start:
/// every case begins from a copy of it.
/// </summary>
/// <param name="Stage">The fingerprint of its stage in progress.</param>
internal sealed record Baseline(string Folder, int LastCleared, Dictionary<string, long> Counts, string Stage)
{
    private const int FirstStage = 3;
    private const int Stages = 5;
    private const int Carats = 250;
    private const int Items = 3;

    /// <summary>Settings of the kinds a player writes: a switch, a number and a text.</summary>
    private const string Settings = """
        {
          "adsOff": true,
          "rankingPort": 9000,
          "rankingKey": "vclot"
        }
        """;

    private static readonly string[] Keys =
        [SaveDataUtility.PlayerKey, SaveDataUtility.LastGoodKey, SaveDataUtility.StageKey, "AttendanceCount", "LastAttendanceDate", "NextBonusItemDate"];

    public static Baseline Make(string folder, int seed)
    {
        var stage = FirstStage + (seed % Stages + Stages) % Stages;
        var records = new FileRecordStore(Path.Combine(folder, "records"));
        using (var player = new TestPlayer(seed: seed))
        {
            player.Machine.Clock.Advance(DateTimeOffset.UtcNow - player.Machine.Clock.GetUtcNow());
            player.Play(PlayMode.Stage, stage, account =>
            {
                (account.m_myjewel, account.m_firstAttendance) = (Carats, false);
                (account.m_item_lastline_destroy_count, account.m_item_destroy_vertical_1line_count) = (Items, Items);
                (account.m_item_alldamage_count, account.m_item_plusball_count) = (Items, Items);
            }).WaitUntilAiming().PlayTurn(20).PlayTurn(-35);
            SaveDataUtility.Save();
            if (player.Machine.Records.Read(SaveDataUtility.StageKey) is not { Length: > 1 })
                throw new InvalidOperationException($"Stage {stage} left no stage in progress.");
            foreach (var key in Keys)
            {
                if (player.Machine.Records.Read(key) is { } bytes)
                    records.Write(key, bytes);
            }
        }
        File.WriteAllText(Path.Combine(folder, StoredFile.Settings), Settings);

        // The first start on the folder writes what the game keeps beside the records: preferences, profile, cloud copy.
        var run = GameRun.Start(folder);
        if (!run.CameUp || run.ExitCode != 0)
            throw new InvalidOperationException($"The game did not start on a sound data folder: {run.Errors}");
        Directory.Delete(Path.Combine(folder, "logs"), recursive: true);
        var counts = DataFolderState.Counts(folder) ?? throw new InvalidOperationException("The start left no sound player record.");
        return new Baseline(folder, (int)counts["stages cleared"], counts, DataFolderState.Fingerprint(Path.Combine(folder, StoredFile.Stage)));
    }
}
