using System.Buffers;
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

    /// <summary>Settles each member in place (<see cref="WireWriting.Settle"/>), so that it can be written later.</summary>
    public void SettleMembers()
    {
        foreach (var key in Keys.ToList())
        {
            this[key] = this[key]?.Settle();
        }
    }

    /// <summary>A copy that can be saved and sent later.</summary>
    public JsonElement Freeze() => JsonElement.Parse(this.ToUtf8());
}

/// <summary>
/// A reply's object as it stood when it was settled, with its members' names written out and its null members left
/// out; it refers to nothing of the world, so that it can be written after the world's lock.
/// </summary>
internal sealed class SettledObject(int capacity) : List<KeyValuePair<string, object>>(capacity);

internal static class WireWriting
{
    private const int FirstBuffer = 64 << 10;
    private const int LargestKeptBuffer = 4 << 20;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    /// <summary>
    /// The JSON of a value, with its texts in the language of the tables given; without them its texts are as the code
    /// wrote them, for <see cref="Translate"/> or <see cref="InEnglish"/> to make them the reader's.
    /// </summary>
    public static byte[] ToUtf8(this object value, ServerTexts? texts = null)
    {
        // The thread's buffer is kept for its next reply, unless a large one grew it.
        if (_buffer is null || _buffer.Capacity > LargestKeptBuffer)
        {
            _buffer = new ArrayBufferWriter<byte>(FirstBuffer);
        }

        _buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_buffer))
        {
            Write(writer, value, texts);
        }

        return _buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// JSON written by <see cref="ToUtf8"/> without texts, with each of its strings in the language of the tables given:
    /// the same as writing it with them, but from bytes, so that a reply is translated after the world's lock.
    /// A name that an older save stored unmarked is marked first, where its member tells it (<see cref="UnmarkedNames"/>).
    /// </summary>
    public static byte[] Translate(ReadOnlySpan<byte> json, ServerTexts texts) =>
        Rewrite(json, (member, text) => texts.Translate(UnmarkedNames.Marked(member, text)));

    /// <summary>
    /// JSON written by <see cref="ToUtf8"/> without texts, as a reader of English reads it: the lists that its texts
    /// hold joined, and the marks of their senses gone. Without such marks it is the same JSON.
    /// </summary>
    public static byte[] InEnglish(byte[] json) =>
        json.AsSpan().IndexOf(@"\u001"u8) < 0 ? json : Rewrite(json, (_, text) => ServerTexts.InEnglish(text));

    /// <param name="text">A string in its language, by the name of the member whose value it is, if it is one.</param>
    private static byte[] Rewrite(ReadOnlySpan<byte> json, Func<string?, string, string> text)
    {
        if (_buffer is null || _buffer.Capacity > LargestKeptBuffer)
        {
            _buffer = new ArrayBufferWriter<byte>(FirstBuffer);
        }

        _buffer.ResetWrittenCount();
        var reader = new Utf8JsonReader(json);
        using (var writer = new Utf8JsonWriter(_buffer))
        {
            string? member = null;
            while (reader.Read())
            {
                var read = member;
                member = null;
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        writer.WriteStartObject();
                        break;
                    case JsonTokenType.EndObject:
                        writer.WriteEndObject();
                        break;
                    case JsonTokenType.StartArray:
                        writer.WriteStartArray();
                        break;
                    case JsonTokenType.EndArray:
                        writer.WriteEndArray();
                        break;
                    case JsonTokenType.PropertyName:
                        member = reader.GetString()!;
                        writer.WritePropertyName(member);
                        break;
                    case JsonTokenType.String:
                        writer.WriteStringValue(text(read, reader.GetString()!));
                        break;
                    default:
                        writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                        break;
                }
            }
        }

        return _buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// A copy of a reply in which every list and object is taken at once, lists the rules hand out unread among them:
    /// made under the world's lock, it can be written to JSON after it while other requests change the world.
    /// </summary>
    public static object Settle(this object value) =>
        value switch
        {
            string or bool or int or long or Enum or double or JsonElement => value,
            IDictionary members => SettleObject(members),
            IEnumerable elements => SettleArray(elements),
            _ => throw new ArgumentException($"A {value.GetType()} has no wire form", nameof(value)),
        };

    private static SettledObject SettleObject(IDictionary members)
    {
        var settled = new SettledObject(members.Count);
        foreach (DictionaryEntry member in members)
        {
            if (member.Value is { } value)
            {
                settled.Add(new(member.Key as string ?? $"{member.Key:D}", value.Settle()));
            }
        }

        return settled;
    }

    private static object[] SettleArray(IEnumerable elements)
    {
        var settled = new List<object>();
        foreach (var element in elements)
        {
            settled.Add(element.Settle());
        }

        return [.. settled];
    }

    /// <param name="member">The name of the member whose value it is, if it is one.</param>
    private static void Write(Utf8JsonWriter writer, object value, ServerTexts? texts, string? member = null)
    {
        switch (value)
        {
            case SettledObject members:
                writer.WriteStartObject();
                foreach (var (name, each) in members)
                {
                    writer.WritePropertyName(name);
                    Write(writer, each, texts, name);
                }

                writer.WriteEndObject();
                break;
            case string text:
                // Without tables a text keeps its marks, for the reader's language to join its list and drop its senses.
                writer.WriteStringValue(texts?.Translate(UnmarkedNames.Marked(member, text)) ?? text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case Enum:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case JsonElement element when texts is not null:
                WriteElement(writer, element, texts, member);
                break;
            case JsonElement element:
                element.WriteTo(writer);
                break;
            case WireObject members:
                WriteObject(writer, members, texts);
                break;
            case IDictionary members:
                WriteObject(writer, members, texts);
                break;
            case IEnumerable elements:
                WriteArray(writer, elements, texts);
                break;
            default:
                throw new ArgumentException($"A {value.GetType()} has no wire form", nameof(value));
        }
    }

    private static void WriteElement(Utf8JsonWriter writer, JsonElement element, ServerTexts texts, string? member)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                writer.WriteStringValue(texts.Translate(UnmarkedNames.Marked(member, element.GetString()!)));
                break;
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var each in element.EnumerateObject())
                {
                    writer.WritePropertyName(each.Name);
                    WriteElement(writer, each.Value, texts, each.Name);
                }

                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray())
                {
                    WriteElement(writer, item, texts, null);
                }

                writer.WriteEndArray();
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    private static void WriteObject(Utf8JsonWriter writer, WireObject members, ServerTexts? texts)
    {
        writer.WriteStartObject();
        foreach (var (name, member) in members)
        {
            if (member is not null)
            {
                writer.WritePropertyName(name);
                Write(writer, member, texts, name);
            }
        }

        writer.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter writer, IDictionary members, ServerTexts? texts)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry member in members)
        {
            if (member.Value is { } value)
            {
                var name = member.Key as string ?? $"{member.Key:D}";
                writer.WritePropertyName(name);
                Write(writer, value, texts, name);
            }
        }

        writer.WriteEndObject();
    }

    private static void WriteArray(Utf8JsonWriter writer, IEnumerable elements, ServerTexts? texts)
    {
        writer.WriteStartArray();
        foreach (var element in elements)
        {
            Write(writer, element, texts);
        }

        writer.WriteEndArray();
    }
}
