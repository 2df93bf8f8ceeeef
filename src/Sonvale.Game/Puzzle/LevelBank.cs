using System.Text.Json;
using Sonvale.Engine.Storage;

namespace Sonvale.Puzzle;

/// <summary>The levels of one world, or the puzzles of one fast-mode bank.</summary>
public sealed class LevelBank
{
    public List<Level> Levels { get; set; } = [];

    /// <summary>A world's bank below the content folder.</summary>
    public static string WorldPath(int worldID) =>
        $"ScriptableObjects/LevelBanks/{worldID}{(worldID is 1 or 2 ? " - new" : "")}.json";

    /// <summary>A fast-mode bank below the content folder.</summary>
    public static string FastModePath(string name) => $"ScriptableObjects/FastModeLevelBanks/{name}.json";

    public static LevelBank OfWorld(ContentFiles content, int worldID) => Parse(content.ReadText(WorldPath(worldID)));

    public static LevelBank OfFastMode(ContentFiles content, string name) =>
        Parse(content.ReadText(FastModePath(name)));

    public static LevelBank Parse(string json) =>
        JsonSerializer.Deserialize(json, LevelJson.Default.LevelBank)
        ?? throw new JsonException("The file holds no level bank.");

    /// <summary>The bank's file, with one level a line so that a change to a level reads as one.</summary>
    public string ToJson()
    {
        var lines = Levels.Select(level => JsonSerializer.Serialize(level, LevelJson.Default.Level));
        return $"{{\"Levels\": [\n{string.Join(",\n", lines)}\n]}}\n";
    }
}
