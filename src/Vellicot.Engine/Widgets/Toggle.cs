namespace Vellicot.Engine;

/// <summary>A button with two states, each shown by a node of its own.</summary>
public sealed class Toggle(Node whenOn, Node whenOff) : Button
{
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Flips before the handler runs. Off for a toggle whose handler decides the state.</summary>
    public bool FlipsOnClick { get; set; } = true;

    protected override void OnCreate() => Show();

    protected override void OnClick()
    {
        if (FlipsOnClick)
            IsOn = !IsOn;
        base.OnClick();
    }

    private void Show() => (whenOn.Active, whenOff.Active) = (IsOn, !IsOn);
}
