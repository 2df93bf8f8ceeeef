using SkiaSharp;
using Topten.RichTextKit;

namespace Sonvale.Engine.Typography;

/// <summary>
/// The ten digits of a script shaped once at one size, with the spacing of every pair of them, so that a number that
/// changes every frame is drawn glyph by glyph with no new layout, exactly where a layout of its own would put it.
/// </summary>
/// <remarks>Only one line that fits its box at the full size is drawn this way; a number that would shrink is not.</remarks>
public sealed class ShapedDigits : IDisposable
{
    private const int Count = 10;

    // One glyph each, at the origin.
    private readonly SKTextBlob[] glyphs;

    // How far the digit in the row moves the next one in the column.
    private readonly float[,] advances;
    private readonly float[] lastAdvances;
    private readonly float[] rises;
    private readonly Line line;

    private ShapedDigits(SKTextBlob[] glyphs, float[,] advances, float[] lastAdvances, float[] rises, Line line)
    {
        this.glyphs = glyphs;
        this.advances = advances;
        this.lastAdvances = lastAdvances;
        this.rises = rises;
        this.line = line;
    }

    /// <summary>Shapes the digits that run from <paramref name="zero"/>; none when one of them is not a glyph of its own.</summary>
    /// <param name="request">The text's request, whose own text does not matter.</param>
    public static ShapedDigits? Create(in TextRequest request, char zero)
    {
        var single = new Shape[Count];
        float[,] advances = new float[Count, Count];
        lock (TextLayout.Shaper)
        {
            for (int digit = 0; digit < Count; digit++)
            {
                if (Shape.Of(request, $"{(char)(zero + digit)}", 1) is not { } shape)
                    return null;
                single[digit] = shape;
            }
            for (int first = 0; first < Count; first++)
            for (int second = 0; second < Count; second++)
            {
                string pair = $"{(char)(zero + first)}{(char)(zero + second)}";
                if (Shape.Of(request, pair, 2) is not { } shape || shape.Line != single[0].Line)
                    return null;
                advances[first, second] = shape.Positions[1].X - shape.Positions[0].X;
            }
        }
        return new ShapedDigits(
            [.. single.Select(shape => shape.Glyph)],
            advances,
            [.. single.Select(shape => shape.Width)],
            [.. single.Select(shape => shape.Positions[0].Y)],
            single[0].Line
        );
    }

    /// <summary>
    /// Draws the number in the box as a layout of the same request would, and says whether it could: a number wider
    /// than its box is left to a layout of its own.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKPaint paint, long value, in TextRequest request)
    {
        Span<int> digits = stackalloc int[20];
        int length = DigitsOf(value, digits);
        digits = digits[..length];
        if (length == 0)
            return false;

        float width = 0;
        for (int i = 0; i < length - 1; i++)
            width += advances[digits[i], digits[i + 1]];
        width += lastAdvances[digits[^1]];
        if (width > request.Box.X + ShapedText.Tolerance || line.Height > request.Box.Y + ShapedText.Tolerance)
            return false;

        // The sums are those of the layout, term by term, so that every glyph falls on the same fraction of a pixel.
        var anchor = new Vector2((int)request.Alignment % 3, (int)request.Alignment / 3) / 2;
        float top = (request.Box.Y - line.Height) * anchor.Y;
        float shift = (request.Box.X - width) * anchor.X - line.Left;
        float drop = top + line.Baseline - line.ShaperTop - line.ShaperBaseline;
        float x = line.Start;
        for (int i = 0; i < length; i++)
        {
            int digit = digits[i];
            canvas.DrawText(glyphs[digit], x + shift, rises[digit] + drop, paint);
            if (i < length - 1)
                x += advances[digit, digits[i + 1]];
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var glyph in glyphs)
            glyph.Dispose();
    }

    /// <summary>The decimal digits of a count, first to last; none for a negative one.</summary>
    private static int DigitsOf(long value, Span<int> digits)
    {
        if (value < 0)
            return 0;
        int length = 0;
        do
        {
            digits[length++] = (int)(value % 10);
            value /= 10;
        } while (value > 0);
        digits[..length].Reverse();
        return length;
    }

    /// <summary>The placing of the one line, which is the same for every digit.</summary>
    private readonly record struct Line(
        float Start,
        float Left,
        float Height,
        float Baseline,
        float ShaperTop,
        float ShaperBaseline
    );

    /// <summary>A few digits shaped as one run of one typeface.</summary>
    private sealed record Shape(SKTextBlob Glyph, SKPoint[] Positions, float Width, Line Line)
    {
        public static Shape? Of(in TextRequest request, string digits, int glyphCount)
        {
            var text = new MarkedText(request with { Text = digits });
            var shaped = new ShapedText(text, request with { Text = digits, Wrap = false }, request.Size);
            if (shaped.Lines is not [var line] || line.Shaped.Runs is not [var run])
                return null;
            if (run.RunKind != FontRunKind.Normal || run.Glyphs.Length != glyphCount)
                return null;
            var positions = run.GlyphPositions.ToArray();
            var placing = new Line(
                positions[0].X,
                line.Left,
                line.Height,
                line.Baseline,
                line.Shaped.YCoord,
                line.Shaped.BaseLine
            );
            using var builder = new SKTextBlobBuilder();
            using var font = TextLayout.FontOf(run);
            builder.AddPositionedRun(run.Glyphs.AsSpan()[..1], font, [new SKPoint(0, 0)]);
            return builder.Build() is { } glyph ? new Shape(glyph, positions, line.Width, placing) : null;
        }
    }
}
