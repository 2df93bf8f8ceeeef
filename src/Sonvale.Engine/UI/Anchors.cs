namespace Sonvale.Engine.UI;

/// <summary>
/// Where a widget hangs in its parent, from (0, 0) at the bottom left to (1, 1). Where the two corners differ the widget
/// stretches with the parent.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static Anchors Center => At(0.5f, 0.5f);
    public static Anchors Top => At(0.5f, 1);
    public static Anchors Bottom => At(0.5f, 0);
    public static Anchors Left => At(0, 0.5f);
    public static Anchors Right => At(1, 0.5f);
    public static Anchors TopLeft => At(0, 1);
    public static Anchors TopRight => At(1, 1);
    public static Anchors Stretch => new(Vector2.Zero, Vector2.One);

    public static Anchors At(float x, float y) => new(new(x, y), new(x, y));
}
