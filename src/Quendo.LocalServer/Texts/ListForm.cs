using System.Collections.Frozen;

namespace Quendo.LocalServer;

/// <summary>
/// How a language joins the names of a list: a mark between them and a word before the last. Arabic and Hebrew write
/// their "and" on the word that follows it; before a name in another script it stands apart ("و Ash", "ו-Ash").
/// </summary>
internal sealed record ListForm(
    string Separator,
    string And,
    string? AndApart = null,
    (char First, char Last)? Script = null
)
{
    public static readonly ListForm English = new(", ", " and ");

    private static readonly FrozenDictionary<string, ListForm> Forms = new Dictionary<string, ListForm>
    {
        ["en"] = English,
        ["fr"] = new(", ", " et "),
        ["de"] = new(", ", " und "),
        ["es"] = new(", ", " y "),
        ["it"] = new(", ", " e "),
        ["pt"] = new(", ", " e "),
        ["tr"] = new(", ", " ve "),
        ["ru"] = new(", ", " и "),
        ["sv"] = new(", ", " och "),
        ["pl"] = new(", ", " i "),
        ["zh_cn"] = new("、", "和"),
        ["zh_tw"] = new("、", "和"),
        ["ar"] = new("، ", " و", " و ", ('\u0600', '\u06FF')),
        ["id"] = new(", ", " dan "),
        ["he"] = new(", ", " ו", " ו-", ('\u05D0', '\u05EA')),
        ["ja"] = new("、", "と"),
        ["sr"] = new(", ", " и "),
        ["hr"] = new(", ", " i "),
        ["bs"] = new(", ", " i "),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The form of a language; English's for a language that has none of its own.</summary>
    public static ListForm Of(string? language) =>
        language is not null && Forms.TryGetValue(language, out var form) ? form : English;

    /// <summary>The pieces between the marks of one list, joined; the last piece may go on past the list's end.</summary>
    public string Join(IEnumerable<string> pieces)
    {
        var all = pieces.ToArray();
        if (all.Length < 2)
        {
            return all.SingleOrDefault() ?? "";
        }

        var last = all[^1];
        return string.Join(Separator, all[..^1]) + AndBefore(last) + last;
    }

    private string AndBefore(string next) =>
        AndApart is null || Script is not var (first, end) || next.Length == 0 || next[0] >= first && next[0] <= end
            ? And
            : AndApart;
}
