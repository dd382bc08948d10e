namespace Vellicot;

/// <summary>Rows by key, read from a resource that holds a row count and then the rows.</summary>
public abstract class Table<T, U> where T : notnull where U : TableData
{
    private readonly Dictionary<T, U> tableItems = [];

    /// <summary>True when every row was read. After a failure the rows before it stay.</summary>
    public bool Load(string filePath, string fileName)
    {
        if (ResourceManager.Load<byte[]>(filePath, fileName) is not { Length: > 0 } bytes)
            return false;
        tableItems.Clear();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            CreateTableItems(reader, reader.ReadInt32());
            return true;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            World.Current.Log.Error($"{fileName} {error.Message}");
            return false;
        }
    }

    public U? FindItem(T tableID) => tableItems.GetValueOrDefault(tableID);

    protected abstract void CreateTableItems(BinaryReader reader, int rowCount);

    /// <summary>Of two rows with one key, the first stays.</summary>
    protected void AddTableItem(T id, U data)
    {
        if (!tableItems.TryAdd(id, data))
            World.Current.Log.Error($"{typeof(T).Name} {id} already exists.");
    }
}

/// <summary>A row of a table.</summary>
public abstract record TableData;
