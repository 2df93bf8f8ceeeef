using Sonvale.Puzzle;

namespace Sonvale.Presentation;

/// <summary>Slides the hint button and its count into view and out of it, and makes the button throb for a stuck player.</summary>
public sealed class HintButtonMotion
{
    public const int SlideSteps = 40;

    private const float HiddenHeight = 400;
    private const int LongMoveSteps = 35;
    private const float LongMove = 12;
    private const float BounceMove = 4;
    private const int StepsPerThrob = 20;
    private const float ThrobStep = 0.01f;

    /// <summary>The scale that a throb swells the button to.</summary>
    public const float MostThrob = 1 + (StepsPerThrob - 1) * ThrobStep;

    private readonly LevelScreen screen;
    private readonly Tween showing;
    private readonly Tween hiding;
    private readonly Tween throbbing;
    private int slideTime;
    private int throbTime;

    public HintButtonMotion(LevelScreen screen, TweenDispatcher tweens)
    {
        this.screen = screen;
        showing = tweens.Add(TweenOrder.HintButton, "AC1841:", () => showing!.IsRunning = PlaceOnWayIn(++slideTime));
        hiding = tweens.Add(
            TweenOrder.HintButton,
            "AC1861:",
            () => hiding!.IsRunning = PlaceOnWayIn(SlideSteps - ++slideTime)
        );
        throbbing = tweens.Add(TweenOrder.Stuck, "AC826:", Throb);
    }

    /// <summary>In view, or on the way there.</summary>
    public bool IsVisible { get; private set; } = true;
    public bool IsThrobbing => throbbing.IsRunning;

    /// <summary>Ignored while a slide runs.</summary>
    public void Request(bool visible, bool immediately)
    {
        if (showing.IsRunning || hiding.IsRunning || IsVisible == visible)
            return;
        IsVisible = visible;
        slideTime = 0;
        if (immediately)
            PlaceOnWayIn(visible ? SlideSteps : 0);
        else
            (visible ? showing : hiding).IsRunning = true;
    }

    /// <summary>Hands the button, out of sight, to a lesson that will bring it in.</summary>
    public void BeginEntrance()
    {
        showing.IsRunning = hiding.IsRunning = false;
        IsVisible = true;
        PlaceOnWayIn(0);
    }

    /// <summary>The way in overshoots and bounces back; the way out is the same backwards. False beyond either end.</summary>
    public bool PlaceOnWayIn(int step)
    {
        if (step is < 0 or > SlideSteps)
            return false;
        screen.HintGroup.LocalY =
            HiddenHeight - LongMove * Math.Min(step, LongMoveSteps) + BounceMove * Math.Max(0, step - LongMoveSteps);
        return true;
    }

    public void StartThrobbing() => throbbing.IsRunning = true;

    public void StopThrobbing()
    {
        throbbing.IsRunning = false;
        throbTime = 0;
        screen.HintButton.UniformScale = 1;
    }

    private void Throb()
    {
        if (++throbTime % StepsPerThrob != 0)
            screen.HintButton.UniformScale += throbTime / StepsPerThrob % 2 == 0 ? ThrobStep : -ThrobStep;
    }
}
