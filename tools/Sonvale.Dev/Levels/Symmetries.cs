using System.Collections.Concurrent;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>The ways in which a whole board can be its own image, and the board's cells.</summary>
public sealed class Symmetries
{
    private static readonly ConcurrentDictionary<BoardGrid, Symmetries> Known = new();

    private Symmetries(BoardGrid grid)
    {
        int right = grid.xPossiblities - 1,
            top = grid.yPossiblities - 1;
        Reflections Map(Func<Cell, Cell> move) => Reflections.Of(grid, cell => [move(cell)]);
        Board = Pattern.Of(grid.BlockCells());
        Sideways = Map(cell => cell with { X = right - cell.X });
        var upsideDown = Map(cell => cell with { Y = top - cell.Y });
        var halfTurn = Map(cell => new(right - cell.X, top - cell.Y));
        var bothWays = Reflections.Together(Sideways, upsideDown);
        Plain = [Sideways, Sideways, upsideDown, halfTurn, halfTurn];
        Rich = [bothWays, bothWays, Sideways];
        if (grid.Rows != grid.Columns)
            return;

        var diagonal = Map(cell => new(cell.Y, cell.X));
        var quarterTurn = Map(cell => new(right - cell.Y, cell.X));
        Plain = [.. Plain, diagonal, quarterTurn, Map(cell => new(top - cell.Y, right - cell.X))];
        Rich =
        [
            bothWays,
            quarterTurn,
            Reflections.Together(bothWays, diagonal),
            Reflections.Together(bothWays, diagonal),
        ];
    }

    public Pattern Board { get; }
    public Reflections Sideways { get; }

    /// <summary>Enough order to please, too little to give a puzzle away. The best liked are listed twice.</summary>
    public Reflections[] Plain { get; }

    /// <summary>The order of an ornament.</summary>
    public Reflections[] Rich { get; }

    public static Symmetries Of(BoardGrid grid) => Known.GetOrAdd(grid, static grid => new(grid));
}
