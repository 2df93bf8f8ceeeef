/*
 * Counts what the player does in GameData and reports the achievements that follow from it. Each
 * event method raises its counter first and then passes the family's Reached members to Report, so
 * that the event just counted is included. Report sends them one by one through
 * SetAchievementProgress, which drops them while nobody is signed in. Ranks and held achievements
 * come from the platform in callbacks, which end in Report as well.
 */
using System.Globalization;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

// The counters grow whether or not the player is signed in. Whatever has been reached is reported again each time, so
// what was earned while signed out is made up for.
public sealed partial class GameServices
{
    /// <summary>
    /// Achievements are reported only as complete, never in part. This scale differs from that of
    /// the held values read back, where 1 is complete.
    /// </summary>
    private const float Complete = 100;
    private const int FirstLevelAfterLessons = 11;
    private const int LevelsBetweenRankChecks = 7;

    /// <summary>
    /// Counts finished levels, replays included, in memory only, so it begins at zero with each new
    /// GameServices.
    /// </summary>
    private int levelsPlayedInOneSession;

    public void ShowAchievementsUI() =>
        AfterButtonSound(() =>
        {
            if (Authenticated)
                Platform.ShowAchievements();
            else
                SignIn();
        });

    public void SetLeaderboardAndAchievements(
        bool firstTimePlayingThisLevel,
        bool lastLevelInWorld,
        int currentWorldId,
        int currentLevelId,
        int notesPlayedCount,
        bool mistakeAccured,
        bool isPLevel
    )
    {
        Errors.Guard(
            "PS222:",
            () =>
            {
                if (isPLevel)
                {
                    FindShapesInPlevelsAchiev(currentWorldId, currentLevelId);
                    SaveDataToCloud();
                }
                levelsPlayedInOneSession++;
                // The comparison is strict: a run with goal 5 is earned on the sixth level.
                Report(Achievements.OneRun.Members.Where(run => levelsPlayedInOneSession > run.Goal));
                // World ids count from zero here: with five worlds, the last has id 4.
                if (currentWorldId == Progress.WorldCount - 1 && lastLevelInWorld)
                    UnlockAllWorldsAchiev();
                // The leaderboard gets the running total, not this level's notes, so notes played
                // while signed out are part of the next score sent.
                GameData.NotesPlayed += notesPlayedCount;
                Report(Achievements.Notes.Reached);
                AddScoreToLeaderboard(GameData.NotesPlayed);
                // Early levels of world 1 are lessons and do not count as faultless: level 10
                // there is left out, while level 11 there and level 1 of world 2 count.
                if (!mistakeAccured && (currentWorldId != 1 || currentLevelId >= FirstLevelAfterLessons))
                    NoMistakeAchievements();
            }
        );
        // A replay ends here, so the level totals and the rank checks below follow first plays
        // only.
        if (!firstTimePlayingThisLevel)
            return;
        Errors.Guard(
            "PS222-1:",
            () =>
            {
                GameData.TotalLevelPlayed++;
                if (currentLevelId >= 2 && isPLevel && !mistakeAccured)
                    Errors.Guard("PS1050:", NoHintsPlevelAchiev);
                Report(Achievements.Levels.Reached);
                Errors.Guard("PS803:", currentLevelId, RankingAchievements);
            }
        );
    }

    public void HintsUsedAchievement()
    {
        GameData.HintsUsed++;
        Report(Achievements.HintsUsed.Reached);
    }

    public void RewardedVideosUsed()
    {
        GameData.RewardedVideosUsed++;
        Report(Achievements.Videos.Reached);
    }

    public void EarnedHintsAchiev(int earnedHints)
    {
        GameData.EarnedHints += earnedHints;
        Report(Achievements.EarnedHints.Reached);
    }

    public void RateTheGameAchiev() => Report(Achievements.RateGame.Members);

    public void SetSpeedSkillAchiev(int skillLevel) => Report(Achievements.SpeedSkill.WithGoal(skillLevel));

    private void UnlockAllWorldsAchiev() => Report(Achievements.AllWorlds.Members);

