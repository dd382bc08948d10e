namespace Vellicot;

/// <summary>The places on the walls that have just flared, so that a stream of balls does not pile flare on flare.</summary>
public sealed class FlareSpots
{
    private const float QuietSeconds = 0.3f;
    private const float KeptSeconds = 0.4f;

    /// <summary>How far from a spot, in UI units, a hit on a side wall still falls on it; the top wall has x and y swapped.</summary>
    private static readonly Vector2 Reach = new(0.1f, 20);

    private readonly List<Ball_HitE> spots = [];

    /// <summary>Notes a hit, and says whether it may flare.</summary>
    public bool TryFlare(Vector2 position, bool onTopWall)
    {
        var reach = onTopWall ? new Vector2(Reach.Y, Reach.X) : Reach;
        for (var i = 0; i < spots.Count; i++)
        {
            if (!Vector2.LessThanAll(Vector2.Abs(position - spots[i].hitpos), reach))
                continue;
            if (spots[i].hittime <= QuietSeconds)
                return false;
            spots[i] = spots[i] with { hittime = 0 };
            return true;
        }
        spots.Add(new Ball_HitE(position, 0));
        return true;
    }

    public void Age(float seconds)
    {
        spots.RemoveAll(static spot => spot.hittime >= KeptSeconds);
        for (var i = 0; i < spots.Count; i++)
            spots[i] = spots[i] with { hittime = spots[i].hittime + seconds };
    }

    public void Clear() => spots.Clear();

    /// <summary>A spot, and the seconds since it last flared.</summary>
    private readonly record struct Ball_HitE(Vector2 hitpos, float hittime);
}
