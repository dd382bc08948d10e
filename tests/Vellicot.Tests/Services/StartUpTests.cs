/*
 * Runs start-up from the first scene to the lobby, the first stage, or a page that holds the
 * player back, and checks what ends up in the stored record and in the cloud copy. Tests prepare
 * the disk and the cloud, often with a booted player that saves and is disposed, then damage the
 * stored bytes and start again through Run. The machine and cloud fields carry state from one
 * player to the next within a test. A player has to be disposed before the next one starts,
 * because the game's managers and save code are reached through statics.
 */
using System.Text;

namespace Vellicot.Tests;

/// <summary>Runs of the game from its first scene, on one pretended computer whose disk and cloud folder outlast them.</summary>
public class StartUpTests
{
    /// <summary>A ranking server address on this machine where nothing listens.</summary>
    private static readonly OnlineSettings Nowhere = new() { RankingHost = "127.0.0.1", RankingServerPort = 9, RankingKey = LocalServers.Key };

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row, so both stores begin
    /// empty there and are shared only by the runs inside one test.
    /// </summary>
    private readonly HeadlessMachine machine = new();
    private readonly MemoryRecordStore cloud = new();

    [Fact]
    public void AFirstRunGoesStraightToStageOneForAHeartAndASecondRunToTheLobby()
    {
        var analytics = new TestAnalytics();
        using (var first = Run(analytics: analytics).WaitForScene(Game.SceneName).WaitUntilAiming())
        {
            // A new player has 20 hearts; entering stage 1 spends one, which leaves 19 and starts
            // the timer that gives hearts back.
            Assert.Equal((1, 19, true), (first.Account.select_stagenum, first.StoredRecord.heartcount, first.StoredRecord.heart_time_ison));
            Assert.False(first.StoredRecord.firstAttendance);
            Assert.Equal(1, first.World.Platform.Preferences.GetInt("IsOnPrivacy"));
            Assert.Equal(["A_ci_logo", "J_stage_start_lobby", "J_stage_start"], analytics.Names);
            Assert.Equal(new AnalyticsEvent("J_stage_start_lobby", "StageID_", "0001"), analytics.Events[1]);
            Assert.Equal(1, analytics.Consents);
            Assert.Equal(Sounds.Logo, first.Heard[0]);
            // The cloud copy still shows the state before the stage was entered: the heart unspent
            // and the first attendance open. The record on disk is the newer of the two.
            Assert.Equal((20, true), (CloudCopy()!.heartcount, CloudCopy()!.firstAttendance));
            (first.Account.lastclearstage, first.Account.m_myjewel) = (3, 250);
            // The fields set above live only in memory until this call, and the second run can
            // know them only from the disk.
            SaveDataUtility.Save();
        }

        using var second = Run().WaitForScene(StartUp.LobbyScene);
        Assert.Equal((3, 19, 250), (second.Account.lastclearstage, second.Account.m_heartcount, second.Account.m_myjewel));
        Assert.True(second.Account.m_lastgooglelogin);
    }

    [Fact]
    public void WithOnlyACloudCopyTheCloudCopyIsRestoredAndStored()
    {
        // This player gets no machine, so nothing it does reaches the shared disk. Only the cloud
        // copy written below links it to the run that follows.
        using (var elsewhere = new TestPlayer().Boot())
        {
            (elsewhere.Account.lastclearstage, elsewhere.Account.m_myjewel, elsewhere.Account.m_firstAttendance) = (41, 1234, false);
            cloud.Write(GooglePlayMgr.m_saveFileName, Encoding.UTF8.GetBytes(SaveDataUtility.SaveCloudData()));
        }

        using var player = Run().WaitForScene(StartUp.LobbyScene);

        // The restored player goes to the lobby and enters no stage, so all 20 hearts remain.
        Assert.Equal((41, 1234, 20), (player.StoredRecord.level, player.StoredRecord.jewelCounts, player.StoredRecord.heartcount));
        Assert.Equal(41, CloudCopy()!.level);
        Assert.True(player.StoredRecord.lastgooglelogin);
    }

