using System.Text;
using System.Text.Json;

namespace Quendo.Common;

/// <summary>
/// A sequence of keys met while reading. The rows of a table all have the same keys in the same order, so they walk
/// the same chain of shapes and share one key index instead of each hashing and allocating its own. So do the replies
/// of one kind, as a thread keeps its shapes from one text to the next.
/// </summary>
internal sealed class JsonShape
{
    /// <summary>Ids that serve as keys would make the shapes grow for ever.</summary>
    private const int MostKeptShapes = 2048;

    [ThreadStatic]
    private static JsonShape? _empty;

    [ThreadStatic]
    private static int _shapeCount;

    private readonly JsonShape? _previous;
    private readonly string _key = "";
    private readonly byte[] _utf8Key = [];
    private readonly int _count;
    private JsonShape? _lastFollower;
    private Dictionary<string, JsonShape>? _followers;
    private OrderedDictionary<string, int>? _positions;

    private JsonShape() { }

    private JsonShape(JsonShape previous, string key)
    {
        _previous = previous;
        _key = key;
        _utf8Key = Encoding.UTF8.GetBytes(key);
        _count = previous._count + 1;
        if (++_shapeCount > MostKeptShapes)
        {
            _empty = null;
        }
    }

    /// <summary>Where each key stands. Throws when a key occurs twice.</summary>
    public OrderedDictionary<string, int> Positions => _positions ??= IndexKeys();

    /// <summary>The shape without keys, from which every object of a text starts.</summary>
    public static JsonShape Begin()
    {
        if (_empty is null)
        {
            (_empty, _shapeCount) = (new JsonShape(), 0);
        }

        return _empty;
    }

    /// <summary>This shape followed by the property name at which the reader stands.</summary>
    public JsonShape Append(ref Utf8JsonReader reader)
    {
        if (_lastFollower is not null && reader.ValueTextEquals(_lastFollower._utf8Key))
        {
            return _lastFollower;
        }

        var key = reader.GetString() ?? "";
        if (_lastFollower is not null)
        {
            _followers ??= [];
            _followers[_lastFollower._key] = _lastFollower;
        }

        return _lastFollower = _followers?.GetValueOrDefault(key) ?? new JsonShape(this, key);
    }

    private OrderedDictionary<string, int> IndexKeys()
    {
        var keys = new string[_count];
        for (var shape = this; shape._previous is not null; shape = shape._previous)
        {
            keys[shape._count - 1] = shape._key;
        }

        var positions = new OrderedDictionary<string, int>(_count);
        foreach (var key in keys)
        {
            positions.Add(key, positions.Count);
        }

        return positions;
    }
}
