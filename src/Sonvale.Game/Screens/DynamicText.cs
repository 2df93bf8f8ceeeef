using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Screens;

/// <summary>Underlines a range of its label's characters and follows them when the layout changes.</summary>
public sealed class DynamicText : Component
{
    /// <summary>One pixel of the smallest window in which the game is meant to be read.</summary>
    private const float Thickness = 2;

    private Image? line;

    public bool underline { get; set; }
    public int underlineStart { get; set; }

    /// <summary>The character before which the line ends.</summary>
    public int underlineEnd { get; set; } = 1000;

    private Label Label => (Label)Object;

    protected override void Start()
    {
        if (underline)
            line = Label.Add(new Image("Underline") { Color = Label.Color, Anchors = Anchors.TopLeft });
    }

    protected override void Step()
    {
        if (!underline || line is null || underlineStart < 0)
            return;
        var layout = Label.Layout;
        int end = Math.Min(underlineEnd, layout.CharacterCount);
        if (end <= underlineStart || layout.LineCount == 0)
            return;
        var (from, to) = (layout.CursorPosition(underlineStart), layout.CursorPosition(end));
        line.AnchoredPosition = new((from.X + to.X) / 2, -from.Y - layout.LineHeight(0));
        line.Size = new(MathF.Abs(from.X - to.X), Thickness);
    }
}
