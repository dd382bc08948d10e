namespace Vellicot.Engine;

/// <summary>Something that takes typing.</summary>
public interface ITextTarget
{
    /// <summary>Where it stands on the screen, in UI units, so that the IME can put its window beside it.</summary>
    Rect Area { get; }

    void Insert(string text);

    /// <summary>Shows the IME's unfinished text at the caret.</summary>
    void Compose(string text);

    void Edit(EditKey key);
}

/// <summary>The keys that edit a line of text.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
