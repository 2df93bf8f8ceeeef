/*
 * Scripts one round of fast mode and shoots it at chosen moments, then starts a second game on a
 * device whose settings show the calibration panel. Each wait counts from the shot or action
 * before it, so a changed time moves all the later pictures of that game.
 */
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>A round of fast mode from its menu to its end, and the calibration panel.</summary>
public static class FastModeShots
{
    public static void Write(string folder)
    {
        using (var game = WindowlessGame.InFastMenu(() => GameData.FastModeHighScore = 320))
        {
            GameData.RM_fm_NoPowerUpItemTimeProbability = 30;
            game.Shoot(folder, "fast-menu", after: 2.5f);
            game.Tap(game.FastScreen.Menu.StartButton);
            game.Shoot(folder, "fast-countdown", after: 0.8f);
            game.Run(3.5f);
            game.Tap(game.WrongFastCell);
            game.Shoot(folder, "fast-wrong", after: 0.1f);
            game.PlayFast(stepsPerTap: 20, taps: 18);
            game.Shoot(folder, "fast-combo-1", after: 0.05f);
            game.PlayFast(stepsPerTap: 20, taps: 20);
            game.Shoot(folder, "fast-combo-2", after: 0.07f);
            // The end of the round has no fixed time, so the shots after it are timed from here:
            // the revive picture comes 0.9 + 5.5 = 6.4 seconds later.
            game.RunUntil(() => !game.Fast.IsRoundRunning && game.Scene.Cameras.Main.VignetteOn);
            game.Shoot(folder, "fast-game-over", after: 0.9f);
            game.Shoot(folder, "fast-revive", after: 5.5f);
            game.Shoot(folder, "fast-after-round", after: 12);
        }

        var device = new Device();
        // Written before the game is made on this device, so that the settings are there at its
        // launch.
        device.WriteSettings("""{ "showCalibrationPanel": true }""");
        using (var game = WindowlessGame.InFastMenu(device: device))
        {
            game.Tap(game.FastScreen.Menu.StartButton);
            game.Shoot(folder, "fast-calibration", after: 0.5f);
        }
    }
}
