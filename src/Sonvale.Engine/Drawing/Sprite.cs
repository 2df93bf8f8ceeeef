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

    /// <summary>It looks the same in every frame while nothing about it changes. A material may change with time.</summary>
    protected internal virtual bool IsStill => Material is null;

    protected internal override void Draw(Painter painter) =>
        painter.DrawPicture(Picture, BoundsIn(painter), Color, Material, IsAdditive);

    protected internal override void Prepare(Painter painter)
    {
        if (Picture is null)
            return;
        var size = BoundsIn(painter).Size;
        painter.PreparePicture(Picture, size, size);
    }

    protected internal override void KeepPictures(Painter painter) => painter.KeepPicture(Picture);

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
