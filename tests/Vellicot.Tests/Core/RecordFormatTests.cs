/*
 * Checks the stored forms of a player's account, a binary record and a cloud JSON text, and of the
 * stage snapshot against layouts spelled out here as word lists and hex. Scramble fills the live
 * account from a seed. Bytes or Json then walks the layout's words, asks Value for each one and
 * builds the expected form, which the test compares with what SaveDataUtility wrote. The expected
 * form is next loaded into the account under a second TestPlayer and built again from there.
 * Account.Instance is shared state, so the expected form has to be taken before that second player
 * is made.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vellicot.Tests;

/// <summary>Holds the stored formats against layouts written out here, so that writer and reader cannot go wrong together.</summary>
public class RecordFormatTests
{
    /// <summary>The account's fields, without their "m_", and the constants between them.</summary>
    private const string ByteLayout = """
        true lastclearstage currentstarcount allstarcount item_lastline_destroy_count item_destroy_vertical_1line_count
        item_alldamage_count item_plusball_count myjewel mapstars adfreebuy gamestart lastgooglelogin adcount startpackbuy
        reviewcount todayattendancebonus firstAttendance _100ballbestscore seereview classicbestscore notipush_on1 notipush_on2
        noti_1 noti_1_time noti_2 noti_2_time todayattendancebonustime use_millile shop_millile_1 shop_millile_2 shop_millile_3
        shop_millile_4 shop_millile_11 shop_millile_12 shop_millile_13 shop_millile_14 shop_millile_21 shop_millile_22
        shop_millile_23 shop_millile_24 shop_millile_31 shop_millile_32 shop_millile_33 shop_millile_34 shop_millile_41
        shop_millile_42 shop_millile_43 shop_millile_44 shop_millile_51 shop_millile_52 shop_millile_53 shop_millile_54
        currentstarcount_mode adcount_fail adcount_goout LastLanguage US notipush_on3 notipush_on4 notipush_on5 noti_3
        noti_3_time noti_4 noti_4_time noti_5 noti_5_time adcount_new adcount_new_mode adcount_pretry notipush_on6 notipush_on7
        notipush_on8 notipush_on9 notipush_on10 noti_6 noti_6_time noti_7 noti_7_time noti_8 noti_8_time noti_9 noti_9_time
        noti_10 noti_10_time notipush_on11 notipush_on12 notipush_on13 noti_11 noti_11_time noti_12 noti_12_time noti_13
        noti_13_time ingame_changemissilegauge heartcount heart_time_ison heart_time pig_keycount pigcount pig_time_ison
        pig_time stagestartball stage_upgradeballcount stage_upgradecount stage_upgraderewards stage_caratrewards
        stage_heartupgraderewards ingame_missilegauge_isfull firstshot_randomitem stage_upgraderewards_new 0 0 0 false false
        false false false false false false false false userid gdpr_agree RewardAD_Count RankingNickname RankingFlag
        RankingNicknameTime Rank_ClearFinger gdpr_agree_new useLastline_DestroyCounter useDestroy_Vertical_1lineCounter
        useAllDamageCounter usePlusBallCounter useLastline_DestroyADCounter useDestroy_Vertical_1lineADCounter
        useAllDamageADCounter usePlusBallADCounter useReturnCounter purchasingList
        """;

    /// <summary>The keys, each with its source where that has another name.</summary>
    private const string CloudLayout = """
        isPlaying=true level=lastclearstage starcounts=currentstarcount allstarcounts=allstarcount item_lastline_destroy_count
        item_destroy_vertical_1line_count item_alldamage_count item_plusball_count jewelCounts=myjewel mapstars adfreebuy
        gamestart lastgooglelogin adcount adcount_fail adcount_goout startpackbuy reviewcount todayattendancebonus
        firstAttendance _100ballbestscore seereview classicbestscore notipush_on1 notipush_on2 noti_1 noti_1_time noti_2
        noti_2_time todayattendancebonustime use_millile_1=use_millile shop_millile_1 shop_millile_2 shop_millile_3
        shop_millile_4 shop_millile_11 shop_millile_12 shop_millile_13 shop_millile_14 shop_millile_21 shop_millile_22
        shop_millile_23 shop_millile_24 shop_millile_31 shop_millile_32 shop_millile_33 shop_millile_34 shop_millile_41
        shop_millile_42 shop_millile_43 shop_millile_44 shop_millile_51 shop_millile_52 shop_millile_53 shop_millile_54
        starcounts_mode=currentstarcount_mode lastlanguage=LastLanguage language_device=US notipush_on3 notipush_on4
        notipush_on5 noti_3 noti_3_time noti_4 noti_4_time noti_5 noti_5_time adcount_new adcount_new_mode adcount_pretry
        notipush_on6 notipush_on7 notipush_on8 notipush_on9 notipush_on10 noti_6 noti_6_time noti_7 noti_7_time noti_8
        noti_8_time noti_9 noti_9_time noti_10 noti_10_time notipush_on11 notipush_on12 notipush_on13 noti_11 noti_11_time
        noti_12 noti_12_time noti_13 noti_13_time ingame_changemissilegauge heartcount heart_time_ison heart_time
        pigkeycount=pig_keycount pigcount pig_time_ison pig_time stagestartball stage_upgradeballcount stage_upgradecount
        stage_upgraderewards stage_caratrewards stage_heartupgraderewards stage_upgraderewards_new ingame_missilegauge_isfull
        firstshot_randomitem rankingnickname=RankingNickname rankflag=RankingFlag RankingNicknameTime
        nextRoulettetime=nextBonusItemDate useLastline_DestroyCounter useDestroy_Vertical_1lineCounter useAllDamageCounter
        usePlusBallCounter useLastline_DestroyADCounter useDestroy_Vertical_1lineADCounter useAllDamageADCounter
        usePlusBallADCounter useReturnCounter purchasingList userid playtime
        """;

    // The scrambled moments fall in the days after it, all before the test clock's present: one further ahead than the
    // game sets it would be brought back as it is read.
    private static readonly DateTime NextBonus = new(2029, 2, 3, 4, 5, 6, DateTimeKind.Local);

    // A flag has only two values, so it takes several random accounts to show that two have changed places.
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    /// <summary>
    /// Whole byte arrays are compared, so a field that is missing, added or of another width shifts
    /// everything behind it and fails the test. Two neighbours of the same type that changed places
    /// show only where their values differ, which is why the account is scrambled first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void ThePlayerRecordIsWrittenAndReadInItsLayout(int seed)
    {
        using var first = new TestPlayer().Boot();
        var expected = Bytes(Scramble(Account.Instance, seed));
        SaveDataUtility.Save();
        Assert.Equal(expected, first.Machine.Records.Read("SaveData"));

        using var second = new TestPlayer(first.Machine);
        // A reader that puts a value into the wrong field shows here, because the account is
        // packed again by the same layout and held against the bytes taken before saving.
        SaveDataUtility.Load("SaveData")!.CopyTo(Account.Instance);
        Assert.Equal(expected, Bytes(Account.Instance));
    }

    /// <summary>
    /// The JSON is compared as text, so the order of the keys counts as much as their names and
    /// values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheCloudRecordIsWrittenAndReadInItsLayout(int seed)
    {
        using var first = new TestPlayer().Boot();
        var expected = Json(Scramble(Account.Instance, seed));
        // The next bonus moment is kept in GlobalVariables and not in the account, so Scramble
        // does not reach it. It must be set before the cloud text is written, because the expected
        // text already holds its ticks.
        GlobalVariables.Instance.SetNextBonus(NextBonus);
        Assert.Equal(expected, SaveDataUtility.SaveCloudData());

        using var elsewhere = new TestPlayer().Boot();
        // The expected text has its fractions cut already, so the account gets whole numbers here
        // and gives the same text a second time: 41.75 was written as 41 and stays 41.
        SaveData_Cloud.FromJson(expected)!.CopyTo(Account.Instance);
        Assert.Equal(expected, Json(Account.Instance));
        // Json puts the constant under nextRoulettetime whatever was loaded, so the comparison
        // above cannot tell whether this moment was read. It needs a check of its own.
        Assert.Equal(NextBonus, GlobalVariables.Instance.GetNextBonusDate());
    }

    /// <summary>
    /// Pins absolute offsets, which the layout tests do not state. A change of a field's width
    /// moves them even if writer, reader and word list were all changed together.
    /// </summary>
    [Fact]
    public void AnEmptyPlayerRecordHasItsFixedSizeAndPlaces()
    {
        using var player = new TestPlayer();
        var record = new SaveData();
        var empty = Stored(record);
        (record.level, record.userid) = (3, "äb");
        var filled = Stored(record);

        // 62 flags, 51 whole numbers, 2 fractions, 21 texts and 6 lists, with the one text that is never empty.
        Assert.Equal(382 + "US".Length, empty.Length);
        // The leading flag is the byte 01, and the level follows as four bytes, lowest first. With
        // level 3 the same five bytes read 01 03 00 00 00 further down.
        Assert.Equal("0100000000", Convert.ToHexString(empty, 0, 5));
        // The flag and eight whole numbers take 1 + 8 * 4 = 33 bytes, so the count of the star
        // list starts at 33 and is zero in an empty record.
        Assert.Equal("00000000", Convert.ToHexString(empty, 33, 4));
        // A text is its length in four bytes and then its UTF-8 bytes: 2, then 55 53 for "US".
        Assert.Equal("020000005553", Convert.ToHexString(empty, 126, 6));
        Assert.Equal("0103000000", Convert.ToHexString(filled, 0, 5));
        // The level keeps its four bytes whatever it holds, so only the user id adds to the size:
        // "ä" takes two bytes in UTF-8 and "b" one.
        Assert.Equal(empty.Length + 3, filled.Length);
        // The length in front counts bytes and not characters, so this text of two characters is
        // stored with a 3.
        Assert.Equal("03000000C3A462", Convert.ToHexString(filled, 321, 7));

        // Saves and reads back through the machine's store, so sizes and offsets are those of the
        // stored bytes. Both calls use one key, and the second record replaces the first.
        byte[] Stored(SaveData data)
        {
            Assert.True(SaveDataUtility.Save("SaveData", data));
            return player.Machine.Records.Read("SaveData")!;
        }
    }

    [Fact]
    public void TheStageSnapshotIsWrittenAndReadInItsLayout()
    {
        using var player = new TestPlayer();
        // The first row has seven fields of four bytes and the count of units, the second row the
        // one unit of 30 bytes, the third row the fields behind the list. 0000803F is the fraction
        // 1, 000000C0 is -2. The 00 bytes are flags that the snapshot below leaves false, which
        // still take up their places.
        var expected = Convert.FromHexString(string.Concat(Words("""
            01000000 02000000 03000000 04000000 05000000 06000000 0000803F 01000000
            01000000 0B000000 00000040 000000C0 07000000 08000000 09000000 01 00
            0000003F 0A000000 0B000000 01 00 01 01 00 0C000000 0D000000 0E000000 0F000000 01 00008040 10000000 04000000 11000000
            """)));
        Save_Stage_Object brick = new() { IsBlockOrItem = 1, BrickOrItemType = 11, X = 2, Y = -2, BlockHP = 7, IsWall = true };
        (brick.ArrayX, brick.ArrayY) = (8, 9);
        // Nearly every number is different and mostly runs upward in the order of the layout, so a
        // field in the wrong place can be recognised by its value in the failing output.
        var s = new Save_Stage { stagenum = 1, stage_score = 2, fireballcount = 3, BirckBoard_Y = 1, objectlist = [brick] };
        (s.stage_lastcreateblockcount, s.stage_maxcreateblockcount, s.stage_nextcreateline) = (4, 5, 6);
        (s.Dummy_X, s.remainblockcount, s.start_plusballcount) = (0.5f, 10, 11);
        s.islastline = s.isalldamage = s.isballplus = true;
        (s.ispassball, s.before_ballcount, s.m_buyball_count, s.m_beforepassballcount, s.m_passballison) = (12, 13, 14, 15, true);
        (s.m_passballcount, s.before_blockcount, s.useitem_change_fireline_num, s.m_buyball_count_gauge) = (4, 16, 4, 17);

        SaveDataUtility.Save_Stage(s);

        Assert.Equal(expected, player.Machine.Records.Read("SaveData_Stage"));
        // The strict comparison also refuses members that only one side has, and it looks into the
        // unit of the list, so a field that the reader skips is found unless it holds its default.
        Assert.Equivalent(s, Save_Stage.Read(expected), strict: true);
    }

    /// <summary>
    /// Fills the given account in place from the seed and returns the same object, so that a call
    /// can stand inside Bytes or Json. The random part comes first; the assignments after it
    /// overwrite fields that must stay within what a reader accepts.
    /// </summary>
    private static Account Scramble(Account account, int seed)
    {
        var random = new Random(seed);
        foreach (var field in typeof(Account).GetFields().Where(field => !field.IsStatic && !field.IsInitOnly))
        {
            // The type of the value now in the field decides what replaces it. Arrays and lists
            // fall through unchanged and are filled by hand below. A number below a million plus
            // 0.75 fits a float exactly, so no rounding can disturb the comparison.
            field.SetValue(account, field.GetValue(account) switch
            {
                bool => Flag(),
                int => Number(),
                float => Number() + 0.75f,
                string => $"ä{Number()}",
                DateTime => Moment(),
                var other => other,
            });
        }
        // Only codes that belong to a ball are set, since the array also has places that the
        // layout does not store.
        foreach (var code in BallCode.All)
            account.m_shop_millile[code] = Flag();
        for (var slot = 0; slot < account.m_noti.Length; slot++)
            account.m_noti[slot] = new ReminderSlot { On = Flag(), Id = Number(), Time = Moment() };
        account.mapstars = [new(3, 2), new(4, 1)];
        account.purchasingList = [Number(), Number()];
        account.stage_caratrewards[0].isreward = true;

        // Loading does not carry these two.
        (account.m_adcount, account.m_LastLanguage) = (Account.FirstAdCount, "US");

        // Where the game writes less than any number, a number it writes.
        (account.lastclearstage, account.m_currentstarcount, account.m_allstarcount) = (Number() % 3001, Number() % 9001, Number() % 9001);
        (account.m_use_millile, account.m_reviewcount, account.RankingFlag) = (BallCode.All[Number() % BallCode.All.Count], Number() % 11, Number() % 175 + 1);
        (account.m_adcount_fail, account.m_adcount_goout, account.m_adcount_new) = (Number() % 4, Number() % 4, Number() % 4);
        (account.m_adcount_new_mode, account.m_adcount_pretry, account.m_pigcount) = (Number() % 4, Number() % 4, Number() % 60_000 + 0.75f);
        // The two fields depend on each other: the balls at the start are the first ones plus one
        // for each upgrade, so with 10 first balls and 7 upgrades the account must hold 17.
        account.m_stage_upgradecount = Number() % (RecordRanges.MostUpgrades + 1);
        account.m_stagestartball = StartManager.FirstStartBalls + account.m_stage_upgradecount;
        return account;

        bool Flag() => random.Next(2) == 1;
        int Number() => random.Next(1, 1_000_000);
        // Whole seconds only, at most 999,999 of them or about eleven and a half days, because the
        // stored text of a moment has no smaller unit.
        DateTime Moment() => NextBonus.AddSeconds(Number());
    }

    /// <summary>
    /// Turns one word of a layout into the value it stands for: a constant, an entry of an array, a
    /// moment as ticks, or else the account's field of that name, with or without "m_". A word that
    /// fits none of these ends in a null reference and fails the test.
    /// </summary>
    private static object Value(Account account, string name)
    {
        // The first run of digits in the word is its index. Reminders count from 1 and their array
        // from 0, so noti_3_time is m_noti[2].Time, while shop_millile_31 uses 31 as it stands.
        var number = int.TryParse(Regex.Match(name, @"\d+").Value, out var digits) ? digits : 0;
        // Digits become "#" so that one pattern serves a whole family of words. A name such as
        // _100ballbestscore matches no pattern and is looked up below with its digits intact.
        return Regex.Replace(name, @"\d+", "#") switch
        {
            "true" or "false" => name == "true",
            "#" => number,
            "US" => name,
            "notipush_on#" => account.m_noti[number - 1].On,
            "noti_#" => account.m_noti[number - 1].Id,
            "noti_#_time" => account.m_noti[number - 1].Time,
            "shop_millile_#" => account.m_shop_millile[number],
            "RankingNicknameTime" => $"{account.RankingNicknameTime.Ticks}",
            "nextBonusItemDate" => $"{NextBonus.Ticks}",
            "playtime" => $"{account.m_playtime}",
            _ => (typeof(Account).GetField(name) ?? typeof(Account).GetField("m_" + name))!.GetValue(account)!,
        };
    }

    private static byte[] Bytes(Account account) => [.. Words(ByteLayout).SelectMany(name => Pack(Value(account, name)))];

    /// <summary>
    /// The binary form of one value, built independently of the code under test. Lists are their
    /// count and then their entries, so a StageStar adds 8 bytes and a StageReward 9. A type
    /// without a form throws instead of being left out unnoticed.
    /// </summary>
    private static byte[] Pack(object value) => value switch
    {
        bool flag => [flag ? (byte)1 : (byte)0],
        int number => BitConverter.GetBytes(number),
        float number => BitConverter.GetBytes(number),
        string text => [.. Pack(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)],
        DateTime moment => Pack(Text(moment)),
        StageStar star => [.. Pack(star.stagename), .. Pack(star.clearstar)],
        StageReward reward => [.. Pack(reward.stagename), .. Pack(reward.rewarddata), .. Pack(reward.isreward)],
        System.Collections.IList list => [.. Pack(list.Count), .. list.Cast<object>().SelectMany(Pack)],
        _ => throw new ArgumentException($"{value} has no stored form."),
    };

    private static string Json(Account account)
    {
        // System.Text.Json passes over public fields unless told otherwise, and list entries that
        // keep their data in fields would come out as empty objects.
        var options = new JsonSerializerOptions { IncludeFields = true };
        var json = new JsonObject();
        // A word without "=" splits into one part, which is then both key and source; in
        // "level=lastclearstage" the first part is the key and the last the source.
        foreach (var entry in Words(CloudLayout).Select(word => word.Split('=')))
        {
            var value = Value(account, entry[^1]);
            // The cloud copy has no fractions: the cast cuts towards zero, so 1234.75 is written
            // as 1234.
            var stored = value switch { float number => (int)number, DateTime moment => Text(moment), _ => value };
            json[entry[0]] = JsonSerializer.SerializeToNode(stored, options);
        }
        return json.ToJsonString();
    }

    /// <summary>
    /// The invariant culture keeps "/" and ":" as they are; under another culture they would be
    /// replaced by its own separators and the text would differ from machine to machine.
    /// </summary>
    private static string Text(DateTime moment) => moment.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    private static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
