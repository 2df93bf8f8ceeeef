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

    /// <summary>Two even steps, a change of the material's values, a long step and another even one.</summary>
    private static readonly Action<Stage, Material>[] Changes =
    [
        (stage, _) => stage.Step(),
        (stage, _) => stage.Step(),
        (_, material) => material.SetFloat("_Shift", 0.3f),
        (stage, _) => stage.Runtime.Step(0.25f),
        (stage, _) => stage.Step(),
    ];

    /// <summary>
    /// A world unit is four pixels here, so the two lie a whole number of pixels apart, or apart by that and a quarter.
    /// Either way each frame looks as if both were shaded in place, however the time and the material's values go on.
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
        var before = Capture(stage);
        for (int done = 1; done <= Changes.Length; done++)
        {
            Changes[done - 1](stage, playing);
            var stamped = Capture(stage);

            // The same, drawn in its first frame.
            var fresh = new Material("wave");
            using var drawnOnce = TwoOf(fresh, left, right);
            foreach (var change in Changes[..done])
                change(drawnOnce, fresh);
            using var expected = Capture(drawnOnce);
            Assert.True(LargestDifference(expected, stamped) <= 1, $"after change {done}");
            Assert.True(LargestDifference(before, stamped) > 10, $"change {done} shows");
            before.Dispose();
            before = stamped;
        }
        before.Dispose();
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
