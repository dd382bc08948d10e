/*
 * Turns the corners into world-space faces in Place, each with an outward normal, and answers
 * queries from them. Place runs when Bounds is read after a move, so Nearest and Meet need that
 * read first. Meet tries the flat sides, then leaves contact at the corners to MeetCorner.
 */
namespace Vellicot.Engine;

/// <summary>A convex polygon. Its corners may run either way round.</summary>
public class PolygonCollider(params Vector2[] corners) : Collider
{
    private readonly Face[] faces = new Face[corners.Length];

    private protected override Rect Place(in Matrix3x2 toUi)
    {
        // The turn at the second corner gives the winding, so the first three corners must not lie
        // in a line. A mirroring transform has a negative determinant, which flips the sign just
        // as it flips the shape.
        var clockwise = Vectors.Cross(corners[1] - corners[0], corners[2] - corners[1]) * toUi.GetDeterminant() < 0;
        var bounds = new Rect(Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < faces.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (clockwise)
                (from, to) = (to, from);

            // The position takes no part in the normal, so the same face has the same normal wherever it stands.
            var edge = Vector2.TransformNormal(to - from, toUi);
            var length = edge.Length();
            var along = length > 0 ? edge / length : Vector2.UnitX;
            var start = Vector2.Transform(from, toUi) / Screen.UnitsPerWorldUnit;
            faces[i] = new Face(start, along, new Vector2(along.Y, -along.X), length / Screen.UnitsPerWorldUnit);
            bounds = bounds.Union(new Rect(start, start));
        }
        return bounds;
    }

    internal override SurfaceSpot Nearest(Vector2 point)
    {
        // The nearest spot lies on the face that the point is farthest in front of, or at one of its ends.
        ref var face = ref faces[0];
        var gap = float.NegativeInfinity;
        foreach (ref var other in faces.AsSpan())
        {
            var height = other.HeightOf(point);
            if (height > gap)
            {
                gap = height;
                face = ref other;
            }
        }

        var along = face.Along(point);
        if (gap <= 0 || (along >= 0 && along <= face.Length))
            return new SurfaceSpot(point - face.Normal * gap, face.Normal, gap);

        // Beyond an end, the corner is nearest. For a square from -1 to 1 and the point (2, 3),
        // the top face wins with height 2, along is -1, and the corner (1, 1) lies about 2.24
        // away.
        var corner = along < 0 ? face.Start : face.Start + face.Direction * face.Length;
        var distance = Vector2.Distance(point, corner);
        return new SurfaceSpot(corner, distance > 0 ? (point - corner) / distance : face.Normal, distance);
    }

    internal override bool Meet(in Sweep sweep, out float distance, out Vector2 normal)
    {
        foreach (ref var face in faces.AsSpan())
        {
            var clearance = face.HeightOf(sweep.Origin) - sweep.Radius;
            if (clearance < 0)
                continue;

            var closing = -Vector2.Dot(sweep.Direction, face.Normal);
            (distance, normal) = (clearance / closing, face.Normal);
            // The shape lies wholly behind the line of each face, so a circle in front of one that
            // moves away, runs parallel or stops short cannot touch it. Testing closing also
            // discards the quotient of a division by zero.
            if (closing <= 0 || distance > sweep.Length)
                return false;

            var along = face.Along(sweep.At(distance));
            if (along >= 0 && along <= face.Length)
                return true;
        }
        return MeetCorner(sweep, out distance, out normal);
    }

    private bool MeetCorner(in Sweep sweep, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        var corner = Vector2.Zero;
        foreach (ref var face in faces.AsSpan())
        {
            // Each corner starts one face, so the starts cover them all. With radius 0 the way is
            // infinity, so a line meets only faces.
            var way = sweep.DistanceTo(face.Start, sweep.Radius);
            if (way < distance)
                (distance, corner) = (way, face.Start);
        }

        var met = distance <= sweep.Length;
        normal = met ? Vector2.Normalize(sweep.At(distance) - corner) : default;
        return met;
    }

    /// <summary>One side in world units, running counter-clockwise.</summary>
    private readonly record struct Face(Vector2 Start, Vector2 Direction, Vector2 Normal, float Length)
    {
        public float HeightOf(Vector2 point) => Vector2.Dot(point - Start, Normal);

        public float Along(Vector2 point) => Vector2.Dot(point - Start, Direction);
    }
}
