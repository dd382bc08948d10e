namespace Vellicot;

// What support can grant: carats and goods by reward code, and stage progress.
public sealed partial class Account
{
    // Reward codes of the grants of type "carat" that are not carats alone.
    private const int RemoveAdsCode = 7, PiggyBankCode = 8, FirstPackageCode = 9, LastPackageCode = 11, AdsBackCode = 15;

    /// <summary>The carats of reward codes 1 to 6, and of the piggy bank.</summary>
    private static readonly int[] CaratGrants = [300, 550, 1200, 3900, 7000, 17000];

    private const int PiggyBankCarats = 600;

    /// <summary>Applies the reward code of a "carat" grant; false for an unknown code, which grants nothing.</summary>
    public bool GrantSupportReward(int code)
    {
        switch (code)
        {
            case >= 1 and <= 6:
                IncreaseCoin(CaratGrants[code - 1]);
                break;
            case RemoveAdsCode:
                m_adfreebuy = true;
                AdMgr.instance.Destroy_banner();
                AdMgr.instance.Destroy_banner_top();
                break;
            case PiggyBankCode:
                IncreaseCoin(PiggyBankCarats);
                break;
            case >= FirstPackageCode and <= LastPackageCode:
                IncreasePackage(code - FirstPackageCode);
                break;
            case AdsBackCode:
                m_adfreebuy = false;
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>Every stage from 1 to the given one cleared with three stars, and the stage rewards up to it taken.</summary>
    public void CS_StageChange(int changestage)
    {
        mapstars = [];
        m_allstarcount = 0;
        m_currentstarcount = 0;
        for (var stage = 1; stage <= changestage; stage++)
            SetMapStarData(new StageStar(stage, 3));
        Last_ClearStageNum = changestage;
        m_currentstarcount = 0;
        CreateDefault_StageReward_2();
        Check_stage_upgraderewards_new();
        CreateDefault_CaratReward();
        Check_stage_caratrewards_change();
        foreach (var reward in stage_heartupgraderewards)
            reward.isreward |= reward.stagename <= Last_ClearStageNum;
    }
}
