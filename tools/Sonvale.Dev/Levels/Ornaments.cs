using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Makes the pictures that end a chapter which has no figure: symmetric, in one piece or two, and open like lace.</summary>
public static class Ornaments
{
    private const int Tries = 200;
    private const int Changes = 60;

    /// <summary>An ornament holds together: it is at most this many pieces whose cells touch by a side.</summary>
    public const int MostPieces = 2;

    /// <summary>Pictures for a board, best first.</summary>
    public static IEnumerable<Pattern> Draw(BoardGrid grid, Random random)
    {
        var symmetries = Symmetries.Of(grid);
        var taste = new Taste(Body: 0.1f * random.Next(1, 5), Slant: 0.1f * random.Next(4), UseOfBoard: 2);
        float fill = 0.48f + 0.1f * random.NextSingle();
        var halfSize = new Vector2(grid.Columns, grid.Rows) * BoardGrid.interval;
        var corners = Pattern.Of(
            grid.BlockCells().Where(cell => ((grid.Centre(cell) - grid.Middle) / halfSize).Length() > 1.03f)
        );

        static Pattern Join(Pattern[] pieces, UInt128 chosen)
        {
            Pattern picture = default;
            foreach (int index in new Pattern(chosen))
                picture |= pieces[index];
            return picture;
        }

        // Free corners give the picture an outline of its own in place of the board's.
        float Score(Pattern picture) =>
            taste.Score(grid, picture)
            - 2 * picture.CountPieces()
            - 12 * MathF.Abs((float)picture.Count / symmetries.Board.Count - fill)
            - 0.2f * (picture & corners).Count;

        Pattern Try()
        {
            var pieces = random.Pick(symmetries.Rich).Families(symmetries.Board).ToArray();
            return Join(pieces, random.Climb(pieces.Length, Changes, chosen => Score(Join(pieces, chosen))).Chosen);
        }

        return Enumerable
            .Range(0, Tries)
            .Select(_ => Try())
            .Where(picture => picture.CountPieces() <= MostPieces)
            .Distinct()
            .OrderByDescending(Score);
    }
}
