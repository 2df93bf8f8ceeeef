using Sonvale.Audio;
using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

/// <summary>Builds the home screen, once, after the other controllers have started.</summary>
public sealed class MainSceneInitializer(MainSceneInitializer.IUses scene)
    : MainSceneComponent<MainSceneInitializer.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        NewHomeController Home { get; }
        InstrumentController Instruments { get; }
    }

    protected override void Start()
    {
        Scene.Home.RefreshWorldUIViews();
        Scene.Home.InitializeHome();
        Scene.Instruments.MakeInstruments();
    }
}