    private void FindShapesInPlevelsAchiev(int world, int level)
    {
        // Only the listed pairs of world and level earn a shape, and the world id serves as the
        // goal that selects it.
        if (Achievements.ShapeLevels.Contains((world, level)))
            Report(Achievements.Shapes.WithGoal(world));
    }

    private void NoMistakeAchievements()
    {
        GameData.NoMistakeLevelsCount++;
        Report(Achievements.NoMistake.Reached);
    }

    private void NoHintsPlevelAchiev()
    {
        GameData.NoHintsPlevelCount++;
        Report(Achievements.NoMistakePLevels.Reached);
    }

    private void CheckDailyLoginAchievements()
    {
        // UTC and the invariant culture keep the stored text comparable when the device's time
        // zone or region changes.
        string DayText(int daysAgo) =>
            Runtime.Clock.GetUtcNow().AddDays(-daysAgo).ToString("d", CultureInfo.InvariantCulture);

        if (GameData.LastLogin != DayText(daysAgo: 0))
        {
            // The streak counts the days after the first: logins on Monday, Tuesday and Wednesday
            // give 0, 1 and 2, and a missed Thursday puts Friday back to 0. LastLogin must be
            // overwritten last, because the streak is worked out from its old value.
            GameData.DailyLogin = GameData.LastLogin == DayText(daysAgo: 1) ? GameData.DailyLogin + 1 : 0;
            GameData.TotalDaysLoged++;
            GameData.LastLogin = DayText(daysAgo: 0);
        }
        Report(Achievements.Days.Reached);
        // The callback walks the family from its end to the first member held in full and reports
        // those before it. With members for 5, 10 and 20 days and 10 held, it reports 5; with none
        // held, it reports nothing.
        Platform.LoadAchievements(ReportDaysBelowThoseHeld);
        Report(Achievements.Streak.Reached);
    }

    // On a new device the platform remembers more days than the counter does.
    private void ReportDaysBelowThoseHeld(IReadOnlyDictionary<string, double> held) =>
        Report(
            Achievements
                .Days.Members.Reverse()
                .SkipWhile(days => held.GetValueOrDefault(IdOf(days.Setting)) < 1)
                .Skip(1)
        );

    private void RankingAchievements(int currentLevelId)
    {
        int progress = GameData.ProgressWorld1;
        // Ranks are asked for only at multiples of seven. At level 14, a progress of 35 leads to
        // the friends' rank but not the daily or weekly one, and 41 leads to all three; the
        // all-time rank waits for Progress.Finished.
        if (currentLevelId % LevelsBetweenRankChecks != 0 || !Authenticated || progress <= 30)
            return;
        if (progress >= Progress.Finished)
            CheckRank(Achievements.RankAllTime, ScoreCollection.Public, ScoreSpan.AllTime);
        if (progress > 40)
        {
            CheckRank(Achievements.RankDaily, ScoreCollection.Public, ScoreSpan.Daily);
            CheckRank(Achievements.RankWeekly, ScoreCollection.Public, ScoreSpan.Weekly);
        }
        CheckRank(Achievements.RankFriends, ScoreCollection.Friends, ScoreSpan.AllTime);
    }

    /// <summary>
    /// TakeWhile stops at the first goal not beaten, so members must run from easiest to hardest:
    /// with goals 100, 50 and 10, rank 30 earns the first two. A null rank compares as false and
    /// earns nothing.
    /// </summary>
    private void CheckRank(AchievementFamily family, ScoreCollection collection, ScoreSpan span) =>
        Platform.LoadRank(
            IdOf(Achievements.LB_NOTES_PLAYED),
            collection,
            span,
            rank => Report(family.Members.TakeWhile(member => rank < member.Goal))
        );

    private void Report(IEnumerable<Achievement> earned)
    {
        foreach (var achievement in earned)
            SetAchievementProgress(IdOf(achievement.Setting), Complete);
    }

    private void SetAchievementProgress(string id, float progress) =>
        Errors.Guard(
            "PS122:",
            () =>
            {
                if (Authenticated)
                    Platform.ReportAchievement(id, progress);
            }
        );
}
