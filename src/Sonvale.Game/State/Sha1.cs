using System.Buffers.Binary;

namespace Sonvale.State;

/// <summary>
/// The 160-bit hash that the stored counters' key is stretched with. Written out here, as the few lines of it are, so
/// that reading a counter does not load the system's whole cryptographic library.
/// </summary>
internal static class Sha1
{
    public const int HashBytes = 20;
    public const int BlockBytes = 64;
    public const int StateWords = 5;

    public static void Start(Span<uint> state)
    {
        state[0] = 0x67452301;
        state[1] = 0xEFCDAB89;
        state[2] = 0x98BADCFE;
        state[3] = 0x10325476;
        state[4] = 0xC3D2E1F0;
    }

    /// <summary>The hash of a message that follows what the state has taken in already, a number of whole blocks.</summary>
    public static void Hash(ReadOnlySpan<uint> taken, long takenBytes, ReadOnlySpan<byte> message, Span<byte> hash)
    {
        Span<uint> state = stackalloc uint[StateWords];
        taken.CopyTo(state);
        int whole = message.Length / BlockBytes * BlockBytes;
        for (int at = 0; at < whole; at += BlockBytes)
            Compress(state, message.Slice(at, BlockBytes));

        // The rest of the message, a one bit, zeros, and the length in bits, in one block or two.
        int tail = message.Length - whole;
        int padded = tail < BlockBytes - sizeof(long) ? BlockBytes : 2 * BlockBytes;
        Span<byte> last = stackalloc byte[2 * BlockBytes];
        last.Clear();
        message[whole..].CopyTo(last);
        last[tail] = 0x80;
        BinaryPrimitives.WriteInt64BigEndian(last[(padded - sizeof(long))..], (takenBytes + message.Length) * 8);
        for (int at = 0; at < padded; at += BlockBytes)
            Compress(state, last.Slice(at, BlockBytes));
        for (int i = 0; i < StateWords; i++)
            BinaryPrimitives.WriteUInt32BigEndian(hash[(i * sizeof(uint))..], state[i]);
    }

    public static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[80];
        for (int i = 0; i < 16; i++)
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * sizeof(uint))..]);
        for (int i = 16; i < 80; i++)
            words[i] = uint.RotateLeft(words[i - 3] ^ words[i - 8] ^ words[i - 14] ^ words[i - 16], 1);

        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3],
            e = state[4];
        for (int i = 0; i < 20; i++)
            Round(((b & c) | (~b & d)) + 0x5A827999 + words[i], ref a, ref b, ref c, ref d, ref e);
        for (int i = 20; i < 40; i++)
            Round((b ^ c ^ d) + 0x6ED9EBA1 + words[i], ref a, ref b, ref c, ref d, ref e);
        for (int i = 40; i < 60; i++)
            Round(((b & c) | (b & d) | (c & d)) + 0x8F1BBCDC + words[i], ref a, ref b, ref c, ref d, ref e);
        for (int i = 60; i < 80; i++)
            Round((b ^ c ^ d) + 0xCA62C1D6 + words[i], ref a, ref b, ref c, ref d, ref e);
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
    }

    private static void Round(uint mixed, ref uint a, ref uint b, ref uint c, ref uint d, ref uint e) =>
        (e, d, c, b, a) = (d, c, uint.RotateLeft(b, 30), a, uint.RotateLeft(a, 5) + mixed + e);
}
