using Quendo.Engine.Templates;

namespace Quendo.Engine.Loading;

/// <summary>What a background thread made of an asset's file.</summary>
internal sealed record DecodedAsset(AssetSlot Slot, object Data);

/// <summary>One asset of the manifest, decoded at most once for as long as anyone uses it.</summary>
internal sealed class AssetSlot(Manifest manifest, string name, AssetKind kind, string path)
{
    private readonly Lock _decoding = new();
    private readonly WeakReference _inUse = new(null);
    private object? _held;
    private SceneObject? _template;

    public string Name => name;

    public AssetKind Kind => kind;

    /// <summary>Safe on any thread.</summary>
    public DecodedAsset Decode()
    {
        lock (_decoding)
        {
            var data = _held ?? _inUse.Target ?? ReadFile();
            _inUse.Target = _held = data;
            return new DecodedAsset(this, data);
        }
    }

    /// <summary>Turns decoded data into the asset, on the main thread, where alone scene objects can be made.</summary>
    public object Complete(object data) => data is TemplateNode node ? _template ??= node.BuildTemplate(name) : data;

    public void Release() => _held = null;

    private object ReadFile()
    {
        try
        {
            return kind.Decode(name, path, manifest.Json);
        }
        catch (Exception exception)
        {
            throw new AssetException($"Damaged asset: {name} ({kind.Type.Name}): {exception.Message}", exception);
        }
    }
}
