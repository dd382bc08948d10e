namespace Vellicot;

/// <summary>
/// What the game itself writes in every field of every record it stores: the player record (on this machine, its last
/// good copy and the cloud copy), the stage in progress, the single numbers, the preferences and the profile. A record
/// holding anything else is damaged, as one that does not parse, and is never taken up or written back.
/// </summary>
public static class RecordRanges
{
    /// <summary>Where a count that only grows stays (carats, hearts, items, keys, uses): <see cref="Account.Add"/> stops there.</summary>
    public const int Ceiling = int.MaxValue;

    /// <summary>
    /// The piggy bank's carats stay here: as much as the stars of every stage pay into it, which a stage set back by
    /// support could otherwise pay again and again.
    /// </summary>
    public const float MostPigCarats = 60_000;

    /// <summary>The stars of one cleared stage.</summary>
    public const int MostStars = 3;

    /// <summary>
    /// The most start-ball upgrades: as many as the tickets that every stage's first clear gives. Each upgrade spends a
    /// ticket; tickets that support gives again buy none beyond this.
    /// </summary>
    public static readonly int MostUpgrades = DefaultRewards.UpgradeTickets().Sum(reward => reward.rewarddata);

    private static readonly FieldRange Count = FieldRange.Whole(0, Ceiling);
    private static readonly FieldRange Stage = FieldRange.Whole(1, Account.max_stage);

    /// <summary>Anything a fraction may be but NaN or infinite.</summary>
    private static readonly FieldRange Finite = FieldRange.Fraction(float.MinValue, float.MaxValue);

    private static readonly RangeTable Stars = new()
    {
        ["stagename"] = Stage,
        ["clearstar"] = FieldRange.Whole(1, MostStars),
    };

    /// <summary>The player record, in either of its two forms.</summary>
    public static readonly RangeTable Player = MakePlayer();

    public static readonly RangeTable StageInProgress = new()
    {
        ["stagenum"] = Stage,
        ["stage_score"] = Count,
        ["fireballcount"] = Count,
        ["stage_lastcreateblockcount"] = Count,
        ["stage_maxcreateblockcount"] = Count,
        ["stage_nextcreateline"] = FieldRange.Whole(0, Game.FirstRows),
        ["BirckBoard_Y"] = Finite,
        ["objectlist"] = FieldRange.Records(Save_Stage.MaxUnits, new RangeTable
        {
            ["IsBlockOrItem"] = FieldRange.Whole(Save_Stage_Object.BrickEntry, Save_Stage_Object.EmptyEntry),
            ["BrickOrItemType"] = Count,
            ["X"] = Finite,
            ["Y"] = Finite,
            ["BlockHP"] = Count,

            // The game leaves both at 0, and nothing reads them.
            ["ArrayX"] = FieldRange.Whole(int.MinValue, int.MaxValue),
            ["ArrayY"] = FieldRange.Whole(int.MinValue, int.MaxValue),
            ["IsWall"] = FieldRange.Flag,
            ["reverse_onoff"] = FieldRange.Flag,
        }),
        ["Dummy_X"] = FieldRange.Fraction(-BoardGrid.LaunchLimit, BoardGrid.LaunchLimit),
        ["remainblockcount"] = Count,
        ["start_plusballcount"] = FieldRange.Flag,
        ["islastline"] = FieldRange.Flag,
        ["isvertical_1line"] = FieldRange.Flag,
        ["isalldamage"] = FieldRange.Flag,
        ["isballplus"] = FieldRange.Flag,
        ["ischangeballline"] = FieldRange.Flag,
        ["ispassball"] = FieldRange.Whole(0, TurnRules.LongestPass),
        ["before_ballcount"] = FieldRange.Whole(1, Ceiling),
        ["m_buyball_count"] = Count,
        ["m_beforepassballcount"] = Count,
        ["m_passballison"] = FieldRange.Flag,
        ["m_passballcount"] = FieldRange.Fraction(0, float.MaxValue),
        ["before_blockcount"] = Count,
        ["useitem_change_fireline_num"] = FieldRange.Whole(1, Save_Stage.MaxFireLines),
        ["m_buyball_count_gauge"] = Count,
    };

