/*
 * Checks how progress is merged between devices that keep their saved games as JSON files in one
 * shared folder. WriteCloud plays the part of another device, PlayApart makes a game that has not
 * seen the others' files, and ComeBack makes a game load and merge. Results are read on both
 * sides, from GameData through OnDevice and from the files through InCloud, and compared with
 * strings built by Text. The folder belongs to one test and is deleted in Dispose.
 */
using System.Text;
using System.Text.Json;
using Sonvale.Services;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Services;

public sealed class CloudSaveTests : IDisposable
{
    private readonly string shared = Directory.CreateTempSubdirectory("sonvale-").FullName;

    private string Saves => Path.Combine(shared, CloudSave.GP_saveName);

    /// <summary>
    /// Reads static state, so it has to be checked right after the computer in question has come
    /// back.
    /// </summary>
    private static string OnDevice => Encoding.ASCII.GetString(GameData.ToBytes);

    public void Dispose() => Directory.Delete(shared, recursive: true);

    [Fact]
    public void Two_computers_that_played_apart_both_end_at_the_larger_of_every_value()
    {
        using var first = PlayApart(Text(2, 51, 3, notes: 900));
        using var second = PlayApart(Text(1, 20, 9, notes: 1500));
        // The larger value wins field by field: 2 over 1, 51 over 20, 9 over 3 and 1500 over 900,
        // whichever computer it came from.
        string merged = Text(2, 51, 9, notes: 1500);

        foreach (var computer in new[] { first, second })
        {
            computer.ComeBack();
            Assert.Equal(merged, OnDevice);
        }
        Assert.Equal([merged, merged], InCloud());
    }

    [Fact]
    public void A_save_never_lowers_the_cloud_and_does_not_turn_a_load_into_a_save()
    {
        using var game = TestGame.AtHome(() => GameData.ProgressWorld2 = 7, Device.Sharing(shared));
        game.Step(10);
        WriteCloud("other", Text(1, 30, 1, notes: 5));

        game.Scene.GameServices.SaveDataToCloud();
        game.Step(10);
        // The cloud's 30 and 5 survive beside the device's own 7, so a save has to merge with what
        // is there before it writes.
        Assert.Contains(Text(1, 30, 7, notes: 5), InCloud());

        // Both calls are made with no step between them, and the load must still bring the 30 to
        // the device.
        game.Scene.GameServices.LoadDataFromCloud();
        game.Scene.GameServices.SaveDataToCloud();
        game.Step(10);
        Assert.Equal(30, GameData.ProgressWorld1);
    }

    [Fact]
    public void Damaged_saved_games_lower_nothing_and_hide_no_sound_one()
    {
        WriteCloud("a", "24:51:51");
        WriteCloud("b", "\0garbage");
        File.WriteAllText(Path.Combine(Saves, "c.json"), """{ "Description": "cut""");
        using var game = TestGame.AtHome(() => GameData.ProgressWorld1 = 12, Device.Sharing(shared));
        game.Step(10);
        Assert.Equal(Text(1, 12, 1, notes: 0), OnDevice);

        // Fields are judged one by one: 25, 52, the x entries and -5 change nothing, while the 8
        // is still taken.
        WriteCloud("d", Text(25, 52, 8, notes: -5).Replace(":1:", ":x:"));
        game.ComeBack();
        Assert.Equal(Text(1, 12, 8, notes: 0), OnDevice);
    }

    [Fact]
    public void The_game_plays_on_when_the_folder_cannot_be_made()
    {
        // A path that leads through a plain file cannot become a directory, so creating the save
        // folder fails.
        string file = Path.Combine(shared, "file");
        File.WriteAllText(file, "");
        using var game = TestGame.AtHome(
            () => GameData.ProgressWorld1 = 5,
            Device.Sharing(Path.Combine(file, "saves"))
        );

        FinishPictureLevel(game);

        Assert.Equal(Text(1, 5, 1, notes: 0), OnDevice);
    }

    /// <summary>Saves some progress while the other computer's files are out of sight.</summary>
    private TestGame PlayApart(string progress)
    {
        string[] others = Directory.Exists(Saves) ? Directory.GetFiles(Saves) : [];
        // Renamed files are not found when the new game starts, so it cannot merge them too early.
        // They get their names back once its own save is written.
        Array.ForEach(others, file => File.Move(file, file + ".away"));
        var game = TestGame.AtHome(
            () => CloudSave.ProcessCloudData(Encoding.ASCII.GetBytes(progress)),
            Device.Sharing(shared)
        );
        FinishPictureLevel(game);
        Array.ForEach(others, file => File.Move(file + ".away", file));
        Assert.Contains(progress, InCloud());
        return game;
    }

    /// <summary>
    /// Reports a finished level with no notes, so the values that the tests compare stay as they
    /// were.
    /// </summary>
    private static void FinishPictureLevel(TestGame game)
    {
        game.Scene.GameServices.SetLeaderboardAndAchievements(
            firstTimePlayingThisLevel: false,
            lastLevelInWorld: false,
            1,
            5,
            notesPlayedCount: 0,
            mistakeAccured: false,
            isPLevel: true
        );
        game.Step(10);
    }

    /// <summary>
    /// Joins worlds, the progress in worlds 1 and 2, 22 more fields held at 1, and the notes:
    /// Text(2, 51, 3, 900) starts with "2:51:3:1:" and ends with ":1:900".
    /// </summary>
    private static string Text(int worlds, int first, int second, int notes) =>
        $"{worlds}:{first}:{second}:{string.Concat(Enumerable.Repeat("1:", 22))}{notes}";

    private void WriteCloud(string device, string text) =>
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Saves).FullName, device + ".json"),
            JsonSerializer.Serialize(
                new
                {
                    Description = "",
                    PlayedTime = TimeSpan.Zero,
                    Data = text,
                }
            )
        );

    /// <summary>
    /// GetFiles promises no order, so callers look for one entry or expect equal ones. Each file
    /// must be valid JSON here.
    /// </summary>
    private List<string?> InCloud() =>
        [
            .. Directory
                .GetFiles(Saves)
                .Select(file => JsonElement.Parse(File.ReadAllText(file)).GetProperty("Data").GetString()),
        ];
}
