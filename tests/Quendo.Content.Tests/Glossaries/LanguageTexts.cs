/*
 * Pairs translations with their English from two kinds of table: the client's, where both
 * languages share a key, and the server's, where the English text is itself the key. Callers take
 * a code from Languages and pass it to Of, or to Unmarked when they search for words.
 */
using System.Text.Json;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>Every text of a language beside its English, from the client's string tables and the local server's.</summary>
internal static class LanguageTexts
{
    /// <summary>
    /// The languages are the folders beside "en", sorted by ordinal so that the order is the same
    /// on every machine.
    /// </summary>
    public static IReadOnlyList<string> Languages(Repository repository) =>
        [
            .. Directory
                .GetDirectories(ClientFolder(repository))
                .Select(folder => Path.GetFileName(folder))
                .Where(code => code != "en")
                .Order(StringComparer.Ordinal),
        ];

    public static IReadOnlyList<TranslatedText> Of(Repository repository, string language)
    {
        var english = Client(repository, "en");
        var client = Client(repository, language);
        var server = Directory
            .EnumerateFiles(
                Path.Combine(repository.Root, "src/Quendo.LocalServer"),
                $"*.{language}.json",
                SearchOption.AllDirectories
            )
            .Order(StringComparer.Ordinal)
            .SelectMany(file => Read(file));
        // A client key that English lacks is dropped, as there is nothing to set it against.
        // Server texts carry their English as key too, and one translated in two files appears
        // twice.
        return
        [
            .. client
                .Where(pair => english.ContainsKey(pair.Key))
                .Select(pair => new TranslatedText(pair.Key, english[pair.Key], pair.Value)),
            .. server.Select(pair => new TranslatedText(pair.Key, pair.Key, pair.Value)),
        ];
    }

    /// <summary>
    /// The texts without the zero-width spaces and soft hyphens that mark where a line may break, which part no word.
    /// </summary>
    public static IReadOnlyList<TranslatedText> Unmarked(Repository repository, string language) =>
        [
            .. Of(repository, language)
                .Select(text => text with { Text = text.Text.Replace("\u200B", "").Replace("\u00AD", "") }),
        ];

    private static string ClientFolder(Repository repository) => Path.Combine(repository.Root, "content/strings");

    /// <summary>
    /// A key found in two of a language's files throws in ToDictionary, so neither text silently
    /// wins.
    /// </summary>
    private static Dictionary<string, string> Client(Repository repository, string language) =>
        Directory
            .GetFiles(Path.Combine(ClientFolder(repository), language), "*.json")
            .Order(StringComparer.Ordinal)
            .SelectMany(Read)
            .ToDictionary();

    /// <summary>
    /// Deserialize returns null only for a file that holds the JSON literal null; a file with no
    /// content throws a JsonException instead.
    /// </summary>
    private static Dictionary<string, string> Read(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))
        ?? throw new InvalidDataException($"{file} is empty");
}
