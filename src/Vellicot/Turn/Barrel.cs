namespace Vellicot;

/// <summary>One direction of fire, with the pieces that the aim guide moves about.</summary>
/// <param name="Muzzle">Points where the line's balls fly.</param>
/// <param name="Dot">The dotted line up to the first contact.</param>
/// <param name="Dot2">The dotted line after it.</param>
/// <param name="Refelct">Holds the preview ball.</param>
public sealed record FireLine(Node Muzzle, Sprite Dot, Sprite Dot2, Node Refelct);

/// <summary>A set of one to four fire lines that turn together. It shows only while the player aims.</summary>
public sealed record Barrel(Node Node, IReadOnlyList<FireLine> Lines)
{
    public const int MaxLines = 4;

    private const float DegreesBetweenLines = 3;
    private const float SingleLineLimit = 83;

    /// <summary>The dots begin clear of the launcher's ball.</summary>
    private const float DotOffset = 18;

    /// <summary>The widest aim from straight up, in degrees: the outermost line never lies flatter than a single one may.</summary>
    public float AngleLimit => SingleLineLimit - HalfSpread(Lines.Count);

    public static Barrel Build(int lineCount)
    {
        FireLine[] lines = [.. Enumerable.Range(0, lineCount).Select(index => BuildLine(index, lineCount))];
        return new Barrel(new Node(Numbered("Weapon", lineCount - 1), [.. lines.Select(line => line.Muzzle)]).Hidden(), lines);
    }

    /// <summary>Turns towards a point on the screen as far as it may. Straight down counts as right.</summary>
    public void AimAt(Vector2 point)
    {
        var angle = Vectors.SignedAngle(Vector2.UnitY, point - Node.UiPosition.XY());
        Node.Rotation = Math.Clamp(angle >= 180 ? -180 : angle, -AngleLimit, AngleLimit);
    }

    private static FireLine BuildLine(int index, int lineCount)
    {
        var muzzle = new Node(Numbered("Muzzle", index),
            Dots("Dot").At(0, DotOffset).Bind(out Sprite dot),
            Dots("Dot2").Faded(0.4f).Bind(out Sprite dot2),
            new Node("refelct").Bind(out Node refelct));
        return new FireLine(muzzle.Turned(HalfSpread(lineCount) - index * DegreesBetweenLines), dot, dot2, refelct);
    }

    private static Node Dots(string name) =>
        Kit.Image(name, "guide_dot").Filled(SpriteMode.Tile).Pivoted(Pivots.Bottom).Set<Sprite>(dots => dots.Height = 0);

    private static float HalfSpread(int lineCount) => (lineCount - 1) * DegreesBetweenLines / 2;

    private static string Numbered(string name, int index) => index == 0 ? name : name + index;
}
