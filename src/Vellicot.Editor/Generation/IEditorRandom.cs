namespace Vellicot.Editor;

/// <summary>The generators' dice.</summary>
public interface IEditorRandom
{
    /// <summary>A whole number from 0 to <paramref name="bound"/> − 1; 0 when the range is empty.</summary>
    int Next(int bound);

    /// <summary>A real number from 0 to <paramref name="bound"/>, both included.</summary>
    float NextReal(float bound);
}

/// <summary>Dice from a seeded <see cref="Random"/>.</summary>
public sealed class SeededEditorRandom(int seed) : IEditorRandom
{
    private readonly Random random = new(seed);

    public int Next(int bound) => bound <= 0 ? 0 : random.Next(bound);

    /// <summary>Whole numbers up to this one, shared out evenly from 0 to 1 both included.</summary>
    private const int Steps = int.MaxValue - 1;

    public float NextReal(float bound) => (float)(random.Next(Steps + 1) / (double)Steps * bound);
}

/// <summary>The draws that the generators build from the two of <see cref="IEditorRandom"/>.</summary>
public static class EditorRandomDraws
{
    /// <summary>From <paramref name="low"/> to <paramref name="high"/> − 1.</summary>
    public static int Range(this IEditorRandom random, int low, int high) => low + random.Next(high - low);
}
