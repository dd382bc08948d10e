namespace Vellicot.Engine;

/// <summary>Where messages for developers go.</summary>
public interface ILog
{
    void Info(string message);

    /// <summary>Something outside the game went wrong and was coped with.</summary>
    void Warning(string message);

    /// <summary>The game or its content is at fault. The game goes on; a test fails.</summary>
    void Error(string message);
}
