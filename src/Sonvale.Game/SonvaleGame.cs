using Sonvale.Engine.Scenes;
using Sonvale.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale;

/// <summary>The way in: a host makes a runtime, launches the game in it, and from then on only steps and draws.</summary>
public static class SonvaleGame
{
    public static void Launch(Runtime runtime, GameSetup setup)
    {
        ErrorController.Log = runtime.Log;
        GameData.Open(setup.Preferences, setup.Settings, setup.DataFolder);
        runtime.LoadScene(new MainScene(setup));
    }
}
