using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Scenes;

namespace Sonvale.Screens.Menu;

/// <summary>Closes the menu when its widget is clicked. It resumes no paused round, so it never lies over one.</summary>
public sealed class PanelClicker(PanelClicker.IUses scene) : MainSceneComponent<PanelClicker.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
    }

    public void OnPointerClick()
    {
        if (Scene.Animation.isMenuOpen)
            Scene.Animation.CloseMenu();
    }

    protected override void Wake() => ((Widget)Object).Clicked = OnPointerClick;
}
