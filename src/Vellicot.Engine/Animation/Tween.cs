namespace Vellicot.Engine;

/// <summary>How a tween goes on at its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Moves one value of its node between two ends while it is enabled. Played once, it disables itself at the end.</summary>
public abstract class Tween : Component
{
    private float waited;

    public event Action? Finished;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Seconds before a forward run begins.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public TweenStyle Style { get; set; }

    /// <summary>Keeps running while the game is paused.</summary>
    public bool RealTime { get; set; } = true;

    /// <summary>Progress from 0 to 1, before easing.</summary>
    public float Factor { get; private set; }

    public bool IsReversed { get; private set; }

    /// <summary>Jumps to the first value and runs to the second.</summary>
    public void Play() => Run(reversed: false);

    /// <summary>Jumps to the second value and runs back to the first.</summary>
    public void PlayBackward() => Run(reversed: true);

    /// <summary>Stops and shows the value at some progress.</summary>
    public void StopAt(float factor)
    {
        Enabled = false;
        Seek(factor);
    }

    protected abstract void Show(float eased);

    protected override void OnEnable() => Seek(Factor);

    protected internal override void OnLateFrame()
    {
        var delta = RealTime ? Time.RealDelta : Time.Delta;
        if (!IsReversed && waited < Delay)
        {
            waited += delta;
            return;
        }

        var step = Duration > 0 ? delta / Duration : 1;
        var factor = Factor + (IsReversed ? -step : step);
        if (IsReversed ? factor > 1e-5f : factor < 1 - 1e-5f)
        {
            Seek(factor);
        }
        else if (Style == TweenStyle.Loop)
        {
            Seek(IsReversed ? factor + 1 : factor - 1);
        }
        else if (Style == TweenStyle.PingPong)
        {
            IsReversed = !IsReversed;
            Seek(factor);
        }
        else
        {
            StopAt(IsReversed ? 0 : 1);
            Finished?.Invoke();
        }
    }

    private void Run(bool reversed)
    {
        (IsReversed, waited) = (reversed, 0);
        Seek(reversed ? 1 : 0);
        Enabled = true;
    }

    private void Seek(float factor)
    {
        Factor = Math.Clamp(factor, 0, 1);
        Show(Ease.Apply(Factor));
    }
}

/// <summary>Fades a node.</summary>
public sealed class AlphaTween(float from, float to) : Tween
{
    public float From { get; set; } = from;

    public float To { get; set; } = to;

    protected override void Show(float eased) => Node.Alpha = float.Lerp(From, To, eased);
}

/// <summary>Grows or shrinks a node.</summary>
public sealed class ScaleTween(float from, float to) : Tween
{
    public float From { get; set; } = from;

    public float To { get; set; } = to;

    protected override void Show(float eased) => Node.LocalScale = new Vector2(float.Lerp(From, To, eased));
}

/// <summary>Moves a node in its parent's frame.</summary>
public sealed class PositionTween(Vector2 from, Vector2 to) : Tween
{
    public Vector2 From { get; set; } = from;

    public Vector2 To { get; set; } = to;

    protected override void Show(float eased) => Node.LocalPosition = Vector2.Lerp(From, To, eased).WithZ(Node.LocalPosition.Z);
}

/// <summary>Turns a node, in degrees.</summary>
public sealed class RotationTween(float from, float to) : Tween
{
    protected override void Show(float eased) => Node.LocalRotation = float.Lerp(from, to, eased);
}
