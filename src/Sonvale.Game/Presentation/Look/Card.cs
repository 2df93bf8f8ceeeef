/*
 * Sets up a box of the caller's height, with the shared card width unless another is given, and
 * stretches a sheen drawn by its own material over the whole area.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>The rounded card on which a panel's content stands.</summary>
public class Card : RoundedBox
{
    public Card(float height, float width = Theme.CardWidth)
        : base("Card")
    {
        Size = new(width, height);
        CornerRadius = 64;
        Color = Theme.Card;
        OutlineColor = Theme.Hairline;
        OutlineWidth = 3;
        TakesPointer = true;
        Add(new Image("Sheen") { Anchors = Anchors.Stretch, Material = new Material("Shaders/card") });
    }
}
