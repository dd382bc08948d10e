using System.Globalization;
using System.Text.Json;

namespace Vellicot;

// The requests, filled from the player's record.
public sealed partial class RankingMgr
{
    public static RequestCheckServerVersionData_v57 VersionRequest()
    {
        var settings = OnlineSettings.Current;
        return new RequestCheckServerVersionData_v57 { Version = settings.Version, OS = settings.Platform };
    }

    public static RequestRankData_v57 RegistrationRequest()
    {
        var (account, settings) = (Account.Instance, OnlineSettings.Current);
        return Figures(account, new RequestRankData_v57
        {
            NickName = account.m_SendServer_TempNickname,
            Country = account.RankingFlag,
            HighStage = account.Last_ClearStageNum,
            HighStar = account.m_allstarcount,
            Version = settings.Version,
            OS = settings.Platform,
            Country2 = account.DeviceLanguage,
            paylist = PayList(account),
        });
    }

    public static RequestRankListData_v57 FetchRequest()
    {
        var (account, settings) = (Account.Instance, OnlineSettings.Current);
        return Figures(account, new RequestRankListData_v57
        {
            NickName = account.RankingNickname,
            Version = settings.Version,
            NickTime = account.RankingNicknameTime.Ticks,
            OS = settings.Platform,
            Country = account.RankingFlag,
            HighStage = account.Last_ClearStageNum,
            HighStar = account.m_allstarcount,
            Country2 = account.DeviceLanguage,
            paylist = PayList(account),
        });
    }

    public static RequestReflashRankData_v57 UploadRequest()
    {
        var (account, settings) = (Account.Instance, OnlineSettings.Current);
        return Figures(account, new RequestReflashRankData_v57
        {
            NickName = account.RankingNickname,
            Country = account.RankingFlag,
            HighStage = account.Last_ClearStageNum,
            HighStar = account.m_allstarcount,
            Version = settings.Version,
            OS = settings.Platform,
            Country2 = account.DeviceLanguage,
            NickTime = account.RankingNicknameTime.Ticks,
            paylist = PayList(account),
        });
    }

    private static string PayList(Account account) => JsonSerializer.Serialize(new { Paylist = account.purchasingList });

    private static T Figures<T>(Account account, T request) where T : PlayerFigures
    {
        request.RADComplete = account.RewardAD_Count;
        request.UseLastLineDestroy = account.useLastline_DestroyCounter;
        request.UseDestroyVertical_1line = account.useDestroy_Vertical_1lineCounter;
        request.UseAllDamage = account.useAllDamageCounter;
        request.UsePlusball = account.usePlusBallCounter;
        request.UseLastLineDestroyAD = account.useLastline_DestroyADCounter;
        request.UseDestroyVertical_1lineAD = account.useDestroy_Vertical_1lineADCounter;
        request.UseAllDamageAD = account.useAllDamageADCounter;
        request.UsePlusballAD = account.usePlusBallADCounter;
        request.UseReturn = account.useReturnCounter;
        request.Carat = account.m_myjewel;
        request.PlayTime = account.m_playtime.ToString(CultureInfo.CurrentCulture);
        request.CSID = account.m_userid;
        return request;
    }
}
