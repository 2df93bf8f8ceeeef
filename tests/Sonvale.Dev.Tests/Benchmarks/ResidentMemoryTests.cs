/*
 * Feeds a made-up listing in the form of Linux's smaps to ResidentMemory and checks how resident
 * kilobytes are grouped: by file, by kind of heap, or by size for other anonymous mappings.
 */
using Sonvale.Dev.Benchmarks;

namespace Sonvale.Dev.Tests.Benchmarks;

public class ResidentMemoryTests
{
    // A file mapped twice, the main heap, two heaps of further threads (one grown past its first megabyte), the
    // collector's usable part beside its reservation, and a block of native memory with a mapping of its own.
    private const string Mappings = """
        55d0c0000000-55d0c1000000 rw-p 00000000 00:00 0                          [heap]
        Rss:               12288 kB
        7f0000000000-7f0000100000 rw-p 00000000 00:00 0
        Rss:                 600 kB
        7f0000100000-7f0004000000 ---p 00000000 00:00 0
        Rss:                   0 kB
        7f0008000000-7f0008300000 rw-p 00000000 00:00 0
        Rss:                2000 kB
        7f0008300000-7f000c000000 ---p 00000000 00:00 0
        Rss:                   0 kB
        7f1000000000-7f1000400000 rw-p 00000000 00:00 0
        Rss:                4096 kB
        7f1000400000-7f5000000000 ---p 00000000 00:00 0
        Rss:                   0 kB
        7f6000001000-7f6000201000 rw-p 00000000 00:00 0
        Rss:                2048 kB
        7f7000000000-7f7000200000 r--p 00000000 08:01 42                         /usr/lib/libdraw.so
        Rss:                 512 kB
        7f7000200000-7f7000600000 r-xp 00200000 08:01 42                         /usr/lib/libdraw.so
        Rss:                1024 kB
        """;

    [Fact]
    public void Resident_memory_is_told_by_file_by_heap_and_by_the_size_of_other_mappings()
    {
        // Inaccessible reservations have no resident pages, so groups that add up to zero are
        // dropped before the comparison.
        var resident = ResidentMemory
            .ByMapping(Mappings.Split('\n'))
            .Where(mapping => mapping.Value > 0)
            .ToDictionary();
        // The thread heaps add up to 600 + 2000 = 2600 and the library's two mappings to 512 +
        // 1024 = 1536. A thread heap and the reservation behind it fill 64 MB together. The 4 MB
        // mapping also has a reservation behind it, but that one runs far beyond 64 MB, so it must
        // not be counted as a heap.
        Assert.Equal(
            new Dictionary<string, long>
            {
                ["[heap]"] = 12288,
                ["the C library's heaps of further threads"] = 2600,
                ["anonymous, 4 MB mappings"] = 4096,
                ["anonymous, 2 MB mappings"] = 2048,
                ["/usr/lib/libdraw.so"] = 1536,
            },
            resident
        );
    }
}
