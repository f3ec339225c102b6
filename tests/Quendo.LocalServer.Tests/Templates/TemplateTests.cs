/*
 * Checks that the game's text templates can be filled in the languages loaded from the content
 * folder, and that the catalogue of templates matches the texts with holes in the English tables.
 * The real tables pass through TemplateLanguage, TemplateCatalogue and TemplateCheck, with
 * still-to-mend.json excusing lacks that are already known. A small made-up language and counts of
 * filled forms test the checking and the filling themselves. The last test builds reports for a
 * reader, and writes them to disk only on request. No test relies on another having run.
 */
using System.Text.Json;

namespace Quendo.LocalServer.Tests.Templates;

public sealed class TemplateTests
{
    private static readonly string StillToMendFile = Path.Combine(
        ServerTextCatalogue.Root,
        "tests/Quendo.LocalServer.Tests/Templates/still-to-mend.json"
    );

    [Fact]
    public void Every_template_filled_with_every_piece_it_takes_keeps_no_hole_and_lacks_nothing_in_any_language()
    {
        // Only the arrays count here: the keys of the file are dropped, so they can group the
        // entries freely. An entry has to equal a fault's Lacking text to the letter, such as: the
        // server’s "Bruised Ankle".
        var stillToMend = (
            JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(StillToMendFile)) ?? []
        )
            .Values.SelectMany(lacking => lacking)
            .ToHashSet(StringComparer.Ordinal);
        // Made a list because the query below goes through the faults again for each excused
        // entry, and the lazy iterator would fill the templates anew each time.
        var faults = TemplateLanguage
            .All.SelectMany(language => TemplateCheck.Faults(language, TemplateCatalogue.All))
            .ToList();
        // The excuse list is held to in both directions. A lack that is not on it is reported, and
        // so is an entry that no language lacks any more; an entry stays valid while a single
        // language still lacks it. Faults with no Lacking, such as a hole left over, cannot be
        // excused.
        var found = faults
            .Where(fault => fault.Lacking is null || !stillToMend.Contains(fault.Lacking))
            .Select(fault => fault.Text)
            .Concat(
                stillToMend
                    .Where(lacking => !faults.Any(fault => fault.Lacking == lacking))
                    .Select(lacking => $"no language lacks {lacking} any more; take it off still-to-mend.json")
            )
            .ToList();

