/*
 * The five fades share one Step and one set of fields, which is why Begin ignores a request while
 * another fade runs. Begin shows a transparent cover and starts the tween of the chosen fade. Step
 * raises the cover's alpha to full, calls atFullCover, waits out any hold, lowers the alpha again
 * and calls atEnd.
 */
using Sonvale.Engine.UI;

namespace Sonvale.Presentation;

/// <summary>Covers the screen, has the screens switched behind the cover, and uncovers it. One fade runs at a time.</summary>
public sealed class ScreenFades
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FadeCovers Covers { get; }
    }

    private const float ScreenStep = 0.06f;
    private const float FlashStep = 0.17f;
    private const float FlashHold = 0.15f;

    private readonly IUses scene;
    private Kind? running;
    private Action? atFullCover;
    private Action? atEnd;
    private bool isCovering;
    private float holdLeft;

    public ScreenFades(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        // The covers are read here and kept in each Kind, so scene.Covers must be ready before
        // this is constructed.
        WorldToGame = ScreenFade(TweenOrder.WorldFades, "AC1359:");
        GameToWorld = ScreenFade(TweenOrder.WorldFades, "AC1388:");
        WorldToWorld = new(
            tweens.Add(TweenOrder.WorldFades, "AC1426:", Step),
            scene.Covers.TransitionImageWtW,
            FlashStep,
            FlashHold
        );
        WorldToFastMenu = ScreenFade(TweenOrder.FastModeFades, "AC1500:");
        FastToWorld = ScreenFade(TweenOrder.FastModeFades, "AC1523:");

        Kind ScreenFade(TweenOrder order, string site) =>
            new(tweens.Add(order, site, Step), scene.Covers.TransitionImage, ScreenStep, Hold: 0);
    }

    public Kind WorldToGame { get; }
    public Kind GameToWorld { get; }
    public Kind WorldToWorld { get; }
    public Kind WorldToFastMenu { get; }
    public Kind FastToWorld { get; }

    public bool IsRunning => running is not null;

    public void Begin(Kind fade, Action atFullCover, Action? atEnd = null)
    {
        // A refused request is dropped, not queued: neither of its actions will be called.
        if (IsRunning)
            return;
        (running, this.atFullCover, this.atEnd) = (fade, atFullCover, atEnd);
        isCovering = true;
        fade.Cover.Alpha = 0;
        fade.Cover.IsActive = true;
        fade.Tween.IsRunning = true;
    }

    private void Step()
    {
        var fade = running!;
        // The step that uses up the hold still returns, so uncovering starts with the next one.
        if (holdLeft > 0)
        {
            holdLeft -= scene.Animation.Time.Delta;
            return;
        }

        // A step of 0.06 covers the screen in 17 steps, the flash's 0.17 in 6.
        fade.Cover.Alpha += isCovering ? fade.AlphaStep : -fade.AlphaStep;
        if (isCovering && fade.Cover.Alpha >= 1)
        {
            // Turned around before the callback, so that it runs once per fade. The fade still
            // counts as running there, and a Begin from inside it is ignored.
            isCovering = false;
            holdLeft = fade.Hold;
            atFullCover!();
        }
        else if (!isCovering && fade.Cover.Alpha < fade.AlphaStep / 2)
        {
            fade.Cover.IsActive = false;
            fade.Tween.IsRunning = false;
            // Cleared before the callback, so that atEnd can begin the next fade.
            running = null;
            atEnd?.Invoke();
        }
    }

    /// <summary>One of the fades: its cover, how fast that comes and goes, and how many seconds it stays.</summary>
    public sealed record Kind(Tween Tween, Image Cover, float AlphaStep, float Hold);
}
