using System.Text.Json.Nodes;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Windowless;

/// <summary>A pretend computer with a data folder of its own. What a game stores on it is there at the next launch.</summary>
public sealed class Device : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("sonvale-").FullName;
    public PreferenceStore Preferences { get; } = PreferenceStore.InMemory();
    public ManualClock Clock { get; } = new();
    public Locale Locale { get; init; } = Locale.English;
    public Vector2 Screen { get; init; } = Runtime.StandardScreen;
    public int Seed { get; init; } = 1;
    public bool IsApple { get; init; }

    /// <summary>Stands other services in for some of the local ones.</summary>
    public Func<OutsideServices, OutsideServices> AdaptServices { get; init; } = services => services;

    /// <summary>The addresses that were handed to the browser or the picture viewer.</summary>
    public List<string> Opened { get; } = [];

    public ContentFiles Content => new(ContentOverrides, ContentFiles.ShippedFolder);

    private string ContentOverrides => Path.Combine(Folder, "content");

    /// <summary>A computer that keeps its saved games in a folder which others may use too.</summary>
    public static Device Sharing(string savedGamesFolder, string playerName = "")
    {
        var device = new Device();
        device.WriteSettings(
            // The keys of the settings file.
#pragma warning disable CA1507
            new JsonObject
            {
                ["SavedGames"] = new JsonObject { ["Folder"] = savedGamesFolder },
                ["Profile"] = new JsonObject { ["Name"] = playerName },
            }.ToJsonString()
#pragma warning restore CA1507
        );
        return device;
    }

    public void WriteSettings(string json) => File.WriteAllText(Path.Combine(Folder, "settings.json"), json);

    /// <summary>Stands a text in for a shipped file.</summary>
    public void ReplaceContent(string path, string text)
    {
        string file = Path.Combine(ContentOverrides, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    internal bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }

    public void Dispose()
    {
        Preferences.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