    [Theory]
    [InlineData(true, false, 30)]
    [InlineData(false, true, 41)]
    [InlineData(false, false, 30)]
    public void ACutRecordGivesWayToItsLastGoodCopyThenTheCloudCopyThenWhatCouldBeRead(bool lastGood, bool inCloud, int level)
    {
        using (var before = new TestPlayer(machine).Boot())
        {
            (before.Account.lastclearstage, before.Account.m_myjewel, before.Account.m_firstAttendance) = (41, 900, false);
            // The cloud copy is taken at stage 41 and the record is saved at stage 30, so the
            // level found after the restart tells which source was used.
            if (inCloud)
                cloud.Write(GooglePlayMgr.m_saveFileName, Encoding.UTF8.GetBytes(SaveDataUtility.SaveCloudData()));
            before.Account.lastclearstage = 30;
            SaveDataUtility.Save();
        }
        var records = machine.Records;
        var good = records.Read(SaveDataUtility.PlayerKey)!;
        // The first 40 bytes are too few for a whole record, yet enough to hold the stage and the
        // carats, as the row with neither copy shows: it still recovers 30 and 900.
        records.Write(SaveDataUtility.PlayerKey, good.AsSpan(0, 40));
        // A single zero byte is no record, which rules out the last good copy as a source.
        if (!lastGood)
            records.Write(SaveDataUtility.LastGoodKey, [0]);

        using var player = Run().WaitForScene(StartUp.LobbyScene);

        // The cut bytes must be kept as they were found before a repaired record takes their
        // place.
        Assert.Equal(good[..40], records.Damaged[0].Bytes);
        var record = player.StoredRecord;
        // Whatever the source, the stored record must be complete again, with the fields the cut
        // removed filled in.
        Assert.True(record.IsWhole);
        Assert.Equal((level, 900, 20, false), (record.level, record.jewelCounts, record.heartcount, record.firstAttendance));
        Assert.Equal(level, CloudCopy()!.level);
    }

    [Fact]
    public void ACutRecordThatHasGoneFurtherThanTheCloudCopyIsKeptAndTheCopySetAside()
    {
        using (var before = new TestPlayer(machine).Boot())
        {
            // With the first attendance behind it, the account counts as one that has played, and
            // the next start leads to the lobby rather than to stage 1.
            before.Account.m_firstAttendance = false;
            // The cloud copy is taken at stage 0, before the progress below, so it is whole but
            // behind the cut record.
            cloud.Write(GooglePlayMgr.m_saveFileName, Encoding.UTF8.GetBytes(SaveDataUtility.SaveCloudData()));
            (before.Account.lastclearstage, before.Account.m_myjewel) = (42, 900);
            SaveDataUtility.Save();
        }
        var records = machine.Records;
        records.Write(SaveDataUtility.PlayerKey, records.Read(SaveDataUtility.PlayerKey).AsSpan(0, 40));
        records.Write(SaveDataUtility.LastGoodKey, [0]);

        using var player = Run().WaitForScene(StartUp.LobbyScene);

        // The readable part of the record says stage 42 and the cloud says 0, so the further one
        // wins although it is the damaged one.
        Assert.Equal((42, 900), (player.StoredRecord.level, player.StoredRecord.jewelCounts));
        Assert.Equal((42, 900), (CloudCopy()!.level, CloudCopy()!.jewelCounts));
        // The cloud copy that lost is a valid record and may be somebody's progress, so it is set
        // aside before the write and can still be read at stage 0.
        var (key, older) = Assert.Single(cloud.Damaged);
        Assert.Equal((GooglePlayMgr.m_saveFileName, 0), (key, SaveData_Cloud.FromJson(Encoding.UTF8.GetString(older))!.level));
    }

