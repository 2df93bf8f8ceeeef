/*
 * Checks what the game reports about its players: retention events, the play mode, the time played
 * and the journal of events. The tests call the reporting code directly or let game time pass,
 * then read the recorded events by channel or the journal file itself.
 */
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Game.Tests.Services;

public sealed class ReportingTests
{
    [Fact]
    public void Retention_goes_by_calendar_days_and_a_missed_day_is_not_made_up()
    {
        using var game = TestGame.AtHome();
        // The waits add up to 0.1, 0.6, 1.6, 6.6, 6.6 and 10.6 days. Seven full days are not
        // needed for d7, because changes of date are counted.
        foreach (double days in new[] { 0.1, 0.5, 1, 5, 0, 4 })
            game.ComeBack(after: TimeSpan.FromDays(days));

        Assert.Equal(["d0", "d1", "d7"], game.EventNames("attribution").Where(name => name != "start"));
    }

    /// <summary>
    /// Zen time of 100 to 40 is Peaceful, but 80 to 40 is Moderator. The same 40 to 100 needs a
    /// second round to become Shredder, and without any round nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 1, "Peaceful")]
    [InlineData(80, 40, 1, "Moderator")]
    [InlineData(40, 100, 1, "Moderator")]
    [InlineData(40, 100, 2, "Shredder")]
    [InlineData(100, 40, 0, null)]
    public void The_play_mode_is_reported_when_it_changes(float zen, float fast, int rounds, string? mode)
    {
        using var game = TestGame.AtHome(() => GameData.Preferences.SetInt("FastModePlayCounter", rounds));
        AnalyticsController.SetPlayModeUserProperty(zen, fast, sendData: true);
        AnalyticsController.SetPlayModeUserProperty(0, 0, sendData: true);

        Assert.Equal(
            mode is null ? [] : ["SetUserPoperty_" + mode],
            game.EventNames("analytics").Where(name => name.StartsWith("SetUser", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Each_second_of_play_is_counted_once()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        GameData.TotalLevelPlayed = 51;
        // Settles the time played so far, so that the difference covers just the 10 and 5 seconds
        // below. If the two calls in HandOver counted the same seconds, the sum would exceed 15.
        HandOver();
        float before = GameData.zenModePlayedTime;
        game.Run(10);
        HandOver();
        game.Run(5);
        HandOver();

        Assert.Equal(15, GameData.zenModePlayedTime - before, tolerance: 0.05);

        void HandOver()
        {
            game.Scene.Ads.ShowInterstitialAd_ZenMode(isPLevel: false);
            game.Scene.Ads.PlayTimeUserPropertySetter(sendData: false);
        }
    }

    [Fact]
    public void The_journal_stays_small_keeps_whole_lines_and_holds_no_token()
    {
        using var game = TestGame.AtHome();
        game.Run(6);
        AttributionManager.instance!.SendEvent(AttributionManager.SHOP_BUTTON);
        string journal = Path.Combine(game.Device.Folder, "events.jsonl");
        Assert.Single(game.Events("push"));
        Assert.DoesNotMatch("wmq83kzdr5tv|x8wvte|b2nhrk|0000-0000", File.ReadAllText(journal));

        // Three million characters go in, so the upper limit holds only if old entries are
        // dropped, and the lower one shows that the journal is not simply emptied.
        for (int i = 0; i < 300; i++)
            AnalyticsController.SendEvent_Custom(new string('x', 10_000));
        // JSON has no number for infinity or NaN, yet the event must still be written with its
        // parameters in this order.
        AnalyticsController.SendEvent_FM_Round_Results(0, 1, 30, blockTime: double.PositiveInfinity, double.NaN, 0);

        Assert.InRange(new FileInfo(journal).Length, 500_000, 1_100_000);
        Assert.Equal(
            ["version", "date", "FM_Score", "FM_Level", "RoundTime", "BlockTime", "Combo_1_perc", "Combo_2_perc"],
            game.Events("analytics")[^1].GetProperty("parameters").EnumerateObject().Select(parameter => parameter.Name)
        );
    }
}
