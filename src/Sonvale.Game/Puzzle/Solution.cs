namespace Sonvale.Puzzle;

/// <summary>The rule of the puzzle: every cell that one or more reflections lead to from a fixed block has to be filled.</summary>
public sealed class Solution
{
    private readonly Queue<Cell> sources = new();
    private readonly List<Cell> found = [];
    private readonly List<Cell> cells = [];
    private BoardGrid grid;
    private CellCode[,] boardSolve = new CellCode[0, 0];
    private int[,] depths = new int[0, 0];

    public Solution(BoardGrid grid, IEnumerable<Cell> fixedCells, IEnumerable<MirrorPlacement> mirrors)
    {
        Begin(grid);
        foreach (var mirror in mirrors)
            Mark(mirror);
        foreach (var cell in fixedCells)
            Fix(cell);
        Finish();
    }

    /// <summary>A solution with nothing on its board yet, to be solved again and again by <see cref="Solve"/>.</summary>
    public Solution() { }

    /// <summary>The cells to fill, in scan order.</summary>
    public IReadOnlyList<Cell> Cells => cells;

    /// <summary>How much the step asks of the player: the sum of its cells' depths.</summary>
    public int Effort => cells.Sum(Depth);

    public CellCode this[Cell cell] => boardSolve[cell.X, cell.Y];

    /// <summary>
    /// Solves one step of another board in the memory of the last solving, so that a board that deals level after
    /// level makes nothing new for it.
    /// </summary>
    public void Solve(BoardGrid newGrid, List<Cell> fixedCells, List<MirrorPlacement> mirrors, int step)
    {
        Begin(newGrid);
        foreach (var mirror in mirrors)
            if (mirror.Step == step)
                Mark(mirror);
        foreach (var cell in fixedCells)
            Fix(cell);
        Finish();
    }

    public bool IsCorrect(Cell cell) => this[cell] == CellCode.dynamicObject;

    /// <summary>The fewest reflections that lead to a cell to fill; 0 for any other cell.</summary>
    public int Depth(Cell cell) => depths[cell.X, cell.Y];

    /// <summary>A block cell's images on the board: across the mirrors of its row from the left, then of its column from the bottom.</summary>
    public IEnumerable<Cell> Images(Cell cell)
    {
        List<Cell> images = [];
        AddImages(cell, images);
        return images;
    }

    /// <summary>The cells to fill that are one reflection away from a fixed or correct cell; an empty cell has none.</summary>
    public IEnumerable<Cell> CorrectImages(Cell cell) =>
        this[cell] == CellCode.empty ? [] : Images(cell).Where(IsCorrect);

    /// <summary>Adds the images of <see cref="CorrectImages"/> to a list.</summary>
    public void AddCorrectImages(Cell cell, List<Cell> images)
    {
        if (this[cell] == CellCode.empty)
            return;
        int first = images.Count;
        AddImages(cell, images);
        for (int i = images.Count - 1; i >= first; i--)
            if (!IsCorrect(images[i]))
                images.RemoveAt(i);
    }

    /// <summary>Adds the images of <see cref="Images"/> to a list.</summary>
    public void AddImages(Cell cell, List<Cell> images)
    {
        for (int m = 1; m < grid.xPossiblities; m += 2)
        {
            var image = cell with { X = 2 * m - cell.X };
            if (boardSolve[m, cell.Y] == CellCode.mirror && grid.Contains(image))
                images.Add(image);
        }
        for (int m = 1; m < grid.yPossiblities; m += 2)
        {
            var image = cell with { Y = 2 * m - cell.Y };
            if (boardSolve[cell.X, m] == CellCode.mirror && grid.Contains(image))
                images.Add(image);
        }
    }

    // The maps keep the size of the largest board so far, and what lies beyond the board stays empty.
    private void Begin(BoardGrid newGrid)
    {
        grid = newGrid;
        if (boardSolve.GetLength(0) < grid.xPossiblities || boardSolve.GetLength(1) < grid.yPossiblities)
        {
            boardSolve = new CellCode[grid.xPossiblities, grid.yPossiblities];
            depths = new int[grid.xPossiblities, grid.yPossiblities];
        }
        else
        {
            Array.Clear(boardSolve);
            Array.Clear(depths);
        }
        sources.Clear();
        cells.Clear();
    }

    private void Mark(MirrorPlacement mirror)
    {
        found.Clear();
        grid.AddEdgesUnder(mirror, found);
        foreach (var edge in found)
            boardSolve[edge.X, edge.Y] = CellCode.mirror;
    }

    private void Fix(Cell cell)
    {
        sources.Enqueue(cell);
        boardSolve[cell.X, cell.Y] = CellCode.staticObject;
    }

    private void Finish()
    {
        SolveSymmetry();
        for (int index = 0; index < grid.BlockCount; index++)
            if (IsCorrect(grid.BlockAt(index)))
                cells.Add(grid.BlockAt(index));
    }

    // Breadth first, so that each cell is met by its shortest chain.
    private void SolveSymmetry()
    {
        while (sources.TryDequeue(out var source))
        {
            found.Clear();
            AddImages(source, found);
            foreach (var image in found)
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
