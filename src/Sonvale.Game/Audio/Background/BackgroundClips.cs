using Sonvale.Audio.Tracks;
using Sonvale.Engine.Sound;
using Sonvale.Songs;

namespace Sonvale.Audio.Background;

/// <summary>
/// The three loops of the background music, in A minor at 120 beats a minute. The home screen plays the main loop at
/// half speed in a large room, where its drums vanish and its figures melt into slow chords.
/// </summary>
/// <remarks>The combo layers keep to A, C, D, E and G, which agree with every chord, so they may come in on any beat.</remarks>
public static class BackgroundClips
{
    public const float BeatSeconds = 0.5f;

    private const float Sixteenth = BeatSeconds / 4;

    // A section is two bars under one chord.
    private const int SectionSteps = 32;
    private const float SectionSeconds = SectionSteps * Sixteenth;
    private const float PadDetune = 0.05f;

    // In a tune every word is an eighth note, and a dot is a rest.
    private static readonly (string Bass, string Chord, string Tune)[] Sections =
    [
        ("A2", "A4 C5 E5 G5", "E6 . . . . . D6 . | C6 . . . A5 . . ."),
        ("F2", "F4 A4 C5 E5", "C6 . . . . . A5 . | G5 . . A5 . . . ."),
        ("C3", "G4 C5 E5 G5", "G5 . . . C6 . D6 . | E6 . . . . . G6 ."),
        ("G2", "G4 A4 D5 G5", "D6 . . . . . . . | . . . . B5 . D6 ."),
        ("A2", "A4 C5 E5 A5", "E6 . . . . . G6 . | A6 . . . E6 . . ."),
        ("F2", "A4 C5 F5 G5", "G6 . . . . . E6 . | C6 . . D6 . . . ."),
        ("D3", "F4 A4 D5 E5", "E6 . . . D6 . C6 . | A5 . . . . . C6 ."),
        ("E2", "G4 A4 D5 E5", "B5 . . . . . G5 . | . . . . A5 . B5 ."),
    ];

    // Which note of the chord each sixteenth plucks: groups of three, three and two.
    private static readonly int[] Figure = [3, 1, 2, 3, 0, 2, 3, 1];

    public static AudioClip Loop() =>
        Track.Clip(
            "Background",
            Sections.Length * SectionSeconds,
            peak: 0.9f,
            track =>
            {
                for (int i = 0; i < Sections.Length; i++)
                {
                    float start = i * SectionSeconds;
                    int[] chord = [.. Sections[i].Chord.Split(' ').Select(Midi)];
                    PlayPad(track, start, chord);
                    PlayPulse(track, start, Midi(Sections[i].Bass), chord);
                    PlayDrums(track, start, hasFill: i % 4 == 3);
                    PlayTune(track, Band.Chime, start, 2 * Sixteenth, Sections[i].Tune, level: 0.5f);
                }
            },
            packs: true
        );

    /// <summary>A marimba riff over a shaker.</summary>
    public static AudioClip Combo1() =>
        Track.Clip(
            "Combo1",
            SectionSeconds,
            peak: 0.9f,
            track =>
            {
                PlayTune(
                    track,
                    Band.Marimba,
                    0,
                    Sixteenth,
                    "A4 . . A5 . . E5 . G5 . A5 . . E5 D5 . | A4 . . A5 . . E5 . C6 . A5 . . G5 E5 .",
                    level: 1
                );
                for (int step = 0; step < SectionSteps; step++)
                    track.Play(Band.Shaker, step * Sixteenth, level: step % 2 == 0 ? 1.3f : 0.8f, pan: -0.5f);
            }
        );

    /// <summary>Glass that tumbles down and climbs back, over open cymbals between the beats.</summary>
    public static AudioClip Combo2() =>
        Track.Clip(
            "Combo2",
            SectionSeconds,
            peak: 0.9f,
            track =>
            {
                PlayTune(
                    track,
                    Band.Glass,
                    0,
                    Sixteenth,
                    "A6 E6 C7 A6 . G6 E6 . A6 E6 D7 C7 . A6 G6 . | E7 C7 A6 G6 . E6 D6 . E6 G6 A6 C7 . D7 C7 .",
                    level: 1
                );
                for (int step = 2; step < SectionSteps; step += 4)
                    track.Play(Band.OpenHat, step * Sixteenth, level: 1.2f, pan: 0.5f);
            }
        );

    private static void PlayPad(Track track, float start, int[] chord)
    {
        foreach (int note in chord)
        {
            track.Play(Band.Pad, start, note - PadDetune, level: 0.09f, pan: -0.8f);
            track.Play(Band.Pad, start, note + PadDetune, level: 0.09f, pan: 0.8f);
        }
    }

    private static void PlayPulse(Track track, float start, int bass, int[] chord)
    {
        for (int step = 0; step < SectionSteps; step++)
        {
            float at = start + step * Sixteenth;
            int place = Figure[step % Figure.Length];
            track.Play(
                Band.Pluck,
                at,
                chord[place],
                level: place == 3 ? 0.42f : 0.25f,
                pan: 0.3f * place - 0.6f * (step % 2) - 0.3f
            );
            if (step % 2 == 0)
                track.Play(Band.Bass, at, step % 4 == 0 ? bass : bass + 12, level: step % 4 == 0 ? 0.42f : 0.26f);
        }
    }

    private static void PlayDrums(Track track, float start, bool hasFill)
    {
        for (int step = 0; step < SectionSteps; step++)
        {
            float at = start + step * Sixteenth;
            track.Play(Band.Hat, at, level: step % 4 == 2 ? 1.5f : 0.5f, pan: 0.35f);
            if (step % 8 == 4)
                track.Play(Band.Snap, at, level: 2, pan: -0.1f);
            else if (hasFill && step > SectionSteps - 4)
                track.Play(Band.Snap, at, level: 1.1f, pan: -0.3f);
        }
    }

    private static void PlayTune(Track track, Timbre timbre, float start, float stepSeconds, string tune, float level)
    {
        string[] steps = tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < steps.Length; i++)
            if (steps[i] != ".")
                track.Play(timbre, start + i * stepSeconds, Midi(steps[i]), level, pan: i % 3 * 0.25f - 0.25f);
    }

    private static int Midi(string note) => Pitch.ParseWritten(note).Midi;
}
