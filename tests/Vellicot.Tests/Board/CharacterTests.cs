/*
 * Checks that a figure takes its position at once but turns over time, and that pausing
 * TimeManager holds the turn.
 */
namespace Vellicot.Tests;

public class CharacterTests : UnitStory
{
    [Fact]
    public void TheFigureStandsOnItsPointAtOnceAndTurnsAtItsOwnPace()
    {
        var figure = Board.AddChild(new Node("Character")).Add<Character>();
        figure.Move(new Vector3(0.25f, -0.5f, 0));
        Assert.Equal((new Vector3(0.25f, -0.5f, 0), Character.State.Idle), (figure.Node.Position, figure.state));
        // The figure may already be turning, so that has to end before the turn is timed.
        Player.WaitUntil(() => !figure.isRotating);

        figure.Look2(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 150 * MathF.PI / 180) * figure.currentRotation);
        TimeManager.Instance.Pause();
        Player.Wait(1);
        Assert.True(figure.isRotating);

        TimeManager.Instance.Resume();
        // The 150 degree turn must last between 0.4 and 0.6 seconds.
        Player.Wait(0.4f);
        Assert.True(figure.isRotating);
        Player.Wait(0.2f);
        Assert.False(figure.isRotating);
    }
}
