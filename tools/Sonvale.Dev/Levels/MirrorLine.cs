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

    /// <summary>The mirror that a stored one stands for; the inverse of <see cref="Place"/>.</summary>
    public static MirrorLine Of(BoardGrid grid, MirrorPlacement mirror)
    {
        var edges = grid.EdgesUnder(mirror).ToList();
        int across = mirror.IsHorizontal ? edges[0].Y : edges[0].X;
        int start = edges.Min(edge => mirror.IsHorizontal ? edge.X : edge.Y) / 2;
        return new(mirror.IsHorizontal, (across + 1) / 2, start, edges.Count);
    }

    public MirrorPlacement Place(BoardGrid grid)
    {
        int across = 2 * Gap - 1,
            along = Start + End - 1;
        var centre = grid.Centre(IsHorizontal ? new(along, across) : new(across, along));
        return new((int)centre.X, (int)centre.Y, Length, IsHorizontal);
    }

    /// <summary>The block cells in the rows, or columns, that it reflects.</summary>
    public Pattern Lanes(BoardGrid grid)
    {
        Pattern lanes = default;
        for (int across = 0; across < Across(grid); across++)
        for (int along = Math.Max(0, Start); along < Math.Min(End, Along(grid)); along++)
            lanes |= Pattern.Of(IsHorizontal ? Pattern.Spot(along, across) : Pattern.Spot(across, along));
        return lanes;
    }

    public bool IsInLineWith(MirrorLine other) => IsHorizontal == other.IsHorizontal && Gap == other.Gap;

    private int Across(BoardGrid grid) => IsHorizontal ? grid.Rows : grid.Columns;

    private int Along(BoardGrid grid) => IsHorizontal ? grid.Columns : grid.Rows;
}
