using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>Stiff strings, struck or plucked. Levels are in decibels and decays in decibels a second.</summary>
internal sealed class StringVoice : StruckVoice
{
    private const float FaintestPartial = -62;
    private const float DeepestNotch = 0.2f;
    private const float SoundboardRipple = 3.5f;
    private const float DecaySpread = 0.25f;

    /// <summary>The strings of one note: how far each is out of tune, and its share of the sound.</summary>
    public required (float Cents, float Share)[] Course { get; init; }

    /// <summary>How far the upper partials are stretched sharp.</summary>
    public required ByOctave Stiffness { get; init; }

    /// <summary>Where the string is set going, as a share of its length. Partials with a node there are weak.</summary>
    public required float StrikePoint { get; init; }

    public required ByOctave Fundamental { get; init; }
    public required ByOctave SecondPartial { get; init; }

    /// <summary>How much softer the third partial is than the second.</summary>
    public required ByOctave Slope { get; init; }

    /// <summary>At 1 every further partial loses as much again; below 1 the slope levels off.</summary>
    public ByOctave SlopeCurve { get; init; } = 1;

    /// <summary>The first, quick stage of the fundamental's decay.</summary>
    public required ByOctave PromptDecay { get; init; }

    /// <summary>The level of what is left to ring on, as the string swings along the soundboard.</summary>
    public required ByOctave Aftersound { get; init; }

    public required ByOctave AftersoundDecay { get; init; }

    /// <summary>How much faster a partial dies for each kilohertz that it lies above the fundamental.</summary>
    public required ByOctave Damping { get; init; }

    /// <summary>The same for the aftersound.</summary>
    public required ByOctave AftersoundDamping { get; init; }

    /// <summary>How much softer the aftersound of a partial is for each kilohertz that it lies above the fundamental.</summary>
    public ByOctave AftersoundTilt { get; init; }

    /// <summary>
    /// What each of the lowest partials, from the first up, needs beside the slope and the strike point: a real
    /// instrument places them one by one, and no smooth rule lands them all.
    /// </summary>
    public ByOctave[] PartialTrims { get; init; } = [];

    protected override IEnumerable<Mode> Modes(int midiNote)
    {
        var chance = new Random(Seed: midiNote);
        double fundamental = Hertz(midiNote);
        float stiffness = Stiffness[midiNote];
        float aftersound = Decibels.ToGain(Aftersound[midiNote]);

        for (int partial = 1; partial <= PartialTrims.Length || Level(midiNote, partial) > FaintestPartial; partial++)
        {
            double hertz = fundamental * partial * Math.Sqrt((1 + stiffness * partial * partial) / (1 + stiffness));
            float level = Decibels.ToGain(Level(midiNote, partial)) * Colour(partial, hertz);
            float kilohertz = (float)(hertz - fundamental) / 1000;
            float pace = partial == 1 ? 1 : 1 + DecaySpread * (2 * chance.NextSingle() - 1);
            float promptDecay = (PromptDecay[midiNote] + Damping[midiNote] * kilohertz) * pace;
            float lateDecay = (AftersoundDecay[midiNote] + AftersoundDamping[midiNote] * kilohertz) * pace;
            float phase = chance.NextSingle();
            float lingering = aftersound * Decibels.ToGain(-AftersoundTilt[midiNote] * kilohertz);

            foreach (var (cents, share) in Course)
            {
                // Were every partial out by the same amount, they would beat in step like a flanger.
                double tuned = hertz * Math.Pow(2, cents * (0.5 + chance.NextDouble()) / 1200);
                yield return new Mode(tuned, level * share * (1 - lingering), promptDecay, phase);
                yield return new Mode(tuned, level * share * lingering, lateDecay, phase);
            }
        }
    }

    private float Level(int midiNote, int partial) =>
        SmoothLevel(midiNote, partial) + (partial <= PartialTrims.Length ? PartialTrims[partial - 1][midiNote] : 0);

    private float SmoothLevel(int midiNote, int partial) =>
        partial == 1
            ? Fundamental[midiNote]
            : SecondPartial[midiNote] - Slope[midiNote] * MathF.Pow(partial - 2, SlopeCurve[midiNote]);

    /// <summary>The notches of the strike point, and a soundboard's peaks, which neighbouring notes share.</summary>
    private float Colour(int partial, double hertz)
    {
        if (partial == 1)
            return 1;
        float notch = Math.Clamp(1.5f * Math.Abs(MathF.Sin(MathF.PI * partial * StrikePoint)), DeepestNotch, 1);
        float octaves = (float)Math.Log2(hertz);
        return notch * Decibels.ToGain(SoundboardRipple * MathF.Sin(9 * octaves) * MathF.Cos(23 * octaves));
    }
}
