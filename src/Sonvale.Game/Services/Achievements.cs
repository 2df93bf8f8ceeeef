/*
 * Lists the achievement families with their goals, and turns setting names into platform
 * identifiers through IdOf. A family with a Counter reads a stored count, so its Reached gives the
 * goals already met; the others have no count, and WithGoal finds a member by its goal. Static
 * initializers run from top to bottom, so ShapeLevels has to stay above Shapes, and the families
 * above All.
 */
using Sonvale.Engine.Storage;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>The game's 57 achievements and two leaderboards.</summary>
public static class Achievements
{
    public const string LB_NOTES_PLAYED = "LB_NOTES_PLAYED";
    public const string LB_FAST_MODE = "LB_FAST_MODE";

    /// <summary>The multi-step levels that hide a shape.</summary>
    public static IReadOnlyList<(int World, int Level)> ShapeLevels { get; } =
    [(6, 5), (8, 40), (12, 5), (19, 25), (24, 20)];

    /// <summary>
    /// Without goals the family has one member, ACH_SIGNED_IN, with goal 1.
    /// </summary>
    public static AchievementFamily SignedIn { get; } = new("SIGNED_IN");
    /// <summary>
    /// Goals have to rise, because Reached stops at the first one not met. A count of 120 gives
    /// ACH_LEVELS_10, ACH_LEVELS_50 and ACH_LEVELS_100.
    /// </summary>
    public static AchievementFamily Levels { get; } =
        new("LEVELS", 10, 50, 100, 250, 500, 750, 1000, 1200) { Counter = () => GameData.TotalLevelPlayed };
    public static AchievementFamily Notes { get; } =
        new("NOTES", 100, 500, 1000, 2500, 10000) { Counter = () => GameData.NotesPlayed };
    public static AchievementFamily NoMistake { get; } =
        new("NOMISTAKE", 10, 50, 100, 150, 250) { Counter = () => GameData.NoMistakeLevelsCount };
    /// <summary>
    /// A single goal still becomes a suffix: the member is ACH_NOMISTAKE_PLEVELS_5.
    /// </summary>
    public static AchievementFamily NoMistakePLevels { get; } =
        new("NOMISTAKE_PLEVELS", 5) { Counter = () => GameData.NoHintsPlevelCount };
    /// <summary>
    /// No Counter, so Reached cannot be used here; WithGoal(2) gives ACH_SPEED_SKILL_2.
    /// </summary>
    public static AchievementFamily SpeedSkill { get; } = new("SPEED_SKILL", 1, 2, 3);

    /// <summary>The goal is the world in which the shape lies.</summary>
    public static AchievementFamily Shapes { get; } =
        new("SHAPES")
        {
            Members = [.. ShapeLevels.Select(shape => new Achievement($"ACH_SHAPES_W{shape.World}", shape.World))],
        };

    public static AchievementFamily AllWorlds { get; } = new("ALL_WORLDS");
    public static AchievementFamily OneRun { get; } = new("ONE_RUN", 150);
    public static AchievementFamily Streak { get; } =
        new("STREAK", 2, 5, 10, 15, 20) { Counter = () => GameData.DailyLogin };
    public static AchievementFamily Days { get; } =
        new("DAYS", 10, 30, 100) { Counter = () => GameData.TotalDaysLoged };
    public static AchievementFamily HintsUsed { get; } =
        new("HINTS_USED", 1, 10, 25, 100, 200) { Counter = () => GameData.HintsUsed };
    public static AchievementFamily EarnedHints { get; } =
        new("EARNED_HINTS", 100) { Counter = () => GameData.EarnedHints };
    public static AchievementFamily Videos { get; } =
        new("VIDEOS", 1, 5, 10, 25, 50) { Counter = () => GameData.RewardedVideosUsed };

    // A rank has to be better than the goal.
    public static AchievementFamily RankAllTime { get; } = new("RANK_ALLTIME", 1000, 250, 100, 25);
    public static AchievementFamily RankDaily { get; } = new("RANK_DAILY", 100);
    public static AchievementFamily RankWeekly { get; } = new("RANK_WEEKLY", 100);
    /// <summary>
    /// Only rank 1 is better than 2. The member is written out because a goal passed to the
    /// constructor would add "_2" to its name.
    /// </summary>
    public static AchievementFamily RankFriends { get; } =
        new("RANK_FRIENDS_FIRST") { Members = [new("ACH_RANK_FRIENDS_FIRST", 2)] };

    public static AchievementFamily RateGame { get; } = new("RATE_GAME");

    /// <summary>
    /// A new family has to be added here by hand. One declared below this property would still be
    /// null when the list is built.
    /// </summary>
    public static IReadOnlyList<AchievementFamily> All { get; } =
    [
        SignedIn,
        Levels,
        Notes,
        NoMistake,
        NoMistakePLevels,
        SpeedSkill,
        Shapes,
        AllWorlds,
        OneRun,
        Streak,
        Days,
        HintsUsed,
        EarnedHints,
        Videos,
        RankAllTime,
        RankDaily,
        RankWeekly,
        RankFriends,
        RateGame,
    ];

    /// <summary>The platform's identifier of an achievement or a board; the setting's own name unless the settings give one.</summary>
    public static string IdOf(string setting, Settings settings) =>
        settings.GetString("GameServices." + setting, fallback: setting);
}
