namespace Vellicot;

/// <summary>Gives the <see cref="LocalizedLabel"/> beside it one font size for Arabic and one for all other languages.</summary>
public sealed class ReplaceArabic : Component
{
    public float Non_Arabic_Size { get; init; } = 24;

    public float Arabic_Size { get; init; } = 24;
}
