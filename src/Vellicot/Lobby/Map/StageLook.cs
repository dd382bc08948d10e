namespace Vellicot;

/// <summary>How a stage of the map looks: out of reach, the one to play next, or cleared.</summary>
public enum StageLook
{
    Locked,
    Current,
    Cleared,
}

/// <summary>What a stage button of the map shows.</summary>
public static class StageLooks
{
    /// <summary>The pictures of a stage's reward, by the list it is from.</summary>
    private static readonly string[] RewardIcons = ["token_ball", "carat", "heart"];

    public static StageLook Of(int stage, int lastCleared) =>
        stage > lastCleared + 1 || stage > Account.max_stage ? StageLook.Locked
        : stage == lastCleared + 1 ? StageLook.Current
        : StageLook.Cleared;

    /// <summary>The first reward still waiting at a stage, and which list it is from; null when there is none.</summary>
    public static (StageReward Reward, RewardKind Kind)? PendingReward(Account account, int stage)
    {
        foreach (var (list, kind) in new[]
                 {
                     (account.stage_upgraderewards_new, RewardKind.Ball),
                     (account.stage_caratrewards, RewardKind.Carat),
                     (account.stage_heartupgraderewards, RewardKind.Heart),
                 })
        {
            if (list?.Find(entry => entry.stagename == stage) is { } found)
                return found.isreward ? null : (found, kind);
        }
        return null;
    }

    /// <summary>The mark beside a reward badge that says the reward is still to be had, or, as "upgrade", what it upgrades.</summary>
    public static Node RewardMark() => new("alram", Kit.Icon("get", "notice_dot", 26), Kit.Icon("upgrade", "icon_up", 22).Hidden());

    /// <summary>The badge of what a stage's first clear pays, for <see cref="ShowReward"/>: the amount, with its picture before it.</summary>
    public static Node RewardBadge() =>
        Kit.Tag("reward", 104, 38, Kit.Text("Label", "", 23, 58).At(14, 0).Holding(Kit.Icon("icon", "carat", 28).At(-40, 0)));

    /// <summary>Shows the badge of the reward still waiting at a stage, with its mark, or hides both.</summary>
    public static void ShowReward(Node badge, Node alarm, Account account, int stage)
    {
        badge.Active = alarm.Active = false;
        if (PendingReward(account, stage) is not var (reward, kind))
            return;

        badge.Active = alarm.Active = true;
        badge.Get<Label>("Label").Text = $"x{reward.rewarddata}";
        badge.Get<Sprite>("Label/icon").Picture = RewardIcons[(int)kind];
        alarm.Get("get").Active = true;
        alarm.Get("upgrade").Active = false;
    }
}
