namespace Quendo.Common;

/// <summary>
/// A text that stands beside a count may hold one form for each of its language's kinds of count, split by
/// <see cref="Separator"/>: "يوم|يومان|أيام|يومًا|يوم" in Arabic. A text without the mark serves every count.
/// </summary>
/// <remarks>
/// English and most languages have two kinds (one, and every other count); Arabic has five: one, two, 3 to 10,
/// 11 to 99, and the rest (0, 100, 101, 102…), counted on the last two digits as Arabic counts them.
/// </remarks>
public static class CountForms
{
    public const char Separator = '|';

    /// <summary>How many forms a text of the language holds when it holds forms at all.</summary>
    public static int FormsIn(string? langCode) => langCode == "ar" ? 5 : 2;

    /// <summary>The place, among the language's forms, of the one that goes with the count.</summary>
    public static int FormOf(string? langCode, long count)
    {
        var size = Math.Abs(count);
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

    /// <summary>The form of the text that goes with the count; the text itself when it holds no forms.</summary>
    public static string Pick(string text, string? langCode, long count)
    {
        if (!text.Contains(Separator, StringComparison.Ordinal))
        {
            return text;
        }

        var forms = text.Split(Separator);
        return forms[Math.Min(FormOf(langCode, count), forms.Length - 1)];
    }
}
