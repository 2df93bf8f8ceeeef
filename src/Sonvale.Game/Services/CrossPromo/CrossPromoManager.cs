/*
 * Fetches cross-promotion data in stages and keeps the result in records and in
 * GameData.CrossPromo_CachedData. DownloadCrossPromoAppsData gets the index address from the
 * remote configuration, ReadIndex starts a download for each app that this one promotes, and
 * ReadBundleData hands that app's pictures to DownloadAndCacheImages. Each stage goes through
 * Download, which runs the steps on this component and counts them for IsDownloading. Wake has to
 * come first: it replaces records with what was cached earlier, and the file names there decide
 * which pictures are fetched again.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sonvale.Engine.Scenes;
using Sonvale.State;

namespace Sonvale.Services.CrossPromo;

/// <summary>
/// Keeps a copy of the data about the other apps that this one promotes: an index, a file for each app, and its pictures.
/// A failure ends only the download in which it happens.
/// </summary>
public sealed partial class CrossPromoManager(GameSetup setup) : Component
{
    private const int MostApps = 8;

    private readonly string bundleID = setup.Settings.GetString("CrossPromo.bundleID");
    private readonly bool logDebug = setup.Settings.GetBool("CrossPromo.logDebug");
    private readonly bool logErrors = setup.Settings.GetBool("CrossPromo.logErrors");
    private readonly ImageFiles images = new(setup.DataFolder);
    /// <summary>
    /// Keys hold the escaped ID, both when read from the cache text and when added after a
    /// download, so a look-up must escape first. An app that drops out of the index keeps its
    /// entry.
    /// </summary>
    private Dictionary<string, RemoteImages> records = [];
    private int downloads;

    public bool IsDownloading => downloads > 0;

    public void DownloadCrossPromoAppsData() =>
        DownloadJson(
            setup.Services.RemoteConfig.GetValue("crosspromo"),
            CrossPromoJson.Default.CrossPromoDataGlobal,
            ReadIndex
        );

    protected override void Wake() => records = RemoteImages.FromCacheText(GameData.CrossPromo_CachedData);

    private void ReadIndex(CrossPromoDataGlobal index, string url)
    {
        if (index.crossPromoContent is null || index.priorityMatrix is null)
        {
            LogError("json parse error: no data found @ " + url);
            return;
        }
        // ToDictionary throws on a repeated or null bundle ID. The tables are all built before the
        // loop, so such an index starts no app download.
        var content = index.crossPromoContent.ToDictionary(app => app.bundleID, app => app.bundleData);
        if (!index.priorityMatrix.ToDictionary(row => row.bundleID).TryGetValue(bundleID, out var ownRow))
        {
            LogError("json parse error: this app's bundle ID was not found in priority matrix @ " + url);
            return;
        }
        var promoted = (ownRow.priorityList ?? []).ToDictionary(app => app.bundleID, app => app.priority);
        // However long the index, only the first few apps are fetched: each costs three downloads and three pictures.
        foreach (var (id, priority) in promoted.Take(MostApps))
        {
            LogDebug($"{bundleID}: priority found for {id}: {priority}");
            if (content.TryGetValue(id, out string? address))
                DownloadJson(
                    address,
                    CrossPromoJson.Default.CrossPromoData,
                    (data, from) => ReadBundleData(data, from, id, priority)
                );
        }
    }

    private void ReadBundleData(CrossPromoData data, string url, string id, int priority)
    {
        (string Kind, string? Address)[] pictures =
        [
            ("icon", data.image_icon),
            ("small", data.image_small),
            ("large", data.image_large),
        ];
        // Missing pictures are logged but do not end the method; the pattern at its end needs all
        // three, so one gap leaves the app's earlier record as it was.
        foreach (var (kind, _) in pictures.Where(picture => picture.Address is null))
            LogError($"json parse error: no bundle ID {id} {kind} image found @ {url}");
        if (data.urls is null or [])
        {
            LogError($"json parse error: {(data.urls is null ? "no" : "0")} crosspromo urls for {id} found @ {url}");
            return;
        }
        var links = data.urls.ToDictionary(link => link.bundleID, link => link.url);
        // The link listed for this app wins, then the one under "default". A null url counts as
        // absent: with null for this app and A under "default", appUrl becomes A.
        if ((links.GetValueOrDefault(bundleID) ?? links.GetValueOrDefault("default")) is not { } appUrl)
            Runtime.Log.Write($"json parse error: no default crosspromo url was found for {id} @ {url}");
        else if (data is { image_icon: { } icon, image_small: { } small, image_large: { } large })
            Download(
                DownloadAndCacheImages(
                    icon,
                    small,
                    large,
                    RemoteImages.Escape(id),
                    RemoteImages.Escape(appUrl),
                    priority
                )
            );
    }

    private IEnumerable<Wait> DownloadAndCacheImages(
        string icon,
        string small,
        string large,
        string id,
        string appUrl,
        int priority
    )
    {
        if (records.TryGetValue(id, out var known))
            LogDebug($"crosspromo content already found for bundle id: {id}, checking if new files exist");
        if (known is not null && known.url != appUrl)
            LogDebug($"updating url from {known.url} to {appUrl}");

        // Concat is lazy, so the pictures are fetched one after another: the second DownloadImage
        // starts once the first has run out, whether or not it succeeded.
        var waits = DownloadImage("icon", icon, known?.image_icon)
            .Concat(DownloadImage("small image", small, known?.image_small))
            .Concat(DownloadImage("large image", large, known?.image_large));
        foreach (var wait in waits)
            yield return wait;

        LogDebug("caching textures for bundle ID: " + id);
        // The record is written even when a picture failed. Its name is then known but its file is
        // absent, so the images.Has check lets a later pass fetch it again.
        records[id] = new(
            ImageFiles.BaseName(large),
            ImageFiles.BaseName(small),
            ImageFiles.BaseName(icon),
            id,
            appUrl,
            priority
        );
        GameData.CrossPromo_CachedData = RemoteImages.ToCacheText(records.Values);
    }

    private IEnumerable<Wait> DownloadImage(string kind, string address, string? knownName)
    {
        string name = ImageFiles.BaseName(address);
        // The name is the address without its punctuation: icons/a-1.png gives iconsa1png. A
        // changed name means a new download, and the file is checked too, since a recorded name
        // does not prove that storing worked.
        if (name == knownName && images.Has(name))
        {
            LogDebug($"{kind} {address} already cached");
            yield break;
        }
        if (address.Length == 0)
        {
            LogError($"incorrect {kind} url: {address}");
            yield break;
        }
        LogDebug($"{kind} download start @ {address}");
        // Task.Run keeps decoding and writing off the thread that steps through the waits. A null
        // body gives false without calling TryStore.
        var storing = Task.Run(async () =>
            await setup.Services.Downloads.GetAsync(address) is { } body && images.TryStore(name, body)
        );
        foreach (var wait in Waiting.For(storing))
            yield return wait;
        if (storing.Succeeded(out bool stored) && stored)
            LogDebug("new file created: " + name);
        else
            LogError($"{kind} download error @ {address}");
    }

    /// <summary>
    /// The read callback gets the parsed data and the address, which it needs for its log lines. A
    /// body holding only the JSON literal null becomes a JsonException, and so ends as quietly as
    /// malformed text.
    /// </summary>
    private void DownloadJson<T>(string? url, JsonTypeInfo<T> type, Action<T, string> read)
    {
        if (string.IsNullOrEmpty(url))
        {
            LogError("incorrect json url: " + url);
            return;
        }
        LogDebug("json download start @ " + url);
        Download(
            setup
                .Services.Downloads.GetAsync(url)
                .Then(request =>
                {
                    // Bad JSON and a missing or repeated identifier all end the reading without a word.
                    if (request.Succeeded(out byte[]? body) && body is not null)
                        ServiceGuard.Quietly(() =>
                            read(
                                JsonSerializer.Deserialize(new MemoryStream(body), type) ?? throw new JsonException(),
                                url
                            )
                        );
                    else
                        LogError("json download error @ " + url);
                })
        );
    }

    private void Download(IEnumerable<Wait> steps)
    {
        // Counted before Run, so IsDownloading is true at once. Downloads started by a read
        // callback are added while the outer one still counts, so the number stays above zero
        // between index, app files and pictures.
        downloads++;
        Run(Counted());

        IEnumerable<Wait> Counted()
        {
            foreach (var wait in steps)
                yield return wait;
            downloads--;
        }
    }

    private void LogDebug(string line)
    {
        if (logDebug)
            Runtime.Log.Write(line);
    }

    private void LogError(string line)
    {
        if (logErrors)
            Runtime.Log.Write(line);
    }
}
