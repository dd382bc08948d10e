/*
 * Runs the advertisement row from click to reward. OnClickAd shows the advertisement, and
 * OnAdResult only notes its close. StepAdvertisement, called from OnFrame, then waits out the
 * grace time and reads the account's reward flag to pay the hearts or free the buttons.
 */
namespace Vellicot;

// Four hearts for an advertisement. Its waits run on real time, since a stage's pause menu stops the game's clock.
public sealed partial class ShopHeartPanel
{
    private void OnClickAd()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog("I_AD_HeartStore_Heart");
        SetBuyButtons(false);
        CheckVideoADStatus(false);
        AdMgr.instance.ShowRewardAd(OnAdResult, RewardSpot);
    }

    private void OnAdResult(AdMgr.ADRewardType result)
    {
        if (result == AdMgr.ADRewardType.Close)
            (m_viewvideo_cooltime, m_viewvideo_end) = (0, true);
        else
            SetBuyButtons(true);
    }

    private void StepAdvertisement(Account account)
    {
        if (!m_viewvideo_end)
            return;
        m_viewvideo_cooltime += Time.RealDelta;
        // At 60 frames a second one frame adds about 0.017, already past the 0.01 limit.
        if (m_viewvideo_cooltime <= RewardGraceSeconds)
            return;

        m_viewvideo_end = false;
        if (!account.m_videoview_heartstore_getheart)
        {
            CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
            SetBuyButtons(true);
            return;
        }

        FirebaseMgr.instance.FirebaseLog("I_AD_HeartStore_Heart_Get");
        // Cleared before paying, so one reward pays once.
        account.m_videoview_heartstore_getheart = false;
        CheckVideoADStatus(false);
        account.m_heart_getanion = true;
        // The flag above is set before GainHearts, so OnFrame leaves the counter to the count-up.
        account.m_heart_getanitime = account.m_heart_time;
        account.GainHearts(AdHearts);
        StartCountUp(1, AdHearts);
        SaveDataUtility.Save();
    }
}
