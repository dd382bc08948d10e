/*
 * Drives pointer input through a headless world and compares what buttons report with an expected
 * sequence. The Button helper builds a node whose press, release, cancel and click each add a line
 * to the shared list, so order is tested along with occurrence. Input is queued on the world and
 * takes effect when the host ticks.
 */
namespace Vellicot.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Rect Square = Rect.Centered(Vector2.Zero, new Vector2(200));

    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TapsWithinOneTickAreAllSeenEvenAtTheEdgeOfASquashingButton()
    {
        host.Show(Button("a"));
        var edge = new Vector2(99, 0);
        // Three calls come before any tick: a full tap and the start of a second. The point is one
        // unit inside the box, which reaches from -100 to 100, so a button that shrinks while held
        // must still count the release as a click.
        host.World.Input.Press(edge);
        host.World.Input.Release(edge);
        host.World.Input.Press(edge);

        host.Tick(10);
        host.World.Input.Release(edge);
        host.Tick();

        Assert.Equal(["a down", "a up", "a click", "a down", "a up", "a click"], events);
    }

    [Fact]
    public void AReleaseElsewhereIsNoClickAndLosingTheFocusIsNoRelease()
    {
        host.Show(Button("a"));
        host.Drag(Vector2.Zero, new Vector2(5000, 0));
        host.World.Input.Press(Vector2.Zero);
        host.Tick();
        host.World.NotifyPause(true);
        // The pause has already cancelled this press, so the late release must add neither an up
        // nor a click.
        host.World.Input.Release(Vector2.Zero);
        host.Tick();

        Assert.Equal(["a down", "a up", "a down", "a cancel"], events);
    }

    [Fact]
    public void ThePressGoesToTheTopAreaThatIsEnabledShownAndNotClippedAway()
    {
        host.Show(Button("cover").Faded(1 / 255f).With(new WidgetPanel { Depth = 1 }));
        host.Show(Button("later but shallower"));
        // This panel is deepest and would win over the cover, but at the origin each child is
        // disabled, hidden, without height, clipped away or elsewhere. The parked one covers x 900
        // to 1100, yet a press at 1000 finds nothing.
        host.Show(new Node("Top",
            Button("disabled").Set<HitArea>(area => area.Enabled = false),
            Button("hidden").Hidden(),
            Button("flat").Scaled(1, 0),
            Button("clipped").With(new WidgetPanel { Clip = new Rect(new Vector2(50), new Vector2(60)) }),
            Button("parked").At(1000, 0)).With(new WidgetPanel { Depth = 2 }));

        Assert.Equal("cover", host.World.Input.HitAreaAt(Vector2.Zero)?.Node.Name);
        Assert.Null(host.World.Input.HitAreaAt(new Vector2(1000, 0)));
    }

    [Fact]
    public void ADragInAListCancelsTheClickGlidesOnAndSpringsBackIntoRange()
    {
        var content = new Node("Content", Button("row"));
        var list = host.Show(new Node("List", content)).Add(new ScrollView(content) { Range = (0, 300) });
        list.Node.Add(new HitArea { Box = Square });

        host.Drag(new Vector2(0, -60), new Vector2(0, 60), ticks: 3);
        Assert.Equal(["row down", "row cancel"], events);
        // The drag covers only 120 units, so reaching the range's end at 300 relies on the glide
        // after the release.
        host.Wait(3);
        Assert.Equal(300, list.Offset);

        host.World.Input.Wheel(Vector2.Zero, 10);
        host.Wait(2);
        Assert.Equal(0, list.Offset);
    }

    private Node Button(string name)
    {
        var button = new Button { Box = Square, Handler = () => events.Add($"{name} click") };
        button.Pressed += down => events.Add(down ? $"{name} down" : $"{name} up");
        button.Cancelled += () => events.Add($"{name} cancel");
        return new Node(name).With(button);
    }
}
