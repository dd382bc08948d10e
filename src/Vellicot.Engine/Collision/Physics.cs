namespace Vellicot.Engine;

/// <summary>
/// Questions about a world's colliders, asked and answered in world units. Each fills the caller's list with one hit
/// a collider, nearest first, and returns it. So a query allocates nothing, and a caller with a list of its own may
/// ask again while it walks the answer.
/// </summary>
public sealed class Physics
{
    public const int AllLayers = ~0;

    /// <summary>A cast circle makes contact this far inside the radius it is given.</summary>
    public const float ContactSkin = 3 / Screen.UnitsPerWorldUnit;

    internal ColliderGrid Grid { get; } = new();

    /// <summary>Sweeps a circle. What it overlaps at the start is hit, at distance 0, only if the circle moves inward.</summary>
    public List<CastHit> CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, List<CastHit> hits, int layers = AllLayers)
    {
        hits.Clear();
        var length = direction.Length();
        if (length > 0 && distance > 0)
            Cast(new Sweep(origin, direction / length, Math.Max(0, radius - ContactSkin), distance), inwardOnly: true, layers, hits);
        return hits;
    }

    /// <summary>Finds all that a line crosses, a collider that holds its start included.</summary>
    public List<CastHit> LineCast(Vector2 from, Vector2 to, List<CastHit> hits, int layers = AllLayers)
    {
        var length = Vector2.Distance(from, to);
        if (length == 0)
            return OverlapCircle(from, 0, hits, layers);
        hits.Clear();
        Cast(new Sweep(from, (to - from) / length, 0, length), inwardOnly: false, layers, hits);
        return hits;
    }

    /// <summary>Finds all that a standing circle touches. A hit's distance is that from the centre to the collider.</summary>
    public List<CastHit> OverlapCircle(Vector2 center, float radius, List<CastHit> hits, int layers = AllLayers)
    {
        hits.Clear();
        foreach (var collider in Grid.Search(Rect.Centered(center, new Vector2(2 * radius)), layers))
        {
            var spot = collider.Nearest(center);
            if (spot.Gap <= radius)
                Insert(hits, new CastHit(collider, spot.Point, spot.Normal, center, Math.Max(0, spot.Gap), 0));
        }
        return hits;
    }

    private void Cast(in Sweep sweep, bool inwardOnly, int layers, List<CastHit> hits)
    {
        var (origin, end, reach) = (sweep.Origin, sweep.At(sweep.Length), new Vector2(sweep.Radius));
        foreach (var collider in Grid.Search(new Rect(Vector2.Min(origin, end) - reach, Vector2.Max(origin, end) + reach), layers))
        {
            var spot = collider.Nearest(origin);
            if (spot.Gap <= sweep.Radius)
            {
                if (!inwardOnly || Vector2.Dot(sweep.Direction, spot.Normal) < 0)
                    Insert(hits, new CastHit(collider, spot.Point, spot.Normal, origin, 0, 0));
            }
            else if (collider.Meet(sweep, out var distance, out var normal))
            {
                var centroid = sweep.At(distance);
                Insert(hits, new CastHit(
                    collider, centroid - normal * sweep.Radius, normal, centroid, distance, distance / sweep.Length));
            }
        }
    }

    private static void Insert(List<CastHit> hits, in CastHit hit)
    {
        var index = hits.Count;
        while (index > 0 && Precedes(hit, hits[index - 1]))
            index--;
        hits.Insert(index, hit);
    }

    private static bool Precedes(in CastHit a, in CastHit b) =>
        a.Distance == b.Distance ? a.Collider.GridTicket.Order < b.Collider.GridTicket.Order : a.Distance < b.Distance;
}
