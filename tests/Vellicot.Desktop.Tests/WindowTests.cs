using SkiaSharp;

namespace Vellicot.Desktop.Tests;

/// <summary>The real window, seen and played from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private const int MostTurns = 30;

    /// <summary>Points among the first stage's bricks, to aim at in turn.</summary>
    internal static readonly Vector2[] Targets = [new(-40, 130), new(90, 130), new(-150, 130), new(190, 130), new(0, 130)];

    private readonly TempFolder data = new();

    private byte[] StoredStage => Stored(SaveDataUtility.StageKey);

    private bool HasClearedAStage => SaveData.Read(Stored(SaveDataUtility.PlayerKey)).level > 0;

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("{}", null, "OpenGL")]
    [InlineData("""{ "cpuDrawing": true }""", null, "the CPU")]
    [InlineData("{}", "no-such-library.so", "the CPU")]
    public void TheStageIsShownAndTakesAShotAtAnyWindowSize(string settings, string? openGlLibrary, string drawnWith)
    {
        File.WriteAllText(data[Settings.FileName], settings);
        using var window = new RealWindow(data.Root, new() { ["SDL_OPENGL_LIBRARY"] = openGlLibrary });

        var opened = window.WaitFor(ShowsStage);
        Assert.Contains($"Drawing with {drawnWith}", window.Game.Log);
        Assert.Equal((540, 960), (opened.Letterbox.PixelWidth, opened.Letterbox.PixelHeight));

        window.Resize(1100, 800);
        window.WaitFor(picture => ShowsStage(picture) && picture.At(-Screen.Width, 0) == SKColors.Black);
        ShootUntil(window, Targets[0], () => ShowsRecall(window.Grab()));
        window.Close();
    }

    [Fact]
    public void TheFirstStageIsPlayedToItsEndWithTheMouseAndIsHeard()
    {
        var recording = data["sound.raw"];
        using var window = new RealWindow(data.Root, new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording });
        window.WaitFor(ShowsStage);

        for (var turn = 0; turn < MostTurns && !HasClearedAStage; turn++)
        {
            var before = StoredStage;
            ShootUntil(window, Targets[turn % Targets.Length], () => HasClearedAStage || !StoredStage.SequenceEqual(before));
        }
        window.Close();

        Assert.True(HasClearedAStage);
        Assert.Contains(File.ReadAllBytes(recording), sample => sample != 0);
    }

    /// <summary>A press counts only while the game awaits an aim, so the shot is repeated until it has had its effect.</summary>
    internal static void ShootUntil(RealWindow window, Vector2 target, Func<bool> done) => window.Game.WaitUntil(
        () =>
        {
            window.Drag(Vector2.Zero, target);
            return done();
        },
        "a shot had its effect");

    /// <summary>The red heart of the top bar, over a dark board.</summary>
    internal static bool ShowsStage(Picture picture) =>
        picture.At(-310, 595) is { Red: > 200, Green: < 150 } && picture.At(-300, -300) is { Red: < 90, Blue: > 20 };

    /// <summary>The cyan button that stands in the bottom bar while balls fly.</summary>
    private static bool ShowsRecall(Picture picture) => picture.At(130, -575) is { Red: < 130, Green: > 150, Blue: > 200 };

    private byte[] Stored(string key) => new FileRecordStore(data["records"]).Read(key) ?? [];
}
