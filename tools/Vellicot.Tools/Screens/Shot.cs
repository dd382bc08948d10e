namespace Vellicot.Tools;

/// <summary>One picture of the game: its file name, how a fresh player gets to see it, and what it shows when not the game's screen.</summary>
public sealed record Shot(string Name, Action<TestPlayer> Arrange, Rect? Viewport = null);
