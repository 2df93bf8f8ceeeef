/*
 * Makes the level banks in one pass and writes them as JSON below the content folder. Generate
 * yields world 1 from the lessons, then the planned worlds, then the fast banks. The static Search
 * methods run in parallel, touch no instance fields and only return slots of candidates. Choose
 * then goes through the slots one after another and takes the first candidate that is new against
 * the shared sets, so an earlier bank has first claim on a puzzle. Slots that cannot be filled are
 * collected and thrown as one exception at the end.
 */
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
    private const int MostAlike = 2;

    /// <summary>
    /// Holds the likeness of each puzzle taken so far, across the banks, so a fast bank cannot
    /// repeat a lesson.
    /// </summary>
    private readonly HashSet<string> puzzles = [];
    private readonly HashSet<string> pictures = [];
    private readonly Dictionary<string, int> lesson = [];

    // Every level that could not be made, so that one run names them all.
    private readonly List<string> refusals = [];

    /// <summary>The hand-made input in the repository.</summary>
    public static string InputFolder => Path.Combine(FindRepository(), "tools", "Sonvale.Dev", "Levels", "Input");

    public static int Run()
    {
        string root = FindRepository();
        try
        {
            // ToList runs the whole generation before the first file is written, so a refusal
            // thrown at its end leaves the old files untouched.
            foreach (var (path, bank) in new LevelGenerator(InputFolder).Generate().ToList())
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
        catch (Exception fault) when (Refusal(fault) is { } message)
        {
            Console.Error.WriteLine(message);
            return 1;
        }
    }

    /// <summary>What the input cannot give, in words, also where searches that ran side by side failed.</summary>
    public static string? Refusal(Exception fault) =>
        fault switch
        {
            InvalidDataException => fault.Message,
            AggregateException all when all.Flatten().InnerExceptions.All(inner => inner is InvalidDataException) =>
                string.Join(
                    '\n',
                    all.Flatten().InnerExceptions.Select(inner => inner.Message).Order(StringComparer.Ordinal)
                ),
            _ => null,
        };

    /// <summary>Of a bank's one-step levels.</summary>
    public static double MeanEffort(LevelBank bank) =>
        bank.Levels.Where(level => !level.IsPLevel).Average(level => level.TotalDifficulty);

    private IEnumerable<(string Path, LevelBank Bank)> Generate()
    {
        yield return (
            LevelBank.WorldPath(1),
            new() { Levels = [.. LessonWorld.Read(Path.Combine(inputFolder, "lesson.txt")).Select(KeepLesson)] }
        );

        // A figure is matched to a chapter by its first caption field, world and last level joined
        // by a hyphen, as in 3-20. A chapter without a figure gets null here and an ornament as
        // its finale.
        var figures = Drawing
            .ReadAll(Path.Combine(inputFolder, "figures.txt"))
            .ToDictionary(drawing => drawing.Caption.Fields('|')[0]);
        var plans = ChapterPlan.ReadAll(Path.Combine(inputFolder, "plan.txt")).ToList();
        ChapterPlan.Check(plans);
        // AsOrdered keeps the order of the plans whichever search ends first, and ToList finishes
        // the searches before any choice is made.
        var searched = plans
            .AsParallel()
            .AsOrdered()
            .Select(plan =>
                (Plan: plan, Slots: Search(plan, figures.GetValueOrDefault($"{plan.World}-{plan.LastLevel}")))
            )
            .ToList();
        foreach (var world in searched.GroupBy(chapter => chapter.Plan.World))
        {
            var bank = new LevelBank
            {
                Levels = [.. world.SelectMany(chapter => ChooseChapter(chapter.Plan, chapter.Slots))],
            };
            // After a refusal a bank may hold fallback levels, whose effort would distort the
            // mean, so finales are judged only while there are none.
            if (refusals.Count == 0)
                CheckFinales(world.Key, bank);
            yield return (LevelBank.WorldPath(world.Key), bank);
        }

        foreach (var (number, bank) in FastBank.All.Index())
        {
            var slots = ParallelEnumerable
                .Range(0, FastBank.Size)
                .AsOrdered()
                .Select(index =>
                {
                    // Adding 100 keeps these numbers apart from those of worlds below 100, as long
                    // as indexes stay below 1000. The order and its search draw from one sequence,
                    // so a further draw in the first changes the second.
                    var random = new Random(Seed(100 + number, index));
                    return Search(bank.Order(index, random), random);
                });
            Dictionary<string, int> shapes = [];
            yield return (
                LevelBank.FastModePath(bank.Name),
                new()
                {
                    Levels = [.. slots.ToList().Select((slot, index) => Choose(slot, bank.Name, index + 1, shapes))],
                }
            );
        }
        if (refusals.Count > 0)
            throw new InvalidDataException(string.Join('\n', refusals));
    }

    private static Slot Search(PuzzleOrder order, Random random) =>
        new(order.Idea.Name, new PuzzleSearch(order, random).Run(), IsPictureUnique: order.IsBalanced);

    private static Slot[] Search(ChapterPlan plan, Drawing? figure)
    {
        // One random sequence serves the chapter's puzzles and then its finale, so a further draw
        // in an early search changes the later ones of this chapter, but no other chapter.
        var random = new Random(Seed(plan.World, plan.Index));
        Slot[] puzzles = [.. plan.Orders(random).Select(order => Search(order, random))];
        if (figure is not null)
        {
            var search = plan.Steps(figure.Grid, random);
            // A figure has this one run. The exception leaves the parallel query inside an
            // AggregateException, which Refusal unpacks again.
            var draft =
                search.Run(figure.Blocks, FigureBreadth)
                ?? throw new InvalidDataException(
                    $"{plan.Where}: the figure {figure.Caption.Fields('|')[1]} cannot be built backwards in "
                        + $"steps that each hold an image of an image and together ask at least {search.LeastEffort}."
                );
            return [.. puzzles, new("Figure: " + figure.Caption.Fields('|')[1], [draft], IsPictureUnique: false)];
        }

        var steps = plan.Steps(plan.OrnamentGrid, random);
        // Pictures that cannot be built give null, which OfType drops, so Take counts only drafts
        // that worked. They are then sorted by score because Choose takes the first that passes.
        var ornaments = Ornaments
            .Draw(plan.OrnamentGrid, random)
            .Select(picture => steps.Run(picture, OrnamentBreadth))
            .OfType<Draft>()
            .Take(OrnamentsTried);
        return [.. puzzles, new("Ornament", [.. ornaments.OrderByDescending(StepSearch.Score)], IsPictureUnique: true)];
    }

    /// <summary>
    /// Choose gets a passing number from the slot's place, and a refusal names that one; the
    /// lasting ID is known only after sorting.
    /// </summary>
    private List<Level> ChooseChapter(ChapterPlan plan, Slot[] slots)
    {
        var chosen = slots.Select((slot, index) => Choose(slot, plan.Where, plan.FirstLevel + index)).ToList();
        // The last slot is the finale and stays last however easy it is: efforts 7, 4, 9 and a
        // finale of 8 become 4, 7, 9, 8.
        List<Level> levels = [.. chosen[..^1].OrderBy(level => level.TotalDifficulty), chosen[^1]];
        foreach (var (index, level) in levels.Index())
            level.ID = plan.FirstLevel + index;
        return levels;
    }

    /// <summary>The best candidate that keeps the rules and is new; in a fast bank, no shape comes more than twice.</summary>
    private Level Choose(Slot slot, string where, int id, Dictionary<string, int>? shapes = null)
    {
        Dictionary<string, int> faults = [];
        // A shape not yet in the bank comes before a better puzzle of a shape that is.
        IEnumerable<Draft> drafts = shapes is null
            ? slot.Drafts
            : slot.Drafts.OrderBy(draft => shapes.GetValueOrDefault(LevelMeasures.Shape(draft.Solved.Cells())));
        // OrderBy is stable, so candidates whose shapes have come up equally often keep their
        // order, best first.
        foreach (var draft in drafts)
        {
            var level = draft.ToLevel(id, slot.Name);
            string shape = LevelMeasures.Shape(draft.Solved.Cells());
            // The chain stops at the first fault, so a candidate adds to one tally only. Without
            // shapes the comparison with null is false, and the shape rule falls away.
            string? fault =
                LevelRules.Broken(level).FirstOrDefault()
                ?? (shapes?.GetValueOrDefault(shape) >= MostAlike ? "its shape is already there twice" : null)
                ?? (
                    slot.IsPictureUnique && pictures.Contains(LevelRules.Fingerprint(draft.Grid, draft.Solved))
                        ? "its picture is already used"
                        : null
                )
                ?? (
                    puzzles.Contains(LevelMeasures.Likeness(level))
                        ? "it repeats another puzzle, shifted or turned"
                        : null
                );
            if (fault is null)
            {
                // Only a chosen puzzle is entered; a rejected candidate stays open to later slots.
                puzzles.Add(LevelMeasures.Likeness(level));
                if (slot.IsPictureUnique)
                    pictures.Add(LevelRules.Fingerprint(draft.Grid, draft.Solved));
                shapes?[shape] = shapes.GetValueOrDefault(shape) + 1;
                return level;
            }
            faults[fault] = faults.GetValueOrDefault(fault) + 1;
        }
        string most = faults.Count == 0 ? "none was found" : faults.MaxBy(fault => fault.Value).Key;
        refusals.Add(
            $"{where}, level {id} ({slot.Name}): none of {slot.Drafts.Count} candidates is new and keeps the rules; "
                + $"most often {most}."
        );
        // The chapter keeps its number of levels, so the slots after this one can still be tried
        // and reported. The recorded refusal makes Generate throw before Run writes anything.
        return slot.Drafts.FirstOrDefault()?.ToLevel(id, slot.Name) ?? new Level { ID = id, Name = slot.Name };
    }

    /// <summary>
    /// There is no second candidate for a lesson, so the first bad one ends the run.
    /// </summary>
    private Level KeepLesson(Level level)
    {
        string? fault = puzzles.Add(LevelMeasures.Likeness(level))
            ? LevelRules.Broken(level).FirstOrDefault()
            : "it repeats an earlier level, shifted or turned";
        // TryAdd keeps the first ID of a likeness. If level 7 repeats level 3, the message names
        // 3; a level that breaks another rule finds its own ID and names none.
        lesson.TryAdd(LevelMeasures.Likeness(level), level.ID);
        return fault is null
            ? level
            : throw new InvalidDataException(
                $"World 1, level {level.ID}: {fault}"
                    + (
                        lesson.GetValueOrDefault(LevelMeasures.Likeness(level)) is > 0 and var first
                        && first != level.ID
                            ? $" (level {first})."
                            : "."
                    )
            );
    }

    // Each finale holds more than the world's one-step levels do on average.
    private static void CheckFinales(int world, LevelBank bank)
    {
        double least = ChapterPlan.FinaleRise * MeanEffort(bank);
        foreach (var finale in bank.Levels.Where(level => level.IsPLevel))
        {
            if (finale.TotalDifficulty < least)
                throw new InvalidDataException(
                    $"World {world}, chapter {finale.ID / ChapterPlan.Levels} ({finale.Name}): the finale asks "
                        + $"{finale.TotalDifficulty}, less than {ChapterPlan.FinaleRise} times the world's mean."
                );
        }
    }

    // Neighbouring seeds give related sequences, so they are spread first.
    private static int Seed(int bank, int index) => (int)(unchecked((uint)(bank * 1000 + index) * 2654435761u) >> 1);

    /// <summary>
    /// Climbs from the folder of the running program until one holds the solution file. The
    /// exception is no refusal, so Run lets it through.
    /// </summary>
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
