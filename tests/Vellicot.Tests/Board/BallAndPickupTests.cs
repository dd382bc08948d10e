/*
 * Follows balls, pickups and collected tokens on a board through their animations and their return
 * to the pool. Factory makes the objects, and Player moves the game's time on, so a state is
 * checked only after the wait that leads to it. Several checks repeat a call to see that it counts
 * just once.
 */
namespace Vellicot.Tests;

public class BallAndPickupTests : UnitStory
{
    /// <summary>
    /// The size goes with the code, 70 for 23 whatever the weight. The number in the picture goes
    /// with the weight and stops at 5, as 51 and 200 show, and weight 0 falls back to ball_1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "ball_3", 50)]
    [InlineData(12, 1, "ball_A_1", 60)]
    [InlineData(54, 50, "ball_E_5", 80)]
    [InlineData(23, 51, "ball_B_5", 70)]
    [InlineData(33, 200, "ball_C_5", 70)]
    [InlineData(23, 0, "ball_1", 70)]
    [InlineData(25, 2, "ball_1", 50)]
    public void ALaunchedBallShowsItsSkinWeightAndSize(int code, int weight, string picture, int size)
    {
        var ball = Factory.CreateBall(Vector3.Zero, 0, Board, true);
        ball.Initialize(code, weight, _isstartball: true);
        // A valid code starts the ball at scale zero, unseen until ChangeScale_Start; any other
        // code must not.
        Assert.Equal(BallCode.IsValid(code), ball.Node.LocalScale == Vector2.Zero);
        ball.ChangeScale_Start();
        Assert.Equal((picture, size, Vector2.One), (ball.m_sprite.Picture, ball.m_sprite.Width, ball.Node.LocalScale));
    }

    [Fact]
    public void ARecalledBallWaitsOutAPauseAndArrivesOnce()
    {
        var (target, arrivals) = (new Vector3(0.25f, -0.75f, 0), 0);
        var ball = Factory.CreateBall(new Vector3(-200, 300, 0), 40, Board, true);
        ball.Initialize(1, 1, _isstartball: false);
        ball.ChangeMovingForceStop();
        ball.SetTargetPosition_new(target, 97, _moveleft: true, _ => arrivals++);

        TimeManager.Instance.Pause();
        Player.Wait(2);
        Assert.Equal(new Vector3(-200, 300, 0), ball.Node.LocalPosition);

        TimeManager.Instance.Resume();
        Player.Wait(2);
        // The target is scaled by 640, so 0.25 and -0.75 become 160 and -480, and 97 is taken as
        // the depth. The tilt of 40 must be gone too.
        Assert.Equal((1, new Vector3(160, -480, 97), 0), (arrivals, ball.Node.LocalPosition, ball.Node.LocalRotation));
    }

    [Fact]
    public void AnExtraBallIsCollectedOnceAndComesBackWholeFromThePool()
    {
        var item = Factory.CreateItem(ItemType.Ball, Vector3.Zero, true, Board);
        Assert.Equal((true, false), (item.PlayAni(), item.PlayAni()));
        Player.Wait(0.6f);
        Assert.Equal((ItemType.None, false), (item.itemType, item.Node.Active));

        // The pool hands back the same object, so the alpha and scale left by the collecting
        // animation must have been put back.
        Assert.Same(item, Factory.CreateItem(ItemType.Ball, Vector3.Zero, true, Board));
        Player.Wait(1);
        var icon = item.Node.Get("Item_Ball");
        Assert.Equal((true, 1, Vector2.One), (item.Node.Active, icon.Alpha, icon.LocalScale));
    }

    [Fact]
    public void ALinePickupShowsThreeFlashesAtOnceAndFadesOutWhenTold()
    {
        var item = Factory.CreateItem(ItemType.HoriVerticalDamage, Vector3.Zero, true, Board);
        // False means that a flash was started. Three may run at once, so the fourth call gets
        // true, while Y keeps its own count and is still free.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(_ => item.CheckPlayEffect_X()).ToArray());
        Assert.False(item.CheckPlayEffect_Y());
        Player.Wait(0.3f);
        Assert.False(item.CheckPlayEffect_X());

        item.DesTroyAniStart();
        Player.Tick(5);
        Assert.True(item.Node.Active);
        Player.Wait(0.3f);
        Assert.False(item.Node.Active);
    }

    [Fact]
    public void ATokenWaitsOnTheLineForTheFirstBallAndReportsOnce()
    {
        List<Item_Get.Phase> reports = [];
        var token = Factory.CreateItem_Get("Item_Ball_Get", new Vector3(-128, 200, 0), true, Board);
        token.callback = reports.Add;
        token.PlayAni(-480);
        Player.Wait(2);
        Assert.Equal((Item_Get.Phase.Waiting, new Vector3(-128, -480, 0)), (token._state, token.Node.LocalPosition));

        // -0.75 is the height of -480 where the token waits, in the unscaled measure.
        token.FirstBallDown(0.3f, -0.75f, SizeTier.Of(1).Radius);
        Player.WaitUntil(() => !token.Node.Active);
        // Destroying the token after its delivery must not add a second report.
        token.Destroy();
        Assert.Equal([Item_Get.Phase.Delivered], reports);
    }
}
