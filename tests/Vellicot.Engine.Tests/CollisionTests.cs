/*
 * Compares the physics queries with a plain measurement of the distance to each shape. `Shape.Gap`
 * is the yardstick: it gives the signed distance from a point to an outline, and `Closest` finds
 * where along a path that distance is least. `AssertCast` and `AssertFound` turn those distances
 * into whether a hit is due and where it must lie. The measuring is done in UI units, while the
 * queries take and return world units, hence the divisions and multiplications by `Unit`.
 */
namespace Vellicot.Engine.Tests;

public sealed class CollisionTests : IDisposable
{
    private const float Unit = Screen.UnitsPerWorldUnit;
    /// <summary>
    /// Circle casts act with a radius this much smaller than the one passed. The random test adds
    /// it beforehand, so its `radius` is the one that takes effect.
    /// </summary>
    private const float Skin = 3;

    /// <summary>In UI units. A graze closer than this may go either way.</summary>
    private const float Tolerance = 0.02f;

    /// <summary>
    /// Counter-clockwise, as `Shape.Gap` needs it, and the same size as the box colliders of 64.
    /// </summary>
    private static readonly Vector2[] Square = [new(-32, -32), new(32, -32), new(32, 32), new(-32, 32)];

    private readonly HeadlessHost host = new();

    private Physics Physics => host.World.Physics;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void QueriesAgreeWithMeasuringEveryShapeWhileTheBoardChanges(int seed)
    {
        // The seed fixes the whole sequence, so a failing round can be repeated.
        var random = new Random(seed);
        var board = host.Show(new Node("Board"));
        var shapes = Enumerable.Range(0, 40).Select(_ => AddShape(board, random)).ToList();
        var hitCount = 0;
        for (var round = 0; round < 400; round++)
        {
            // Far enough for the grid to wrap round.
            if (round % 20 == 0)
                board.At(random.Next(-3000, 3000), random.Next(-3000, 3000));
            // Shapes vanish, return and move between queries, so an entry left behind in the
            // physics would show up as a wrong or missing hit.
            shapes[random.Next(shapes.Count)].Node.Active ^= true;
            shapes[random.Next(shapes.Count)].Node.LocalPosition = RandomPoint(random).WithZ();

            var origin = board.UiPosition.XY() + RandomPoint(random);
            // Short casts of 25 often end before a shape or start inside one, while those of 600
            // can cross most of the board.
            var (direction, length) = (Vectors.FromAngle(random.NextSingle() * 360), random.Next(2) == 0 ? 25 : 600);
            // The layers form a bit mask: 1 and 2 select one layer each, 3 selects both.
            var (radius, layers) = (random.Next(9, 16), random.Next(1, 4));
            var circle = Physics.CircleCast(origin / Unit, (radius + Skin) / Unit, direction, length / Unit, [], layers);
            var line = Physics.LineCast(origin / Unit, (origin + direction * length) / Unit, [], layers);
            var overlap = Physics.OverlapCircle(origin / Unit, 64 / Unit, [], layers);
            var visible = shapes.Where(shape => shape.Node.Active && (shape.Collider.Layer & layers) != 0).ToList();

            foreach (var hits in new[] { circle, line, overlap })
            {
                // Nearest first and one hit per collider. The sort is stable, so equal distances
                // may stand in whichever order the query gave them.
                Assert.Equal(hits.OrderBy(hit => hit.Distance).DistinctBy(hit => hit.Collider), hits);
                Assert.All(hits, hit => Assert.Contains(visible, shape => shape.Collider == hit.Collider));
            }
            foreach (var shape in visible)
            {
                AssertCast(shape, circle, origin, direction, radius, length);
                AssertFound(shape, line, shape.Gap(origin + direction * Closest(shape, origin, direction, length)));
                // The overlap query uses its radius in full, without the skin that circle casts
                // take off.
                AssertFound(shape, overlap, shape.Gap(origin) - 64);
            }
            hitCount += circle.Count;
        }
        // Guards against a run in which the casts meet almost nothing and the comparisons prove
        // little.
        Assert.InRange(hitCount, 100, int.MaxValue);
    }

    [Fact]
    public void FacesGiveExactNormalsAndTiesKeepTheOrderOfArrival()
    {
        // The circle travels up along x = 0, where the two boxes meet, so both are hit at the same
        // distance. `Right` was added first and must come first, and the corner they share must
        // not tilt the normal.
        var right = host.Show(new Node("Right").At(32, 100).With(new BoxCollider(new Vector2(64))));
        var left = host.Show(new Node("Left").At(-32, 100).With(new BoxCollider(new Vector2(64))));

        var hits = Physics.CircleCast(Vector2.Zero, 15 / Unit, Vector2.UnitY, 1, []);

        Assert.Equal([right, left], hits.Select(hit => hit.Node));
        Assert.All(hits, hit => Assert.Equal(-Vector2.UnitY, hit.Normal));
        // The lower faces lie at 100 - 32 = 68, and the radius of 15 less the skin of 3 is 12,
        // which leaves a path of 56.
        Assert.Equal(100 - 32 - 12, hits[0].Distance * Unit, Tolerance);
        Assert.Equal(new Rect(new Vector2(0, 68) / Unit, new Vector2(64, 132) / Unit), hits[0].Collider.Bounds);
    }

