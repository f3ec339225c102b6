using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quendo.Utilities;

public static partial class CommonExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? collection) =>
        collection is null || !collection.Any();

    /// <summary>True for null, an empty text or collection, a boxed false and a boxed 32-bit zero.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this object? value) =>
        value is null or "" or false or 0 or ICollection { Count: 0 } or JsonMembers { Count: 0 };

    /// <summary>The stored value, or the type's default when the key is missing.</summary>
    public static TValue? GetValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key)
    {
        ArgChecker.AssertArgNotNull(dictionary);
        return dictionary.GetValueOrDefault(key);
    }

    /// <summary>The stored value, or the given default when the key or the dictionary itself is missing.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetValueSafe<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue>? dictionary,
        TKey? key,
        TValue? defaultValue = default
    ) => dictionary is not null && key is not null && dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public static IEnumerable<T> AsSafe<T>(this IEnumerable<T>? sequence) => sequence ?? [];

    public static IEnumerable<T> As<T>(this IEnumerable sequence) => sequence.OfType<T>();

    /// <summary>A sequence of just this value. No extension, as it would hide LINQ's method of the same name.</summary>
    public static IEnumerable<T> AsEnumerable<T>(T value)
    {
        yield return value;
    }
}
