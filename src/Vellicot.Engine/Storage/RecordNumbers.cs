using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>Single numbers kept as records of their own bytes.</summary>
public static class RecordNumbers
{
    /// <summary>The stored number, or the fallback when the record is absent or of another size.</summary>
    public static T ReadNumber<T>(this IRecordStore store, string key, T fallback) where T : unmanaged, INumber<T> =>
        store.Read(key) is { } bytes && bytes.Length == Marshal.SizeOf<T>() ? MemoryMarshal.Read<T>(bytes) : fallback;

    public static void WriteNumber<T>(this IRecordStore store, string key, T value) where T : unmanaged, INumber<T> =>
        store.Write(key, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
