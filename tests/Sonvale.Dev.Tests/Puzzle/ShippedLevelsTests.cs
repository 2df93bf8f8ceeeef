using Sonvale.Dev.Levels;
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Tests.Puzzle;

public class ShippedLevelsTests
{
    private static readonly Dictionary<int, LevelBank> Worlds = Enumerable
        .Range(1, 24)
        .ToDictionary(world => world, world => LevelBank.OfWorld(ContentFiles.Shipped, world));

    [Fact]
    public void Every_puzzle_keeps_the_rules_and_is_no_other_puzzle_turned_or_flipped()
    {
        var banks = Worlds
            .Select(world => ($"World {world.Key}", world.Value))
            .Concat(FastBank.All.Select(bank => (bank.Name, LevelBank.OfFastMode(ContentFiles.Shipped, bank.Name))));
        Dictionary<string, string> seen = [];
        List<string> faults = [];
        foreach (var (name, bank) in banks)
        {
            foreach (var level in bank.Levels)
            {
                string where = $"{name}, level {level.ID}",
                    fingerprint = LevelRules.Fingerprint(level);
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
        var level = LevelBank.OfWorld(ContentFiles.Shipped, 1).Levels[0];
        level.MirrorPositions.Add(new(x, y));
        level.MirrorRotations.Add(false);
        level.MirrorSizes.Add(2);
        level.StepsMirrorCount = [2];
        Assert.Contains(LevelRules.Broken(level), broken => broken.Contains(rule));
    }

    [Fact]
    public void Chapters_rise_to_a_picture_and_worlds_ask_ever_more()
    {
        foreach (var (world, bank) in Worlds)
        {
            Assert.Equal(Enumerable.Range(1, 50), bank.Levels.Select(level => level.ID));
            foreach (var level in bank.Levels)
            {
                string where = $"World {world}, level {level.ID}";
                Assert.True(
                    level.IsPLevel == (level.ID % 5 == 0 && (world, level.ID) != (1, 5)),
                    $"{where}: only a chapter's last level has several steps"
                );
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
            Assert.True(
                world <= 3 || Effort(world) > Effort(world - 3),
                $"World {world} asks no more than world {world - 3}"
            );
        }
        Assert.True(Effort(24) >= 2.5 * Effort(2));

        (int World, int Level)[] named = [(6, 5), (8, 40), (12, 5), (19, 25), (24, 20)];
        Assert.All(named, place => Assert.True(IsFigure(Worlds[place.World].Levels[place.Level - 1])));

        static bool IsFigure(Level level) => level.Name!.StartsWith("Figure: ", StringComparison.Ordinal);
        static double Effort(int world) => LevelGenerator.MeanEffort(Worlds[world]);
    }

    [Fact]
    public void World_one_shows_nothing_before_the_level_that_teaches_it()
    {
        int FirstWith(Predicate<Level> shows) => Worlds[1].Levels.Find(shows)?.ID ?? 0;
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
        Assert.Equal(0, FirstWith(level => level.SolveAllSteps().Any(step => step.Cells.Count > 10)));
    }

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
        var levels = LevelBank.OfFastMode(ContentFiles.Shipped, name).Levels;
        Assert.True(levels.Count >= 60);
        Assert.All(
            levels,
            level =>
            {
                var solution = Assert.Single(level.SolveAllSteps());
                Assert.Equal(new(Rows: 8, Columns: 6), level.Grid);
                Assert.InRange(solution.Cells.Count, leastCells, mostCells);
                Assert.InRange(level.MirrorPositions.Count, mirrors ?? 1, mirrors ?? 3);
                Assert.True(name != "Hard" || solution.Effort > solution.Cells.Count, "it has no image of an image");
            }
        );
    }
}
