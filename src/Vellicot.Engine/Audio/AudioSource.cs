namespace Vellicot.Engine;

/// <summary>
/// Plays one clip at a time, on real time. What it reports follows the world's ticks and not the device, so the game
/// behaves the same without one.
/// </summary>
public sealed class AudioSource : Component
{
    private Playback? playback;
    private Routine? delayedStart;

    /// <summary>What the next start plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next start repeats until it is stopped.</summary>
    public bool Loops { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (playback is not null)
                World.Mixer.SetVolume(this, field);
        }
    } = 1;

    /// <summary>Sounding, or waiting for a delayed start.</summary>
    public bool IsPlaying => IsSounding || delayedStart is { IsRunning: true };

    /// <summary>Seconds into the clip: 0 in the frame it starts, and while it does not sound.</summary>
    public float Position => IsSounding ? Elapsed % playback!.Value.Length : 0;

    private bool IsSounding => playback is { } current && (current.Loops || Elapsed < current.Length);

    private float Elapsed => (Time.Frame - playback!.Value.StartFrame) * GameTime.TickSeconds;

    /// <summary>Starts the clip from its beginning. Whatever was playing fades out beneath it.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        playback = new Playback(Time.Frame, Clip.Length, Loops);
        World.Mixer.Start(Clip, Volume, Loops, this);
    }

    public void PlayDelayed(float seconds)
    {
        Stop();
        delayedStart = AfterRealSeconds(seconds, Play);
    }

    public void Stop()
    {
        delayedStart?.Stop();
        if (playback is not null)
            World.Mixer.Release(this);
        (playback, delayedStart) = (null, null);
    }

    protected override void OnDisable() => Stop();

    private readonly record struct Playback(long StartFrame, float Length, bool Loops);
}
