using System.Runtime;
using System.Runtime.InteropServices;

namespace Sonvale.Dev.Benchmarks;

/// <summary>What the resident memory of this process is made of, where the system tells.</summary>
public static class ResidentMemory
{
    private const string Status = "/proc/self/status";
    private const string Mappings = "/proc/self/smaps";
    private const int Largest = 14;
    private const long ThreadHeapBytes = 64L << 20;
    private const string ThreadHeaps = "the C library's heaps of further threads";

    /// <summary>
    /// Writes the kinds of resident memory, the mappings that hold the most of it, and what the C library's allocator and
    /// the collector hold, to standard error.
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
        if (NativeBlocks() is { } blocks)
            Console.Error.WriteLine(blocks);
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
    /// The resident kilobytes of each file that is mapped, of the C library's heaps of threads other than the first, and of
    /// other anonymous memory by its size: the collected heap, a thread's stack and a block of native memory with a mapping
    /// of its own each come in a size of their own.
    /// </summary>
    public static Dictionary<string, long> ByMapping(IEnumerable<string> smaps)
    {
        var mappings = new List<Mapping>();
        foreach (string line in smaps)
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            if (words[0].Contains('-', StringComparison.Ordinal) && !words[0].EndsWith(':'))
            {
                string[] ends = words[0].Split('-');
                mappings.Add(
                    new(
                        Convert.ToInt64(ends[0], 16),
                        Convert.ToInt64(ends[1], 16),
                        words[1],
                        words.Length > 5 ? string.Join(' ', words[5..]) : null
                    )
                );
            }
            else if (words[0] == "Rss:" && mappings.Count > 0)
                mappings[^1].Kilobytes = long.Parse(words[1]);
        }
        var resident = new Dictionary<string, long>();
        for (int i = 0; i < mappings.Count; i++)
        {
            var mapping = mappings[i];
            string name =
                mapping.Name
                ?? (
                    IsThreadHeap(mapping, i + 1 < mappings.Count ? mappings[i + 1] : null)
                        ? ThreadHeaps
                        : $"anonymous, {(mapping.End - mapping.Start + (1 << 19)) >> 20} MB mappings"
                );
            resident[name] = resident.GetValueOrDefault(name) + mapping.Kilobytes;
        }
        return resident;
    }

    // The C library gives each further heap an aligned reservation of its own, and makes as much of it usable as it needs.
    private static bool IsThreadHeap(Mapping heap, Mapping? rest) =>
        heap.Start % ThreadHeapBytes == 0
        && rest is { Name: null, Permissions: "---p" }
        && rest.Start == heap.End
        && rest.End - heap.Start == ThreadHeapBytes;

    /// <summary>What the C library's allocator holds in live blocks, where it tells.</summary>
    private static string? NativeBlocks()
    {
        try
        {
            var blocks = NativeHeapInfo();
            return $"The C library's live blocks: {(blocks.InHeaps + blocks.InOwnMappings) / 1048576.0:0.0} MB, "
                + $"{blocks.InOwnMappings / 1048576.0:0.0} MB of them in mappings of their own";
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern NativeHeapFigures NativeHeapInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct NativeHeapFigures
    {
        private readonly nuint arena;
        private readonly nuint freeChunks;
        private readonly nuint fastChunks;
        private readonly nuint ownMappings;
        public readonly nuint InOwnMappings;
        private readonly nuint mostHeld;
        private readonly nuint inFastChunks;
        public readonly nuint InHeaps;
        private readonly nuint free;
        private readonly nuint releasable;
    }

    private sealed record Mapping(long Start, long End, string Permissions, string? Name)
    {
        public long Kilobytes { get; set; }
    }
}
