using System.Buffers.Binary;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>What a virtual display showed at one moment, read from its X window dump.</summary>
public sealed class DisplayPicture(byte[] dump)
{
    private const int ColorMapEntrySize = 12;

    public int Width => Header(4);
    public int Height => Header(5);

    private int BytesPerRow => Header(12);
    private int FirstPixel => Header(0) + Header(19) * ColorMapEntrySize;

    public Color At(int x, int y) =>
        Color.Hex(
            BinaryPrimitives.ReadUInt32LittleEndian(dump.AsSpan(FirstPixel + y * BytesPerRow + 4 * x)) & 0xFFFFFF
        );

    public bool Shows(Color color, int x, int y, float tolerance = 0.03f) =>
        (At(x, y).ToVector() - color.ToVector()).Length() <= tolerance;

    /// <summary>The share of an area's pixels that have the colour, from 0 to 1.</summary>
    public float Share(Color color, Rect area, float tolerance = 0.03f)
    {
        var matches =
            from y in Enumerable.Range((int)area.Y, (int)area.Height)
            from x in Enumerable.Range((int)area.X, (int)area.Width)
            select Shows(color, x, y, tolerance) ? 1f : 0f;
        return matches.Average();
    }

    private int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
}
