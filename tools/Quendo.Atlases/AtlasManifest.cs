/*
 * Turns each JSON manifest into an atlas whose sprites have their final places. Load parses one
 * file and gives the root element to Read, which checks the size, has ReadSprite make a sprite of
 * each entry and passes the list to AtlasPacker.Pack. The helpers signal a bad value with an
 * exception, and Load wraps it in a ContentException that names the file.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendo.Atlases;

/// <summary>Reads the manifests of content/atlases, whose format content/README.md describes, and packs them.</summary>
public static partial class AtlasManifest
{
    private const string DefaultNamespace = "Quendo.QRV.Resources";

    /// <summary>
    /// Ordinal order keeps the result independent of the culture and of the order in which the file
    /// system lists files. A missing folder gives an empty list.
    /// </summary>
    public static IReadOnlyList<Atlas> LoadAll(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(Load)]
            : [];

    public static Atlas Load(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return Read(Path.GetFileNameWithoutExtension(file), document.RootElement);
        }
        catch (Exception e)
            when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            // JsonElement throws InvalidOperationException for a value of the wrong kind and
            // FormatException for a number that is no Int32, so both are content faults here.
            throw new ContentException(file, e.Message, e);
        }
    }

    /// <summary>The accessor property of a key: "item_1star_bg" gives Item1StarBg and "3_4_3" gives Img343.</summary>
    public static string PropertyName(string key)
    {
        // In "item_1star_bg" the matches are "i", "_", the empty spot between "1" and "s" with its
        // "s", and "_b". Each is replaced by its letter in upper case, or by nothing.
        var name = WordStart().Replace(key, match => match.Groups[1].Value.ToUpperInvariant());
        return char.IsDigit(name[0]) ? "Img" + name : name;
    }

    private static Atlas Read(string name, JsonElement root)
    {
        // Both numbers must be positive. The width is fixed, while the height is only a minimum.
        if (Numbers(Required(root, "size")) is not [> 0 and var width, > 0 and var leastHeight])
        {
            throw new InvalidDataException("\"size\" must be [width, height]");
        }

        var sprites = Required(root, "sprites").EnumerateObject().Select(entry => ReadSprite(entry, root)).ToList();
        if (sprites.Count == 0)
        {
            throw new InvalidDataException("there are no sprites");
        }

        // Keys that differ only in case also clash. The packer relies on this check, because it
        // stores places in a dictionary by key.
        if (
            sprites.GroupBy(s => s.Key, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1) is
            { } twice
        )
        {
            throw new InvalidDataException($"\"{twice.Key}\" is listed twice");
        }

        var packed = AtlasPacker.Pack(sprites, width);
        // With a size of [256, 64] and a highest sprite that ends at 100, the atlas becomes 100
        // high.
        return new Atlas(
            name,
            Required(root, "bundle").GetString() ?? "",
            root.TryGetProperty("cached", out var cached) && cached.GetBoolean(),
            OptionalText(root, "namespace") ?? DefaultNamespace,
            width,
            Math.Max(leastHeight, packed.Max(sprite => sprite.Rect.Top)),
            packed
        );
    }

    private static AtlasSprite ReadSprite(JsonProperty entry, JsonElement root)
    {
        var key = entry.Name;
        var renamed = root.TryGetProperty("properties", out var names) ? OptionalText(names, key) : null;
        var property = renamed ?? PropertyName(key);
        // The count of numbers decides: two leave the place at 0, 0 for the packer to fill in,
        // four pin the sprite.
        return Numbers(entry.Value) switch
        {
            [> 0 and var w, > 0 and var h] => new(key, property, new(0, 0, w, h), Pinned: false),
            [>= 0 and var x, >= 0 and var y, > 0 and var w, > 0 and var h] => new(
                key,
                property,
                new(x, y, w, h),
                Pinned: true
            ),
            _ => throw new InvalidDataException($"\"{key}\" must be [width, height] or [x, y, width, height]"),
        };
    }

    private static JsonElement Required(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"\"{name}\" is missing");

    private static string? OptionalText(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) ? value.GetString() : null;

    /// <summary>
    /// A value that is no array becomes an empty one, which fits none of the callers' patterns and
    /// so ends in their own error message.
    /// </summary>
    private static int[] Numbers(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray().Select(n => n.GetInt32())] : [];

    [GeneratedRegex(@"(?:^|[_\-. ]+|(?<=\d)(?=[a-z]))([A-Za-z]?)")]
    private static partial Regex WordStart();
}
