namespace Vellicot.Engine;

/// <summary>
/// Runs a world without window or audio device, as fast as the CPU allows, with a scripted pointer. Disposing it
/// throws if the game logged an error, so that a missing sprite, sound or text fails whatever test came across it.
/// </summary>
public class HeadlessHost : IDisposable
{
    private const int DefaultPatience = 60 * GameTime.TicksPerSecond;

    /// <param name="machine">What outlasts a run; pass the last host's to restart the game.</param>
    /// <param name="viewport">What the host shows, when it is not the game's screen.</param>
    /// <param name="preferences">The keys of the preferences that the game writes, and what it writes under each; null for any.</param>
    public HeadlessHost(
        HeadlessMachine? machine = null, int seed = 1, Rect? viewport = null, IReadOnlyDictionary<string, (int Min, int Max)>? preferences = null)
    {
        Machine = machine ?? new HeadlessMachine();
        World = new World(new Platform
        {
            Content = Machine.Content,
            Clock = Machine.Clock,
            Records = Machine.Records,
            Preferences = new Preferences(Machine.Files, Log, preferences),
            Log = Log,
            Seed = seed,
        })
        {
            Viewport = viewport ?? Rect.Centered(Vector2.Zero, Screen.Size),
        };
    }

    public HeadlessMachine Machine { get; }

    public World World { get; }

    public MemoryLog Log { get; } = new();

    /// <summary>Puts a node at the top of the world and returns it.</summary>
    public Node Show(Node node) => World.Root.AddChild(node);

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Machine.Clock.Advance(TimeSpan.FromSeconds(1) / GameTime.TicksPerSecond);
            World.Tick();
        }
    }

    public void Wait(float seconds) => Tick((int)MathF.Round(seconds * GameTime.TicksPerSecond));

    /// <summary>Ticks until a condition holds, and throws when it does not come to.</summary>
    public void WaitUntil(
        Func<bool> condition,
        int maxTicks = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (var ticks = 0; !condition(); ticks++)
        {
            if (ticks == maxTicks)
                throw new TimeoutException($"Waited {maxTicks} ticks in \"{World.Scenes.Name}\" for: {what}");
            Tick();
        }
    }

    /// <summary>The shown nodes whose path ends in a name or a few names, such as "Button_OK" or "btn_2/Button_Next".</summary>
    public IEnumerable<Node> Shown(string pathEnd)
    {
        var name = pathEnd[(pathEnd.LastIndexOf('/') + 1)..];
        return World.Root.Tree().Where(node =>
            node.ActiveInScene && node.Name == name && $"/{node.Path}".EndsWith($"/{pathEnd}", StringComparison.Ordinal));
    }

    public bool IsShown(string pathEnd) => Shown(pathEnd).Any();

    /// <summary>The middle of a control that a press would reach now, or null.</summary>
    public Vector2? Reach(string pathEnd)
    {
        foreach (var area in Shown(pathEnd).Select(node => node.HitArea).OfType<HitArea>())
        {
            var point = Vector2.Transform(area.Box.Center, area.Node.ToUi);
            if (World.Input.HitAreaAt(point) == area)
                return point;
        }
        return null;
    }

    /// <summary>Waits until a control stands still and can be pressed, as a player would, and clicks it.</summary>
    public void Click(string pathEnd, int times = 1)
    {
        Vector2? point = null;
        WaitUntil(IsSteady, what: $"a press to reach \"{pathEnd}\"");
        for (var i = 0; i < times; i++)
            ClickAt(point!.Value);

        bool IsSteady()
        {
            var last = point;
            point = Reach(pathEnd);
            return point is { } now && last is { } before && Vector2.Distance(now, before) < 2;
        }
    }

    public void ClickAt(Vector2 point)
    {
        World.Input.Press(point);
        World.Input.Release(point);
        Drain();
    }

    /// <summary>Presses, moves in even steps of a tick each, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int ticks = 6)
    {
        World.Input.Press(from);
        Drain();
        for (var i = 1; i <= ticks; i++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)i / ticks));
            Tick();
        }
        World.Input.Release(to);
        Drain();
    }

    public void Back()
    {
        World.Input.Back();
        Drain();
    }

    /// <summary>Ticks until all queued input has been taken.</summary>
    public void Drain() => WaitUntil(() => !World.Input.IsBusy);

    /// <summary>The screen as a PNG file.</summary>
    public byte[] Screenshot(float scale = 1) => Renderer.Screenshot(World, scale);

    /// <summary>Every text on the screen, with the colour it is drawn in and the colour of what stands behind it.</summary>
    public IReadOnlyList<TextOnGround> TextsOnGround(float scale = 1) => Renderer.TextsOnGround(World, scale);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Log.Errors.Count > 0)
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', Log.Errors.Distinct())}");
    }
}
