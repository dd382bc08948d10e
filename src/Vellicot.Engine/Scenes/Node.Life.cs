namespace Vellicot.Engine;

// Life steps may add, move and switch nodes, so these walks go by index or over a copy.
public sealed partial class Node
{
    private bool destroyed;

    /// <summary>In a world and not destroyed.</summary>
    public bool IsAlive => World is not null && !destroyed;

    internal World? World { get; private set; }

    internal bool OutlivesScenes { get; private set; }

    /// <summary>Lifts this node to the top of the world, where scene changes leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        OutlivesScenes = true;
    }

    /// <summary>Destroys this node and all below it at the end of the tick.</summary>
    public void Destroy() => World?.Scenes.Condemn(this);

    internal static Node RootOf(World world) => new("World") { World = world, ActiveInScene = true };

    // Parents hear of their end first, so that they can still rescue children that belong to a pool.
    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        Active = false;
        foreach (var component in components.ToArray())
            component.NotifyDestroyed();
        destroyed = true;
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
                child.DestroyNow();
        }
        Link(null);
    }

    private void Join()
    {
        if (World is null && Parent?.World is { } world)
        {
            Enter(world);
            CreateComponents();
        }
        else
        {
            RefreshActivity();
        }
    }

    private void Enter(World world)
    {
        World = world;
        ActiveInScene = active && Parent!.ActiveInScene;
        foreach (var child in children)
            child.Enter(world);
    }

    // Children first: a creation step finds all that it holds ready for use.
    private void CreateComponents()
    {
        foreach (var child in children.ToArray())
            child.CreateComponents();
        for (var i = 0; i < components.Count; i++)
            components[i].Create();
    }

    private void RefreshActivity()
    {
        var shown = active && IsAlive && Parent is { ActiveInScene: true };
        if (shown == ActiveInScene)
            return;

        ActiveInScene = shown;
        for (var i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1)
            children[i].RefreshActivity();
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
    }
}
