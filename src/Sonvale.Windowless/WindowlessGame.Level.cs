using Sonvale.Puzzle;
using Sonvale.State;
using static Sonvale.Puzzle.InGameController.State;

namespace Sonvale.Windowless;

// What a player sees and does in a level.
public partial class WindowlessGame
{
    /// <summary>A point of the level screen with nothing on it.</summary>
    private static readonly Vector2 BesideTheBoard = new(10, 600);

    public InGameController Level => Scene.Level;

    /// <summary>The cells of the solution that are still empty.</summary>
    public IReadOnlyList<Block> MissingCells =>
        Cells(block => block is { IsCorrectBlock: true, UserActionState: false });

    /// <summary>The empty cells on which no block belongs.</summary>
    public IReadOnlyList<Block> WrongCells =>
        Cells(block => block is { IsCorrectBlock: false, IsFixedBlock: false, UserActionState: false });
    public IReadOnlyList<Block> PlacedCells => Cells(block => block.UserActionState);
    public IReadOnlyList<Block> GivenCells => Cells(block => block.IsFixedBlock);

    /// <summary>A game whose player has come as far as this level, and has seen the one-time guides unless they are asked for.</summary>
    public static WindowlessGame InLevel(
        int world,
        int level,
        Action? prepare = null,
        Device? device = null,
        bool withGuides = false
    )
    {
        var game = AtHome(
            () =>
            {
                GameData.WorldProgress = GameData.UnlockedWorlds = world;
                Progress.SetProgress(world, level);
                prepare?.Invoke();
            },
            device
        );
        if (!withGuides)
            game.SkipGuides();
        game.EnterLevel(world, level);
        return game;
    }

    public void SkipGuides()
    {
        Device.Preferences.SetInt(Lessons.CounterTutorialKey, 1);
        Device.Preferences.SetInt(Lessons.HintTutorialKey, 1);
    }

    /// <summary>From the home screen straight into a level, without the fade.</summary>
    public void EnterLevel(int world, int level)
    {
        Scene.Worlds.DisableWorldController();
        Level.LoadInGame(level, world);
        Step();
    }

    /// <summary>A click on a cell of whichever board holds it.</summary>
    public void Tap(Block cell) => Tap(ScreenPointOf(cell));

    public Vector2 ScreenPointOf(Block cell) => Scene.Cameras.Board.WorldToScreen(cell.layer1Object!.Position);

    public void TapBesideTheBoard() => Tap(BesideTheBoard);

    public void WaitForBlocks() => RunUntil(() => !Level.board.IsAnimating && !Animation.isTutorialReseting);

    public void WaitForWinToEnd() => RunUntil(() => !Scene.WinAnimations.winAnimGeneral);

    /// <summary>Sits through the one-time guides, takes wrong blocks back and places the missing ones. The win has then just begun.</summary>
    public void SolveStep()
    {
        RunUntil(() => Level.state is InGame or InTutorial or InGame_Preview && !Animation.IsFading);
        while (Animation.blockCountTutorial || Animation.hintTutorialAnim || Animation.isMenuOpen)
            TapBesideTheBoard();
        WaitForBlocks();
        foreach (var cell in PlacedCells.Where(cell => !cell.IsCorrectBlock))
            Tap(cell);
        foreach (var cell in MissingCells)
            Tap(cell);
    }

    /// <summary>Solves every step that is left, up to where the level waits for the tap to continue.</summary>
    /// <param name="hurried">Taps during each win, so the level goes on by itself in the next step.</param>
    public void SolveLevel(bool hurried = false)
    {
        do
        {
            SolveStep();
            if (!Scene.WinAnimations.winAnimGeneral)
                throw new InvalidOperationException($"Level {Level.currentLevel.ID} was not won by its solution.");
            if (hurried)
                TapBesideTheBoard();
            WaitForWinToEnd();
        } while (Level.state is not (LevelFinished or LevelFinished_Preview));
    }

    /// <summary>The fullest that the board gets before the level is won.</summary>
    public void SolveAllButOneBlock()
    {
        while (Level.currentStep < Level.currentLevel.StepsMirrorCount.Count)
        {
            SolveStep();
            WaitForWinToEnd();
        }
        WaitForBlocks();
        foreach (var cell in MissingCells.Skip(1))
            Tap(cell);
    }

    /// <summary>The tap after a win, up to the next level or the uncovered home screen.</summary>
    public void Continue()
    {
        WaitForBlocks();
        TapBesideTheBoard();
        RunUntil(() => !Animation.IsFading);
    }

    private List<Block> Cells(Predicate<Block> match) => Level.board.BlockList.FindAll(match);
}
