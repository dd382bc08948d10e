/*
 * Gives rendering tests a headless world whose content is a handful of SVG texts held in memory.
 * The easel is itself the content source of its host, so a picture shown by name is read from the
 * dictionary here. A test shows widgets, calls Draw, and then reads colours from the kept bitmap,
 * either by UI position or by raw pixel. Positions are only meaningful after a Draw, since that
 * sets both bitmap and letterbox.
 */
using System.Text;
using SkiaSharp;

namespace Vellicot.Engine.Tests;

/// <summary>A world with a few pictures of flat colours, and the pixels of its last frame.</summary>
internal sealed class Easel : IContent, IDisposable
{
    /// <summary>
    /// Some entries are wrong on purpose: two twins share a name across folders, torn leaves a tag
    /// open, and oversliced has borders of 5 + 5 in a width of 8. The lime part of spilling starts
    /// at x 20, outside its 20 wide picture, and must not show.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["art/white.svg"] = Svg(8, "", Square(0, 0, 8, 8, "white")),
        ["art/halves.svg"] = Svg(20, "", Square(0, 0, 10, 20, "red") + Square(10, 0, 10, 20, "blue")),
        ["art/spilling.svg"] = Svg(20, "", Square(0, 0, 10, 20, "red") + Square(10, 0, 10, 20, "blue") + Square(20, 0, 10, 20, "lime")),
        ["art/layers.svg"] = Svg(20, "", Square(0, 0, 20, 10, "red") + Square(0, 10, 20, 10, "blue")),
        ["art/frame.svg"] = Svg(30, "data-slice='10 10 10 10'", Square(0, 0, 30, 30, "red") + Square(10, 10, 10, 10, "blue")),
        ["art/capsule.svg"] = Svg(40, "data-slice='19 19 19 19'", "<rect width='40' height='40' rx='19' fill='red'/>"),
        ["art/a/twin.svg"] = Svg(8, "", ""),
        ["art/b/twin.svg"] = Svg(8, "", ""),
        ["art/torn.svg"] = Svg(8, "", "<g>"),
        ["art/oversliced.svg"] = Svg(8, "data-slice='5 5 5 5'", ""),
    };

    /// <summary>
    /// Starts as an empty bitmap so that the first Draw has something to dispose.
    /// </summary>
    private SKBitmap pixels = new();
    private Letterbox letterbox;

    public Easel() => Host = new HeadlessHost(new HeadlessMachine { Content = this });

    public HeadlessHost Host { get; }

    public Renderer Renderer { get; init; } = new();

    public SKColor[] Pixels => pixels.Pixels;

    /// <summary>The colour of a pixel of the whole surface, bars included.</summary>
    public SKColor AtPixel(int x, int y) => pixels.GetPixel(x, y);

    public T Show<T>(T widget) where T : Widget => Host.Show(new Node("Widget").With(widget)).Get<T>();

    public Sprite Show(string picture, float width, float height) =>
        Show(new Sprite { Size = new Vector2(width, height), Picture = picture });

    public void Draw(int width = Screen.Width, int height = Screen.Height)
    {
        pixels.Dispose();
        (pixels, letterbox) = (new SKBitmap(width, height), new Letterbox(Host.World.Viewport, width, height));
        using var canvas = new SKCanvas(pixels);
        Renderer.Draw(Host.World, canvas, width, height);
    }

    public SKColor At(float x, float y)
    {
        var pixel = letterbox.ToPixel(new Vector2(x, y));
        // The cast drops the fraction, which picks the pixel that contains the point.
        return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>A letter for the colour at each x, y pair: red, blue, white, "." for black and "?" for any other.</summary>
    public string Read(params float[] points) => string.Concat(points.Chunk(2).Select(point => (uint)At(point[0], point[1]) switch
    {
        0xffff0000 => 'R',
        0xff0000ff => 'B',
        0xffffffff => 'W',
        0xff000000 => '.',
        _ => '?',
    }));

    byte[]? IContent.Read(string path) => Files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>
    /// The folder is ignored and the full paths of the whole dictionary are returned.
    /// </summary>
    IEnumerable<string> IContent.List(string folder) => Files.Keys;

    public void Dispose()
    {
        pixels.Dispose();
        Renderer.Dispose();
        Host.Dispose();
    }

    private static string Svg(int size, string attributes, string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{size}' {attributes}>{body}</svg>";

    private static string Square(int x, int y, int width, int height, string color) =>
        $"<rect x='{x}' y='{y}' width='{width}' height='{height}' fill='{color}'/>";
}
