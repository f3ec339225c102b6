/*
 * Holds the translated tables to their glossaries, then proves the checking itself on small
 * made-up data. The main test reads a language's glossary and the list of faults known so far,
 * takes the present faults from GlossaryCheck, and fails both on a fault that is not listed and on
 * a listed one that is gone. Three more tests hold single texts, or the English, to a chosen word
 * by simpler searches of their own. Problems are gathered in a list and asserted once at the end,
 * so that one run shows the faults of several languages together.
 */
using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>Checks every language's client and server texts against its glossary of the game's terms.</summary>
public sealed class GlossaryChecks
{
    private static readonly Repository Repository = Repository.Find();

    private static string Folder => Path.Combine(Repository.Root, "content/glossary");

    [Fact]
    public void Every_language_uses_its_glossary_words_and_none_of_its_banned_words_beyond_what_is_still_to_mend()
    {
        var stillToMend = StillToMend.Read(Path.Combine(Folder, StillToMend.FileName));
        var found = new List<string>();
        foreach (var language in LanguageTexts.Languages(Repository))
        {
            var file = Path.Combine(Folder, $"{language}.json");
            // A language folder without a glossary is a finding of its own, and the loop goes on
            // to the other languages instead of stopping at a failed read.
            if (!File.Exists(file))
            {
                found.Add($"{language}: has no glossary");
                continue;
            }

            var glossary = Glossary.Read(file);
            // Break marks are taken out first, since a soft hyphen inside a word would keep its
            // form from matching. GlossaryFault is a record and compares by value, so the set
            // folds the same fault into one when two server files translate the same English text.
            var faults = GlossaryCheck.Faults(glossary, LanguageTexts.Unmarked(Repository, language)).ToHashSet();
            var known = stillToMend.GetValueOrDefault(language, StillToMend.None);
            found.AddRange(faults.Where(fault => !known.Lists(fault)).Select(fault => $"{language}: {fault}"));
            // A listed fault that no longer occurs fails the test too. Were it left on the list,
            // the same fault could come back later and pass unseen.
            found.AddRange(
                known.Stale(faults).Select(entry => $"{language}: {entry}; take it off {StillToMend.FileName}")
            );
            // GlossaryCheck searches for the forms and never for the word itself, so a word left
            // out of its forms would have its correct uses reported as missing. The comparison is
            // exact: "bande" among the forms does not stand for "Bande".
            found.AddRange(
                glossary
                    .Terms.Where(term => term.IsChosen && !term.Forms.Contains(term.Word!))
                    .Select(term => $"{language}: the word for \"{term.Term}\" is not among its forms")
            );
        }

        Assert.True(found.Count == 0, $"{found.Count} found:\n{string.Join("\n", found.Take(60))}");
    }

