using System.Text.Json;
using System.Text.Json.Serialization;
using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>Where the reporting services write: one JSON line a call. Keys, tokens and identifiers are never passed in.</summary>
internal sealed class EventJournal(DataFolder folder, TimeProvider clock, Worker worker)
{
    private const int LargestSize = 1 << 20;

    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string path = folder.PathOf("events.jsonl");

    /// <summary>May be called from any thread.</summary>
    public void Write(string service, string name, params IEnumerable<EventParameter> parameters)
    {
        var entry = new
        {
            time = clock.GetLocalNow(),
            service,
            name,
            parameters = parameters.DistinctBy(item => item.Name).ToDictionary(item => item.Name, item => item.Value),
        };
        worker.Run(() => JsonFiles.TryDisk(() => Append(JsonSerializer.Serialize(entry, Options))));
    }

    private void Append(string line)
    {
        if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
            KeepNewerHalf();
        File.AppendAllText(path, line + "\n");
    }

    private void KeepNewerHalf()
    {
        var newer = File.ReadAllBytes(path).AsSpan(^(LargestSize / 2));
        Files.Replace(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
