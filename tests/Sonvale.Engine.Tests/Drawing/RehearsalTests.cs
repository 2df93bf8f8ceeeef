using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Engine.Tests.Drawing;

public class RehearsalTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// A hidden element far beyond the screen's edge is drawn away from the screen in the middle of its pixels, at the
    /// opacity asked, with what is active within it; the screen shows none of it. The first frame, which makes all that
    /// it shows for the first time, leaves it to the next.
    /// </summary>
    [Fact]
    public void A_hidden_element_is_rehearsed_after_the_first_frame_in_the_middle_of_unseen_pixels_and_not_on_the_screen()
    {
        var made = new List<SKSurface>();
        var hidden = new Image
        {
            Size = new(200),
            LocalX = 5000,
            Color = Red,
            IsActive = false,
            Children =
            {
                new Image { Size = new(40), Color = Blue },
                new Image
                {
                    Size = new(400),
                    Color = Blue,
                    IsActive = false,
                },
            },
        };
        using var stage = new Stage(
            info =>
            {
                var surface = SKSurface.Create(info);
                made.Add(surface);
                return surface;
            },
            new Canvas { Children = { hidden } }
        );
        stage.Runtime.Rehearse(hidden, alpha: 0.5f);

        using (stage.Runtime.Capture(270))
            Assert.Single(made);
        using var shown = SKBitmap.FromImage(stage.Runtime.Capture(270));
        Assert.Equal(SKColors.Black, shown.GetPixel(135, 240));
        var rehearsal = Assert.Single(made[2..]);
        using var rehearsed = new SKBitmap(270, 480);
        rehearsal.ReadPixels(rehearsed.Info, rehearsed.GetPixels(), rehearsed.RowBytes, 0, 0);
        Assert.Equal(
            // Half blue over half red in the middle, where the active element within lies.
            [new SKColor(0x55, 0, 0xAA, 0xC0), new SKColor(255, 0, 0, 128), SKColors.Empty],
            new[] { (135, 240), (135 + 15, 240), (135 + 40, 240) }.Select(point =>
                rehearsed.GetPixel(point.Item1, point.Item2)
            )
        );
    }
}
