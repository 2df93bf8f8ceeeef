using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Audio.Tracks;

/// <summary>A stretch of stereo tape to lay sounds on. What rings past its end comes in at its start, so it loops without a seam.</summary>
internal readonly ref struct Track(Span<float> samples)
{
    private const float Rate = AudioMixer.SampleRate;
    private const float ReleaseShare = 0.3f;

    // A partial has fallen by 60 dB after this many of its decay times.
    private const float AudibleDecays = 7;

    private readonly Span<float> samples = samples;
    private readonly Random noise = new(Seed: 1);

    /// <summary>A clip that is performed on a fresh track whenever it is loaded, and scaled to the given peak.</summary>
    /// <param name="packs">Whether the clip is kept packed, as a long one may be.</param>
    public static AudioClip Clip(string name, float seconds, float peak, Action<Track> perform, bool packs = false) =>
        new(
            name,
            seconds,
            silence =>
            {
                var track = new Track(silence);
                perform(track);
                track.Finish(peak);
            },
            AudioMixer.Channels,
            packs: packs
        );

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Play(Timbre timbre, float at, float midiNote, float level, float pan = 0)
    {
        double hertz = 440 * Math.Pow(2, (midiNote - 69) / 12);
        foreach (var (ratio, share, decay) in timbre.Partials)
        {
            var pen = new Pen(
                samples,
                at,
                level * share,
                pan,
                timbre.Attack,
                Math.Min(timbre.Length, decay * AudibleDecays),
                decay
            );

            // A sine by recurrence: one multiplication a sample.
            double turn = Math.Tau * hertz * ratio / Rate,
                factor = 2 * Math.Cos(turn),
                now = 0,
                before = -Math.Sin(turn);
            while (pen.Write((float)now))
                (now, before) = (factor * now - before, now);
        }
    }

    public void Play(Hiss hiss, float at, float level, float pan = 0)
    {
        var pen = new Pen(samples, at, level, pan, hiss.Attack, hiss.Length, hiss.Decay);
        float tuning = MathF.Tan(MathF.PI * hiss.FromHertz / Rate);
        float sweep = MathF.Pow(MathF.Tan(MathF.PI * hiss.ToHertz / Rate) / tuning, 1 / (hiss.Length * Rate));
        Span<(float Band, float Low)> stages = [(0, 0), (0, 0)];
        float sample;
        do
        {
            tuning *= sweep;
            sample = noise.NextSingle() * 2 - 1;
            foreach (ref var stage in stages)
            {
                float high =
                    (sample - (hiss.Width + tuning) * stage.Band - stage.Low) / (1 + tuning * (tuning + hiss.Width));
                float band = stage.Band + tuning * high;
                stage = (band + tuning * high, stage.Low + 2 * tuning * band);
                sample = band * hiss.Width;
            }
        } while (pen.Write(sample));
    }

    /// <summary>A sine that slides to its pitch as it dies away, like a drop falling into water.</summary>
    public void Glide(float at, float fromHertz, float toHertz, float decay, float level)
    {
        var pen = new Pen(samples, at, level, pan: 0, attack: 0.002f, decay * AudibleDecays, decay);
        float hertz = fromHertz,
            phase = 0;
        while (pen.Write(MathF.Sin(phase)))
        {
            hertz += (toHertz - hertz) / (decay * Rate);
            phase = (phase + MathF.Tau * hertz / Rate) % MathF.Tau;
        }
    }

    private void Finish(float peak)
    {
        float loudest = 0;
        foreach (float sample in samples)
            loudest = float.MaxNative(loudest, MathF.Abs(sample));
        Signal.Scale(samples, peak / loudest);
    }

    /// <summary>Writes one sound onto the tape under its envelope, which begins and ends at zero.</summary>
    private ref struct Pen(Span<float> tape, float at, float level, float pan, float attack, float length, float decay)
    {
        private readonly Span<float> tape = tape;
        private readonly float left = MathF.Sqrt(1 - pan),
            right = MathF.Sqrt(1 + pan);
        private readonly float riseStep = 1 / (attack * Rate),
            releaseStep = 1 / (length * ReleaseShare * Rate);
        private readonly float fall = MathF.Exp(-1 / (decay * Rate));
        private readonly int frames = (int)(length * Rate);
        private int index = (int)Math.Round((double)at * Rate) * AudioMixer.Channels % tape.Length;
        private int written;

        /// <returns>Whether the sound goes on.</returns>
        public bool Write(float sample)
        {
            float edge = float.MinNative(1, float.MinNative(written * riseStep, (frames - written) * releaseStep));
            sample *= level * edge * edge * (3 - 2 * edge);
            level *= fall;
            tape[index++] += sample * left;
            tape[index++] += sample * right;
            if (index == tape.Length)
                index = 0;
            return ++written < frames;
        }
    }
}
