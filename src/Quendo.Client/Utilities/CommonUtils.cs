using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Utilities;

/// <summary>Helpers for display, validation and parsing.</summary>
public static partial class CommonUtils
{
    public const string TrueString = "true";
    public const string FalseString = "false";

    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CommonUtils));

    [GeneratedRegex(@"^\w+[A-Za-z0-9.+-]*@\w+[A-Za-z0-9.-]*\.\w{2,4}\z")]
    private static partial Regex EmailValidationRegex { get; }

    /// <summary>The short form of a price or count (1,234 or 123.45K or 1.5M, in French 1,5 M), always rounded down.</summary>
    /// <param name="num">The number.</param>
    /// <param name="preferShort">Whether K starts at 1,000 rather than at 100,000.</param>
    /// <param name="decimalCount">The most decimals shown.</param>
    /// <param name="intCount">From this whole part on only one decimal is shown; -1 for never.</param>
    public static string FormatPrettyNumber(long num, bool preferShort = false, int decimalCount = 2, int intCount = -1)
    {
        var (thousands, millions, billions) = ShortSuffixes();
        var (divisor, suffix) = Math.Abs((decimal)num) switch
        {
            >= Billion => (Billion, billions),
            >= Million => (Million, millions),
            >= 100 * Thousand => (Thousand, thousands),
            >= Thousand when preferShort => (Thousand, thousands),
            _ => (1, null),
        };
        if (suffix is null)
        {
            return num.ToString("#,#0", CultureInfo.CurrentCulture);
        }

        var decimals = intCount != -1 && num / divisor >= intCount ? 1 : decimalCount;
        var floored = Math.Round((decimal)num / divisor, decimals, MidpointRounding.ToNegativeInfinity);
        return floored.ToString("G7", CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>
    /// A percentage as the language's tables write it: "42%", "42 %" in German, French, Croatian and Swedish with a
    /// space that the line never breaks, "%42" in Turkish. A sign goes before it all: "+35 %", "+%35".
    /// </summary>
    public static string FormatPercent(object? value, string sign = "")
    {
        var number = string.Format(CultureInfo.CurrentCulture, "{0}", value);
        return CultureInfo.CurrentCulture.TwoLetterISOLanguageName switch
        {
            "de" or "fr" or "hr" or "sv" => $"{sign}{number}\u00A0%",
            "tr" => $"{sign}%{number}",
            _ => $"{sign}{number}%",
        };
    }

    // Indonesian readers take a lone M for miliar, a thousand million: they write ribu, juta and miliar as rb, jt and M.
    // French writes k, M and Md (milliard), as it writes its units. Both set them after a space that the line never breaks.
    private static (string Thousands, string Millions, string Billions) ShortSuffixes() =>
        CultureInfo.CurrentCulture.TwoLetterISOLanguageName switch
        {
            "id" => ("\u00A0rb", "\u00A0jt", "\u00A0M"),
            "fr" => ("\u00A0k", "\u00A0M", "\u00A0Md"),
            _ => ("K", "M", "B"),
        };

    /// <summary>A date in the current culture, whose calendar is the Gregorian one in every language.</summary>
    public static string DateTimeToString(DateTime date, string format) =>
        date.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>The date, of unspecified kind, that lies so many milliseconds after the start of 1970.</summary>
    public static DateTime FromUnixTimestampMilliseconds(double timestamp) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Unspecified).AddMilliseconds(timestamp);

    public static bool IsValidEmail([NotNullWhen(true)] string? email) =>
        email is not null && EmailValidationRegex.IsMatch(email);

    public static bool IsValidTycoonId([NotNullWhen(true)] string? tycoonId) => tycoonId is { Length: >= 8 and <= 16 };

    /// <summary>Replaces the file. A failure is only logged, and leaves the old file as it was.</summary>
    public static void SafeSaveFile(byte[] data, string destinationFilePath)
    {
        try
        {
            AtomicFile.WriteAllBytes(destinationFilePath, data);
        }
        catch (Exception ex)
        {
            Log.Error("Failed to save response to disk", ex);
        }
    }

    /// <summary>Whether two colours are the same to the eye, whatever their alpha.</summary>
    public static bool ColorsApproximately(Color c1, Color c2)
    {
        var meanDifference = (Math.Abs(c1.R - c2.R) + Math.Abs(c1.G - c2.G) + Math.Abs(c1.B - c2.B)) / 3;
        return meanDifference / 255 * 100 < 0.01f;
    }

    /// <summary>Escapes a text for use inside an address; a blank becomes %20.</summary>
    public static string EscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>The MD5 digest of the text's ASCII bytes in lower-case hexadecimal.</summary>
    public static string CreateMD5(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>Cuts a longer text after so many characters and adds an ellipsis.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(string? value, int maxChars)
    {
        if (value is null || value.Length <= maxChars)
        {
            return value;
        }

        var splitsPair = maxChars > 0 && char.IsLowSurrogate(value[maxChars]);
        return value[..(splitsPair ? maxChars - 1 : maxChars)] + "...";
    }

    public static string ReplaceFirstOccurrence(string source, string find, string replace) =>
        ReplaceAt(source, source.IndexOf(find, StringComparison.Ordinal), find.Length, replace);

    public static string ReplaceLastOccurrence(string source, string find, string replace) =>
        ReplaceAt(source, source.LastIndexOf(find, StringComparison.Ordinal), find.Length, replace);

    /// <summary>The value with this name or number; an unknown name is an argument error.</summary>
    public static T ParseEnum<T>(string? value, bool ignoreCase = true)
        where T : struct, Enum => Enum.Parse<T>(ArgChecker.NotEmpty(value), ignoreCase);

    /// <summary>The defined value with this name or number, else the default.</summary>
    public static T TryParseEnum<T>(string? value, bool ignoreCase = true, T defaultValue = default)
        where T : struct, Enum =>
        Enum.TryParse(value, ignoreCase, out T parsed) && Enum.IsDefined(parsed) ? parsed : defaultValue;

    /// <summary>One element picked by the shared generator; the default value when there is none.</summary>
    public static T? GetRandomValue<T>(IReadOnlyCollection<T>? collection) =>
        collection.IsNullOrEmpty() ? default : collection.ElementAt(GameRandom.Range(0, collection.Count));

    public static string DictToString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dict) =>
        dict.Select(pair => $"{pair.Key}: {pair.Value}").JoinArray();

    private static string ReplaceAt(string source, int index, int length, string replace) =>
        index < 0 ? source : string.Concat(source.AsSpan(0, index), replace, source.AsSpan(index + length));
}
