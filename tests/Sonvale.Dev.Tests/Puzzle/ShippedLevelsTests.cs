/*
 * Holds the shipped level banks, and the plan they are generated from, to the rules of the game's
 * design: valid and distinct puzzles, rising effort, ideas introduced in order, and finales that
 * grow in steps. The banks are loaded once and shared by the tests, which therefore only read
 * them; a test that alters a level loads a bank of its own. Measures and rules come from the level
 * tools, and small hand-made boards check those tools themselves. Sweeping tests mostly gather
 * their faults first, so that one run reports them together.
 */
using System.Globalization;
using Sonvale.Dev.Levels;
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Tests.Puzzle;

public class ShippedLevelsTests
{
    /// <summary>
    /// Shared by all tests of the class. Changing a level in here would spoil it for whichever test
    /// runs next.
    /// </summary>
    private static readonly Dictionary<int, LevelBank> Worlds = Enumerable
        .Range(1, 24)
        .ToDictionary(world => world, world => LevelBank.OfWorld(ContentFiles.Shipped, world));

    private static readonly Dictionary<string, LevelBank> FastBanks = FastBank.All.ToDictionary(
        bank => bank.Name,
        bank => LevelBank.OfFastMode(ContentFiles.Shipped, bank.Name)
    );

    /// <summary>
    /// The levels solved in a single step, in order of world and then of level. The text reads like
    /// "World 4, level 7", and a later test parses the world back out of it, so its form matters.
    /// </summary>
    private static IEnumerable<(string Where, Level Level)> OneStepLevels(int first, int last) =>
        from world in Enumerable.Range(first, last - first + 1)
        from level in Worlds[world].Levels
        where !level.IsPLevel
        select ($"World {world}, level {level.ID}", level);

    private static double Effort(int world) => LevelGenerator.MeanEffort(Worlds[world]);

