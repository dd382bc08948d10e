namespace Vellicot.Engine;

/// <summary>
/// A box that takes presses and keeps them from what lies behind it, however transparent its node is. Disabled, it
/// lets them through.
/// </summary>
public class HitArea : Component
{
    /// <summary>A press began (true) or was let go (false), wherever the pointer then is.</summary>
    public event Action<bool>? Pressed;

    /// <summary>A press ended without being let go: it became a drag of a list, or the window lost the focus.</summary>
    public event Action? Cancelled;

    /// <summary>A press began and ended here.</summary>
    public event Action? Clicked;

    /// <summary>The box in the node's frame. Left unset, it is that of the node's widget.</summary>
    public Rect Box
    {
        get => field == default ? Node.Widget?.Box ?? default : field;
        set;
    }

    public bool IsPressed { get; private set; }

    // Measured against the unsquashed box, or a press near the edge would slip off its own button.
    internal bool Contains(Vector2 point) => Node.ToUi.GetDeterminant() != 0 && Box.Contains(Node.FromUi(point) * Node.Squash);

    internal void HandlePress()
    {
        IsPressed = true;
        Pressed?.Invoke(true);
    }

    internal void HandleRelease(bool clicked)
    {
        IsPressed = false;
        Pressed?.Invoke(false);
        if (clicked)
            OnClick();
    }

    internal void HandleCancel()
    {
        IsPressed = false;
        Cancelled?.Invoke();
    }

    protected virtual void OnClick() => Clicked?.Invoke();
}
