/*
 * Places the header and two buttons from one step count that runs from 0 to 40. Begin and Undo
 * both go to step 0 and differ in whether the tween runs; its callback then moves on one step at a
 * time until MoveTo stops it.
 */
using Sonvale.Puzzle;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>When a picture is finished, the level's header slides away and the menu toggle gives way to the camera button.</summary>
public sealed class HeaderSwap
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        LevelScreen LevelScreen { get; }
        MenuScreen MenuScreen { get; }
    }

    private const int Steps = 40;
    private const float StepLength = 10;

    private readonly IUses scene;
    private readonly Tween swapping;
    private readonly float headerY;
    private int steps;

    public HeaderSwap(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        // The resting height is read here, so this has to be constructed while the header is in
        // place.
        headerY = scene.LevelScreen.InGameHeader.AnchoredPosition.Y;
        swapping = tweens.Add(TweenOrder.HeaderSwap, "AC1324:", () => MoveTo(steps + 1));
    }

    public void Begin()
    {
        swapping.IsRunning = true;
        MoveTo(0);
    }

    public void Undo()
    {
        swapping.IsRunning = false;
        MoveTo(0);
    }

    private void MoveTo(int step)
    {
        var menu = scene.MenuScreen;
        float way = (steps = step) * StepLength;
        scene.LevelScreen.InGameHeader.AnchoredPosition = new(0, headerY + way);
        menu.ToggleButton.AnchoredPosition = new(0, MenuScreen.ToggleHeight - way);
        menu.CameraButton.AnchoredPosition = new(0, MenuScreen.ToggleHeight - Steps * StepLength + way);
        // Has to come before the tween is stopped below: at step 40 it still runs, which keeps the
        // camera button, while Undo has already stopped it, which hides the button.
        menu.CameraButton.IsActive = swapping.IsRunning;
        menu.ToggleButton.IsActive = step < Steps;
        // Can only stop the tween, so the MoveTo(0) in Undo does not start it.
        swapping.IsRunning &= step < Steps;
    }
}
