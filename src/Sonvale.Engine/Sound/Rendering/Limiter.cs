/*
 * Delays stereo sound by 64 frames and interleaves it under one gain, which keeps the balance
 * between channels. Follow turns each frame's louder channel into a reduction, and Process
 * averages the last 64 of those into the gain. All state carries over between calls, so an
 * instance serves one continuous stream.
 */
namespace Sonvale.Engine.Sound.Rendering;

/// <summary>Keeps the output under full scale by turning it down just ahead of a peak.</summary>
internal sealed class Limiter
{
    private const int LookAhead = 64;
    private const float Ceiling = 0.89f;
    private const float Recovery = 1f / (0.15f * AudioMixer.SampleRate);

    private readonly float[] delayedLeft = new float[LookAhead];
    private readonly float[] delayedRight = new float[LookAhead];
    private readonly float[] reductions = new float[LookAhead];
    private double reductionSum;
    private float reduction;
    private int holdLeft;
    private int index;

    public void Process(ReadOnlySpan<float> left, ReadOnlySpan<float> right, Span<float> output)
    {
        for (int i = 0; i < left.Length; i++)
        {
            Follow(float.MaxNative(MathF.Abs(left[i]), MathF.Abs(right[i])));

            // Averaged over the look-ahead, the gain has glided all the way down when the peak leaves the delay.
            reductionSum += (double)reduction - reductions[index];
            reductions[index] = reduction;
            float gain = 1 - (float)(reductionSum / LookAhead);

            // Read before the new sample overwrites the slot, so this one went in 64 frames ago.
            output[2 * i] = Math.Clamp(delayedLeft[index] * gain, -1, 1);
            output[2 * i + 1] = Math.Clamp(delayedRight[index] * gain, -1, 1);
            delayedLeft[index] = left[i];
            delayedRight[index] = right[i];
            index = (index + 1) % LookAhead;
        }
    }

    private void Follow(float peak)
    {
        const float negligible = 1e-6f;
        float needed = peak > Ceiling ? 1 - Ceiling / peak : 0;
        // A peak of 1.78 needs 0.5. Holding that for the next 64 frames fills the whole average by
        // the time the peak leaves, at 0.89 at most; a shorter hold would let it through louder.
        // Recovery only shrinks the reduction by a fraction, so a tiny rest is set to 0.
        if (needed >= reduction)
            (reduction, holdLeft) = (needed, LookAhead);
        else if (holdLeft > 0)
            holdLeft--;
        else
            reduction = reduction < negligible ? 0 : reduction - (1 - reduction) * reduction * Recovery;
    }
}
