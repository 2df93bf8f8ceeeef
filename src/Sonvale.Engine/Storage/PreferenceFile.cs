using Microsoft.Data.Sqlite;

namespace Sonvale.Engine.Storage;

/// <summary>The SQLite file behind the preference store, and the lock that keeps a second copy of the game out of it.</summary>
internal sealed class PreferenceFile(DataFolder folder) : IDisposable
{
    private const int SqlError = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // How Linux, macOS and Windows say that someone else holds a file.
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    private static readonly string[] Companions = ["-wal", "-shm"];

    private readonly string path = folder.PathOf("preferences.db");
    private readonly Dictionary<string, object> unsaved = [];
    private FileStream? folderLock;
    private SqliteConnection? database;

    public Dictionary<string, object> Load()
    {
        try
        {
            LockFolder();
            return OpenOrBeginAnew();
        }
        catch (Exception failure) when (failure is SqliteException || Files.IsDiskFailure(failure))
        {
            CloseDatabase();
            SayCannotSave();
            return ReadWithoutWriting();
        }
    }

    /// <summary>A write that fails, on a full disk say, is made up for by the next one that succeeds.</summary>
    public void Write(string key, object value)
    {
        if (database is null)
            return;
        unsaved[key] = value;
        try
        {
            foreach (var row in unsaved)
            {
                using var command = database.CreateCommand();
                command.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES ($key, $value)";
                command.Parameters.AddWithValue("$key", row.Key);
                command.Parameters.AddWithValue("$value", row.Value is float.NaN ? DBNull.Value : row.Value);
                command.ExecuteNonQuery();
            }
            unsaved.Clear();
        }
        catch (SqliteException)
        {
            SayCannotSave();
        }
    }

    public void Dispose()
    {
        CloseDatabase();
        folderLock?.Dispose();
    }

    private void LockFolder()
    {
        Directory.CreateDirectory(folder.Root);
        string lockPath = folder.PathOf("preferences.lock");
        // The lock holds nothing, so a link or a pipe by its name is removed rather than opened.
        if (!Files.IsMissingOrPlain(folder.Root, lockPath))
            File.Delete(lockPath);
        try
        {
            folderLock = File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (HeldByAnother.Contains(failure.HResult))
        {
            throw new DataFolderInUseException(folder);
        }
    }

    private Dictionary<string, object> OpenOrBeginAnew()
    {
        // A pipe would hold the database's open for ever, and a link may lead to anything.
        if (!Files.IsMissingOrPlain(folder.Root, path) || !Files.IsMissingOrPlain(folder.Root, path + "-wal"))
            return BeginAnew();
        try
        {
            return OpenDatabase();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
        {
            return BeginAnew();
        }
        catch (InvalidDataException)
        {
            return BeginAnew();
        }
    }

    private Dictionary<string, object> BeginAnew()
    {
        CloseDatabase();
        folder.Notices.Add(
            $"The saved data was damaged, so the game starts afresh. The damaged file is kept as {Files.KeepAside(path, Companions)}."
        );
        return OpenDatabase();
    }

    private Dictionary<string, object> OpenDatabase()
    {
        database = Connection(path, SqliteOpenMode.ReadWriteCreate);
        database.Open();
        using var command = database.CreateCommand();
        // With a write-ahead log, NORMAL survives the process being killed without waiting for the disk in every write.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value ANY) STRICT;
            """;
        command.ExecuteNonQuery();
        return ReadAll(database);
    }

    private Dictionary<string, object> ReadWithoutWriting()
    {
        if (!Files.IsMissingOrPlain(folder.Root, path))
            return [];
        // An ordinary reader sees the log too, but cannot start where it may not make the log's index.
        foreach (string? source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var reader = Connection(source, SqliteOpenMode.ReadOnly);
                reader.Open();
                return ReadAll(reader);
            }
            catch (Exception failure) when (failure is SqliteException or InvalidDataException)
            {
                // The player has been told already that nothing is saved.
            }
        }
        return [];
    }

    private void SayCannotSave() =>
        folder.Notices.Add(
            $"The game cannot save to {folder.Root}. You can play on, but new progress will be lost when you quit."
        );

    private void CloseDatabase()
    {
        database?.Dispose();
        database = null;
    }

    private static SqliteConnection Connection(string source, SqliteOpenMode mode) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = source,
                Mode = mode,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString()
        );

    private static Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            if (rows.GetValue(0) is not string key)
                throw new InvalidDataException("A key of the preferences is not a text.");
            values[key] = rows.GetValue(1) switch
            {
                long integer and >= int.MinValue and <= int.MaxValue => (int)integer,
                double real => (float)real,
                var other => other,
            };
        }
        return values;
    }
}
