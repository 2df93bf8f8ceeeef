/*
 * Plays levels 1 to 50 of worlds 1 to 24, one game per world, so whatever a level leaves behind is
 * carried into the next.
 */
using Sonvale.Puzzle;

namespace Sonvale.Game.Tests.Puzzle;

public class EveryLevelTests
{
    public static TheoryData<int> Worlds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_level_of_a_world_is_finished_by_tapping_its_solution(int world)
    {
        using var game = TestGame.InLevel(world, level: 1);
        for (int level = 1; level <= 50; level++)
        {
            Assert.Equal((world, level), (game.Level.currentWorldID, game.Level.currentLevel.ID));
            game.SolveLevel();
            Assert.Equal(InGameController.State.LevelFinished, game.Level.state);
            game.ThrowIfAnythingWasReported();
            game.Continue();
            // Continue may already have brought up the next level; it is entered by hand only if
            // not, and after level 50 there is none.
            if (level < 50 && !game.Level.Enabled)
                game.EnterLevel(world, level + 1);
        }
    }
}
