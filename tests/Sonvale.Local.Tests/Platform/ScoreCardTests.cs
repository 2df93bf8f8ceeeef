/*
 * Checks how score cards are ranked over a day, a week and all time, counted back from one fixed
 * Sunday. Equal scores share a rank and the next rank is skipped, as in 1, 1, 3.
 */
using Sonvale.Local.Platform;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Tests.Platform;

public sealed class ScoreCardTests
{
    private static readonly DateOnly Sunday = new(2026, 3, 8);

    [Theory]
    [InlineData(ScoreSpan.Daily, "1 Ada 300, 1 Bo 300, 3 Me 100")]
    [InlineData(ScoreSpan.Weekly, "1 Me 500, 2 Ada 300, 2 Bo 300")]
    [InlineData(ScoreSpan.AllTime, "1 Me 900, 2 Cy 600, 3 Ada 300, 3 Bo 300")]
    public void Each_span_ranks_the_best_score_made_within_it(ScoreSpan span, string expected)
    {
        // The week reaches back 6 days and not 7, so Me stands at 100 for the day, 500 for the
        // week and 900 for all time.
        var me = Card("Me", (DaysAgo: 7, Value: 900), (6, 500), (0, 100), (0, 40));
        // If boards were mixed, this 5000 would lead each list.
        ScoreCard.Record(me.Scores, new Score("other board", Sunday, 5000));

        var standings = me.Standings(
            [Card("Ada", (0, 300)), Card("Bo", (1, 200), (0, 300)), Card("Cy", (30, 600))],
            "board",
            span,
            Sunday
        );

        Assert.Equal(expected, string.Join(", ", standings.Select(line => $"{line.Rank} {line.Name} {line.Value}")));
    }

    private static ScoreCard Card(string name, params (int DaysAgo, long Value)[] scores)
    {
        var card = new ScoreCard(name, []);
        foreach (var (daysAgo, value) in scores)
            ScoreCard.Record(card.Scores, new Score("board", Sunday.AddDays(-daysAgo), value));
        return card;
    }
}
