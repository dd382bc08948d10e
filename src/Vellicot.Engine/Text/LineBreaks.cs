using HarfBuzzSharp;

namespace Vellicot.Engine;

/// <summary>Breaks a paragraph into lines.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ".,!?:;)]}%…、。，．！？：；）」』】》〉・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([{（「『【《〈";

    /// <summary>After these a Japanese or Chinese phrase has surely ended.</summary>
    private const string PhraseEnds = ".,!?:;)]}…、。，．！？：；）」』】》〉";
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiFinals = "ะำๆ";

    /// <summary>A line ends between words if it is then this full; otherwise a Thai syllable is the better place.</summary>
    private const float FullEnough = 0.4f;

    /// <summary>Halvings in the search for the narrowest width that keeps a paragraph's number of lines: a thousandth of it.</summary>
    private const int BalancingSteps = 10;

    private enum Break
    {
        Never,
        InWord,
        Syllable,
        Word,
    }

    /// <summary>
    /// Adds the lines of a paragraph at a width in ems. False if a word was too long and had to be cut. A paragraph of
    /// several lines is set as narrow as it goes in as many, so that its lines come out of even length and its last never
    /// holds one short word alone.
    /// </summary>
    /// <param name="byPhrase">
    /// Japanese and Chinese set no spaces between words. Their lines end only where a phrase does: at a break hint (a
    /// zero-width space in the text), at a space, after closing punctuation or before an opening bracket.
    /// </param>
    public static bool Wrap(Cluster[] paragraph, float width, bool byPhrase, List<ArraySegment<Cluster>> lines)
    {
        var (count, keptWords) = Lay(paragraph, width, byPhrase, null);
        if (count > 1 && float.IsFinite(width))
        {
            var (narrow, wide) = (0f, width);
            for (var step = 0; step < BalancingSteps; step++)
            {
                var middle = (narrow + wide) / 2;
                if (Lay(paragraph, middle, byPhrase, null) is var (tried, kept) && tried == count && kept == keptWords)
                    wide = middle;
                else
                    narrow = middle;
            }
            width = wide;
        }
        return Lay(paragraph, width, byPhrase, lines).KeptWords;
    }

    /// <summary>Breaks a paragraph at a width, adding its lines to a list if one is given, and counts them.</summary>
    private static (int Lines, bool KeptWords) Lay(Cluster[] paragraph, float width, bool byPhrase, List<ArraySegment<Cluster>>? lines)
    {
        var (count, keptWords) = (0, true);
        var start = 0;
        do
        {
            var (next, kind) = FindEnd(paragraph, start, width, byPhrase);
            var end = next;
            while (next < paragraph.Length && end > start && paragraph[end - 1].IsSpace)
                end--;
            lines?.Add(new ArraySegment<Cluster>(paragraph, start, end - start));
            count++;
            keptWords &= kind != Break.InWord;
            start = next;
        }
        while (start < paragraph.Length);
        return (count, keptWords);
    }

    private static (int Next, Break Kind) FindEnd(Cluster[] paragraph, int start, float width, bool byPhrase)
    {
        var (best, used) = ((Next: start, Kind: Break.Never, Used: 0f), 0f);
        for (var i = start; i < paragraph.Length; i++)
        {
            var kind = i == start ? Break.Never : Between(paragraph[i - 1], paragraph[i], byPhrase);
            if (kind >= best.Kind || (kind == Break.Syllable && best.Used < width * FullEnough))
                best = (i, kind, used);
            used += paragraph[i].Width;
            if (used > width && !paragraph[i].IsSpace && best.Kind != Break.Never)
                return (best.Next, best.Kind);
        }
        return (paragraph.Length, Break.Word);
    }

    private static Break Between(Cluster before, Cluster after, bool byPhrase)
    {
        var (last, first) = (before.Chars[^1], after.Chars[0]);
        if (after.IsSpace || after.Glyphs.Count == 0 || ThaiLeadingVowels.Contains(last))
            return Break.Never;
        if (NeverFirst.Contains(first) || NeverLast.Contains(last) || first is 'า' or 'ะ' or 'ๆ')
            return Break.InWord;
        if (before.IsSpace || (last == '-' && char.IsLetter(first)))
            return Break.Word;
        if (byPhrase && (IsIdeographic(before) || IsIdeographic(after)))
            return PhraseEnds.Contains(last) || NeverLast.Contains(first) ? Break.Word : Break.InWord;

        // Japanese writes a borrowed word, such as ブロック, as a run of katakana without spaces: a line ends inside one
        // only where no better place is near, as inside a Thai word.
        if (IsKatakana(before) && IsKatakana(after))
            return Break.Syllable;
        if (IsIdeographic(before) || IsIdeographic(after))
            return Break.Word;

        // Thai sets no spaces between words. Without a dictionary, these are the places where a syllable surely ends.
        return ThaiLeadingVowels.Contains(first) || ThaiFinals.Contains(last) ? Break.Syllable : Break.InWord;
    }

    /// <summary>The long-vowel mark ー is shared by both kana, but stands inside katakana words.</summary>
    private static bool IsKatakana(Cluster cluster) => cluster.Script == Script.Katakana || cluster.Chars[^1] == 'ー';

    private static bool IsIdeographic(Cluster cluster) =>
        cluster.Script == Script.Han || cluster.IsKana
        || cluster.First.Value is (>= 0x3000 and <= 0x30ff) or (>= 0xff00 and <= 0xff60);
}
