/*
 * Checks the values that the static GameData stores: their enciphered form, their fallbacks, their
 * defaults and the older binary files they are taken over from. The constructor enters a running
 * game and then opens GameData over a store in memory and a temporary folder. Calling Launch again
 * with the same store and folder plays the part of a restart. xUnit builds a new instance for each
 * case, so no store or folder is shared between cases.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Sonvale.Engine.Storage;
using Sonvale.State;

namespace Sonvale.Game.Tests.State;

public sealed class GameDataTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("sonvale-").FullName);
    private readonly PreferenceStore store = PreferenceStore.InMemory();

    // A game of its own: the process's first game, which a flow of work that entered none finds, stops being found
    // as soon as another test makes a second one.
    public GameDataTests()
    {
        RunningGame.Enter(new());
        Launch();
    }

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    // The expected texts come from the openssl command line, given the shipped settings.
    [Theory]
    [InlineData("10", "IYRRNhu+/FbGUb54xJB6HA==")]
    [InlineData("sixteen letters!", "2y386KQzbf0AoIK3xqYYvw==")]
    [InlineData("seventeen letters", "JwJCboFgpL5Av+c2L8b9h8ceME2XZ0ZFBSWH4i5ANVI=")]
    [InlineData("", "")]
    public void The_cipher_agrees_with_an_independent_one(string plain, string enciphered)
    {
        // The cipher works in blocks of 16 bytes: a text of 16 letters fills one block and gains
        // no second, while 17 letters take two, which makes 44 characters of Base64.
        Assert.Equal(enciphered, GameData.Encrypt(plain));
        // Decrypt has to drop the padding again, or "10" would come back 16 characters long.
        Assert.Equal(plain, GameData.Decrypt(enciphered));
    }

    [Theory]
    [InlineData("K2mu9xaCP4vuAX8QFqPaZg==", 5)]
    [InlineData("oAhnmD5vmbSrMtZtUkjHig==", 1)]
    [InlineData("not Base64", 0)]
    [InlineData("AAAAAAAAAAAAAAAAAAAA", 0)]
    public void A_tampered_counter_falls_back(string stored, int worlds)
    {
        store.SetString("GAUW", stored);
        // A text that is not Base64, or is too short for a whole block, reads as 0 and not as the
        // 1 that the next test expects of a counter holding no text.
        Assert.Equal(worlds, GameData.UnlockedWorlds);
    }

    [Theory]
    [InlineData("GAUW", "", 1)]
    [InlineData("GAUW", 5, 1)]
    [InlineData("GAH", "", 0)]
    [InlineData("GAH", 5, 0)]
    public void A_counter_that_holds_no_text_reads_as_unreadable_and_not_from_an_older_file(
        string key,
        object stored,
        int read
    )
    {
        // The older file holds 17, so a fallback to it would show up as 17 in place of the
        // expected 1 or 0.
        WriteOlder(key, OlderFile("DataInt", 17));
        if (stored is string text)
            store.SetString(key, text);
        else
            store.SetInt(key, (int)stored);
        Assert.Equal(read, key == "GAUW" ? GameData.UnlockedWorlds : GameData.Hints);
    }

    [Fact]
    public void Every_value_has_a_key_of_its_own_and_outlives_the_run()
    {
        // GetSetMethod without an argument finds only public setters, so values that cannot be set
        // from outside stay out.
        var properties = typeof(GameData)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.GetSetMethod() is not null)
            .ToList();
        // Numbers depend on the index, so two properties sharing a key would read back a wrong
        // value: index 3 gives 1003, or 4 for a world's progress. ToList is needed, because a
        // second evaluation after the writes would flip the bools once more.
        var written = properties
            .Select(
                (property, index) =>
                    property.PropertyType switch
                    {
                        var type when type == typeof(bool) => !(bool)property.GetValue(null)!,
                        var type when type == typeof(Instrument) => Instrument.Guitar,
                        // Progress reads only levels that can be, and 48 levels in a row are all different.
                        _ when property.Name.Contains("ProgressWorld", StringComparison.Ordinal) => 1 + index % 50,
                        var type => Convert.ChangeType(1000 + index, type, CultureInfo.InvariantCulture),
                    }
            )
            .ToList();
        foreach (var (property, value) in properties.Zip(written))
            property.SetValue(null, value);

        Launch();

        // A shared key, or a value that was not stored, would make this count too small.
        // Properties that can only be set are counted here but left out of the comparison below.
        Assert.Equal(properties.Count, store.Keys.Count);
        Assert.All(
            properties.Zip(written).Where(pair => pair.First.CanRead),
            pair => Assert.Equal(pair.Second, pair.First.GetValue(null))
        );
    }

    [Fact]
    public void Two_defaults_follow_the_remote_configuration_until_they_are_stored()
    {
        (GameData.InitialHints, GameData.RemoteConfig_Rate_VIPVersion) = (7, 4);
        Assert.Equal((7, 4), (GameData.Hints, GameData.Rate_VIPVersion));
        (GameData.InitialHints, GameData.RemoteConfig_Rate_VIPVersion) = (8, 5);
        // By now Hints is fixed at 7 and does not follow its default to 8, while Rate_VIPVersion
        // has not been stored and moves from 4 to 5.
        Assert.Equal((7, 5), (GameData.Hints, GameData.Rate_VIPVersion));
    }

    [Fact]
    public void Older_files_are_read_once_and_only_when_they_are_sound()
    {
        // The constructor has already opened GameData, so these files are found only because a
        // value looks for its older file when it is read, not at launch.
        byte[] seventeen = OlderFile("DataInt", 17);
        WriteOlder("GAPW3", seventeen);
        WriteOlder("GAH", seventeen);
        WriteOlder("GAMO", OlderFile("DataBool", false));
        WriteOlder("GALL", OlderFile("DataString", "3/4/2021"));
        WriteOlder("GASO", OlderFile("DataInt", 0));
        // From here on the files are unsound in turn: cut short by three bytes, empty, of an
        // unexpected class, a pipe, and a link to an endless device. Worlds 4 to 8 must therefore
        // read as 1.
        WriteOlder("GAPW4", seventeen[..^3]);
        WriteOlder("GAPW5", []);
        WriteOlder("GAPW6", OlderFile("Launcher", 17));
        // A pipe would hold the start up for ever, and a link may lead to anything.
        using (var maker = System.Diagnostics.Process.Start("mkfifo", [folder.PathOf("GAPW7.dat")]))
            maker.WaitForExit();
        File.CreateSymbolicLink(folder.PathOf("GAPW8.dat"), "/dev/zero");

        Assert.Equal([17, 1, 1, 1, 1, 1], Enumerable.Range(3, 6).Select(Progress.GetProgressInWorld));
        Assert.Equal(
            (17, false, "3/4/2021", true),
            (GameData.Hints, GameData.MusicOn, GameData.LastLogin, GameData.SoundOn)
        );
        // A value taken over is stored enciphered under the same key.
        Assert.Equal(GameData.Encrypt("17"), store.GetString("GAH"));

        // After the restart the store already holds 17, so the 40 in the older file must not be
        // read.
        WriteOlder("GAPW3", OlderFile("DataInt", 40));
        Launch();
        Assert.Equal(17, GameData.ProgressWorld3);
    }

    [Fact]
    public void The_cloud_text_lists_worlds_progress_and_notes()
    {
        (GameData.UnlockedWorlds, GameData.NotesPlayed) = (2, 1234);
        // Worlds 0 and 25 lie outside the 24 that exist, so setting them must change nothing in
        // the text below.
        foreach (var (world, level) in new[] { (0, 9), (1, 51), (2, 7), (25, 9) })
            Progress.SetProgress(world, level);

        Assert.Equal(
            $"2:51:7:{string.Concat(Enumerable.Repeat("1:", 22))}1234",
            Encoding.ASCII.GetString(GameData.ToBytes)
        );
        // A world at level n counts n - 1 levels as played: 50 for world 1, 6 for world 2 and 0
        // for the 22 worlds still at level 1.
        Assert.Equal(56, Progress.TotalLevelPlayed());
    }

    private void Launch() => GameData.Open(store, Settings.Load(ContentFiles.Shipped, folder), folder);

    private void WriteOlder(string key, byte[] bytes) => File.WriteAllBytes(folder.PathOf(key + ".dat"), bytes);

    /// <summary>The binary format's header, a library record, a class with the one member "Value", and the end mark.</summary>
    private static byte[] OlderFile(string className, object value)
    {
        // A single length byte is enough for up to 127 letters; the format spreads longer lengths
        // over several bytes.
        static byte[] Text(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];
        static byte[] Int(int number) => BitConverter.GetBytes(number);

        // The member's type and the library's number, 2 as in the header, come before the value:
        // four bytes for a number, one for a flag and a numbered record of its own for a text.
        byte[] member = value switch
        {
            int number => [0, 8, .. Int(2), .. Int(number)],
            bool flag => [0, 1, .. Int(2), Convert.ToByte(flag)],
            _ => [1, .. Int(2), 6, .. Int(3), .. Text((string)value)],
        };
        byte[] header = [0, .. Int(1), .. Int(-1), .. Int(1), .. Int(0), 12, .. Int(2), .. Text("OlderGame")];
        return
        [
            .. header,
            5,
            .. Int(1),
            .. Text("DataStoredOnDevice." + className),
            .. Int(1),
            .. Text("Value"),
            .. member,
            11,
        ];
    }
}
