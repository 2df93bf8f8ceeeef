using Sonvale.Engine.Scenes;
using Sonvale.FastMode;

namespace Sonvale.Presentation;

/// <summary>Runs the revive panel: the ring that empties around its yes button, and the no button that comes a little later.</summary>
public sealed class ReviveOffer
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FastModeController FastMode { get; }
        FastScreen FastScreen { get; }
    }

    private const float TimerDelay = 0.4f;
    private const float OfferSeconds = 10;
    private const float NoButtonDelay = 2;

    private readonly IUses scene;
    private readonly Tween timer;
    private readonly Tween noButtonFade;

    public ReviveOffer(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        timer = tweens.Add(TweenOrder.FastMode, "AC2016:", EmptyRing);
        noButtonFade = tweens.Add(TweenOrder.FastMode, "AC2027:", FadeNoButtonIn);
    }

    /// <summary>The ring stands still: the player has answered, or is watching the video.</summary>
    public bool IsHeld { get; set; }

    private RevivePanel Panel => scene.FastScreen.Revive;

    public IEnumerable<Wait> Begin()
    {
        IsHeld = timer.IsRunning = noButtonFade.IsRunning = Panel.NoButton.Interactable = false;
        (Panel.TimeLeft.FillAmount, Panel.NoButton.Alpha) = (1, 0);
        yield return Wait.Seconds(TimerDelay);
        timer.IsRunning = true;
        yield return Wait.Seconds(NoButtonDelay);
        noButtonFade.IsRunning = Panel.NoButton.Interactable = true;
    }

    private void EmptyRing()
    {
        if (
            IsHeld
            || scene.Animation.Runtime.IsPaused
            || (Panel.TimeLeft.FillAmount -= scene.Animation.Time.Delta / OfferSeconds) > 0
        )
            return;
        timer.IsRunning = false;
        scene.FastMode.ReviveNo(withTimerEnd: true);
    }

    private void FadeNoButtonIn() => noButtonFade.IsRunning = (Panel.NoButton.Alpha += scene.Animation.Time.Delta) < 1;
}
