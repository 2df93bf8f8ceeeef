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

    [Fact]
    public void A_running_fast_round_allocates_nothing_between_taps()
    {
        using var game = WindowlessGame.InFastMenu();
        game.StartRound();
        Assert.Equal(0, StepsThatAllocate(game));
        Assert.True(game.Fast.IsRoundRunning);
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
