using SkiaSharp;
using Topten.RichTextKit;

namespace Sonvale.Engine.Typography;

/// <summary>A text fitted into its box and ready to draw. The box's top left is the origin, and y points down.</summary>
public sealed class TextLayout : IDisposable
{
    // The shaper shares its buffers and fonts between all texts.
    internal static readonly Lock Shaper = new();

    private readonly SKTextBlob? glyphs;
    private readonly Vector2[] cursors;
    private readonly float[] lineHeights;

    private TextLayout(MarkedText text, ShapedText shaped, in TextRequest request)
    {
        Size = shaped.Size;
        FontSize = shaped.FontSize;
        Fits = shaped.Fits;
        HasMissingGlyphs = text.HasMissingGlyphs;
        lineHeights = [.. shaped.Lines.Select(line => line.Height)];

        var anchor = new Vector2((int)request.Alignment % 3, (int)request.Alignment / 3) / 2;
        float top = (request.Box.Y - Size.Y) * anchor.Y;
        cursors = new Vector2[text.CharacterCount + 1];
        cursors[^1] = new Vector2(request.Box.X * anchor.X, top);

        using var builder = new SKTextBlobBuilder();
        foreach (var line in shaped.Lines)
        {
            float shift = (request.Box.X - line.Width) * anchor.X - line.Left;
            foreach (var run in line.Shaped.Runs)
            {
                NoteCursors(text, run, new Vector2(shift, top + line.Top));
                if (run.RunKind == FontRunKind.Normal)
                    AddGlyphs(
                        builder,
                        run,
                        new SKPoint(shift, top + line.Baseline - line.Shaped.YCoord - line.Shaped.BaseLine)
                    );
            }
        }
        glyphs = builder.Build();
    }

    /// <summary>The width of the widest line and the height of all lines.</summary>
    public Vector2 Size { get; }

    /// <summary>The size that the text has shrunk to.</summary>
    public float FontSize { get; }

    /// <summary>Whether the text lies within its box with no word broken.</summary>
    public bool Fits { get; }

    public bool HasMissingGlyphs { get; }

    /// <summary>The length of the text without its tags.</summary>
    public int CharacterCount => cursors.Length - 1;

    public int LineCount => lineHeights.Length;

    public static TextLayout Create(in TextRequest request)
    {
        lock (Shaper)
        {
            var text = new MarkedText(request);
            return new TextLayout(text, TextFitting.Fit(text, request), request);
        }
    }

    /// <summary>Loads the shaper and the fonts, which takes many frames' time. It may be called on any thread.</summary>
    public static void WarmUp()
    {
        foreach (var font in new[] { Font.Regular, Font.Light, Font.Medium, Font.Bold })
            Create(new("Aa", font, 48, 24, 1, TextAnchor.MiddleCenter, true, new(100), "en")).Dispose();
    }

    /// <summary>The top of a character's leading edge; <see cref="CharacterCount"/> gives the end of the text.</summary>
    public Vector2 CursorPosition(int index) => cursors[Math.Clamp(index, 0, CharacterCount)];

    public float LineHeight(int line) => lineHeights[line];

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (glyphs is not null)
            canvas.DrawText(glyphs, 0, 0, paint);
    }

    public void Dispose() => glyphs?.Dispose();

    // Unhinted glyphs at fractional positions keep a text from trembling while it moves or grows.
    internal static SKFont FontOf(FontRun run) =>
        new(run.Typeface, run.Style.FontSize)
        {
            Subpixel = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    private static void AddGlyphs(SKTextBlobBuilder builder, FontRun run, SKPoint offset)
    {
        using var font = FontOf(run);
        var positions = run.GlyphPositions.ToArray();
        foreach (ref var position in positions.AsSpan())
            position += offset;
        builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
    }

    private void NoteCursors(MarkedText text, FontRun run, Vector2 offset)
    {
        for (int i = run.Start; i < run.End; i++)
        {
            var letter = text.Letters[i];
            cursors
                .AsSpan(letter.Index, letter.Rune.Utf16SequenceLength)
                .Fill(offset + new Vector2(run.GetXCoordOfCodePointIndex(i), 0));
        }
        if (run.End == text.Letters.Count)
            cursors[^1] = offset + new Vector2(run.GetXCoordOfCodePointIndex(run.End), 0);
    }
}
