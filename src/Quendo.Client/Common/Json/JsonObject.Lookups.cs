using System.Numerics;

namespace Quendo.Common;

public sealed partial class JsonObject
{
    /// <summary>The member, or <see cref="Null"/> when it is missing or this is null itself, so lookups chain.</summary>
    public JsonObject this[string key] =>
        IsDictionary || IsNull
            ? TryGetValue(key) ?? Null
            : throw new InvalidOperationException(
                $"Attempt dictionary indexer access on non dictionary json object. [Key: {key}]"
            );

    /// <summary>The member (which may be a JSON null), or null when it is missing or this is no object.</summary>
    public JsonObject? TryGetValue(string key) => (_data as JsonMembers)?.Find(key);

    public IReadOnlyDictionary<string, JsonObject>? TryGetDictionary(string key) => TryGetValue(key)?.Dictionary;

    /// <param name="key">The member's name.</param>
    /// <param name="emptyAsNull">Whether an empty array stands in for null when the member is no array.</param>
    public JsonObject[]? TryGetArray(string key, bool emptyAsNull = false) =>
        TryGetValue(key)?.Array ?? (emptyAsNull ? [] : null);

    public JsonObject[] GetArrayOrEmpty(string key) => TryGetArray(key) ?? [];

    /// <param name="key">The member's name.</param>
    /// <param name="emptyAsNull">Whether the empty text stands in for null when the member is no scalar.</param>
    public string? TryGetString(string key, bool emptyAsNull = false) =>
        TryGetValue(key) is { IsString: true } value ? value.String
        : emptyAsNull ? ""
        : null;

    public string GetStringOrEmpty(string key) => TryGetString(key) ?? "";

    /// <summary>The member as a whole number, also from text. Without a default a missing number is an error.</summary>
    public int TryGetInteger(string key, int? defaultValue = null)
    {
        var value = TryGetValue(key);
        return value is { IsInteger: true }
            ? value.Integer
            : ParseNumber<int>(value) ?? defaultValue ?? throw Unparsable(key, "integer");
    }

    /// <inheritdoc cref="TryGetInteger"/>
    public long TryGetLong(string key, long? defaultValue = null)
    {
        var value = TryGetValue(key);
        return value is { IsInteger: true }
            ? value.Long
            : ParseNumber<long>(value) ?? defaultValue ?? throw Unparsable(key, "long");
    }

    /// <summary>The member as a number, also from text. Without a default a missing number is an error.</summary>
    public double TryGetDouble(string key, double? defaultValue = null)
    {
        var value = TryGetValue(key);
        return value is { IsDouble: true } or { IsInteger: true }
            ? value.Double
            : ParseNumber<double>(value) ?? defaultValue ?? throw Unparsable(key, "double");
    }

    public bool TryGetBoolean(string key, bool defaultValue = false) =>
        TryGetValue(key)?._data switch
        {
            bool value => value,
            string text when bool.TryParse(text, out var value) => value,
            _ => defaultValue,
        };

    /// <summary>The text of a member that must be there.</summary>
    public string GetString(string key) => TryGetString(key) ?? throw MissingEssential(key, "String");

    /// <summary>The value of a boolean member that must be there.</summary>
    public bool GetBoolean(string key) => TryGetValue(key)?._data as bool? ?? throw MissingEssential(key, "Boolean");

    private static T? ParseNumber<T>(JsonObject? value)
        where T : struct, INumberBase<T> =>
        value is { IsString: true }
        && T.TryParse(value.String, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private static FormatException Unparsable(string key, string type) => new($"Couldn't parse key ({key}) to {type}.");

    private static FormatException MissingEssential(string key, string type) =>
        new($"Couldn't parse essential key ({key}) to {type}.");
}
