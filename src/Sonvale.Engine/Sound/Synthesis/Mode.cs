using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sonvale.Engine.Sound.Synthesis;

/// <summary>One way in which a struck thing rings: a sine that dies away.</summary>
/// <param name="Decay">In decibels a second.</param>
/// <param name="Phase">In turns.</param>
public readonly record struct Mode(double Hertz, float Level, float Decay, float Phase = 0)
{
    public const float HighestHertz = 15_000;

    private const float InaudibleLevel = 3e-5f;

    /// <summary>Adds the mode for as long as it can be heard beside a level of 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> signal)
    {
        float audibleSeconds = 20 * MathF.Log10(Math.Abs(Level) / InaudibleLevel) / Decay;
        if (Hertz > HighestHertz || audibleSeconds <= 0)
            return;

        // Each lane holds a shrinking arrow one sample ahead of its neighbour's; one turn moves them all a vector on. An
        // arrow is a complex number, here its two parts.
        int lanes = Vector<float>.Count;
        double shrinkPerSample = -Decay * Math.Log(10) / 20 / AudioMixer.SampleRate,
            turnPerSample = Math.Tau * Hertz / AudioMixer.SampleRate;
        Vector<float> real = default,
            imaginary = default;
        for (int lane = 0; lane < lanes; lane++)
        {
            var (arrowReal, arrowImaginary) = Exp(shrinkPerSample * lane, turnPerSample * lane + Math.Tau * Phase);
            real = real.WithElement(lane, (float)(Level * arrowReal));
            imaginary = imaginary.WithElement(lane, (float)(Level * arrowImaginary));
        }

        var (turnReal, turnImaginary) = Exp(shrinkPerSample * lanes, turnPerSample * lanes);
        Vector<float> cosine = new((float)turnReal),
            sine = new((float)turnImaginary);
        int length = (int)Math.Min(signal.Length, audibleSeconds * AudioMixer.SampleRate);
        foreach (ref var samples in MemoryMarshal.Cast<float, Vector<float>>(signal[..length]))
        {
            samples += imaginary;
            (real, imaginary) = (real * cosine - imaginary * sine, real * sine + imaginary * cosine);
        }
    }

    /// <summary>e to the power of a complex number, in parts.</summary>
    private static (double Real, double Imaginary) Exp(double real, double imaginary)
    {
        double size = Math.Exp(real);
        return (size * Math.Cos(imaginary), size * Math.Sin(imaginary));
    }
}
