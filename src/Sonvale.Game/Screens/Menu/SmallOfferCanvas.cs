/*
 * Builds a round button with a time ring and a badge, and leaves it inactive until it is wanted.
 * The button sits in Slider, and Slider in a holder fixed to the top left corner, so a slide can
 * move Slider without knowing where on the screen the offer belongs.
 */
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>The small hint offer in the level's top left corner, with its time running down around it.</summary>
public sealed class SmallOfferCanvas : Canvas
{
    private const float Diameter = 132;

    public SmallOfferCanvas(Action clicked)
        : base("Small hint offer")
    {
        Order = CanvasOrder.Tutorial;
        IsActive = false;
        // Made before Slider, which takes it as a child. TimeLeft is already there, because its
        // initializer runs before the constructor body.
        Button = new RoundButton(Icons.Video, clicked, Diameter)
        {
            Circle = { OutlineColor = Theme.Hairline },
            Children =
            {
                TimeLeft,
                new RoundedBox
                {
                    Size = new(76, 54),
                    AnchoredPosition = new(52, -52),
                    Color = Theme.Accent,
                    Children =
                    {
                        new Label
                        {
                            Text = "+3",
                            Anchors = Anchors.Stretch,
                            FontSize = 38,
                            Font = Font.Bold,
                            Color = Theme.Night,
                            Wrap = false,
                        },
                    },
                },
            },
        };
        // Kept apart from the holder below, whose offset of (130, -200) would be lost if a slide
        // set the holder's own position to x = 0.
        Slider = new Widget { Children = { Button } };
        Add(
            new Widget
            {
                Anchors = Anchors.TopLeft,
                AnchoredPosition = new(130, -200),
                Children = { Slider },
            }
        );
    }

    /// <summary>At x = 0 the button stands in its place.</summary>
    public Widget Slider { get; }

    public RoundButton Button { get; }
    /// <summary>
    /// 132 - 4 gives a ring 128 across, which lies 2 units inside the button's edge all round.
    /// </summary>
    public Ring TimeLeft { get; } =
        new()
        {
            Size = new(Diameter - 4),
            Thickness = 7,
            Color = Theme.Accent,
        };
}
