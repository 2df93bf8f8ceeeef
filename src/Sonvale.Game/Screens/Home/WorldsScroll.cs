using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

/// <summary>Holds its scroll view still while a panel is open.</summary>
public sealed class WorldsScroll(WorldsScroll.IUses scene) : MainSceneComponent<WorldsScroll.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
    }

    protected override void Step() => ((ScrollView)Object).Horizontal = !Scene.Animation.panelIsOpen;
}
