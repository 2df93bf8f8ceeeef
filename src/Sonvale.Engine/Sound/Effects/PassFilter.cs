/*
 * Runs a two-integrator filter over each channel in place. Process reads the frequency once a
 * block, turns it into a tuning shared by both sides, and keeps each side's integrators apart and
 * alive between blocks, so the signal runs on without a break.
 */
namespace Sonvale.Engine.Sound.Effects;

/// <summary>A high-pass or low-pass of 12 dB an octave whose frequency may be swept while it sounds.</summary>
public sealed class PassFilter : AudioEffect
{
    /// <summary>
    /// The square root of two: the response is flat up to the corner, where it is 3 dB down.
    /// </summary>
    private const float Damping = 1.4142135f;
    private const float LowestHertz = 10;
    /// <summary>
    /// Stays under half the sample rate, 24000, where the tangent in Process has its pole.
    /// </summary>
    private const float HighestHertz = 22_000;

    private readonly bool passesHigh;
    private (float Band, float Low) leftState;
    private (float Band, float Low) rightState;

    private PassFilter(bool passesHigh, float hertz)
    {
        this.passesHigh = passesHigh;
        Frequency = new AudioParameter(hertz);
    }

    /// <summary>In hertz.</summary>
    public AudioParameter Frequency { get; }

    public static PassFilter HighPass(float hertz) => new(passesHigh: true, hertz);

    public static PassFilter LowPass(float hertz) => new(passesHigh: false, hertz);

    internal override void Process(Span<float> left, Span<float> right)
    {
        float hertz = Math.Clamp(Frequency.Value, LowestHertz, HighestHertz);
        // At 12000 Hz this is tan(π/4), or 1.
        float tuning = MathF.Tan(MathF.PI * hertz / AudioMixer.SampleRate);
        Filter(left, ref leftState, tuning);
        Filter(right, ref rightState, tuning);
    }

    private void Filter(Span<float> signal, ref (float Band, float Low) state, float tuning)
    {
        // High depends on the band and low of its own sample; dividing by this solves that loop
        // outright.
        float scale = 1 / (1 + tuning * (tuning + Damping));
        foreach (ref float sample in signal)
        {
            float high = (sample + Trickle - (Damping + tuning) * state.Band - state.Low) * scale;
            float band = state.Band + tuning * high;
            float low = state.Low + tuning * band;
            state = (band + tuning * high + Trickle, low + tuning * band);
            sample = passesHigh ? high : low;
        }
    }
}
