namespace Vellicot;

/// <summary>The intro: the logo pops in with its sound, stays, and fades. It can be held and let go on.</summary>
public sealed class LogoIntro : Component
{
    /// <summary>Seconds of the whole intro, of its entrance, and from when it fades.</summary>
    public const float Length = 1.5f;

    private const float InSeconds = 0.35f, FadeFrom = 1.2f;

    /// <summary>Seconds played so far.</summary>
    public float Position { get; private set; }

    /// <summary>1 plays on, 0 holds.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying => Position < Length;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        Position = Math.Min(Position + Time.Delta * Speed, Length);
        var entrance = Ease.Overshoot.Apply(Position / InSeconds);
        Node.LocalScale = new Vector2(0.6f + 0.4f * entrance);
        Node.Alpha = Math.Clamp(Position / InSeconds, 0, 1) * (1 - Math.Clamp((Position - FadeFrom) / (Length - FadeFrom), 0, 1));
    }
}
