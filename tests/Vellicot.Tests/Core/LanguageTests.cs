/*
 * Holds the shipped translations to the English texts and to the screens that show them. The text
 * checks compare the tables of a player's Localization, or the language files themselves. The
 * picture checks let ScreensCommand stage a shot in one language and then read size, lines, glyphs
 * and position from its labels. Where many texts or screens are searched, the faults are gathered
 * first and asserted at the end, so one run names them together.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Vellicot.Tests;

public class LanguageTests(ITestOutputHelper output)
{
    /// <summary>Every language the game ships, English first.</summary>
    public static TheoryData<string> Languages => [.. TestDevice.LocaleFor.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHasTheEnglishKeysInTheirOrder(string language)
    {
        using var player = new TestPlayer();
        // Keys reads the raw file and not the table, so both the order of the lines and repeated
        // keys can be seen.
        Assert.Equal(Keys(Localization.English), Keys(language));
        // A table holds a key once. A key written twice in the file makes its list longer than the
        // table.
        Assert.Equal(Keys(language).Count, player.World.Localization.Table(language).Count);
    }

    /// <summary>A translation keeps the English text's placeholders and line breaks, and writes its digits as English does.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TranslationsKeepPlaceholdersLineBreaksAndDigits(string language)
    {
        using var player = new TestPlayer();
        var texts = player.World.Localization;
        Assert.All(texts.Table(Localization.English), english =>
        {
            var text = texts.Table(language)[english.Key];
            Assert.Equal(Marks(english.Value), Marks(text));
            // IsDigit also accepts the digits of other scripts, such as the Arabic-Indic ones, so
            // what it accepts beyond 0 to 9 is what must not occur.
            Assert.DoesNotContain(text, c => char.IsDigit(c) && !char.IsAsciiDigit(c));
        });

        // The marks are joined in the order of the text: "{0} of {1}" gives "{0}{1}". A
        // translation that swaps two placeholders therefore fails, as does one that drops a line
        // break.
        static string Marks(string text) => string.Concat(Regex.Matches(text, @"\{\d+\}|\n").Select(mark => mark.Value));
    }

    [Fact]
    public void TheOldIndonesianCodeHasTheIndonesianTexts()
    {
        using var player = new TestPlayer();
        Assert.Equal(player.World.Localization.Table("ID"), player.World.Localization.Table("IN"));
    }

    /// <summary>
    /// The comparison works both ways: a language without a file fails, and so does a file for a
    /// language that is not in LocaleFor.
    /// </summary>
    [Fact]
    public void EveryLanguageFileIsShipped() =>
        Assert.Equal(
            TestDevice.LocaleFor.Keys.Order(),
            ContentFolder.Shipped.List("text").Select(Path.GetFileNameWithoutExtension).Order());

    [Theory]
    [InlineData(StringIndex.LanguageName)]
    [InlineData(StringIndex.OK)]
    [InlineData(StringIndex.Cancel)]
    [InlineData(StringIndex.Yes)]
    [InlineData(StringIndex.No)]
    [InlineData(StringIndex.CommingSoon)]
    public void TheMessageBoxTextsAreInEveryColumn(StringIndex key)
    {
        using var player = new TestPlayer();
        // Count closes the enum and is no column itself, so the casts run from 0 to Count - 1.
        var texts = Enumerable.Range(0, (int)Language.Count).Select(column => StringManager.GetString((Language)column, key)).ToList();
        Assert.All(texts, text => Assert.True(text.Length > 0 && !text.StartsWith('['), $"{key}: {text}"));
        Assert.All(texts, text => Assert.True(Label.CanShow(text), text));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachLanguageIsChosenOnSomeMachine(string language)
    {
        // The device must be in place before CheckLanguage runs, since the choice depends on the
        // machine's language.
        using var player = new TestPlayer().With(TestDevice.Speaking(language));
        VersionCheckManager.CheckLanguage(player.World);
        Assert.Equal(language, player.World.Localization.Language);
    }

    [Fact]
    public void AKeyThatALanguageLacksFallsBackToEnglishAndIsAnError()
    {
        // Each "|" becomes a line break, so the English file has two keys and the German one has
        // only "ok".
        var machine = PatchedContent.Machine(("text/US.txt", "ok = OK|no = No"), ("text/DE.txt", "ok = Gut"));
        using var player = new TestPlayer(machine);
        var texts = player.World.Localization;
        texts.Language = "DE";

        // The missing key is read twice on purpose: both reads give the English text, but the log
        // below may hold only one error.
        Assert.Equal(("Gut", "No", "No"), (texts["ok"], texts["no"], texts["no"]));
        Assert.Equal("There is no DE text \"no\"; the English one stands in.", Assert.Single(player.Log.Errors));
        player.Log.Errors.Clear();
    }

    /// <summary>What is read first stands on the left, but on the right in Arabic; an arrow or a gauge along the line turns round with it.</summary>
    [Theory]
    [InlineData("shop_hearts", "bar/2/life", "bar/2/btn", null)]
    [InlineData("settings", "Button_Sound/icon", "Button_Sound/bgmObj", null)]
    [InlineData("settings", "Button_Review", "Button_Leaderboard", null)]
    [InlineData("ranking-list-world", "tap/btn_global", "tap/btn_region", null)]
    [InlineData("ranking-list-world", "0/NickNameBG_Input/rank", "0/NickNameBG_Input/star_value", null)]
    [InlineData("stage_help_2", "Paging/Button_Left", "Paging/Button_Right", "Paging/Button_Right/icon")]
    [InlineData("stage_clear", "stage_next/arrow", "stage_next/StageBtn", "stage_next/arrow")]
    [InlineData("shop_upgrade", "ball_upgrade/before", "ball_upgrade/after", "ball_upgrade/Arrow")]
    [InlineData("achievements", "Row_stage_10/Label", "Row_stage_10/Tick", null)]
    [InlineData("leaderboards", "Row_classic/Label", "Row_classic/Score", null)]
    [InlineData("stage_clear", "gauge/stage/icon", "gauge/stage/Label_number", "gauge/stage/Gage/Fill")]
    [InlineData("stage_clear", "gauge/pig/img", "gauge/pig/carat/Label_num", "gauge/pig/gauge/Fill")]
    [InlineData("stage_clear_hundred_balls", "gauge/mode/icon", "gauge/mode/Label_number", "gauge/mode/Gage/Fill")]
    public void ArabicScreensReadFromTheRight(string shotName, string first, string then, string? arrow)
    {
        var shot = ScreensCommand.Shots.Single(shot => shot.Name == shotName);
        // In English the second item lies further right, so the difference in X is positive. The
        // same difference must be negative in Arabic, and the sign of 1 or -1 states which is due.
        foreach (var (language, sign) in new[] { (Localization.English, 1), ("AR", -1) })
        {
            using var player = ScreensCommand.Stage(shot, language);
            Assert.Equal(sign, MathF.Sign(X(then) - X(first)));
            // A mirrored arrow or gauge fill has a negative X scale, so its sign must match the
            // reading direction. Rows with null have no such part to check.
            if (arrow is not null)
                Assert.Equal(sign, MathF.Sign(player.Shown(arrow).Single().Scale.X));

            // Single fails unless exactly one shown node has the path, so a renamed or hidden item
            // cannot pass unnoticed.
            float X(string path) => player.Shown(path).Single().UiPosition.X;
        }
    }

    [Fact]
    public void ALabelShowsTheNewLanguageWhenItIsShownAgain()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var node = player.Show(new Node("Caption"));
        node.Add(new Label());
        node.Add(new LocalizedLabel { Key = "quit_question" });
        Assert.Equal("Quit the game?", node.Get<Label>().Text);

        player.World.Localization.Language = "DE";
        // Switching the node off and on is what makes the label show its text anew; setting the
        // same value twice would not do it.
        node.Active = false;
        node.Active = true;
        Assert.Equal(player.World.Localization.Table("DE")["quit_question"], node.Get<Label>().Text);
    }

    /// <summary>
    /// Every picture of the game in every language: no text falls back to English, and every label that can be seen
    /// fits its box at a readable size and has all its glyphs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenReadsWellInEveryLanguage(string language)
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();
        foreach (var shot in ScreensCommand.Shots)
        {
            using var player = ScreensCommand.Stage(shot, language);
            // A text that falls back to English is logged as an error while the shot is staged, so
            // it becomes a fault here. Distinct lists a repeated message once for each shot.
            faults.AddRange(player.Log.Errors.Distinct().Select(error => $"{shot.Name}: {error}"));
            player.Log.Errors.Clear();
            foreach (var label in Seen(player.World))
            {
                // The three checks do not exclude each other: one label can be too small, cut a
                // word and lack glyphs, and each gets its own line.
                if (label.Overflows)
                    faults.Add($"{shot.Name}: \"{label.Node.Path}\" is too small for \"{label.Text}\" ({label.DrawnFontSize:0.#} of {label.FontSize}).");
                if (label.CutsAWord)
                    faults.Add($"{shot.Name}: \"{label.Node.Path}\" ends a line inside a word of \"{label.Text}\".");
                if (label.HasMissingGlyphs)
                    faults.Add($"{shot.Name}: \"{label.Node.Path}\" lacks glyphs for \"{label.Text}\".");
            }
        }
        output.WriteLine($"{language}: {clock.Elapsed.TotalSeconds:0.0} s");
        // The joined list is the failure message, so each fault appears in full on a line of its
        // own.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The names under the settings' round buttons, the hidden privacy one too, stand at one size, each on one line.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSettingsLinksAreNamedAtOneSize(string language)
    {
        using var player = ScreensCommand.Stage(ScreensCommand.Shots.Single(shot => shot.Name == "settings"), language);
        var panel = player.World.Root.All<GameSettingPanel>().Single().Node.Get("Group_Content/Sprite_Background");
        var names = GameSettingPanel.LinkRow.Select(link => panel.Get($"{link}/Label")).ToList();
        // The privacy button is hidden, so its label may not have fetched a text yet. Each label
        // is told to do so before it is measured, or an empty one would pass as fitting.
        foreach (var name in names)
            name.Get<LocalizedLabel>().ReflashLocalize();
        var sizes = names.Select(name => name.Get<Label>()).Select(label => (label.Text, label.DrawnFontSize, label.LineCount));
        // Each drawn size is held against the set size of the first label, so neither a shrunken
        // name nor one with a different set size passes. The label's own text stands on both sides
        // only to name it in a failure.
        Assert.All(sizes, size => Assert.Equal((size.Text, names[0].Get<Label>().FontSize, 1), size));
    }

    /// <summary>The help pages' texts and the "free" of the continue offer have room for their full size in every language.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void LongTextsKeepTheirFullSize(string language)
    {
        var shrunk = new List<string>();
        // Each help page has its own shot, numbered from 1, and the continue offer is added as one
        // more pair of shot and path.
        foreach (var (shotName, path) in Enumerable.Range(1, GameHelpPanel.PageCount)
            .Select(page => ($"stage_help_{page}", $"page_{page}/Body")).Append(("stage_continue", "ads_free/free/Label")))
        {
            using var player = ScreensCommand.Stage(ScreensCommand.Shots.Single(shot => shot.Name == shotName), language);
            var label = player.Shown(path).Single().Get<Label>();
            // A label that lacks room draws its text smaller than its set size, so any difference
            // means that it shrank.
            if (label.DrawnFontSize < label.FontSize)
                shrunk.Add($"{path}: {label.DrawnFontSize:0.#} of {label.FontSize}");
        }
        Assert.Empty(shrunk);
    }

    /// <summary>
    /// Japanese and Chinese texts mark where their phrases end, so that a line even of a narrow label can end between
    /// phrases: none needs to shrink in a box of this many characters.
    /// </summary>
    [Theory]
    [InlineData("JP", 12)]
    [InlineData("CN", 12)]
    public void JapaneseAndChineseTextsMarkWhereTheirPhrasesEnd(string language, int characters)
    {
        using var player = new TestPlayer().OpenEmptyScene();
        player.World.Localization.Language = language;
        // At size 20 a full-width character takes about 20 units, so twelve of them need a width
        // of 240. A phrase longer than that cannot be wrapped and forces the label to shrink.
        var label = new Label { FontSize = 20, Width = characters * 20, Wraps = true };
        player.Show(new Node("Caption")).Add(label);
        var unmarked = player.World.Localization.Table(language)
            .Where(text => Shrinks(text.Value))
            .Select(text => $"{text.Key} = {text.Value}").ToList();
        Assert.Empty(unmarked);

        bool Shrinks(string text)
        {
            // One label serves for the whole table: its drawn size is read right after the text is
            // set, so the two steps must stay together.
            label.Text = text;
            return label.DrawnFontSize < label.FontSize;
        }
    }

    /// <summary>The ad slot picks its tip at random, so the pictures show only one: every tip must fit every slot.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTipFitsEveryAdSlot(string language)
    {
        using var player = new TestPlayer().OpenEmptyScene();
        player.World.Localization.Language = language;
        Node[] slots = [.. Enum.GetValues<BannerStrip.Kind>().Select(kind => BannerStrip.Build(kind.ToString(), kind))];
        // Each slot is shown once, in the first let, and the tips are then tried one after another
        // in the same label. ToList runs the query a single time; running it again would show the
        // slots again.
        var tooSmall = (
            from slot in slots
            let label = player.Show(slot).Get<Label>("Label")
            from key in BannerStrip.TipKeys
            where Fits(label, player.World.Localization[key]) is false
            select $"{slot.Name}: {key}").ToList();
        Assert.Empty(tooSmall);

        static bool Fits(Label label, string text)
        {
            label.Text = text;
            return !label.Overflows;
        }
    }

    /// <summary>The labels with words that would be drawn on the screen. Numbers read alike in every language.</summary>
    private static IEnumerable<Label> Seen(World world) => world.Root.All<Label>().Where(label =>
        label.Node.ActiveInScene && label.Enabled && label.Text.Any(char.IsLetter) && Opacity(label.Node) > 0
        && world.Viewport.Contains(Vector2.Transform(label.Box.Center, label.Node.ToUi)));

    /// <summary>
    /// Alpha multiplies up to the root: 0.5 under a parent of 0.5 gives 0.25. A single 0 on the way
    /// up hides the label, even if its own alpha is 1.
    /// </summary>
    private static float Opacity(Node node) => node.Alpha * (node.Parent is { } parent ? Opacity(parent) : 1);

    /// <summary>The keys of a language file, in order.</summary>
    private static List<string> Keys(string language) =>
    [
        .. Encoding.UTF8.GetString(ContentFolder.Shipped.Read($"text/{language}.txt")!)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('=', 2)[0].Trim()),
    ];
}
