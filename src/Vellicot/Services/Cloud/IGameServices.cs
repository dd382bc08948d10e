namespace Vellicot;

/// <summary>The platform's game services, which keep a signed-in player's saved game.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Replaces a saved game, and calls back on a later frame whether that worked or not.</summary>
    void WriteSavedGame(string name, byte[] bytes, Action done);
}
