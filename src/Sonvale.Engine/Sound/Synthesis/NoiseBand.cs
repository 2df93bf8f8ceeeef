namespace Sonvale.Engine.Sound.Synthesis;

/// <summary>Noise around one frequency, equally strong whatever its width, and the same every time for one seed.</summary>
public struct NoiseBand
{
    private readonly float tuning;
    private readonly float width;
    private readonly float scale;
    private readonly float gain;
    private uint state;
    private float band;
    private float low;

    /// <param name="width">As a share of the frequency.</param>
    public NoiseBand(float hertz, float width, int seed)
    {
        this.width = width;
        tuning = MathF.Tan(MathF.PI * Math.Min(hertz, Mode.HighestHertz) / AudioMixer.SampleRate);
        scale = 1 / (1 + tuning * (tuning + width));
        gain = MathF.Sqrt(3 * width / (tuning * scale));
        state = (uint)seed * 2_654_435_761 | 1;
    }

    /// <summary>The next sample. Their root mean square is 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        float white = (int)state / (float)int.MaxValue;

        float rise = tuning * scale * (white - (width + tuning) * band - low);
        float passed = band + rise;
        band = passed + rise;
        low += 2 * tuning * passed;
        return passed * gain;
    }

    /// <summary>Adds a burst that falls by 60 dB in the given time, and ends there.</summary>
    public void AddBurst(Span<float> signal, float level, float seconds)
    {
        int length = Signal.Frames(seconds);
        float fall = Decibels.ToGain(-60f / length);
        foreach (ref float sample in signal[..Math.Min(length, signal.Length)])
        {
            sample += level * Next();
            level *= fall;
        }
    }
}
