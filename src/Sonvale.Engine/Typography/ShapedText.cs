/*
 * Shapes a MarkedText at one font size, breaks it into lines and judges whether the result fits
 * the request's box. The constructor does all the work: it feeds the letters to a RichTextKit
 * block as styled runs, then stacks the resulting lines by em-based heights. The typefaces are
 * those MarkedText chose, so the library's own font mapping and fallback are overridden. Callers
 * hold TextLayout.Shaper while constructing one.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Sonvale.Engine.Typography;

/// <summary>A text shaped and broken into lines at one size.</summary>
internal sealed class ShapedText
{
    // Lines are measured in ems and not by the fonts' own metrics, which differ so much between
    // scripts that one box could not serve every language.
    private const float LineHeightInEms = 1.25f;
    private const float TallLineHeightInEms = 1.45f;
    private const float BaselineInEms = 0.975f;
    /// <summary>
    /// ShapedDigits.TryDraw uses the same slack, so both ways of drawing agree on what fits.
    /// </summary>
    internal const float Tolerance = 0.5f;

    private readonly TextBlock block = new()
    {
        FontMapper = new ChosenTypefaces(),
        Alignment = TextAlignment.Left,
        BaseDirection = TextDirection.Auto,
    };

    /// <summary>
    /// The matcher is a process-wide setting; finding nothing, it keeps the shaper from replacing a
    /// chosen typeface.
    /// </summary>
    static ShapedText() => FontFallback.CharacterMatcher = new NoFallback();

    public ShapedText(MarkedText text, in TextRequest request, float fontSize)
    {
        FontSize = fontSize;
        if (request.Wrap && request.Box.X > 0)
            block.MaxWidth = request.Box.X + Tolerance;
        // Tagged sizes shrink in proportion: 48 shaped at 36 scales by 0.75, so a tag of 24 gives
        // 18.
        AddLetters(text, request.Size > 0 ? fontSize / request.Size : 0);

        float spacing = request.LineSpacing > 0 ? request.LineSpacing : 1;
        // Spacing 1 gives 1.25 ems, raised to 1.45 for tall scripts; spacing 1.2 gives 1.5, which
        // already exceeds that.
        float pitch = Math.Max(LineHeightInEms * spacing, text.IsTall ? TallLineHeightInEms : 0);
        float top = 0;
        bool breaksWord = false;
        foreach (var line in block.Lines)
        {
            // Trailing spaces are runs of another kind, and must not widen the line or shift its
            // alignment.
            var visible = line.Runs.Where(run => run.RunKind == FontRunKind.Normal).ToArray();
            float left = visible.Length > 0 ? visible.Min(run => run.XCoord) : 0;
            float width = visible.Sum(run => run.Width);
            float em = line.Runs.Count > 0 ? line.Runs.Max(run => run.Style.FontSize) : fontSize;
            Lines.Add(new Line(line, left, width, top, em * LineHeightInEms, top + em * BaselineInEms));
            // The last line counts at its plain height, without spacing: two lines of 48 at
            // spacing 1.2 take 72 + 60 = 132.
            Size = new Vector2(Math.Max(Size.X, width), top + em * LineHeightInEms);
            top += em * pitch;
            // Line starts count code points, which match indices in Letters because AddLetters
            // adds one code point per letter.
            breaksWord |= text.IsInsideWord(line.Start);
        }
        if (Lines.Count == 0)
            Size = new Vector2(0, fontSize * LineHeightInEms);
        Fits = !breaksWord && Size.X <= request.Box.X + Tolerance && Size.Y <= request.Box.Y + Tolerance;
    }

    /// <summary>One line; <c>Left</c> is where its glyphs begin in the shaper's own coordinates.</summary>
    public readonly record struct Line(
        TextLine Shaped,
        float Left,
        float Width,
        float Top,
        float Height,
        float Baseline
    );

    public List<Line> Lines { get; } = [];
    public float FontSize { get; }
    public Vector2 Size { get; }
    public bool Fits { get; }

    private void AddLetters(MarkedText text, float scale)
    {
        var letters = text.Letters;
        // Neighbours of equal typeface and size go in as one run, so that joiners are shaped with
        // the letters around them.
        for (int start = 0, end = 0; start < letters.Count; start = end)
        {
            var (_, typeface, size, _) = letters[start];
            while (end < letters.Count && letters[end].Typeface == typeface && letters[end].Size == size)
                end++;
            string run = string.Concat(letters[start..end].Select(letter => letter.Rune));
            block.AddText(run, new ChosenStyle(typeface) { FontSize = size * scale });
        }
    }

    private sealed class ChosenStyle(SKTypeface typeface) : Style
    {
        public SKTypeface Typeface => typeface;
    }

    private sealed class ChosenTypefaces : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            ((ChosenStyle)style).Typeface;
    }

    private sealed class NoFallback : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(
            string familyName,
            int weight,
            int width,
            SKFontStyleSlant slant,
            string[] bcp47,
            int character
        ) => null;
    }
}
