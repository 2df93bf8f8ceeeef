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
        var sideways = Map(cell => cell with { X = right - cell.X });
        var upsideDown = Map(cell => cell with { Y = top - cell.Y });
        var halfTurn = Map(cell => new(right - cell.X, top - cell.Y));
        var bothWays = Reflections.Together(sideways, upsideDown);
        HalfTurn = new(halfTurn, Charm: -0.5f);
        Mirrored = [new(sideways, Charm: 0.9f), new(upsideDown, Charm: 0), new(bothWays, Charm: 0.7f)];
        Rich = [bothWays, bothWays, sideways];
        Moves = [sideways, upsideDown, halfTurn];
        if (grid.Rows != grid.Columns)
            return;

        var diagonal = Map(cell => new(cell.Y, cell.X));
        Moves =
        [
            .. Moves,
            diagonal,
            Map(cell => new(right - cell.Y, top - cell.X)),
            Map(cell => new(cell.Y, top - cell.X)),
            Map(cell => new(right - cell.Y, cell.X)),
        ];
        var eightfold = Reflections.Together(bothWays, diagonal);
        Mirrored =
        [
            .. Mirrored,
            new(Reflections.Together(diagonal, halfTurn), Charm: 0.6f),
            new(eightfold, Charm: 1),
            new(diagonal, Charm: -0.8f),
        ];
        Rich = [bothWays, eightfold];
    }

    public Pattern Board { get; }
    public Symmetry HalfTurn { get; }

    /// <summary>Each way of moving the board onto itself, but leaving it be.</summary>
    public Reflections[] Moves { get; }

    /// <summary>There is no bare quarter turn: on so coarse a grid it too readily draws a hooked cross.</summary>
    public Symmetry[] Mirrored { get; }

    /// <summary>The order of an ornament.</summary>
    public Reflections[] Rich { get; }

    public static Symmetries Of(BoardGrid grid) => Known.GetOrAdd(grid, static grid => new(grid));

    /// <summary><paramref name="Charm"/> is a bonus for how readily the eye sees it.</summary>
    public sealed record Symmetry(Reflections Ties, float Charm);
}
