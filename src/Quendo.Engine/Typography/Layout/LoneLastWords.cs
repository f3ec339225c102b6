namespace Quendo.Engine.Typography;

/// <summary>
/// Hebrew and Arabic paragraphs end on no short word alone under a long line, as "אחד" under "כ-12% ניסיון לכל": the
/// word before it goes down with it where the two fit the line. Their typesetters keep to it, and so do Japanese and
/// Chinese, which are broken between phrases; other languages end a paragraph where the words run out.
/// </summary>
internal static class LoneLastWords
{
    /// <summary>Whether lines in a language, given as a tag such as "he" or "ar-EG", keep company for a short last word.</summary>
    public static bool AreAvoidedIn(string language) =>
        language.Replace('_', '-').Split('-')[0].ToLowerInvariant() is "he" or "iw" or "ar";
}
