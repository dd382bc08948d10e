using System.Runtime.CompilerServices;

namespace Vellicot;

/// <summary>A record that lists its fields once, in stored order, for its writer and its reader alike.</summary>
public interface IStoredRecord
{
    void Describe(IRecordCodec codec);
}

/// <summary>
/// One direction of a stored format: a writer takes each value it is shown, a reader replaces it. The key is the
/// field's own name unless one is given, so renaming a field changes the JSON.
/// </summary>
public interface IRecordCodec
{
    /// <summary>False when a record being read ends here.</summary>
    bool HasMore => true;

    void Field(ref bool value, [CallerArgumentExpression(nameof(value))] string key = "");

    void Field(ref int value, [CallerArgumentExpression(nameof(value))] string key = "");

    void Field(ref float value, [CallerArgumentExpression(nameof(value))] string key = "");

    void Field(ref string value, [CallerArgumentExpression(nameof(value))] string key = "");

    void Field(ref List<int> value, [CallerArgumentExpression(nameof(value))] string key = "");

    void Field<T>(ref List<T> value, [CallerArgumentExpression(nameof(value))] string key = "") where T : IStoredRecord, new();

    /// <summary>A list that a player may not have yet. The JSON writes an empty one as null, and either reads back empty.</summary>
    void AbsentWhenEmpty<T>(ref List<T> value, [CallerArgumentExpression(nameof(value))] string key = "") where T : IStoredRecord, new() =>
        Field(ref value, key);
}
