namespace Sonvale.Engine.Drawing;

/// <summary>A tinted picture, a material or a plain rectangle in the world.</summary>
public class Sprite(string name = "") : Drawable(name)
{
    /// <summary>A picture of 128 of its own units covers one block spacing of 8 world units.</summary>
    public const float PictureUnitsPerWorldUnit = 16;

    public Picture? Picture { get; set; }
    public Material? Material { get; set; }

    /// <summary>The size before scaling; without one, the picture's own.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>
    /// The least and the most of its own scale at which it is shown, for one whose scale changes from one showing to
    /// the next: what it paints ahead covers them all. Without them it is painted ahead at the scale it has.
    /// </summary>
    public (float Least, float Most)? ScalesShown { get; set; }

    /// <summary>It looks the same in every frame while nothing about it changes. A material may change with time.</summary>
    protected internal virtual bool IsStill => Material is null;

    protected internal override void Draw(Painter painter)
    {
        KeepScalesShownReady(painter);
        painter.DrawPicture(Picture, BoundsIn(painter), Color, Material, IsAdditive);
    }

    protected internal override void Prepare(Painter painter)
    {
        if (Picture is null)
            return;
        var size = BoundsIn(painter).Size;
        // The painter's units hold the scale it has now.
        if (ScalesShown is var (least, most) && UniformScale > 0)
            painter.PreparePicture(Picture, size * least / UniformScale, size * most / UniformScale);
        else
            painter.PreparePicture(Picture, size, size);
    }

    protected internal override void KeepPictures(Painter painter) => painter.KeepPicture(Picture);

    /// <summary>Drawn at one of its scales shown, it keeps the others ready for its next showing.</summary>
    protected void KeepScalesShownReady(Painter painter)
    {
        if (ScalesShown is not null)
            Prepare(painter);
    }

    internal override Box BoundsIn(Painter painter) =>
        Box.Around(
            Pivot,
            Size ?? (Picture is null ? Vector2.Zero : painter.SizeOf(Picture) / PictureUnitsPerWorldUnit)
        );

    internal override StillLook? LookOf(Matrix3x2 toWorld, float alpha) =>
        IsStill
            ? new(toWorld, alpha, Color, IsAdditive, Picture, new(Size?.X ?? -1, Size?.Y ?? -1, Pivot.X, Pivot.Y))
            : null;
}
