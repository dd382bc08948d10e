/*
 * Follows saved data through whole starts of the game: a new player's record, damaged and cut
 * records, failed writes, cloud copies and the snapshot of a stage in play. The usual path is to
 * let one TestPlayer store something, spoil the bytes in its machine's store, and boot a second
 * TestPlayer on that machine, or on a new one given only those bytes. On the same machine the last
 * good copy is there to fall back on; on a new one it is not. Account.Instance is shared, so the
 * tests change it while the first player is the current one and check it after the second has
 * started.
 */
using System.Text.Json.Nodes;

namespace Vellicot.Tests;

public class SaveTests
{
    [Fact]
    public void ANewPlayerIsMadeAndStored()
    {
        using var player = new TestPlayer().Boot();
        var record = player.StoredRecord;

        Assert.Equal((20, false, 0, 10), (record.heartcount, record.heart_time_ison, record.jewelCounts, record.stagestartball));
        Assert.Equal((2, true, 255), (record.use_millile_1, record.firstAttendance, record.rankflag));
        Assert.Equal([2], BallCode.All.Where(code => record.shop_millile[code]));
        // The count together with the last entry pins the length and the end of each reward table
        // without listing it.
        Assert.Equal((126, new StageReward(997, 3)), (record.stage_upgraderewards.Count, record.stage_upgraderewards[^1]));
        Assert.Equal((377, new StageReward(2997, 3)), (record.stage_upgraderewards_new.Count, record.stage_upgraderewards_new[^1]));
        Assert.Equal((370, new StageReward(2993, 800)), (record.stage_caratrewards.Count, record.stage_caratrewards[^1]));
        Assert.Equal([9, 25, 41, 57], record.stage_heartupgraderewards.Select(reward => reward.stagename));
    }

    /// <summary>
    /// Cuts the record at every possible length and notes how many bytes are missing where it still
    /// counts as whole. Such a record may end before one of the groups near its end, but not within
    /// a group.
    /// </summary>
    [Fact]
    public void OnlyAPrefixThatEndsBetweenTheLateGroupsIsWhole()
    {
        using var player = Veteran();
        var bytes = player.Machine.Records.Read("SaveData")!;

        var missing = Enumerable.Range(0, bytes.Length)
            .Where(length => SaveData.Read(bytes[..length]).IsWhole)
            .Select(length => bytes.Length - length);

        // Missing 40 bytes are nine counters of four bytes and the count of an empty purchasing
        // list. One more is the flag gdpr_agree_new, 31 more the four ranking fields, then 4 for
        // RewardAD_Count, 1 for gdpr_agree and 4 for the empty user id, which makes 81. The
        // complete record is not among the lengths tried.
        Assert.Equal([81, 77, 76, 72, 41, 40], missing);
    }

    [Fact]
    public void ACorruptRecordStillStartsTheGame()
    {
        using var veteran = Veteran();
        var random = new Random(1);
        for (var round = 0; round < 150; round++)
        {
            // The front and the back hold the counts and texts; the middle is all rewards.
            var bytes = veteran.Machine.Records.Read("SaveData")!;
            // Adding the length before the remainder turns -100 to -1 into the last hundred bytes,
            // while 0 to 699 stay at the front.
            for (var i = 0; i < 3; i++)
                bytes[(random.Next(-100, 700) + bytes.Length) % bytes.Length] = (byte)random.Next(256);
            // The new machine has the corrupt record and no last good copy, so the game has to
            // manage with what it can read.
            var machine = new HeadlessMachine();
            machine.Records.Write("SaveData", bytes);

            using var player = new TestPlayer(machine).Boot();
            player.Tick();
            // Whatever was read, the record stored after the start must be a whole one again.
            Assert.True(player.StoredRecord.IsWhole);
        }
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("zeros")]
    [InlineData("wild count")]
    [InlineData("larger than the writer takes")]
    public void ADamagedRecordIsSetAsideAndTheLastGoodCopyLoaded(string damage)
    {
        using var before = Veteran();
        var records = before.Machine.Records;
        var good = records.Read("SaveData")!;
        // The cut falls within the leading numbers. The wild count puts 7F FF FF FF, lowest byte
        // first, over the four bytes at 33 where the number of stars stands, so the list claims
        // 2,147,483,647 entries. The large one is the good record padded to 500,001 bytes, so its
        // front is intact.
        byte[] damaged = damage switch
        {
            "cut" => good[..20],
            "zeros" => new byte[good.Length],
            "larger than the writer takes" => [.. good, .. new byte[500_001 - good.Length]],
            _ => [.. good[..33], 0xFF, 0xFF, 0xFF, 0x7F, .. good[37..]],
        };
        // Only the player record is overwritten; the last good copy in the same store stays as the
        // first player left it.
        records.Write("SaveData", damaged);

        using var player = new TestPlayer(before.Machine).Boot();

        // The start also writes the repaired record back, so the next start finds it sound.
        Assert.Equal(good, records.Read("SaveData"));
        Assert.Equal(damaged, Assert.Single(records.Damaged).Bytes);
        Assert.Collection(player.Log.Warnings,
            why => Assert.StartsWith("SaveDataManager.Load Exception: ", why),
            moved => Assert.EndsWith(" has been set aside.", moved));
    }

