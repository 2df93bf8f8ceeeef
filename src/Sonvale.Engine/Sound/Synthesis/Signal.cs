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

    /// <summary>
    /// How loud the samples are to the ear, in decibels: their mean square once the lows are let down and the highs
    /// lifted, as loudness meters weigh them.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> signal)
    {
        // Weighed a sample at a time, as WeighAsHeard does, rather than in a copy: a note's opening would otherwise
        // be a large array made and dropped for every note, which wakes the slowest of the collections.
        var shelf = new Biquad(Shelf);
        var lowCut = new Biquad(LowCut);
        double sum = 0;
        foreach (float sample in signal)
        {
            float weighted = lowCut.Next(shelf.Next(sample));
            sum += weighted * weighted;
        }
        return 20 * MathF.Log10((float)Math.Sqrt(sum / signal.Length) + 1e-10f);
    }

    /// <summary>The weighting of <see cref="Loudness"/>: a shelf that lifts the highs and a filter that takes out the lows.</summary>
    public static void WeighAsHeard(Span<float> signal)
    {
        var shelf = new Biquad(Shelf);
        var lowCut = new Biquad(LowCut);
        foreach (ref float sample in signal)
            sample = lowCut.Next(shelf.Next(sample));
    }

    private static readonly double[] Shelf =
    [
        1.53512485958697,
        -2.69169618940638,
        1.19839281085285,
        -1.69065929318241,
        0.73248077421585,
    ];

    private static readonly double[] LowCut = [1, -2, 1, -1.99004745483398, 0.99007225036621];

    /// <summary>One filter of the weighting, with its coefficients b0, b1, b2, a1 and a2, fed a sample at a time.</summary>
    private struct Biquad(double[] coefficients)
    {
        private double x1,
            x2,
            y1,
            y2;

        public float Next(float sample)
        {
            double y =
                coefficients[0] * sample
                + coefficients[1] * x1
                + coefficients[2] * x2
                - coefficients[3] * y1
                - coefficients[4] * y2;
            (x2, x1, y2, y1) = (x1, sample, y1, y);
            return (float)y;
        }
    }
}
