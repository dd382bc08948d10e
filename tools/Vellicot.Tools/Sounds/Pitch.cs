namespace Vellicot.Tools;

/// <summary>The notes of C major, the key of every sound, by names such as "A4".</summary>
public static class Pitch
{
    private const string Semitones = "C.D.EF.G.A.B";

    /// <summary>A note's frequency in hertz.</summary>
    public static double Of(string note) => note is [>= 'A' and <= 'G' and var letter, >= '0' and <= '9' and var octave]
        ? 440 * Math.Pow(2, octave - '4' + (Semitones.IndexOf(letter) - Semitones.IndexOf('A')) / 12.0)
        : throw new ArgumentException($"\"{note}\" is no note of C major.", nameof(note));
}
