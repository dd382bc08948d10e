namespace Vellicot.Engine;

/// <summary>
/// Moves a content node along one axis by drag, fling, wheel or spring, on real time. Its own node needs a clipping
/// panel and a hit area; a drag that starts on any hit area inside it scrolls too.
/// </summary>
public sealed class ScrollView(Node content) : Component
{
    private const float WheelStep = 140;
    private const float GlidePerTick = 0.95f;
    private const float RestSpeed = 0.1f;
    private const float OverscrollGrip = 0.35f;
    private const float DefaultSpring = 14;

    /// <summary>UI units a tick.</summary>
    private float speed;
    private float? springTarget;
    private float springStrength;

    /// <summary>The content has moved.</summary>
    public event Action? Moved;

    public Node Content => content;

    public bool Horizontal { get; init; }

    /// <summary>The least and the greatest <see cref="Offset"/> at which the content may rest.</summary>
    public (float Min, float Max) Range { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content's local position along the axis.</summary>
    public float Offset
    {
        get => Along(content.LocalPosition.XY());
        private set
        {
            if (value == Offset)
                return;
            if (Horizontal)
                content.X = value;
            else
                content.Y = value;
            Moved?.Invoke();
        }
    }

    public void JumpTo(float offset)
    {
        Halt();
        Offset = InRange(offset);
    }

    /// <summary>Eases to an offset. The greater the strength, the sooner it is there.</summary>
    public void SpringTo(float offset, float strength = DefaultSpring) => (speed, springTarget, springStrength) = (0, InRange(offset), strength);

    internal void Halt() => (speed, springTarget) = (0, null);

    internal void Drag(Vector2 from, Vector2 to)
    {
        IsDragging = true;
        var step = Along(Node.FromUi(to) - Node.FromUi(from));
        if (Offset != InRange(Offset))
            step *= OverscrollGrip;
        speed = float.Lerp(speed, step, 0.5f);
        Offset += step;
    }

    internal void EndDrag() => IsDragging = false;

    internal void Wheel(float notches) => SpringTo((springTarget ?? Offset) + notches * (Horizontal ? WheelStep : -WheelStep));

    protected internal override void OnLateFrame()
    {
        if (IsDragging)
            return;
        if (springTarget is null && Offset != InRange(Offset))
            SpringTo(Offset);

        if (springTarget is { } target)
        {
            var next = float.Lerp(target, Offset, MathF.Exp(-springStrength * Time.RealDelta));
            if (Math.Abs(next - target) < 0.5f)
                (next, springTarget) = (target, null);
            Offset = next;
        }
        else if (Math.Abs(speed) > RestSpeed)
        {
            speed *= GlidePerTick;
            Offset += speed;
        }
    }

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private float InRange(float offset) => Math.Clamp(offset, Range.Min, Math.Max(Range.Min, Range.Max));
}
