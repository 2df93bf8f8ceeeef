using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>The wood or shell of an instrument, which knocks with the same many modes whatever note is struck.</summary>
/// <param name="Level">Of the lowest mode, in decibels.</param>
/// <param name="Decay">Of the lowest mode, in decibels a second. Higher ones are softer and die sooner.</param>
internal sealed record Body(float LowestHertz, float HighestHertz, int Modes, ByOctave Level, float Decay)
{
    public void Knock(int midiNote, Span<float> signal)
    {
        var grain = new Random(Seed: Modes);
        for (int i = 0; i < Modes; i++)
        {
            float ratio = MathF.Pow(HighestHertz / LowestHertz, (i + grain.NextSingle() * 0.8f) / Modes);
            float level = Decibels.ToGain(Level[midiNote]) * MathF.Pow(ratio, -0.4f);
            new Mode(LowestHertz * ratio, level, Decay * MathF.Pow(ratio, 0.25f), grain.NextSingle()).AddTo(signal);
        }
    }
}
