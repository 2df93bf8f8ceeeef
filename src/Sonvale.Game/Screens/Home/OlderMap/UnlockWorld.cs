using Sonvale.Engine.Drawing;

namespace Sonvale.Screens.Home.OlderMap;

/// <summary>One world's unlock on the older map: a burst, the lock fades out, then the name and the circle fade in.</summary>
public sealed class UnlockWorld(WorldButton button)
{
    private const int LockSteps = 50;
    private const int NameSteps = 100;

    /// <summary>How many steps the unlock of a world takes: its lock fades, then its name comes up.</summary>
    public const int Steps = LockSteps + NameSteps;

    private int step;

    /// <summary>True in the step in which the fade ends.</summary>
    public bool Step()
    {
        if (++step == 1)
            button.Add(new UnlockBurst(Color.White));
        if (step <= LockSteps)
        {
            button.worldBtnImgLock.Alpha -= 1f / LockSteps;
        }
        else if (step <= LockSteps + NameSteps)
        {
            button.worldNameText.Alpha += 1f / NameSteps;
            button.Circle.Color = button.Circle.Color.WithAlpha(button.Circle.Color.A + 0.5f / NameSteps);
        }
        return step == Steps + 1;
    }
}
