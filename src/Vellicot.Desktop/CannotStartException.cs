namespace Vellicot.Desktop;

/// <summary>Something that the player can put right keeps the game from starting. The message says what, in one line.</summary>
public sealed class CannotStartException(string message) : Exception(message);
