/*
 * Builds a note by adding the subclass's modes, the knocks of the bodies and the noise of the
 * strike onto one signal, which Voice then brings to its level.
 */
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>An instrument that is set ringing once and left to die away.</summary>
internal abstract class StruckVoice : Voice
{
    public required ByOctave AttackSeconds { get; init; }
    public Body[] Bodies { get; init; } = [];
    public Burst[] Strike { get; init; } = [];

    protected sealed override void Play(int midiNote, Span<float> signal)
    {
        foreach (var mode in Modes(midiNote))
            mode.AddTo(signal);
        foreach (var body in Bodies)
            body.Knock(midiNote, signal);
        foreach (var burst in Strike)
            burst.AddTo(midiNote, signal);
        // Comes last, so that one rise from zero covers everything added above.
        Signal.FadeIn(signal, AttackSeconds[midiNote]);
    }

    protected abstract IEnumerable<Mode> Modes(int midiNote);
}
