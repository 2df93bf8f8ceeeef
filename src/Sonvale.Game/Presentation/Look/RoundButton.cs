/*
 * Lays an icon over a stretched, outlined circle and sizes both from one diameter. Circle and Icon
 * are exposed so that others can fade them apart from the button, as HintTutorial does.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>An icon in a thin circle.</summary>
public class RoundButton : Button
{
    private const float IconShare = 2f / 3;

    public RoundButton(Picture icon, Action clicked, float diameter = Theme.RoundButtonSize)
        : base(icon.Path)
    {
        Size = new(diameter);
        Clicked = clicked;
        Circle = Add(
            new RoundedBox
            {
                Anchors = Anchors.Stretch,
                Color = Theme.Night.WithAlpha(0.35f),
                OutlineColor = Color.White,
                OutlineWidth = Theme.LineWidth,
            }
        );
        // At the standard diameter of 144 the icon is 96 wide.
        Icon = Add(new Image { Picture = icon, Size = new(diameter * IconShare) });
    }

    public RoundedBox Circle { get; }
    public Image Icon { get; }
}
