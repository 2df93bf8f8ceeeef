using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>A setting in the menu: one button for each of its states, of which at most one is shown.</summary>
public sealed class SwitchButton(Action clicked, params string[] icons)
{
    private const float SpinStep = 30;
    private const float FullTurn = 360;

    private float? spun;

    public RoundButton[] Faces { get; } = [.. icons.Select(icon => MenuScreen.MenuButton(Icons.Named(icon), clicked))];

    public RoundButton? Shown => Array.Find(Faces, static face => face.IsActive);

    /// <summary>Puts a state's button in the place of the one shown. False when it is shown already.</summary>
    public bool Show(int state)
    {
        var (next, last) = (Faces[state], Shown);
        if (next == last)
            return false;
        if (last is not null)
            (next.LocalPosition, next.Alpha, last.IsActive) = (last.LocalPosition, last.Alpha, false);
        next.Rotation = 0;
        next.IsActive = true;
        return true;
    }

    public void SpinTo(int state)
    {
        Show(state);
        spun = 0;
    }

    public void StepSpin(FrameTime time)
    {
        if (spun is null || time.IsLongStep)
            return;
        spun = spun < FullTurn ? spun + SpinStep : null;
        Shown?.Rotation = spun ?? 0;
    }
}
