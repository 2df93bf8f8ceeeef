using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>The noise of a hammer, a nail or a hand as it lands.</summary>
/// <param name="Level">In decibels.</param>
/// <param name="Width">Of the band, as a share of its frequency.</param>
internal sealed record Burst(float Hertz, ByOctave Level, float Seconds, float Width = 0.8f, float Delay = 0)
{
    public void AddTo(int midiNote, Span<float> signal)
    {
        int start = Signal.Frames(Delay);
        new NoiseBand(Hertz, Width, seed: midiNote + start + (int)Hertz).AddBurst(
            signal[start..],
            Decibels.ToGain(Level[midiNote]),
            Seconds
        );
    }
}
