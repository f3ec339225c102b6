/*
 * Holds the translation tables built into the server against ServerTextCatalogue.Texts, the
 * (table, text) pairs that the server can send. FaultsOf does the comparing: it yields one
 * sentence per fault, first for texts that a language lacks, then for entries that are out of
 * place or badly written. One test runs it over the built-in languages, and another over a made-up
 * language with planted faults, to test the checker itself. The remaining two pin what the
 * catalogue holds and, on request, write out the texts still to translate.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Quendo.Common;

namespace Quendo.LocalServer.Tests;

public sealed class ServerTextCatalogueTests
{
    /// <summary>
    /// The relaxed encoder leaves apostrophes and accented letters as they are, where the default
    /// one would escape even the apostrophe in "{0}'s", so the list can be read and filled in by
    /// hand.
    /// </summary>
    private static readonly JsonSerializerOptions Written = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [Fact]
    public void Every_language_with_tables_translates_every_text_that_the_server_sends_and_keeps_its_holes()
    {
        // The query is lazy: Any stops at the first fault, while the message below runs it again
        // to list them all.
        var faults = from language in Languages() from fault in FaultsOf(language.Key, language.Value) select fault;

        Assert.True(
            !faults.Any(),
            $"{string.Join('\n', faults)}\n(scripts/server-texts CODE prints what a language lacks, by table.)"
        );
    }

    /// <summary>With KEDRALINE_SERVER_TEXTS set to a file, writes there what a language lacks (or, for "en", every text), by table.</summary>
    [Fact]
    public void The_list_of_texts_is_written_where_it_is_asked_for()
    {
        Assert.NotEmpty(ServerTextCatalogue.Texts);
        if (Environment.GetEnvironmentVariable("KEDRALINE_SERVER_TEXTS") is not { Length: > 0 } file)
        {
            return;
        }

        var language = Environment.GetEnvironmentVariable("KEDRALINE_SERVER_TEXTS_LANGUAGE") is { Length: > 0 } code
            ? code
            : "en";
        // A language with no tables yet gets an empty set, so that all texts count as lacking
        // instead of the lookup failing.
        var tables = Languages().GetValueOrDefault(language, new Dictionary<string, Dictionary<string, string>>());
        // The values are left empty, which Translates counts as lacking, so a German list pasted
        // in unfilled still fails the first test. Grouping by file name gives one object per
        // table, such as "quests.json" for English and "quests.de.json" for German.
        var lacking = ServerTextCatalogue
            .Texts.Where(each => language == "en" || !Translates(tables, each.Table, each.Text))
            .GroupBy(each => language == "en" ? $"{each.Table}.json" : $"{each.Table}.{language}.json")
            .ToDictionary(table => table.Key, table => table.ToDictionary(each => each.Text, _ => ""));
        File.WriteAllText(file, JsonSerializer.Serialize(lacking, Written));
    }

    [Fact]
    public void The_list_holds_the_texts_of_the_data_tables_and_of_the_code_but_no_ids_or_log_lines()
    {
        var texts = ServerTextCatalogue.Texts.ToHashSet();

        Assert.Contains(("quests", "Breaking Ground"), texts);
        Assert.Contains(("items", "Garden Gloves"), texts);
        Assert.Contains(("commentary", "{player} picks up a loose ball..."), texts);
        Assert.Contains(
            ("crimes", "Your officers caught {0}'s crew at your {1}. The police are holding {0} for it."),
            texts
        );
        Assert.Contains(("clubs", "Click to unlock for {gold} gold"), texts);
        Assert.Contains(("hosting", "Something went wrong. Nothing was changed."), texts);
        Assert.Contains(("facilities", "Stadium"), texts);
        Assert.Contains(("leagues", "League B"), texts);
        Assert.Contains(("chests", "{count} (up to {length} stars)"), texts);

        // One word is a text where the code hands it over for a name, or sends it as one.
        Assert.Contains(("profile", "Crimes"), texts);
        Assert.Contains(("profile", "Attacks"), texts);
        Assert.Contains(("exhibition", "Exhibition"), texts);
        Assert.Contains(("chests", "Money"), texts);
        Assert.Contains(("facilities", "%s tokens"), texts);
        Assert.DoesNotContain(texts, each => each.Text is "{firstName} {lastName}" or "{name} - {name2}");
        Assert.DoesNotContain(
            texts,
            each => each.Text is "StartUpgrade" or "F2B632" or "Marlo's Misfits" or "Alex Varga"
        );
        Assert.DoesNotContain(texts, each => each.Text.StartsWith("Serving on", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_lacks_a_text_keeps_a_gone_one_changes_holes_or_parts_a_commentary_line_is_named()
    {
        // Wrapping each text in angle brackets makes a translation that differs from the English
        // but keeps its holes. No fault may come of it, which also shows that no commentary text
        // holds a comma in English.
        var complete = ServerTextCatalogue
            .Texts.GroupBy(each => each.Table)
            .ToDictionary(table => table.Key, table => table.ToDictionary(each => each.Text, each => $"<{each.Text}>"));
        Assert.Empty(FaultsOf("xx", complete));

        // Seven changes follow but six faults are expected: "Höchstens ein Polizist.|Höchstens
        // {most}." passes, since one form keeps the hole that the other says in words. "Ein
        // Polizist.|Polizisten." fails, as neither form shows {officers}.
        complete["quests"].Remove("Breaking Ground");
        complete["crimes"]["Your officers caught {0}'s crew at your {1} and sent them packing."] = "Gefasst: {0}.";
        // An empty translation is reported as lacking, not as one that changed its holes.
        complete["clubs"]["Click to unlock for {gold} gold"] = "";
        complete["quests"]["Breaking Old Ground"] = "Alter Spatenstich";
        complete["commentary"]["Off the bar!"] = "Latte, und raus!";
        complete["police"]["Your station has only {officers} officers."] = "Ein Polizist.|Polizisten.";
        complete["police"]["One facility takes at most {most} officers."] = "Höchstens ein Polizist.|Höchstens {most}.";

        Assert.Equal(
            [
                "clubs.xx.json lacks \"Click to unlock for {gold} gold\"",
                "commentary.xx.json writes a comma in \"Latte, und raus!\", which would part the line in two on the wire",
                "crimes.xx.json changes the holes of \"Your officers caught {0}'s crew at your {1} and sent them packing.\" in \"Gefasst: {0}.\"",
                "police.xx.json changes the holes of \"Your station has only {officers} officers.\" in \"Ein Polizist.|Polizisten.\"",
                "quests.xx.json has \"Breaking Old Ground\", which the server no longer sends from there",
                "quests.xx.json lacks \"Breaking Ground\"",
            ],
            FaultsOf("xx", complete).Order(StringComparer.Ordinal).ToArray()
        );
    }

    /// <summary>
    /// Reports at most one fault per table entry, for the branches are tried in order. The faults
    /// come in the order of the catalogue and then of the tables, so a caller that compares them
    /// sorts them first.
    /// </summary>
    private static IEnumerable<string> FaultsOf(string language, Dictionary<string, Dictionary<string, string>> tables)
    {
        // English writes its texts in the code and the data; its own tables hold only the forms of its counts.
        foreach (var (table, text) in language == "en" ? [] : ServerTextCatalogue.Texts)
        {
            if (!Translates(tables, table, text))
            {
                yield return $"{table}.{language}.json lacks \"{text}\"";
            }
        }

        var known = ServerTextCatalogue.Texts.ToHashSet();
        foreach (var (table, entries) in tables)
        {
            foreach (var (english, translation) in entries)
            {
                if (!known.Contains((table, english)))
                {
                    yield return $"{table}.{language}.json has \"{english}\", which the server no longer sends from there";
                }
                else if (translation.Length > 0 && !KeepsHoles(english, translation))
                {
                    yield return $"{table}.{language}.json changes the holes of \"{english}\" in \"{translation}\"";
                }
                else if (language == "en" && translation.Split(CountForms.Separator)[^1] != english)
                {
                    // The last form is the one for many and must repeat the key: for "Win {0}
                    // matches", the entry "Win {0} match|Win {0} matches" passes.
                    yield return $"{table}.en.json writes \"{english}\" for many in \"{translation}\", where the code writes it";
                }
                else if (table == "commentary" && translation.Contains(','))
                {
                    yield return $"{table}.{language}.json writes a comma in \"{translation}\", which would part the line in two on the wire";
                }
            }
        }
    }

    /// <summary>
    /// Whether a translation keeps the holes of its English text. A form of a count may leave out the count's own hole
    /// where its word says the number, as Arabic's "مباراة واحدة" and "مباراتين" do, if another form keeps it.
    /// </summary>
    private static bool KeepsHoles(string english, string translation)
    {
        // Both sides are sorted, so a translation may put its holes in another order.
        var holes = ServerTextCatalogue.Holes(english).Order(StringComparer.Ordinal).ToList();
        var forms = translation
            .Split(CountForms.Separator)
            .Select(form => ServerTextCatalogue.Holes(form).Order(StringComparer.Ordinal).ToList())
            .ToList();
        // For each form that differs, this holds the one hole it leaves out, or null if it leaves
        // out more or brings in a hole of its own.
        var left = forms
            .Where(form => !form.SequenceEqual(holes))
            .Select(form =>
                holes.Count == form.Count + 1 && holes.Except(form).Count() == 1 && form.All(holes.Contains)
                    ? holes.Except(form).Single()
                    : null
            )
            .ToList();
        // At least one form must keep all the holes, and the others may leave out only the same
        // single one. With one form, any difference fails: "Gefasst: {0}." drops {1}, so both
        // lists count 1.
        return forms.Count > left.Count && left.All(hole => hole is not null) && left.Distinct().Count() <= 1;
    }

    /// <summary>
    /// A missing table, a missing entry and an empty translation all count as not translated.
    /// </summary>
    private static bool Translates(Dictionary<string, Dictionary<string, string>> tables, string table, string text) =>
        tables.GetValueOrDefault(table)?.GetValueOrDefault(text) is { Length: > 0 };

    // The built-in tables by language, and each language's by table name.
    private static Dictionary<string, Dictionary<string, Dictionary<string, string>>> Languages() =>
        ServerTexts
            .BuiltIn()
            .GroupBy(table => table.Language)
            .ToDictionary(
                language => language.Key,
                language => language.ToDictionary(table => table.Name[..table.Name.IndexOf('.')], table => table.Table)
            );
}
