/*
 * Searches for the font size and line breaks of a text by shaping it repeatedly and checking Fits.
 * Fit first shrinks the text as far as needed; if wrapping then added lines, it tries to keep only
 * the written ones, and otherwise evens out centred text. Each trial shapes the whole text anew,
 * so both searches halve their range and stop at a coarse precision.
 */
namespace Sonvale.Engine.Typography;

/// <summary>Chooses the size and the line breaks with which a text looks best in its box.</summary>
internal static class TextFitting
{
    private const float SmallestShareForWrittenLines = 0.82f;
    private const float WidthPrecision = 8;

    public static ShapedText Fit(MarkedText text, in TextRequest request)
    {
        var shaped = ShrinkToFit(text, request);
        int writtenLines = 1 + text.Letters.Count(letter => letter.Rune.Value == '\n');
        if (!shaped.Fits || shaped.Lines.Count <= writtenLines)
            return shaped;

        // Lines that the writer broke are worth a slightly smaller size.
        if (writtenLines > 1 && request.MinSize > 0)
        {
            // With Size 50 and MinSize 20 this is 41, so unwrapped text may lose at most 18
            // percent; a MinSize of 45 would win instead.
            float smallest = MathF.Max(request.MinSize, request.Size * SmallestShareForWrittenLines);
            if (ShrinkToFit(text, request with { Wrap = false, MinSize = smallest }) is { Fits: true } unwrapped)
                return unwrapped;
        }
        return request.Alignment is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter
            ? Balance(text, request, shaped)
            : shaped;
    }

    private static ShapedText ShrinkToFit(MarkedText text, in TextRequest request)
    {
        var best = new ShapedText(text, request, request.Size);
        if (best.Fits || request.MinSize <= 0 || request.MinSize >= request.Size)
            return best;

        // From here best is the largest size known to fit and tooLarge one that does not. Between
        // 24 and 48 the first trial is 36, then 42 or 30. If even MinSize fails, it is returned
        // with Fits false.
        best = new ShapedText(text, request, request.MinSize);
        float tooLarge = request.Size;
        while (best.Fits && tooLarge - best.FontSize > 1)
        {
            var trial = new ShapedText(text, request, (best.FontSize + tooLarge) / 2);
            if (trial.Fits)
                best = trial;
            else
                tooLarge = trial.FontSize;
        }
        return best;
    }

    /// <summary>The narrowest setting with no more lines, which leaves no word alone on the last.</summary>
    private static ShapedText Balance(MarkedText text, in TextRequest request, ShapedText best)
    {
        float tooNarrow = best.Size.X / 2;
        float wideEnough = best.Size.X;
        while (wideEnough - tooNarrow > WidthPrecision)
        {
            float width = (tooNarrow + wideEnough) / 2;
            // The narrowed box only moves the line breaks; TextLayout still aligns the result in
            // the full box.
            var trial = new ShapedText(text, request with { Box = request.Box with { X = width } }, best.FontSize);
            if (trial.Fits && trial.Lines.Count == best.Lines.Count)
                (best, wideEnough) = (trial, width);
            else
                tooNarrow = width;
        }
        return best;
    }
}
