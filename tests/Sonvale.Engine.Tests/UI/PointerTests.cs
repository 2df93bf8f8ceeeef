/*
 * Checks how presses, drags, scrolling and typing reach widgets in a running stage. Input is
 * queued on the runtime and takes effect only when the stage steps, which Gesture does by itself
 * and direct input calls do not. Widgets are built first and handed to Stage, whose constructor
 * loads them and steps once. Disposing the stage also fails the test if the runtime reported an
 * exception.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Engine.Tests.UI;

public class PointerTests
{
    private static readonly Vector2 Middle = Runtime.StandardScreen / 2;
    /// <summary>
    /// Counted by the buttons from NewButton; xUnit makes a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    private int clicks;

    [Fact]
    public void Twenty_clicks_between_two_steps_all_arrive()
    {
        var button = NewButton();
        button.Anchors = Anchors.TopRight;
        // A hundred in from the right and top edges, which puts the button under the point pressed
        // below.
        button.AnchoredPosition = new(-100);
        using var stage = new Stage(new Canvas { Children = { button } });
        for (int i = 0; i < 20; i++)
        {
            stage.Runtime.Input.Press(new(980, 1820));
            stage.Runtime.Input.Release(new(980, 1820));
        }
        // Two steps for each click, as many as Gesture takes for one.
        stage.Step(40);
        Assert.Equal(20, clicks);
    }

    [Fact]
    public void No_click_when_covered_disabled_scaled_away_or_released_elsewhere()
    {
        var button = NewButton();
        var cover = new Canvas { Order = 1, TakesPointer = true };
        using var stage = new Stage(cover, new Canvas { Children = { button } });
        // The cover's higher order puts it in front; it is switched off next so that each later
        // gesture has just one reason to fail.
        stage.Gesture(Middle);
        cover.IsActive = false;
        // The button is 200 wide, so a release 300 to the side is well outside it.
        stage.Gesture(Middle, Middle + new Vector2(300, 0));
        button.UniformScale = 0;
        stage.Gesture(Middle);
        button.UniformScale = 1;
        button.Interactable = false;
        stage.Gesture(Middle);
        Assert.Equal(0, clicks);
        // The last gesture ended over the disabled button, which ignores the click but still
        // counts as interface.
        Assert.True(stage.Runtime.Input.IsOverInterface);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_its_list_in_place_of_clicking_and_the_list_stays_between_its_ends()
    {
        var content = new Widget { Size = new(2000, 200), Children = { NewButton() } };
        using var stage = new Stage(
            new Canvas
            {
                Children =
                {
                    new ScrollView
                    {
                        Size = new(1000, 200),
                        Horizontal = true,
                        Content = content,
                    },
                },
            }
        );
        // The list is only horizontal, so of the movement (60, 50) just the 60 reaches the
        // content.
        stage.Gesture(Middle, Middle + new Vector2(60, 50));
        Assert.Equal((0, new Vector2(60, 0)), (clicks, content.AnchoredPosition));

        stage.Runtime.Input.Scroll(30);
        stage.Step(180);
        // The content is 2000 wide in a view of 1000, so from its centred place it can move by
        // (2000 - 1000) / 2 = 500 and no further.
        Assert.Equal(500, content.LocalX, 0.01f);
    }

    [Fact]
    public void Typing_goes_to_the_field_that_was_pressed_last()
    {
        var (upper, lower) = (Field(100), Field(-100));
        using var stage = new Stage(new Canvas { Children = { upper, lower } });
        // The lower field goes first, so typing that stuck to it would give it the upper field's
        // text as well.
        foreach (var field in new[] { lower, upper })
        {
            stage.Gesture(field.ScreenCenter);
            stage.Runtime.Input.Type("7.25");
            stage.Runtime.Input.PressKey(Key.Backspace);
            stage.Step(2);
            Assert.True(stage.Runtime.Input.WantsText);
        }
        Assert.Equal(("7.2", "7.2"), (upper.Text, lower.Text));

        static InputField Field(float y) => new() { Size = new(300, 80), AnchoredPosition = new(0, y) };
    }

    private Button NewButton() => new() { Size = new(200), Clicked = () => clicks++ };
}
