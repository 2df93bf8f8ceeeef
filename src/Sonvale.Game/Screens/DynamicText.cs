using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Screens;

/// <summary>Underlines a range of its label's characters and follows them when the layout changes.</summary>
public sealed partial class DynamicText : Component
{
    private Image? line;

    private Label Label => (Label)Object;

    /// <summary>One pixel of the screen as it is shown now.</summary>
    private float Thickness => Runtime.Screen.X / Math.Max(1, Runtime.ShownWidth);

    protected override void Start()
    {
        if (underline)
            line = Label.Add(
                new Image("Underline")
                {
                    Color = Label.Color,
                    Anchors = Anchors.At(Label.Pivot.X, Label.Pivot.Y),
                    Size = new(0, Thickness),
                }
            );
    }

    protected override void Step()
    {
        if (!underline || line is null || underlineStart < 0 || underlineEnd <= underlineStart)
            return;
        var layout = Label.Layout;
        if (layout.CharacterCount == 0)
            return;
        if (underlineEnd >= layout.CharacterCount)
            underlineEnd = layout.CharacterCount - 1;
        if (layout.LineCount == 0 || underlineStart >= layout.CharacterCount)
            return;

        // The layout's origin is the box's top left, with y down; the line hangs from the label's pivot.
        var pivot = new Vector2(Label.Pivot.X * Label.Size.X, (1 - Label.Pivot.Y) * Label.Size.Y);
        var (from, to) = (layout.CursorPosition(underlineStart) - pivot, layout.CursorPosition(underlineEnd) - pivot);
        line.AnchoredPosition = new((from.X + to.X) / 2, -from.Y - layout.LineHeight(0));
        line.Size = new(MathF.Abs(from.X - to.X), Thickness);
    }
}
