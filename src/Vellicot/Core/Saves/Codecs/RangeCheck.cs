namespace Vellicot;

/// <summary>
/// Lets through only what the game itself writes, by the rows of <see cref="RecordRanges"/>. Around a reader, it takes
/// each field as read and throws <see cref="InvalidDataException"/> at the first that lies outside its row, as the
/// reader does where the bytes break off: that field keeps the value it had, and so do all after it. Alone, it looks
/// at the fields a record holds already.
/// </summary>
internal sealed class RangeCheck(RangeTable table, IRecordCodec? reader = null) : IRecordCodec
{
    public bool HasMore => reader?.HasMore ?? true;

    /// <summary>Reads a record through its table.</summary>
    public static void Read(IStoredRecord record, IRecordCodec reader) => record.Describe(new RangeCheck(RecordRanges.Of(record), reader));

    public void Field(ref bool value, string key)
    {
        var read = value;
        reader?.Field(ref read, key);
        value = Checked(read, read ? 1 : 0, key);
    }

    public void Field(ref int value, string key)
    {
        var read = value;
        reader?.Field(ref read, key);
        value = Checked(read, read, key);
    }

    public void Field(ref float value, string key)
    {
        var read = value;
        reader?.Field(ref read, key);
        value = Checked(read, read, key);
    }

    public void Field(ref string value, string key)
    {
        var read = value;
        reader?.Field(ref read, key);
        if (!table.Row(key, FieldKind.Text).Holds(read))
            throw Outside(key, "a text", table[key]);
        value = read;
    }

    public void Field(ref List<int> value, string key)
    {
        var row = table.Row(key, FieldKind.List);
        ReadList(ref value, key, row, (ref List<int> read) => reader?.Field(ref read, key),
            number => row.Entry?.Holds(number) is true ? null : $"it holds {number}, and the game writes {row.Entry} there");
    }

    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new() =>
        ReadRecords(ref value, key, (ref List<T> read) => reader?.Field(ref read, key));

    public void AbsentWhenEmpty<T>(ref List<T> value, string key) where T : IStoredRecord, new() =>
        ReadRecords(ref value, key, (ref List<T> read) => reader?.AbsentWhenEmpty(ref read, key));

    private delegate void ListReader<T>(ref List<T> read);

    private void ReadRecords<T>(ref List<T> value, string key, ListReader<T> read) where T : IStoredRecord
    {
        var row = table.Row(key, FieldKind.List);
        var entries = row.Entries ?? throw new InvalidOperationException($"\"{key}\" has no rows for its entries.");
        ReadList(ref value, key, row, read, entry => Damage(entry, entries));
    }

    /// <summary>
    /// Takes a list as far as it reads, as the reader keeps the entries before a cut, and checks what it took. Where an
    /// entry lies outside its row, the list read keeps those before it.
    /// </summary>
    /// <param name="damage">What is wrong with one entry; null when it lies within.</param>
    private void ReadList<T>(ref List<T> value, string key, FieldRange row, ListReader<T> read, Func<T, string?> damage)
    {
        var taken = value;
        try
        {
            read(ref taken);
        }
        finally
        {
            value = taken;
            if (taken.Count > row.Most)
            {
                var count = taken.Count;
                if (reader is not null)
                    taken.Clear();
                throw new InvalidDataException($"\"{key}\" holds {count} entries, and the game writes at most {row.Most}.");
            }
            for (var at = 0; at < taken.Count; at++)
            {
                if (damage(taken[at]) is { } wrong)
                {
                    if (reader is not null)
                        taken.RemoveRange(at, taken.Count - at);
                    throw new InvalidDataException($"Entry {at + 1} of \"{key}\": {wrong}.");
                }
            }
        }
    }

    /// <summary>The first field of a record that lies outside its row, and how; null when none does.</summary>
    public static string? Damage(IStoredRecord record) => Damage(record, RecordRanges.Of(record));

    private static string? Damage(IStoredRecord record, RangeTable table)
    {
        try
        {
            record.Describe(new RangeCheck(table));
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message.TrimEnd('.');
        }
    }

    private T Checked<T>(T read, double number, string key)
    {
        var row = table.Row(key, FieldKind.Number);
        return row.Holds(number) ? read : throw Outside(key, $"{read}", row);
    }

    private static InvalidDataException Outside(string key, string value, FieldRange row) =>
        new($"\"{key}\" holds {value}, and the game writes {row} there.");
}
