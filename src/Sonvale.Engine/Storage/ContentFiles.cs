namespace Sonvale.Engine.Storage;

/// <summary>The files that ship with the game, by their path below the content folder ("Localization/english.json").</summary>
public sealed class ContentFiles
{
    private readonly string[] folders;

    /// <summary>A file is taken from the first of the folders that has it.</summary>
    public ContentFiles(params string[] folders) => this.folders = folders;

    /// <summary>The content folder beside the executable.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static ContentFiles Shipped { get; } = new(ShippedFolder);

    public string FullPath(string path) =>
        folders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists)
        ?? Path.Combine(folders[^1], path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    public string? TryReadText(string path) => Exists(path) ? ReadText(path) : null;
}
