using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.UI;

/// <summary>A circle's outline through the sides of its rectangle, filled clockwise with round ends.</summary>
public class Ring(string name = "") : Widget(name)
{
    public float Thickness { get; set; } = 4;
    public float FillAmount { get; set; } = 1;

    /// <summary>Where the fill begins, in degrees counter-clockwise from the right; 90 is the top.</summary>
    public float StartAngle { get; set; } = 90;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || Color.A <= 0)
            return;
        var paint = painter.Stroke(Color, Thickness);
        if (FillAmount >= 1)
            painter.Canvas.DrawOval(Rect.ToSkia(), paint);
        else
            painter.Canvas.DrawArc(Rect.ToSkia(), StartAngle, -360 * FillAmount, useCenter: false, paint);
    }
}
