using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>One language's texts, from the files of its folder, and what a translation must keep of the English.</summary>
internal sealed partial class LanguageTable(string code, IReadOnlyDictionary<string, string> texts)
{
    public string Code { get; } = code;

    public IReadOnlyDictionary<string, string> Texts { get; } = texts;

    /// <summary>Every language whose folder lies in the given one, English first.</summary>
    public static IEnumerable<LanguageTable> All(string folder) =>
        Directory
            .GetDirectories(folder)
            .Select(Path.GetFileName)
            .OrderBy(code => code == "en" ? "" : code, StringComparer.Ordinal)
            .Select(code => Read(Path.Combine(folder, code!)));

    public static LanguageTable Read(string folder) =>
        new(
            Path.GetFileName(folder),
            Directory
                .GetFiles(folder, "*.json")
                .Order(StringComparer.Ordinal)
                .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                .ToDictionary()
        );

    /// <summary>What the translation lost or changed against the English table.</summary>
    public IEnumerable<string> FaultsAgainst(LanguageTable english)
    {
        foreach (var key in english.Texts.Keys.Where(key => !Texts.ContainsKey(key)).Order(StringComparer.Ordinal))
        {
            yield return $"{Code}: {key} is missing";
        }

        foreach (var (key, text) in Texts.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!english.Texts.TryGetValue(key, out var original))
            {
                yield return $"{Code}: {key} is not in English";
                continue;
            }

            if (CountFaults(key, text, original) is { } countFault)
            {
                yield return countFault;
            }
            else if (
                !text.Contains(CountForms.Separator, StringComparison.Ordinal)
                && Placeholders(text) != Placeholders(original)
            )
            {
                yield return $"{Code}: {key} has {Placeholders(text)} for {Placeholders(original)}";
            }

            if (text.Count(character => character == '\n') != original.Count(character => character == '\n'))
            {
                yield return $"{Code}: {key} has another number of line breaks";
            }

            if (UnbalancedTag(text) is { } tag)
            {
                yield return $"{Code}: {key} leaves {tag} unbalanced";
            }

            // The game's money has no currency; a sign before it reads as real money, such as the store's prices.
            if (text.Contains('$') && !original.Contains('$'))
            {
                yield return $"{Code}: {key} writes a $ that the English does not";
            }
        }
    }

    /// <summary>
    /// What is wrong with a text that holds a form for each kind of count: its language's number of forms, and in each
    /// form the English placeholders, of which a form of one count alone may leave out the ones that its words already
    /// say ("يومان"); a form that serves several, as French's 0 and 1 or Russian's 1 and 21, must show which.
    /// </summary>
    private string? CountFaults(string key, string text, string original)
    {
        if (!text.Contains(CountForms.Separator, StringComparison.Ordinal))
        {
            return null;
        }

        var forms = text.Split(CountForms.Separator);
        if (forms.Length != CountForms.FormsIn(Code))
        {
            return $"{Code}: {key} has {forms.Length} forms of a count where the language has {CountForms.FormsIn(Code)}";
        }

        var english = PlaceholderList(original);
        var stray = forms.SelectMany(form => PlaceholderList(form).Except(english)).Distinct().ToList();
        var repeated = forms.FirstOrDefault(form =>
            PlaceholderList(form).Count != PlaceholderList(form).Distinct().Count()
        );
        var missing = english.Except(forms.SelectMany(PlaceholderList)).ToList();
        var unshown = Enumerable
            .Range(0, forms.Length)
            .Where(form => Enumerable.Range(0, 1001).Count(count => CountForms.FormOf(Code, count) == form) > 1)
            .Any(form => english.Except(PlaceholderList(forms[form])).Any());
        return stray.Count > 0 || repeated is not null || missing.Count > 0 || unshown
            ? $"{Code}: {key} has forms of {Placeholders(text.Replace(CountForms.Separator, ' '))} for {Placeholders(original)}"
            : null;
    }

    private static List<string> PlaceholderList(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>The placeholders of a text in order of their names, whatever order the sentence puts them in.</summary>
    private static string Placeholders(string text) =>
        $"[{string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal))}]";

    private static string? UnbalancedTag(string text)
    {
        var open = new Stack<string>();
        foreach (System.Text.RegularExpressions.Match tag in Tag().Matches(text))
        {
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (tag.Groups["close"].Success)
            {
                if (!open.TryPop(out var last) || last != name)
                {
                    return tag.Value;
                }
            }
            else if (name != "br")
            {
                open.Push(name);
            }
        }

        return open.TryPop(out var unclosed) ? $"<{unclosed}>" : null;
    }

    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"<(?<close>/)?(?<name>[bius]|br|color|size)(?:=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
