using System.Collections.Concurrent;
using System.Text.Json;
using Quendo.LocalServer;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Every text that a language shows, in each form that a label gives it, by language code.</summary>
    private static readonly ConcurrentDictionary<string, HashSet<string>> FormsOf = new();

    /// <summary>What the local server sends for one of its English texts in a language, by its tables.</summary>
    public static string ServerTextIn(string code, string english) =>
        ServerTablesOf(code).Select(table => table.GetValueOrDefault(english)).FirstOrDefault(text => text is not null)
        ?? english;

    /// <summary>
    /// Whether the screen shows this text of the running language as it stands, in any form that a label gives it, and
    /// not merely a text with the same English (<see cref="IsNamed"/>). Labels are read back as they were written and
    /// without Arabic vowel marks, which tables write in some texts and not in others, and so is the text.
    /// </summary>
    public bool ShowsExactly(string text)
    {
        var forms = FormsIn(Strings.Instance.CurrentLangCode ?? Languages.EnglishCode, text).ToHashSet();
        return Texts.Any(shown => forms.Contains(Bare(shown.Trim())));
    }

    /// <summary>
    /// Fails on a shown text of the language that the game spoke before a switch, the client's or the server's,
    /// that the new language words otherwise: a text that did not follow the switch.
    /// </summary>
    public void CheckNothingLeftOf(string previousCode)
    {
        var code = Strings.Instance.CurrentLangCode ?? Languages.EnglishCode;
        var (before, now) = (AllFormsOf(previousCode), AllFormsOf(code));
        if (
            Texts
                .Select(text => Bare(text.Trim()))
                .Distinct()
                .Where(text => before.Contains(text) && !now.Contains(text))
                is var stale
            && stale.ToList() is [_, ..] left
        )
        {
            throw new JourneyException(
                $"In \"{code}\" the screen still shows texts of \"{previousCode}\": {string.Join(" | ", left)}"
            );
        }
    }

    private static HashSet<string> AllFormsOf(string code) =>
        FormsOf.GetOrAdd(
            code,
            _ =>
                [
                    .. ReadTable(Languages.GetLanguageAsset(code).Name)
                        .Values.Concat(ServerTextsOf(code))
                        // A text of no words, a number or a sign, says the same in every language.
                        .Where(text => text.Count(char.IsLetter) >= 2)
                        .SelectMany(text => FormsIn(code, text)),
                ]
        );

    /// <summary>The texts that the server sends in a language: each translation, and the English that it keeps.</summary>
    private static IEnumerable<string> ServerTextsOf(string code)
    {
        // Every language translates the same English texts, so any other language's tables name them all.
        var english = ServerTablesOf("de").SelectMany(table => table.Keys).Distinct();
        return english.Select(text => ServerTextIn(code, text));
    }

    private static IEnumerable<Dictionary<string, string>> ServerTablesOf(string code)
    {
        var server = typeof(LocalGameServer).Assembly;
        return from name in server.GetManifestResourceNames().Order(StringComparer.Ordinal)
            where name.EndsWith($".{code}.json", StringComparison.Ordinal)
            select JsonSerializer.Deserialize<Dictionary<string, string>>(server.GetManifestResourceStream(name)!)!;
    }

    /// <summary>A text as the screen's texts are read back (<see cref="Read"/>, <see cref="Bare"/>), and in capitals.</summary>
    private static IEnumerable<string> FormsIn(string code, string text)
    {
        var bare = Bare(text.Trim());
        return [bare, bare.ToUpper(CultureOf(code))];
    }
}
