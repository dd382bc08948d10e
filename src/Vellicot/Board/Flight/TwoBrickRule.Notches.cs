using static Vellicot.Quadrant;

namespace Vellicot;

public static partial class TwoBrickRule
{
    private static readonly Notch? No = null;

    /// <summary>
    /// Which bricks that touch at a corner make a notch: by the first one's corner, its shape, and the second one's
    /// shape.
    /// </summary>
    private static readonly Notch?[,,] Notches =
    {
        // At the top-left corner
        {
            { No, Tight(DL), No, Tight(UR), No },
            { Line(DL), Line(DL), No, Wide(None), Line(DL) },
            { No, Tight(DL), No, Tight(UR), No },
            { Wide(UR), Wide(None), No, Line(UR), Wide(UR) },
            { No, No, No, No, No },
        },
        // At the bottom-left corner
        {
            { No, No, Tight(UL), No, Tight(DR) },
            { Tight(UL), No, Tight(UL), No, Tight(DR) },
            { Wide(UL), No, Line(UL), Wide(UL), Wide(DR) },
            { No, No, No, No, No },
            { Wide(DR), No, Wide(None), Wide(DR), Line(DR) },
        },
        // At the top-right corner
        {
            { No, No, Tight(UL), No, Tight(DR) },
            { No, No, No, No, No },
            { Wide(UL), Wide(UL), Line(UL), No, Wide(DR) },
            { No, No, Tight(UL), No, Tight(DR) },
            { Wide(DR), Wide(DR), Wide(None), No, Line(DR) },
        },
        // At the bottom-right corner
        {
            { No, Tight(DL), No, Tight(UR), No },
            { Wide(DL), Line(DL), Wide(DL), Wide(None), No },
            { No, No, No, No, No },
            { Wide(UR), Wide(None), Wide(UR), Line(UR), No },
            { Tight(DL), Tight(DL), No, Tight(UR), No },
        },
    };

    private static Notch Tight(Quadrant behind) => new(IsWide: false, IsLine: false, behind);

    private static Notch Line(Quadrant behind) => new(IsWide: false, IsLine: true, behind);

    private static Notch Wide(Quadrant behind) => new(IsWide: true, IsLine: false, behind);

    /// <param name="Behind">The side of the corner from which the bricks show no notch.</param>
    private sealed record Notch(bool IsWide, bool IsLine, Quadrant Behind);
}
