using Sonvale.Audio.Tracks;
using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Effects;

/// <summary>The four interface sounds that are not piano notes.</summary>
public static class EffectClips
{
    private const float Peak = 0.8f;

    /// <summary>A breath of air sweeps across the board, with a few falling glints.</summary>
    public static AudioClip Refresh() =>
        Clip(
            "Refresh",
            seconds: 0.9f,
            track =>
            {
                track.Play(
                    new Hiss(Attack: 0.22f, Length: 0.45f, Decay: 0.5f, 500, 2600, Width: 0.6f),
                    at: 0,
                    level: 5,
                    pan: -0.5f
                );
                track.Play(
                    new Hiss(Attack: 0.15f, Length: 0.65f, Decay: 0.2f, 2600, 700, Width: 0.6f),
                    at: 0.2f,
                    level: 5,
                    pan: 0.5f
                );
                int[] glints = [88, 84, 81, 76];
                for (int i = 0; i < glints.Length; i++)
                    track.Play(Band.Glass, at: 0.14f + 0.07f * i, glints[i], level: 0.22f, pan: 0.3f * i - 0.45f);
            }
        );

    /// <summary>A drop of water. It has no fixed pitch, so it suits the music at whatever rate it is played.</summary>
    public static AudioClip CorrectBlock() =>
        Clip(
            "CorrectBlock",
            seconds: 0.16f,
            track =>
            {
                track.Glide(at: 0, fromHertz: 950, toHertz: 1900, decay: 0.02f, level: 1);
                track.Glide(at: 0, fromHertz: 2900, toHertz: 3800, decay: 0.006f, level: 0.2f);
            }
        );

    /// <summary>Two dull knocks, the second lower: a no, but a kind one.</summary>
    public static AudioClip WrongBlock() =>
        Clip(
            "WrongBlock",
            seconds: 0.5f,
            track =>
            {
                var knock = new Timbre(
                    Attack: 0.004f,
                    Length: 0.35f,
                    (1, 1, 0.09f),
                    (1.06f, 0.4f, 0.07f),
                    (2, 0.6f, 0.06f),
                    (3, 0.35f, 0.04f),
                    (5, 0.15f, 0.02f)
                );
                track.Play(knock, at: 0, midiNote: 58, level: 0.8f);
                track.Play(knock, at: 0.11f, midiNote: 52, level: 1);
            }
        );

    /// <summary>A rising chime, written high and quick because it is played slowed down.</summary>
    public static AudioClip AddedTime() =>
        Clip(
            "AddedTime",
            seconds: 0.7f,
            track =>
            {
                int[] notes = [83, 86, 91, 95, 98];
                for (int i = 0; i < notes.Length; i++)
                    track.Play(Band.Glass, at: 0.042f * i, notes[i], level: 0.7f + 0.07f * i, pan: 0.2f * i - 0.4f);
            }
        );

    private static AudioClip Clip(string name, float seconds, Action<Track> perform) =>
        Track.Clip(name, seconds, Peak, perform);
}
