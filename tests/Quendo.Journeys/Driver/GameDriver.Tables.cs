using System.Collections.Concurrent;
using System.Text.Json;
using Quendo.LocalServer;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Every text that a language shows, in each form that a label gives it, by language code.</summary>
    private static readonly ConcurrentDictionary<string, HashSet<string>> FormsOf = new();

    /// <summary>The text of a key in a language, read from the game's own tables rather than from the loaded one.</summary>
    public static string TextIn(string code, string key) =>
        ReadTable(Languages.GetLanguageAsset(code).Name).GetValueOrDefault(key)
        ?? throw new JourneyException($"The table of \"{code}\" has no \"{key}\"");

    /// <summary>What the local server sends for one of its English texts in a language, by its tables.</summary>
    public static string ServerTextIn(string code, string english) =>
        ServerTablesOf(code).Select(table => table.GetValueOrDefault(english)).FirstOrDefault(text => text is not null)
        ?? english;

    /// <summary>Whether a shown text is a text of the language, in any form that a label gives it.</summary>
    public bool ShowsExactly(string code, string text)
    {
        var forms = FormsIn(code, text).ToHashSet();
        return Texts.Any(shown => forms.Contains(shown.Trim()));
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
            Texts.Select(text => text.Trim()).Distinct().Where(text => before.Contains(text) && !now.Contains(text))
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

    private static IEnumerable<string> FormsIn(string code, string text)
    {
        var trimmed = text.Trim();
        var upper = trimmed.ToUpper(PreferencesComponent.CultureOf(code));
        return code == "ar" ? [trimmed, upper, ArabicShaper.Shape(trimmed)] : [trimmed, upper];
    }
}
