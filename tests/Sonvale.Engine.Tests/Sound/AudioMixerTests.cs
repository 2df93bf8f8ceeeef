/*
 * Plays generated signals through an AudioMixer and measures the samples it renders: when sounds
 * begin, how loud and how high they are, and whether they click or allocate. The usual path is
 * that Source adds a source with a clip, Play asks for it, and Listen ends the step with Advance
 * and then renders the time that follows. Onsets, Peak and Rms turn the samples into numbers to
 * compare. xUnit makes a new instance of the class for each test, so no mixer is shared between
 * them.
 */
using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Effects;

namespace Sonvale.Engine.Tests.Sound;

public sealed class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly AudioMixer mixer = new() { Output = AudioOutput.Recording };

    [Fact]
    public void A_delayed_start_is_exact_to_the_sample()
    {
        Source(Click()).Play();
        Source(Click()).PlayDelayed(0.1f);

        int[] clicks = Onsets(Listen(0.2f));
        // The first click may come up to 100 samples late, as the limiter delays all sound alike.
        // Only the distance between the two has to be exact: 0.1 seconds are 4800 samples.
        Assert.InRange(clicks[0], 0, 100);
        Assert.Equal([clicks[0], clicks[0] + 4800], clicks);
    }

    [Fact]
    public void A_follower_comes_in_on_the_beat_of_a_looping_leader()
    {
        var leader = Source(Click(seconds: 0.25f));
        leader.Loop = true;
        leader.Play();
        Listen(0.3f);
        // After 0.3 seconds the leader is 0.05 into its second round, so the follower has to wait
        // 0.2 seconds for the next beat. Both clicks of 0.25 then fall on one sample, giving a
        // single onset of 0.5.
        Source(Click()).PlayOnBeat(leader, beatSeconds: 0.25f);

        float[] heard = Listen(0.3f);
        Assert.Equal(0.5f, heard[Assert.Single(Onsets(heard))], tolerance: 0.001f);
    }

    [Fact]
    public void The_pitches_of_source_and_group_multiply()
    {
        var group = mixer.AddGroup("Slow");
        group.Pitch.Value = 0.5f;
        var source = Source(Sine(1000), group);
        source.Pitch = 0.6f;
        source.Play();

        float[] heard = Listen(1);
        // Counts upward crossings of zero, one for each wave: 1000 × 0.5 × 0.6 = 300 in one
        // second.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair is (<= 0, > 0)), 299, 301);
    }

    /// <summary>
    /// The name labels a failure and also picks out "played again", the one case that must still
    /// sound at the end.
    /// </summary>
    public static TheoryData<string, Action<AudioMixer, AudioSource>> Interruptions =>
        new()
        {
            { "stopped", (_, source) => source.Stop() },
            { "played again", (_, source) => source.Play() },
            { "muted", (_, source) => source.Mute = true },
            { "paused", (mixer, _) => mixer.IsPaused = true },
            { "turned down", (mixer, _) => mixer.Master.Volume.Value = Decibels.Silence },
        };

    [Theory]
    [MemberData(nameof(Interruptions), DisableDiscoveryEnumeration = true)]
    public void A_sound_never_clicks_when_it_is(string how, Action<AudioMixer, AudioSource> interrupt)
    {
        var source = Source(Sine(100));
        source.Play();
        // 0.1025 seconds are ten and a quarter waves of 100 hertz, so the source is interrupted at
        // its crest, where a sudden cut would jump by 0.5.
        float[] toTheCrest = Listen(0.1025f);
        interrupt(mixer, source);
        float[] heard = [.. toTheCrest, .. Listen(0.1f)];

        // The wave's own steps are at most about 0.0065 a sample, so 0.02 leaves room for a fade
        // but not for a jump.
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.02f, how);
        Assert.Equal(how == "played again", Peak(heard[^1000..]) > 0);
    }

    [Fact]
    public void A_paused_mixer_goes_on_where_it_was()
    {
        var source = Source(Sine(100, seconds: 0.2f));
        source.Play();
        Listen(0.1f);
        mixer.IsPaused = true;
        // Both the second rendered and the second advanced are far longer than the 0.1 seconds the
        // sound has left, so it would be over had either moved it on.
        Listen(1);
        mixer.Advance(1);
        mixer.IsPaused = false;

        Assert.True(source.IsPlaying);
        Assert.True(Peak(Listen(0.05f)) > 0.4f);
    }

    [Fact]
    public void Eight_loud_sounds_stay_under_full_scale_and_keep_their_shape()
    {
        for (int i = 0; i < 8; i++)
            Source(Sine(200)).Play();

        float[] heard = Listen(0.5f);
        // The eight waves add up to a peak of 4, which has to be brought below 1. Clipping would
        // do that too, but would flatten the crests and raise the ratio of Rms to peak above a
        // sine's 0.707. The first 0.1 seconds are left out while the level settles.
        Assert.InRange(Peak(heard), 0.8f, 0.95f);
        Assert.Equal(Math.Sqrt(0.5), Rms(heard[4800..]) / Peak(heard[4800..]), tolerance: 0.02);
    }

    /// <summary>
    /// 125 hertz lies two octaves below 500 and 2000 two octaves above, so each falls by 2 × 12 =
    /// 24 decibels on the side its filter holds back. The other two lie well inside what passes.
    /// </summary>
    [Theory]
    [InlineData(true, 125, -24)]
    [InlineData(true, 4000, 0)]
    [InlineData(false, 60, 0)]
    [InlineData(false, 2000, -24)]
    public void A_filter_at_500_hertz_falls_by_12_decibels_an_octave(bool passesHigh, float hertz, float decibels)
    {
        Source(
                Sine(hertz),
                mixer.AddGroup("Filtered", null, passesHigh ? PassFilter.HighPass(500) : PassFilter.LowPass(500))
            )
            .Play();

        Assert.Equal(decibels, 20 * Math.Log10(Peak(Listen(0.5f)[4800..]) / 0.5), tolerance: 0.5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_reverb_falls_by_60_decibels_in_its_decay_time(float decay)
    {
        var reverb = new Reverb { DecayTime = { Value = decay }, Room = { Value = 0 } };
        Source(Click(), mixer.AddGroup("Hall", null, reverb, PassFilter.LowPass(600))).Play();

        float[] heard = Listen(decay);
        int tenth = heard.Length / 10;
        // The two windows are centred on 20% and 50% of the decay time. That is 30% apart, so the
        // level must fall by 0.3 × 60 = 18 decibels whatever the decay.
        Assert.Equal(
            -18,
            20 * Math.Log10(Rms(heard[(4 * tenth)..(6 * tenth)]) / Rms(heard[tenth..(3 * tenth)])),
            tolerance: 2.5
        );
    }

    [Fact]
    public void A_snapshot_is_reached_in_a_straight_line()
    {
        mixer.Expose("Volume", mixer.Master.Volume);
        mixer.TransitionTo(new AudioSnapshot("Quiet", (mixer.Master.Volume, -20)), seconds: 1);

        // A quarter of the way from 0 to -20 is -5. The later advance goes far past the end and
        // must stop at -20.
        mixer.Advance(0.25f);
        Assert.Equal(-5, mixer.GetFloat("Volume"));
        mixer.Advance(5);
        Assert.Equal(-20, mixer.GetFloat("Volume"));
    }

    [Fact]
    public void Without_an_output_sources_keep_time_and_no_clip_is_made()
    {
        // The clip's function throws, so making the clip would show as a failure.
        mixer.Output = AudioOutput.None;
        var source = Source(new AudioClip("Never", seconds: 1, _ => throw new InvalidOperationException()));
        source.Pitch = 0.5f;
        source.PlayDelayed(0.5f);
        // Ends the step in which the play was asked for; its ten seconds do not count towards the
        // sound. From here the delay takes 0.5 seconds and the clip 2 at half pitch, so it ends at
        // 2.5, between the two checks below.
        mixer.Advance(10);

        mixer.Advance(2.4f);
        Assert.True(source.IsPlaying);
        mixer.Advance(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_sound_waits_for_a_clip_that_is_still_being_made_and_nobody_else_does()
    {
        mixer.Output = AudioOutput.Device;
        using var mayFinish = new ManualResetEventSlim();
        var clip = new AudioClip(
            "Slow",
            seconds: 1,
            signal => signal[0] = mayFinish.Wait(TimeSpan.FromMinutes(1)) ? 0.25f : 0
        );
        Source(clip).Play();
        // The clip cannot finish until the event is set below, so a render that waited for it
        // would hang here for up to a minute.
        Assert.Empty(Onsets(Listen(0.1f)));

        mayFinish.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsLoaded, TimeSpan.FromMinutes(1)));
        // The click is the clip's very first sample, so hearing it shows that the sound began at
        // its start and did not skip the time spent waiting.
        Assert.Single(Onsets(Listen(0.1f)));
    }

    [Fact]
    public void A_loop_played_before_there_was_a_listener_is_heard_once_one_comes()
    {
        mixer.Output = AudioOutput.None;
        var clip = Sine(440);
        var source = Source(clip);
        source.Loop = true;
        source.Play();
        // Three rounds of the loop go by unheard; without Loop the source would be done before the
        // output changes.
        mixer.Advance(3);

        mixer.Output = AudioOutput.Device;
        Assert.True(SpinWait.SpinUntil(() => clip.IsLoaded, TimeSpan.FromSeconds(20)));
        Assert.InRange(Peak(Listen(0.1f)), 0.1f, 1);
    }

    [Fact]
    public void A_clip_holds_nothing_of_the_one_made_before_it()
    {
        Sine(440).Load();
        Source(Click(seconds: 1)).Play();
        // Click writes only its first sample. Anything left from the sine in the memory handed to
        // it would be counted here as well.
        Assert.Equal(1, Listen(1).Count(sample => sample != 0));
    }

    [Fact]
    public void A_clip_let_go_of_while_it_sounds_plays_to_its_end_and_is_made_again_for_the_next_play()
    {
        var clip = Sine(440, seconds: 0.5f);
        var source = Source(clip);
        source.Play();
        Listen(0.1f);
        clip.Release();

        float[] rest = Listen(0.5f);
        // About 0.4 seconds of the clip remain after the release. The first 0.3 must sound, and
        // from 0.45 on there must be silence, with the gap leaving room for the limiter's delay.
        Assert.InRange(Peak(rest[..(Rate * 3 / 10)]), 0.1f, 1);
        Assert.Equal(0, Peak(rest[(Rate * 9 / 20)..]));
        Assert.False(clip.IsLoaded);

        source.Play();
        Assert.InRange(Peak(Listen(0.1f)), 0.1f, 1);
    }

    [Fact]
    public void A_quiet_tail_kept_at_a_lower_rate_sounds_as_before_and_joins_without_a_step()
    {
        var whole = Struck(thinsQuietTail: false);
        var thinned = Struck(thinsQuietTail: true);
        // Bytes is compared once both are made, and the thinned clip may take at most half the
        // room.
        whole.Load();
        thinned.Load();
        Assert.InRange(thinned.Bytes, 0, whole.Bytes / 2);

        float[] expected = Hear(whole);
        float[] heard = Hear(thinned);
        float allowed = Peak(expected) / 1000;
        Assert.All(Enumerable.Range(0, heard.Length), i => Assert.InRange(heard[i] - expected[i], -allowed, allowed));

        // Wherever the two rates meet, no step between samples is larger than the sound's own steps around it.
        for (int from = 0; from + 256 < heard.Length; from += 256)
            Assert.True(
                Steepest(heard, from) <= Steepest(expected, from) + allowed,
                $"A step stands out after sample {from}."
            );

        float[] Hear(AudioClip clip)
        {
            var source = Source(clip);
            // A pitch other than 1 reads between samples, also across the places where the rate
            // changes. The 3 seconds last about 3.33 at this pitch, so 3.5 hears them to the end.
            source.Pitch = 0.9f;
            source.Play();
            return Listen(3.5f);
        }

        static float Steepest(float[] heard, int from) =>
            Enumerable.Range(from, 256).Max(i => Math.Abs(heard[i + 1] - heard[i]));
    }

    // Each side is read where the pitch puts it, from the second frame, whose neighbours are all there, to the last ones.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.73f)]
    [InlineData(1.61f)]
    public void A_stereo_clip_keeps_its_sides_and_its_shape_at_any_pitch(float pitch)
    {
        const int frames = Rate / 4;
        const double step = Math.Tau * 500 / Rate;
        var clip = new AudioClip(
            "Sides",
            (float)frames / Rate,
            signal =>
            {
                // Left and right are interleaved and a quarter wave apart, so swapped or mixed
                // sides would not match.
                for (int i = 0; i < frames; i++)
                    (signal[2 * i], signal[2 * i + 1]) = (
                        0.25f * MathF.Sin(i * (float)step),
                        0.25f * MathF.Cos(i * (float)step)
                    );
            },
            channels: 2
        );
        var source = Source(clip);
        source.Pitch = pitch;
        source.Play();
        // Ends the step as Listen does, which is not used here because it drops the right channel.
        mixer.Advance(0);
        float[] heard = new float[Rate / 2 * AudioMixer.Channels];
        mixer.Render(heard);

        // The limiter holds everything back by 64 frames.
        for (int frame = 64 + (int)MathF.Ceiling(1 / pitch); (frame - 64) * pitch < frames - 3; frame++)
        {
            double place = (frame - 64) * (double)pitch * step;
            Assert.Equal(0.25 * Math.Sin(place), heard[2 * frame], 0.001);
            Assert.Equal(0.25 * Math.Cos(place), heard[2 * frame + 1], 0.001);
        }
    }

    [Fact]
    public void A_sound_that_stays_bright_to_its_end_keeps_every_sample()
    {
        var clip = new AudioClip("Bright", seconds: 2, signal => Tone(signal, 5000, decay: 100), thinsQuietTail: true);
        clip.Load();
        // Over 2 seconds the tone fades by only about 2%, so there is no quiet tail to thin, and
        // each sample keeps its 2 bytes: 192,000 in all.
        Assert.Equal(2 * Rate * sizeof(short), clip.Bytes);
    }

    [Fact]
    public void Stepping_and_rendering_allocate_nothing()
    {
        // Made beforehand: a play that finds its clip still being made on a busy machine hurries it on a worker again.
        var clip = Sine(440);
        clip.Load();
        var source = Source(clip, mixer.AddGroup("Hall", null, new Reverb(), PassFilter.HighPass(100)));
        float[] block = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
        // A first round outside the count makes whatever is made only once.
        PlayOften();

        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayOften();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void PlayOften()
        {
            for (int i = 0; i < 10; i++)
            {
                source.Play();
                mixer.Advance(0.01f);
                mixer.Render(block);
            }
        }
    }

    private static AudioClip Click(float seconds = 0.01f) => new("Click", seconds, signal => signal[0] = 0.25f);

    private static AudioClip Sine(float hertz, float seconds = 1) =>
        new(
            "Sine",
            seconds,
            signal =>
            {
                for (int i = 0; i < signal.Length; i++)
                    signal[i] = 0.5f * (float)Math.Sin(Math.Tau * hertz * i / Rate);
            }
        );

    /// <summary>A bright strike that dies quickly over a low tone that rings on.</summary>
    private static AudioClip Struck(bool thinsQuietTail) =>
        new(
            "Struck",
            seconds: 3,
            signal =>
            {
                Tone(signal, 3000, decay: 0.05f);
                Tone(signal, 220, decay: 0.6f);
            },
            thinsQuietTail: thinsQuietTail
        );

    /// <summary>
    /// Adds to what the signal already holds, so tones can be laid over each other. The decay is
    /// the time in which a tone falls to 1/e, about 37%.
    /// </summary>
    private static void Tone(Span<float> signal, float hertz, float decay)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] += 0.25f * (float)(Math.Exp(-(double)i / Rate / decay) * Math.Sin(Math.Tau * hertz * i / Rate));
    }

    /// <summary>
    /// Gives every sample above 0.1, not just the first of a sound, so it counts sounds only for
    /// clips like Click, whose single sample is 0.25.
    /// </summary>
    private static int[] Onsets(float[] heard) => [.. Enumerable.Range(0, heard.Length).Where(i => heard[i] > 0.1f)];

    private static float Peak(float[] heard) => heard.Max(Math.Abs);

    private static double Rms(float[] heard) => Math.Sqrt(heard.Average(sample => (double)sample * sample));

    /// <summary>
    /// The source is ready but silent until the test plays it.
    /// </summary>
    private AudioSource Source(AudioClip clip, AudioGroup? group = null)
    {
        var source = mixer.AddSource(group);
        source.Clip = clip;
        return source;
    }

    /// <summary>Ends the step and gives the left channel of what follows.</summary>
    private float[] Listen(float seconds)
    {
        // Without this the plays asked for since the last step would not be part of what is
        // rendered. Zero seconds leave the mixer's own clock where it is.
        mixer.Advance(0);
        float[] output = new float[(int)(seconds * Rate) * AudioMixer.Channels];
        mixer.Render(output);
        return [.. output.Where((_, i) => i % AudioMixer.Channels == 0)];
    }
}
