using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

/// <summary>Builds the home screen, once, after the other controllers have started.</summary>
public sealed class MainSceneInitializer(MainScene scene) : MainSceneComponent(scene)
{
    protected override void Start()
    {
        Scene.Home.RefreshWorldUIViews();
        Scene.Home.InitializeHome();
        Scene.Instruments.MakeInstruments();
    }
}
