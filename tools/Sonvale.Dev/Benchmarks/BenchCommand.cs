/*
 * Measures the game against a bare window and prints a table of ratios, each with a limit. Without
 * a window mode in its arguments, the process acts as the parent: it starts one child process
 * after another, gathers what they print and writes the rows. With one, it is such a child,
 * showing a single window whose figures go to standard output as "name figure" lines. Launches are
 * timed differently, by waiting for a line on standard error. The tour must precede the large
 * board, since it picks the world shown there.
 */
using System.Diagnostics;
using System.Globalization;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Sound;

namespace Sonvale.Dev.Benchmarks;

/// <summary>
/// Prints how fast the game is, each figure beside that of a bare window of the same run. The windows are processes of
/// their own, so that starting times and memory are their own too.
/// </summary>
public static class BenchCommand
{
    public const string Bare = "bare";
    public const string Tour = "tour";
    public const string Board = "board";
    public const string Rectangle = "rectangle";

    private const int Launches = 7;

    public static int Run(string[] arguments)
    {
        // Parent and children all pass here, so a figure printed as "1.25" is parsed as 1.25
        // whatever the system's language; a decimal comma would be misread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        switch (arguments)
        {
            // The patterns match on length too: three words mean no rectangle, and a wrong number
            // of words falls through to the full report.
            case [Bare, var width, var height]:
                WindowBenchmark.ShowBareWindow(new(int.Parse(width), int.Parse(height)));
                break;
            case [Bare, var width, var height, Rectangle]:
                WindowBenchmark.ShowBareWindow(new(int.Parse(width), int.Parse(height)), withRectangle: true);
                break;
            case [Board, var width, var height, var world]:
                WindowBenchmark.ShowBoard(new(int.Parse(width), int.Parse(height)), int.Parse(world));
                break;
            case [Tour]:
                WindowBenchmark.TourTheGame();
                break;
            case ["--game", var folder]:
                Report(folder);
                break;
            default:
                Report(AppContext.BaseDirectory);
                break;
        }
        // Zero even when rows say "missed": the limits are only printed.
        return 0;
    }

    /// <param name="gameFolder">Where the game is, as published for players.</param>
    private static void Report(string gameFolder)
    {
        var (bareLaunch, gameLaunch) = TimeLaunches(gameFolder);
        var bare = Figures([Bare, .. Size(WindowBenchmark.SmallWindow)]);
        var bareDrawing = Figures([Bare, .. Size(WindowBenchmark.SmallWindow), Rectangle]);
        var game = Figures([Tour]);
        // The tour prints a whole number, so 7 read back as a double is written "7" again, which
        // the child's int.Parse accepts.
        string world = $"{game["world"]}";
        var bareLarge = Figures([Bare, .. Size(Runtime.StandardScreen)]);
        var gameLarge = Figures([Board, .. Size(Runtime.StandardScreen), world]);
        double block = 1000.0 * AudioMixer.BlockFrames / AudioMixer.SampleRate;
        Console.WriteLine($"{"", -60}{"figure", 9}{"beside", 9}{"ratio", 8}{"at most", 9}");
        Row("later launch to the home screen (ms)", gameLaunch, bareLaunch, 2);
        Row($"CPU a frame, heaviest world ({world}), full board (ms)", game["world-cpu"], bare["cpu"], 7);
        Row("the same at 1080 x 1920 (ms)", gameLarge["cpu"], bareLarge["cpu"], 7);
        Row($"median frame, world {world}, full board (ms)", game["world-frame"], bare["frame"], 12);
        Row("median frame, fast mode in combo 2 (ms)", game["fast-frame"], bare["frame"], 12);
        Row("99th percentile over taps, wins, level changes (ms)", game["play-99"], game["play-median"], 2);
        // Held against one step's length with a limit of 1: the longest frame has to fit in a
        // single step.
        Row(
            $"longest frame on first showing a world ({game["change-world-1"]}) (ms)",
            game["change-longest-1"],
            FrameTime.StepLength * 1000,
            1
        );
        Row(
            $"longest frame on showing it again later ({game["change-world-2"]}) (ms)",
            game["change-longest-2"],
            FrameTime.StepLength * 1000,
            1
        );
        Row("resident memory after a tour (MB)", game["resident-1"], bare["resident"], 1.6);
        Console.WriteLine(
            $"  beside a bare window that also fills a rectangle a frame: {bareDrawing["resident"]:0.00} MB, "
                + $"a ratio of {game["resident-1"] / bareDrawing["resident"]:0.00}"
        );
        // The second tour is compared with the first, so growth shows: 500 MB may become 510, not
        // more.
        Row("resident memory after a second tour (MB)", game["resident-2"], game["resident-1"], 1.02);
        Row("managed heap after a second tour (MB)", game["heap-2"], game["heap-1"], 1.02);
        Row("live scene objects after a second tour", game["objects-2"], game["objects-1"], 1.02);
        // The limit is zero, which no ratio can express, so this row bypasses Row and any positive
        // figure misses.
        Console.WriteLine(
            $"{"most managed bytes allocated a frame in steady play", -60}{game["allocated"], 9:0.##}{"", 26}{0, 9}"
                + (game["allocated"] > 0 ? "  missed" : "")
        );
        Row("longest gap in the sound card's feed, in blocks (ms)", game["audio-gap"], block, 1.5);
        double mixer = MixerBenchmark.RealTimeFactor();
        Console.WriteLine(
            $"The mixer at its busiest: {mixer:0} times faster than real time (at least 30){(mixer < 30 ? "  missed" : "")}"
        );
    }

