namespace Vellicot.Tools;

/// <summary>One picture of the game: its file name, and how a fresh player gets to see it.</summary>
public sealed record Shot(string Name, Action<TestPlayer> Arrange);
