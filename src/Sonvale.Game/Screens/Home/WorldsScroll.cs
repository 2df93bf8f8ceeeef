using Sonvale.Engine.UI;
using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

/// <summary>Holds its scroll view still while a panel is open.</summary>
public sealed class WorldsScroll(MainScene scene) : MainSceneComponent(scene)
{
    protected override void Step() => ((ScrollView)Object).Horizontal = !Scene.Animation.panelIsOpen;
}