    /// <summary>The records that hold one number each, by key. The two moments are any that the clock gives.</summary>
    public static readonly RangeTable Numbers = new()
    {
        [GlobalVariables.AttendanceCountKey] = Count,
        [GlobalVariables.LastAttendanceKey] = FieldRange.Whole(long.MinValue, long.MaxValue),
        [GlobalVariables.NextBonusKey] = FieldRange.Whole(long.MinValue, long.MaxValue),

        // Nothing in the game writes the speed; one that is not above zero would keep the balls from ever landing.
        [Game.GameSpeedKey] = FieldRange.Fraction(float.Epsilon, float.MaxValue),
    };

    /// <summary>The preferences, each a whole number; the game writes no other key.</summary>
    public static readonly RangeTable Preferences = new()
    {
        // The first start stores 0, and nothing stores 1: that is what a missing key reads as.
        [GlobalVariables.FirstPlayKey] = FieldRange.Zero,
        [GlobalVariables.AlarmKey] = FieldRange.Flag,
        [SoundManager.MusicKey] = FieldRange.Flag,
        [SoundManager.EffectKey] = FieldRange.Flag,
        [Account.PrivacyKey] = FieldRange.Flag,
        [GooglePlayMgr.WritesHeldKey] = FieldRange.Flag,
    };

    /// <summary>The preferences as their store takes them: the least and the most of each key.</summary>
    public static IReadOnlyDictionary<string, (int Min, int Max)> PreferenceValues =>
        Preferences.ToDictionary(row => row.Key, row => ((int)row.Value.Min, (int)row.Value.Max));

    /// <summary>What the profile holds: the game's own achievements, and best scores on its own leaderboards.</summary>
    public static readonly RangeTable Profile = new()
    {
        ["signedIn"] = FieldRange.Flag,
        ["achievements"] = FieldRange.Values(GooglePlayMgr.AchievementIds.Count, FieldRange.OneOfWords(GooglePlayMgr.AchievementIds.Values)),

        // One record whose keys are the leaderboards, each of them there once a score has been reported.
        ["scores"] = FieldRange.Records(1, new RangeTable(GooglePlayMgr.LeaderboardIds.Values.Select(board => KeyValuePair.Create(board, FieldRange.Whole(1, Ceiling))))),
    };

    /// <summary>The table of a record's own fields.</summary>
    public static RangeTable Of(IStoredRecord record) => record switch
    {
        PlayerRecord => Player,
        Save_Stage => StageInProgress,
        _ => throw new InvalidOperationException($"A {record.GetType().Name} has no table of what the game writes."),
    };

