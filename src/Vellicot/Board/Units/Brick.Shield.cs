namespace Vellicot;

// The two plates that close over a turn-change brick on every other turn.
public sealed partial class Brick
{
    private const float OpenScale = 0.4f;

    private ClipPlayer? _animaton_BrickTurnChange;

    /// <summary>The shield is open.</summary>
    public bool changemode { get; private set; }

    private bool IsShielded => brickType.HasShield() && !changemode;

    /// <summary>Opens a closed shield and closes an open one.</summary>
    public void TurnChange(bool together_ani)
    {
        if (!brickType.HasShield())
            return;
        changemode = !changemode;
        ChooseInk();

        // A brick in the hidden rows plays no clips, and must still show the right state when it comes down.
        if (together_ani && IsRunning)
            TurnChange_PlayAni();
        else
            TurnChange_Change_ContinueStageStart();
    }

    /// <summary>Swings the plates into the state that the shield is in.</summary>
    public void TurnChange_PlayAni()
    {
        var clip = changemode ? OpenClip : CloseClip;
        if (_animaton_BrickTurnChange?.IsPlaying(clip) == false)
            _animaton_BrickTurnChange.Play(clip);
    }

    /// <summary>Puts the plates into the state that the shield is in, at once.</summary>
    public void TurnChange_Change_ContinueStageStart() => PlacePlates(changemode);

    /// <summary>Shows the number, which a closed brick hides during the drop-in.</summary>
    public void StartReset_TurnChange_Close() => hpText?.Alpha = 1;

    private void ResetShield(bool reversed, bool dropsIn)
    {
        var startsClosed = brickType.StartsClosed();
        changemode = brickType.HasShield() && startsClosed == reversed;
        PlacePlates(open: dropsIn ? !startsClosed : changemode);
        hpText?.Alpha = startsClosed && dropsIn ? HiddenAlpha : 1;
        ChooseInk();
    }

    private void PlacePlates(bool open)
    {
        if (_animaton_BrickTurnChange is not { } shield)
            return;
        shield.Stop();
        shield.Node.Get(UpperPlate).LocalScale = shield.Node.Get(LowerPlate).LocalScale = new Vector2(open ? OpenScale : 1);
    }
}
