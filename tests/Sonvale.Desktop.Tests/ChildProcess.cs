/*
 * Starts a program, gathers its output and error lines in one queue as they arrive, and lets a
 * test wait for lines or for the end. The reading handlers run on other threads than the test, so
 * everything they share goes through the concurrent queue. Disposal ends a program that still
 * runs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Sonvale.Desktop.Tests;

/// <summary>A program started by a test, with the lines that it writes. It ends with the test at the latest.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    public ChildProcess(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Both handlers are attached before reading begins, so no early line is missed.
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Lines => [.. lines];

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Returns every match so far, which can be more than count.
    /// </summary>
    public string[] WaitForLines(string containing, int count = 1)
    {
        string[] Matching() => [.. lines.Where(line => line.Contains(containing))];
        Assert.True(
            SpinWait.SpinUntil(() => Matching().Length >= count, Patience),
            $"Not {count} of \"{containing}\" in:\n{string.Join('\n', lines)}"
        );
        return Matching();
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        // The wait with a time limit can return before the last lines are handled; this one also
        // waits for the end of both streams, so Lines is complete afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void AskToEnd()
    {
        // Returns once the signal is sent, not once the program has ended.
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        signal.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            AskToEnd();
        // Five seconds to end by itself, then it is killed.
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        // Null marks the end of a stream.
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
