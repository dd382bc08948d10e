/*
 * Checks how a Label breaks, orders, shrinks, cuts, colours and outlines text in many scripts.
 * Each test makes its own Easel, and those about a label show one on it and then look at it in one
 * of two ways. Seen and Layout give the placed clusters without a Draw, while DrawnSize and Pixels
 * are read after easel.Draw, again after each change to the label. Where the language matters, it
 * is set before the label is shown. Pixel checks treat black as bare ground and measure from the
 * middle of the screen, where the label stands.
 */
using SkiaSharp;

namespace Vellicot.Engine.Tests;

public class LabelTests
{
    /// <summary>Japanese and Chinese lines end only at break hints, spaces and punctuation; elsewhere a text rather shrinks.</summary>
    [Theory]
    [InlineData("US", "Break all the bricks", 8, "Break all|the bricks")]
    [InlineData("US", "Each turn the bricks come down a row.", 17, "Each turn the bricks|come down a row.")]
    [InlineData("US", "One\ntwo", 20, "One|two")]
    [InlineData("US", "벽돌을 모두 깨세요", 7.2f, "벽돌을 모두|깨세요")]
    [InlineData("US", "打碎砖块。再试", 4.2f, "打碎砖|块。再试")]
    [InlineData("US", "すべて「壊す」", 4.2f, "すべて|「壊す」")]
    [InlineData("US", "数字が0になるとブロックが壊れます。", 12, "数字が0になると|ブロックが壊れます。")]
    [InlineData("US", "クラウドにセーブデータがありません。", 12, "クラウドにセーブデータ|がありません。")]
    [InlineData("US", "ทั้งหมดเพื่อผ่าน", 4.5f, "ทั้งหมด|เพื่อผ่าน")]
    [InlineData("JP", "このステージを\u200bやり直しますか？", 8.5f, "このステージを|やり直しますか？")]
    [InlineData("JP", "進行状況を\u200b保存\u200bできませんでした。", 9.5f, "進行状況を\u200b保存|できませんでした。")]
    [InlineData("JP", "接続に失敗しました。もう一度", 10.5f, "接続に失敗しました。|もう一度")]
    [InlineData("JP", "すべて「壊す」", 4.2f, "すべて|「壊す」")]
    [InlineData("JP", "満タンになると", 6.5f, "満タンになると")]
    [InlineData("CN", "要用\u200b云端存档\u200b替换\u200b这台\u200b电脑上的\u200b进度吗？", 10.5f, "要用\u200b云端存档\u200b替换\u200b这台|电脑上的\u200b进度吗？")]
    [InlineData("CN", "可\u200b一次\u200b发射 Vellicot", 5.5f, "可\u200b一次\u200b发射|Vellicot")]
    public void LinesBreakWhereTheLanguageAllows(string language, string text, float ems, string lines)
    {
        using var easel = new Easel();
        easel.Host.World.Localization.Language = language;
        Assert.Equal(lines, Seen(easel.Show(new Label { Text = text, FontSize = 20, Width = ems * 20, Wraps = true })));
    }

    [Theory]
    [InlineData("US", "اب 1,250 جد", "دج 1,250 با")]
    [InlineData("US", "اب Top 10 جد!", "!دج Top 10 با")]
    [InlineData("US", "اب +50%", "+50% با")]
    [InlineData("US", "Hi اب جد!", "Hi دج با!")]
    [InlineData("AR", "Ann اب!", "!با Ann")]
    [InlineData("AR", "3 / 10", "3 / 10")]
    [InlineData("AR", "100 كرة", "ةرك 100")]
    [InlineData("AR", "+1 اب", "با +1")]
    public void RightToLeftTextKeepsNumbersAndLatinWordsInOrder(string language, string text, string fromTheLeft)
    {
        using var easel = new Easel();
        easel.Host.World.Localization.Language = language;
        // The expected text is written in the order of the places on screen, so Arabic letters
        // come reversed and digits do not. The final "!" shows which way the whole line runs: "Hi
        // اب جد!" under US keeps it at the right end, "Ann اب!" under AR moves it to the left end,
        // and under US a text that begins in Arabic also runs from the right.
        Assert.Equal(fromTheLeft, Seen(easel.Show(new Label { Text = text })));
    }

