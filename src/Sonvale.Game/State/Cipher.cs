/*
 * Turns text into Base64 ciphertext and back for EncipheredCounter, with a key stretched once per
 * instance from the settings. Both directions run inside Guarded, so a format or argument failure
 * comes back as "0", which a counter then parses as the number 0.
 */
using System.Text;
using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>Keeps a stored text from showing the number it holds. It deters casual editing and protects no secret.</summary>
internal sealed class Cipher(Settings settings)
{
    /// <summary>What both directions answer when they fail.</summary>
    private const string FailureText = "0";
    /// <summary>
    /// Stored texts depend on this count and on KeyBytes: changing either gives another key, and
    /// existing texts no longer decipher to their numbers.
    /// </summary>
    private const int Iterations = 1000;
    private const int KeyBytes = 32;

    private readonly BlockCipher blocks = new(
        KeyStretching.Stretch(
            Encoding.UTF8.GetBytes(settings.GetString("Cipher.PasswordHash")),
            Encoding.ASCII.GetBytes(settings.GetString("Cipher.SaltKey")),
            Iterations,
            KeyBytes
        )
    );
    private readonly byte[] vector = Encoding.ASCII.GetBytes(settings.GetString("Cipher.VIKey"));

    public string Encrypt(string plainText) =>
        Guarded(() => Convert.ToBase64String(blocks.Encrypt(Encoding.UTF8.GetBytes(plainText), Vector)));

    /// <summary>
    /// Trims the zeros that BlockCipher.Encrypt pads with: "12" is stored as 2 digits and 14 zero
    /// bytes. Text that itself ends in '\0' would lose that too.
    /// </summary>
    public string Decrypt(string encryptedText) =>
        Guarded(() =>
            Encoding.UTF8.GetString(blocks.Decrypt(Convert.FromBase64String(encryptedText), Vector)).TrimEnd('\0')
        );

    /// <summary>
    /// Checked on use rather than in construction, so a wrong length throws inside Guarded and
    /// yields "0".
    /// </summary>
    private ReadOnlySpan<byte> Vector =>
        vector.Length == BlockCipher.BlockBytes
            ? vector
            : throw new ArgumentException($"The starting block must be {BlockCipher.BlockBytes} bytes long.");

    private static string Guarded(Func<string> transform)
    {
        try
        {
            return transform();
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            return FailureText;
        }
    }
}
