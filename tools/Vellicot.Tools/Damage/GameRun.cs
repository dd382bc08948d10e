using System.Diagnostics;

namespace Vellicot.Tools;

/// <summary>
/// One start of the real game on a data folder, with no window to see and no sound to hear, until its lobby or its
/// first stage shows; then it is asked to close. A start that hangs is killed after a time.
/// </summary>
/// <param name="CameUp">The lobby or a stage opened.</param>
/// <param name="Hung">It neither came up nor ended in the time that a start may take.</param>
/// <param name="ExitCode">Null when it had to be killed.</param>
/// <param name="Errors">What it wrote to standard error.</param>
internal sealed record GameRun(bool CameUp, bool Hung, int? ExitCode, string Errors)
{
    /// <summary>The game refused to start and said why (a setting it cannot use, say).</summary>
    public const int CannotStart = 1;

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for a start's last saves, which go out as the first scene opens.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    /// <summary>The analytics events of the lobby and of a stage, the first things a started game logs.</summary>
    private static readonly string[] PlayEvents = ["\"event\":\"B_Lobby_Start\"", "\"event\":\"J_stage_start\""];

    /// <summary>A read that never ends, as of a link to an endless device, must run out of memory soon and not take the machine's.</summary>
    private const string HeapLimit = "0x30000000";

    public static GameRun Start(string dataFolder)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Vellicot.Desktop.dll"), "--data-dir", dataFolder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("dummy", "dummy");
        start.Environment["DOTNET_GCHeapHardLimit"] = HeapLimit;

        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var events = Path.Combine(dataFolder, "logs", "analytics.jsonl");
        var watch = Stopwatch.StartNew();
        var cameUp = false;
        while (!cameUp && !game.HasExited && watch.Elapsed < StartPatience)
        {
            Thread.Sleep(Poll);
            cameUp = PlayEvents.Any(Text(events).Contains);
        }
        if (cameUp)
            Thread.Sleep(Settle);
        var hung = !cameUp && !game.HasExited;

        var closed = game.HasExited || (Terminate(game.Id) && game.WaitForExit(ClosePatience)) || game.HasExited;
        if (!closed)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        return new GameRun(cameUp, hung, closed ? game.ExitCode : null, errors.Wait(ClosePatience) ? errors.Result : "");
    }

    private static string Text(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Asks it to end, as the system does at log-out.</summary>
    private static bool Terminate(int id)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", $"{id}"]) { RedirectStandardError = true });
        kill?.WaitForExit();
        return kill?.ExitCode == 0;
    }
}
