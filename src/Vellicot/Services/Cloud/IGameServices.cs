namespace Vellicot;

/// <summary>The platform's game services: a player profile, its achievements and leaderboards, and its saved games.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Signs the player in; a silent attempt asks nothing. True when signed in afterwards.</summary>
    bool SignIn(bool interactive);

    /// <summary>False when the saved game could not be read; otherwise its bytes, empty when there is none.</summary>
    bool TryReadSavedGame(string name, out byte[] bytes);

    /// <summary>False when the saved game could not be written.</summary>
    bool WriteSavedGame(string name, byte[] bytes);

    /// <summary>
    /// Moves the saved game to where no write reaches it; it then reads as none. False when it is still in its place.
    /// The reason says why, for the log.
    /// </summary>
    bool SetAsideSavedGame(string name, string reason);

    /// <summary>The achievements unlocked so far, by id.</summary>
    IReadOnlySet<string> Achievements { get; }

    void Unlock(string achievement);

    /// <summary>The best score posted to a leaderboard, 0 when none.</summary>
    long BestScore(string leaderboard);

    void ReportScore(string leaderboard, long score);
}
