namespace Quendo.Common;

/// <summary>The supported languages. Codes are case-sensitive.</summary>
public static class Languages
{
    public const string EnglishCode = "en";

    private const string Bundle = "config";

    /// <summary>In the order of the language list.</summary>
    public static IReadOnlyList<LanguageAsset> LanguageAssets { get; } =
    [
        Language(EnglishCode, "en_GB", "English"),
        Language("fr", "fr_FR", "Français"),
        Language("de", "de_DE", "Deutsch"),
        Language("es", "es_LA", "Español"),
        Language("it", "it_IT", "Italiano"),
        Language("pt", "pt_BR", "Português"),
        Language("tr", "tr_TR", "Türkçe"),
        Language("ru", "ru_RU", "Русский"),
        Language("sv", "sv_SE", "Svenska"),
        Language("pl", "pl_PL", "Polski"),
        Language("zh_cn", "zh_CN", "中文(简体)"),
        Language("zh_tw", "zh_TW", "中文(繁體)"),
        Language("ar", "ar_AR", "العَرَبِيَّة"),
        Language("id", "id_ID", "Bahasa Indonesia"),
        Language("he", "he_IL", "עברית"),
        Language("ja", "ja_JP", "日本語"),
        Language("sr", "sr_RS", "Српски"),
        Language("hr", "hr_HR", "Hrvatski"),
        Language("bs", "bs_BA", "Bosanski"),
    ];

    /// <summary>The languages that the player is offered: those whose texts came with the game.</summary>
    public static IEnumerable<LanguageAsset> Available =>
        LanguageAssets.Where(language => AssetBundles.Contains(Bundle, language.Name));

    public static bool IsSupportedLanguage(string? langCode) =>
        Available.Any(language => language.LangCode == langCode);

    /// <summary>The language with this code, else the one with the default code, else English.</summary>
    public static LanguageAsset GetLanguageAsset(string? langCode, string defaultLangCode = EnglishCode) =>
        Find(langCode) ?? Find(defaultLangCode) ?? LanguageAssets[0];

    /// <summary>
    /// The language's own culture, as its readers write: also for Serbian and Bosnian, whose numbers the game writes the
    /// British way, so that their dates and lists still read as theirs.
    /// </summary>
    public static CultureInfo ReaderCultureOf(string? langCode) =>
        CultureInfo.GetCultureInfo(
            langCode switch
            {
                "sr" => "sr-Cyrl-RS",
                "bs" => "bs-Latn-BA",
                _ => GetLanguageAsset(langCode).FacebookJsSDKLocale.Replace('_', '-') switch
                {
                    "es-LA" => "es-419",
                    "ar-AR" => "ar-SA",
                    var locale => locale,
                },
            }
        );

    /// <summary>
    /// The order in which a reader of the language expects a list of names: pinyin for simplified and strokes for
    /// traditional Chinese, as their cultures sort.
    /// </summary>
    public static StringComparer CollationOf(string? langCode) =>
        StringComparer.Create(ReaderCultureOf(langCode), ignoreCase: false);

    private static LanguageAsset? Find(string? langCode) =>
        LanguageAssets.FirstOrDefault(language => language.LangCode == langCode);

    private static LanguageAsset Language(string code, string locale, string title) =>
        new(code == EnglishCode ? "strings" : $"strings_{code}", Bundle, code, locale, title);
}
