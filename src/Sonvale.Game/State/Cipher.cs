using System.Security.Cryptography;
using System.Text;
using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>Keeps a stored text from showing the number it holds. It deters casual editing and protects no secret.</summary>
internal sealed class Cipher(Settings settings)
{
    /// <summary>What both directions answer when they fail.</summary>
    private const string FailureText = "0";
    private const int Iterations = 1000;
    private const int KeyBytes = 32;

    private readonly byte[] key = Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(settings.GetString("Cipher.PasswordHash")),
        Encoding.ASCII.GetBytes(settings.GetString("Cipher.SaltKey")),
        Iterations,
        HashAlgorithmName.SHA1,
        KeyBytes
    );
    private readonly byte[] vector = Encoding.ASCII.GetBytes(settings.GetString("Cipher.VIKey"));

    public string Encrypt(string plainText) =>
        WithAes(aes =>
            Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), vector, PaddingMode.Zeros))
        );

    public string Decrypt(string encryptedText) =>
        WithAes(aes =>
            Encoding
                .UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encryptedText), vector, PaddingMode.None))
                .TrimEnd('\0')
        );

    private string WithAes(Func<Aes, string> transform)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = key;
            return transform(aes);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or CryptographicException)
        {
            return FailureText;
        }
    }
}
