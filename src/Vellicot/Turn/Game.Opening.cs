namespace Vellicot;

// The first two seconds of a stage, which run beside its first Ready step, and the hints for new players.
public sealed partial class Game
{
    /// <summary>Stages up to this one show how to aim and how to recall.</summary>
    private const int LastTutorialStage = 5;
    private static readonly Vector2 AimHintOffset = new(-127, 204);

    private readonly DropIn dropIn = new();
    private Node? tutorial_finger;
    private Node? _fingerobj_firstshot_randomitem;

    /// <summary>The cover is lifting or the first rows are coming in; counts then jump instead of rolling.</summary>
    public bool IsOpening { get; private set; }

    private bool IsTutorial => _gamemode == PlayMode.Stage && current_stage <= LastTutorialStage;

    /// <summary>No volley has been fired and no item has added balls. A continued stage may begin past that.</summary>
    private bool IsUntouched => start_plusballcount == 0 && m_buyball_count == 0 && m_buyball_count_gauge == 0;

    private IEnumerable<Wait> OpenStage()
    {
        yield return Wait.Seconds(0.1f);
        IsOpening = noclickobj.Active = true;
        if (IsUntouched)
            basicBallCount = StartBallCount;
        yield return Wait.Seconds(0.1f);
        m_screen_ta.Play();
        yield return Wait.Seconds(m_screen_ta.Duration);
        m_screen.Active = false;

        Factory.CreateNonVisualEffect("ingame_fx_start", Vector3.Zero, pos_local: true, _airplanepanel);
        SaveDataUtility.Save();
        Account.Instance._StreamBG_Accel = 1;
        // A board that has moved on, as a continued one may have, keeps the colours of its last move.
        ChangeColorBlock(check_: false, onlystart_: start_plusballcount == 0);
        m_coverani_board.Play();
        m_coverani_wall.Play();
        yield return Wait.Seconds(m_coverani_board.Duration);
        yield return Wait.Until(() => !dropIn.IsRunning);

        if (IsTutorial && IsUntouched)
            ShowAimHint();
        ShowShieldedHitPoints();
        OfferFireLines();
        IsOpening = noclickobj.Active = false;
        ChangeUpgradeIcon();
    }

    private void ShowAimHint()
    {
        tutorial_finger = MakeHint("tutorial_finger", board);
        tutorial_finger?.At(AimHintOffset.X, AimHintOffset.Y + LaunchLine + LaunchLift);
    }

    /// <summary>Points at the full gauge until the player has used it once.</summary>
    private void OfferFireLines()
    {
        if (Account.Instance is { m_firstshot_randomitem: false, m_ingame_missilegauge_isfull: true })
            PointAt(m_randommissile_collider.Node, ref _fingerobj_firstshot_randomitem);
    }

    private static void PointAt(Node button, ref Node? finger)
    {
        finger ??= MakeHint("finger", button);
        finger?.Y = -18;
        finger?.Active = true;
    }

    private static Node? MakeHint(string name, Node parent) =>
        ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, name)?.Instantiate(parent);

    private void ShowShieldedHitPoints()
    {
        foreach (var brick in Bricks.Where(brick => brick.brickType.StartsClosed()))
            brick.StartReset_TurnChange_Close();
    }
}
