/*
 * Draws one beam in two ways and compares the pictures pixel by pixel. The first test sets the
 * shader's beam against the SVG painting, the second sets the shader's usual slanted sides against
 * wider ones. Both go through Capture, which gives the beam the same size, colour and place each
 * time and draws it in a runtime and folder of its own, so that a difference can come just from
 * the picture or material. Each also checks that there is light to compare.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Presentation.Background;

namespace Sonvale.Game.Tests.Presentation.Background;

public class BeamLightTests
{
    /// <summary>The painting the beam's shader was drawn after: twelve layers of light.</summary>
    private const string Painting = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 320">
          <defs>
            <linearGradient id="g0" x2="0" y2="1"><stop offset="0" stop-color="#fff"/><stop offset=".333" stop-color="#fff" stop-opacity=".85"/><stop offset=".667" stop-color="#fff" stop-opacity=".5"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>
          </defs>
          <path fill="url(#g0)" fill-opacity=".13" d="M22.7 0 41.3 0 63 320 1 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M23.4 0 40.6 0 60.7 320 3.3 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M24.1 0 39.9 0 58.4 320 5.6 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M24.8 0 39.2 0 56.1 320 7.9 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M25.5 0 38.5 0 53.8 320 10.2 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M26.1 0 37.9 0 51.5 320 12.5 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M26.8 0 37.2 0 49.2 320 14.8 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M27.5 0 36.5 0 46.9 320 17.1 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M28.2 0 35.8 0 44.6 320 19.4 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M28.9 0 35.1 0 42.3 320 21.7 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M29.6 0 34.4 0 40 320 24 320Z"/>
          <path fill="url(#g0)" fill-opacity=".13" d="M30.3 0 33.7 0 37.7 320 26.3 320Z"/>
        </svg>
        """;

    /// <summary>Beams are drawn fainter than this in more than nine frames of ten, and add their light with this strength.</summary>
    private const float Bright = 0.08f;
    private const float Strength = 2.6f;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-9, 2)]
    [InlineData(14, 0.3f)]
    public void A_shaded_beam_looks_as_its_painting_within_two_steps_when_bright(float turn, float widening)
    {
        var shaded = LightGenerator.NewLight();
        using var painted = Capture(new Gleam(Strength) { Picture = new("beam") }, turn, widening);
        using var drawn = Capture(new Gleam(Strength) { Material = shaded }, turn, widening);
        var (largest, brightest) = (0, 0);
        for (int y = 0; y < painted.Height; y++)
        for (int x = 0; x < painted.Width; x++)
        {
            // The worst pixel decides, not the mean, so a fault along a thin edge is not averaged
            // away.
            largest = Math.Max(largest, Difference(painted.GetPixel(x, y), drawn.GetPixel(x, y)));
            // Red stands for brightness because the beam's colour, (1, 0.5, 0.3), is strongest
            // there.
            brightest = Math.Max(brightest, painted.GetPixel(x, y).Red);
        }
        Assert.InRange(largest, 0, 2);
        // Two black pictures would agree perfectly; this makes sure that the beam was drawn.
        Assert.InRange(brightest, 30, 255);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-9, 2)]
    [InlineData(14, 0.3f)]
    [InlineData(31, 0.3f)]
    public void A_beam_shaded_between_its_slanted_sides_looks_as_between_sides_farther_out(float turn, float widening)
    {
        // Sides more than a pixel beyond the smoothing even at the narrowest.
        var wide = new Material("Shaders/beam").WithSlant(10.5f / 32, 1);
        // For scale, the painting's widest layer runs from 22.7 to 41.3 at the top, 9.3 either
        // side of the middle at 32, so a side at 10.5 clears it by 1.2.
        using var slanted = Capture(new Gleam(Strength) { Material = LightGenerator.NewLight() }, turn, widening);
        using var farther = Capture(new Gleam(Strength) { Material = wide }, turn, widening);
        var (differing, largest) = (0, 0);
        for (int y = 0; y < farther.Height; y++)
        for (int x = 0; x < farther.Width; x++)
        {
            int difference = Difference(slanted.GetPixel(x, y), farther.GetPixel(x, y));
            // Counts pixels that differ at all, while largest holds by how much; the test bounds
            // both, as few large differences or many small ones would each be a fault.
            differing += difference > 0 ? 1 : 0;
            largest = Math.Max(largest, difference);
        }

        // Other triangles put a few places a rounding apart; sides that cut into the smoothing change a whole edge.
        Assert.InRange(differing, 0, 10);
        Assert.InRange(largest, 0, 1);
        // The middle must be lit, or two empty pictures would pass.
        Assert.NotEqual(SKColors.Black, farther.GetPixel(farther.Width / 2, farther.Height / 2));
    }

    /// <summary>
    /// The largest gap in one colour channel, with alpha left out: (10, 20, 30) and (12, 19, 30)
    /// differ by 2.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>
    /// Takes a beam that has just its look set, fills in the rest and returns a bitmap that the
    /// caller must dispose of.
    /// </summary>
    private static SKBitmap Capture(Gleam beam, float turn, float widening)
    {
        string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;
        try
        {
            // Must be on disk before the frame is drawn, as the picture named "beam" is this file;
            // the shader comes from the shipped folder.
            File.WriteAllText(Path.Combine(folder, "beam.svg"), Painting);
            using var runtime = new Runtime
            {
                Content = new ContentFiles(folder, ContentFiles.ShippedFolder),
                Random = new Random(1),
                Clock = TimeProvider.System,
                Locale = Locale.English,
                Log = new Log(TextWriter.Null),
            };
            beam.Size = new(22, 115);
            beam.Rotation = turn;
            beam.Scale = new(widening, 1);
            beam.Color = new(1, 0.5f, 0.3f, Bright);
            runtime.LoadScene(new SceneObject { Children = { new Camera(), beam } });
            runtime.Step(FrameTime.StepLength);
            using var image = runtime.Capture(540);
            // Copies the pixels, so the bitmap outlives the image and the runtime, which are
            // disposed of on leaving the block.
            return SKBitmap.FromImage(image);
        }
        finally
        {
            // Runs after the runtime is disposed of, since that is declared inside the try, and
            // also when drawing throws.
            Directory.Delete(folder, recursive: true);
        }
    }
}
