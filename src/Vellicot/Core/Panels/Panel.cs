namespace Vellicot;

/// <summary>
/// A screen or popup. It opens by showing its node and playing its entrance tweens, and closes by playing them back.
/// While open it is on the <see cref="PanelManager"/>'s stack.
/// </summary>
public class Panel : Component
{
    private List<Tween> oncePlayTweeners = [];
    private bool isApplicationQuitting;
    private bool hasOpened;

    public bool isOpened { get; private set; }

    /// <summary>How long the entrance tweens take, and so the closing ones.</summary>
    public float tweenDuration { get; private set; }

    /// <summary>False when it was open already.</summary>
    public virtual bool Open()
    {
        if (isOpened)
            return false;

        PanelManager.Instance.Push(this);
        StopRoutines();
        Node.Active = true;
        foreach (var tween in oncePlayTweeners)
            tween.Play();
        isOpened = hasOpened = true;
        return true;
    }

    /// <summary>False when it was not open.</summary>
    public virtual bool Close()
    {
        if (!LeaveStack())
            return false;

        foreach (var tween in oncePlayTweeners)
            tween.PlayBackward();
        if (tweenDuration > 0 && Node.ActiveInScene)
            AfterRealSeconds(tweenDuration, InternalClose);
        else
            InternalClose();
        return true;
    }

    /// <summary>The back key, while this is the top panel. By default it does nothing.</summary>
    public virtual void OnBack() { }

    /// <summary>Closes without the exit tweens. False when it was not open.</summary>
    protected bool CloseAtOnce()
    {
        if (!LeaveStack())
            return false;
        InternalClose();
        return true;
    }

    /// <summary>The last step of closing: hides the panel.</summary>
    protected virtual void InternalClose() => Node.Active = false;

    protected override void OnCreate() => GatherOncePlayTweeners();

    /// <summary>A panel that stands active in its scene opens by itself.</summary>
    protected override void OnStart()
    {
        if (!hasOpened)
            Open();
    }

    protected override void OnQuit() => isApplicationQuitting = true;

    protected override void OnDestroy()
    {
        if (!isApplicationQuitting)
            Close();
    }

    // Tweens that are hidden or switched off are left to the code that plays them.
    private void GatherOncePlayTweeners()
    {
        oncePlayTweeners = [.. Node.All<Tween>().Where(tween => tween is { Style: TweenStyle.Once, Enabled: true } && IsShownWithPanel(tween.Node))];
        tweenDuration = oncePlayTweeners.Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty().Max();
    }

    private bool IsShownWithPanel(Node node) => node == Node || (node.Active && IsShownWithPanel(node.Parent!));

    private bool LeaveStack()
    {
        if (!isOpened)
            return false;
        isOpened = false;
        PanelManager.Instance.Pop(this);
        StopRoutines();
        return true;
    }
}
