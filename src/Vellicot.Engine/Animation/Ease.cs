namespace Vellicot.Engine;

/// <summary>The shapes of a movement from 0 to 1.</summary>
public enum Ease
{
    /// <summary>Slow at both ends.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Arrives slowly.</summary>
    Out,

    /// <summary>Shoots a little past the end and settles.</summary>
    Overshoot,

    /// <summary>Stays at the start, then jumps.</summary>
    Step,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The eased progress; exactly 0 and 1 at and beyond the ends.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Step => 0,
        _ => t,
    };
}
