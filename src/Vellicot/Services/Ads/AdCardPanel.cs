namespace Vellicot;

/// <summary>
/// The advertisement on this platform: a card with a gameplay tip, marked as the ad slot. A rewarded card pays once its
/// countdown has run out and then closes; closed before that, it pays nothing. A full-screen card can be closed at once.
/// </summary>
public sealed partial class AdCardPanel : Panel
{
    public const string TemplateName = "Panel_AdCard";

    /// <summary>Real seconds that a rewarded card must be watched.</summary>
    public const float RewardSeconds = 3;

    private Label countdown = null!;
    private LocalizedLabel tip = null!;
    private Kind kind;
    private float watched;
    private Action? paid;
    private Action? closed;

    public enum Kind
    {
        Rewarded,
        FullScreen,
    }

    /// <param name="onPaid">Called once the countdown has run out, just before the card closes.</param>
    /// <param name="onClosed">Called once, when the card has closed.</param>
    public void Show(Kind shown, Action? onPaid, Action onClosed)
    {
        (kind, paid, closed, watched) = (shown, onPaid, onClosed, 0);
        tip.Show(BannerStrip.RandomTip(World));
        countdown.Node.Active = kind == Kind.Rewarded;
        ShowCountdown();
    }

    public override void OnBack() => OnClickClose();

    public override bool Close()
    {
        if (!CloseAtOnce())
            return false;
        var report = closed;
        (closed, paid) = (null, null);
        report?.Invoke();
        return true;
    }

    protected override void OnFrame()
    {
        if (!isOpened || kind != Kind.Rewarded || paid is null)
            return;
        watched += Time.RealDelta;
        ShowCountdown();
        if (watched < RewardSeconds)
            return;
        var pay = paid;
        paid = null;
        // Silent: what pays sounds its own reward, if any.
        pay();
        Close();
    }

    private void ShowCountdown() =>
        countdown.Text = string.Format(World.Localization["ad_reward_in"], (int)MathF.Ceiling(RewardSeconds - watched));

    private void OnClickClose()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        Close();
    }
}
