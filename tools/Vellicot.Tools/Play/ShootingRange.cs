namespace Vellicot.Tools;

/// <summary>The stage's board with no turn running on it: units are laid by hand, and balls are stepped one by one.</summary>
public sealed class ShootingRange : IDisposable
{
    /// <summary>So many hit points that a brick stands through any trial.</summary>
    public const int Sturdy = 9000;

    /// <summary>The rows that bricks can stand in; the one below them loses the game.</summary>
    public const int Rows = BoardGrid.Rows - 1;

    public ShootingRange(int tier = 1, int seed = 1)
    {
        Player = new TestPlayer(seed: seed).OpenEmptyScene();
        Game = Player.Show(Game.BuildScene()).Get<Game>();
        Game.Enabled = false;
        Player.Account.m_use_millile = BallCode.Of(family: 0, tier);
        Game.ChangeBallSize();
    }

    public TestPlayer Player { get; }

    public Game Game { get; }

    /// <summary>The radius at which a ball makes contact, in UI units.</summary>
    public float CoreRadius => MathF.Round((Game.BALL_RADIUS - Physics.ContactSkin) * Screen.UnitsPerWorldUnit);

    /// <summary>The middle of a cell, in UI units on the screen. Row 0 is the top one.</summary>
    public static Vector2 Cell(int column, int row) => new(BoardGrid.ColumnX(column), BoardGrid.RowY(row) + BoardGrid.ScreenY);

    public Brick Lay(int column, int row, BrickType type = BrickType.Normal, int hitPoints = Sturdy) =>
        GameUnitFactory.Instance.CreateRandomBrick(
            type, hitPoints, Within(Game.brickContainer, column, row), true, Game.brickContainer)!;

    public Item Lay(int column, int row, ItemType type) =>
        GameUnitFactory.Instance.CreateItem(type, Within(Game.itemContainer, column, row), true, Game.itemContainer);

    /// <summary>Fills a share of the cells in some rows, half of them with squares and half with triangles.</summary>
    public List<Brick> Scatter(Random random, float share, int rows = Rows) =>
    [
        .. from row in Enumerable.Range(0, rows)
           from column in Enumerable.Range(0, BoardGrid.Columns)
           where random.NextSingle() < share
           select Lay(column, row, random.Next(2) == 0 ? BrickType.Normal : BrickType.Triangle_RB + random.Next(4)),
    ];

    /// <summary>Launches a ball some degrees to the left of straight up, from the launch point or a point on the screen.</summary>
    public Ball Launch(float degrees, Vector2? from = null, int weight = 1)
    {
        var ball = GameUnitFactory.Instance.CreateBall(Vector3.Zero, degrees, Game.ballContainer, pos_local: true);
        ball.Initialize(Game.m_defaultballsize, weight, _isstartball: true);
        if (from is { } point)
            ball.Node.UiPosition = point.WithZ();
        ball.SetNewSpeed(Game.BALL_SPEED);
        return ball;
    }

    public void Dispose() => Player.Dispose();

    private static Vector3 Within(Node container, int column, int row) => container.FromUi(Cell(column, row)).WithZ();
}
