/*
 * Sends scores to the leaderboards, reads a rank and opens the platform's own view. Both score
 * methods go through ReportScore, which turns the setting name into the platform's ID. When the
 * daily rank comes back as null, the rank stored earlier is kept.
 */
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

// The two leaderboards. A score made while signed out is never sent.
public sealed partial class GameServices
{
    public void AddScoreToLeaderboard(long score) => ReportScore(Achievements.LB_NOTES_PLAYED, score);

    public void ReportScoreToFastModeLeaderboard(long score) => ReportScore(Achievements.LB_FAST_MODE, score);

    /// <summary>The answer arrives later, in <see cref="GameData.DailyRankFastMode"/>.</summary>
    public void GetDailyRank_FastModeLeaderboard() =>
        Errors.Guard(
            "PS1736:",
            () =>
                Platform.LoadRank(
                    IdOf(Achievements.LB_FAST_MODE),
                    ScoreCollection.Public,
                    ScoreSpan.Daily,
                    rank => GameData.DailyRankFastMode = rank ?? GameData.DailyRankFastMode
                )
        );

    /// <summary>
    /// The button names no board and passes null, after the click sound and its delay; callers of
    /// the other overload get neither.
    /// </summary>
    public void ShowLeaderBoardUI() => AfterButtonSound(() => ShowLeaderBoardUI(leaderboardID: null));

    public void ShowLeaderBoardUI(string? leaderboardID)
    {
        if (!Authenticated)
            SignIn();
        Platform.ShowLeaderboards(leaderboardID);
        Scene.Menu.SetGameServicesButtonsWhenMenuOpen();
    }

    private void ReportScore(string board, long score)
    {
        if (Authenticated)
            Platform.ReportScore(IdOf(board), score);
    }
}
