namespace Sonvale.Engine.Sound.Effects;

/// <summary>The echoes of a reverb: the input is smeared, then circles in eight delay lines that feed each other.</summary>
internal sealed class ReverbTank
{
    private const int LineCount = 8;
    private const float Diffusion = 0.65f;
    private const float ShortestDecay = 0.1f;

    // High frequencies die away in this share of the decay time, as they do in air.
    private const float HighDecayRatio = 0.45f;

    // The lengths are primes, so that echoes do not pile up on the same samples.
    private readonly Delay[] diffusers = [new(149), new(229), new(397), new(587)];
    private readonly Delay[] lines =
    [
        new(1153),
        new(1493),
        new(1867),
        new(2213),
        new(2633),
        new(3041),
        new(3499),
        new(4027),
    ];
    private readonly float[] lowFeedback = new float[LineCount];
    private readonly float[] highFeedback = new float[LineCount];
    private readonly float[] lows = new float[LineCount];
    private readonly float[] echoes = new float[LineCount];
    private float crossover;
    private float inputGain;

    public void Tune(float decaySeconds, float crossoverPole)
    {
        crossover = crossoverPole;
        float decayFrames = Math.Max(decaySeconds, ShortestDecay) * AudioMixer.SampleRate;
        float mixingLoss = 1 / MathF.Sqrt(LineCount);
        float kept = 0f;
        for (int i = 0; i < LineCount; i++)
        {
            float feedback = MathF.Pow(0.001f, lines[i].Length / decayFrames);
            lowFeedback[i] = feedback * mixingLoss;
            highFeedback[i] = MathF.Pow(feedback, 1 / HighDecayRatio) * mixingLoss;
            kept += feedback * feedback / LineCount;
        }

        // A longer decay should ring longer, not louder.
        inputGain = 0.5f * MathF.Sqrt(1 - kept);
    }

    public (float Left, float Right) Next(float input)
    {
        foreach (var diffuser in diffusers)
        {
            float delayed = diffuser.Oldest;
            float fed = input + Diffusion * delayed;
            diffuser.Push(fed);
            input = delayed - Diffusion * fed;
        }

        float left = lines[0].Oldest - lines[3].Oldest + lines[4].Oldest - lines[7].Oldest;
        float right = lines[1].Oldest - lines[2].Oldest - lines[5].Oldest + lines[6].Oldest;
        for (int i = 0; i < LineCount; i++)
        {
            float echo = lines[i].Oldest;
            lows[i] += crossover * (echo - lows[i]);
            echoes[i] = lows[i] * lowFeedback[i] + (echo - lows[i]) * highFeedback[i];
        }
        Scatter(echoes);
        for (int i = 0; i < LineCount; i++)
            lines[i].Push(echoes[i] + input * inputGain);
        return (left, right);
    }

    // A Hadamard transform: every line gets an equal share of every other, and no energy is lost.
    private static void Scatter(Span<float> values)
    {
        for (int stride = 1; stride < LineCount; stride *= 2)
        for (int block = 0; block < LineCount; block += 2 * stride)
        for (int i = block; i < block + stride; i++)
            (values[i], values[i + stride]) = (values[i] + values[i + stride], values[i] - values[i + stride]);
    }

    private sealed class Delay(int length)
    {
        private readonly float[] samples = new float[length];
        private int index;

        public int Length => samples.Length;
        public float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            if (++index == samples.Length)
                index = 0;
        }
    }
}
