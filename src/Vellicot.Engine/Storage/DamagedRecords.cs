namespace Vellicot.Engine;

/// <summary>What every reader does with a damaged record: it moves it out of the way of every write, and says so.</summary>
public static class DamagedRecords
{
    /// <summary>False when it cannot be moved and still stands in its place, which the warning then says; do not write over it.</summary>
    public static bool SetAsideDamaged(this IRecordStore store, string key, string damage, ILog log)
    {
        try
        {
            store.SetAside(key);
            log.Warning($"{key} is damaged and has been set aside: {damage}");
            return true;
        }
        catch (IOException error)
        {
            log.Warning($"{key} is damaged and cannot be set aside, so it is left as it is: {damage} {error.Message}");
            return false;
        }
    }
}
