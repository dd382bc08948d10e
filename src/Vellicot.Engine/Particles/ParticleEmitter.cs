/*
 * Simulates and draws the particles that a ParticleStyle describes. Play resets the run; each
 * OnLateFrame throws what is due, then moves, ages and removes particles, and Draw turns the
 * survivors into stamps without changing them. All share one list, with positions in the node's
 * own frame, so particles in the air move along with the node. Stop ends only the throwing, while
 * disabling also empties the list.
 */
using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>Throws particles in its node's frame. They fade as they age and are gone when the node is hidden.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Widget
{
    /// <summary>The share of its life over which a particle fades out.</summary>
    private const float FadeShare = 0.4f;

    private readonly List<Particle> particles = new(style.Burst);
    private Artwork? art;
    private bool emitting;
    private float elapsed;
    private int thrown;

    public ParticleStyle Style => style;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Keeps running while the game is paused.</summary>
    public bool RealTime { get; init; }

    public float SimulationSpeed { get; set; } = 1;

    public int Count => particles.Count;

    /// <summary>Starts afresh, without the particles of the last run.</summary>
    public void Play()
    {
        // On an emitter that is not running this only empties the list, as emitting takes the
        // value of IsRunning.
        particles.Clear();
        (emitting, elapsed, thrown) = (IsRunning, 0, 0);
    }

    /// <summary>Throws no more; those in the air fly on.</summary>
    public void Stop() => emitting = false;

    protected override void OnCreate() => art = Artwork.Named(World, style.Picture);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        var delta = (RealTime ? Time.RealDelta : Time.Delta) * SimulationSpeed;
        if (emitting)
            Emit(delta);

        // Taken after Emit, since adding can move the list to a new array and leave the span on
        // the old one.
        var all = CollectionsMarshal.AsSpan(particles);
        // Held at 0 so that strong drag or a long frame stops a particle instead of turning it
        // back: drag 2 keeps 0.8 of the velocity over 0.1 seconds and none over 0.6.
        var grip = Math.Max(0, 1 - style.Drag * delta);
        var alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta / particle.Lifetime;
            particle.Velocity = particle.Velocity * grip - Vector2.UnitY * (style.Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            // Survivors close up towards the front in their order. The write index never passes
            // the one being read, so no particle is lost unread.
            if (particle.Age < 1)
                all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    internal override void Draw(Painter painter, float alpha)
    {
        if (art is null)
            return;
        Span<Stamp> stamps = stackalloc Stamp[Painter.MostStamps];
        // An upper bound for every stamp, as a particle's scale runs from 1 at birth to EndScale.
        var widest = style.Size.Max * Math.Max(1, style.EndScale);
        for (var first = 0; first < particles.Count; first += stamps.Length)
        {
            var count = Math.Min(stamps.Length, particles.Count - first);
            for (var i = 0; i < count; i++)
                stamps[i] = StampOf(particles[first + i], alpha);
            painter.DrawStamps(art, widest, Node.ToUi, stamps[..count], style.Additive);
        }
    }

    private Stamp StampOf(in Particle particle, float alpha)
    {
        var axis = Vectors.FromAngle(particle.Angle) * (particle.Size * float.Lerp(1, style.EndScale, particle.Age));
        // Full until age 0.6, then fading evenly: half is left at 0.8.
        var (own, fade) = (particle.Color, Math.Min(1, (1 - particle.Age) / FadeShare));
        var color = new Color(own.R * Tint.R, own.G * Tint.G, own.B * Tint.B, own.A * Tint.A * alpha * fade);
        return new Stamp(particle.Position, axis, color);
    }

    private void Emit(float delta)
    {
        elapsed += delta;
        var running = elapsed - style.Delay;
        if (running < 0)
            return;
        // Cut back to Duration so that a long last frame throws no extra; the loop below still
        // throws what was due.
        if (!style.Loops && running >= style.Duration)
            (running, emitting) = (style.Duration, false);
        // The total due is counted from the start of the run, so fractions carry over between
        // frames: burst 5 at rate 10 makes 7 after 0.25 seconds and 8 after 0.35.
        for (; thrown < style.Burst + (int)(running * style.Rate); thrown++)
            particles.Add(NewParticle());
    }

    private Particle NewParticle() => new()
    {
        Position = new Vector2(Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f))) * style.Area,
        Velocity = Vectors.FromAngle(Between(style.Direction)) * Between(style.Speed),
        Lifetime = Between(style.Lifetime),
        Size = Between(style.Size),
        Angle = Between(style.StartAngle),
        Spin = Between((-style.Spin, style.Spin)),
        Color = style.Colors[World.CosmeticRandom.Next(style.Colors.Count)],
    };

    private float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, World.CosmeticRandom.NextSingle());

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Lifetime, Size, Angle, Spin;

        /// <summary>From 0 at birth to 1 at its end.</summary>
        public float Age;
        public Color Color;
    }
}