    [Theory]
    [InlineData("a flipped byte")]
    [InlineData("a flipped top bit")]
    [InlineData("a key given twice")]
    [InlineData("a list that holds null")]
    [InlineData("a stage beyond the last")]
    [InlineData("a key left out")]
    [InlineData("no keys")]
    [InlineData("more than the writer stores")]
    public void WithBothRecordsDamagedACloudCopyThatIsNoRecordIsSetAsideBeforeItIsWrittenOver(string damage)
    {
        string text;
        using (var before = new TestPlayer(machine).Boot())
        {
            (before.Account.lastclearstage, before.Account.m_firstAttendance) = (41, false);
            text = SaveDataUtility.SaveCloudData();
            SaveDataUtility.Save();
        }
        // Each arm spoils the text in one way. The flipped top bit turns the U of "US", 0x55, into
        // 0xD5, which opens a two-byte UTF-8 sequence that the following S cannot complete. The
        // repeated key gives a second level, 3, beside 41. Stage 3001 is one past the highest
        // stage. The padding adds only spaces, so the JSON stays valid and the length alone, one
        // over the limit, makes it unacceptable.
        var damaged = damage switch
        {
            "a flipped byte" => Encoding.UTF8.GetBytes(text.Replace("\"level\":41", "\"level\":q1", StringComparison.Ordinal)),
            "a flipped top bit" => FlipTopBit(Encoding.UTF8.GetBytes(text), text.IndexOf("\"US\"", StringComparison.Ordinal) + 1),
            "a key given twice" => Encoding.UTF8.GetBytes(text.TrimEnd('}') + ",\"level\":3}"),
            "a list that holds null" => Encoding.UTF8.GetBytes(text.Replace("\"mapstars\":null", "\"mapstars\":[null]", StringComparison.Ordinal)),
            "a stage beyond the last" => Encoding.UTF8.GetBytes(text.Replace("\"level\":41", "\"level\":3001", StringComparison.Ordinal)),
            "a key left out" => Encoding.UTF8.GetBytes(text.Replace("\"heartcount\":20,", "", StringComparison.Ordinal)),
            "no keys" => "{}"u8.ToArray(),
            _ => Encoding.UTF8.GetBytes(text.PadRight(LocalGameServices.MaxSavedGameBytes + 1)),
        };
        // Replace returns the text unchanged when it finds nothing, so without this check a change
        // in the writer's format could quietly turn a row into a test of an undamaged copy.
        Assert.NotEqual(Encoding.UTF8.GetBytes(text), damaged);
        cloud.Write(GooglePlayMgr.m_saveFileName, damaged);
        var records = machine.Records;
        // With the record cut and the last good copy useless, the start has to look at the cloud
        // copy, and stage 41 can come only from the readable part of the cut record.
        records.Write(SaveDataUtility.PlayerKey, records.Read(SaveDataUtility.PlayerKey).AsSpan(0, 40));
        records.Write(SaveDataUtility.LastGoodKey, [0]);

        using var player = Run().WaitForScene(StartUp.LobbyScene);

        var (key, setAside) = Assert.Single(cloud.Damaged);
        Assert.Equal(GooglePlayMgr.m_saveFileName, key);
        // The bytes set aside must equal the damaged ones exactly, invalid UTF-8 included, so they
        // cannot have passed through text on the way.
        Assert.Equal(damaged, setAside);
        Assert.Equal(41, CloudCopy()!.level);
    }

