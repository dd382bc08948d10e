namespace Vellicot;

/// <summary>The tuning values that go with a size of ball, in world units.</summary>
/// <param name="Radius">Given to every cast of a ball or of the aim guide.</param>
/// <param name="FireCycle">How far a ball flies before the next one may leave.</param>
/// <param name="GuideTrim">UI units by which the dotted line stops short of the preview ball.</param>
public sealed record SizeTier(float Radius, float FireCycle, int GuideTrim, SizeTier.FlightWindows Flight, SizeTier.AimWindows Aim)
{
    private static readonly SizeTier[] Tiers =
    [
        new(0.01875f, 0.08f, GuideTrim: 14,
            Flight: new(0.00590625f, 0.01828125f, 0.0219375f, 0.02475f),
            Aim: new(0.0043f, 0.0021f, 0.01484375f, 0.01640625f)),
        new(0.021875f, 0.09f, GuideTrim: 16,
            Flight: new(0.0072187497f, 0.022343751f, 0.0268125f, 0.030250002f),
            Aim: new(0.0051f, 0.0025f, 0.01796875f, 0.01953125f)),
        new(0.025f, 0.10f, GuideTrim: 19,
            Flight: new(0.00853125f, 0.026406249f, 0.0316875f, 0.035749998f),
            Aim: new(0.006f, 0.003f, 0.02109375f, 0.02265625f)),
        new(0.028125f, 0.11f, GuideTrim: 22,
            Flight: new(0.009843751f, 0.03046875f, 0.0365625f, 0.04125f),
            Aim: new(0.0068f, 0.0034f, 0.02421875f, 0.02578125f)),
    ];

    /// <summary>The tier of a ball code; the smallest when the code is not valid.</summary>
    public static SizeTier Of(int ballCode) => Tiers[BallCode.IsValid(ballCode) ? BallCode.Tier(ballCode) - 1 : 0];

    /// <summary>How near a corner that two bricks share a flying ball must be, measured as dx + dy, to meet them both.</summary>
    /// <param name="Clearance">It must also stand off the corner by more than this.</param>
    public readonly record struct FlightWindows(float Clearance, float Seam, float Notch, float WideNotch);

    /// <summary>The aim guide's margins round the seam of two bricks, and its radii round the corner of three.</summary>
    public readonly record struct AimWindows(float Wide, float Narrow, float TwinCorner, float MixedCorner);
}
