namespace Vellicot.Tools;

// Playing against servers, in real time.
public sealed partial class TestPlayer
{
    private const int RealTickMs = 16;

    /// <summary>Points the game at servers; before <see cref="Boot"/>.</summary>
    public TestPlayer Online(OnlineSettings settings)
    {
        World.Provide(settings);
        return this;
    }

    /// <summary>Ticks at about the pace of the clock on the wall, since servers answer in real time, until the condition holds.</summary>
    public void WaitRealUntil(
        Func<bool> condition,
        float seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"Waited {seconds} s in \"{World.Scenes.Name}\" for: {what}");
            Tick();
            Thread.Sleep(RealTickMs);
        }
    }

    /// <summary>Closes the ranking connection, whose socket and thread would outlive the world.</summary>
    public override void Dispose()
    {
        World.Find<Client>()?.Close();
        base.Dispose();
    }

    /// <summary>Lets some seconds pass at the pace of the clock.</summary>
    public void WaitReal(float seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        WaitRealUntil(() => DateTime.UtcNow >= until, seconds + 5);
    }
}
