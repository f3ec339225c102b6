namespace Quendo.LocalServer;

/// <summary>
/// A translation that stands beside a count may hold one form for each of its language's kinds of count, split by
/// <see cref="Separator"/>, as the game's own tables do: "Anställ bokhållaren {0} gång|Anställ bokhållaren {0} gånger"
/// in Swedish. The count is the first whole number that fills a hole. A translation without the mark serves every
/// count.
/// </summary>
/// <remarks>
/// Most languages have two kinds (one, and every other count); Arabic has five: one, two, 3 to 10, 11 to 99, and the
/// rest (0, 100, 101…), counted on the last two digits. Russian, Croatian, Bosnian and Serbian have three, on the last
/// digits: 1, 21, 31… (not 11); 2 to 4, 22 to 24… (not 12 to 14); and the rest. Polish has the same three, but its
/// first is 1 alone: 21 counts as 5 does. Hebrew has three too: one, two, which takes its own word where Hebrew has
/// one ("פעמיים", twice), and every other count.
/// </remarks>
internal static class CountForms
{
    public const char Separator = '|';

    /// <summary>How many forms a translation of the language holds when it holds forms at all.</summary>
    public static int FormsIn(string? language) =>
        language switch
        {
            "ar" => 5,
            "pl" or "ru" or "hr" or "bs" or "sr" or "he" => 3,
            _ => 2,
        };

    /// <summary>The place, among the language's forms, of the one that goes with the count.</summary>
    public static int FormOf(string? language, long count)
    {
        var size = Math.Abs(count);
        if (language == "he")
        {
            return size switch
            {
                1 => 0,
                2 => 1,
                _ => 2,
            };
        }

        if (FormsIn(language) == 3)
        {
            var (last, lastTwo) = (size % 10, size % 100);
            return (last, lastTwo) switch
            {
                _ when size == 1 => 0,
                (1, not 11) when language != "pl" => 0,
                (>= 2 and <= 4, not (>= 12 and <= 14)) => 1,
                _ => 2,
            };
        }

        if (language != "ar")
        {
            return size == 1 ? 0 : 1;
        }

        return size switch
        {
            1 => 0,
            2 => 1,
            _ => (size % 100) switch
            {
                >= 3 and <= 10 => 2,
                >= 11 => 3,
                _ => 4,
            },
        };
    }

    /// <summary>The form that goes with the count; the last, for many, when no count is known.</summary>
    public static string Pick(string translation, string? language, long? count)
    {
        if (!translation.Contains(Separator, StringComparison.Ordinal))
        {
            return translation;
        }

        var forms = translation.Split(Separator);
        var place = count is { } known ? FormOf(language, known) : forms.Length - 1;
        return forms[Math.Min(place, forms.Length - 1)];
    }
}
