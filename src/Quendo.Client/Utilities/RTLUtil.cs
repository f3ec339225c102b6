namespace Quendo.Utilities;

/// <summary>
/// Prepares a text for the renderer's right-to-left mode, which places every character from the right: numbers and Latin
/// words are reversed in advance so that they come out in reading order, and round brackets are swapped.
/// </summary>
public static class RTLUtil
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>
    /// Punctuation that belongs to the sentence when it stands at either end of a left-to-right run: "15!" at the end of
    /// a right-to-left sentence ends the sentence, on its left, and does not stand between the number and the words.
    /// </summary>
    private static readonly string _trimCharacters = ".:\"!?,;…\u200E\u200F\u061C";

    /// <summary>
    /// Signs that end a left-to-right run unless they follow a digit, as in a score, lead a number, as in "+50%", or join
    /// two Latin words, as in "Two-Coats".
    /// </summary>
    private static readonly string _wordBreakCharacters = "+-";

    public static bool IsRTL(string? value)
    {
        foreach (var character in value.AsSpan())
        {
            if (TextDirection.IsRightToLeft(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Joins the Arabic letters of a text, then converts it. This is what a label shows.</summary>
    public static string ShapeAndConvert(string value) =>
        ConvertRTL(ArabicShaper.ContainsArabic(value) ? ArabicShaper.Shape(value) : value);

    public static string ConvertRTL(string value) => IsRTL(value) ? string.Create(value.Length, value, Convert) : value;

    private static void Convert(Span<char> converted, string value)
    {
        value.CopyTo(converted);
        if (!value.All(TextDirection.IsRightToLeft) && value.Any(IsLeftToRightLetterOrDigit))
        {
            ReverseRuns(converted, value);
        }

        foreach (ref var character in converted)
        {
            character = TextDirection.MirrorRoundBracket(character);
        }
    }

    private static void ReverseRuns(Span<char> converted, string value)
    {
        var format = CultureInfo.CurrentCulture.NumberFormat;
        var separators = format.NumberDecimalSeparator + format.NumberGroupSeparator;
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            // Markup has to reach the renderer as it was written.
            var tagLength = RichText.TagLengthAt(value, i);
            var followsNumber = i > start && char.IsNumber(value[i - 1]);
            var joinsWords =
                i > start
                && i + 1 < value.Length
                && IsLeftToRightLetterOrDigit(value[i - 1])
                && IsLeftToRightLetterOrDigit(value[i + 1]);
            if (
                tagLength == 0
                && JoinsRun(value[i], followsNumber || joinsWords || TextDirection.IsLeadingSign(value, i), separators)
            )
            {
                continue;
            }

            ReverseRun(converted[start..i]);
            i += Math.Max(0, tagLength - 1);
            start = i + 1;
        }

        ReverseRun(converted[start..]);
    }

    // A bracket inside a run would be both reversed and swapped, and a line break would trade the lines' words.
    private static bool JoinsRun(char character, bool staysInRun, string separators) =>
        character is not ('(' or ')' or '\n')
        && (staysInRun || !_wordBreakCharacters.Contains(character))
        && (!TextDirection.IsRightToLeft(character) || separators.Contains(character));

    private static void ReverseRun(Span<char> run)
    {
        while (!run.IsEmpty && IsTrimmed(run[^1]))
        {
            run = run[..^1];
        }

        while (!run.IsEmpty && IsTrimmed(run[0]))
        {
            run = run[1..];
        }

        TextDirection.Reverse(run);
    }

    private static bool IsTrimmed(char character) =>
        char.IsWhiteSpace(character) || character == ZeroWidthSpace || _trimCharacters.Contains(character);

    private static bool IsLeftToRightLetterOrDigit(char character) =>
        char.IsLetterOrDigit(character) && char.GetUnicodeCategory(character) != UnicodeCategory.OtherLetter;
}
