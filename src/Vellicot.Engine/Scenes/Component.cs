namespace Vellicot.Engine;

/// <summary>Behaviour on a node. The world calls its life steps while it is enabled and its node is active.</summary>
public abstract class Component
{
    private Node? node;
    private bool enabled = true;
    private bool created;
    private List<Routine>? routines;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public World World => node?.World ?? World.Current;

    /// <summary>Created and not yet destroyed.</summary>
    public bool IsAlive => created && Node.IsAlive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal StepTicket Ticket;

    internal bool IsDestroyed => created && !Node.IsAlive;

    /// <summary>Lower orders take their per-frame and late steps first; equal ones go in order of creation.</summary>
    protected internal virtual int StepOrder => 0;

    protected GameTime Time => World.Time;

    /// <summary>Runs a routine up to its first wait. It ends with this component's node; on an inactive node it never starts.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(World, steps);
        if (!Node.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(old => !old.IsRunning);
        routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Calls back after some scaled seconds, as a routine of this component.</summary>
    public Routine After(float seconds, Action call) => StartRoutine(CallAfter(Wait.Seconds(seconds), call));

    /// <summary>Calls back after some real seconds, as a routine of this component.</summary>
    public Routine AfterRealSeconds(float seconds, Action call) => StartRoutine(CallAfter(Wait.RealSeconds(seconds), call));

    public void StopRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Once, as the component comes to life, active or not. Everything below its node has been created.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it begins to run.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before its first per-frame step.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Every frame, after the per-frame steps and the routines.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Each time it stops running.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window lost (true) or regained (false) the focus. Only running components hear it.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The application is ending; nothing has been destroyed yet.</summary>
    protected internal virtual void OnQuit() { }

    internal void Attach(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is on \"{node.Path}\" already.");

    internal void Create()
    {
        if (created)
            return;
        created = true;
        World.Steps.Register(this);
        OnCreate();
        RefreshRunning();
    }

    internal void NotifyDestroyed()
    {
        if (created)
            OnDestroy();
    }

    internal void RefreshRunning()
    {
        if (!created)
            return;
        if (!Node.ActiveInScene)
            StopRoutines();
        if (IsRunning == (enabled && Node.ActiveInScene))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Steps.Admit(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    private static IEnumerable<Wait> CallAfter(Wait wait, Action call)
    {
        yield return wait;
        call();
    }
}
