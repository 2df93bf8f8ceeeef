using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>What is wanted of a one-step puzzle. Effort and taste are aimed at; the limits have to hold.</summary>
public sealed record PuzzleOrder(BoardGrid Grid, Idea Idea, float Effort, Taste Taste)
{
    public (int Least, int Most) Mirrors { get; init; } = (1, 1);
    public (int Least, int Most) Cells { get; init; } = (2, LevelRules.MostCells);
    public (int Least, int Most) Depth { get; init; } = (1, int.MaxValue);

    /// <summary>The solved board as a whole is to be symmetric.</summary>
    public bool IsBalanced { get; init; } = true;

    /// <summary>The most of the answer that mirroring the given blocks about the board's own middle may find.</summary>
    public float MostShare { get; init; } = 1;

    /// <summary>The cells to place are to lie in a few straight runs that a finger can hurry along.</summary>
    public bool IsRuns { get; init; }

    /// <summary>How many arrangements of mirrors are tried.</summary>
    public int Tries { get; init; } = 3200;
}
