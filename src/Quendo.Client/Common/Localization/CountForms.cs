namespace Quendo.Common;

/// <summary>
/// A text that stands beside a count may hold one form for each of its language's kinds of count, split by
/// <see cref="Separator"/>: "يوم|يومان|أيام|يومًا|يوم" in Arabic. A text without the mark serves every count.
/// The game's texts and the local server's are counted by this one rule: the server compiles this file as its own,
/// since it references none of the game's assemblies.
/// </summary>
/// <remarks>
/// English and most languages have two kinds (one, and every other count); French and Portuguese, which the game
/// writes as Brazil does, count 0 with 1 ("0 lingot d’or", "0 barra de ouro"). Arabic has five: one, two, 3 to 10,
/// 11 to 99, and the rest (0, 100, 101, 102…), counted on the last two digits as Arabic counts them. Russian,
/// Croatian, Bosnian and Serbian have three, on the last digits: 1, 21, 31… (not 11); 2 to 4, 22 to 24… (not 12 to 14);
/// and the rest. Polish has the same three, but its first is 1 alone: 21 counts as 5 does ("21 meczów"). Hebrew has
/// three too: one, two, which takes its own word where Hebrew has one ("פעמיים", twice), and every other count.
/// </remarks>
internal static class CountForms
{
    public const char Separator = '|';

    /// <summary>How many forms a text of the language holds when it holds forms at all.</summary>
    public static int FormsIn(string? langCode) =>
        langCode switch
        {
            "ar" => 5,
            "pl" or "ru" or "hr" or "bs" or "sr" or "he" => 3,
            _ => 2,
        };

    /// <summary>The place, among the language's forms, of the one that goes with the count.</summary>
    public static int FormOf(string? langCode, long count)
    {
        var size = Math.Abs(count);
        if (langCode == "he")
        {
            return size switch
            {
                1 => 0,
                2 => 1,
                _ => 2,
            };
        }

        if (FormsIn(langCode) == 3)
        {
            var (last, lastTwo) = (size % 10, size % 100);
            return (last, lastTwo) switch
            {
                _ when size == 1 => 0,
                (1, not 11) when langCode != "pl" => 0,
                (>= 2 and <= 4, not (>= 12 and <= 14)) => 1,
                _ => 2,
            };
        }

        if (langCode is "fr" or "pt")
        {
            return size <= 1 ? 0 : 1;
        }

        if (langCode != "ar")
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

    /// <summary>
    /// The form of the text that goes with the count, or its last, for many, when no count is known; the text itself
    /// when it holds no forms.
    /// </summary>
    public static string Pick(string text, string? langCode, long? count)
    {
        if (!text.Contains(Separator, StringComparison.Ordinal))
        {
            return text;
        }

        var forms = text.Split(Separator);
        var place = count is { } known ? FormOf(langCode, known) : forms.Length - 1;
        return forms[Math.Min(place, forms.Length - 1)];
    }
}
