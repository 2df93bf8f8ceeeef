using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>A text that hangs from the top of its rectangle on a dark plate of its own size, readable over any scenery.</summary>
public sealed class BackedLabel : Label
{
    private const float CornerRadius = 44;

    private static readonly Vector2 Padding = new(40, 24);

    public BackedLabel(string name)
        : base(name)
    {
        Pivot = new(0.5f, 1);
        Alignment = TextAnchor.UpperCenter;
    }

    protected override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var text = Box.Around(Pivot, Layout.Size);
        var plate = new Box(text.Min - Padding, text.Size + 2 * Padding);
        painter.Canvas.DrawRoundRect(
            plate.ToSkia(),
            CornerRadius,
            CornerRadius,
            painter.Fill(Theme.Night.WithAlpha(0.66f))
        );
        base.Draw(painter);
    }
}
