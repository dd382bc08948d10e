/*
 * Checks the settings panel's switches and cloud save, and the way the back key closes panels.
 * Pressing the cloud button looks for a copy under CloudKey; with none it saves at once, with one
 * it asks first, and a notice, read by NoticeKey, then gives the result. The result is looked for
 * once a second, so the tests wait about that long between press and check. A failed read also
 * holds back automatic writes, a state kept by GooglePlayMgr. WriteCopy and ReadCopy reach the
 * stored file directly, while FlakyStore replaces it where failures are needed.
 */
using System.Text;

namespace Vellicot.Tests;

public class SettingsTests
{
    private const string CloudKey = "game_save_data";
    private const string Sound = "Button_Sound/bgmObj";
    private const string Reminders = "Button_Notice/bgmObj";

    [Fact]
    public void EachSwitchFlipsOnceAPressAndIsThereAfterARestart()
    {
        // The machine outlives the first player and carries the saved switches to the second,
        // which is how a restart is played here.
        var machine = new HeadlessMachine();
        using (var player = new TestPlayer(machine).InLobby())
        {
            player.Tap("Button_Setting").Tap(Sound).Tap(Reminders);

            // One press of the sound switch turns off both music and effects; the third value is
            // the reminder switch.
            Assert.Equal((false, false, false), (SoundManager.Instance.musicOn, SoundManager.Instance.effectOn, GlobalVariables.Instance.IsAlarmOn()));
            Assert.False(player.Opened<GameSettingPanel>().Node.Get<Toggle>($"Group_Content/Sprite_Background/{Sound}").IsOn);
        }

        using var again = new TestPlayer(machine).InLobby();
        again.Tap("Button_Setting");
        Assert.Equal((false, false), (SoundManager.Instance.effectOn, GlobalVariables.Instance.IsAlarmOn()));
        Assert.False(again.Opened<GameSettingPanel>().Node.Get<Toggle>($"Group_Content/Sprite_Background/{Sound}").IsOn);

        again.Tap(Sound);
        Assert.True(SoundManager.Instance.effectOn);
        // The press that turns the sound on is itself heard, so the switch must take effect before
        // the button's sound is played.
        Assert.Equal("sound_btn_nomal", again.Heard[^1]);
    }

    [Fact]
    public void WithNoCloudCopyOnePressSavesAndSaysSo()
    {
        using var player = new TestPlayer().InLobby(account => (account.lastclearstage, account.m_myjewel) = (41, 1200));

        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);

