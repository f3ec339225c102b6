using System.Text.Json;
using System.Text.Json.Serialization;
using Quendo.Engine.Drawing;
using Quendo.Engine.Particles;
using Quendo.Engine.Tweening;

namespace Quendo.Engine.Loading;

/// <summary>
/// How values are written in materials and templates. A colour is "#RRGGBB", "#RRGGBBAA" or [r, g, b]; a vector is an array,
/// or one number for all its components; a texture is "bundle/name", or "name" among the built-in resources. An unknown
/// property is an error, so that a slip of the pen does not go unseen.
/// </summary>
internal static class ContentJson
{
    public static JsonSerializerOptions CreateOptions(Manifest manifest) =>
        new(JsonSerializerDefaults.Web)
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = ContentJsonContext.Default,
            Converters =
            {
                new JsonStringEnumConverter(),
                new Reader<Color>(ReadColor),
                new Reader<Vector2>(json => new Vector2(Numbers(json, 2))),
                new Reader<Vector4>(json => new Vector4(Numbers(json, 4))),
                new Reader<FloatRange>(json => ToRange(Numbers(json, 2))),
                new Reader<Curve<float>>(json => ReadCurve(json, value => value.GetSingle(), float.Lerp)),
                new Reader<Curve<Vector2>>(json =>
                    ReadCurve(json, value => new Vector2(Numbers(value, 2)), Vector2.Lerp)
                ),
                new Reader<Curve<Color>>(json => ReadCurve(json, ReadColor, Color.Lerp)),
                new Reader<Texture>(json => ReadTexture(json.GetString() ?? "", manifest)),
            },
        };

    private static Color ReadColor(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? Color.FromHex(json.GetString() ?? "") : ToColor(Numbers(json, 3));

    private static Color ToColor(float[] channels) => new(channels[0], channels[1], channels[2]);

    private static FloatRange ToRange(float[] bounds) => new(bounds[0], bounds[1]);

    private static float[] Numbers(JsonElement json, int count) =>
        json.ValueKind switch
        {
            JsonValueKind.Number => [.. Enumerable.Repeat(json.GetSingle(), count)],
            JsonValueKind.Array when json.GetArrayLength() == count =>
            [
                .. json.EnumerateArray().Select(item => item.GetSingle()),
            ],
            _ => throw new JsonException($"Expected {count} numbers: {json}"),
        };

    private static Curve<T> ReadCurve<T>(JsonElement json, Func<JsonElement, T> read, Func<T, T, float, T> blend) =>
        new(
            json.EnumerateArray()
                .Select(key => new CurveKey<T>(
                    key[0].GetSingle(),
                    read(key[1]),
                    key.GetArrayLength() > 2
                        ? Enum.Parse<Ease>(key[2].GetString() ?? "", ignoreCase: true)
                        : Ease.Linear
                )),
            blend
        );

    private static Texture ReadTexture(string reference, Manifest manifest)
    {
        var slash = reference.IndexOf('/');
        return (Texture)
            manifest.Find(reference[..Math.Max(0, slash)], reference[(slash + 1)..], typeof(Texture)).Decode().Data;
    }

    /// <summary>
    /// Stands for a value that only the converters of a manifest's options can read, such as a texture named in content,
    /// so that the readers written at build time leave its members alone.
    /// </summary>
    internal sealed class ReadByManifest<T> : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new JsonException($"A {typeof(T).Name} is read only through the options of its content's manifest.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only read.");
    }

    private sealed class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            read(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only read.");
    }
}
