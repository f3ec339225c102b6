using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common;

/// <summary>An immutable JSON value with lenient conversions and lookups that tolerate missing keys.</summary>
public sealed partial class JsonObject
{
    private const int SharedIntegerCount = 256;

    /// <summary>The JSON null, which is also what the indexer answers for a missing key.</summary>
    public static readonly JsonObject Null = new(Kind.Null, null);

    private static readonly JsonObject True = new(Kind.Boolean, true);
    private static readonly JsonObject False = new(Kind.Boolean, false);
    private static readonly JsonObject[] SharedIntegers =
    [
        .. Enumerable.Range(0, SharedIntegerCount).Select(value => new JsonObject(Kind.Long, null, value)),
    ];

    private readonly Kind _kind;
    private readonly object? _data;

    // Longs and the bits of doubles live here, so that reading a reply boxes no numbers.
    private readonly long _number;

    private JsonObject(Kind kind, object? data, long number = 0)
    {
        _kind = kind;
        _data = data;
        _number = number;
    }

    private enum Kind : byte
    {
        Null,
        Boolean,
        Long,
        Double,
        Dictionary,
        Array,
        Other,
    }

    /// <summary>The wrapped value.</summary>
    public object? Data =>
        _kind switch
        {
            Kind.Long => _number,
            Kind.Double => Double,
            _ => _data,
        };

    public bool IsNull => _kind == Kind.Null;

    [MemberNotNullWhen(true, nameof(Dictionary))]
    public bool IsDictionary => _kind == Kind.Dictionary;

    [MemberNotNullWhen(true, nameof(Array))]
    public bool IsArray => _kind == Kind.Array;

    public bool IsBoolean => _kind == Kind.Boolean;

    public bool IsInteger => IsLong || _data is int;

    public bool IsLong => _kind == Kind.Long;

    public bool IsDouble => _kind == Kind.Double;

    /// <summary>True for every scalar but null: numbers and booleans can be read as text too.</summary>
    public bool IsString => _kind is not (Kind.Null or Kind.Dictionary or Kind.Array);

    /// <summary>The members in their written order, or null when this is no object.</summary>
    public IReadOnlyDictionary<string, JsonObject>? Dictionary => _data as JsonMembers;

    public JsonObject[]? Array => _kind == Kind.Array ? (JsonObject[]?)_data : null;

    public bool Boolean => Convert.ToBoolean(Data, CultureInfo.InvariantCulture);

    public int Integer => IsLong ? checked((int)_number) : Convert.ToInt32(Data, CultureInfo.InvariantCulture);

    public long Long => IsLong ? _number : Convert.ToInt64(Data, CultureInfo.InvariantCulture);

    public double Double =>
        _kind switch
        {
            Kind.Double => BitConverter.Int64BitsToDouble(_number),
            Kind.Long => _number,
            _ => Convert.ToDouble(_data, CultureInfo.InvariantCulture),
        };

    /// <summary>The value as text in the invariant culture; empty for null.</summary>
    public string String => _data as string ?? Convert.ToString(Data, CultureInfo.InvariantCulture) ?? "";

    [return: NotNullIfNotNull(nameof(json))]
    public static implicit operator string?(JsonObject? json) =>
        json is { IsDictionary: true } or { IsArray: true } ? Serialize(json) : json?.String;

    /// <summary>Wraps a value. Dictionaries and arrays are copied into a tree; lists are not arrays.</summary>
    public static JsonObject Create(object? obj) =>
        obj switch
        {
            null => Null,
            JsonObject json => json,
            bool value => FromBoolean(value),
            long value => FromLong(value),
            double value => FromDouble(value),
            JsonMembers members => FromMembers(members),
            IDictionary dictionary => FromMembers(JsonMembers.Copy(dictionary)),
            System.Array array => FromArray([.. array.Cast<object?>().Select(Create)]),
            _ => new JsonObject(Kind.Other, obj),
        };

    public override string ToString() => IsString ? String : Serialize(this);

    internal static JsonObject FromBoolean(bool value) => value ? True : False;

    internal static JsonObject FromLong(long value) =>
        value is >= 0 and < SharedIntegerCount ? SharedIntegers[value] : new JsonObject(Kind.Long, null, value);

    internal static JsonObject FromDouble(double value) =>
        new(Kind.Double, null, BitConverter.DoubleToInt64Bits(value));

    internal static JsonObject FromString(string? value) => value is null ? Null : new JsonObject(Kind.Other, value);

    internal static JsonObject FromMembers(JsonMembers members) => new(Kind.Dictionary, members);

    internal static JsonObject FromArray(JsonObject[] elements) => new(Kind.Array, elements);
}
