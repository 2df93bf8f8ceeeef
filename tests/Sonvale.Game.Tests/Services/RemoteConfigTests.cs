/*
 * Checks how values from a remote configuration reach GameData, whether the source is the shipped
 * file, a local server or one that fails. Most tests change the shipped file through
 * RemoteConfigWith, serve it and call LaunchWith, which writes the source into the device
 * settings, starts a game and waits for the fetch. WaitForFetch is needed again after each
 * relaunch, because the values are only compared once the fetch has ended.
 */
using System.Globalization;
using System.Reflection;
using Sonvale.Scenes;
using Sonvale.Services.Remote;
using Sonvale.State;
using Sonvale.Testing;
using Sonvale.Windowless;
using static Sonvale.Game.Tests.Services.ServicePlay;

namespace Sonvale.Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_shipped_file_has_every_key_at_the_games_default()
    {
        // Collects the stored settings by name through reflection, so a new property with one of
        // these prefixes is compared without a change here.
        static Dictionary<string, object?> Stored() =>
            typeof(GameData)
                .GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property =>
                    property.CanRead
                    && (
                        property.Name.StartsWith("RM_", StringComparison.Ordinal)
                        || property.Name.StartsWith("RemoteConfig_", StringComparison.Ordinal)
                        || property.Name is "InitialHints" or "Haptic"
                    )
                )
                .ToDictionary(property => property.Name, property => property.GetValue(null));

        Dictionary<string, object?> defaults = [];
        // The first snapshot is taken in the set-up and the second after the start, so a shipped
        // value that differs from the game's default shows up as a difference.
        using var game = TestGame.AtHome(() => defaults = Stored());

        // A key missing from the shipped file would leave its value at NotFetched and lower this
        // count.
        Assert.Equal(50, RemoteConfigs.All.Count(value => value.Value != RemoteValue.NotFetched));
        Assert.Equal(defaults, Stored());
    }

    [Fact]
    public void Served_values_are_stored_in_any_region_and_the_haptics_default_only_once()
    {
        // Brazilian Portuguese writes decimals with a comma, so "1.7" becomes 1.7 only if it is
        // read independently of the culture.
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");
        string config = RemoteConfigWith(
            ("fm_LevelUpPow", "1.7"),
            ("notif_type_1_big_reward_possibility_percent", 25),
            ("rate_nothanks", -999),
            ("default_haptic", 0)
        );
        using var game = LaunchWith(server.Serve("/config", config));
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(
            (1.7f, 888, false),
            (GameData.RM_fm_LevelUpPow, GameData.RemoteConfig_Rate_NoThanks, GameData.Haptic)
        );
        // The percentage is stored as a fraction: 25 becomes 0.25.
        Assert.Equal(0.25f, GameData.Preferences.GetFloat("RM_BigRewardType1LaterPossibility"));

        // The server still sends 0 for the haptics, but the player's own choice must survive the
        // second fetch.
        GameData.Haptic = true;
        game.Relaunch();
        WaitForFetch(game);
        Assert.True(GameData.Haptic);
    }

    [Fact]
    public void A_value_that_is_no_number_ends_the_reading_there()
    {
        string config = RemoteConfigWith(
            ("fm_GameTimerValue", 45),
            ("fm_Combo1Time", "soon"),
            ("fm_ReviveTime", 1),
            ("default_haptic", 0)
        );
        using var game = LaunchWith(server.Serve("/config", config));

        // The timer is read before the bad value and becomes 45. Combo time, revive time and
        // haptics keep their defaults, although the last two were served as valid numbers.
        Assert.Equal(
            (45, 7.2f, 30f, true),
            (GameData.RM_fm_GameTimerValue, GameData.RM_fm_Combo1Time, GameData.RM_fm_ReviveTime, GameData.Haptic)
        );
    }

    [Theory]
    [InlineData("""{ "fm_GameTimerValue": 9""")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void After_a_malformed_answer_the_last_good_one_stays_active(string body)
    {
        using var game = LaunchWith(server.Serve("/config", RemoteConfigWith(("fm_GameTimerValue", 45))));
        server.Serve("/config", body);
        // Overwrites the stored value, so that 45 can only come back from the last good
        // configuration and not from what GameData still held.
        GameData.RM_fm_GameTimerValue = 1;

        game.Relaunch();
        WaitForFetch(game);

        Assert.Equal(45, GameData.RM_fm_GameTimerValue);
    }

    [Fact]
    public void A_missing_or_silent_source_does_not_hold_up_the_start_beyond_a_second()
    {
        // The three sources are a file that does not exist, an address with nothing behind it and
        // a server that accepts the request but never finishes its answer.
        foreach (
            string source in new[]
            {
                "nowhere.json",
                server.Address("/gone"),
                server.ServeRaw("/slow", "", [], thenHang: true),
            }
        )
        {
            var device = new Device();
            device.UseRemoteConfig(source);
            using var game = new TestGame(device, () => GameData.IsGDPR = true);
            game.RunUntil(() => game.Runtime.Scene is MainScene, timeLimit: 1);
            Assert.Equal(30, GameData.RM_fm_GameTimerValue);
        }
    }

    private static TestGame LaunchWith(string source)
    {
        var device = new Device();
        // The source has to be written before the game is created, because the fetch begins with
        // the start.
        device.UseRemoteConfig(source);
        var game = new TestGame(device, () => GameData.IsGDPR = true);
        WaitForFetch(game);
        return game;
    }

    private static void WaitForFetch(TestGame game)
    {
        // The fetch is waited for in real time with the game clock still, and only then does game
        // time run on to the main scene.
        game.WaitForNetwork(() => game.Launched().HasFetchEnded);
        game.WaitForMainScene();
    }
}
