/*
 * Runs clips, a scale tween and a particle emitter on a headless host whose time moves only
 * through `Tick` and `Wait`. A second is 60 ticks, so the slide moves the body one unit per tick
 * and positions can be worked out by counting. The clips are shared by the tests, while the host
 * and the body are new for each one, as xUnit builds the class anew per test.
 */
namespace Vellicot.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private static readonly Clip Slide = new Clip("slide", 1).X("Body", (0, 0), (1, 60, Ease.Linear));
    private static readonly Clip Fade = new Clip("fade", 0.5f).Alpha("Body", (0, 0), (0.5f, 1));

    private readonly HeadlessHost host = new();
    private readonly Node body = new("Body");

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClipCanBeHeldRunBackAndFollowedByAQueuedOne()
    {
        var player = host.Show(new Node("Unit", body)).Add(new ClipPlayer(Slide, Fade));
        var finished = new List<string>();
        player.Finished += finished.Add;
        player.Play("slide");
        player.PlayQueued("fade");
        host.Tick(30);

        player.Speed = 0;
        host.Tick(100);
        Assert.Equal(30, body.X, 0.01f);
        Assert.True(player.IsPlaying("slide"));

        player.Speed = -1;
        // Thirty ticks take the slide from 30 back to 0, and the remaining 40 are more than the 30
        // that the queued fade lasts.
        host.Tick(70);
        Assert.Equal((0, 1, false), (body.X, body.Alpha, player.IsPlaying()));
        Assert.Equal(["slide", "fade"], finished);
    }

    [Fact]
    public void AClipCutShortLeavesItsLastPoseAndAHiddenObjectPlaysNothing()
    {
        // No tick passes in this test. Alpha 1 and X 60 are the end poses of the clips cut short,
        // and the last `Play` would disturb the alpha if it started on the hidden node.
        var player = host.Show(new Node("Unit", body)).Add(new ClipPlayer(Slide, Fade));
        player.Play("fade");
        player.Play("slide");
        player.Node.Active = false;
        player.Play("fade");

        Assert.Equal((60, 1, false), (body.X, body.Alpha, player.IsPlaying()));
    }

    [Fact]
    public void OnlyRealTimeAnimationMovesWhileTheGameIsPaused()
    {
        var scaled = host.Show(new Node("Unit", body)).Add(new ClipPlayer(Slide) { PlaysOnEnable = true });
        var tween = body.Add(new ScaleTween(0, 2) { Duration = 0.5f, Delay = 0.2f });
        var ends = 0;
        tween.Finished += () => ends++;
        host.World.Time.Scale = 0;

        // One second outlasts the tween's delay and duration of 0.7 together, so it must have
        // finished once and switched itself off.
        host.Wait(1);

        Assert.Equal((0, new Vector2(2), 1, false), (scaled.Position, body.LocalScale, ends, tween.Enabled));
    }

    [Fact]
    public void AnEmitterThrowsItsShareAndIsEmptyAfterItsRunningTime()
    {
        var style = new ParticleStyle { Picture = "spark", Burst = 5, Rate = 20, Delay = 0.1f, Duration = 0.5f, Lifetime = (1, 2) };
        var emitter = host.Show(body).Add(new ParticleEmitter(style));

        host.Wait(0.9f);
        // The burst of 5 plus 20 per second for half a second makes 15. Emission ends at 0.6 and
        // no particle dies before 1.1, so at 0.9 all are alive.
        Assert.Equal(15, emitter.Count);
        // Together with the first wait this ends 0.05 seconds after the running time.
        host.Wait(style.RunningTime - 0.85f);
        Assert.Equal(0, emitter.Count);
    }
}
