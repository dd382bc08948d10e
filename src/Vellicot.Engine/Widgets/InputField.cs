using System.Globalization;

namespace Vellicot.Engine;

/// <summary>One line of text that the player types. A press gives it the focus; a press elsewhere or Enter takes it away.</summary>
/// <param name="line">Shows the text, shrunk to fit.</param>
/// <param name="placeholder">Shown while there is no text.</param>
/// <param name="caret">On a child of the line's node.</param>
/// <param name="underline">On a child of the line's node; marks what the IME has not finished.</param>
public sealed class InputField(Label line, Node placeholder, Widget caret, Widget underline) : HitArea, ITextTarget
{
    private const int BlinkTicks = 32;

    private string text = "";
    private string composition = "";
    private int caretIndex;
    private long caretMovedAt;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it puts the caret at the end and raises no event.</summary>
    public string Text
    {
        get => text;
        set
        {
            (text, composition) = (Fitted(value, CharacterLimit), "");
            MoveCaret(text.Length);
        }
    }

    /// <summary>The greatest <see cref="string.Length"/> of the text. A letter is never parted from its marks to meet it.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool HasFocus => World.Input.Focus == this;

    Rect ITextTarget.Area => Box.Transformed(Node.ToUi);

    public void Focus()
    {
        World.Input.Focus = this;
        MoveCaret(caretIndex);
    }

    public void Insert(string typed)
    {
        composition = "";
        Replace(caretIndex, caretIndex, Fitted(typed, CharacterLimit - text.Length));
    }

    public void Compose(string unfinished)
    {
        composition = Fitted(unfinished, int.MaxValue);
        MoveCaret(caretIndex);
    }

    public void Edit(EditKey key)
    {
        // While it composes, the keys are the IME's.
        if (composition.Length > 0)
            return;
        var previous = Stops().LastOrDefault(stop => stop < caretIndex);
        var next = Stops().FirstOrDefault(stop => stop > caretIndex, text.Length);
        switch (key)
        {
            case EditKey.Backspace:
                Replace(previous, caretIndex, "");
                break;
            case EditKey.Delete:
                Replace(caretIndex, next, "");
                break;
            case EditKey.Enter:
                ReleaseFocus();
                Submitted?.Invoke(text);
                break;
            default:
                MoveCaret(key switch { EditKey.Left => previous, EditKey.Right => next, EditKey.Home => 0, _ => text.Length });
                break;
        }
    }

    protected override void OnCreate()
    {
        line.ColorTags = false;
        Pressed += OnPressed;
        Show();
    }

    protected internal override void OnLateFrame()
    {
        // A Korean syllable stays unfinished until the next is begun; a click on "OK" must not lose it.
        if (!HasFocus && composition.Length > 0)
            Insert(composition);
        ShowCaret();
    }

    protected override void OnDisable()
    {
        composition = "";
        ReleaseFocus();
    }

    /// <summary>As many whole characters of a text as fit in a length, without line breaks and other controls.</summary>
    private static string Fitted(string typed, int room)
    {
        var clean = string.Concat(typed.Where(letter => !char.IsControl(letter) && letter is not ('\u2028' or '\u2029')));
        return clean.Length <= room
            ? clean
            : clean[..StringInfo.ParseCombiningCharacters(clean).LastOrDefault(start => start <= room)];
    }

    /// <summary>The places where the caret can stand.</summary>
    private IEnumerable<int> Stops() => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    private void OnPressed(bool down)
    {
        if (!down)
            return;
        var x = line.Node.FromUi(World.Input.Pointer).X;
        if (composition.Length == 0)
            caretIndex = Stops().MinBy(stop => Math.Abs(line.CaretX(stop) - x));
        Focus();
    }

    private void ReleaseFocus()
    {
        if (HasFocus)
            World.Input.Focus = null;
        Show();
    }

    private void Replace(int start, int end, string replacement)
    {
        var before = text;
        text = text[..start] + replacement + text[end..];
        MoveCaret(start + replacement.Length);
        if (text != before)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index)
    {
        (caretIndex, caretMovedAt) = (index, Time.Frame);
        Show();
    }

    private void Show()
    {
        line.Text = text.Insert(caretIndex, composition);
        placeholder.Active = line.Text.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        caret.Enabled = HasFocus && (Time.Frame - caretMovedAt) / BlinkTicks % 2 == 0;
        underline.Enabled = composition.Length > 0;
        if (!HasFocus)
            return;
        var (start, end) = (line.CaretX(caretIndex), line.CaretX(caretIndex + composition.Length));
        caret.Node.LocalPosition = caret.Node.LocalPosition with { X = end };
        underline.Node.LocalPosition = underline.Node.LocalPosition with { X = (start + end) / 2 };
        underline.Width = Math.Abs(end - start);
    }
}
