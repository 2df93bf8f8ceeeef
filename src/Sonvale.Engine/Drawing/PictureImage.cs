using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// A picture's pixels, and the part of them that is not clear: filling the rest would cost time and show nothing. A
/// picture that narrows from one end to the other, as a beam of light does, also has the slanted sides of its ink; a
/// painted one has the grid of where its ink lies, the boxes round its stronger pixels, and the rows where it is opaque
/// from side to side.
/// </summary>
internal readonly record struct PictureImage(
    SKImage Image,
    SKRectI Ink,
    InkSides? Sides = null,
    InkGrid? Grid = null,
    FaintInk? Faint = null,
    PixelRows Solid = default
)
{
    /// <summary>
    /// Where the picture lies in the image: all of it, but on a sheet of several sizes. The ink and the rest are given
    /// from this place's top left corner.
    /// </summary>
    public SKRectI Place { get; init; } = SKRectI.Create(Image.Width, Image.Height);

    /// <summary>Slanted sides are worth drawing along only when they leave out this share of the box or more.</summary>
    private const float LeastSaving = 0.2f;

    public static PictureImage Whole(SKImage image) => new(image, SKRectI.Create(image.Width, image.Height));

    /// <summary>The picture's pixels with the box round all that is not clear, and the sides if they slant.</summary>
    public static PictureImage Of(SKImage image, SKBitmap bitmap)
    {
        var (ink, sides) = FindInk(bitmap);
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var grid = InkGrid.Of(pixels, width, height, bitmap.RowBytes, bitmap.BytesPerPixel);
        var faint = FaintInk.Of(pixels, width, height, bitmap.RowBytes, bitmap.BytesPerPixel);
        return new(
            image,
            ink,
            sides,
            grid,
            faint,
            SolidRows(pixels, width, height, bitmap.RowBytes, bitmap.BytesPerPixel)
        );
    }

    /// <summary>The longest run of rows in which every pixel is wholly opaque.</summary>
    /// <param name="pixels">Rows of pixels whose last byte is the alpha.</param>
    internal static PixelRows SolidRows(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes, int pixelBytes)
    {
        var (longest, start) = (default(PixelRows), -1);
        for (int y = 0; y <= height; y++)
        {
            if (y < height && IsSolid(pixels.Slice(y * rowBytes, width * pixelBytes), pixelBytes))
            {
                start = start < 0 ? y : start;
                continue;
            }
            if (start >= 0 && y - start > longest.Bottom - longest.Top)
                longest = new(start, y);
            start = -1;
        }
        return longest;
    }

    private static bool IsSolid(ReadOnlySpan<byte> row, int pixelBytes)
    {
        for (int i = pixelBytes - 1; i < row.Length; i += pixelBytes)
            if (row[i] != byte.MaxValue)
                return false;
        return true;
    }

    /// <summary>The box round all that is not clear, with one pixel more for smoothing to fade into.</summary>
    private static (SKRectI Ink, InkSides? Sides) FindInk(SKBitmap bitmap)
    {
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        var whole = SKRectI.Create(bitmap.Width, bitmap.Height);
        var (rowBytes, pixelBytes) = (bitmap.RowBytes, bitmap.BytesPerPixel);
        var rows = new (int First, int Last)[whole.Height];
        for (int y = 0; y < whole.Height; y++)
        {
            var row = pixels.Slice(y * rowBytes, whole.Width * pixelBytes);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
            {
                rows[y] = (-1, -1);
                continue;
            }
            rows[y] = (first / pixelBytes, row.LastIndexOfAnyExcept((byte)0) / pixelBytes + 1);
            left = Math.Min(left, rows[y].First);
            right = Math.Max(right, rows[y].Last);
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (bottom == 0)
            return (whole, null);
        var ink = SKRectI.Intersect(whole, new(left - 1, top - 1, right + 1, bottom + 1));
        return (ink, InkSides.Find(rows, ink, LeastSaving));
    }
}

/// <summary>
/// Two straight sides between which all the ink lies, running from the top of the ink's box to its bottom, in pixels
/// from the picture's left.
/// </summary>
internal readonly record struct InkSides(float TopLeft, float TopRight, float BottomLeft, float BottomRight)
{
    /// <summary>Room for smoothing to fade into, and for the sides' own rounding.</summary>
    private const float Margin = 2;

    /// <param name="rows">The first and the last column but one of each row's ink, or -1 where it has none.</param>
    public static InkSides? Find(ReadOnlySpan<(int First, int Last)> rows, SKRectI ink, float leastSaving)
    {
        int top = FirstInked(rows, 0, 1);
        int bottom = FirstInked(rows, rows.Length - 1, -1);
        if (bottom <= top)
            return null;
        var (upper, lower) = (rows[top], rows[bottom]);
        var sides = new InkSides(upper.First, upper.Last, lower.First, lower.Last);
        for (int y = top; y <= bottom; y++)
        {
            float share = (float)(y - top) / (bottom - top);
            if (rows[y].First >= 0 && (rows[y].First < sides.Left(share) - 1 || rows[y].Last > sides.Right(share) + 1))
                return null;
        }

        // Carried on to the edges of the box, and widened for the smoothing.
        float across = bottom - top;
        float Side(int upperAt, int lowerAt, int edge, float outwards) =>
            float.Lerp(upperAt, lowerAt, (edge - top - 0.5f) / across) + outwards * Margin;
        var widened = new InkSides(
            Side(upper.First, lower.First, ink.Top, -1),
            Side(upper.Last, lower.Last, ink.Top, 1),
            Side(upper.First, lower.First, ink.Bottom, -1),
            Side(upper.Last, lower.Last, ink.Bottom, 1)
        );
        float kept = (widened.TopRight - widened.TopLeft + widened.BottomRight - widened.BottomLeft) / 2;
        return kept <= (1 - leastSaving) * ink.Width ? widened : null;
    }

    /// <summary>
    /// The corners of what lies both between the sides and in the ink's box, clockwise from the top left: four, or up
    /// to six where a side leaves the box.
    /// </summary>
    /// <returns>How many there are.</returns>
    public int Outline(Span<Vector2> corners, SKRectI ink)
    {
        int count = 0;
        AddSide(corners, ref count, new(TopRight, ink.Top), new(BottomRight, ink.Bottom), ink.Right, outwards: 1);
        AddSide(corners, ref count, new(BottomLeft, ink.Bottom), new(TopLeft, ink.Top), ink.Left, outwards: -1);
        return count;
    }

    /// <summary>One side from its first end to its second, kept within the box's edge beside it.</summary>
    private static void AddSide(
        Span<Vector2> corners,
        ref int count,
        Vector2 start,
        Vector2 end,
        float edge,
        int outwards
    )
    {
        float startBeyond = outwards * (start.X - edge);
        float endBeyond = outwards * (end.X - edge);
        corners[count++] = startBeyond > 0 ? start with { X = edge } : start;
        if (startBeyond > 0 != endBeyond > 0)
            corners[count++] = Vector2.Lerp(start, end, startBeyond / (startBeyond - endBeyond)) with { X = edge };
        corners[count++] = endBeyond > 0 ? end with { X = edge } : end;
    }

    private float Left(float share) => float.Lerp(TopLeft, BottomLeft, share);

    private float Right(float share) => float.Lerp(TopRight, BottomRight, share);

    private static int FirstInked(ReadOnlySpan<(int First, int Last)> rows, int from, int step)
    {
        for (int y = from; y >= 0 && y < rows.Length; y += step)
            if (rows[y].First >= 0)
                return y;
        return -1;
    }
}
