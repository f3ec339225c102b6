/*
 * Passes typed reads and writes on to Preferences for the whole class. The public methods send
 * their key through OnMainThread, which logs a call from another thread and then lets it go ahead.
 * Flags have no type of their own and are stored as the ints 1 and 0.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quendo.QRV.Utils;

/// <summary>Every stored preference as a typed accessor, so that no caller spells a key. Main thread only.</summary>
public static partial class PlayerPrefsUtil
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerPrefsUtil));

    public static int GetInt(string key, int defaultValue = 0) =>
        Preferences.GetInt(OnMainThread(key, "to get int"), defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(OnMainThread(key, "to set int"), value);

    /// <summary>
    /// The result is null only if the caller passes a null default, which the attribute tells the
    /// compiler.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") =>
        Preferences.GetString(OnMainThread(key, "to get string"), defaultValue);

    public static void SetString(string key, string? value) =>
        Preferences.SetString(OnMainThread(key, "to set string"), value);

    public static bool HasKey(string key) => Preferences.HasKey(OnMainThread(key, "to check key"));

    public static void DeleteKey(string key) => Preferences.DeleteKey(OnMainThread(key, "delete key"));

    /// <summary>
    /// Any number other than 0 reads as true.
    /// </summary>
    private static bool GetFlag(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    private static void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Returns the key unchanged so that the check can sit inside the argument list of each call.
    /// </summary>
    private static string OnMainThread(string key, string attempt)
    {
        if (!QuendoContext.IsMainThread())
        {
            Log.ErrorFormat("Attempting {0} not on main thread [Key: {1}]", attempt, key);
        }

        return key;
    }
}
