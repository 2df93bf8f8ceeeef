/*
 * Checks that sprites sharing a StillLayer look just as they would if drawn one by one. Each test
 * sets flat coloured sprites before a camera, draws enough unchanged frames through Twice for the
 * layer's picture to come into use, and compares a few pixels. Changing a sprite, placing another
 * among them or hiding one from the camera then shows whether a stale or too inclusive picture is
 * drawn.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Tests.Drawing;

public class StillLayerTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void The_picture_follows_a_change_even_one_drawn_in_a_single_frame()
    {
        var layer = new StillLayer();
        var left = new Sprite
        {
            Size = new(20),
            Color = Red,
            LocalX = -20,
            StillLayer = layer,
        };
        var right = new Sprite
        {
            Size = new(20),
            Color = Blue,
            LocalX = 20,
            StillLayer = layer,
        };
        using var stage = new Stage(new Camera(), left, right);
        Assert.Equal([SKColors.Red, SKColors.Blue], Twice(stage, (-320, 0), (320, 0)));

        // The picture is in use by now, and both changes must reach it: blue on the left, blue in
        // the middle where the right sprite now lies, and black where it was.
        left.Color = Blue;
        right.LocalX = 0;
        Assert.Equal([SKColors.Blue, SKColors.Blue, SKColors.Black], Twice(stage, (-320, 0), (0, 0), (320, 0)));
    }

    [Fact]
    public void What_lies_among_its_sprites_in_the_drawing_order_keeps_its_place_and_changes_freely()
    {
        var layer = new StillLayer();
        var between = new Sprite
        {
            Size = new(40),
            Color = new(0, 1, 0),
            SortingOrder = 1,
        };
        using var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Size = new(60),
                Color = Red,
                StillLayer = layer,
            },
            between,
            new Sprite
            {
                Size = new(20),
                Color = Blue,
                SortingOrder = 2,
                StillLayer = layer,
            }
        );
        // The sprites are nested, so reading outwards from the middle meets blue, green and red in
        // turn. Green over red but under blue shows that the layer is not drawn wholly on one side
        // of the sprite between.
        Assert.Equal([SKColors.Blue, SKColors.Lime, SKColors.Red], Twice(stage, (0, 0), (240, 0), (400, 0)));

        between.Color = Blue;
        // Only one frame is drawn here, so a sprite outside the layer must change at once.
        Assert.Equal([SKColors.Blue], Pixels(stage, (240, 0)));
    }

    [Fact]
    public void A_camera_draws_the_picture_only_if_it_sees_every_layer_of_its_sprites()
    {
        var layer = new StillLayer();
        // The mask lets in the first sprite but not the one on layer 3. Blue on the right would
        // mean that the shared picture was drawn regardless.
        using var stage = new Stage(
            new Camera { CullingMask = 1 },
            new Sprite
            {
                Size = new(20),
                Color = Red,
                LocalX = -20,
                StillLayer = layer,
            },
            new Sprite
            {
                Size = new(20),
                Color = Blue,
                LocalX = 20,
                Layer = 3,
                StillLayer = layer,
            }
        );
        Assert.Equal([SKColors.Red, SKColors.Black], Twice(stage, (-320, 0), (320, 0)));
    }

    /// <summary>An unchanged scene is drawn from the layer's picture after some frames.</summary>
    private static SKColor[] Twice(Stage stage, params (int X, int Y)[] points)
    {
        // Without points, Pixels still draws a frame and reads nothing from it.
        for (int i = 0; i < 20; i++)
            Pixels(stage);
        return Pixels(stage, points);
    }

    private static SKColor[] Pixels(Stage stage, params (int X, int Y)[] points)
    {
        using var image = stage.Runtime.Capture(270);
        using var bitmap = SKBitmap.FromImage(image);
        // Points are offsets from the middle of the capture, four to a pixel with Y upwards:
        // (-320, 0) reads pixel (55, 240).
        return [.. points.Select(point => bitmap.GetPixel(135 + point.X / 4, 240 - point.Y / 4))];
    }
}
