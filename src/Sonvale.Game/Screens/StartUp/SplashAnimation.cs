/*
 * Drives the splash from one running clock: the sweep runs from 1 to 1.8 seconds, the line fades
 * in until 2.8, and the main scene is allowed from 4.3 on. If consent is asked for, the loader
 * lets the scene in after the answer instead.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Screens.Errors;

namespace Sonvale.Screens.StartUp;

/// <summary>Sweeps gold across the game's name and then fades the headphone line in.</summary>
public sealed class SplashAnimation(
    Image hueMask,
    SceneObject headphoneLine,
    SplashLoader loader,
    ErrorController errors
) : Component
{
    private const float Delay = 1;
    private const float SweepSeconds = 0.8f;
    /// <summary>
    /// Counted from the start of the fade, so it includes the second the fade takes.
    /// </summary>
    private const float SecondsToRead = 2.5f;

    private float generalTime;

    protected override void Step()
    {
        // Long steps are left out of the clock, so a stall does not make the sweep jump ahead.
        if (!Time.IsLongStep)
            errors.Guard("SA100:", this, static self => self.Advance());
    }

    private void Advance()
    {
        generalTime += Time.Delta;
        // Negative until the sweep ends, which the clamp below turns into an alpha of 0.
        float fadeInTime = generalTime - Delay - SweepSeconds;
        hueMask.FillAmount = Math.Clamp((generalTime - Delay) / SweepSeconds, 0, 1);
        headphoneLine.Alpha = Math.Clamp(fadeInTime, 0, 1);
        if (fadeInTime >= SecondsToRead && !loader.AsksForConsent)
            loader.AllowMainScene();
    }
}
