using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>
/// Scores a solved picture, 0 at best. <paramref name="Body"/> is the share of solid squares that is liked and
/// <paramref name="Slant"/> that of diagonal links; they differ from level to level, so that the levels do.
/// <paramref name="Closeness"/> weighs how much a picture in parts costs.
/// </summary>
public sealed record Taste(float Body, float Slant, float UseOfBoard = 1, float Closeness = 1)
{
    private const float MostFill = 0.56f;

    public static Taste Draw(Random random) =>
        random.Pick<Taste>([
            new(0, 0),
            new(0, 0.15f),
            new(0, 0.4f),
            new(0.1f, 0),
            new(0.12f, 0.2f),
            new(0.25f, 0),
            new(0.2f, 0.1f),
        ]);

    public float Score(BoardGrid grid, Pattern picture)
    {
        float cells = picture.Count;
        var (beside, above, across) = (picture.Left, picture.Down, picture.Left.Down);
        int squares = (picture & beside & above & across).Count;
        int slants = ((picture & across) - beside - above).Count + ((beside & above) - picture - across).Count;
        float texture = 7 * MathF.Abs(squares / cells - Body) + 5 * MathF.Abs(slants / cells - Slant);

        float scatter = Closeness * (0.9f * (picture.CountIslands() - 1) + 0.8f * (picture - picture.Neighbours).Count);
        // A cell with fewer than two neighbours is a loose end, and many of those look like noise.
        Pattern once = default,
            twice = default;
        foreach (
            var shifted in (ReadOnlySpan<Pattern>)
                [
                    beside,
                    above,
                    across,
                    picture.Right,
                    picture.Up,
                    picture.Left.Up,
                    picture.Right.Up,
                    picture.Right.Down,
                ]
        )
            (once, twice) = (once | shifted, twice | (once & shifted));
        float fray = 0.2f * (picture - twice).Count;
        float crowding = 25 * MathF.Max(0, cells / (grid.Rows * grid.Columns) - MostFill);
        var (columns, rows) = picture.Shadows();
        return -(texture + scatter + fray + crowding + Waste(columns, grid.Columns) + Waste(rows, grid.Rows));
    }

    // Margins cost little while they are even, and more when they push the picture to one side.
    private float Waste(uint used, int lines)
    {
        int before = BitOperations.TrailingZeroCount(used),
            after = lines - 1 - BitOperations.Log2(used);
        return UseOfBoard * (0.7f * (lines - BitOperations.PopCount(used)) + 0.6f * Math.Abs(before - after));
    }
}
