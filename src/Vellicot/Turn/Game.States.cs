namespace Vellicot;

// The turn states, and what happens in every frame beside them.
public sealed partial class Game
{
    private Routine? stateCoroutine;

    /// <summary>The steps of a turn, and the two ends of a game.</summary>
    public enum State
    {
        None = 0,

        /// <summary>The board moves on and the next volley is counted.</summary>
        Ready = 1,

        /// <summary>The player aims. It lasts until the last ball has left the launcher.</summary>
        Control = 3,

        /// <summary>The balls come home.</summary>
        Waiting = 4,
        GameOver = 5,
        GameClear = 6,
    }

    public State state { get; private set; }

    /// <summary>The player's next press on the board would begin an aim.</summary>
    public bool AwaitsAim =>
        state == State.Control && _GameFireState == GameFireType.None && !isitem && !noclickobj.Active && !m_screen.Active;

    /// <summary>Stops the running state wherever it waits, and enters another.</summary>
    public void ChangeState(State next)
    {
        stateCoroutine?.Stop();
        state = next;
        var steps = next switch
        {
            State.Ready => _gamemode == PlayMode.Classic ? ProcessReady_Classic() : ProcessReady(),
            State.Control => ProcessControl(),
            State.Waiting => ProcessWaiting(),
            State.GameOver or State.GameClear => ProcessGameEnd(),
            _ => null,
        };
        if (steps is null)
            return;

        // A state may hand over to the next before its first wait; the routine to remember is then that one's.
        var routine = StartRoutine(steps);
        if (routine.IsRunning)
            stateCoroutine = routine;
    }

    protected override void OnFrame()
    {
        if (World.Input.BackPressed && !OnBackKey())
            return;
        CountToFastForward();
        MoveBalls();
        StepVolley();
        StepItemAdverts();
        OfferRecall();
        dropIn.Step(Time.Delta);
    }
}
