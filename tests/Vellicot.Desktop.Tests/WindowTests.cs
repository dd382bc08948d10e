using SkiaSharp;

namespace Vellicot.Desktop.Tests;

/// <summary>The real window, seen and clicked from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly Vector2 PlayButton = Vector2.Zero;
    private static readonly Rect Counter = Rect.Centered(new Vector2(0, 200), new Vector2(80, 60));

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
        ClickAndSeeTheCounterChange(window, opened);

        window.Resize(1100, 800);
        var widened = window.WaitFor(picture => ShowsButton(picture) && picture.At(-Screen.Width, 0) == SKColors.Black);
        ClickAndSeeTheCounterChange(window, widened);
        window.Close();
    }

    private static bool ShowsButton(Picture picture) =>
        picture.At(-130, 0) is { Red: > 200, Green: < 170, Blue: > 150 } && picture.At(-340, 0) is { Red: < 90, Blue: > 30 };

    private static void ClickAndSeeTheCounterChange(RealWindow window, Picture before)
    {
        window.Click(PlayButton);
        window.WaitFor(after => Digits(after).Zip(Digits(before)).Count(lit => lit.First != lit.Second) > 30);

        static IEnumerable<bool> Digits(Picture picture) => picture.Within(Counter).Select(color => color.Green > 200);
    }
}
