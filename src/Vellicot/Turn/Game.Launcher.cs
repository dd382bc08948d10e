namespace Vellicot;

// The balls that stand at the launcher, in the skin and size that the player has chosen.
public sealed partial class Game
{
    /// <summary>The preview ball of each fire line.</summary>
    private readonly List<Ball> refelctBalls = [];

    /// <summary>The number of fire lines: 1, or up to 4 in the turn of the fire-line item.</summary>
    public int useitem_change_fireline_num = 1;

    private Character character = null!;

    /// <summary>Lies on the launcher while the player aims.</summary>
    private Ball? dummyBall;

    /// <summary>Lies on the launcher during the launch, and looks like the next ball to leave.</summary>
    private Ball? waitingBall;

    /// <summary>The ball code in use: the tens digit is the skin family, the units digit the size tier.</summary>
    public int m_defaultballsize { get; private set; } = 1;

    public Barrel Weapon => weapons[useitem_change_fireline_num - 1];

    /// <summary>The radius of a ball's solid core: what lifts its centre off the floor.</summary>
    private float LaunchLift => 7 + 2 * BallCode.Tier(m_defaultballsize);

    private float LaunchLine => BoardGrid.Floor + LaunchLift;

    /// <summary>Takes over the player's ball code, which may have changed in the shop. A code that is not valid changes nothing.</summary>
    public void ChangeBallSize()
    {
        if (BallCode.IsValid(Account.Instance.m_use_millile))
            m_defaultballsize = Account.Instance.m_use_millile;
        characterNode.At(ballContainer.X, LaunchLine);
        ballContainer.Y = airplaneObj.Y = LaunchLine;

        Ball_ReSize();
        ChangeLauncherImg(m_defaultballsize, NextWeight);
        before_firepos = (dummyBall?.Node ?? characterNode).Position with { Z = 0 };
    }

    /// <summary>Makes the launcher's balls anew, with a preview ball for each fire line.</summary>
    public void ReConnectBall()
    {
        ReleaseLauncherBalls();
        dummyBall = AtRest(Factory.CreateBall_Dummy(Vector3.Zero, 0, ballContainer_mgr, pos_local: true));
        waitingBall = AtRest(Factory.CreateBall_Waiting(Vector3.Zero, 0, ballContainer_mgr, pos_local: true), hidden: true);
        foreach (var line in Weapon.Lines)
            refelctBalls.Add(AtRest(Factory.CreateBall_Refelct(Vector3.Zero, 0, line.Refelct, pos_local: true)));
    }

    /// <summary>Clears the launcher for the end of the game.</summary>
    public void Weapon_Reset()
    {
        dummyBall?.Node.LocalScale = Vector2.Zero;
        waitingBall?.Node.LocalScale = Vector2.Zero;
        ballCountObj.LocalScale = Vector2.Zero;
    }

    /// <summary>Shows a ball code and a weight on a sprite, if they have a picture.</summary>
    private static void ChangeDummyImg(int ballCode, int weight, Sprite? sprite)
    {
        if (BallCode.SpriteName(ballCode, weight) is { } picture)
            sprite?.Picture = picture;
    }

    /// <summary>Shows a ball code and a weight on the launcher's ball and on the preview balls.</summary>
    private void ChangeLauncherImg(int ballCode, int weight)
    {
        ChangeDummyImg(ballCode, weight, dummyBall?.m_sprite);
        foreach (var ball in refelctBalls)
            ChangeDummyImg(ballCode, weight, ball.m_sprite);
    }

    private void StartLauncher(float x)
    {
        basicBallCount = StartBallCount;
        character.ChangeState(Character.State.Idle);
        PlaceLauncher(x);
        SettleBallCount(basicBallCount);
        ReConnectBall();
        ChangeBallSize();
        ShowBallCount(basicBallCount);
    }

    private void PlaceLauncher(float x)
    {
        characterNode.X = ballContainer.X = x;
        PlaceBallCount(x);
        ShowBottomEffect(true, 1, x, _changepos: true);
    }

    private Ball AtRest(Ball ball, bool hidden = false)
    {
        ball.Initialize(m_defaultballsize, 1, _isstartball: hidden);
        return ball;
    }

    /// <summary>Shows the launcher's ball and the preview balls at the size in use.</summary>
    private void Ball_ReSize()
    {
        foreach (var ball in refelctBalls.Append(dummyBall))
            ball?.ChangeScale(m_defaultballsize);
    }

    private void ReleaseLauncherBalls()
    {
        foreach (var ball in refelctBalls.Append(dummyBall).Append(waitingBall))
            ball?.Destroy2();
        refelctBalls.Clear();
        dummyBall = waitingBall = null;
    }
}
