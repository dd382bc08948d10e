namespace Vellicot;

/// <summary>The platform's game services, which keep a signed-in player's saved game. Every answer comes on a later frame.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Asks the player to sign in, and calls back whether that worked.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Reads a saved game: the bytes, none when there is no such game, or a failure.</summary>
    void ReadSavedGame(string name, Action<CloudRead> done);

    /// <summary>Replaces a saved game, and calls back whether that worked.</summary>
    void WriteSavedGame(string name, byte[] bytes, Action<bool> done);

    /// <summary>Gives the answers that are ready. Called once a frame.</summary>
    void Deliver();
}

/// <summary>What reading a saved game came to. <see cref="Failed"/> is apart from a game that is not there.</summary>
public readonly record struct CloudRead(bool Failed, byte[]? Bytes)
{
    public static CloudRead Failure => new(true, null);
}
