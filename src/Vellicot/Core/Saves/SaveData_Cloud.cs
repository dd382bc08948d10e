using System.Globalization;

namespace Vellicot;

/// <summary>The player record as it is stored in the cloud, in JSON.</summary>
public sealed class SaveData_Cloud : PlayerRecord
{
    /// <summary>The date of the next bonus, in ticks.</summary>
    public string nextRoulettetime = "";

    public string playtime = "";

    public static SaveData_Cloud Of(Account account)
    {
        var record = new SaveData_Cloud();
        record.CopyFrom(account);
        return record;
    }

    /// <summary>Null when the text is empty or no record. A missing key leaves its field at the default.</summary>
    public static SaveData_Cloud? FromJson(string text) => FromJson(text, out _);

    /// <inheritdoc cref="FromJson(string)"/>
    /// <param name="damage">Why the text is no record, when it is none.</param>
    public static SaveData_Cloud? FromJson(string text, out string? damage) => JsonFieldReader.Read<SaveData_Cloud>(text, out damage);

    public string ToJson() => JsonFieldWriter.Write(this).ToJsonString();

    public override void CopyTo(Account account)
    {
        base.CopyTo(account);

        // Where an outdated list gave way to the default one, the stages that only the old list had keep their rewards.
        foreach (var reward in stage_upgraderewards_new)
            account.Set_Stage_UpgradeReward_New_Data(reward with { });
        if (account.RankingFlag == 0)
            account.CheckFlagLanguage();
        if (StoredText.TicksToDate(nextRoulettetime) is { } nextBonus)
            GlobalVariables.Instance.SetNextBonus(nextBonus);
        account.m_playtime = float.TryParse(playtime, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
    }

    public override void Describe(IRecordCodec codec)
    {
        DescribeProgress(codec);
        codec.Field(ref adcount_fail);
        codec.Field(ref adcount_goout);
        DescribeScoresAndBalls(codec);
        DescribeClocksAndRewards(codec);
        codec.Field(ref stage_upgraderewards_new);
        codec.Field(ref ingame_missilegauge_isfull);
        codec.Field(ref firstshot_randomitem);
        DescribeNickname(codec);
        codec.Field(ref nextRoulettetime);
        DescribeUseCounters(codec);
        codec.Field(ref userid);
        codec.Field(ref playtime);
    }

    protected override void CopyFrom(Account account)
    {
        base.CopyFrom(account);
        nextRoulettetime = StoredText.OfTicks(GlobalVariables.Instance.GetNextBonusDate());
        playtime = account.m_playtime.ToString(CultureInfo.InvariantCulture);
    }
}
