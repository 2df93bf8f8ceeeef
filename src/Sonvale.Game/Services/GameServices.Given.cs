/*
 * Reports again what the saved progress shows as reached, without waiting for a new event. CatchUp
 * calls it once the player is signed in, which makes up for achievements earned while signed out.
 */
using Sonvale.State;

namespace Sonvale.Services;

public sealed partial class GameServices
{
    public void checkAchievements()
    {
        DebugLog("###GameServices Checking achievements");
        CheckDailyLoginAchievements();
        // The larger value wins, so the counter can rise to match the saved progress but never
        // falls.
        GameData.TotalLevelPlayed = Math.Max(GameData.TotalLevelPlayed, Progress.TotalLevelPlayed());
        DebugLog("###GameServices Checking achievements levels played");
        Report(Achievements.Levels.Reached);
        DebugLog("###GameServices Checking achievements notes played");
        Report(Achievements.Notes.Reached);
        DebugLog("###GameServices Checking achievements shapes");
        // The first listed world acts as a gate: below it, the list is not walked.
        if (GameData.UnlockedWorlds >= Achievements.ShapeLevels[0].World)
            foreach (var (world, level) in Achievements.ShapeLevels)
                if (Progress.GetProgressInWorld(world) >= level)
                    FindShapesInPlevelsAchiev(world, level);
        if (GameData.UnlockedWorlds == Progress.WorldCount)
            UnlockAllWorldsAchiev();
        Report(Achievements.SignedIn.Members);
    }
}
