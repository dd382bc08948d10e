/*
 * Tags are stripped first, leaving plain text and a colour for each of its characters. That text
 * is split at line feeds, cut into clusters of one text element each, and every paragraph is then
 * shaped in place, run by run. Clusters keep their offsets into the whole stripped text, not into
 * their paragraph or the marked input.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Vellicot.Engine;

/// <summary>Turns a text into paragraphs of clusters that have their colours, directions and glyphs.</summary>
internal static class ShapedText
{
    private const string EndTag = "[-]";
    private const int ColorTagLength = 8;

    public static List<Cluster[]> Shape(string marked, bool colorTags, string language)
    {
        var (text, colors) = ReadTags(marked.ReplaceLineEndings("\n"), colorTags);
        var paragraphs = new List<Cluster[]>();
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var clusters = new List<Cluster>();
            // A cluster takes the colour of its first character, so a tag between a letter and its
            // combining accent does not part them. An empty line runs no step here and yields an
            // empty paragraph, which still counts as a line in the layout.
            for (var start = range.Start.Value; start < range.End.Value; start = clusters[^1].End)
                clusters.Add(new Cluster(text, start, start + StringInfo.GetNextTextElementLength(text, start), colors[start]));
            paragraphs.Add([.. clusters]);
            ShapeParagraph(text, paragraphs[^1], language);
        }
        return paragraphs;
    }

    /// <summary>The text without its tags, and the colour of each of its characters. Other brackets stay as they are.</summary>
    private static (string Text, List<Color> Colors) ReadTags(string marked, bool colorTags)
    {
        var (text, colors, open) = (new StringBuilder(), new List<Color>(), new Stack<Color>());
        for (var rest = marked.AsSpan(); !rest.IsEmpty;)
        {
            if (colorTags && rest.StartsWith(EndTag))
            {
                // Colours nest: this returns to the enclosing one, and an end tag with nothing
                // open is dropped without effect.
                open.TryPop(out _);
                rest = rest[EndTag.Length..];
            }
            else if (colorTags && rest is ['[', _, _, _, _, _, _, ']', ..]
                && int.TryParse(rest[1..(ColorTagLength - 1)], NumberStyles.AllowHexSpecifier, null, out var rgb))
            {
                open.Push(Color.Hex(rgb));
                rest = rest[ColorTagLength..];
            }
            else
            {
                // Replacing a control character such as a tab, rather than dropping it, still adds
                // one character and one colour, so both keep the same indices.
                text.Append(char.IsControl(rest[0]) && rest[0] != '\n' ? ' ' : rest[0]);
                colors.Add(open.TryPeek(out var color) ? color : Color.White);
                rest = rest[1..];
            }
        }
        return (text.ToString(), colors);
    }

    private static void ShapeParagraph(string text, Cluster[] clusters, string language)
    {
        // Levels and typefaces must both be set before the loop, since they decide where runs end.
        var tag = Fonts.TagOf(clusters, language);
        WritingDirection.Resolve(clusters, prefersRightToLeft: tag == "ar");
        Fonts.Assign(clusters, tag);
        for (int start = 0, end; start < clusters.Length; start = end)
        {
            end = EndOfRun(clusters, start);
            clusters[start].Typeface.Shape(text, clusters.AsSpan(start..end), tag);
        }
    }

    /// <summary>A run has one typeface, direction and script; digits and punctuation go with any script.</summary>
    private static int EndOfRun(Cluster[] clusters, int start)
    {
        var (first, script) = (clusters[start], Script.Common);
        for (var end = start; end < clusters.Length; end++)
        {
            var next = clusters[end];
            // The first script other than Common claims the run: "12 abc" becomes Latin at the
            // "a", and a Thai letter after it ends the run. The first cluster always matches
            // itself, so a run is never empty.
            if (script == Script.Common)
                script = next.Script;
            if (next.Typeface != first.Typeface || next.Level != first.Level
                || (next.Script != script && next.Script != Script.Common))
            {
                return end;
            }
        }
        return clusters.Length;
    }
}
