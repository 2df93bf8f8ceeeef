using System.Diagnostics;
using Sonvale.Engine.Storage;
using Sonvale.State;

namespace Sonvale.Dev.Benchmarks;

/// <summary>A real data folder of a player who has answered the consent screen, for the real executable to start on.</summary>
public sealed class LaunchedBefore : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("sonvale-");

    public LaunchedBefore()
    {
        var folder = new DataFolder(home.CreateSubdirectory("Sonvale").FullName);
        File.WriteAllText(folder.PathOf(Settings.FileName), """{ "Window": { "Width": 540, "Height": 960 } }""");
        using var store = PreferenceStore.Open(folder);
        GameData.Open(store, Settings.Load(ContentFiles.Shipped, folder), folder);
        (GameData.SessionCount, GameData.IsGDPR) = (1, true);
    }

    /// <summary>One of the programs that lie beside this one.</summary>
    public static ProcessStartInfo Executable(string name, params string[] arguments) =>
        Executable(AppContext.BaseDirectory, name, arguments);

    public static ProcessStartInfo Executable(string folder, string name, string[] arguments) =>
        new(Path.Combine(folder, name), arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } };

    public ProcessStartInfo Game(string folder)
    {
        var start = Executable(folder, "Sonvale", []);
        start.Environment["XDG_DATA_HOME"] = home.FullName;
        start.Environment["SONVALE_LOG"] = "1";
        return start;
    }

    public void Dispose() => home.Delete(recursive: true);
}
