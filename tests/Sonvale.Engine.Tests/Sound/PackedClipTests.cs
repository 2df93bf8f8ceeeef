using Sonvale.Engine.Sound;

namespace Sonvale.Engine.Tests.Sound;

public sealed class PackedClipTests
{
    private const int Rate = AudioMixer.SampleRate;
    private const float Seconds = 0.7f;

    // Slowed down as at home, played as in a level, and at a pitch that lands between samples, each looping over the end.
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1.37f, 2)]
    [InlineData(0.5f, 1)]
    public void A_packed_clip_sounds_exactly_as_the_whole_one(float pitch, int channels)
    {
        var whole = Loop(channels, packs: false);
        var packed = Loop(channels, packs: true);
        float[] expected = Hear(whole, pitch);
        float[] heard = Hear(packed, pitch);

        Assert.InRange(packed.Bytes, 1, whole.Bytes * 7 / 10);
        // The first sample that differs, if any does.
        Assert.Equal(-1, expected.AsSpan().CommonPrefixLength(heard) is var same && same < heard.Length ? same : -1);
    }

    // Three of the same note at once, each with its own stretch unpacked, run on into its quiet end; with its first
    // moments kept as they are, each also crosses from those to the packed ones.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.83f, 0f)]
    [InlineData(1.19f, 0.1f)]
    public void A_packed_note_sounds_exactly_as_the_whole_one_however_many_play_it(float pitch, float packsAfter)
    {
        var whole = Note(packs: false, packsAfter);
        var packed = Note(packs: true, packsAfter);
        float[] expected = HearTogether(whole, pitch);
        float[] heard = HearTogether(packed, pitch);

        Assert.InRange(packed.Bytes, 1, whole.Bytes - 1);
        Assert.Equal(-1, expected.AsSpan().CommonPrefixLength(heard) is var same && same < heard.Length ? same : -1);
    }

    private static float[] HearTogether(AudioClip clip, float pitch)
    {
        var mixer = new AudioMixer { Output = AudioOutput.Recording };
        clip.Load();
        float[] heard = new float[3 * Rate * AudioMixer.Channels];
        var rest = heard.AsSpan();
        for (int i = 0; i < 3; i++)
        {
            var source = mixer.AddSource(mixer.Master);
            source.Clip = clip;
            source.Pitch = pitch;
            source.Play();
            mixer.Advance(0);
            int length = i < 2 ? Rate / 7 * AudioMixer.Channels : rest.Length;
            mixer.Render(rest[..length]);
            rest = rest[length..];
        }
        return heard;
    }

    /// <summary>A bright strike that dies quickly over a low tone that rings on into a quiet end.</summary>
    private static AudioClip Note(bool packs, float packsAfter) =>
        new(
            "Note",
            seconds: 2.5f,
            signal =>
            {
                for (int i = 0; i < signal.Length; i++)
                {
                    double time = (double)i / Rate;
                    signal[i] = (float)(
                        0.25 * Math.Exp(-time / 0.05) * Math.Sin(Math.Tau * 3000 * time)
                        + 0.25 * Math.Exp(-time / 0.6) * Math.Sin(Math.Tau * 220 * time)
                    );
                }
            },
            thinsQuietTail: true,
            packs: packs,
            packsAfter: packsAfter
        );

    private static float[] Hear(AudioClip clip, float pitch)
    {
        var mixer = new AudioMixer { Output = AudioOutput.Recording };
        var source = mixer.AddSource(mixer.Master);
        source.Clip = clip;
        source.Loop = true;
        source.Pitch = pitch;
        clip.Load();
        source.Play();
        mixer.Advance(0);
        float[] heard = new float[(int)(2.5f * Seconds * Rate) * AudioMixer.Channels];
        mixer.Render(heard);
        return heard;
    }

    /// <summary>
    /// Tones that move from side to side over a little noise, with a silent stretch, which packs into nothing, and a click
    /// as loud as can be, which no short code holds.
    /// </summary>
    private static AudioClip Loop(int channels, bool packs) =>
        new(
            "Loop",
            Seconds,
            signal =>
            {
                var noise = new Random(Seed: 7);
                int frames = signal.Length / channels;
                for (int i = 0; i < frames; i++)
                {
                    float time = (float)i / Rate;
                    float low = 0.3f * MathF.Sin(MathF.Tau * 110 * time),
                        high = 0.2f * MathF.Sin(MathF.Tau * 2750 * time),
                        hiss = 0.02f * (noise.NextSingle() - 0.5f),
                        pan = MathF.Sin(MathF.Tau * 3 * time);
                    bool isSilent = i is > Rate / 5 and < Rate / 5 + 9000;
                    for (int channel = 0; channel < channels; channel++)
                    {
                        float side = channel == 0 ? pan : -pan;
                        signal[i * channels + channel] = isSilent ? 0 : low + high * (1 + side) / 2 + hiss;
                    }
                }
                signal[Rate / 10 * channels] = 1;
                signal[(Rate / 10 + 1) * channels] = -1;
            },
            channels,
            packs: packs
        );
}
