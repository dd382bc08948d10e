using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>Single numbers kept as records of their own bytes.</summary>
public static class RecordNumbers
{
    /// <summary>
    /// The stored number, or the fallback when there is none or it cannot be read. A record of another size is no such
    /// number, and neither is one that its writer never writes: either is set aside.
    /// </summary>
    /// <param name="holds">Whether the writer writes a number; null for any.</param>
    public static T ReadNumber<T>(this IRecordStore store, string key, T fallback, ILog log, Func<double, bool>? holds = null)
        where T : unmanaged, INumber<T>
    {
        var size = Marshal.SizeOf<T>();
        try
        {
            var number = store.Read(key, size) switch
            {
                null => fallback,
                { Length: var length } bytes when length == size => MemoryMarshal.Read<T>(bytes),
                { Length: var length } => throw new DamagedFileException($"It takes {length} bytes, and a number {size}."),
            };
            return holds is null || holds(double.CreateTruncating(number))
                ? number
                : throw new DamagedFileException($"It holds {number}, which is never stored there.");
        }
        catch (DamagedFileException damage)
        {
            store.SetAsideDamaged(key, damage.Message, log);
        }
        catch (IOException error)
        {
            log.Warning($"{key} cannot be read: {error.Message}");
        }
        return fallback;
    }

    public static void WriteNumber<T>(this IRecordStore store, string key, T value) where T : unmanaged, INumber<T> =>
        store.Write(key, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
