using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>An upright rectangle in a space whose y axis points up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;

    /// <summary>The box of the given size whose <paramref name="pivot"/> (0 to 1 on each axis) lies at the origin.</summary>
    public static Box Around(Vector2 pivot, Vector2 size) => new(-pivot * size, size);

    public static Box Centered(Vector2 size) => new(-size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Box Inset(float margin) => new(Min + new Vector2(margin), Size - new Vector2(2 * margin));

    public SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);
}
