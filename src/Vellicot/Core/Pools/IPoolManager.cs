namespace Vellicot;

/// <summary>Any of the pool managers; see <see cref="PoolManager{T}"/>.</summary>
public interface IPoolManager
{
    bool CreatePool(string filePath, string fileName, int size);

    Node? GetObject(string filePath, string fileName, Vector3 position, bool pos_local, Node? parent_);

    void ReleaseObject(Node instance);
}