    /// <summary>The cloud folder may be synchronised with another machine, whose only copy of its progress this may be.</summary>
    [Theory]
    [InlineData("whole", false)]
    [InlineData("a flipped byte", true)]
    [InlineData("a byte appended", true)]
    [InlineData("null", true)]
    [InlineData("12", true)]
    [InlineData("more than the writer stores", true)]
    public void BesideAWholeRecordACloudCopyThatIsNoRecordIsSetAsideBeforeTheSaveWritesOverIt(string damage, bool setAside)
    {
        string text;
        using (var before = new TestPlayer(machine).Boot())
        {
            (before.Account.lastclearstage, before.Account.m_firstAttendance) = (41, false);
            text = SaveDataUtility.SaveCloudData();
            SaveDataUtility.Save();
        }
        var whole = Encoding.UTF8.GetBytes(text);
        // Flipping the lowest bit of the first byte turns the opening brace, 0x7B, into the letter
        // z, 0x7A, so the text is no JSON. The rows "null" and "12" are valid JSON but hold no
        // record. The last arm pads with spaces to one past the size limit.
        var stored = damage switch
        {
            "whole" => whole,
            "a flipped byte" => [(byte)(whole[0] ^ 1), .. whole[1..]],
            "a byte appended" => [.. whole, (byte)'x'],
            "null" or "12" => Encoding.UTF8.GetBytes(damage),
            _ => Encoding.UTF8.GetBytes(text.PadRight(LocalGameServices.MaxSavedGameBytes + 1)),
        };
        cloud.Write(GooglePlayMgr.m_saveFileName, stored);
        // The services get a log of this test's own, so that the warnings can be read at the end.
        var servicesLog = new MemoryLog();

        using var player = Run(games: new LocalGameServices(machine.Files, cloud, servicesLog)).WaitForScene(StartUp.LobbyScene);

        // The start saves, and so does the end of a stage later on, over what the player's other machine may have left.
        Assert.Equal(41, CloudCopy()!.level);
        // Puts the same bytes back over the copy that the start has just written, as a second
        // machine sharing the folder could, then saves as the end of a stage does. The tick lets
        // the save be carried out.
        cloud.Write(GooglePlayMgr.m_saveFileName, stored);
        player.Account.SaveGoogleData();
        player.Tick();

        Assert.Equal(41, CloudCopy()!.level);
        // Two saves met the damaged copy, one at the start and one here, so it is set aside twice.
        // A whole copy is simply written over.
        Assert.Equal(setAside ? [stored, stored] : [], cloud.Damaged.Select(entry => entry.Bytes));
        Assert.Equal(setAside, servicesLog.Warnings.Any(warning => warning.Contains("set aside", StringComparison.Ordinal)));
    }

    private static byte[] FlipTopBit(byte[] bytes, int at)
    {
        // Changes the caller's array in place and returns it so that the call fits in a switch
        // arm.
        bytes[at] ^= 0x80;
        return bytes;
    }

    [Fact]
    public void AnUnreadableCloudFolderGivesANewPlayerAndNoCloudWriteUntilTheCloudHasBeenRead()
    {
        // One store serves the first two runs, so its count of writes runs on from one to the
        // other.
        var unreadable = new Unreadable();
        using (var first = Run(games: Games(unreadable)).WaitForScene(Game.SceneName))
        {
            Assert.Equal((1, 19), (first.Account.select_stagenum, first.StoredRecord.heartcount));
            // The game could not see what the folder holds, so writing now might destroy progress
            // it does not know of.
            Assert.Equal(0, unreadable.Writes);
        }

        // The second run finds the first one's record on disk and opens the lobby, yet the cloud
        // is still unread and nothing may be written by itself.
        using (var second = Run(games: Games(unreadable)).WaitForScene(StartUp.LobbyScene))
        {
            Assert.Equal(0, unreadable.Writes);
            // A save the player asks for by hand goes through all the same; the tick carries it
            // out.
            GooglePlayMgr.instance.SaveToCloud(SaveDataUtility.SaveCloudData(), byHand: true);
            second.Tick();
            Assert.Equal(1, unreadable.Writes);
        }

        // This run uses the readable cloud field, still empty, so the read succeeds and the record
        // with its 19 hearts is copied there.
        using var third = Run().WaitForScene(StartUp.LobbyScene);
        Assert.Equal(19, CloudCopy()!.heartcount);
    }

