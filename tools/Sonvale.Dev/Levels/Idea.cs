namespace Sonvale.Dev.Levels;

/// <summary>
/// What a chapter is about: an arrangement of mirrors, and for most a trap that each level has to hold, so that the
/// arrangement is not merely there but has to be seen.
/// </summary>
public sealed record Idea(string Name, Func<Motifs, MirrorLine[]> Motif, Func<Draft, bool>? Trap = null)
{
    /// <summary>Its pictures may repeat after a half turn in place of being mirrored.</summary>
    public bool MayTurn { get; init; }

    /// <summary>
    /// Images may fall off the board: where that is the point, or where parallel mirrors share lanes, between which a
    /// chain runs on until it leaves. Elsewhere every cell in a mirror's reach has its image on the board.
    /// </summary>
    public bool MayLoseImages { get; init; }

    /// <summary>The ideas that make it up: itself, or the two that it combines.</summary>
    public IReadOnlyList<Idea> Parts { get; init; } = [];

    public static IReadOnlyList<Idea> All { get; } =
    [
        new("Single", motifs => [motifs.Anywhere()]),
        new("Pair", motifs => [motifs.Anywhere(), motifs.Anywhere()], HasTwoAtWork),
        new("Wings", motifs => motifs.LongMirror(isHorizontal: false)),
        new("Lake", motifs => motifs.LongMirror(isHorizontal: true)),
        new("Twins", motifs => motifs.Twins()) { MayTurn = true },
        new("Corner", motifs => motifs.Corner(), Bounces),
        new("Cross", motifs => motifs.Cross(), Bounces),
        new("Tee", motifs => motifs.Tee(), HasTwoAtWork),
        new("Corridor", motifs => motifs.Corridor(), Bounces) { MayTurn = true, MayLoseImages = true },
        new("Short", motifs => [motifs.Anywhere() with { Length = MirrorLine.Shortest }], MissesABlock),
        new("Stairs", motifs => motifs.Stairs(), HasTwoAtWork) { MayTurn = true },
        new("Edge", motifs => [motifs.Anywhere()], LosesImages) { MayLoseImages = true },
        new("Pinwheel", motifs => motifs.Pinwheel(), HasTwoAtWork),
        new("Gap", motifs => motifs.Gap(), SlipsThroughAGap),
        new("Zigzag", motifs => motifs.Zigzag(), Bounces),
        new("Reach", motifs => motifs.Reach(), IsInReachOfTwo),
        new("Room", motifs => motifs.Room(), draft => Returns(draft, depth: 3)) { MayLoseImages = true },
        new("Overlap", motifs => motifs.Overlap(), RangesOverlap) { MayLoseImages = true },
        new("Ladder", motifs => motifs.Ladder(), Bounces) { MayTurn = true, MayLoseImages = true },
        new("Return", motifs => motifs.Room(), draft => Returns(draft, depth: 4)) { MayLoseImages = true },
    ];

    /// <summary>A one-step puzzle shows the idea: its trap holds, and it loses no image where that is not the point.</summary>
    public bool IsSeenIn(Draft draft) => Trap?.Invoke(draft) != false && (MayLoseImages || !draft.LosesImages());

    /// <summary>An idea by its name, or two joined by a plus: a chapter that combines them.</summary>
    public static Idea Named(string name)
    {
        string[] names = name.Fields('+');
        if (names.Length == 2)
        {
            var (first, second) = (Named(names[0]), Named(names[1]));
            if (first.Parts.Count > 1 || second.Parts.Count > 1 || first == second)
                throw new InvalidDataException($"{name} does not combine two different ideas.");
            return new(
                $"{first.Name} + {second.Name}",
                motifs => [.. first.Motif(motifs), .. second.Motif(motifs)],
                draft => first.Trap?.Invoke(draft) != false && second.Trap?.Invoke(draft) != false
            )
            {
                MayTurn = first.MayTurn && second.MayTurn,
                MayLoseImages = first.MayLoseImages || second.MayLoseImages,
                Parts = [first, second],
            };
        }
        var idea =
            All.FirstOrDefault(idea => idea.Name == name)
            ?? throw new InvalidDataException($"There is no idea called {name}.");
        return idea with { Parts = [idea] };
    }

