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

    /// <summary>
    /// What it draws is painted and kept while it is faded out all the way, for one that fades in and out again and
    /// again, so that it shows at once when it comes back however long it was away.
    /// </summary>
    public bool IsReadyWhileFaded { get; set; }

    /// <summary>Where it is drawn while it stands still, as one picture with the others of the layer.</summary>
    public StillLayer? StillLayer { get; set; }

    /// <summary>
    /// All that its pixels depend on, placed here, while it goes on looking the same as long as that does not change;
    /// nothing for what can change by itself. Only what can tell is ever drawn from a still layer.
    /// </summary>
    internal virtual StillLook? LookOf(Matrix3x2 toWorld, float alpha) => null;

    /// <summary>The local box that holds all it draws, the painter being in its local space.</summary>
    internal virtual Box BoundsIn(Painter painter) => default;

    /// <summary>Whether it may hide what lies under it: only then is it asked which rows it covers.</summary>
    protected internal virtual bool MayCover => false;

    /// <summary>
    /// Leaves out of its pictures the rows of pixels that something drawn after it covers whole, which would only be
    /// painted over.
    /// </summary>
    protected internal virtual bool LeavesOutCovered => false;

    /// <summary>
    /// The rows of pixels that it paints over from one side of the clip to the other, each pixel the same whatever lay
    /// under it, the painter being in its local space; none if it cannot tell.
    /// </summary>
    protected internal virtual PixelRows CoveredRows(Painter painter) => default;

    /// <summary>Has what it draws painted ahead, as it would be drawn now, the painter being in its local space.</summary>
    protected internal virtual void Prepare(Painter painter) { }

    /// <summary>Keeps the pictures it draws as if it had drawn them in this frame, while it is not drawn.</summary>
    protected internal virtual void KeepPictures(Painter painter) { }
}

/// <summary>Rows of pixels, from the top one to the one below the last.</summary>
public readonly record struct PixelRows(int Top, int Bottom)
{
    public bool IsEmpty => Bottom <= Top;
}
