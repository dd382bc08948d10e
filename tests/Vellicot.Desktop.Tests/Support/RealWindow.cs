using System.Runtime.CompilerServices;
using System.Text;

namespace Vellicot.Desktop.Tests;

/// <summary>The real game on an X server of its own, played with a real pointer and keyboard. Points are in UI units.</summary>
internal sealed class RealWindow : IDisposable
{
    private readonly ChildProcess server;
    private readonly Variables onDisplay;
    private readonly Rect viewport;
    private string? id;

    /// <summary>Skips the test unless test.sh, which installs the X server and its tools, has asked for it.</summary>
    /// <param name="options">Passed on to the game, such as "--editor".</param>
    /// <param name="viewport">What the window shows, when it is not the game's screen.</param>
    public RealWindow(string dataPath, Variables? variables = null, string[]? options = null, Rect? viewport = null)
    {
        this.viewport = viewport ?? Rect.Centered(Vector2.Zero, Screen.Size);
        Assert.SkipWhen(Environment.GetEnvironmentVariable("VELLICOT_WINDOW_TESTS") is null, "Run by test.sh only.");
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1080x24", "-nolisten", "tcp", "-noreset"]);
        onDisplay = new Variables(variables ?? []) { ["DISPLAY"] = $":{server.ReadLine()}", ["SDL_VIDEO_DRIVER"] = "x11" };
        Game = new GameProcess(dataPath, onDisplay, options);
    }

    public GameProcess Game { get; }

    /// <summary>The X display that the game is on, such as ":3".</summary>
    public string Display => onDisplay["DISPLAY"]!;

    private string Id => id ??= FindWindow();

    /// <summary>The window is on the screen, as far as one look can tell without waiting.</summary>
    public bool IsShown
    {
        get
        {
            try
            {
                id ??= Send("search", "--onlyvisible", "--name", "^Vellicot$");
                return true;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }
    }

    public Picture Grab() => new(ChildProcess.Run("xwd", ["-silent", "-nobdrs", "-id", Id], onDisplay), viewport);

    /// <summary>Keeps what the whole screen shows as a PNG file, for people to look at.</summary>
    public void SaveScreen(string path) => ChildProcess.Run("import", ["-window", "root", path], onDisplay);

    /// <summary>Types text into the window, as from the keyboard.</summary>
    public void Type(string text) => Send("windowfocus", "--sync", Id, "type", "--delay", "60", text);

    /// <summary>Waits until the window shows something, and returns that picture.</summary>
    public Picture WaitFor(Func<Picture, bool> shows, [CallerArgumentExpression(nameof(shows))] string what = "")
    {
        Picture? picture = null;
        Game.WaitUntil(() => shows(picture = Grab()), what);
        return picture!;
    }

    public void Click(Vector2 point) => Send([.. MoveTo(point), "click", "1"]);

    /// <summary>Turns the mouse wheel over a point: up for positive notches, down for negative ones.</summary>
    public void Wheel(Vector2 point, int notches) =>
        Send([.. MoveTo(point), "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "30", notches > 0 ? "4" : "5"]);

    public void Drag(Vector2 from, Vector2 to) =>
        Send([.. MoveTo(from), "mousedown", "1", "sleep", "0.1", .. MoveTo(to), "sleep", "0.1", "mouseup", "1"]);

    /// <summary>Presses a key by its X name, such as "Escape".</summary>
    public void Key(string name) => Send("windowfocus", "--sync", Id, "key", name);

    public void Resize(int width, int height) => Send("windowmove", Id, "0", "0", "windowsize", "--sync", Id, $"{width}", $"{height}");

    /// <summary>Ends the game, which must go quietly and must have logged no error.</summary>
    public void Close()
    {
        Assert.Equal(0, Game.Terminate());
        Assert.DoesNotContain(" error: ", Game.Log);
    }

    public void Dispose()
    {
        Game.Dispose();
        // A server that is killed outright leaves its socket behind.
        server.Terminate();
        server.Dispose();
    }

    private string FindWindow()
    {
        Game.WaitForLog("Drawing with");
        return Send("search", "--sync", "--onlyvisible", "--name", "^Vellicot$");
    }

    private string[] MoveTo(Vector2 point)
    {
        var pixel = Grab().Letterbox.ToPixel(point);
        return ["mousemove", "--window", Id, "--", $"{(int)pixel.X}", $"{(int)pixel.Y}"];
    }

    private string Send(params string[] commands) => Encoding.ASCII.GetString(ChildProcess.Run("xdotool", commands, onDisplay)).Trim();
}