    [Fact]
    public void WithoutACopyACutRecordIsCompletedFromANewPlayers()
    {
        using var before = Veteran();
        var machine = new HeadlessMachine();
        // The first 37 bytes are the flag, eight numbers and the count of stars. Behind them 18 of
        // the 20 stars fit whole, with 8 bytes each, and 3 bytes of the next, which is dropped.
        machine.Records.Write("SaveData", before.Machine.Records.Read("SaveData").AsSpan(0, 37 + 8 * 18 + 3));

        using var player = new TestPlayer(machine).Boot();

        var record = player.StoredRecord;
        Assert.Equal((20, 750, 18), (record.level, record.jewelCounts, record.mapstars.Count));
        // Fields behind the cut get a new player's values, except firstAttendance: it is true for
        // a new player but false here.
        Assert.Equal((20, 10, 2, false), (record.heartcount, record.stagestartball, record.use_millile_1, record.firstAttendance));
        // The reward table comes from a new player too, so its entries up to stage 20 are marked
        // as received again; otherwise the carats of stage 17 could be collected twice.
        Assert.Equal([17], record.stage_caratrewards.Where(reward => reward.isreward).Select(reward => reward.stagename));
    }

    [Fact]
    public void ACutRecordWhoseStarsAreLostPaysTheRewardsOfItsClearedStagesNoMore()
    {
        using var before = Veteran();
        var machine = new HeadlessMachine();
        // The cut falls right behind the count, which says 20 while no star follows. The last
        // cleared stage and the carats stand before it and survive.
        machine.Records.Write("SaveData", before.Machine.Records.Read("SaveData").AsSpan(0, 37));

        using var player = new TestPlayer(machine).Boot();

        var account = player.Account;
        Assert.Equal((20, 750, 0), (account.lastclearstage, account.m_myjewel, account.mapstars.Count));
        // With no stars left, only the last cleared stage can tell that these stages were paid
        // before.
        Assert.All(new[] { 1, 5, 9, 10, 13, 17 }, stage => Assert.Null(ClearReward.Grant(account, stage)));
        Assert.Equal((750, 20), (account.m_myjewel, account.m_heartcount));
        // The stage after the last cleared one still pays, so the rule does not block rewards
        // altogether.
        Assert.Equal(new ClearReward(ClearReward.TicketIcon, 5), ClearReward.Grant(account, 21));
    }

