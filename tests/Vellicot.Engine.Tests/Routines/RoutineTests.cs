/*
 * Tests timed calls and frame-by-frame routines, both of which belong to a component and run as
 * the host ticks. The probe only serves as that component, and its diary is thrown away. Count
 * raises the shared steps field once per resumption, so the field tells how often a routine really
 * ran.
 */
namespace Vellicot.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Probe owner;
    private int steps;

    public RoutineTests() => owner = host.Show(new Node("Owner")).Add(new Probe("owner", []));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A second is 60 ticks: 0.5 seconds take 30, or 20 at a scale of 1.5. Real time ignores the
    /// scale, while a scaled wait at scale 0 never ends. Even a wait of zero is called in the first
    /// tick, not at once.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 1)]
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(0.5f, false, 1.5f, 20)]
    [InlineData(0.5f, true, 0f, 30)]
    [InlineData(0.01f, false, 0f, null)]
    public void TimedWaitsLastTheirTicks(float seconds, bool real, float timeScale, int? ticks)
    {
        long? calledAt = null;
        host.World.Time.Scale = timeScale;
        void Call() => calledAt = host.World.Time.Frame;
        _ = real ? owner.AfterRealSeconds(seconds, Call) : owner.After(seconds, Call);

        host.Tick(100);

        Assert.Equal(ticks, calledAt);
    }

    [Fact]
    public void NestedStepsRunAtOnceAndHandBackInTheFrameInWhichTheyEnd()
    {
        var routine = owner.StartRoutine(Outer());
        Assert.Equal(1, steps);
        host.Tick();
        // Take(1) ends without resuming Count, so the total is 1 + 10 and not 12.
        Assert.Equal((11, false), (steps, routine.IsRunning));

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Count().Take(1));
            steps += 10;
        }
    }

    [Fact]
    public void ARoutineEndsWhenItStopsItselfOrItsObjectIsHiddenForAMoment()
    {
        owner.StartRoutine(Count());
        owner.Node.Active = false;
        // Started on a hidden object, this one does not even take its first step, and showing the
        // object again revives neither routine.
        owner.StartRoutine(Count());
        owner.Node.Active = true;
        owner.StartRoutine(StopsItself());

        host.Tick(5);

        Assert.Equal(1, steps);

        IEnumerable<Wait> StopsItself()
        {
            yield return Wait.Frame;
            owner.StopRoutines();
            // The body runs on to this yield after stopping itself, but the nested Count is not
            // begun.
            yield return Wait.For(Count());
        }
    }

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            steps++;
            yield return Wait.Frame;
        }
    }
}
