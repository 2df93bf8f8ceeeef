using Sonvale.Scenes;

namespace Sonvale.Screens.Menu;

public sealed partial class MenuUIGlobalController(MainScene scene) : MainSceneComponent(scene) { }
