using System.Text;
using Sonvale.Engine.Storage;

namespace Sonvale.Desktop;

/// <summary>
/// Keeps what the game writes to standard error in <c>log.txt</c> in the data folder as well, since a windowed program on
/// Windows has no standard error that anyone reads. The run before keeps its log as <c>log.previous.txt</c>.
/// </summary>
public sealed class LogFile : TextWriter
{
    public const string Name = "log.txt";
    public const string PreviousName = "log.previous.txt";

    /// <summary>Enough for many runs' worth of failures; what comes after it goes to standard error only.</summary>
    public const int LargestSize = 1 << 20;

    private static readonly byte[] FullLine = "The log is full: the rest of this run is not kept.\n"u8.ToArray();

    private readonly TextWriter console;
    private readonly Stream file;
    private long size;
    private bool isFull;

    private LogFile(TextWriter console, Stream file)
    {
        this.console = console;
        this.file = file;
    }

    public override Encoding Encoding => console.Encoding;

    /// <summary>From now on standard error is kept in the folder too. Without a file the game only says so, and plays on.</summary>
    public static IDisposable? Start(DataFolder folder)
    {
        var console = Console.Error;
        try
        {
            Directory.CreateDirectory(folder.Root);
            string path = folder.PathOf(Name);
            // A link is moved as it is, and the new file is made afresh: neither leads the log anywhere else.
            if (Files.IsThere(path))
                File.Move(path, folder.PathOf(PreviousName), overwrite: true);
            var file = new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    Share = FileShare.Read | FileShare.Delete,
                }
            );
            var log = new LogFile(console, file);
            var shared = TextWriter.Synchronized(log);
            Console.SetError(shared);
            // The runtime writes a crash to the process's own standard error, which is kept nowhere on Windows.
            UnhandledExceptionEventHandler crash = Crash;
            AppDomain.CurrentDomain.UnhandledException += crash;
            return new Restore(log, console, crash);

            void Crash(object? sender, UnhandledExceptionEventArgs crashed)
            {
                lock (shared)
                    log.Keep($"The game stopped: {crashed.ExceptionObject}{Environment.NewLine}");
            }
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            console.WriteLine($"No {Name} is kept: {failure.Message}");
            return null;
        }
    }

    public override void Write(char value) => Write(value.ToString());

    public override void Write(string? value)
    {
        console.Write(value);
        Keep(value);
    }

    public override void WriteLine(string? value)
    {
        console.WriteLine(value);
        Keep(value + Environment.NewLine);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>Each piece reaches the disk at once, so that a crash loses nothing that came before it.</summary>
    private void Keep(string? text)
    {
        if (string.IsNullOrEmpty(text) || isFull)
            return;
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (size + bytes.Length > LargestSize - FullLine.Length)
        {
            bytes = FullLine;
            isFull = true;
        }
        size += bytes.Length;
        try
        {
            file.Write(bytes);
            file.Flush();
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            isFull = true;
        }
    }

    private sealed class Restore(LogFile log, TextWriter console, UnhandledExceptionEventHandler crash) : IDisposable
    {
        public void Dispose()
        {
            AppDomain.CurrentDomain.UnhandledException -= crash;
            Console.SetError(console);
            log.Dispose();
        }
    }
}
