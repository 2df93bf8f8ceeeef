/*
 * Adds up play time in memory, keeps it in the preferences, and reports level starts, level ends
 * and play-time milestones. LoadMilestones has to come before the first check of the milestones,
 * or those sent in earlier sessions would be sent again. BeginLevel reads the stored total,
 * CountPlayTime adds to it, and LevelFinishedDelay writes it back before it sends the reports over
 * several frames.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Scenes;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>Keeps the total play time, and tells the services of the levels that are begun and finished.</summary>
public sealed class LevelReports(InGameController level, LevelReports.IUses scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AdManager Ads { get; }
        GameServices GameServices { get; }
        GameSetup Setup { get; }
    }

    private const string PlayTimeKey = "analytics_total_gameplay_time";
    private const string MilestoneKeyPrefix = "analytics_isSent_spent_minutes_";
    private const int LastMilestone = 5000;

    private static readonly int[] MilestoneMinutes =
    [
        LastMilestone,
        2000,
        1000,
        500,
        400,
        300,
        200,
        150,
        100,
        70,
        60,
        50,
        40,
        30,
        25,
        20,
        15,
        10,
        5,
        2,
    ];

    private readonly HashSet<int> sentMilestones = [];
    private float timePlayedInGame;

    private IUses Scene => scene;
    private PreferenceStore Preferences => Scene.Setup.Preferences;
    /// <summary>
    /// Once the 5000-minute milestone is in the set, no more time is added and LevelFinishedDelay
    /// skips the milestone check.
    /// </summary>
    private bool IsCounting => !sentMilestones.Contains(LastMilestone);

    /// <summary>
    /// Takes a non-zero preference as sent. The results are merged into the set, so a second call
    /// loses nothing and adds nothing twice.
    /// </summary>
    public void LoadMilestones() =>
        sentMilestones.UnionWith(
            MilestoneMinutes.Where(minutes => Preferences.GetInt(MilestoneKeyPrefix + minutes, 0) != 0)
        );

    public void BeginLevel(bool isPreview)
    {
        var (world, id) = (level.currentWorldID, level.currentLevel.ID);
        // A start is sent only for the level that the world's stored progress names: with progress
        // at 7, beginning level 3 sends nothing, and neither does a preview.
        if (!isPreview && Progress.GetProgressInWorld(world) == id)
            AnalyticsController.SendEvent_level_start(LevelName(world, id));
        // The stored total replaces the one in memory, so seconds counted since the last
        // StorePlayTime do not carry over into this level.
        timePlayedInGame = Preferences.GetFloat(PlayTimeKey, 0);
    }

    public void CountPlayTime(float seconds)
    {
        if (IsCounting)
            timePlayedInGame += seconds;
    }

    public void StorePlayTime() => Preferences.SetFloat(PlayTimeKey, timePlayedInGame);

    /// <summary>Spreads the reports over the frames after the finish, so that none of them stutters.</summary>
    public IEnumerable<Wait> LevelFinishedDelay(FinishedLevel finished)
    {
        // At once, since a quick continue has the next level read the time back.
        Scene.Errors.Guard("GC250:", StorePlayTime);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (IsCounting)
            Scene.Errors.Guard("FA104:", SendTotalGamePlayTimeEvent);
        if (finished.IsFirstTime)
            Scene.Errors.Guard("FA105:", finished, SendCompletedLevels);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Scene.Errors.Guard("GC252:", finished, ReportToGameServices);
    }

    private static string LevelName(int world, int id) => $"world_{world}level_{id}";

    private static void SendCompletedLevels(FinishedLevel finished)
    {
        AnalyticsController.SendEvent_level_end(LevelName(finished.World, finished.Level));
        if (finished.HasOwnEvent)
            AnalyticsController.SendEvent_level_completed(finished.Number);
    }

    private void SendTotalGamePlayTimeEvent()
    {
        foreach (int minutes in MilestoneMinutes)
        {
            // The total must exceed a milestone, not just reach it, and Add returns false for one
            // that was already sent. With 660 seconds and an empty set, 11 minutes pass 10, 5 and
            // 2, which are sent in that order.
            if (timePlayedInGame / 60 <= minutes || !sentMilestones.Add(minutes))
                continue;
            AnalyticsController.SendEvent_spent_minutes(minutes);
            // Stored under the key that LoadMilestones reads, so the milestone stays sent after a
            // restart.
            Preferences.SetInt(MilestoneKeyPrefix + minutes, 1);
        }
    }

    private void ReportToGameServices(FinishedLevel finished)
    {
        Scene.GameServices.SetLeaderboardAndAchievements(
            finished.IsFirstTime,
            finished.IsLastInWorld,
            finished.World,
            finished.Level,
            finished.NotesPlayed,
            finished.HadMistake,
            finished.IsPLevel
        );
        Scene.Ads.PlayTimeUserPropertySetter(sendData: false);
    }
}
