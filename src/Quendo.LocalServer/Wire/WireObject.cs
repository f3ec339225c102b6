using System.Collections;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A JSON object of a reply. Null members are left out, and enumerations are numbers, also as keys.</summary>
internal sealed class WireObject : Dictionary<string, object?>
{
    /// <summary>An object of one member, as the wire has around most lists.</summary>
    public static WireObject Wrap(string key, object value) => new() { [key] = value };

    public WireObject With(IEnumerable<KeyValuePair<string, object?>> members)
    {
        foreach (var (key, value) in members)
        {
            this[key] = value;
        }

        return this;
    }

    /// <summary>A copy that can be saved and sent later.</summary>
    public JsonElement Freeze() => JsonElement.Parse(this.ToUtf8());
}

internal static class WireWriting
{
    public static byte[] ToUtf8(this object value)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            Write(writer, value);
        }

        return stream.ToArray();
    }

    private static void Write(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or Enum:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case JsonElement element:
                element.WriteTo(writer);
                break;
            case IDictionary members:
                WriteObject(writer, members);
                break;
            case IEnumerable elements:
                WriteArray(writer, elements);
                break;
            default:
                throw new ArgumentException($"A {value.GetType()} has no wire form", nameof(value));
        }
    }

    private static void WriteObject(Utf8JsonWriter writer, IDictionary members)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry member in members)
        {
            if (member.Value is { } value)
            {
                writer.WritePropertyName(member.Key as string ?? $"{member.Key:D}");
                Write(writer, value);
            }
        }

        writer.WriteEndObject();
    }

    private static void WriteArray(Utf8JsonWriter writer, IEnumerable elements)
    {
        writer.WriteStartArray();
        foreach (var element in elements)
        {
            Write(writer, element);
        }

        writer.WriteEndArray();
    }
}
