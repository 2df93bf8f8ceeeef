namespace Sonvale.Dev.Benchmarks;

/// <summary>Prints how fast the game is, each figure as a ratio taken within this run.</summary>
public static class BenchCommand
{
    public static int Run(string[] arguments)
    {
        Console.WriteLine($"The mixer at its busiest: {MixerBenchmark.RealTimeFactor():0} times faster than real time");
        return 0;
    }
}
