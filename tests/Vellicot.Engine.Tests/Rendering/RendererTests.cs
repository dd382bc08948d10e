/*
 * Draws small scenes onto a bitmap and compares single pixels with colours worked out by hand.
 * Most tests build an Easel, show sprites in UI units, draw, and read points just inside and
 * outside an expected edge. UI coordinates have their origin in the middle of the screen and y
 * pointing up. Two tests address RasterCache directly, where BeginFrame marks the frames by which
 * it judges use and change, and two check the icon pixels.
 */
using SkiaSharp;

namespace Vellicot.Engine.Tests;

public class RendererTests
{
    /// <summary>
    /// The box spans -100 to 100 by -50 to 50. Tiles are 20 wide from the left edge, so -95 is red,
    /// -85 blue and -75 red again. FillRight at 0.75 ends at x = 50, FillUp at 0.25 ends at y =
    /// -25, and FillClockwise at 0.75 leaves the upper left quarter empty. A half filled capsule is
    /// laid out anew in the filled part: its rounded end lies at x = 0, which is why (-2, 48) is
    /// empty and (-20, 48) red. With a fill of 0 not even the borders remain.
    /// </summary>
    [Theory]
    [InlineData("halves", SpriteMode.Stretch, 1, new float[] { -99, 0, -1, 0, 1, 0, 99, 49, 101, 0 }, "RRBB.")]
    [InlineData("halves", SpriteMode.Tile, 1, new float[] { -95, 0, -85, 0, -75, 45, 95, -45, 105, 0 }, "RBRB.")]
    [InlineData("halves", SpriteMode.FillRight, 0.75f, new float[] { -5, 0, 45, 0, 55, 0 }, "RB.")]
    [InlineData("halves", SpriteMode.FillUp, 0.25f, new float[] { -50, -30, 50, -30, 50, -20 }, "RB.")]
    [InlineData("halves", SpriteMode.FillClockwise, 0.75f, new float[] { 97, 47, 97, -47, -97, -47, -50, 25 }, "BBR.")]
    [InlineData("frame", SpriteMode.Stretch, 1, new float[] { -92, 0, -88, 0, 0, 42, 0, 38, 99, -49 }, "RBRBR")]
    [InlineData("capsule", SpriteMode.FillRight, 0.5f, new float[] { -2, 0, -2, 48, -20, 48, 2, 0 }, "R.R.")]
    [InlineData("capsule", SpriteMode.FillRight, 0, new float[] { -90, 0 }, ".")]
    public void EachModeCoversItsBox(string picture, SpriteMode mode, float fill, float[] points, string colors)
    {
        using var easel = new Easel();
        var sprite = easel.Show(picture, 200, 100);
        (sprite.Mode, sprite.Fill) = (mode, fill);
        easel.Draw();
        Assert.Equal(colors, easel.Read(points));
    }

