/*
 * Show resets the label and starts a tween that runs for one second of summed frame time. Step
 * moves the label by elapsed time, but changes its scale and alpha by a fixed amount per step.
 */
using Sonvale.Engine.UI;
using Sonvale.FastMode;

namespace Sonvale.Presentation;

/// <summary>The words that swell, rise and fade at a level-up in fast mode.</summary>
public sealed class LevelUpText
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FastScreen FastScreen { get; }
    }

    private const float FastLevelUpMaxTime = 1;
    private const float GrowingSeconds = FastLevelUpMaxTime / 12;
    private const float Rise = 50;

    private readonly IUses scene;
    private readonly Tween tween;
    private float fastLevelUpTime;

    public LevelUpText(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        tween = tweens.Add(TweenOrder.FastMode, "AC1946:", Step);
    }

    private Label Text => scene.FastScreen.fastLevelUpText;

    public void Show()
    {
        (fastLevelUpTime, Text.LocalY, Text.Alpha, Text.UniformScale) = (0, 0, 1, 1);
        Text.IsActive = tween.IsRunning = true;
    }

    private void Step()
    {
        fastLevelUpTime += scene.Animation.Time.Delta;
        // The step that reaches one second hides the label and stops the tween; Show resets
        // whatever the lines below still change.
        Text.IsActive = tween.IsRunning = fastLevelUpTime < FastLevelUpMaxTime;
        Text.LocalY = Rise * fastLevelUpTime / FastLevelUpMaxTime;
        // With steps of 0.02 seconds, the first four grow the text to 1.28 and the later ones fade
        // it.
        if (fastLevelUpTime < GrowingSeconds)
            Text.UniformScale += 0.07f;
        else
            Text.Alpha -= 0.01f;
    }
}