        Assert.Equal("gsave_complete", NoticeKey(player));
        var copy = SaveData_Cloud.FromJson(Encoding.UTF8.GetString(player.Machine.Files.Read(CloudKey)!))!;
        Assert.Equal((41, 1200), (copy.level, copy.jewelCounts));
    }

    /// <summary>The save is looked at once a second, so the overlay stands a second before the completion comes up.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloudSaveLooksOnceASecondWhetherItIsOver(bool withCopy)
    {
        using var player = new TestPlayer().InLobby();
        if (withCopy)
            WriteCopy(player, level: 5, carats: 0);
        player.Tap("Button_Setting");

        player.Click("Button_Cloud");
        // With a copy the save starts only at the answer, so the second is counted from Button_ok;
        // without one it is counted from Button_Cloud.
        if (withCopy)
        {
            player.Wait(0.5f);
            player.Click("Button_ok");
        }
        // 0.9 seconds is before the first look, so the overlay is up and there is no notice; 0.2
        // more makes 1.1, just past it.
        player.Wait(0.9f);
        Assert.Equal((null, true), (NoticeKey(player), player.Account.m_isloadpanelon));

        player.Wait(0.2f);
        Assert.Equal(("gsave_complete", false), (NoticeKey(player), player.Account.m_isloadpanelon));
    }

    [Fact]
    public void WithoutANetworkTheCloudSaveSaysSoAndWritesNothing()
    {
        var analytics = new TestAnalytics();
        using var player = new TestPlayer().With(new TestDevice { IsNetworkReachable = false }, analytics).InLobby();
        // These bytes are only a marker to show that nothing was written over them.
        player.Machine.Files.Write(CloudKey, [1, 2, 3]);

        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);

        Assert.Equal("networkfail", NoticeKey(player));
        Assert.Equal([1, 2, 3], player.Machine.Files.Read(CloudKey));
        Assert.Equal(["B_Setting_ClondSave", "B_Setting_ClondSave_Network"], analytics.Names.Where(name => name.StartsWith("B_Setting_Clond", StringComparison.Ordinal)));
        Assert.DoesNotContain(player.World.Root.All<LoadingPanel>(), loading => loading.isOpened);
    }

    [Theory]
    [InlineData("Button_ok", 900)]
    [InlineData("Button_cancel", 100)]
    public void ACloudCopyIsReplacedOnlyWhenThePlayerSaysSo(string answer, int cloudCarats)
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 900);
        WriteCopy(player, level: 3000, carats: 100);

        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);
        Assert.Contains("Stage: 3000", player.Opened<GamePopupCloudPanel>().Node.Get<Label>("Group_Content/Sprite_Background/Sprite_Background/Label1").Text);
        player.Tap(answer).Wait(1);

        Assert.Equal(cloudCarats, ReadCopy(player).jewelCounts);
        // Only the accepted save ends in a notice; after a refusal no such popup may be open.
        Assert.Equal(answer == "Button_ok", player.World.Root.All<GamePopupPanel>().Any(popup => popup.isOpened));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFailedReadOrWriteSaysSoAndWritesNothing(bool readFails, bool writeFails)
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 900);
        var store = new FlakyStore { ReadFails = readFails, WriteFails = writeFails };
        store.Write(CloudKey, Encoding.UTF8.GetBytes(SaveData_Cloud.Of(player.Account).ToJson()));
        var before = store.Saved;
        player.World.Provide<IGameServices>(new LocalGameServices(new MemoryRecordStore(), store, player.Log));

        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);
        // A failed read ends in the notice right away, so there is no question to answer. A failed
        // write appears only after the player agrees.
        if (!readFails)
            player.Tap("Button_ok").Wait(1);

        Assert.Equal("networkfail", NoticeKey(player));
        Assert.Equal(before, store.Saved);

        // A copy that could not be read may still be there: no automatic save may replace it until a read gets through.
        Assert.Equal(readFails, GooglePlayMgr.instance.CloudWritesHeld);
        // In the failed-read row the store could still write, so an unchanged copy shows that the
        // hold works. In the other row the store refuses the write itself.
        player.Account.SaveGoogleData();
        player.Tick(2);
        Assert.Equal(before, store.Saved);
    }

    [Fact]
    public void TheSettingsSaveIsByHandSoItGoesThroughAHoldOnAutomaticWritesAndEndsIt()
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 900);
        WriteCopy(player, level: 5, carats: 100);
        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);
        // The copy has been read by now and the question is up, so the hold is in place just when
        // the answer starts the write; the player's consent must pass it and lift it.
        GooglePlayMgr.instance.HoldCloudWrites();

        player.Tap("Button_ok").Wait(1);

        Assert.Equal("gsave_complete", NoticeKey(player));
        Assert.Equal(900, ReadCopy(player).jewelCounts);
        Assert.False(GooglePlayMgr.instance.CloudWritesHeld);
    }

    [Fact]
    public void ASaveThatTakesTooLongFailsAfterThirtyRealSeconds()
    {
        using var player = new TestPlayer().InLobby();
        player.World.Get<IGameServices>().SignIn(interactive: false);
        // The services' answers reach the game through its manager; with that stopped, a transfer never ends.
        GooglePlayMgr.instance.Node.Active = false;
        player.Tap("Button_Setting").Tap("Button_Cloud");
        // Game time stands still from here, so the timeout has to count real seconds; 31 is just
        // past the thirty.
        TimeManager.Instance.Pause();

        player.Wait(31);

        Assert.Equal("networkfail", NoticeKey(player));
        Assert.False(player.Account.m_isloadpanelon);
    }

    [Fact]
    public void TheBackKeyClosesOneLayerAPress()
    {
        using var player = new TestPlayer().InLobby();
        WriteCopy(player, level: 5, carats: 0);
        // Four layers are stacked here: lobby, shop, settings and cloud question. The back key
        // must take them off from the top, and in the bare lobby it opens the exit panel, which
        // the next press closes.
        player.Tap("Button_Shop").Tap("Group_Content/Panel_bgTop/btn/Button_Setting").Tap("Button_Cloud").Wait(1);
        Assert.True(player.Opened<GamePopupCloudPanel>().isOpened);

        player.Back();
        Assert.DoesNotContain(player.World.Root.All<GamePopupCloudPanel>(), popup => popup.isOpened);
        Assert.True(player.Opened<GameSettingPanel>().isOpened);

        player.Back();
        player.Wait(0.5f);
        Assert.DoesNotContain(player.World.Root.All<GameSettingPanel>(), panel => panel.isOpened);
        Assert.True(player.Lobby.shopopen);

        player.Back();
        Assert.False(player.Lobby.shopopen);

        player.Back();
        Assert.True(player.Opened<GameExitPanel>().isOpened);
        player.Back();
        Assert.DoesNotContain(player.World.Root.All<GameExitPanel>(), panel => panel.isOpened);
    }

    [Theory]
    [InlineData("Button_Setting")]
    [InlineData("Button_Shop")]
    [InlineData("Button_Pig")]
    [InlineData("Anchor_Top/Panel_bgTop/money/life")]
    public void APopupThatTheBackKeyClosesTakesItsBannerWithIt(string opener)
    {
        using var player = new TestPlayer().InLobby();
        player.Tap(opener);
        var ads = AdMgr.instance;
        // Without this check the one after the back key would pass even if the opener had shown no
        // banner.
        Assert.True(ads.m_banner_ison || ads.m_Squarebanner_ison);

        player.Back();
        player.Wait(0.5f);

        Assert.Equal((false, false, false), (ads.m_banner_ison, ads.m_bannertop_ison, ads.m_Squarebanner_ison));
        Assert.Same(player.Lobby, PanelManager.Instance.Peek());
    }

    [Fact]
    public void AWarningTakesNoBackKey()
    {
        using var player = new TestPlayer().InLobby();
        player.Click("Button_Ranking");
        Assert.Equal("rank18", player.Opened<WarningPanel>().Node.Get<LocalizedLabel>("Warning/Sprite_Background/Label").Key);

        player.Back();

        // The press passes over the warning and acts as in the bare lobby, by opening the exit
        // panel.
        Assert.True(player.Opened<GameExitPanel>().isOpened);
    }

    [Fact]
    public void TheBackKeyClosesTheCloudMessageBeforeTheSettings()
    {
        using var player = new TestPlayer().InLobby();
        player.Tap("Button_Setting").Tap("Button_Cloud").Wait(1);
        Assert.Equal("gsave_complete", NoticeKey(player));

        player.Back();

        Assert.Null(NoticeKey(player));
        Assert.True(player.Lobby.settingpanelon);
    }

    /// <summary>
    /// Gives null when no popup is open and throws when two are, so a second popup on top of the
    /// first fails the test.
    /// </summary>
    private static string? NoticeKey(TestPlayer player) =>
        player.World.Root.All<GamePopupPanel>().SingleOrDefault(popup => popup.isOpened)?.Node.Get<LocalizedLabel>("Group_Content/Sprite_Background/Sprite_Background/Label").Key;

    private static void WriteCopy(TestPlayer player, int level, int carats)
    {
        // Starting from the player's own data keeps the copy readable as a save; just the stage
        // and the carats are set by the caller.
        var copy = SaveData_Cloud.Of(player.Account);
        (copy.level, copy.jewelCounts) = (level, carats);
        player.Machine.Files.Write(CloudKey, Encoding.UTF8.GetBytes(copy.ToJson()));
    }

    private static SaveData_Cloud ReadCopy(TestPlayer player) =>
        SaveData_Cloud.FromJson(Encoding.UTF8.GetString(player.Machine.Files.Read(CloudKey)!))!;

    /// <summary>A cloud folder on a disk that has gone away, for reading or for writing.</summary>
    private sealed class FlakyStore : IRecordStore
    {
        public bool ReadFails { get; init; }

        public bool WriteFails { get; init; }

        public string Saved { get; private set; } = "";

        /// <summary>
        /// Before the first write this gives an empty array, not null.
        /// </summary>
        public byte[]? Read(string key) => ReadFails ? throw new IOException("Gone.") : Encoding.UTF8.GetBytes(Saved);

        public void Write(string key, ReadOnlySpan<byte> bytes)
        {
            // An empty store accepts a write despite WriteFails, which lets a test put a copy in
            // before the failures begin.
            if (WriteFails && Saved.Length > 0)
                throw new IOException("Gone.");
            Saved = Encoding.UTF8.GetString(bytes);
        }

        public void SetAside(string key) { }
    }
}
