using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;
using Sonvale.Engine.Storage;

namespace Sonvale.Dev.Publishing;

/// <summary>The game's icon as an icon file of macOS: the same picture drawn at every size that Finder and the Dock use.</summary>
public static class AppleIcon
{
    private const string Picture = "Pictures/icon.svg";

    /// <summary>The type of each entry, and the side of its picture in pixels (the last four are the doubled sizes).</summary>
    private static readonly (string Type, int Side)[] Entries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
        ("ic11", 32),
        ("ic12", 64),
        ("ic13", 256),
        ("ic14", 512),
    ];

    public static int Run(string[] arguments)
    {
        File.WriteAllBytes(arguments[0], Make(ContentFiles.Shipped));
        return 0;
    }

    public static byte[] Make(ContentFiles content)
    {
        string source = content.ReadText(Picture);
        var pictures = Entries
            .Select(entry => entry.Side)
            .Distinct()
            .ToDictionary(side => side, side => Png(source, side));
        var file = new MemoryStream();
        WriteHeader(file, "icns", 8 + Entries.Sum(entry => 8 + pictures[entry.Side].Length));
        foreach (var (type, side) in Entries)
        {
            WriteHeader(file, type, 8 + pictures[side].Length);
            file.Write(pictures[side]);
        }
        return file.ToArray();
    }

    private static void WriteHeader(Stream file, string type, int length)
    {
        file.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(size, length);
        file.Write(size);
    }

    private static byte[] Png(string source, int side)
    {
        using var drawing = new SvgDrawing(source);
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        drawing.Draw(surface.Canvas, side, side);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
