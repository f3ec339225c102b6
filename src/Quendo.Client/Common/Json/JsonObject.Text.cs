using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quendo.Common;

public sealed partial class JsonObject
{
    /// <summary>Deeper text is refused, so that a hostile reply cannot overflow the stack.</summary>
    private const int MaxDepth = 64;

    private const int MaxLeadingJunk = 50;
    private const string ReadFailure = "Failed to deserialize data to json string";

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonSerializerOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        Converters = { new JsonConverter() },
    };

    /// <summary>Reads JSON text; null when the text is blank.</summary>
    /// <exception cref="JsonException">The text is malformed or repeats a key.</exception>
    public static JsonObject? Deserialize(string str) => Deserialize(Encoding.UTF8.GetBytes(str));

    /// <inheritdoc cref="Deserialize(string)"/>
    public static JsonObject? Deserialize(ReadOnlySpan<byte> utf8) => Read(utf8, mustEnd: true);

    /// <summary>Reads the first value of a stream, skipping a little junk before it, and closes the stream.</summary>
    public static JsonObject Deserialize(Stream stream)
    {
        ArgChecker.AssertArgNotNull(stream);
        var text = ReadAllText(stream);
        var junk = Math.Min(MaxLeadingJunk, text.Length);
        var start = text.AsSpan(0, junk).IndexOfAny('{', '[');
        start = start < 0 ? junk : start;
        return Read(Encoding.UTF8.GetBytes(text, start, text.Length - start), mustEnd: false)
            ?? throw new JsonException("No json data in stream");
    }

    /// <summary>The value as compact JSON text.</summary>
    public static string Serialize(JsonObject jsonObj) => SerializePlain(jsonObj);

    /// <summary>Writes the value as compact UTF-8 text and closes the stream.</summary>
    public static void Serialize(JsonObject jsonObj, Stream stream)
    {
        try
        {
            using (stream)
            {
                JsonSerializer.Serialize(stream, jsonObj, WriterOptions);
            }
        }
        catch (Exception ex)
        {
            throw new JsonException("Failed to serialize json to stream", ex);
        }
    }

    /// <summary>Any object, list or dictionary as JSON text, by its public properties and fields.</summary>
    public static string SerializePlain(object? plainObj)
    {
        try
        {
            return JsonSerializer.Serialize(plainObj, WriterOptions);
        }
        catch (Exception ex)
        {
            throw new JsonException("Failed to serialize data to json objects", ex);
        }
    }

    private static string ReadAllText(Stream stream)
    {
        try
        {
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (Exception ex)
        {
            throw new JsonException(ReadFailure, ex);
        }
    }

    private static JsonObject? Read(ReadOnlySpan<byte> utf8, bool mustEnd)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble))
        {
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        }

        if (utf8.IndexOfAnyExcept(" \t\r\n"u8) < 0)
        {
            return null;
        }

        try
        {
            var reader = new Utf8JsonReader(utf8, ReaderOptions);
            reader.Read();
            var value = new JsonTreeReader().ReadJson(ref reader);
            if (mustEnd)
            {
                // Throws when anything but blanks follows the value.
                reader.Read();
            }

            return value;
        }
        catch (Exception ex)
        {
            throw new JsonException(ReadFailure, ex);
        }
    }
}