    // Every glossary takes the English "exhibition" for the street pitch's matches, so an English text that names them
    // another way leaves its translations free to name them a second way too.
    [Fact]
    public void English_names_the_street_pitch_s_matches_exhibitions_alone()
    {
        // Matches "friendly" and "friendlies" as whole words in any case, but not before "
        // officers" or " fire": "a friendly match" is caught, "friendly fire" and "unfriendly" are
        // not.
        var friendlies = new Regex(@"\bfriendl(y|ies)\b(?! officers| fire)", RegexOptions.IgnoreCase);
        // The English is reached through the first language in ordinal order, so it covers the
        // client keys which that language has and the server texts it translates. Distinct keeps a
        // text that stands under several keys from being listed twice.
        var english = LanguageTexts
            .Of(Repository, LanguageTexts.Languages(Repository)[0])
            .Select(text => text.English)
            .Distinct()
            .Where(text => friendlies.IsMatch(text))
            .ToList();

        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    // The one picked there gives the first quests and the guide's hints, and is changed at the university as a mentor:
    // called a friend, he was looked for among the chat's friends, where he never is.
    [Fact]
    public void The_backstory_calls_the_one_it_picks_the_mentor_that_the_game_then_names_him_in_every_language()
    {
        const string Key = "BACKSTORY_SUBTITLE_STR";
        var found = new List<string>();
        foreach (var language in LanguageTexts.Languages(Repository))
        {
            // Single makes the test throw when the key, or the glossary's "mentor" term below, is
            // absent or there twice, so a renamed key cannot pass unnoticed.
            var subtitle = LanguageTexts.Unmarked(Repository, language).Single(text => text.Key == Key);
            var mentor = Glossary
                .Read(Path.Combine(Folder, $"{language}.json"))
                .Terms.Single(term => term.Term == "mentor");
            // This is a plain substring search, looser than GlossaryCheck's whole words: a form
            // inside a longer word counts as well.
            if (!mentor.English.Any(word => subtitle.English.Contains(word, StringComparison.OrdinalIgnoreCase)))
            {
                found.Add($"en: \"{subtitle.English}\" names no mentor");
            }

            if (!mentor.Forms.Any(form => subtitle.Text.Contains(form, StringComparison.OrdinalIgnoreCase)))
            {
                found.Add($"{language}: \"{subtitle.Text}\" names no {mentor.Word}");
            }
        }

        // The English subtitle is tested once per language against that glossary's English words,
        // so the same "en" line can be added many times; Distinct leaves one.
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    // The prison's guard takes bribes too, which raise no notoriety: the tooltip's crimes are told as done to a
    // rival's players, so that "bribes" alone is not read as the guard's.
    [Fact]
    public void The_notoriety_tooltip_tells_whose_players_its_attacks_and_bribes_are_done_to_in_every_language()
    {
        const string Key = "TOOLTIP_HEAT_GAIN_DESC_STR";
        var found = new List<string>();
        foreach (var language in LanguageTexts.Languages(Repository))
        {
            var text = LanguageTexts.Unmarked(Repository, language).Single(entry => entry.Key == Key).Text;
            var terms = Glossary.Read(Path.Combine(Folder, $"{language}.json")).Terms;
            // A glossary that lacks one of the two terms is not faulted for it here, while a term
            // that is there with no forms fails, since nothing can match.
            foreach (var term in terms.Where(term => term.Term is "player" or "bribe"))
            {
                if (!term.Forms.Any(form => text.Contains(form, StringComparison.OrdinalIgnoreCase)))
                {
                    found.Add($"{language}: \"{text}\" names no {term.Term}");
                }
            }
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void The_check_finds_a_missing_word_and_a_banned_one_and_keeps_to_the_exceptions()
    {
        // The terms cover an exception by key, a term not yet chosen, which is skipped, and one
        // that minds its case. The banned words cover a match at a word's start, one anywhere in
        // Chinese, one behind a prefix, and one with an allowed longer word.
        var glossary = new Glossary(
            "xx",
            [
                new(
                    "syndicate",
                    ["syndicate", "syndicates"],
                    "Bande",
                    ["Bande", "Banden", "Bandenchef"],
                    null,
                    new Dictionary<string, string> { ["EXCEPT_STR"] = "a union here" }
                ),
                new("booster", ["booster"], null, [], "to choose", null),
                new("stadium", ["Stadium"], "Stadion", ["Stadion"], null, null, MatchCase: true),
            ],
            [
                new("Gewerkschaft", "a trade union"),
                new("帮会", "fixture"),
                new("نقاب", "fixture", Inside: true),
                new("建筑", "fixture", Except: ["建筑工"]),
            ]
        );
        // "Bandenchef" passes only because it is listed whole, and the hole in HOLE_STR is blanked
        // before the search. In BESIDE_STR, dropping 建筑工 still leaves the second 建筑 to be found;
        // in ALLOWED_STR nothing is left.
        TranslatedText[] texts =
        [
            new("KEPT_STR", "Join a syndicate", "Tritt einer Bande bei"),
            new("COMPOUND_STR", "Syndicate boss", "Bandenchef"),
            new("LOST_STR", "Syndicates near you", "Gewerkschaften in deiner Nähe"),
            new("HOLE_STR", "{syndicate} wins", "{syndicate} gewinnt"),
            new("INSIDE_STR", "Syndicated", "Bandit"),
            new("EXCEPT_STR", "Syndicate rules", "Regeln der Arbeit"),
            new("UNCHOSEN_STR", "A booster", "Ein Dopalacz"),
            new("HAN_STR", "Go", "进入帮会"),
            new("PREFIX_STR", "Go", "النقابة"),
            new("PART_STR", "Go", "Die Bande ist keine Gewerkschaftsbande"),
            new("ALLOWED_STR", "Go", "建筑工干完了"),
            new("BESIDE_STR", "Go", "建筑工修好了建筑"),
            new("PLATE_STR", "Open the Stadium", "Öffne das Stadion"),
            new("COMMON_STR", "Open the Stadium", "Öffne das stadion"),
            new("GROUND_STR", "Leave the stadium", "Verlass das Gelände"),
        ];

        // The order matters: missing words come first, then banned ones, each group in the
        // glossary's order and then the texts'. That is why LOST_STR appears twice and PART_STR
        // comes before HAN_STR.
        Assert.Equal(
            [
                "LOST_STR lacks the word for \"syndicate\"",
                "COMMON_STR lacks the word for \"stadium\"",
                "LOST_STR has \"Gewerkschaft\"",
                "PART_STR has \"Gewerkschaft\"",
                "HAN_STR has \"帮会\"",
                "PREFIX_STR has \"نقاب\"",
                "BESIDE_STR has \"建筑\"",
            ],
            GlossaryCheck.Faults(glossary, texts).Select(fault => fault.ToString())
        );
    }

    [Fact]
    public void An_entry_still_to_mend_that_the_tables_no_longer_bear_out_is_stale()
    {
        // Banned words are listed by word alone, missing ones by term and key. So "syndicat"
        // covers the fault in X_STR without naming that key, while "club" covers B_STR but not
        // C_STR.
        var known = new StillToMend(
            ["syndicat", "sindicato"],
            new Dictionary<string, IReadOnlyList<string>> { ["club"] = ["A_STR", "B_STR"] }
        );
        GlossaryFault[] faults =
        [
            new(GlossaryFaultKind.Banned, "syndicat", "X_STR"),
            new(GlossaryFaultKind.Missing, "club", "B_STR"),
        ];

        Assert.Equal(["\"sindicato\" is gone", "A_STR has the word for \"club\" now"], known.Stale(faults));
        Assert.True(known.Lists(faults[0]));
        Assert.False(known.Lists(new GlossaryFault(GlossaryFaultKind.Missing, "club", "C_STR")));
    }
}
