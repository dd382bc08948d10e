namespace Vellicot.Desktop.Tests;

/// <summary>The real executable. Unless the variables say otherwise, nobody can see its window or hear it.</summary>
internal sealed class GameProcess(string dataPath, Variables? variables = null, string[]? options = null, string? installedIn = null)
    : ChildProcess(
        "dotnet",
        [Path.Combine(installedIn ?? AppContext.BaseDirectory, "Vellicot.Desktop.dll"), "--data-dir", dataPath, .. options ?? []],
        WithDefaults(variables))
{
    public string Log
    {
        get
        {
            var path = Path.Combine(dataPath, "logs", "game.log");
            if (!File.Exists(path))
                return "";
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Waits for something that the game is to bring about, and gives up at once when the game has ended.</summary>
    public void WaitUntil(Func<bool> condition, string what) =>
        Patience.Until(
            () => HasExited ? throw new InvalidOperationException($"The game ended before {what}.\n{Errors}\n{Log}") : condition(),
            () => $"{what}.\n{Log}");

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text), $"\"{text}\" in the log");

    private static Variables WithDefaults(Variables? variables)
    {
        var all = new Variables(variables ?? []);
        all.TryAdd("SDL_VIDEO_DRIVER", "dummy");
        all.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        return all;
    }
}
