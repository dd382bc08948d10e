/*
 * Feeds the editor failing stores, refused names, malformed files, missing parameters and odd
 * factors, and checks the caption along with what must stay untouched. The tests with a bench
 * place a square or two, press the button under test and read the cells back. Where two cells were
 * clicked, BtnUndo should then take back just the second, which shows that the undo step survived.
 * BrokenStore makes listing, reading and writing fail, and TempDirectory supplies a real folder
 * where one is needed.
 */
namespace Vellicot.Editor.Tests;

/// <summary>What goes wrong is shown, and leaves the grid, the undo step and the stage name as they were.</summary>
public class FaultTests
{
    /// <summary>
    /// The one record the parameter test hands over, so that stage 151 finds none.
    /// </summary>
    private static readonly MapXML_Schema Stage150 = new(150, 6, 55, 3, 10, 30, 6, 3, 2, 2, 2, 2, 60);

    [Fact]
    public void AFailedSaveIsShownAndLeavesTheUndoStep()
    {
        var bench = new Bench(store: new BrokenStore()).Use("Btn_Brick0", (1, 1), (2, 2));
        bench.Editor.fileName = "8";
        bench.Use("BtnSave");
        Assert.StartsWith("Save failed: ", bench.Editor.Caption);
        // Undo takes back the second click only, as if no save had been tried between.
        bench.Use("BtnUndo");
        Assert.Equal((true, false), (bench[1, 1].PictureShown, bench[2, 2].PictureShown));
    }

    [Theory]
    [InlineData("BtnLoad", "Load failed: no 77.txt")]
    [InlineData("XMLCreate_Score", "ScoreSave failed: ")]
    public void AFailedLoadOrExportIsShownAndLeavesTheGridAlone(string button, string caption)
    {
        var store = new MemoryStageStore();
        // The load case needs a working store that merely lacks 77.txt, so that the caption can
        // name the file; the export case needs a store that fails.
        var bench = new Bench(store: button == "BtnLoad" ? store : new BrokenStore()).Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = "77";
        bench.Use(button);
        Assert.StartsWith(caption, bench.Editor.Caption);
        Assert.Equal(("77", true), (bench.Editor.fileName, bench[1, 1].PictureShown));
    }

    [Fact]
    public void TheScoreExportLeavesTheUnsavedGridAndEndsAtTheLastStage()
    {
        var bench = new Bench();
        bench.Memory.Files["5.txt"] = StageFile.Encoding.GetBytes(
            "[data]\r\n1,0,0,0,0,0,0,0,0,0,0,\r\n0,0,0,0,0,0,0,0,0,0,101,\r\n[data]\r\n3,0,0,0,0,0,0,0,0,0,0,\r\n0,0,0,0,0,0,0,0,0,0,0,\r\n");
        // A stage of zeros still gets its line in the list, 7,0,0,0.
        bench.Memory.Files["7.txt"] = StageFile.Encoding.GetBytes("[data]\r\n0,0,\r\n[data]\r\n0,0,\r\n");
        bench.Use("Btn_Brick0", (3, 3));
        bench.Editor.fileName = "12";
        bench.Use("XMLCreate_Score");
        // Lines come in stage order and only for stages on file: 12, the current name, has no file
        // and no line.
        Assert.Equal("5,9,8,1\r\n7,0,0,0\r\n", StageFile.Encoding.GetString(bench.Memory.Files["Score.txt"]));
        // The export moves the name from 12 to 3000 but keeps the grid, as the unsaved square at
        // (3, 3) shows.
        Assert.Equal(("3000", true, "ScoreSave"), (bench.Editor.fileName, bench[3, 3].PictureShown, bench.Editor.Caption));
    }