    private static void AssertCast(Shape shape, List<CastHit> hits, Vector2 origin, Vector2 direction, float radius, float length)
    {
        // Negative when the circle already overlaps the shape at the start. Around zero the
        // outcome hangs on rounding, so nothing is asserted.
        var startGap = shape.Gap(origin) - radius;
        if (Math.Abs(startGap) < Tolerance)
            return;

        // From within, the question is whether a short move leads deeper.
        var depth = startGap < 0
            ? (shape.Gap(origin + direction / 10) - shape.Gap(origin), shape.Gap(origin) - shape.Gap(origin - direction / 10)) switch
            {
                var (ahead, behind) when ahead * behind > 0 => ahead,
                _ => 0,
            }
            : shape.Gap(origin + direction * Closest(shape, origin, direction, length)) - radius;
        // For a start outside, depth is the smallest gap on the path less the radius. For a start
        // in overlap it is the change in gap over a tenth of a unit: heading straight in gives
        // -0.1 and a hit is due, heading out gives +0.1 and none is. If the steps before and after
        // disagree in sign, depth is 0 and the check is skipped.
        AssertFound(shape, hits, depth);

        foreach (var hit in hits.Where(hit => hit.Collider == shape.Collider))
        {
            // A circle that starts in overlap is reported where it stands, so its centre is closer
            // than the radius. With a radius of 10 and the centre 4 from the outline, the start
            // gap is -6 and the expected gap 4.
            var (centroid, point, gap) = (hit.Centroid * Unit, hit.Point * Unit, radius + Math.Min(0, startGap));
            Assert.InRange(Vector2.Distance(origin + direction * hit.Distance * Unit, centroid), 0, Tolerance);
            Assert.Equal(hit.Distance * Unit / length, hit.Fraction, 1e-4f);
            Assert.Equal(gap, shape.Gap(centroid), Tolerance);
            Assert.Equal(0, shape.Gap(point), Tolerance);
            // Also holds for a centre inside the shape: the gap is then negative and the normal
            // still points outwards.
            Assert.InRange(Vector2.Distance(point + hit.Normal * gap, centroid), 0, Tolerance);
            // The normal may face the movement or stand across it, but not point along it; 0.001
            // allows for rounding.
            Assert.InRange(Vector2.Dot(hit.Normal, direction), -1.001f, 0.001f);
        }
    }

    private static void AssertFound(Shape shape, List<CastHit> hits, float gap)
    {
        // A negative gap demands a hit, a positive one forbids it, and one within the tolerance
        // decides nothing.
        if (Math.Abs(gap) > Tolerance)
            Assert.Equal(gap < 0, hits.Exists(hit => hit.Collider == shape.Collider));
    }

    // The gap to a convex shape has one minimum along a line, so cutting off thirds finds it.
    private static float Closest(Shape shape, Vector2 origin, Vector2 direction, float length)
    {
        var (low, high) = (0f, length);
        // Each step keeps two thirds of the range, so 600 units shrink to 0.005 in 29 steps. The
        // gap cannot change by more than the distance moved, so the error stays well below the
        // tolerance.
        while (high - low > Tolerance / 4)
        {
            var (a, b) = (float.Lerp(low, high, 1 / 3f), float.Lerp(low, high, 2 / 3f));
            (low, high) = shape.Gap(origin + direction * a) < shape.Gap(origin + direction * b) ? (low, b) : (a, high);
        }
        return low;
    }

    /// <summary>
    /// Up to 350 units from the centre on either axis.
    /// </summary>
    private static Vector2 RandomPoint(Random random) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 700;

    private static Shape AddShape(Node board, Random random)
    {
        var (kind, layer) = (random.Next(6), random.Next(1, 3));
        // Kinds 0 to 3 leave out the corner of that index and become triangles, 4 keeps all four
        // for the box, and 5 is the circle. Half of the polygon colliders get their corners
        // reversed, to show that the physics accepts both directions, while the outline kept for
        // measuring stays counter-clockwise.
        Vector2[] corners = kind == 5 ? [] : [.. Square.Where((_, index) => index != kind)];
        Collider collider = kind switch
        {
            5 => new CircleCollider(Shape.CircleRadius) { Layer = layer },
            4 => new BoxCollider(new Vector2(64)) { Layer = layer },
            _ => new PolygonCollider(random.Next(2) == 0 ? corners : [.. Enumerable.Reverse(corners)]) { Layer = layer },
        };
        var place = RandomPoint(random);
        // About one shape in four is turned by a random angle; the others stay aligned with the
        // axes.
        board.AddChild(new Node("Shape").At(place.X, place.Y).Turned(random.Next(4) == 0 ? random.Next(360) : 0).With(collider));
        return new Shape(collider, corners);
    }

    /// <summary>A collider with its outline, counter-clockwise; a circle has none.</summary>
    private sealed record Shape(Collider Collider, Vector2[] Corners)
    {
        public const float CircleRadius = 16;

        public Node Node => Collider.Node;

        /// <summary>The distance from a point to the outline, negative inside.</summary>
        public float Gap(Vector2 uiPoint)
        {
            // In the node's own coordinates the corners hold as they are, wherever the board and
            // the shape have been moved or turned.
            var point = Node.FromUi(uiPoint);
            if (Corners.Length == 0)
                return point.Length() - CircleRadius;

            var (nearest, inside) = (float.MaxValue, true);
            for (var i = 0; i < Corners.Length; i++)
            {
                var (edge, way) = (Corners[(i + 1) % Corners.Length] - Corners[i], point - Corners[i]);
                // The clamp keeps the nearest point on the edge itself, so beyond its ends the
                // distance is taken to the corner.
                nearest = Math.Min(
                    nearest, Vector2.Distance(way, edge * Math.Clamp(Vector2.Dot(way, edge) / edge.LengthSquared(), 0, 1)));
                // Inside means to the left of every edge, which is only true for counter-clockwise
                // corners. In the full square, (0, -30) is left of all four and 2 from the lower
                // edge, so its gap is -2.
                inside &= Vectors.Cross(edge, way) > 0;
            }
            return inside ? -nearest : nearest;
        }
    }
}
