/*
 * Checks that pools lend out copies, reset returned ones and keep them beyond a scene. The
 * constructor registers the template Test/Unit at scale 2, and Take asks a given pool for a copy
 * of it, with null meaning that there is none to give. The effect pool differs in that it grows
 * when its copies run out.
 */
namespace Vellicot.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestPlayer player = new TestPlayer().OpenEmptyScene();

    public PoolTests() => player.World.Resources.Register("Test/Unit", () => new Node("").Scaled(2).With(new PooledObject()));

    public void Dispose() => player.Dispose();

    [Fact]
    public void AReleasedCopyOutlivesTheSceneAndComesBackAsItsTemplateWas()
    {
        var pools = ObjectPoolManager.Instance;
        pools.CreatePool("Test", "Unit", 1);
        var copy = Take(pools, player.World.Scenes.Root)!.Scaled(5).Turned(30);
        // The pool was made for one copy, and that one is out.
        Assert.Null(Take(pools, null));

        pools.ReleaseObject(copy);
        player.OpenEmptyScene();

        Assert.Same(copy, Take(pools, null));
        Assert.Equal(("Unit(Clone)", new Vector2(2), 0), (copy.Name, copy.LocalScale, copy.Rotation));
    }

    [Fact]
    public void AUnitThatWaitsUnseenOnTheBoardIsNotHandedToTheBoardAgain()
    {
        var pools = ObjectPoolManager.Instance;
        pools.CreatePool("Test", "Unit", 1);
        Take(pools, player.Show(new Node("ItemContainer")))!.Hidden();

        Assert.Null(Take(pools, player.Show(new Node("BrickContainer"))));

        // An effect pool that has to grow for the board hands out the first free copy, wherever it waits.
        var effects = ObjectPoolManager_Effect.Instance;
        var board = player.Show(new Node("BrickContainer"));
        var waiting = Take(effects, board)!.Hidden();
        // These takes use up the rest of the default size. The next one would have to grow the
        // pool, and only then is the hidden copy handed out again.
        for (var i = 1; i < ObjectPoolManager_Effect.DEFAULT_POOL_SIZE; i++)
            Assert.NotSame(waiting, Take(effects, board));
        Assert.Same(waiting, Take(effects, board));
    }

    [Fact]
    public void EffectPoolsGrowAndDeletedBallPoolsTakeTheirBallsAlong()
    {
        // No CreatePool call is needed here: the effect pool is made on first demand.
        Assert.All(Enumerable.Range(0, 45), _ => Assert.NotNull(Take(ObjectPoolManager_Effect.Instance, null)));
        Assert.Null(ObjectPoolManager_Effect.Instance.GetObject("Test", "Missing", Vector3.Zero, true, null));

        var balls = ObjectPoolManager_Ball.Instance;
        balls.CreatePool("Test", "Unit", 2);
        var ball = Take(balls, null);
        balls.DeleteObject("Test", "Unit");
        // The deleted balls are looked at only after a tick, which lets the removal take effect.
        player.Tick();

        Assert.False(ball.Exists());
        Assert.Null(Take(balls, null));
    }

    private static Node? Take<T>(PoolManager<T> pools, Node? parent) where T : PoolManager<T>, new() =>
        pools.GetObject("Test", "Unit", Vector3.Zero, true, parent);
}
