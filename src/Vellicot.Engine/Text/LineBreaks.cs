using HarfBuzzSharp;

namespace Vellicot.Engine;

/// <summary>Breaks a paragraph into lines.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ".,!?:;)]}%…、。，．！？：；）」』】》〉・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([{（「『【《〈";
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiFinals = "ะำๆ";

    /// <summary>A line ends between words if it is then this full; otherwise a Thai syllable is the better place.</summary>
    private const float FullEnough = 0.4f;

    private enum Break
    {
        Never,
        InWord,
        Syllable,
        Word,
    }

    /// <summary>Adds the lines of a paragraph at a width in ems. False if a word was too long and had to be cut.</summary>
    public static bool Wrap(Cluster[] paragraph, float width, List<ArraySegment<Cluster>> lines)
    {
        var keptWords = true;
        var start = 0;
        do
        {
            var (next, kind) = FindEnd(paragraph, start, width);
            var end = next;
            while (next < paragraph.Length && end > start && paragraph[end - 1].IsSpace)
                end--;
            lines.Add(new ArraySegment<Cluster>(paragraph, start, end - start));
            keptWords &= kind != Break.InWord;
            start = next;
        }
        while (start < paragraph.Length);
        return keptWords;
    }

    private static (int Next, Break Kind) FindEnd(Cluster[] paragraph, int start, float width)
    {
        var (best, used) = ((Next: start, Kind: Break.Never, Used: 0f), 0f);
        for (var i = start; i < paragraph.Length; i++)
        {
            var kind = i == start ? Break.Never : Between(paragraph[i - 1], paragraph[i]);
            if (kind >= best.Kind || (kind == Break.Syllable && best.Used < width * FullEnough))
                best = (i, kind, used);
            used += paragraph[i].Width;
            if (used > width && !paragraph[i].IsSpace && best.Kind != Break.Never)
                return (best.Next, best.Kind);
        }
        return (paragraph.Length, Break.Word);
    }

    private static Break Between(Cluster before, Cluster after)
    {
        var (last, first) = (before.Chars[^1], after.Chars[0]);
        if (after.IsSpace || after.Glyphs.Count == 0 || ThaiLeadingVowels.Contains(last))
            return Break.Never;
        if (NeverFirst.Contains(first) || NeverLast.Contains(last) || first is 'า' or 'ะ' or 'ๆ')
            return Break.InWord;
        if (before.IsSpace || IsIdeographic(before) || IsIdeographic(after) || (last == '-' && char.IsLetter(first)))
            return Break.Word;

        // Thai sets no spaces between words. Without a dictionary, these are the places where a syllable surely ends.
        return ThaiLeadingVowels.Contains(first) || ThaiFinals.Contains(last) ? Break.Syllable : Break.InWord;
    }

    private static bool IsIdeographic(Cluster cluster) =>
        cluster.Script == Script.Han || cluster.IsKana
        || cluster.First.Value is (>= 0x3000 and <= 0x30ff) or (>= 0xff00 and <= 0xff60);
}
