namespace Vellicot;

/// <summary>
/// The advertising manager. Its advertisements are cards of the game's own with a tip on them, shown in the ad slot.
/// As it is there in every scene it also carries the player's clocks.
/// </summary>
public sealed partial class AdMgr : ServiceManager<AdMgr>
{
    /// <summary>How an advertisement ended. Only <see cref="Close"/> and <see cref="LoadFail"/> are ever reported.</summary>
    public enum ADRewardType
    {
        None,
        Playing,
        Close,
        RewardClose,
        ADFREEBUY,
        LoadFail,
    }

    /// <summary>A rewarded advertisement has paid out and has not been counted yet.</summary>
    public bool Success_RewardAd;

    private void Check_Firebase(Account account)
    {
        if (!Success_RewardAd)
            return;
        Success_RewardAd = false;
        Account.Add(ref account.RewardAD_Count, 1);
        if (account.RewardAD_Count is 20 or 50 or 100)
            FirebaseMgr.instance.FirebaseLog($"Ads_Reward_{account.RewardAD_Count}");
    }
}
