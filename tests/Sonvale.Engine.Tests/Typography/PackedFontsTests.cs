/*
 * Checks how packed fonts are found by family and weight, on copies of the installed Quicksand
 * files, so the test needs that package on the machine.
 */
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.Tests.Typography;

public sealed class PackedFontsTests : IDisposable
{
    /// <summary>Where Debian and Ubuntu install the fonts that the game is published with.</summary>
    private const string InstalledQuicksand = "/usr/share/fonts/truetype/quicksand";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("sonvale-fonts-");

    [Theory]
    [InlineData("Quicksand Light", 300, 300)]
    [InlineData("Quicksand Medium", 520, 500)]
    [InlineData("Quicksand", 300, 400)]
    [InlineData("Quicksand", 900, 700)]
    public void Each_weight_gets_the_nearest_packed_cut(string family, int weight, int cut)
    {
        foreach (string file in Directory.GetFiles(InstalledQuicksand, "*.ttf"))
            File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
        // A file that is no font must be passed over without spoiling the load or adding to the
        // count.
        File.WriteAllText(Path.Combine(folder.FullName, "Broken.ttf"), "no font");

        var packed = PackedFonts.Load(folder.FullName);

        Assert.Equal(4, packed.Typefaces.Count);
        // Quicksand at 300 gives 400, not the Light cut, which answers to its own family name.
        Assert.Equal(cut, packed.Find(family, weight)?.FontWeight);
        Assert.Null(packed.Find("Noto Sans", weight));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
