/*
 * Fixes the order of life steps by letting probes write into one diary and comparing it with an
 * expected list. The tests cover a single tick, hiding and showing, and a change of scenes.
 * Creation happens as a node is shown, whereas starts, frames and destruction wait for a tick.
 */
namespace Vellicot.Engine.Tests;

public sealed class LifeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> diary = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATickTakesItsStepsInOrderEvenWhilePaused()
    {
        var panel = host.Show(new Node("Panel").With(new HitArea { Box = host.World.Viewport })).Add(new Probe("panel", diary));
        host.Show(new Node("Clock")).Add(new Probe("clock", diary, order: -1));
        panel.Node.Get<HitArea>().Pressed += _ => diary.Add("press");
        panel.StartRoutine(Steps());
        host.World.Time.Scale = 0;
        host.World.Input.Press(Vector2.Zero);
        // Drops the create notes, leaving only what the tick itself causes.
        diary.Clear();

        host.Tick();

        // The clock goes first in each phase because its order is -1, although it was shown
        // second. Destroying the panel from its routine takes effect at the end of the tick: it
        // still gets its late step, and its routine still resumes at the end of the frame.
        Assert.Equal(
            ["press", "clock start", "panel start", "clock frame", "panel frame", "routine", "clock late", "panel late", "end", "panel destroy"],
            diary);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            diary.Add("routine");
            panel.Node.Destroy();
            yield return Wait.EndOfFrame;
            diary.Add("end");
        }
    }

    [Fact]
    public void AHiddenObjectIsCreatedAtOnceAndStartsOnlyOnceWhenFirstShown()
    {
        var child = new Node("Child").With(new Probe("child", diary));
        var parent = host.Show(new Node("Parent", child).With(new Probe("parent", diary)).Hidden());
        host.Tick();
        // Children are created before their parent, hidden or not.
        Assert.Equal(["child create", "parent create"], diary);

        for (var i = 0; i < 2; i++)
        {
            parent.Active = true;
            host.Tick();
            parent.Active = false;
            host.Tick();
        }
        Assert.Single(diary, "child start");
        Assert.Equal(2, diary.Count(step => step == "child frame"));
    }

    [Fact]
    public void ASceneChangeDestroysTheOldFirstAndSparesWhatWasKeptOrRescued()
    {
        var keeper = host.Show(new Node("Keeper"));
        keeper.KeepAcrossScenes();
        var (pooled, lost) = (new Node("Pooled"), new Node("Lost"));
        // The callback moves the pooled node to the keeper while the old scene is being destroyed,
        // which takes it out of the tree before its turn comes. The lost node stays behind and
        // goes with the scene.
        var old = host.World.Provide(new Probe("old", diary) { WhenDestroyed = () => pooled.SetParent(keeper) });
        host.World.Scenes.Register("Old", () => new Node("Old", pooled, lost).With(old));
        host.World.Scenes.Register("New", () => new Node("New").With(new Probe("new", diary)));
        host.World.Scenes.Load("Old");
        host.Tick();

        host.World.Scenes.Load("New");
        host.Tick();
        host.World.NotifyQuit();

        Assert.Equal(["old destroy", "new create", "new quit"], diary[^3..]);
        Assert.Equal((true, true, false, false), (keeper.Exists(), pooled.Exists(), lost.Exists(), old.Exists()));
        // The new scene's probe was not handed to Provide, so null shows that the destroyed one is
        // no longer found.
        Assert.Null(host.World.Find<Probe>());
    }
}
