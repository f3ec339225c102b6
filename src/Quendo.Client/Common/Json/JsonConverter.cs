/*
 * Plugs JsonObject trees into System.Text.Json. Reading is left to JsonTreeReader, while writing
 * walks the tree, picks the form by the runtime type of each node's Data and recurses into members
 * and elements. JsonObject registers the converter in its WriterOptions, so its Serialize and
 * SerializePlain methods come through here.
 */
using System.Collections;
using System.Text.Json;

namespace Quendo.Common;

/// <summary>Maps <see cref="JsonObject"/> trees to and from the platform's JSON tokens.</summary>
internal sealed class JsonConverter : System.Text.Json.Serialization.JsonConverter<JsonObject>
{
    public override JsonObject Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new JsonTreeReader().ReadJson(ref reader);

    public override void Write(Utf8JsonWriter writer, JsonObject value, JsonSerializerOptions options)
    {
        switch (value.Data)
        {
            case JsonMembers members:
                writer.WriteStartObject();
                foreach (var (key, member) in members)
                {
                    writer.WritePropertyName(key);
                    Write(writer, member, options);
                }

                writer.WriteEndObject();
                break;
            case JsonObject[] elements:
                writer.WriteStartArray();
                foreach (var element in elements)
                {
                    Write(writer, element, options);
                }

                writer.WriteEndArray();
                break;
            case double number:
                writer.WriteRawValue(FormatDouble(number));
                break;
            // Must stay below the first two cases, since members and arrays are enumerable too; a
            // string is let through because it is enumerable by character.
            case IEnumerable and not string:
                throw new NotSupportedException($"A {value.Data.GetType().Name} is neither a JSON scalar nor an array");
            // The var pattern also matches null, which is written as a JSON null.
            case var scalar:
                JsonSerializer.Serialize(writer, scalar, options);
                break;
        }
    }

    // A whole double keeps its fraction, or it would be read back as an integer.
    private static string FormatDouble(double number)
    {
        // The invariant culture keeps the decimal point a dot: 3 becomes "3.0", while "2.5" and
        // "1E+20" stay as they are.
        var text = number.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
