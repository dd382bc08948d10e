using SkiaSharp;

namespace Vellicot.Desktop.Tests;

/// <summary>The real window, seen and played from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private const int MostTurns = 30;

    /// <summary>Points among the first stage's bricks, to aim at in turn.</summary>
    internal static readonly Vector2[] Targets = [new(-40, 130), new(90, 130), new(-150, 130), new(190, 130), new(0, 130)];

    private readonly TempFolder data = new();

    private byte[] StoredStage => Stored(SaveDataUtility.StageKey);

    private bool HasClearedAStage => SaveData.Read(Stored(SaveDataUtility.PlayerKey)).level > 0;

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("{}", null, "OpenGL")]
    [InlineData("""{ "cpuDrawing": true }""", null, "the CPU")]
    [InlineData("{}", "no-such-library.so", "the CPU")]
    public void TheStageIsShownAndTakesAShotAtAnyWindowSize(string settings, string? openGlLibrary, string drawnWith)
    {
        File.WriteAllText(data[Settings.FileName], settings);
        using var window = new RealWindow(data.Root, new() { ["SDL_OPENGL_LIBRARY"] = openGlLibrary });

        var opened = window.WaitFor(ShowsStage);
        Assert.Contains($"Drawing with {drawnWith}", window.Game.Log);
        Assert.Equal((540, 960), (opened.Letterbox.PixelWidth, opened.Letterbox.PixelHeight));

        window.Resize(1100, 800);
        window.WaitFor(picture => ShowsStage(picture) && picture.At(-Screen.Width, 0) == SKColors.Black);
        ShootUntil(window, Targets[0], () => ShowsRecall(window.Grab()));
        window.Close();
    }

    [Fact]
    public void TheFirstStageIsPlayedToItsEndWithTheMouseAndIsHeard()
    {
        var recording = data["sound.raw"];
        using var window = new RealWindow(data.Root, new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording });
        window.WaitFor(ShowsStage);

        for (var turn = 0; turn < MostTurns && !HasClearedAStage; turn++)
        {
            var before = StoredStage;
            ShootUntil(window, Targets[turn % Targets.Length], () => HasClearedAStage || !StoredStage.SequenceEqual(before));
        }
        window.Close();

        Assert.True(HasClearedAStage);
        Assert.Contains(File.ReadAllBytes(recording), sample => sample != 0);
    }

    [Fact]
    public void AKoreanPlayerTicksTheTermsInTheWindowAndOnTheNextRunOpensTheLobbyForNoHeart()
    {
        using (var window = new RealWindow(data.Root, new() { ["LANG"] = "ko_KR.UTF-8", ["LC_ALL"] = null }))
        {
            // The boxes stand still only once the terms are up; a press before that falls on the logo.
            TickUntilLogged(window, new Vector2(-270, 105), "A_ci_terms_service");
            TickUntilLogged(window, new Vector2(-270, -385), "A_ci_terms_end");
            window.WaitFor(ShowsStage);
            window.Close();
        }
        var first = SaveData.Read(Stored(SaveDataUtility.PlayerKey));
        Assert.Equal(("KR", 19, false), (first.lastlanguage, first.heartcount, first.firstAttendance));
        Assert.All(File.ReadLines(data["logs/analytics.jsonl"]), line => Assert.StartsWith("{\"time\":", line));
        Assert.NotNull(new FileRecordStore(data["cloud"]).Read(GooglePlayMgr.m_saveFileName));

        using (var window = new RealWindow(data.Root, new() { ["LANG"] = "en_GB.UTF-8", ["LC_ALL"] = null }))
        {
            window.WaitFor(LobbyWindowTests.ShowsLobby);
            window.Close();
        }
        Assert.Equal(("US", 19), (SaveData.Read(Stored(SaveDataUtility.PlayerKey)).lastlanguage, SaveData.Read(Stored(SaveDataUtility.PlayerKey)).heartcount));
    }

    private void TickUntilLogged(RealWindow window, Vector2 box, string analyticsEvent) => window.Game.WaitUntil(
        () =>
        {
            window.Click(box);
            Thread.Sleep(400);
            return File.Exists(data["logs/analytics.jsonl"]) && File.ReadAllText(data["logs/analytics.jsonl"]).Contains(analyticsEvent);
        },
        $"\"{analyticsEvent}\" in the analytics log");

    [Fact]
    public void AStageKilledMidwayIsContinuedOnTheSameBoardWithTheSameCount()
    {
        using (var window = new RealWindow(data.Root))
        {
            window.WaitFor(ShowsStage);
            ShootUntil(window, Targets[1], () => StoredStage.Length > 1);
        }

        var saved = ReadStage(StoredStage);
        var units = saved.objectlist.Where(entry => entry.IsBlockOrItem is Save_Stage_Object.BrickEntry or Save_Stage_Object.ItemEntry);
        using (var window = new RealWindow(data.Root))
        {
            // The lobby offers the stage; its advertisement button takes a press once an advertisement has loaded, and the
            // card must then run to its end, so the press is only made again after a card's time.
            window.WaitFor(LobbyWindowTests.ShowsOffer);
            window.Game.WaitUntil(
                () =>
                {
                    window.Click(LobbyWindowTests.OfferAdvertisement);
                    Thread.Sleep(TimeSpan.FromSeconds(AdCardPanel.RewardSeconds + 1.5));
                    return window.Game.Log.Contains("Continuing stage");
                },
                "the offered stage went on");
            window.Game.WaitForLog(
                $"Continuing stage 1 with {saved.before_ballcount} balls, {units.Count()} units and {units.Sum(unit => unit.BlockHP)} hit points.");
            window.WaitFor(ShowsStage);
            window.Close();
        }
    }

    /// <summary>A press counts only while the game awaits an aim, so the shot is repeated until it has had its effect.</summary>
    internal static void ShootUntil(RealWindow window, Vector2 target, Func<bool> done) => window.Game.WaitUntil(
        () =>
        {
            window.Drag(Vector2.Zero, target);
            return done();
        },
        "a shot had its effect");

    /// <summary>The red heart of the top bar, over a dark board.</summary>
    internal static bool ShowsStage(Picture picture) =>
        picture.At(-310, 595) is { Red: > 200, Green: < 150 } && picture.At(-300, -300) is { Red: < 90, Blue: > 20 };

    /// <summary>The cyan button that stands in the bottom bar while balls fly.</summary>
    private static bool ShowsRecall(Picture picture) => picture.At(130, -575) is { Red: < 130, Green: > 150, Blue: > 200 };

    private static Save_Stage ReadStage(byte[] bytes)
    {
        using var reader = new HeadlessHost();
        reader.Machine.Records.Write(SaveDataUtility.StageKey, bytes);
        reader.World.MakeCurrent();
        return SaveDataUtility.Load_Stage() ?? throw new InvalidDataException("The stage that was stored cannot be read.");
    }

    private byte[] Stored(string key) => new FileRecordStore(data["records"]).Read(key) ?? [];
}
