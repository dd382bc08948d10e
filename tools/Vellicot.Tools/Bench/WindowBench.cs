using System.Diagnostics;
using System.Globalization;

namespace Vellicot.Tools;

/// <summary>
/// The real game in a window of 540×960 on software OpenGL, on an X server of its own: the time of a frame's work in the
/// heaviest moments of play, the memory it then holds, and what it costs while nobody can see it.
/// </summary>
public static class WindowBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Opening = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Volley = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(5);

    /// <summary>What is measured, each after its own preparation of the data folder, and played in the window over and over.</summary>
    private static readonly (string Name, Action<string> Prepare, Action<XSession> Play)[] Moments =
    [
        ("volley", data => HeavyVolley.StoreIn(Path.Combine(data, "records")), Fire),
        ("map", data => StoreFarPlayer(Path.Combine(data, "records")), FlingMap),
    ];

    /// <summary>How far into the stages the player of the map's moment is, so that the map has rows to fly past both ways.</summary>
    private const int FarStage = 1200;

    public static IEnumerable<Figure> Run()
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var frames = new List<double>();
        var figures = new List<Figure>();
        double rss = 0, idleCpu = 0;
        foreach (var (name, prepare, play) in Moments)
        {
            var data = Directory.CreateTempSubdirectory("vellicot-bench-").FullName;
            try
            {
                prepare(data);
                using var session = new XSession(data);
                session.WaitForWindow();
                Thread.Sleep(Opening);
                var counted = session.FrameCount();
                var peak = 0.0;
                for (var watch = Stopwatch.StartNew(); watch.Elapsed < Volley; Thread.Sleep(500))
                {
                    play(session);
                    peak = Math.Max(peak, session.ResidentMegabytes());
                }
                var moment = session.FrameTimes().Skip(counted).Order().ToList();
                figures.Add(new($"window_frame_p99_ms_{name}", Percentile(moment, 0.99)));
                frames.AddRange(moment);
                rss = Math.Max(rss, peak);
                idleCpu = Math.Max(idleCpu, session.CpuWhileHidden(Settling, Idle));
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        frames.Sort();
        return
        [
            .. figures,
            new("window_frames", frames.Count),
            new("window_frame_p50_ms", Percentile(frames, 0.5)),
            new("window_frame_p99_ms", Percentile(frames, 0.99)),
            new("window_frame_max_ms", frames.LastOrDefault()),
            new("rss_mb", rss),
            new("minimised_cpu_pct", idleCpu),
        ];
    }

    /// <summary>Fires low to the right, so that the balls spread over the board. Called again and again: a press counts only while the game awaits an aim.</summary>
    private static void Fire(XSession session) => session.Drag(new Vector2(0, 0), new Vector2(320, -420));

    /// <summary>Flings the stage map down and back up. Called again and again, while it still glides from the last fling.</summary>
    private static void FlingMap(XSession session)
    {
        session.Fling(new Vector2(0, -300), new Vector2(0, 300));
        Thread.Sleep(400);
        session.Fling(new Vector2(0, 300), new Vector2(0, -300));
    }

    /// <summary>Writes the record of a player far into the stages, whose next start opens the lobby with its map.</summary>
    private static void StoreFarPlayer(string recordsFolder)
    {
        using var player = new TestPlayer();
        player.InLobby(account => account.lastclearstage = FarStage);
        SaveDataUtility.Save();
        new FileRecordStore(recordsFolder).Write(SaveDataUtility.PlayerKey, player.Machine.Records.Read(SaveDataUtility.PlayerKey)!);
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];

    /// <summary>An X server, the game on it, and xdotool to play it with. Points are in UI units of a 540×960 window.</summary>
    private sealed class XSession : IDisposable
    {
        private const float Scale = 0.75f;
        private const int ClockTicksPerSecond = 100;

        private readonly Process server;
        private readonly Process game;
        private readonly string display;
        private readonly string frameFile;
        private string window = "";

        public XSession(string data)
        {
            server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1080x24", "-nolisten", "tcp", "-noreset"]);
            display = $":{server.StandardOutput.ReadLine()}";
            frameFile = Path.Combine(data, "frames.txt");
            var desktop = Path.Combine(AppContext.BaseDirectory, "Vellicot.Desktop.dll");
            game = Start("dotnet", [desktop, "--data-dir", data], new()
            {
                ["DISPLAY"] = display,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["VELLICOT_FRAME_TIMES"] = frameFile,
            });
        }

        public void WaitForWindow()
        {
            for (var watch = Stopwatch.StartNew(); window.Length == 0; Thread.Sleep(100))
            {
                if (game.HasExited || watch.Elapsed > Patience)
                    throw new InvalidOperationException($"The game showed no window: {game.StandardError.ReadToEnd()}");
                window = Tool("xdotool", ["search", "--onlyvisible", "--name", "^Vellicot$"], allowFailure: true);
            }
        }

        public int FrameCount() => FrameTimes().Count();

        public IEnumerable<double> FrameTimes()
        {
            using var reader = new StreamReader(new FileStream(frameFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is { Length: > 0 } line)
                yield return double.Parse(line, CultureInfo.InvariantCulture);
        }

        public void Drag(Vector2 from, Vector2 to) => Tool(
            "xdotool", [.. MoveTo(from), "mousedown", "1", "sleep", "0.1", .. MoveTo(to), "sleep", "0.1", "mouseup", "1"]);

        /// <summary>A quick drag in a few steps of a frame each, which sets what it drags gliding on.</summary>
        public void Fling(Vector2 from, Vector2 to)
        {
            const int Steps = 5;
            var moves = Enumerable.Range(1, Steps).SelectMany(step => (string[])[.. MoveTo(Vector2.Lerp(from, to, (float)step / Steps)), "sleep", "0.016"]);
            Tool("xdotool", [.. MoveTo(from), "mousedown", "1", .. moves, "mouseup", "1"]);
        }

        public double ResidentMegabytes()
        {
            var line = File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }

        /// <summary>Unmaps the window, as a window manager does when it minimises one, and measures the share of a core used.</summary>
        public double CpuWhileHidden(TimeSpan settling, TimeSpan span)
        {
            Tool("xdotool", "windowunmap", "--sync", window);
            Thread.Sleep(settling);
            var before = CpuSeconds();
            var watch = Stopwatch.StartNew();
            Thread.Sleep(span);
            return (CpuSeconds() - before) / watch.Elapsed.TotalSeconds * 100;
        }

        public void Dispose()
        {
            foreach (var process in new[] { game, server })
            {
                if (!process.HasExited)
                    process.Kill();
                process.WaitForExit();
                process.Dispose();
            }
        }

        private double CpuSeconds()
        {
            // The fields after the name, which is in brackets and may hold spaces: user time is the 12th, system time the 13th.
            var fields = File.ReadAllText($"/proc/{game.Id}/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture))
                / ClockTicksPerSecond;
        }

        private string[] MoveTo(Vector2 point) =>
            ["mousemove", "--window", window, "--", $"{(int)(270 + point.X * Scale)}", $"{(int)(480 - point.Y * Scale)}"];

        private string Tool(string program, params string[] arguments) => Tool(program, arguments, allowFailure: false);

        private string Tool(string program, string[] arguments, bool allowFailure)
        {
            using var tool = Start(program, arguments, new() { ["DISPLAY"] = display });
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            if (tool.ExitCode != 0 && !allowFailure)
                throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {tool.StandardError.ReadToEnd()}");
            return tool.ExitCode == 0 ? output.Trim() : "";
        }

        private static Process Start(string program, string[] arguments, Dictionary<string, string>? variables = null)
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var (name, value) in variables ?? [])
                start.Environment[name] = value;
            return Process.Start(start)!;
        }
    }
}
