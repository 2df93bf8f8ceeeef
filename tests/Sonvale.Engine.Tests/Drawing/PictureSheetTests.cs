/*
 * Checks that a size of a picture taken from a shared sheet has the same pixels as that size
 * painted by itself. Two of the tests ask a VectorPicture for an image twice, once without and
 * once with a range of sizes, and compare what comes back; the range is what lets ImageFor use a
 * sheet. The remaining test counts allocations once the sheet is painted. Where a sheet cannot
 * hold the size or shape, both calls must give the very same image.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Tests.Drawing;

public class PictureSheetTests
{
    // Ink up to every edge, so that a size that took its neighbour's pixels, or a wrong margin, shows.
    private const string Glow = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><radialGradient id="g" cx=".3">
        <stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity=".2"/></radialGradient>
        <rect width="64" height="64" fill="url(#g)"/></svg>
        """;

    private const string Leaf = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 40"><linearGradient id="g">
        <stop stop-color="#f84"/><stop offset="1" stop-color="#4cf" stop-opacity=".5"/></linearGradient>
        <path fill="url(#g)" d="M0 0H64V40L20 30Z"/></svg>
        """;

    private const string Beam = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 128">
        <path fill="#fff" fill-opacity=".6" d="M24 0 40 0 64 128 0 128Z"/></svg>
        """;

    /// <summary>
    /// Smallest and largest size a sheet is asked to hold. The tests pick sizes inside it, except
    /// for 150, which lies beyond it.
    /// </summary>
    private static readonly (Vector2, Vector2) Range = (new(16), new(100));

    [Theory]
    [InlineData(Glow, SKColorType.Alpha8)]
    [InlineData(Leaf, SKColorType.Rgba8888)]
    public void Every_size_on_a_sheet_is_as_painted_alone_with_its_edges_repeated_round_it(string svg, SKColorType kind)
    {
        using var picture = new VectorPicture(svg, Color.White);
        var sheets = new HashSet<SKImage>();
        int sizes = 0;
        // Twenty sizes, each a tenth larger than the last, from 16 to about 97.9, so fractional
        // ones are tried too.
        for (float side = 16; side <= 100; side *= 1.1f)
        {
            var alone = picture.ImageFor(new(side), 0, graphicsCard: null)!.Value;
            var shared = picture.ImageFor(new(side), Range, 0, graphicsCard: null)!.Value;
            sheets.Add(shared.Image);
            Assert.Equal(kind, shared.Image.ColorType);
            Assert.Equal(alone.Ink, shared.Ink);
            foreach (float opacity in (ReadOnlySpan<float>)[0.01f, 0.05f, 1])
                Assert.Equal(alone.Faint!.Within(alone.Ink, opacity), shared.Faint!.Within(shared.Ink, opacity));

            // Smoothing reads one pixel beyond what is drawn, where a picture of its own repeats its edge.
            using var own = SKBitmap.FromImage(alone.Image);
            using var sheet = SKBitmap.FromImage(shared.Image);
            var place = shared.Place;
            Assert.Equal(new SKSizeI(own.Width, own.Height), place.Size);
            int wrong = 0;
            // From -1 to the width and height inclusive takes in a border one pixel wide. There
            // Clamp gives the nearest edge pixel of the lone image: at x = -1 the sheet must
            // repeat column 0.
            for (int y = -1; y <= own.Height; y++)
            for (int x = -1; x <= own.Width; x++)
            {
                var expected = own.GetPixel(Math.Clamp(x, 0, own.Width - 1), Math.Clamp(y, 0, own.Height - 1));
                wrong += sheet.GetPixel(place.Left + x, place.Top + y) == expected ? 0 : 1;
            }
            Assert.Equal(0, wrong);
            sizes++;
        }
        // One distinct image means that all sizes came from a single sheet. The count guards
        // against a loop that hardly ran.
        Assert.Single(sheets);
        Assert.True(sizes > 10);
    }

    [Fact]
    public void Drawing_from_a_sheet_once_it_is_painted_allocates_nothing()
    {
        using var picture = new VectorPicture(Glow, Color.White);
        // Paints the sheet before the counting starts. The loop's sizes run from 16.8 to 96, all
        // inside the range.
        picture.ImageFor(new(40), Range, 0, graphicsCard: null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 1; frame <= 100; frame++)
            picture.ImageFor(new(16 + frame * 0.8f), Range, frame, graphicsCard: null);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(Beam, 40)] // drawn between its slanted sides, which a sheet does not keep
    [InlineData(Glow, 150)] // larger than any size on the sheet
    public void A_size_that_no_sheet_holds_is_drawn_from_its_own_pixels(string svg, float side)
    {
        using var picture = new VectorPicture(svg, Color.White);
        var alone = picture.ImageFor(new(side), 0, graphicsCard: null)!.Value;
        var shared = picture.ImageFor(new(side), Range, 0, graphicsCard: null)!.Value;
        // The same object, not merely equal pixels, and a place that covers all of it.
        Assert.Same(alone.Image, shared.Image);
        Assert.Equal(SKRectI.Create(alone.Image.Width, alone.Image.Height), shared.Place);
    }
}
