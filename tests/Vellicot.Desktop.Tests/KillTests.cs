using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Vellicot.Desktop.Tests;

/// <summary>
/// The real game, played with the mouse and killed outright at random moments, again and again on one data folder. After
/// each kill the store must hold the last save of each record, or the one before it when the kill came in the middle of a
/// write; and the next start must take it up without finding anything damaged. "./dev.sh kills N SEED" runs it long.
/// </summary>
public sealed class KillTests : IDisposable
{
    public const string RoundsVariable = "VELLICOT_KILLS";
    public const string SeedVariable = "VELLICOT_KILL_SEED";
    public const string ReportVariable = "VELLICOT_KILL_REPORT";

    private const int ShortRounds = 3;
    private const int ShortSeed = 12;
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(12);
    private static readonly string[] Keys = [SaveDataUtility.PlayerKey, SaveDataUtility.LastGoodKey, SaveDataUtility.StageKey];

    private readonly TempFolder data = new();
    private readonly TempFolder beside = new();

    public void Dispose()
    {
        data.Dispose();
        beside.Dispose();
    }

    [Fact]
    public void AGameKilledAtAnyMomentStartsAgainFromItsLastOrOneButLastSave()
    {
        var rounds = Setting(RoundsVariable, ShortRounds);
        var seed = Setting(SeedVariable, ShortSeed);
        var random = new Random(seed);
        var journal = beside["journal"];
        var tally = new Tally();

        for (var round = 0; round < rounds; round++)
        {
            using (var window = new RealWindow(data.Root, new() { [SaveJournal.Variable] = journal }))
                PlayUntilKilled(window, TimeSpan.FromSeconds(random.NextDouble() * LongestPlay.TotalSeconds), random, tally);
            foreach (var key in Keys)
                tally.Check(key, Journal.Read(journal, key), Stored(key), $"round {round} of seed {seed}");
            tally.Clears = Math.Max(tally.Clears, Stored(SaveDataUtility.PlayerKey) is { } record ? SaveData.Read(record).level : 0);
        }

        // One more start, to see that the last kill left nothing for it to set aside.
        using (var window = new RealWindow(data.Root))
        {
            window.WaitFor(picture => LobbyWindowTests.ShowsLobby(picture) || LobbyWindowTests.ShowsOffer(picture));
            window.Close();
            Assert.DoesNotContain("SaveDataManager.Load", window.Game.Log);
        }
        Assert.Empty(Directory.GetFiles(data["records"], "*~damaged*"));

        var report = tally.Report(rounds, seed);
        TestContext.Current.SendDiagnosticMessage(report);
        if (Environment.GetEnvironmentVariable(ReportVariable) is { Length: > 0 } path)
            File.WriteAllText(path, report + "\n");
        Assert.True(tally.Saves > rounds / 2, $"Too few saves to tell anything: {report}");
        Assert.Empty(tally.Failures);
    }

    private static int Setting(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Shoots at the bricks, whatever the game is doing, until the moment comes; it may come before the window shows.</summary>
    private static void PlayUntilKilled(RealWindow window, TimeSpan moment, Random random, Tally tally)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < moment)
        {
            if (!window.IsShown)
            {
                Thread.Sleep(20);
                continue;
            }
            try
            {
                // A returning player starts in the lobby: the offer of the unfinished stage is taken, else stage 1 is tapped.
                var picture = window.Grab();
                if (LobbyWindowTests.ShowsOffer(picture))
                    window.Click(LobbyWindowTests.OfferAdvertisement);
                else if (LobbyWindowTests.ShowsLobby(picture))
                    window.Click(LobbyWindowTests.FirstStage);
                else
                    window.Drag(Vector2.Zero, WindowTests.Targets[random.Next(WindowTests.Targets.Length)]);
            }
            catch (InvalidOperationException)
            {
                // The window may be between states, or the game may have ended; the kill is what counts.
            }
        }
        window.Game.Kill();
        tally.Kills++;
    }

    private byte[]? Stored(string key) => new FileRecordStore(data["records"]).Read(key, SaveDataUtility.MaxPlayerBytes);

    /// <summary>What the journal says of one record: its last whole write, and the one after it that a kill cut short.</summary>
    private sealed record Journal(string? LastDone, string? CutShort, int Done)
    {
        public static Journal Read(string path, string key)
        {
            var entry = new Journal(null, null, 0);
            foreach (var line in File.Exists(path) ? File.ReadLines(path) : [])
            {
                if (line.Split(' ') is not [var step, var of, var hash] || of != key)
                    continue;
                entry = step switch
                {
                    "begin" => entry with { CutShort = hash },
                    "done" => new Journal(hash, null, entry.Done + 1),
                    _ => entry with { CutShort = null },
                };
            }
            return entry;
        }
    }

    /// <summary>The figures of a run, and what went wrong in it.</summary>
    private sealed class Tally
    {
        public int Kills { get; set; }

        public int Clears { get; set; }

        public int Saves { get; private set; }

        public int Last { get; private set; }

        public int OneButLast { get; private set; }

        public List<string> Failures { get; } = [];

        public void Check(string key, Journal journal, byte[]? stored, string when)
        {
            var hash = stored is null ? null : Convert.ToHexString(SHA256.HashData(stored));
            Saves = Math.Max(Saves, journal.Done);
            // A write that was cut short may have reached the disk whole, and then it is the last save.
            if (hash == (journal.CutShort ?? journal.LastDone))
                Last++;
            else if (journal.CutShort is not null && hash == journal.LastDone)
                OneButLast++;
            else
                Failures.Add($"{key} after {when}: neither its last save nor the one that was cut short.");
            if (stored is not null && key != SaveDataUtility.StageKey && !SaveData.Read(stored).IsWhole)
                Failures.Add($"{key} after {when} is not whole.");
        }

        public string Report(int rounds, int seed) => string.Join('\n', (string[])[
            $"kills={Kills}",
            $"seed={seed}",
            $"records_checked={rounds * Keys.Length}",
            $"last_save={Last}",
            $"one_but_last_save={OneButLast}",
            $"most_saves_of_a_record={Saves}",
            $"stages_cleared={Clears}",
            $"failures={Failures.Count}",
            .. Failures]);
    }
}
