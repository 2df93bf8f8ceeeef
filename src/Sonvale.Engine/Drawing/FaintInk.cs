using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// The boxes round a picture's stronger pixels, each leaving out those fainter than a power of two. Drawn faintly
/// enough, the faint pixels round to no change at all, as a fading glow's wide soft edge does.
/// </summary>
internal sealed class FaintInk
{
    /// <summary>The weakest opacity, out of 255, that each box holds: 2, 4, 8 and so on.</summary>
    private const int Levels = 7;

    /// <summary>Smoothing reads the pixel beside the one a place falls in; one more is for rounding.</summary>
    private const int ReadMargin = 2;

    private readonly SKRectI[] boxes = new SKRectI[Levels];

    private FaintInk() { }

    /// <param name="pixels">Rows of premultiplied pixels, in which no channel is stronger than the opacity.</param>
    public static FaintInk Of(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes, int pixelBytes)
    {
        var (rows, columns) = Strongest(pixels, width, height, rowBytes, pixelBytes);
        var ink = new FaintInk();
        for (int level = 0; level < Levels; level++)
        {
            int weakest = 2 << level;
            int top = rows.IndexOfAnyInRange((byte)weakest, byte.MaxValue);
            if (top < 0)
                continue;
            int bottom = rows.LastIndexOfAnyInRange((byte)weakest, byte.MaxValue);
            int left = columns.IndexOfAnyInRange((byte)weakest, byte.MaxValue);
            int right = columns.LastIndexOfAnyInRange((byte)weakest, byte.MaxValue);
            ink.boxes[level] = SKRectI.Intersect(
                SKRectI.Create(width, height),
                new(left - ReadMargin, top - ReadMargin, right + 1 + ReadMargin, bottom + 1 + ReadMargin)
            );
        }
        return ink;
    }

    /// <summary>
    /// What need be drawn of the picture in paint of this opacity, out of <paramref name="ink"/>, the box round all its
    /// ink: pixels faint enough that, so faded, they change no channel are left out. It may be empty.
    /// </summary>
    public SKRectI Within(SKRectI ink, float opacity)
    {
        // Pixels under the weakest that a box holds, so faded, come to a quarter of a step at most: half a step would
        // do, were every renderer to round as exactly.
        int level = (int)MathF.Floor(MathF.Log2(0.25f / MathF.Max(opacity, float.Epsilon))) - 1;
        return level < 0 ? ink : boxes[Math.Min(level, Levels - 1)];
    }

    /// <summary>The strongest opacity in each row and in each column.</summary>
    private static (byte[] Rows, byte[] Columns) Strongest(
        ReadOnlySpan<byte> pixels,
        int width,
        int height,
        int rowBytes,
        int pixelBytes
    )
    {
        byte[] rows = new byte[height];
        byte[] bytes = new byte[width * pixelBytes];
        int whole = bytes.Length - bytes.Length % Vector<byte>.Count;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, bytes.Length);
            var strongest = Vector<byte>.Zero;
            for (int i = 0; i < whole; i += Vector<byte>.Count)
            {
                var part = new Vector<byte>(row[i..]);
                strongest = Vector.Max(strongest, part);
                Vector.Max(part, new Vector<byte>(bytes, i)).CopyTo(bytes, i);
            }
            byte most = 0;
            for (int i = 0; i < Vector<byte>.Count; i++)
                most = Math.Max(most, strongest[i]);
            for (int i = whole; i < bytes.Length; i++)
            {
                most = Math.Max(most, row[i]);
                bytes[i] = Math.Max(bytes[i], row[i]);
            }
            rows[y] = most;
        }
        byte[] columns = new byte[width];
        for (int x = 0; x < width; x++)
        for (int channel = 0; channel < pixelBytes; channel++)
            columns[x] = Math.Max(columns[x], bytes[x * pixelBytes + channel]);
        return (rows, columns);
    }
}
