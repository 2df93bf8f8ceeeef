namespace Sonvale.Services.Outside;

public enum ScoreSpan
{
    Daily,
    Weekly,
    AllTime,
}

public enum ScoreCollection
{
    Public,
    Friends,
}

/// <summary>Sign-in, achievements, leaderboards and their screens. It answers later, on the game thread.</summary>
public interface IGamePlatform
{
    bool IsSignedIn { get; }

    /// <summary>Sets the platform up, saved games included, and signs the player in.</summary>
    void SignIn(Action<bool> answer);

    void SignOut();

    void ReportAchievement(string id, double percent);

    /// <summary>Answers with how many percent of each achievement are complete, by identifier.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, double>> answer);

    void ReportScore(string boardId, long score);

    /// <summary>Answers with the player's rank, 1 being the top, or with null when there is none.</summary>
    void LoadRank(string boardId, ScoreCollection collection, ScoreSpan span, Action<int?> answer);

    void ShowAchievements();

    void ShowLeaderboards(string? boardId = null);
}
