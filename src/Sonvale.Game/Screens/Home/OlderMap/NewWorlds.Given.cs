/*
 * Holds the widgets, colours and lists that the rest of NewWorlds works on; in both lists, world n
 * and the progress line after it sit at index n - 1.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Screens.Home.OlderMap;

public sealed partial class NewWorlds
{
    public required Widget worldsPanel { get; init; }
    public required SceneObject currentWorldIndicator { get; init; }
    public Color activeColor { get; init; } = Color.White;
    public Color disactiveColor { get; init; } = Color.White.WithAlpha(0.3f);

    public List<WorldButton> worldsUIList { get; } = [];
    public List<Image> worldLineList { get; } = [];
}
