using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>
/// The save's JSON written at build time: the reflection that a first save would otherwise do for every type of the
/// world took half a second of the server's start. Its options are those of <see cref="DataFiles"/>.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    IgnoreReadOnlyProperties = true,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(World))]
[JsonSerializable(typeof(Club))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
