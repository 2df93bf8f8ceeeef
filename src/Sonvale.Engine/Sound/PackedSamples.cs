using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sonvale.Engine.Sound;

/// <summary>
/// A sound's 16-bit samples packed without loss, in a third to a half of their room, and unpacked a stretch at a time as
/// they are read into a window that the reader keeps. Each stretch also holds the frame before it and the two after it,
/// as far as a cubic reads, so that a read needs no other stretch. Any number of readers may read at once, each with a
/// window of its own.
/// </summary>
/// <remarks>
/// A stereo frame is kept as the middle of its two channels and their difference, which is mostly small. Each sample is
/// foretold from the ones before it by the best of four simple lines through them, and only the miss is kept, in a code
/// whose length grows with the miss, fitted to each stretch.
/// </remarks>
internal sealed unsafe class PackedSamples
{
    public const int StretchFrames = 1024;

    private const int Before = 1;
    private const int After = 2;
    private const int Orders = 4;
    private const int MostShift = 24;
    private const int ChoiceBits = 2 + 5;

    // A miss whose code would be longer than this many ones is kept outright.
    private const int Escape = 24;
    private const int EscapeBits = 24;
    private const int MostChannels = 2;

    private readonly int channels;
    private readonly int frames;
    private readonly int firstStretch;
    private long* starts;
    private byte* packed;

    /// <param name="samples">Interleaved if stereo.</param>
    /// <param name="firstFrame">Where the packed samples begin, at the start of a stretch: none before it are read.</param>
    public PackedSamples(ReadOnlySpan<short> samples, int channels, int firstFrame = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, MostChannels);
        if (firstFrame % StretchFrames != 0)
            throw new ArgumentOutOfRangeException(nameof(firstFrame), "A stretch's first frame was expected.");
        this.channels = channels;
        frames = samples.Length / channels;
        firstStretch = firstFrame / StretchFrames;
        int stretches = (frames + StretchFrames - 1) / StretchFrames;
        starts = (long*)NativeMemory.Alloc((nuint)Math.Max(1, stretches - firstStretch), sizeof(long));