    [Fact]
    public void ABreakHintShowsNothingAndTakesNoRoom()
    {
        using var easel = new Easel();
        easel.Host.World.Localization.Language = "JP";
        var label = easel.Show(new Label { Text = "進行状況を保存", FontSize = 40 });
        easel.Draw();
        // Both are taken before the text changes, as the second drawing must match the first in
        // size and in every pixel.
        var (size, pixels) = (label.DrawnSize, easel.Pixels);

        label.Text = "進行状況を\u200b保存";
        easel.Draw();
        Assert.Equal(size, label.DrawnSize);
        Assert.Equal(pixels, easel.Pixels);
    }

    [Theory]
    [InlineData("A rather long caption", 150, 0, false, false)]
    [InlineData("A rather long caption", 150, 50, true, false)]
    [InlineData("A rather long caption", 60, 0, false, true)]
    [InlineData("Unbreakablewordwithoutanyend", 60, 30, true, true)]
    public void TextShrinksIntoItsBoxAndTellsWhenItGetsTooSmall(string text, float width, float height, bool wraps, bool overflows)
    {
        using var easel = new Easel();
        var label = easel.Show(new Label { Text = text, FontSize = 40, Size = new Vector2(width, height), Wraps = wraps });
        easel.Draw();

        // Overflows tells that the text had to become too small, not that it sticks out: the 60
        // unit cases expect true, yet their ink must still lie within the box below.
        Assert.Equal(overflows, label.Overflows);
        var lit = easel.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).ToList();
        Assert.NotEmpty(lit);
        // Pixels run row by row, so the remainder by Screen.Width is the column, and taking off
        // half the screen gives x from the middle. A box of 150 allows -76 to 76, one unit of
        // slack on each side.
        Assert.All(lit, pixel => Assert.InRange(pixel.Index % Screen.Width - Screen.Width / 2, -width / 2 - 1, width / 2 + 1));
        // Height 0 sets no limit on the height, so only the cases with a real height are held to
        // it.
        if (height > 0)
            Assert.InRange(label.DrawnSize.Y, 1, height);
    }

    /// <summary>A cut label shrinks as far as it reads, then ends its text in an ellipsis inside its box.</summary>
    [Theory]
    [InlineData("Brickmaster", 0, 26, "Brickmaster")]
    [InlineData("W", 10000, 0, "WWWW…")]
    [InlineData("가", 10000, 0, "가가가…")]
    [InlineData("Ab\n", 400, 0, "Ab…")]
    [InlineData("Ab\n", 400, 60, "Ab|Ab…")]
    public void ACutLabelEndsWhatDoesNotFitInAnEllipsis(string piece, int repeats, float height, string shownStart)
    {
        using var easel = new Easel();
        // Zero repeats stands for the piece itself, a text that fits by shrinking and so must show
        // no ellipsis.
        var text = repeats == 0 ? piece : string.Concat(Enumerable.Repeat(piece, repeats));
        var label = easel.Show(new Label { Text = text, FontSize = 26, Size = new Vector2(250, height), Cuts = true });
        easel.Draw();

        var seen = Seen(label);
        // Only the start and the end are compared, as how many letters fit depends on the font:
        // "WWWW…" asks for at least four W and an ellipsis at the very end. With height 60,
        // "Ab|Ab…" asks for a second line before the cut.
        Assert.StartsWith(shownStart.TrimEnd('…'), seen, StringComparison.Ordinal);
        Assert.Equal(shownStart.EndsWith('…'), seen.EndsWith('…'));
        Assert.False(label.Overflows);
        Assert.InRange(label.DrawnSize.X, 1, 250);
        var lit = easel.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).ToList();
        Assert.NotEmpty(lit);
        // Half of the 250 wide box and one unit of slack make 126.
        Assert.All(lit, pixel => Assert.InRange(pixel.Index % Screen.Width - Screen.Width / 2, -126, 126));
    }

    /// <summary>
    /// A letter that stacks marks, up, down or sideways, paints no further than half an em beyond its line, so that a name
    /// sent with hundreds of accents stays in its own row of a list.
    /// </summary>
    [Theory]
    [InlineData("a", '\u0301', 500)]
    [InlineData("b", '\u0316', 500)]
    [InlineData("c", '\u0301', 20)]
    [InlineData("", '\u0301', 500)]
    [InlineData("ก", '\u0e49', 300)]
    [InlineData("x", '\u035c', 300)]
    [InlineData("\u0628", '\u0651', 300)]
    public void StackedMarksPaintNoFurtherThanHalfAnEmBeyondTheirLine(string letter, char mark, int marks)
    {
        // Reach is half an em, 13 units at this font size. The marks go in as one long run after a
        // single letter, or after none at all.
        const float Size = 26, Width = 250, Reach = Size / 2;
        using var easel = new Easel();
        var label = easel.Show(new Label { Text = letter + new string(mark, marks), FontSize = Size, Width = Width, Align = TextAlign.Left, Cuts = true });
        easel.Draw();

        var lit = easel.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).ToList();
        Assert.NotEmpty(lit);
        // The quotient by Screen.Width is the row counted from the top, so it is taken from half
        // the height to make y grow upwards. The line is centred on y 0, which leaves half its
        // drawn height and the reach on either side.
        Assert.All(lit, pixel => Assert.InRange(Screen.Height / 2 - pixel.Index / Screen.Width, -label.DrawnSize.Y / 2 - Reach, label.DrawnSize.Y / 2 + Reach));
        // A left-aligned line starts at -125, the left edge of its box, and ends at -125 plus its
        // drawn width. Ink may pass either end by 13 units, so the leftmost column allowed is
        // -138.
        Assert.All(lit, pixel => Assert.InRange(pixel.Index % Screen.Width - Screen.Width / 2, -Width / 2 - Reach, -Width / 2 + label.DrawnSize.X + Reach));
    }

    /// <summary>The tallest letters of the languages shown, with their marks, keep every bit of their ink.</summary>
    [Theory]
    [InlineData("TH", "ปั้น ฟื้ ญ ฐู")]
    [InlineData("AR", "العربيّةَ")]
    [InlineData("HI", "र्दि कृ ह्न")]
    [InlineData("VI", "Ỗ Ấ ậ Thưởng")]
    [InlineData("US", "ÉÅÇ Hgjy ကြိုး")]
    public void OrdinaryMarksAreNeverCut(string language, string text)
    {
        using var easel = new Easel();
        easel.Host.World.Localization.Language = language;
        var layout = easel.Show(new Label { Text = text, FontSize = 40 }).Layout;

        foreach (var (cluster, origin) in layout.Placed)
        {
            // Glyphs without ink, such as spaces, have no rectangle worth comparing.
            foreach (var glyph in cluster.Glyphs.Where(glyph => glyph.Ink.Size.X > 0))
            {
                // Offsets and ink are kept in ems, so both are scaled by the layout's font size,
                // which may differ from the label's after shrinking.
                var at = origin + glyph.Offset * layout.FontSize;
                var ink = new Rect(at + glyph.Ink.Min * layout.FontSize, at + glyph.Ink.Max * layout.FontSize);
                // A rectangle that comes back unchanged from the intersection lies wholly inside
                // layout.Ink; one that stuck out would come back smaller.
                Assert.Equal(ink, ink.Intersect(layout.Ink));
            }
        }
    }

    [Fact]
    public void TagsColourTheTextUnlessSwitchedOff()
    {
        using var easel = new Easel();
        var label = easel.Show(new Label { Text = "[ff0000]I[0000ff]I[-][-]I[x]", FontSize = 80, Shadow = Color.Hex(0x008000) });
        easel.Draw();
        Assert.Equal("III[x]", Seen(label));
        Assert.Superset(new HashSet<SKColor> { SKColors.Red, SKColors.Blue, SKColors.White, SKColors.Green }, easel.Pixels.ToHashSet());

        label.ColorTags = false;
        easel.Draw();
        Assert.Equal(label.Text, Seen(label));
        Assert.DoesNotContain(SKColors.Red, easel.Pixels);
    }

    /// <summary>An outline rings the glyphs beneath their fill, grows with the font, and is the ground the text is judged on.</summary>
    [Theory]
    [InlineData(40)]
    [InlineData(80)]
    public void AnOutlineRingsTheGlyphsUnderTheirFill(float size)
    {
        using var easel = new Easel();
        var label = easel.Show(new Label { Text = "I", FontSize = size, Outline = Color.Hex(0xff0000) });
        easel.Draw();

        var across = Across(easel);
        // Drops the '?' samples and folds each run of equal letters into one, so "..RR?WW?RR.."
        // becomes ".RWR.": ground, ring, fill, ring, ground.
        var runs = across.Where(letter => letter != '?').Aggregate("", (seen, letter) => seen.EndsWith(letter) ? seen : seen + letter);
        Assert.True(runs == ".RWR.", across);
        // The row crosses the ring twice, so half the count of R is its thickness. It should be
        // near 0.08 em: 3.2 units at size 40, where 1.2 to 4.2 passes, and 6.4 at size 80, where
        // 4.4 to 7.4 passes.
        Assert.InRange(across.Count(letter => letter == 'R') / 2f, size * 0.08f - 2, size * 0.08f + 1);
        Assert.Equal(Color.Hex(0xff0000), Assert.Single(easel.Host.TextsOnGround()).Ground);

        label.Outline = default;
        easel.Draw();
        Assert.DoesNotContain('R', Across(easel));

        // The row through the middle of the text, a letter for each UI unit.
        static string Across(Easel easel) => easel.Read([.. Enumerable.Range(-40, 81).SelectMany(x => new float[] { x, 0 })]);
    }

    [Theory]
    [InlineData("한국어 ไทย हिन्दी العربية 日本語かな 简体 Русский Tiếng Türkçe", true)]
    [InlineData("🇰🇷", true)]
    [InlineData("a\U0010fffd", false)]
    public void MissingGlyphsAreNoticed(string text, bool canShow)
    {
        using var easel = new Easel();
        // One character without a glyph is enough for false: the last case has a plain "a" beside
        // a private-use code point.
        Assert.Equal(canShow, Label.CanShow(text));
    }

    [Fact]
    public void AWordKeepsOneFontAndChineseCharactersFollowTheLanguage()
    {
        Assert.Single(Faces("Tpи", "RU"));
        Assert.Equal([Fonts.Main], Faces("Thưởng", "VI"));
        // 骨 is one code point in both languages, so only the language passed to Shape can make the
        // faces differ.
        Assert.NotEqual(Faces("骨", "JP"), Faces("骨", "CN"));

        static Typeface[] Faces(string text, string language) =>
            [.. ShapedText.Shape(text, false, language)[0].Select(cluster => cluster.Typeface).Distinct()];
    }

    [Fact]
    public void AnyTextCanBeDrawn()
    {
        using var easel = new Easel();
        var label = easel.Show(new Label { Size = new Vector2(60, 40), Wraps = true });
        // A fixed seed gives the same 300 texts on every run, so a failure can be repeated.
        var random = new Random(1);
        const string Awkward = "a1 \n\r\t\0[]-لاَक्षิเ骨。\u200d\u200f\ufe0f\u0301🇰🇷😀";
        for (var i = 0; i < 300; i++)
        {
            // Takes 0 to 11 UTF-16 units, repeats allowed. Empty texts come up, and so do lone
            // halves of the flag and the emoji, since each unit is picked by itself.
            label.Text = new string(random.GetItems(Awkward.AsSpan(), random.Next(12)));
            easel.Draw(45, 80);
            Assert.InRange(label.DrawnSize.X, 0, 60.01f);
        }
    }

    /// <summary>The characters as they stand from left to right, with "|" between lines.</summary>
    private static string Seen(Label label) => string.Join('|', label.Layout.Placed
        .GroupBy(item => item.Origin.Y, item => item.Cluster.Chars.ToString())
        .Select(line => string.Concat(line)));
}
