namespace Sonvale.Engine.Storage;

/// <summary>The folder that holds everything the game keeps for one player.</summary>
public sealed class DataFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public Notices Notices { get; } = new();

    /// <summary>The folder of that name in the user's local application data.</summary>
    public static DataFolder OfUser(string name) =>
        new(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                name
            )
        );

    /// <summary>The full path of a file or folder inside; a path that is already absolute stays as it is.</summary>
    public string PathOf(string path) => Path.Combine(Root, path);
}
