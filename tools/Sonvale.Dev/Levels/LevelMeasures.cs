using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>What makes a level good rather than merely legal, measured from its stored record.</summary>
public static class LevelMeasures
{
    /// <summary>
    /// The largest share of a step's cells that a player finds by mirroring the blocks already standing about the
    /// board's own middle (either centre line, a half turn, and on a square board a diagonal or a quarter turn),
    /// paying no heed to the mirrors. One number for each step.
    /// </summary>
    public static List<double> SymmetryShares(Level level)
    {
        var grid = level.Grid;
        var standing = level.GivenCells().ToHashSet();
        List<double> shares = [];
        foreach (var step in level.SolveAllSteps())
        {
            var answer = step.Cells.ToHashSet();
            shares.Add(
                BoardMoves(grid)
                    .Skip(1)
                    .Max(move => (double)standing.Select(move).Count(answer.Contains) / Math.Max(1, answer.Count))
            );
            standing.UnionWith(answer);
        }
        return shares;
    }

    /// <summary>The same for the level as a whole: how much of all it asks the given blocks mirrored about the middle give.</summary>
    public static double WholeShare(Level level)
    {
        var given = level.GivenCells();
        var answer = Finished(level);
        answer.ExceptWith(given);
        return BoardMoves(level.Grid)
            .Skip(1)
            .Max(move => (double)given.Select(move).Count(answer.Contains) / Math.Max(1, answer.Count));
    }

    /// <summary>The finished board: the given blocks and every step's cells.</summary>
    public static HashSet<Cell> Finished(Level level)
    {
        var cells = level.GivenCells().ToHashSet();
        foreach (var step in level.SolveAllSteps())
            cells.UnionWith(step.Cells);
        return cells;
    }

    /// <summary>The number of pieces whose cells touch by a side.</summary>
    public static int CountPieces(IReadOnlyCollection<Cell> cells)
    {
        var rest = cells.ToHashSet();
        int pieces = 0;
        while (rest.Count > 0)
        {
            pieces++;
            var front = new Stack<Cell>([rest.First()]);
            rest.Remove(front.Peek());
            while (front.TryPop(out var cell))
            {
                foreach (
                    var next in (Cell[])
                        [
                            cell with
                            {
                                X = cell.X - 2,
                            },
                            cell with
                            {
                                X = cell.X + 2,
                            },
                            cell with
                            {
                                Y = cell.Y - 2,
                            },
                            cell with
                            {
                                Y = cell.Y + 2,
                            },
                        ]
                )
                {
                    if (rest.Remove(next))
                        front.Push(next);
                }
            }
        }
        return pieces;
    }

    /// <summary>The same text for two sets of cells exactly when one is the other shifted, turned or flipped.</summary>
    public static string Shape(IEnumerable<Cell> cells) => Normal(cells.Select(cell => (cell, 0)));

    /// <summary>
    /// The same text for two puzzles exactly when one is the other shifted, turned or flipped, on a board of any size:
    /// their given blocks and their mirrors, step by step.
    /// </summary>
    public static string Likeness(Level level) =>
        Normal(
            level
                .Mirrors()
                .SelectMany(mirror => level.Grid.EdgesUnder(mirror).Select(edge => (edge, mirror.Step)))
                .Concat(level.GivenCells().Select(cell => (cell, 0)))
        );

    /// <summary>The steps, counted from 1, that one reflection fills in: each of their cells is an image of a block that stands.</summary>
    public static IEnumerable<int> FillIns(Level level) =>
        level
            .SolveAllSteps()
            .Index()
            .Where(step => step.Item.Cells.All(cell => step.Item.Depth(cell) == 1))
            .Select(step => step.Index + 1);

    private static string Normal(IEnumerable<(Cell Cell, int Mark)> marks)
    {
        var all = marks.ToList();
        if (all.Count == 0)
            return "";
        return Turns()
            .Select(turn =>
            {
                var moved = all.Select(mark => (Cell: turn(mark.Cell), mark.Mark)).ToList();
                // Shifts go by whole blocks, so that an edge stays an edge.
                int left = moved.Min(mark => mark.Cell.X) & ~1,
                    bottom = moved.Min(mark => mark.Cell.Y) & ~1;
                return string.Join(
                    ' ',
                    moved.Select(mark => (mark.Cell.X - left, mark.Cell.Y - bottom, mark.Mark)).Order()
                );
            })
            .Min(StringComparer.Ordinal)!;
    }

    // The eight ways of turning and flipping, about the origin: the shift that follows puts each back in place.
    private static IEnumerable<Func<Cell, Cell>> Turns() =>
        [
            cell => cell,
            cell => new(-cell.X, cell.Y),
            cell => new(cell.X, -cell.Y),
            cell => new(-cell.X, -cell.Y),
            cell => new(cell.Y, cell.X),
            cell => new(-cell.Y, cell.X),
            cell => new(cell.Y, -cell.X),
            cell => new(-cell.Y, -cell.X),
        ];

    /// <summary>The ways of moving the board onto itself, the first leaving it as it is.</summary>
    private static IEnumerable<Func<Cell, Cell>> BoardMoves(BoardGrid grid)
    {
        int right = grid.xPossiblities - 1,
            top = grid.yPossiblities - 1;
        yield return cell => cell;
        yield return cell => cell with { X = right - cell.X };
        yield return cell => cell with { Y = top - cell.Y };
        yield return cell => new(right - cell.X, top - cell.Y);
        if (right != top)
            yield break;
        yield return cell => new(cell.Y, cell.X);
        yield return cell => new(right - cell.Y, top - cell.X);
        yield return cell => new(cell.Y, top - cell.X);
        yield return cell => new(right - cell.Y, cell.X);
    }
}
