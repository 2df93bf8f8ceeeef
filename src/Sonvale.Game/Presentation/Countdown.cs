/*
 * Counts down on the fast screen's label and tells FastModeController of each number and of the
 * end. Count is an iterator: nothing happens until its caller steps through it and honours the
 * waits it yields. The fade runs beside it as a tween, started by a delayed callback.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.FastMode;
using Sonvale.Screens.Localization;

namespace Sonvale.Presentation;

/// <summary>The numbers before a round: each stands for half a second and then fades.</summary>
public sealed class Countdown
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FastModeController FastMode { get; }
        FastScreen FastScreen { get; }
    }

    private const float StartDelay = 0.5f;
    private const float StandSeconds = 0.5f;
    private const float FadePerStep = 0.05f;

    private readonly IUses scene;
    private readonly Tween fading;

    public Countdown(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        fading = tweens.Add(TweenOrder.FastMode, "AC1936:", Fade);
    }

    private Label CountDownText => scene.FastScreen.CountDownText;

    /// <summary>
    /// Three ticks in 3 seconds give each number 1 second: half a second standing, then about 20
    /// fading steps of 0.05. With no ticks the loop and its division are skipped, and the finish is
    /// still reported.
    /// </summary>
    public IEnumerable<Wait> Count(int ticks, float seconds)
    {
        yield return Wait.Seconds(StartDelay);
        CountDownText.IsActive = true;
        for (int tick = ticks; tick > 0; tick--)
        {
            (CountDownText.Alpha, CountDownText.UniformScale) = (1, 1);
            CountDownText.Text = LocalizationManager.NumberOf(tick);
            scene.FastMode.Event_CountDownTick(tick);
            scene.Animation.After(StandSeconds, () => fading.IsRunning = true);
            yield return Wait.Seconds(seconds / ticks);
        }
        yield return Wait.NextFrame;
        CountDownText.IsActive = false;
        scene.FastMode.Event_CountDownFinished();
    }

    private void Fade()
    {
        CountDownText.Alpha -= FadePerStep;
        // Over the whole fade the number grows by about a third.
        CountDownText.UniformScale += FadePerStep / 3;
        fading.IsRunning = CountDownText.Alpha > 0;
    }
}
