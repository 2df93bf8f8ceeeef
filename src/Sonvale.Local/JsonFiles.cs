using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sonvale.Engine.Storage;
using Sonvale.Screens.Errors;

namespace Sonvale.Local;

/// <summary>Records in files that may be missing, damaged, read-only or written by another computer.</summary>
internal static class JsonFiles
{
    private const int LargestFile = 1 << 20;

    /// <summary>
    /// Null unless the file holds a sound record. A file that cannot be read at all, a link or a pipe say, is also
    /// named in the notices; one that is only damaged may be half written by another computer, and is passed over.
    /// </summary>
    public static T? Read<T>(string path, JsonTypeInfo<T> type, Notices? notices = null)
        where T : class
    {
        try
        {
            return Files.IsThere(path)
                ? JsonSerializer.Deserialize(Files.Read(Path.GetDirectoryName(path)!, path, LargestFile), type)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            if (failure is not FileNotFoundException)
                notices?.Add($"{failure.Message.TrimEnd('.')}, so the game leaves it out.");
            return null;
        }
    }

    /// <summary>The sound records of a folder by the names of their files, in the order of those names.</summary>
    public static List<(string Name, T Record)> ReadAll<T>(string folder, JsonTypeInfo<T> type, Notices? notices = null)
        where T : class
    {
        var records = new List<(string, T)>();
        TryDisk(() =>
        {
            foreach (
                string path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order().ToArray() : []
            )
                if (Read(path, type, notices) is { } record)
                    records.Add((Path.GetFileNameWithoutExtension(path), record));
        });
        return records;
    }

    public static void Write<T>(string path, T record, JsonTypeInfo<T> type) =>
        TryDisk(() => Files.Replace(path, JsonSerializer.SerializeToUtf8Bytes(record, type)));

    /// <summary>The services can do without their files, and the preference store has told the player if nothing saves.</summary>
    public static void TryDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            ErrorController.Log?.Write(failure.Message);
        }
    }
}
