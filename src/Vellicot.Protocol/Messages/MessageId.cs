namespace Vellicot.Protocol;

/// <summary>The 64-bit id that goes before every message: the FNV-1a hash of its class name.</summary>
public static class MessageId
{
    private const ulong OffsetBasis = 0xcbf29ce484222325;
    private const ulong Prime = 0x100000001b3;

    public static ulong Of(string name)
    {
        var hash = OffsetBasis;
        foreach (var unit in name)
            hash = (hash ^ unit) * Prime;
        return hash;
    }

    public static ulong Of<T>() => Cache<T>.Id;

    private static class Cache<T>
    {
        public static readonly ulong Id = Of(typeof(T).Name);
    }
}
