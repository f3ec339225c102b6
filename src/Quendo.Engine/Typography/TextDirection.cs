using System.Globalization;

namespace Quendo.Engine.Typography;

/// <summary>
/// Reading direction. Every character gets a level: even levels read left to right, odd ones right to left, and a
/// higher level is embedded in the lower one around it.
/// </summary>
public static class TextDirection
{
    private const byte Neutral = byte.MaxValue;

    private const char LeftToRightMark = '\u200E';
    private const char RightToLeftMark = '\u200F';
    private const char ArabicLetterMark = '\u061C';

    /// <summary>
    /// Whether the character lies in the Hebrew or Arabic blocks or among the Arabic presentation forms. The Arabic
    /// digits and number signs are left out: a number reads left to right in any script.
    /// </summary>
    public static bool IsRightToLeft(char character) =>
        character is not ((>= '\u0660' and <= '\u066C') or (>= '\u06F0' and <= '\u06F9'))
        && character
            is (>= '\u0590' and <= '\u06FF')
                or (>= '\u0750' and <= '\u077F')
                or (>= '\u08A0' and <= '\u08FF')
                or (>= '\uFB50' and <= '\uFDFF')
                or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>Reverses a text in place, keeping surrogate pairs and letters with their accents whole.</summary>
    public static void Reverse(Span<char> text)
    {
        for (var start = 0; start < text.Length; )
        {
            var length = StringInfo.GetNextTextElementLength(text[start..]);
            text.Slice(start, length).Reverse();
            start += length;
        }

        text.Reverse();
    }

    /// <summary>
    /// The levels of a text in typing order. Its first letter or direction mark decides the direction of the whole, so
    /// that a right-to-left text may start with a Latin word.
    /// </summary>
    internal static byte[] Resolve(ReadOnlySpan<char> text, out bool rightToLeft)
    {
        rightToLeft = StartsRightToLeft(text);
        var baseLevel = (byte)(rightToLeft ? 1 : 0);
        var latinLevel = (byte)(rightToLeft ? 2 : 0);
        var levels = new byte[text.Length];
        var afterRightToLeft = rightToLeft;
        var previous = (Index: -1, RightToLeft: rightToLeft);
        for (var i = 0; i <= text.Length; i++)
        {
            var level = i == text.Length ? baseLevel : StrongLevel(text, i, latinLevel, ref afterRightToLeft);
            if (level == Neutral)
            {
                continue;
            }

            // Blanks and signs follow their neighbours where those agree, and the whole text otherwise.
            var side = i == text.Length ? rightToLeft : afterRightToLeft;
            var between = side != previous.RightToLeft ? baseLevel : (side ? (byte)1 : latinLevel);
            levels.AsSpan((previous.Index + 1)..i).Fill(between);
            previous = (i, side);
            if (i < text.Length)
            {
                levels[i] = level;
            }
        }

        return levels;
    }

    /// <summary>
    /// The levels of a text that was prepared to be placed character by character from the right. Its left-to-right
    /// stretches are turned back into typing order, which looks the same on one line and also wraps and kerns properly.
    /// </summary>
    internal static byte[] RestorePrepared(Span<char> text, Span<SpanStyle> styles)
    {
        var levels = new byte[text.Length];
        for (var start = 0; start < text.Length; )
        {
            var length = EmbeddedLength(text[start..]);
            if (length == 0)
            {
                // The shaper mirrors brackets that read right to left, and the round ones come mirrored already.
                text[start] = MirrorRoundBracket(text[start]);
                levels[start++] = 1;
                continue;
            }

            Reverse(text.Slice(start, length));
            styles.Slice(start, length).Reverse();
            levels.AsSpan(start, length).Fill(2);
            start += length;
        }

        return levels;
    }

    /// <summary>The opposite round bracket; any other character as it is.</summary>
    public static char MirrorRoundBracket(char character) =>
        character switch
        {
            '(' => ')',
            ')' => '(',
            _ => character,
        };

    private static int EmbeddedLength(ReadOnlySpan<char> text)
    {
        var length = 0;
        for (var i = 0; i < text.Length && !IsRightToLeft(text[i]) && text[i] != '\n'; )
        {
            var isLetterOrDigit = char.IsLetterOrDigit(text[i]);
            if (!isLetterOrDigit && length == 0)
            {
                break;
            }

            i += StringInfo.GetNextTextElementLength(text[i..]);
            length = isLetterOrDigit ? i : length;
        }

        return length;
    }

    private static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (char.IsLetter(character) || IsMark(character))
            {
                return IsRightToLeft(character) || character == RightToLeftMark;
            }
        }

        return false;
    }

    private static byte StrongLevel(ReadOnlySpan<char> text, int index, byte latinLevel, ref bool afterRightToLeft)
    {
        if (IsInNumber(text, index))
        {
            return afterRightToLeft ? (byte)2 : latinLevel;
        }

        if (!IsRightToLeft(text[index]) && !char.IsLetter(text[index]) && !IsMark(text[index]))
        {
            return Neutral;
        }

        afterRightToLeft = IsRightToLeft(text[index]) || text[index] == RightToLeftMark;
        return afterRightToLeft ? (byte)1 : latinLevel;
    }

    private static bool IsMark(char character) => character is LeftToRightMark or RightToLeftMark or ArabicLetterMark;

    // Besides the usual signs, numbers are grouped with the Arabic separators and the blanks that do not break. A sign
    // that leads a number and a percent that ends one belong to it, so that "+50%" and "-1,800" read the same in any
    // script, the sign at the number's left.
    private static bool IsInNumber(ReadOnlySpan<char> text, int index) =>
        char.IsDigit(text[index])
        || (
            text[index] is ',' or '.' or ':' or '-' or '/' or '\u066B' or '\u066C' or '\u00A0' or '\u202F'
            && index > 0
            && index + 1 < text.Length
            && char.IsDigit(text[index - 1])
            && char.IsDigit(text[index + 1])
        )
        || IsLeadingSign(text, index)
        || (text[index] is '%' or '\u066A' or '\u2030' && index > 0 && char.IsDigit(text[index - 1]));

    /// <summary>
    /// Whether the character is a plus or minus that stands before a number's first digit, and is read with it as part
    /// of the number's left-to-right run: a signed figure reads alike in every right-to-left text, "+1,500" beside
    /// "-1,800", also after the Arabic letter mark that the Arabic number format puts before its minus.
    /// </summary>
    public static bool IsLeadingSign(ReadOnlySpan<char> text, int index) =>
        text[index] is '+' or '-' or '\u2212'
        && index + 1 < text.Length
        && char.IsDigit(text[index + 1])
        && (index == 0 || !char.IsLetterOrDigit(text[index - 1]));
}
