namespace Vellicot;

/// <summary>
/// Pools of copies made in advance, by template path. There is no bookkeeping beyond the copies themselves: an
/// inactive one is free, an active one is in use.
/// </summary>
public abstract class PoolManager<T> : Singleton<T>, IPoolManager where T : PoolManager<T>, new()
{
    /// <summary>Where new copies wait, in world units: far off the board.</summary>
    private static readonly Vector3 INITIAL_POSITION = new(1000, 1000, 1000);

    private protected readonly Dictionary<(string Folder, string Name), ObjectPool> objectPools = [];

    /// <summary>Every copy of every pool, free or in use.</summary>
    public IEnumerable<Node> Instances => objectPools.Values.SelectMany(pool => pool.instances);

    /// <summary>Makes a pool, or adds to it. False when there is no such template.</summary>
    public bool CreatePool(string filePath, string fileName, int size)
    {
        if (!objectPools.TryGetValue((filePath, fileName), out var pool))
            objectPools[(filePath, fileName)] = pool = new ObjectPool(ResourceManager.Load<Template>(filePath, fileName));
        if (pool.source is null)
            return false;

        for (var i = 0; i < size; i++)
        {
            var copy = pool.source.Build().Hidden();
            (pool.Rotation, pool.Scale) = (copy.LocalRotation, copy.LocalScale);
            copy.Position = INITIAL_POSITION;
            pool.instances.Add(Node.AddChild(copy));
        }
        return true;
    }

    /// <summary>Takes a free copy and shows it, turned and scaled as its template is. Null when none is free.</summary>
    /// <param name="position">In UI units within the parent when <paramref name="pos_local"/>, else in world units.</param>
    public virtual Node? GetObject(string filePath, string fileName, Vector3 position, bool pos_local, Node? parent_) =>
        Take(filePath, fileName, position, pos_local, parent_, IsBoardContainer(parent_));

    public void ReleaseObject(Node instance)
    {
        if (instance.Find<PooledObject>() is null)
        {
            instance.Destroy();
        }
        else if (instance.IsAlive)
        {
            instance.Active = false;
            instance.SetParent(Node);
        }
    }

    /// <param name="forBoard">Passes over the free copies that still wait in one of the board's containers.</param>
    private protected Node? Take(string filePath, string fileName, Vector3 position, bool pos_local, Node? parent_, bool forBoard)
    {
        if (!objectPools.TryGetValue((filePath, fileName), out var pool) || FirstFree(pool, forBoard) is not { } instance)
            return null;

        instance.SetParent(parent_);
        if (pos_local)
            instance.LocalPosition = position;
        else
            instance.Position = position;
        instance.Rotation = pool.Rotation;
        instance.LocalScale = pool.Scale;
        instance.Active = true;
        return instance;
    }

    // Units in the rows above the start line are inactive and yet part of the board.
    private static Node? FirstFree(ObjectPool pool, bool forBoard)
    {
        foreach (var instance in pool.instances)
        {
            if (instance.IsAlive && !instance.Active && !(forBoard && IsBoardContainer(instance.Parent)))
                return instance;
        }
        return null;
    }

    private static bool IsBoardContainer(Node? node) => node?.Name is "BrickContainer" or "ItemContainer" or "WallContainer";

    /// <summary>The copies of one template, in order of creation.</summary>
    private protected sealed class ObjectPool(Template? template)
    {
        public readonly Template? source = template;
        public readonly List<Node> instances = [];

        public float Rotation { get; set; }

        public Vector2 Scale { get; set; }
    }
}
