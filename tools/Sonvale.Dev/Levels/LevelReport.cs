/*
 * Loads the shipped banks and prints their measures: a line for each world, then the symmetry
 * shares from world 5 on, then the number of shapes in each fast bank. LevelMeasures works the
 * numbers out from the stored levels. Nothing is judged here, so the result is 0 however poor the
 * numbers are.
 */
using System.Globalization;
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;
using Sonvale.State;

namespace Sonvale.Dev.Levels;

/// <summary>Prints what the banks that are shipped measure, world by world and as a whole.</summary>
public static class LevelReport
{
    public static int Run()
    {
        var worlds = Enumerable
            .Range(1, Progress.WorldCount)
            .Select(world => LevelBank.OfWorld(ContentFiles.Shipped, world))
            .ToList();
        var culture = CultureInfo.InvariantCulture;
        foreach (var (index, bank) in worlds.Index())
        {
            // Each world needs levels of both kinds, since Average and Min throw on an empty list.
            var oneStep = bank.Levels.Where(level => !level.IsPLevel).ToList();
            double mean = LevelGenerator.MeanEffort(bank);
            // The ornament column goes by the names that LevelGenerator gives: finales whose name
            // begins with Figure are left out, and the finished boards of the rest are counted in
            // pieces.
            var finales = bank.Levels.Where(level => level.IsPLevel).ToList();
            Console.WriteLine(
                string.Format(
                    culture,
                    "world {0,2}: effort {1,5:0.0}  largest boards {2,2}/{3}  symmetry {4,4:0%}  whole {5}  "
                        + "finales from {6:0.00}x  with a fill-in {7}  fill-in steps {8}/{9}  ornament pieces {10}",
                    index + 1,
                    mean,
                    oneStep.Count(level => level.Grid == new BoardGrid(LevelRules.MostRows, LevelRules.MostColumns)),
                    oneStep.Count,
                    oneStep.Average(level => LevelMeasures.SymmetryShares(level)[0]),
                    oneStep.Count(level => LevelMeasures.SymmetryShares(level)[0] >= 1),
                    finales.Min(level => level.TotalDifficulty) / mean,
                    finales.Count(level => LevelMeasures.FillIns(level).Any()),
                    finales.Sum(level => LevelMeasures.FillIns(level).Count()),
                    finales.Sum(level => level.StepsMirrorCount.Count),
                    string.Join(
                        ',',
                        finales
                            .Where(level => !level.Name!.StartsWith("Figure", StringComparison.Ordinal))
                            .Select(level => LevelMeasures.CountPieces(LevelMeasures.Finished(level)))
                    )
                )
            );
        }

        // Index 4 is world 5, so the slice leaves out the first four worlds. A one-step level has
        // a single share, hence the index 0.
        var late = worlds[4..].SelectMany(bank => bank.Levels).Where(level => !level.IsPLevel);
        Console.WriteLine(
            string.Format(
                culture,
                "symmetry share, worlds 5-24: {0:0.0%} of one-step answers",
                late.Average(level => LevelMeasures.SymmetryShares(level)[0])
            )
        );
        // Steps weigh the same here, so a finale of three steps counts three times; the whole
        // share printed with it weighs each level once.
        var lateSteps = worlds[4..].SelectMany(bank => bank.Levels).SelectMany(LevelMeasures.SymmetryShares).ToList();
        Console.WriteLine(
            string.Format(
                culture,
                "symmetry share, worlds 5-24: {0:0.0%} of every step's answer, {1} steps given whole; "
                    + "{2:0.0%} of every level's whole answer",
                lateSteps.Average(),
                lateSteps.Count(share => share >= 1),
                worlds[4..].SelectMany(bank => bank.Levels).Average(LevelMeasures.WholeShare)
            )
        );
        foreach (var bank in FastBank.All)
        {
            // Shapes that repeat lower the second number: 50 puzzles of which two are alike give
            // 49 shapes.
            var levels = LevelBank.OfFastMode(ContentFiles.Shipped, bank.Name).Levels;
            Console.WriteLine(
                string.Format(
                    culture,
                    "{0,-18} {1} puzzles, {2} shapes",
                    bank.Name,
                    levels.Count,
                    levels.Select(level => LevelMeasures.Shape(LevelMeasures.Finished(level))).Distinct().Count()
                )
            );
        }
        return 0;
    }
}