    /// <summary>A stored ball in use that the player does not own gives way to the lowest owned one; a code that is no ball is damage.</summary>
    [Theory]
    [InlineData(13, new[] { 2 }, 2)]
    [InlineData(33, new[] { 31, 44 }, 31)]
    [InlineData(44, new int[0], 2)]
    [InlineData(33, new int[0], 2)]
    [InlineData(12, new[] { 12, 31 }, 12)]
    public void AStoredBallInUseIsOneThePlayerOwns(int stored, int[] owned, int used)
    {
        // Both ways into the game are tried, the direct boot and the start through a device, since
        // either one has to put the ball right.
        foreach (var start in new Func<TestPlayer, TestPlayer>[] { player => player.Boot(), player => player.With(new TestDevice()).StartUp() })
        {
            using var before = new TestPlayer().Boot();
            var account = before.Account;
            // A new player owns a ball already, so the array is emptied first to leave exactly the
            // balls of the row.
            Array.Clear(account.m_shop_millile);
            foreach (var code in owned)
                account.m_shop_millile[code] = true;
            (account.m_use_millile, account.m_firstAttendance) = (stored, false);
            SaveDataUtility.Save();

            using var player = start(new TestPlayer(before.Machine));
            // Only the start through a device passes through scenes, and the account is checked
            // once the title has come up.
            if (player.World.Find<IDevice>() is not null)
                player.WaitForScene(TitlePanel.SceneName);

            Assert.Equal(used, player.Account.m_use_millile);
            // A player who owns no ball at all is given the first one, so the record never ends
            // with a ball in use that is not owned.
            var expectedOwned = owned.Length == 0 ? [BallCode.First] : owned;
            // The correction must reach the last good copy as well, or a later repair would bring
            // the old ball back.
            foreach (var record in new[] { player.StoredRecord, SaveData.Read(player.Machine.Records.Read(SaveDataUtility.LastGoodKey)!) })
            {
                Assert.Equal(used, record.use_millile_1);
                Assert.Equal(expectedOwned, BallCode.All.Where(code => record.shop_millile[code]));
            }
            var warned = player.Log.Warnings.Where(line => line.StartsWith("The ball in use", StringComparison.Ordinal));
            // One warning for a ball that was replaced, none for the row where 12 is owned and
            // stays in use.
            Assert.Equal(stored == used ? 0 : 1, warned.Count());
        }
    }

    [Fact]
    public void AFailedWriteKeepsTheOldRecord()
    {
        using var player = Veteran();
        player.Machine.Records.IsFull = true;
        // Makes the account differ from the stored record, so that a write which went through in
        // part or in full would show below.
        Account.Instance.MyJewel = 1;

        // A full store is reported by the result and one warning, not by an exception to the
        // caller.
        Assert.False(SaveDataUtility.Save("SaveData", SaveData.Of(Account.Instance)));
        Assert.StartsWith("SaveDataManager.Save Exception: ", Assert.Single(player.Log.Warnings));
        Assert.Equal(750, player.StoredRecord.jewelCounts);
    }

    /// <summary>
    /// Each turn saves, so a full store fails again and again. The player is told at the first
    /// failure, left alone during the following ones, and told again only once a successful save
    /// lies between.
    /// </summary>
    [Fact]
    public void AFailedSaveIsToldOnceAndAgainOnlyAfterASaveHasGoneThrough()
    {
        using var player = TestPlayer.AtStage(1);
        bool IsTold() => player.World.Scenes.Root!.All<GamePopupPanel>().Any(panel => panel.isOpened);

        player.Machine.Records.IsFull = true;
        player.PlayTurn(10).Tick(30);
        Assert.True(IsTold());
        player.Click("Button_ok");
        player.Tick(30);
        Assert.False(IsTold());

        player.PlayTurn(-10).Tick(30);
        Assert.False(IsTold());

        // This turn saves successfully and thereby ends the first run of failures; the next failed
        // save counts as new.
        player.Machine.Records.IsFull = false;
        player.PlayTurn(10).Tick(30);
        player.Machine.Records.IsFull = true;
        player.PlayTurn(-10).Tick(30);
        Assert.True(IsTold());
    }

    [Fact]
    public void AFailedSaveIsToldThroughSceneChangesUntilItIsAnswered()
    {
        var machine = new HeadlessMachine();
        machine.Records.IsFull = true;
        using var player = new TestPlayer(machine).With(new TestDevice()).StartUp();
        bool IsTold() => player.World.Scenes.Root!.All<GamePopupPanel>().Any(panel => panel.isOpened);

        // A new player's first save fails under the logo, which then gives way to the first stage.
        player.WaitForScene(Game.SceneName).Tick(30);
        Assert.True(IsTold());
        player.Click("Button_ok");
        player.Tick(30);
        Assert.False(IsTold());

        // The store is still full on the way to the lobby, yet the answered message must not come
        // back with the new scene.
        player.Click("Button_Pause");
        player.Click("Button_Home");
        player.Click("Button_OK");
        player.WaitForScene(StartUp.LobbyScene).Tick(30);
        Assert.False(IsTold());
    }

