/*
 * Turns a held press into an aimed shot. OnPress only sets or clears isDragging, and
 * ProcessControl checks it each frame: it waits for a press, aims while it lasts and readies the
 * fire state once it ends. Leaving the board or losing the press goes through CancelAim, which
 * enters Control again without firing.
 */
namespace Vellicot;

// Aiming: a drag on the board turns the barrel, and letting go fires.
public sealed partial class Game
{
    /// <summary>A press that may aim is being held.</summary>
    public bool isDragging { get; private set; }

    /// <summary>
    /// The board node sits at ScreenY, so subtracting it gives board coordinates.
    /// </summary>
    private bool PointerIsOnBoard => World.Input.Pointer.Y - BoardGrid.ScreenY is >= BoardGrid.Bottom and <= BoardGrid.Ceiling;

    private void OnPress(bool pressed)
    {
        if (!pressed)
            isDragging = false;
        else if (state == State.Control && PointerIsOnBoard && !isitem && !dropIn.IsRunning)
            isDragging = !Account.Instance.m_ad_ShowInterstitial_ison;
    }

    // The window lost the focus. That must not pass for letting go.
    private void OnPressCancelled()
    {
        isDragging = false;
        // The aiming loop takes a cleared isDragging for a release, so a shown barrel also needs
        // its aim cancelled.
        if (Weapon.Node.Active)
            CancelAim();
    }

    private IEnumerable<Wait> ProcessControl()
    {
        // Drops a press held from before, so aiming needs a new one.
        isDragging = false;
        while (!isDragging)
        {
            if (IsBoardCleared && !isitem)
            {
                ChangeState(State.Ready);
                yield break;
            }
            yield return Wait.Frame;
        }

        BeginAim();
        while (isDragging)
        {
            if (!PointerIsOnBoard)
            {
                CancelAim();
                yield break;
            }
            Aim();
            yield return Wait.Frame;
        }

        Weapon.Node.Active = false;
        _GameFireState = GameFireType.Ready;
        ChangeUpgradeIcon();
    }

    private void BeginAim()
    {
        Weapon.Node.Active = true;
        character.ChangeState(Character.State.Ready);
        EnableItemButtons(false);
        tutorial_finger?.Active = false;
    }

    private void Aim()
    {
        Weapon.AimAt(World.Input.Pointer);
        // ReConnectBall adds one preview ball per line of Weapon, in order, so one index serves
        // both.
        for (var i = 0; i < refelctBalls.Count; i++)
            Aim_Default(Weapon.Lines[i], refelctBalls[i]);
    }

    private void CancelAim()
    {
        Weapon.Node.Active = false;
        EnableItemButtons(true);
        ChangeState(State.Control);
    }
}
