/*
 * Checks that a number put together from digits shaped beforehand matches, byte for byte, the same
 * number laid out as a text. Draw renders both ways through the same transform onto equal
 * surfaces, and the pixels are compared. The second test covers numbers that do not fit, which
 * TryDraw must refuse so that the caller can use a layout.
 */
using SkiaSharp;
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.Tests.Typography;

public class ShapedDigitsTests
{
    /// <summary>
    /// The text is empty because the digits are shaped without it; each layout gets its own through
    /// a with expression.
    /// </summary>
    private static readonly TextRequest Score = new(
        "",
        Font.Regular,
        136,
        68,
        1,
        TextAnchor.MiddleCenter,
        false,
        new Vector2(540, 180),
        "en"
    );

    // Every pair of digits comes up, in numbers of each length, at whole and fractional places and a growing scale.
    [Theory]
    [InlineData('0', "en", 1, 0, 0)]
    [InlineData('0', "en", 1.0731f, 0.37f, 0.61f)]
    [InlineData('\u06F0', "fa", 1.03f, 0.5f, 0.25f)]
    public void A_number_drawn_from_its_digits_looks_as_its_own_layout(
        char zero,
        string language,
        float scale,
        float x,
        float y
    )
    {
        var request = Score with { Language = language };
        using var digits = ShapedDigits.Create(request, zero);
        Assert.NotNull(digits);
        long[] values = [0, 7, 10, 11, 47, 74, 100, 1_234, 98_765, 102_030, 555_555, 1_357_924, 8_642_086, 9_999_999];
        // The last two digits run through all pairs: 47 * 101 % 10 is 7, so pair 47 gives 1000 +
        // 70 + 4 = 1074.
        var numbers = values.Concat(Enumerable.Range(0, 100).Select(pair => 1000L + pair * 101 % 10 * 10 + pair / 10));
        foreach (long value in numbers)
        {
            // Moves each digit to the script's own: with a zero of U+06F0, 47 becomes U+06F4
            // U+06F7.
            string text = string.Concat($"{value}".Select(digit => (char)(zero + (digit - '0'))));
            using var layout = TextLayout.Create(request with { Text = text });
            // A layout that had shrunk would no longer be comparable with digits shaped at full
            // size.
            Assert.Equal(Score.Size, layout.FontSize);
            byte[] expected = Draw(canvas => layout.Draw(canvas, Ink), scale, x, y);
            byte[] drawn = Draw(canvas => Assert.True(digits.TryDraw(canvas, Ink, value, request)), scale, x, y);
            Assert.True(expected.SequenceEqual(drawn), $"{text} is drawn differently");
        }
    }

    [Fact]
    public void A_number_too_wide_for_its_box_is_left_to_a_layout_that_shrinks_it()
    {
        using var digits = ShapedDigits.Create(Score, '0')!;
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        Assert.True(digits.TryDraw(surface.Canvas, Ink, 1_234_567, Score));
        Assert.False(digits.TryDraw(surface.Canvas, Ink, 123_456_789_012, Score));
        // Two digits are narrow enough, but a box 100 high is too low for this size.
        Assert.False(digits.TryDraw(surface.Canvas, Ink, 12, Score with { Box = new(540, 100) }));
    }

    private static readonly SKPaint Ink = new() { Color = SKColors.White, IsAntialias = true };

    private static byte[] Draw(Action<SKCanvas> draw, float scale, float x, float y)
    {
        using var surface = SKSurface.Create(new SKImageInfo(600, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        // Moved before scaling, so the fractions stay fractions of a real pixel at each scale.
        surface.Canvas.Translate(30 + x, 10 + y);
        surface.Canvas.Scale(scale);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span points into memory owned by the image, so it is copied before the image is
        // disposed.
        return pixels.GetPixelSpan().ToArray();
    }
}
