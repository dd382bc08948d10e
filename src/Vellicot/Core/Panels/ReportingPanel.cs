namespace Vellicot;

/// <summary>A panel that closes at once and then tells its opener, a single time, how it ended.</summary>
public abstract class ReportingPanel : Panel
{
    /// <summary>Set by the opener at each opening; forgotten once it has been called.</summary>
    public Action<MessageBox.ResultType>? callback { get; set; }

    protected MessageBox.ResultType result { get; set; }

    /// <summary>What is reported when the panel is closed without an answer.</summary>
    protected virtual MessageBox.ResultType PresetResult => MessageBox.ResultType.Yes;

    public void SetCallback(Action<MessageBox.ResultType>? callback)
    {
        this.callback = callback;
        result = PresetResult;
    }

    public override bool Open()
    {
        if (!base.Open())
            return false;
        result = PresetResult;
        return true;
    }

    public override bool Close()
    {
        if (!CloseAtOnce())
            return false;
        OnClosed();
        Report();
        return true;
    }

    public override void OnBack() => Close();

    /// <summary>Runs when the panel has closed, before its opener hears of it.</summary>
    protected virtual void OnClosed() { }

    /// <summary>What a closing button does: sounds, and closes with a result. Nothing, once the panel is closed.</summary>
    protected void Answer(MessageBox.ResultType answer, SoundManager.EffectType sound)
    {
        if (!isOpened)
            return;
        result = answer;
        SoundManager.Instance.PlayEffect(sound);
        Close();
    }

    protected void Report()
    {
        var report = callback;
        callback = null;
        report?.Invoke(result);
    }
}
