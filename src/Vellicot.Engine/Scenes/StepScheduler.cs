using System.Collections.Concurrent;
using System.Reflection;

namespace Vellicot.Engine;

/// <summary>The recurring and first-time steps that a component can take.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    Start = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>A component's standing with the scheduler.</summary>
internal struct StepTicket
{
    /// <summary>Step order in the high bits, order of creation in the low ones.</summary>
    public long Rank;
    public Steps Wanted;
    public Steps Queued;
}

/// <summary>
/// Calls the start, per-frame and late steps in a stable order. Only running components that override a step are
/// queued for it, so thousands of pooled objects cost nothing.
/// </summary>
internal sealed class StepScheduler
{
    private static readonly ConcurrentDictionary<Type, Steps> StepsByType = new();
    private static readonly Comparer<Component> ByRank = Comparer<Component>.Create((a, b) => a.Ticket.Rank.CompareTo(b.Ticket.Rank));

    private readonly Queue starts = new(Steps.Start);
    private readonly Queue frames = new(Steps.Frame);
    private readonly Queue lates = new(Steps.Late);
    private long created;

    public void Register(Component component) => component.Ticket = new StepTicket
    {
        Rank = ((long)component.StepOrder << 40) + created++,
        Wanted = StepsByType.GetOrAdd(component.GetType(), OverriddenSteps),
    };

    public void Admit(Component component)
    {
        // The recurring steps begin only once the start step has been taken.
        if ((component.Ticket.Wanted & Steps.Start) != 0)
        {
            starts.Add(component);
        }
        else
        {
            frames.Add(component);
            lates.Add(component);
        }
    }

    public void RunStarts()
    {
        while (starts.Settle() is { Count: > 0 } due)
        {
            foreach (var component in due)
            {
                if (!component.IsRunning)
                    continue;
                component.Ticket.Wanted &= ~Steps.Start;
                Admit(component);
                component.OnStart();
            }
        }
    }

    public void RunFrames()
    {
        foreach (var component in frames.Settle())
        {
            if (component.IsRunning)
                component.OnFrame();
        }
    }

    public void RunLateFrames()
    {
        foreach (var component in lates.Settle())
        {
            if (component.IsRunning)
                component.OnLateFrame();
        }
    }

    private static Steps OverriddenSteps(Type type)
    {
        return If(nameof(Component.OnStart), Steps.Start)
            | If(nameof(Component.OnFrame), Steps.Frame)
            | If(nameof(Component.OnLateFrame), Steps.Late);

        Steps If(string method, Steps step) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType == typeof(Component)
                ? Steps.None
                : step;
    }

    /// <summary>The components queued for one step. Newcomers wait aside, so that a pass is never disturbed.</summary>
    private sealed class Queue(Steps step)
    {
        private readonly List<Component> members = [];
        private readonly List<Component> newcomers = [];

        public void Add(Component component)
        {
            if ((component.Ticket.Wanted & ~component.Ticket.Queued & step) == 0)
                return;
            component.Ticket.Queued |= step;
            newcomers.Add(component);
        }

        /// <summary>Sorts the newcomers in and drops whoever no longer takes the step.</summary>
        public List<Component> Settle()
        {
            foreach (var component in newcomers)
                members.Insert(~members.BinarySearch(component, ByRank), component);
            newcomers.Clear();

            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (component.IsRunning && (component.Ticket.Wanted & step) != 0)
                    members[kept++] = component;
                else
                    component.Ticket.Queued &= ~step;
            }
            members.RemoveRange(kept, members.Count - kept);
            return members;
        }
    }
}
