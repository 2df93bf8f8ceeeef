using SkiaSharp;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>What an object draws itself with: the canvas, already in the object's local space, and the inherited opacity.</summary>
public sealed class Painter : IDisposable
{
    private const int MostTintFilters = 1024;
    private const int FramesBetweenSweeps = 120;

    /// <summary>Pixels for rehearsals are kept this many frames after the last, for the next in the row.</summary>
    private const int FramesRehearsalIsKept = 60;

    // Skia has separate GPU programs for paint that is fully opaque, and each costs a pause to compile and a megabyte
    // to keep. This rounds to the same pixels.
    internal const float NearlyOpaque = 0.999f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private const int MostOutlineCorners = 6;

    /// <summary>For each count of corners, the triangles that fan out from the first.</summary>
    private static readonly ushort[][] FanTriangles =
    [
        .. Enumerable
            .Range(0, MostOutlineCorners + 1)
            .Select(corners =>
                Enumerable
                    .Range(1, Math.Max(0, corners - 2))
                    .SelectMany(i => new[] { (ushort)0, (ushort)i, (ushort)(i + 1) })
                    .ToArray()
            ),
    ];

    /// <summary>A ring's inner and outer polygons have this many corners each.</summary>
    private const int RingCorners = 16;

    /// <summary>Each side of the ring, from one inner and outer pair of corners to the next.</summary>
    private static readonly ushort[] RingTriangles =
    [
        .. Enumerable
            .Range(0, RingCorners)
            .SelectMany(i =>
            {
                int next = (i + 1) % RingCorners;
                return new[] { 2 * i, 2 * i + 1, 2 * next + 1, 2 * i, 2 * next + 1, 2 * next };
            })
            .Select(corner => (ushort)corner),
    ];

    // The same as white drawn into the coverage, but made of no values, which the software renderer would fetch anew for
    // every few pixels of each material that reads such a picture.
    private static readonly SKColorFilter Whiten = SKRuntimeEffect
        .CreateColorFilter("half4 main(half4 color) { return color.aaaa; }", out _)
        .ToColorFilter();

    private readonly Runtime runtime;
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKPoint[] sideCorners = new SKPoint[MostOutlineCorners];
    private readonly SKPoint[] ringCorners = new SKPoint[2 * RingCorners];
    private readonly SKPoint[] ringPlaces = new SKPoint[2 * RingCorners];
    private readonly SKPoint[] sidePlaces = new SKPoint[MostOutlineCorners];

    // Held as the library's own filters, so that a new colour makes no managed object, and with room for all of them,
    // so that it grows nothing either.
    private readonly Dictionary<SKColor, nint> tintFilters = new(capacity: MostTintFilters);
    private readonly Dictionary<SKImage, ImageShader> unitShaders = [];

    // Room for every size a picture may have, so that keeping one grows nothing.
    private readonly List<SKImage> kept = new(capacity: 16);
    private readonly MaterialStamps stamps = new();
    private readonly Func<ShadedLook, float, SKPaint> shadingForStamp;
    private ushort[] inkedTriangles = [];

    /// <summary>The rows that what is drawn after the present object covers, by their tops.</summary>
    private readonly List<PixelRows> covered = [];
    private readonly List<PixelRows> uncovered = [];
    private long frame;
    private Matrix3x2 toPixels;
    private SKCanvas? graphicsCardOf;
    private GRContext? graphicsCard;
    private SKSurface? rehearsal;
    private SKCanvas? rehearsalCanvas;
    private long rehearsedIn;
    private bool isRehearsing;

    internal Painter(Runtime runtime)
    {
        this.runtime = runtime;
        Pictures = new(runtime.Content, runtime.Log);
        shadingForStamp = (look, time) =>
        {
            Fill(Color.White).IsAntialias = false;
            return ShadingOverRect(look, time);
        };
    }

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The seconds that shaders are given as their time.</summary>
    public double Time => runtime.Time.Total;
    public float Alpha { get; private set; }

