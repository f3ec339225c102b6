using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer;

/// <summary>
/// The privacy policy and the terms, which the game opens at its server's own address, in the reader's language.
/// Each page of each language is a resource of its own, "privacy-policy.de.html" beside the English
/// "privacy-policy.html", that holds the page's text from its heading on; the frame around it is "legal-page.html".
/// </summary>
internal static partial class LegalPages
{
    public static readonly IReadOnlyList<string> Names = ["privacy-policy", "terms-and-conditions"];

    private static readonly string Frame = Read("legal-page.html")!;

    private static readonly Dictionary<(string Name, string Code), string> Texts = (
        from name in Names
        from language in LegalLanguage.All
        let text = Read(ResourceName(name, language))
        where text is not null
        select (Key: (name, language.Code), Text: text)
    ).ToDictionary(entry => entry.Key, entry => entry.Text);

    /// <summary>The languages that both pages are written in.</summary>
    public static IReadOnlyList<LegalLanguage> Languages { get; } =
    [.. LegalLanguage.All.Where(language => Names.All(name => Texts.ContainsKey((name, language.Code))))];

    private static readonly Dictionary<(string Name, string Code), byte[]> Pages = (
        from name in Names
        from language in Languages
        select (Key: (name, language.Code), Page: Encoding.UTF8.GetBytes(Build(Texts[(name, language.Code)], language)))
    ).ToDictionary(entry => entry.Key, entry => entry.Page);

    /// <summary>
    /// The page at a path, in the language that the reader picked or his browser asks for; null for any other path.
    /// A HEAD is answered as its GET would be, since browsers and link checkers ask so whether a page is there.
    /// </summary>
    /// <param name="chosen">The page's own "lang" parameter, from the row of languages at its top.</param>
    /// <param name="accepted">The browser's Accept-Language header.</param>
    public static LegalPage? Find(string method, string path, string? chosen, string? accepted)
    {
        var name = path.TrimEnd('/').TrimStart('/');
        if (method is not ("GET" or "HEAD") || !Names.Contains(name))
        {
            return null;
        }

        var language = LegalLanguage.Choose(chosen, accepted, Languages.Contains);
        return new LegalPage(language, Pages[(name, language.Code)]);
    }

    /// <summary>The name of a page's resource in a language: English has none of its own.</summary>
    public static string ResourceName(string name, LegalLanguage language) =>
        language == LegalLanguage.English ? $"{name}.html" : $"{name}.{language.Code}.html";

    private static string Build(string text, LegalLanguage current)
    {
        var heading = Heading().Match(text);
        var title = heading.Success ? heading.Groups[1].Value : "";
        return Frame
            .Replace("{lang}", current.Tag)
            .Replace("{dir}", current.RightToLeft ? "rtl" : "ltr")
            .Replace("{title}", title)
            .Replace("{languages}", LanguageRow(current))
            .Replace("{text}", text.TrimEnd());
    }

    private static string LanguageRow(LegalLanguage current) =>
        string.Join(
            "\n",
            Languages.Select(language =>
            {
                var attributes = $"lang=\"{language.Tag}\" dir=\"{(language.RightToLeft ? "rtl" : "ltr")}\"";
                return language == current
                    ? $"<strong {attributes} aria-current=\"page\">{language.Name}</strong>"
                    : $"<a href=\"?lang={language.Code}\" hreflang=\"{language.Tag}\" {attributes}>{language.Name}</a>";
            })
        );

    private static string? Read(string resourceName)
    {
        using var stream = typeof(LegalPages).Assembly.GetManifestResourceStream(resourceName);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    [GeneratedRegex("<h1>(.*?)</h1>", RegexOptions.Singleline)]
    private static partial Regex Heading();
}
