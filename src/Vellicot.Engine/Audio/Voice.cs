namespace Vellicot.Engine;

/// <summary>One clip on its way to the device.</summary>
internal struct Voice(AudioClip clip, float volume, bool loops, AudioSource? owner)
{
    /// <summary>The volume glides, from full to nothing in 8 ms, since a jump would click.</summary>
    private const float GlidePerSample = 1 / (0.008f * Mixer.SampleRate);

    private int position;
    private float gain = volume;
    private bool released;

    /// <summary>The source that can still turn this voice down or stop it.</summary>
    public AudioSource? Owner { get; private set; } = owner;

    public float Volume { get; set; } = volume;

    /// <summary>Fades out and ends.</summary>
    public void Release() => (Owner, Volume, released) = (null, 0, true);

    /// <summary>Adds the next samples to a mix. False once the voice has ended.</summary>
    public bool AddTo(Span<float> mix)
    {
        var samples = clip.Samples;
        for (var i = 0; i < mix.Length; i++)
        {
            if (loops && position == samples.Length)
                position = 0;
            if (position == samples.Length || (released && gain == 0))
                return false;
            if (gain != Volume)
                gain = Math.Clamp(Volume, gain - GlidePerSample, gain + GlidePerSample);
            mix[i] += samples[position++] * gain / AudioClip.FullScale;
        }
        return true;
    }
}
