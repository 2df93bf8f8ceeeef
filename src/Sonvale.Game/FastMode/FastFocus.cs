/*
 * Counts down a wait, then turns the object a little at each call of Step until the burst is done
 * and the wait starts anew.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.FastMode;

/// <summary>Wiggles its object twice every so often, to draw the eye.</summary>
public sealed class FastFocus : Component
{
    private const float FirstWait = 8;
    private const float DelayMax = 15;
    private const int WigglesPerBurst = 2;
    private const int StepsPerWiggle = 40;
    private const int StepsPerSwing = 5;
    private const float DegreesPerStep = 1.5f;

    private float waitLeft = FirstWait;
    private int step;
    private int rotationSign = 1;

    protected override void Step()
    {
        if (waitLeft >= 0)
        {
            waitLeft -= Time.Delta;
            return;
        }
        // The sign flips at steps 5, 10 and so on up to 80: sixteen flips, so the next burst
        // starts with +1 again.
        if (++step % StepsPerSwing == 0)
            rotationSign = -rotationSign;
        Object.Rotation += DegreesPerStep * rotationSign;
        if (step == WigglesPerBurst * StepsPerWiggle)
            (step, waitLeft, Object.Rotation) = (0, DelayMax, 0);
    }
}
