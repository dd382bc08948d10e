using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>
/// Keeps the rasters in use, within a memory budget. While the window is being resized the old ones are stretched;
/// once it has come to rest they are made anew, a few each frame. Likewise a drawing that an animation takes through
/// size after size is shown from its last raster until its size holds still for a frame.
/// </summary>
internal sealed class RasterCache(long budgetBytes = RasterCache.DefaultBudgetBytes) : IDisposable
{
    private const long DefaultBudgetBytes = 96 << 20;

    /// <summary>What a raster costs beside its pixels. It also keeps the number of small ones in bounds.</summary>
    private const int OverheadBytes = 16 << 10;

    private const int FramesToSettle = 8;
    private const int RenewedBytesPerFrame = 1 << 20;

    /// <summary>Posed rasters are made no faster than this, so that a new kind of effect costs no hitch.</summary>
    private const int PosedBytesPerFrame = 1 << 20;

    private readonly Dictionary<(IDrawing Drawing, Vector2 Size, Pose Pose), Entry> entries = [];

    /// <summary>The size each drawing was last asked for, that of the raster it was then shown from, and the frame.</summary>
    private readonly Dictionary<IDrawing, (Vector2 Asked, Vector2 Shown, long Frame)> lastAsked = [];
    private float scale;
    private long frame;
    private long scaleChangedAt;
    private long renewalAllowance;
    private long posingAllowance;

    public long Bytes { get; private set; }

    /// <summary>Masks let a graphics card batch draws of different tints, but the CPU draws them three times slower.</summary>
    public bool MakesMasks { get; set; }

    /// <param name="pixelsPerUnit">The scale that this frame is drawn at.</param>
    public void BeginFrame(float pixelsPerUnit)
    {
        if (Bytes > budgetBytes)
            Trim();
        frame++;
        if (scale != pixelsPerUnit)
            (scale, scaleChangedAt) = (pixelsPerUnit, frame);
        renewalAllowance = frame - scaleChangedAt >= FramesToSettle ? RenewedBytesPerFrame : 0;
        posingAllowance = PosedBytesPerFrame;
    }

    /// <summary>The pixels of a drawing that is shown at a size in UI units.</summary>
    public Raster Get(IDrawing drawing, Vector2 size)
    {
        var key = (drawing, size, default(Pose));
        if (!entries.TryGetValue(key, out var entry) && StandIn(drawing, size) is { } standIn)
        {
            standIn.LastUsed = frame;
            return standIn.Raster;
        }
        if (entry is null)
        {
            entry = Add(key);
        }
        else if (entry.Scale != scale && renewalAllowance > 0)
        {
            Remove(key);
            entry = Add(key);
            renewalAllowance -= entry.Bytes;
        }
        entry.LastUsed = frame;
        lastAsked[drawing] = (size, size, frame);
        return entry.Raster;
    }

    /// <summary>The pixels of a drawing in a pose; null when it has no raster yet and this frame may make no more.</summary>
    /// <param name="pieces">For a pose that is stretched between borders: the raster of its pieces, and their middle.</param>
    public Raster? Posed(IDrawing drawing, Pose pose, Raster? pieces = null, SKRectI middle = default)
    {
        var key = (drawing, Vector2.Zero, pose);
        if (!entries.TryGetValue(key, out var entry))
        {
            if (posingAllowance <= 0)
                return null;
            var raster = pieces is null ? new Raster(drawing, pose) : new Raster(pieces, middle, pose);
            entry = entries[key] = new Entry(raster, scale);
            Bytes += entry.Bytes;
            posingAllowance -= entry.Bytes;
        }
        entry.LastUsed = frame;
        return entry.Raster;
    }

    public void Dispose()
    {
        foreach (var key in entries.Keys)
            Remove(key);
    }

    private Entry Add((IDrawing Drawing, Vector2 Size, Pose Pose) key)
    {
        var entry = entries[key] = new Entry(new Raster(key.Drawing, key.Size * scale, MakesMasks), scale);
        Bytes += entry.Bytes;
        return entry;
    }

    /// <summary>
    /// The raster that showed the drawing in the frame before, when it is now asked for at a new size. Two sizes asked for in
    /// one frame are two places that show it, and each gets its own raster.
    /// </summary>
    private Entry? StandIn(IDrawing drawing, Vector2 size)
    {
        if (!lastAsked.TryGetValue(drawing, out var last) || last.Frame != frame - 1 || last.Asked == size
            || !entries.TryGetValue((drawing, last.Shown, default), out var entry))
            return null;
        lastAsked[drawing] = (size, last.Shown, frame);
        return entry;
    }

    private void Remove((IDrawing Drawing, Vector2 Size, Pose Pose) key)
    {
        if (key.Pose == default && lastAsked.TryGetValue(key.Drawing, out var last) && last.Shown == key.Size)
            lastAsked.Remove(key.Drawing);
        entries.Remove(key, out var entry);
        Bytes -= entry!.Bytes;
        entry.Raster.Dispose();
    }

    /// <summary>Drops the longest unused down to three quarters of the budget, but nothing that the last frame showed.</summary>
    private void Trim()
    {
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed))
        {
            if (Bytes <= budgetBytes * 3 / 4 || entry.LastUsed == frame)
                break;
            Remove(key);
        }
    }

    private sealed class Entry(Raster raster, float scale)
    {
        public Raster Raster => raster;

        public float Scale => scale;

        public long Bytes => raster.Bytes + OverheadBytes;

        public long LastUsed { get; set; }
    }
}
