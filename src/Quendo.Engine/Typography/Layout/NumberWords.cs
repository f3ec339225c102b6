namespace Quendo.Engine.Typography;

/// <summary>
/// A number stays on the line of the word that it counts, in every language: "40 gold" or "5 matches" is never parted
/// at a line's end, unless the pair alone is wider than the line.
/// </summary>
internal static class NumberWords
{
    // What a number may hold besides its digits: signs, decimal and group marks, and a short form's letter.
    private const string NumberMarks = "+-−.,'%\u00A0\u202F";
    private const string ShortFormLetters = "KMB";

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
}
