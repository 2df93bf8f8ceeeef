using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// A loaded SVG and its pixels at the sizes at which it is shown. Pixels are painted on a worker thread, and with a
/// graphics card they are then kept as a texture only.
/// </summary>
/// <param name="tint">Multiplies the colours as they are painted.</param>
internal sealed class VectorPicture(string source, Color tint) : IDisposable
{
    private const float SizesPerDoubling = 2;
    private const float FewestPixels = 16;
    private const float MostPixels = 2048;

    private readonly SvgDrawing drawing = new(source);
    private readonly Dictionary<int, Grade> images = [];

    public Vector2 Size => drawing.Size;
    public bool HasImages => images.Count > 0;

    /// <summary>Whether some size of it is still being painted on a worker.</summary>
    public bool IsPainting
    {
        get
        {
            foreach (var (_, entry) in images)
                if (!entry.Painting.IsCompleted)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Sizes are rounded up to a few fixed ones, so that a growing picture is not painted anew in every frame. With a
    /// graphics card a size still being painted gives nothing, and the frame goes on without it; without one, as in a
    /// still picture of the game, it is waited for.
    /// </summary>
    public PictureImage? ImageFor(Vector2 pixels, long frame, GRContext? graphicsCard)
    {
        var entry = Used(GradeOf(pixels), frame);
        if (entry.Painted is { } painted)
            return painted;
        if (graphicsCard is not null && !entry.Painting.IsCompleted)
            return null;
        return entry.Painted = OnCard(entry.Painting.GetAwaiter().GetResult(), graphicsCard);
    }

    /// <summary>
    /// Has it painted, without waiting, at every size from the one to the other, takes those painted to the graphics
    /// card, and gives their images: the frame that first draws one then makes nothing for it. Without
    /// <paramref name="paintsMissing"/> only the sizes that it has are kept.
    /// </summary>
    public void Prepare(
        Vector2 leastPixels,
        Vector2 mostPixels,
        long frame,
        GRContext? graphicsCard,
        List<SKImage> painted,
        bool paintsMissing
    )
    {
        for (int grade = GradeOf(leastPixels), last = GradeOf(mostPixels); grade <= last; grade++)
        {
            if (!paintsMissing && !images.ContainsKey(grade))
                continue;
            var entry = Used(grade, frame);
            if (entry.Painted is null && entry.Painting.IsCompletedSuccessfully)
                entry.Painted = OnCard(entry.Painting.GetAwaiter().GetResult(), graphicsCard);
            if (entry.Painted is { } image)
                painted.Add(image.Image);
        }
    }

    /// <summary>Counts every size it has as used in this frame, and gives the images of those painted.</summary>
    public void Keep(long frame, List<SKImage> painted)
    {
        // Through the pairs: the first look at a dictionary's values makes an object for them.
        foreach (var (_, entry) in images)
        {
            entry.LastUsed = frame;
            if (entry.Painted is { } image)
                painted.Add(image.Image);
        }
    }

    public void DropImagesUnusedSince(long frame)
    {
        foreach (var (grade, entry) in images)
        {
            if (entry.LastUsed >= frame || !entry.Painting.IsCompleted)
                continue;
            entry.Dispose();
            images.Remove(grade);
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in images)
            entry.Dispose();
        images.Clear();
        drawing.Dispose();
    }

    private int GradeOf(Vector2 pixels)
    {
        float longSide = MathF.Max(Size.X, Size.Y);
        float wanted = Math.Clamp(MathF.Max(pixels.X / Size.X, pixels.Y / Size.Y) * longSide, FewestPixels, MostPixels);
        return (int)MathF.Ceiling(MathF.Log2(wanted) * SizesPerDoubling);
    }

    private Grade Used(int grade, long frame)
    {
        if (!images.TryGetValue(grade, out var entry))
            images[grade] = entry = StartPainting(MathF.Pow(2, grade / SizesPerDoubling) / MathF.Max(Size.X, Size.Y));
        entry.LastUsed = frame;
        return entry;
    }

    private Grade StartPainting(float scale) => new(Task.Run(() => Paint(scale)));

    /// <summary>Saves keeping the pixels twice, once here and once on the card.</summary>
    private static PictureImage OnCard(PictureImage painted, GRContext? graphicsCard)
    {
        if (graphicsCard is null || painted.Image.ToTextureImage(graphicsCard) is not { } texture)
            return painted;
        painted.Image.Dispose();
        return painted with { Image = texture };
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
            if (tint != Color.White)
                canvas.DrawColor(tint.ToSkia(), SKBlendMode.Modulate);
        }

        // Coverage alone takes a quarter of the memory, and the paint's colour tints it without a filter.
        using var coverage = IsAllWhite(bitmap.GetPixelSpan()) ? CoverageOf(bitmap) : null;
        var pixels = coverage ?? bitmap;
        pixels.SetImmutable();
        return PictureImage.Of(SKImage.FromBitmap(pixels), pixels);
    }

    /// <summary>
    /// The alpha of each pixel. A copy to another kind of pixel by the library's own bitmap goes through a shader that
    /// holds a copy of all the pixels until the collector finalises it.
    /// </summary>
    private static SKBitmap CoverageOf(SKBitmap bitmap)
    {
        var coverage = new SKBitmap(bitmap.Width, bitmap.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var from = bitmap.PeekPixels();
        using var to = coverage.PeekPixels();
        from.ReadPixels(to);
        return coverage;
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

    private sealed class Grade(Task<PictureImage> painting) : IDisposable
    {
        public Task<PictureImage> Painting => painting;
        public PictureImage? Painted { get; set; }
        public long LastUsed { get; set; }

        /// <summary>Waits for the painting, which must not outlive the drawing that it reads.</summary>
        public void Dispose()
        {
            if (Painted is { } painted)
                painted.Image.Dispose();
            // A picture let go of while it is painted waits for the painting, so that its image is not lost.
            else if (
                (painting.IsCompleted || ((IAsyncResult)painting).AsyncWaitHandle.WaitOne())
                && painting.IsCompletedSuccessfully
            )
#pragma warning disable RS0030
                painting.Result.Image.Dispose();
#pragma warning restore RS0030
        }
    }
}
