namespace Sonvale.Puzzle;

/// <summary>The rule of the puzzle: every cell that one or more reflections lead to from a fixed block has to be filled.</summary>
public sealed class Solution
{
    private readonly BoardGrid grid;
    private readonly CellCode[,] boardSolve;
    private readonly int[,] depths;

    public Solution(BoardGrid grid, IEnumerable<Cell> fixedCells, IEnumerable<MirrorPlacement> mirrors)
    {
        this.grid = grid;
        boardSolve = new CellCode[grid.xPossiblities, grid.yPossiblities];
        depths = new int[grid.xPossiblities, grid.yPossiblities];
        foreach (var edge in mirrors.SelectMany(grid.EdgesUnder))
            boardSolve[edge.X, edge.Y] = CellCode.mirror;

        var sources = new Queue<Cell>(fixedCells);
        foreach (var cell in sources)
            boardSolve[cell.X, cell.Y] = CellCode.staticObject;
        SolveSymmetry(sources);
        Cells = [.. grid.BlockCells().Where(IsCorrect)];
    }

    /// <summary>The cells to fill, in scan order.</summary>
    public IReadOnlyList<Cell> Cells { get; }

    /// <summary>How much the step asks of the player: the sum of its cells' depths.</summary>
    public int Effort => Cells.Sum(Depth);

    public CellCode this[Cell cell] => boardSolve[cell.X, cell.Y];

    public bool IsCorrect(Cell cell) => this[cell] == CellCode.dynamicObject;

    /// <summary>The fewest reflections that lead to a cell to fill; 0 for any other cell.</summary>
    public int Depth(Cell cell) => depths[cell.X, cell.Y];

    /// <summary>A block cell's images on the board: across the mirrors of its row from the left, then of its column from the bottom.</summary>
    public IEnumerable<Cell> Images(Cell cell)
    {
        for (int m = 1; m < grid.xPossiblities; m += 2)
        {
            var image = cell with { X = 2 * m - cell.X };
            if (boardSolve[m, cell.Y] == CellCode.mirror && grid.Contains(image))
                yield return image;
        }
        for (int m = 1; m < grid.yPossiblities; m += 2)
        {
            var image = cell with { Y = 2 * m - cell.Y };
            if (boardSolve[cell.X, m] == CellCode.mirror && grid.Contains(image))
                yield return image;
        }
    }

    /// <summary>The cells to fill that are one reflection away from a fixed or correct cell; an empty cell has none.</summary>
    public IEnumerable<Cell> CorrectImages(Cell cell) =>
        this[cell] == CellCode.empty ? [] : Images(cell).Where(IsCorrect);

    // Breadth first, so that each cell is met by its shortest chain.
    private void SolveSymmetry(Queue<Cell> sources)
    {
        while (sources.TryDequeue(out var source))
        {
            foreach (var image in Images(source))
            {
                if (this[image] != CellCode.empty)
                    continue;
                boardSolve[image.X, image.Y] = CellCode.dynamicObject;
                depths[image.X, image.Y] = Depth(source) + 1;
                sources.Enqueue(image);
            }
        }
    }
}
