using System.Diagnostics;
using System.Globalization;

namespace Sonvale.Dev.Benchmarks;

/// <summary>
/// Prints how fast the game is, each figure beside that of a bare window of the same run. The windows are processes of
/// their own, so that starting times and memory are their own too.
/// </summary>
public static class BenchCommand
{
    public const string Bare = "bare";
    public const string Tour = "tour";

    private const int Launches = 7;

    public static int Run(string[] arguments)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        switch (arguments)
        {
            case [Bare]:
                WindowBenchmark.ShowBareWindow();
                break;
            case [Tour]:
                WindowBenchmark.TourTheGame();
                break;
            default:
                Report();
                break;
        }
        return 0;
    }

    private static void Report()
    {
        var (bareLaunch, gameLaunch) = TimeLaunches();
        var bare = Figures(Bare);
        var game = Figures(Tour);
        Console.WriteLine($"{"", -52}{"figure", 9}{"beside", 9}{"ratio", 8}{"at most", 9}");
        Row("later launch to the home screen (ms)", gameLaunch, bareLaunch, 3);
        Row($"median frame, heaviest world ({game["world"]}), full board (ms)", game["world-frame"], bare["frame"], 12);
        Row("median frame, fast mode in combo 2 (ms)", game["fast-frame"], bare["frame"], 12);
        Row("99th percentile over taps, wins, level changes (ms)", game["play-99"], game["play-median"], 2);
        Row("longest frame after a change of world (ms)", game["change-longest"], 1000.0 / 60, 1);
        Row("resident memory after a tour (MB)", game["resident-1"], bare["resident"], 2);
        Row("resident memory after a second tour (MB)", game["resident-2"], game["resident-1"], 1.02);
        Row("managed heap after a second tour (MB)", game["heap-2"], game["heap-1"], 1.02);
        Row("live scene objects after a second tour", game["objects-2"], game["objects-1"], 1.02);
        Console.WriteLine(
            $"The mixer at its busiest: {MixerBenchmark.RealTimeFactor():0} times faster than real time (at least 20)"
        );
    }

    private static void Row(string what, double figure, double beside, double most) =>
        Console.WriteLine(
            $"{what, -52}{figure, 9:0.00}{beside, 9:0.00}{figure / beside, 8:0.00}{most, 9}{(figure / beside > most ? "  missed" : "")}"
        );

    private static (double Bare, double Game) TimeLaunches()
    {
        using var computer = new LaunchedBefore();
        var times = Enumerable
            .Range(0, Launches)
            .Select(_ => (Bare: TimeUntil("shown", Self(Bare)), Game: TimeUntil("Showing Main scene", computer.Game())))
            .ToList();
        return (times.Select(time => time.Bare).Percentile(50), times.Select(time => time.Game).Percentile(50));
    }

    private static double TimeUntil(string line, ProcessStartInfo start)
    {
        start.RedirectStandardError = start.RedirectStandardOutput = true;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        while (process.StandardError.ReadLine() is var said && said != line)
            if (said is null)
                throw new InvalidOperationException($"{start.FileName} ended before it said \"{line}\".");
        double milliseconds = watch.Elapsed.TotalMilliseconds;
        process.Kill();
        process.WaitForExit();
        return milliseconds;
    }

    private static Dictionary<string, double> Figures(string window)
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

    private static ProcessStartInfo Self(string window) => LaunchedBefore.Executable("Sonvale.Dev", "bench", window);
}
