/*
 * Runs whole games without a window and drives the scene's GameServices to check achievements, the
 * login streak and the leaderboards. Each test prepares the static GameData, makes the service
 * calls or comes back on a later day, then reads GameData or asks Unlocked which ids the platform
 * holds. Service calls take effect over the following steps, so the tests step or run the game
 * before they look at results.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Screens.Localization;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Services;

public sealed class AchievementTests
{
    [Fact]
    public void All_57_can_be_earned_and_each_has_its_texts_and_picture()
    {
        using var game = TestGame.AtHome(() =>
        {
            for (int world = 1; world <= Progress.WorldCount; world++)
                Progress.SetProgress(world, Progress.Finished);
            (GameData.UnlockedWorlds, GameData.NoMistakeLevelsCount, GameData.HintsUsed) = (24, 100, 199);
            (GameData.RewardedVideosUsed, GameData.DailyLogin, GameData.TotalDaysLoged) = (49, 19, 98);
        });
        // One day later the streak grows by one, so the return below takes it from 19 to 20.
        GameData.DailyLogin = 19;
        game.ComeBack(after: TimeSpan.FromDays(1));
        var services = game.Scene.GameServices;
        // Levels 0 to 4 are reported with isPLevel set and the other 146 without it, so
        // achievements of both kinds can be reached.
        for (int level = 0; level < 151; level++)
            services.SetLeaderboardAndAchievements(
                firstTimePlayingThisLevel: true,
                lastLevelInWorld: false,
                2,
                35,
                notesPlayedCount: 70,
                mistakeAccured: false,
                isPLevel: level < 5
            );
        services.HintsUsedAchievement();
        services.RewardedVideosUsed();
        services.EarnedHintsAchiev(100);
        services.RateTheGameAchiev();
        Array.ForEach([1, 2, 3], services.SetSpeedSkillAchiev);

        Assert.Equal(57, Unlocked(game).Count);
        services.ShowAchievementsUI();
        game.Run(0.5f);
        var shown = Descendants(game.ServiceScreen!).ToList();
        // A text that lacks a translation shows missingTextString, and a placeholder that was not
        // filled in leaves a brace, so either one in a label fails the test.
        Assert.DoesNotContain(
            shown.OfType<Label>(),
            label => label.Text.Contains(LocalizationManager.missingTextString) || label.Text.Contains('{')
        );
        // Picture paths carry no extension, hence the added ".svg"; images without a picture are
        // passed over.
        Assert.All(
            shown.OfType<Image>().Where(image => image.Picture is not null),
            image => Assert.True(game.Runtime.Content.Exists(image.Picture!.Path + ".svg"), image.Picture.Path)
        );
    }

    [Fact]
    public void A_solved_level_counts_and_reaches_the_notes_board()
    {
        using var game = TestGame.InLevel(world: 1, level: 11);
        int notes = game.MissingCells.Count + game.GivenCells.Count;
        game.SolveLevel();
        game.Step(10);

        // Solving level 11 brings the level total to 11, while the count of levels without a
        // mistake begins with this one.
        Assert.Equal((11, 1), (GameData.TotalLevelPlayed, GameData.NoMistakeLevelsCount));
        Assert.InRange(GameData.NotesPlayed, 1, notes);
        Assert.Contains("ACH_LEVELS_10", Unlocked(game));
        Assert.Equal(
            ["level_start", "level_end"],
            game.EventNames("analytics").Where(name => name is "level_start" or "level_end")
        );
    }

    [Fact]
    public void What_is_earned_while_signed_out_is_made_up_for_but_a_score_is_not()
    {
        using var game = TestGame.AtHome(() => (GameData.GameServicesOn, GameData.HintsUsed) = (false, 9));
        var services = game.Scene.GameServices;
        services.HintsUsedAchievement();
        services.ReportScoreToFastModeLeaderboard(500);
        Assert.Empty(Unlocked(game));

        // While signed out, asking for the achievements signs the player in and opens no screen.
        services.ShowAchievementsUI();
        game.Run(0.5f);
        Assert.True(GameData.GameServicesOn);
        Assert.Null(game.ServiceScreen);
        // Repeating the call once signed in unlocks what was withheld before, but the score of 500
        // is not sent again, so the daily rank stays 0.
        services.HintsUsedAchievement();
        services.GetDailyRank_FastModeLeaderboard();
        Assert.Equal(["ACH_HINTS_USED_1", "ACH_HINTS_USED_10", "ACH_SIGNED_IN"], Unlocked(game));
        Assert.Equal(0, GameData.DailyRankFastMode);
    }

    [Fact]
    public void The_streak_grows_once_a_day_and_a_missed_day_ends_it()
    {
        using var game = TestGame.AtHome();
        // Each entry holds the days that pass, the expected streak and the expected total. A
        // second visit on the same day changes neither, and a gap of two days takes the streak
        // from 2 to 0 yet still raises the total from 3 to 4.
        foreach (var (daysLater, streak, total) in new[] { (0, 0, 1), (1, 1, 2), (0, 1, 2), (1, 2, 3), (2, 0, 4) })
        {
            game.ComeBack(after: TimeSpan.FromDays(daysLater));
            Assert.Equal((streak, total), (GameData.DailyLogin, GameData.TotalDaysLoged));
        }
        // The achievement stays although the streak is back at 0 by now.
        Assert.Contains("ACH_STREAK_2", Unlocked(game));
    }

    [Fact]
    public void The_daily_rank_is_among_those_who_share_the_folder()
    {
        using var shared = new Device();
        // Each round is a new device on the same folder, so earlier scores remain: 600 comes
        // second, behind 900 and ahead of 400.
        foreach (var (score, rank) in new[] { (900, 1), (400, 2), (600, 2) })
        {
            using var game = TestGame.AtHome(device: Device.Sharing(shared.Folder));
            game.Scene.GameServices.ReportScoreToFastModeLeaderboard(score);
            game.Scene.GameServices.GetDailyRank_FastModeLeaderboard();
            game.Step();
            Assert.Equal(rank, GameData.DailyRankFastMode);
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject parent) =>
        parent.Children.SelectMany(Descendants).Append(parent);

    /// <summary>
    /// The steps before the query let pending unlocks reach the platform, and the one after it lets
    /// the callback fill the list before it is returned. Ordinal sorting gives the tests a fixed
    /// order to compare with.
    /// </summary>
    private static List<string> Unlocked(TestGame game)
    {
        List<string> ids = [];
        game.Step(2);
        game.Services.Platform.LoadAchievements(held => ids.AddRange(held.Keys.Order(StringComparer.Ordinal)));
        game.Step();
        return ids;
    }
}
