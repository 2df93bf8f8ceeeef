using Sonvale.Scenes;

namespace Sonvale.FastMode;

public sealed partial class FastModeController(MainScene scene) : MainSceneComponent(scene)
{
    public void EnableFastController() { }

    public void DisableFastController() { }
}
