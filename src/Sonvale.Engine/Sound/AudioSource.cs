using Sonvale.Engine.Sound.Rendering;

namespace Sonvale.Engine.Sound;

/// <summary>Plays one clip at a time into a group; a new play takes the place of the last.</summary>
public sealed class AudioSource
{
    private readonly AudioMixer mixer;
    private readonly SourcePlayer player = new();
    private PlayOrder order;
    private float delayLeft;
    private float clipLeft;
    private bool startedThisStep;

    internal AudioSource(AudioMixer mixer, AudioGroup group)
    {
        this.mixer = mixer;
        Group = group;
    }

    /// <summary>The clip of the next play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The group of the next play.</summary>
    public AudioGroup Group { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>Counted in game time, so it answers the same with and without a sound card.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The seconds by which the last play was put off.</summary>
    public float Delay => (float)order.DelayFrames / AudioMixer.SampleRate;

    /// <summary>The clip that is sounding, or waiting out its delay.</summary>
    internal AudioClip? PlayingClip => IsPlaying ? order.Clip : null;

    internal SourceState State => new(player, order, Mute ? 0 : Volume, Pitch, Loop, IsPlaying);

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds) => Begin(new PlayOrder { DelayFrames = Frames(seconds) });

    /// <summary>Starts on the next beat of the clip that <paramref name="leader"/> is playing.</summary>
    public void PlayOnBeat(AudioSource leader, float beatSeconds) =>
        Begin(new PlayOrder { Leader = leader.player, BeatFrames = Frames(beatSeconds) });

    public void Stop()
    {
        order = new PlayOrder { Number = order.Number + 1 };
        IsPlaying = false;
    }

    internal void Advance(float seconds)
    {
        // The time of the step that started the sound passed before it began.
        if (startedThisStep || !IsPlaying || Loop)
        {
            startedThisStep = false;
            return;
        }
        float waited = Math.Min(delayLeft, seconds);
        delayLeft -= waited;
        clipLeft -= (seconds - waited) * Pitch * order.Group!.Pitch.Value;
        IsPlaying = clipLeft > 0;
    }

    private void Begin(PlayOrder start)
    {
        if (Clip is null)
        {
            Stop();
            return;
        }
        order = start with { Number = order.Number + 1, Clip = Clip, Group = Group };
        delayLeft = Delay;
        clipLeft = Clip.Seconds;
        IsPlaying = startedThisStep = true;
        mixer.Started(this, Clip);
    }

    private static int Frames(float seconds) => (int)Math.Round((double)seconds * AudioMixer.SampleRate);
}
