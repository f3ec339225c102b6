namespace Quendo.Engine.Storage;

/// <summary>
/// Integers and texts by key that survive a restart. Changes are saved in the background after the frame that made them,
/// and at once when the loop ends. Any thread may call.
/// </summary>
public static class Preferences
{
    internal static PreferenceStore Store { get; set; } = new();

    /// <summary>The stored integer, or the default when the key is absent or holds a text.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.Get(key) is int value ? value : defaultValue;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    /// <summary>The stored text, or the default when the key is absent or holds an integer.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Store.Get(key) as string ?? defaultValue;

    /// <summary>Stores the text; null removes the key.</summary>
    public static void SetString(string key, string? value) => Store.Set(key, value);

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static void DeleteKey(string key) => Store.Set(key, null);

    /// <summary>Writes the changes now, for a caller about to delete their only other copy. False when that failed.</summary>
    public static bool Save() => Store.Save();
}
