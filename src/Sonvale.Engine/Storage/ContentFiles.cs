namespace Sonvale.Engine.Storage;

/// <summary>The files that ship with the game, by their path below the content folder ("Localization/english.json").</summary>
/// <param name="folders">A file is taken from the first of the folders that has it.</param>
public sealed class ContentFiles(params string[] folders)
{
    /// <summary>Far above the largest shipped file, and far below what would hurt.</summary>
    public const int SizeLimit = 4 << 20;

    /// <summary>The content folder beside the executable, or in the resources of a macOS application bundle.</summary>
    public static string ShippedFolder { get; } = FindShippedFolder(AppContext.BaseDirectory);

    public static ContentFiles Shipped { get; } = new(ShippedFolder);

    public string FullPath(string path) => Path.Combine(FolderOf(path), path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <exception cref="IOException">The file is missing, too large, or no plain file of the content.</exception>
    public string ReadText(string path) => Files.ReadText(FolderOf(path), FullPath(path), SizeLimit);

    /// <inheritdoc cref="ReadText"/>
    public byte[] Read(string path) => Files.Read(FolderOf(path), FullPath(path), SizeLimit);

    public string? TryReadText(string path) => Exists(path) ? ReadText(path) : null;

    /// <summary>A bundle keeps the executable in Contents/MacOS and the content in Contents/Resources.</summary>
    public static string FindShippedFolder(string executableFolder)
    {
        string beside = Path.Combine(executableFolder, "content");
        string bundled = Path.GetFullPath(Path.Combine(executableFolder, "..", "Resources", "content"));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    private string FolderOf(string path) =>
        folders.FirstOrDefault(folder => File.Exists(Path.Combine(folder, path))) ?? folders[^1];
}
