/*
 * Switches the game to another language by loading its texts and its fonts at the same time and
 * reporting once both are done. Each load has its own instance, whose flags and counter record
 * what has arrived. The texts' callback and each font's callback end in ReportOnceComplete, which
 * acts only on the last arrival, so the order in which they finish does not matter. Until then the
 * loaded fonts wait in a delegate and UIDefaults is untouched.
 */
namespace Quendo.QRV.Components.Preferences;

/// <summary>Loads one language's texts and fonts side by side. The fonts are put to use only if the texts came too.</summary>
internal sealed class LanguageLoad
{
    /// <summary>
    /// Must equal the number of Load calls in LoadFonts. Set higher, the callback would never run;
    /// set lower, it could run early and more than once.
    /// </summary>
    private const int FONTS_TO_LOAD = 10;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LanguageLoad));

    private readonly Action<bool> _callback;
    /// <summary>
    /// Collects one assignment per font that loaded; stays null if none did.
    /// </summary>
    private Action? _useFonts;
    private int _fontsLoaded;
    private bool _stringsLoaded;
    private bool _stringsFailed;

    private LanguageLoad(Action<bool> callback) => _callback = callback;

    /// <summary>Calls back once, with whether the language is now the one in use.</summary>
    public static void LoadLanguageAssetsAsync(string langCode, Action<bool> callback)
    {
        Log.Info($"Loading language: {langCode}");
        if (!Languages.IsSupportedLanguage(langCode))
        {
            Log.Warn("Failed to find requested language, ignoring request");
            callback.SafeInvoke(false);
            return;
        }

        var load = new LanguageLoad(callback);
        Strings.Instance.LoadLanguageAsync(langCode, Languages.GetLanguageAsset(langCode), load.OnStringsLoaded);
        load.LoadFonts(FontSet.For(langCode));
    }

    /// <summary>
    /// A failure still counts as loaded, so that the load can finish and report false.
    /// </summary>
    private void OnStringsLoaded(bool success)
    {
        (_stringsLoaded, _stringsFailed) = (true, !success);
        ReportOnceComplete();
    }

    private void LoadFonts(FontSet set)
    {
        // The header font also serves the buttons, so ten loads fill eleven UIDefaults slots.
        Load<FontAsset>(set.Header, font => UIDefaults.HeaderFont = UIDefaults.ButtonFont = font);
        Load<FontAsset>(set.Body, font => UIDefaults.BodyFont = font);
        Load<FontAsset>(set.Scoreboard, font => UIDefaults.ScoreboardFont = font);
        Load<FontMaterial>(set.BodyOutline, look => UIDefaults.BodyFontOutlineMaterial = look);
        Load<FontMaterial>(set.BodyOutlineStrong, look => UIDefaults.BodyFontOutlineStrongMaterial = look);
        Load<FontMaterial>(set.BodyShadow, look => UIDefaults.BodyFontShadowMaterial = look);
        Load<FontMaterial>(set.BodyLevelUp, look => UIDefaults.BodyFontLevelUpMaterial = look);
        Load<FontMaterial>(set.HeaderLevelUp, look => UIDefaults.HeaderFontLevelUpMaterial = look);
        Load<FontAsset>(set.Number, font => UIDefaults.NumberFont = font);
        Load<FontAsset>(set.ASCIISigns, font => UIDefaults.ASCIISignsFont = font);
    }

    private void Load<T>(LocalAsset asset, Action<T> use)
        where T : class =>
        AssetsBundleExtensions.LoadAssetAsync<T>(
            asset,
            loaded =>
            {
                if (loaded is null)
                {
                    Log.ErrorFormat("Failed to load font: {0}", asset);
                }
                else
                {
                    // Assigning is put off because the texts may yet fail, which would leave the
                    // old language drawn in the new one's fonts.
                    _useFonts += () => use(loaded);
                }

                // Failed fonts are counted too, otherwise one missing asset would keep the total
                // below ten and the caller would wait forever.
                FinalizeFontLoad();
            }
        );

    private void FinalizeFontLoad()
    {
        _fontsLoaded++;
        Log.DebugFormat("Loaded font [Idx: {0}] [Total: {1}]", _fontsLoaded, FONTS_TO_LOAD);
        ReportOnceComplete();
    }

    private void ReportOnceComplete()
    {
        if (!_stringsLoaded || _fontsLoaded < FONTS_TO_LOAD)
        {
            return;
        }

        if (!_stringsFailed)
        {
            _useFonts?.Invoke();
        }

        // Without these two no text can be drawn; any other slot keeps what it had.
        _callback.SafeInvoke(!_stringsFailed && UIDefaults.BodyFont is not null && UIDefaults.HeaderFont is not null);
    }
}
