using Sonvale.Puzzle;

namespace Sonvale.Game.Tests.Puzzle;

/// <summary>When a player counts as stuck, read off the watch alone: no game runs.</summary>
public class StuckWatchTests
{
    // Each step is either seconds of thought ("12"), a wrong tap ("tap") or a correct block ("progress").
    [Theory]
    [InlineData(true, "12")]
    [InlineData(false, "11.9")]
    [InlineData(true, "tap tap tap tap tap")]
    [InlineData(false, "tap tap tap tap")]
    [InlineData(false, "11 progress 11")]
    [InlineData(false, "tap tap tap tap progress tap")]
    public void A_player_is_stuck_after_long_thought_or_many_wrong_taps(bool isStuck, string steps)
    {
        var watch = new StuckWatch();
        foreach (string step in steps.Split(' '))
            if (step == "tap")
                watch.CountTry();
            else if (step == "progress")
                watch.NoteProgress();
            else
                watch.Advance(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(isStuck, watch.TakeStuck());
    }

    [Fact]
    public void Once_stuck_only_long_thought_counts_again_and_the_pulse_is_timed_from_then()
    {
        var watch = new StuckWatch();
        watch.Advance(12);
        Assert.True(watch.TakeStuck());
        Assert.False(watch.Advance(6));
        Assert.True(watch.Advance(1));

        for (int tap = 0; tap < 10; tap++)
            watch.CountTry();
        Assert.False(watch.TakeStuck());
        watch.Advance(12);
        Assert.True(watch.TakeStuck());
    }
}
