using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>A button that is only its caption, for links and for the answer that declines.</summary>
public sealed class TextButton : Button
{
    private const float Height = 88;

    public TextButton(Label caption, Action clicked, float width)
        : base(caption.Name)
    {
        Size = caption.Size = new(width, Height);
        Clicked = clicked;
        caption.FontSize = 38;
        caption.Font = Font.Medium;
        caption.Color = Theme.SoftText;
        caption.Wrap = false;
        Add(caption);
    }
}
