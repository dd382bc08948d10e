using System.Runtime.InteropServices;

namespace Vellicot;

/// <summary>What one step of one ball runs into, sorted and sifted. It is filled anew for every step.</summary>
internal sealed class StepContacts(Physics physics)
{
    /// <summary>Bricks met within this distance of each other are met together.</summary>
    private const float SameMoment = 0.005f;

    /// <summary>Positions are compared in these steps to tell what lies behind the ball.</summary>
    private const float StepsPerWorldUnit = 10000;

    /// <summary>A brick that the ball overlaps counts only within this many degrees of its heading.</summary>
    private const float FieldOfView = 82;

    private readonly List<CastHit> hits = [];
    private CombineCast bricks;

    private enum SkipRule
    {
        JustLeft,
        Behind,
        TurnedAway,
    }

    /// <summary>The hits that count, in the order in which the ball takes them.</summary>
    public ReadOnlySpan<CastHit> Hits => CollectionsMarshal.AsSpan(hits);

    public ref readonly CombineCast Bricks => ref bricks;

    /// <summary>How many bricks the record took in, before any was sifted out.</summary>
    public int BrickCount { get; private set; }

    public void Sweep(Vector2 position, Vector2 direction, float length, SizeTier tier, ContactMemory memory)
    {
        if (physics.CircleCast(position, tier.Radius, direction, length, hits).Count == 0)
            return;

        RecordBricks();
        if (bricks.info_1.Brick is not null && bricks.info_2.Brick is not null)
            TwoBrickRule.CheckDistance_New(ref bricks, tier.Flight);

        for (var rule = SkipRule.JustLeft; rule <= SkipRule.TurnedAway; rule++)
        {
            for (var i = 0; i < hits.Count; i++)
            {
                if (Skips(rule, hits[i], position, direction, memory))
                    Remove(i--);
            }
        }
    }

    private void RecordBricks()
    {
        // A third brick is taken only when the sweep has met nothing else.
        Span<int> places = stackalloc int[hits.Count == 3 ? 3 : 2];
        BrickCount = 0;
        for (var i = 0; i < hits.Count && BrickCount < places.Length; i++)
        {
            if (hits[i].Collider.Tag == Tags.Brick)
                places[BrickCount++] = i;
        }

        if (BrickCount > 1 && hits[places[1]].Distance - hits[places[0]].Distance < SameMoment)
            PutNearestFirst(places[..BrickCount]);

        bricks = default;
        if (BrickCount > 0)
            bricks.info_1 = Contact.Of(hits[places[0]]);
        if (BrickCount > 1)
            bricks.info_2 = Contact.Of(hits[places[1]]);
        if (BrickCount > 2)
            bricks.info_3 = Contact.Of(hits[places[2]]);
    }

    // Of bricks that are met together, the one that the ball stands most squarely in front of leads.
    private void PutNearestFirst(ReadOnlySpan<int> places)
    {
        var ball = hits[places[0]].Centroid;
        for (var i = 0; i < places.Length; i++)
        {
            foreach (var later in places[(i + 1)..])
            {
                if (Farness(places[i]) > Farness(later))
                    (hits[places[i]], hits[later]) = (hits[later], hits[places[i]]);
            }
        }

        float Farness(int place) => Vector2.DistanceSquared(ball, hits[place].Node.Position.XY());
    }

    private static bool Skips(SkipRule rule, in CastHit hit, Vector2 position, Vector2 direction, ContactMemory memory) => rule switch
    {
        SkipRule.JustLeft => memory.Holds(hit.Node),
        SkipRule.Behind => IsBehind(hit.Point.X, position.X, direction.X) && IsBehind(hit.Point.Y, position.Y, direction.Y),
        _ => hit is { Distance: 0, Collider.Tag: Tags.Brick }
            && Math.Abs(Vectors.SignedAngle(direction, hit.Node.Position.XY() - position)) > FieldOfView,
    };

    private static bool IsBehind(float point, float ball, float heading) =>
        heading != 0 && ((int)(point * StepsPerWorldUnit) - (int)(ball * StepsPerWorldUnit)) * heading <= 0;

    private void Remove(int index)
    {
        if (hits[index].Collider == bricks.info_1.Hit.Collider)
        {
            (bricks.info_1, bricks.info_2, bricks.info_3) = (bricks.info_2, bricks.info_3, default);
            (bricks.hitorder, bricks.use_combine_case) = (0, false);
        }
        hits.RemoveAt(index);
    }
}
