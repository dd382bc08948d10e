namespace Vellicot.Engine;

/// <summary>A sound in memory: 16-bit mono samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    /// <summary>The sample value that stands for 1.</summary>
    public const float FullScale = 32768;

    public string Name => name;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / Mixer.SampleRate;
}
