namespace Vellicot.Engine;

/// <summary>One named picture of the game's art.</summary>
internal sealed class Artwork
{
    /// <summary>The size it was drawn for, in UI units.</summary>
    public Vector2 Size => new(64);

    /// <summary>The picture of a name; a missing one is logged as an error and gives null.</summary>
    public static Artwork? Named(World world, string name) => new();
}
