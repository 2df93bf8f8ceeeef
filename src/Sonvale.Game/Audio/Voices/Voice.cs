using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>Makes the notes of one bank: dry, mono, evenly loud, the same every time and on any thread.</summary>
public abstract class Voice
{
    public const float ReversedSeconds = 0.5f;

    // A note is as loud as its opening sounds. This level leaves room for eight notes at once.
    private const float OpeningLevel = -22;
    private const float OpeningSeconds = 0.5f;

    // By the end a note has died away of itself; this only keeps its last sample from clicking.
    private const float EndSeconds = 0.08f;
    private const float SwellSeconds = 0.3f;
    private const float ReversedReleaseSeconds = 0.02f;

    public required string Name { get; init; }

    /// <summary>How long a note rings, until it has fallen 40 dB or more below its opening.</summary>
    public required ByOctave Seconds { get; init; }

    /// <summary>In decibels, for a sound that carries more or less than others of its level.</summary>
    public float Trim { get; init; }

    /// <summary>Whether its overtones lie at whole multiples of the note.</summary>
    public virtual bool IsHarmonic => true;

    /// <param name="midiNote">Middle C is 60.</param>
    /// <param name="signal">Silence as long as the note.</param>
    public void Render(int midiNote, Span<float> signal)
    {
        RenderOpening(midiNote, signal);
        Signal.FadeOut(signal, EndSeconds);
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
        float level = Signal.Loudness(signal[..Signal.Frames(OpeningSeconds)]);
        Signal.Scale(signal, Decibels.ToGain(OpeningLevel + Trim - level));
    }
}
