/*
 * Reads a JSON array into a list of separate elements and writes it back by copying each one's raw
 * UTF-8 text, so spacing and escapes inside an element stay as they were.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>Saves a list of JSON kept as it was sent, a club's alerts or past events, as <see cref="KeptJsonConverter"/> does.</summary>
internal sealed class KeptJsonListConverter : JsonConverter<List<JsonElement>>
{
    public override List<JsonElement> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A list of kept JSON is not an array");
        }

        var list = new List<JsonElement>();
        // ParseValue stops on the last token of its element, so an inner array's end is not taken
        // for the list's: [[1],2] gives two elements.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(JsonElement.ParseValue(ref reader));
        }

        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<JsonElement> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var element in value)
        {
            // The writer still puts the commas between raw values; checking is skipped because an
            // element holds JSON that was already parsed.
            writer.WriteRawValue(JsonMarshal.GetRawUtf8Value(element), skipInputValidation: true);
        }

        writer.WriteEndArray();
    }
}
