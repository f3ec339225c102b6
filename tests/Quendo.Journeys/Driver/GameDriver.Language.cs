using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private const string StringsBundle = "config";

    // The preference in which the client keeps the player's language.
    private const string LanguagePreference = "lang";

    /// <summary>
    /// The English texts of each text of a language, by language code, where the two differ: one translation can stand
    /// for several English texts, as "Забрать" does for "Claim" and "Collect".
    /// </summary>
    private static readonly ConcurrentDictionary<string, Dictionary<string, string[]>> EnglishOf = new();

    /// <summary>
    /// The language that the journey starts in: the setting KEDRALINE_LANGUAGE, which the stages inherit; English
    /// without it. A journey names texts in English, and the driver finds them in whichever language is loaded.
    /// </summary>
    public static string Language { get; } =
        Environment.GetEnvironmentVariable("KEDRALINE_LANGUAGE") is { Length: > 0 } code ? code : Languages.EnglishCode;

    /// <summary>Stores the journey's language as the player's choice, before the client reads it at its start.</summary>
    private static void ChooseLanguage()
    {
        if (Language != Languages.EnglishCode)
        {
            // Before the start there is no main thread of the client's to guard its accessors.
            Preferences.SetString(LanguagePreference, Language);
        }
    }

    /// <summary>A shown text as the journey may name it: in English, and under Turkish capitals without the dotted I.</summary>
    private static IEnumerable<string> AsEnglish(string text)
    {
        var code = Strings.Instance.CurrentLangCode ?? Languages.EnglishCode;
        var english = code == Languages.EnglishCode ? [] : EnglishOf.GetOrAdd(code, ReadEnglishOf);
        return (english.TryGetValue(text.Trim(), out var originals) ? originals : [text]).Select(original =>
            original.Replace('İ', 'I')
        );
    }

    private static Dictionary<string, string[]> ReadEnglishOf(string code)
    {
        var english = ReadTable(Languages.GetLanguageAsset(Languages.EnglishCode).Name);
        var translated = ReadTable(Languages.GetLanguageAsset(code).Name);
        var culture = CultureInfo.GetCultureInfo(code.Replace('_', '-'));
        return (
            from pair in translated
            where english.TryGetValue(pair.Key, out var original) && pair.Value != original
            // Labels show Arabic in its joined letter forms.
            from form in new[] { pair.Value, pair.Value.ToUpper(culture), ArabicShaper.Shape(pair.Value) }
            group english[pair.Key] by form
        ).ToDictionary(forms => forms.Key, forms => forms.Distinct().ToArray());
    }

    private static Dictionary<string, string> ReadTable(string name)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.ContentFolder, "manifest.json")))!;
        var entry = manifest["assets"]!
            .AsArray()
            .FirstOrDefault(asset => (string?)asset!["bundle"] == StringsBundle && (string?)asset["name"] == name);
        return entry is null
            ? []
            : JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(Application.ContentFolder, (string)entry["file"]!))
            )!;
    }

    /// <summary>
    /// A content folder that adds the tables of a folder (one folder of JSON files for each language code) to the
    /// game's own; each is laid over the English, so that it need only hold the texts that a journey shows.
    /// </summary>
    private string WithTables(string contentFolder, string tablesFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "content")).FullName;
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, "manifest.json")))!;
        var entries = manifest["assets"]!.AsArray();
        var englishFile = "";
        foreach (var entry in entries)
        {
            entry!["file"] = Path.Combine(contentFolder, (string)entry["file"]!);
            if ((string?)entry["bundle"] == StringsBundle && (string?)entry["name"] == "strings")
            {
                englishFile = (string)entry["file"]!;
            }
        }

        foreach (var languageFolder in Directory.GetDirectories(tablesFolder))
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(englishFile))!;
            foreach (var file in Directory.GetFiles(languageFolder, "*.json").Order(StringComparer.Ordinal))
            {
                foreach (
                    var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!
                )
                {
                    table[key] = text;
                }
            }

            var name = Languages.GetLanguageAsset(Path.GetFileName(languageFolder)).Name;
            File.WriteAllText(Path.Combine(folder, $"{name}.text.json"), JsonSerializer.Serialize(table));
            entries.Insert(
                0,
                new System.Text.Json.Nodes.JsonObject
                {
                    ["bundle"] = StringsBundle,
                    ["name"] = name,
                    ["kind"] = "text",
                    ["file"] = $"{name}.text.json",
                }
            );
        }

        File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest.ToJsonString());
        return folder;
    }
}
