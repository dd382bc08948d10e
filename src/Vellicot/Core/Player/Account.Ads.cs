namespace Vellicot;

// What the advertising service and the screens tell each other.
public sealed partial class Account
{
    /// <summary>The server has switched all advertising off.</summary>
    public bool DisableAds;

    /// <summary>The player has had banners and full-screen advertisements removed.</summary>
    public bool m_adfreebuy;

    /// <summary>Paces full-screen advertisements on leaving a stage-mode stage.</summary>
    public int m_adcount_new;

    /// <summary>Paces them in the other two modes.</summary>
    public int m_adcount_new_mode;

    /// <summary>Paces them on the pause menu's retry.</summary>
    public int m_adcount_pretry;

    /// <summary>Rewarded advertisements that have paid out.</summary>
    public int RewardAD_Count;

    /// <summary>A full-screen or rewarded advertisement is on screen.</summary>
    public bool m_ad_ShowInterstitial_ison;

    /// <summary>A rewarded advertisement is ready to be offered.</summary>
    public bool m_videoview_load;

    /// <summary>One was watched from this stage's clear screen, whose buttons then show no other.</summary>
    public bool m_clear_video;

    /// <summary>The reward popup multiplied a reward, and the clear panel is to follow.</summary>
    public bool m_videoviewmore_clear;

    // A rewarded advertisement has paid out. The screen that asked for it clears its flag and grants the reward.
    public bool m_videoview_clear;
    public bool m_videoview_result;
    public bool m_videoview_game;
    public bool m_videoview_rewardobj;
    public bool m_videoview_game_start_plusball;
    public bool m_videoview_game_start_alldamage;
    public bool m_videoview_game_start_vertical_1line;
    public bool m_videoview_game_start_destroy_lastline;
    public bool m_videoview_game_pigstore_getkey;
    public bool m_videoview_heartstore_getheart;
    public bool m_videoview_startstagecontinue;
    public bool m_videoview_result_Rewardedinterstitial;

    public bool ADFREEBUY { get => m_adfreebuy; set => m_adfreebuy = value; }
}
