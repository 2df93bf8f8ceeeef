/*
 * Checks the timer, the results and the added time of a round by calling them directly with
 * seconds chosen by the test. Round takes the current time as an argument, so its length is just
 * the difference between two numbers. A game is started only where results are sent, to read the
 * analytics event back.
 */
using Sonvale.FastMode;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Game.Tests.FastMode;

/// <summary>What a round decides by itself, with no board, taps or frames.</summary>
public class RoundPartsTests
{
    [Fact]
    public void A_round_counts_down_from_its_tuned_length_and_ends_when_that_has_run_out()
    {
        var round = new Round(new() { GameSeconds = 12 }, isPowerUp: false, now: 100);
        var timers = round.timerController;
        Assert.Equal((12f, false), (timers.GetGameTimerLeft(), timers.IsGameTimerFinished()));

        timers.ConsumeTimers(11.5f);
        // With 0.5 s left the timer is inside the last second but not finished; it finishes at
        // exactly zero.
        Assert.Equal(
            (0.5f, false, true),
            (timers.GetGameTimerLeft(), timers.IsGameTimerFinished(), timers.IsGameTimerRunningOut(1))
        );
        timers.ConsumeTimers(0.5f);
        Assert.True(timers.IsGameTimerFinished());
    }

    // Every round sends its score, its level, its length and what each correct tap took and was worth.
    [Theory]
    [InlineData(new[] { 0, 0, 1, 2, 2 }, 37.5, 7.5, 20, 40)]
    [InlineData(new int[0], 30, 0, 0, 0)]
    public void The_results_give_the_time_and_the_combos_per_correct_tap(
        int[] combos,
        double seconds,
        double perTap,
        double combo1Percent,
        double combo2Percent
    )
    {
        using var game = TestGame.AtHome();
        var round = new Round(new(), isPowerUp: false, now: 10);
        foreach (int combo in combos)
            round.CountCorrectTap((ComboType)combo);
        // Five taps in 37.5 s give 7.5 s each; one of five in combo 1 is 20 percent, two in combo
        // 2 are 40. With no taps the averages must be 0, not the result of a division by zero.
        round.SendResults(10 + seconds);

        var sent = game.Events("analytics")[^1].GetProperty("parameters");
        Assert.Equal(
            (seconds, perTap, combo1Percent, combo2Percent),
            (
                sent.GetProperty("RoundTime").GetDouble(),
                sent.GetProperty("BlockTime").GetDouble(),
                sent.GetProperty("Combo_1_perc").GetDouble(),
                sent.GetProperty("Combo_2_perc").GetDouble()
            )
        );
    }

    [Fact]
    public void Added_time_runs_in_whole_over_its_time_and_a_new_amount_joins_what_is_left()
    {
        var added = new AddedTime();
        added.Add(4);
        float first = added.Take(0.2f);
        // A quarter of 0.8 s lets in a quarter of the 4.
        Assert.Equal(1, first, 1e-4f);

        added.Add(3);
        float rest = 0;
        for (int frame = 0; frame < 7; frame++)
            rest += added.Take(0.1f);
        // The 3 left and the 3 added make 6, spread over a fresh 0.8 s: after seven frames of 0.1
        // s some is still to come, and the eighth brings the last. Rounding hides the float error
        // of the sum.
        Assert.True(added.IsFlowing);
        rest += added.Take(0.1f);
        Assert.Equal((6f, false), ((float)Math.Round(rest, 4), added.IsFlowing));
        Assert.Equal(0, added.Take(0.1f));
    }
}
