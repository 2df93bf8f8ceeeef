/*
 * Feeds FramePacer made-up frame times and checks the number and length of the steps that Advance
 * returns.
 */
using Sonvale.Desktop.Windowing;

namespace Sonvale.Desktop.Tests.Windowing;

public class FramePacerTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(50)]
    [InlineData(75)]
    [InlineData(144)]
    public void Every_display_gets_sixty_steps_a_second(int hertz)
    {
        var pacer = new FramePacer();
        // Ten seconds of frames: at 144 hertz 1440 calls share 600 steps, so some return none; at
        // 11 hertz 110 calls do, so some return several.
        Assert.Equal(600, Enumerable.Range(0, 10 * hertz).Sum(_ => pacer.Advance(1.0 / hertz).Count));
    }

    [Fact]
    public void A_jittering_sixty_hertz_display_gets_one_step_a_frame()
    {
        var pacer = new FramePacer();
        // Frames alternate between about 14.7 and 18.7 milliseconds, yet none may bring zero or
        // two steps.
        for (int frame = 0; frame < 100; frame++)
            Assert.Equal(1, pacer.Advance(FramePacer.StepSeconds + (frame % 2 == 0 ? -0.002 : 0.002)).Count);
    }

    [Fact]
    public void A_stall_is_one_step_of_its_true_length_and_is_not_caught_up()
    {
        var pacer = new FramePacer();
        Assert.Equal((1, 2.5f), pacer.Advance(2.5));
        Assert.Equal((1, 1f / 60), pacer.Advance(FramePacer.StepSeconds));
    }
}
