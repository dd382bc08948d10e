/*
 * Runs one long session of the map editor through mouse and keyboard, and checks it from two
 * sides: the layout files that arrive at the FTP server and the pixels of the grid. Places first
 * opens the same scene without a window and gives the point of each control, which the clicks then
 * use. The window answers in its own time, so the test waits for a file, a log line or a changed
 * picture before it relies on a step's effect.
 */
using SkiaSharp;
using Vellicot.Editor;
using Vellicot.Tools;

namespace Vellicot.Desktop.Tests;

/// <summary>The stage map editor in the real window, saving to a real FTP server on loopback.</summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// The two names differ so that the wait for the second file cannot be satisfied by the first.
    /// </summary>
    private const string Drawn = "12";
    private const string Generated = "150";

    /// <summary>The grid's visible part, in UI units.</summary>
    private static readonly Rect GridArea = Rect.Centered(new Vector2(-400, -200), new Vector2(700, 600));

    private static readonly string ScreensFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../editor-window"));

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AStageIsDrawnEditedUndoneGeneratedBothWaysSavedOverFtpAndLoadedAgain()
    {
        var places = Places();
        using var server = StartServer();
        // The port comes from the running server and the window needs it in its settings, so the
        // file is written after the one starts and before the other.
        File.WriteAllText(data[Settings.FileName], $$"""{ "editor": { "ftpHost": "127.0.0.1", "ftpPort": {{server.Port}} } }""");
        using var window = new RealWindow(
            data.Root, new() { [FtpAccount.PasswordVariable] = LoopbackFtpServer.Password }, ["--editor"], EditorScene.Viewport);
        window.Game.WaitForLog("The editor keeps its stages in ftp://");
        window.WaitFor(picture => picture.At(places["Btn_Brick0"].X, places["Btn_Brick0"].Y) is { Red: > 200, Green: > 150, Blue: < 100 });
        Directory.CreateDirectory(ScreensFolder);

        Name(window, places, "MapID".Length, Drawn);
        // Clicks count rows and columns from 1 and the saved cells from 0: (2, 6) becomes x 5, y
        // 1. With Btn_Brick1 one click leaves Triangle_LT, as at (1, 4), and the second click on
        // (1, 3) turns it into Triangle_RT.
        Press("Btn_Brick0", (1, 1), (1, 2), (2, 6));
        Press("Btn_Brick1", (1, 3), (1, 3), (1, 4));
        Press("Btn_Brick80", (1, 5));
        // Adds 5 to the 1 hit point that a new brick has, which gives the 6 expected below.
        Press("PlusNum5", (1, 1));
        Press("Btn_Brick0", (3, 3));
        Press("BtnUndo");
        Press("BtnSave");
        var drawn = WaitForFile(server, Drawn);
        window.SaveScreen(Path.Combine(ScreensFolder, "1-drawn-and-saved.png"));
        var saved = GridOf(window.Grab());

        var cells = StageLayout.Parse(drawn).Where(cell => cell.bricktype != BrickType.None)
            .Select(cell => ((int)cell.brickpos_x, (int)cell.brickpos_y, cell.bricktype, cell.hp));
        Assert.Equal([(0, 0, BrickType.Normal, 6), (1, 0, BrickType.Normal, 1), (2, 0, BrickType.Triangle_RT, 1),
            (3, 0, BrickType.Triangle_LT, 1), (4, 0, BrickType.NMNormal, 1), (5, 1, BrickType.Normal, 1)], cells);

        Press("BtnClear");
        // Without this wait the comparison after loading could pass on the grid as it stood before
        // it was cleared.
        window.WaitFor(picture => !GridOf(picture).SequenceEqual(saved));
        Press("BtnLoad");
        window.WaitFor(picture => GridOf(picture).SequenceEqual(saved));
        window.SaveScreen(Path.Combine(ScreensFolder, "2-loaded-again.png"));

        Name(window, places, Drawn.Length, Generated);
        Press("XMLCreate");
        var whole = window.WaitFor(picture => !GridOf(picture).SequenceEqual(saved));
        window.SaveScreen(Path.Combine(ScreensFolder, "3-generated-whole.png"));
        Press("XMLCreateModel");
        window.WaitFor(picture => !GridOf(picture).SequenceEqual(GridOf(whole)));
        window.SaveScreen(Path.Combine(ScreensFolder, "4-generated-mirrored.png"));
        Press("BtnSave");
        var mirrored = StageLayout.Parse(WaitForFile(server, Generated));
        // The column at Columns / 2 is left out, since in an odd number of columns it is its own
        // twin. Elsewhere column 0 pairs with Columns - 1, and Single fails when a twin is missing
        // or doubled.
        foreach (var cell in mirrored.Where(cell => cell.brickpos_x != EditorGrid.Columns / 2))
        {
            var twin = mirrored.Single(other => other.brickpos_y == cell.brickpos_y && other.brickpos_x == EditorGrid.Columns - 1 - cell.brickpos_x);
            Assert.Equal(Mirror(cell.bricktype), twin.bricktype);
        }
        Press("BtnClear");
        Press("BtnLoad");
        window.Game.WaitForLog($"fileName_ = {Generated}");
        // A cleared grid differs from the saved one as well, so the count of colours is needed to
        // tell that something was loaded.
        window.WaitFor(picture => !GridOf(picture).SequenceEqual(saved) && picture.Within(GridArea).Distinct().Count() > 50);
        window.SaveScreen(Path.Combine(ScreensFolder, "5-generated-loaded.png"));

        // The wheel brings the top of the 40 rows into view, and takes them out again.
        var bottom = GridOf(window.Grab());
        window.Wheel(GridArea.Center, 12);
        var top = window.WaitFor(picture => !GridOf(picture).SequenceEqual(bottom));
        window.SaveScreen(Path.Combine(ScreensFolder, "6-scrolled-up.png"));
        window.Wheel(GridArea.Center, -12);
        window.WaitFor(picture => !GridOf(picture).SequenceEqual(GridOf(top)));
        window.Close();

        void Press(string button, params (int Row, int Column)[] clicks)
        {
            window.Click(places[button]);
            foreach (var (row, column) in clicks)
                window.Click(places[$"Brick_line{row}_{column}"]);
        }
    }

    /// <summary>Where each control stands, from the same scene without a window.</summary>
    private static Dictionary<string, Vector2> Places()
    {
        using var player = new TestPlayer(viewport: EditorScene.Viewport);
        EditorShots.Open(player, MapEditor.DefaultFileName);
        var names = player.World.Root.All<HitArea>().Where(area => area.Node.ActiveInScene).Select(area => area.Node.Name).Distinct();
        // A control without a place is dropped, so a later click on it fails at the lookup. The
        // names had to be made distinct because ToDictionary throws on a repeated key.
        return names.Select(name => (name, place: player.Reach(name))).Where(found => found.place is not null)
            .ToDictionary(found => found.name, found => found.place!.Value);
    }

    private static LoopbackFtpServer StartServer()
    {
        Assert.SkipUnless(LoopbackFtpServer.IsAvailable, "The FTP server (python3-pyftpdlib) is not installed.");
        return new LoopbackFtpServer();
    }

    /// <summary>Replaces the stage name in its field by typing.</summary>
    private static void Name(RealWindow window, Dictionary<string, Vector2> places, int erase, string name)
    {
        window.Click(places["Field_MapId"]);
        // One press takes off one character, so erase has to be the length of the text now in the
        // field, or part of the old name stays.
        for (var i = 0; i < erase; i++)
            window.Key("BackSpace");
        window.Type(name);
        window.Key("Return");
    }

    private static string WaitForFile(LoopbackFtpServer server, string stage)
    {
        var path = server.PathOf($"{stage}.txt");
        var text = "";
        Patience.Until(
            () =>
            {
                text = File.Exists(path) ? File.ReadAllText(path) : "";
                // The file can be read while its upload is still running. It counts as whole once
                // it closes with a line end and holds two "[data]" marks, which split it into
                // three pieces.
                return text.EndsWith("\r\n", StringComparison.Ordinal) && text.Split("[data]").Length == 3;
            },
            () => $"{path} to arrive");
        return text;
    }

    private static SKColor[] GridOf(Picture picture) => [.. picture.Within(GridArea)];

    /// <summary>The code of a cell seen in a mirror: triangles face the other side.</summary>
    private static BrickType Mirror(BrickType code) => code switch
    {
        BrickType.Triangle_RB => BrickType.Triangle_RT,
        BrickType.Triangle_RT => BrickType.Triangle_RB,
        BrickType.Triangle_LB => BrickType.Triangle_LT,
        BrickType.Triangle_LT => BrickType.Triangle_LB,
        BrickType.NMTriangle_RB => BrickType.NMTriangle_RT,
        BrickType.NMTriangle_RT => BrickType.NMTriangle_RB,
        BrickType.NMTriangle_LB => BrickType.NMTriangle_LT,
        BrickType.NMTriangle_LT => BrickType.NMTriangle_LB,
        _ => code,
    };
}
