using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Tests.Drawing;

public class MaterialStampsTests
{
    /// <summary>Every pixel differs from its neighbours and from frame to frame.</summary>
    private const string Wave = """
        uniform float _Time; uniform float _Shift;
        half4 main(float2 uv) { return half4(uv.x, uv.y, fract(10 * _Time + _Shift), 0.8) * 0.8; }
        """;

    /// <summary>
    /// A world unit is four pixels here, so the two lie a whole number of pixels apart, or apart by that and a quarter.
    /// Either way the frame looks as if each were shaded in place, however the time and the material's values go on.
    /// </summary>
    [Theory]
    [InlineData(-10f, 10f)]
    [InlineData(-10.0625f, 10.125f)]
    public void Materials_drawn_alike_look_as_if_each_were_shaded_in_place(float left, float right)
    {
        var playing = new Material("wave");
        using var stage = TwoOf(playing, left, right);
        for (int frame = 0; frame < 3; frame++)
            Capture(stage).Dispose();
        stage.Step();
        playing.SetFloat("_Shift", 0.3f);

        var fresh = new Material("wave").SetFloat("_Shift", 0.3f);
        using var drawnOnce = TwoOf(fresh, left, right);
        drawnOnce.Step();
        using var expected = Capture(drawnOnce);
        using var stamped = Capture(stage);
        Assert.True(LargestDifference(expected, stamped) <= 1);

        // The shader did run, and differently from the frame before.
        Assert.NotEqual(SKColors.Black, expected.GetPixel(135 - 40, 240));
        stage.Step();
        using var later = Capture(stage);
        Assert.True(LargestDifference(stamped, later) > 10);
    }

    private static Stage TwoOf(Material material, float left, float right)
    {
        var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Size = new(8),
                LocalX = left,
                Material = material,
            },
            new Sprite
            {
                Size = new(8),
                LocalX = right,
                Material = material,
            }
        );
        stage.AddContent("wave.sksl", Wave);
        return stage;
    }

    private static SKBitmap Capture(Stage stage)
    {
        using var image = stage.Runtime.Capture(270);
        return SKBitmap.FromImage(image);
    }

    private static int LargestDifference(SKBitmap a, SKBitmap b)
    {
        int largest = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            largest = Math.Max(
                largest,
                Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue))
            );
        }
        return largest;
    }
}
