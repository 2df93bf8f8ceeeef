/*
 * Five tweens change two step counts and a clock, and Place turns the counts into the button's
 * position. Show starts the slide in, whose last step starts the countdown; when the time is up,
 * or at a call from outside, Hide starts the slide out. StepAside moves the button further left
 * and back, independently of those slides.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>The hint offer's second chance: a button that slides in from the left and stays while its time runs down.</summary>
public sealed class SmallHintOffer
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        Panels Panels { get; }
    }

    /// <summary>
    /// 20 steps of 15 put the button 300 to the left at the start.
    /// </summary>
    private const int SlideSteps = 20;
    private const float SlideStep = 15;
    private const int AsideSteps = 9;
    private const float AsideStep = 18;
    private const float Seconds = 20;

    private readonly IUses scene;
    private readonly Tween slideIn;
    private readonly Tween slideOut;
    private readonly Tween stepAside;
    private readonly Tween stepBack;
    private readonly Tween countDown;

    // The place follows from these two, so slides that cut each other short cannot make the button drift.
    private int stepsIn;
    private int stepsAside;
    private float elapsed;

    public SmallHintOffer(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        slideIn = tweens.Add(TweenOrder.SmallHintOffer, "AC14711:", SlideIn);
        slideOut = tweens.Add(TweenOrder.SmallHintOffer, "AC14844:", SlideOut);
        stepAside = tweens.Add(TweenOrder.SmallHintOffer, "AC1484411:", () => MoveAside(+1));
        stepBack = tweens.Add(TweenOrder.SmallHintOffer, "AC1484412:", () => MoveAside(-1));
        // The time is read anew at each step, because the lambda looks it up when it runs.
        countDown = tweens.Add(TweenOrder.SmallHintOffer, "AC148412:", () => CountDown(scene.Animation.Time));
    }

    public bool IsLive => View.IsActive;

    private SmallOfferCanvas View => scene.Panels.canvasHintSpecialOfferSmall;

    public void Show()
    {
        // An offer that is still sliding out counts as live, so showing it again then has no
        // effect.
        if (IsLive)
            return;
        (stepsIn, stepsAside, elapsed) = (0, 0, 0);
        View.TimeLeft.FillAmount = 1;
        Place();
        View.IsActive = slideIn.IsRunning = true;
    }

    public void Hide()
    {
        // The slide out begins from the steps reached so far: stopped after 8 steps in, the button
        // needs 8 to leave.
        slideIn.IsRunning = countDown.IsRunning = false;
        slideOut.IsRunning = IsLive;
    }

    public void StepAside(bool isAside)
    {
        // The two tweens exclude each other, and a reversal halfway goes on from the present
        // count.
        if (IsLive)
            (stepAside.IsRunning, stepBack.IsRunning) = (isAside, !isAside);
    }

    private void SlideIn()
    {
        // The countdown waits for the slide, so the player gets the full 20 seconds with the
        // button in place.
        if (++stepsIn == SlideSteps)
            (slideIn.IsRunning, countDown.IsRunning) = (false, true);
        Place();
    }

    private void SlideOut()
    {
        if (--stepsIn <= 0)
            slideOut.IsRunning = View.IsActive = false;
        Place();
    }

    private void MoveAside(int direction)
    {
        stepsAside = Math.Clamp(stepsAside + direction, 0, AsideSteps);
        // Either end stops both tweens; the next call to StepAside starts one again.
        if (stepsAside is 0 or AsideSteps)
            stepAside.IsRunning = stepBack.IsRunning = false;
        Place();
    }

    private void CountDown(FrameTime time)
    {
        elapsed = MathF.Min(Seconds, elapsed + time.Delta);
        // After 5 of the 20 seconds the ring is at 0.75.
        View.TimeLeft.FillAmount = 1 - elapsed / Seconds;
        if (elapsed >= Seconds)
            Hide();
    }

    /// <summary>
    /// With no steps in, this gives -300; with all 20 in, 0; and with all 9 aside as well, -162.
    /// </summary>
    private void Place() => View.Slider.LocalX = (stepsIn - SlideSteps) * SlideStep - stepsAside * AsideStep;
}
