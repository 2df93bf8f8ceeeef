/*
 * Reads a folder in which only a.json is sound: b.json breaks off, c.json links to an endless
 * device and d.json is a pipe that would block a reader. Two runs share one Notices object, so a
 * file refused in both must still be named once.
 */
using System.Diagnostics;
using Sonvale.Engine.Storage;

namespace Sonvale.Local.Tests;

public sealed class JsonFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Another_computers_file_that_is_no_plain_file_is_left_out_and_named_once()
    {
        File.WriteAllText(Path.Combine(folder, "a.json"), """{ "Name": "Ada", "Scores": [] }""");
        File.WriteAllText(Path.Combine(folder, "b.json"), """{ "Name": "half""");
        File.CreateSymbolicLink(Path.Combine(folder, "c.json"), "/dev/urandom");
        using (var maker = Process.Start("mkfifo", [Path.Combine(folder, "d.json")]))
            maker.WaitForExit();
        var notices = new Notices();

        for (int run = 0; run < 2; run++)
            Assert.Equal(
                ["a"],
                JsonFiles.ReadAll(folder, LocalJson.Default.ScoreCard, notices).Select(file => file.Name)
            );

        // Collection demands exactly two notices in this order, so the half-written b.json has to
        // be left out without one.
        Assert.Collection(
            notices.All,
            notice => Assert.Contains("c.json is a link to a place outside", notice),
            notice => Assert.Contains("d.json is not a plain file, so the game leaves it out", notice)
        );
    }
}
