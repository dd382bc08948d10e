namespace Vellicot.Engine;

/// <summary>A rectangle, centred on its node unless an offset is given.</summary>
public sealed class BoxCollider(Vector2 size, Vector2 offset = default) : PolygonCollider(
    offset - size / 2,
    offset + new Vector2(size.X, -size.Y) / 2,
    offset + size / 2,
    offset + new Vector2(-size.X, size.Y) / 2);
