using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.UI;

/// <summary>The side from which an image fills up.</summary>
public enum FillFrom
{
    Left,
    Bottom,
}

/// <summary>A tinted picture, a material or a plain colour stretched over a rectangle.</summary>
public class Image(string name = "") : Widget(name)
{
    public Picture? Picture { get; set; }
    public Material? Material { get; set; }
    public FillFrom FillFrom { get; set; }

    /// <summary>The share of the image that shows. For a fill around a circle see <see cref="Ring"/>.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal sealed override void Draw(Painter painter)
    {
        if (FillAmount <= 0)
            return;
        var rect = Rect;
        if (Picture is not null && painter.ScalesAhead is var (least, most) && (least, most) != (1, 1))
            painter.PreparePicture(Picture, rect.Size * least, rect.Size * most);
        painter.Canvas.Save();
        if (FillAmount < 1)
        {
            var share = FillFrom == FillFrom.Left ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            painter.Canvas.ClipRect(
                (rect with { Size = rect.Size * share }).ToSkia(),
                SKClipOperation.Intersect,
                antialias: true
            );
        }
        DrawWhole(painter, rect);
        painter.Canvas.Restore();
    }

    protected virtual void DrawWhole(Painter painter, Box rect) => painter.DrawPicture(Picture, rect, Color, Material);
}
