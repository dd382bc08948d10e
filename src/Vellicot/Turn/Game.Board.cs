namespace Vellicot;

// What stands on the board: which of it shows, in which colours, and how near it has come.
public sealed partial class Game
{
    private const float WarningSoundSeconds = 3.6f;

    private Routine? warningSound;

    /// <summary>The upper ends of the eight colours, in hit points.</summary>
    public int[] newBLOCK { get; private set; } = [];

    /// <summary>Every brick, shown or hidden; the moving ones first.</summary>
    public IEnumerable<Brick> Bricks => In<Brick>(brickContainer).Concat(In<Brick>(wallContainer));

    public IEnumerable<Item> Pickups => In<Item>(itemContainer).Concat(In<Item>(wallContainer));

    /// <summary>The lowest unit on the board: a brick of any kind, fixed ones too, or the first pickup while no moving brick is left.</summary>
    public Node? LowestUnit => In<Brick>(brickContainer).Select(brick => brick.Node)
        .Concat(brickContainer.Children.Count == 0 ? itemContainer.Children.Take(1) : [])
        .Concat(In<Brick>(wallContainer).Select(brick => brick.Node)).MinBy(BoardGrid.BoardY);

    private IEnumerable<Node> MovingUnits => brickContainer.Children.Concat(itemContainer.Children);

    private IEnumerable<Node> Units => MovingUnits.Concat(wallContainer.Children);

    private bool IsBoardCleared =>
        brickContainer.Children.Count == 0 && !In<Brick>(wallContainer).Any(brick => brick.brickType.CountsForClear());

    private bool IsInDanger =>
        brickContainer.Children.Count > 0 && GetBlockChildFirst()?.BoardY() is < BoardGrid.WarningLine and > BoardGrid.DeadLine;

    /// <summary>The lowest brick that is not of a fixed kind.</summary>
    public Node? GetBlockChildFirst() =>
        Bricks.Where(brick => !brick.brickType.IsFixed()).Select(brick => brick.Node).MinBy(BoardGrid.BoardY);

    /// <summary>Settles which units show and whether the danger warning is on.</summary>
    /// <param name="rowsToCome">Rows above the start line that show too, as they are about to slide in.</param>
    public void RefreshWarning(int rowsToCome = 0)
    {
        RevealRows(rowsToCome);
        ShowDanger(IsInDanger);
    }

    private static IEnumerable<T> In<T>(Node container) where T : Component => container.Children.Select(unit => unit.Find<T>()).OfType<T>();

    private void RevealRows(int rowsToCome)
    {
        var line = BoardGrid.StartLine + rowsToCome * BoardGrid.Cell;
        foreach (var unit in Units)
        {
            var (brick, item) = (unit.Find<Brick>(), unit.Find<Item>());
            if (unit.BoardY() > line)
            {
                brick?.DisAppear();
                item?.DisAppear();
                unit.Active = false;
            }
            else if (!unit.Active && unit.Parent != wallContainer)
            {
                unit.Active = true;
                brick?.StartAppearAni();
                item?.StartAppearAni();
            }
        }
    }

    private void ShowDanger(bool on)
    {
        if (WarningPosition.Active == on)
            return;
        WarningPosition.Active = on;
        warningSound?.Stop();
        if (on)
            warningSound = StartRoutine(PlayWarningSound());
    }

    private static IEnumerable<Wait> PlayWarningSound()
    {
        while (true)
        {
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_warning);
            yield return Wait.Seconds(WarningSoundSeconds);
        }
    }

    /// <summary>Spreads the colours over the hit points of the rows in view.</summary>
    /// <param name="check_">Counts the row that is about to come in as well.</param>
    /// <param name="onlystart_">The stage is opening: a board that shows whole is measured from 0 hit points.</param>
    /// <param name="imgchange">False only hands the bricks the new thresholds.</param>
    /// <param name="lastblock_firstchange">Colours only the top row.</param>
    private void ChangeColorBlock(bool check_, bool onlystart_ = false, bool imgchange = true, bool lastblock_firstchange = false)
    {
        var allShown = brickContainer.Children.Concat(wallContainer.Children).All(unit => unit.Active);
        if (_gamemode == PlayMode.Stage && allShown && check_ && !onlystart_)
            return;

        var topShown = Bricks.Where(brick => brick.Node.Active).Max(brick => (int?)brick.currentline) ?? 0;
        var topLine = Math.Max(topShown, turncount + BoardGrid.TopStartRow) + (check_ ? 1 : 0);
        var bricks = Bricks.Where(brick => brick.currentline <= topLine && !brick.brickType.IsUnbreakable()).ToList();
        if (bricks.Count == 0)
            return;

        var fromZero = allShown && (onlystart_ || _gamemode == PlayMode.HundredBall);
        newBLOCK = TurnRules.ColorThresholds(fromZero ? 0 : bricks.Min(brick => brick.remainHP), bricks.Max(brick => brick.remainHP));
        foreach (var brick in bricks.Where(brick => !lastblock_firstchange || brick.currentline == topLine))
            brick.ChangeBlock(newBLOCK, imgchange);
    }

    /// <summary>The little bounce after a move, which plain fixed bricks have no reason for.</summary>
    private void TurnChangeAni()
    {
        foreach (var item in Pickups.Where(item => item.Node.Active))
            item.StartTurnani();
        foreach (var brick in Bricks.Where(brick => brick.Node.Active && (!brick.brickType.IsFixed() || brick.brickType.HasShield())))
            brick.StartTurnani();
    }
}
