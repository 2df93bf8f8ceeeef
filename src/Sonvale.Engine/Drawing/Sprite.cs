namespace Sonvale.Engine.Drawing;

/// <summary>A tinted picture, a material or a plain rectangle in the world.</summary>
public class Sprite(string name = "") : Drawable(name)
{
    /// <summary>A picture of 128 of its own units covers one block spacing of 8 world units.</summary>
    public const float PictureUnitsPerWorldUnit = 16;

    private Look shown;

    public Picture? Picture { get; set; }
    public Material? Material { get; set; }

    /// <summary>The size before scaling; without one, the picture's own.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>It looks the same in every frame while nothing about it changes. A material may change with time.</summary>
    protected internal virtual bool IsStill => Material is null;

    protected internal override void Draw(Painter painter) =>
        painter.DrawPicture(Picture, BoundsIn(painter), Color, Material, IsAdditive);

    internal override Box BoundsIn(Painter painter) =>
        Box.Around(
            Pivot,
            Size ?? (Picture is null ? Vector2.Zero : painter.SizeOf(Picture) / PictureUnitsPerWorldUnit)
        );

    internal override bool IsSteady(Matrix3x2 toWorld, float alpha)
    {
        var look = new Look(toWorld, alpha, Color, Picture, Size, Pivot, IsAdditive);
        bool unchanged = look == shown;
        shown = look;
        return unchanged && IsStill;
    }

    private readonly record struct Look(
        Matrix3x2 ToWorld,
        float Alpha,
        Color Color,
        Picture? Picture,
        Vector2? Size,
        Vector2 Pivot,
        bool IsAdditive
    );
}
