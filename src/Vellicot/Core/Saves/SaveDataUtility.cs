namespace Vellicot;

/// <summary>Stores and fetches the player record and the stage in progress. It never throws: a failure is a warning.</summary>
public static class SaveDataUtility
{
    public const string PlayerKey = "SaveData";
    public const string LastGoodKey = "SaveData_LastGood";
    public const string StageKey = "SaveData_Stage";

    private const int MaxPlayerBytes = 500_000;
    private const int MaxStageBytes = 20_000;

    /// <summary>What stands under a key in place of a record.</summary>
    private static readonly byte[] NoRecord = [0];

    private static IRecordStore Store => World.Current.Platform.Records;

    /// <summary>Stores the account, and a second copy for the day the first is found damaged.</summary>
    public static void Save()
    {
        var record = SaveData.Of(Account.Instance);
        if (Save(PlayerKey, record))
            Save(LastGoodKey, record);
    }

    /// <summary>False when nothing was written; the old record then stands.</summary>
    public static bool Save(string key, SaveData? data) => Write(nameof(Save), key, data, MaxPlayerBytes);

    /// <summary>Null when there is no record; otherwise see <see cref="SaveData.IsWhole"/>.</summary>
    public static SaveData? Load(string key)
    {
        try
        {
            var record = Fetch(key) is { } bytes ? SaveData.Read(bytes) : null;
            if (record?.Damage is { } damage)
                Warn(nameof(Load), damage);
            return record;
        }
        catch (IOException error)
        {
            // Something is there, so it must not pass for absent and be overwritten.
            Warn(nameof(Load), error.Message);
            return SaveData.Read([]);
        }
    }

    /// <summary>
    /// The best player record on this machine: the stored one, else its last good copy, else a cut one, else null.
    /// Damaged files are set aside, out of reach of the next save.
    /// </summary>
    public static SaveData? LoadPlayer()
    {
        var record = LoadOrSetAside(PlayerKey);
        if (record is { IsWhole: true })
            return record;
        var copy = LoadOrSetAside(LastGoodKey);
        return copy is { IsWhole: true } ? copy : record ?? copy;
    }

    public static void Save_Stage(Save_Stage snapshot) => Save_Stage(StageKey, snapshot);

    /// <summary>False when nothing was written; the old snapshot then stands.</summary>
    public static bool Save_Stage(string key, Save_Stage? data) => Write(nameof(Save_Stage), key, data, MaxStageBytes);

    /// <summary>Forgets the stage in progress.</summary>
    public static void Save_Stage_Clean() => Save_Stage(StageKey, null);

    /// <summary>A snapshot that is whole and can be restored, or null.</summary>
    public static Save_Stage? Load_Stage(string key = StageKey)
    {
        try
        {
            if (Fetch(key) is not { } bytes)
                return null;
            var snapshot = new Save_Stage();
            snapshot.Describe(new ByteReader(bytes));
            return snapshot.IsRestorable ? snapshot : throw new InvalidDataException("Its board cannot be rebuilt.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Warn(nameof(Load_Stage), error.Message);
            return null;
        }
    }

    /// <summary>The account as the text of the cloud record.</summary>
    public static string SaveCloudData() => SaveData_Cloud.Of(Account.Instance).ToJson();

    private static byte[]? Fetch(string key) => Store.Read(key) is { } bytes && bytes.Length > NoRecord.Length ? bytes : null;

    private static SaveData? LoadOrSetAside(string key)
    {
        var record = Load(key);
        if (record is { IsWhole: false })
            Attempt(nameof(Load), () => Store.SetAside(key));
        return record;
    }

    private static bool Write(string operation, string key, IStoredRecord? record, int maxBytes)
    {
        var written = Attempt(operation, () =>
        {
            var bytes = record is null ? NoRecord : ByteWriter.Write(record);
            if (bytes.Length > maxBytes)
                throw new IOException($"The record takes {bytes.Length} bytes, and may take {maxBytes}.");
            Store.Write(key, bytes);
        });
        SaveTrouble.Instance.Report(written);
        return written;
    }

    private static bool Attempt(string operation, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (IOException error)
        {
            Warn(operation, error.Message);
            return false;
        }
    }

    private static void Warn(string operation, string message) =>
        World.Current.Log.Warning($"SaveDataManager.{operation} Exception: {message}");
}
