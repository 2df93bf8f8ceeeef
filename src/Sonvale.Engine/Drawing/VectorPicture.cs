using System.Runtime.InteropServices;
using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Drawing;

/// <summary>A loaded SVG and its pixels at the sizes at which it is shown.</summary>
internal sealed class VectorPicture(string source) : IDisposable
{
    private const float SizesPerDoubling = 2;
    private const float FewestPixels = 16;
    private const float MostPixels = 2048;

    private readonly SvgDrawing drawing = new(source);
    private readonly Dictionary<int, (PictureImage Painted, long LastUsed)> images = [];

    public Vector2 Size => drawing.Size;
    public bool HasImages => images.Count > 0;

    /// <summary>Sizes are rounded up to a few fixed ones, so that a growing picture is not painted anew in every frame.</summary>
    public PictureImage ImageFor(Vector2 pixels, long frame)
    {
        float longSide = MathF.Max(Size.X, Size.Y);
        float wanted = Math.Clamp(MathF.Max(pixels.X / Size.X, pixels.Y / Size.Y) * longSide, FewestPixels, MostPixels);
        int grade = (int)MathF.Ceiling(MathF.Log2(wanted) * SizesPerDoubling);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(images, grade, out bool exists);
        if (!exists)
            entry.Painted = Paint(MathF.Pow(2, grade / SizesPerDoubling) / longSide);
        entry.LastUsed = frame;
        return entry.Painted;
    }

    public void DropImagesUnusedSince(long frame)
    {
        foreach (var (grade, entry) in images)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Painted.Image.Dispose();
            images.Remove(grade);
        }
    }

    public void Dispose()
    {
        DropImagesUnusedSince(long.MaxValue);
        drawing.Dispose();
    }

    private PictureImage Paint(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        int height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            drawing.Draw(canvas, width, height);
        }

        // Coverage alone takes a quarter of the memory, and the paint's colour tints it without a filter.
        using var coverage = IsAllWhite(bitmap.GetPixelSpan()) ? bitmap.Copy(SKColorType.Alpha8) : null;
        var pixels = coverage ?? bitmap;
        pixels.SetImmutable();
        return new(SKImage.FromBitmap(pixels), PictureImage.FindInk(pixels));
    }

    private static bool IsAllWhite(ReadOnlySpan<byte> premultiplied)
    {
        const int rounding = 2;
        for (int i = 0; i < premultiplied.Length; i += 4)
            if (
                premultiplied[i + 3] - Math.Min(premultiplied[i], Math.Min(premultiplied[i + 1], premultiplied[i + 2]))
                > rounding
            )
                return false;
        return true;
    }
}
