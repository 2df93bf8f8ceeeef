using System.Text.Json;
using Sonvale.Local.Screens;
using Sonvale.Services.Outside;

namespace Sonvale.Windowless;

// The services' screens, and what the services have been told.
public partial class WindowlessGame
{
    public OutsideServices Services => Scene.Setup.Services;

    /// <summary>The interlude, the achievements or the leaderboards, while one is shown.</summary>
    public OverlayScreen? ServiceScreen =>
        Runtime.Root.Children.SelectMany(holder => holder.Children).OfType<OverlayScreen>().LastOrDefault();

    /// <summary>The journal's lines for one service, over all launches on this device.</summary>
    public List<JsonElement> Events(string service) =>
        [
            .. File.ReadLines(Path.Combine(Device.Folder, "events.jsonl"))
                .Select(line => JsonElement.Parse(line))
                .Where(entry => entry.GetProperty("service").ValueEquals(service)),
        ];

    public List<string> EventNames(string service) =>
        Events(service).ConvertAll(entry => entry.GetProperty("name").GetString()!);

    /// <summary>Sits through the interlude that has been asked for, or leaves it early, until its result is delivered.</summary>
    public void WatchInterlude(bool toTheEnd = true)
    {
        RunUntil(() => ServiceScreen is Interlude, timeLimit: 2);
        Run(1);
        if (!toTheEnd)
            Tap(ServiceScreen!.CloseButton);
        RunUntil(() => ServiceScreen is null);
        Run(0.15f);
    }
}
