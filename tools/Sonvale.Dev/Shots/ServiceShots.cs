/*
 * Shoots the service screens in one game, whose progress is prepared so that there is something to
 * show. A rival on a device sharing the same folder reports a score first, and its game is closed
 * before the main one starts, so the leaderboard has two players.
 */
using Sonvale.Services;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>The interlude, a new achievement, the achievements and the leaderboards.</summary>
public static class ServiceShots
{
    public static void Write(string folder)
    {
        // Owns the shared folder, which its disposal deletes. Declared first, it is disposed last,
        // after the game that uses the folder.
        using var savedGames = new Device();
        using (
            var rival = WindowlessGame.AtHome(device: Device.Sharing(savedGames.Folder, playerName: "Kitchen laptop"))
        )
            rival.Scene.GameServices.ReportScoreToFastModeLeaderboard(2480);

        using var game = WindowlessGame.AtHome(PlayedForAWhile, Device.Sharing(savedGames.Folder, playerName: "Study"));
        Shoot("unlocked", 1);
        game.Run(6);

        game.Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.ShopHint_1);
        Shoot("interlude", 3.4f);
        game.WatchInterlude();

        game.Scene.GameServices.ShowAchievementsUI();
        Shoot("achievements", 1);
        game.Drag(new(540, 200), new(540, 1300), steps: 60);
        Shoot("achievements-scrolled", 1);
        game.PressEscape();

        // Lower than the rival's 2480, so the two rows have different scores to rank.
        game.Scene.GameServices.ReportScoreToFastModeLeaderboard(1240);
        game.Scene.GameServices.ShowLeaderBoardUI();
        Shoot("leaderboards", 1);
        // A fixed point on the screen, which has to move along with the layout.
        game.Tap(new Vector2(780, 1624));
        Shoot("leaderboards-empty", 1);

        void Shoot(string name, float after)
        {
            game.Run(after);
            game.SavePicture(Path.Combine(folder, $"services-{name}.png"));
        }
    }

    private static void PlayedForAWhile()
    {
        GameData.ProgressWorld1 = 38;
        GameData.NotesPlayed = 412;
        GameData.NoMistakeLevelsCount = 6;
    }
}
