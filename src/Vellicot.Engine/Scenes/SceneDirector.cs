namespace Vellicot.Engine;

/// <summary>Owns scene changes and destruction, both of which happen at the end of a tick.</summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly Dictionary<string, Func<Node>> builders = [];
    private readonly Queue<Node> condemned = [];
    private string? next;

    internal SceneDirector(World world) => this.world = world;

    /// <summary>Raised while the old scene is still whole: the moment to take kept objects out of it.</summary>
    public event Action? Ending;

    /// <summary>The name of the open scene; empty before the first.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The top node of the open scene, under which panels open; null between scenes.</summary>
    public Node? Root { get; private set; }

    public void Register(string name, Func<Node> build) => builders.Add(name, build);

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Changes to a scene, or builds the open one anew, at the end of this tick.</summary>
    public void Load(string name) =>
        next = builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    internal void Condemn(Node node) => condemned.Enqueue(node);

    internal void FinishTick()
    {
        while (condemned.TryDequeue(out var node))
            node.DestroyNow();
        if (next is not { } name)
            return;

        next = null;
        Ending?.Invoke();
        Root = null;
        while (world.Root.Children.FirstOrDefault(node => !node.OutlivesScenes) is { } old)
            old.DestroyNow();

        Name = name;
        Root = builders[name]();
        world.Root.AddChild(Root);
    }
}
