/*
 * Builds the bodies of the ranking requests from the player's record and the online settings;
 * sending them is left to the caller. The version check carries only version and platform. The
 * other three create their own request type and pass it through Filled, which writes the figures
 * they share. Values are read at the moment of the call, so the record has to be up to date before
 * a request is built.
 */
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

    /// <summary>
    /// Uses the nickname still being tried, which the create popup puts in the record before it
    /// starts registration, and sets no NickTime.
    /// </summary>
    public static RequestRankData_v57 RegistrationRequest() => Filled(new RequestRankData_v57(), Account.Instance.m_SendServer_TempNickname);

    /// <summary>
    /// NickTime is set in the initializer because Filled writes only what all three player requests
    /// have in common.
    /// </summary>
    public static RequestRankListData_v57 FetchRequest() =>
        Filled(new RequestRankListData_v57 { NickTime = Account.Instance.RankingNicknameTime.Ticks }, Account.Instance.RankingNickname);

    public static RequestReflashRankData_v57 UploadRequest() =>
        Filled(new RequestReflashRankData_v57 { NickTime = Account.Instance.RankingNicknameTime.Ticks }, Account.Instance.RankingNickname);

    /// <summary>
    /// The property name becomes the JSON key, giving {"Paylist":...}, so renaming it changes what
    /// is sent.
    /// </summary>
    private static string PayList(Account account) => JsonSerializer.Serialize(new { Paylist = account.purchasingList });

    /// <summary>Fills what the three player requests share from the record.</summary>
    private static T Filled<T>(T request, string nickname) where T : PlayerFigures
    {
        var (account, settings) = (Account.Instance, OnlineSettings.Current);
        request.NickName = nickname;
        request.Country = account.RankingFlag;
        request.HighStage = account.Last_ClearStageNum;
        request.HighStar = account.m_allstarcount;
        request.Version = settings.Version;
        request.OS = settings.Platform;
        request.Country2 = account.DeviceLanguage;
        request.paylist = PayList(account);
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
