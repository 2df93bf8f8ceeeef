using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Five levels as planned: four of one idea that rise in effort, then a picture in several steps.</summary>
public sealed record ChapterPlan(int World, int Index, Idea Idea, BoardGrid Grid, int WorldEffort, int MostMirrors)
{
    public const int Levels = 5;

    private static readonly float[] Rise = [0.72f, 0.9f, 1.08f, 1.3f];

    /// <summary>A finale asks at least this much more than the world's one-step levels do on average.</summary>
    public const float FinaleRise = 1.2f;

    private int MostDepth => 2 + World / 4;

    /// <summary>How much of an answer mirroring the given blocks about the board's middle may find.</summary>
    public float MostShare => World <= 4 ? 0.75f : 0.25f;

    public string Where => $"World {World}, chapter {Index + 1} ({Idea.Name})";

    public int FirstLevel => Index * Levels + 1;
    public int LastLevel => FirstLevel + Levels - 1;

    public static IEnumerable<ChapterPlan> ReadAll(string path) =>
        InputText
            .Paragraphs(path)
            .SelectMany(lines =>
            {
                string[] head = lines[0].Fields(' ', ',', ':');
                return lines[1..]
                    .SelectMany(line => line.Fields(','))
                    .Select(chapter => chapter.Split(' '))
                    .Select(
                        (words, index) =>
                        {
                            string[] size = words[1].Fields('x');
                            var grid = new BoardGrid(Rows: size[1].Number(), Columns: size[0].Number());
                            return new ChapterPlan(
                                head[1].Number(),
                                index,
                                Idea.Named(words[0]),
                                grid,
                                head[3].Number(),
                                head[5].Number()
                            );
                        }
                    );
            });

    /// <summary>The ideas that world 1 teaches by hand: one mirror, and two apart.</summary>
    public static readonly string[] Lesson = ["Single", "Pair"];

    /// <summary>Ideas that late worlds are made harder by: what the eye has to learn, not more of the same.</summary>
    public static readonly string[] Subtle = ["Overlap", "Reach", "Short", "Gap", "Edge", "Return"];

    /// <summary>A new idea comes at least this often, in worlds, up to <see cref="LastNewIdea"/>.</summary>
    public const int NewIdeaEvery = 3;

    public const int LastNewIdea = 19;

    /// <summary>At most this share of a world's chapters stand on the largest board.</summary>
    public const float MostOnLargest = 1 / 3f;

    /// <summary>The plan as a whole has to hold the rules that no single chapter can; the first it breaks is named.</summary>
    public static void Check(IReadOnlyList<ChapterPlan> plans)
    {
        var largest = new BoardGrid(LevelRules.MostRows, LevelRules.MostColumns);
        var firstAlone = Lesson.ToDictionary(name => name, _ => 1);
        foreach (var plan in plans)
        {
            if (plan.Idea.Parts.Count == 1)
                firstAlone.TryAdd(plan.Idea.Name, plan.World);
            else if (
                plan.Idea.Parts.FirstOrDefault(part =>
                    firstAlone.GetValueOrDefault(part.Name, plan.World) >= plan.World
                ) is
                { } unmet
            )
                throw new InvalidDataException(
                    $"{plan.Where}: it combines {unmet.Name}, which no earlier world has shown alone."
                );
            if (plan.Grid.Rows > LevelRules.MostRows || plan.Grid.Columns > LevelRules.MostColumns)
                throw new InvalidDataException($"{plan.Where}: the board is too large.");
        }

        var worlds = plans.GroupBy(plan => plan.World).ToDictionary(world => world.Key, world => world.ToList());
        foreach (var (world, chapters) in worlds)
        {
            string where = $"World {world}";
            if (chapters.Count != Sonvale.State.Progress.LevelsPerWorld / Levels)
                throw new InvalidDataException($"{where}: it has {chapters.Count} chapters.");
            if (chapters.Count(chapter => chapter.Grid == largest) > MostOnLargest * chapters.Count)
                throw new InvalidDataException(
                    $"{where}: more than a third of its chapters stand on the largest board."
                );
            if (worlds.TryGetValue(world - 3, out var before) && chapters[0].WorldEffort <= before[0].WorldEffort)
                throw new InvalidDataException($"{where}: it aims no higher than world {world - 3}.");
            if (
                world > LastNewIdea
                && chapters.FirstOrDefault(chapter => !chapter.Idea.Parts.Any(part => Subtle.Contains(part.Name)))
                    is { } plain
            )
                throw new InvalidDataException(
                    $"{plain.Where}: a late chapter needs one of {string.Join(", ", Subtle)}."
                );
        }

        int last = 1;
        foreach (int world in firstAlone.Values.Where(world => world > 1).Order().Append(LastNewIdea + 1))
        {
            if (world - last > NewIdeaEvery || last == 1 && world != 2)
                throw new InvalidDataException(
                    $"World {Math.Min(world, LastNewIdea)}: no new idea since world {last}."
                );
            last = world;
        }
    }

    public IEnumerable<PuzzleOrder> Orders(Random random) =>
        Rise.Select(rise =>
        {
            float effort = WorldEffort * rise * (0.82f + 0.04f * Index);
            // Later levels are to be deeper, not merely longer.
            int mostCells = Math.Min(LevelRules.MostCells, (int)(5 + 0.55f * effort));
            return new PuzzleOrder(Grid, Idea, effort, Taste.Draw(random))
            {
                MostShare = MostShare,
                Mirrors = (1, MostMirrors),
                Cells = (3, mostCells),
                Depth = (1, MostDepth),
            };
        });

    /// <summary>An ornament's board is as wide as can be halved by a mirror.</summary>
    public BoardGrid OrnamentGrid =>
        (World + Index) % 4 == 0
            ? new(8, 8)
            : new(Grid.Rows + (Grid.Rows < 9 ? 1 + Index % 2 : 0), Grid.Columns <= 6 && Index % 3 != 2 ? 6 : 8);

    public StepSearch Steps(BoardGrid grid, Random random) =>
        new(
            grid,
            mostSteps: Math.Min(LevelRules.MostSteps, 4 + World / 8),
            mostMirrors: Math.Min(MostMirrors, 4),
            mostCells: Math.Min(LevelRules.MostCells, 16 + World),
            mostDepth: Math.Min(MostDepth, 4),
            leastEffort: (int)MathF.Ceiling(WorldEffort * (FinaleRise + 0f)),
            random
        );
}
