/*
 * Keeps achievements and scores in the local profile and answers the game's platform requests from
 * it. A change is made in memory first, then a copy is handed to save; a score also goes to the
 * shared folder on this player's card. Standings are worked out on request from that card and the
 * others read from the folder. Signing in only sets a flag, and the other methods work without it.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Local.Screens;
using Sonvale.Services;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Platform;

/// <summary>The game platform as a profile on this computer. The rivals, and friends, are those who share its folder.</summary>
internal sealed class LocalPlatform(
    Runtime runtime,
    Settings settings,
    Profile profile,
    Action<Profile> save,
    SharedFolder folder,
    Overlays overlays
) : IGamePlatform
{
    private const string ScoresSubject = "Scores";
    private const double Complete = 100;

    public bool IsSignedIn { get; private set; }

    private DateOnly Today => DateOnly.FromDateTime(runtime.Clock.GetLocalNow().DateTime);

    /// <summary>
    /// Built afresh on each use, so it carries the scores of that moment. An empty name setting
    /// falls back to the machine's name.
    /// </summary>
    private ScoreCard OwnCard =>
        new(
            settings.GetString("Profile.Name") is { Length: > 0 } name ? name : Environment.MachineName,
            [.. profile.Scores]
        );

    public void SignIn(Action<bool> answer) => runtime.MainThread.Enqueue(() => answer(IsSignedIn = true));

    public void SignOut() => IsSignedIn = false;

    public void ReportAchievement(string id, double percent)
    {
        // The percent is tested first, so 99.9 adds nothing. TryAdd keeps the first date and stops
        // a repeated report from saving or announcing again.
        if (percent < Complete || !profile.Achievements.TryAdd(id, Today))
            return;
        // A copy, because LocalServices writes it on a worker while this profile can go on
        // changing.
        save(profile.Copy());
        // Everyone is signed in from the first second on, which is no news.
        if (
            Medals().FirstOrDefault(medal => IdOf(medal.Achievement.Setting) == id) is { } earned
            && earned.Family != Achievements.SignedIn
        )
            overlays.Toast.Announce(earned);
    }

    /// <summary>
    /// Lists the earned achievements only, each at 100; an id that is absent has not been earned.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyDictionary<string, double>> answer) =>
        runtime.MainThread.Enqueue(() => answer(profile.Achievements.ToDictionary(held => held.Key, _ => Complete)));

    public void ReportScore(string boardId, long score)
    {
        // Must come before the two writes, which both take their scores from the profile.
        ScoreCard.Record(profile.Scores, new Score(boardId, Today, score));
        save(profile.Copy());
        folder.Write(ScoresSubject, OwnCard, LocalJson.Default.ScoreCard);
    }

    /// <summary>
    /// The answer is null when the player has no standing on the board.
    /// </summary>
    public void LoadRank(string boardId, ScoreCollection collection, ScoreSpan span, Action<int?> answer) =>
        LoadStandings(boardId, span, standings => answer(standings.Find(standing => standing.IsPlayer)?.Rank));

    public void ShowAchievements() => overlays.Show(new AchievementsScreen([.. Medals()]));

    public void ShowLeaderboards(string? boardId = null)
    {
        // Any other id, null included, opens the fast mode board.
        bool isNotes = boardId == IdOf(Achievements.LB_NOTES_PLAYED);
        overlays.Show(
            new LeaderboardsScreen(
                isNotes ? Achievements.LB_NOTES_PLAYED : Achievements.LB_FAST_MODE,
                (board, span, answer) => LoadStandings(IdOf(board), span, answer)
            )
        );
    }

    private void LoadStandings(string boardId, ScoreSpan span, Action<List<Standing>> answer) =>
        folder.Read(
            ScoresSubject,
            LocalJson.Default.ScoreCard,
            (_, others) => answer(OwnCard.Standings(others, boardId, span, Today))
        );

    /// <summary>
    /// Evaluated lazily, so ReportAchievement, which adds the id first, gets the new medal already
    /// marked as held.
    /// </summary>
    private IEnumerable<Medal> Medals() =>
        Achievements.All.SelectMany(family =>
            family.Members.Select(
                (member, tier) => new Medal(family, tier, profile.Achievements.ContainsKey(IdOf(member.Setting)))
            )
        );

    private string IdOf(string setting) => Achievements.IdOf(setting, settings);
}
