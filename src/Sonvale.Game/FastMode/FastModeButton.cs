/*
 * Shows how far world 1 has got by a ring on the home screen's fast mode button.
 * ShowStoredProgress draws a state at once; for an advance, SaveExProgress keeps the old value and
 * StartFastModeProgressAnimation then fills the ring from there. Both ways end in
 * SetFastModeButtonProgress, which settles colour, fill and openness. While the sequence held in
 * animation runs, stored progress is not drawn over it.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.State;

namespace Sonvale.FastMode;

/// <summary>The way into fast mode on the home screen. Its ring fills with world 1, and glows away when that is finished.</summary>
public sealed class FastModeButton(FastModeButton.IUses scene) : MainSceneComponent<FastModeButton.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        NewHomeController Home { get; }
        HomeScreen HomeScreen { get; }
    }

    private const float SmallestFill = 0.2f;
    private const float FillPerSecond = 0.1f;
    private const float GlowDelay = 1.2f;
    private const float AlphaIndex = 0.95f;
    private const float ScaleIndex = 0.6f;

    private static readonly Color LockColor = Color.White.WithAlpha(0.45f);
    private static readonly Color UnlockColor = Theme.Accent;

    /// <summary>
    /// At 1 until SaveExProgress is called, so without a saved value no progress up to a full ring
    /// counts as an advance.
    /// </summary>
    private float exWorld1Progress = 1;
    private Sequence? animation;

    private FastModeEntry Entry => Scene.HomeScreen.FastModeEntry;

    /// <summary>Draws the button for world 1's progress, unless it is on its way there.</summary>
    public void ShowStoredProgress()
    {
        if (animation is not { IsRunning: true })
            SetFastModeButtonProgress(RingValue(Progress.GetProgressInWorld(1)));
    }

    public void SetFastModeButtonProgress(float locKProgress) =>
        Errors.Guard(
            "FMBTN136:",
            () =>
            {
                bool isOpen = locKProgress >= 1;
                Entry.buttonMain.Color = isOpen ? UnlockColor : LockColor;
                // The ring is empty below a fifth, and again once the mode is open: 0.15 gives 0,
                // 0.5 gives 0.5 and 1 gives 0.
                Entry.buttonProgress.FillAmount = isOpen || locKProgress < SmallestFill ? 0 : locKProgress;
                Entry.ShowOpen(isOpen);
            }
        );

    public void SaveExProgress(int exWorldProgressInt) => exWorld1Progress = RingValue(exWorldProgressInt);

    public void StartFastModeProgressAnimation(int newProgress, bool isWorldChanging)
    {
        if (newProgress <= WorldController.FirstLessons || RingValue(newProgress) <= exWorld1Progress)
        {
            ShowStoredProgress();
            return;
        }
        // A fill still running is stopped first, or two sequences would write to the same ring.
        animation?.Stop();
        animation = Run(FillRing(exWorld1Progress, RingValue(newProgress), isWorldChanging));
    }

    protected override void Start() => ShowStoredProgress();

    /// <summary>
    /// Progress counts from 1: 1 gives an empty ring, and it takes LevelsPerWorld + 1 to reach 1,
    /// which opens the mode.
    /// </summary>
    private static float RingValue(int progress) => (progress - 1f) / Progress.LevelsPerWorld;

    private IEnumerable<Wait> FillRing(float from, float to, bool isWorldChanging)
    {
        var ring = Entry.buttonProgress;
        for (ring.FillAmount = from; ring.FillAmount < to; ring.FillAmount += FillPerSecond * Time.Delta)
            yield return Wait.NextFrame;
        // The last frame's step can pass the goal, so the fill is set to it exactly.
        ring.FillAmount = to;
        if (isWorldChanging)
        {
            Scene.Home.StartWorldLineAnimation();
            yield return Wait.Seconds(GlowDelay);
            // The white pass takes about 1.26 seconds (1.2 / 0.95) and the accent one about 1.05.
            // The stretch below zero leaves a short gap without a ring between them.
            foreach (var wait in GlowOut(Color.White, downTo: -0.2f).Concat(GlowOut(UnlockColor, downTo: 0)))
                yield return wait;
            (ring.Color, ring.UniformScale) = (Color.White, 1);
        }
        // Called directly, as ShowStoredProgress does nothing while this sequence still runs.
        SetFastModeButtonProgress(to);
    }

    private IEnumerable<Wait> GlowOut(Color color, float downTo)
    {
        var (ring, face) = (Entry.buttonProgress, Entry.buttonMain);
        (ring.Color, ring.UniformScale) = (color, 1);
        // The loop ends by the ring's own alpha, so the pass down to -0.2 relies on Color keeping
        // values below zero.
        while (ring.Color.A > downTo)
        {
            float fade = AlphaIndex * Time.Delta;
            ring.Color = ring.Color.WithAlpha(ring.Color.A - fade);
            ring.UniformScale += ScaleIndex * Time.Delta;
            face.Color = face.Color.WithAlpha(MathF.Min(1, face.Color.A + fade));
            yield return Wait.NextFrame;
        }
    }
}