    private static MirrorLine[] Mirrors(Draft draft) => draft.Steps[0];

    // A mirror, one block longer, would reflect a given block onto a cell that has to stay empty.
    private static bool MissesABlock(Draft draft) =>
        Mirrors(draft)
            .Any(mirror =>
                mirror.Length == MirrorLine.Shortest
                && new[] { mirror with { Start = mirror.Start - 1 }, mirror with { Start = mirror.Start + 1 } }.Any(
                    shifted =>
                        shifted.Fits(draft.Grid)
                        && !(Reflections.Of(draft.Grid, shifted).ImagesOf(draft.Given) - draft.Solved).IsEmpty
                )
            );

    // Given blocks stand in a mirror's reach whose images fall off the board.
    private static bool LosesImages(Draft draft) =>
        Mirrors(draft)
            .Any(mirror =>
                ((draft.Given & mirror.Lanes(draft.Grid)) - Reflections.Of(draft.Grid, mirror).Sources).Count >= 2
            );

    // A given block stands in the gap between two mirrors on one line and is reflected by neither.
    private static bool SlipsThroughAGap(Draft draft)
    {
        var mirrors = Mirrors(draft);
        return mirrors.Any(first =>
            mirrors.Any(second =>
                first.IsInLineWith(second)
                && second.Start > first.End
                && (
                    draft.Given
                    & (first with { Start = first.End, Length = second.Start - first.End }).Lanes(draft.Grid)
                    & (
                        Reflections.Of(draft.Grid, first with { Length = second.End - first.Start }).Sources
                        - Reflections.Of(draft.Grid, mirrors).Sources
                    )
                ).Count > 0
            )
        );
    }

    // A given block has images across two different mirrors, and both are to be placed.
    private static bool IsInReachOfTwo(Draft draft)
    {
        var mirrors = Mirrors(draft);
        foreach (int spot in draft.Given)
        {
            var cell = Pattern.Of(spot);
            int reaching = mirrors.Count(mirror =>
                Reflections.Of(draft.Grid, mirror).ImagesOf(cell) is var image
                && !image.IsEmpty
                && !draft.Given.Meets(image)
            );
            if (reaching >= 2)
                return true;
        }
        return false;
    }

    // Two parallel mirrors share some of their lanes, not all, and a cell there is reflected by both.
    private static bool RangesOverlap(Draft draft)
    {
        var mirrors = Mirrors(draft);
        return mirrors.Any(first =>
            mirrors.Any(second =>
                first.IsHorizontal == second.IsHorizontal
                && first.Gap < second.Gap
                && first.Start < second.End
                && second.Start < first.End
                && (first.Start != second.Start || first.End != second.End)
                && (
                    draft.Solved
                    & Reflections.Of(draft.Grid, first).Sources
                    & Reflections.Of(draft.Grid, second).Sources
                ).Count > 0
            )
        );
    }

    // Every mirror of the step has work to do on the picture.
    private static bool HasTwoAtWork(Draft draft) =>
        Mirrors(draft).All(mirror => Reflections.Of(draft.Grid, mirror).Sources.Meets(draft.Solved));

    // Some cell is an image of an image.
    private static bool Bounces(Draft draft) =>
        Reflections.Of(draft.Grid, Mirrors(draft)).Spread(draft.Given).Depth >= 2;

    // A chain from one given block, at least this many reflections long, comes back to the block's row or column.
    private static bool Returns(Draft draft, int depth)
    {
        var reflections = Reflections.Of(draft.Grid, Mirrors(draft));
        foreach (int spot in draft.Given)
        {
            var rounds = reflections.Rounds(Pattern.Of(spot));
            if (rounds.Count < depth)
                continue;
            var lines = Pattern.Lines(spot);
            if (rounds.Skip(depth - 1).Any(round => round.Meets(lines - draft.Given)))
                return true;
        }
        return false;
    }
}
