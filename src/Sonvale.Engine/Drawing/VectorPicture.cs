using System.Diagnostics.CodeAnalysis;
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

    /// <summary>A sheet no wider or taller than this, which every graphics card takes as one texture.</summary>
    private const int MostSheetPixels = 4096;

    /// <summary>
    /// Pixels round each size on a sheet that repeat its edge, as the card does beyond the edge of a picture of its
    /// own: smoothing reads one pixel past the part drawn, and one more is for rounding.
    /// </summary>
    private const int SheetMargin = 2;

    private readonly SvgDrawing drawing = new(source);
    private readonly Dictionary<int, Grade> images = [];
    private readonly Dictionary<(int First, int Last), Sheet> sheets = [];

    public Vector2 Size => drawing.Size;
    public bool HasImages => images.Count > 0 || sheets.Count > 0;

    /// <summary>Whether some size of it is still being painted on a worker.</summary>
    public bool IsPainting
    {
        get
        {
            foreach (var (_, entry) in images)
                if (!entry.Painting.IsCompleted)
                    return true;
            foreach (var (_, sheet) in sheets)
                if (!sheet.Painting.IsCompleted)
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
    /// The size for these pixels from a sheet: one image that holds every size from the least to the most, so that
    /// the graphics card draws several sizes one after another in one go. As with a size of its own, nothing while
    /// the sheet is still being painted for a graphics card. A size of its own where there is no sheet for it: the
    /// pixels fall outside the range, the range holds one size only, or its sizes cannot share a sheet.
    /// </summary>
    public PictureImage? ImageFor(
        Vector2 pixels,
        (Vector2 Least, Vector2 Most) range,
        long frame,
        GRContext? graphicsCard
    )
    {
        var (first, last, grade) = (GradeOf(range.Least), GradeOf(range.Most), GradeOf(pixels));
        if (grade < first || grade > last || first == last)
            return ImageFor(pixels, frame, graphicsCard);
        var sheet = UsedSheet(first, last, frame);
        if (graphicsCard is not null && !sheet.Painting.IsCompleted)
            return null;
        return TakeToCard(sheet, graphicsCard) is { } sizes
            ? sizes[grade - first]
            : ImageFor(pixels, frame, graphicsCard);
    }

    /// <summary>
    /// Has a sheet of every size from the one to the other painted without waiting, takes it to the graphics card once
    /// painted, and gives its image; or, without <paramref name="paintsMissing"/>, keeps the sheet if it has one. Where
    /// no sheet can be made of them, the sizes are kept ready each on its own.
    /// </summary>
    public void PrepareSheet(
        Vector2 leastPixels,
        Vector2 mostPixels,
        long frame,
        GRContext graphicsCard,
        List<SKImage> painted,
        bool paintsMissing
    )
    {
        var (first, last) = (GradeOf(leastPixels), GradeOf(mostPixels));
        if (first == last)
        {
            Prepare(leastPixels, mostPixels, frame, graphicsCard, painted, paintsMissing);
            return;
        }
        if (!paintsMissing && !sheets.ContainsKey((first, last)))
            return;
        var sheet = UsedSheet(first, last, frame);
        if (!sheet.Painting.IsCompletedSuccessfully)
            return;
        if (TakeToCard(sheet, graphicsCard) is { } sizes)
            painted.Add(sizes[0].Image);
        else
            Prepare(leastPixels, mostPixels, frame, graphicsCard, painted, paintsMissing);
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
        foreach (var (_, sheet) in sheets)
        {
            sheet.LastUsed = frame;
            if (sheet.Painted is [var first, ..])
                painted.Add(first.Image);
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
        foreach (var (range, sheet) in sheets)
        {
            if (sheet.LastUsed >= frame || !sheet.Painting.IsCompleted)
                continue;
            sheet.Dispose();
            sheets.Remove(range);
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in images)
            entry.Dispose();
        images.Clear();
        foreach (var (_, sheet) in sheets)
            sheet.Dispose();
        sheets.Clear();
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
            images[grade] = entry = StartPainting(ScaleOf(grade));
        entry.LastUsed = frame;
        return entry;
    }

    private float ScaleOf(int grade) => MathF.Pow(2, grade / SizesPerDoubling) / MathF.Max(Size.X, Size.Y);

    private Grade StartPainting(float scale) => new(Task.Run(() => Paint(scale)));

    private Sheet UsedSheet(int first, int last, long frame)
    {
        if (!sheets.TryGetValue((first, last), out var sheet))
            sheets[(first, last)] = sheet = StartPaintingSheet(first, last);
        sheet.LastUsed = frame;
        return sheet;
    }

    // Apart, since what the painting's lambda holds would otherwise be made at every look for a sheet.
    private Sheet StartPaintingSheet(int first, int last) => new(Task.Run(() => PaintSheet(first, last)));

    /// <summary>
    /// The sheet's sizes, waited for, and taken to the card the first time if there is one; nothing if it has none.
    /// </summary>
    private static PictureImage[]? TakeToCard(Sheet sheet, GRContext? graphicsCard)
    {
        if (sheet.Painted is { } taken)
            return taken.Length > 0 ? taken : null;
        var sizes = sheet.Painting.GetAwaiter().GetResult();
        if (sizes.Length > 0 && graphicsCard is not null && sizes[0].Image.ToTextureImage(graphicsCard) is { } texture)
        {
            sizes[0].Image.Dispose();
            for (int i = 0; i < sizes.Length; i++)
                sizes[i] = sizes[i] with { Image = texture };
        }
        sheet.Painted = sizes;
        return sizes.Length > 0 ? sizes : null;
    }

    /// <summary>
    /// Every size from the first to the last painted into one image, the largest first, each in a column as wide as
    /// the first that it holds. None if the sizes are not all coverage or all colour, which are drawn unlike each
    /// other, if one of them would be drawn between slanted sides, or if the image would be too large.
    /// </summary>
    private PictureImage[] PaintSheet(int first, int last)
    {
        var painted = new List<(SKBitmap Pixels, PictureImage Image)>(last - first + 1);
        try
        {
            for (int grade = first; grade <= last; grade++)
            {
                var pixels = PaintPixels(ScaleOf(grade));
                painted.Add((pixels, PictureImage.Of(SKImage.FromBitmap(pixels), pixels)));
            }
            var kind = painted[0].Pixels.ColorType;
            if (painted.Exists(size => size.Pixels.ColorType != kind || size.Image.Sides is not null))
                return [];
            var places = new SKRectI[painted.Count];
            var (width, height) = (0, painted[^1].Pixels.Height + 2 * SheetMargin);
            var (column, columnWidth, columnTop) = (-1, 0, 0);
            for (int i = painted.Count - 1; i >= 0; i--)
            {
                var (w, h) = (painted[i].Pixels.Width + 2 * SheetMargin, painted[i].Pixels.Height + 2 * SheetMargin);
                if (column < 0 || w > columnWidth || columnTop + h > height)
                    (column, columnWidth, columnTop, width) = (width, w, 0, width + w);
                places[i] = SKRectI.Create(
                    column + SheetMargin,
                    columnTop + SheetMargin,
                    painted[i].Pixels.Width,
                    painted[i].Pixels.Height
                );
                columnTop += h;
            }
            if (width > MostSheetPixels || height > MostSheetPixels)
                return [];
            var sheet = new SKBitmap(width, height, kind, SKAlphaType.Premul);
            sheet.Erase(SKColors.Transparent);
            for (int i = 0; i < painted.Count; i++)
                PutWithEdges(painted[i].Pixels, sheet, places[i]);
            sheet.SetImmutable();
            var image = SKImage.FromBitmap(sheet);
            sheet.Dispose();
            var sizes = new PictureImage[painted.Count];
            for (int i = 0; i < sizes.Length; i++)
                sizes[i] = new(image, painted[i].Image.Ink, Faint: painted[i].Image.Faint) { Place = places[i] };
            return sizes;
        }
        finally
        {
            foreach (var (pixels, image) in painted)
            {
                image.Image.Dispose();
                pixels.Dispose();
            }
        }
    }

    /// <summary>Copies the pixels into the place, and repeats their edges into the margin round it.</summary>
    private static void PutWithEdges(SKBitmap from, SKBitmap to, SKRectI place)
    {
        int pixelBytes = from.BytesPerPixel;
        ReadOnlySpan<byte> source = from.GetPixelSpan();
        var target = to.GetPixelSpan();
        int rowBytes = from.Width * pixelBytes;
        for (int y = -SheetMargin; y < from.Height + SheetMargin; y++)
        {
            var row = source.Slice(Math.Clamp(y, 0, from.Height - 1) * from.RowBytes, rowBytes);
            var into = target[((place.Top + y) * to.RowBytes + (place.Left - SheetMargin) * pixelBytes)..];
            for (int x = 0; x < SheetMargin; x++)
            {
                row[..pixelBytes].CopyTo(into[(x * pixelBytes)..]);
                row[^pixelBytes..].CopyTo(into[((SheetMargin + from.Width + x) * pixelBytes)..]);
            }
            row.CopyTo(into[(SheetMargin * pixelBytes)..]);
        }
    }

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
        using var pixels = PaintPixels(scale);
        return PictureImage.Of(SKImage.FromBitmap(pixels), pixels);
    }

    /// <summary>The picture's pixels at the scale: coverage alone where it is white all over.</summary>
    private SKBitmap PaintPixels(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        int height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            drawing.Draw(canvas, width, height);
            if (tint != Color.White)
                canvas.DrawColor(tint.ToSkia(), SKBlendMode.Modulate);
        }

        // Coverage alone takes a quarter of the memory, and the paint's colour tints it without a filter.
        var pixels = bitmap;
        if (IsAllWhite(bitmap.GetPixelSpan()))
        {
            pixels = CoverageOf(bitmap);
            bitmap.Dispose();
        }
        pixels.SetImmutable();
        return pixels;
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

    /// <summary>A picture at several sizes in one image, in order from the smallest; none if it could not be made.</summary>
    private sealed class Sheet(Task<PictureImage[]> painting) : IDisposable
    {
        public Task<PictureImage[]> Painting => painting;
        public PictureImage[]? Painted { get; set; }
        public long LastUsed { get; set; }

        /// <summary>Waits for the painting, which must not outlive the drawing that it reads.</summary>
        public void Dispose()
        {
            var sizes = Painted ?? (Waited(painting, out var painted) ? painted : []);
            if (sizes is [var first, ..])
                first.Image.Dispose();
        }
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
            else if (Waited(painting, out var result))
                result.Image.Dispose();
        }
    }

    /// <summary>
    /// What a painting made, waited for: a picture let go of while it is painted waits for the painting, so that its
    /// image is not lost. False if the painting failed.
    /// </summary>
    private static bool Waited<T>(Task<T> painting, [MaybeNullWhen(false)] out T result)
    {
        if (
            (painting.IsCompleted || ((IAsyncResult)painting).AsyncWaitHandle.WaitOne())
            && painting.IsCompletedSuccessfully
        )
        {
#pragma warning disable RS0030
            result = painting.Result;
#pragma warning restore RS0030
            return true;
        }
        result = default;
        return false;
    }
}
