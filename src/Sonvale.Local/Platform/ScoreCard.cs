using Sonvale.Services.Outside;

namespace Sonvale.Local.Platform;

/// <summary>A score on a board, and the day on which it was made.</summary>
internal sealed record Score(string Board, DateOnly Day, long Value);

/// <summary>A line of a leaderboard. Equal scores share a rank.</summary>
internal sealed record Standing(int Rank, string Name, long Value, bool IsPlayer);

/// <summary>One player's scores, as the other computers see them.</summary>
internal sealed record ScoreCard(string Name, List<Score> Scores)
{
    /// <summary>Adds a score and drops those that can never be a best again: an old one is kept only while it is higher.</summary>
    public static void Record(List<Score> scores, Score score)
    {
        if (scores.Any(old => old.Board == score.Board && old.Day == score.Day && old.Value >= score.Value))
            return;
        scores.RemoveAll(old => old.Board == score.Board && old.Day <= score.Day && old.Value <= score.Value);
        scores.Add(score);
    }

    /// <summary>The board among this player and the others, the best first.</summary>
    public List<Standing> Standings(IEnumerable<ScoreCard> others, string board, ScoreSpan span, DateOnly today)
    {
        var since = span switch
        {
            ScoreSpan.Daily => today,
            ScoreSpan.Weekly => today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
            _ => DateOnly.MinValue,
        };
        var bests = others
            .Prepend(this)
            .Select(card => (Card: card, Value: card.BestSince(board, since)))
            .Where(best => best.Value is not null)
            .OrderByDescending(best => best.Value)
            .ToList();
        return
        [
            .. bests.Select(best => new Standing(
                1 + bests.Count(other => other.Value > best.Value),
                best.Card.Name,
                best.Value!.Value,
                ReferenceEquals(best.Card, this)
            )),
        ];
    }

    private long? BestSince(string board, DateOnly since) =>
        Scores.Where(score => score?.Board == board && score.Day >= since).Max(score => (long?)score.Value);
}
