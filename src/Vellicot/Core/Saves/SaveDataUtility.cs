namespace Vellicot;

/// <summary>Stores and fetches the player record and the stage in progress. It never throws: a failure is a warning.</summary>
public static class SaveDataUtility
{
    public const string PlayerKey = "SaveData";
    public const string LastGoodKey = "SaveData_LastGood";
    public const string StageKey = "SaveData_Stage";

    /// <summary>The most that the writer of a player record stores; a larger record would keep every later save from going through.</summary>
    public const int MaxPlayerBytes = 500_000;

    // The type's name is taken here by the method that stores one.
    private const int MaxStageBytes = global::Vellicot.Save_Stage.MaxBytes;

    /// <summary>What stands under a key in place of a record.</summary>
    private static readonly byte[] NoRecord = [0];

    private static IRecordStore Store => World.Current.Platform.Records;

    /// <summary>
    /// Stores the account, and a second copy for the day the first is found damaged. A copy that cannot be written over,
    /// such as a folder put in its place, is set aside as damaged and made anew. The player hears of a failure only when
    /// the record itself was not stored: the copy is a spare, whose failure the log alone tells. A record that holds
    /// what the game never writes will read as damaged, and the copy that would stand in for it is not written over.
    /// </summary>
    public static void Save()
    {
        if (Account.DefersLocalSave())
            return;
        var record = SaveData.Of(Account.Instance);
        if (!Save(PlayerKey, record))
            return;
        if (RangeCheck.Damage(record) is { } damage)
        {
            Warn(nameof(Save), $"{LastGoodKey} is kept as it is, as the record holds what is never stored: {damage}");
            return;
        }
        bool SaveCopy() => Write(nameof(Save), LastGoodKey, record, MaxPlayerBytes);
        if (!SaveCopy() && LoadOrSetAside(LastGoodKey) is { IsWhole: false })
            SaveCopy();
    }

    /// <summary>False when nothing was written; the old record then stands.</summary>
    public static bool Save(string key, SaveData? data) => Reported(Write(nameof(Save), key, data, MaxPlayerBytes));

    /// <summary>Null when there is no record; otherwise see <see cref="SaveData.IsWhole"/>.</summary>
    public static SaveData? Load(string key)
    {
        try
        {
            var record = Fetch(key, MaxPlayerBytes) is { } bytes ? SaveData.Read(bytes) : null;
            if (record?.Damage is { } damage)
                Warn(nameof(Load), damage);
            return record;
        }
        catch (DamagedFileException damage)
        {
            Warn(nameof(Load), damage.Message);
            return SaveData.Refused(damage.Message);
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

        // Beside a whole record too, so that a damaged copy is kept aside rather than written over by the next save.
        var copy = LoadOrSetAside(LastGoodKey);
        if (record is { IsWhole: true })
            return record;
        return copy is { IsWhole: true } ? copy : record ?? copy;
    }

    public static void Save_Stage(Save_Stage snapshot) => Save_Stage(StageKey, snapshot);

    /// <summary>False when nothing was written; the old snapshot then stands.</summary>
    public static bool Save_Stage(string key, Save_Stage? data) => Reported(Write(nameof(Save_Stage), key, data, MaxStageBytes));

    /// <summary>Forgets the stage in progress.</summary>
    public static void Save_Stage_Clean() => Save_Stage(StageKey, null);

    /// <summary>
    /// A snapshot the game itself could have written for this player, or null. One that it could not have is damaged, and
    /// is set aside before anything can be paid for it.
    /// </summary>
    public static Save_Stage? Load_Stage(string key = StageKey)
    {
        Save_Stage? snapshot;
        string? damage;
        try
        {
            if (Fetch(key, MaxStageBytes) is not { } bytes)
                return null;
            (snapshot, damage) = ReadStage(bytes);
        }
        catch (DamagedFileException error)
        {
            (snapshot, damage) = (null, error.Message);
        }
        catch (IOException error)
        {
            Warn(nameof(Load_Stage), error.Message);
            return null;
        }
        if (damage is null)
            return snapshot;
        Warn(nameof(Load_Stage), damage);
        SetAside(nameof(Load_Stage), key);
        return null;
    }

    /// <summary>The account as the text of the cloud record.</summary>
    public static string SaveCloudData() => SaveData_Cloud.Of(Account.Instance).ToJson();

    private static (Save_Stage? Snapshot, string? Damage) ReadStage(byte[] bytes)
    {
        try
        {
            var snapshot = global::Vellicot.Save_Stage.Read(bytes);
            return (snapshot, snapshot.Damage());
        }
        catch (InvalidDataException error)
        {
            return (null, error.Message);
        }
    }

    private static string TooLarge(int bytes, int maxBytes) => $"The record takes {bytes} bytes, and may take {maxBytes}.";

    /// <exception cref="DamagedFileException">What is stored is larger than <paramref name="maxBytes"/>, or no file.</exception>
    private static byte[]? Fetch(string key, int maxBytes) =>
        Store.Read(key, maxBytes) is { } bytes && bytes.Length > NoRecord.Length ? bytes : null;

    private static SaveData? LoadOrSetAside(string key)
    {
        var record = Load(key);
        if (record is { IsWhole: false })
            SetAside(nameof(Load), key);
        return record;
    }

    /// <summary>Moves a damaged record out of the way of the next save, and says so; the warning before it said why.</summary>
    private static void SetAside(string operation, string key)
    {
        if (Attempt(operation, () => Store.SetAside(key)))
            World.Current.Log.Warning($"{key} has been set aside.");
    }

    private static bool Write(string operation, string key, IStoredRecord? record, int maxBytes) => Attempt(operation, () =>
    {
        var bytes = record is null ? NoRecord : ByteWriter.Write(record);
        if (bytes.Length > maxBytes)
            throw new IOException(TooLarge(bytes.Length, maxBytes));
        Store.Write(key, bytes);
    });

    /// <summary>Tells the player of a save that did not go through, until it is answered.</summary>
    private static bool Reported(bool written)
    {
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
