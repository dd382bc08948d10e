namespace Vellicot.Engine;

/// <summary>
/// A scene object: a name, a placement, children and components. A node is built on its own and comes to life,
/// with all that it holds, when it is put under a living parent.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private bool active = true;

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        this.Holding(children);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order, inactive ones included.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>Opacity of this node; it multiplies down to everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>This node's own switch. It shows and runs only while its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Alive, active, and under active ancestors only.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null || Parent == World?.Root ? Name : $"{Parent.Path}/{Name}";

    internal ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    /// <summary>The descendant at a path such as "Board/Wall/Wall_Top", or null. The empty path is this node.</summary>
    public Node? Find(string path)
    {
        var node = this;
        if (path.Length > 0)
        {
            foreach (var step in path.AsSpan().Split('/'))
                node = node?.Child(path.AsSpan(step));
        }
        return node;
    }

    /// <summary>The descendant at a path that must exist.</summary>
    public Node Get(string path) => Find(path) ?? throw new InvalidOperationException($"\"{Path}\" holds no \"{path}\".");

    /// <summary>This node and all below it, parents before their children.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Appends a child, which keeps its local placement.</summary>
    public Node AddChild(Node child)
    {
        child.Link(this);
        child.Join();
        return child;
    }

    /// <summary>Moves this node to the end of another parent (null: the top of the world), keeping its place on screen.</summary>
    public void SetParent(Node? parent)
    {
        parent ??= World?.Root ?? throw new InvalidOperationException($"\"{Path}\" is in no world.");
        if (parent == Parent)
            return;

        var (position, rotation, scale) = (UiPosition, Rotation, Scale);
        Link(parent);
        (UiPosition, Rotation, Scale) = (position, rotation, scale);
        Join();
    }

    /// <summary>Makes this the last of its parent's children, so that it is drawn over them.</summary>
    public void MoveToFront() => Link(Parent);

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void Link(Node? parent)
    {
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"\"{Path}\" cannot be put inside itself.");

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        InvalidatePlacement();
    }
}
