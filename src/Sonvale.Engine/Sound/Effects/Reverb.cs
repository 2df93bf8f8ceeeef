namespace Sonvale.Engine.Sound.Effects;

/// <summary>A room around the sound, set with the values of the I3DL2 model: levels in millibels, times in seconds.</summary>
public sealed class Reverb : AudioEffect
{
    private readonly ReverbTank tank = new();
    private readonly float[] tankInput = new float[AudioMixer.BlockFrames];
    private readonly float[] wetLeft = new float[AudioMixer.BlockFrames];
    private readonly float[] wetRight = new float[AudioMixer.BlockFrames];
    private (float Dry, float Room)? lastGains;
    private float belowHighReference;
    private float belowLowReference;

    /// <summary>The level of the sound as it came in.</summary>
    public AudioParameter DryLevel { get; } = new(0);

    /// <summary>The level of the reverberation; -10000 silences it.</summary>
    public AudioParameter Room { get; } = new(-1000);

    /// <summary>The level of the reverberation above <see cref="HFReference"/>, relative to the rest.</summary>
    public AudioParameter RoomHF { get; } = new(0);

    /// <summary>The level of the reverberation below <see cref="LFReference"/>, relative to the rest.</summary>
    public AudioParameter RoomLF { get; } = new(0);

    /// <summary>The time in which the reverberation falls by 60 dB.</summary>
    public AudioParameter DecayTime { get; } = new(1);

    public AudioParameter HFReference { get; } = new(5000);
    public AudioParameter LFReference { get; } = new(250);

    internal override void Process(Span<float> left, Span<float> right)
    {
        (float Dry, float Room) target = (
            Decibels.MillibelsToGain(DryLevel.Value),
            Decibels.MillibelsToGain(Room.Value)
        );
        var (dry, room) = lastGains ?? target;
        lastGains = target;
        float drySlope = (target.Dry - dry) / left.Length;
        float roomSlope = (target.Room - room) / left.Length;
        float highGain = Decibels.MillibelsToGain(RoomHF.Value);
        float lowGain = Decibels.MillibelsToGain(RoomLF.Value);
        float highPole = Pole(HFReference.Value);
        float lowPole = Pole(LFReference.Value);
        tank.Tune(DecayTime.Value, highPole);

        var input = tankInput.AsSpan(0, left.Length);
        for (int i = 0; i < input.Length; i++)
        {
            float sample = 0.5f * (left[i] + right[i]) + Trickle;
            belowHighReference += highPole * (sample - belowHighReference);
            sample = float.Lerp(belowHighReference, sample, highGain);
            belowLowReference += lowPole * (sample - belowLowReference);
            sample += (lowGain - 1) * belowLowReference;
            input[i] = sample + Trickle;
        }
        tank.Process(input, wetLeft, wetRight);

        for (int i = 0; i < input.Length; i++)
        {
            dry += drySlope;
            room += roomSlope;
            left[i] = left[i] * dry + wetLeft[i] * room;
            right[i] = right[i] * dry + wetRight[i] * room;
        }
    }

    private static float Pole(float hertz) => 1 - MathF.Exp(-MathF.Tau * Math.Max(hertz, 1) / AudioMixer.SampleRate);
}
