using Sonvale.Scenes;

namespace Sonvale.Screens.Home;

/// <summary>Starts the current world at a tap on the home background, and leaves a drag there to the swipes.</summary>
public sealed class DragManager(DragManager.IUses scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        NewHomeController Home { get; }
        WorldController Worlds { get; }
    }

    private bool isDragging;

    public void OnPointerDown() => isDragging = false;

    public void OnBeginDrag() => isDragging = true;

    public void OnPointerUp()
    {
        if (!isDragging && scene.Worlds is { Enabled: true, state: WorldController.State.WorldIdle })
            scene.Home.StartGameInCurrentWorld();
    }
}
