using System.Text;
using HarfBuzzSharp;

namespace Vellicot.Engine;

/// <summary>Orders text that mixes both directions: Unicode's bidirectional algorithm, without explicit embeddings.</summary>
internal static class WritingDirection
{
    /// <summary>Part of a number when between two digits.</summary>
    private const string Separators = ".,:/-";

    /// <summary>Part of a number when next to a digit.</summary>
    private const string Signs = "+-%#$";

    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    /// <summary>Sets the levels of a paragraph's clusters. Its first letter says which way it runs.</summary>
    /// <param name="prefersRightToLeft">Any right-to-left letter says so, even after a Latin name at the start.</param>
    public static void Resolve(Cluster[] paragraph, bool prefersRightToLeft)
    {
        var kinds = Array.ConvertAll(paragraph, KindOf);
        if (!kinds.Contains(Kind.RightToLeft))
            return;
        var main = prefersRightToLeft ? Kind.RightToLeft : kinds.First(kind => kind is Kind.LeftToRight or Kind.RightToLeft);
        ResolveNumbers(paragraph, kinds, main);
        ResolveNeutrals(kinds, main);
        for (var i = 0; i < kinds.Length; i++)
            paragraph[i].Level = kinds[i] == Kind.RightToLeft ? 1 : kinds[i] == main ? 0 : 2;
    }

    /// <summary>A line's clusters from left to right.</summary>
    public static Cluster[] VisualOrder(ReadOnlySpan<Cluster> line)
    {
        var order = line.ToArray();
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end; start < order.Length; start = end + 1)
            {
                end = start;
                while (end < order.Length && order[end].Level >= level)
                    end++;
                Array.Reverse(order, start, end - start);
            }
        }
        return order;
    }

    private static Kind KindOf(Cluster cluster) =>
        Rune.IsDigit(cluster.First) ? Kind.Number
        : cluster.Script.HorizontalDirection == Direction.RightToLeft ? Kind.RightToLeft
        : Rune.IsLetter(cluster.First) ? Kind.LeftToRight
        : Kind.Neutral;

    private static void ResolveNumbers(Cluster[] paragraph, Kind[] kinds, Kind main)
    {
        var lastLetter = main;
        for (var i = 0; i < kinds.Length; i++)
        {
            var (before, after, sign) = (IsDigit(i - 1), IsDigit(i + 1), paragraph[i].Chars[0]);
            if (IsDigit(i) || (before && after && Separators.Contains(sign)) || ((before || after) && Signs.Contains(sign)))
                kinds[i] = lastLetter == Kind.LeftToRight ? Kind.LeftToRight : Kind.Number;
            else if (kinds[i] != Kind.Neutral)
                lastLetter = kinds[i];
        }

        bool IsDigit(int index) => index >= 0 && index < paragraph.Length && Rune.IsDigit(paragraph[index].First);
    }

    /// <summary>Spaces and punctuation run as their two neighbours do, and as the paragraph does where those differ.</summary>
    private static void ResolveNeutrals(Kind[] kinds, Kind main)
    {
        for (int start = 0, end; start < kinds.Length; start = end + 1)
        {
            end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            kinds.AsSpan(start..end).Fill(Side(start - 1) == Side(end) ? Side(end) : main);
        }

        Kind Side(int index) =>
            index < 0 || index == kinds.Length ? main : kinds[index] == Kind.Number ? Kind.RightToLeft : kinds[index];
    }
}
