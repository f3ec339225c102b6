namespace Quendo.Engine.Typography;

/// <summary>
/// A number stays on the line of the word that it counts, in every language: "40 gold" or "5 matches" is never parted
/// at a line's end, unless the pair alone is wider than the line. A Hebrew number keeps the prefix that a hyphen joins
/// to it and is a number with it, "ל-11 מחליפים" as "11 players"; an Arabic one its prefix joined by a tatweel.
/// </summary>
internal static class NumberWords
{
    // What a number may hold besides its digits: signs, decimal and group marks, and a short form's letter.
    private const string NumberMarks = "+-−.,'%\u00A0\u202F";
    private const string ShortFormLetters = "KMB";

    /// <summary>The most letters of a prefix joined to a number, as Hebrew "וב-" (and in).</summary>
    private const int MaxPrefixLetters = 2;

    /// <summary>Whether the blanks just before a word follow a number, so that no line may start at that word.</summary>
    public static bool EndsJustBefore(Cluster[] clusters, int index)
    {
        if (!char.IsLetter(clusters[index].Character))
        {
            return false;
        }

        var last = index - 1;
        while (last >= 0 && clusters[last].Character == ' ')
        {
            last--;
        }

        if (last == index - 1 || last < 0)
        {
            return false;
        }

        var first = last;
        while (first > 0 && !clusters[first - 1].IsBlank)
        {
            first--;
        }

        return IsNumber(clusters, first, last);
    }

    private static bool IsNumber(Cluster[] clusters, int first, int last)
    {
        first = AfterPrefix(clusters, first, last);
        var digits = 0;
        for (var i = first; i <= last; i++)
        {
            var character = clusters[i].Character;
            if (char.IsDigit(character))
            {
                digits++;
            }
            else if (
                !(NumberMarks.Contains(character) || (i == last && digits > 0 && ShortFormLetters.Contains(character)))
            )
            {
                return false;
            }
        }

        return digits > 0;
    }

    /// <summary>Where the number starts after a prefix of one or two letters and its joiner, as "ל-" or "וב-".</summary>
    private static int AfterPrefix(Cluster[] clusters, int first, int last)
    {
        for (var joiner = first + 1; joiner <= Math.Min(first + MaxPrefixLetters, last - 1); joiner++)
        {
            if (!IsPrefixLetter(clusters[joiner - 1].Character))
            {
                return first;
            }

            if (
                clusters[joiner].Character is '-' or '\u05BE' or '\u0640'
                && char.IsDigit(clusters[joiner + 1].Character)
            )
            {
                return joiner + 1;
            }
        }

        return first;
    }

    private static bool IsPrefixLetter(char character) =>
        character is (>= '\u05D0' and <= '\u05EA') or (>= '\u0620' and <= '\u064A');
}
