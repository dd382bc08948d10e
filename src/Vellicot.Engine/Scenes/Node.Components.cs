namespace Vellicot.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    // Drawing and picking ask every node for these, every frame.
    internal Widget? Widget { get; private set; }

    internal WidgetPanel? Panel { get; private set; }

    internal HitArea? HitArea { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a living node its creation step runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        Widget = Only(Widget, component);
        Panel = Only(Panel, component);
        HitArea = Only(HitArea, component);
        component.Attach(this);
        components.Add(component);
        if (IsAlive)
            component.Create();
        return component;
    }

    /// <summary>The component of a kind on this node or on the descendant at a path, or null.</summary>
    public T? Find<T>(string path = "") where T : class
    {
        if (Find(path) is not { } node)
            return null;
        foreach (var component in node.components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The component of a kind that must be on this node or on the descendant at a path.</summary>
    public T Get<T>(string path = "") where T : class =>
        Find<T>(path) ?? throw new InvalidOperationException($"\"{Get(path).Path}\" has no {typeof(T).Name}.");

    /// <summary>Every component of a kind on this node and below it, inactive nodes included.</summary>
    public IEnumerable<T> All<T>() => Tree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest component of a kind on this node or above it, or null.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    private T? Only<T>(T? present, Component added) where T : Component =>
        added is not T wanted ? present
        : present is null ? wanted
        : throw new InvalidOperationException($"\"{Path}\" has a {typeof(T).Name} already.");
}
