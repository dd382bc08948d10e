/*
 * Runs the local game services, settings paths, analytics and the log against a temporary folder,
 * then reads the files back to see where and in what form the data landed. Settings are loaded
 * from a file that the test writes first, and paths in them are expected to resolve against the
 * data folder. Each test has its own folder, which Dispose removes.
 */
using System.Text.Json.Nodes;

namespace Vellicot.Desktop.Tests;

/// <summary>The stand-ins of the phone's services, on a real disk.</summary>
public sealed class ServicesOnDiskTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("{}", "cloud")]
    [InlineData("""{ "cloudFolder": "sync/vellicot" }""", "sync/vellicot")]
    public void TheCloudCopyGoesToTheFolderThatTheSettingsName(string settings, string expected)
    {
        File.WriteAllText(folder[Settings.FileName], settings);
        // Empty settings fall back to "cloud"; a relative name such as "sync/vellicot" is resolved
        // under the data folder.
        var cloud = new FileRecordStore(Settings.Load(folder.Root).CloudFolderIn(folder.Root));
        var games = new LocalGameServices(new FileRecordStore(folder.Root), cloud, new MemoryLog());

        Assert.True(games.SignIn(interactive: false) && games.WriteSavedGame(GooglePlayMgr.m_saveFileName, [1, 2]));
        Assert.Equal([1, 2], File.ReadAllBytes(Path.Combine(folder[expected], GooglePlayMgr.m_saveFileName)));
        // A second instance over the same stores plays the next start: it gets no SignIn call
        // here, so what it needs must come from disk.
        Assert.True(new LocalGameServices(new FileRecordStore(folder.Root), cloud, new MemoryLog()).TryReadSavedGame(GooglePlayMgr.m_saveFileName, out var bytes));
        Assert.Equal([1, 2], bytes);
        Assert.True(File.Exists(folder[LocalGameServices.ProfileKey]));
    }

    [Fact]
    public void TheEditorsRelativePathsLieInTheDataFolderAndNotWhereTheGameIsStarted()
    {
        File.WriteAllText(folder[Settings.FileName], """{ "editor": { "stageFolder": "relstages", "parameterFile": "params/map.xml" } }""");
        var editor = Settings.Load(folder.Root).Editor;

        Assert.Equal(folder["relstages"], editor.OpenStore(folder.Root).Description);
        // The content folder that is passed in plays no part once the settings name a parameter
        // file.
        Assert.Equal(Path.Combine(folder.Root, "params", "map.xml"), editor.ParameterPath("content", folder.Root));
    }

    /// <summary>A profile's key that would forge a log line of its own, or put a NUL byte into the log.</summary>
    [Theory]
    [InlineData("x\n2026-12-30 12:00:00.000 info: FORGED LINE")]
    [InlineData("a\0b\u001b[2J\u202E")]
    public void AKeyOutOfADamagedProfileIsLoggedQuotedOnOneLine(string key)
    {
        // ToJsonString escapes the control characters, so the profile is valid JSON and the raw
        // line break or NUL appears only when the key is decoded.
        File.WriteAllText(folder[LocalGameServices.ProfileKey], new JsonObject { [key] = 1 }.ToJsonString());
        using (var data = DataFolder.Open(folder.Root))
            new LocalGameServices(data.Files, new MemoryRecordStore(), data.Log).SignIn(interactive: false);

        var log = File.ReadAllBytes(Path.Combine(folder["logs"], "game.log"));
        // A line break let through from the key would split the entry and make Single fail.
        var line = Assert.Single(System.Text.Encoding.UTF8.GetString(log).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"{OutsideText.Quote(key)} is no key that its writer writes.", line, StringComparison.Ordinal);
        // This looks at raw bytes before the final line ending. U+202E is encoded in bytes from
        // 0x80 up and would pass here, so only the comparison with the quoted key covers it.
        Assert.DoesNotContain(log[..^Environment.NewLine.Length], letter => letter < ' ');
    }

    [Fact]
    public void EachAnalyticsEventIsOneJsonLine()
    {
        var analytics = new JsonLineAnalytics(folder["analytics.jsonl"], TimeProvider.System);
        analytics.Log(new AnalyticsEvent("A_ci_logo"));
        analytics.SetUserId("u-17");
        analytics.GrantConsent();
        analytics.Log(new AnalyticsEvent("J_stage_continue", "StageID_", "0042_2"));

        var lines = File.ReadLines(folder["analytics.jsonl"]).Select(line => JsonNode.Parse(line)!).ToList();
        Assert.Equal(["A_ci_logo", "J_stage_continue"], lines.Select(line => (string)line["event"]!));
        // User and consent were set between the two events, so they are looked for in the second
        // line; the event's parameter name becomes a property of its own.
        Assert.Equal(("u-17", true, "0042_2"), ((string)lines[1]["user"]!, (bool)lines[1]["consent"]!, (string)lines[1]["StageID_"]!));
    }

    [Fact]
    public void TheLocalServersKeepTheirFilesInTheDataFolderAndNotWhereTheyAreStarted()
    {
        // Parsing no arguments yields the option's default, which must be a full path directly
        // inside the default data folder.
        var chosen = Vellicot.Tools.ServeCommand.Create().Parse([]).GetValue<string>("--folder")!;

        Assert.True(Path.IsPathFullyQualified(chosen));
        Assert.Equal(DataFolder.DefaultPath, Path.GetDirectoryName(chosen));
    }
}
