/*
 * Shows a question with a chosen set of buttons and reports the answer through a callback. Open
 * sets the text, callback, active buttons and box height; a button or OnBack then goes through
 * SetResult, which closes the box before it calls back. The buttons' active state is the only
 * record of which answers are on offer.
 */
using static Vellicot.MessageBox;

namespace Vellicot;

/// <summary>The one pooled window of the <see cref="MessageBox"/>. It goes back to its pool on closing, or before its scene ends.</summary>
public sealed partial class MessageBoxPanel : Panel
{
    public const string TemplateName = "Panel_MessageBox";

    private Label messageLabel = null!;
    private Grid buttonGrid = null!;
    private Sprite background = null!;
    private Action<ResultType>? callback;

    private IEnumerable<MessageBoxButton> buttons => Node.All<MessageBoxButton>();

    public bool Open(string text, ButtonType type, Action<ResultType>? callback)
    {
        if (!Open())
            return false;

        messageLabel.Text = text;
        this.callback = callback;
        foreach (var button in buttons)
            button.Node.Active = Answers(type).Contains(button.result);
        // Runs after the buttons are switched, so that the grid is laid out for the current set.
        buttonGrid.Arrange();

        // With Cancel the box grows from 440 to 590 and shifts by -75, so its top edge stays at
        // 220.
        var room = Answers(type).Contains(ResultType.Cancel) ? CancelRoom : 0;
        (background.Height, background.Node.Y) = (BoxHeight + room, -room / 2);
        return true;
    }

    /// <summary>Answers as the button of that result would. False when no such button is on offer.</summary>
    public bool SetResult(ResultType result)
    {
        // The offer is checked before Close is tried, so a result without an active button leaves
        // the box open. OnBack relies on the false to try its next choice.
        if (!buttons.Any(button => button.result == result && button.Node.Active) || !Close())
            return false;
        SoundManager.Instance.PlayEffect(result is ResultType.Ok or ResultType.Yes
            ? SoundManager.EffectType.sound_btn_nomal
            : SoundManager.EffectType.sound_btn_cancel);
        callback?.Invoke(result);
        return true;
    }

    /// <summary>Gives the most cautious answer on offer.</summary>
    public override void OnBack() => _ = SetResult(ResultType.Cancel) || SetResult(ResultType.No) || SetResult(ResultType.Ok);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Releases the node whatever Close returns, and without calling the callback.
        World.Scenes.Ending += () =>
        {
            Close();
            InternalClose();
        };
    }

    protected override void InternalClose() => ObjectPoolManager.Instance.ReleaseObject(Node);

    private static ResultType[] Answers(ButtonType type) => type switch
    {
        ButtonType.Ok => [ResultType.Ok],
        ButtonType.OkCancel => [ResultType.Ok, ResultType.Cancel],
        ButtonType.YesNo => [ResultType.Yes, ResultType.No],
        ButtonType.YesNoCancel => [ResultType.Yes, ResultType.No, ResultType.Cancel],
        _ => [],
    };
}