    /// <summary>How many pixels one local unit covers along each axis.</summary>
    public Vector2 PixelsPerUnit =>
        new(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));

    internal PictureCache Pictures { get; }

    internal Matrix3x2 ToPixels => toPixels;

    /// <summary>How many times a picture was left out because it was still being painted.</summary>
    internal long MissedPictures { get; private set; }

    /// <summary>
    /// The graphics card of the canvas, kept for the canvas that it was asked for: the library answers a question for it
    /// with a call into it and a look-up of its object, and each picture drawn asks.
    /// </summary>
    private GRContext? GraphicsCard
    {
        get
        {
            if (graphicsCardOf != Canvas)
                (graphicsCardOf, graphicsCard) = (Canvas, Canvas.Context as GRContext);
            return graphicsCard;
        }
    }

    /// <summary>The one shared paint, set to fill with the colour at the inherited opacity.</summary>
    public SKPaint Fill(Color color, bool additive = false)
    {
        paint.Color = color.Faded(Alpha).ToSkia();
        paint.Style = SKPaintStyle.Fill;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.IsAntialias = true;
        paint.Shader = null;
        paint.ColorFilter = null;
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>
    /// How much smaller and larger than now what is drawn may yet be shown, as a share of its size now, within an
    /// element of the interface whose scale changes: its pictures are kept ready at every size between.
    /// </summary>
    internal (float Least, float Most) ScalesAhead { get; set; } = (1, 1);

    /// <summary>
    /// Has the picture painted ahead of need at every size between these two, in local units, so that what comes to be
    /// drawn at any of them shows at once.
    /// </summary>
    /// <param name="onOneSheet">
    /// All on one sheet, for <see cref="DrawPicture(Picture, ValueTuple{Vector2, Vector2}, Box, Color, bool)"/>.
    /// </param>
    public void PreparePicture(Picture picture, Vector2 least, Vector2 most, bool onOneSheet = false) =>
        MakeReady(picture, least, most, paintsMissing: true, onOneSheet);

    /// <summary>
    /// Keeps the sizes of the picture between these two that it has, in local units, as if they had been drawn in this
    /// frame, and paints none anew.
    /// </summary>
    public void KeepPicture(Picture picture, Vector2 least, Vector2 most, bool onOneSheet = false) =>
        MakeReady(picture, least, most, paintsMissing: false, onOneSheet);

    private void MakeReady(Picture picture, Vector2 least, Vector2 most, bool paintsMissing, bool onOneSheet)
    {
        kept.Clear();
        var (fewest, largest) = (least * PixelsPerUnit, most * PixelsPerUnit);
        Pictures.Prepare(picture, fewest, largest, GraphicsCard, kept, paintsMissing, onOneSheet);
        KeepShadersOfKept();
    }

    /// <summary>
    /// Keeps the picture's pixels at the sizes it has, and what is made of them, as if it had been drawn in this frame:
    /// for what is not shown now but comes back later. A picture not yet read is left unread.
    /// </summary>
    public void KeepPicture(Picture? picture)
    {
        if (picture is null)
            return;
        kept.Clear();
        Pictures.Keep(picture, kept);
        KeepShadersOfKept();
    }

    private void KeepShadersOfKept()
    {
        foreach (var image in kept)
            if (unitShaders.TryGetValue(image, out var shaders))
                shaders.LastUsed = frame;
    }

    /// <summary>The picture's size in its own units.</summary>
    public Vector2 SizeOf(Picture picture) => Pictures.SizeOf(picture);

    /// <summary>Fills the box with a picture, a material, both, or with the plain colour.</summary>
    public void DrawPicture(Picture? picture, Box box, Color tint, Material? material = null, bool additive = false) =>
        DrawPicture(picture, sizes: null, box, tint, material, additive);

    /// <summary>
    /// Fills the box with a picture that is drawn at many sizes between these two, in local units, one after another,
    /// as particles that grow are. On the graphics card every size comes from one texture, prepared with
    /// <c>onOneSheet</c>, so that the card draws them all in one go rather than one by one.
    /// </summary>
    public void DrawPicture(Picture picture, (Vector2 Least, Vector2 Most) sizes, Box box, Color tint, bool additive) =>
        DrawPicture(picture, ((Vector2, Vector2)?)sizes, box, tint, material: null, additive);

    private void DrawPicture(
        Picture? picture,
        (Vector2 Least, Vector2 Most)? sizes,
        Box box,
        Color tint,
        Material? material,
        bool additive
    )
    {
        if (tint.A * Alpha <= 0 || box.Size.X <= 0 || box.Size.Y <= 0)
            return;
        PictureImage? image = null;
        if (picture is not null && (image = ImageOf(picture, sizes, box.Size * PixelsPerUnit)) is null)
        {
            MissedPictures++;
            return;
        }
        Fill(tint, additive);
        if (image is null && material is null)
        {
            FillRect(box.ToSkia());
            return;
        }

        // Pictures and shaders have soft edges of their own, and an unsmoothed rectangle is much cheaper.
        paint.IsAntialias = false;
        Canvas.Save();
        Canvas.Translate(box.Min.X, box.Max.Y);
        Canvas.Scale(box.Size.X, -box.Size.Y);
        if (material is null)
            DrawImage(image!.Value, tint);
        else
            DrawMaterial(material, image?.Image, tint, box.Size);
        Canvas.Restore();
    }

    /// <summary>The picture at these pixels, from a sheet of all the sizes if it is drawn at many.</summary>
    private PictureImage? ImageOf(Picture picture, (Vector2 Least, Vector2 Most)? sizes, Vector2 pixels) =>
        sizes is { } range
            ? Pictures.ImageOf(picture, pixels, (range.Least * PixelsPerUnit, range.Most * PixelsPerUnit), GraphicsCard)
            : Pictures.ImageOf(picture, pixels, GraphicsCard);

    /// <summary>
    /// Fills the rectangle with the paint. On the graphics card the library fills one that lies on whole pixels with a
    /// program of its own, which the driver keeps more than half a megabyte for; such a one is drawn instead as a mesh
    /// with its colour at each corner, as lines and veils are, its opacity kept in the paint, which gives each pixel
    /// the same value.
    /// </summary>
    private void FillRect(SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        var pixels = matrix.MapRect(rect);
        if (
            GraphicsCard is null
            || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            || !IsWhole(pixels.Left)
            || !IsWhole(pixels.Top)
            || !IsWhole(pixels.Right)
            || !IsWhole(pixels.Bottom)
        )
        {
            Canvas.DrawRect(rect, paint);
            return;
        }
        var color = paint.Color.WithAlpha(byte.MaxValue);
        paint.Color = SKColors.White.WithAlpha(paint.Color.Alpha);
        Span<SKPoint> corners =
        [
            new(pixels.Left, pixels.Top),
            new(pixels.Right, pixels.Top),
            new(pixels.Right, pixels.Bottom),
            new(pixels.Left, pixels.Bottom),
        ];
        ReadOnlySpan<SKColor> colors = [color, color, color, color];
        Canvas.ResetMatrix();
        DrawTriangles(corners, default, colors, FanTriangles[corners.Length]);
        Canvas.SetMatrix(matrix);
    }

    private static bool IsWhole(float pixel) => pixel == MathF.Floor(pixel);

    /// <summary>Draws triangles cut from a picture, or of the plain colour.</summary>
    /// <param name="corners">Used up: they are left as pixels.</param>
    /// <param name="size">About how large the whole picture is shown.</param>
    /// <param name="uvs">Each corner's place in the picture, from (0, 0) at the top left to (1, 1).</param>
    public void DrawMesh(
        Picture? picture,
        Vector2 size,
        SKPoint[] corners,
        SKPoint[] uvs,
        ushort[] triangles,
        Color tint,
        bool additive
    )
    {
        PictureImage? painted = null;
        if (picture is not null && (painted = Pictures.ImageOf(picture, size * PixelsPerUnit, GraphicsCard)) is null)
        {
            MissedPictures++;
            return;
        }
        var image = painted?.Image;
        Fill(tint, additive).Shader = image is null ? null : UnitShader(image);
        if (image is not null)
            TintImage(image, tint);
        var inked = painted?.Grid is { } grid ? grid.Inked(uvs, triangles, ref inkedTriangles) : triangles;
        DrawTriangles(corners, uvs, default, inked, leavesOutCovered: true);
        paint.Shader = null;
    }

    /// <summary>
    /// The rows of pixels that the opaque rows of a picture cover from one side of the clip to the other, drawn as a
    /// mesh whose corners move only up and down.
    /// </summary>
    /// <param name="corners">The mesh's corners in local units, one line of its grid after another.</param>
    /// <param name="uvs">Each corner's place in the picture, the same across each line and down each column.</param>
    /// <param name="columns">Corners in a line of the grid.</param>
    public PixelRows CoveredByMesh(
        Picture picture,
        Vector2 size,
        ReadOnlySpan<SKPoint> corners,
        ReadOnlySpan<SKPoint> uvs,
        int columns,
        Color tint
    )
    {
        if (
            tint.A * Alpha < 1
            || toPixels.M12 != 0
            || toPixels.M21 != 0
            || columns < 2
            || corners.Length < 2 * columns
            || Pictures.ImageOf(picture, size * PixelsPerUnit, GraphicsCard) is not { Solid.IsEmpty: false } painted
        )
            return default;

        // Smoothing reads the row beside the one a place falls in; one more is for rounding.
        const int readMargin = 2;
        float height = painted.Image.Height;
        var (top, bottom) = (
            LineHeights(corners, uvs, columns, (painted.Solid.Top + readMargin) / height),
            LineHeights(corners, uvs, columns, (painted.Solid.Bottom - readMargin) / height)
        );
        var clip = Canvas.DeviceClipBounds;
        if (top.Least > top.Most || bottom.Least > bottom.Most || !SpansAcross(corners, uvs, columns, clip))
            return default;
        var (upper, lower) = top.Most <= bottom.Least ? (top.Most, bottom.Least) : (bottom.Most, top.Least);
        var rows = new PixelRows(
            Math.Max(clip.Top, (int)MathF.Ceiling(upper)),
            Math.Min(clip.Bottom, (int)MathF.Floor(lower))
        );
        return rows.IsEmpty ? default : rows;
    }

    /// <summary>
    /// The highest and lowest pixel that the line at this height of the picture reaches in a mesh, found at the
    /// columns and along both diagonals of each cell; the least above the most if the line is not in the mesh.
    /// </summary>
    private (float Least, float Most) LineHeights(
        ReadOnlySpan<SKPoint> corners,
        ReadOnlySpan<SKPoint> uvs,
        int columns,
        float down
    )
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        for (int line = 0; line + 2 * columns <= corners.Length; line += columns)
        {
            var (from, to) = (uvs[line].Y, uvs[line + columns].Y);
            if (from == to || down < MathF.Min(from, to) || down > MathF.Max(from, to))
                continue;
            float share = (down - from) / (to - from);
            for (int i = line; i < line + columns - 1; i++)
            {
                var (a, b, c, d) = (corners[i].Y, corners[i + 1].Y, corners[i + columns].Y, corners[i + columns + 1].Y);
                ReadOnlySpan<float> reached =
                [
                    float.Lerp(a, c, share),
                    float.Lerp(b, d, share),
                    float.Lerp(a, d, share),
                    float.Lerp(b, c, share),
                ];
                foreach (float y in reached)
                {
                    float pixel = y * toPixels.M22 + toPixels.M32;
                    (least, most) = (MathF.Min(least, pixel), MathF.Max(most, pixel));
                }
            }
        }
        return (least, most);
    }

    /// <summary>Whether a mesh's columns stay where they are across the picture, and reach past both sides of the clip.</summary>
    private bool SpansAcross(ReadOnlySpan<SKPoint> corners, ReadOnlySpan<SKPoint> uvs, int columns, SKRectI clip)
    {
        for (int i = columns; i < corners.Length; i++)
            if (corners[i].X != corners[i - columns].X || uvs[i].X != uvs[i - columns].X)
                return false;
        for (int i = 1; i < columns; i++)
            if (corners[i].X <= corners[i - 1].X || uvs[i].X <= uvs[i - 1].X)
                return false;
        float first = corners[0].X * toPixels.M11 + toPixels.M31;
        float last = corners[columns - 1].X * toPixels.M11 + toPixels.M31;
        return MathF.Min(first, last) <= clip.Left && MathF.Max(first, last) >= clip.Right;
    }

    /// <summary>Has the present object leave out these rows of its pictures, which something drawn later covers.</summary>
    internal void Cover(PixelRows rows)
    {
        int at = 0;
        while (at < covered.Count && covered[at].Top <= rows.Top)
            at++;
        covered.Insert(at, rows);
    }

    internal void Uncover() => covered.Clear();

    /// <summary>The rows of the clip that nothing drawn later covers; none at all when nothing is covered.</summary>
    private List<PixelRows>? Uncovered()
    {
        if (covered.Count == 0)
            return null;
        uncovered.Clear();
        var clip = Canvas.DeviceClipBounds;
        int top = clip.Top;
        foreach (var rows in covered)
        {
            if (rows.Top > top)
                uncovered.Add(new(top, Math.Min(rows.Top, clip.Bottom)));
            top = Math.Max(top, rows.Bottom);
        }
        if (top < clip.Bottom)
            uncovered.Add(new(top, clip.Bottom));
        return uncovered;
    }

    /// <summary>Clears the clip to the colour, but for the rows that something drawn later covers.</summary>
    internal void ClearUncovered(SKColor color)
    {
        if (Uncovered() is not { } bands)
        {
            Canvas.Clear(color);
            return;
        }
        foreach (var rows in bands)
        {
            if (GraphicsCard is not null)
            {
                FillRows(rows, color);
                continue;
            }
            ClipToRows(rows);
            Canvas.Clear(color);
            Canvas.Restore();
        }
    }

    /// <summary>
    /// Paints the rows of the clip in the colour, as a clear would. The library clears part of the screen of the
    /// software renderer by filling it, with the program of a rectangle on whole pixels, which the mesh of a colour
    /// at each corner spares.
    /// </summary>
    private void FillRows(PixelRows rows, SKColor color)
    {
        var clip = Canvas.DeviceClipBounds;
        Fill(Color.White).Color = color;
        paint.BlendMode = SKBlendMode.Src;
        var matrix = Canvas.TotalMatrix;
        Canvas.ResetMatrix();
        FillRect(new SKRect(clip.Left, rows.Top, clip.Right, rows.Bottom));
        Canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// The rows of pixels that an opaque picture drawn over the box at full opacity covers from one side of the clip to
    /// the other; none for a picture that is not opaque all over, or a box that is turned.
    /// </summary>
    public PixelRows CoveredByPicture(Picture picture, Box box)
    {
        if (
            Alpha < 1
            || toPixels.M12 != 0
            || toPixels.M21 != 0
            || Pictures.ImageOf(picture, box.Size * PixelsPerUnit, GraphicsCard)
                is not { Image.AlphaType: SKAlphaType.Opaque }
        )
            return default;
        var (corner, opposite) = (Vector2.Transform(box.Min, toPixels), Vector2.Transform(box.Max, toPixels));
        var (least, most) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        var clip = Canvas.DeviceClipBounds;
        if (least.X > clip.Left || most.X < clip.Right)
            return default;
        var rows = new PixelRows(
            Math.Max(clip.Top, (int)MathF.Ceiling(least.Y)),
            Math.Min(clip.Bottom, (int)MathF.Floor(most.Y))
        );
        return rows.IsEmpty ? default : rows;
    }

    /// <summary>Clips what follows to these rows, until the canvas is restored.</summary>
    private void ClipToRows(PixelRows rows)
    {
        var matrix = Canvas.TotalMatrix;
        var clip = Canvas.DeviceClipBounds;
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(new SKRect(clip.Left, rows.Top, clip.Right, rows.Bottom));
        Canvas.SetMatrix(matrix);
    }

    /// <summary>Draws triangles with a colour at each corner.</summary>
    /// <param name="corners">Used up: they are left as pixels.</param>
    public void DrawMesh(
        Span<SKPoint> corners,
        ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> triangles,
        bool additive
    )
    {
        Fill(Color.White, additive);
        DrawTriangles(corners, default, colors, triangles);
    }

    /// <summary>Puts a surface's pixels as they are onto those of the canvas, with its top left corner at the given one.</summary>
    internal void DrawPixels(SKSurface surface, SKPointI topLeft)
    {
        Fill(Color.White).IsAntialias = false;
        paint.Color = SKColors.White;
        AvoidOpaquePaint();
        Canvas.SetMatrix(SKMatrix.CreateTranslation(topLeft.X, topLeft.Y));
        surface.Draw(Canvas, 0, 0, paint);
    }

    public void Dispose()
    {
        ClearTintFilters();
        foreach (var shader in unitShaders.Values)
            shader.Dispose();
        unitShaders.Clear();
        Pictures.Dispose();
        stamps.Dispose();
        ForgetRehearsal();
        paint.Dispose();
    }

    private void ForgetRehearsal()
    {
        rehearsal?.Dispose();
        (rehearsal, rehearsalCanvas) = (null, null);
    }

    /// <summary>
    /// Draws onto pixels that are never shown, of the screen's size and under its clip, so that the programs and
    /// textures that the graphics card makes for a look's first drawing are made in this frame rather than in the one
    /// that first shows it. Without a graphics card there is nothing to prepare, and nothing is drawn, unless the
    /// runtime makes surfaces of its own.
    /// </summary>
    internal void Rehearse(Action draw)
    {
        if (isRehearsing)
            return;
        var screen = Canvas;
        var clip = screen.DeviceClipBounds;
        if (rehearsal is null || rehearsalCanvas!.DeviceClipBounds != SKRectI.Create(clip.Right, clip.Bottom))
        {
            ForgetRehearsal();
            var info = new SKImageInfo(clip.Right, clip.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
            rehearsal = GraphicsCard is { } graphicsCard
                ? SKSurface.Create(graphicsCard, budgeted: false, info)
                : runtime.NewSurface?.Invoke(info);
            rehearsalCanvas = rehearsal?.Canvas;
        }
        if (rehearsalCanvas is null)
            return;
        (Canvas, isRehearsing, rehearsedIn) = (rehearsalCanvas, true, frame);
        int depth = Canvas.Save();
        Canvas.ClipRect(clip);
        Canvas.SetMatrix(screen.TotalMatrix);
        try
        {
            draw();
        }
        finally
        {
            Canvas.RestoreToCount(depth);
            (Canvas, isRehearsing) = (screen, false);
        }
    }

    internal void Enter(Matrix3x2 localToPixels, float alpha)
    {
        var m = toPixels = localToPixels;
        Alpha = alpha;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Draws in the world's space from here on; false when the object is scaled to nothing.</summary>
    internal bool LeaveLocalSpace(Matrix3x2 localToWorld)
    {
        if (!Matrix3x2.Invert(localToWorld, out var worldToLocal))
            return false;
        Enter(worldToLocal * toPixels, Alpha);
        return true;
    }

    /// <summary>The picture as a shader over the unit square, made once for as long as the picture is drawn.</summary>
    private SKShader UnitShader(SKImage image) => ShadersOf(image).Shader;

    /// <summary>Inside a shader a coverage-only picture reads as black, but it stands for a white one.</summary>
    private SKShader WhitenedShader(SKImage image)
    {
        var shaders = ShadersOf(image);
        return shaders.Whitened ??= shaders.Shader.WithColorFilter(Whiten);
    }

    private ImageShader ShadersOf(SKImage image)
    {
        if (!unitShaders.TryGetValue(image, out var shaders))
            unitShaders[image] = shaders = new(
                image.ToShader(
                    SKShaderTileMode.Clamp,
                    SKShaderTileMode.Clamp,
                    Smooth,
                    SKMatrix.CreateScale(1f / image.Width, 1f / image.Height)
                )
            );
        shaders.LastUsed = frame;
        return shaders;
    }

    /// <summary>Prepares what the frame draws from pixels shaded once for many places, before anything else is drawn.</summary>
    internal void BeginFrame()
    {
        stamps.ShadeShared(GraphicsCard, runtime.Time, shadingForStamp);
        paint.Shader = null;
    }

    /// <summary>Lets go of the shaders of pictures that were not drawn lately, whose pixels they hold.</summary>
    internal void EndFrame()
    {
        stamps.EndFrame();
        if (frame - rehearsedIn > FramesRehearsalIsKept)
            ForgetRehearsal();
        if (++frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (image, shader) in unitShaders)
        {
            if (shader.LastUsed >= frame - FramesBetweenSweeps)
                continue;
            shader.Dispose();
            unitShaders.Remove(image);
        }
    }

    // Given in pixels, all meshes share one GPU program, however they are turned and scaled.
    /// <param name="keepsAlpha">The paint is left as opaque as it is, like that of the same shader over a rectangle.</param>
    /// <param name="leavesOutCovered">Rows that something drawn later covers are left out.</param>
    private void DrawTriangles(
        Span<SKPoint> corners,
        ReadOnlySpan<SKPoint> uvs,
        ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> triangles,
        bool keepsAlpha = false,
        bool leavesOutCovered = false
    )
    {
        var matrix = Canvas.TotalMatrix;
        matrix.MapPoints(corners, corners);
        Canvas.ResetMatrix();
        if (!keepsAlpha)
            AvoidOpaquePaint();
        if ((leavesOutCovered ? Uncovered() : null) is { } bands)
            foreach (var rows in bands)
            {
                ClipToRows(rows);
                NativeCanvas.DrawTriangles(Canvas, corners, uvs, colors, triangles, paint);
                Canvas.Restore();
            }
        else
            NativeCanvas.DrawTriangles(Canvas, corners, uvs, colors, triangles, paint);
        Canvas.SetMatrix(matrix);
    }

    /// <summary>An opaque picture in opaque paint hides what lies under it, which need not be read then.</summary>
    private bool OverwritesWith(SKImage? image) =>
        image?.AlphaType == SKAlphaType.Opaque
        && paint is { BlendMode: SKBlendMode.SrcOver, Color.Alpha: byte.MaxValue };

    private void AvoidOpaquePaint() =>
        paint.ColorF = paint.ColorF.WithAlpha(MathF.Min(paint.ColorF.Alpha, NearlyOpaque));

    private void TintImage(SKImage image, Color tint)
    {
        if (!image.IsAlphaOnly && tint is not { R: >= 1, G: >= 1, B: >= 1 })
            NativeCanvas.SetColorFilter(paint, TintFilter(tint.WithAlpha(1).ToSkia()));
    }

    private void DrawImage(PictureImage picture, Color tint)
    {
        var (image, ink, sides, _, faint, _) = picture;
        var place = picture.Place;
        var size = new Vector2(place.Width, place.Height);
        TintImage(image, tint);
        if (sides is { } slanted && image.AlphaType != SKAlphaType.Opaque)
        {
            DrawBetween(image, ink, slanted);
            return;
        }

        // A backdrop covers the screen pixel for pixel, and without a graphics card blending and filtering it is dear.
        bool isOpaque = image.AlphaType == SKAlphaType.Opaque;
        bool overwrites = OverwritesWith(image);
        if (overwrites)
            paint.BlendMode = SKBlendMode.Src;
        else
            AvoidOpaquePaint();
        if (faint is not null && (ink = SKRectI.Intersect(ink, faint.Within(ink, paint.ColorF.Alpha))).IsEmpty)
            return;

        // In quite opaque paint, a picture that overwrites would have a program of its own on the graphics card, beside
        // the one of a picture put in at the paint's opacity, as additive ones and stamps are. The card takes the
        // opacity in steps of 1/255, so the pixels stay the same.
        if (overwrites && GraphicsCard is not null)
            AvoidOpaquePaint();
        var box = new SKRect(ink.Left / size.X, ink.Top / size.Y, ink.Right / size.X, ink.Bottom / size.Y);
        var sampling = isOpaque && FitsPixels(size) ? SKSamplingOptions.Default : Smooth;
        var source = SKRectI.Create(place.Left + ink.Left, place.Top + ink.Top, ink.Width, ink.Height);
        if (Uncovered() is not { } bands)
        {
            Canvas.DrawImage(image, source, box, sampling, paint);
            return;
        }
        foreach (var rows in bands)
        {
            ClipToRows(rows);
            Canvas.DrawImage(image, source, box, sampling, paint);
            Canvas.Restore();
        }
    }

    /// <summary>Draws only what lies between the ink's slanted sides, with the canvas on the picture's unit square.</summary>
    private void DrawBetween(SKImage image, SKRectI ink, InkSides sides)
    {
        Span<Vector2> outline = stackalloc Vector2[MostOutlineCorners];
        int count = sides.Outline(outline, ink);
        var size = new Vector2(image.Width, image.Height);
        for (int i = 0; i < sideCorners.Length; i++)
        {
            var place = outline[Math.Min(i, count - 1)] / size;
            sideCorners[i] = sidePlaces[i] = new(place.X, place.Y);
        }
        paint.Shader = UnitShader(image);
        DrawTriangles(sideCorners, sidePlaces, null, FanTriangles[count]);
        paint.Shader = null;
    }

    private bool FitsPixels(Vector2 size) =>
        Canvas.TotalMatrix is { SkewX: 0, SkewY: 0 } matrix
        && MathF.Abs(matrix.ScaleX - size.X) < 0.01f
        && MathF.Abs(matrix.ScaleY - size.Y) < 0.01f;

    private void DrawMaterial(Material material, SKImage? image, Color tint, Vector2 size)
    {
        var program = ProgramOf(material);
        var texture =
            !program.ReadsPicture || image is null ? null
            : image.IsAlphaOnly ? WhitenedShader(image)
            : UnitShader(image);
        var look = new ShadedLook(material, texture, tint, Color.White.Faded(tint.A * Alpha).ToSkia(), size);
        paint.Color = look.Paint;
        if (material.IsOpaque && OverwritesWith(image))
            paint.BlendMode = SKBlendMode.Src;
        float time = (float)runtime.Time.Total;
        if (material.Ring is { } ring)
        {
            Shading(look, time);
            DrawRing(ring.Inner, ring.Outer);
            paint.Shader = null;
            return;
        }
        if (material.Slant is { } slant)
        {
            Shading(look, time);
            var matrix = Canvas.TotalMatrix;
            float beyond = 2 * slant.Pixels / float.Hypot(matrix.ScaleX, matrix.SkewY);
            DrawSlanted(MathF.Min(1, slant.Top + beyond), MathF.Min(1, slant.Bottom + beyond));
            paint.Shader = null;
            return;
        }
        float margin = (1 - material.Reach) / 2;
        var rect = SKRect.Create(margin, margin, material.Reach, material.Reach);
        // A mapped look may be drawn in several parts of one frame, each mapped its own way.
        if (!isRehearsing && material.Mapping is null && stamps.TryDraw(Canvas, rect, look, paint.BlendMode, time))
            return;
        Canvas.DrawRect(rect, ShadingOverRect(look, time));
        paint.Shader = null;
    }

    private ShaderProgram ProgramOf(Material material) => runtime.Shaders[material.Path];

    /// <summary>Sets the paint's colour and shader to those of the look at the time.</summary>
    private SKPaint Shading(ShadedLook look, float time)
    {
        paint.Color = look.Paint;
        ProgramOf(look.Material).Apply(paint, look.Material, look.Texture, look.Tint, look.Size, time);
        return paint;
    }

    /// <summary>
    /// Shading for a rectangle. The graphics card's program for a rectangle of opaque paint is not the one for a fading
    /// rectangle, so there the paint is never quite opaque: a look that is shown both ways, such as the water of a world
    /// that dissolves in, then has one program. The card takes a rectangle's opacity in steps of 1/255, so its pixels
    /// stay the same, as they would not without a card.
    /// </summary>
    private SKPaint ShadingOverRect(ShadedLook look, float time)
    {
        Shading(look, time);
        if (GraphicsCard is not null)
            AvoidOpaquePaint();
        return paint;
    }

    /// <summary>Fills a ring about the middle of the unit square, with the paint's shader at each point's own place.</summary>
    /// <param name="inner">The polygon within goes no farther from the middle than this share of half the square.</param>
    /// <param name="outer">The polygon without holds the circle this far from the middle.</param>
    private void DrawRing(float inner, float outer)
    {
        float beyond = outer / MathF.Cos(MathF.PI / RingCorners);
        for (int i = 0; i < RingCorners; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / RingCorners);
            ringCorners[2 * i] = ringPlaces[2 * i] = new(0.5f + 0.5f * inner * cos, 0.5f + 0.5f * inner * sin);
            ringCorners[2 * i + 1] = ringPlaces[2 * i + 1] = new(
                0.5f + 0.5f * beyond * cos,
                0.5f + 0.5f * beyond * sin
            );
        }
        DrawTriangles(ringCorners, ringPlaces, null, RingTriangles, keepsAlpha: true);
    }

    /// <summary>Fills what lies between two sides that slant alike about the middle of the unit square.</summary>
    private void DrawSlanted(float top, float bottom)
    {
        ReadOnlySpan<Vector2> outline =
        [
            new(0.5f - 0.5f * top, 0),
            new(0.5f + 0.5f * top, 0),
            new(0.5f + 0.5f * bottom, 1),
            new(0.5f - 0.5f * bottom, 1),
        ];
        for (int i = 0; i < sideCorners.Length; i++)
        {
            var place = outline[Math.Min(i, outline.Length - 1)];
            sideCorners[i] = sidePlaces[i] = new(place.X, place.Y);
        }
        DrawTriangles(sideCorners, sidePlaces, null, FanTriangles[outline.Length], keepsAlpha: true);
    }

    private nint TintFilter(SKColor tint)
    {
        if (tintFilters.TryGetValue(tint, out nint filter))
            return filter;
        if (tintFilters.Count >= MostTintFilters)
            ClearTintFilters();
        return tintFilters[tint] = NativeCanvas.NewTintFilter(tint);
    }

    private void ClearTintFilters()
    {
        // A paint that still has one holds a reference of its own.
        foreach (var (_, filter) in tintFilters)
            NativeCanvas.ReleaseColorFilter(filter);
        tintFilters.Clear();
    }

    private sealed class ImageShader(SKShader shader) : IDisposable
    {
        public SKShader Shader => shader;
        public SKShader? Whitened { get; set; }
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Whitened?.Dispose();
            shader.Dispose();
        }
    }
}
