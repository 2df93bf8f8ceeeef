using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Background;

/// <summary>One looping layer of the background music and the fade of its volume, in decibels.</summary>
public sealed class MusicLayer
{
    private readonly AudioMixer mixer;
    private readonly string volumeParameter;
    private (float From, float To, float Seconds, bool IsOut)? fade;
    private float clock;

    public MusicLayer(AudioMixer mixer, AudioGroup group, string volumeParameter, AudioClip clip)
    {
        this.mixer = mixer;
        this.volumeParameter = volumeParameter;
        Source = mixer.AddSource(group);
        Source.Clip = clip;
        Source.Loop = true;
    }

    public AudioSource Source { get; }
    public bool StopsAfterFadeOut { get; init; }
    public float Volume => mixer.GetFloat(volumeParameter);

    /// <summary>Rises fast at first.</summary>
    public void FadeInTrigger(float volume, float seconds) => (fade, clock) = ((Volume, volume, seconds, false), 0);

    /// <summary>Falls slowly at first, down to silence.</summary>
    public void FadeOutTrigger(float seconds) => (fade, clock) = ((Volume, Decibels.Silence, seconds, true), 0);

    /// <summary>Sets the volume outright, in place of any fade.</summary>
    public void Hold(float volume)
    {
        fade = null;
        mixer.SetFloat(volumeParameter, volume);
    }

    public void StepFade(float delta)
    {
        if (fade is not var (from, to, seconds, isOut))
            return;
        clock += delta;
        if (clock < seconds)
        {
            float progress = clock / seconds;
            mixer.SetFloat(volumeParameter, float.Lerp(from, to, isOut ? progress * progress : MathF.Sqrt(progress)));
            return;
        }
        Hold(to);
        if (isOut && StopsAfterFadeOut)
            Source.Stop();
    }
}
