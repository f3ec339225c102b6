/*
 * Registers one text asset per language, where the language is the name of the folder that
 * directly holds the JSON files. The merging waits in the asset's callback: Read turns each file
 * into pairs of key and text, and Merge joins them into one object, refusing a key that occurs
 * twice.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quendo.Content.Catalogue;

/// <summary>Merges the files of each folder of content/strings into that language's string table.</summary>
internal static class StringTables
{
    private const string Bundle = "config";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void AddTo(ContentCatalogue catalogue)
    {
        var files = Repository.FilesUnder(Path.Combine(catalogue.Repository.Sources, "strings"), "*.json");
        foreach (var language in files.GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file))))
        {
            // The folder en gives the asset strings, and fr gives strings_fr.
            var name = language.Key == "en" ? "strings" : $"strings_{language.Key}";
            catalogue.AddAsset(
                Bundle,
                name,
                AssetKind.Text,
                [.. language.Select(Origin.OfFile)],
                () => Merge(language)
            );
        }
    }

    private static byte[] Merge(IEnumerable<string> files)
    {
        // Ordinal order keeps the output the same however the keys are spread over the files.
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var homes = new Dictionary<string, string>();
        foreach (var file in files)
        {
            foreach (var (key, text) in Read(file))
            {
                // A repeat within one file is caught too, since EnumerateObject yields both
                // entries; the error then names that file twice.
                if (!homes.TryAdd(key, file))
                {
                    throw new ContentException(file, $"\"{key}\" is already in {Path.GetFileName(homes[key])}");
                }

                texts[key] = text;
            }
        }

        return JsonSerializer.SerializeToUtf8Bytes(texts, Format);
    }

    private static List<(string Key, string Text)> Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // The list is filled inside the try and before the document is disposed, so a root
            // that is not an object is reported with its file.
            return [.. document.RootElement.EnumerateObject().Select(entry => (entry.Name, TextOf(entry, file)))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new ContentException(file, e.Message, e);
        }
    }

    private static string TextOf(JsonProperty entry, string file) =>
        entry.Value.ValueKind == JsonValueKind.String
            ? entry.Value.ToString()
            : throw new ContentException(file, $"\"{entry.Name}\" is not a text");
}
