namespace Vellicot;

/// <summary>
/// What the record on this machine and the one in the cloud have in common, under the names they are stored by. Both
/// formats grew by appending, and the runs of fields that they share are described here.
/// </summary>
public abstract partial class PlayerRecord : IStoredRecord
{
    /// <summary>The highest stage cleared.</summary>
    public int level;

    /// <summary>Carats.</summary>
    public int jewelCounts;

    // Each field below is stored under its own name and is the twin of an Account field ("m_" and the name, mostly),
    // whose comment says more. Words that recur: "mode" is the classic and hundred-ball modes together; "millile" a
    // ball skin code (see BallCode); "pig" the piggy bank, whose keys buy it open; "noti" the reminder slots;
    // "adcount" the counters that pace full-screen advertisements; "use…Counter" the uses of each item, "AD" those
    // paid for with an advertisement; "rankflag" the number of the flag beside the nickname.
    public int starcounts, starcounts_mode, allstarcounts, _100ballbestscore, classicbestscore;
    public List<StageStar> mapstars = [];
    public List<StageReward> stage_upgraderewards = [], stage_caratrewards = [];
    public List<StageReward> stage_heartupgraderewards = [], stage_upgraderewards_new = [];

    public int item_lastline_destroy_count, item_destroy_vertical_1line_count, item_alldamage_count, item_plusball_count;
    public int use_millile_1, stagestartball, stage_upgradeballcount, stage_upgradecount;
    public readonly bool[] shop_millile = new bool[BallCode.All[^1] + 1];
    public float ingame_changemissilegauge;
    public bool ingame_missilegauge_isfull, firstshot_randomitem;

    public int heartcount, pigkeycount;
    public float pigcount;
    public bool heart_time_ison, pig_time_ison;
    public string heart_time = "", pig_time = "";
    public readonly (bool On, int Id, string Time)[] noti = [.. Enumerable.Repeat((false, 0, ""), ReminderSchedule.SlotCount)];

    public int adcount, adcount_fail, adcount_goout, adcount_new, adcount_new_mode, adcount_pretry, reviewcount;
    public bool adfreebuy, gamestart, lastgooglelogin, startpackbuy, todayattendancebonus, firstAttendance, seereview;
    public string todayattendancebonustime = "", lastlanguage = "";

    public string userid = "", rankingnickname = "", RankingNicknameTime = "";
    public int rankflag;
    public int useLastline_DestroyCounter, useDestroy_Vertical_1lineCounter, useAllDamageCounter, usePlusBallCounter;
    public int useLastline_DestroyADCounter, useDestroy_Vertical_1lineADCounter, useAllDamageADCounter, usePlusBallADCounter;
    public int useReturnCounter;
    public List<int> purchasingList = [];

    public abstract void Describe(IRecordCodec codec);

    /// <summary>More stages cleared than the other record, or as many and more stars.</summary>
    public bool HasGoneFurtherThan(PlayerRecord other) => (level, allstarcounts).CompareTo((other.level, other.allstarcounts)) > 0;

    protected void DescribeProgress(IRecordCodec codec)
    {
        // Every record begins with "true". A file of zeros, as a crash can leave one, would otherwise pass for a player.
        var isPlaying = true;
        codec.Field(ref isPlaying);
        if (!isPlaying)
            throw new InvalidDataException("It is no player record.");

        codec.Field(ref level);
        codec.Field(ref starcounts);
        codec.Field(ref allstarcounts);
        codec.Field(ref item_lastline_destroy_count);
        codec.Field(ref item_destroy_vertical_1line_count);
        codec.Field(ref item_alldamage_count);
        codec.Field(ref item_plusball_count);
        codec.Field(ref jewelCounts);
        codec.AbsentWhenEmpty(ref mapstars);
        codec.Field(ref adfreebuy);
        codec.Field(ref gamestart);
        codec.Field(ref lastgooglelogin);
        codec.Field(ref adcount);
    }

    protected void DescribeScoresAndBalls(IRecordCodec codec)
    {
        codec.Field(ref startpackbuy);
        codec.Field(ref reviewcount);
        codec.Field(ref todayattendancebonus);
        codec.Field(ref firstAttendance);
        codec.Field(ref _100ballbestscore);
        codec.Field(ref seereview);
        codec.Field(ref classicbestscore);
        DescribeReminders(codec, 1, 2);
        codec.Field(ref todayattendancebonustime);
        codec.Field(ref use_millile_1);
        foreach (var code in BallCode.All)
            codec.Field(ref shop_millile[code], $"shop_millile_{code}");
        codec.Field(ref starcounts_mode);
    }

    protected void DescribeClocksAndRewards(IRecordCodec codec)
    {
        var language_device = Localization.English;
        codec.Field(ref lastlanguage);
        codec.Field(ref language_device);
        DescribeReminders(codec, 3, 5);
        codec.Field(ref adcount_new);
        codec.Field(ref adcount_new_mode);
        codec.Field(ref adcount_pretry);
        DescribeReminders(codec, 6, 10);
        DescribeReminders(codec, 11, 13);
        codec.Field(ref ingame_changemissilegauge);
        codec.Field(ref heartcount);
        codec.Field(ref heart_time_ison);
        codec.Field(ref heart_time);
        codec.Field(ref pigkeycount);
        codec.Field(ref pigcount);
        codec.Field(ref pig_time_ison);
        codec.Field(ref pig_time);
        codec.Field(ref stagestartball);
        codec.Field(ref stage_upgradeballcount);
        codec.Field(ref stage_upgradecount);
        codec.Field(ref stage_upgraderewards);
        codec.Field(ref stage_caratrewards);
        codec.Field(ref stage_heartupgraderewards);
    }

    protected void DescribeNickname(IRecordCodec codec)
    {
        codec.Field(ref rankingnickname);
        codec.Field(ref rankflag);
        codec.Field(ref RankingNicknameTime);
    }

    protected void DescribeUseCounters(IRecordCodec codec)
    {
        codec.Field(ref useLastline_DestroyCounter);
        codec.Field(ref useDestroy_Vertical_1lineCounter);
        codec.Field(ref useAllDamageCounter);
        codec.Field(ref usePlusBallCounter);
        codec.Field(ref useLastline_DestroyADCounter);
        codec.Field(ref useDestroy_Vertical_1lineADCounter);
        codec.Field(ref useAllDamageADCounter);
        codec.Field(ref usePlusBallADCounter);
        codec.Field(ref useReturnCounter);
        codec.Field(ref purchasingList);
    }

    /// <summary>A block of slots, counted from 1: first all their flags, then each one's id and time.</summary>
    private void DescribeReminders(IRecordCodec codec, int first, int last)
    {
        for (var slot = first; slot <= last; slot++)
            codec.Field(ref noti[slot - 1].On, $"notipush_on{slot}");
        for (var slot = first; slot <= last; slot++)
        {
            codec.Field(ref noti[slot - 1].Id, $"noti_{slot}");
            codec.Field(ref noti[slot - 1].Time, $"noti_{slot}_time");
        }
    }
}
