namespace Vellicot;

// Draws the aim guide of one fire line: dots to the first contact, a preview ball there, and dots along the bounce.
public sealed partial class Game
{
    private const int muzzleDotSprite_width = 24;
    private const int muzzleDotSprite_2_maxdis = 480;

    /// <summary>The length of a dotted line, in UI units, for each world unit that it spans.</summary>
    private const float muzzleDotScaleFactor = 645;

    private AimGuide? guide;

    /// <summary>Predicts a shot along the line's muzzle. Whatever cannot be predicted stays as it was.</summary>
    public void Aim_Default(FireLine line, Ball _refelctBall)
    {
        guide ??= new AimGuide(World.Physics);
        var muzzle = line.Muzzle.Position.XY();
        if (guide.Predict(muzzle, line.Muzzle.Up, Tier) is not { } contact)
            return;

        _refelctBall.Node.Position = contact.Point.WithZ();
        var span = contact.Point - line.Dot.Node.Position.XY();
        var passesFirstDot = Vector2.Dot(contact.Point - muzzle, span) > 0;
        line.Dot.Size = passesFirstDot ? DotsOf(DotLength(span.Length()) - Tier.GuideTrim) : Vector2.Zero;

        if (guide.Rebound(contact, Tier) is not var (start, length))
            return;
        line.Dot2.Node.Position = start.WithZ();
        line.Dot2.Node.Up = contact.Bounced;
        line.Dot2.Size = DotsOf(Math.Min(DotLength(length), muzzleDotSprite_2_maxdis));
    }

    private static int DotLength(float distance) => (int)(distance * muzzleDotScaleFactor);

    private static Vector2 DotsOf(int length) => new(muzzleDotSprite_width, Math.Max(0, length));
}
