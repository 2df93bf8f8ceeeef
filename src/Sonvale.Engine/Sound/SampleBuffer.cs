using System.Runtime.InteropServices;

namespace Sonvale.Engine.Sound;

/// <summary>
/// A clip's samples at 16 bits, kept outside the collected heap so that no collection is needed to give them back. The
/// clip holds them, and so does every sound playing them; the last to let go frees them at once.
/// </summary>
/// <remarks>
/// A mono sound may keep its quiet end at a quarter of the rate: only every fourth sample, from the point on where
/// those alone give back every sample in between to within a small fraction of the sound's peak. Reading is the same
/// cubic either way, so tuning and timing are untouched and the join is as smooth as the sound. The samples before that
/// point may also be packed without loss, and unpacked a stretch at a time as they play.
/// </remarks>
internal sealed unsafe class SampleBuffer
{
    private const float FullScale = 1f / short.MaxValue;
    private const int TailStep = 4;

    // Below the peak by about 66 dB: far under anything else that sounds, and no more than a note's own last echoes.
    private const float TailError = 1 / 2000f;

    // A shorter quiet end is not worth its own reading.
    private const int ShortestTail = AudioMixer.SampleRate / 4;

    private readonly int channels;
    private readonly int headLength;
    private readonly int tailFirst;
    private readonly PackedSamples? packed;

    // The first frame read from packed samples, if any are, and the frames kept before it with two more, as far as a
    // cubic reads; none when all are packed.
    private readonly int packedFrom;
    private readonly int unpackedFrames;

    // The head and the tail one after the other; when the head is packed, the frames kept before it and the tail.
    private readonly int tailOffset;
    private nint memory;
    private int holders = 1;

    /// <summary>Quantises the signal, which is clamped to full scale.</summary>
    /// <param name="thinsQuietTail">Whether a mono sound keeps its quiet end at the lower rate.</param>
    /// <param name="packs">Whether the samples before the quiet end are packed.</param>
    /// <param name="packsFrom">The first frame packed, rounded up to a stretch; those before it are kept as they are.</param>
    public SampleBuffer(
        ReadOnlySpan<float> signal,
        int channels = 1,
        bool thinsQuietTail = false,
        bool packs = false,
        int packsFrom = 0
    )
    {
        this.channels = channels;
        Length = signal.Length;
        Frames = signal.Length / channels;
        TailStart = thinsQuietTail && channels == 1 ? QuietFrom(signal) : Frames;
        if (Frames - TailStart < ShortestTail)
            TailStart = Frames;

        // The head goes two samples past the join, as far as a cubic just before it reads; the tail starts one step
        // before it and goes two steps past the end, for the same reason.
        bool hasTail = TailStart < Frames;
        headLength = hasTail ? TailStart + 2 : Length;
        tailFirst = TailStart / TailStep - 1;
        int tailLength = hasTail ? (Frames - 1) / TailStep + 3 - tailFirst : 0;
        StoredSamples = headLength + tailLength;

        short* samples = (short*)NativeMemory.Alloc((nuint)Math.Max(1, StoredSamples), sizeof(short));
        for (int i = 0; i < headLength; i++)
            samples[i] = Quantise(signal[i]);
        for (int i = 0; i < tailLength; i++)
        {
            int frame = (tailFirst + i) * TailStep;
            samples[headLength + i] = frame < Frames ? Quantise(signal[frame]) : (short)0;
        }
        tailOffset = headLength;
        packedFrom =
            packsFrom <= 0
                ? 0
                : (packsFrom + PackedSamples.StretchFrames - 1)
                    / PackedSamples.StretchFrames
                    * PackedSamples.StretchFrames;
        unpackedFrames = packedFrom == 0 ? 0 : packedFrom + 2;
        if (packs && unpackedFrames < headLength / channels)
        {
            packed = new PackedSamples(new ReadOnlySpan<short>(samples, headLength), channels, packedFrom);
            int kept = unpackedFrames * channels;
            short* rest = (short*)NativeMemory.Alloc((nuint)Math.Max(1, kept + tailLength), sizeof(short));
            new ReadOnlySpan<short>(samples, kept).CopyTo(new Span<short>(rest, kept));
            new ReadOnlySpan<short>(samples + headLength, tailLength).CopyTo(new Span<short>(rest + kept, tailLength));
            NativeMemory.Free(samples);
            samples = rest;
            tailOffset = kept;
        }
        memory = (nint)samples;
    }

    ~SampleBuffer() => Free();

    /// <summary>How many samples the sound has, over all its channels.</summary>
    public int Length { get; }

    public int Frames { get; }

    /// <summary>The first frame kept at the lower rate; the number of frames when none is.</summary>
    public int TailStart { get; }

    /// <summary>How many samples are kept, unpacked.</summary>
    public int StoredSamples { get; }

    /// <summary>The memory the samples take.</summary>
    public long Bytes =>
        packed is null
            ? StoredSamples * sizeof(short)
            : packed.Bytes + (StoredSamples - headLength + unpackedFrames * channels) * sizeof(short);

