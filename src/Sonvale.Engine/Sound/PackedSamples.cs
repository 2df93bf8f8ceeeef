using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sonvale.Engine.Sound;

/// <summary>
/// A long sound's 16-bit samples packed without loss, in a little over half their room, and unpacked a stretch at a time
/// as they are read. Each stretch also holds the frame before it and the two after it, as far as a cubic reads, so that
/// a read needs no other stretch. Reading is for one thread at a time.
/// </summary>
/// <remarks>
/// A stereo frame is kept as the middle of its two channels and their difference, which is mostly small. Each sample is
/// foretold from the ones before it by the best of four simple lines through them, and only the miss is kept, in a code
/// whose length grows with the miss, fitted to each stretch.
/// </remarks>
internal sealed unsafe class PackedSamples
{
    public const int StretchFrames = 4096;

    private const int Before = 1;
    private const int After = 2;
    private const int Orders = 4;
    private const int MostShift = 24;

    // A miss whose code would be longer than this many ones is kept outright.
    private const int Escape = 24;
    private const int EscapeBits = 24;

    private readonly int channels;
    private readonly int frames;
    private readonly long[] starts;
    private readonly Window[] windows = [new(), new()];
    private byte* packed;

    // Where a stretch is unpacked before its samples are made from it: a stereo difference takes 17 bits.
    private int* unpacking;

