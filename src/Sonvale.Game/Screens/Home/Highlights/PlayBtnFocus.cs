/*
 * Counts down pauseLeft, then runs pulses on animTime, each ending hidden at alpha 0.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Home.Highlights;

/// <summary>Lets its object swell and fade three times, pause, and begin again.</summary>
public sealed class PlayBtnFocus : Component
{
    private const int Pulses = 3;
    private const float PulseSeconds = 1.5f;
    private const float PauseSeconds = 2;
    private const float StartAlpha = 0.6f;

    private float pauseLeft = PauseSeconds;
    private float animTime;
    private int animCount;

    protected override void Start() => Object.Alpha = 0;

    protected override void Step()
    {
        if (pauseLeft >= 0)
        {
            pauseLeft -= Time.Delta;
            return;
        }
        // A time of 0 marks the first step of a pulse, so size and alpha are set anew there.
        if (animTime == 0)
            (Object.UniformScale, Object.Alpha) = (1, StartAlpha);
        animTime += Time.Delta;
        Object.UniformScale += 0.007f;
        Object.Alpha -= 0.01f;
        if (animTime <= PulseSeconds)
            return;
        (animTime, Object.Alpha) = (0, 0);
        // The count is never reset: 3, 6, 9 and so on each bring a pause.
        if (++animCount % Pulses == 0)
            pauseLeft = PauseSeconds;
    }
}
