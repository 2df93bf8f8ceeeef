/*
 * Draws the home screen and several levels of each world and measures the contrast of texts and
 * blocks in the captured pictures. Places on the screen are scaled down to the small picture,
 * where Brightness reads a luminance and Contrast sets it against another. A world goes through
 * one game: home first, then its levels in order, with both checks made before a cell is tapped.
 */
using SkiaSharp;
using Sonvale.Dev.Shots;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Puzzle;
using Sonvale.State;

namespace Sonvale.Dev.Tests.Presentation.Background;

// Drawing also proves that every picture and shader of a world is there, since a missing one is reported.
public class WorldLookTests
{
    private const int PictureWidth = 270;

    public static TheoryData<int> Worlds => [.. Enumerable.Range(1, Progress.WorldCount)];

    [Theory, MemberData(nameof(Worlds))]
    public void Texts_and_blocks_stand_out_from_the_world(int world)
    {
        using var game = WorldShots.AtHomeIn(world);
        AssertTextsStandOut(game);

        game.SkipGuides();
        foreach (int level in world == 1 ? [1, 6, 26, 41, 50] : (int[])[1, 22, 50])
        {
            game.EnterLevel(world, level);
            game.Run(2);
            AssertTextsStandOut(game);
            AssertBlocksStandOut(game);
            game.Tap(game.MissingCells[0]);
        }
    }

    private static void AssertTextsStandOut(TestGame game)
    {
        var labels = game
            .Scene.Descendants()
            .OfType<Label>()
            .Where(label => label is { IsActiveInScene: true, Text.Length: > 0 })
            .ToList();
        // The texts are made invisible so that the picture shows only what lies behind them. Their
        // own luminance is then taken as 1, that of white.
        labels.ForEach(label => label.Color = Color.Clear);
        using var picture = Capture(game);
        foreach (var label in labels.Where(label => new Box(default, game.Runtime.Screen).Contains(label.ScreenCenter)))
        {
            var size = label.Layout.Size;
            // Text aligned to the top sits above the centre of its label. In a label 100 high with
            // text 40 high, the measured box moves up by 30.
            float rise = label.Alignment == TextAnchor.UpperCenter ? (label.Rect.Size.Y - size.Y) / 2 : 0;
            float contrast = Contrast(1, Brightness(picture, label.ScreenCenter + new Vector2(0, rise), size));
            Assert.True(contrast >= 4.5f, $"\"{label.Text}\" has a contrast of {contrast:0.0}.");
        }
    }

    private static void AssertBlocksStandOut(TestGame game)
    {
        using var picture = Capture(game);
        // The dimmest given block is set against the brightest of the other cells, so the worst
        // pair on the board decides.
        float contrast = Contrast(game.GivenCells.Min(Face), game.WrongCells.Concat(game.MissingCells).Max(Face));
        Assert.True(
            contrast >= 3,
            $"The blocks of level {game.Level.currentLevel.ID} have a contrast of {contrast:0.0}."
        );

        float Face(Block cell) =>
            Brightness(picture, game.Scene.Cameras.Board.WorldToScreen(cell.layer1Object!.Position), new(56));
    }

    private static SKBitmap Capture(TestGame game)
    {
        using var image = game.Runtime.Capture(PictureWidth);
        return SKBitmap.FromImage(image);
    }

    /// <summary>The luminance of the brightest parts of a box of the screen, but for the odd star or snowflake.</summary>
    private static float Brightness(SKBitmap picture, Vector2 center, Vector2 size)
    {
        // Turns screen units into pixels of the reduced picture; centre and size must be scaled
        // alike.
        float scale = PictureWidth / Runtime.StandardScreen.X;
        var box = new Box((center - size / 2) * scale, size * scale);
        List<float> values = [];
        for (int y = (int)box.Min.Y; y < box.Max.Y; y++)
        for (int x = Math.Max(0, (int)box.Min.X); x < Math.Min(box.Max.X, picture.Width); x++)
        {
            // Screen heights count from the bottom and bitmap rows from the top, so the row is
            // flipped.
            var pixel = picture.GetPixel(x, picture.Height - 1 - y);
            values.Add(0.2126f * Linear(pixel.Red) + 0.7152f * Linear(pixel.Green) + 0.0722f * Linear(pixel.Blue));
        }
        // Takes the value nine tenths of the way up: of 100 pixels the 91st in order, so nine
        // brighter ones are passed over.
        return values.Order().ElementAt(values.Count * 9 / 10);

        // Undoes the sRGB curve, since luminance must be summed from linear light. Channels up to
        // 10 lie on its straight part, where 3294.6 is 255 times 12.92.
        static float Linear(byte channel) =>
            channel <= 10 ? channel / 3294.6f : MathF.Pow((channel / 255f + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>
    /// Runs from 1 for equal luminances to 21 for white on black. White text reaches 4.5 only where
    /// the background's luminance is at most about 0.18.
    /// </summary>
    private static float Contrast(float light, float dark) => (light + 0.05f) / (dark + 0.05f);
}
