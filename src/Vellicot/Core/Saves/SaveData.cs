namespace Vellicot;

/// <summary>The player record as it is stored on this machine.</summary>
public sealed class SaveData : PlayerRecord
{
    // A run of zeros that the format keeps for a reward scheme the game does not have.
    private const int RewardBridgeNumbers = 3;
    private const int RewardBridgeFlags = 10;

    public bool gdpr_agree, gdpr_agree_new, Rank_ClearFinger;
    public int RewardAD_Count;

    private byte[] source = [];

    /// <summary>
    /// Why reading stopped early; null for a whole record. A cut one holds the fields before the cut, and so does one
    /// that holds a value the game never writes: it is cut before that field.
    /// </summary>
    public string? Damage { get; private set; }

    public bool IsWhole => Damage is null;

    public static SaveData Of(Account account)
    {
        var record = new SaveData();
        record.CopyFrom(account);
        return record;
    }

    /// <summary>Reads as far as the bytes allow.</summary>
    public static SaveData Read(byte[] bytes) => new SaveData().ReadOver(bytes);

    /// <summary>A damaged record of which nothing is taken, as one the writer could never store again.</summary>
    public static SaveData Refused(string damage) => new() { Damage = damage };

    /// <summary>This record with the account's values in place of all that could not be read.</summary>
    public SaveData CompletedFrom(Account account) => Of(account).ReadOver(source);

    public override void CopyTo(Account account)
    {
        base.CopyTo(account);
        account.m_LastLanguage = lastlanguage;
        account.m_adcount = Account.FirstAdCount;
    }

    public override void Describe(IRecordCodec codec)
    {
        DescribeProgress(codec);
        DescribeScoresAndBalls(codec);
        codec.Field(ref adcount_fail);
        codec.Field(ref adcount_goout);
        DescribeClocksAndRewards(codec);
        codec.Field(ref ingame_missilegauge_isfull);
        codec.Field(ref firstshot_randomitem);
        codec.Field(ref stage_upgraderewards_new);
        DescribeRewardBridge(codec);

        // An older record may end before any of these groups.
        if (codec.HasMore)
            codec.Field(ref userid);
        if (codec.HasMore)
            codec.Field(ref gdpr_agree);
        if (codec.HasMore)
            codec.Field(ref RewardAD_Count);
        if (codec.HasMore)
        {
            DescribeNickname(codec);
            codec.Field(ref Rank_ClearFinger);
        }
        if (codec.HasMore)
            codec.Field(ref gdpr_agree_new);
        if (codec.HasMore)
            DescribeUseCounters(codec);
    }

    protected override void Pair(Account account, Link link)
    {
        base.Pair(account, link);
        link.Value(ref gdpr_agree, ref account.m_gdpr_agree);
        link.Value(ref gdpr_agree_new, ref account.m_gdpr_agree_new);
        link.Value(ref Rank_ClearFinger, ref account.Rank_ClearFinger);
        link.Value(ref RewardAD_Count, ref account.RewardAD_Count);
    }

    private static void DescribeRewardBridge(IRecordCodec codec)
    {
        var (number, flag) = (0, false);
        for (var i = 0; i < RewardBridgeNumbers; i++)
            codec.Field(ref number, "RewardBridge");
        for (var i = 0; i < RewardBridgeFlags; i++)
            codec.Field(ref flag, "RewardBridge");
    }

    private SaveData ReadOver(byte[] bytes)
    {
        source = bytes;
        try
        {
            RangeCheck.Read(this, new ByteReader(bytes));
        }
        catch (InvalidDataException error)
        {
            Damage = error.Message;
        }
        return this;
    }
}
