/*
 * Maps each kind name to a type and a decoder that turns a file into data. AssetLibrary runs
 * decoding in the background and completes the data through its slot afterwards. The two steps can
 * differ in type: a template decodes to a TemplateNode, though its Type is SceneObject.
 */
using System.Text.Json;
using Quendo.Engine.Audio;
using Quendo.Engine.Drawing;
using Quendo.Engine.Templates;
using Quendo.Engine.Typography;

namespace Quendo.Engine.Loading;

/// <summary>A kind of the manifest: the type its assets have, and how one is decoded from its name and path.</summary>
internal sealed record AssetKind(Type Type, Func<string, string, JsonSerializerOptions, object> Decode)
{
    /// <summary>
    /// Names match by exact case. A texture is read by Texture.Read only when PackedTexture.Open
    /// gives null.
    /// </summary>
    public static IReadOnlyDictionary<string, AssetKind> ByName { get; } =
        new Dictionary<string, AssetKind>
        {
            ["texture"] = new(
                typeof(Texture),
                (name, path, _) => PackedTexture.Open(path, name) ?? Texture.Read(path, name)
            ),
            ["text"] = new(typeof(TextAsset), (name, path, _) => new TextAsset(name, File.ReadAllText(path))),
            ["audio"] = new(typeof(AudioClip), (name, path, _) => AudioClip.ReadWav(name, path)),
            ["font"] = new(typeof(FontAsset), (name, path, _) => FontAsset.Parse(name, File.ReadAllText(path))),
            ["material"] = new(typeof(Material), ReadMaterial),
            ["template"] = new(
                typeof(SceneObject),
                (_, path, json) => Read<TemplateNode>(File.ReadAllText(path), json)
            ),
        };

    /// <summary>
    /// Accepts base types as well as derived ones, so true does not prove that the decoded object
    /// will be of the wanted type.
    /// </summary>
    public bool Gives(Type wanted) => wanted.IsAssignableFrom(Type) || Type.IsAssignableFrom(wanted);

    private static Material ReadMaterial(string name, string path, JsonSerializerOptions json)
    {
        // An ordinary material is parsed twice, first to look at its type property; its name comes
        // from the argument, whatever the JSON says.
        var text = File.ReadAllText(path);
        var root = Read<JsonElement>(text, json);
        return root.TryGetProperty("type", out var type) && type.ValueEquals("font")
            ? FontMaterial.Parse(name, root)
            : Read<Material>(text, json) with
            {
                Name = name,
            };
    }

    /// <summary>
    /// The JSON literal null gives a null reference for a class, which is turned into an exception
    /// here.
    /// </summary>
    private static T Read<T>(string text, JsonSerializerOptions json) =>
        JsonSerializer.Deserialize<T>(text, json) ?? throw new JsonException("It is empty.");
}
