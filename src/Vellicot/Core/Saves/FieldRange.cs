namespace Vellicot;

/// <summary>What a stored field holds: a number (flags as 0 and 1), a text, or a list.</summary>
public enum FieldKind
{
    Number,
    Text,
    List,
}

/// <summary>
/// One row of <see cref="RecordRanges"/>: the values that the game itself writes in one field. A number is within
/// <see cref="Min"/> and <see cref="Max"/> (NaN and the infinities never are), and one of <see cref="Only"/> where that is
/// given; a list holds at most <see cref="Most"/> entries, each within <see cref="Entry"/> or the rows of <see cref="Entries"/>.
/// </summary>
public sealed record FieldRange(FieldKind Kind, double Min = 0, double Max = 0)
{
    public IReadOnlySet<int>? Only { get; init; }

    /// <summary>The only texts that a text of this row may be; null for any.</summary>
    public IReadOnlySet<string>? Words { get; init; }

    public int Most { get; init; }

    /// <summary>The row of each number or text of a list of them.</summary>
    public FieldRange? Entry { get; init; }

    /// <summary>The rows of the fields of each record of a list of records.</summary>
    public RangeTable? Entries { get; init; }

    /// <summary>Either value of a flag.</summary>
    public static readonly FieldRange Flag = Whole(0, 1);

    /// <summary>A flag or a number that the game always writes as false or 0.</summary>
    public static readonly FieldRange Zero = Whole(0, 0);

    /// <summary>A flag that the game always writes as true.</summary>
    public static readonly FieldRange True = Whole(1, 1);

    /// <summary>Any text; one that does not read as what it stands for falls back where it is used.</summary>
    public static readonly FieldRange Text = new(FieldKind.Text);

    public static FieldRange OneOfWords(IEnumerable<string> words) => new(FieldKind.Text) { Words = words.ToHashSet(StringComparer.Ordinal) };

    public static FieldRange Whole(long min, long max) => new(FieldKind.Number, min, max);

    public static FieldRange OneOf(IEnumerable<int> values) =>
        new(FieldKind.Number, int.MinValue, int.MaxValue) { Only = values.ToHashSet() };

    /// <summary>A fraction between the bounds, both of them finite.</summary>
    public static FieldRange Fraction(float min, float max) => new(FieldKind.Number, min, max);

    /// <summary>A list of numbers or of texts, each within the entry's row.</summary>
    public static FieldRange Values(int most, FieldRange entry) => new(FieldKind.List) { Most = most, Entry = entry };

    public static FieldRange Records(int most, RangeTable entries) => new(FieldKind.List) { Most = most, Entries = entries };

    public bool Holds(double value) => value >= Min && value <= Max && (Only is null || Only.Contains((int)value));

    public bool Holds(string text) => Words is null || Words.Contains(text);

    public override string ToString() => Kind switch
    {
        FieldKind.Number when Only is not null => $"one of {string.Join(", ", Runs(Only))}",
        FieldKind.Number => $"{Min} to {Max}",
        FieldKind.List => $"at most {Most} entries",
        _ when Words is not null => $"one of {string.Join(", ", Words.Order(StringComparer.Ordinal))}",
        _ => "a text",
    };

    /// <summary>The values in order, each run of neighbours as its first and its last, so that a long set reads in a line.</summary>
    private static IEnumerable<string> Runs(IEnumerable<int> values)
    {
        int? first = null, last = null;
        foreach (var value in values.Order())
        {
            if (last + 1 == value)
            {
                last = value;
                continue;
            }
            if (first is { } from)
                yield return Run(from, last!.Value);
            (first, last) = (value, value);
        }
        if (first is { } start)
            yield return Run(start, last!.Value);

        static string Run(int from, int to) => from == to ? $"{from}" : $"{from} to {to}";
    }
}

/// <summary>The rows of one stored record's fields, by the key each field is stored under.</summary>
public sealed class RangeTable : Dictionary<string, FieldRange>
{
    public RangeTable()
        : base(StringComparer.Ordinal)
    {
    }

    public RangeTable(IEnumerable<KeyValuePair<string, FieldRange>> rows)
        : base(rows, StringComparer.Ordinal)
    {
    }

    /// <summary>The row of a field; a field that has none is a field added without one, which the tests catch.</summary>
    public FieldRange Row(string key, FieldKind kind) =>
        TryGetValue(key, out var row) && row.Kind == kind
            ? row
            : throw new InvalidOperationException($"\"{key}\" has no row of its kind ({kind}) in the table of what the game writes.");
}
