/*
 * Gives unit tests a player with an open scene, a container as Board and a helper that lays bricks
 * into it; disposal fails the test if errors were logged.
 */
namespace Vellicot.Tests;

/// <summary>An empty scene with one container, into which the factory puts units.</summary>
public abstract class UnitStory : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Player already exists here.
    /// </summary>
    protected UnitStory() => Board = Player.OpenEmptyScene().Show(new Node("BrickContainer"));

    protected TestPlayer Player { get; } = new();

    protected Node Board { get; }

    protected static GameUnitFactory Factory => GameUnitFactory.Instance;

    public void Dispose()
    {
        Assert.Empty(Player.Log.Errors);
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Brick Lay(BrickType type, int hitPoints) => Factory.CreateRandomBrick(type, hitPoints, Vector3.Zero, true, Board)!;
}
