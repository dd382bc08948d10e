using SkiaSharp;

namespace Vellicot.Desktop.Tests;

/// <summary>The real window, seen and clicked from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly Vector2 PlayButton = Vector2.Zero;
    private static readonly Rect Counter = Rect.Centered(new Vector2(0, 200), new Vector2(80, 60));

    private static readonly Rect Field = Rect.Centered(new Vector2(0, -170), new Vector2(560, 40));
    private static readonly Rect List = Rect.Centered(new Vector2(0, -420), new Vector2(560, 260));

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("{}", null, "OpenGL")]
    [InlineData("""{ "cpuDrawing": true }""", null, "the CPU")]
    [InlineData("{}", "no-such-library.so", "the CPU")]
    public void TheButtonIsShownAndTakesClicksAtAnyWindowSize(string settings, string? openGlLibrary, string drawnWith)
    {
        File.WriteAllText(data[Settings.FileName], settings);
        using var window = new RealWindow(data.Root, new() { ["SDL_OPENGL_LIBRARY"] = openGlLibrary });

        var opened = window.WaitFor(ShowsButton);
        Assert.Contains($"Drawing with {drawnWith}", window.Game.Log);
        Assert.Equal((540, 960), (opened.Letterbox.PixelWidth, opened.Letterbox.PixelHeight));
        window.Click(PlayButton);
        window.WaitFor(picture => LetteringDiffers(Counter, opened, picture));

        window.Resize(1100, 800);
        var widened = window.WaitFor(picture => ShowsButton(picture) && picture.At(-Screen.Width, 0) == SKColors.Black);
        window.Click(PlayButton);
        window.WaitFor(picture => LetteringDiffers(Counter, widened, picture));
        window.Close();
    }

    [Fact]
    public void DraggingScrollsTheListAndKeysReachTheField()
    {
        using var window = new RealWindow(data.Root);
        var opened = window.WaitFor(ShowsButton);

        window.Drag(List.Center, List.Center + new Vector2(0, 110));
        window.WaitFor(picture => LetteringDiffers(List, opened, picture));

        window.Click(Field.Center);
        // Keys that come before the click has been taken are lost, so go on typing until they show.
        window.WaitFor(picture =>
        {
            window.Key("W");
            return picture.Within(Field).Count(IsLettering) > opened.Within(Field).Count(IsLettering) + 300;
        });
        window.Close();
    }

    [Fact]
    public void AClickIsHeard()
    {
        var recording = data["sound.raw"];
        using var window = new RealWindow(data.Root, new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording });
        window.WaitFor(ShowsButton);
        Assert.False(HasSound());

        window.Click(PlayButton);

        window.Game.WaitUntil(HasSound, "a sound");
        window.Close();

        bool HasSound() => File.ReadAllBytes(recording).AsSpan().ContainsAnyExcept((byte)0);
    }

    private static bool ShowsButton(Picture picture) =>
        picture.At(-130, 0) is { Red: > 200, Green: < 170, Blue: > 150 } && picture.At(-340, 0) is { Red: < 90, Blue: > 30 };

    /// <summary>White or pale gold, which no confetti is.</summary>
    private static bool IsLettering(SKColor color) => color is { Red: > 235, Green: > 220, Blue: > 100 };

    private static bool LetteringDiffers(Rect area, Picture before, Picture after) =>
        before.Within(area).Zip(after.Within(area)).Count(pair => IsLettering(pair.First) != IsLettering(pair.Second)) > 30;
}
