namespace Vellicot;

/// <summary>What a ball can run into.</summary>
public static class Tags
{
    public const string Brick = "Brick";
    public const string Item = "Item";
    public const string Wall = "Wall";
}

/// <summary>The collision layers of the board, one bit each.</summary>
public static class Layers
{
    /// <summary>Walls and bricks: all that the aim guide sees.</summary>
    public const int Wall = 1 << 0;
    public const int Item = 1 << 1;
}

/// <summary>The names of the four walls. Each holds its collider on a child.</summary>
public static class Walls
{
    public const string Left = "Wall_Left";
    public const string Right = "Wall_Right";
    public const string Top = "Wall_Top";
    public const string Bottom = "Wall_Bottom";
}
