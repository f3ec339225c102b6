/*
 * Stores an object's members as an array of values plus an index from key to array position.
 * Lookups go through the index, and enumeration follows its order. As objects may share one index,
 * it must not change once built, and each values array must have a slot for every position in it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common;

/// <summary>The members of one JSON object: its own values, and a key index that it may share with its like.</summary>
internal sealed class JsonMembers(OrderedDictionary<string, int> positions, JsonObject[] values)
    : IReadOnlyDictionary<string, JsonObject>
{
    public int Count => values.Length;

    public IEnumerable<string> Keys => positions.Keys;

    public IEnumerable<JsonObject> Values => values;

    /// <summary>
    /// Throws on a missing key, where Find returns null.
    /// </summary>
    public JsonObject this[string key] => values[positions[key]];

    public static JsonMembers Copy(IDictionary dictionary)
    {
        var positions = new OrderedDictionary<string, int>(dictionary.Count);
        var values = new JsonObject[dictionary.Count];
        foreach (DictionaryEntry entry in dictionary)
        {
            // The count before the add is the next free slot, so the first entry gets position 0
            // and the second 1; adding the key first would shift the values by one.
            values[positions.Count] = JsonObject.Create(entry.Value);
            positions.Add((string)entry.Key, positions.Count);
        }

        return new JsonMembers(positions, values);
    }

    public JsonObject? Find(string key) => positions.TryGetValue(key, out var position) ? values[position] : null;

    public bool ContainsKey(string key) => positions.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out JsonObject value)
    {
        value = Find(key);
        // A member that holds a JSON null is still a JsonObject, so it counts as found.
        return value is not null;
    }

    public IEnumerator<KeyValuePair<string, JsonObject>> GetEnumerator()
    {
        foreach (var (key, position) in positions)
        {
            yield return new(key, values[position]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
