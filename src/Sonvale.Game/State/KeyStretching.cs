using System.Buffers.Binary;

namespace Sonvale.State;

/// <summary>A key made from a password and a salt by many rounds of a keyed hash, as the stored counters have always been.</summary>
internal static class KeyStretching
{
    private const byte InnerPad = 0x36;
    private const byte OuterPad = 0x5C;

    public static byte[] Stretch(ReadOnlySpan<byte> password, ReadOnlySpan<byte> salt, int rounds, int bytes)
    {
        // The keyed hash starts each message from the password's two blocks, which are taken in once.
        Span<uint> inner = stackalloc uint[Sha1.StateWords];
        Span<uint> outer = stackalloc uint[Sha1.StateWords];
        TakeInPads(password, inner, outer);

        byte[] key = new byte[bytes];
        Span<byte> saltAndCount = stackalloc byte[salt.Length + sizeof(int)];
        salt.CopyTo(saltAndCount);
        Span<byte> link = stackalloc byte[Sha1.HashBytes];
        Span<byte> sum = stackalloc byte[Sha1.HashBytes];
        for (int block = 1, at = 0; at < bytes; block++, at += Sha1.HashBytes)
        {
            BinaryPrimitives.WriteInt32BigEndian(saltAndCount[salt.Length..], block);
            KeyedHash(inner, outer, saltAndCount, link);
            link.CopyTo(sum);
            for (int round = 1; round < rounds; round++)
            {
                KeyedHash(inner, outer, link, link);
                for (int i = 0; i < sum.Length; i++)
                    sum[i] ^= link[i];
            }
            sum[..Math.Min(Sha1.HashBytes, bytes - at)].CopyTo(key.AsSpan(at));
        }
        return key;
    }

    // A password longer than a block is hashed first.
    private static void TakeInPads(ReadOnlySpan<byte> password, Span<uint> inner, Span<uint> outer)
    {
        Span<uint> start = stackalloc uint[Sha1.StateWords];
        Sha1.Start(start);
        Span<byte> shortened = stackalloc byte[Sha1.HashBytes];
        scoped ReadOnlySpan<byte> used = password;
        if (password.Length > Sha1.BlockBytes)
        {
            Sha1.Hash(start, 0, password, shortened);
            used = shortened;
        }
        TakeIn(start, used, InnerPad, inner);
        TakeIn(start, used, OuterPad, outer);
    }

    private static void TakeIn(ReadOnlySpan<uint> start, ReadOnlySpan<byte> key, byte mask, Span<uint> state)
    {
        Span<byte> pad = stackalloc byte[Sha1.BlockBytes];
        pad.Fill(mask);
        for (int i = 0; i < key.Length; i++)
            pad[i] ^= key[i];
        start.CopyTo(state);
        Sha1.Compress(state, pad);
    }

    /// <param name="hash">May be the message itself.</param>
    private static void KeyedHash(
        ReadOnlySpan<uint> inner,
        ReadOnlySpan<uint> outer,
        ReadOnlySpan<byte> message,
        Span<byte> hash
    )
    {
        Span<byte> innerHash = stackalloc byte[Sha1.HashBytes];
        Sha1.Hash(inner, Sha1.BlockBytes, message, innerHash);
        Sha1.Hash(outer, Sha1.BlockBytes, innerHash, hash);
    }
}
