namespace Vellicot;

/// <summary>Where a shot first touches something, and how it goes on. In world units.</summary>
/// <param name="Point">The ball's centre at the contact.</param>
/// <param name="Touched">What it touches.</param>
public readonly record struct AimPrediction(Vector2 Point, Vector2 Bounced, Node Touched);

/// <summary>Predicts a shot with one long cast. Its rules for seams are its own, so there it may differ from the flight.</summary>
public sealed class AimGuide(Physics physics)
{
    private const float MAX_MUZZLE_DISTANCE = 3;

    /// <summary>Bricks met within this part of the cast are met together.</summary>
    private const float SameMoment = 0.02f;
    private const int NormalDecimals = 6;
    private const double SlantComponent = 0.707107;

    private readonly List<CastHit> hits = [];

    /// <summary>Null when nothing lies in the way.</summary>
    public AimPrediction? Predict(Vector2 muzzle, Vector2 direction, SizeTier tier)
    {
        var cast = CheckFireControl(muzzle, direction, tier);
        if (!cast.info_1.Exists)
            return null;

        var normal = ChooseNormal(cast, tier.Radius);
        var bounced = Bounce.CheckEdgeControl(normal, Vector2.Reflect(direction, normal), direction);
        return new AimPrediction(Bounce.RestingPoint(cast.info_1.Hit.Centroid, normal, tier.Radius), bounced, cast.info_1.Hit.Node);
    }

    /// <summary>
    /// The line after the bounce: where it starts, and how far it is to the last thing on it that does not share a
    /// holder with the thing first touched. Null when there is no such thing.
    /// </summary>
    public (Vector2 Start, float Length)? Rebound(AimPrediction first, SizeTier tier)
    {
        var start = first.Point + first.Bounced * (tier.Radius / 2);
        physics.CircleCast(start, tier.Radius, first.Bounced, MAX_MUZZLE_DISTANCE, hits, Layers.Wall);
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Node.Parent != first.Touched.Parent)
                return (start, Vector2.Distance(hits[i].Centroid, first.Point));
        }
        return null;
    }

    private CombineCast CheckFireControl(Vector2 muzzle, Vector2 direction, SizeTier tier)
    {
        physics.CircleCast(muzzle, tier.Radius, direction, MAX_MUZZLE_DISTANCE, hits, Layers.Wall);
        var cast = GatherContacts(tier.Radius);
        if (cast.info_1.Brick is null || cast.info_2.Brick is null)
            return cast;

        if (PairCases.CheckDistance(cast.info_1, cast.info_2) is > 0 and var code)
            PairCases.BallGroupCheck(code, direction, ref cast, tier.Aim);
        else if (cast.info_3.Exists)
            ThreeBrickCases.BallGroupCheck(direction, ref cast, tier.Aim);
        return cast;
    }

    private CombineCast GatherContacts(float radius)
    {
        var cast = new CombineCast();
        foreach (var hit in hits)
        {
            if (hit.Collider.Tag == Tags.Wall && !cast.info_1.Exists)
                return cast with { info_1 = Contact.Of(hit) };
            if (hit.Collider.Tag != Tags.Brick)
                continue;

            if (!cast.info_1.Exists)
                cast.info_1 = Contact.Of(hit);
            else if (cast.info_3.Exists || !AreMetTogether(cast.info_1.Hit, hit, radius))
                break;
            else if (!cast.info_2.Exists)
                cast.info_2 = Contact.Of(hit);
            else
                AddThird(ref cast, Contact.Of(hit));
        }
        return cast;
    }

    private static bool AreMetTogether(in CastHit first, in CastHit later, float radius) =>
        (first.Distance == 0 || later.Distance <= first.Distance + radius) && later.Fraction - first.Fraction <= SameMoment;

    // Three bricks round one corner are put so that the two which only touch at that corner come first.
    private static void AddThird(ref CombineCast cast, Contact third)
    {
        switch (SharedLines(cast.info_1, cast.info_2) + SharedLines(cast.info_1, third))
        {
            case 3:
                cast.info_2 = default;
                break;
            case 2:
                (cast.info_1, cast.info_2, cast.info_3) = (cast.info_2, third, cast.info_1);
                break;
            case 1 when PairCases.AreNeighbours(cast.info_1, cast.info_2):
                (cast.info_2, cast.info_3) = (third, cast.info_2);
                break;
            case 1:
                cast.info_3 = third;
                break;
        }
    }

    private static int SharedLines(in Contact a, in Contact b) =>
        (a.Position.X == b.Position.X ? 1 : 0) + (a.Position.Y == b.Position.Y ? 1 : 0);

    private Vector2 ChooseNormal(in CombineCast cast, float radius)
    {
        if (cast.hitorder > 0 || cast.use_combine_case_three)
            return cast.newhitnormal;
        return (cast.info_1.Brick is null ? null : FirstFaceNormal(radius)) ?? cast.info_1.Hit.Normal;
    }

    // A face that is met about as soon as the first corner wins over it, so that the guide stays steady across seams.
    private Vector2? FirstFaceNormal(float radius)
    {
        float? nearest = null;
        foreach (var hit in hits)
        {
            if (hit.Node.Parent?.Name == Walls.Bottom)
                continue;
            nearest ??= hit.Distance;
            if (hit.Distance - nearest > radius)
                break;

            var (x, y) = (Math.Round(hit.Normal.X, NormalDecimals), Math.Round(hit.Normal.Y, NormalDecimals));
            var triangle = Contact.Of(hit).Shape != 0;
            if (IsOfFace(x, triangle) || IsOfFace(y, triangle))
                return new Vector2((float)x, (float)y);
        }
        return null;
    }

    private static bool IsOfFace(double component, bool triangle) =>
        Math.Abs(component) is 0 or 1 || (triangle && Math.Abs(component) is SlantComponent);
}
