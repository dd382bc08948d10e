namespace Vellicot.Tools;

/// <summary>One sound, written as parts that enter at given seconds.</summary>
/// <param name="peakDecibels">How loud its loudest sample comes out, against full scale.</param>
public sealed class Score(string name, double peakDecibels)
{
    /// <summary>The tail is cut where it stays 46 dB under the peak, after a fade.</summary>
    private const double Inaudible = 0.005;
    private const double FadeSeconds = 0.02;

    private readonly List<double> mix = [];

    public Score(SoundManager.EffectType effect, double peakDecibels) : this(effect.ToString(), peakDecibels) { }

    public Score Play(double at, double[] sound, double level = 1)
    {
        var start = SamplesIn(at);
        mix.AddRange(new double[Math.Max(0, start + sound.Length - mix.Count)]);
        for (var i = 0; i < sound.Length; i++)
            mix[start + i] += sound[i] * level;
        return this;
    }

    /// <summary>Plays notes such as "C5 E5 G5", one every step; with no step they are a chord.</summary>
    public Score Play(double at, Func<double, double[]> instrument, string notes, double step = 0, double level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Play(at + index * step, instrument(Pitch.Of(note)), level);
        return this;
    }

    /// <summary>Repeats all that is written so far three times, each fainter.</summary>
    public Score Echo(double seconds = 0.11, double level = 0.22)
    {
        var dry = mix.ToArray();
        for (var repeat = 1; repeat <= 3; repeat++)
            Play(seconds * repeat, dry, Math.Pow(level, repeat));
        return this;
    }

    public AudioClip Render()
    {
        var peak = mix.Max(Math.Abs);
        var gain = Math.Pow(10, peakDecibels / 20) / peak * AudioClip.FullScale;
        var length = mix.FindLastIndex(sample => Math.Abs(sample) > peak * Inaudible) + 1;
        return new AudioClip(name, [.. mix.Take(length).Select((sample, index) => (short)Math.Round(sample * gain * Fade(index)))]);

        double Fade(int index) => Math.Min(1, (length - 1.0 - index) / SamplesIn(FadeSeconds));
    }

    private static int SamplesIn(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
