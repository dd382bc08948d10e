namespace Vellicot;

/// <summary>
/// The player record, and the place where objects of different scenes meet: one sets a flag, the other polls and clears it.
/// Nothing here saves by itself unless it says so; whoever changes a stored field calls <c>SaveDataUtility.Save</c>.
/// </summary>
public sealed partial class Account : Singleton<Account>
{
    /// <summary>Seconds the consent form must stay open for its closing to count as an answer.</summary>
    public const float m_GDPR_delayTime = 0.8f;

    /// <summary>What <see cref="m_adcount"/> is for a new player and after every load.</summary>
    public const int FirstAdCount = 2;

    internal const string PrivacyKey = "IsOnPrivacy";

    /// <summary>True until the first run has opened stage 1.</summary>
    public bool m_firstAttendance;

    /// <summary>Store-review prompts shown so far.</summary>
    public int m_reviewcount;

    /// <summary>The player went to the store page, and is not asked again.</summary>
    public bool m_seereview;

    /// <summary>A store-review prompt is due after this clear.</summary>
    public bool _ReviewOn;

    /// <summary>The hint for the random item has been shown.</summary>
    public bool m_firstshot_randomitem;

    /// <summary>Seconds played. Only the cloud record keeps it.</summary>
    public float m_playtime;

    /// <summary>Play time is being counted.</summary>
    public bool m_playtime_checkstart;

    /// <summary>The language chosen at start-up, such as "US" or "KR".</summary>
    public string m_LastLanguage = "";

    /// <summary>The last sign-in to the game services succeeded.</summary>
    public bool m_lastgooglelogin;

    /// <summary>The consent form has been answered.</summary>
    public bool m_gdpr_agree_new;

    // Carried from record to record because the formats hold them; no rule reads them.
    public bool m_gamestart, m_startpackbuy, m_todayattendancebonus, m_gdpr_agree;
    public int m_adcount, m_adcount_fail, m_adcount_goout;
    public DateTime m_todayattendancebonustime;

    /// <summary>A record has been loaded, restored or created.</summary>
    public bool isLoadDelay;

    /// <summary>The attempt to read the cloud record is over.</summary>
    public bool isGoogleLoad;

    /// <summary>The silent sign-in is over.</summary>
    public bool m_TrygoogleloginEnd;

    /// <summary>The event for a saved stage waits until analytics is ready.</summary>
    public bool m_firebase_loadstageend_write;

    /// <summary>The stage is being left, so losing the focus opens no pause menu.</summary>
    public bool m_isgame_exitanon;

    /// <summary>A loading overlay is up, and the back key is ignored.</summary>
    public bool m_isloadpanelon;

    /// <summary>Speed factor of the drifting background: 10 as a stage starts, 3 in fast-forward.</summary>
    public float _StreamBG_Accel = 1;

    /// <summary>1 once the terms and the privacy policy are accepted. A preference, stored as it is set.</summary>
    public int IsOnPrivacy
    {
        get => World.Platform.Preferences.GetInt(PrivacyKey);
        set => World.Platform.Preferences.SetInt(PrivacyKey, value);
    }

    public string score_label_stage_key { get; private set; } = "";

    public string score_label_score_key { get; private set; } = "";

    public string score_label_carat_key { get; private set; } = "";

    /// <summary>Looks up the words that screens put beside numbers, once the language is chosen.</summary>
    public void Set_LocalLize()
    {
        score_label_stage_key = World.Localization["stage"];
        score_label_score_key = World.Localization["score"];
        score_label_carat_key = World.Localization["Carat"];
    }
}
