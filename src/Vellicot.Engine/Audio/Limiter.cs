namespace Vellicot.Engine;

/// <summary>Turns a mix down just ahead of each peak that would clip, and slowly back up. Quiet passages pass unchanged.</summary>
internal sealed class Limiter
{
    /// <summary>1 dB under full scale.</summary>
    private const float Ceiling = 0.89f;

    /// <summary>The sound is held back this many samples (3 ms), for the level to get there first.</summary>
    private const int LookAhead = 128;

    private const float Attack = 6f / LookAhead;
    private const float Release = 1 - 1 / (0.15f * Mixer.SampleRate);

    private readonly float[] held = new float[LookAhead];
    private int next;
    private float peak = Ceiling;
    private float level = Ceiling;

    public void Process(Span<float> mix)
    {
        foreach (ref var sample in mix)
        {
            peak = Math.Max(Math.Max(Math.Abs(sample), peak * Release), Ceiling);
            level += (peak - level) * Attack;
            (sample, held[next]) = (held[next] * (Ceiling / level), sample);
            next = (next + 1) % LookAhead;
        }
    }
}