    [Fact]
    public void AnOutdatedCloudRecordGetsTheCurrentRewardsAndTheCountrysFlag()
    {
        // Spoils a sound copy the way an old or odd one might look. The keys all stay, since a
        // missing one would make the reader refuse the text, while a list that is null and times
        // that cannot be read are accepted and replaced when copied.
        var text = RecordRangeTests.CloudText(json =>
        {
            (json["level"], json["mapstars"], json["heart_time"], json["RankingNicknameTime"]) = (40, null, "soon", "-5");
            (json["rankflag"], json["todayattendancebonustime"]) = (0, "");
            json["stage_caratrewards"] = JsonNode.Parse("""[{"stagename":1001,"rewarddata":600,"isreward":false}]""");
            json["stage_upgraderewards_new"] = JsonNode.Parse("""[{"stagename":42,"rewarddata":7,"isreward":false}]""");
        });
        using var player = new TestPlayer();
        var account = Account.Instance;
        // Must be set before the copy, because a stored flag of 0 is replaced by the flag of the
        // device's country during it.
        account.DeviceLanguage = "KR";

        SaveData_Cloud.FromJson(text)!.CopyTo(account);

        // Level 40 covers the carat rewards of stages 17 and 33, so both are marked as received
        // although the text did not have them.
        Assert.Equal([17, 33], account.stage_caratrewards.Where(reward => reward.isreward).Select(reward => reward.stagename));
        // The 377 entries of the current table come first, and the one that only the text knew is
        // kept behind them, which makes 378.
        Assert.Equal((378, new StageReward(42, 7)), (account.stage_upgraderewards_new.Count, account.stage_upgraderewards_new[^1]));
        // The heart time "soon" cannot be read and becomes the present; the attendance bonus is
        // set a day back.
        Assert.Equal((player.World.Now, player.World.Now.AddDays(-1)), (account.m_heart_time, account.m_todayattendancebonustime));
        Assert.Equal((18, Account.NeverRegistered), (account.RankingFlag, account.RankingNicknameTime));
    }

    /// <summary>
    /// Text that is not an object of the expected shape gives null and no exception: a list at the
    /// top, a text for a number, a number far beyond int, or a null among the stars.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"level":"high"}""")]
    [InlineData("""{"level":1e99}""")]
    [InlineData("""{"mapstars":[null]}""")]
    public void AMalformedCloudTextIsNoRecord(string text) => Assert.Null(SaveData_Cloud.FromJson(text));

