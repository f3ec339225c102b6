namespace Quendo.Engine.Typography;

/// <summary>
/// Japanese breaks a line between phrases, each a word and the particles and endings that hang on it, and not inside
/// one: 「表示されません」 is never left as 「表示され」 over 「ません」. Chinese breaks between words, and never inside
/// one: 「门票收入」 is never left as 「门票收」 over 「入」. The tables mark where one phrase or word ends and the next
/// begins with a zero-width space, which takes no room and is never drawn; a sentence or a clause ends one without
/// a mark. Only a phrase that is wider than its line is broken between its characters, by the rules of the script.
/// </summary>
internal static class Phrases
{
    private const string ClauseEnds = "、。，．！？!?";

    /// <summary>Whether lines in a language, given as a tag such as "ja" or "zh-TW", break between phrases only.</summary>
    public static bool AreKeptWholeIn(string language) =>
        language.Replace('_', '-').Split('-')[0].ToLowerInvariant() is "ja" or "zh";

    /// <summary>Whether a phrase ends between two characters that no mark parts: after a clause, before a bracket.</summary>
    public static bool EndBetween(char before, char after) =>
        (ClauseEnds.Contains(before) && IsEastAsian(after)) || (after is '「' or '『' or '（' && IsEastAsian(before));

    private static bool IsEastAsian(char character) =>
        character is (>= '\u3040' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
