using Sonvale.Audio.Voices;
using Sonvale.Engine.Sound;
using Sonvale.Songs;

namespace Sonvale.Audio.Notes;

/// <summary>Every note of one voice, forwards and reversed. A note takes up memory only once its clip is loaded.</summary>
public sealed class NoteBank
{
    private readonly string name;
    private readonly Dictionary<(Pitch, NoteType), Note> notes = [];

    public NoteBank(Voice voice)
    {
        name = voice.Name;
        foreach (var pitch in Pitch.Range)
        {
            Add(pitch, NoteType.Normal, voice.Seconds[pitch.Midi], signal => voice.Render(pitch.Midi, signal));
            Add(pitch, NoteType.Reversed, Voice.ReversedSeconds, signal => voice.RenderReversed(pitch.Midi, signal));
        }
    }

    public AudioClip this[Pitch pitch, NoteType type] =>
        notes.GetValueOrDefault((pitch, type))?.AudioClip
        ?? throw new KeyNotFoundException($"There is no note {ClipName(pitch, type)}.");

    private string ClipName(Pitch pitch, NoteType type) => $"{name}/{pitch.Name}___{pitch.Octave}___{type}";

    // At the mixer's busiest, taps come so fast that the pool's voices are taken back within a third of a second: the
    // notes' first moments, which those taps play, are kept as they are, so that the mixer unpacks nothing for them.
    private const float UnpackedSeconds = 0.375f;

    // A note dies away, and its quiet end is kept at a lower rate; a reversed one swells to its end. Either is packed
    // after its first moments.
    private void Add(Pitch pitch, NoteType type, float seconds, Action<Span<float>> render) =>
        notes.Add(
            (pitch, type),
            new Note(
                new AudioClip(
                    ClipName(pitch, type),
                    seconds,
                    render,
                    thinsQuietTail: type == NoteType.Normal,
                    packs: true,
                    packsAfter: UnpackedSeconds
                ),
                pitch.Name,
                pitch.Octave,
                type
            )
        );
}
