namespace Vellicot;

/// <summary>The general pools: bricks, pickups, tokens, most effects and the message box.</summary>
public sealed class ObjectPoolManager : PoolManager<ObjectPoolManager>;

/// <summary>The pools of the balls.</summary>
public sealed class ObjectPoolManager_Ball : PoolManager<ObjectPoolManager_Ball>
{
    /// <summary>Destroys a whole pool, the copies in use included.</summary>
    public void DeleteObject(string filePath, string fileName)
    {
        if (objectPools.Remove((filePath, fileName), out var pool))
            pool.instances.ForEach(instance => instance.Destroy());
    }
}

/// <summary>The pools of effects that are made on first request and grow without bound. A grown pool serves any parent.</summary>
public sealed class ObjectPoolManager_Effect : PoolManager<ObjectPoolManager_Effect>
{
    public const int DEFAULT_POOL_SIZE = 20;

    public override Node? GetObject(string filePath, string fileName, Vector3 position, bool pos_local, Node? parent_) =>
        base.GetObject(filePath, fileName, position, pos_local, parent_)
        ?? (CreatePool(filePath, fileName, DEFAULT_POOL_SIZE) ? Take(filePath, fileName, position, pos_local, parent_, forBoard: false) : null);
}

/// <summary>The pools of the bomb, line and brick-burst effects.</summary>
public sealed class ObjectPoolManager_Effect_Item : PoolManager<ObjectPoolManager_Effect_Item>;
