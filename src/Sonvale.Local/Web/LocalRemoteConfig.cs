/*
 * Keeps two sets of settings: the active one, which GetValue and Keys read, and the last one
 * fetched. FetchAsync first loads the stored active set, then gets and parses a new one without
 * putting it to use. ActivateAsync makes it active and stores it for the next launch, so it has an
 * effect only after a successful fetch.
 */
using System.Text.Json;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Web;

/// <summary>Remote configuration from a JSON object at a web address, or in a file of the data folder or of the content.</summary>
internal sealed class LocalRemoteConfig(
    string source,
    Runtime runtime,
    DataFolder folder,
    IDownloads downloads,
    Worker worker
) : IRemoteConfig
{
    private const int SizeLimit = 1 << 20;

    private readonly string activePath = folder.PathOf("remote-config.active.json");
    /// <summary>
    /// Replaced as a whole on the worker and not edited in place, so a reader on another thread
    /// sees either the old set or the new one.
    /// </summary>
    private volatile Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;

    public IEnumerable<string> Keys => active.Keys;

    public async Task<FetchResult> FetchAsync()
    {
        // Loaded before the download, so the stored values serve even when that fails.
        await worker
            .Run(() =>
                active = JsonFiles.Read(activePath, LocalJson.Default.DictionaryStringString, folder.Notices) ?? []
            )
            .ConfigureAwait(false);
        byte[]? body = await (
            Downloads.WebAddress(source) is null ? worker.Run(ReadFile) : downloads.GetAsync(source)
        ).ConfigureAwait(false);
        // A failed fetch also clears the earlier result, which leaves ActivateAsync nothing to do.
        fetched = body is null ? null : Parse(body);
        var status =
            body is null ? FetchStatus.Error
            : fetched is null ? FetchStatus.Invalid
            : FetchStatus.Success;
        return new FetchResult(status, runtime.Clock.GetLocalNow());
    }

    public Task ActivateAsync() =>
        worker.Run(() =>
        {
            if (fetched is null || fetched.SequenceEqual(active))
                return;
            active = fetched;
            JsonFiles.Write(activePath, fetched, LocalJson.Default.DictionaryStringString);
        });

    public string GetValue(string key) => active.GetValueOrDefault(key) ?? "";

    private byte[]? ReadFile()
    {
        string own = folder.PathOf(source);
        try
        {
            // A file in the data folder takes precedence over the shipped one.
            return Files.IsThere(own) ? Files.Read(folder.Root, own, SizeLimit) : runtime.Content.Read(source);
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            folder.Notices.Add($"{failure.Message.TrimEnd('.')}, so the remote settings stay as they were.");
            return null;
        }
    }

    private static Dictionary<string, string>? Parse(byte[] body)
    {
        try
        {
            // Values of all JSON kinds become text: 5 gives "5", true gives "True" and null an
            // empty string. A body that is just null gives no dictionary and so counts as invalid.
            return JsonSerializer
                .Deserialize(new MemoryStream(body), LocalJson.Default.DictionaryStringJsonElement)
                ?.ToDictionary(item => item.Key, item => item.Value.ToString());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
