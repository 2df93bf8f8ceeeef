using System.Runtime;

namespace Sonvale.Dev.Benchmarks;

/// <summary>What the resident memory of this process is made of, where the system tells.</summary>
internal static class ResidentMemory
{
    private const string Status = "/proc/self/status";
    private const string Mappings = "/proc/self/smaps";
    private const int Largest = 14;

    /// <summary>
    /// Writes the kinds of resident memory, the mappings that hold the most of it, and what the collector holds, to standard
    /// error.
    /// </summary>
    public static void Tell()
    {
        if (!File.Exists(Status))
            return;
        Console.Error.WriteLine(
            string.Join(", ", File.ReadLines(Status).Where(line => line.StartsWith("Rss", StringComparison.Ordinal)))
        );
        var largest = ByMapping(File.ReadLines(Mappings))
            .OrderByDescending(mapping => mapping.Value)
            .Take(Largest)
            .Select(mapping => $"{mapping.Value / 1024.0, 7:0.0} MB {mapping.Key}");
        Console.Error.WriteLine(string.Join(Environment.NewLine, largest));
        var collected = GC.GetGCMemoryInfo();
        Console.Error.WriteLine(
            $"The collected heap: {collected.TotalCommittedBytes / 1048576.0:0.0} MB committed for {collected.HeapSizeBytes / 1048576.0:0.0} MB; "
                + $"{GC.CollectionCount(0)} collections ({GC.CollectionCount(1)} reaching further, {GC.CollectionCount(2)} full), "
                + $"which held the program for {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms"
        );
        Console.Error.WriteLine(
            $"Compiled as it ran: {JitInfo.GetCompiledMethodCount()} methods, from {JitInfo.GetCompiledILBytes() / 1024} kB of IL"
        );
    }

    /// <summary>
    /// The resident kilobytes of each file that is mapped, and of anonymous memory by its size: the collected heap, a
    /// thread's stack and a native heap's arena each come in a size of their own.
    /// </summary>
    private static Dictionary<string, long> ByMapping(IEnumerable<string> smaps)
    {
        var resident = new Dictionary<string, long>();
        string name = "";
        foreach (string line in smaps)
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            if (words[0].Contains('-', StringComparison.Ordinal) && !words[0].EndsWith(':'))
                name = words.Length > 5 ? string.Join(' ', words[5..]) : $"anonymous, {SizeOf(words[0])} MB mappings";
            else if (words[0] == "Rss:")
                resident[name] = resident.GetValueOrDefault(name) + long.Parse(words[1]);
        }
        return resident;
    }

    private static long SizeOf(string range)
    {
        string[] ends = range.Split('-');
        long bytes = Convert.ToInt64(ends[1], 16) - Convert.ToInt64(ends[0], 16);
        return (bytes + (1 << 19)) >> 20;
    }
}
