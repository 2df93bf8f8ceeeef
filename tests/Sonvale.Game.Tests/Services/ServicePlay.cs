using System.Text.Json.Nodes;
using Sonvale.Engine.Storage;
using Sonvale.Services;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Services;

/// <summary>What the tests of the services share.</summary>
internal static class ServicePlay
{
    public static LaunchServices Launched(this TestGame game) =>
        game.Runtime.Root.Children.OfType<LaunchServices>().Single();

    /// <summary>Starts the game again and lets the sign-in and the cloud load finish.</summary>
    public static void ComeBack(this TestGame game, TimeSpan after = default)
    {
        game.Device.Clock.Advance(after);
        game.Relaunch();
        game.WaitForMainScene();
        game.Step(10);
    }

    /// <summary>Lets real time pass and no game time, so that a slow test machine does not look like a slow server.</summary>
    public static void WaitForNetwork(this TestGame game, Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    game.Stall(0);
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );

    public static void UseRemoteConfig(this Device device, string source) =>
        device.WriteSettings(
            new JsonObject { ["RemoteConfig"] = new JsonObject { ["Source"] = source } }.ToJsonString()
        );

    /// <summary>The shipped remote configuration with some values changed.</summary>
    public static string RemoteConfigWith(params (string Key, JsonNode Value)[] changes)
    {
        var config = JsonNode.Parse(ContentFiles.Shipped.ReadText("remote-config.json"))!;
        foreach (var (key, value) in changes)
            config[key] = value;
        return config.ToJsonString();
    }
}
