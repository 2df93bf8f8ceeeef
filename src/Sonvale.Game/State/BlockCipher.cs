namespace Sonvale.State;

/// <summary>
/// The standard 128-bit block cipher with a key of 16, 24 or 32 bytes, in chained blocks. Written out here, as the few
/// lines of it are, so that reading a counter does not load the system's whole cryptographic library.
/// </summary>
internal sealed class BlockCipher
{
    public const int BlockBytes = 16;

    private static readonly byte[] Substitution = new byte[256];
    private static readonly byte[] Inverse = new byte[256];

    private readonly byte[] roundKeys;
    private readonly int rounds;

    static BlockCipher()
    {
        // The powers of 3 run through every byte but 0, and the reciprocal of the i-th is the (255 - i)-th: worked out
        // from them, the table takes a few microseconds of a launch's first reading of a counter rather than milliseconds.
        Span<byte> powers = stackalloc byte[255];
        Span<byte> exponents = stackalloc byte[256];
        byte power = 1;
        for (int exponent = 0; exponent < 255; exponent++)
        {
            powers[exponent] = power;
            exponents[power] = (byte)exponent;
            power ^= Times(power, 2);
        }
        for (int value = 0; value < 256; value++)
        {
            int reciprocal = value == 0 ? 0 : powers[(255 - exponents[value]) % 255];
            int mixed = reciprocal;
            for (int turn = 1; turn <= 4; turn++)
                mixed ^= (reciprocal << turn | reciprocal >> (8 - turn)) & 0xFF;
            Substitution[value] = (byte)(mixed ^ 0x63);
            Inverse[mixed ^ 0x63] = (byte)value;
        }
    }

    public BlockCipher(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new ArgumentException("The key must be 16, 24 or 32 bytes long.", nameof(key));
        int keyWords = key.Length / 4;
        rounds = keyWords + 6;
        roundKeys = new byte[BlockBytes * (rounds + 1)];
        key.CopyTo(roundKeys);
        byte power = 1;
        for (int word = keyWords; word < roundKeys.Length / 4; word++)
        {
            var next = roundKeys.AsSpan(word * 4, 4);
            roundKeys.AsSpan((word - 1) * 4, 4).CopyTo(next);
            if (word % keyWords == 0)
            {
                (next[0], next[1], next[2], next[3]) = (next[1], next[2], next[3], next[0]);
                Substitute(next, Substitution);
                next[0] ^= power;
                power = Times(power, 2);
            }
            else if (keyWords > 6 && word % keyWords == 4)
                Substitute(next, Substitution);
            for (int i = 0; i < 4; i++)
                next[i] ^= roundKeys[(word - keyWords) * 4 + i];
        }
    }

    /// <summary>The text padded with zeros to whole blocks, each block mixed with the one before it.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> vector)
    {
        byte[] text = new byte[(plain.Length + BlockBytes - 1) / BlockBytes * BlockBytes];
        plain.CopyTo(text);
        var before = vector;
        for (int at = 0; at < text.Length; at += BlockBytes)
        {
            var block = text.AsSpan(at, BlockBytes);
            for (int i = 0; i < BlockBytes; i++)
                block[i] ^= before[i];
            EncryptBlock(block);
            before = block;
        }
        return text;
    }

    /// <summary>The blocks back, padding and all; nothing but whole blocks can be deciphered.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> enciphered, ReadOnlySpan<byte> vector)
    {
        if (enciphered.Length % BlockBytes != 0)
            throw new FormatException("An enciphered text is made of whole blocks.");
        byte[] text = enciphered.ToArray();
        for (int at = 0; at < text.Length; at += BlockBytes)
        {
            var block = text.AsSpan(at, BlockBytes);
            DecryptBlock(block);
            var before = at == 0 ? vector : enciphered.Slice(at - BlockBytes, BlockBytes);
            for (int i = 0; i < BlockBytes; i++)
                block[i] ^= before[i];
        }
        return text;
    }

    private static byte Times(byte a, byte b)
    {
        int product = 0;
        for (int bits = a, other = b; other != 0; other >>= 1)
        {
            if ((other & 1) != 0)
                product ^= bits;
            bits = bits << 1 ^ ((bits & 0x80) != 0 ? 0x11B : 0);
        }
        return (byte)product;
    }

    private static void Substitute(Span<byte> bytes, byte[] table)
    {
        foreach (ref byte value in bytes)
            value = table[value];
    }

    // A block is four columns of four bytes; row r of the state is bytes r, r + 4, r + 8 and r + 12.
    private static void ShiftRows(Span<byte> block, int direction)
    {
        Span<byte> was = stackalloc byte[BlockBytes];
        block.CopyTo(was);
        for (int row = 1; row < 4; row++)
        for (int column = 0; column < 4; column++)
            block[row + 4 * column] = was[row + 4 * ((column + direction * row + 4) % 4)];
    }

    private static void MixColumns(Span<byte> block, ReadOnlySpan<byte> factors)
    {
        Span<byte> column = stackalloc byte[4];
        for (int at = 0; at < BlockBytes; at += 4)
        {
            block.Slice(at, 4).CopyTo(column);
            for (int row = 0; row < 4; row++)
                block[at + row] = (byte)(
                    Times(factors[0], column[row])
                    ^ Times(factors[1], column[(row + 1) % 4])
                    ^ Times(factors[2], column[(row + 2) % 4])
                    ^ Times(factors[3], column[(row + 3) % 4])
                );
        }
    }

    private void AddRoundKey(Span<byte> block, int round)
    {
        var key = roundKeys.AsSpan(round * BlockBytes, BlockBytes);
        for (int i = 0; i < BlockBytes; i++)
            block[i] ^= key[i];
    }

    private void EncryptBlock(Span<byte> block)
    {
        AddRoundKey(block, 0);
        for (int round = 1; round <= rounds; round++)
        {
            Substitute(block, Substitution);
            ShiftRows(block, 1);
            if (round < rounds)
                MixColumns(block, [2, 3, 1, 1]);
            AddRoundKey(block, round);
        }
    }

    private void DecryptBlock(Span<byte> block)
    {
        AddRoundKey(block, rounds);
        for (int round = rounds - 1; round >= 0; round--)
        {
            ShiftRows(block, -1);
            Substitute(block, Inverse);
            AddRoundKey(block, round);
            if (round > 0)
                MixColumns(block, [14, 11, 13, 9]);
        }
    }
}