    private static RangeTable MakePlayer()
    {
        var adPace = FieldRange.Whole(0, StartManager.FirstAdPace);
        var table = new RangeTable
        {
            ["isPlaying"] = FieldRange.True,
            ["level"] = FieldRange.Whole(0, Account.max_stage),

            // The stage gauge holds no more stars than every stage gives; the modes' gauge is paid once a game.
            ["starcounts"] = FieldRange.Whole(0, MostStars * Account.max_stage),
            ["starcounts_mode"] = Count,
            ["allstarcounts"] = FieldRange.Whole(0, MostStars * Account.max_stage),
            ["_100ballbestscore"] = Count,
            ["classicbestscore"] = Count,
            ["mapstars"] = FieldRange.Records(Account.max_stage, Stars),
            ["item_lastline_destroy_count"] = Count,
            ["item_destroy_vertical_1line_count"] = Count,
            ["item_alldamage_count"] = Count,
            ["item_plusball_count"] = Count,
            ["jewelCounts"] = Count,
            ["adfreebuy"] = FieldRange.Flag,
            ["gamestart"] = FieldRange.Flag,
            ["lastgooglelogin"] = FieldRange.Flag,
            ["adcount"] = FieldRange.Whole(0, Account.FirstAdCount),
            ["adcount_fail"] = adPace,
            ["adcount_goout"] = adPace,
            ["adcount_new"] = adPace,
            ["adcount_new_mode"] = adPace,
            ["adcount_pretry"] = adPace,
            ["startpackbuy"] = FieldRange.Flag,
            ["reviewcount"] = FieldRange.Whole(0, ReviewPrompt.Most),
            ["todayattendancebonus"] = FieldRange.Flag,
            ["firstAttendance"] = FieldRange.Flag,
            ["seereview"] = FieldRange.Flag,
            ["todayattendancebonustime"] = FieldRange.Text,
            ["use_millile_1"] = FieldRange.OneOf(BallCode.All),
            ["lastlanguage"] = FieldRange.Text,
            ["language_device"] = FieldRange.Text,
            ["ingame_changemissilegauge"] = FieldRange.Fraction(0, float.MaxValue),
            ["ingame_missilegauge_isfull"] = FieldRange.Flag,
            ["firstshot_randomitem"] = FieldRange.Flag,
            ["heartcount"] = Count,
            ["heart_time_ison"] = FieldRange.Flag,
            ["heart_time"] = FieldRange.Text,
            ["pigkeycount"] = Count,
            ["pigcount"] = FieldRange.Fraction(0, MostPigCarats),
            ["pig_time_ison"] = FieldRange.Flag,
            ["pig_time"] = FieldRange.Text,
            ["stagestartball"] = FieldRange.Whole(StartManager.FirstStartBalls, StartManager.FirstStartBalls + MostUpgrades),
            ["stage_upgradeballcount"] = Count,
            ["stage_upgradecount"] = FieldRange.Whole(0, MostUpgrades),
            ["stage_upgraderewards"] = Rewards(DefaultRewards.FirstUpgradeTickets()),
            ["stage_caratrewards"] = Rewards(DefaultRewards.Carats()),
            ["stage_heartupgraderewards"] = Rewards(DefaultRewards.Hearts()),
            ["stage_upgraderewards_new"] = Rewards(DefaultRewards.UpgradeTickets()),
            ["RewardBridge"] = FieldRange.Zero,
            ["userid"] = FieldRange.Text,
            ["gdpr_agree"] = FieldRange.Flag,
            ["gdpr_agree_new"] = FieldRange.Flag,
            ["RewardAD_Count"] = Count,
            ["rankingnickname"] = FieldRange.Text,
            ["rankflag"] = FieldRange.OneOf(CountryFlags.Numbers),
            ["RankingNicknameTime"] = FieldRange.Text,
            ["Rank_ClearFinger"] = FieldRange.Flag,

            // Nothing in the game adds to it; a stage's worth of purchases is far more than any record holds.
            ["purchasingList"] = FieldRange.Values(Account.max_stage, Count),
            ["nextRoulettetime"] = FieldRange.Text,
            ["playtime"] = FieldRange.Text,
        };
        foreach (var code in BallCode.All)
            table[$"shop_millile_{code}"] = FieldRange.Flag;
        for (var slot = 1; slot <= ReminderSchedule.SlotCount; slot++)
        {
            table[$"notipush_on{slot}"] = FieldRange.Flag;
            table[$"noti_{slot}"] = Count;
            table[$"noti_{slot}_time"] = FieldRange.Text;
        }
        foreach (var counter in (string[])["useLastline_Destroy", "useDestroy_Vertical_1line", "useAllDamage", "usePlusBall"])
        {
            table[$"{counter}Counter"] = Count;
            table[$"{counter}ADCounter"] = Count;
        }
        table["useReturnCounter"] = Count;
        return table;
    }

    /// <summary>A reward list: a stage at most once, paying what the list of a new player pays, from its least to its most.</summary>
    private static FieldRange Rewards(List<StageReward> defaults) => FieldRange.Records(Account.max_stage, new RangeTable
    {
        ["stagename"] = Stage,
        ["rewarddata"] = FieldRange.Whole(defaults.Min(reward => reward.rewarddata), defaults.Max(reward => reward.rewarddata)),
        ["isreward"] = FieldRange.Flag,
    });
}
