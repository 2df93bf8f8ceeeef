/*
 * Checks on a real disk how files are replaced, read within a folder and a size limit, and kept
 * aside when damaged. Each test works in a temporary folder, with a second one beside it to stand
 * for places that links must not reach. The tests plant links, pipes and oversized files, call the
 * file helpers, then look at what is left on the disk. They need a system with symbolic links,
 * /dev/zero and the mkfifo command.
 */
using System.Diagnostics;
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Tests.Storage;

public sealed class FilesTests : IDisposable
{
    private const int Limit = 1000;

    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;
    /// <summary>
    /// A sibling of the folder and not a child, so that a path into it fails the test of lying
    /// inside.
    /// </summary>
    private readonly string outside = Directory.CreateTempSubdirectory("sonvale-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void A_planted_draft_link_is_replaced_and_what_it_leads_to_is_left_alone()
    {
        string victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "the player's own");
        string path = Path.Combine(folder, "scores.json");
        // Both the draft name and the final name lead to the victim, so writing through either
        // link would change its text.
        File.CreateSymbolicLink(path + ".tmp", victim);
        File.CreateSymbolicLink(path, victim);

        Files.Replace(path, "{}"u8);

        Assert.Equal("the player's own", File.ReadAllText(victim));
        // The link itself has given way to a plain file; reading the text alone would not show
        // this, as a read follows links.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path));
        Assert.False(Files.IsThere(path + ".tmp"));
    }

    [Fact]
    public void Only_plain_files_inside_the_folder_are_read_and_never_past_the_limit()
    {
        string inside = Path.Combine(folder, "inside.json");
        File.WriteAllText(inside, "inside");
        File.WriteAllText(Path.Combine(outside, "secret.json"), "secret");
        // One character over the limit, and one byte each in UTF-8, so the smallest excess is what
        // gets refused.
        File.WriteAllText(Path.Combine(folder, "large.json"), new string('x', Limit + 1));
        File.CreateSymbolicLink(Path.Combine(folder, "near.json"), inside);
        File.CreateSymbolicLink(Path.Combine(folder, "far.json"), Path.Combine(outside, "secret.json"));
        File.CreateSymbolicLink(Path.Combine(folder, "zero.json"), "/dev/zero");
        // Here the file at the end of the path is plain and only its parent is a link, so looking
        // at the last part alone would miss it.
        Directory.CreateSymbolicLink(Path.Combine(folder, "shared"), outside);
        MakePipe(Path.Combine(folder, "pipe.json"));

        var clock = Stopwatch.StartNew();
        Assert.Equal("inside", Files.ReadText(folder, inside, Limit));
        // A link is allowed as long as it ends at a plain file inside the folder.
        Assert.Equal("inside", Files.ReadText(folder, Path.Combine(folder, "near.json"), Limit));
        foreach (string name in new[] { "far.json", "zero.json", "shared/secret.json", "pipe.json" })
        {
            string path = Path.Combine(folder, name);
            Assert.ThrowsAny<IOException>(() => Files.Read(folder, path, Limit));
            Assert.False(Files.IsMissingOrPlain(folder, path), name);
        }
        Assert.ThrowsAny<IOException>(() => Files.Read(folder, Path.Combine(folder, "large.json"), Limit));
        Assert.ThrowsAny<IOException>(() => Files.Read(folder, Path.Combine(outside, "secret.json"), Limit));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "A pipe held the reading up.");
        // A missing file passes, unlike the four above, which exist but are not plain files of
        // this folder.
        Assert.True(Files.IsMissingOrPlain(folder, Path.Combine(folder, "missing.json")));
    }

    [Fact]
    public void A_file_kept_aside_never_takes_the_place_of_an_earlier_one()
    {
        string path = Path.Combine(folder, "profile.json");
        var kept = new List<string>();
        foreach (string text in new[] { "first", "second" })
        {
            File.WriteAllText(path, text);
            File.WriteAllText(path + "-wal", text + " log");
            // The path is free again after each round, so the second text meets an earlier kept
            // file and must take the next number.
            kept.Add(Files.KeepAside(path, "-wal"));
        }

        Assert.Equal(["profile.damaged-1.json", "profile.damaged-2.json"], kept.Select(Path.GetFileName));
        Assert.Equal(["first", "second"], kept.Select(File.ReadAllText));
        // The companion log moves under the same number as its main file, with the suffix after
        // the whole new name.
        Assert.Equal(["first log", "second log"], kept.Select(name => File.ReadAllText(name + "-wal")));
        Assert.False(Files.IsThere(path));
    }

    /// <summary>A named pipe, with no writer: opening it in the ordinary way waits for ever.</summary>
    internal static void MakePipe(string path)
    {
        using var maker = Process.Start("mkfifo", [path]);
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
    }
}
