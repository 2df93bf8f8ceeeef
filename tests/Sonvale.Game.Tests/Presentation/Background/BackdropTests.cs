using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Presentation.Background;

namespace Sonvale.Game.Tests.Presentation.Background;

public sealed class BackdropTests : IDisposable
{
    private static readonly SKColor Painted = new(0x33, 0x66, 0xCC);

    /// <summary>What the frame before left on the screen.</summary>
    private static readonly SKColor Left = SKColors.Red;

    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A still painting and one with water; a view that the painting covers and one that sees past its top.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    public void A_frame_leaves_nothing_of_the_one_before_where_the_painting_does_not_reach(int art, float raised)
    {
        using var drawn = Draw(WorldArt.All[art], raised);
        var pixels = drawn.Pixels;
        Assert.DoesNotContain(Left, pixels);
        Assert.True(IsPainted(drawn.GetPixel(drawn.Width / 2, drawn.Height / 2)));
        var top = drawn.GetPixel(drawn.Width / 2, 0);
        Assert.True(raised > 0 ? top == SKColors.Black : IsPainted(top), $"{top}");
    }

    // The painting is made at a finer depth, and rounded to eight bits once.
    private static bool IsPainted(SKColor pixel) =>
        Math.Abs(pixel.Red - Painted.Red) <= 1
        && Math.Abs(pixel.Green - Painted.Green) <= 1
        && Math.Abs(pixel.Blue - Painted.Blue) <= 1;

    /// <summary>The art's painting in one colour, shown whole, drawn over what the frame before left there.</summary>
    /// <param name="raised">How far above the painting's middle the view's middle lies.</param>
    private SKBitmap Draw(WorldArt art, float raised)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Worlds"));
        File.WriteAllText(
            Path.Combine(folder, art.FileName),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 72 128"><rect width="72" height="128" fill="#{Painted.Red:x2}{Painted.Green:x2}{Painted.Blue:x2}"/></svg>"""
        );
        using var runtime = new Runtime
        {
            // The painting is this one, and the water is shaded as shipped.
            Content = new ContentFiles(folder, ContentFiles.ShippedFolder),
            Random = new Random(1),
            Clock = TimeProvider.System,
            Locale = Locale.English,
            Log = new Log(new StringWriter()),
        };
        var backdrop = new Backdrop();
        runtime.LoadScene(
            new SceneObject
            {
                Children =
                {
                    new Camera { LocalY = raised },
                    backdrop,
                },
            }
        );
        runtime.Step(FrameTime.StepLength);
        backdrop.Show(art);
        runtime.Step(FrameTime.StepLength);

        const int width = 135;
        float scale = width / runtime.Screen.X;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(runtime.Screen.Y * scale)));
        surface.Canvas.Scale(scale);

        // The first frame paints the painting.
        runtime.Draw(surface.Canvas);
        surface.Canvas.Clear(Left);
        runtime.Draw(surface.Canvas);
        var drawn = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.Info.RowBytes, 0, 0);
        return drawn;
    }
}
