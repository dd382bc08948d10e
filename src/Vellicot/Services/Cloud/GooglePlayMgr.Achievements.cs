/*
 * Passes unlocks and scores on to the game services and opens the two screens that show them.
 * Reports go out only while the services are signed in and the account's m_lastgooglelogin is set.
 * Both screens open at once when signed in, and otherwise from the callback of a sign-in request;
 * opening sets and saves that flag.
 */
namespace Vellicot;

// Achievements and leaderboards, and their two screens.
public sealed partial class GooglePlayMgr
{
    public const string AchievementsTemplate = "Panel_Achievements";
    public const string LeaderboardsTemplate = "Panel_Leaderboards";

    /// <summary>The achievements by type: the stages cleared, then the stars gathered. Types 7 to 10 have none.</summary>
    public static readonly IReadOnlyDictionary<int, string> AchievementIds = new Dictionary<int, string>
    {
        [1] = "stage_10",
        [2] = "stage_50",
        [3] = "stage_100",
        [4] = "stage_200",
        [5] = "stage_300",
        [6] = "stage_500",
        [11] = "stars_10",
        [12] = "stars_100",
        [13] = "stars_500",
        [14] = "stars_1000",
        [15] = "stars_1500",
    };

    /// <summary>The leaderboards by type: classic mode, hundred-ball mode, all stars.</summary>
    public static readonly IReadOnlyDictionary<int, string> LeaderboardIds = new Dictionary<int, string>
    {
        [1] = "classic",
        [2] = "hundred_balls",
        [3] = "stars",
    };

    private readonly PanelSlot<GameServicesPanel> achievementsPanel = new(AchievementsTemplate);
    private readonly PanelSlot<GameServicesPanel> leaderboardsPanel = new(LeaderboardsTemplate);

    public void UnlockAchievement(int type_)
    {
        // A type without an id, such as 7, becomes an empty id, which LocalGameServices ignores.
        // isAuthenticated implies that Services is not null.
        if (Account.Instance.m_lastgooglelogin && isAuthenticated)
            Services!.Unlock(AchievementIds.GetValueOrDefault(type_, ""));
    }

    public void ReportScore(long score, int type)
    {
        // Zero and negative scores stop here; LocalGameServices then keeps a score only if it
        // beats the stored best.
        if (Account.Instance.m_lastgooglelogin && isAuthenticated && score > 0)
            Services!.ReportScore(LeaderboardIds.GetValueOrDefault(type, ""), score);
    }

    public void ShowAchievementUI() => ShowScreen(achievementsPanel, clearOnFailure: true);

    public void ShowLeaderboardUI() => ShowScreen(leaderboardsPanel, clearOnFailure: false);

    private void ShowScreen(PanelSlot<GameServicesPanel> screen, bool clearOnFailure)
    {
        // googleLogin returns without calling back when signed in already, so this case has to
        // open the screen itself.
        if (isAuthenticated)
        {
            Show(screen);
            return;
        }
        googleLogin(success =>
        {
            if (success)
            {
                Show(screen);
            }
            else if (clearOnFailure)
            {
                Account.Instance.m_lastgooglelogin = false;
                SaveDataUtility.Save();
            }
        });
    }

    private static void Show(PanelSlot<GameServicesPanel> screen)
    {
        screen.Open();
        // googleLogin does not set this flag, and while it is false no unlock or score is sent,
        // even after a successful sign-in.
        Account.Instance.m_lastgooglelogin = true;
        SaveDataUtility.Save();
    }
}
