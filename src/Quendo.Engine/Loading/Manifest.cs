/*
 * Indexes the content folder's manifest.json as asset slots grouped by bundle. Read builds the
 * index once, and lookups hand out those same slots, so callers share what a slot has decoded. An
 * asset's own file is opened only later, by its slot's Decode.
 */
using System.Text.Json;

namespace Quendo.Engine.Loading;

/// <summary>The index of the content folder. Safe on any thread.</summary>
internal sealed class Manifest
{
    private const string FileName = "manifest.json";

    private readonly ILookup<string, AssetSlot> _bundles;

    private Manifest(string folder, Entry[] entries)
    {
        // The options look up textures only while decoding, so this manifest can be passed before
        // _bundles is set.
        Json = ContentJson.CreateOptions(this);
        // Entries whose kind is not in AssetKind.ByName are dropped silently, so Find reports them
        // as missing.
        _bundles = entries
            .Where(entry => AssetKind.ByName.ContainsKey(entry.Kind))
            .ToLookup(
                entry => entry.Bundle,
                entry => new AssetSlot(this, entry.Name, AssetKind.ByName[entry.Kind], Path.Combine(folder, entry.File))
            );
    }

    /// <summary>How the JSON assets are read; references to textures resolve within this content.</summary>
    public JsonSerializerOptions Json { get; }

    public IEnumerable<string> Bundles => _bundles.Select(bundle => bundle.Key);

    public static Manifest Read(string folder)
    {
        try
        {
            using var file = File.OpenRead(Path.Combine(folder, FileName));
            var document = JsonSerializer.Deserialize<Document>(file, JsonSerializerOptions.Web);
            return new Manifest(folder, document?.Assets ?? throw new JsonException("It lists no assets."));
        }
        catch (Exception exception)
        {
            throw new AssetException($"The content manifest cannot be read: {exception.Message}", exception);
        }
    }

    public bool Contains(string bundle, string name) => _bundles[bundle].Any(slot => slot.Name == name);

    /// <summary>
    /// Assets of different kinds may share a name; the type decides, then manifest order.
    /// </summary>
    public AssetSlot Find(string bundle, string name, Type type) =>
        _bundles[bundle].FirstOrDefault(slot => slot.Name == name && slot.Kind.Gives(type))
        ?? throw new AssetException($"Missing asset: {bundle}/{name} ({type.Name})");

    /// <summary>
    /// A lookup gives an empty group for an unknown key, hence the explicit check.
    /// </summary>
    public IEnumerable<AssetSlot> Bundle(string bundle) =>
        _bundles.Contains(bundle) ? _bundles[bundle] : throw new AssetException($"Missing asset bundle: {bundle}");

    /// <summary>
    /// Slots keep a weak reference, so data still alive is not read again.
    /// </summary>
    public void Release(string bundle)
    {
        foreach (var slot in _bundles[bundle])
        {
            slot.Release();
        }
    }

    private sealed record Document(Entry[]? Assets);

    private sealed record Entry(string Bundle, string Name, string Kind, string File);
}
