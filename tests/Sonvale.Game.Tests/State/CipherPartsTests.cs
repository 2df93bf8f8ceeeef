using System.Security.Cryptography;
using Sonvale.State;

namespace Sonvale.Game.Tests.State;

/// <summary>The stored counters' cipher, part by part, against the system's cryptographic library.</summary>
public sealed class CipherPartsTests
{
    private static readonly Random Bytes = new(Seed: 20);

    // Around one and two blocks of the hash, where its padding spills into a block of its own.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 55)]
    [InlineData(0, 56)]
    [InlineData(1, 63)]
    [InlineData(1, 64)]
    [InlineData(2, 119)]
    public void The_hash_of_a_message_after_blocks_taken_in_is_that_of_the_whole(int blocks, int rest)
    {
        byte[] message = Random(blocks * Sha1.BlockBytes + rest);
        uint[] state = new uint[Sha1.StateWords];
        Sha1.Start(state);
        for (int block = 0; block < blocks; block++)
            Sha1.Compress(state, message.AsSpan(block * Sha1.BlockBytes, Sha1.BlockBytes));
        byte[] hash = new byte[Sha1.HashBytes];
        Sha1.Hash(state, blocks * Sha1.BlockBytes, message.AsSpan(blocks * Sha1.BlockBytes), hash);

        // The weak hash is what the counters have always been stored with.
#pragma warning disable CA5350
        Assert.Equal(SHA1.HashData(message), hash);
#pragma warning restore CA5350
    }

    // A password longer than a block of the hash is hashed before it keys it.
    [Theory]
    [InlineData(0, 8, 1, 20)]
    [InlineData(32, 32, 1000, 32)]
    [InlineData(64, 3, 2, 41)]
    [InlineData(65, 16, 3, 7)]
    public void A_stretched_key_is_the_standard_one(int password, int salt, int rounds, int bytes)
    {
        byte[] secret = Random(password),
            seasoning = Random(salt);
        Assert.Equal(
            Rfc2898DeriveBytes.Pbkdf2(secret, seasoning, rounds, HashAlgorithmName.SHA1, bytes),
            KeyStretching.Stretch(secret, seasoning, rounds, bytes)
        );
    }

    [Theory]
    [InlineData(16, 0)]
    [InlineData(16, 33)]
    [InlineData(24, 16)]
    [InlineData(32, 1)]
    [InlineData(32, 47)]
    public void Blocks_are_enciphered_as_the_standard_cipher_does_and_come_back(int keyBytes, int plainBytes)
    {
        byte[] key = Random(keyBytes),
            vector = Random(BlockCipher.BlockBytes),
            plain = Random(plainBytes);
        using var standard = Aes.Create();
        standard.Key = key;
        byte[] expected = standard.EncryptCbc(plain, vector, PaddingMode.Zeros);

        var cipher = new BlockCipher(key);
        byte[] enciphered = cipher.Encrypt(plain, vector);
        Assert.Equal(expected, enciphered);
        Assert.Equal(standard.DecryptCbc(enciphered, vector, PaddingMode.None), cipher.Decrypt(enciphered, vector));
    }

    [Fact]
    public void Only_whole_blocks_are_deciphered()
    {
        var cipher = new BlockCipher(Random(32));
        Assert.Throws<FormatException>(() => cipher.Decrypt(Random(17), Random(BlockCipher.BlockBytes)));
    }

    private static byte[] Random(int length)
    {
        byte[] bytes = new byte[length];
        Bytes.NextBytes(bytes);
        return bytes;
    }
}