    /// <summary>
    /// Reads the whole sequence before it fails, so the message lists every fault on a line of its
    /// own.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, string.Join('\n', all));
    }

    [Fact]
    public void Every_puzzle_keeps_the_rules_and_is_no_other_puzzle_shifted_turned_or_flipped()
    {
        var banks = Worlds
            .Select(world => ($"World {world.Key}", world.Value))
            .Concat(FastBanks.Select(bank => (bank.Key, bank.Value)));
        // Maps a fingerprint to the first place where it was met. The world banks come before the
        // fast banks, so a puzzle they share is reported against the fast bank.
        Dictionary<string, string> seen = [];
        List<string> faults = [];
        foreach (var (name, bank) in banks)
        {
            foreach (var level in bank.Levels)
            {
                string where = $"{name}, level {level.ID}",
                    fingerprint = LevelMeasures.Likeness(level);
                faults.AddRange(LevelRules.Broken(level).Select(rule => $"{where}: {rule}"));
                if (!seen.TryAdd(fingerprint, where))
                    faults.Add($"{where}: it repeats {seen[fingerprint]}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(16, 0, "not wholly on the board")]
    [InlineData(4, 0, "between cells")]
    [InlineData(0, 0, "overlap")]
    [InlineData(0, 0, "changes nothing")]
    public void The_rules_notice_a_bad_mirror(int x, int y, string rule)
    {
        // Loads a fresh bank because the level is altered below. Position, rotation and size lie
        // in parallel lists, so the added mirror needs an entry in each, and the step count then
        // covers both mirrors.
        var level = LevelBank.OfWorld(ContentFiles.Shipped, 1).Levels[0];
        level.MirrorPositions.Add(new(x, y));
        level.MirrorRotations.Add(false);
        level.MirrorSizes.Add(2);
        level.StepsMirrorCount = [2];
        // One bad mirror may break several rules at once, as the two cases at (0, 0) show, so the
        // expected one need only be among them.
        Assert.Contains(LevelRules.Broken(level), broken => broken.Contains(rule));
    }

    [Fact]
    public void Shifted_and_turned_copies_are_told_apart_from_other_puzzles()
    {
        var level = LevelBank.OfWorld(ContentFiles.Shipped, 1).Levels[1];
        // BoardX counts rows and BoardY columns. Neighbouring blocks lie two units apart, so a
        // move by (2, 2) shifts a block by one column and one row.
        Level Moved(Func<Vector2, Vector2> move, int rows, int columns) =>
            new()
            {
                BoardX = rows,
                BoardY = columns,
                BlockPositions = [.. level.BlockPositions.Select(move)],
                MirrorPositions = [.. level.Mirrors().Select(mirror => new Vector2(mirror.X, mirror.Y))],
                MirrorRotations = level.MirrorRotations,
                MirrorSizes = level.MirrorSizes,
                StepsMirrorCount = level.StepsMirrorCount,
            };
        // One block cell more on each side: the same puzzle, shifted by a block.
        var shifted = Moved(cell => cell + new Vector2(2, 2), level.BoardX + 2, level.BoardY + 2);
        // On that board, one block a row higher: another puzzle.
        var first = level.BlockPositions[0];
        // The move receives the position before the shift, which is why the cell can be compared
        // with the first block of the original level.
        var other = Moved(cell => cell + new Vector2(2, cell == first ? 4 : 2), level.BoardX + 2, level.BoardY + 2);
        Assert.Equal(LevelMeasures.Likeness(level), LevelMeasures.Likeness(shifted));
        Assert.NotEqual(LevelMeasures.Likeness(level), LevelMeasures.Likeness(other));
    }

    [Fact]
    public void Mirroring_the_givens_about_the_board_gives_no_answer_away()
    {
        // These levels have one step, so the first share is the only one.
        static double Share(Level level) => LevelMeasures.SymmetryShares(level)[0];
        AssertNone(
            OneStepLevels(3, 24)
                .Where(entry => Share(entry.Level) >= 1)
                .Select(entry => $"{entry.Where}: the board's own symmetry gives the whole answer")
        );
        AssertNone(
            OneStepLevels(5, 24)
                .Where(entry => Share(entry.Level) > 0.25)
                .Select(entry => $"{entry.Where}: the board's own symmetry gives {Share(entry.Level):0%} of the answer")
        );
        Assert.InRange(OneStepLevels(5, 24).Average(entry => Share(entry.Level)), 0, 0.25);
    }

    /// <summary>
    /// In the first case the answer is the middle block of the right column, and flipping the board
    /// lays the given block right on it: 1. With three columns the answer is the centre, which no
    /// turn or flip of the board reaches from the edge: 0. In the last case the answers are the top
    /// middle and the centre; a quarter turn reaches only the first: 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "..", "#.", ".." }, 1)]
    [InlineData(new[] { "...", "#..", "..." }, 0)]
    [InlineData(new[] { "#..", "#..", "..." }, 0.5)]
    public void The_symmetry_share_is_what_the_board_turned_or_flipped_lays_on_the_answer(string[] given, double share)
    {
        // An upright mirror right of the first column, the board's middle on two columns and not on three.
        var level = new Level
        {
            BoardX = given.Length,
            BoardY = given[0].Length,
            BlockPositions =
            [
                .. from row in Enumerable.Range(0, given.Length)
                from column in Enumerable.Range(0, given[0].Length)
                where given[row][column] == '#'
                select new Vector2(2 * column, 2 * (given.Length - 1 - row)),
            ],
            MirrorPositions = [new(0, 4)],
            MirrorRotations = [false],
            MirrorSizes = [3],
            StepsMirrorCount = [1],
        };
        Assert.Equal(share, Assert.Single(LevelMeasures.SymmetryShares(level)));
    }

    [Fact]
    public void Chapters_rise_to_a_picture_and_worlds_ask_ever_more()
    {
        foreach (var (world, bank) in Worlds)
        {
            // The IDs must run from 1 to 50 in order, because code below finds level n at index n
            // - 1.
            Assert.Equal(Enumerable.Range(1, 50), bank.Levels.Select(level => level.ID));
            foreach (var level in bank.Levels)
            {
                string where = $"World {world}, level {level.ID}";
                // Every fifth level has several steps and no other does, except that level 5 of
                // world 1 has a single one.
                Assert.True(
                    level.IsPLevel == (level.ID % 5 == 0 && (world, level.ID) != (1, 5)),
                    $"{where}: only a chapter's last level has several steps"
                );
                // Covers the second to fourth level of a chapter. For level 7 the index is 5,
                // which is level 6. The first level may be easier than the finale before it, and
                // the finale itself is not compared here.
                if (world > 1 && level.ID % 5 > 1)
                    Assert.True(
                        level.TotalDifficulty >= bank.Levels[level.ID - 2].TotalDifficulty,
                        $"{where}: it is easier than the level before"
                    );
                if (level.IsPLevel)
                    Assert.True(
                        level.SolveAllSteps().All(step => step.Cells.Count > 1),
                        $"{where}: a step has a single cell"
                    );
            }
            Assert.True(bank.Levels.Count(IsFigure) >= 3, $"World {world} has too few figures");
            // Compares with the world three earlier, so neighbours may dip a little. Worlds 2 to 4
            // are all measured against world 1, and world 5 against world 2.
            Assert.True(
                world == 1 || Effort(world) > Effort(Math.Max(1, world - 3)),
                $"World {world} asks no more than world {Math.Max(1, world - 3)}"
            );
        }
        Assert.True(Effort(24) >= 2.5 * Effort(2));

        (int World, int Level)[] named = [(6, 5), (8, 40), (12, 5), (19, 25), (24, 20)];
        // These finales must stay figures, whatever else is generated anew.
        Assert.All(named, place => Assert.True(IsFigure(Worlds[place.World].Levels[place.Level - 1])));
    }

    /// <summary>
    /// The prefix of the name is the only mark of a figure. The name must not be null here.
    /// </summary>
    private static bool IsFigure(Level level) => level.Name!.StartsWith("Figure: ", StringComparison.Ordinal);

    // World 1 is laid out by hand to teach the steps one at a time, and is held to none of this.
    [Fact]
    public void Finales_hold_more_than_the_world_asks_and_grow_in_steps_that_one_reflection_does_not_fill()
    {
        List<string> faults = [];
        foreach (int world in Enumerable.Range(2, 23))
        {
            foreach (var finale in Worlds[world].Levels.Where(level => level.IsPLevel))
            {
                string where = $"World {world}, level {finale.ID}";
                // Where a world's mean effort is 10, its finales must ask at least 12.
                if (finale.TotalDifficulty < 1.2 * Effort(world))
                    faults.Add($"{where}: it asks {finale.TotalDifficulty}, less than 1.2 times {Effort(world):0.0}");
                faults.AddRange(
                    LevelMeasures.FillIns(finale).Select(step => $"{where}: one reflection fills step {step}")
                );
                // Counts the separate pieces of the solved board. An ornament may have up to four,
                // while figures may fall into as many as their drawing needs.
                int pieces = LevelMeasures.CountPieces(LevelMeasures.Finished(finale));
                if (!IsFigure(finale) && pieces > 4)
                    faults.Add($"{where}: the ornament falls into {pieces} pieces");
            }
        }
        AssertNone(faults);
        var ornaments = Worlds
            .Where(world => world.Key > 1)
            .SelectMany(world => world.Value.Levels)
            .Where(level => level.IsPLevel && !IsFigure(level));
        // The limit of four is for a single ornament; the average keeps most of them in one or two
        // pieces.
        Assert.InRange(ornaments.Average(level => LevelMeasures.CountPieces(LevelMeasures.Finished(level))), 1, 2);
    }

    [Fact]
    public void Late_worlds_are_harder_by_their_ideas_not_by_the_largest_board()
    {
        var largest = new BoardGrid(Rows: 10, Columns: 8);
        // A world has 50 levels, 10 of them with several steps, which leaves 40. Thirteen large
        // boards pass, as 39 is not above 40, and fourteen fail with 42.
        AssertNone(
            Worlds
                .Where(world => world.Value.Levels.Count(level => !level.IsPLevel && level.Grid == largest) * 3 > 40)
                .Select(world => $"World {world.Key}: more than a third of its one-step boards are 10 x 8")
        );
        // An idea may combine several parts, and one subtle part among them is enough.
        AssertNone(
            OneStepLevels(20, 24)
                .Where(entry =>
                    !Idea.Named(entry.Level.Name!).Parts.Any(part => ChapterPlan.Subtle.Contains(part.Name))
                )
                .Select(entry => $"{entry.Where}: {entry.Level.Name} is none of the late ideas")
        );
    }

    [Fact]
    public void Each_chapter_shows_its_idea_and_new_ideas_come_alone_before_they_are_combined()
    {
        // Remembers the world in which each idea first stood alone. Those of the lesson count as
        // shown in world 1, which the loop below leaves out.
        var firstAlone = ChapterPlan.Lesson.ToDictionary(name => name, _ => 1);
        List<string> faults = [];
        // The worlds must come in rising order, since a combination is judged by what the loop has
        // met so far.
        foreach (var (where, level) in OneStepLevels(2, 24))
        {
            // Splitting "World 12, level 7" at spaces and commas puts "12" at index 1.
            int world = int.Parse(where.Split(' ', ',')[1], CultureInfo.InvariantCulture);
            var idea = Idea.Named(level.Name!);
            // Integer division finds the chapter's first level: for level 8, 7 / 5 * 5 is 5, the
            // index of level 6.
            string chapterName = Worlds[world].Levels[(level.ID - 1) / 5 * 5].Name!;
            if (chapterName != level.Name)
                faults.Add($"{where}: {level.Name} in a chapter of {chapterName}");
            if (!idea.IsSeenIn(Draft.Of(level)))
                faults.Add($"{where}: it does not show {level.Name}");
            // TryAdd keeps the earliest world. A part never met takes the current world as its
            // default and so fails the comparison, just like a part first shown alone in this same
            // world.
            if (idea.Parts.Count == 1)
                firstAlone.TryAdd(idea.Name, world);
            else if (idea.Parts.Any(part => firstAlone.GetValueOrDefault(part.Name, world) >= world))
                faults.Add($"{where}: {level.Name} combines an idea that no earlier world showed alone");
        }
        AssertNone(faults);

        // The worlds that bring a new idea, each counted once, without the lesson's world 1.
        var newIdeas = firstAlone.Values.Where(world => world > 1).Distinct().Order().ToList();
        Assert.Equal(2, newIdeas[0]);
        // A new idea must follow within three worlds: 2, 4, 7 would pass and 2, 6 would not.
        Assert.All(newIdeas.Zip(newIdeas.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 3));
        Assert.InRange(newIdeas[^1], 17, 24);
    }

    [Fact]
    public void A_chapter_idea_is_seen_only_where_its_trap_holds()
    {
        // Level 2 of world 1: three blocks beside one mirror, each with its image on the board.
        var plain = Draft.Of(Worlds[1].Levels[1]);
        Assert.True(Idea.Named("Single").IsSeenIn(plain));
        Assert.False(Idea.Named("Edge").IsSeenIn(plain));
        Assert.False(Idea.Named("Reach").IsSeenIn(plain));
        Assert.False(Idea.Named("Corner").IsSeenIn(plain));
        // A combined idea is seen only if its parts are, so the missing edge is enough to refuse
        // it.
        Assert.False(Idea.Named("Single + Edge").IsSeenIn(plain));
    }

    [Theory]
    [InlineData("World 4, chapter 3", "Reach+Corner", "no earlier world has shown alone")]
    [InlineData("World 22, chapter 1", "Corner", "a late chapter needs one of")]
    [InlineData("World 9, chapter 1", "Kite", "There is no idea called")]
    public void The_generator_refuses_a_plan_that_breaks_a_rule(string chapter, string idea, string rule)
    {
        var plans = ChapterPlan.ReadAll(Path.Combine(LevelGenerator.InputFolder, "plan.txt")).ToList();
        // The idea is looked up inside the delegate because an unknown name such as Kite already
        // throws there, before the plan is checked. ThrowsAny also accepts exceptions derived from
        // the one named.
        var fault = Assert.ThrowsAny<InvalidDataException>(() =>
        {
            // The space after the chapter keeps "World 9, chapter 1" from matching chapter 10.
            int index = plans.FindIndex(plan => plan.Where.StartsWith(chapter + " ", StringComparison.Ordinal));
            plans[index] = plans[index] with { Idea = Idea.Named(idea) };
            ChapterPlan.Check(plans);
        });
        Assert.Contains(rule, fault.Message);
        // The message about an unknown idea comes from the lookup, which knows no chapter, so only
        // the other cases must begin with theirs.
        Assert.True(idea == "Kite" || fault.Message.StartsWith(chapter, StringComparison.Ordinal), fault.Message);
    }

    [Theory]
    [InlineData(18, 0, "more than a third of its chapters stand on the largest board")]
    [InlineData(5, 7, "it aims no higher than world 2")]
    public void The_generator_refuses_a_plan_whose_worlds_do_not_rise(int world, int effort, string rule)
    {
        var plans = ChapterPlan.ReadAll(Path.Combine(LevelGenerator.InputFolder, "plan.txt")).ToList();
        // Changes all chapters of the world alike. An effort of 0 is a signal to set the largest
        // board; any other value becomes the world's effort and leaves the boards as they are.
        for (int index = 0; index < plans.Count; index++)
        {
            if (plans[index].World == world)
                plans[index] =
                    effort == 0
                        ? plans[index] with
                        {
                            Grid = new(Rows: 10, Columns: 8),
                        }
                        : plans[index] with
                        {
                            WorldEffort = effort,
                        };
        }
        var fault = Assert.Throws<InvalidDataException>(() => ChapterPlan.Check(plans));
        // The whole message is compared, so the plan may break no other rule that is reported
        // first. World 5 is measured against world 2, three worlds back, as the shipped banks are.
        Assert.Equal($"World {world}: {rule}.", fault.Message);
    }

    [Fact]
    public void A_figure_that_no_mirror_keeps_whole_is_refused_and_a_solid_one_is_built_in_steps()
    {
        var grid = new BoardGrid(Rows: 4, Columns: 4);
        // The drawing is read from the top and cells count from the bottom, two units a block: a Y
        // of 0 picks the last string and a Y of 6 the first of four.
        Pattern Drawn(params string[] rows) =>
            Pattern.Of(grid.BlockCells().Where(cell => rows[^(cell.Y / 2 + 1)][cell.X / 2] == '#'));
        // Each call makes a new search with the same seed, so the results repeat and the failed
        // run leaves nothing behind for the next.
        StepSearch Search() => new(grid, 4, 3, 12, 3, leastEffort: 10, new Random(1));

        // Neither an upright nor a level mirror can lay one of two opposite corners on the other,
        // so there is no way to build this figure.
        Assert.Null(Search().Run(Drawn("#...", "....", "....", "...#"), breadth: 20));
        var square = Drawn("####", "####", "####", "####");
        var built = Search().Run(square, breadth: 20);
        Assert.NotNull(built);
        var level = built.ToLevel(1, "Figure: square");
        Assert.Empty(LevelRules.Broken(level));
        Assert.Empty(LevelMeasures.FillIns(level));
        Assert.InRange(level.StepsMirrorCount.Count, 2, 4);
        Assert.True(level.TotalDifficulty >= 10);
        // Solving the built level must fill the square exactly, without a block missing or beyond
        // it.
        Assert.Equal(square, Pattern.Of(LevelMeasures.Finished(level)));
    }

    [Fact]
    public void World_one_shows_nothing_before_the_level_that_teaches_it()
    {
        // Gives the ID of the first level that fits, or 0 if there is none. The expected numbers
        // are therefore exact: a feature that comes too early fails the test just as one that
        // comes late.
        static int FirstWith(Predicate<Level> shows) => Worlds[1].Levels.Find(shows)?.ID ?? 0;
        // Looks at all block cells of the board in every solved step, and is true as soon as one
        // cell fits.
        static bool AnyStep(Level level, Func<Solution, Cell, bool> holds) =>
            level.SolveAllSteps().Any(step => level.Grid.BlockCells().Any(cell => holds(step, cell)));

        Assert.Equal(2, FirstWith(level => level.BlockPositions.Count > 1));
        Assert.Equal(6, FirstWith(level => level.MirrorRotations.Contains(true)));
        Assert.Equal(10, FirstWith(level => level.IsPLevel));
        Assert.Equal(17, FirstWith(level => level.BlockPositions.Count > 5));
        Assert.Equal(21, FirstWith(level => level.MirrorPositions.Any(centre => centre != level.Grid.Middle)));
        Assert.Equal(26, FirstWith(level => level.StepsMirrorCount.Max() > 1));
        Assert.Equal(31, FirstWith(level => AnyStep(level, (step, cell) => step.CorrectImages(cell).Count() > 1)));
        Assert.Equal(41, FirstWith(level => AnyStep(level, (step, cell) => step.Depth(cell) > 1)));
        // The 0 means that no level of world 1 may have a step with more than 10 cells to find.
        Assert.Equal(0, FirstWith(level => level.SolveAllSteps().Any(step => step.Cells.Count > 10)));
    }

    /// <summary>
    /// Where the number of mirrors is null, one to three are allowed; otherwise it must be met
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("Order_2_3_1Mirror", 2, 3, 1)]
    [InlineData("Order_4_5_1Mirror", 4, 5, 1)]
    [InlineData("Order_3_2Mirror", 3, 3, 2)]
    [InlineData("Order_4_2Mirror", 4, 4, 2)]
    [InlineData("Order_5", 5, 5, null)]
    [InlineData("Order_6", 6, 6, null)]
    [InlineData("Order_7", 7, 7, null)]
    [InlineData("Hard", 8, 12, null)]
    [InlineData("Bonus_ez", 6, 8, null)]
    [InlineData("Bonus", 10, 16, null)]
    public void A_fast_bank_holds_what_its_name_promises(string name, int leastCells, int mostCells, int? mirrors)
    {
        var levels = FastBanks[name].Levels;
        Assert.True(levels.Count >= 60);
        Assert.All(
            levels,
            level =>
            {
                // Fast levels are solved in one step, so a second one fails here before anything
                // is measured.
                var solution = Assert.Single(level.SolveAllSteps());
                Assert.Equal(new(Rows: 8, Columns: 6), level.Grid);
                Assert.InRange(solution.Cells.Count, leastCells, mostCells);
                Assert.InRange(level.MirrorPositions.Count, mirrors ?? 1, mirrors ?? 3);
                // Only the hard bank is held to this: a level with 8 cells to find needs an effort
                // above 8.
                Assert.True(name != "Hard" || solution.Effort > solution.Cells.Count, "it has no image of an image");
            }
        );
        // Different puzzles may end in the same shape, so at least 40 distinct finished shapes are
        // asked of a bank of 60 or more.
        Assert.True(
            levels.Select(level => LevelMeasures.Shape(LevelMeasures.Finished(level))).Distinct().Count() >= 40
        );
    }
}
