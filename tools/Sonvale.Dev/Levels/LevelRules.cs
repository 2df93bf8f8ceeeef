/*
 * Checks a level against the rules by solving it afresh, and gives puzzles and pictures a text by
 * which turned or flipped copies are recognised. Broken is an iterator that works only as far as
 * its caller reads, so FirstOrDefault stops it at the first broken rule. It judges the steps in
 * order, each on the blocks that the earlier ones left standing.
 */
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>What every puzzle of the game has to satisfy, judged from its stored record by the game's own solver.</summary>
public static class LevelRules
{
    /// <summary>
    /// MirrorLine.All takes this as its bound for gaps and starts in both directions, so it must
    /// not fall below MostColumns.
    /// </summary>
    public const int MostRows = 10;
    public const int MostColumns = 8;
    public const int MostCells = 24;
    public const int MostSteps = 5;

    /// <summary>The rules that a level breaks, in words.</summary>
    public static IEnumerable<string> Broken(Level level)
    {
        var grid = level.Grid;
        if (grid.Rows > MostRows || grid.Columns > MostColumns)
            yield return "the board is too large";
        var given = level.GivenCells();
        if (given.Count != level.BlockPositions.Count)
            yield return "a given block is repeated or on no block cell";
        var mirrors = level.Mirrors();
        if (mirrors.Count != level.StepsMirrorCount.Sum() || level.StepsMirrorCount.Count > MostSteps)
            yield return $"the mirrors are not shared out among at most {MostSteps} steps";
        if (mirrors.Any(mirror => grid.EdgesUnder(mirror).Count() != mirror.Size))
            yield return "a mirror is not wholly on the board and between cells";

        var steps = level.SolveAllSteps();
        // This needs the number of blocks given at first, so it comes before the loop that adds to
        // them. With 80 cells and 8 given, 72 are empty: 43 may be filled, since 430 is at most
        // 432, but not 44.
        if (!level.IsPLevel && !LeavesEnoughEmpty(grid, given.Count, steps[0].Cells.Count))
            yield return "less than 40% of the empty cells stay empty";
        if (
            !steps.Select(step => step.Effort).SequenceEqual(level.StepsDifficulty)
            || level.StepsDifficulty.Sum() != level.TotalDifficulty
        )
            yield return "the stored effort is not the true one";

        foreach (var (index, step) in steps.Index())
        {
            int number = index + 1;
            var standing = mirrors.FindAll(mirror => mirror.Step == number);
            var edges = standing.SelectMany(grid.EdgesUnder).ToList();
            if (step.Cells.Count is < 1 or > MostCells)
                yield return $"step {number} has {step.Cells.Count} cells to place";
            if (edges.Distinct().Count() != edges.Count)
                yield return $"mirrors overlap in step {number}";
            // Each mirror is taken away in turn and the step solved again on the same blocks; if
            // the number of cells stays the same, the mirror is idle.
            if (
                standing.Any(mirror =>
                    new Solution(grid, given, standing.Except([mirror])).Cells.Count == step.Cells.Count
                )
            )
                yield return $"step {number} has a mirror that changes nothing";
            // The next step starts from this one's answer, so the blocks may grow only after the
            // checks above have used them.
            given.AddRange(step.Cells);
        }
    }

    /// <summary>Tapping at random has to fail.</summary>
    public static bool LeavesEnoughEmpty(BoardGrid grid, int given, int toPlace) =>
        10 * toPlace <= 6 * (grid.Rows * grid.Columns - given);

    /// <summary>The same text for two puzzles exactly when one is the other, turned or flipped.</summary>
    public static string Fingerprint(Level level) =>
        Fingerprint(
            level.Grid,
            level
                .Mirrors()
                .SelectMany(mirror => level.Grid.EdgesUnder(mirror).Select(edge => (edge, mirror.Step)))
                .Concat(level.GivenCells().Select(cell => (cell, 0)))
        );

    /// <summary>The same for two pictures.</summary>
    public static string Fingerprint(BoardGrid grid, Pattern picture) =>
        Fingerprint(grid, picture.Cells().Select(cell => (cell, 0)));

    /// <summary>
    /// Writes out the eight views and keeps the smallest text, so it does not matter which of them
    /// came in. Sorting takes away the order of the marks. The board's size is part of the text and
    /// swaps its sides with the turn; nothing is shifted, unlike in LevelMeasures.Likeness.
    /// </summary>
    private static string Fingerprint(BoardGrid grid, IEnumerable<(Cell Cell, int Step)> marks)
    {
        var (width, height) = (grid.xPossiblities, grid.yPossiblities);
        var all = marks.ToList();
        bool[] either = [false, true];
        var views =
            from sideways in either
            from upsideDown in either
            from turned in either
            let moved = from mark in all
            let x = sideways ? width - 1 - mark.Cell.X : mark.Cell.X
            let y = upsideDown ? height - 1 - mark.Cell.Y : mark.Cell.Y
            select turned ? (y, x, mark.Step) : (x, y, mark.Step)
            select $"{(turned ? (height, width) : (width, height))}{string.Concat(moved.Order())}";
        return views.Min(StringComparer.Ordinal)!;
    }
}
