using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Vellicot.Engine;

/// <summary>
/// The one way a stored or received JSON text is read: whole, or as damaged. Whatever keeps a text from being read as its
/// reader expects (bytes that are no UTF-8, a key given twice, a lone surrogate escape, a value of another kind or too
/// large, nesting too deep, a text cut short) comes out as a <see cref="DamagedFileException"/>, never as an exception
/// that would stop the game. One leading byte-order mark is taken off, as some editors and servers add it.
/// </summary>
public static class StoredJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Parses the text and takes from it, while it is open, what the reader needs. Every key and text in it must read,
    /// those that the reader passes over too: no writer of ours writes a lone surrogate, so a text that holds one anywhere
    /// is damaged, and taking the rest of it would write over it.
    /// </summary>
    /// <param name="take">May throw any exception that <see cref="IsDamage"/> knows, such as a <see cref="JsonException"/> that names what is wrong.</param>
    /// <exception cref="DamagedFileException">The text, or what it holds, cannot be read.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> text, Func<JsonElement, T> take) => Decode(text, json =>
    {
        using var document = JsonDocument.Parse(json, Strict);
        ReadEveryText(document.RootElement);
        return take(document.RootElement);
    });

    /// <summary>Runs a decoder, such as the serializer, over the text. A text that decodes to nothing is damaged too.</summary>
    /// <exception cref="DamagedFileException">The text, or what it holds, cannot be read.</exception>
    public static T Decode<T>(ReadOnlyMemory<byte> text, Func<ReadOnlyMemory<byte>, T?> decode)
    {
        try
        {
            if (!Utf8.IsValid(text.Span))
                throw new JsonException("It is not UTF-8 text.");
            var json = text.Span.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
            return decode(json) ?? throw new JsonException("It holds nothing.");
        }
        catch (Exception error) when (IsDamage(error))
        {
            throw new DamagedFileException(Reason(error));
        }
    }

    /// <summary>What is wrong, the path into the text quoted: a key on it may hold anything, and be of any length.</summary>
    private static string Reason(Exception error) =>
        error is JsonException { Path: { Length: > 0 } path } && error.Message.Contains($"Path: {path} ", StringComparison.Ordinal)
            ? error.Message.Replace($"Path: {path} ", $"Path: {OutsideText.Quote(path)} ", StringComparison.Ordinal)
            : error.Message;

    /// <summary>
    /// Throws when an object holds a key that its writer never writes, such as one with a byte changed: taking the rest
    /// of it would lose what that key held at the next write.
    /// </summary>
    /// <exception cref="JsonException">It holds such a key.</exception>
    public static void HoldsOnly(JsonElement record, IReadOnlySet<string> keys)
    {
        foreach (var member in record.EnumerateObject())
        {
            if (!keys.Contains(member.Name))
                throw new JsonException($"{OutsideText.Quote(member.Name)} is no key that its writer writes.");
        }
    }

    /// <summary>
    /// Throws when an object lacks a key that its writer always writes, such as an empty object: taking it would give
    /// the defaults of a type for what the record held, such as no hearts and no clock to bring them back.
    /// </summary>
    /// <exception cref="JsonException">It lacks one.</exception>
    public static void HoldsEvery(JsonElement record, IEnumerable<string> keys)
    {
        if (keys.FirstOrDefault(key => !record.TryGetProperty(key, out _)) is { } missing)
            throw new JsonException($"It lacks \"{missing}\", which its writer always writes.");
    }

    /// <summary>Reads every key and text of a value; one that holds a lone surrogate throws.</summary>
    private static void ReadEveryText(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject())
                {
                    _ = member.Name;
                    ReadEveryText(member.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray())
                    ReadEveryText(item);
                break;
            case JsonValueKind.String:
                _ = value.GetString();
                break;
        }
    }

    /// <summary>
    /// Whether an exception from reading a text says that the text cannot be read: the parser's own, and those that
    /// reading a value of the wrong kind or size, or a lone surrogate, throws.
    /// </summary>
    public static bool IsDamage(Exception error) => error is JsonException or InvalidOperationException or FormatException
        or ArgumentException or OverflowException or InvalidCastException or KeyNotFoundException or InvalidDataException;
}
