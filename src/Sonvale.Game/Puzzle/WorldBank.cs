/*
 * Loads the look of the worlds from a JSON asset, starting from an array of plain worlds and
 * replacing each one whose record can be read. The guards are nested: the outer one covers reading
 * and parsing the asset, the inner ones a single world each. The order of the result comes from
 * the world numbers, not from the order of the records.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Storage;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>All the worlds, in the order in which they are played.</summary>
public sealed partial record WorldBank(IReadOnlyList<World> Worlds)
{
    public const string AssetPath = "ScriptableObjects/WorldBank.json";

    private const string Site = "WC120:";

    /// <summary>A world whose record is missing or malformed is reported, and stays playable in a plain look.</summary>
    public static WorldBank Load(ContentFiles content, ErrorController errors)
    {
        // World n sits at index n - 1 from here on, and the replacement below relies on that.
        var worlds = Enumerable.Range(1, Progress.WorldCount).Select(Plain).ToArray();
        errors.Guard(
            Site,
            () =>
            {
                using var file = JsonDocument.Parse(content.ReadText(AssetPath));
                var records = file.RootElement.GetProperty(nameof(Worlds));
                // Each pass writes only the slot it has just read, so the ID comes from the plain
                // world. The guard inside the loop keeps one bad record from stopping the worlds
                // after it.
                foreach (var plain in worlds)
                    errors.Guard(Site, () => worlds[plain.ID - 1] = Find(records, plain.ID));
            }
        );
        return new(worlds);
    }

    private static World Find(JsonElement records, int worldID)
    {
        // IDs are compared as text, so an ID of another JSON kind is passed over instead of
        // throwing, and the first match wins. Deserialize throws if the record lacks a required
        // property.
        foreach (var record in records.EnumerateArray())
            if (record.TryGetProperty(nameof(World.ID), out var id) && id.ToString() == Number(worldID))
                return record.Deserialize(Format.Default.World)!;
        throw new JsonException($"World {worldID} has no record.");
    }

    private static string Number(int worldID) => worldID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The number stands in for what the record would have said: world 3 gets art 3 and the title
    /// "3".
    /// </summary>
    private static World Plain(int worldID) =>
        new()
        {
            ID = worldID,
            ArtID = worldID,
            Title = Number(worldID),
            BlockColor = Color.White,
            HighlightColor = Color.White.WithAlpha(0.14f),
            PBlock = "ember",
            HBlock = "ember-shadow",
            BlockEffectMaterial = BoardPictures.Heart,
            WinIntensity = 2,
        };

    [JsonSourceGenerationOptions(Converters = [typeof(ColorText), typeof(BlockEffectName)])]
    [JsonSerializable(typeof(World))]
    private sealed partial class Format : JsonSerializerContext;

    private sealed class ColorText() : FromText<Color>(Color.Parse);

    private sealed class BlockEffectName() : FromText<Material>(BlockEffects.Named);

    /// <summary>
    /// Lets a property written as a JSON string be read by the parse function that the subclass
    /// hands over.
    /// </summary>
    private abstract class FromText<T>(Func<string, T> parse) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The world bank is written by hand.");
    }
}