        // Each stream of each stretch is weighed first, so that the packed samples are made in room of the right size.
        Span<int> codes = stackalloc int[StretchFrames + Before + After];
        var chosen = (Choice*)NativeMemory.Alloc((nuint)Math.Max(1, stretches * channels), (nuint)sizeof(Choice));
        long bits = 0;
        for (int stretch = firstStretch; stretch < stretches; stretch++)
        {
            starts[stretch - firstStretch] = bits;
            for (int stream = 0; stream < channels; stream++)
            {
                (chosen[stretch * channels + stream], long fewest) = Choose(samples, stretch, stream, codes);
                bits += ChoiceBits + fewest;
            }
        }
        Bytes = (int)((bits + 7) / 8) + sizeof(ulong);
        packed = (byte*)NativeMemory.AllocZeroed((nuint)Bytes);
        for (int stretch = firstStretch; stretch < stretches; stretch++)
        {
            var writer = new BitWriter(packed, starts[stretch - firstStretch]);
            for (int stream = 0; stream < channels; stream++)
                Pack(samples, stretch, stream, chosen[stretch * channels + stream], codes, ref writer);
        }
        NativeMemory.Free(chosen);
    }

    /// <summary>The memory the packed samples take.</summary>
    public int Bytes { get; }

    /// <summary>
    /// Samples where a frame and every neighbour a cubic reads are at hand: element <c>frame * channels + channel</c>
    /// for any frame from <paramref name="first"/> to before <paramref name="end"/>.
    /// </summary>
    /// <param name="window">The reader's own, which keeps the stretch last unpacked into it.</param>
    public short* Around(int frame, Window window, out int first, out int end)
    {
        int stretch = Math.Clamp(frame, firstStretch * StretchFrames, frames - 1) / StretchFrames;
        if (window.Holder != this || window.Stretch != stretch)
            Unpack(stretch, window);
        first = window.First + Before;
        end = window.End - After;
        return window.Samples - window.First * channels;
    }

    public short At(int frame, int channel, Window window)
    {
        short* samples = Around(frame, window, out _, out _);
        return samples[frame * channels + channel];
    }

    public void Free()
    {
        NativeMemory.Free(packed);
        NativeMemory.Free(starts);
        packed = null;
        starts = null;
    }

    // The lines through the last one, two and three samples, after a guess of nothing.
    private static int Foretold(int order, int a, int b, int c)
    {
        var (ofA, ofB, ofC) = Weights(order);
        return ofA * a + ofB * b + ofC * c;
    }

    private static (int A, int B, int C) Weights(int order) =>
        order switch
        {
            0 => (0, 0, 0),
            1 => (1, 0, 0),
            2 => (2, -1, 0),
            _ => (3, -3, 1),
        };

    private (int First, int End) Extent(int stretch) =>
        (Math.Max(0, stretch * StretchFrames - Before), Math.Min(frames, (stretch + 1) * StretchFrames + After));

    /// <summary>The order and shift that pack one stream of a stretch into the fewest bits, and those bits.</summary>
    private (Choice Choice, long Bits) Choose(ReadOnlySpan<short> samples, int stretch, int stream, Span<int> room)
    {
        var (first, end) = Extent(stretch);
        var codes = room[..(end - first)];
        var (order, shift) = (0, 0);
        long fewest = long.MaxValue;
        for (int tried = 0; tried < Orders; tried++)
        {
            Encode(samples, first, stream, tried, codes);
            long sum = 0;
            foreach (int code in codes)
                sum += code;
            int guess = BitOperations.Log2((ulong)(sum / codes.Length) + 1);
            // The shifts around the guess, weighed together in one pass.
            int lowest = Math.Max(0, guess - 1),
                count = Math.Min(MostShift, guess + 1) - lowest + 1;
            long bits0 = 0,
                bits1 = 0,
                bits2 = 0;
            foreach (int code in codes)
            {
                bits0 += Cost(code, lowest);
                bits1 += Cost(code, lowest + 1);
                bits2 += Cost(code, lowest + 2);
            }
            ReadOnlySpan<long> weighed = [bits0, bits1, bits2];
            for (int candidate = 0; candidate < count; candidate++)
                if (weighed[candidate] < fewest)
                    (fewest, order, shift) = (weighed[candidate], tried, lowest + candidate);
        }
        return (new(order, shift), fewest);
    }

    private static int Cost(int code, int shift) =>
        code >> shift >= Escape ? Escape + EscapeBits : (code >> shift) + 1 + shift;

    private void Pack(
        ReadOnlySpan<short> samples,
        int stretch,
        int stream,
        Choice choice,
        Span<int> room,
        ref BitWriter writer
    )
    {
        var (first, end) = Extent(stretch);
        var codes = room[..(end - first)];
        writer.Write(choice.Order, 2);
        writer.Write(choice.Shift, 5);
        Encode(samples, first, stream, choice.Order, codes);
        foreach (int code in codes)
            Write(ref writer, code, choice.Shift);
    }

    /// <summary>What each sample of one stream misses its foretelling by, folded to a number of no sign.</summary>
    private void Encode(ReadOnlySpan<short> samples, int first, int stream, int order, Span<int> codes)
    {
        int a = 0,
            b = 0,
            c = 0;
        var (ofA, ofB, ofC) = Weights(order);
        for (int i = 0; i < codes.Length; i++)
        {
            int frame = first + i;
            int value =
                channels == 1 ? samples[frame]
                : stream == 0 ? (samples[2 * frame] + samples[2 * frame + 1]) >> 1
                : samples[2 * frame] - samples[2 * frame + 1];
            int miss = value - (i >= order ? ofA * a + ofB * b + ofC * c : Foretold(i, a, b, c));
            codes[i] = (miss << 1) ^ (miss >> 31);
            (c, b, a) = (b, a, value);
        }
    }

    private static void Write(ref BitWriter writer, int code, int shift)
    {
        int ones = code >> shift;
        if (ones >= Escape)
        {
            writer.Write((1L << Escape) - 1, Escape);
            writer.Write(code, EscapeBits);
            return;
        }
        // The ones, their closing zero and the low bits in one write.
        writer.Write((((1L << ones) - 1) << (1 + shift)) | (code & ((1L << shift) - 1)), ones + 1 + shift);
    }

    private void Unpack(int stretch, Window window)
    {
        var (first, end) = Extent(stretch);
        int length = end - first;
        var reader = new BitReader(packed, starts[stretch - firstStretch]);
        if (channels == 1)
            UnpackStream(ref reader, length, window.Samples, stride: 1);
        else
        {
            // Each stream apart first, since a difference takes 17 bits.
            int* unpacking = stackalloc int[length * channels];
            for (int stream = 0; stream < channels; stream++)
                UnpackStream(ref reader, length, unpacking + stream, channels);
            int* from = unpacking;
            short* to = window.Samples;
            for (int i = 0; i < length; i++, from += channels, to += channels)
            {
                // Back from the middle and the difference: the difference's lowest bit is what halving the sum lost.
                int side = from[1],
                    sum = (from[0] << 1) | (side & 1);
                (to[0], to[1]) = ((short)((sum + side) >> 1), (short)((sum - side) >> 1));
            }
        }
        (window.Holder, window.Stretch, window.First, window.End) = (this, stretch, first, end);
    }

    private static int Miss(ref BitReader reader, int shift)
    {
        int code = reader.ReadCode(shift);
        return (code >>> 1) ^ -(code & 1);
    }

    /// <summary>Unpacks one stream of a stretch into every stride-th element, as 16 or 32 bits.</summary>
    private static void UnpackStream<T>(ref BitReader reader, int length, T* into, int stride)
        where T : unmanaged, IBinaryInteger<T>
    {
        int order = reader.Read(2),
            shift = reader.Read(5);
        int a = 0,
            b = 0,
            c = 0,
            warm = Math.Min(order, length);
        for (int i = 0; i < warm; i++, into += stride)
        {
            int code = reader.ReadCode(shift);
            int value = ((code >>> 1) ^ -(code & 1)) + Foretold(i, a, b, c);
            (c, b, a) = (b, a, value);
            *into = T.CreateTruncating(value);
        }
        // Past the first few samples the line is the same for each, so each order has a loop of its own.
        switch (order)
        {
            case 0:
                for (int i = warm; i < length; i++, into += stride)
                    *into = T.CreateTruncating(Miss(ref reader, shift));
                break;
            case 1:
                for (int i = warm; i < length; i++, into += stride)
                {
                    a += Miss(ref reader, shift);
                    *into = T.CreateTruncating(a);
                }
                break;
            case 2:
                for (int i = warm; i < length; i++, into += stride)
                {
                    (b, a) = (a, Miss(ref reader, shift) + 2 * a - b);
                    *into = T.CreateTruncating(a);
                }
                break;
            default:
                for (int i = warm; i < length; i++, into += stride)
                {
                    (c, b, a) = (b, a, Miss(ref reader, shift) + 3 * (a - b) + c);
                    *into = T.CreateTruncating(a);
                }
                break;
        }
    }

    private readonly record struct Choice(int Order, int Shift);

    /// <summary>Where one reader keeps the stretch it reads, unpacked, of whichever clip it reads.</summary>
    public sealed class Window
    {
        public readonly short* Samples = (short*)
            NativeMemory.Alloc((nuint)((StretchFrames + Before + After) * MostChannels), sizeof(short));

        public PackedSamples? Holder;
        public int Stretch;
        public int First;
        public int End;

        ~Window() => NativeMemory.Free(Samples);
    }

    /// <summary>Writes into zeroed bytes from the highest bit of each down, as <see cref="BitReader"/> reads.</summary>
    private struct BitWriter(byte* into, long bits)
    {
        /// <summary>The lowest bits of the value, the highest of them first; at most 57. The bytes end in spare ones.</summary>
        public void Write(long value, int count)
        {
            if (count == 0)
                return;
            ulong word = ((ulong)value & (ulong.MaxValue >> (64 - count))) << (64 - count - (int)(bits & 7));
            byte* at = into + (bits >> 3);
            Unsafe.WriteUnaligned(at, Unsafe.ReadUnaligned<ulong>(at) | BinaryPrimitives.ReverseEndianness(word));
            bits += count;
        }
    }

    /// <summary>Reads from the highest bit of each byte down, eight bytes at a time.</summary>
    private struct BitReader(byte* from, long bits)
    {
        public int Read(int count)
        {
            int value = (int)(Peek() >> (64 - count));
            bits += count;
            return value;
        }

        /// <summary>The ones up to a zero, then as many bits as the shift; or the code outright after the most ones.</summary>
        public int ReadCode(int shift)
        {
            ulong word = Peek();
            int ones = BitOperations.LeadingZeroCount(~word);
            if (ones >= Escape)
            {
                bits += Escape + EscapeBits;
                return (int)(word << Escape >> (64 - EscapeBits));
            }
            bits += ones + 1 + shift;
            // Two shifts, since one of 64 would shift by nothing.
            int low = (int)(word << (ones + 1) >> (63 - shift) >> 1);
            return ones << shift | low;
        }

        // The next 57 bits at least, from the top. The packed bytes end in eight spare ones for this.
        private readonly ulong Peek() =>
            BinaryPrimitives.ReverseEndianness(Unsafe.ReadUnaligned<ulong>(from + (bits >> 3))) << (int)(bits & 7);
    }
}
