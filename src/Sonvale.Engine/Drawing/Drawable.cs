using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Something that cameras see. Under a canvas it is drawn with the widgets instead, in tree order and in interface units.
/// </summary>
public abstract class Drawable(string name) : SceneObject(name)
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Only cameras whose mask has this layer draw the object.</summary>
    public int Layer { get; set; }

    /// <summary>Higher orders are drawn over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Within one sorting order, greater depths lie farther back; then tree order decides.</summary>
    public float Depth { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool IsAdditive { get; set; }
}
