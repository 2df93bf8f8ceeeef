using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>What one fast-mode bank holds.</summary>
public sealed record FastBank(
    string Name,
    (int Least, int Most) Cells,
    (int Least, int Most) Mirrors,
    (int Least, int Most) Depth,
    string[] Ideas,
    bool IsRuns = false
)
{
    public const int Size = 80;

    private static readonly string[] One = ["Single"];
    private static readonly string[] Two = ["Single", "Twins", "Corner", "Stairs", "Tee"];
    private static readonly string[] Any = ["Single", "Twins", "Corner", "Stairs", "Tee", "Corridor", "Wings", "Lake"];
    private static readonly string[] Deep = ["Corner", "Tee", "Cross", "Corridor", "Zigzag", "Stairs"];
    private static readonly string[] Long = ["Wings", "Lake", "Single"];

    public static BoardGrid Grid => new(Rows: 8, Columns: 6);

    public static IReadOnlyList<FastBank> All { get; } =
    [
        new("Order_2_3_1Mirror", Cells: (2, 3), Mirrors: (1, 1), Depth: (1, 1), One),
        new("Order_4_5_1Mirror", Cells: (4, 5), Mirrors: (1, 1), Depth: (1, 1), One),
        new("Order_3_2Mirror", Cells: (3, 3), Mirrors: (2, 2), Depth: (1, 1), Two),
        new("Order_4_2Mirror", Cells: (4, 4), Mirrors: (2, 2), Depth: (1, 1), Two),
        new("Order_5", Cells: (5, 5), Mirrors: (2, 2), Depth: (1, 1), Any),
        new("Order_6", Cells: (6, 6), Mirrors: (2, 2), Depth: (1, 1), Any),
        new("Order_7", Cells: (7, 7), Mirrors: (2, 3), Depth: (1, 2), Any),
        new("Hard", Cells: (8, 12), Mirrors: (2, 3), Depth: (2, 3), Deep),
        new("Bonus_ez", Cells: (6, 8), Mirrors: (1, 2), Depth: (1, 1), Long, IsRuns: true),
        new("Bonus", Cells: (10, 16), Mirrors: (1, 2), Depth: (1, 1), Long[..2], IsRuns: true),
    ];

    public PuzzleOrder Order(int index, Random random)
    {
        // One mirror and the fewest cells make the fewest shapes, so the larger count comes twice as often.
        int cells = Mirrors.Most == 1 && random.Next(3) > 0 ? Cells.Most : random.Next(Cells.Least, Cells.Most + 1);
        var taste = IsRuns ? new Taste(Body: 0.15f * random.Next(4), Slant: 0) : Taste.Draw(random);
        return new(
            Grid,
            // Only the arrangement is wanted here: a fast puzzle is read at a glance, not studied.
            Idea.Named(Ideas[index % Ideas.Length]) with
            {
                Trap = null,
            },
            Effort: cells * (1 + Depth.Least) / 2f,
            taste with
            {
                UseOfBoard = 0.15f,
                // A few cells in two or three small groups still read at a glance, and give the shapes more variety.
                Closeness = Mirrors.Most == 1 || Cells.Most <= 4 ? 0.1f * random.Next(1, 8) : 1,
            }
        )
        {
            Mirrors = Mirrors,
            Cells = (cells, cells),
            Depth = Depth,
            IsBalanced = false,
            IsRuns = IsRuns,
            // With one mirror few arrangements differ, so many more are tried to find shapes enough.
            Tries = 25 * cells * (Mirrors.Most == 1 ? 10 : 1),
        };
    }
}