    /// <summary>
    /// Only a ratio above the limit misses: with a limit of 7, 14 beside 2 passes and 15 beside 2
    /// does not.
    /// </summary>
    private static void Row(string what, double figure, double beside, double most) =>
        Console.WriteLine(
            $"{what, -60}{figure, 9:0.00}{beside, 9:0.00}{figure / beside, 8:0.00}{most, 9}{(figure / beside > most ? "  missed" : "")}"
        );

    private static string[] Size(Vector2 size) => [$"{size.X}", $"{size.Y}"];

    private static (double Bare, double Game) TimeLaunches(string gameFolder)
    {
        using var computer = new LaunchedBefore();
        // Bare window and game alternate, so a slow spell of the machine touches both. ToList runs
        // the launches once; left lazy, each median below would launch them all again.
        var times = Enumerable
            .Range(0, Launches)
            .Select(_ =>
                (
                    Bare: TimeUntil("shown", Self([Bare, .. Size(WindowBenchmark.SmallWindow)])),
                    Game: TimeUntil("Showing Main scene", computer.Game(gameFolder))
                )
            )
            .ToList();
        return (times.Select(time => time.Bare).Percentile(50), times.Select(time => time.Game).Percentile(50));
    }

    private static double TimeUntil(string line, ProcessStartInfo start)
    {
        start.RedirectStandardError = start.RedirectStandardOutput = true;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // ReadLine blocks until the child writes, the whole line must match, and null means the
        // stream has ended.
        while (process.StandardError.ReadLine() is var said && said != line)
            if (said is null)
                throw new InvalidOperationException($"{start.FileName} ended before it said \"{line}\".");
        // Read before the kill, so that shutting down is not counted.
        double milliseconds = watch.Elapsed.TotalMilliseconds;
        process.Kill();
        // The process must be gone before the next launch begins and before the shared data folder
        // is deleted.
        process.WaitForExit();
        return milliseconds;
    }

    /// <summary>
    /// Reads until the child closes its output. Each line needs a name of its own and a number:
    /// "cpu 1.25" becomes the entry "cpu" with 1.25, and a repeated name throws.
    /// </summary>
    private static Dictionary<string, double> Figures(string[] window)
    {
        var start = Self(window);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        return process
            .StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => double.Parse(words[1]));
    }

    private static ProcessStartInfo Self(string[] window) =>
        LaunchedBefore.Executable("Sonvale.Dev", ["bench", .. window]);
}
