namespace Quendo.Common;

/// <summary>
/// Joins texts of the tables as the current language joins them: Chinese and Japanese put no space between sentences,
/// and each language has its own mark between the names of a list.
/// </summary>
public static class TextJoining
{
    private const string SentenceEnds = ".!?…。！？؟";

    /// <summary>The sentences one after the other, as the language writes a paragraph.</summary>
    public static string Sentences(params IEnumerable<string> sentences) =>
        string.Join(SentenceGapOf(Strings.Instance.CurrentLangCode), sentences.Where(each => each.Length > 0));

    /// <summary>The names as a list, with the language's separator between them.</summary>
    public static string List(IEnumerable<string> names) =>
        string.Join(ListSeparatorOf(Strings.Instance.CurrentLangCode), names);

    /// <summary>Whether the text ends as a sentence does, with a full stop, "!" or "?" of any script.</summary>
    public static bool EndsSentence(string text) => text.TrimEnd() is [.., var last] && SentenceEnds.Contains(last);

    public static string SentenceGapOf(string? langCode) => IsEastAsian(langCode) ? "" : " ";

    public static string ListSeparatorOf(string? langCode) =>
        langCode switch
        {
            "ar" => "، ",
            "zh_cn" or "zh_tw" or "ja" => "、",
            _ => ", ",
        };

    /// <summary>
    /// A word of the table that stands for a shortened one, with the language's mark of a shortening: a full stop after
    /// it, unless it already carries a mark of its own (Hebrew's geresh) or the language writes none (Chinese and
    /// Japanese, and Arabic, whose tables write the word whole).
    /// </summary>
    public static string Abbreviated(string word) =>
        word.EndsWith('.')
        || word.EndsWith('\u05F3')
        || Strings.Instance.CurrentLangCode is "ar" or "zh_cn" or "zh_tw" or "ja"
            ? word
            : word + ".";

    /// <summary>
    /// The line with a name that the game writes in title case, as an injury's, in its hole: after a colon, where the
    /// language goes on in lower case within a sentence, in the language's small letters («Sakatlığı geçti: morarmış
    /// bilek.»); elsewhere as it is written.
    /// </summary>
    public static string WithName(string line, string name) =>
        line.FormatSafe(
            Strings.Instance.CurrentLangCode is { } langCode
            && GoesOnInLowerCaseAfterAColon(langCode)
            && FollowsAColon(line)
                ? name.ToLower(Languages.ReaderCultureOf(langCode))
                : name
        );

    private static bool GoesOnInLowerCaseAfterAColon(string langCode) => langCode is "tr";

    private static bool FollowsAColon(string line) =>
        line.IndexOf("{0}", StringComparison.Ordinal) is > 0 and var hole
        && line[..hole].TrimEnd(' ', '\u00A0').EndsWith(':');

    /// <summary>Whether the language writes without spaces between words and sentences.</summary>
    public static bool IsEastAsian(string? langCode) => langCode is "zh_cn" or "zh_tw" or "ja";
}
