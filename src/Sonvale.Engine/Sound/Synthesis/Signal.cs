namespace Sonvale.Engine.Sound.Synthesis;

/// <summary>Shapes and measures mono samples at the mixer's rate.</summary>
public static class Signal
{
    public static int Frames(float seconds) => (int)MathF.Round(seconds * AudioMixer.SampleRate);

    /// <summary>Goes from 0 to 1 as its argument does, with no corner at either end.</summary>
    public static float Ease(float progress)
    {
        progress = float.MaxNative(0, float.MinNative(1, progress));
        return progress * progress * (3 - 2 * progress);
    }

    public static void FadeIn(Span<float> signal, float seconds)
    {
        int length = Frames(seconds);
        for (int i = 0; i < length; i++)
            signal[i] *= Ease((float)i / length);
    }

    public static void FadeOut(Span<float> signal, float seconds)
    {
        int length = Frames(seconds);
        for (int i = 0; i < length; i++)
            signal[^(i + 1)] *= Ease((float)i / length);
    }

    public static void Scale(Span<float> signal, float gain)
    {
        foreach (ref float sample in signal)
            sample *= gain;
    }

    public static float RootMeanSquare(ReadOnlySpan<float> signal)
    {
        double sum = 0;
        foreach (float sample in signal)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / signal.Length);
    }
}
