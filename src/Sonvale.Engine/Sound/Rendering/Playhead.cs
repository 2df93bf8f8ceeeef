namespace Sonvale.Engine.Sound.Rendering;

/// <summary>A position moving through a clip's samples, adding what it reads to a group.</summary>
internal sealed class Playhead
{
    private const int CutOffFrames = AudioMixer.BlockFrames;

    private readonly PackedSamples.Window window = new();
    private SampleBuffer? samples;
    private AudioGroup? group;
    private int channels;
    private int length;
    private int delayLeft;
    private int cutOffLeft;
    private double position;
    private double rate = 1;
    private float gain;
    private bool loops;
    private bool hasBegun;

    public bool IsSounding => group is not null && hasBegun;

    /// <param name="clipSamples">Already held for this playhead, which lets go of them when it stops.</param>
    public void Start(SampleBuffer clipSamples, int clipChannels, AudioGroup target, int delayFrames)
    {
        Stop();
        samples = clipSamples;
        channels = clipChannels;
        length = samples.Frames;
        group = length > 0 ? target : null;
        delayLeft = delayFrames;
        cutOffLeft = CutOffFrames;
        position = 0;
        hasBegun = false;
    }

    public void Stop()
    {
        group = null;
        samples?.LetGo();
        samples = null;
    }

    public int FramesToNextBeat(int beatFrames) =>
        IsSounding ? (int)Math.Round((beatFrames - position % beatFrames) % beatFrames / rate) : 0;

    public void Play(int frames, float targetGain, float pitch, bool loop)
    {
        if (group is null)
            return;
        int first = Math.Min(delayLeft, frames);
        delayLeft -= first;
        rate = Math.Max(0, pitch * group.Pitch.Value);
        loops = loop;

        // A change of volume is spread over the block, but the attack of a new sound is left as it is.
        if (!hasBegun)
            gain = targetGain;
        hasBegun = first < frames;
        Add(group.Bus, first, frames, targetGain);
    }

    public void FadeAway(int frames)
    {
        if (group is null)
            return;
        frames = Math.Min(frames, cutOffLeft);
        Add(group.Bus, 0, frames, gain * (cutOffLeft - frames) / cutOffLeft);
        cutOffLeft -= frames;
        if (cutOffLeft == 0)
            Stop();
    }

    private void Add(Bus bus, int first, int end, float finalGain)
    {
        var left = bus.Left(end);
        var right = bus.Right(end);
        bool isSilent = gain == 0 && finalGain == 0;
        float slope = (finalGain - gain) / Math.Max(1, end - first);
        if (!isSilent)
            bus.Wake();

        for (int i = first; i < end; i++)
        {
            // Most frames are read in stretches that need no checks; only the last step of one can reach the end.
            int inside = isSilent
                ? 0
                : samples!.AddInside(left[i..end], right[i..end], ref position, rate, ref gain, slope, window);
            if (inside > 0)
                i += inside - 1;
            else if (isSilent)
                position += rate;
            else
            {
                gain += slope;
                float sample = Read(0) * gain;
                left[i] += sample;
                right[i] += channels == 1 ? sample : Read(1) * gain;
                position += rate;
            }
            if (position < length)
                continue;
            if (!loops)
            {
                Stop();
                break;
            }
            position %= length;
        }
        gain = finalGain;
    }

    private float Read(int channel) => samples!.Read(position, channel, loops, window);
}
