namespace Vellicot;

/// <summary>A hit of a cast, with all that the contact rules ask about the thing hit. In world units.</summary>
/// <param name="Box">A brick's whole cell, for a triangle too.</param>
/// <param name="Shape">
/// 0 is a square; 1 to 4 are the triangles that fill the lower-left, upper-left, upper-right and lower-right half.
/// </param>
public readonly record struct Contact(CastHit Hit, Vector2 Position, Rect Box, int Shape, Brick? Brick = null)
{
    public const int ShapeCount = 5;

    /// <summary>False for a place in a <see cref="CombineCast"/> that no hit has filled.</summary>
    public bool Exists => Hit.Collider is not null;

    public static Contact Of(in CastHit hit)
    {
        var brick = hit.Node.Find<Brick>();
        return new Contact(hit, hit.Node.Position.XY(), hit.Collider.Bounds, brick?.m_bricktype_byname ?? 0, brick);
    }
}

/// <summary>Up to three bricks that one cast meets at almost the same moment, and what the contact rules make of them.</summary>
public struct CombineCast
{
    public Contact info_1;
    public Contact info_2;
    public Contact info_3;

    /// <summary>The normal that a rule has chosen to bounce off.</summary>
    public Vector2 newhitnormal;

    /// <summary>Which contact governs the bounce: 1, 2, or 0 when no rule has said.</summary>
    public int hitorder;

    /// <summary>The first two bricks act as one surface.</summary>
    public bool use_combine_case;

    /// <summary>The aim guide meets three bricks close to the corner they share.</summary>
    public bool use_combine_case_three;

    /// <summary>The ball sits in the notch of two bricks that touch at a corner, and bounces off both.</summary>
    public bool diagonal_group;

    /// <summary>In such a notch, the bounce that turns the ball back harder counts twice.</summary>
    public bool diagonal_linegroup;
}
