using Sonvale.Scenes;

namespace Sonvale.Puzzle;

public sealed partial class InGameController(MainScene scene) : MainSceneComponent(scene)
{
    public void DisableGameController() { }

    public void BacktoMenuFinal(
        int worldID,
        bool isWorldChanging,
        bool isChapterChanging,
        int currentLevel,
        bool unlockNextWorld
    ) { }

    public void BacktoMenuFinal_Preview(int worldID) { }
}
