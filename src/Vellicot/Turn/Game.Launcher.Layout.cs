namespace Vellicot;

// The launcher, the ball count beside it and the fast-forward sign.
public sealed partial class Game
{
    /// <summary>The barrel with one fire line first, that with four last.</summary>
    public readonly Barrel[] weapons = [.. Enumerable.Range(1, Barrel.MaxLines).Select(Barrel.Build)];

    public Node characterNode = null!;

    /// <summary>Holds the launcher's ball and the waiting ball.</summary>
    public Node ballContainer_mgr = null!;
    public Node airplaneObj = null!;

    /// <summary>Follows the launch point, with a label on either side of which one shows.</summary>
    public Node ballCountObj = null!;
    public AlphaTween changeairplane_tweenalpha = null!;
    public Label ballCountText_L = null!;
    public Label ballCountText_R = null!;

    /// <summary>Active while the volley runs in fast-forward.</summary>
    public Node acceliconobj = null!;
    public AlphaTween acceliconobj_alpha = null!;

    /// <summary>Half the width of the launcher's picture, which its wings span.</summary>
    private const float WingReach = 42;

    private int shownBallCount;

    private Node Launcher() => new Node("Character",
        Kit.Glow("Glow", Theme.Cyan.WithAlpha(0.35f), 110).Pulsing(1.2f, 0.9f),
        Kit.Image("Ship", "launcher").At(0, -21).With(new InsideWalls(WallFaceX - WingReach)))
        .Holding([.. weapons.Select(barrel => barrel.Node)])
        .Holding(new Node("BallContainer_mgr").Bind(out ballContainer_mgr))
        .Bind(out characterNode);

    private Node BallCountLabels() => new Node("airplane",
        new Node("BallCount",
            Kit.Text("Text_BallCount_L", "", 26).Aligned(TextAlign.Right).Shadowed().At(-34, 18).Hidden().Bind(out ballCountText_L),
            Kit.Text("Text_BallCount_R", "", 26, 96).Aligned(TextAlign.Left).Shadowed().At(30, 18).Bind(out ballCountText_R))
        .With(new AlphaTween(0, 1) { Duration = 0.15f, Enabled = false }).Bind(out ballCountObj).Bind(out changeairplane_tweenalpha))
        .Bind(out airplaneObj);

    private Node FastForwardIcon() =>
        new Node("accelicon", Kit.Icon("icon", "icon_forward", 150).Tinted(Theme.Cyan.WithAlpha(0.22f)).Pulsing(1.12f, 0.35f))
            .At(0, -250).Hidden().With(new AlphaTween(0, 1) { Duration = 0.3f, Enabled = false })
            .Bind(out acceliconobj).Bind(out acceliconobj_alpha);

    /// <summary>Writes "X" and a number beside the launch point.</summary>
    public void ShowBallCount(int count)
    {
        shownBallCount = count;
        ballCountText_L.Text = ballCountText_R.Text = $"X{count}";
    }

    /// <summary>Moves the count to a launch point. It stands on the right unless the wall leaves no room.</summary>
    public void PlaceBallCount(float x, float rightLimit = 275)
    {
        ballCountObj.X = x;
        ballCountText_R.Node.Active = x < rightLimit;
        ballCountText_L.Node.Active = x >= rightLimit;
    }

    public void FadeBallCount(bool shown)
    {
        if (shown)
            changeairplane_tweenalpha.Play();
        else
            changeairplane_tweenalpha.PlayBackward();
    }
}
