namespace Vellicot.Tools;

/// <summary>The voices that the sounds are scored for. Each gives samples that rise from silence and return to it.</summary>
public static class Instruments
{
    private const double Rate = Mixer.SampleRate;

    /// <summary>Partials above this are left out: they only make a sound sharp.</summary>
    private const double HighestPartial = 7000;

    /// <summary>A struck sound lasts this many of its decay times, and is then 52 dB down.</summary>
    private const double DecaysPerNote = 6;

    /// <summary>Warm wood: the bar's tuned overtones die long before its fundamental.</summary>
    public static double[] Marimba(double hertz) => Struck(hertz, 0.075, new(1, 1, 1), new(4, 0.22, 0.25), new(10, 0.04, 0.1));

    /// <summary>A small dry bar, for what is heard many times a second.</summary>
    public static double[] Tick(double hertz) => Struck(hertz, 0.02, new(1, 1, 1), new(2, 0.15, 0.6), new(4, 0.1, 0.3));

    /// <summary>A music-box chime. The second partial is a little off the first, which makes it shimmer.</summary>
    public static double[] Bell(double hertz) =>
        Struck(hertz, 0.17, new(1, 1, 1), new(1.003, 0.3, 1), new(2, 0.28, 0.55), new(3, 0.1, 0.3), new(4.2, 0.05, 0.12));

    /// <summary>A tapped jewel or coin, with the untuned overtones of a free bar.</summary>
    public static double[] Glass(double hertz) => Struck(hertz, 0.055, new(1, 1, 1), new(2.76, 0.25, 0.4), new(5.4, 0.08, 0.2));

    /// <summary>A soft held note that swells and fades, to lie under a chord.</summary>
    public static Func<double, double[]> Pad(double seconds) => hertz => Sample(seconds, time =>
        Swell(time / seconds, crest: 0.18) * (Sine(hertz * time) + 0.35 * Sine(hertz * 1.004 * time) + 0.25 * Sine(hertz * 2 * time)));

    /// <summary>A drop of water: it slides quickly into its note, from below (under 1) or above.</summary>
    public static Func<double, double[]> Bubble(double from) => hertz => Bent(hertz, from, bend: 0.012, decay: 0.028);

    /// <summary>A soft drum. Its overtone keeps it audible on small speakers.</summary>
    public static double[] Drum(double hertz) => Bent(hertz, from: 2.2, bend: 0.025, decay: 0.085);

    /// <summary>A flute-like slide from one note to another.</summary>
    public static double[] Slide(string from, string to, double seconds)
    {
        var (start, end, turns) = (Pitch.Of(from), Pitch.Of(to), 0.0);
        return Sample(seconds, time =>
        {
            turns += start * Math.Pow(end / start, time / seconds) / Rate;
            return Swell(time / seconds, crest: 0.25) * (Sine(turns) + 0.18 * Sine(2 * turns) + 0.08 * Sine(3 * turns));
        });
    }

    /// <summary>Air that swells and fades while its colour moves between two frequencies.</summary>
    public static double[] Whoosh(double from, double to, double seconds) =>
        Noise(from, to, seconds, time => Swell(time / seconds, crest: 0.45));

    /// <summary>The noise of an impact: there at once, then dying away.</summary>
    public static double[] Burst(double from, double to, double seconds) =>
        Noise(from, to, seconds, time => Math.Exp(-DecaysPerNote * time / seconds));

    /// <summary>An instrument played backwards.</summary>
    public static Func<double, double[]> Reversed(Func<double, double[]> instrument) => hertz => [.. Enumerable.Reverse(instrument(hertz))];

    private static double[] Struck(double hertz, double decay, params Partial[] partials) => Sample(decay * DecaysPerNote, time => partials
        .Where(partial => hertz * partial.Ratio < HighestPartial)
        .Sum(partial => partial.Level * Math.Exp(-time / (decay * partial.Life)) * Sine(hertz * partial.Ratio * time)));

    private static double[] Bent(double hertz, double from, double bend, double decay) => Sample(decay * DecaysPerNote, time =>
    {
        var turns = hertz * (time + (from - 1) * bend * (1 - Math.Exp(-time / bend)));
        return Math.Exp(-time / decay) * (Sine(turns) + 0.25 * Math.Exp(-time / decay) * Sine(2 * turns));
    });

    /// <summary>White noise through a moving band-pass filter, and a low-pass that takes off the hiss.</summary>
    private static double[] Noise(double from, double to, double seconds, Func<double, double> envelope)
    {
        const double damping = 0.7;
        var random = new Random(1); // Seeded, so that the files come out the same every time.
        double low = 0, band = 0, smooth = 0;
        var samples = Sample(seconds, time =>
        {
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, time / seconds) / Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - damping * band);
            smooth += tuning * (band - smooth);
            return envelope(time) * smooth / Math.Sqrt(tuning);
        });
        var peak = samples.Max(Math.Abs);
        return [.. samples.Select(sample => sample / peak)];
    }

    /// <summary>Samples a wave, easing its first and last milliseconds so that neither end clicks.</summary>
    private static double[] Sample(double seconds, Func<double, double> wave)
    {
        const double attack = 0.003, release = 0.01;
        return [.. Enumerable.Range(0, (int)(seconds * Rate))
            .Select(index => index / Rate)
            .Select(time => wave(time) * Rise(time / attack) * Rise((seconds - time) / release))];
    }

    private static double Swell(double progress, double crest) => Rise(progress / crest) * Rise((1 - progress) / (1 - crest));

    private static double Rise(double progress) => progress >= 1 ? 1 : (1 - double.CosPi(progress)) / 2;

    private static double Sine(double turns) => double.SinPi(2 * turns);

    /// <summary>One sine of a struck note: its frequency, level and decay time, as parts of the note's own.</summary>
    private readonly record struct Partial(double Ratio, double Level, double Life);
}
