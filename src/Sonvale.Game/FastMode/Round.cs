/*
 * Ties together one round's tuning, timers, score and tap counts, and reports them through
 * SendResults. The score manager gets the same timer controller as the round, so it judges combos
 * by the taps recorded there. CountCorrectTap has to run for each correct tap before the results
 * are sent, since the averages divide by its count.
 */
using Sonvale.Services;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode;

/// <summary>Everything that begins afresh with each countdown.</summary>
public sealed partial class Round
{
    private readonly double sessionTime;
    private int correctBlocksCount;
    private int combo1Count;
    private int combo2Count;

    /// <summary>
    /// Pass now from the same clock as in SendResults, because the round's length is the difference
    /// of the two.
    /// </summary>
    public Round(RoundTuning tuning, bool isPowerUp, double now)
    {
        (Tuning, this.isPowerUp, sessionTime) = (tuning, isPowerUp, now);
        scoreManager = new(tuning, timerController);
        timerController.StartGameTimer(tuning.GameSeconds);
    }

    public RoundTuning Tuning { get; }
    public AddedTime AddedTime { get; } = new();

    public void CountCorrectTap(ComboType combo)
    {
        correctBlocksCount++;
        combo1Count += combo == ComboType.Combo1 ? 1 : 0;
        combo2Count += combo == ComboType.Combo2 ? 1 : 0;
    }

    public void SendResults(double now)
    {
        int score = scoreManager.GetScore();
        double roundTime = Math.Round(now - sessionTime, 2);
        AnalyticsController.SendEvent_FM_Round_Results(
            score,
            scoreManager.CalculateLevelHighScore(score),
            roundTime,
            PerTap(roundTime),
            PerTap(100.0 * combo1Count),
            PerTap(100.0 * combo2Count)
        );
    }

    /// <summary>
    /// Gives 0 for a round without correct taps, where the division would fail to give a usable
    /// number. With 100 times a combo's count it yields a percentage: 3 of 8 taps gives 37.5.
    /// </summary>
    private double PerTap(double amount) => correctBlocksCount == 0 ? 0 : Math.Round(amount / correctBlocksCount, 2);
}
