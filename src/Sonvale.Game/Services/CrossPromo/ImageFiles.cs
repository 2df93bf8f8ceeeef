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

    /// <summary>The largest side that a picture is kept at: more than any screen shows of it.</summary>
    private const int LongestSide = 1024;

    // One picture is decoded at a time, however many downloads end together.
    private static readonly Lock Decoding = new();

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
        using var png = Shrunk(download);
        if (png is null)
            return false;
        lock (writing)
            return ServiceGuard.Quietly(() => Files.Replace(PathOf(baseName), png.AsSpan()));
    }

    /// <summary>The picture as PNG, no side longer than <see cref="LongestSide"/>; the codec scales it while Decoding where it can.</summary>
    private static SKData? Shrunk(byte[] download)
    {
        lock (Decoding)
        {
            using var data = SKData.CreateCopy(download);
            using var codec = SKCodec.Create(data);
            if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
                return null;
            var size = codec.GetScaledDimensions(
                MathF.Min(1, (float)LongestSide / Math.Max(codec.Info.Width, codec.Info.Height))
            );
            var info = codec.Info.WithSize(size.Width, size.Height);
            using var decoded = new SKBitmap(info);
            if (codec.GetPixels(info, decoded.GetPixels()) != SKCodecResult.Success)
                return null;
            float scale = MathF.Min(1, (float)LongestSide / Math.Max(info.Width, info.Height));
            if (scale == 1)
                return decoded.Encode(SKEncodedImageFormat.Png, 100);
            using var fitted = decoded.Resize(
                info.WithSize(
                    Math.Max(1, (int)MathF.Round(info.Width * scale)),
                    Math.Max(1, (int)MathF.Round(info.Height * scale))
                ),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            return fitted?.Encode(SKEncodedImageFormat.Png, 100);
        }
    }

    private static string RemoveSpecialCharacters(string str) => SpecialCharacters().Replace(str, "");

    [GeneratedRegex(@"[^\w\d]")]
    private static partial Regex SpecialCharacters();

    private string PathOf(string baseName) => folder.PathOf(baseName + ".jpg");
}
