using Sonvale.Audio;
using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.State;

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
        FadeCovers Covers { get; }
    }

    protected override void Start()
    {
        Scene.Home.RefreshWorldUIViews();
        Scene.Home.InitializeHome();
        Scene.Instruments.MakeInstruments();
        RehearseChangesOfWorld();
    }

    /// <summary>
    /// Has what a change of world shows for the first time drawn away from the screen while the home screen stands, a
    /// little each frame, so that the change itself makes nothing new for the graphics card: the flash, which fades,
    /// and the other worlds' rings, each closed as far as that world's levels are.
    /// </summary>
    private void RehearseChangesOfWorld()
    {
        foreach (var cover in (Image[])[Scene.Covers.TransitionImageWtW, Scene.Covers.TransitionImage])
        {
            Runtime.Rehearse(cover, alpha: 0.5f);
            Runtime.Rehearse(cover);
        }
        for (int world = 1; world <= Progress.WorldCount; world++)
            Runtime.Rehearse(Scene.Home.ButtonOf(world).Button);
    }
}
