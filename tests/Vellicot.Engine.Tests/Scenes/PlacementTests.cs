/*
 * Checks that a node keeps its place when its parent changes. One test demands exact equality for
 * whole numbers through world units and back, the other follows a child out of a turned and scaled
 * parent.
 */
namespace Vellicot.Engine.Tests;

public class PlacementTests
{
    [Fact]
    public void WholePositionsSurviveWorldUnitsAndReparentingExactly()
    {
        using var host = new HeadlessHost();
        var moving = host.Show(new Node("Board").At(0, 88)).AddChild(new Node("Moving").At(-334, 320 - 64 * 37));
        var still = host.Show(new Node("Still").At(-334, 408));
        for (var column = 0; column < 11; column++)
        {
            var local = new Vector3(64 * column + 14, 64 * (30 + column) - 470, 0);
            var brick = moving.AddChild(new Node("Brick") { LocalPosition = local });
            // For column 0 the brick is at 14 - 334 = -320 and 1450 - 2048 + 88 = -510 in UI
            // units. Rounding in the conversion must not show in either comparison below.
            var world = brick.Position;

            brick.SetParent(still);
            Assert.Equal(world, brick.Position);
            Assert.Same(brick, still.Children[^1]);

            brick.SetParent(moving);
            brick.Position = world;
            Assert.Equal(local, brick.LocalPosition);
        }
    }

    [Fact]
    public void ChildrenFollowATurnedAndScaledParentAndKeepTheirPlaceWhenTheyLeaveIt()
    {
        using var host = new HeadlessHost();
        var child = new Node("Child").At(10, 0);
        var parent = host.Show(new Node("Parent", child).At(100, 0));
        Assert.Equal(new Vector3(110, 0, 0), child.UiPosition);

        parent.Turned(90).Scaled(2);
        child.SetParent(null);

        // The offset of 10 is doubled and turned upwards, giving (100, 20). Without a parent, the
        // child takes over the rotation and scale itself.
        Assert.Equal((new Vector3(100, 20, 0), 90, new Vector2(2)), (child.LocalPosition, child.LocalRotation, child.LocalScale));
    }
}
