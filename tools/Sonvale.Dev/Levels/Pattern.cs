using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>A set of block cells as bits, so that millions of boards can be tried. A spot is one bit's number.</summary>
public readonly record struct Pattern(UInt128 Bits)
{
    public const int Spots = Stride * LevelRules.MostRows;

    // The spare column keeps a sideways shift from wrapping into the next row.
    private const int Stride = LevelRules.MostColumns + 1;

    public int Count => (int)UInt128.PopCount(Bits);
    public bool IsEmpty => Bits == 0;
    public int First => (int)UInt128.TrailingZeroCount(Bits);

    public Pattern Left => new(Bits >> 1);
    public Pattern Right => new(Bits << 1);
    public Pattern Down => new(Bits >> Stride);
    public Pattern Up => new(Bits << Stride);

    /// <summary>Everything that touches a cell of the pattern, by a side or a corner.</summary>
    public Pattern Neighbours
    {
        get
        {
            var beside = Left | Right;
            return beside | (this | beside).Up | (this | beside).Down;
        }
    }

    public static int Spot(int column, int row) => row * Stride + column;

    public static int Column(int spot) => spot % Stride;

    public static int Row(int spot) => spot / Stride;

    public static Cell CellOf(int spot) => Cell.OfBlock(Column(spot), Row(spot));

    public static Pattern Of(int spot) => new(UInt128.One << spot);

    public static Pattern Of(IEnumerable<Cell> cells) =>
        cells.Aggregate(default(Pattern), (all, cell) => all | Of(Spot(cell.X / 2, cell.Y / 2)));

    /// <summary>The spots of a spot's row and column.</summary>
    public static Pattern Lines(int spot)
    {
        Pattern lines = default;
        for (int column = 0; column < LevelRules.MostColumns; column++)
            lines |= Of(Spot(column, Row(spot)));
        for (int row = 0; row < LevelRules.MostRows; row++)
            lines |= Of(Spot(Column(spot), row));
        return lines;
    }

    /// <summary>The number of pieces whose cells touch by a side.</summary>
    public int CountPieces()
    {
        int pieces = 0;
        for (var rest = this; !rest.IsEmpty; pieces++)
        {
            for (
                var shore = Of(rest.First);
                !shore.IsEmpty;
                shore = (shore.Left | shore.Right | shore.Up | shore.Down) & rest
            )
                rest -= shore;
        }
        return pieces;
    }

    public static Pattern operator |(Pattern a, Pattern b) => new(a.Bits | b.Bits);

    public static Pattern operator &(Pattern a, Pattern b) => new(a.Bits & b.Bits);

    public static Pattern operator -(Pattern a, Pattern b) => new(a.Bits & ~b.Bits);

    public bool Has(int spot) => Meets(Of(spot));

    public bool Meets(Pattern other) => (Bits & other.Bits) != 0;

    /// <summary>The number of groups of touching cells.</summary>
    public int CountIslands()
    {
        int islands = 0;
        for (var rest = this; !rest.IsEmpty; islands++)
        {
            for (var shore = Of(rest.First); !shore.IsEmpty; shore = shore.Neighbours & rest)
                rest -= shore;
        }
        return islands;
    }

    /// <summary>The number of straight runs, all across or all upright, that the cells make.</summary>
    public int CountRuns() => Math.Min((this - Up).Count, (this - Right).Count);

    /// <summary>The columns and the rows that hold a cell, a bit for each.</summary>
    public (uint Columns, uint Rows) Shadows()
    {
        uint columns = 0,
            rows = 0,
            row = 1;
        for (var rest = Bits; rest != 0; rest >>= Stride, row <<= 1)
        {
            uint line = (uint)rest & ((1 << Stride) - 1);
            columns |= line;
            rows |= line == 0 ? 0 : row;
        }
        return (columns, rows);
    }

    /// <summary>The cell nearest to a point given in columns and rows.</summary>
    public int NearestTo(Vector2 point)
    {
        var (nearest, least) = (0, float.MaxValue);
        foreach (int spot in this)
        {
            float distance = Vector2.DistanceSquared(point, new(Column(spot), Row(spot)));
            if (distance < least)
                (nearest, least) = (spot, distance);
        }
        return nearest;
    }

    public List<Cell> Cells()
    {
        List<Cell> cells = [];
        foreach (int spot in this)
            cells.Add(CellOf(spot));
        return cells;
    }

    public Enumerator GetEnumerator() => new(Bits);

    public struct Enumerator(UInt128 rest)
    {
        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (rest == 0)
                return false;
            Current = (int)UInt128.TrailingZeroCount(rest);
            rest &= rest - 1;
            return true;
        }
    }
}
