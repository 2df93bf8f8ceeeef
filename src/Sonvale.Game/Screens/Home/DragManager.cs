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

    /// <summary>Only a drag begun on the idle menu is one; any other ends as a tap, in case the menu is idle by then.</summary>
    public void OnBeginDrag() => isDragging = IsIdle;

    public void OnPointerUp()
    {
        if (isDragging)
            isDragging = false;
        else if (IsIdle)
            scene.Home.StartGameInCurrentWorld();
    }

    private bool IsIdle => scene.Worlds is { Enabled: true, state: WorldController.State.WorldIdle };
}
