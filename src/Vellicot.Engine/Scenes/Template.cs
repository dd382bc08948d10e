namespace Vellicot.Engine;

/// <summary>A recipe for an object. Its copies are named after it, with "(Clone)" added.</summary>
public sealed class Template(string name, Func<Node> build)
{
    private readonly string copyName = name + "(Clone)";

    public string Name => name;

    /// <summary>Builds a copy under a parent (null: the top of the world). Its creation steps have run on return.</summary>
    public Node Instantiate(Node? parent) => (parent ?? World.Current.Root).AddChild(Build());

    /// <summary>Builds a copy that is in no world yet.</summary>
    public Node Build() => build().Named(copyName);
}
