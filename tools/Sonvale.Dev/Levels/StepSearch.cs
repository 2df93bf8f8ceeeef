using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>
/// Finds a picture's steps backwards: mirrors that add nothing outside it, less the cells they can restore, and again.
/// No step is filled in by a single reflection: each holds an image of an image.
/// </summary>
public sealed class StepSearch(
    BoardGrid grid,
    int mostSteps,
    int mostMirrors,
    int mostCells,
    int mostDepth,
    int leastEffort,
    Random random
)
{
    private const int LeastCells = 3;

    private readonly MirrorLine[] allMirrors = [.. MirrorLine.All(grid)];

    public int LeastEffort => leastEffort;

    /// <summary>The best way found to build the picture in two steps or more.</summary>
    /// <param name="breadth">How many ways are followed at once.</param>
    public Draft? Run(Pattern picture, int breadth)
    {
        List<Draft> followed = [new(grid, picture, [], picture)];
        List<Draft> finished = [];
        for (int step = 1; step <= mostSteps; step++)
        {
            var found = followed
                .SelectMany(draft => StepsBefore(draft, tries: step == 1 ? 60 * breadth : 150))
                .OrderByDescending(Score)
                .DistinctBy(draft => draft.Given);
            // Ways of every size are followed, since the greediest often end soonest.
            followed =
            [
                .. found
                    .GroupBy(draft => draft.Given.Count)
                    .SelectMany(alike => alike.Take(1 + breadth / 8))
                    .Take(breadth),
            ];
            if (step > 1)
                finished.AddRange(followed);
        }
        return finished.Where(draft => Effort(draft) >= leastEffort).MaxBy(Score);
    }

    /// <summary>The effort of all the steps together.</summary>
    public static int Effort(Draft draft)
    {
        var (standing, effort) = (draft.Given, 0);
        foreach (var step in draft.Steps)
        {
            var (cells, stepEffort, _) = Reflections.Of(draft.Grid, step).Spread(standing);
            (standing, effort) = (cells, effort + stepEffort);
        }
        return effort;
    }

    /// <summary>Best is a small, whole seed that grows through few mirrors.</summary>
    public static float Score(Draft draft) =>
        2 * draft.Steps.Length
        - draft.Given.Count
        - 0.6f * draft.Given.CountIslands()
        - 0.5f
            * draft.Steps.Sum(step =>
                step.Count(mirror => !step.Any(other => other.Start < mirror.Start && other.Continues(mirror)))
            )
        - GivenAway(draft);

    // A symmetric picture is welcome, but a step whose answer the board's own symmetry lays on it asks for no mirror.
    private static float GivenAway(Draft draft)
    {
        var moves = Symmetries.Of(draft.Grid).Moves;
        var standing = draft.Given;
        float cost = 0;
        foreach (var step in draft.Steps)
        {
            var cells = Reflections.Of(draft.Grid, step).Spread(standing).Cells;
            var answer = cells - standing;
            int most = 0;
            foreach (var move in moves)
                most = Math.Max(most, (move.ImagesOf(standing) & answer).Count);
            float share = (float)most / Math.Max(1, answer.Count);
            cost += 6 * share + (most == answer.Count ? 6 : 0);
            standing = cells;
        }
        return cost;
    }

    private IEnumerable<Draft> StepsBefore(Draft draft, int tries)
    {
        var picture = draft.Given;
        // A step that took nearly everything would leave nothing for the steps before it.
        int most = Math.Min(mostCells, picture.Count * 3 / 5);
        var usable = allMirrors
            .Select(mirror => (Mirror: mirror, Images: Reflections.Of(grid, mirror).ImagesOf(picture)))
            .Where(entry => !entry.Images.IsEmpty && (entry.Images - picture).IsEmpty)
            .Select(entry => (entry.Mirror, Pairs: entry.Images.Count / 2))
            .ToList();
        for (int i = 0; i < tries && usable.Count > 0; i++)
        {
            var mirrors = DrawMirrors(usable);
            var anchor = random.PointOn(grid);
            var reflections = Reflections.Of(grid, mirrors);
            var given = picture - reflections.Sources;
            foreach (var family in reflections.Families(picture & reflections.Sources))
                given |= Pattern.Of(family.NearestTo(anchor));

            int cells = (picture - given).Count;
            if (
                cells >= Math.Max(LeastCells, 2 * mirrors.Length)
                && cells <= most
                && reflections.Spread(given).Depth is >= 2 and var depth
                && depth <= mostDepth
                && Draft.FindSpareMirror(grid, given, mirrors, picture) is null
            )
                yield return draft with
                {
                    Given = given,
                    Steps = [mirrors, .. draft.Steps],
                };
        }
    }

    private MirrorLine[] DrawMirrors(List<(MirrorLine Mirror, int Pairs)> usable)
    {
        List<MirrorLine> mirrors = [];
        for (int wanted = random.Next(1, mostMirrors + 1); mirrors.Count < wanted && usable.Count > 0; )
        {
            var drawn = random
                .Pick(
                    usable,
                    entry =>
                        entry.Pairs * entry.Pairs * (mirrors.Count > 0 && mirrors[^1].Continues(entry.Mirror) ? 6 : 1)
                )
                .Mirror;
            mirrors.Add(drawn);
            usable = usable.FindAll(entry => !entry.Mirror.Overlaps(drawn));
        }
        return [.. mirrors];
    }
}
