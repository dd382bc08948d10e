/*
 * Drives an InputField with typed text, edit keys, clicks and unfinished input, and checks its
 * text and the events it raises. The constructor builds the field, shows it and clicks it, so each
 * test starts with the keyboard focus on it. Input goes in through the world's Input, and typed
 * text is checked after host.Drain.
 */
namespace Vellicot.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Label line = new() { Width = 300, Align = TextAlign.Left };
    private readonly Node placeholder = new("Placeholder");
    private readonly InputField field;
    /// <summary>
    /// Changes and submissions share one list, so their order is checked too.
    /// </summary>
    private readonly List<string> heard = [];

    public InputFieldTests()
    {
        var (caret, underline) = (new Sprite(), new Sprite());
        field = new InputField(line, placeholder, caret, underline) { Box = Rect.Centered(Vector2.Zero, new Vector2(340, 70)) };
        field.Changed += heard.Add;
        field.Submitted += text => heard.Add($"submitted {text}");
        var text = new Node("Label", new Node("Caret").With(caret), new Node("Underline").With(underline)).With(line);
        host.Show(new Node("Field", placeholder, text).With(field));
        host.Click("Field");
    }

    private Input Input => host.World.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EditingGoesByWholeCharacters()
    {
        Assert.True(placeholder.Active);
        Input.Type("a🇰🇷e\u0301\n");
        // Left steps over the accented e and Backspace takes the whole flag; Delete then takes the
        // e with its accent. The second Delete at the end and the Backspace at the start change
        // nothing and report nothing.
        foreach (var key in new[] { EditKey.Left, EditKey.Backspace, EditKey.Delete, EditKey.Delete, EditKey.Home, EditKey.Backspace })
            Input.Key(key);
        Input.Type("b");
        Input.Key(EditKey.Enter);
        Input.Type("unheard");
        host.Drain();

        Assert.Equal(["a🇰🇷e\u0301", "ae\u0301", "a", "ba", "submitted ba"], heard);
        Assert.False(placeholder.Active);
    }

    [Fact]
    public void TheLimitNeverCutsACharacterInTwo()
    {
        field.CharacterLimit = 4;
        // The emoji needs two UTF-16 units and only one is left of four, so it is dropped whole.
        // The free unit then takes the "d", and the "e" is refused.
        Input.Type("abc😀");
        Input.Type("de");
        host.Drain();
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void AClickPlacesTheCaretAndUnfinishedTextShowsThereUntilTheFocusLeaves()
    {
        field.Text = "ab";
        // The line is 300 wide and left-aligned, so it starts at -150, and half its drawn width
        // falls between "a" and "b".
        host.ClickAt(new Vector2(-150 + line.DrawnSize.X / 2, 0));
        Input.Compose("한");
        host.Drain();
        Assert.Equal(("ab", "a한b"), (field.Text, line.Text));

        host.ClickAt(new Vector2(0, 300));
        // Setting Text in code and composing report nothing; losing the focus takes the composed
        // letter in and reports once.
        Assert.Equal(["a한b"], heard);
        Assert.Null(Input.Focus);
    }

    [Fact]
    public void AHiddenFieldLetsGoOfTheKeyboard()
    {
        field.Node.Active = false;
        Assert.Null(Input.Focus);
    }
}
