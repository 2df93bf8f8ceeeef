using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

public sealed partial class WorldController(MainScene scene) : MainSceneComponent(scene)
{
    public void StartChapter(int chapterNo) { }

    public void StartChapter_Preview() { }

    public void DisableWorldController() { }

    public void EnableWorldController() { }

    public void BackfromWorldChanging() { }
}
