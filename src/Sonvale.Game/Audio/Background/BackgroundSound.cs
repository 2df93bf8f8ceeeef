/*
 * Blends the background between two sets of mixer values. The home values are read from the mixer
 * at construction, so the parameters must already be exposed there and still stand at home.
 * SetPitch and SetTone then write the blend back, while VolumeAt only returns it.
 */
using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Background;

/// <summary>Sets the background layer's pitch and tone anywhere between the home sound (0) and the fast sound (1).</summary>
internal sealed partial class BackgroundSound(AudioMixer mixer)
{
    private readonly float bgHomePitch = mixer.GetFloat(BackgroundParameter.Pitch.Name);
    private readonly float[] homeTone =
    [
        .. BackgroundParameter.Tone.Select(parameter => mixer.GetFloat(parameter.Name)),
    ];

    public float VolumeAt(float fastness) => float.Lerp(bgHomeVol, BackgroundParameter.Volume.Fast, fastness);

    public void SetPitch(float fastness) => Set(BackgroundParameter.Pitch, bgHomePitch, fastness);

    public void SetTone(float fastness)
    {
        // homeTone was filled in the order of BackgroundParameter.Tone, so one index serves both.
        for (int i = 0; i < homeTone.Length; i++)
            Set(BackgroundParameter.Tone[i], homeTone[i], fastness);
    }

    private void Set(BackgroundParameter parameter, float home, float fastness) =>
        mixer.SetFloat(parameter.Name, float.Lerp(home, parameter.Fast, fastness));
}