    [Fact]
    public void AKoreanFirstRunWaitsForBothTermsAndRemembersItsLanguage()
    {
        using var player = Run(new TestDevice { Locale = "ko_KR.UTF-8" });
        player.WaitUntil(() => player.IsShown("terms_default"));
        // Two clicks tick and untick the terms, which leaves the privacy policy alone ticked. Two
        // seconds later the game must still be waiting, with no consent stored.
        player.Click("terms_default");
        player.Click("terms_default");
        player.Click("privacy_default");
        player.Wait(2);
        Assert.Equal(StartUp.StartScene, player.World.Scenes.Name);
        Assert.Equal(0, player.World.Platform.Preferences.GetInt("IsOnPrivacy"));

        // The second tick completes the pair, and that alone lets start-up go on; no further
        // button is pressed.
        player.Click("terms_default");
        player.WaitForScene(Game.SceneName);

        Assert.Equal(("KR", "KR", 1), (player.StoredRecord.lastlanguage, player.Account.DeviceLanguage, player.World.Platform.Preferences.GetInt("IsOnPrivacy")));
        Assert.Equal(18, player.StoredRecord.rankflag);
    }

    /// <summary>The terms page, and what the links of the terms of service and of the privacy policy open.</summary>
    [Theory]
    [InlineData("https://example.com/terms", "https://example.com/terms?detail=sko", "https://example.com/terms?detail=pko")]
    [InlineData("https://example.com/terms?lang=x#top", "https://example.com/terms?lang=x&detail=sko#top", "https://example.com/terms?lang=x&detail=pko#top")]
    [InlineData("https://example.com/?#", "https://example.com/?detail=sko#", "https://example.com/?detail=pko#")]
    [InlineData("https://example.com/t?a=1&#a?b", "https://example.com/t?a=1&detail=sko#a?b", "https://example.com/t?a=1&detail=pko#a?b")]
    public void TheTermsLinksAddTheirDetailToTheQueryOfTheTermsPage(string page, string service, string privacy)
    {
        // The Korean locale is what brings up the page with the links.
        var device = new TestDevice { Locale = "ko_KR.UTF-8" };
        using var player = Run(device, settings: new ServiceSettings { TermsPage = page });
        player.WaitUntil(() => player.IsShown("terms_default"));
        player.Click("Service/Button_Link");
        player.Click("Privacy/Button_Link");

        // The detail goes in front of the fragment and is joined by "?" or "&" as needed:
        // "?lang=x#top" becomes "?lang=x&detail=sko#top". A query that is empty or already ends in
        // "&" gets no second separator, and a "?" inside the fragment does not count as a query.
        Assert.Equal([service, privacy], device.Opened);
    }

    [Theory]
    [InlineData("en_US.UTF-8")]
    [InlineData("ko_KR.UTF-8")]
    public void TheCoverStandsAThirdOfASecondBeforeTheStageOpensWhetherTheTermsWereTickedOrNot(string locale)
    {
        using var player = Run(new TestDevice { Locale = locale });
        // The English row goes straight to the cover and the Korean one stops at the terms first,
        // so the wait ends at whichever shows up, within 60 seconds of game time.
        player.WaitUntil(() => player.IsShown("endcover") || player.IsShown("terms_default"), 60 * GameTime.TicksPerSecond);
        if (player.IsShown("terms_default"))
        {
            player.Click("terms_default");
            player.Click("privacy_default");
            player.WaitUntil(() => player.IsShown("endcover"));
        }

        var after = 0;
        // Counts the ticks that pass in the start scene after the one that showed the cover.
        for (; player.World.Scenes.Name == StartUp.StartScene; after++)
            player.Tick();

        // The tick that shows the cover is the first of the 0.3 s, that is of 18 ticks, after which the stage is asked for.
        Assert.Equal(17, after);
    }

