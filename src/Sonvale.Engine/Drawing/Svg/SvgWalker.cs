/*
 * Walks a parsed SVG tree and paints it on a Skia canvas. The constructor indexes the whole tree
 * by id before anything is drawn, so an element can refer to one that comes later. Draw then
 * recurses: each element adds its style, transform, clip and layer to what it inherits, and
 * restores the canvas afterwards for its siblings. Blurs has its final value only once drawing is
 * done.
 */
using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>Draws the elements of one SVG document on a canvas.</summary>
internal sealed class SvgWalker
{
    /// <summary>
    /// A mitred corner sharper than about 29 degrees would reach beyond four stroke widths, and is
    /// bevelled instead.
    /// </summary>
    private const float MiterLimit = 4;

    private readonly Dictionary<string, SvgElement> named = [];
    private readonly SKCanvas canvas;

    public SvgWalker(SvgElement root, SKCanvas canvas)
    {
        this.canvas = canvas;
        Index(root);
    }

    /// <summary>Whether a layer drawn so far is blurred.</summary>
    public bool Blurs { get; private set; }

    public void Draw(SvgElement element, SvgStyle inherited)
    {
        string kind = element.Name;
        // Definitions paint nothing where they stand; they take effect through Find, when
        // something refers to them.
        if (kind is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "filter" or "title" or "desc")
            return;
        var style = inherited.Within(element);
        int depth = canvas.Save();
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
            Clip(Find(clip));
        // The layer opens after the clip, so the clip also cuts what a blur spreads outwards.
        BeginLayer(element.Number("opacity", 1), element.Text("filter"));
        switch (kind)
        {
            case "svg" or "g":
                foreach (var child in element.Children)
                    Draw(child, style);
                break;
            case "use":
                canvas.Translate(element.Number("x"), element.Number("y"));
                Draw(Find(element.Text("xlink:href") ?? element.Text("href") ?? ""), style);
                break;
            default:
                DrawShape(element, style);
                break;
        }
        // Undoes the layer too, if one was opened, which is when its opacity and blur are applied.
        canvas.RestoreToCount(depth);
    }

    private void Index(SvgElement element)
    {
        element.RefuseUnknownAttributes();
        // Of two elements with the same id, the later in document order wins.
        if (element.Text("id") is { } id)
            named[id] = element;
        element.Children.ForEach(Index);
    }

    /// <param name="reference">"#name" or "url(#name)".</param>
    private SvgElement Find(string reference) =>
        named.GetValueOrDefault(reference[(reference.IndexOf('#') + 1)..].TrimEnd(')'))
        ?? throw new InvalidDataException($"The picture has no {reference}.");

    private void Clip(SvgElement clipPath)
    {
        if (clipPath.Children is not [var shape])
            throw SvgAttributes.Unsupported("a clip path of more than one shape");
        using var outline = SvgShapes.Outline(shape);
        // The shape does not pass through Draw here, so its own transform has to be applied by
        // hand.
        outline.Transform(shape.Transform());
        canvas.ClipPath(outline, antialias: true);
    }

    private void BeginLayer(float opacity, string? filter)
    {
        // A layer fades its content as one: at 0.5, overlapping shapes in a group do not show
        // through each other.
        if (opacity >= 1 && filter is null)
            return;
        using var blur = filter is null ? null : Blur(Find(filter));
        Blurs |= blur is not null;
        using var paint = new SKPaint { ColorF = new(1, 1, 1, opacity), ImageFilter = blur };
        canvas.SaveLayer(paint);
    }

    // The filter's region is not applied: a blur always fades out in full.
    private static SKImageFilter Blur(SvgElement filter) =>
        filter.Children is [var only] && only.Numbers("stdDeviation") is [_, ..] deviation
            ? SKImageFilter.CreateBlur(deviation[0], deviation[^1])
            : throw SvgAttributes.Unsupported("a filter other than one Gaussian blur");

    private void DrawShape(SvgElement shape, SvgStyle style)
    {
        using var outline = SvgShapes.Outline(shape);
        using var paint = new SKPaint { IsAntialias = true };
        Paint(outline, paint, style.Fill, style.FillOpacity);
        // Skia would draw a width of 0 as a hairline.
        if (style.StrokeWidth <= 0)
            return;

        using var dashes = style.Dashes is null ? null : SKPathEffect.CreateDash(style.Dashes, 0);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = style.StrokeWidth;
        paint.StrokeCap = style.Cap;
        paint.StrokeJoin = style.Join;
        paint.StrokeMiter = MiterLimit;
        paint.PathEffect = dashes;
        Paint(outline, paint, style.Stroke, style.StrokeOpacity);
    }

    private void Paint(SKPath outline, SKPaint paint, string ink, float opacity)
    {
        if (ink == SvgStyle.None)
            return;
        using var gradient = ink.StartsWith("url(", StringComparison.Ordinal)
            ? SvgShapes.Gradient(Find(ink), outline.TightBounds, opacity)
            : null;
        paint.Shader = gradient;
        // A gradient already carries the opacity, and Skia takes only the alpha of the colour
        // beside a shader, so opaque black leaves it unchanged.
        paint.Color = gradient is null ? SvgAttributes.ParseColor(ink, opacity) : SKColors.Black;
        canvas.DrawPath(outline, paint);
    }
}
