namespace Quendo.QRV.Resources;

/// <summary>
/// The rectangles of one atlas by key, behind an accessor class generated from content/atlases. Keys ignore case,
/// and an unknown key answers with the first sprite. The table is filled by the first lookup.
/// </summary>
internal sealed class SpriteTable(LocalAsset asset, Func<(string Key, Rect Rectangle)[]> createRows)
{
    private readonly OrderedDictionary<string, Rect> _offsets = new(StringComparer.InvariantCultureIgnoreCase);

    public LocalAsset Asset { get; } = asset;

    /// <summary>A live view of the keys in table order; empty until the first lookup.</summary>
    public IEnumerable<string> Keys => _offsets.Keys;

    public SpriteAsset GetImagePart(string? key) => new(Asset, GetOffset(key));

    public Rect GetOffset(string? key)
    {
        InitOffsets();
        return key != null && _offsets.TryGetValue(key, out var rectangle) ? rectangle : _offsets.GetAt(0).Value;
    }

    public bool ContainsKey(string key)
    {
        InitOffsets();
        return _offsets.ContainsKey(key);
    }

    private void InitOffsets()
    {
        if (_offsets.Count > 0)
        {
            return;
        }

        foreach (var (key, rectangle) in createRows())
        {
            _offsets[key] = rectangle;
        }
    }
}
