using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Sonvale.Engine.Storage;

/// <summary>
/// What every reader and writer of files from outside the build needs. Such a file may be a link, a device, a pipe or
/// far too large, whoever put it there: it is read only when it is a plain file that stays inside its folder, and only
/// up to a size.
/// </summary>
public static partial class Files
{
    /// <summary>How often a replacement is tried while another program holds the file open.</summary>
    private const int MoveAttempts = 10;

    private static readonly TimeSpan MoveRetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>Whether the disk, and not the program, is to blame.</summary>
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>The bytes of a plain file inside the folder, or of the plain file inside it that a link leads to.</summary>
    /// <exception cref="IOException">It is missing, leads outside the folder, is no plain file, or is larger than the limit.</exception>
    public static byte[] Read(string folder, string path, int sizeLimit)
    {
        using var stream = OpenRead(folder, path);
        // The length a device or a growing file gives is no limit: the reading stops one byte past it.
        byte[] buffer = new byte[Math.Min(sizeLimit + 1L, Math.Max(stream.Length + 1, 4096))];
        int count = 0;
        while (true)
        {
            if (count == buffer.Length)
            {
                if (count > sizeLimit)
                    throw new IOException($"{path} is larger than {sizeLimit / 1024} KB.");
                Array.Resize(ref buffer, (int)Math.Min(sizeLimit + 1L, buffer.Length * 2L));
            }
            int read = stream.Read(buffer, count, buffer.Length - count);
            if (read == 0)
                break;
            count += read;
        }
        if (count > sizeLimit)
            throw new IOException($"{path} is larger than {sizeLimit / 1024} KB.");
        return count == buffer.Length ? buffer : buffer[..count];
    }

    /// <summary>A text in UTF-8, as <see cref="Read"/> finds it; a byte-order mark is dropped.</summary>
    public static string ReadText(string folder, string path, int sizeLimit)
    {
        byte[] bytes = Read(folder, path, sizeLimit);
        return Encoding.UTF8.GetString(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes);
    }

    /// <summary>Whether something is there by that name, a link that leads nowhere included.</summary>
    public static bool IsThere(string path) => File.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether the path is missing or names what <see cref="Read"/> would read; found without waiting.</summary>
    public static bool IsMissingOrPlain(string folder, string path)
    {
        if (!IsThere(path))
            return true;
        try
        {
            OpenRead(folder, path).Dispose();
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            return false;
        }
    }

    /// <summary>Writes a file so that a reader, or the next start after a crash, sees the old bytes or the new.</summary>
    /// <remarks>
    /// Nothing is ever written through a link: the draft is made anew, and what the path named before, a link
    /// included, is replaced and not followed. A draft that could not be written is removed; one that could not take
    /// the file's place, because another program holds it open, is left with the new bytes until the next write.
    /// </remarks>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".tmp";
        // A draft that a crash left, or a link that someone else put there: only the name goes, never its target.
        File.Delete(draft);
        try
        {
            using var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(draft, path, overwrite: true);
                return;
            }
            catch (Exception failure) when (IsDiskFailure(failure) && attempt < MoveAttempts)
            {
                Thread.Sleep(MoveRetryDelay);
            }
        }
    }

    /// <summary>
    /// Moves a file that cannot be used out of the way, as "name.damaged-N.ext" with the first number that no earlier
    /// copy has, and returns that name. Companions, such as a database's log, go along under the same number.
    /// </summary>
    public static string KeepAside(string path, params string[] companionSuffixes)
    {
        string extension = Path.GetExtension(path);
        for (int number = 1; ; number++)
        {
            string kept = Path.ChangeExtension(path, $".damaged-{number}{extension}");
            if (IsThere(kept) || companionSuffixes.Any(suffix => IsThere(kept + suffix)))
                continue;
            try
            {
                File.Move(path, kept, overwrite: false);
            }
            catch (IOException) when (IsThere(kept))
            {
                continue;
            }
            foreach (string suffix in companionSuffixes.Where(suffix => IsThere(path + suffix)))
                File.Move(path + suffix, kept + suffix, overwrite: false);
            return kept;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // The disk that refused the draft may refuse this too; the next write removes it.
        }
    }

    private static FileStream OpenRead(string folder, string path)
    {
        string resolved = ResolveWithin(Path.GetFullPath(folder), Path.GetFullPath(path), path);
        var handle = OperatingSystem.IsWindows() ? OpenOnWindows(resolved) : OpenOnUnix(resolved, path);
        var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // Pipes, sockets and terminals cannot seek; a plain file always can.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{path} is not a plain file.");
        }
        return stream;
    }

    /// <summary>Follows each link on the way only while it leads to a place inside the folder.</summary>
    private static string ResolveWithin(string root, string full, string named)
    {
        string relative = Path.GetRelativePath(root, full);
        if (!IsInside(root, full))
            throw new IOException($"{named} is not inside {root}.");
        string current = root;
        foreach (string part in relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            current = Path.Combine(current, part);
            if (new FileInfo(current).LinkTarget is null)
                continue;
            var target =
                new FileInfo(current).ResolveLinkTarget(returnFinalTarget: true)
                ?? throw new FileNotFoundException($"{named} leads nowhere.", named);
            current = Path.GetFullPath(target.FullName);
            if (!IsInside(root, current))
                throw new IOException($"{named} is a link to a place outside {root}.");
        }
        return current;
    }

    private static bool IsInside(string root, string full)
    {
        string relative = Path.GetRelativePath(root, full);
        return relative != "." && !relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }

    private static SafeFileHandle OpenOnWindows(string path) =>
        File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>Opened without waiting, as a pipe would make an ordinary open wait for a writer, and not through a link.</summary>
    private static SafeFileHandle OpenOnUnix(string path, string named)
    {
        int descriptor = Open(path, UnixFlags.ReadWithoutWaiting);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == UnixFlags.NoSuchFile
                ? new FileNotFoundException($"{named} is missing.", named)
                : new IOException($"{named} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)}).");
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    private static class UnixFlags
    {
        public const int NoSuchFile = 2;

        /// <summary>Read only, without waiting, not through a link, and not handed to a child process.</summary>
        public static readonly int ReadWithoutWaiting = OperatingSystem.IsMacOS()
            ? 0x4 | 0x100 | 0x1000000
            : 0x800 | 0x80000 | (RuntimeInformation.ProcessArchitecture is Architecture.Arm64 ? 0x8000 : 0x20000);
    }
}
