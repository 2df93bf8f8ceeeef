/*
 * Plays each tap as a press and a release timed by animTime, and fades once animCount reaches the
 * number of taps. Rest restores the starting pose before the first tap and after each one.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Home.Highlights;

/// <summary>A finger that taps four times, with a ripple, and then fades its object away.</summary>
public sealed class FingerGuide(SceneObject finger, SceneObject ripple) : Component
{
    private const int Taps = 4;
    private const float PressSeconds = 0.3f;
    private const float ReleaseSeconds = 0.7f;

    private float animTime;
    private int animCount;
    private bool isReleasing;

    public void EndAnim() => animCount = Taps;

    protected override void Start() => Rest();

    protected override void Step()
    {
        if (Time.IsLongStep)
            return;
        // The fade takes 0.1 a step, and only a value below 0 hides the object.
        if (animCount < Taps)
            Tap();
        else if ((Object.Alpha -= 0.1f) < 0)
            Object.IsActive = false;
    }

    private void Tap()
    {
        animTime += Time.Delta;
        if (!isReleasing && animTime >= PressSeconds)
            (animTime, isReleasing, ripple.Alpha) = (0, true, 1);

        if (!isReleasing)
        {
            finger.Rotation += 1;
        }
        else if (animTime < ReleaseSeconds)
        {
            // Undoes the press: at 60 steps a second, 18 steps of +1 and 42 of about -0.43 cancel
            // out, and Rest clears any remainder.
            finger.Rotation -= PressSeconds / ReleaseSeconds;
            ripple.UniformScale += 0.07f;
            ripple.Alpha -= 0.03f;
        }
        else
        {
            animCount++;
            Rest();
        }
    }

    private void Rest() => (animTime, isReleasing, finger.Rotation, ripple.UniformScale) = (0, false, 0, 0);
}
