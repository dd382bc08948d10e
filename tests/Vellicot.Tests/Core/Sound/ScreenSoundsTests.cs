/*
 * Runs short play scripts against single screens and compares the names of the sounds they start
 * with an expected list. A case is one text key held in two tables: Screens gives the theory its
 * rows, with the sounds expected, and Scripts gives the steps. The test looks the script up by
 * that key, lets Arrange bring the player to the screen, marks how much has been heard, lets Act
 * do its part and checks what was added. A row without a script fails at the lookup, and a script
 * without a row is not run.
 */
using Vellicot.Protocol;

namespace Vellicot.Tests;

/// <summary>What the player hears as a screen does its part: each case is a short play script and the sounds it starts.</summary>
public class ScreenSoundsTests
{
    /// <summary>
    /// The most ticks ClearTheBrick waits for the clear panel, thirty seconds of game time, so a
    /// stage that is not cleared ends in a failure instead of an endless loop.
    /// </summary>
    private const int Patience = 30 * GameTime.TicksPerSecond;

    /// <summary>A stage of one brick whose score list makes any score worth three stars.</summary>
    private const int OneBrickStage = 6;

    /// <summary>
    /// Two rows of eleven cells with the brick in the sixth, the middle column, where the single
    /// Shoot(0) of ClearTheBrick has to reach it. The indent of the closing quotes is cut from each
    /// row.
    /// </summary>
    private const string OneBrick = """
          .   .   .   .   .   .   .   .   .   .   .
          .   .   .   .   .   1   .   .   .   .   .
        """;

    /// <summary>
    /// The filter for the three clear cases, which drops what the shot and the hit sound like. No
    /// row expects the last entry, so a clear that starts it fails its case.
    /// </summary>
    private static readonly string[] StarSounds = [Sounds.Star1, Sounds.Star2, Sounds.Star3, nameof(SoundManager.EffectType.sound_clear_rewardbox)];

    /// <summary>
    /// Looked up after the act by the cases that end in a warning or a notice. It is what tells the
    /// silent case, no hearts for a restart, from a press that did nothing.
    /// </summary>
    private const string Notice = "Warning/Sprite_Background/Label";

    /// <summary>
    /// Found again once the help is closed, this shows that the player is back in the pause menu
    /// and not out in the stage.
    /// </summary>
    private const string PauseMenu = "Button_Resume";

    private const string Cancel = nameof(SoundManager.EffectType.sound_btn_cancel);

    /// <summary>
    /// How a case comes to its screen, what the player then does there, which sounds it listens for (null: all), and what
    /// must then be on show, so that a case cannot pass by doing nothing.
    /// </summary>
    private sealed record Script(Func<TestPlayer> Arrange, Action<TestPlayer> Act, string[]? Listened = null, string? Shown = null);

    /// <summary>
    /// Both steps are delegates, so nothing is built until a row picks its script, and every case
    /// gets a player of its own. The keys must match those in Screens letter for letter.
    /// </summary>
    private static readonly Dictionary<string, Script> Scripts = new()
    {
        ["a first clear with three stars"] = new(() => OneBrickPlayer(held: 0), ClearTheBrick, StarSounds),
        ["a clear with two new stars over one held"] = new(() => OneBrickPlayer(held: 1), ClearTheBrick, StarSounds),
        ["a clear without a new star"] = new(() => OneBrickPlayer(held: 3), ClearTheBrick, StarSounds),
        ["the ranking's warning that no server answers"] = new(() => new TestPlayer().InLobby(), player => Press(player, "Button_Ranking"), Shown: Notice),
        ["the pause menu's warning of no hearts for a restart"] = new(
            () => TestPlayer.AtStage(OneBrickStage, prepare: account => account.m_heartcount = 0).Tap("Button_Pause"),
            player => Press(player, "Button_Restart"), Shown: Notice),
        ["the notice that the share text was copied"] = new(
            () => new TestPlayer().With(new TestDevice(), settings: new ServiceSettings { StorePage = "https://store.example/vellicot" }).InLobby().Tap("Button_Setting"),
            player => Press(player, "Button_Share/Button"), Shown: Notice),
        ["a flag picked"] = new(FlagPicker, player => Press(player, "2/Stage-2")),
        ["the rank list's tab that is up, pressed"] = new(RankList, player => Press(player, "btn_global")),
        ["the rank list's other tab, pressed"] = new(RankList, player => Press(player, "btn_region")),
        ["the pause menu's help, closed by its button"] = new(PauseHelp, player => Press(player, "Button_Close"), Shown: PauseMenu),
        ["the pause menu's help, closed by the back key"] = new(PauseHelp, player => Back(player), Shown: PauseMenu),
        ["the heart shop's advertisement, watched to its end"] = new(
            () => new TestPlayer().InLobby(account => account.m_heartcount = 5).Tap("Panel_bgTop/money/life"),
            WatchTheAdvertisement, Shown: "GetHeart"),
    };

