/*
 * Compares the shown names of five item categories between the server's shelves and the client's
 * toolbox, in English and in the translated languages. The English shelf names are read once and
 * then serve as the keys into a language's server table, so a change to one of them also changes
 * which translation is found.
 */
using System.Text.Json;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// The pawn shop's tabs take their names from the server's shelves, the toolbox its tabs from the client's table: one
/// category reads the same in both, in every language.
/// </summary>
public sealed class ItemShelfNameChecks
{
    private static readonly Repository Repository = Repository.Find();

    /// <summary>
    /// The first value is a shelf's id in items.json, not the name that players see; ShelfNames
    /// turns it into the English name.
    /// </summary>
    private static readonly (string Shelf, string ToolboxKey)[] Categories =
    [
        ("Improve", "ITEMS_CATEGORY_PHYSICAL_STR"),
        ("Attack", "ITEMS_CATEGORY_ATTACK_STR"),
        ("Defend", "ITEMS_CATEGORY_DEFEND_STR"),
        ("Vandalize", "ITEMS_CATEGORY_VANDALIZE_STR"),
        ("Bribe", "ITEMS_CATEGORY_BRIBE_STR"),
    ];

    [Fact]
    public void Each_shelf_of_the_pawn_shop_is_named_as_the_toolbox_names_its_category()
    {
        var english = ShelfNames();
        var faults = new List<string>();
        // Languages leaves English out, so it is put back here.
        foreach (var language in LanguageTexts.Languages(Repository).Prepend("en"))
        {
            var toolbox = Strings(Path.Combine(Repository.Root, "content/strings", language), "*.json");
            // English has no table to look in: the empty one makes the lookup below fall back to
            // the shelf's own name.
            var server =
                language == "en"
                    ? []
                    : Strings(Path.Combine(Repository.Root, "src/Quendo.LocalServer/Items"), $"items.{language}.json");
            // A shelf name with no translation is compared in English, and so fails unless the
            // toolbox shows the same word. A missing shelf id or toolbox key throws.
            faults.AddRange(
                from category in Categories
                let shelf = server.GetValueOrDefault(english[category.Shelf], english[category.Shelf])
                let tab = toolbox[category.ToolboxKey]
                where shelf != tab
                select $"{language}: the pawn shop's «{shelf}», the toolbox's «{tab}»"
            );
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Dictionary<string, string> ShelfNames()
    {
        var file = Path.Combine(Repository.Root, "src/Quendo.LocalServer/Items/items.json");
        // JsonDocument rejects comments by default, so they are skipped explicitly.
        using var table = JsonDocument.Parse(
            File.ReadAllText(file),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }
        );
        return table
            .RootElement.GetProperty("shelves")
            .EnumerateArray()
            .ToDictionary(
                shelf => shelf.GetProperty("id").GetString()!,
                shelf => shelf.GetProperty("name").GetString()!
            );
    }

    /// <summary>
    /// A pattern that matches no file gives an empty table, while a key repeated across the files
    /// throws.
    /// </summary>
    private static Dictionary<string, string> Strings(string folder, string pattern) =>
        Directory
            .GetFiles(folder, pattern)
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            .ToDictionary();
}
