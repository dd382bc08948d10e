namespace Vellicot;

/// <summary>What a ball has just bounced off. Its next step passes these things by, as long as they have not moved.</summary>
public sealed class ContactMemory
{
    private readonly List<(Node Node, Vector2 Position)> things = new(3);

    /// <summary>The last bounce, however long ago, was off a wall.</summary>
    public bool LastWasWall { get; private set; }

    /// <summary>Notes a new bounce, with no things yet.</summary>
    public void Begin(bool offWall = false)
    {
        things.Clear();
        LastWasWall = offWall;
    }

    public void Add(Node node) => things.Add((node, node.Position.XY()));

    public void Add(in Contact contact)
    {
        if (contact.Exists)
            things.Add((contact.Hit.Node, contact.Position));
    }

    public bool Holds(Node node)
    {
        foreach (var thing in things)
        {
            if (thing.Node == node && thing.Position == node.Position.XY())
                return true;
        }
        return false;
    }

    /// <summary>The ball has got clear of them.</summary>
    public void Forget() => things.Clear();
}
