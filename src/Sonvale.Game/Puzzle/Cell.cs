namespace Sonvale.Puzzle;

/// <summary>A place on the grid, counted from the bottom left. Blocks stand where both indices are even, mirrors where one is odd.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell OfBlock(int column, int row) => new(2 * column, 2 * row);

    public override string ToString() => $"({X}, {Y})";
}
