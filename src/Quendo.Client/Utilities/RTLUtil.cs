using System.Buffers;
using System.Text;

namespace Quendo.Utilities;

/// <summary>
/// Prepares a text for the renderer's right-to-left mode, which places every character from the right: numbers and Latin
/// words are reversed in advance so that they come out in reading order, and round brackets are swapped. A value that
/// a text holds between isolate marks, as <see cref="Isolate"/> writes it, is a run of its own: "Opera Quarter, 7-0.
/// Mina Castellane" is two names and a score, not one Latin stretch.
/// </summary>
public static class RTLUtil
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>First strong isolate: the value that follows takes the direction of its own first letter.</summary>
    public const char FirstStrongIsolate = '\u2068';

    /// <summary>Pop directional isolate: ends the value.</summary>
    public const char PopIsolate = '\u2069';

    private const char LeftToRightIsolate = '\u2066';
    private const char RightToLeftIsolate = '\u2067';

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

    /// <summary>
    /// A value put into a right-to-left text, held apart from the words around it when it holds a left-to-right word,
    /// as a name does. A bare number stays as it is: it is a run of its own already, and keeps the sign before it and
    /// the percent after it, which the text writes around its placeholder.
    /// </summary>
    public static string Isolate(string? value) =>
        string.IsNullOrEmpty(value) ? ""
        : HasLeftToRightWord(value) ? $"{FirstStrongIsolate}{value}{PopIsolate}"
        : value;

    private static bool HasLeftToRightWord(string value)
    {
        foreach (var character in value)
        {
            if (char.IsLetter(character) && !TextDirection.IsRightToLeft(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text without its isolate marks, for a place that shows it as it was typed.</summary>
    public static string WithoutIsolates(string value) =>
        value.AsSpan().IndexOfAny(IsolateMarks) < 0 ? value : string.Concat(value.Split(IsolateMarkList));

    private static readonly char[] IsolateMarkList =
    [
        FirstStrongIsolate,
        LeftToRightIsolate,
        RightToLeftIsolate,
        PopIsolate,
    ];

    private static readonly SearchValues<char> IsolateMarks = SearchValues.Create(IsolateMarkList);

    public static string ConvertRTL(string value)
    {
        if (!IsRTL(value))
        {
            return WithoutIsolates(value);
        }

        if (value.AsSpan().IndexOfAny(IsolateMarks) < 0)
        {
            return string.Create(value.Length, value, Convert);
        }

        var converted = new StringBuilder(value.Length);
        AppendFromRight(converted, value);
        return converted.ToString();
    }

    /// <summary>
    /// A right-to-left text in the order in which the renderer places it: the words between the values as before, a
    /// right-to-left value likewise, and a left-to-right value reversed whole, brackets and all, as its own run.
    /// </summary>
    private static void AppendFromRight(StringBuilder converted, ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            var open = text.IndexOfAny(IsolateMarks);
            var before = open < 0 ? text : text[..open];
            if (!before.IsEmpty)
            {
                converted.Append(string.Create(before.Length, before.ToString(), Convert));
            }

            if (open < 0)
            {
                return;
            }

            var length = IsolateLength(text[(open + 1)..]);
            var inner = text.Slice(open + 1, length);
            var afterClose = Math.Min(text.Length, open + 1 + length + 1);
            if (ReadsRightToLeft(text[open], inner))
            {
                AppendFromRight(converted, inner);
            }
            else if (HasTag(inner))
            {
                // Reversed whole, a value's markup would close before it opens: its runs turn between the tags.
                var plain = WithoutIsolates(inner.ToString());
                converted.Append(string.Create(plain.Length, plain, Convert));
            }
            else
            {
                // A value cut short ends in an ellipsis, which reads after it, at its left, as the reader goes on.
                var value = WithoutIsolates(inner.ToString());
                var ellipsis = EllipsisLength(value);
                var run = value[..^ellipsis].ToCharArray();
                TextDirection.Reverse(run);
                converted.Append(run).Append(value.AsSpan(value.Length - ellipsis));
            }

            text = text[afterClose..];
        }
    }

    /// <summary>The length of the "…" or "..." that ends a text, or 0.</summary>
    private static int EllipsisLength(string text) =>
        text.EndsWith('…') ? 1
        : text.EndsWith("...", StringComparison.Ordinal) ? text.Length - text.TrimEnd('.').Length
        : 0;

    private static bool HasTag(ReadOnlySpan<char> text)
    {
        var value = text.ToString();
        for (var i = value.IndexOf('<'); i >= 0; i = value.IndexOf('<', i + 1))
        {
            if (RichText.TagLengthAt(value, i) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The length of an isolate's value up to its own closing mark, or to the end when that is missing.</summary>
    private static int IsolateLength(ReadOnlySpan<char> text)
    {
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == PopIsolate && depth-- == 0)
            {
                return i;
            }

            depth += text[i] is FirstStrongIsolate or LeftToRightIsolate or RightToLeftIsolate ? 1 : 0;
        }

        return text.Length;
    }

    private static bool ReadsRightToLeft(char mark, ReadOnlySpan<char> inner)
    {
        if (mark != FirstStrongIsolate)
        {
            return mark == RightToLeftIsolate;
        }

        foreach (var character in inner)
        {
            if (TextDirection.IsRightToLeft(character))
            {
                return true;
            }

            if (char.IsLetter(character))
            {
                return false;
            }
        }

        return false;
    }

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