    [Theory]
    [InlineData("sound", true)]
    [InlineData("too big to replace the one before", true)]
    [InlineData("cleaned", false)]
    [InlineData("cut", false)]
    [InlineData("no layout", false)]
    [InlineData("unknown brick", false)]
    [InlineData("unknown pickup", false)]
    [InlineData("nowhere", false)]
    [InlineData("five fire lines", false)]
    [InlineData("bytes after its last field", true)]
    [InlineData("a brick as strong as the strongest of its layout", true)]
    [InlineData("a brick stronger than any of its layout", false)]
    [InlineData("a stage that a player who has cleared six cannot open", false)]
    [InlineData("a stage cleared before", true)]
    [InlineData("the balls of the player's progress", true)]
    [InlineData("a ball more than the player's progress gives", false)]
    [InlineData("a volley with the longest pass and both items", true)]
    [InlineData("a ball more than the longest pass and both items give", false)]
    public void OnlyASnapshotThatCanBeRestoredIsOffered(string state, bool offered)
    {
        // A player who has cleared six stages begins each with 30 balls, and stage 7 has neither pickups nor bricks of more than 12,345.
        const int StartBalls = 30, MostTurnBalls = 1323;
        // Stage 7 gets a tiny layout with known hit points, and stage 8 has its layout removed, so
        // the limits tested below do not depend on the game's own stages.
        using var before = new TestPlayer(PatchedContent.Machine(("map/7.txt", "[data]|1,1,|[data]|5,12345,|"), ("map/8.txt", null))).Boot();
        (Account.Instance.lastclearstage, Account.Instance.m_firstAttendance) = (6, false);
        SaveDataUtility.Save();
        var entry = new Save_Stage_Object { IsBlockOrItem = 1, BrickOrItemType = 25, X = 14, Y = -470, BlockHP = 5 };
        var snapshot = new Save_Stage { stagenum = 7, BirckBoard_Y = 320, before_ballcount = 10, useitem_change_fireline_num = 1, objectlist = [entry] };
        // A sound snapshot is stored first, so the case that cannot be written has an earlier one
        // to fall back on.
        SaveDataUtility.Save_Stage(snapshot);
        switch (state)
        {
            // 664 units of 30 bytes and the 82 bytes around them make 20,002. The write is refused
            // and the first snapshot stays, which is why one is still offered, with its single
            // unit.
            case "too big to replace the one before": snapshot.objectlist = [.. Enumerable.Repeat(entry, 664)]; break;
            case "no layout": snapshot.stagenum = 8; break;
            case "unknown brick": entry.BrickOrItemType = 26; break;
            case "unknown pickup": entry.IsBlockOrItem = 2; break;
            case "nowhere": entry.Y = float.NaN; break;
            case "five fire lines": snapshot.useitem_change_fireline_num = 5; break;
            case "a brick as strong as the strongest of its layout": entry.BlockHP = 12_345; break;
            case "a brick stronger than any of its layout": entry.BlockHP = 12_346; break;
            case "a stage that a player who has cleared six cannot open": snapshot.stagenum = 8; break;
            case "a stage cleared before": snapshot.stagenum = 1; break;
            // Both counts are put at the limit, and the next case goes one over it to show that
            // the limit is exact.
            case "the balls of the player's progress": snapshot.before_ballcount = snapshot.m_beforepassballcount = StartBalls; break;
            case "a ball more than the player's progress gives": snapshot.before_ballcount = StartBalls + 1; break;
            case "a volley with the longest pass and both items": snapshot.fireballcount = MostTurnBalls; break;
            case "a ball more than the longest pass and both items give": snapshot.fireballcount = MostTurnBalls + 1; break;
        }
        // Hit points are measured against the layout of the snapshot's own stage, which is now
        // stage 1 and not the patched stage 7, so the brick is made as weak as it can be.
        if (state == "a stage cleared before")
            entry.BlockHP = 1;
        // The result is not asserted because this save is meant to fail in the case that is too
        // big.
        SaveDataUtility.Save_Stage(snapshot);
        if (state == "cleaned")
            SaveDataUtility.Save_Stage_Clean();
        if (state == "cut")
            before.Machine.Records.Write("SaveData_Stage", before.Machine.Records.Read("SaveData_Stage").AsSpan(..^1));
        // The reader stops behind the last field it knows, so extra bytes do no harm, whereas a
        // single missing byte does.
        if (state == "bytes after its last field")
            before.Machine.Records.Write("SaveData_Stage", [.. before.Machine.Records.Read("SaveData_Stage")!, 0, 7, 255]);

        using var player = new TestPlayer(before.Machine).Boot();

        Assert.Equal(offered, Account.Instance.m_loadstage_success);
        // One unit is expected for every snapshot offered, including the case with 664, where it
        // proves that the earlier one was loaded.
        Assert.Equal(offered ? 1 : null, Account.Instance.m_loadstage_data?.objectlist.Count);
    }