    /// <summary>
    /// The order of the sounds counts, and an empty list asks for silence among the sounds listened
    /// for. With one star held, for example, a three-star clear sounds Star2 and Star3 but not
    /// Star1.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "a first clear with three stars", [Sounds.Star1, Sounds.Star2, Sounds.Star3] },
        { "a clear with two new stars over one held", [Sounds.Star2, Sounds.Star3] },
        { "a clear without a new star", [] },
        { "the ranking's warning that no server answers", [Sounds.Click] },
        { "the pause menu's warning of no hearts for a restart", [] },
        { "the notice that the share text was copied", [Sounds.Click] },
        { "a flag picked", [] },
        { "the rank list's tab that is up, pressed", [] },
        { "the rank list's other tab, pressed", [Sounds.Click] },
        { "the pause menu's help, closed by its button", [Cancel] },
        { "the pause menu's help, closed by the back key", [Cancel] },
        { "the heart shop's advertisement, watched to its end", [Sounds.Click, Sounds.HeartGain] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenSoundsWhatItsPartAsks(string screen, string[] sounds)
    {
        var script = Scripts[screen];
        using var player = script.Arrange();
        // Taken after Arrange, so that the taps which open the screen do not count as sounds of
        // the act.
        var before = player.Heard.Count;

        script.Act(player);

        // Only what the act added: with two sounds heard on the way in, the slice starts at index
        // 2.
        var heard = player.Heard[before..];
        // Scripts that name nothing to show skip this check and rest on their sounds alone.
        if (script.Shown is { } shown)
            Assert.NotEmpty(player.Shown(shown));
        // Without a filter every sound counts, so one too many, one missing or two swapped each
        // fail the case.
        Assert.Equal(sounds, script.Listened is { } listened ? heard.Where(listened.Contains) : heard);
    }

    /// <summary>Aiming at the one brick of a stage that holds some stars already.</summary>
    private static TestPlayer OneBrickPlayer(int held)
    {
        // The content is replaced before the player exists. The layout's line ends become bars to
        // fit the one-line form, and the score row starts with the same stage number as the map
        // file, so the two must change together.
        var machine = PatchedContent.Machine(
            ($"map/{OneBrickStage}.txt", new StagePicture(OneBrick).ToLayout().Replace("\r\n", "|")),
            ("map/maps.txt", $"{OneBrickStage},2,0,100|"));
        var player = new TestPlayer(machine).Play(PlayMode.Stage, OneBrickStage, account =>
        {
            // With none held no star record is written, which makes the case a first clear and not
            // a repeat with zero stars.
            if (held > 0)
                account.SetMapStarData(new StageStar(OneBrickStage, held));
        });
        // ClearTheBrick shoots at once, so the stage has to be ready for a shot before the player
        // is handed over.
        return player.WaitUntilAiming();
    }

    /// <summary>A press, and a second for whatever it brings about.</summary>
    private static void Press(TestPlayer player, string control)
    {
        // The wait belongs to the act: a sound that starts late within that second is still
        // compared with the row.
        player.Click(control);
        player.Wait(1);
    }

    /// <summary>The heart shop's free hearts: the card, and the hearts that fly in once it has paid.</summary>
    private static void WatchTheAdvertisement(TestPlayer player)
    {
        // The wait runs half a second past the reward time, so that the gain sound, which comes
        // after the click, falls inside the act.
        player.Click("bar/1_ad/btn");
        player.Wait(AdCardPanel.RewardSeconds + 0.5f);
    }

    /// <summary>
    /// Waits the same second as Press, so closing the help by key and by button is judged over an
    /// equal span.
    /// </summary>
    private static void Back(TestPlayer player)
    {
        player.Back();
        player.Wait(1);
    }

    /// <summary>The help pages, opened from the pause menu of a stage.</summary>
    private static TestPlayer PauseHelp() => TestPlayer.AtStage(OneBrickStage).Tap("Button_Pause").Tap("Button_Help");

    private static void ClearTheBrick(TestPlayer player)
    {
        // The panel may be null while the stage is still played; comparing with true makes that
        // count as not ready. The sounds are compared as soon as this returns, so the star sounds
        // must have started by the time the panel is ready.
        player.Shoot(0);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
    }

    /// <summary>
    /// Opens the panel by itself in an empty scene, without the way through the lobby. The second's
    /// wait lets it finish opening before the press.
    /// </summary>
    private static TestPlayer FlagPicker()
    {
        var player = new TestPlayer().OpenEmptyScene();
        PanelUtility.CreatePanel<UIChangeFlagPanel>(UIChangeFlagPanel.TemplateName)!.Open(1);
        player.Wait(1);
        return player;
    }

    /// <summary>
    /// Stands in for a server's answer by filling the account by hand, then opens the panel on it.
    /// The order matters: first the answer, then its conversion, then the panel.
    /// </summary>
    private static TestPlayer RankList()
    {
        var player = new TestPlayer().OpenEmptyScene();
        var account = player.Account;
        (account.RankingNickname, account.RankingFlag) = ("Ann", 45);
        // The same entry serves as the player's own rank and, as JSON, as the only row of both
        // lists. Its name and flag repeat those just set on the account.
        var mine = new RankDataInfo2 { Rank = 1, Stage = 40, Star = 100, Flag = 45, NickName = "Ann" };
        account.m_Receive_SendServer_RequestRankList_Data = new ResponseRankListData_v57
        {
            RankDataInfo = new RankDataInfo { TopRankList = [mine.ToJson()], MyRank = mine },
            RankDataInfo_MyCountry = new RankDataInfo { TopRankList = [mine.ToJson()], MyRank = mine },
        };
        // Works on the answer assigned just above, so it cannot come before it.
        account.Change_RequestRankList_Data();
        PanelUtility.CreatePanel<UIRankListPanel>(UIRankListPanel.TemplateName)!.Open(1);
        player.Wait(1);
        return player;
    }
}
