/*
 * Checks the underline that DynamicText adds to a label by comparing its end index, anchors, size
 * and height with character positions read from the label's own layout.
 */
using Sonvale.Engine.UI;
using Sonvale.Screens;

namespace Sonvale.Game.Tests.Screens;

public class UnderlinedTextTests
{
    [Fact]
    public void An_underline_stops_at_the_last_character_one_pixel_thick_below_the_first_line()
    {
        using var game = TestGame.AtHome();
        var label = game.Scene.Add(new Canvas()).Add(new Label { Text = "Twelve signs", Size = new(700, 200) });
        var underlined = label.AddComponent(new DynamicText { underline = true });
        game.Step(2);

        var line = (Widget)label.Children.Single(child => child.Name == "Underline");
        var layout = label.Layout;
        var (first, last) = (layout.CursorPosition(0), layout.CursorPosition(11));
        Assert.Equal(11, underlined.underlineEnd);
        Assert.Equal(Anchors.Center, line.Anchors);
        Assert.Equal(new Vector2(last.X - first.X, game.Runtime.Screen.X / game.Runtime.ShownWidth), line.Size);
        // The label is 200 high, so 100 is its top edge seen from the centre anchor, and the line
        // lies below it by the first character's Y plus one line height.
        Assert.Equal(100 - first.Y - layout.LineHeight(0), line.AnchoredPosition.Y, tolerance: 0.01f);
    }
}
