using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>Makes the notes of one bank: dry, mono, evenly loud, the same every time and on any thread.</summary>
public abstract class Voice
{
    public const float ReversedSeconds = 0.5f;

    // A note is as loud as its opening. This level leaves room for eight notes at once.
    private const float OpeningLevel = -22;
    private const float OpeningSeconds = 0.25f;

    private const float ReleaseShare = 0.45f;
    private const float SwellSeconds = 0.3f;
    private const float ReversedReleaseSeconds = 0.02f;

    // The ear finds low notes softer and high ones louder than they measure.
    private static readonly ByOctave EarCorrection = new(1.5f, 0.5f, 0, -1, -3.5f);

    public required string Name { get; init; }

    /// <summary>How long a note lasts.</summary>
    public required ByOctave Seconds { get; init; }

    /// <summary>In decibels, for a sound that carries more or less than others of its level.</summary>
    public float Trim { get; init; }

    /// <param name="midiNote">Middle C is 60.</param>
    /// <param name="signal">Silence as long as the note.</param>
    public void Render(int midiNote, Span<float> signal)
    {
        RenderOpening(midiNote, signal);
        Signal.FadeOut(signal, Seconds[midiNote] * ReleaseShare);
    }

    /// <summary>The note's opening backwards, over <see cref="ReversedSeconds"/> of silence: it swells and stops.</summary>
    public void RenderReversed(int midiNote, Span<float> signal)
    {
        RenderOpening(midiNote, signal);
        signal.Reverse();
        Signal.FadeIn(signal, SwellSeconds);
        Signal.FadeOut(signal, ReversedReleaseSeconds);
    }

    protected static double Hertz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Fills a silent signal with as much of the note as fits, at a level near 1, rising from zero.</summary>
    protected abstract void Play(int midiNote, Span<float> signal);

    private void RenderOpening(int midiNote, Span<float> signal)
    {
        Play(midiNote, signal);
        float level = Signal.RootMeanSquare(signal[..Signal.Frames(OpeningSeconds)]);
        Signal.Scale(signal, Decibels.ToGain(OpeningLevel + EarCorrection[midiNote] + Trim) / level);
    }
}
