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
