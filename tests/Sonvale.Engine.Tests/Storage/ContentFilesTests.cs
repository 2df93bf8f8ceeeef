/*
 * Checks which content folder is chosen for a given executable folder, using empty directories
 * made under a temporary root that Dispose deletes.
 */
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Tests.Storage;

public sealed class ContentFilesTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("sonvale-build-");

    [Theory]
    [InlineData("content", "content")]
    [InlineData("Contents/Resources/content", "Contents/Resources/content")]
    [InlineData("Contents/MacOS/content Contents/Resources/content", "Contents/MacOS/content")]
    public void The_content_is_found_beside_the_executable_or_in_the_resources_of_a_bundle(string made, string found)
    {
        // A space parts several folders; in the third case both places exist and the one beside
        // the executable must win.
        foreach (string folder in made.Split(' '))
            root.CreateSubdirectory(folder);
        string executableFolder = Path.Combine(
            root.FullName,
            made.StartsWith("Contents", StringComparison.Ordinal) ? "Contents/MacOS" : ""
        );

        // Both paths are normalised, so steps to a parent folder inside one cannot make equal
        // places differ.
        Assert.Equal(
            Path.GetFullPath(Path.Combine(root.FullName, found)),
            Path.GetFullPath(ContentFiles.FindShippedFolder(executableFolder))
        );
    }

    public void Dispose() => root.Delete(recursive: true);
}
