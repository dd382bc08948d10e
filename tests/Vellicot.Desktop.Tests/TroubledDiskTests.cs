namespace Vellicot.Desktop.Tests;

/// <summary>The real game on a data folder that fills up, or turns read-only, while a stage is played.</summary>
public sealed class TroubledDiskTests : IDisposable
{
    private const int SmallDiskKilobytes = 2048;

    private readonly TempFolder beside = new();

    public void Dispose() => beside.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatFailsIsToldAndLeavesTheLastSaveInPlace(bool fills)
    {
        Mount.SkipUnlessPossible();
        var folder = beside["data"];
        var records = Directory.CreateDirectory(Path.Combine(folder, "records")).FullName;
        var journal = beside["journal"];
        // Files held open for writing, such as the lock, keep a whole folder from turning read-only; the records are not held.
        using var mount = fills ? Mount.Small(folder, SmallDiskKilobytes) : Mount.OverItself(records);
        using var window = new RealWindow(folder, new() { [SaveJournal.Variable] = journal });
        window.WaitFor(WindowTests.ShowsStage);
        WindowTests.ShootUntil(window, WindowTests.Targets[0], () => Journal(journal).Contains($"done {SaveDataUtility.StageKey}"));

        if (fills)
            mount.Fill();
        else
            mount.MakeReadOnly();
        var stored = File.ReadAllBytes(Path.Combine(records, SaveDataUtility.StageKey));
        WindowTests.ShootUntil(window, WindowTests.Targets[0], () => Journal(journal).Contains($"failed {SaveDataUtility.StageKey}"));

        window.WaitFor(ShowsSaveFailed);
        window.Game.Kill();
        Assert.Equal(stored, File.ReadAllBytes(Path.Combine(records, SaveDataUtility.StageKey)));
    }

    private static string Journal(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>The notice: its pink OK button over the dark panel, with the dark well of its text above.</summary>
    private static bool ShowsSaveFailed(Picture picture) =>
        picture.At(0, -130) is { Red: > 200, Green: < 130, Blue: > 150 }
        && picture.At(-270, -130) is { Red: < 90, Blue: > 90 }
        && picture.At(0, 130) is { Red: < 60, Green: < 60, Blue: > 40 };
}
