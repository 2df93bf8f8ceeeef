using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

public sealed partial class NewHomeController(MainScene scene) : MainSceneComponent(scene)
{
    public void StartWorldProgressAnimation(int worldID, bool isWorldChangingGtW, bool isUnlockNextWorld) { }
}
