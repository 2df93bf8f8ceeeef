namespace Sonvale.Engine.Storage;

/// <summary>What every writer of the player's files needs.</summary>
public static class Files
{
    /// <summary>Whether the disk, and not the program, is to blame.</summary>
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Writes a file so that a reader, or the next start after a crash, sees the old bytes or the new.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".tmp";
        using (var stream = File.Create(draft))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
