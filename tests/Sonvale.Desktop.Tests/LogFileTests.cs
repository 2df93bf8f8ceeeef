/*
 * Checks the log file through what a run writes to Console.Error between starting and disposing a
 * LogFile. Each test works in its own temporary folder, which is deleted afterwards. Console.Error
 * belongs to the whole process, so each run is closed before its file is read.
 */
using Sonvale.Engine.Storage;

namespace Sonvale.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("sonvale-log-");

    private DataFolder Folder => new(Path.Combine(root.FullName, "Sonvale"));

    [Fact]
    public void Each_run_keeps_its_own_log_and_the_one_before_it()
    {
        // Three runs for two files: the first run's text must be gone from both.
        foreach (string run in new[] { "first", "second", "third" })
            using (LogFile.Start(Folder))
                Console.Error.WriteLine($"the {run} run");

        Assert.Equal("the third run", File.ReadAllText(Folder.PathOf(LogFile.Name)).Trim());
        Assert.Equal("the second run", File.ReadAllText(Folder.PathOf(LogFile.PreviousName)).Trim());
    }

    [Fact]
    public void A_log_that_is_a_link_leads_nowhere()
    {
        string elsewhere = Path.Combine(root.FullName, "elsewhere.txt");
        File.WriteAllText(elsewhere, "kept");
        // The folder must exist before a link can be put into it.
        Directory.CreateDirectory(Folder.Root);
        File.CreateSymbolicLink(Folder.PathOf(LogFile.Name), elsewhere);

        using (LogFile.Start(Folder))
            Console.Error.WriteLine("a run");

        Assert.Equal("kept", File.ReadAllText(elsewhere));
        // LinkTarget is null for an ordinary file, so the link itself has been replaced.
        Assert.Null(new FileInfo(Folder.PathOf(LogFile.Name)).LinkTarget);
        Assert.Equal("a run", File.ReadAllText(Folder.PathOf(LogFile.Name)).Trim());
    }

    [Fact]
    public void A_log_stops_at_its_size_and_says_so()
    {
        string line = new('x', 999);
        // Writes about twice the permitted size, so the limit is surely reached.
        using (LogFile.Start(Folder))
            for (int i = 0; i < 2 * LogFile.LargestSize / line.Length; i++)
                Console.Error.WriteLine(line);

        var log = new FileInfo(Folder.PathOf(LogFile.Name));
        // The log may fall short of the limit by two lines at most.
        Assert.InRange(log.Length, LogFile.LargestSize - 2 * line.Length, LogFile.LargestSize);
        Assert.StartsWith("The log is full", File.ReadLines(log.FullName).Last());
    }

    public void Dispose() => root.Delete(recursive: true);
}
