using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>A picture's pixels, and the part of them that is not clear: filling the rest would cost time and show nothing.</summary>
internal readonly record struct PictureImage(SKImage Image, SKRectI Ink)
{
    public static PictureImage Whole(SKImage image) => new(image, SKRectI.Create(image.Width, image.Height));

    /// <summary>The box round all that is not clear, with one pixel more for smoothing to fade into.</summary>
    public static SKRectI FindInk(SKBitmap bitmap)
    {
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        var whole = SKRectI.Create(bitmap.Width, bitmap.Height);
        var (rowBytes, pixelBytes) = (bitmap.RowBytes, bitmap.BytesPerPixel);
        for (int y = 0; y < whole.Height; y++)
        {
            var row = pixels.Slice(y * rowBytes, whole.Width * pixelBytes);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            left = Math.Min(left, first / pixelBytes);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / pixelBytes + 1);
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return bottom == 0 ? whole : SKRectI.Intersect(whole, new(left - 1, top - 1, right + 1, bottom + 1));
    }
}