    [Theory]
    [InlineData("../1", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("..", false)]
    [InlineData("C:1", false)]
    [InlineData("1\n2", false)]
    [InlineData("", false)]
    [InlineData("ball100_1", true)]
    [InlineData("3000", true)]
    public void OnlyPlainNamesBecomeFiles(string name, bool safe)
    {
        // The extension is added before the check, so an empty name would arrive as ".txt"; its
        // length is therefore tested separately.
        Assert.Equal(safe, StageNames.IsSafe(name + ".txt") && name.Length > 0);
        using var folder = new TempDirectory();
        var bench = new Bench(store: new FolderStageStore(folder.Path)).Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = name;
        bench.Use("BtnSave");
        Assert.Equal(safe, bench.Editor.Caption == "Save");
        // The search starts at Root, one level above the store's own folder, so a file that ../1
        // had put beside it would be found too.
        Assert.Equal(safe ? [$"{name}.txt"] : [], Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    /// <summary>
    /// The name ../1 holds both two dots and a slash, and the caption names the dots. A line break
    /// is described in words, as printing it would split the caption.
    /// </summary>
    [Theory]
    [InlineData("BtnSave", "../1", "Save failed: a name may not hold \"..\"")]
    [InlineData("BtnSave", "a/b", "Save failed: a name may not hold \"/\"")]
    [InlineData("BtnLoad", "a\\b", "Load failed: a name may not hold \"\\\"")]
    [InlineData("BtnLoad", "C:1", "Load failed: a name may not hold \":\"")]
    [InlineData("BtnSave", "1\n2", "Save failed: a name may not hold a line break or tab")]
    [InlineData("BtnSave", "", "Save failed: the name is empty")]
    public void ARefusedNameIsSaidInPlainWords(string button, string name, string caption)
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = name;
        bench.Use(button);
        Assert.Equal(caption, bench.Editor.Caption);
    }

    /// <summary>
    /// In turn: a number that can't be read, a code of 99, two blocks of unequal width, four rows
    /// for a grid of three, twelve columns for a grid of eleven, and a second block that is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("[data]\r\n1,\r\n[data]\r\nx,\r\n")]
    [InlineData("[data]\r\n99,\r\n[data]\r\n1,\r\n")]
    [InlineData("[data]\r\n1,\r\n[data]\r\n1,1,\r\n")]
    [InlineData("[data]\r\n1,\r\n1,\r\n1,\r\n1,\r\n[data]\r\n1,\r\n1,\r\n1,\r\n1,\r\n")]
    [InlineData("[data]\r\n1,1,1,1,1,1,1,1,1,1,1,1,\r\n[data]\r\n1,1,1,1,1,1,1,1,1,1,1,1,\r\n")]
    [InlineData("[data]\r\n")]
    public void AMalformedOrTooTallFileIsRefusedBeforeTheGridChanges(string text)
    {
        var bench = new Bench(rows: 3).Use("Btn_Brick0", (1, 1), (2, 2));
        bench.Memory.Files["1.txt"] = StageFile.Encoding.GetBytes(text);
        bench.Editor.fileName = "1";
        bench.Use("BtnLoad");
        Assert.StartsWith("Load failed: ", bench.Editor.Caption);
        Assert.True(bench[1, 1].PictureShown);
        // Undo must still reach the click on (2, 2), so the refused load did not count as an edit.
        bench.Use("BtnUndo");
        Assert.False(bench[2, 2].PictureShown);
    }

    [Theory]
    [InlineData("XMLCreate_1")]
    [InlineData("XMLCreate")]
    [InlineData("XMLCreateModel")]
    [InlineData("XMLCreateNum")]
    [InlineData("XMLChangeTriangle")]
    [InlineData("XMLCreateBonus")]
    public void AStageWithoutParametersIsSaidSoAndTheGridStays(string button)
    {
        var bench = new Bench([Stage150]).Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = "151";
        bench.Use(button);
        // The number is compared as well, because some of these buttons only deal out hit points
        // and would leave the picture alone.
        Assert.Equal(("No parameters for stage 151", true, 1), (bench.Editor.Caption, bench[1, 1].PictureShown, bench[1, 1].Number));
    }

    [Fact]
    public void TheParameterFileSkipsWhatIsNoStageAndResolvesNothingFromOutside()
    {
        using var folder = new TempDirectory();
        var secret = Path.Combine(folder.Root, "secret.txt");
        File.WriteAllText(secret, "7");
        var path = Path.Combine(folder.Root, "map.xml");
        File.WriteAllText(path, $"""
            <Stages>
              <!-- a comment -->
              <Stage><Stage>100</Stage><LineCount>5</LineCount><StartHp>1</StartHp><StartHpBonus>1</StartHpBonus><Blank>1</Blank><Default>1</Default></Stage>
              <Stage><Stage>101</Stage><LineCount> 5 </LineCount><StartHp>1</StartHp><StartHpBonus>1</StartHpBonus><Blank>1</Blank><Default>1</Default><Triangle>x</Triangle></Stage>
              <Stage><Stage>102</Stage><LineCount>5</LineCount></Stage>
              <Stage><Stage/><LineCount>5</LineCount><StartHp>1</StartHp><StartHpBonus>1</StartHpBonus><Blank>1</Blank><Default>1</Default></Stage>
              <Stage><Stage>101</Stage><LineCount>9</LineCount><StartHp>1</StartHp><StartHpBonus>1</StartHpBonus><Blank>1</Blank><Default>1</Default></Stage>
            </Stages>
            """);
        // Two of five records come through. Stage 100 is left out although its fields are filled,
        // 102 lacks required ones and one has an empty stage. Both records for 101 stay, in file
        // order; in the first, the spaces around 5 are dropped and the unreadable Triangle counts
        // as 0, as does the absent Total.
        var records = ParameterFile.Load(path, new MemoryLog());
        Assert.Equal([(101, 5, 0, 0), (101, 9, 0, 0)], records.Select(record => (record.Stage, record.LineCount, record.Triangle, record.Total)));
        // A file that does not exist gives an empty list, not an exception.
        Assert.Empty(ParameterFile.Load(Path.Combine(folder.Root, "none.xml"), new MemoryLog()));

        // The entity points at the secret file, so a reader that resolved it would put 7 into the
        // stage number. Expected instead are no records and a warning.
        File.WriteAllText(path, $"""<!DOCTYPE s [<!ENTITY x SYSTEM "file://{secret}">]><Stages><Stage><Stage>&x;</Stage></Stage></Stages>""");
        var log = new MemoryLog();
        Assert.Empty(ParameterFile.Load(path, log));
        Assert.Contains(log.Warnings, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starting from 40, a factor of 1.5 gives 60, while -5 and 0 would give -200 and 0 and stop at
    /// 1. 1e40 is beyond the largest float, about 3.4e38, and is treated like Infinity: the number
    /// stays 40.
    /// </summary>
    [Theory]
    [InlineData("-5", 1)]
    [InlineData("0", 1)]
    [InlineData("1.5", 60)]
    [InlineData("NaN", 40)]
    [InlineData("Infinity", 40)]
    [InlineData("1e40", 40)]
    public void AFactorNeverTakesHitPointsBelowOneAndAnEndlessOneChangesNothing(string factor, int expected)
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1));
        bench[1, 1].Number = 40;
        bench.Editor.fileName_percent = factor;
        bench.Use("PlusPercent");
        Assert.Equal(expected, bench[1, 1].Number);
    }

    /// <summary>
    /// Throws the IOException that an unreachable server might cause, so that tests can see it
    /// turned into a caption.
    /// </summary>
    private sealed class BrokenStore : IStageStore
    {
        public string Description => "nowhere";

        public IReadOnlyList<string> List() => throw new IOException("The server does not answer.");

        public byte[] Read(string fileName) => throw new IOException("The server does not answer.");

        public void Write(string fileName, byte[] bytes) => throw new IOException("The server does not answer.");
    }
}

/// <summary>A folder of its own, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("vellicot-editor-").FullName;

    /// <summary>
    /// This subfolder is not created here, so a store that writes to it has to make it. The
    /// property hides the Path class inside this type, hence the full name System.IO.Path.
    /// </summary>
    public string Path => System.IO.Path.Combine(Root, "stages");

    /// <summary>
    /// Without recursive, deleting a folder that still holds files would throw.
    /// </summary>
    public void Dispose() => Directory.Delete(Root, recursive: true);
}
