using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>The root of a tree of widgets: the whole screen, with its origin in the middle, drawn over the world.</summary>
public class Canvas(string name = "") : Widget(name)
{
    /// <summary>
    /// Higher orders lie over lower ones, and those below 0 lie under a camera's vignette. A canvas inside another is
    /// drawn in its place in that tree, whatever its order.
    /// </summary>
    public int Order { get; init; }

    public override Box Rect => Box.Centered(Screen);

    /// <summary>Fills the list with the outermost canvases that are on screen, back to front.</summary>
    internal static void FindActive(SceneObject root, List<Canvas> found)
    {
        found.Clear();
        Collect(root, found);
    }

    private static void Collect(SceneObject parent, List<Canvas> found)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsActiveInScene)
                continue;
            if (child is not Canvas canvas)
            {
                Collect(child, found);
                continue;
            }
            int place = found.Count;
            while (place > 0 && found[place - 1].Order > canvas.Order)
                place--;
            found.Insert(place, canvas);
        }
    }
}
