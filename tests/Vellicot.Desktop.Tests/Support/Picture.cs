using System.Buffers.Binary;
using SkiaSharp;

namespace Vellicot.Desktop.Tests;

/// <summary>What a window showed at one moment, read from a dump in xwd's format with four bytes to a pixel.</summary>
internal sealed class Picture(byte[] dump, Rect viewport)
{
    /// <summary>The places of the header's 32-bit numbers.</summary>
    private enum Header
    {
        Width = 4,
        Height = 5,
        BytesPerLine = 12,
    }

    public Letterbox Letterbox => new(viewport, Read(Header.Width), Read(Header.Height));

    /// <summary>The colour at a point given in UI units.</summary>
    public SKColor At(float x, float y)
    {
        var pixel = Letterbox.ToPixel(new Vector2(x, y));
        // The pixels end the dump, after a colour table of no interest.
        var offset = dump.Length - (Read(Header.Height) - (int)pixel.Y) * Read(Header.BytesPerLine) + (int)pixel.X * sizeof(uint);
        return new SKColor(BinaryPrimitives.ReadUInt32LittleEndian(dump.AsSpan(offset))).WithAlpha(byte.MaxValue);
    }

    /// <summary>The colours at every second UI unit of an area.</summary>
    public IEnumerable<SKColor> Within(Rect area)
    {
        for (var y = area.Min.Y; y < area.Max.Y; y += 2)
        {
            for (var x = area.Min.X; x < area.Max.X; x += 2)
                yield return At(x, y);
        }
    }

    private int Read(Header field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));
}
