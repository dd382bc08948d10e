namespace Vellicot.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Bytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes((rgb >> 16) & 0xff, (rgb >> 8) & 0xff, rgb & 0xff);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>How bright the colour looks, from 0 for black to 1 for white: the relative luminance of its sRGB channels.</summary>
    public float Luminance => (0.2126f * Linear(R)) + (0.7152f * Linear(G)) + (0.0722f * Linear(B));

    /// <summary>This colour laid over an opaque one, as its alpha lets that show through.</summary>
    public Color Over(Color ground) => new(
        float.Lerp(ground.R, R, A), float.Lerp(ground.G, G, A), float.Lerp(ground.B, B, A));

    /// <summary>How far apart two opaque colours stand in brightness: 1 when alike, 21 for black on white.</summary>
    public static float Contrast(Color one, Color other)
    {
        var (lighter, darker) = (Math.Max(one.Luminance, other.Luminance), Math.Min(one.Luminance, other.Luminance));
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