    /// <summary>The sound at a place between frames. Only a holder may read.</summary>
    /// <param name="loops">Whether the frames after the last are the first again, rather than silence.</param>
    /// <param name="window">The reader's own, where packed samples are unpacked.</param>
    public float Read(double position, int channel, bool loops, PackedSamples.Window window)
    {
        int frame = (int)position;
        if (frame >= TailStart)
            return ReadTail(position);
        float t = (float)(position - frame);
        float b = At(frame, channel, loops, window);
        if (t == 0)
            return b * FullScale;
        return Cubic(
                At(frame - 1, channel, loops, window),
                b,
                At(frame + 1, channel, loops, window),
                At(frame + 2, channel, loops, window),
                t
            ) * FullScale;
    }

    /// <summary>
    /// Adds frames, read as <see cref="Read"/> does, for as long as every neighbour that a cubic reads lies inside the
    /// head, where no check is needed. Stops before the first frame that is not there, or after the last that fits.
    /// </summary>
    /// <returns>How many frames were added; the position and the gain have moved on by as many steps.</returns>
    public int AddInside(
        Span<float> left,
        Span<float> right,
        ref double position,
        double rate,
        ref float gain,
        float slope,
        PackedSamples.Window window
    )
    {
        short* samples = (short*)memory;
        int lowest = 1,
            end = Math.Min(TailStart, Frames - 2);
        if (packed is not null && (int)position < packedFrom)
            end = Math.Min(end, packedFrom);
        else if (packed is not null)
        {
            samples = packed.Around((int)position, window, out int first, out int last);
            (lowest, end) = (Math.Max(lowest, first), Math.Min(end, last));
        }
        int added = 0;
        for (; added < left.Length; added++)
        {
            int frame = (int)position;
            if (frame < lowest || frame >= end)
                break;
            gain += slope;
            float t = (float)(position - frame);
            short* at = samples + frame * channels;
            float sample = Interpolate(at, channels, t) * gain;
            left[added] += sample;
            right[added] += channels == 1 ? sample : Interpolate(at + 1, channels, t) * gain;
            position += rate;
        }
        return added;
    }

    /// <summary>Holds the samples for one more reader; false when they have been freed already.</summary>
    public bool TryHold()
    {
        for (int seen = Volatile.Read(ref holders); seen > 0; seen = Volatile.Read(ref holders))
            if (Interlocked.CompareExchange(ref holders, seen + 1, seen) == seen)
                return true;
        return false;
    }

    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
        {
            Free();
            // The last holder's letting go is this buffer's disposal: its memory is freed already.
#pragma warning disable CA1816
            GC.SuppressFinalize(this);
#pragma warning restore CA1816
        }
    }

    private static float Interpolate(short* at, int stride, float t)
    {
        float b = at[0];
        if (t == 0)
            return b * FullScale;
        return Cubic(at[-stride], b, at[stride], at[2 * stride], t) * FullScale;
    }

    // Cubic, because straight lines between samples make slowed-down clips hiss.
    private static float Cubic(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>The first frame from which every fourth sample alone gives back the rest closely enough.</summary>
    private static int QuietFrom(ReadOnlySpan<float> signal)
    {
        float peak = 0;
        foreach (float sample in signal)
            peak = Math.Max(peak, Math.Abs(sample));
        float limit = peak * TailError;

        int lastMissed = -1;
        for (int i = 0; i < signal.Length; i++)
        {
            int step = i / TailStep;
            float t = (float)(i % TailStep) / TailStep;
            if (t == 0)
                continue;
            float heard = Cubic(
                Kept(signal, step - 1),
                Kept(signal, step),
                Kept(signal, step + 1),
                Kept(signal, step + 2),
                t
            );
            if (Math.Abs(heard - signal[i]) > limit)
                lastMissed = i;
        }
        return (lastMissed / TailStep + 1) * TailStep;
    }

    private static float Kept(ReadOnlySpan<float> signal, int step) =>
        step >= 0 && step * TailStep < signal.Length ? signal[step * TailStep] : 0;

    private float At(int frame, int channel, bool loops, PackedSamples.Window window)
    {
        if ((uint)frame >= (uint)Frames)
        {
            if (!loops)
                return 0;
            frame = (frame + Frames) % Frames;
        }
        return packed is null || frame < unpackedFrames
            ? ((short*)memory)[frame * channels + channel]
            : packed.At(frame, channel, window);
    }

    private float ReadTail(double position)
    {
        short* samples = (short*)memory + tailOffset;
        double steps = position / TailStep;
        int step = (int)steps;
        int i = step - tailFirst;
        return Cubic(samples[i - 1], samples[i], samples[i + 1], samples[i + 2], (float)(steps - step)) * FullScale;
    }

    private void Free()
    {
        nint freed = Interlocked.Exchange(ref memory, 0);
        if (freed != 0)
            NativeMemory.Free((void*)freed);
        packed?.Free();
    }
}
