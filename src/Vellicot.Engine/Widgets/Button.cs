namespace Vellicot.Engine;

/// <summary>A hit area that squashes under the pointer and calls its handler when clicked.</summary>
public class Button : HitArea
{
    private const float PressedScale = 0.92f;
    private const float SquashPerTick = 0.03f;

    /// <summary>What a click does. Setting it replaces the last handler.</summary>
    public Action? Handler { get; set; }

    public bool Squashes { get; set; } = true;

    protected internal override void OnLateFrame()
    {
        var target = IsPressed && Squashes ? PressedScale : 1;
        Node.Squash = Math.Clamp(target, Node.Squash - SquashPerTick, Node.Squash + SquashPerTick);
    }

    protected override void OnDisable() => Node.Squash = 1;

    protected override void OnClick()
    {
        base.OnClick();
        Handler?.Invoke();
    }
}
