using System.Globalization;
using System.Text;
using System.Text.Json;
using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>Where the reporting services write: one JSON line a call. Keys, tokens and identifiers are never passed in.</summary>
internal sealed class EventJournal(DataFolder folder, TimeProvider clock, Worker worker)
{
    private const int LargestSize = 1 << 20;

    private readonly string path = folder.PathOf("events.jsonl");

    /// <summary>May be called from any thread.</summary>
    public void Write(string service, string name, params IEnumerable<EventParameter> parameters)
    {
        string line = Line(clock.GetLocalNow(), service, name, parameters.DistinctBy(item => item.Name));
        worker.Run(() => JsonFiles.TryDisk(() => Append(line)));
    }

    private static string Line(DateTimeOffset time, string service, string name, IEnumerable<EventParameter> parameters)
    {
        var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("service", service);
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
                WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <summary>Numbers as numbers, a number that is none (NaN, infinity) by its name, and anything else as its text.</summary>
    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case bool truth:
                writer.WriteBoolean(key, truth);
                break;
            case double real when double.IsFinite(real):
                writer.WriteNumber(key, real);
                break;
            case float single when float.IsFinite(single):
                writer.WriteNumber(key, single);
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong whole:
                writer.WriteNumber(key, whole);
                break;
            case decimal exact:
                writer.WriteNumber(key, exact);
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Append(string line)
    {
        // Appending to a pipe would wait for a reader for ever, and to a link would write wherever it leads.
        if (!Files.IsMissingOrPlain(folder.Root, path))
            Files.KeepAside(path);
        if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
            KeepNewerHalf();
        File.AppendAllText(path, line + "\n");
    }

    /// <summary>Reads only the newer half, however large the file has grown.</summary>
    private void KeepNewerHalf()
    {
        byte[] newer = new byte[LargestSize / 2];
        using (var file = File.OpenRead(path))
        {
            file.Seek(-newer.Length, SeekOrigin.End);
            file.ReadExactly(newer);
        }
        Files.Replace(path, newer.AsSpan((newer.AsSpan().IndexOf((byte)'\n') + 1)..));
    }
}
