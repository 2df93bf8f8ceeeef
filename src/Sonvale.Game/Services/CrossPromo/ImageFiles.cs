using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Sonvale.Engine.Storage;

namespace Sonvale.Services.CrossPromo;

/// <summary>The downloaded pictures in the data folder, each named after its address.</summary>
internal sealed partial class ImageFiles(DataFolder folder)
{
    private const int LongestNameBytes = 240;
    private const int KeptCharacters = 40;

    /// <summary>A small file can claim a picture that would fill the memory.</summary>
    private const long MostPixels = 4096 * 4096;

    private readonly Lock writing = new();

    public static string BaseName(string address)
    {
        string name = RemoveSpecialCharacters(address);
        byte[] bytes = Encoding.UTF8.GetBytes(name);
        return bytes.Length <= LongestNameBytes
            ? name
            : name[..KeptCharacters] + Convert.ToHexStringLower(SHA256.HashData(bytes));
    }

    public bool Has(string baseName) => File.Exists(PathOf(baseName));

    /// <summary>Stores the picture as PNG, whatever the file's ending says. False when it is broken or cannot be written.</summary>
    public bool TryStore(string baseName, byte[] download)
    {
        using var data = SKData.CreateCopy(download);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return false;
        using var bitmap = new SKBitmap(codec.Info);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return false;
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        lock (writing)
            return ServiceGuard.Quietly(() => Files.Replace(PathOf(baseName), png.AsSpan()));
    }

    private static string RemoveSpecialCharacters(string str) => SpecialCharacters().Replace(str, "");

    [GeneratedRegex(@"[^\w\d]")]
    private static partial Regex SpecialCharacters();

    private string PathOf(string baseName) => folder.PathOf(baseName + ".jpg");
}
