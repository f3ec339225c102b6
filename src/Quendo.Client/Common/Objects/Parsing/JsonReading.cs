using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;

namespace Quendo.Common.Objects;

/// <summary>
/// The ways in which <see cref="ObjectsParser"/> reads values. A missing or unreadable value gives the default.
/// </summary>
internal static class JsonReading
{
    public static int ReadInt(this JsonObject json, string key, int defaultValue = 0) =>
        json.TryGetInteger(key, defaultValue);

    public static int RequireInt(this JsonObject json, string key) => json.TryGetInteger(key);

    public static long ReadLong(this JsonObject json, string key, long defaultValue = 0) =>
        json.TryGetLong(key, defaultValue);

    public static double ReadDouble(this JsonObject json, string key, double defaultValue = 0) =>
        json.TryGetDouble(key, defaultValue);

    public static float ReadFloat(this JsonObject json, string key, float defaultValue = 0) =>
        (float)json.TryGetDouble(key, defaultValue);

    public static bool ReadBool(this JsonObject json, string key, bool defaultValue = false) =>
        json.TryGetBoolean(key, defaultValue);

    /// <summary>
    /// The text of a scalar, else the empty text. <see cref="JsonObject.TryGetString"/> answers null instead.
    /// </summary>
    public static string ReadString(this JsonObject json, string key) => json.TryGetString(key) ?? "";

    /// <summary>The text of any value: an object or an array gives its JSON.</summary>
    public static string ReadText(this JsonObject json, string key) => json[key].AsText();

    public static long ReadTime(this JsonObject json, string key, long defaultValue = 0) =>
        ObjectsParser.ParseEpochTime(json[key], defaultValue);

    /// <summary>A number as an enumeration value, whether or not it has a name.</summary>
    public static T ReadEnum<T>(this JsonObject json, string key, T defaultValue = default)
        where T : struct, Enum => ToEnum<T>(json.TryGetInteger(key, Unsafe.BitCast<T, int>(defaultValue)));

    public static T RequireEnum<T>(this JsonObject json, string key)
        where T : struct, Enum => ToEnum<T>(json.RequireInt(key));

    public static string AsText(this JsonObject value) => value;

    public static T AsEnum<T>(this JsonObject value)
        where T : struct, Enum => ToEnum<T>(value.Integer);

    /// <summary>
    /// The records of an array, without the elements that parse to nothing. Any other value is an empty list.
    /// </summary>
    public static T[] AsList<T>(this JsonObject value, Func<JsonObject, T?> parse)
        where T : class => value.Array is { Length: > 0 } elements ? [.. elements.Select(parse).OfType<T>()] : [];

    /// <summary>The converted elements of an array. Any other value is an empty list.</summary>
    public static T[] AsValues<T>(this JsonObject value, Func<JsonObject, T> convert)
    {
        if (value.Array is not { Length: > 0 } elements)
        {
            return [];
        }

        var values = new T[elements.Length];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = convert(elements[i]);
        }

        return values;
    }

    public static int[] AsInts(this JsonObject value) => value.AsValues(element => element.Integer);

    public static float[] AsFloats(this JsonObject value) => value.AsValues(element => (float)element.Double);

    public static string[] AsStrings(this JsonObject value) => value.AsValues(AsText);

    public static T[] AsEnums<T>(this JsonObject value)
        where T : struct, Enum => value.AsValues(AsEnum<T>);

    /// <summary>The members of an object in their order. Any other value has none.</summary>
    public static IReadOnlyDictionary<string, JsonObject> Members(this JsonObject value) =>
        value.Dictionary ?? ReadOnlyDictionary<string, JsonObject>.Empty;

    /// <summary>An object as a map. Two members that give one key fail the parse.</summary>
    public static Dictionary<TKey, TValue> AsMap<TKey, TValue>(
        this JsonObject value,
        Func<string, TKey> key,
        Func<JsonObject, TValue> convert
    )
        where TKey : notnull
    {
        var members = value.Members();
        var map = new Dictionary<TKey, TValue>(members.Count);
        foreach (var (name, member) in members)
        {
            map.Add(key(name), convert(member));
        }

        return map;
    }

    /// <summary>An object whose keys are the numbers of enumeration values.</summary>
    public static Dictionary<TKey, TValue> AsEnumMap<TKey, TValue>(
        this JsonObject value,
        Func<JsonObject, TValue> convert
    )
        where TKey : struct, Enum => value.AsMap(name => ToEnum<TKey>(name.ToInt()), convert);

    public static JsonObject RequireArray(this JsonObject value, string name) =>
        value.IsArray ? value : throw new ArgumentException($"Expected an array of {name}");

    /// <summary>An array, or null when missing; a value of another type fails the parse.</summary>
    public static JsonObject OptionalArray(this JsonObject value, string name) =>
        value.IsNull ? value : value.RequireArray(name);

    public static JsonObject RequireObject(this JsonObject value, string name) =>
        value.IsDictionary ? value : throw new ArgumentException($"Expected an object of {name}");

    /// <summary>A number written as text in any style, as keys are. Other text fails the parse.</summary>
    public static int ToInt(this string text) => int.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ToInt"/>
    public static long ToLong(this string text) => long.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    public static int? ToIntOrNull(this string text) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static T ToEnum<T>(int number)
        where T : struct, Enum => Unsafe.BitCast<int, T>(number);
}
