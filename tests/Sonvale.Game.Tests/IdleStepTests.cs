using SkiaSharp;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests;

public class IdleStepTests
{
    private const int Steps = 300;

    // In some worlds something does happen now and then: a jellyfish or a cloud is born.
    private const int MostBirths = Steps / 10;

    [Fact]
    public void The_home_screen_and_a_level_allocate_nothing_to_step_and_draw_while_nothing_happens()
    {
        using var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(Progress.WorldCount, 1));
        game.SkipGuides();
        using var screen = SKSurface.Create(new SKImageInfo(108, 192));
        screen.Canvas.Scale(0.1f);
        game.Stepped = () => game.Runtime.Draw(screen.Canvas);
        for (int world = 1; world <= Progress.WorldCount; world++)
        {
            game.Scene.Worlds.LoadWorld(world);
            game.WaitForHome();
            Assert.InRange(StepsThatAllocate(game), 0, MostBirths);
            game.EnterLevel(world, 20);
            Assert.InRange(StepsThatAllocate(game), 0, MostBirths);
            game.Level.OnclickBackToMenu();
            game.WaitForHome();
        }
    }

    [Theory]
    [InlineData(1)] // light beams
    [InlineData(3)] // the river's streaks
    [InlineData(8)] // jellyfish and their wakes
    [InlineData(10)] // meteors, seconds apart
    [InlineData(15)] // birds
    [InlineData(16)] // leaping fish
    [InlineData(17)] // dancing lights, and sky lanterns each of a colour of its own
    public void The_creatures_of_a_world_are_born_again_and_again_without_allocating(int world)
    {
        using var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(Progress.WorldCount, 1));
        game.SkipGuides();
        // Drawn in every step, so that the pictures of what is unseen between two births would be let go of and read
        // again, as in play, if the world did not keep them. So small that every picture is painted at its smallest
        // size: what a new size costs is not a birth's.
        using var screen = SKSurface.Create(new SKImageInfo(27, 48));
        screen.Canvas.Scale(0.025f);
        game.Stepped = () => game.Runtime.Draw(screen.Canvas);
        game.Scene.Worlds.LoadWorld(world);
        game.WaitForHome();
        game.Run(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Long enough for two broods of swimmers and two streaks after the first, and several birds.
        game.Run(65);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Nor while no frame is drawn, as behind another window, where what is asked of the next frame waits for it.
        game.Stepped = null;
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_running_fast_round_allocates_nothing_between_taps()
    {
        using var game = WindowlessGame.InFastMenu();
        game.StartRound();
        Assert.Equal(0, StepsThatAllocate(game));
        Assert.True(game.Fast.IsRoundRunning);
    }

    [Fact]
    public void A_fast_round_allocates_nothing_for_its_taps_and_its_level_ups()
    {
        using var game = WindowlessGame.InFastMenu();
        using var screen = SKSurface.Create(new SKImageInfo(54, 96));
        screen.Canvas.Scale(0.05f);
        game.Stepped = () => game.Runtime.Draw(screen.Canvas);
        game.StartRound();
        // What the first taps make once, such as the score's digits, comes before the count.
        game.PlayFast(stepsPerTap: 15, taps: 40);
        int level = game.Fast.Round.scoreManager.currentLevelNumber;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.PlayFast(stepsPerTap: 15, taps: 20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(game.Fast.Round.scoreManager.currentLevelNumber > level);
    }

    private static int StepsThatAllocate(WindowlessGame game)
    {
        game.Run(3);
        int allocating = 0;
        for (int i = 0; i < Steps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            if (GC.GetAllocatedBytesForCurrentThread() > before)
                allocating++;
        }
        return allocating;
    }
}
