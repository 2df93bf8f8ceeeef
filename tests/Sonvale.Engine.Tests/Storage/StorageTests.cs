/*
 * Checks that preferences and settings survive kills, damage, foreign files and a folder that
 * cannot be written, and that the player gets the right notice. Each test has its own data folder,
 * which Dispose deletes with whatever was made inside it. Most tests prepare files there, open a
 * PreferenceStore or load Settings, then read back values and the folder's notices. A store must
 * be disposed before the same folder is opened again, because an open one holds the folder's lock.
 */
using Microsoft.Data.Sqlite;
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("sonvale-").FullName);

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    [Fact]
    public void Every_write_that_returned_is_in_the_files_that_a_killed_game_leaves()
    {
        // The copy lies inside the data folder, so Dispose removes it too, yet it has a lock and
        // notices of its own.
        var afterKill = new DataFolder(Directory.CreateDirectory(folder.PathOf("copy")).FullName);
        using (var running = PreferenceStore.Open(folder))
        {
            running.SetInt("int", int.MinValue);
            // A float without a fraction must still come back as a float, though it could pass for
            // an integer in storage.
            running.SetFloat("whole float", 5);
            running.SetFloat("float", 7.2f);
            // The quotes and the statement in this key do harm only if keys are pasted into the
            // SQL text.
            running.SetString("'; DROP TABLE prefs; --", "12");
            // The copy is taken while the store is open: closing the last connection normally
            // folds the log into the database, which a killed game never gets to do.
            foreach (string file in new[] { "preferences.db", "preferences.db-wal" })
                File.Copy(folder.PathOf(file), afterKill.PathOf(file));
        }

        using var store = PreferenceStore.Open(afterKill);
        Assert.Equal(int.MinValue, store.GetInt("int"));
        Assert.Equal(5, store.GetFloat("whole float"));
        Assert.Equal(7.2f, store.GetFloat("float"));
        Assert.Equal("12", store.GetString("'; DROP TABLE prefs; --"));
        Assert.Empty(afterKill.Notices.All);
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default()
    {
        // Opening once creates the prefs table that the raw insert below needs, and disposing
        // frees the lock.
        PreferenceStore.Open(folder).Dispose();
        // Each row fails as an int in its own way: text, a real, a number beyond 32 bits (1 << 40
        // is 1,099,511,627,776), a blob and a null.
        Execute(
            "INSERT INTO prefs VALUES ('text', '3'), ('real', 3.0), ('huge', 1 << 40), ('blob', x'03'), ('null', NULL)"
        );

        using var store = PreferenceStore.Open(folder);
        // Keys must still list all five rows, so unreadable values are hidden from the getter but
        // not dropped.
        Assert.Equal([9, 9, 9, 9, 9], store.Keys.Select(key => store.GetInt(key, 9)));
    }

    [Fact]
    public void A_damaged_database_is_kept_and_the_player_told_once()
    {
        // Long enough to fill more than a database header, and none of it is one, so SQLite
        // refuses the file.
        string garbage = new('x', 5000);
        File.WriteAllText(folder.PathOf("preferences.db"), garbage);
        using (var store = PreferenceStore.Open(folder))
            store.SetInt("level", 4);

        Assert.Contains("preferences.damaged-1.db", folder.Notices.TakeNext());
        // Taking a notice removes it, so a null here proves that only one was left.
        Assert.Null(folder.Notices.TakeNext());
        Assert.Equal(garbage, File.ReadAllText(folder.PathOf("preferences.damaged-1.db")));
        // The value went into a new database under the old name, and opening it again finds
        // nothing damaged.
        using var reopened = PreferenceStore.Open(folder);
        Assert.Equal(4, reopened.GetInt("level"));
    }

    [Theory]
    [InlineData("null key")]
    [InlineData("pipe")]
    [InlineData("link out")]
    public void A_store_that_is_not_the_games_own_is_kept_aside_and_the_player_told_once(string kind)
    {
        string path = folder.PathOf("preferences.db");
        // A table made by hand, without constraints, can hold a null key; SQLite creates the
        // missing database file on opening.
        if (kind == "null key")
            Execute("CREATE TABLE prefs(key, value); INSERT INTO prefs VALUES (NULL, 3), ('GAPW1', 4)");
        else if (kind == "pipe")
            FilesTests.MakePipe(path);
        else
            File.CreateSymbolicLink(path, "/dev/zero");

        using (var store = PreferenceStore.Open(folder))
            store.SetInt("level", 4);

        Assert.Contains("preferences.damaged-1.db", Assert.Single(folder.Notices.All));
        Assert.True(Files.IsThere(folder.PathOf("preferences.damaged-1.db")));
        using var reopened = PreferenceStore.Open(folder);
        Assert.Equal(4, reopened.GetInt("level"));
    }

    [Fact]
    public void Where_nothing_can_be_written_the_old_values_are_read_and_new_ones_kept_in_memory()
    {
        // Leaves a level of 4 on the disk, which the store opened later must still be able to
        // read.
        using (var earlier = PreferenceStore.Open(folder))
            earlier.SetInt("level", 4);
        // Permissions would not stop a test that runs as the administrator.
        File.Delete(folder.PathOf("preferences.lock"));
        // A directory under the lock's name cannot be opened as a file, whoever runs the test, so
        // the store cannot take its lock.
        Directory.CreateDirectory(folder.PathOf("preferences.lock"));

        using var store = PreferenceStore.Open(folder);
        // Reads the old 4 from the disk and keeps 5 in memory, so the sum shows both halves
        // working.
        store.SetInt("level", store.GetInt("level") + 1);
        Assert.Equal(5, store.GetInt("level"));
        Assert.Contains("cannot save", Assert.Single(folder.Notices.All));
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_has_ended()
    {
        using (PreferenceStore.Open(folder))
            Assert.Throws<DataFolderInUseException>(() => PreferenceStore.Open(folder));
        // Opening without an exception is the check: disposing the first store has released the
        // lock.
        PreferenceStore.Open(folder).Dispose();
    }

    [Theory]
    [InlineData("link out")]
    [InlineData("link nowhere")]
    [InlineData("pipe")]
    public void A_lock_that_is_a_link_or_a_pipe_is_replaced_and_not_followed(string kind)
    {
        string outside = Directory.CreateTempSubdirectory("sonvale-outside-").FullName;
        string target = Path.Combine(outside, "target");
        // For a link to nowhere the target stays missing, so following the link would create it
        // and give itself away below.
        if (kind == "link out")
            File.WriteAllText(target, "kept");
        string lockPath = folder.PathOf("preferences.lock");
        if (kind == "pipe")
            FilesTests.MakePipe(lockPath);
        else
            File.CreateSymbolicLink(lockPath, target);

        using (var store = PreferenceStore.Open(folder))
            store.SetInt("level", 4);

        Assert.Null(new FileInfo(lockPath).LinkTarget);
        // The outside folder must hold just what the test put there: the one target, or nothing.
        Assert.Equal(kind == "link out" ? ["target"] : [], Directory.GetFiles(outside).Select(Path.GetFileName));
        if (kind == "link out")
            Assert.Equal("kept", File.ReadAllText(target));
        // The lock put in place of the planted one must also be released and taken again in the
        // usual way.
        using var reopened = PreferenceStore.Open(folder);
        Assert.Equal(4, reopened.GetInt("level"));
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [InlineData("""{ "Window": { "Width": 600 } }""", 600, null)]
    [InlineData("{\n\"Window\": { \"Width\": 600 }\n\"Name\": 1 }", 540, "settings.json, line 3")]
    [InlineData("[]", 540, "settings.json, line 1")]
    [InlineData("""{ "Window": { "Width": "wide" } }""", 540, "Window.Width")]
    public void The_players_settings_override_key_by_key_or_not_at_all(string own, int width, string? notice)
    {
        string content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        File.WriteAllText(
            Path.Combine(content, Settings.FileName),
            """{ "Window": { "Width": 540, "Height": 960 } }"""
        );
        File.WriteAllText(folder.PathOf(Settings.FileName), own);

        var settings = Settings.Load(new ContentFiles(content), folder);

        // The height is never in the player's text, so 960 shows that overriding one key keeps its
        // neighbours, and 540 that a refused file changes nothing.
        Assert.Equal((width, 960), (settings.GetInt("Window.Width"), settings.GetInt("Window.Height")));
        if (notice is null)
            Assert.Empty(folder.Notices.All);
        else
            Assert.Contains(notice, Assert.Single(folder.Notices.All));
    }

    /// <summary>
    /// After C# unescaping the first two values hold \S, which JSON does not allow, the second
    /// after properly doubled backslashes. The last two have sound paths but a missing or a doubled
    /// comma, so advice on backslashes would mislead.
    /// </summary>
    [Theory]
    [InlineData("\"C:\\SonvaleShared\"", true)]
    [InlineData("\"C:\\\\Games\\\\\\Sonvale\"", true)]
    [InlineData("\"C:\\\\Games\" \"Window\": 1", false)]
    [InlineData("\"C:/Games\",,", false)]
    public void A_windows_path_typed_with_single_backslashes_is_named_with_its_line(string folderValue, bool isNamed)
    {
        string content = ShippedSettings("""{ "Window": { "Width": 540 } }""");
        // The value stands on the second line of the written text, which is the line the notice
        // must give.
        File.WriteAllText(folder.PathOf(Settings.FileName), $"{{\n  \"Folder\": {folderValue}\n}}");

        Settings.Load(new ContentFiles(content), folder);

        string notice = Assert.Single(folder.Notices.All);
        Assert.Contains("settings.json, line 2: this is not a valid settings file", notice);
        Assert.Equal(isNamed, notice.Contains(@"A backslash is written \\ or /"));
    }

    [Theory]
    [InlineData("pipe", "cannot be read")]
    [InlineData("link out", "cannot be read")]
    [InlineData("huge", "cannot be read")]
    public void The_players_settings_file_is_read_only_when_it_is_plain_and_small(string kind, string notice)
    {
        // The shipped width of 540 differs from the 600 in the oversized file, so the result tells
        // which one was used.
        string content = ShippedSettings("""{ "Window": { "Width": 540 } }""");
        string path = folder.PathOf(Settings.FileName);
        if (kind == "pipe")
            FilesTests.MakePipe(path);
        else if (kind == "link out")
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            File.WriteAllText(path, $$"""{ "Window": { "Width": 600 }, "Padding": "{{new string(' ', 2 << 20)}}" }""");

        var settings = Settings.Load(new ContentFiles(content), folder);

        Assert.Equal(540, settings.GetInt("Window.Width"));
        Assert.Contains(notice, Assert.Single(folder.Notices.All));
    }

    /// <summary>
    /// The first text is cut off in the middle of a key; null stands for no shipped file at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "Window": { "Wid""")]
    [InlineData(null)]
    public void Damaged_shipped_settings_give_way_to_the_built_in_ones_with_one_notice(string? shipped)
    {
        string content = ShippedSettings(shipped);

        // The third argument is the built-in text, used here because the shipped one cannot be.
        var settings = Settings.Load(new ContentFiles(content), folder, """{ "Window": { "Width": 540 } }""");

        Assert.Equal(540, settings.GetInt("Window.Width"));
        Assert.Contains("settings.json is damaged or missing", Assert.Single(folder.Notices.All));
    }

    /// <summary>
    /// Makes the content folder inside the data folder and returns its path; with a null text the
    /// folder exists but has no settings file.
    /// </summary>
    private string ShippedSettings(string? text)
    {
        string content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        if (text is not null)
            File.WriteAllText(Path.Combine(content, Settings.FileName), text);
        return content;
    }

    /// <summary>
    /// Runs SQL on the database behind the store's back. Pooling is off so that disposing really
    /// closes the file and no idle connection is left when a store opens it or moves it aside.
    /// </summary>
    private void Execute(string sql)
    {
        using var database = new SqliteConnection($"Data Source={folder.PathOf("preferences.db")};Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }
}
