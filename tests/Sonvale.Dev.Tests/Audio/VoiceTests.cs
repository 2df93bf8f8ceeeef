/*
 * Renders the notes of the catalogue's voices and measures the samples themselves: tuning,
 * loudness, clicks at the edges, the peak of overlapping notes and repeatability. Level gives
 * loudness in decibels, and CentsOff finds the pitch by probing single frequencies near the
 * expected one. No sound device is involved.
 */
using Sonvale.Audio.Voices;
using Sonvale.Dev.Sounds;
using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;
using Sonvale.Songs;

namespace Sonvale.Dev.Tests.Audio;

public class VoiceTests
{
    public static TheoryData<string> Banks => [.. VoiceCatalog.All.Select(voice => voice.Name)];

    [Theory, MemberData(nameof(Banks))]
    public void Every_note_is_in_tune_evenly_loud_and_free_of_clicks_both_ways(string bank)
    {
        var voice = VoiceCatalog.Named(bank);
        Assert.All(
            Pitch.Range,
            pitch =>
            {
                float[] note = voice.Render(pitch.Midi);
                float[] reversed = voice.RenderReversed(pitch.Midi);

                Assert.InRange(CentsOff(note, pitch), -5, 5);
                Assert.InRange(CentsOff(reversed, pitch), -5, 5);
                Assert.InRange(Level(note, from: 0, to: 0.4f), -30, -20);
                Assert.True(Level(note, from: 0, to: 0.05f) > -40, "A note answers its tap at once.");
                // The last 0.05 seconds must lie 30 decibels below the first half second, so the
                // end of the samples cuts off nothing that can be heard.
                Assert.True(
                    Level(
                        note,
                        note.Length / (float)AudioMixer.SampleRate - 0.05f,
                        note.Length / (float)AudioMixer.SampleRate
                    )
                        < Level(note, 0, 0.5f) - 30,
                    "A note has died away of itself before it ends."
                );
                Assert.True(Level(reversed, 0.3f, 0.45f) > Level(reversed, 0, 0.15f) + 10, "A reversed note swells.");
                // A signal that starts or stops away from zero clicks, so the first and last four
                // samples must be close to it.
                foreach (float[] signal in new[] { note, reversed })
                    Assert.All([.. signal[..4], .. signal[^4..]], edge => Assert.InRange(edge, -0.003f, 0.003f));
            }
        );
    }

    [Theory, MemberData(nameof(Banks))]
    public void Eight_notes_tapped_in_quick_succession_stay_under_full_scale(string bank)
    {
        float[][] notes = [.. Pitch.Range.Select(pitch => VoiceCatalog.Named(bank).Render(pitch.Midi))];
        int[] scale = [0, 2, 4, 5, 7, 9, 11, 12];
        int tap = Signal.Frames(0.06f);
        // Builds a major scale on every sixth root. Notes start 0.06 seconds apart and ring on
        // over 12 taps, so the eighth, which starts after seven taps, still overlaps all the
        // others. A rendered note must last at least those 0.72 seconds, or the index runs past
        // its end.
        for (int root = 0; root + scale[^1] < notes.Length; root += 6)
        {
            float[] mix = new float[tap * 12];
            for (int i = 0; i < scale.Length; i++)
            for (int frame = i * tap; frame < mix.Length; frame++)
                mix[frame] += notes[root + scale[i]][frame - i * tap];
            Assert.InRange(mix.Max(Math.Abs), 0.1f, 1);
        }
    }

    [Fact]
    public void A_note_is_the_same_every_time_and_on_any_thread()
    {
        foreach (var voice in VoiceCatalog.All)
        {
            float[] first = voice.Render(60);
            // Four renderings on pool threads must match the first sample for sample, so state
            // shared between renderings would show here.
            Parallel.For(0, 4, _ => Assert.True(first.AsSpan().SequenceEqual(voice.Render(60)), voice.Name));
        }
    }

    /// <summary>
    /// Decibels against full scale: a root mean square of 0.1 gives -20, and one of 1 gives 0.
    /// </summary>
    private static float Level(float[] signal, float from, float to) =>
        20 * MathF.Log10(Signal.RootMeanSquare(signal.AsSpan(Signal.Frames(from)..Signal.Frames(to))));

    /// <summary>Where the first half second is strongest, within a semitone of the pitch.</summary>
    private static int CentsOff(float[] signal, Pitch pitch)
    {
        // The range makes a copy, so the fades leave the caller's signal alone. They meet in the
        // middle and soften both ends, which would otherwise blur the peak.
        float[] opening = signal[..Signal.Frames(0.5f)];
        Signal.FadeIn(opening, 0.25f);
        Signal.FadeOut(opening, 0.25f);
        // Searches from -100 to 100 cents in steps of 4, then by single cents within 3 of the
        // best. A note 6 cents sharp is found near 4 or 8, and then at 6.
        int roughly = Enumerable.Range(-25, 51).Select(step => 4 * step).MaxBy(Strength);
        return Enumerable.Range(roughly - 3, 7).MaxBy(Strength);

        // Goertzel's algorithm: a recurrence over the samples gives the squared strength at one
        // frequency without a whole transform. MIDI note 69 at 0 cents probes 440 hertz.
        double Strength(int cents)
        {
            double hertz = 440 * Math.Pow(2, (pitch.Midi - 69 + cents / 100.0) / 12);
            double factor = 2 * Math.Cos(Math.Tau * hertz / AudioMixer.SampleRate);
            double last = 0,
                before = 0;
            foreach (float sample in opening)
                (last, before) = (sample + factor * last - before, last);
            return last * last + before * before - factor * last * before;
        }
    }
}
