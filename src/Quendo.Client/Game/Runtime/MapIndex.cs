using IntervalTree;

namespace Quendo.QRV.Runtime;

/// <summary>Finds the map objects whose range holds a tier or an upgrade score.</summary>
public sealed class MapIndex(Func<TiledObjectCustomProperties, MapRange> rangeOf)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MapIndex));

    private readonly IntervalTree<float, TiledObjectCustomProperties> _tree = [];

    /// <summary>An object whose range is reversed is left out.</summary>
    public void Add(TiledObjectCustomProperties tiledObject)
    {
        var range = rangeOf(tiledObject);
        if (range.Start > range.End)
        {
            Log.WarnFormat("Skipping map object with a reversed range [Name: {0}] [{1}]", tiledObject.Name, range);
            return;
        }

        _tree.Add(range.Start, range.End, tiledObject);
    }

    // The tree counts a range's end in.
    public IEnumerable<TiledObjectCustomProperties> At(float value) =>
        _tree.Query(value).Where(tiledObject => rangeOf(tiledObject).Contains(value));

    public void Clear() => _tree.Clear();
}
