using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Local.Platform;
using Sonvale.Local.Reporting;
using Sonvale.Local.Screens;
using Sonvale.Local.Web;
using Sonvale.Services.Outside;

namespace Sonvale.Local;

/// <summary>Puts together the outside services as this computer serves them.</summary>
public static class LocalServices
{
    private const int DownloadSizeLimit = 8 << 20;
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Makes beside the start what the services make once before their first answer: the reading of the player's
    /// profile, which the services read as they are made.
    /// </summary>
    public static void WarmUp() => _ = LocalJson.Default.Profile;

    /// <summary>Call it before the game is launched, so that the services' screens see Escape before the game does.</summary>
    /// <param name="open">Hands an address to the system's browser or viewer.</param>
    /// <param name="useThreads">Without threads the services answer after the same number of steps in every run.</param>
    public static OutsideServices Create(
        Runtime runtime,
        Settings settings,
        DataFolder dataFolder,
        Func<string, bool> open,
        bool useThreads = true
    )
    {
        // A slow disk must not hold up the answers, nor a slow shared folder the files at home.
        Worker answers = new(useThreads),
            ownFiles = new(useThreads),
            sharedFiles = new(useThreads);
        var overlays = runtime.Root.Add(new Overlays());
        overlays.AddComponent(new FinishWriting(ownFiles, sharedFiles));

        var journal = new EventJournal(dataFolder, runtime.Clock, ownFiles);
        var downloads = new Downloads(DownloadTimeLimit, DownloadSizeLimit);
        var links = new LocalLinks(settings, runtime.Content, open);
        string profilePath = dataFolder.PathOf("profile.json");
        var profile = Profile.Load(profilePath, dataFolder.Notices);
        var shared = new SharedFolder(
            dataFolder.PathOf(settings.GetString("SavedGames.Folder")),
            profile.DeviceId,
            sharedFiles,
            runtime.MainThread,
            dataFolder.Notices
        );

        return new OutsideServices
        {
            Ads = new LocalAds(overlays, journal, answers),
            AdNetwork = new LocalAdNetwork(journal),
            Analytics = new LocalAnalytics(journal, answers),
            RemoteConfig = new LocalRemoteConfig(
                settings.GetString("RemoteConfig.Source"),
                runtime,
                dataFolder,
                downloads,
                ownFiles
            ),
            Attribution = new LocalAttribution(journal, answers),
            Push = new LocalPush(journal),
            Social = new LocalSocial(journal, answers),
            Downloads = downloads,
            Platform = new LocalPlatform(
                runtime,
                settings,
                profile,
                changed => ownFiles.Run(() => JsonFiles.Write(profilePath, changed, LocalJson.Default.Profile)),
                shared,
                overlays
            ),
            SavedGames = new LocalSavedGames(shared, runtime.MainThread),
            ShareSheet = new LocalShareSheet(runtime.MainThread, open),
            Review = new LocalStoreReview(links, answers),
            Links = links,
        };
    }

    /// <summary>Gives the last writes a moment when the game ends.</summary>
    private sealed class FinishWriting(params Worker[] workers) : Component
    {
        protected override void Destroyed() =>
            Task.WaitAny([Task.WhenAll(workers.Select(worker => worker.Idle))], TimeSpan.FromSeconds(1));
    }
}
