using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>What a chapter is about: an arrangement of mirrors, and for some a trap that each level has to hold.</summary>
public sealed record Idea(string Name, Func<Motifs, MirrorLine[]> Motif, Func<Draft, bool>? Trap = null)
{
    /// <summary>Its pictures may repeat after a half turn in place of being mirrored.</summary>
    public bool MayTurn { get; init; }

    public static IReadOnlyList<Idea> All { get; } =
    [
        new("Single", motifs => [motifs.Anywhere()]),
        new("Wings", motifs => motifs.LongMirror(isHorizontal: false)),
        new("Lake", motifs => motifs.LongMirror(isHorizontal: true)),
        new("Twins", motifs => motifs.Twins()) { MayTurn = true },
        new("Corner", motifs => motifs.Corner()),
        new("Tee", motifs => motifs.Tee()),
        new("Cross", motifs => motifs.Cross()),
        new("Corridor", motifs => motifs.Corridor()) { MayTurn = true },
        new("Ladder", motifs => motifs.Ladder()) { MayTurn = true },
        new("Stairs", motifs => motifs.Stairs()) { MayTurn = true },
        new("Zigzag", motifs => motifs.Zigzag()),
        new("Alcove", motifs => motifs.Room()[1..]),
        new("Room", motifs => motifs.Room()),
        new("Pinwheel", motifs => motifs.Pinwheel()),
        new("Short", motifs => [motifs.Anywhere() with { Length = MirrorLine.Shortest }], MissesABlock),
        new("Overboard", motifs => [motifs.Anywhere()], LosesImages),
    ];

    public static Idea Named(string name) =>
        All.FirstOrDefault(idea => idea.Name == name)
        ?? throw new InvalidDataException($"There is no idea called {name}.");

    // The motif's mirror, one block longer, would reflect a given block onto a cell that has to stay empty.
    private static bool MissesABlock(Draft draft)
    {
        var mirror = draft.Steps[0][0];
        return new[] { mirror with { Start = mirror.Start - 1 }, mirror with { Start = mirror.Start + 1 } }.Any(
            shifted =>
                shifted.Fits(draft.Grid)
                && !(Reflections.Of(draft.Grid, shifted).ImagesOf(draft.Given) - draft.Solved).IsEmpty
        );
    }

    // Given blocks stand before the motif's mirror whose images fall off the board.
    private static bool LosesImages(Draft draft)
    {
        var mirror = draft.Steps[0][0];
        var imageless = draft.Given - Reflections.Of(draft.Grid, mirror).Sources;
        return imageless
                .Cells()
                .Select(cell => (mirror.IsHorizontal ? cell.X : cell.Y) / 2)
                .Count(line => line >= mirror.Start && line < mirror.End) >= 2;
    }
}
