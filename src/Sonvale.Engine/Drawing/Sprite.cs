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

    protected internal override void Draw(Painter painter)
    {
        var size = Size ?? (Picture is null ? Vector2.Zero : painter.SizeOf(Picture) / PictureUnitsPerWorldUnit);
        painter.DrawPicture(Picture, Box.Around(Pivot, size), Color, Material, IsAdditive);
    }
}