    [Fact]
    public void AllFourBordersShrinkTogetherInASmallBox()
    {
        using var easel = new Easel();
        // Borders of 19 + 19 do not fit a height of 10, so they shrink by 10/38 to 5, or 20 after
        // scaling by 4. The shrinking has to apply to the width too: at y = 18 the point 22 from
        // the left edge is then past the corner and red, while the one 2 from the edge is empty.
        easel.Show("capsule", 100, 10).Node.Scaled(4);
        easel.Draw();
        Assert.Equal(".RR", easel.Read(-198, 18, -178, 18, -198, 0));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.93f, 0)]
    [InlineData(1.3f, 17)]
    public void TranslucentSlicesMeetWithoutSeams(float scale, float degrees)
    {
        using var easel = new Easel();
        easel.Show("capsule", 201.3f, 150.7f).Node.Scaled(scale).Turned(degrees).Faded(0.5f);
        easel.Draw(533, 948);
        var along = Vectors.FromAngle(degrees) * scale;
        // Red at half opacity over black gives about 127. Slices that overlapped would be brighter
        // and a gap darker, so the narrow range catches both. The points follow the sprite's
        // turned and scaled middle line and cross the inner edges of both borders.
        Assert.All(Enumerable.Range(-96, 192), step => Assert.InRange(easel.At(along.X * step, along.Y * step).Red, 126, 129));
    }

    [Fact]
    public void TintAlphaLightAndMirroringCombine()
    {
        using var easel = new Easel();
        easel.Show("white", 400, 100).Tint = Color.Hex(0x004000);
        var mirrored = easel.Show("halves", 100, 100);
        (mirrored.Tint, mirrored.Additive) = (Color.Hex(0x80ffff), true);
        mirrored.Node.Scaled(-1, 1);
        easel.Show("halves", 100, 100).Node.At(0, 200).Faded(0.2f);
        easel.Draw();

        // Mirroring puts blue on the left and red on the right. The tint halves red to 128 and
        // keeps blue at 255, and the additive sprite is summed with the green 64 beneath it. The
        // third colour is plain red at 0.2 opacity: 255 × 0.2 = 51.
        Assert.Equal([new(0, 64, 255), new(128, 64, 0), new SKColor(51, 0, 0)], [easel.At(-25, 0), easel.At(25, 0), easel.At(-25, 200)]);
    }

    [Theory]
    [InlineData(0, new float[] { -140, 0, 140, 0, 155, 0, 0, 30 }, "RB..")]
    [InlineData(90, new float[] { 0, -140, 0, 140, 0, 155, 30, 0 }, "RB..")]
    [InlineData(180, new float[] { 140, 0, -140, 0, -155, 0, 0, 30 }, "RB..")]
    [InlineData(270, new float[] { 0, 140, 0, -140, 0, -155, 30, 0 }, "RB..")]
    public void TintedPicturesTurnedByQuartersAndStretchedKeepTheirSides(float degrees, float[] points, string colors)
    {
        using var easel = new Easel();
        var sprite = easel.Show("halves", 200, 100);
        // Magenta leaves pure red and blue unchanged, so the picture is tinted and its sides can
        // still be read.
        sprite.Tint = Color.Hex(0xff00ff);
        // The sprite becomes 300 by 50, so 140 along its length is inside while 155, and 30
        // across, are outside. Turning is counterclockwise: at 90 degrees the red left side points
        // down.
        sprite.Node.Scaled(1.5f, 0.5f).Turned(degrees);
        easel.Draw();
        Assert.Equal(colors, easel.Read(points));
    }

    [Fact]
    public void CrossingLightsAddUpAndStayUnderWhatIsDrawnAfterThem()
    {
        using var easel = new Easel();
        foreach (var (x, degrees) in new[] { (0f, 0f), (100f, 180f) })
        {
            var light = easel.Show("halves", 200, 20);
            (light.Tint, light.Additive) = (Color.Hex(0x808080), true);
            light.Node.At(x, 0).Turned(degrees);
        }
        var cover = easel.Show("white", 20, 20);
        cover.Tint = Color.Hex(0x004000);
        cover.Node.At(50, 0);
        easel.Draw();

        // The strips overlap from x = 0 to 100, where both are blue: 128 + 128 is capped at 255.
        // Outside the overlap each shows a single red of 128. The cover is not additive and was
        // shown last, so it replaces the light at 50 instead of adding to it.
        Assert.Equal(
            [new(128, 0, 0), new(0, 0, 255), new(0, 64, 0), new SKColor(128, 0, 0)],
            [easel.At(-50, 0), easel.At(30, 0), easel.At(50, 0), easel.At(150, 0)]);
    }

    [Fact]
    public void ParticlesAreTurnedSizedAndTinted()
    {
        using var easel = new Easel();
        var style = new ParticleStyle
        {
            Picture = "halves",
            Burst = Painter.MostStamps + 1,
            Speed = (0, 0),
            Size = (100, 100),
            StartAngle = (90, 90),
            Colors = [Color.Hex(0x8000ff)],
        };
        easel.Show(new ParticleEmitter(style)).Node.At(100, 200);
        easel.Host.Tick(2);
        easel.Draw();

        // All particles lie on one another, covering x 50 to 150 and y 150 to 250. The quarter
        // turn puts blue on top and red below, where the tint darkens it to 128.
        Assert.Equal("BB..", easel.Read(55, 245, 145, 205, 100, 255, 155, 200));
        Assert.Equal((new SKColor(128, 0, 0), style.Burst), (easel.At(100, 160), easel.Renderer.DrawCount));
    }

    [Fact]
    public void DrawingStopsAtTheViewportAndAtPanelsAndSkipsWhatIsParked()
    {
        using var easel = new Easel();
        easel.Show("white", 2000, 100);
        easel.Show("halves", 400, 100).Node.At(0, 200).With(new WidgetPanel { Clip = Rect.Centered(Vector2.Zero, new Vector2(100)) });
        easel.Show("halves", 100, 100).Node.At(500, 0);
        easel.Draw(1000, 640);

        // At 1000 by 640 the scale is one half and the screen is 360 pixels wide, so UI x ends at
        // 360 on both sides. The clip is relative to its own node and cuts the second sprite at
        // 50. The third begins at 450, wholly outside, and is not counted as drawn.
        Assert.Equal("W.W.B.", easel.Read(355, 0, 365, 0, -355, 0, -365, 0, 45, 200, 55, 200));
        Assert.Equal(2, easel.Renderer.DrawCount);
        Assert.Equal(new Vector2(-360, 640), new Letterbox(easel.Host.World.Viewport, 1000, 640).ToUi(new Vector2(320, 0)));
    }

    /// <summary>
    /// The screen shows the picture whole; the bars show copies, darker, each turned over against its neighbour. At 1600×640
    /// the screen lies between 620 and 980, and each copy is as wide; at 360×1000 it lies between 180 and 820.
    /// </summary>
    [Theory]
    [InlineData("spilling", 1600, 640, new[] { 5, 75, 85, 255, 265, 435, 445, 615, 625, 975, 985, 1155, 1165, 1335, 1345, 1515, 1525, 1595 }, null, "rrbbbbrrRBbbrrrrbb")]
    [InlineData("layers", 360, 1000, null, new[] { 5, 95, 175, 185, 815, 825, 905, 995 }, "rrrRBbbb")]
    public void TheBarsAroundTheScreenCarryItsPictureOnWithoutASeam(string picture, int width, int height, int[]? xs, int[]? ys, string hues)
    {
        using var easel = new Easel { Renderer = new Renderer { BarPicture = picture } };
        easel.Show(picture, Screen.Width, Screen.Height);
        easel.Draw(width, height);

        var pixels = xs?.Select(x => easel.AtPixel(x, height / 2)) ?? ys!.Select(y => easel.AtPixel(width / 4, y));
        Assert.Equal(hues, string.Concat(pixels.Select(Hue)));
    }

    [Fact]
    public void AResizedWindowStretchesAtFirstAndIsSharpOnceAtRest()
    {
        using var easel = new Easel();
        easel.Show("halves", 200, 200);
        easel.Draw(90, 160);
        easel.Draw(360, 640);
        // The first frame at the new size still shows the raster made for 90 by 160, enlarged, so
        // the edge between the halves is a blend.
        Assert.Equal("??", easel.Read(-1, 0, 1, 0));

        for (var frame = 0; frame < 10; frame++)
            easel.Draw(360, 640);
        Assert.Equal("RB", easel.Read(-1, 0, 1, 0));
    }

    [Fact]
    public void RastersStayWithinTheirBudgetAndThoseInUseAreKept()
    {
        const long Budget = 1 << 20;
        using var easel = new Easel();
        using var cache = new RasterCache(Budget);
        var art = Artwork.Named(easel.Host.World, "halves")!;
        cache.BeginFrame(1);
        var steady = cache.Get(art, art.Size);
        // At four bytes a pixel these hundred sizes add up to about nine times the budget, so old
        // rasters have to go. The steady one is asked for in each frame and must survive as the
        // same object.
        for (var size = 100; size < 200; size++)
        {
            cache.Get(art, new Vector2(size));
            cache.BeginFrame(1);
            Assert.InRange(cache.Bytes, 0, Budget);
            Assert.Same(steady, cache.Get(art, art.Size));
        }
    }

    [Fact]
    public void ADrawingThatChangesSizeEachFrameIsShownFromItsLastRasterUntilItHoldsStill()
    {
        using var easel = new Easel();
        using var cache = new RasterCache();
        var art = Artwork.Named(easel.Host.World, "halves")!;
        cache.BeginFrame(1);
        var whole = cache.Get(art, art.Size);
        for (var step = 1; step < 10; step++)
        {
            cache.BeginFrame(1);
            // The size falls from 0.95 to 0.55 and differs in each frame, so the first raster
            // keeps being handed out.
            Assert.Same(whole, cache.Get(art, art.Size * (1 - step / 20f)));
        }

        cache.BeginFrame(1);
        // The size equals that of the frame before, so it now counts as settled and gets a raster
        // of its own.
        var still = cache.Get(art, art.Size * 0.55f);
        cache.BeginFrame(1);
        cache.Get(art, art.Size);
        // A second size asked for in the same frame as the full one gets its own raster at once.
        var elsewhere = cache.Get(art, art.Size * 0.3f);

        Assert.True(still.Size.X < whole.Size.X && elsewhere.Size.X < still.Size.X, "Every size that holds gets its own raster.");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("twin")]
    [InlineData("torn")]
    [InlineData("oversliced")]
    public void APictureThatIsMissingAmbiguousOrMalformedIsAnError(string picture)
    {
        using var easel = new Easel();
        easel.Show(picture, 10, 10);
        easel.Draw(9, 16);
        // Drawing does not throw; the problem appears as exactly one log entry that names the
        // picture.
        Assert.Contains(picture, Assert.Single(easel.Host.Log.Errors));
        easel.Host.Log.Errors.Clear();
    }

    [Fact]
    public void EveryShippedPictureShowsSomething()
    {
        using var host = new HeadlessHost();
        Assert.All(
            ArtLibrary.Of(host.Machine.Content).Names,
            name => Assert.True(Renderer.IconPixels(host.World, name, 24)?.Any(channel => channel != 0), name));
    }

    [Fact]
    public void AnIconComesAsRgba()
    {
        using var easel = new Easel();
        // The first eight bytes are the upper row of a 2 by 2 icon: one red pixel and one blue,
        // each ending in its alpha.
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], Renderer.IconPixels(easel.Host.World, "halves", 2)![..8]);
    }

    /// <summary>"R" and "B" for pure red and blue, "r" and "b" for darker ones, "?" for anything else.</summary>
    private static char Hue(SKColor color) => (color.Red, color.Green, color.Blue) switch
    {
        (255, 0, 0) => 'R',
        (0, 0, 255) => 'B',
        ( > 0, 0, 0) => 'r',
        (0, 0, > 0) => 'b',
        _ => '?',
    };
}
