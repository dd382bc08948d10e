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
        window.WaitFor(picture => ShowsStage(picture) && ShowsNightSky(picture.At(-Screen.Width, 0)));
        ShootUntil(window, Targets[0], () => ShowsRecall(window.Grab()));
        window.Close();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScreenSaverStaysOffWhileTheGameOrTheEditorRuns(bool editor)
    {
        using var window = new RealWindow(data.Root, options: editor ? ["--editor"] : null);
        window.Game.WaitForLog("Drawing with");
        using var saver = new ScreenSaver(window.Display);
        saver.StartAfter(1);

        window.Game.WaitUntil(() => saver.Query().Idle > TimeSpan.FromSeconds(3), "three seconds without input");
        Assert.Equal(ScreenSaver.State.Off, saver.Query().State);
        window.Close();
    }

    [Fact]
    public void TheFirstStageIsPlayedToItsEndWithTheMouseAndIsHeard()
    {
        var recording = data["sound.raw"];
        using var window = new RealWindow(data.Root, new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording });
        window.WaitFor(ShowsStage);

        ClearTheStage(window);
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
        Assert.NotNull(new FileRecordStore(data["cloud"]).Read(GooglePlayMgr.m_saveFileName, LocalGameServices.MaxSavedGameBytes));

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

    /// <summary>
    /// A whole visit of the game: an item after an advertisement, the stage won, the next stage for a heart, the pause
    /// menu's restart for another, and the way home.
    /// </summary>
    [Fact]
    public void AStageIsWonLeftRestartedAndQuitThroughItsPanels()
    {
        using var window = new RealWindow(data.Root);
        window.WaitFor(ShowsStage);
        Until(window, () => window.Click(AllDamageItem), () => Record.useAllDamageADCounter == 1, "the item after an advertisement");

        ClearTheStage(window);
        Assert.True(HasClearedAStage);

        // The first run spent a heart on stage 1 already.
        Until(window, () => TakeRewardAndGoOn(window), () => Record.heartcount == 18, "Next for a heart");
        window.WaitFor(ShowsStage);
        Until(window, () => window.Key("Escape"), () => ShowsPauseMenu(window.Grab()), "the pause menu");
        window.Click(RestartButton);
        Thread.Sleep(QuestionGuard);
        window.Click(ConfirmButton);
        window.Game.WaitUntil(() => Record.heartcount == 17, "a restart for a heart");

        window.WaitFor(ShowsStage);
        Until(window, () => window.Key("Escape"), () => ShowsPauseMenu(window.Grab()), "the pause menu");
        window.Click(HomeButton);
        Thread.Sleep(QuestionGuard);
        window.Click(ConfirmButton);
        window.WaitFor(LobbyWindowTests.ShowsLobby);
        window.Close();
        Assert.Equal(17, Record.heartcount);
    }

    /// <summary>The question of the pause menu takes no answer for half a second.</summary>
    private static readonly TimeSpan QuestionGuard = TimeSpan.FromSeconds(0.8);

    /// <summary>Items from the stock and for carats, each paid once, whatever the mouse does meanwhile.</summary>
    [Fact]
    public void ItemsAreTakenFromTheStockAndForCarats()
    {
        File.WriteAllText(data[Settings.FileName], """{ "adsOff": true }""");
        GiveThePlayer(carats: 250, lastLines: 1);
        using var window = new RealWindow(data.Root);
        window.WaitFor(ShowsStage);

        Until(window, () => window.Click(LastLineItem), () => Record.item_lastline_destroy_count == 0, "the last line from the stock");
        Until(window, () => window.Click(VerticalLineItem), () => Record.jewelCounts == 150, "a column for carats");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        window.Close();
        Assert.Equal((150, 0, 1, 1), (Record.jewelCounts, Record.item_lastline_destroy_count, Record.useLastline_DestroyCounter,
            Record.useDestroy_Vertical_1lineCounter));
    }

    /// <summary>Writes a new player's record, with some carats and items, where the game will find it.</summary>
    private void GiveThePlayer(int carats, int lastLines)
    {
        using var host = new HeadlessHost();
        GameSetup.Install(host.World);
        DirectStart.Run(host.World);
        var account = Account.Instance;
        (account.m_myjewel, account.m_item_lastline_destroy_count) = (carats, lastLines);
        SaveDataUtility.Save();
        Directory.CreateDirectory(data["records"]);
        new FileRecordStore(data["records"]).Write(SaveDataUtility.PlayerKey, host.Machine.Records.Read(SaveDataUtility.PlayerKey)!);
    }

    private static readonly Vector2 LastLineItem = new(-280, -574);
    private static readonly Vector2 VerticalLineItem = new(-144, -574);
    private static readonly Vector2 AllDamageItem = new(144, -574);
    private static readonly Vector2 NextButton = new(135, -500);
    private static readonly Vector2 RewardButton = new(0, -200);
    private static readonly Vector2 RestartButton = new(0, 0);
    private static readonly Vector2 HomeButton = new(0, -120);
    private static readonly Vector2 ConfirmButton = new(125, -110);

    private SaveData Record => SaveData.Read(Stored(SaveDataUtility.PlayerKey));

    /// <summary>Does something until it has had its effect: a press may come while a panel is still on its way.</summary>
    private static void Until(RealWindow window, Action act, Func<bool> done, string what) => window.Game.WaitUntil(
        () =>
        {
            act();
            Thread.Sleep(300);
            return done();
        },
        what);

    /// <summary>Shoots until the stage is won, and takes the reward of a first clear when there is one.</summary>
    private void ClearTheStage(RealWindow window)
    {
        for (var turn = 0; turn < MostTurns && !HasClearedAStage && !ShowsReward(window.Grab()); turn++)
        {
            var before = StoredStage;
            ShootUntil(window, Targets[turn % Targets.Length], () => HasClearedAStage || ShowsReward(window.Grab()) || !StoredStage.SequenceEqual(before));
        }
        Until(window, () => window.Click(RewardButton), () => HasClearedAStage, "the reward taken");
    }

    /// <summary>The pink button of the reward popup.</summary>
    private static bool ShowsReward(Picture picture) =>
        picture.At(-70, -200) is { Red: > 200, Blue: > 150, Green: < 160 } && picture.At(70, -200) is { Red: > 200, Blue: > 150, Green: < 160 };

    /// <summary>A first clear may pay a reward, whose popup comes before the clear screen.</summary>
    private static void TakeRewardAndGoOn(RealWindow window)
    {
        window.Click(RewardButton);
        window.Click(NextButton);
    }

    /// <summary>The pink resume button, and the pink badge above the menu.</summary>
    private static bool ShowsPauseMenu(Picture picture) =>
        picture.At(170, 120) is { Red: > 200, Blue: > 150, Green: < 160 } && picture.At(0, 360) is { Red: > 200, Blue: > 150, Green: < 160 };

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

    /// <summary>The bars beside a wider window carry the screen's night sky on, a little darker, instead of black.</summary>
    private static bool ShowsNightSky(SKColor bar) => bar is { Blue: >= 0x10 } && bar.Blue > bar.Red && bar.Red >= bar.Green;

    /// <summary>The cyan button that stands in the bottom bar while balls fly.</summary>
    private static bool ShowsRecall(Picture picture) => picture.At(130, -575) is { Red: < 130, Green: > 150, Blue: > 200 };

    private static Save_Stage ReadStage(byte[] bytes)
    {
        using var reader = new HeadlessHost();
        reader.Machine.Records.Write(SaveDataUtility.StageKey, bytes);
        reader.World.MakeCurrent();
        return SaveDataUtility.Load_Stage() ?? throw new InvalidDataException("The stage that was stored cannot be read.");
    }

    private byte[] Stored(string key) => new FileRecordStore(data["records"]).Read(key, SaveDataUtility.MaxPlayerBytes) ?? [];
}
