/*
 * Reduces a note's samples to a few figures that can be compared with another note's, and measures
 * the loudness of a whole recording. Of first cuts away what comes before the onset and takes its
 * figures from that trimmed copy, so its times count from the onset. Partial levels, modes and
 * centroids rest on Spectrum, which windows a stretch and passes it to Transform. Loudness goes
 * its own way, through blocks of weighted power. Nothing is kept between calls.
 */
using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Dev.Sounds;

/// <summary>What a listener compares between two notes: partial levels, decay, brightness, length and loudness.</summary>
/// <param name="Partials">Of the first half second, in decibels below the strongest of them.</param>
/// <param name="Decay">The level at half a second and at one second, in decibels below the loudest moment.</param>
/// <param name="Centroid">The centre of the spectrum at 10 ms and at half a second, in hertz.</param>
/// <param name="RingSeconds">Until the note stays 40 dB below its loudest moment.</param>
public sealed record Hearing(
    float[] Partials,
    (float Half, float One) Decay,
    (float Early, float Late) Centroid,
    float RingSeconds
)
{
    public const int PartialCount = 8;
    public const float RingDecibels = -40;

    private const float OpeningSeconds = 0.5f;
    private const float LevelWindowSeconds = 0.05f;
    private const int CentroidWindow = 1024;
    private const float LowestHertz = 20;
    private const float HighestHertz = 16_000;

    /// <param name="modes">Where the partials are, for an instrument whose overtones are not harmonic.</param>
    public static Hearing Of(float[] note, double hertz, double[]? modes = null)
    {
        note = FromOnset(note);
        float[] levels = LevelsOverTime(note);
        // The loudest moment is sought in the first seven windows, about 0.35 s, so a later swell
        // does not set it. Max throws on an empty sequence, so the trimmed note must fill at least
        // one window.
        float loudest = levels.Take(Frames(0.3f) / Frames(LevelWindowSeconds) + 1).Max();
        // Searching from the end, a dip in mid-note does not end the ring. If window 9 is the last
        // within 40 dB, the ring is (9 + 1) * 0.05 = 0.5 s.
        int last = Array.FindLastIndex(levels, level => level >= loudest + RingDecibels);
        return new Hearing(
            PartialLevels(note, hertz, modes),
            (LevelAt(levels, 0.5f) - loudest, LevelAt(levels, 1) - loudest),
            (CentroidAt(note, 0.01f), CentroidAt(note, 0.5f)),
            (last + 1) * LevelWindowSeconds
        );
    }

    /// <summary>The strongest peaks of the first half second, from the lowest up, for comparing struck metal.</summary>
    public static double[] StrongestModes(float[] note, double hertz)
    {
        var (magnitudes, binHertz) = Spectrum(FromOnset(note), OpeningSeconds);
        var peaks = new List<(double Hertz, double Magnitude)>();
        for (int bin = 2; bin < magnitudes.Length - 2; bin++)
        {
            double frequency = bin * binHertz;
            if (frequency < 0.8 * hertz || frequency > HighestHertz)
                continue;
            // With >= on one side and > on the other, two equal neighbouring bins count as one
            // peak.
            if (magnitudes[bin] >= magnitudes[bin - 1] && magnitudes[bin] > magnitudes[bin + 1])
                peaks.Add((frequency, magnitudes[bin]));
        }
        var chosen = new List<double>();
        // From the strongest down, a peak within 6 % of a chosen one is dropped: beside 1000 Hz,
        // 1050 goes (0.048) and 1070 stays (0.065). Fewer than PartialCount may remain.
        foreach (var peak in peaks.OrderByDescending(peak => peak.Magnitude))
        {
            if (chosen.All(other => Math.Abs(other / peak.Hertz - 1) > 0.06))
                chosen.Add(peak.Hertz);
            if (chosen.Count == PartialCount)
                break;
        }
        return [.. chosen.Order()];
    }

    /// <summary>Loudness in the manner of LUFS: K-weighted, in blocks of 400 ms, gated, over every channel.</summary>
    public static float Loudness(float[] interleaved, int channels)
    {
        int frames = interleaved.Length / channels;
        double[] weighted = new double[frames];
        for (int channel = 0; channel < channels; channel++)
        {
            float[] one = new float[frames];
            for (int i = 0; i < frames; i++)
                one[i] = interleaved[i * channels + channel];
            // The weighted samples are read back from the same array, so each channel is first
            // copied out of the interleaved ones.
            Signal.WeighAsHeard(one);
            for (int i = 0; i < frames; i++)
                weighted[i] += one[i] * one[i];
        }

        // Blocks start every 0.1 s and overlap by three quarters. A recording shorter than one
        // block yields none and ends at -70.
        int block = AudioMixer.SampleRate * 4 / 10,
            hop = block / 4;
        var blocks = new List<double>();
        for (int start = 0; start + block <= frames; start += hop)
            blocks.Add(weighted.AsSpan(start, block).ToArray().Average());
        static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare + 1e-20);
        var heard = blocks.Where(power => Lufs(power) > -70).ToList();
        if (heard.Count == 0)
            return -70;
        // Powers are averaged, not decibels. The strongest block is never below the mean, so at
        // least one passes this second gate and the last average is never of nothing.
        double gate = Lufs(heard.Average()) - 10;
        return (float)Lufs(heard.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>Magnitudes in decibels of a Hann-windowed stretch, and the hertz between its bins.</summary>
    public static (double[] Decibels, double BinHertz) Spectrum(ReadOnlySpan<float> signal, int start, int length)
    {
        // Transform needs a power of two: 1500 samples are padded with zeros to 2048.
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)length);
        var bins = new Complex[size];
        for (int i = 0; i < length; i++)
        {
            // The parameter start is the middle of the stretch: 0 with a length of 2048 covers
            // -1024 to 1023. Places outside the signal stay zero.
            int at = start - length / 2 + i;
            if (at >= 0 && at < signal.Length)
                bins[i] = signal[at] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / length));
        }
        Transform(bins);
        double[] decibels = new double[size / 2];
        // A sine of amplitude A reaches A * length / 4 under a Hann window, so the factor 4 /
        // length puts full scale near 0 dB. The 1e-12 holds silence at -240 dB instead of minus
        // infinity.
        for (int i = 0; i < decibels.Length; i++)
            decibels[i] = 20 * Math.Log10(bins[i].Magnitude * 4 / length + 1e-12);
        return (decibels, (double)AudioMixer.SampleRate / size);
    }

    private static (double[] Magnitudes, double BinHertz) Spectrum(float[] note, float seconds)
    {
        int length = Math.Min(note.Length, Frames(seconds));
        // Centred on length / 2, the stretch begins at the note's first sample.
        var (decibels, binHertz) = Spectrum(note, length / 2, length);
        return ([.. decibels.Select(level => Math.Pow(10, level / 20))], binHertz);
    }

    private static float[] PartialLevels(float[] note, double hertz, double[]? modes)
    {
        var (magnitudes, binHertz) = Spectrum(note, OpeningSeconds);
        // Gives the index of the strongest bin, not its level, and passes over bin 0, the constant
        // offset.
        double Peak(double from, double to)
        {
            int low = Math.Max(1, (int)(from / binHertz)),
                high = Math.Min(magnitudes.Length - 1, (int)(to / binHertz));
            int best = low;
            for (int bin = low; bin <= high; bin++)
                if (magnitudes[bin] > magnitudes[best])
                    best = bin;
            return best;
        }

        double[] found = new double[PartialCount];
        if (modes is not null)
            for (int i = 0; i < PartialCount; i++)
                found[i] = i < modes.Length ? magnitudes[(int)Peak(modes[i] * 0.98, modes[i] * 1.02)] : 0;
        else
        {
            // Each partial is sought a harmonic's step above the last, which follows a stiff string's stretch.
            double previous = 0;
            for (int i = 0; i < PartialCount; i++)
            {
                // For 440 Hz the first search spans 264 to 616 Hz. A peak found at 442 moves the
                // next centre to 882, so the stretch adds up from partial to partial.
                double expected = previous == 0 ? hertz : previous + hertz;
                int bin = (int)Peak(expected - 0.4 * hertz, expected + 0.4 * hertz);
                found[i] = expected > HighestHertz ? 0 : magnitudes[bin];
                previous = bin * binHertz;
            }
        }
        double strongest = found.Max();
        // The strongest partial comes out at 0 dB, and one set to 0 at -120.
        return [.. found.Select(magnitude => (float)(20 * Math.Log10(magnitude / strongest + 1e-6)))];
    }

    private static float CentroidAt(float[] note, float seconds)
    {
        var (decibels, binHertz) = Spectrum(note, Frames(seconds), CentroidWindow);
        double weight = 0,
            sum = 0;
        for (int bin = 0; bin < decibels.Length; bin++)
        {
            double hertz = bin * binHertz;
            if (hertz is < LowestHertz or > HighestHertz)
                continue;
            double magnitude = Math.Pow(10, decibels[bin] / 20);
            weight += magnitude;
            sum += magnitude * hertz;
        }
        // The floor in Spectrum keeps weight above zero even past the note's end.
        return (float)(sum / weight);
    }

    private static float[] LevelsOverTime(float[] note)
    {
        int window = Frames(LevelWindowSeconds);
        float[] levels = new float[note.Length / window];
        for (int i = 0; i < levels.Length; i++)
        {
            double sum = 0;
            foreach (float sample in note.AsSpan(i * window, window))
                sum += sample * sample;
            levels[i] = (float)(10 * Math.Log10(sum / window + 1e-20));
        }
        return levels;
    }

    private static float LevelAt(float[] levels, float seconds)
    {
        int index = (int)(seconds / LevelWindowSeconds);
        // -200 is also what LevelsOverTime gives a window of zeros, so a note that has ended reads
        // as silence.
        return index < levels.Length ? levels[index] : -200;
    }

    /// <summary>A recording may open with silence; the note is measured from where it starts.</summary>
    private static float[] FromOnset(float[] note)
    {
        float peak = note.Max(Math.Abs);
        // The threshold is 40 dB below the peak, and 2 ms before it are kept for the attack. In an
        // all-zero note FindIndex gives -1, and the whole array is kept.
        int onset = Array.FindIndex(note, sample => Math.Abs(sample) > peak * 0.01f);
        return note[Math.Max(0, onset - Frames(0.002f))..];
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * AudioMixer.SampleRate);

    private static void Transform(Complex[] bins)
    {
        int size = bins.Length;
        // Here j is i with its bits reversed: among 8 bins, 1, 2, 3 pair with 4, 2, 6. Swapping
        // only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (bins[i], bins[j]) = (bins[j], bins[i]);
        }
        // Each pass joins two neighbouring transforms of half the length into one, which works
        // only on the reordered bins.
        for (int length = 2; length <= size; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (int start = 0; start < size; start += length)
            {
                Complex step = 1;
                for (int k = 0; k < length / 2; k++, step *= turn)
                {
                    var (even, odd) = (bins[start + k], bins[start + k + length / 2] * step);
                    bins[start + k] = even + odd;
                    bins[start + k + length / 2] = even - odd;
                }
            }
        }
    }
}
