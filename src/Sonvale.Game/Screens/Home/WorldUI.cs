/*
 * Keeps one WorldButton in line with the stored progress and unlock state. RefreshThisWorldView
 * draws it at once, while two sequences animate it: CountUp after a level and Unlock when the
 * world opens. To count up, SaveExProgressInThisWorld has to be called first, with the button
 * still showing the old progress, and StartProgressAnimation afterwards. Both sequences report
 * their end through whenDone.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>Draws one world's button from the stored state, counts its progress up after a level, and unlocks it.</summary>
public sealed partial class WorldUI(WorldUI.IUses scene, WorldButton button, World world)
    : MainSceneComponent<WorldUI.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        NewHomeController Home { get; }
        SFXController Sfx { get; }
        LocalizationManager Texts { get; }
    }

    /// <summary>
    /// Over the half second of counting this adds about 0.05 to each bar at most; the rest is set
    /// in one go at the end.
    /// </summary>
    private const float FillPerSecond = 0.1f;

    // Half a second after the progress text has faded; the button shows no such text, so nothing fades first.
    private const float CountUpSeconds = 0.5f;
    private const int LockFadeSteps = 50;
    private const int NameFadeSteps = 91;

    private bool hasSavedProgress;
    private Sequence? countingUp;
    private Sequence? unlocking;

    public WorldButton Button => button;

    private string Title => Scene.Texts.TitleOf(world);
    private int StoredProgress => Progress.GetProgressInWorld(world.ID);
    /// <summary>
    /// World 1 counts as open whatever number is stored.
    /// </summary>
    private bool IsOpen => GameData.UnlockedWorlds >= world.ID || world.ID == 1;
    private bool IsInFirstLessons => world.ID == 1 && StoredProgress <= WorldController.FirstLessons;

    public void RefreshThisWorldView()
    {
        // A refresh in the middle of an unlock would reset the alphas that the sequence is fading.
        if (unlocking is { IsRunning: true })
            return;
        button.ShowLock(!IsOpen);
        button.worldNameText.Text = IsOpen ? Title : "";
        SetWorldUIProgress(StoredProgress);
    }

    public void SetWorldUIProgress(int progress)
    {
        // Progress 1 means that nothing is finished yet, so there is nothing to continue, except
        // in the first lessons, where the text shows anyway.
        button.worldContinueText.IsActive = IsOpen && (IsInFirstLessons || progress is not (1 or Progress.Finished));
        // Progress 1 gives 0, and LevelsPerWorld + 1 gives 0.5, which closes the ring.
        button.Fill = IsOpen && !IsInFirstLessons ? FillFor(progress) : 0;
    }

    public void SaveExProgressInThisWorld() => hasSavedProgress = true;

    /// <summary>False when there is nothing to count up; <paramref name="whenDone"/> is then not called.</summary>
    public bool StartProgressAnimation(Action whenDone)
    {
        // The button's present fill serves as the old value, so a ring that is already full has
        // nothing to count.
        bool counts = hasSavedProgress && !IsInFirstLessons && button.Fill < FillFor(Progress.Finished);
        // The mark is used up even when nothing is counted, so it cannot start an animation later.
        hasSavedProgress = false;
        if (counts)
            countingUp = Run(CountUp(whenDone));
        return counts;
    }

    public void StartUnlockWorldAnimation(Action whenDone) => unlocking = Run(Unlock(whenDone));

    /// <summary>Each of the two bars covers half of the ring.</summary>
    private static float FillFor(int progress) => (progress - 1) / (2f * Progress.LevelsPerWorld);

    private IEnumerable<Wait> CountUp(Action whenDone)
    {
        float goal = IsOpen ? FillFor(StoredProgress) : 0;
        for (float time = 0; time < CountUpSeconds; )
        {
            yield return Wait.NextFrame;
            // A long step adds neither time nor fill, so a hitch does not swallow the animation.
            if (Time.IsLongStep)
                continue;
            time += Time.Delta;
            button.Fill = MathF.Min(goal, button.Fill + FillPerSecond * Time.Delta);
        }
        // Sets the exact stored value, which the slow count may not have reached.
        SetWorldUIProgress(StoredProgress);
        whenDone();
    }

    private IEnumerable<Wait> Unlock(Action whenDone)
    {
        button.ShowLock(isLocked: true);
        // ShowLock has just switched the preview on and made the name fully visible, so both are
        // undone after it.
        button.worldPreview.IsActive = false;
        button.worldNameText.Text = Title;
        button.worldNameText.Alpha = 0;
        SetWorldUIProgress(1);
        // Waits at least one frame, and then until the strip of worlds stands still.
        do yield return Wait.NextFrame;
        while (Scene.Home.isMovingWorlds);

        button.Add(new UnlockBurst(world.BlockColor));
        Scene.Sfx.PlaySFX(SFX.SuccessPanel, 1);
        for (int step = 1; step <= LockFadeSteps; step++)
        {
            button.worldBtnImgLock.Alpha = 1 - (float)step / LockFadeSteps;
            yield return Wait.NextFrame;
        }

        // This sets the alphas to 1, but the loop below lowers them to 1/91 before the next wait,
        // so the full brightness does not flash up.
        button.ShowLock(isLocked: false);
        for (int step = 1; step <= NameFadeSteps; step++)
        {
            button.PlayGroup.Alpha = button.worldNameText.Alpha = (float)step / NameFadeSteps;
            yield return Wait.NextFrame;
        }
        // Cleared before whenDone, because a refresh made from there would otherwise be skipped as
        // still unlocking.
        unlocking = null;
        whenDone();
    }
}
