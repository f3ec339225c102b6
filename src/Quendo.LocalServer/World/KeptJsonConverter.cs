using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>
/// Saves JSON that is kept as it was sent, a match's report, by copying its bytes: a club holds the reports of its
/// latest matches, and writing them token by token took most of the time of writing the club, which every change
/// does. The bytes are those that writing the tokens gives, since the JSON was written compact with the same encoder.
/// It is named on the reports' properties alone: on a club's own lists, or among the options, it would keep the club
/// from the code that the build wrote for it, which costs more than the tokens of its alerts and past events.
/// </summary>
internal sealed class KeptJsonConverter : JsonConverter<JsonElement?>
{
    public override JsonElement? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonElement.ParseValue(ref reader);

    public override void Write(Utf8JsonWriter writer, JsonElement? value, JsonSerializerOptions options) =>
        writer.WriteRawValue(JsonMarshal.GetRawUtf8Value(value!.Value), skipInputValidation: true);
}
