using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;

namespace Sonvale.Dev.Playing;

/// <summary>A pretend computer with a data folder of its own. What a game stores on it is there at the next launch.</summary>
public sealed class Device : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("sonvale-").FullName;
    public PreferenceStore Preferences { get; } = PreferenceStore.InMemory();
    public ManualClock Clock { get; } = new();
    public Locale Locale { get; init; } = Locale.English;
    public Vector2 Screen { get; init; } = Runtime.StandardScreen;
    public int Seed { get; init; } = 1;

    internal ContentFiles Content => new(ContentOverrides, ContentFiles.ShippedFolder);

    private string ContentOverrides => Path.Combine(Folder, "content");

    public void WriteSettings(string json) => File.WriteAllText(Path.Combine(Folder, "settings.json"), json);

    /// <summary>Stands a text in for a shipped file.</summary>
    public void ReplaceContent(string path, string text)
    {
        string file = Path.Combine(ContentOverrides, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Preferences.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
