namespace Sonvale.Engine.Sound.Effects;

/// <summary>A high-pass or low-pass of 12 dB an octave whose frequency may be swept while it sounds.</summary>
public sealed class PassFilter : AudioEffect
{
    private const float Damping = 1.4142135f;
    private const float LowestHertz = 10;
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
        var hertz = Math.Clamp(Frequency.Value, LowestHertz, HighestHertz);
        var tuning = MathF.Tan(MathF.PI * hertz / AudioMixer.SampleRate);
        Filter(left, ref leftState, tuning);
        Filter(right, ref rightState, tuning);
    }

    private void Filter(Span<float> signal, ref (float Band, float Low) state, float tuning)
    {
        var scale = 1 / (1 + tuning * (tuning + Damping));
        foreach (ref var sample in signal)
        {
            var high = (sample + Trickle - (Damping + tuning) * state.Band - state.Low) * scale;
            var band = state.Band + tuning * high;
            var low = state.Low + tuning * band;
            state = (band + tuning * high + Trickle, low + tuning * band);
            sample = passesHigh ? high : low;
        }
    }
}
