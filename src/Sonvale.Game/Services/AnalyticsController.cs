/*
 * Sends named events and user properties to the analytics service of the running game. The
 * SendEvent methods build a name and parameters and pass them to Send, which adds the common
 * parameters and does nothing while no service is set. AnalyticsInitializer sets the common
 * parameters first and then makes the service ready through Use. SetPlayModeUserProperty also
 * keeps the play-time totals and derives the player's preferred mode from them.
 */
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>Every analytics event that the game sends. One sent before analytics is ready is dropped.</summary>
public static class AnalyticsController
{
    private const string LevelName = "level";

    /// <summary>
    /// The state belongs to the running game, so a new game starts without a service or parameters.
    /// </summary>
    private static Ready ThisGame => RunningGame.Current.Own<Ready>();

    private static IAnalytics? ReadyService => ThisGame.Service;

    // The numbers are stored.
    private enum PlayMode
    {
        /// <summary>
        /// The names matter too: they are sent as the property's value and as the end of an event
        /// name.
        /// </summary>
        Moderator = 0,
        Peaceful = 1,
        Shredder = 2,
    }

    public static bool IsInitialized => ReadyService is not null;

    /// <summary>What every event carries before its own parameters.</summary>
    public static IReadOnlyList<EventParameter> Parameters
    {
        get => ThisGame.Parameters;
        internal set => ThisGame.Parameters = value;
    }

    /// <summary>
    /// The number becomes part of the event's name, so 3 sends "back_3" with no parameter of its
    /// own.
    /// </summary>
    public static void SendEvent_back_n(int no) => Send("back_" + no);

    public static void SendEvent_installs() => Send("installs");

    public static void SendEvent_spent_minutes(int no) => Send("spent_minutes_" + no);

    public static void SendEvent_level_completed(int no) => Send("level_completed_" + no);

    public static void SendEvent_Custom(string eventName) => Send(eventName);

    public static void SendEvent_level_start(string levelInfo) => Send("level_start", [new(LevelName, levelInfo)]);

    public static void SendEvent_level_end(string levelInfo) =>
        Send("level_end", [new(LevelName, levelInfo), new("success", "complete")]);

    public static void SendEvent_FM_Round_Results(
        long score,
        long level,
        double roundTime,
        double blockTime,
        double combo1Perc,
        double combo2Perc
    ) =>
        Send(
            "post_score",
            [
                new("FM_Score", score),
                new("FM_Level", level),
                new("RoundTime", roundTime),
                new("BlockTime", blockTime),
                new("Combo_1_perc", combo1Perc),
                new("Combo_2_perc", combo2Perc),
            ]
        );

    public static void SetUserProperty(string name, string value) => ReadyService?.SetUserProperty(name, value);

    /// <summary>Adds to the stored play times and, when asked, reports a change in which mode the player prefers.</summary>
    public static void SetPlayModeUserProperty(float zenModePlayTime, float fastModePlayTime, bool sendData)
    {
        // Each assignment yields the new total, and both totals are stored even when nothing is to
        // be sent.
        float zen = GameData.zenModePlayedTime += zenModePlayTime;
        float fast = GameData.fastModePlayedTime += fastModePlayTime;
        int fastRounds = GameData.Preferences.GetInt("FastModePlayCounter");
        // Without a fast round there is no preference to report yet.
        if (!sendData || fastRounds < 1)
            return;

        var mode = Decide(zen, fast, fastRounds);
        // Only a change is sent; the stored number is the mode last reported.
        if (GameData.UserProperty_PlayMode == (int)mode)
            return;
        SetUserProperty("PlayMode", mode.ToString());
        Send("SetUserPoperty_" + mode);
        GameData.UserProperty_PlayMode = (int)mode;
    }

    /// <summary>Makes analytics ready, or with null not ready. May be called from any thread.</summary>
    internal static void Use(IAnalytics? service) => ThisGame.Service = service;

    /// <summary>
    /// Each mode has to beat the other by a factor and a margin. If the zen factor were 2 and its
    /// margin 60, 100 of fast play would need more than 260 of zen play for Peaceful. Peaceful is
    /// tested first and so wins if both hold. After a single fast round the answer is never
    /// Shredder, but Moderator.
    /// </summary>
    private static PlayMode Decide(float zen, float fast, int fastRounds)
    {
        if (zen > fast * GameData.RM_sg_timePlayed_Alpha_Zen + GameData.RM_sg_timePlayed_Delta_Zen)
            return PlayMode.Peaceful;
        bool prefersFast = fast > zen * GameData.RM_sg_timePlayed_Alpha_Fast + GameData.RM_sg_timePlayed_Delta_Fast;
        return prefersFast && fastRounds >= 2 ? PlayMode.Shredder : PlayMode.Moderator;
    }

    /// <summary>
    /// Common parameters come first, the event's own after them. While no service is set, the list
    /// is not even built.
    /// </summary>
    private static void Send(string name, params ReadOnlySpan<EventParameter> own) =>
        ReadyService?.LogEvent(name, [.. Parameters, .. own]);

    /// <summary>One game's analytics, once ready, and what its events carry.</summary>
    private sealed class Ready
    {
        /// <summary>
        /// Volatile because Use may be called on another thread than the one that sends.
        /// </summary>
        private volatile IAnalytics? service;

        public IAnalytics? Service
        {
            get => service;
            set => service = value;
        }

        /// <summary>
        /// Set before the service is, so a thread that sees the service also sees these.
        /// </summary>
        public IReadOnlyList<EventParameter> Parameters { get; set; } = [];
    }
}
