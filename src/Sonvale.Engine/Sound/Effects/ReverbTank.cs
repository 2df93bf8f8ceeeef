using System.Runtime.Intrinsics;

namespace Sonvale.Engine.Sound.Effects;

/// <summary>The echoes of a reverb: the input is smeared, then circles in eight delay lines that feed each other.</summary>
/// <remarks>The eight lines are worked on together, four in each vector; each keeps its samples in its own stretch of one array.</remarks>
internal sealed class ReverbTank
{
    private const int LineCount = 8;
    private const float Diffusion = 0.65f;
    private const float ShortestDecay = 0.1f;

    // High frequencies die away in this share of the decay time, as they do in air.
    private const float HighDecayRatio = 0.45f;

    // The lengths are primes, so that echoes do not pile up on the same samples.
    private const int DiffusedSamples = 149 + 229 + 397 + 587;
    private const int LineSamples = 1153 + 1493 + 1867 + 2213 + 2633 + 3041 + 3499 + 4027;

    private readonly float[] diffused = new float[DiffusedSamples];
    private readonly int[] diffuserPlaces = new int[DiffuserLengths.Length];
    private readonly float[] lineSamples = new float[LineSamples];

    // Where each line reads its oldest sample and then writes over it, counted from the array's start.
    private readonly int[] linePlaces = [.. LineStarts()];
    private (Vector128<float> Low, Vector128<float> High) lows;
    private (Vector128<float> Low, Vector128<float> High) lowFeedback;
    private (Vector128<float> Low, Vector128<float> High) highFeedback;
    private float crossover;
    private float inputGain;

    public void Tune(float decaySeconds, float crossoverPole)
    {
        crossover = crossoverPole;
        float decayFrames = Math.Max(decaySeconds, ShortestDecay) * AudioMixer.SampleRate;
        float mixingLoss = 1 / MathF.Sqrt(LineCount);
        Span<float> low = stackalloc float[LineCount];
        Span<float> high = stackalloc float[LineCount];
        float kept = 0f;
        for (int i = 0; i < LineCount; i++)
        {
            float feedback = MathF.Pow(0.001f, LineLengths[i] / decayFrames);
            low[i] = feedback * mixingLoss;
            high[i] = MathF.Pow(feedback, 1 / HighDecayRatio) * mixingLoss;
            kept += feedback * feedback / LineCount;
        }
        lowFeedback = (Vector128.Create(low[..4]), Vector128.Create(low[4..]));
        highFeedback = (Vector128.Create(high[..4]), Vector128.Create(high[4..]));

        // A longer decay should ring longer, not louder.
        inputGain = 0.5f * MathF.Sqrt(1 - kept);
    }

    /// <summary>Passes a block through the tank, and gives the echoes of each side.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> left, Span<float> right)
    {
        var (low, high) = lows;
        var crossing = Vector128.Create(crossover);
        for (int i = 0; i < input.Length; i++)
        {
            float smeared = Smear(input[i]);

            var places = linePlaces.AsSpan(0, LineCount);
            float e0 = lineSamples[places[0]];
            float e1 = lineSamples[places[1]];
            float e2 = lineSamples[places[2]];
            float e3 = lineSamples[places[3]];
            float e4 = lineSamples[places[4]];
            float e5 = lineSamples[places[5]];
            float e6 = lineSamples[places[6]];
            float e7 = lineSamples[places[7]];
            left[i] = e0 - e3 + e4 - e7;
            right[i] = e1 - e2 - e5 + e6;

            var echoLow = Vector128.Create(e0, e1, e2, e3);
            var echoHigh = Vector128.Create(e4, e5, e6, e7);
            low += crossing * (echoLow - low);
            high += crossing * (echoHigh - high);
            var (fedLow, fedHigh) = Scatter(
                low * lowFeedback.Low + (echoLow - low) * highFeedback.Low,
                high * lowFeedback.High + (echoHigh - high) * highFeedback.High
            );
            var added = Vector128.Create(smeared * inputGain);
            Push(places, fedLow + added, 0);
            Push(places, fedHigh + added, 4);
        }
        lows = (low, high);
    }

    private static ReadOnlySpan<int> DiffuserLengths => [149, 229, 397, 587];

    private static ReadOnlySpan<int> LineLengths => [1153, 1493, 1867, 2213, 2633, 3041, 3499, 4027];

    // Where each line's stretch of the array ends.
    private static ReadOnlySpan<int> LineEnds => [1153, 2646, 4513, 6726, 9359, 12400, 15899, LineSamples];

    private static IEnumerable<int> LineStarts()
    {
        for (int line = 0; line < LineCount; line++)
            yield return LineEnds[line] - LineLengths[line];
    }

    /// <summary>Writes four lines' new samples over their oldest, and moves each on, back to its start after its end.</summary>
    private void Push(Span<int> places, Vector128<float> samples, int first)
    {
        for (int lane = 0; lane < 4; lane++)
        {
            int line = first + lane;
            lineSamples[places[line]] = samples[lane];
            if (++places[line] == LineEnds[line])
                places[line] -= LineLengths[line];
        }
    }

    /// <summary>Four all-pass stages, one after the other.</summary>
    private float Smear(float input)
    {
        int start = 0;
        for (int stage = 0; stage < DiffuserLengths.Length; stage++)
        {
            ref float slot = ref diffused[start + diffuserPlaces[stage]];
            float delayed = slot;
            float fed = input + Diffusion * delayed;
            slot = fed;
            input = delayed - Diffusion * fed;
            if (++diffuserPlaces[stage] == DiffuserLengths[stage])
                diffuserPlaces[stage] = 0;
            start += DiffuserLengths[stage];
        }
        return input;
    }

    // A Hadamard transform: every line gets an equal share of every other, and no energy is lost. The pairs one and
    // two apart are within a vector, those four apart across the two.
    private static (Vector128<float> Low, Vector128<float> High) Scatter(Vector128<float> low, Vector128<float> high)
    {
        low = Butterfly(low, Vector128.Create(1, 0, 3, 2), Vector128.Create(-1, 0, -1, 0).AsSingle());
        high = Butterfly(high, Vector128.Create(1, 0, 3, 2), Vector128.Create(-1, 0, -1, 0).AsSingle());
        low = Butterfly(low, Vector128.Create(2, 3, 0, 1), Vector128.Create(-1, -1, 0, 0).AsSingle());
        high = Butterfly(high, Vector128.Create(2, 3, 0, 1), Vector128.Create(-1, -1, 0, 0).AsSingle());
        return (low + high, low - high);
    }

    /// <summary>The sum where the mask is set, and where it is not, the partner less this one.</summary>
    private static Vector128<float> Butterfly(Vector128<float> values, Vector128<int> partners, Vector128<float> sums)
    {
        var partner = Vector128.Shuffle(values, partners);
        return Vector128.ConditionalSelect(sums, values + partner, partner - values);
    }
}
