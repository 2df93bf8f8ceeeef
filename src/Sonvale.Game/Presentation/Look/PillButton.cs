/*
 * Assembles the button from a stretched background box, an optional icon at the left and the
 * caller's caption. The caption is adopted: its name becomes the button's, and its size, position,
 * font and colour are overwritten here.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>A wide button with a caption and perhaps an icon: filled for a panel's main action, outlined for the others.</summary>
public class PillButton : Button
{
    private const float Height = 124;
    private const float Padding = 44;
    private const float IconSize = 76;

    public PillButton(Label caption, Action clicked, float width, bool isPrimary = false, Picture? icon = null)
        : base(caption.Name)
    {
        var ink = isPrimary ? Theme.Night : Color.White;
        // Zero without an icon, which leaves the caption centred with the full width between the
        // paddings.
        float iconRoom = icon is null ? 0 : IconSize;
        Size = new(width, Height);
        Clicked = clicked;
        Add(
            new RoundedBox
            {
                Anchors = Anchors.Stretch,
                Color = isPrimary ? Theme.Accent : Color.Clear,
                OutlineColor = Color.White.WithAlpha(0.6f),
                OutlineWidth = isPrimary ? 0 : Theme.LineWidth,
            }
        );
        if (icon is not null)
            Add(
                new Image
                {
                    Picture = icon,
                    Color = ink,
                    Size = new(IconSize),
                    Anchors = Anchors.Left,
                    AnchoredPosition = new(Padding + IconSize / 2, 0),
                }
            );

        Caption = Add(caption);
        // At width 600 with an icon, the text gets 600 - 88 - 76 = 436 and moves 38 to the right,
        // so it begins where the icon ends, at 120, and stops 44 short of the right edge.
        caption.Size = new(width - 2 * Padding - iconRoom, Height - 16);
        caption.AnchoredPosition = new(iconRoom / 2, 0);
        caption.Font = Font.Medium;
        caption.Color = ink;
    }

    public Label Caption { get; }
}
