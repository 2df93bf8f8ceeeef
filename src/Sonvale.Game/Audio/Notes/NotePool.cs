using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Notes;

/// <summary>The eight sources that play notes in turn, so that the ninth note cuts off the first.</summary>
public sealed partial class NotePool(AudioMixer mixer, AudioGroup group)
{
    private const int Size = 8;
    private const float InitialVolume = 1;
    private const float FadeSeconds = 2;

    private readonly bool[] isDecreasingVol = new bool[Size];
    private readonly float[] timeAdding = new float[Size];

    public void Play(AudioClip clip, float volume, float delay = 0)
    {
        // The fade of the entry's last note must not take the new one down with it.
        isDecreasingVol[indexAudioSource] = false;
        var source = myAudioSources[indexAudioSource];
        source.Clip = clip;
        source.Volume = InitialVolume * volume;
        source.PlayDelayed(delay);
        indexAudioSource = (indexAudioSource + 1) % Size;
    }

    public void StopPreviousNote()
    {
        int previous = (indexAudioSource + Size - 1) % Size;
        if (!myAudioSources[previous].IsPlaying)
            return;
        isDecreasingVol[previous] = true;
        timeAdding[previous] = 0;
    }

    public void StepFades(float seconds)
    {
        for (int i = 0; i < Size; i++)
        {
            if (!isDecreasingVol[i])
                continue;
            timeAdding[i] = Math.Min(timeAdding[i] + seconds, FadeSeconds);
            isDecreasingVol[i] = timeAdding[i] < FadeSeconds;
            myAudioSources[i].Volume = InitialVolume - InitialVolume * MathF.Sqrt(timeAdding[i] / FadeSeconds);
        }
    }
}
