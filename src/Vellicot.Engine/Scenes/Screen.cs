namespace Vellicot.Engine;

/// <summary>The screen as the game sees it on any monitor: origin in the centre, y up, measured in UI units.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float UnitsPerWorldUnit = 640;

    public static Vector2 Size => new(Width, Height);
}
