using System.Text.Json;
using System.Text.Json.Serialization;
using Sonvale.Local.Platform;

namespace Sonvale.Local;

/// <summary>The records of the local services, read and written by generated code rather than by code made at run time.</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true
)]
[JsonSerializable(typeof(Profile))]
[JsonSerializable(typeof(ScoreCard))]
[JsonSerializable(typeof(LocalSavedGames.SavedGame))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class LocalJson : JsonSerializerContext;
