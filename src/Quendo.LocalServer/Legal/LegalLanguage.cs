using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>A language of the game that the privacy policy and the terms are written in.</summary>
/// <param name="Code">The game's own code, as its string tables name the language: "zh_tw".</param>
/// <param name="Tag">The page's language tag for the browser: "zh-TW".</param>
/// <param name="Name">The language's name in itself, as the game's language list shows it.</param>
internal sealed record LegalLanguage(string Code, string Tag, string Name, bool RightToLeft = false)
{
    public static readonly LegalLanguage English = new("en", "en", "English");

    /// <summary>The game's languages in the order of its language list.</summary>
    public static readonly IReadOnlyList<LegalLanguage> All =
    [
        English,
        new("fr", "fr", "Français"),
        new("de", "de", "Deutsch"),
        new("es", "es", "Español"),
        new("it", "it", "Italiano"),
        new("pt", "pt-BR", "Português"),
        new("tr", "tr", "Türkçe"),
        new("ru", "ru", "Русский"),
        new("sv", "sv", "Svenska"),
        new("pl", "pl", "Polski"),
        new("zh_cn", "zh-CN", "中文(简体)"),
        new("zh_tw", "zh-TW", "中文(繁體)"),
        new("ar", "ar", "العَرَبِيَّة", RightToLeft: true),
        new("id", "id", "Bahasa Indonesia"),
        new("he", "he", "עברית", RightToLeft: true),
        new("ja", "ja", "日本語"),
        new("sr", "sr", "Српски"),
        new("hr", "hr", "Hrvatski"),
        new("bs", "bs", "Bosanski"),
    ];

    // Chinese is chosen by its script, or else by the regions that write the traditional one.
    private static readonly HashSet<string> TraditionalChineseRegions = ["tw", "hk", "mo"];

    // Tags that older browsers and systems still send for a language that now has another.
    private static readonly Dictionary<string, string> FormerTags = new() { ["iw"] = "he", ["in"] = "id" };

    /// <summary>
    /// The language a reader asked for by name, else the first of the browser's languages, by its weights, that the
    /// pages are written in, else English.
    /// </summary>
    /// <param name="chosen">A language picked on the page itself: a game code such as "zh_tw", or a language tag.</param>
    /// <param name="accepted">The browser's Accept-Language header.</param>
    /// <param name="written">Whether the pages are written in a language.</param>
    public static LegalLanguage Choose(string? chosen, string? accepted, Func<LegalLanguage, bool> written)
    {
        var asked = Ranges(accepted).Prepend(chosen ?? "");
        return asked.Select(Of).FirstOrDefault(language => language is not null && written(language)) ?? English;
    }

    /// <summary>The game's language that a language tag or a game code names, or null.</summary>
    public static LegalLanguage? Of(string tagOrCode)
    {
        var subtags = tagOrCode.Trim().ToLowerInvariant().Split('-', '_');
        var primary = FormerTags.GetValueOrDefault(subtags[0], subtags[0]);
        var code = primary switch
        {
            "zh" => subtags.Contains("hans") ? "zh_cn"
            : subtags.Contains("hant") || subtags.Any(TraditionalChineseRegions.Contains) ? "zh_tw"
            : "zh_cn",
            _ => primary,
        };
        return All.FirstOrDefault(language => language.Code == code);
    }

    /// <summary>The header's language ranges, the most wanted first, leaving out those it refuses with a weight of 0.</summary>
    private static IEnumerable<string> Ranges(string? header) =>
        (header ?? "")
            .Split(',')
            .Select(item => item.Split(';'))
            .Select(parts => (Range: parts[0].Trim(), Weight: Weight(parts.Skip(1))))
            .Where(entry => entry.Weight > 0 && entry.Range.Length > 0)
            .OrderByDescending(entry => entry.Weight)
            .Select(entry => entry.Range);

    /// <summary>The weight that a range's parameters give it: 1 without one, 0 for one that is not a weight at all.</summary>
    private static double Weight(IEnumerable<string> parameters)
    {
        foreach (var parameter in parameters.Select(parameter => parameter.Trim()))
        {
            if (parameter.StartsWith("q=", StringComparison.OrdinalIgnoreCase))
            {
                var valid = double.TryParse(
                    parameter[2..],
                    NumberStyles.AllowDecimalPoint,
                    CultureInfo.InvariantCulture,
                    out var weight
                );
                return valid && weight <= 1 ? weight : 0;
            }
        }

        return 1;
    }
}
