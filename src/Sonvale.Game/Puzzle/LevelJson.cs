/*
 * Supplies the JSON metadata that LevelBank.Parse and ToJson work with, and stores each Vector2 as
 * an array of two numbers through the nested converter. Reading and writing must keep to the same
 * shape, or a written bank could not be read back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sonvale.Puzzle;

/// <summary>Reads and writes level banks without reflection, which would slow the first level down.</summary>
[JsonSourceGenerationOptions(Converters = [typeof(PairConverter)])]
[JsonSerializable(typeof(LevelBank))]
internal sealed partial class LevelJson : JsonSerializerContext
{
    /// <summary>A vector as [x, y].</summary>
    internal sealed class PairConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // The reader moves on to x only if it stands on an opening bracket, since the second
            // operand is skipped otherwise.
            Expect(reader.TokenType == JsonTokenType.StartArray && reader.Read());
            float x = reader.GetSingle();
            Expect(reader.Read());
            float y = reader.GetSingle();
            // Ends on the closing bracket, where a converter has to leave the reader; [1, 2, 3]
            // throws here because a number follows y.
            Expect(reader.Read() && reader.TokenType == JsonTokenType.EndArray);
            return new(x, y);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }

        private static void Expect(bool holds)
        {
            if (!holds)
                throw new JsonException("A position is written as [x, y].");
        }
    }
}
