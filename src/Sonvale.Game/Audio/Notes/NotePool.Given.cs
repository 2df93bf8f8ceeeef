/*
 * Holds the sources and the turn that Play advances and StopPreviousNote looks back from.
 */
using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Notes;

public sealed partial class NotePool
{
    public AudioSource[] myAudioSources { get; } = [.. Enumerable.Range(0, Size).Select(_ => mixer.AddSource(group))];

    public int indexAudioSource { get; private set; }
}
