/*
 * Writes one event to a journal whose path is already taken by a pipe, by a link out of the data
 * folder or by a file of 3.3 million bytes. Afterwards a file of at most 1,048,576 bytes that ends
 * with the event must stand there, and the file outside must keep its text.
 */
using System.Diagnostics;
using Sonvale.Engine.Storage;
using Sonvale.Local.Reporting;

namespace Sonvale.Local.Tests;

public sealed class EventJournalTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("sonvale-").FullName);

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    [Theory]
    [InlineData("pipe")]
    [InlineData("link out")]
    [InlineData("grown")]
    public void The_journal_is_written_only_to_a_plain_file_of_the_data_folder_and_kept_small(string kind)
    {
        string path = folder.PathOf("events.jsonl"),
            outside = Path.Combine(folder.Root, "..", Path.GetFileName(folder.Root) + "-victim");
        File.WriteAllText(outside, "the player's own");
        if (kind == "pipe")
        {
            using var maker = Process.Start("mkfifo", [path]);
            maker.WaitForExit();
        }
        else if (kind == "link out")
            File.CreateSymbolicLink(path, outside);
        else
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("{\"old\": 1}\n", 300_000)));

        try
        {
            // This worker has no thread of its own, so the event is on disk when Write returns and
            // can be checked at once.
            new EventJournal(folder, TimeProvider.System, new Worker(isThreaded: false)).Write(
                "Analytics",
                "level_end"
            );

            Assert.Equal("the player's own", File.ReadAllText(outside));
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
            Assert.Contains("level_end", File.ReadLines(path).Last());
        }
        finally
        {
            // This file lies beside the data folder, so Dispose would not remove it.
            File.Delete(outside);
        }
    }
}
