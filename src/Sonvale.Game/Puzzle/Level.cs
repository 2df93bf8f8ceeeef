using System.Text.Json.Serialization;

namespace Sonvale.Puzzle;

/// <summary>One puzzle as it is stored: its board, its given blocks and the mirrors of each step.</summary>
public sealed class Level
{
    public int ID { get; set; }
    public string? Name { get; set; }

    /// <summary>The number of rows.</summary>
    public int BoardX { get; set; }

    /// <summary>The number of columns.</summary>
    public int BoardY { get; set; }

    /// <summary>The given blocks, as the indices of their <see cref="Cell"/>.</summary>
    public List<Vector2> BlockPositions { get; set; } = [];

    /// <summary>Each mirror's centre, in world units.</summary>
    public List<Vector2> MirrorPositions { get; set; } = [];

    /// <summary>True for a mirror that lies along x.</summary>
    public List<bool> MirrorRotations { get; set; } = [];

    public List<int> MirrorSizes { get; set; } = [];
    public List<int> StepsMirrorCount { get; set; } = [];
    public List<int> StepsDifficulty { get; set; } = [];
    public int TotalDifficulty { get; set; }

    /// <summary>Why the level cannot be played as stored, in a few words, or null when it can.</summary>
    [JsonIgnore]
    public string? Fault =>
        BoardX <= 0 || BoardY <= 0 ? "has no board"
        : BlockPositions.Count == 0 ? "has no blocks"
        : StepsMirrorCount.Count == 0 || StepsMirrorCount.Any(count => count <= 0) ? "has no steps"
        : MirrorPositions.Count != StepsMirrorCount.Sum()
        || MirrorRotations.Count != MirrorPositions.Count
        || MirrorSizes.Count != MirrorPositions.Count
            ? "has mirrors that its steps do not account for"
        : null;

    /// <summary>The level is built in several steps.</summary>
    [JsonIgnore]
    public bool IsPLevel => StepsMirrorCount.Count > 1;

    [JsonIgnore]
    public BoardGrid Grid => new(Rows: BoardX, Columns: BoardY);

    /// <summary>The cells of the given blocks in scan order; an entry that names no block cell is left out.</summary>
    public List<Cell> GivenCells()
    {
        List<Cell> cells = [];
        AddGivenCells(cells);
        return cells;
    }

    /// <summary>Adds the cells of <see cref="GivenCells"/> to a list.</summary>
    public void AddGivenCells(List<Cell> cells)
    {
        var grid = Grid;
        for (int index = 0; index < grid.BlockCount; index++)
        {
            var cell = grid.BlockAt(index);
            if (BlockPositions.Contains(new(cell.X, cell.Y)))
                cells.Add(cell);
        }
    }

    /// <summary>The mirrors of all steps, in stored order.</summary>
    public List<MirrorPlacement> Mirrors()
    {
        List<MirrorPlacement> mirrors = [];
        AddMirrors(mirrors);
        return mirrors;
    }

    /// <summary>Adds the mirrors of <see cref="Mirrors"/> to a list.</summary>
    public void AddMirrors(List<MirrorPlacement> mirrors)
    {
        if (StepsMirrorCount.Count == 0)
            return;

        int step = 1,
            inStep = 0;
        for (int k = 0; k < MirrorPositions.Count; k++, inStep++)
        {
            if (IsPLevel && inStep >= StepsMirrorCount[step - 1])
                (step, inStep) = (step + 1, 0);
            mirrors.Add(
                new((int)MirrorPositions[k].X, (int)MirrorPositions[k].Y, MirrorSizes[k], MirrorRotations[k], step)
            );
        }
    }

    /// <summary>Solves one step, counted from 1, for the blocks that stand on the board by then.</summary>
    public Solution Solve(int step, IEnumerable<Cell> fixedCells) =>
        new(Grid, fixedCells, Mirrors().Where(mirror => mirror.Step == step));

    /// <summary>Solves every step in turn, each from the blocks that the steps before it leave.</summary>
    public List<Solution> SolveAllSteps()
    {
        List<Solution> steps = [];
        var blocks = GivenCells();
        for (int step = 1; step <= Math.Max(1, StepsMirrorCount.Count); step++)
        {
            steps.Add(Solve(step, blocks));
            blocks.AddRange(steps[^1].Cells);
        }
        return steps;
    }
}
