using System.Text.Json;
using System.Text.RegularExpressions;

namespace Sonvale.Engine.Storage;

/// <summary>
/// The shipped settings, overridden key by key by the player's own file. A nested key is a dotted path: "Window.Width".
/// </summary>
public sealed partial class Settings
{
    public const string FileName = "settings.json";

    private const int SizeLimit = 1 << 20;

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, JsonElement> values = [];

    private Settings() { }

    /// <summary>
    /// A player's file that cannot be used leaves a notice in the data folder, and the shipped settings stand. Shipped
    /// settings that cannot be read leave a notice too, and the built-in copy, if one is given, stands for them.
    /// </summary>
    public static Settings Load(ContentFiles content, DataFolder dataFolder, string? builtIn = null)
    {
        var settings = new Settings();
        foreach (var (key, value) in Shipped(content, dataFolder.Notices, builtIn))
            settings.values[key] = value;

        string path = dataFolder.PathOf(FileName);
        string json = "";
        try
        {
            if (Files.IsThere(path))
                settings.Override(json = Files.ReadText(dataFolder.Root, path, SizeLimit), path, dataFolder.Notices);
        }
        catch (JsonException failure)
        {
            long line = failure.LineNumber ?? 0;
            string hint = HasLoneBackslash(json, line)
                ? " A backslash is written \\\\ or /, as in \"C:\\\\Games\"."
                : "";
            dataFolder.Notices.Add(
                $"{path}, line {line + 1}: this is not a valid settings file, so the standard settings are used.{hint}"
            );
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            dataFolder.Notices.Add($"{path} cannot be read, so the standard settings are used.");
        }
        return settings;
    }

    /// <summary>A Windows path written as it is typed: a backslash that starts no escape of JSON.</summary>
    private static bool HasLoneBackslash(string json, long line) =>
        json.Split('\n').ElementAtOrDefault((int)line) is { } text && LoneBackslash().IsMatch(text);

    [GeneratedRegex(@"(?<!\\)(?:\\\\)*\\[^\\""/bfnrtu]")]
    private static partial Regex LoneBackslash();

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : fallback;

    public int? GetInt(string key) =>
        values.TryGetValue(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out int number)
            ? number
            : null;

    public bool GetBool(string key) => values.GetValueOrDefault(key).ValueKind == JsonValueKind.True;

    private static Dictionary<string, JsonElement> Shipped(ContentFiles content, Notices notices, string? builtIn)
    {
        try
        {
            return Parse(content.ReadText(FileName));
        }
        catch (Exception failure) when (failure is JsonException || Files.IsDiskFailure(failure))
        {
            notices.Add(
                builtIn is null
                    ? $"{content.FullPath(FileName)} is damaged or missing, so the game runs without its settings."
                    : $"{content.FullPath(FileName)} is damaged or missing, so the settings built into the game are used."
            );
            return builtIn is null ? [] : Parse(builtIn);
        }
    }

    private void Override(string json, string path, Notices notices)
    {
        foreach (var (key, value) in Parse(json))
        {
            if (values.TryGetValue(key, out var shipped) && KindOf(shipped) != KindOf(value))
                notices.Add($"{path}: \"{key}\" has a value of the wrong kind, so its standard value is used.");
            else
                values[key] = value;
        }
    }

    private static JsonValueKind KindOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.False ? JsonValueKind.True : value.ValueKind;

    /// <summary>The leaves in the order of the file, the last of a repeated key standing.</summary>
    private static Dictionary<string, JsonElement> Parse(string json)
    {
        var root = JsonElement.Parse(json, Lenient);
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException();
        var leaves = new Dictionary<string, JsonElement>();
        AddLeaves(leaves, root, "");
        return leaves;
    }

    // A plain loop rather than a query: the query's generic code is not precompiled for these types, and the launch
    // waits for the settings.
    private static void AddLeaves(Dictionary<string, JsonElement> leaves, JsonElement group, string prefix)
    {
        foreach (var item in group.EnumerateObject())
        {
            if (item.Value.ValueKind == JsonValueKind.Object)
                AddLeaves(leaves, item.Value, $"{prefix}{item.Name}.");
            else
                leaves[prefix + item.Name] = item.Value;
        }
    }
}
