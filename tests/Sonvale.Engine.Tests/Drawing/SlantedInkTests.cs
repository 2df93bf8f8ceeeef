/*
 * Compares a beam with slanted sides against the same beam with two specks of ink added in its top
 * corners, which make the whole box be drawn. Capture draws both in the same pose, turn and
 * blending. Each pixel must then agree to within one step of a channel, unless NearCorners finds
 * it close to a speck.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Tests.Drawing;

public class SlantedInkTests
{
    private const string Beam = """<path fill="#fff" fill-opacity=".6" d="M24 0 40 0 64 128 0 128Z"/>""";

    // Ink in both top corners leaves no slanted sides, so the whole box is drawn.
    private const string Corners =
        """<rect width="2" height="2" fill="#fff"/><rect x="62" width="2" height="2" fill="#fff"/>""";

    [Theory]
    [InlineData(0, false)]
    [InlineData(180, true)]
    [InlineData(30, true)]
    public void Drawing_between_the_slanted_sides_of_a_beam_leaves_every_pixel_as_drawing_the_whole_box_does(
        float turn,
        bool additive
    )
    {
        using var beam = Capture(Beam, turn, additive);
        using var boxed = Capture(Beam + Corners, turn, additive);
        int differing = 0;
        for (int y = 0; y < beam.Height; y++)
        for (int x = 0; x < beam.Width; x++)
            if (Difference(beam.GetPixel(x, y), boxed.GetPixel(x, y)) > 1 && !NearCorners(boxed, x, y))
                differing++;
        Assert.Equal(0, differing);
        // Two blank captures would agree as well, so the middle has to show the beam.
        Assert.NotEqual(SKColors.Black, beam.GetPixel(beam.Width / 2, beam.Height / 2));
    }

    /// <summary>The places in the picture are rounded a little differently, by one step of a channel at most.</summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private static SKBitmap Capture(string shapes, float turn, bool additive)
    {
        using var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Picture = new("beam"),
                Size = new(40, 80),
                Rotation = turn,
                IsAdditive = additive,
                Color = new(1, 0.5f, 0.2f),
            }
        );
        // The content goes in after the sprite that names it, but before the capture that draws
        // it.
        stage.AddContent(
            "beam.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 128">{shapes}</svg>"""
        );
        using var image = stage.Runtime.Capture(270);
        return SKBitmap.FromImage(image);
    }

    /// <summary>The corners' own ink, and the smoothing round it, is where the two pictures differ.</summary>
    private static bool NearCorners(SKBitmap boxed, int x, int y)
    {
        // Searches the 7 by 7 pixels around the point and skips places beyond the bitmap, which
        // GetPixel must not be asked for.
        for (int dy = -3; dy <= 3; dy++)
        for (int dx = -3; dx <= 3; dx++)
            if (
                x + dx >= 0
                && y + dy >= 0
                && x + dx < boxed.Width
                && y + dy < boxed.Height
                && IsCorner(boxed.GetPixel(x + dx, y + dy))
            )
                return true;
        return false;
    }

    /// <summary>
    /// Red alone tells a speck from the beam: the tint keeps red in full, so an opaque speck nears
    /// 255, while the beam at .6 opacity over black reaches about 153.
    /// </summary>
    private static bool IsCorner(SKColor pixel) => pixel.Red > 200;
}
