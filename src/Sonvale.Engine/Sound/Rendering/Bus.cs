using Sonvale.Engine.Sound.Effects;

namespace Sonvale.Engine.Sound.Rendering;

/// <summary>The audio thread's side of a group: one block of signal and the effects it passes.</summary>
internal sealed class Bus(AudioEffect[] effects)
{
    private const float Inaudible = 1e-5f;

    // Longer than any gap between a sound and its first echo.
    private const int FramesUntilAsleep = AudioMixer.SampleRate / 4;

    private readonly float[] left = new float[AudioMixer.BlockFrames];
    private readonly float[] right = new float[AudioMixer.BlockFrames];
    private int quietFrames = FramesUntilAsleep;
    private float? lastGain;

    public Span<float> Left(int frames) => left.AsSpan(0, frames);

    public Span<float> Right(int frames) => right.AsSpan(0, frames);

    /// <summary>Says that something was added to this block. A bus that has long been quiet costs nothing.</summary>
    public void Wake() => quietFrames = 0;

    public void Clear()
    {
        Array.Clear(left);
        Array.Clear(right);
    }

    public void PourInto(Bus target, int frames, float gain)
    {
        float from = lastGain ?? gain;
        lastGain = gain;
        if (quietFrames >= FramesUntilAsleep)
            return;

        if (from > 0 || gain > 0)
        {
            foreach (var effect in effects)
                effect.Process(Left(frames), Right(frames));
            float peak = AddTo(target, frames, from, gain);
            quietFrames = peak > Inaudible ? 0 : quietFrames + frames;
            target.Wake();
        }
        Clear();
    }

    private float AddTo(Bus target, int frames, float gain, float finalGain)
    {
        float slope = (finalGain - gain) / frames;
        float peak = 0f;
        for (int i = 0; i < frames; i++)
        {
            gain += slope;
            target.left[i] += left[i] * gain;
            target.right[i] += right[i] * gain;
            peak = float.MaxNative(peak, MathF.Abs(left[i]) + MathF.Abs(right[i]));
        }
        return peak;
    }
}
