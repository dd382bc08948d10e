namespace Vellicot.Editor;

/// <summary>Which stage names may become a file name: no folders, no way up, nothing unprintable.</summary>
public static class StageNames
{
    public static bool IsSafe(string name) =>
        name.Length > 0 && !name.Contains("..", StringComparison.Ordinal) && !name.Any(IsForbidden);

    /// <exception cref="ArgumentException">The name could reach outside the folder.</exception>
    public static string Checked(string fileName) =>
        IsSafe(fileName) ? fileName : throw new ArgumentException($"\"{fileName}\" is no plain file name.", nameof(fileName));

    private static bool IsForbidden(char letter) => letter is '/' or '\\' or ':' || char.IsControl(letter);
}
