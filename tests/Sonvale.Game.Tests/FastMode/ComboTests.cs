using Sonvale.FastMode;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Game.Tests.FastMode;

/// <summary>The combos of a round, read off the taps alone: no game runs.</summary>
public class ComboTests
{
    // Combo 1 starts when 3 taps, and combo 2 when 5, come within 2 s of the one before them; each lasts while one or
    // two taps fewer do. Both pay more per tap.
    private static readonly RoundTuning Tuning = new()
    {
        BlockScoreEach = 10,
        Combo1LastBlocksCount = 3,
        Combo1Time = 2,
        Combo1Alpha = 2,
        Combo1Advantage = 1,
        Combo2LastBlocksCount = 5,
        Combo2Time = 2,
        Combo2Alpha = 3,
        Combo2Advantage = 2,
    };

    public static TheoryData<float[], string> Paces =>
        new()
        {
            // Fast taps climb to combo 2.
            { [0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f], "---11222" },
            // Slow taps never start one...
            { [1.5f, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f], "------" },
            // ...but keep one that fast taps started.
            { [0.3f, 0.3f, 0.3f, 0.3f, 1.5f, 1.5f, 1.5f], "---1111" },
            // A pause ends a combo, and the next needs a fresh run.
            { [0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 3, 0.3f, 0.3f, 0.3f, 0.3f], "---112----1" },
        };

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_combo_follows_the_pace_of_the_correct_taps(float[] secondsBefore, string combos)
    {
        var timers = new TimerController();
        var scores = new ScoreManager(Tuning, timers);
        string seen = "";
        foreach (float seconds in secondsBefore)
        {
            timers.ConsumeTimers(seconds);
            timers.AddBlockTimer();
            seen += scores.GetComboType() switch
            {
                ComboType.Combo1 => '1',
                ComboType.Combo2 => '2',
                _ => '-',
            };
        }
        Assert.Equal(combos, seen);
    }

    [Fact]
    public void Each_tap_is_paid_by_the_combo_it_belongs_to()
    {
        var timers = new TimerController();
        var scores = new ScoreManager(Tuning, timers);
        for (int tap = 0; tap < 6; tap++)
        {
            timers.ConsumeTimers(0.3f);
            timers.AddBlockTimer();
            scores.CalculateScore();
        }

        // Three plain taps, two of combo 1 and one of combo 2.
        Assert.Equal(3 * 10 + 2 * 20 + 30, scores.GetScore());
    }
}
