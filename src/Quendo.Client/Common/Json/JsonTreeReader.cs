/*
 * Walks the reader depth first: ReadJson picks by the current token, and ReadObject and ReadArray
 * call it again for each child. Open containers share one list as a stack, and each takes its own
 * tail off when it closes. A read ends on the last token of its value, so the caller must already
 * stand on the first.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quendo.Common;

/// <summary>Builds the <see cref="JsonObject"/> tree of one text in a single pass.</summary>
internal sealed class JsonTreeReader
{
    /// <summary>
    /// The chain of shapes belongs to the thread that calls Begin and is changed without a lock, so
    /// an instance must read on the thread that created it.
    /// </summary>
    private readonly JsonShape _emptyShape = JsonShape.Begin();

    // The children of every open container, innermost last.
    private readonly List<JsonObject> _children = [];

    /// <summary>Reads the value that starts at the reader's current token.</summary>
    public JsonObject ReadJson(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadObject(ref reader),
            JsonTokenType.StartArray => ReadArray(ref reader),
            JsonTokenType.String => JsonObject.FromString(reader.GetString()),
            JsonTokenType.Number when reader.TryGetInt64(out var whole) => JsonObject.FromLong(whole),
            JsonTokenType.Number => JsonObject.FromDouble(reader.GetDouble()),
            JsonTokenType.True => JsonObject.FromBoolean(true),
            JsonTokenType.False => JsonObject.FromBoolean(false),
            _ => JsonObject.Null,
        };

    private JsonObject ReadObject(ref Utf8JsonReader reader)
    {
        var first = _children.Count;
        var shape = _emptyShape;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            shape = shape.Append(ref reader);
            reader.Read();
            _children.Add(ReadJson(ref reader));
        }

        // Positions number the keys in written order, the order in which the children were added,
        // so key n goes with child n.
        return JsonObject.FromMembers(new JsonMembers(shape.Positions, TakeChildren(first)));
    }

    private JsonObject ReadArray(ref Utf8JsonReader reader)
    {
        var first = _children.Count;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            _children.Add(ReadJson(ref reader));
        }

        return JsonObject.FromArray(TakeChildren(first));
    }

    private JsonObject[] TakeChildren(int first)
    {
        // In [1,[2,3]] the inner array has first = 1: it takes 2 and 3 and cuts the list back to
        // the 1, after which the outer array adds it as its second child.
        var children = CollectionsMarshal.AsSpan(_children)[first..].ToArray();
        CollectionsMarshal.SetCount(_children, first);
        return children;
    }
}