    [Theory]
    [InlineData("hit points that add up past a whole number")]
    [InlineData("a high bit flipped in two bricks")]
    [InlineData("thousands of units")]
    [InlineData("a brick far off the board")]
    [InlineData("a brick between two rows")]
    [InlineData("a pickup under the losing row")]
    [InlineData("a brick without hit points")]
    [InlineData("more balls than any stage gives")]
    [InlineData("a launcher beyond the wall")]
    [InlineData("a board that has moved up")]
    [InlineData("a stage beyond the one after the last cleared")]
    [InlineData("the volley of a stage far ahead")]
    public void ASnapshotTheGameCouldNotHaveWrittenIsSetAsideUnoffered(string damage)
    {
        // Two real turns on stage 2 give a snapshot that the game itself wrote, so the change made
        // below is the only thing wrong with it.
        using var before = TestPlayer.AtStage(2).PlayTurn(0).PlayTurn(30);
        var records = before.Machine.Records;
        var snapshot = SaveDataUtility.Load_Stage()!;
        var bricks = snapshot.objectlist.Where(entry => entry.IsBlockOrItem == Save_Stage_Object.BrickEntry).ToList();
        switch (damage)
        {
            case "hit points that add up past a whole number": bricks.Take(8).ToList().ForEach(brick => brick.BlockHP = int.MaxValue); break;
            // Bit 30 adds 1,073,741,824 to each brick. One alone still fits an int, but two come
            // to 2,147,483,648 and pass its maximum by one even before their own hit points are
            // counted.
            case "a high bit flipped in two bricks": bricks.Take(2).ToList().ForEach(brick => brick.BlockHP |= 1 << 30); break;
            case "a brick far off the board": bricks[0].X = 1e30f; break;
            case "a brick between two rows": bricks[0].Y += 1; break;
            case "a brick without hit points": bricks[0].BlockHP = 0; break;
            case "a pickup under the losing row":
                // A unit's place is relative to the board, so the board's height is taken off to
                // stay under the losing row wherever the board stands: at a height of 320 this
                // gives -918.
                snapshot.objectlist.Add(new Save_Stage_Object { IsBlockOrItem = 2, BrickOrItemType = 1, X = 14, Y = -534 - snapshot.BirckBoard_Y - 64 });
                break;
            case "more balls than any stage gives": snapshot.before_ballcount = 100_000; break;
            case "a launcher beyond the wall": snapshot.Dummy_X = 400; break;
            case "a board that has moved up": snapshot.BirckBoard_Y = BoardGrid.ContainerOrigin.Y + BoardGrid.Cell; break;
            case "a stage beyond the one after the last cleared": snapshot.stagenum = 4; break;
            case "the volley of a stage far ahead": snapshot.fireballcount = 16_394; break;
        }
        // The writer accepts these values, so it is the loading that has to refuse them.
        Assert.True(SaveDataUtility.Save_Stage(SaveDataUtility.StageKey, snapshot));
        var stored = records.Read(SaveDataUtility.StageKey)!;
        // Built from the saved bytes afterwards, because 5000 units take about 150,000 bytes, far
        // more than the size at which the writer refuses a snapshot.
        if (damage == "thousands of units")
            stored = WithUnits(stored, 5000);
        records.Write(SaveDataUtility.StageKey, stored);

        using var player = new TestPlayer(before.Machine).Boot();

        Assert.False(Account.Instance.m_loadstage_success);
        Assert.Equal(stored, Assert.Single(records.Damaged).Bytes);
        Assert.Collection(player.Log.Warnings,
            why => Assert.StartsWith("SaveDataManager.Load_Stage Exception: ", why),
            moved => Assert.EndsWith(" has been set aside.", moved));
    }

    /// <summary>The stored snapshot with its first unit copied over and over into all of the given count.</summary>
    private static byte[] WithUnits(byte[] snapshot, int count)
    {
        // Seven fields of four bytes stand before the count of units.
        const int CountAt = 28;
        var units = BitConverter.ToInt32(snapshot, CountAt);
        // The first unit starts right behind the four bytes of the count, so the snapshot must
        // have at least one.
        var unit = snapshot.AsSpan(CountAt + 4, Save_Stage_Object.Bytes).ToArray();
        // Puts the front, the new count, the copies and the fields behind the old units together
        // again, so the layout is intact and only the number of units is absurd.
        return [.. snapshot[..CountAt], .. BitConverter.GetBytes(count), .. Enumerable.Repeat(unit, count).SelectMany(bytes => bytes),
            .. snapshot[(CountAt + 4 + units * Save_Stage_Object.Bytes)..]];
    }

    /// <summary>A player with twenty stages and 750 carats, as the game stores one after loading it.</summary>
    internal static TestPlayer Veteran()
    {
        // This first player only prepares the record and is disposed on return. The one handed
        // back has been booted from it on the same machine, and the caller has to dispose it.
        using var player = new TestPlayer().Boot();
        var account = Account.Instance;
        // Stars are entered for each of the twenty stages, which gives the star list its 20
        // entries of 8 bytes that the tests with cut records count on.
        for (var stage = 1; stage <= 20; stage++)
            account.SetMapStarData(new StageStar(stage, 3));
        (account.lastclearstage, account.MyJewel, account.m_firstAttendance) = (20, 750, false);
        SaveDataUtility.Save();
        return new TestPlayer(player.Machine).Boot();
    }
}
