/*
 * Checks that leaving out the faintest edge of a picture changes nothing that can be seen. The
 * same glow is captured twice over a grey ground, once alone and once with strong marks in its
 * corners that force the whole box to be drawn. The two are compared pixel by pixel, and a third
 * capture of the marks alone tells which pixels to pass over.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Tests.Drawing;

public class FaintInkTests
{
    private const string Glow = """
        <radialGradient id="g"><stop stop-color="#ffd8a0"/><stop offset=".5" stop-color="#ffd8a0" stop-opacity=".3"/>
        <stop offset="1" stop-color="#ffd8a0" stop-opacity="0"/></radialGradient><circle cx="64" cy="64" r="64" fill="url(#g)"/>
        """;

    // Strong pixels in every corner leave nothing faint enough to be left out, so the whole box is drawn.
    private const string Corners = """
        <rect width="3" height="3" fill="#fff"/><rect x="125" width="3" height="3" fill="#fff"/>
        <rect y="125" width="3" height="3" fill="#fff"/><rect x="125" y="125" width="3" height="3" fill="#fff"/>
        """;

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.03f, true)]
    [InlineData(0.12f, false)]
    [InlineData(0.5f, true)]
    public void A_faint_glow_drawn_without_what_rounds_to_nothing_leaves_every_pixel_as_drawn_whole(
        float opacity,
        bool additive
    )
    {
        using var glow = Capture(Glow, opacity, additive);
        using var boxed = Capture(Glow + Corners, opacity, additive);
        // Drawn at full opacity whatever the glow's, so that the marks stand out from the grey as
        // strongly as they can.
        using var corners = Capture(Corners, 1, additive);
        int differing = 0;
        for (int y = 0; y < glow.Height; y++)
        for (int x = 0; x < glow.Width; x++)
            if (Difference(glow.GetPixel(x, y), boxed.GetPixel(x, y)) > 1 && !NearCorners(corners, x, y))
                differing++;
        Assert.Equal(0, differing);
        // Without this the test would also pass if the glow were not drawn at all. Even at an
        // opacity of 0.01 its middle lifts the grey's red from 96 by about 1.6.
        Assert.NotEqual(Grey, glow.GetPixel(glow.Width / 2, glow.Height / 2));
    }

    private static readonly SKColor Grey = new(96, 96, 96);

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private static SKBitmap Capture(string shapes, float opacity, bool additive)
    {
        // The grey square is larger than the screen, so untouched pixels are exactly Grey, which
        // NearCorners relies on. It also leaves room above 96 for added light to show.
        using var stage = new Stage(
            new Camera(),
            new Sprite { Size = new(200), Color = new(96 / 255f, 96 / 255f, 96 / 255f) },
            new Sprite
            {
                Picture = new("glow"),
                Size = new(90),
                Rotation = 20,
                IsAdditive = additive,
                Color = Color.White.WithAlpha(opacity),
                SortingOrder = 1,
            }
        );
        stage.AddContent(
            "glow.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">{shapes}</svg>"""
        );
        using var image = stage.Runtime.Capture(270);
        return SKBitmap.FromImage(image);
    }

    /// <summary>The corners' own ink, and the smoothing round it, is where the two pictures differ.</summary>
    private static bool NearCorners(SKBitmap corners, int x, int y)
    {
        // Looks at the 7 by 7 pixels around the point, cut off at the bitmap's edges, since
        // smoothing spreads a mark slightly beyond its own pixels.
        for (int dy = -3; dy <= 3; dy++)
        for (int dx = -3; dx <= 3; dx++)
            if (
                x + dx >= 0
                && y + dy >= 0
                && x + dx < corners.Width
                && y + dy < corners.Height
                && corners.GetPixel(x + dx, y + dy) != Grey
            )
                return true;
        return false;
    }
}
