namespace Vellicot.Editor;

/// <summary>Which stage names may become a file name: no folders, no way up, nothing unprintable.</summary>
public static class StageNames
{
    public static bool IsSafe(string name) => Fault(name) is null;

    /// <exception cref="ArgumentException">The name could reach outside the folder; the message says why, for the caption.</exception>
    public static string Checked(string fileName) =>
        Fault(fileName) is { } fault ? throw new ArgumentException(fault) : fileName;

    /// <summary>What is wrong with a name, in words the editor's caption can show, or null when it is plain.</summary>
    private static string? Fault(string name)
    {
        if (name.Length == 0)
            return "the name is empty";
        if (name.Contains("..", StringComparison.Ordinal))
            return "a name may not hold \"..\"";
        if (name.FirstOrDefault(letter => letter is '/' or '\\' or ':') is var sign and not '\0')
            return $"a name may not hold \"{sign}\"";
        return name.Any(char.IsControl) ? "a name may not hold a line break or tab" : null;
    }
}
