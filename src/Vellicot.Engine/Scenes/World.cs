namespace Vellicot.Engine;

/// <summary>
/// One running game: its nodes, its clock and its services. Nothing that changes lives in a static, so worlds on
/// different threads never meet and a new one starts clean.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? current;
    private static int slotCount;

    private object?[] services = [];

    public World(Platform platform)
    {
        current = this;
        Platform = platform;
        Random = new Random(platform.Seed);
        CosmeticRandom = new Random(~platform.Seed);
        Root = Node.RootOf(this);
        Scenes = new SceneDirector(this);
        Resources = new Resources(platform.Content);
        Localization = new Localization(Resources, Log);
        Input = new Input(this);
    }

    /// <summary>The world that was last made or ticked on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public Platform Platform { get; }

    public ILog Log => Platform.Log;

    /// <summary>The local date and time.</summary>
    public DateTime Now => DateTime.SpecifyKind(Platform.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public GameTime Time { get; } = new();

    /// <summary>The dice of the rules.</summary>
    public Random Random { get; }

    /// <summary>The dice of sparks and confetti, kept apart so that looks never change how a seed plays.</summary>
    public Random CosmeticRandom { get; }

    /// <summary>Holds the open scene and the objects that outlive it.</summary>
    public Node Root { get; }

    public SceneDirector Scenes { get; }

    public Resources Resources { get; }

    public Localization Localization { get; }

    public Input Input { get; }

    public Physics Physics { get; } = new();

    public Mixer Mixer { get; } = new();

    /// <summary>What the host shows, in UI units. Nothing outside it is drawn or clicked.</summary>
    public Rect Viewport { get; init; } = Rect.Centered(Vector2.Zero, Screen.Size);

    /// <summary>The game has asked its host to end.</summary>
    public bool QuitRequested { get; private set; }

    internal StepScheduler Steps { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal Typesetter Typesetter { get; } = new();

    /// <summary>Advances the world by one sixtieth of a second.</summary>
    public void Tick()
    {
        MakeCurrent();
        Time.Advance();
        Input.Dispatch();
        Steps.RunStarts();
        Steps.RunFrames();
        Routines.ResumeDue();
        Steps.RunLateFrames();
        Routines.ResumeEndOfFrame();
        Scenes.FinishTick();
    }

    public void MakeCurrent() => current = this;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>From the host: the window lost or regained the focus.</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        if (paused)
            Input.CancelPress();
        foreach (var component in Root.All<Component>().Where(component => component.IsRunning).ToList())
            component.OnPause(paused);
    }

    /// <summary>From the host: the application ends. Nothing is destroyed afterwards, so no destruction step can undo a save.</summary>
    public void NotifyQuit()
    {
        MakeCurrent();
        foreach (var component in Root.All<Component>().ToList())
            component.OnQuit();
    }

    /// <summary>Makes an object this world's one <typeparamref name="T"/>: a platform service, or what would be a static instance.</summary>
    public T Provide<T>(T service) where T : class
    {
        if (Slot<T>.Index >= services.Length)
            Array.Resize(ref services, Slot<T>.Index + 16);
        services[Slot<T>.Index] = service;
        return service;
    }

    /// <summary>This world's <typeparamref name="T"/>; null when there is none or it has been destroyed.</summary>
    public T? Find<T>() where T : class =>
        Slot<T>.Index < services.Length && services[Slot<T>.Index] is T service and not Component { IsDestroyed: true } ? service : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    /// <summary>Gives each service type its own place in the array, since some are asked for at every ball step.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
