/*
 * Checks that what the server says reaches a player in the player's language. Some tests go the
 * whole way: they log in to a new club, set the language with POST /change_language and then
 * search the JSON of a reply, which Objects and Strings flatten. Others call ServerTexts.Translate
 * directly, on the built-in tables or on small ones made for the case, to pin how a finished
 * English sentence is traced back to its pattern and how numbers, counts, names and senses are
 * written. The remaining tests check the built-in tables themselves and the version that tells
 * clients to fetch them anew.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quendo.Common;

namespace Quendo.LocalServer.Tests;

public sealed class ServerTextTests : ServerTest
{
    /// <summary>
    /// Taken from the build output, so the path does not hang on the directory that the tests are
    /// started from.
    /// </summary>
    protected override string? TextsFolder => Path.Combine(AppContext.BaseDirectory, "Texts");

    [Fact]
    public void A_world_that_knew_the_english_tables_alone_gives_its_clients_the_translated_ones_anew_and_then_keeps_them()
    {
        // This hash covers the English tables without any translations, so a world that stores it
        // has seen nothing of the other languages.
        var englishOnly = Convert.ToHexString(SHA256.HashData(StartupJson.Tables.ToUtf8()));
        var world = new World
        {
            Dice = new(),
            StartupHash = englishOnly,
            StartupVersion = 7,
        };

        // The stored hash has to count as out of date, which raises the version above 7. The call
        // must also record the new state in the world, since the second one, with nothing changed
        // in between, has to return the same number.
        var version = StartupJson.NoteTableChanges(world);

        Assert.True(version > 7);
        Assert.Equal(version, StartupJson.NoteTableChanges(world));
    }

    [Fact]
    public void The_servers_texts_come_in_the_language_that_the_client_set_and_as_they_are_in_one_without_tables()
    {
        // The English reply comes first, to show that "Breaking Ground" is in it; its absence from
        // the German one then means a translation and not a quest that was never sent.
        LogInToNewClub();
        Assert.Contains("Breaking Ground", TextsOf(Refresh()));

        Do($"POST /change_language?tycoon_id={MyId}&language=de");
        var german = TextsOf(Refresh());
        Assert.Contains("Erster Spatenstich", german);
        Assert.Contains("Beginne den Ausbau eines Gebäudes", german);
        Assert.DoesNotContain("Breaking Ground", german);
        Assert.Equal(
            "Diesen Auftrag hast du nicht.",
            AssertRefused(1002, "GET /quests/collect?quest_type_id=9").Text("msg")
        );

        // No tables exist for "ko", so the texts return to English; the German chosen before must
        // not linger.
        Do($"POST /change_language?tycoon_id={MyId}&language=ko");
        Assert.Contains("Breaking Ground", TextsOf(Refresh()));
    }

    [Fact]
    public void A_chests_details_come_in_the_language_line_by_line_with_the_texts_that_fill_them()
    {
        // The reply to the language change itself carries the chests, so no Refresh is needed. The
        // chest is looked up by its German name, and First throws if that name was not translated.
        LogInToNewClub();
        var reply = Do($"POST /change_language?tycoon_id={MyId}&language=de");
        var details = Objects(JsonElement.Parse(reply.ToJsonString()))
            .First(chest => chest.TryGetProperty("nm", out var name) && name.GetString() == "Trikottasche")
            .GetProperty("dsc")
            .GetString();

        // The details are one string whose lines are translated one at a time. On a line the label
        // and the amount are texts of their own that fill a pattern, so "Chance auf 3" is
        // translated as well as the pattern around it. German sets a no-break space before the
        // percent sign.
        Assert.Equal(
            string.Join(
                '\n',
                "<i>Im Mannschaftsbus liegen geblieben. Wer’s findet, dem gehört’s.</i>",
                "",
                "<b>Geld:</b> 800",
                "<b>Gold:</b> 30\u00A0% Chance auf 3",
                "<b>Ausrüstung:</b> Etwa 2 (bis zu 2 Sternen)",
                "<b>Angriffsgegenstände:</b> 40\u00A0% Chance (1 Stern)",
                "<b>Booster:</b> 10\u00A0% Chance (1 Stern)",
                "<b>Scoutmarken:</b> 20\u00A0% Chance"
            ),
            details
        );
    }

    [Fact]
    public void A_text_that_tables_hold_in_two_senses_is_translated_from_its_own_features_table()
    {
        // InSenseOf ties a text to the table of one feature, so that one English word can be a
        // verb in one place and a noun in another.
        var attack = (
            Items: ServerTexts.InSenseOf("items", "Attack"),
            Team: ServerTexts.InSenseOf("development", "Attack")
        );
        var texts = new ServerTexts(
            [
                ("items", new Dictionary<string, string> { ["Attack"] = "Atacar" }),
                ("development", new Dictionary<string, string> { ["Attack"] = "Ataque" }),
            ],
            null,
            "es"
        );

        // Without a sense, "Attack" still finds a translation, here that of the second table. With
        // a sense but no entry, "Defend" comes back as plain English, so whatever InSenseOf adds
        // must not leak out; InEnglish takes it off without translating.
        Assert.Equal(["Atacar", "Ataque"], [texts.Translate(attack.Items), texts.Translate(attack.Team)]);
        Assert.Equal("Ataque", texts.Translate("Attack"));
        Assert.Equal("Defend", texts.Translate(ServerTexts.InSenseOf("items", "Defend")));
        Assert.Equal(["Attack", "Attack"], [ServerTexts.InEnglish(attack.Items), ServerTexts.InEnglish(attack.Team)]);

        // Every text of every table built in reads so in the sense of its own feature.
        var languages = ServerTexts.Load(null);
        // Entries with holes are left out, because Translate takes finished sentences and not
        // patterns. The feature is the part of the table's name before the first dot: "items" for
        // items.es.json.
        Assert.All(
            from table in ServerTexts.BuiltIn()
            let feature = table.Name.Split('.')[0]
            from entry in table.Table
            where !entry.Key.Contains('{')
            select (table.Language, Sensed: ServerTexts.InSenseOf(feature, entry.Key), entry.Value),
            each => Assert.Equal(each.Value, languages[each.Language].Translate(each.Sensed))
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ar")]
    public void The_pawn_shops_attack_shelf_goes_out_in_the_sense_of_its_own_table(string language)
    {
        // Even English passes through WireWriting, with InEnglish in the place of Translate, so
        // that the sense of a text does not show in what goes out.
        var written = StartupJson.Tables.ToUtf8();
        using var tables = JsonDocument.Parse(
            language == "en"
                ? WireWriting.InEnglish(written)
                : WireWriting.Translate(written, ServerTexts.Load(null)[language])
        );
        // The shelves are known by their shape alone: objects with exactly the members id, nm and
        // tylv. The names are sorted first, so their order in the JSON does not matter.
        // ToDictionary throws if two such objects share an id.
        var shelves = Objects(tables.RootElement)
            .Where(shelf =>
                shelf.EnumerateObject().Select(member => member.Name).Order().SequenceEqual(["id", "nm", "tylv"])
            )
            .ToDictionary(shelf => shelf.GetProperty("id").GetInt32(), shelf => shelf.GetProperty("nm").GetString());
        // With no items table for the language, this is null and the English word is expected. A
        // table that does exist must hold "Attack", for the indexer throws on a missing key.
        var own = ServerTexts.BuiltIn().SingleOrDefault(table => table.Name == $"items.{language}.json").Table;

        Assert.Equal(own?["Attack"] ?? "Attack", shelves[(int)ItemCategory.Attack]);
    }

    /// <summary>
    /// Pieces parted by semicolons or line breaks are translated each on its own, and so is what
    /// fills a hole: "Win 3 matches" inside the Sell pattern becomes "Gewinne 3 Spiele". A text
    /// that fits no pattern stays whole, as "&lt;b&gt;Win&lt;/b&gt; 3" does: it lacks the colon
    /// that the last pattern asks for, although "Win" alone has a translation.
    /// </summary>
    [Theory]
    [InlineData("Win 3 matches", "Gewinne 3 Spiele")]
    [InlineData("Sell Ada Obi to Night Owls", "Verkaufe Ada Obi an Night Owls")]
    [InlineData("Sell to nobody", "Sell to nobody")]
    [InlineData("Win", "Sieg")]
    [InlineData("League C;League B", "Liga C;Liga B")]
    [InlineData("Sell Win 3 matches to Night Owls", "Verkaufe Gewinne 3 Spiele an Night Owls")]
    [InlineData("<i>Win 3 matches</i>\n\nWin", "<i>Gewinne 3 Spiele</i>\n\nSieg")]
    [InlineData("<b>Win</b> 3", "<b>Win</b> 3")]
    [InlineData("Win 3 matches\nWin 4 matches", "Gewinne 3 Spiele\nGewinne 4 Spiele")]
    [InlineData("<b>Win:</b> 40% chance", "<b>Sieg:</b> Chance 40%")]
    public void A_text_that_the_code_fills_in_is_found_by_its_words(string english, string expected)
    {
        var texts = new ServerTexts([
            new Dictionary<string, string>
            {
                // In "<b>Win:</b> 40% chance", {name} is "Win" and {amount} is "40% chance". Each
                // is translated, to "Sieg" and "Chance 40%", and set in the last pattern. That
                // pattern reads the same in both languages but is needed for its parts to be
                // found.
                ["Win"] = "Sieg",
                ["Win {0} matches"] = "Gewinne {0} Spiele",
                ["Sell {player} to {club}"] = "Verkaufe {player} an {club}",
                ["League {layer}"] = "Liga {layer}",
                ["{odds}% chance"] = "Chance {odds}%",
                ["<b>{name}:</b> {amount}"] = "<b>{name}:</b> {amount}",
            },
        ]);

        Assert.Equal(expected, texts.Translate(english));
    }

    /// <summary>
    /// A number, a percent, a place or a count in a text is written as the language writes it: a number that fills a
    /// text in the language's culture, keeping its shape; a percent that stands alone, and a place, in their language's
    /// form; a translation beside a count in the form of that count, "1 gång" and "3 gånger", where the tables had
    /// written around the count ("antal gånger: 3"), and in French and Portuguese, as Brazil writes it, 0 with 1.
    /// </summary>
    [Theory]
    [InlineData("de", "<b>Money:</b> 7,200", "<b>Geld:</b> 7.200")]
    [InlineData("de", "<b>Money:</b> 1,234,567.25", "<b>Geld:</b> 1.234.567,25")]
    [InlineData("de", "<b>Gold:</b> 2.5", "<b>Gold:</b> 2,5")]
    [InlineData("de", "<b>Gold:</b> 30% chance of 1,500", "<b>Gold:</b> 30\u00A0% Chance auf 1.500")]
    [InlineData("de", "<b>Money:</b> 2026", "<b>Geld:</b> 2026")]
    [InlineData("fr", "<b>Money:</b> 7,200", "<b>Argent\u00A0:</b> 7\u00A0200")]
    [InlineData("ar", "<b>Money:</b> 7,200", "<b>المال:</b> 7,200")]
    [InlineData("ar", "<b>Gold:</b> 2.5", "<b>الذهب:</b> 2.5")]
    [InlineData("sr", "<b>Money:</b> 7,200.5", "<b>Новац:</b> 7,200.5")]
    [InlineData("es", "<b>Money:</b> 17,200", "<b>Dinero:</b> 17.200")]
    [InlineData("fr", "+50%", "+50\u00A0%")]
    [InlineData("fr", "42%", "42\u00A0%")]
    [InlineData("sv", "+50%", "+50\u00A0%")]
    [InlineData("tr", "+50%", "+%50")]
    [InlineData("de", "+50%", "+50\u00A0%")]
    [InlineData("de", "2.5%", "2,5\u00A0%")]
    [InlineData("fr", "#1", "1er")]
    [InlineData("fr", "#2", "2e")]
    [InlineData("fr", "#22", "22e")]
    [InlineData("de", "#5", "5.")]
    [InlineData("es", "#5", "5.º")]
    [InlineData("sv", "#1", "1:a")]
    [InlineData("sv", "#12", "12:e")]
    [InlineData("sv", "#22", "22:a")]
    [InlineData("zh_cn", "#5", "第5名")]
    [InlineData("he", "#5", "5")]
    [InlineData("fr", "#5 and #6", "#5 and #6")]
    [InlineData("sv", "Send the B team away 3 times", "Skicka iväg B-laget 3 gånger")]
    [InlineData("sv", "Pick 1 development groups.", "Välj 1 utvecklingsgrupp.")]
    [InlineData("sv", "Pick 2 development groups.", "Välj 2 utvecklingsgrupper.")]
    [InlineData("sv", "Your station has only 1 officers.", "Din station har bara 1 polis.")]
    [InlineData("en", "Pick 1 development groups.", "Pick 1 development group.")]
    [InlineData("en", "Pick 0 development groups.", "Pick 0 development groups.")]
    [InlineData("en", "Your station has only 1 officers.", "Your station has only 1 officer.")]
    [InlineData("de", "Play 1 matches", "Bestreite 1 Spiel")]
    [InlineData("de", "Your station has only 3 officers.", "Deine Wache hat nur 3 Beamte.")]
    [InlineData("es", "Your station has only 1 officers.", "Tu comisaría solo tiene 1 agente.")]
    [InlineData("fr", "Pick 2 development groups.", "Choisissez 2 groupes de progression.")]
    [InlineData("fr", "Pick 0 development groups.", "Choisissez 0 groupe de progression.")]
    [InlineData("it", "Open 1 bags", "Apri 1 borsa")]
    [InlineData("pt", "Pick 1 development groups.", "Escolha 1 grupo de evolução.")]
    [InlineData("pt", "Your station has only 0 officers.", "Sua delegacia só tem 0 policial.")]
    [InlineData("ru", "Send the B team away 3 times", "Отправь дубль на сборы 3 раза")]
    [InlineData("ru", "Your station has only 21 officers.", "В твоём участке всего 21 полицейский.")]
    [InlineData("ru", "You need 3 × Crowbar.", "Нужно 3 предмета «Монтировка».")]
    [InlineData("pl", "Open 22 bags", "Otwórz 22 torby")]
    [InlineData("pl", "Open 21 bags", "Otwórz 21 toreb")]
    [InlineData("pl", "The guard wants 1,200 gold now.", "Strażnik chce teraz 1\u00A0200 sztabek złota.")]
    [InlineData("hr", "Score 1 goals", "Zabij 1 gol")]
    [InlineData("hr", "Score 5 goals", "Zabij 5 golova")]
    [InlineData("sr", "Play 23 matches", "Одиграј 23 утакмице")]
    [InlineData("bs", "Pick 2 development groups.", "Odaberi 2 grupe razvoja.")]
    [InlineData("ar", "Open 1 bags", "افتح حقيبة واحدة")]
    [InlineData("ar", "Open 11 bags", "افتح 11 حقيبة")]
    [InlineData("ar", "Open 100 bags", "افتح 100 حقيبة")]
    [InlineData("ar", "The guard wants 2 gold now.", "الحارس يطلب الآن سبيكتَي ذهب.")]
    [InlineData("he", "Hire the accountant 2 times", "שכור את רואה החשבון פעמיים")]
    [InlineData("he", "Hire the accountant 5 times", "שכור את רואה החשבון 5 פעמים")]
    [InlineData("he", "Play 1 matches", "שחק משחק אחד")]
    [InlineData("fr", "The guard wants 0 gold now.", "Le gardien demande maintenant 0 lingot d’or.")]
    [InlineData("fr", "The guard wants 1 gold now.", "Le gardien demande maintenant 1 lingot d’or.")]
    [InlineData("fr", "The guard wants 2 gold now.", "Le gardien demande maintenant 2 lingots d’or.")]
    [InlineData("fr", "The guard wants 1,000 gold now.", "Le gardien demande maintenant 1\u00A0000 lingots d’or.")]
    [InlineData("pt", "The guard wants 0 gold now.", "Agora o guarda quer 0 barra de ouro.")]
    [InlineData("pt", "The guard wants 1 gold now.", "Agora o guarda quer 1 barra de ouro.")]
    [InlineData("pt", "The guard wants 2 gold now.", "Agora o guarda quer 2 barras de ouro.")]
    [InlineData("pt", "The guard wants 1,000 gold now.", "Agora o guarda quer 1.000 barras de ouro.")]
    // The syndicate room's word on a result, also a line said in English before its score had holes of its own.
    [InlineData(
        "de",
        "3-1 against Night Owls! Drinks are on me.",
        "3:1 gegen das Syndikat Night Owls! Die Runde geht auf mich."
    )]
    [InlineData(
        "ru",
        "Lost to Night Owls: 1-2. Somebody talked, I’m sure of it.",
        "Проиграли синдикату «Night Owls»: 1:2. Кто-то проболтался, точно."
    )]
    [InlineData(
        "pl",
        "A draw with Night Owls: 10-10. Next time we finish them.",
        "Remis z ekipą Night Owls: 10:10. Następnym razem ich dobijemy."
    )]
    [InlineData(
        "sr",
        "We beat Night Owls: 2-0. That’s how it’s done!",
        "Победили смо екипу Night Owls: 2:0. Тако се то ради!"
    )]
    [InlineData(
        "pt",
        "0-0 with Night Owls. We’ll take it, just about.",
        "0 a 0 com Night Owls. Dá pra aceitar, por pouco."
    )]
    [InlineData("it", "3-1 against Night Owls! Drinks are on me.", "3-1 contro Night Owls! Offro io da bere.")]
    [InlineData("en", "3-1 against Night Owls! Drinks are on me.", "3-1 against Night Owls! Drinks are on me.")]
    public void A_number_a_percent_a_place_a_score_or_a_count_in_a_text_takes_the_form_of_its_language(
        string language,
        string english,
        string expected
    ) => Assert.Equal(expected, ServerTexts.Load(null)[language].Translate(english));

    /// <summary>
    /// A translation beside a count holds a form for each kind of count of its language, and the first whole number
    /// that fills one of its holes picks one; with no such number the form for many serves.
    /// </summary>
    [Theory]
    [InlineData("ru", "Win 21 matches", "Выиграй 21 матч")]
    [InlineData("ru", "Win 1,000 matches", "Выиграй 1\u00A0000 матчей")]
    [InlineData("ru", "Win some matches", "Выиграй some матчей")]
    [InlineData("ru", "Lions won 3 matches", "Lions выиграл 3 матча")]
    [InlineData("ru", "2 clubs play in round 7", "2 клуба играют в туре 7")]
    [InlineData("ar", "Win 2 matches", "اربح مباراتين")]
    public void A_count_picks_the_form_of_its_text_that_its_language_gives_it(
        string language,
        string english,
        string expected
    )
    {
        // The forms stand in the order in which CountForms.FormOf numbers them, three for Russian
        // and five for Arabic. In "2 clubs play in round 7" the 2 picks the second form, "{0}
        // клуба играют в туре {1}", and the 7 only fills {1}. In "Lions won 3 matches" the name in
        // the first hole is no number, so the 3 decides. "some" is no number either, and the last
        // form serves.
        var texts = new ServerTexts(
            [
                language == "ru"
                    ? new Dictionary<string, string>
                    {
                        ["Win {0} matches"] = "Выиграй {0} матч|Выиграй {0} матча|Выиграй {0} матчей",
                        ["{club} won {0} matches"] =
                            "{club} выиграл {0} матч|{club} выиграл {0} матча|{club} выиграл {0} матчей",
                        ["{0} clubs play in round {1}"] =
                            "{0} клуб играет в туре {1}|{0} клуба играют в туре {1}|{0} клубов играют в туре {1}",
                    }
                    : new Dictionary<string, string>
                    {
                        ["Win {0} matches"] =
                            "اربح مباراة واحدة|اربح مباراتين|اربح {0} مباريات|اربح {0} مباراة|اربح {0} مباراة",
                    },
            ],
            ServerTexts.CultureOf(language),
            language
        );

        Assert.Equal(expected, texts.Translate(english));
    }

    /// <summary>
    /// Each translation with forms has its language's every one, and a form that serves more than one count shows
    /// which: only a form of one count alone may say it in words ("اربح مباراتين").
    /// </summary>
    [Fact]
    public void Every_translation_with_forms_has_one_for_each_kind_of_count_that_the_game_tells_apart()
    {
        // Trying the counts from 0 to 1000 shows which forms serve more than one. French uses its
        // first form for both 0 and 1, so that form has to show the number, and the key's other
        // holes too. The index runs over the forms that the entry has, so an entry with too few is
        // not read past its end; the comparison with FormsIn reports it instead.
        var faults =
            from table in ServerTexts.BuiltIn()
            from entry in table.Table
            where entry.Value.Contains(CountForms.Separator)
            let forms = entry.Value.Split(CountForms.Separator)
            let unshown = Enumerable
                .Range(0, forms.Length)
                .Where(form =>
                    Enumerable.Range(0, 1001).Count(count => CountForms.FormOf(table.Language, count) == form) > 1
                )
                .Where(form =>
                    Regex
                        .Matches(entry.Key, @"\{[^{}]+\}")
                        .Any(hole => !forms[form].Contains(hole.Value, StringComparison.Ordinal))
                )
            where
                forms.Length != CountForms.FormsIn(table.Language)
                || forms.Any(string.IsNullOrWhiteSpace)
                || unshown.Any()
            select $"{table.Name}: \"{entry.Key}\" has {forms.Length} forms, {unshown.Count()} serving several counts without every hole";
        Assert.Empty(faults);
    }

    /// <summary>
    /// The places that the founding's dice put before "Rovers" or "United" are names in Latin letters, as a club's name
    /// must be: none is translated, though a table holds "Midnight" as the Midnight Open's word.
    /// </summary>
    [Fact]
    public void The_places_for_a_club_name_come_as_they_are_written_in_every_language()
    {
        // The English list is the yardstick. "Midnight" has to be in it, since that is a word that
        // a table could translate; without it the comparison below would prove little.
        LogInToNewClub();
        var english = SendBare("GET /club_names").AsArray().Select(name => name!.GetValue<string>()).ToArray();
        Assert.Contains("Midnight", english);
        Assert.All(english, name => Assert.Matches("^[A-Za-z ]+$", name));

        // Assert.Equal compares the order too, so the server has to give the same places in the
        // same order on each request, besides leaving them untranslated.
        foreach (var language in new[] { "zh_cn", "es", "ja" })
        {
            Do($"POST /change_language?tycoon_id={MyId}&language={language}");
            var names = SendBare("GET /club_names").AsArray().Select(name => name!.GetValue<string>());
            Assert.Equal(english, names);
        }
    }

    /// <summary>A league is named by the letter with which its language counts, alone or in a league finish's pair.</summary>
    [Theory]
    [InlineData("he", "League C;League B", "ליגה ג׳;ליגה ב׳")]
    [InlineData("he", "League A", "ליגה א׳")]
    [InlineData("ar", "League B", "الدوري ب")]
    [InlineData("de", "League B", "Liga B")]
    public void A_league_is_named_with_the_letters_of_its_language(string language, string english, string expected) =>
        Assert.Equal(expected, ServerTexts.Load(null)[language].Translate(english));

    /// <summary>
    /// A name that fills a right-to-left text stands between isolate marks, so that the next sentence's name does not
    /// join the score before it; numbers and texts of the language are left as they are, and left-to-right languages
    /// get no marks.
    /// </summary>
    [Theory]
    [InlineData("he", "מועדון \u2068Harbour Kings\u2069 פירק את מועדון \u2068Opera Quarter\u2069 במשחק ראווה, 7-0.\n")]
    [InlineData(
        "ar",
        "نادي \u2068Harbour Kings\u2069 سحق نادي \u2068Opera Quarter\u2069 في مباراة ودية بنتيجة 7 مقابل 0.\n"
    )]
    [InlineData("de", "Kantersieg im Testspiel: Harbour Kings – Opera Quarter 7:0.\n")]
    public void A_name_in_a_right_to_left_text_is_isolated_and_a_score_is_not(string language, string expected)
    {
        var story = ServerTexts
            .Load(null)[language]
            .Translate(
                "Harbour Kings tore Opera Quarter apart in an exhibition match, 7-0.\nThe losing manager, Mina Castellane, was seen leaving the ground by the back door."
            );

        // The expected text ends in a line break, so the whole first line is checked, with the
        // score at its end. The count runs over the full story: three opening marks for two clubs
        // and a manager, so one set around the score would make it four.
        Assert.StartsWith(expected, story);
        Assert.Equal(language == "de" ? 0 : 3, story.Count(character => character == '\u2068'));
        Assert.Contains(language == "de" ? "Mina Castellane" : "\u2068Mina Castellane\u2069", story);
    }

    /// <summary>
    /// A percent or a place that stands alone is rewritten, as "42%" and "#5" are above, but a bare
    /// number is not, though inside a German sentence it would become 7.200,5.
    /// </summary>
    [Fact]
    public void A_text_that_is_a_number_alone_stays_invariant_on_the_wire() =>
        Assert.Equal("7,200.5", ServerTexts.Load(null)["de"].Translate("7,200.5"));

    [Fact]
    public void Every_language_whose_tables_lie_beside_the_english_ones_is_built_into_the_server()
    {
        // This reads the source tree and not the build output, so the sources must lie under
        // ServerTextCatalogue.Root. Copies under bin and obj are passed over, and OfType drops any
        // null that LanguageOfTable returns for a file name.
        var source = Path.Combine(ServerTextCatalogue.Root, "src/Quendo.LocalServer");
        var written = Directory
            .GetFiles(source, "*.json", SearchOption.AllDirectories)
            .Where(file => !file.Contains("/bin/") && !file.Contains("/obj/"))
            .Select(file => ServerTexts.LanguageOfTable(Path.GetFileName(file)))
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);

        // Both lists are distinct and sorted the same way, so a language missing on either side
        // fails the test. Only the languages are compared, not how many tables each has.
        Assert.Equal(
            written,
            ServerTexts.BuiltIn().Select(table => table.Language).Distinct().Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Holes fit any words, so a pattern of nothing else would match texts that it was not written
    /// for: "Night Owls" would turn into "Owls Night". The constructor throws, before any text can
    /// be translated.
    /// </summary>
    [Fact]
    public void A_table_entry_without_words_is_refused() =>
        Assert.Throws<InvalidDataException>(() =>
            new ServerTexts([new Dictionary<string, string> { ["{0} {1}"] = "{1} {0}" }])
        );

    /// <summary>
    /// Only values are gathered, not member names, and a text sent more than once counts once.
    /// Looking in the set asks for an equal string, not for a part of one.
    /// </summary>
    private static HashSet<string> TextsOf(JsonNode reply) => [.. Strings(JsonElement.Parse(reply.ToJsonString()))];

    /// <summary>
    /// Walks depth first and gives an object before those inside it, so First finds the outer one
    /// when both fit. Numbers, strings and null hold no objects and end the walk.
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element
                .EnumerateObject()
                .SelectMany(member => Objects(member.Value))
                .Prepend(element),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Objects),
            _ => [],
        };

    /// <summary>
    /// Goes down through objects and arrays to any depth; numbers, booleans and null are skipped
    /// and not turned into text.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString()!],
            JsonValueKind.Object => element.EnumerateObject().SelectMany(member => Strings(member.Value)),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
            _ => [],
        };
}
