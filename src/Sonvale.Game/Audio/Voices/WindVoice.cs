using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Voices;

/// <summary>A blown note: a steady wave that slides in, wavers and carries breath. Levels are in decibels.</summary>
internal sealed class WindVoice : Voice
{
    private const int WaveLength = 1024;
    private const int StretchFrames = 48;
    private const float OnsetSeconds = 0.006f;
    private const float ChiffSeconds = 0.32f;
    private const float VibratoRiseSeconds = 0.35f;
    private const float TremoloPerCent = 0.012f;
    private const float WanderHertz = 7;
    private const float PipeEcho = 0.7f;
    private const float HissCutoffRatio = 1.6f;
    private const float ReleaseSeconds = 0.3f;

    /// <summary>From the fundamental up.</summary>
    public required float[] Harmonics { get; init; }

    /// <summary>How much softer than that each harmonic is, for each step above the fundamental.</summary>
    public ByOctave Dullness { get; init; }

    /// <summary>Above this the air in the pipe carries no harmonics.</summary>
    public float HighestHertz { get; init; } = Mode.HighestHertz;

    public required ByOctave AttackSeconds { get; init; }

    /// <summary>How much softer the note speaks than it grows, and the seconds in which the player fills it.</summary>
    public (ByOctave Decibels, float Seconds) Swell { get; init; } = (0, 1);

    /// <summary>How fast the player lets the note sink, in decibels a second.</summary>
    public required ByOctave Decay { get; init; }

    /// <summary>How flat the note begins, and the time in which it makes up two thirds of that.</summary>
    public required (float Cents, float Seconds) Glide { get; init; }

    public required (float Cents, float Hertz, float Delay) Vibrato { get; init; }

    /// <summary>The unsteadiness of the lips, in cents.</summary>
    public required float Wander { get; init; }

    /// <summary>The band of the air's noise, placed by its ratio to the note.</summary>
    public required (ByOctave Level, ByOctave Ratio, float Width) Breath { get; init; }

    /// <summary>The level of the puff that comes before the tone.</summary>
    public required ByOctave Chiff { get; init; }

    protected override void Play(int midiNote, Span<float> signal)
    {
        AddBreath(midiNote, signal);
        AddTone(midiNote, signal);
        Signal.FadeIn(signal, OnsetSeconds);
    }

    private void AddBreath(int midiNote, Span<float> signal)
    {
        float hertz = (float)Hertz(midiNote);
        float centre = hertz * Breath.Ratio[midiNote];
        var air = new NoiseBand(centre, Breath.Width, seed: midiNote);
        air.AddBurst(signal, Decibels.ToGain(Chiff[midiNote]), ChiffSeconds);

        // The air comes back from the stopped end upside down, which tunes its noise to the odd harmonics.
        int roundTrip = Signal.Frames(0.5f / hertz);
        float level = Decibels.ToGain(Breath.Level[midiNote]);
        float release = ReleaseSeconds * AudioMixer.SampleRate;
        float fall = Decibels.ToGain(-Decay[midiNote] / AudioMixer.SampleRate);
        float smoothing = 1 - MathF.Exp(-MathF.Tau * HissCutoffRatio * centre / AudioMixer.SampleRate);
        float smooth = 0,
            smoother = 0;
        for (int i = 0; i < signal.Length; i++, level *= fall)
        {
            float breathLeft = Signal.Ease((signal.Length - i) / release);
            smooth += smoothing * (signal[i] + breathLeft * level * air.Next() - smooth);
            smoother += smoothing * (smooth - smoother);
            signal[i] = smoother - (i < roundTrip ? 0 : PipeEcho * signal[i - roundTrip]);
        }
    }

    private void AddTone(int midiNote, Span<float> signal)
    {
        float[] wave = Wave(midiNote);
        var lips = new NoiseBand(WanderHertz * StretchFrames, width: 1, seed: midiNote);
        double inTune = Hertz(midiNote) * WaveLength / AudioMixer.SampleRate;
        double position = 0;
        float level = 0;

        for (int start = 0; start < signal.Length; start += StretchFrames)
        {
            float time = (float)start / AudioMixer.SampleRate;
            float vibrato = Vibrato.Cents * Signal.Ease((time - Vibrato.Delay) / VibratoRiseSeconds);
            float waver = vibrato * MathF.Sin(MathF.Tau * Vibrato.Hertz * time) + Wander * lips.Next();
            double step = inTune * Math.Pow(2, (waver - Glide.Cents * MathF.Exp(-time / Glide.Seconds)) / 1200);
            float breathLeft = (float)(signal.Length - start) / AudioMixer.SampleRate;
            float pressure =
                Signal.Ease(time / AttackSeconds[midiNote])
                * Decibels.ToGain(-Swell.Decibels[midiNote] * Signal.Ease(1 - time / Swell.Seconds))
                * Signal.Ease(breathLeft / ReleaseSeconds)
                * Decibels.ToGain(-Decay[midiNote] * time);
            float rise = (pressure * (1 + TremoloPerCent * waver) - level) / StretchFrames;

            foreach (ref float sample in signal[start..Math.Min(start + StretchFrames, signal.Length)])
            {
                int index = (int)position;
                sample += (level += rise) * float.Lerp(wave[index], wave[index + 1], (float)(position - index));
                position += step;
                if (position >= WaveLength)
                    position -= WaveLength;
            }
        }
    }

    /// <summary>One period, and its first sample again.</summary>
    private float[] Wave(int midiNote)
    {
        float[] wave = new float[WaveLength + 1];
        for (int harmonic = 1; harmonic <= Harmonics.Length; harmonic++)
        {
            if (harmonic * Hertz(midiNote) > HighestHertz)
                break;
            float level = Decibels.ToGain(Harmonics[harmonic - 1] - Dullness[midiNote] * (harmonic - 1));
            for (int i = 0; i < wave.Length; i++)
                wave[i] += level * MathF.Sin(MathF.Tau * harmonic * i / WaveLength);
        }
        return wave;
    }
}
