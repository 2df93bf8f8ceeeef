using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>A mirror counted in blocks from the bottom left: it has <paramref name="Gap"/> rows below it, or columns to its left.</summary>
public readonly record struct MirrorLine(bool IsHorizontal, int Gap, int Start, int Length)
{
    public const int Shortest = 2;
    public const int Longest = 4;

    public int End => Start + Length;

    public static IEnumerable<MirrorLine> All(BoardGrid grid) =>
        from isHorizontal in (bool[])[false, true]
        from gap in Enumerable.Range(1, LevelRules.MostRows)
        from start in Enumerable.Range(0, LevelRules.MostRows)
        from length in Enumerable.Range(Shortest, Longest - Shortest + 1)
        let line = new MirrorLine(isHorizontal, gap, start, length)
        where line.Fits(grid)
        select line;

    public bool Fits(BoardGrid grid) => Gap > 0 && Gap < Across(grid) && Start >= 0 && End <= Along(grid);

    public bool Overlaps(MirrorLine other) => IsInLineWith(other) && Start < other.End && other.Start < End;

    /// <summary>The two lie end to end and read as one long mirror.</summary>
    public bool Continues(MirrorLine other) => IsInLineWith(other) && (Start == other.End || End == other.Start);

    public MirrorLine Flipped(BoardGrid grid, bool sideways, bool upsideDown)
    {
        var (across, along) = IsHorizontal ? (upsideDown, sideways) : (sideways, upsideDown);
        return this with { Gap = across ? Across(grid) - Gap : Gap, Start = along ? Along(grid) - End : Start };
    }

    public MirrorPlacement Place(BoardGrid grid)
    {
        int across = 2 * Gap - 1,
            along = Start + End - 1;
        var centre = grid.Centre(IsHorizontal ? new(along, across) : new(across, along));
        return new((int)centre.X, (int)centre.Y, Length, IsHorizontal);
    }

    private bool IsInLineWith(MirrorLine other) => IsHorizontal == other.IsHorizontal && Gap == other.Gap;

    private int Across(BoardGrid grid) => IsHorizontal ? grid.Rows : grid.Columns;

    private int Along(BoardGrid grid) => IsHorizontal ? grid.Columns : grid.Rows;
}
