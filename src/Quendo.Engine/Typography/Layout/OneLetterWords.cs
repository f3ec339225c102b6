using System.Globalization;

namespace Quendo.Engine.Typography;

/// <summary>
/// The typography of Polish, Czech, Slovak, Croatian, Serbian and Bosnian leaves no one-letter word at the end of a
/// line: a preposition or a conjunction such as Polish "w", "z", "i" or Croatian "u", "s", "k" goes down with the word
/// after it. Other languages break after such words as after any other.
/// </summary>
internal static class OneLetterWords
{
    /// <summary>Whether lines in a language, given as a tag such as "pl" or "sr-Latn", keep a one-letter word with the next.</summary>
    public static bool AreKeptWithNextIn(string language) =>
        language.Replace('_', '-').Split('-')[0].ToLowerInvariant() is "pl" or "cs" or "sk" or "hr" or "sr" or "bs";

    /// <summary>
    /// Whether the spaces just before a cluster follow a word of one letter, so that no line may start at that
    /// cluster. The word starts the text, or follows a blank or an opening bracket or quote, as in "(w" or "„i".
    /// </summary>
    public static bool EndsJustBefore(Cluster[] clusters, int index)
    {
        var letter = index - 1;
        while (letter >= 0 && clusters[letter].Character == ' ')
        {
            letter--;
        }

        if (letter == index - 1 || letter < 0 || !char.IsLetter(clusters[letter].Character))
        {
            return false;
        }

        return letter == 0 || StartsWord(clusters[letter - 1].Character);
    }

    private static bool StartsWord(char before) =>
        before is ' ' or '\n' or '\u00A0' or '"' or '\''
        || CharUnicodeInfo.GetUnicodeCategory(before)
            is UnicodeCategory.OpenPunctuation
                or UnicodeCategory.InitialQuotePunctuation;
}
