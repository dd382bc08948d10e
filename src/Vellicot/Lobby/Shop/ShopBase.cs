namespace Vellicot;

/// <summary>A shop that closes at once by its buttons and tells its opener Yes.</summary>
public abstract class ShopBase : ReportingPanel
{
    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        if (isOpened)
            OnForceClose();
    }

    /// <summary>A close from a control or an effect of the panel.</summary>
    public void OnForceClose()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        Close();
    }
}
