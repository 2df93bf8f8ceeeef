using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>A level in the making: its given blocks, the mirrors of each step and the picture it ends as.</summary>
public sealed record Draft(BoardGrid Grid, Pattern Given, MirrorLine[][] Steps, Pattern Solved)
{
    public Level ToLevel(int id, string name)
    {
        var mirrors = Steps.SelectMany(step => step).Select(line => line.Place(Grid)).ToList();
        var level = new Level
        {
            ID = id,
            Name = name,
            BoardX = Grid.Rows,
            BoardY = Grid.Columns,
            BlockPositions = [.. Given.Cells().Select(cell => new Vector2(cell.X, cell.Y))],
            MirrorPositions = [.. mirrors.Select(mirror => new Vector2(mirror.X, mirror.Y))],
            MirrorRotations = [.. mirrors.Select(mirror => mirror.IsHorizontal)],
            MirrorSizes = [.. mirrors.Select(mirror => mirror.Size)],
            StepsMirrorCount = [.. Steps.Select(step => step.Length)],
        };
        level.StepsDifficulty = [.. level.SolveAllSteps().Select(step => step.Effort)];
        level.TotalDifficulty = level.StepsDifficulty.Sum();
        return level;
    }

    /// <summary>A cell of the picture in a mirror's reach has its image off the board.</summary>
    public bool LosesImages() =>
        Steps.Any(step =>
            step.Any(mirror => !((Solved & mirror.Lanes(Grid)) - Reflections.Of(Grid, mirror).Sources).IsEmpty)
        );

    /// <summary>A stored level as it was made.</summary>
    public static Draft Of(Level level)
    {
        var mirrors = level.Mirrors();
        return new(
            level.Grid,
            Pattern.Of(level.GivenCells()),
            [
                .. mirrors
                    .GroupBy(mirror => mirror.Step)
                    .Select(step => step.Select(mirror => MirrorLine.Of(level.Grid, mirror)).ToArray()),
            ],
            Pattern.Of(LevelMeasures.Finished(level))
        );
    }

    /// <summary>A mirror without which the given blocks would still bring the same cells.</summary>
    public static MirrorLine? FindSpareMirror(BoardGrid grid, Pattern given, MirrorLine[] mirrors, Pattern solved)
    {
        foreach (var mirror in mirrors)
        {
            if (Reflections.Of(grid, mirrors.Where(other => other != mirror)).Spread(given).Cells == solved)
                return mirror;
        }
        return null;
    }
}
