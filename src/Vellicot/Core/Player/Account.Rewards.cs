namespace Vellicot;

// What the first clear of certain stages pays.
public sealed partial class Account
{
    // Stored lists that end before this stage, or pay more than this just after it, are from older tables.
    private const int OldLastStage = 1000;
    private const int MaxCaratsAfterOldLastStage = 500;

    /// <summary>The first table of upgrade tickets. It is still stored; nothing is granted from it.</summary>
    public List<StageReward> stage_upgraderewards = [];

    /// <summary>Upgrade tickets.</summary>
    public List<StageReward> stage_upgraderewards_new = [];

    public List<StageReward> stage_caratrewards = [];

    /// <summary>Hearts.</summary>
    public List<StageReward> stage_heartupgraderewards = [];

    /// <summary>Replaces all four lists by their defaults.</summary>
    public void CreateDefault_StageReward()
    {
        stage_upgraderewards = DefaultRewards.FirstUpgradeTickets();
        stage_heartupgraderewards = DefaultRewards.Hearts();
        CreateDefault_CaratReward();
        CreateDefault_StageReward_2();
    }

    public void CreateDefault_StageReward_2() => stage_upgraderewards_new = DefaultRewards.UpgradeTickets();

    public void CreateDefault_CaratReward() => stage_caratrewards = DefaultRewards.Carats();

    public void Set_Stage_UpgradeReward_Data(StageReward data) => Merge(stage_upgraderewards, data);

    public void Set_Stage_CaratReward_Data(StageReward data) => Merge(stage_caratrewards, data);

    public void Set_Stage_HeartReward_Data(StageReward data) => Merge(stage_heartupgraderewards, data);

    public void Set_Stage_UpgradeReward_New_Data(StageReward data) => Merge(stage_upgraderewards_new, data);

    public void Check_stage_caratrewards_change() => MarkClearedStages(stage_caratrewards);

    public void Check_stage_upgraderewards_new() => MarkClearedStages(stage_upgraderewards_new);

    /// <summary>Marks the reward of every stage up to the last one cleared as had, in all four lists.</summary>
    public void MarkClearedStageRewards()
    {
        MarkClearedStages(stage_upgraderewards);
        MarkClearedStages(stage_caratrewards);
        MarkClearedStages(stage_heartupgraderewards);
        MarkClearedStages(stage_upgraderewards_new);
    }

    /// <summary>Takes over the lists of a stored record, after its stars. An outdated list gives way to the default one.</summary>
    internal void RestoreRewards(
        List<StageReward> first, List<StageReward> carats, List<StageReward> hearts, List<StageReward> tickets)
    {
        (stage_upgraderewards, stage_caratrewards, stage_heartupgraderewards, stage_upgraderewards_new) = ([], [], [], []);
        first.ForEach(reward => Set_Stage_UpgradeReward_Data(reward with { }));
        hearts.ForEach(reward => Set_Stage_HeartReward_Data(reward with { }));

        if (carats.Find(reward => reward.stagename > OldLastStage) is { rewarddata: <= MaxCaratsAfterOldLastStage })
        {
            carats.ForEach(reward => Set_Stage_CaratReward_Data(reward with { }));
        }
        else
        {
            CreateDefault_CaratReward();
            Check_stage_caratrewards_change();
        }

        if (tickets.Exists(reward => reward.stagename > OldLastStage))
        {
            tickets.ForEach(reward => Set_Stage_UpgradeReward_New_Data(reward with { }));
        }
        else
        {
            CreateDefault_StageReward_2();
            Check_stage_upgraderewards_new();
        }
    }

    /// <summary>Adds a reward unless its stage has one. A stage with stars has had its reward.</summary>
    private void Merge(List<StageReward> rewards, StageReward data)
    {
        var entry = rewards.Find(reward => reward.stagename == data.stagename);
        if (entry is null)
            rewards.Add(entry = data);
        entry.isreward |= GetMapStarData(data.stagename) is not null;
    }

    private void MarkClearedStages(List<StageReward> rewards)
    {
        foreach (var reward in rewards)
            reward.isreward |= reward.stagename <= Last_ClearStageNum;
    }
}
