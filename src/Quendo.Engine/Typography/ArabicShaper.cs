using System.Text;

namespace Quendo.Engine.Typography;

/// <summary>Replaces Arabic letters by the presentation forms that their neighbours call for.</summary>
public static class ArabicShaper
{
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';
    private const int Final = 1;
    private const int Initial = 2;
    private const int Medial = 3;

    /// <summary>The four alefs that fuse with a lam, in the order of their ligatures from U+FEF5 on.</summary>
    private const string Alefs = "\u0622\u0623\u0625\u0627";

    private static readonly Dictionary<char, Letter> Letters = CreateLetters();

    public static bool ContainsArabic(string? text) => text.AsSpan().ContainsAnyInRange('\u0621', '\u06D3');

    /// <summary>
    /// The text with its letters joined. Vowel marks stay where they were written, after their letter, and do not
    /// break the join between the letters around them. Digits and the order stay as they are.
    /// </summary>
    public static string Shape(string text)
    {
        var shaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (!Letters.TryGetValue(text[i], out var letter))
            {
                shaped.Append(text[i]);
                continue;
            }

            var nextIndex = NextLetterIndex(text, i);
            var next = nextIndex < text.Length ? text[nextIndex] : ' ';
            var previous = PreviousLetterIndex(text, i) is >= 0 and var at ? text[at] : ' ';
            var joinsPrevious = JoinsNext(previous) && JoinsPrevious(text[i]);
            if (text[i] == Lam && Alefs.IndexOf(next) is >= 0 and var alef)
            {
                // The lam's marks go on the ligature, and the alef's follow it.
                shaped.Append((char)('\uFEF5' + alef * 2 + (joinsPrevious ? Final : 0)));
                shaped.Append(text, i + 1, nextIndex - i - 1);
                i = nextIndex;
                continue;
            }

            var form = (joinsPrevious, JoinsNext(text[i]) && JoinsPrevious(next)) switch
            {
                (true, true) => Medial,
                (true, false) => Final,
                (false, true) => Initial,
                _ => 0,
            };
            shaped.Append((char)(letter.Isolated + form));
        }

        return shaped.ToString();
    }

    private static bool IsVowelMark(char character) => character is (>= '\u064B' and <= '\u065F') or '\u0670';

    // A letter's neighbours for joining are the letters around it, past any marks.
    private static int NextLetterIndex(string text, int index)
    {
        var next = index + 1;
        while (next < text.Length && IsVowelMark(text[next]))
        {
            next++;
        }

        return next;
    }

    private static int PreviousLetterIndex(string text, int index)
    {
        var previous = index - 1;
        while (previous >= 0 && IsVowelMark(text[previous]))
        {
            previous--;
        }

        return previous;
    }

    private static bool JoinsNext(char character) =>
        character == Tatweel || Letters.GetValueOrDefault(character).Forms == 4;

    private static bool JoinsPrevious(char character) =>
        character == Tatweel || Letters.GetValueOrDefault(character).Forms > 1;

    private static Dictionary<char, Letter> CreateLetters()
    {
        var letters = new Dictionary<char, Letter>
        {
            // The letters that Persian adds.
            ['\u067E'] = new('\uFB56', 4),
            ['\u0686'] = new('\uFB7A', 4),
            ['\u0698'] = new('\uFB8A', 2),
            ['\u06A9'] = new('\uFB8E', 4),
            ['\u06AF'] = new('\uFB92', 4),
            ['\u06CC'] = new('\uFBFC', 4),
        };

        // The forms from U+FE80 on follow the alphabet without a gap; each digit is one letter's number of forms.
        var isolated = '\uFE80';
        foreach (var (first, counts) in new[] { ('\u0621', "12222424244444222244444444"), ('\u0641', "4444444224") })
        {
            for (var i = 0; i < counts.Length; i++)
            {
                var letter = letters[(char)(first + i)] = new Letter(isolated, counts[i] - '0');
                isolated += (char)letter.Forms;
            }
        }

        return letters;
    }

    private readonly record struct Letter(char Isolated, int Forms);
}
