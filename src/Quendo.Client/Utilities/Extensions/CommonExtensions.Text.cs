using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Utilities;

public static partial class CommonExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static StringBuilder AppendArray<T>(
        this StringBuilder sb,
        IEnumerable<T> enumerable,
        char separator = ','
    ) => sb.AppendArray(enumerable, separator.ToString());

    public static StringBuilder AppendArray<T>(this StringBuilder sb, IEnumerable<T> enumerable, string splitString)
    {
        ArgChecker.AssertArgNotNull(sb);
        ArgChecker.AssertArgNotNullOrEmpty(enumerable);
        return sb.Append(enumerable.JoinArray(splitString));
    }

    /// <inheritdoc cref="JoinArray{T}(IEnumerable{T}, string)"/>
    public static string JoinArray<T>(this IEnumerable<T>? enumerable, char separator = ',') =>
        enumerable.JoinArray(separator.ToString());

    /// <summary>Joins the elements' texts. Numbers are written invariantly, as such lists go to the server.</summary>
    public static string JoinArray<T>(this IEnumerable<T>? enumerable, string splitString)
    {
        ArgChecker.AssertArgNotNull(splitString);
        return string.Join(
            splitString,
            enumerable.AsSafe().Select(item => Convert.ToString(item, CultureInfo.InvariantCulture))
        );
    }

    /// <summary>
    /// Replaces every placeholder in one pass, so that a value which contains another placeholder, as a name that a
    /// player typed may, stays as it is.
    /// </summary>
    public static string ReplaceTokens(this string text, params (string Token, string? Value)[] replacements)
    {
        ArgChecker.AssertArgNotNull(text);
        if (replacements.Length == 0)
        {
            return text;
        }

        var values = replacements.ToDictionary(pair => pair.Token, pair => pair.Value ?? "");
        var pattern = string.Join("|", values.Keys.Select(Regex.Escape));
        return Regex.Replace(text, pattern, match => values[match.Value], RegexOptions.CultureInvariant);
    }

    /// <summary>Whether every character is printable ASCII; true for null.</summary>
    public static bool ContainsOnlyAsciiCharacters(this string? text) =>
        !text.AsSpan().ContainsAnyExceptInRange(' ', '~');

    public static StringBuilder AppendLineFormat(this StringBuilder sb, string format, params object?[] args)
    {
        ArgChecker.AssertArgNotNull(sb);
        ArgChecker.AssertArgNotNullOrEmpty(format);
        return sb.AppendFormat(CultureInfo.CurrentCulture, format, args).AppendLine();
    }
}
