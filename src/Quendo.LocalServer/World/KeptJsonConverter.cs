using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>
/// Saves a club's kept match report, as it was sent, by copying its bytes: a club holds the reports of its latest
/// matches, and writing them token by token took most of the time of writing the club, which every change does. The
/// bytes are those that writing the tokens gives, since the report was written compact with the same encoder. It is
/// named on the club's reports alone, since a type with a property of its own converter is written without the code
/// that the build made for it: on the club's alerts and past events that cost the club more than their tokens, and on
/// the fixtures of the leagues, tournaments and syndicate matches, most of them unplayed, it cost a large world more.
/// </summary>
internal sealed class KeptJsonConverter : JsonConverter<JsonElement?>
{
    public override JsonElement? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonElement.ParseValue(ref reader);

    public override void Write(Utf8JsonWriter writer, JsonElement? value, JsonSerializerOptions options) =>
        writer.WriteRawValue(JsonMarshal.GetRawUtf8Value(value!.Value), skipInputValidation: true);
}
