using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer;

/// <summary>The JSON of the save and of the tables that are embedded from the features' folders.</summary>
internal static class DataFiles
{
    private const int FirstSharedBuffer = 64 << 10;
    private const int LargestSharedBuffer = 4 << 20;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _shared;

    [ThreadStatic]
    private static Utf8JsonWriter? _sharedWriter;

    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            IgnoreReadOnlyProperties = true,
            Converters = { new JsonStringEnumConverter() },
            TypeInfoResolver = JsonTypeInfoResolver.Combine(DataJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };

    public static T Load<T>(string fileName)
    {
        using var stream =
            typeof(DataFiles).Assembly.GetManifestResourceStream(fileName) ?? throw new FileNotFoundException(fileName);
        return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new JsonException($"{fileName} is null");
    }

    public static byte[] Serialize<T>(T value)
        where T : notnull
    {
        // In one piece, a world would leave a pooled buffer of its size on every thread that has served a request.
        using var stream = new MemoryStream();
        JsonSerializer.Serialize(stream, value, WritingInfo(value));
        return stream.ToArray();
    }

    /// <summary>
    /// The JSON of a value as <see cref="Serialize{T}"/> writes it, in a buffer of the thread's own that its next call
    /// writes over: for comparing a value with a saved form without making garbage of the size of the value.
    /// </summary>
    public static ReadOnlySpan<byte> SerializeShared<T>(T value)
        where T : notnull
    {
        // A buffer grown by a large value is let go at the next call, once its content is no longer in use.
        if (_shared is null || _shared.Capacity > LargestSharedBuffer)
        {
            _shared = new ArrayBufferWriter<byte>(FirstSharedBuffer);
            _sharedWriter = null;
        }

        _shared.ResetWrittenCount();
        if (_sharedWriter is null)
        {
            _sharedWriter = new Utf8JsonWriter(_shared, new JsonWriterOptions { Encoder = Options.Encoder });
        }
        else
        {
            _sharedWriter.Reset(_shared);
        }

        JsonSerializer.Serialize(_sharedWriter, value, WritingInfo(value));
        return _shared.WrittenSpan;
    }

    /// <summary>
    /// How a value of the save is written: by the code that the build wrote for its type, which writes the same JSON as
    /// <see cref="Options"/> at twice the speed, since a crowd writes a club several times a request.
    /// </summary>
    private static JsonTypeInfo WritingInfo(object value) =>
        DataJsonContext.Default.GetTypeInfo(value.GetType()) ?? Options.GetTypeInfo(value.GetType());

    public static T Deserialize<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The content is null");
}