    /// <param name="samples">Interleaved if stereo.</param>
    public PackedSamples(ReadOnlySpan<short> samples, int channels)
    {
        this.channels = channels;
        frames = samples.Length / channels;
        int stretches = (frames + StretchFrames - 1) / StretchFrames;
        starts = new long[stretches];

        var writer = new BitWriter(0);
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            starts[stretch] = writer.Bits;
            Pack(samples, stretch, ref writer, measuring: true);
        }
        Bytes = (int)((writer.Bits + 7) / 8) + sizeof(ulong);
        packed = (byte*)NativeMemory.AllocZeroed((nuint)Bytes);
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            var filling = new BitWriter(packed, starts[stretch]);
            Pack(samples, stretch, ref filling, measuring: false);
        }
        nuint windowLength = (nuint)((StretchFrames + Before + After) * channels);
        foreach (var window in windows)
            window.Samples = (short*)NativeMemory.Alloc(windowLength, sizeof(short));
        unpacking = (int*)NativeMemory.Alloc(windowLength, sizeof(int));
    }

    /// <summary>The memory the packed samples take, without the two stretches unpacked.</summary>
    public int Bytes { get; }

    /// <summary>
    /// Samples where a frame and every neighbour a cubic reads are at hand: element <c>frame * channels + channel</c>
    /// for any frame from <paramref name="first"/> to before <paramref name="end"/>.
    /// </summary>
    public short* Around(int frame, out int first, out int end)
    {
        var window = WindowFor(Math.Clamp(frame, 0, frames - 1) / StretchFrames);
        first = window.First + Before;
        end = window.End - After;
        return window.Samples - window.First * channels;
    }

    public short At(int frame, int channel)
    {
        short* samples = Around(frame, out _, out _);
        return samples[frame * channels + channel];
    }

    public void Free()
    {
        NativeMemory.Free(packed);
        NativeMemory.Free(unpacking);
        packed = null;
        unpacking = null;
        foreach (var window in windows)
        {
            NativeMemory.Free(window.Samples);
            window.Samples = null;
        }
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

    private void Pack(ReadOnlySpan<short> samples, int stretch, ref BitWriter writer, bool measuring)
    {
        var (first, end) = Extent(stretch);
        Span<int> codes = stackalloc int[end - first];
        for (int stream = 0; stream < channels; stream++)
        {
            // Each order and shift is weighed by the bits it would take, and the fewest win.
            var (order, shift) = (0, 0);
            long fewest = long.MaxValue;
            for (int tried = 0; tried < Orders; tried++)
            {
                Encode(samples, first, stream, tried, codes);
                long sum = 0;
                foreach (int code in codes)
                    sum += code;
                int guess = BitOperations.Log2((ulong)(sum / codes.Length) + 1);
                for (int candidate = Math.Max(0, guess - 1); candidate <= Math.Min(MostShift, guess + 1); candidate++)
                {
                    long bits = 0;
                    foreach (int code in codes)
                        bits += code >> candidate >= Escape ? Escape + EscapeBits : (code >> candidate) + 1 + candidate;
                    if (bits < fewest)
                        (fewest, order, shift) = (bits, tried, candidate);
                }
            }
            writer.Write(order, 2);
            writer.Write(shift, 5);
            if (measuring)
            {
                writer.Skip(fewest);
                continue;
            }
            Encode(samples, first, stream, order, codes);
            foreach (int code in codes)
                Write(ref writer, code, shift);
        }
    }

    /// <summary>What each sample of one stream misses its foretelling by, folded to a number of no sign.</summary>
    private void Encode(ReadOnlySpan<short> samples, int first, int stream, int order, Span<int> codes)
    {
        int a = 0,
            b = 0,
            c = 0;
        for (int i = 0; i < codes.Length; i++)
        {
            int frame = first + i;
            int value =
                channels == 1 ? samples[frame]
                : stream == 0 ? (samples[2 * frame] + samples[2 * frame + 1]) >> 1
                : samples[2 * frame] - samples[2 * frame + 1];
            int miss = value - Foretold(Math.Min(order, i), a, b, c);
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
        writer.Write((1L << ones) - 1, ones);
        writer.Write(0, 1);
        writer.Write(code & ((1 << shift) - 1), shift);
    }

    private Window WindowFor(int stretch)
    {
        if (windows[0].Stretch == stretch)
            return windows[0];
        // The other window becomes the latest, and the older one is unpacked anew.
        (windows[0], windows[1]) = (windows[1], windows[0]);
        if (windows[0].Stretch != stretch)
            Unpack(stretch, windows[0]);
        return windows[0];
    }

    private void Unpack(int stretch, Window window)
    {
        var (first, end) = Extent(stretch);
        var reader = new BitReader(packed, starts[stretch]);
        for (int stream = 0; stream < channels; stream++)
        {
            int order = reader.Read(2),
                shift = reader.Read(5);
            int a = 0,
                b = 0,
                c = 0;
            int* into = unpacking + stream;
            int length = end - first,
                warm = Math.Min(order, length);
            for (int i = 0; i < warm; i++, into += channels)
            {
                int code = reader.ReadCode(shift);
                int value = ((code >>> 1) ^ -(code & 1)) + Foretold(i, a, b, c);
                (c, b, a) = (b, a, value);
                *into = value;
            }
            // Past the first few samples the line is the same for each, so it is weighed without a choice.
            var (ofA, ofB, ofC) = Weights(order);
            for (int i = warm; i < length; i++, into += channels)
            {
                int code = reader.ReadCode(shift);
                int value = ((code >>> 1) ^ -(code & 1)) + ofA * a + ofB * b + ofC * c;
                (c, b, a) = (b, a, value);
                *into = value;
            }
        }
        int* from = unpacking;
        short* to = window.Samples;
        for (int i = first; i < end; i++, from += channels, to += channels)
        {
            if (channels == 1)
            {
                *to = (short)*from;
                continue;
            }
            // Back from the middle and the difference: the difference's lowest bit is what halving the sum lost.
            int side = from[1],
                sum = (from[0] << 1) | (side & 1);
            (to[0], to[1]) = ((short)((sum + side) >> 1), (short)((sum - side) >> 1));
        }
        (window.Stretch, window.First, window.End) = (stretch, first, end);
    }

    private sealed class Window
    {
        public int Stretch = -1;
        public int First;
        public int End;
        public short* Samples;
    }

    private struct BitWriter(byte* into, long bits)
    {
        public BitWriter(long bits)
            : this(null, bits) { }

        public long Bits { get; private set; } = bits;

        public void Skip(long count) => Bits += count;

        /// <summary>The lowest bits of the value, the highest of them first.</summary>
        public void Write(long value, int count)
        {
            for (int bit = count - 1; bit >= 0; bit--, Bits++)
                if (into is not null && ((value >> bit) & 1) != 0)
                    into[Bits >> 3] |= (byte)(0x80 >> (int)(Bits & 7));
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
            int low = shift == 0 ? 0 : (int)(word << (ones + 1) >> (64 - shift));
            return ones << shift | low;
        }

        // The next 57 bits at least, from the top. The packed bytes end in eight spare ones for this.
        private readonly ulong Peek() =>
            BinaryPrimitives.ReverseEndianness(Unsafe.ReadUnaligned<ulong>(from + (bits >> 3))) << (int)(bits & 7);
    }
}
