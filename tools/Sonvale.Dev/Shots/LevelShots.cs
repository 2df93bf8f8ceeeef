/*
 * Plays three levels by script, each in a game of its own, and shoots them along the way. Write
 * opens each game and hands it to its script with a shooter that already knows the folder and the
 * name prefix. Within a script the order matters, as each tap sets up the board for the next
 * picture.
 */
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>The lessons, the hints, a level of several steps and the wins.</summary>
public static class LevelShots
{
    public static void Write(string folder)
    {
        using (var game = WindowlessGame.InLevel(world: 1, level: 1, withGuides: true))
            Lessons(game, Shooter(game));
        using (var game = WindowlessGame.InLevel(world: 4, level: 13))
            Hints(game, Shooter(game));
        using (var game = WindowlessGame.InLevel(world: 6, level: 5))
            Steps(game, Shooter(game));

        Action<string, float> Shooter(WindowlessGame game) =>
            (name, after) => game.Shoot(folder, $"level-{name}", after);
    }

    private static void Lessons(WindowlessGame game, Action<string, float> shoot)
    {
        shoot("lesson", 6);
        game.Tap(game.WrongCells[0]);
        shoot("lesson-try-again", 0.4f);
        game.SolveLevel();
        shoot("lesson-won", 2.5f);
        game.Continue();
        shoot("lesson-counter", 1);
        game.SolveLevel();
        game.Continue();
        shoot("lesson-hints", 6);
    }

    private static void Hints(WindowlessGame game, Action<string, float> shoot)
    {
        game.Run(5.6f);
        game.Tap(game.MissingCells[0]);
        shoot("placing", 0.2f);
        game.Tap(game.Scene.LevelScreen.HintButton);
        shoot("hint-missing", 0.5f);
        // The hinted cell is filled and a wrong one tapped, so that the second press of the hint
        // button finds a mistake on the board.
        game.Tap(game.MissingCells.First(cell => cell.IsCorrectHint));
        game.Tap(game.WrongCells[0]);
        game.Tap(game.Scene.LevelScreen.HintButton);
        shoot("hint-wrong", 1.2f);
        game.SolveStep();
        shoot("win", 0.25f);
    }

    private static void Steps(WindowlessGame game, Action<string, float> shoot)
    {
        game.SolveStep();
        // The win of the first step has to pass before the next step can be tapped; the single tap
        // then shows that step just begun.
        game.WaitForWinToEnd();
        game.Tap(game.MissingCells[0]);
        shoot("steps", 1);
        game.SolveLevel();
        shoot("steps-finished", 1);
    }
}