    [Fact]
    public void AnsweringTheConsentFormIsKeptInTheRecordThatIsLoadedAfterIt()
    {
        var analytics = new TestAnalytics();
        using var player = Run(analytics: analytics, settings: new ServiceSettings { ConsentForm = true });
        player.WaitForScene(StartUp.ConsentScene);
        // Three seconds without an answer show that the form does not close by itself.
        player.Wait(3);
        Assert.Equal(StartUp.ConsentScene, player.World.Scenes.Name);
        player.Click("Button_ok");
        player.WaitForScene(Game.SceneName);

        // The answer is given before the record is loaded, so it has to survive the loading and
        // reach the stored record.
        Assert.True(player.StoredRecord.gdpr_agree_new);
        Assert.Equal(1, analytics.Consents);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AVersionTheServerCallsTooOldStopsAtTheUpdateNoticeWhoseButtonOpensTheStoreAndQuits(int verdict, bool tooOld)
    {
        var device = new TestDevice();
        using var player = new TestPlayer(machine).With(device, settings: new ServiceSettings { StorePage = "https://example.com/vellicot" }).Online(Nowhere).Boot();
        // Nothing listens at the server's address, so the verdict is set by hand: 2 means too old
        // and keeps the notice up, while 1 lets the scene move on within the four seconds.
        player.Account.Connected_Server = verdict;
        player.Open(StartUp.VersionCheckScene).Wait(4);

        Assert.Equal(tooOld, player.World.Scenes.Name == StartUp.VersionCheckScene);
        if (!tooOld)
            return;
        player.Click("Button_Update");
        Assert.Equal((true, "https://example.com/vellicot"), (player.World.QuitRequested, Assert.Single(device.Opened)));
    }

    [Fact]
    public void WhileTheVersionIsCheckedDotsCountUpEveryHalfSecond()
    {
        using var player = new TestPlayer(machine).With(new TestDevice()).Online(Nowhere).Boot();
        player.Open(StartUp.VersionCheckScene).Tick();
        var label = player.Shown("Label_Checking").Single().Get<Label>();

        // Five samples half a second apart cover one full round: no dot, one, two, three, then
        // none again after two seconds. With no server to answer, the check is still going on
        // throughout.
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            seen.Add(label.Text);
            player.Wait(0.5f);
        }

        var checking = "Checking the game version";
        Assert.Equal([checking, checking + " .", checking + " . .", checking + " . . .", checking], seen);
    }

    [Fact]
    public void ClosingBeforeTheRecordIsLoadedSavesNothing()
    {
        using var player = Run();
        player.WaitForScene(StartUp.StartScene);
        // Quitting normally is a moment to save, but in this scene the account has not been filled
        // from the disk, and storing it would replace real progress with blank values.
        player.World.NotifyQuit();
        player.Tick(5);

        Assert.Null(machine.Records.Read(SaveDataUtility.PlayerKey));
    }

    /// <summary>
    /// Only the saved games go to the given store; the other store and the log are fresh for each
    /// call.
    /// </summary>
    private static LocalGameServices Games(IRecordStore savedGames) => new(new MemoryRecordStore(), savedGames, new MemoryLog());

    /// <summary>
    /// Starts a player on the shared machine and, unless a test passes its own services, the shared
    /// cloud. It returns at the start of the first scene, so callers wait for the scene they need.
    /// </summary>
    private TestPlayer Run(TestDevice? device = null, TestAnalytics? analytics = null, IGameServices? games = null, ServiceSettings? settings = null) =>
        new TestPlayer(machine)
            .With(device ?? new TestDevice(), analytics, games ?? new LocalGameServices(machine.Files, cloud, new MemoryLog()), settings)
            .StartUp();

    /// <summary>
    /// Gives null both when there is no copy and when the bytes are no record, so callers that use
    /// the result with "!" also assert that a valid copy exists.
    /// </summary>
    private SaveData_Cloud? CloudCopy() =>
        cloud.Read(GooglePlayMgr.m_saveFileName) is { } bytes ? SaveData_Cloud.FromJson(Encoding.UTF8.GetString(bytes)) : null;

    /// <summary>A cloud folder that cannot be read, and counts the writes that reach it.</summary>
    private sealed class Unreadable : IRecordStore
    {
        public int Writes { get; private set; }

        /// <summary>
        /// Throws rather than returning null, because null would mean an empty folder, which the
        /// game may write to.
        /// </summary>
        public byte[]? Read(string key, int maxBytes) => throw new IOException("Permission denied");

        /// <summary>
        /// Only counts; the bytes are dropped, so a write does not make the folder readable.
        /// </summary>
        public void Write(string key, ReadOnlySpan<byte> bytes) => Writes++;

        public void SetAside(string key) { }
    }
}
