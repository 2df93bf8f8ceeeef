using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.UI;

/// <summary>A filled rectangle with round corners and an outline. Without a corner radius it is a disc or a pill.</summary>
public class RoundedBox(string name = "") : Image(name)
{
    public float CornerRadius { get; set; } = float.MaxValue;
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    protected override void DrawWhole(Painter painter, Box rect)
    {
        float radius = MathF.Min(CornerRadius, MathF.Min(rect.Size.X, rect.Size.Y) / 2);
        if (Color.A > 0)
            painter.Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, painter.Fill(Color));
        if (OutlineWidth <= 0)
            return;
        float inset = OutlineWidth / 2;
        painter.Canvas.DrawRoundRect(
            rect.Inset(inset).ToSkia(),
            radius - inset,
            radius - inset,
            painter.Stroke(OutlineColor, OutlineWidth)
        );
    }
}
