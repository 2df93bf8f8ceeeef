using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>One of the few modes of a piece of tuned metal, in decibels and decibels a second.</summary>
/// <param name="Beat">The hertz between it and a fainter twin, which make it shimmer.</param>
/// <param name="Bloom">The seconds it takes to draw its strength from the fundamental.</param>
internal sealed record Overtone(float Ratio, ByOctave Level, ByOctave Decay, float Beat = 0, float Bloom = 0);

/// <summary>A bar or a dome of tuned metal.</summary>
internal sealed class MetalVoice : StruckVoice
{
    private const float TwinShare = 0.22f;
    private const float BloomShare = 0.75f;
    private const float BloomDecibels = 20;

    public required Overtone[] Overtones { get; init; }

    public override bool IsHarmonic => false;

    protected override IEnumerable<Mode> Modes(int midiNote)
    {
        foreach (var (ratio, levels, decays, beat, bloom) in Overtones)
        {
            var mode = new Mode(Hertz(midiNote) * ratio, Decibels.ToGain(levels[midiNote]), decays[midiNote]);
            yield return mode;
            if (beat != 0)
                yield return mode with
                {
                    Hertz = mode.Hertz + beat,
                    Level = mode.Level * TwinShare,
                };

            // Its opposite holds the mode down at first, and lets it up by dying sooner.
            if (bloom > 0)
                yield return mode with
                {
                    Level = -mode.Level * BloomShare,
                    Decay = mode.Decay + BloomDecibels / bloom,
                };
        }
    }
}
