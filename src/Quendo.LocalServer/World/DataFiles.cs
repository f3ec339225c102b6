using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer;

/// <summary>The JSON of the save and of the tables that are embedded from the features' folders.</summary>
internal static class DataFiles
{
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
    {
        // In one piece, a world would leave a pooled buffer of its size on every thread that has served a request.
        using var stream = new MemoryStream();
        JsonSerializer.Serialize(stream, value, Options);
        return stream.ToArray();
    }

    public static T Deserialize<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The content is null");
}
