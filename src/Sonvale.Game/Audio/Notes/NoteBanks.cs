using Sonvale.Audio.Voices;
using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Notes;

/// <summary>The note banks by name, and which of their notes are held in memory.</summary>
public sealed class NoteBanks(AudioMixer mixer)
{
    private readonly Dictionary<string, NoteBank> banks = [];
    private readonly HashSet<AudioClip> pinned = [];
    private AudioClip[] held = [];

    public NoteBank this[string name] =>
        banks.TryGetValue(name, out var bank) ? bank : banks[name] = new NoteBank(VoiceCatalog.Named(name));

    /// <summary>Loads notes for the rest of the run.</summary>
    public void Pin(AudioClip[] clips)
    {
        pinned.UnionWith(clips);
        mixer.Preload(clips);
    }

    /// <summary>Loads these notes, in order, and lets go of those held before.</summary>
    public void HoldOnly(IEnumerable<AudioClip> clips)
    {
        AudioClip[] wanted = [.. clips.Distinct()];
        foreach (var clip in held.Except(wanted).Except(pinned))
            clip.Release();
        mixer.Preload(held = wanted);
    }
}