        // The count covers everything found, while the message prints the first 60 at most.
        Assert.True(
            found.Count == 0,
            $"{found.Count} found (scripts/templates CODE shows a language’s forms):\n{string.Join('\n', found.Take(60))}"
        );
    }

    [Fact]
    public void Every_text_with_holes_of_the_client_and_the_server_is_listed_with_a_source_for_each_hole()
    {
        // Load sorts "en" as an empty string, which puts it first; the assertion stops the test if
        // that folder is missing and another language has taken its place.
        var english = TemplateLanguage.All[0];
        Assert.Equal(TemplateLanguage.English, english.Code);
        var listed = TemplateCatalogue.All;
        var clientKeys = listed.OfType<ClientTemplate>().Select(template => template.Key).ToHashSet();
        var serverTexts = listed
            .OfType<ServerTemplate>()
            .Select(template => (template.Table, template.English))
            .ToHashSet();

        // A client text is known by its key, a server text by its table and English together, so
        // the same English in two tables has to be listed twice.
        var unlisted = english
            .Client.Where(pair => Template.HolesOf(pair.Value).Count > 0 && !clientKeys.Contains(pair.Key))
            .Select(pair => $"the client’s {pair.Key} \"{pair.Value}\"")
            .Concat(
                ServerTextCatalogue
                    .Texts.Where(each => Template.HolesOf(each.Text).Count > 0 && !serverTexts.Contains(each))
                    .Select(each => $"the server’s {each.Table}.json \"{each.Text}\"")
            );
        var sent = ServerTextCatalogue.Texts.ToHashSet();
        // The last condition binds to server templates alone: their table and English must still
        // be among the server's texts, so a reworded text shows up here as well as among the
        // unlisted.
        var wrong = listed
            .Where(template =>
                template.Holes.Count == 0
                || template.Holes.Count != template.Pieces.Count
                || template is ServerTemplate server && !sent.Contains((server.Table, server.English))
            )
            .Select(template =>
                $"{template.Name} \"{template.English}\" has {template.Holes.Count} holes and {template.Pieces.Count} sources"
            );

        Assert.Empty(unlisted);
        Assert.Empty(wrong);
        Assert.Equal(listed.Count, listed.Select(template => (template.Name, template.English)).Distinct().Count());
    }

    [Fact]
    public void The_check_names_a_lacking_template_or_piece_a_hole_left_over_and_an_empty_form()
    {
        // Each entry plants one case: "{1}" where the English has "{0}", a sound translation, one
        // item kind out of several, and an empty translation, which Of counts as none.
        // RANDOM_ITEM_STR is left out on purpose.
        var language = TemplateLanguage.Of(
            "xx",
            new Dictionary<string, string>
            {
                ["CALENDAR_PLAYER_INJURY_STR"] = "Erholt sich von {1}",
                ["CALENDAR_PLAYER_DEV_STR"] = "Training: Stufe {0}",
                ["ITEM_KIND_ANY_STR"] = "Gegenstand",
            },
            new Dictionary<string, string>
            {
                ["The {name} is still locked."] = "{name}: noch zu.",
                ["Stadium"] = "Stadion",
                ["Play {n} matches"] = "{n}",
                ["Bruised Ankle"] = "",
            }
        );
        // The order matters, as the last assertion takes the facilities template by its index, 3.
        Template[] templates =
        [
            new ClientTemplate("CALENDAR_PLAYER_INJURY_STR", Pieces.Injuries),
            new ClientTemplate("CALENDAR_PLAYER_DEV_STR", Pieces.Count),
            new ClientTemplate("RANDOM_ITEM_STR", Pieces.ItemKinds),
            new ServerTemplate("facilities", "The {name} is still locked.", Pieces.Facilities),
            new ServerTemplate("players", "Play {n} matches", Pieces.Count),
        ];

        var faults = TemplateCheck.Faults(language, templates).Select(fault => fault.Text).ToList();

        Assert.Contains(
            faults,
            fault =>
                fault.StartsWith(
                    "xx: CALENDAR_PLAYER_INJURY_STR \"Recovering from {0}\" lacks the server’s \"Bruised Ankle\"",
                    StringComparison.Ordinal
                )
        );
        // Only the start is compared, since the message goes on with the whole filled form. The
        // piece stands in English whatever the language.
        Assert.Contains(
            faults,
            fault =>
                fault.StartsWith(
                    "xx: CALENDAR_PLAYER_INJURY_STR \"Recovering from {0}\" keeps \"{1}\" with [Bruised Ankle]",
                    StringComparison.Ordinal
                )
        );
        // A missing template does not end the check: its pieces are looked up too, so the item
        // kinds that lack are named beside it.
        Assert.Contains(
            "xx: RANDOM_ITEM_STR \"A random {0}\" lacks the template RANDOM_ITEM_STR \"A random {0}\"",
            faults
        );
        Assert.Contains("xx: RANDOM_ITEM_STR \"A random {0}\" lacks ITEM_KIND_CRIME_STR", faults);
        Assert.DoesNotContain("xx: RANDOM_ITEM_STR \"A random {0}\" lacks ITEM_KIND_ANY_STR", faults);
        Assert.Contains("xx: facilities.json \"The {name} is still locked.\" lacks the server’s \"Hospital\"", faults);
        Assert.DoesNotContain(
            "xx: facilities.json \"The {name} is still locked.\" lacks the server’s \"Stadium\"",
            faults
        );
        Assert.DoesNotContain(faults, fault => fault.Contains("CALENDAR_PLAYER_DEV_STR", StringComparison.Ordinal));
        // Its translation is the bare "{n}", which fills to a number alone: neither empty nor a
        // hole, hence no fault.
        Assert.DoesNotContain(faults, fault => fault.Contains("Play {n} matches", StringComparison.Ordinal));
        Assert.Equal(
            "Stadion: noch zu.",
            templates[3].Fill(language).First(form => form.Pieces[0].English == "Stadium").Text
        );
    }

    [Fact]
    public void A_template_of_two_holes_is_filled_with_every_pair_and_one_of_many_holes_with_each_piece_in_turn()
    {
        var english = TemplateLanguage.All[0];
        var tiers = new ClientTemplate("RANDOM_TIERED_ITEM_STR", Pieces.Count, Pieces.ItemKinds).Fill(english).ToList();
        // Single needs exactly one template that begins this way, so rewording the news text means
        // changing this line too.
        var news = TemplateCatalogue
            .All.Single(template => template.English.StartsWith("{name} tore {name2} apart", StringComparison.Ordinal))
            .Fill(english)
            .ToList();

        // Two holes multiply: ten counts by seven item kinds give 70 forms. A new count or kind
        // changes the number.
        Assert.Equal(10 * 7, tiers.Count);
        Assert.Contains(tiers, form => form.Text == "A random tier 22 booster");
        // With many holes the pieces add up instead, here to 25 forms, which keeps the list short
        // enough to read.
        Assert.Equal(1 + 2 + 2 + 9 + 9 + 2, news.Count);
    }

    /// <summary>With KEDRALINE_TEMPLATES set to a folder, writes there every language's filled templates, or only
    /// those of KEDRALINE_TEMPLATES_LANGUAGE.</summary>
    [Fact]
    public void The_filled_templates_are_written_where_they_are_asked_for()
    {
        var english = TemplateReport.Of(TemplateLanguage.All[0], TemplateCatalogue.All);
        Assert.Contains("== calendar.json CALENDAR_PLAYER_INJURY_STR", english, StringComparison.Ordinal);
        Assert.Contains("[Bruised Ankle]  Recovering from Bruised Ankle", english, StringComparison.Ordinal);
        // Unset or empty, the variable ends the test here as passed, with the English report
        // checked but nothing written.
        if (Environment.GetEnvironmentVariable("KEDRALINE_TEMPLATES") is not { Length: > 0 } folder)
        {
            return;
        }

        var only = Environment.GetEnvironmentVariable("KEDRALINE_TEMPLATES_LANGUAGE");
        Directory.CreateDirectory(folder);
        // The code must match exactly; one that no language has leaves the folder without new
        // files.
        foreach (var language in TemplateLanguage.All.Where(each => only is not { Length: > 0 } || each.Code == only))
        {
            File.WriteAllText(
                Path.Combine(folder, $"{language.Code}.txt"),
                TemplateReport.Of(language, TemplateCatalogue.All)
            );
        }
    }
}
