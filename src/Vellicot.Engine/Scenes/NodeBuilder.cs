namespace Vellicot.Engine;

/// <summary>The words that layouts are written in. Each returns its node, so that they chain.</summary>
public static class NodeBuilder
{
    public static Node Named(this Node node, string name) => node.Edit(() => node.Name = name);

    public static Node At(this Node node, float x, float y) => node.Edit(() => node.LocalPosition = new Vector3(x, y, 0));

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y) => node.Edit(() => node.LocalScale = new Vector2(x, y));

    public static Node Turned(this Node node, float degrees) => node.Edit(() => node.LocalRotation = degrees);

    public static Node Faded(this Node node, float alpha) => node.Edit(() => node.Alpha = alpha);

    public static Node Hidden(this Node node) => node.Edit(() => node.Active = false);

    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node Holding(this Node node, params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>Adjusts a component that the node has already.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust) where T : Component => node.Edit(() => adjust(node.Get<T>()));

    /// <summary>Hands the node to the field that will work with it.</summary>
    public static Node Bind(this Node node, out Node field) => field = node;

    /// <summary>Hands one of the node's components to the field that will work with it.</summary>
    public static Node Bind<T>(this Node node, out T field) where T : Component
    {
        field = node.Get<T>();
        return node;
    }

    private static Node Edit(this Node node, Action edit)
    {
        edit();
        return node;
    }
}
