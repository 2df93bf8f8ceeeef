using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale;

/// <summary>The way in: a host makes a runtime, launches the game in it, and from then on only steps and draws.</summary>
public static class SonvaleGame
{
    public static string Version { get; } = typeof(SonvaleGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>The shipped settings as they were built, for when the file beside the game cannot be read.</summary>
    public static string BuiltInSettings()
    {
        using var stream = typeof(SonvaleGame).Assembly.GetManifestResourceStream(Settings.FileName)!;
        return new StreamReader(stream).ReadToEnd();
    }

    public static void Launch(Runtime runtime, GameSetup setup)
    {
        ErrorController.Log = runtime.Log;
        GameData.Open(setup.Preferences, setup.Settings, setup.DataFolder);
        var services = runtime.Root.Add(new LaunchServices(setup));
        runtime.LoadScene(new StartUpScene(setup, services));
    }
}
