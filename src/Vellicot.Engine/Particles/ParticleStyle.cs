namespace Vellicot.Engine;

/// <summary>What an emitter throws and how it flies. Lengths are UI units, times seconds, angles degrees; pairs are ranges.</summary>
public sealed record ParticleStyle
{
    public required string Picture { get; init; }

    /// <summary>Particles thrown at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second for as long as the emitter runs.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds from playing to the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>How long the emitter runs, unless it loops.</summary>
    public float Duration { get; init; }

    public bool Loops { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.4f, 0.6f);

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Direction of flight from +x.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Speed { get; init; } = (100, 200);

    /// <summary>Downward pull, a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses, a second.</summary>
    public float Drag { get; init; }

    /// <summary>Width at birth.</summary>
    public (float Min, float Max) Size { get; init; } = (10, 16);

    /// <summary>Size at the end of its life, as a factor.</summary>
    public float EndScale { get; init; } = 1;

    public (float Min, float Max) StartAngle { get; init; } = (0, 360);

    /// <summary>Greatest turn a second, either way.</summary>
    public float Spin { get; init; }

    /// <summary>Each particle takes one, multiplied by the emitter's tint.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool Additive { get; init; }

    /// <summary>Seconds from playing until the last particle is gone.</summary>
    public float RunningTime => Delay + Duration + Lifetime.Max;
}
