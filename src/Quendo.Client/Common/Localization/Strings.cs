namespace Quendo.Common;

/// <summary>The texts of the current language, by key.</summary>
public sealed class Strings
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(Strings));

    private JsonObject? _strings;
    private string? _loadedLangCode;

    static Strings() => StaticState.OnReset(() => Instance = new Strings());

    /// <summary>Raised with a key that the loaded language lacks, so that tests can fail on it.</summary>
    public event Action<string>? KeyMissing;

    public static Strings Instance { get; private set; } = new();

    /// <summary>The language that is loaded or being loaded.</summary>
    public string? CurrentLangCode { get; private set; }

    /// <summary>The text, or the key itself when the language has none; empty before any language is loaded.</summary>
    public string this[string key]
    {
        get
        {
            if (_strings is null)
            {
                Log.WarnFormat("Trying to get string {0} while not loaded", key);
                return "";
            }

            var text = _strings.TryGetString(key);
            if (text is null)
            {
                KeyMissing?.Invoke(key);
            }

            return text ?? key;
        }
    }

    /// <summary>The text in the form that goes with the count, for a language that writes a count's words by it.</summary>
    public string ForCount(string key, long count) => CountForms.Pick(this[key], _loadedLangCode, count);

    /// <summary>For composed keys that need not all have a text.</summary>
    public bool Contains(string key) => _strings?.TryGetString(key) is not null;

    /// <summary>
    /// Replaces the texts once the asset has arrived, and reports whether it did. A load that another language has
    /// overtaken is dropped without a report.
    /// </summary>
    public void LoadLanguageAsync(string langCode, LocalAsset asset, Action<bool>? callback)
    {
        ArgChecker.AssertArgNotNullOrEmpty(langCode);
        ArgChecker.AssertArgNotNull(asset);
        CurrentLangCode = langCode;
        AssetsBundleExtensions.LoadJsonAsync(
            asset,
            json =>
            {
                if (CurrentLangCode != langCode)
                {
                    return;
                }

                var loaded = json is { IsDictionary: true };
                if (loaded)
                {
                    (_strings, _loadedLangCode) = (json, langCode);
                }

                CurrentLangCode = _loadedLangCode;
                callback.SafeInvoke(loaded);
            }
        );
    }
}
