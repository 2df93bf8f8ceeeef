using System.Text.Json;
using System.Text.Json.Serialization;
using Sonvale.Engine.Drawing;

namespace Sonvale.Puzzle;

/// <summary>All the worlds, in the order in which they are played.</summary>
public sealed partial record WorldBank(IReadOnlyList<World> Worlds)
{
    public const string AssetPath = "ScriptableObjects/WorldBank.json";

    public static WorldBank Parse(string json) =>
        JsonSerializer.Deserialize(json, Format.Default.WorldBank)
        ?? throw new JsonException("The world bank is empty.");

    [JsonSourceGenerationOptions(Converters = [typeof(ColorText), typeof(BlockEffectName)])]
    [JsonSerializable(typeof(WorldBank))]
    private sealed partial class Format : JsonSerializerContext;

    private sealed class ColorText() : FromText<Color>(Color.Parse);

    private sealed class BlockEffectName() : FromText<Material>(name => new("Shaders/BlockEffects/" + name));

    private abstract class FromText<T>(Func<string, T> parse) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The world bank is written by hand.");
    }
}
