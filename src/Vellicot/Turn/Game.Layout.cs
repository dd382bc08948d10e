using static Vellicot.BoardGrid;

namespace Vellicot;

// The scene and its board. The bars above and below are laid out beside the items that they serve.
public sealed partial class Game
{
    private const float WallThickness = 256;

    /// <summary>The side walls' faces lie just outside the outer columns.</summary>
    private const float WallFaceX = Columns * Cell / 2;

    /// <summary>Well under the floor: a ball has to sink below the launch line to land.</summary>
    private const float BottomFaceY = -600;

    public Node board = null!;

    /// <summary>Moves down row by row, with the containers of the bricks and of the pickups.</summary>
    public Node brickBoard = null!;
    public Node brickContainer = null!;
    public Node itemContainer = null!;

    /// <summary>Never moves. It holds the fixed bricks and, during a turn, what is stacked on them.</summary>
    public Node wallContainer = null!;

    /// <summary>Stands at the launch point and holds the balls of a volley, and nothing else.</summary>
    public Node ballContainer = null!;

    /// <summary>Where the tokens of collected pickups wait.</summary>
    public Node m_Item_Ball_Get_Line = null!;

    /// <summary>Swallows every press while it is active.</summary>
    public Node noclickobj = null!;

    /// <summary>Holds the effects that play over the board.</summary>
    public Node _temppanel = null!;

    /// <summary>Hides the whole screen while the stage opens and closes.</summary>
    public Node m_screen = null!;
    public AlphaTween m_screen_ta = null!;

    public Node _airplanepanel = null!;
    public Node WarningPosition = null!;
    public AlphaTween m_coverani_board = null!;
    public AlphaTween m_coverani_wall = null!;

    public static Node BuildScene()
    {
        var game = new Game();
        return game.Layout().With(game);
    }

    private Node Layout() => new Node(SceneName,
        Kit.Sky(),
        new Node("Panel_Game", new Node("Anchor_Center",
            Kit.Image("Field", "board_field").At(0, ScreenY + (Ceiling + Floor) / 2),
            FastForwardIcon(),
            BottomBar(),
            Board().At(0, ScreenY).Bind(out board),
            new Node("Panel_temp").Bind(out _temppanel),
            Header(),
            new Node("Panel_airplane").Bind(out _airplanepanel),
            WarningBanner())),
        new Node("Screen", Kit.Cover("Sprite_Screen", Theme.Night)).AtDepth(Depth.StageCover)
            .With(new AlphaTween(1, 0) { Duration = 0.2f, Enabled = false }).Bind(out m_screen).Bind(out m_screen_ta))
        .With(WholeScreen());

    private Node Board() => new("Board",
        DangerWarning().Hidden().Bind(out WarningPosition),
        new Node("Wall",
            Wall(Walls.Left, new Vector2(-WallX, 0), new Vector2(-WallFaceX, 0), -Vector2.UnitX),
            Wall(Walls.Right, new Vector2(WallX, 0), new Vector2(WallFaceX, 0), Vector2.UnitX),
            Wall(Walls.Top, new Vector2(0, Ceiling), new Vector2(0, Ceiling), Vector2.UnitY),
            Wall(Walls.Bottom, new Vector2(0, Bottom), new Vector2(0, BottomFaceY), -Vector2.UnitY)),
        FadingIn(new Node("BrickBoard",
            new Node("ItemContainer").Bind(out itemContainer),
            new Node("BrickContainer").Bind(out brickContainer)).Bind(out brickBoard)).Bind(out m_coverani_board),
        FadingIn(new Node("WallContainer").Bind(out wallContainer)).Bind(out m_coverani_wall),
        new Node("Item_Ball_Get_Line").At(0, CollectLine).Bind(out m_Item_Ball_Get_Line),
        Launcher().At(0, Floor),
        new Node("BallContainer").At(0, Floor).Bind(out ballContainer),
        BallCountLabels().At(0, Floor),
        new Node("noclick").At(0, -ScreenY).With(WholeScreen()).AtDepth(Depth.StageBlocker).Hidden().Bind(out noclickobj));

    /// <summary>Puts a container at its place under a cover of the same name, which is invisible until it is played.</summary>
    private static Node FadingIn(Node container) =>
        new Node(container.Name, container.At(ContainerOrigin.X, ContainerOrigin.Y)).Faded(0)
            .With(new AlphaTween(0, 1) { Duration = 0.2f, Enabled = false });

    private static Node Wall(string name, Vector2 place, Vector2 face, Vector2 outward)
    {
        var size = outward.X == 0 ? new Vector2(2 * Screen.Width, WallThickness) : new Vector2(WallThickness, 2 * Screen.Height);
        var collider = new BoxCollider(size, face - place + outward * WallThickness / 2) { Tag = Tags.Wall, Layer = Layers.Wall };
        return new Node(name, new Node("Sprite").With(collider)).At(place.X, place.Y);
    }

    private static Node DangerWarning() => new Node("WarningPosition",
        Kit.Image("Glow", "board_danger", 2 * WallFaceX, 230).Pivoted(Pivots.Bottom).At(0, Floor),
        Kit.Icon("Sign", "warning", 46).At(0, (DeadLine + Floor) / 2 + 3))
        .With(new AlphaTween(0.35f, 1) { Duration = 0.6f, Style = TweenStyle.PingPong });

    private static HitArea WholeScreen() => new() { Box = Rect.Centered(Vector2.Zero, Screen.Size) };
}
