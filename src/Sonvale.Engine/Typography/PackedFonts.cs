using SkiaSharp;
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Typography;

/// <summary>The fonts published with the game, which come before the system's: Windows and macOS have no Quicksand.</summary>
public sealed class PackedFonts(IReadOnlyList<SKTypeface> typefaces)
{
    public const string FolderName = "fonts";

    public static PackedFonts Shipped => field ??= Load(Path.Combine(ContentFiles.ShippedFolder, FolderName));

    public IReadOnlyList<SKTypeface> Typefaces => typefaces;

    /// <summary>A folder of the build, read whole; a file that is no font is passed over.</summary>
    public static PackedFonts Load(string folder) =>
        new(
            Directory.Exists(folder)
                ?
                [
                    .. Directory
                        .GetFiles(folder, "*.ttf")
                        .Order()
                        .Select(path => SKTypeface.FromFile(path))
                        .OfType<SKTypeface>(),
                ]
                : []
        );

    /// <summary>The cut of the family whose weight is nearest.</summary>
    public SKTypeface? Find(string family, int weight) =>
        typefaces
            .Where(typeface => typeface.FamilyName == family)
            .MinBy(typeface => Math.Abs(typeface.FontWeight - weight));
}
