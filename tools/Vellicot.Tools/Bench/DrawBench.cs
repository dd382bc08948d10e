/*
 * Times the drawing of a crowded board on a bitmap surface and sets it against plain image draws.
 * Run fills the board through Crowd, measures the renderer's frames, and then passes the
 * renderer's draw count to MeasureBare, so both times cover the same number of draws. That order
 * matters, as the count is known only after a frame is drawn. Both go through Measure, which warms
 * up before it records.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Vellicot.Tools;

/// <summary>What the CPU takes to draw a crowded board, beside as many bare draws of one small image over a backdrop.</summary>
public static class DrawBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Bricks = 130;
    private const int Balls = 200;
    private const int Particles = 500;
    private const int BareSide = 40;
    private const int Frames = 120;

    public static IEnumerable<Figure> Run()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var host = new HeadlessHost();
        using var renderer = new Renderer();
        var numbers = Crowd(host).All<Label>().ToArray();
        var (ms, bytes) = Measure(frame =>
        {
            // Each label gets another number in each frame, so the text cannot simply be reused
            // from the frame before.
            for (var i = 0; i < numbers.Length; i++)
                numbers[i].SetNumber((i + frame) % Bricks);
            renderer.Draw(host.World, surface.Canvas, Width, Height);
        });
        var bareMs = MeasureBare(surface.Canvas, renderer.DrawCount);
        return [new("draws", renderer.DrawCount), new("draw_ms", ms), new("draw_bytes", bytes), new("bare_draw_ms", bareMs)];
    }

    private static Node Crowd(HeadlessHost host)
    {
        var board = host.Show(new Node("Board", Kit.Sky()));
        // Fills rows of 11 from the top left: 130 bricks make 11 full rows and 9 bricks in a
        // twelfth.
        for (var i = 0; i < Bricks; i++)
            board.AddChild(Kit.Image("Brick", "brick_1").At(i % 11 * 64 - 320, 400 - i / 11 * 64).Holding(Kit.Text("Hits", "", 26, 56)));
        for (var i = 0; i < Balls; i++)
            board.AddChild(Kit.Icon("Ball", "ball_1", 50).At(i * 37.3f % 680 - 340, i * 5.3f - 500));
        var sparks = new ParticleStyle
        {
            Picture = "spark",
            Burst = Particles,
            Area = new Vector2(640, 1000),
            Size = (12, 30),
            Colors = Theme.Jewels,
            Additive = true,
        };
        board.AddChild(Kit.Particles("Sparks", sparks)).Get<ParticleEmitter>().Play();
        // Lets the started particles and the new nodes be updated before the first frame is drawn.
        host.Tick(2);
        return board;
    }

    /// <summary>The median time of as many draws of one small image over a backdrop.</summary>
    public static double MeasureBare(SKCanvas canvas, int draws)
    {
        using var backdrop = Filled(Width, Height);
        using var image = Filled(BareSide, BareSide);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return Measure(_ =>
        {
            canvas.DrawImage(backdrop, 0, 0, smooth);
            // Starts at 1 because the backdrop is itself one of the draws: 700 draws are one
            // backdrop and 699 small images.
            for (var i = 1; i < draws; i++)
                canvas.DrawImage(image, i * 37.3f % (Width - BareSide), i * 5.3f % (Height - BareSide), smooth);
        }).Ms;
    }

    private static SKImage Filled(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orchid.WithAlpha(200));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The median time and the mean allocation of a frame, after as many to warm up.</summary>
    private static (double Ms, double Bytes) Measure(Action<int> draw)
    {
        for (var frame = 0; frame < Frames; frame++)
            draw(frame);
        // Allocated before the byte count is first read, so the array is not charged to the
        // frames.
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            draw(frame);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // With 120 sorted times this takes the one at index 60, the upper of the two middle
        // values, so a few slow frames hardly affect it.
        return (times.Order().ElementAt(Frames / 2), (double)bytes / Frames);
    }
}
