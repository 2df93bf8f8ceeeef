using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>
/// Writes every bank from the hand-made input. Each search has a seed of its own and only the final choice is made in
/// order, so the files are the same however the work is shared out.
/// </summary>
public sealed class LevelGenerator(string inputFolder)
{
    private const int FigureBreadth = 100;
    private const int OrnamentBreadth = 6;
    private const int OrnamentsTried = 10;

    private readonly HashSet<string> puzzles = [];
    private readonly HashSet<string> pictures = [];

    public static int Run()
    {
        string root = FindRepository();
        try
        {
            foreach (
                var (path, bank) in new LevelGenerator(Path.Combine(root, "tools", "Sonvale.Dev", "Levels", "Input"))
                    .Generate()
                    .ToList()
            )
            {
                string file = Path.Combine(root, "content", path);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, bank.ToJson());
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{Path.GetFileNameWithoutExtension(path), -20}mean effort {MeanEffort(bank), 5:0.0}"
                    )
                );
            }
            return 0;
        }
        catch (InvalidDataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>Of a bank's one-step levels.</summary>
    public static double MeanEffort(LevelBank bank) =>
        bank.Levels.Where(level => !level.IsPLevel).Average(level => level.TotalDifficulty);

    private IEnumerable<(string Path, LevelBank Bank)> Generate()
    {
        yield return (
            LevelBank.WorldPath(1),
            new() { Levels = [.. LessonWorld.Read(Path.Combine(inputFolder, "lesson.txt")).Select(KeepLesson)] }
        );

        var figures = Drawing
            .ReadAll(Path.Combine(inputFolder, "figures.txt"))
            .ToDictionary(drawing => drawing.Caption.Fields('|')[0]);
        var chapters = ChapterPlan.ReadAll(Path.Combine(inputFolder, "plan.txt")).ToList().AsParallel().AsOrdered();
        var searched = chapters
            .Select(plan =>
                (Plan: plan, Slots: Search(plan, figures.GetValueOrDefault($"{plan.World}-{plan.LastLevel}")))
            )
            .ToList();
        foreach (var world in searched.GroupBy(chapter => chapter.Plan.World))
            yield return (
                LevelBank.WorldPath(world.Key),
                new() { Levels = [.. world.SelectMany(chapter => ChooseChapter(chapter.Plan, chapter.Slots))] }
            );

        foreach (var (number, bank) in FastBank.All.Index())
        {
            var slots = ParallelEnumerable
                .Range(0, FastBank.Size)
                .AsOrdered()
                .Select(index =>
                {
                    var random = new Random(Seed(100 + number, index));
                    return Search(bank.Order(index, random), random);
                });
            yield return (
                LevelBank.FastModePath(bank.Name),
                new() { Levels = [.. slots.ToList().Select((slot, index) => Choose(slot, bank.Name, index + 1))] }
            );
        }
    }

    private static Slot Search(PuzzleOrder order, Random random) =>
        new(order.Idea.Name, new PuzzleSearch(order, random).Run(), IsPictureUnique: order.IsBalanced);

    private static Slot[] Search(ChapterPlan plan, Drawing? figure)
    {
        var random = new Random(Seed(plan.World, plan.Index));
        Slot[] puzzles = [.. plan.Orders(random).Select(order => Search(order, random))];
        if (figure is not null)
        {
            var draft = plan.Steps(figure.Grid, random).Run(figure.Blocks, FigureBreadth);
            return
            [
                .. puzzles,
                new("Figure: " + figure.Caption.Fields('|')[1], draft is null ? [] : [draft], IsPictureUnique: false),
            ];
        }

        var steps = plan.Steps(plan.OrnamentGrid, random);
        var ornaments = Ornaments
            .Draw(plan.OrnamentGrid, random)
            .Select(picture => steps.Run(picture, OrnamentBreadth))
            .OfType<Draft>()
            .Take(OrnamentsTried);
        return [.. puzzles, new("Ornament", [.. ornaments.OrderByDescending(StepSearch.Score)], IsPictureUnique: true)];
    }

    private List<Level> ChooseChapter(ChapterPlan plan, Slot[] slots)
    {
        var chosen = slots
            .Select((slot, index) => Choose(slot, $"World {plan.World}", plan.FirstLevel + index))
            .ToList();
        List<Level> levels = [.. chosen[..^1].OrderBy(level => level.TotalDifficulty), chosen[^1]];
        foreach (var (index, level) in levels.Index())
            level.ID = plan.FirstLevel + index;
        return levels;
    }

    private Level Choose(Slot slot, string bank, int id)
    {
        foreach (var draft in slot.Drafts)
        {
            var level = draft.ToLevel(id, slot.Name);
            if (
                !LevelRules.Broken(level).Any()
                && (!slot.IsPictureUnique || pictures.Add(LevelRules.Fingerprint(draft.Grid, draft.Solved)))
                && puzzles.Add(LevelRules.Fingerprint(level))
            )
                return level;
        }
        throw new InvalidDataException(
            $"{bank}, level {id} ({slot.Name}): none of {slot.Drafts.Count} candidates is new and keeps the rules."
        );
    }

    private Level KeepLesson(Level level)
    {
        string? fault = puzzles.Add(LevelRules.Fingerprint(level))
            ? LevelRules.Broken(level).FirstOrDefault()
            : "it repeats an earlier level";
        return fault is null ? level : throw new InvalidDataException($"World 1, level {level.ID}: {fault}.");
    }

    // Neighbouring seeds give related sequences, so they are spread first.
    private static int Seed(int bank, int index) => (int)(unchecked((uint)(bank * 1000 + index) * 2654435761u) >> 1);

    private static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sonvale.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tool does not lie inside the repository.");
    }

    /// <summary>The candidates for one level, best first.</summary>
    private sealed record Slot(string Name, List<Draft> Drafts, bool IsPictureUnique);
}
