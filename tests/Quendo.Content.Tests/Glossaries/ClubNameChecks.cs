using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// A club or a syndicate is named as its founder wrote it: in the plural with its own article ("Los Tiburones de
/// Kedra", "Le Tigri", "Os Lobos", "Die Haie", "Der Adler"), in the plural without one ("Vukovi Kedre"), in the
/// singular, or bare ("Fishmarket FC"). A word that runs the name's article into itself or declines it ("del", "dei",
/// "no", "im", "gegen", "za", "dla", "у", "لـ", "מ־") reads wrong for one kind of name or another, so the texts that
/// name a club name it where no such word stands before it: in Croatian, Bosnian, Serbian, Polish, Russian and
/// German after a word for the club that takes the case in the name's place ("protiv ekipe {rivals}", "dla drużyny
/// {team}", "у команды {team}", "gegen den Klub {0}"), in Arabic and Hebrew after a separate word.
/// </summary>
public sealed class ClubNameChecks
{
    private static readonly Repository Repository = Repository.Find();

    // The prepositions that take an article into themselves, the articles, in German every preposition, each of which
    // declines a name's own article; in Croatian, Bosnian, Serbian, Polish and Russian the prepositions, each of which
    // puts a name in a case that a plural name must bend to or a Latin one cannot take. Arabic's article and Hebrew's
    // prefixes stand joined to the name, with a tatweel, a hyphen or a maqaf or without: a form ending in one of these
    // marks is found after other prefixes too ("ולמ־", "وللـ").
    private static readonly Dictionary<string, string[]> BeforeAName = new Dictionary<string, string>
    {
        ["es"] = "a al de del el la los las",
        ["fr"] = "à au aux de d’ du des le la l’ les",
        ["it"] =
            "a al allo alla ai agli alle da dal dallo dalla dai dagli dalle di del dello della dei degli delle "
            + "in nel nello nella nei negli nelle su sul sullo sulla sui sugli sulle il lo la i gli le l’",
        ["pt"] = "a à ao aos às de do da dos das em no na nos nas por pelo pela pelos pelas pro pra o os as",
        ["de"] =
            "am an ans bei beim im in ins von vom zu zum zur mit aus nach dem den der des gegen für ohne um durch "
            + "bis entgegen gegenüber seit außer dank samt wegen trotz während statt auf über unter vor hinter neben "
            + "zwischen",
        ["hr"] = "bez do iz k ka kod na nad o od po pod prema pred protiv s sa u uz za",
        ["bs"] = "bez do iz k ka kod na nad o od po pod prema pred protiv s sa u uz za",
        ["sr"] = "без до из к ка код на над о од по под према пред против с са у уз за",
        ["pl"] =
            "bez dla do od z ze u w we na o po przy przez przeciw przeciwko za nad pod przed między ku wobec obok "
            + "koło około spod zza znad sprzed",
        ["ru"] =
            "без для до из от у к ко по о об обо при в во на за над под перед с со через против между про среди "
            + "после",
        ["ar"] = "لـ بـ كـ الـ ل ب ك ال لل بال كال وال فال و",
        ["he"] = "ל- ב- מ- ה- כ- ל־ ב־ מ־ ה־ כ־ ל ב מ ה כ",
    }.ToDictionary(language => language.Key, language => language.Value.Split(' '));

    public static TheoryData<string> Languages => [.. BeforeAName.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_names_a_club_after_a_word_that_takes_in_or_declines_its_article(string language)
    {
        var faults = LanguageTexts
            .Of(Repository, language)
            .Where(text => Faults(language, text.Text).Any())
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_names_a_club_or_a_syndicate_in_another_hole_after_such_a_word(string language)
    {
        var texts = LanguageTexts.Of(Repository, language);
        var missing = ClubNameTexts.Holes.Keys.Except(texts.Select(text => text.Key)).ToList();
        var faults = texts
            .Where(text => ClubNameTexts.Holes.ContainsKey(text.Key))
            .Where(text => ClubNameTexts.Holes[text.Key].Any(hole => Faults(language, text.Text, hole).Any()))
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(missing.Count == 0, "Not in the tables: " + string.Join("\n", missing));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Arabic writes «و» against the word after it, which a player's name in Latin letters cannot take («وTavell»), and
    /// «و» with a space after it is no Arabic: a name of a player, a club or a syndicate is never the word right after it.
    /// </summary>
    [Fact]
    public void No_Arabic_text_writes_and_against_a_name()
    {
        var faults = LanguageTexts
            .Of(Repository, "ar")
            .Where(text =>
                Regex.Matches(text.Text, @"\{[a-z_]+\}").Any(hole => Faults("ar", text.Text, hole.Value).Contains("و"))
            )
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The word for a club, in any of its forms, that a language may put before a club's name.
    private static readonly Dictionary<string, string> ClubWord = new()
    {
        ["es"] = "clubs?",
        ["fr"] = "clubs?",
        ["it"] = "club",
        ["pt"] = "clubes?",
        ["de"] = @"Klubs?|Vereins?",
        ["hr"] = @"klub\w*",
        ["bs"] = @"klub\w*",
        ["sr"] = @"клуб\w*",
        ["pl"] = @"klub\w*",
        ["ru"] = @"клуб\w*",
        ["ar"] = "نادي|النادي",
        ["he"] = @"מועדון\w*",
    };

    /// <summary>
    /// A syndicate's match is told with the club match's commentary and asked to be watched with its alert, so the side
    /// named there, which may be a syndicate, is never called a club ("Slavi klub {team}!" of a syndicate).
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_side_of_a_match_is_called_a_club_since_a_syndicate_may_be_playing(string language)
    {
        var before = new Regex(
            @"\b(?:" + ClubWord[language] + @")\s?[«„“""]?\{(?:team|rivals|club_name)\}",
            RegexOptions.IgnoreCase
        );
        var faults = LanguageTexts
            .Of(Repository, language)
            .Where(text =>
                text.English.Contains("{team}")
                || text.English.Contains("{rivals}")
                || text.Key == "ALERT_WATCH_MATCH_STR"
            )
            .Where(text => before.IsMatch(text.Text))
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("es", "¡Respiro para {team}!", "")]
    [InlineData("es", "La defensa de {rivals} recula...", "de")]
    [InlineData("es", "Del larguero al fondo. ¡{team} por delante!", "")]
    [InlineData("pt", "Mudança no {team}: {player} substitui {mate}.", "no")]
    [InlineData("it", "Pareggio all’ultimo respiro! Che fuga dell’{team}!", "dell’")]
    [InlineData("fr", "Quelle cavale pour l’{team} !", "l’")]
    [InlineData("de", "Wechsel im {team}: {player} für {mate}.", "im")]
    [InlineData("de", "Die Fans von {rivals} atmen auf.", "von")]
    [InlineData("de", "{player} bringt {team} nach vorn!", "")]
    [InlineData("hr", "Nježan lob i gol za {team}!", "za")]
    [InlineData("hr", "Izmjena u klubu {team}: ulazi {player} i izlazi {mate}.", "")]
    [InlineData("sr", "Мало ваздуха за {team}!", "за")]
    [InlineData("sr", "Прекршајем зауставља контранапад тима {rivals}...", "")]
    [InlineData("de", "Ausgleich für {team}!", "für")]
    [InlineData("de", "{team} mit dem Ausgleich!", "")]
    [InlineData("pl", "Delikatna podcinka i gol dla {team}!", "dla")]
    [InlineData("pl", "Delikatna podcinka i gol dla drużyny {team}!", "")]
    [InlineData("ru", "Замена у {team}: {player} вместо {mate}.", "у")]
    [InlineData("ru", "Матч с «{rivals}» меньше чем через час!", "с")]
    [InlineData("ru", "Замена в составе {team}: {player} вместо {mate}.", "")]
    [InlineData("ar", "الأفضلية لـ{team}!", "لـ")]
    [InlineData("ar", "الأفضلية لفريق {team}!", "")]
    [InlineData("ar", "لوب رقيق و{team} يسجل!", "و")]
    [InlineData("ar", "لوب رقيق، ويسجل {team}!", "")]
    [InlineData("he", "הפסדנו ל-{rivals}: {score}.", "ל-")]
    [InlineData("he", "{player} ומ־{rivals} נפל.", "ומ־")]
    [InlineData("he", "לוב עדין ו-{team} מבקיעה!", "")]
    public void The_check_finds_the_word_before_a_clubs_name(string language, string text, string word) =>
        Assert.Equal(word, string.Join(" ", Faults(language, text)));

    [Theory]
    [InlineData("pt", "{1} chega ao {0}!", "{0}", "ao")]
    [InlineData("pt", "{1} chega ao clube {0}!", "{0}", "")]
    [InlineData("de", "Willkommen bei {0}!", "{0}", "bei")]
    [InlineData("it", "{ty_name} ha lasciato il clan {syn_name}.", "{syn_name}", "")]
    [InlineData("hr", "U zatvoru kluba {0}", "{0}", "")]
    [InlineData("de", "Dein Spiel gegen {club_name} beginnt jetzt!", "{club_name}", "gegen")]
    [InlineData("ru", "Добро пожаловать в «{0}»!", "{0}", "в")]
    [InlineData("ar", "مغادرة {ty_name} لـ{syn_name}.", "{syn_name}", "لـ")]
    [InlineData("he", "ברוכים הבאים ל־{0}!", "{0}", "ל־")]
    [InlineData("ar", "‏{mate} يفتح القفل و{player} ينفرد بالمرمى!", "{player}", "و")]
    [InlineData("ar", "‏{mate} يفتح القفل، وينفرد {player} بالمرمى!", "{player}", "")]
    public void The_check_finds_the_word_before_a_name_in_another_hole(
        string language,
        string text,
        string hole,
        string word
    ) => Assert.Equal(word, string.Join(" ", Faults(language, text, hole)));

    private static IEnumerable<string> Faults(string language, string text) =>
        Regex
            .Matches(text, WordBefore + @"\{(?:team|rivals)\}")
            .Select(match => match.Groups["word"].Value)
            .Where(word => BeforeAName[language].Any(bad => Same(bad, word)));

    private static IEnumerable<string> Faults(string language, string text, string hole) =>
        Regex
            .Matches(text, WordBefore + Regex.Escape(hole))
            .Select(match => match.Groups["word"].Value)
            .Where(word => BeforeAName[language].Any(bad => Same(bad, word)));

    private static bool Same(string bad, string word) =>
        string.Equals(bad, word, StringComparison.OrdinalIgnoreCase)
        || (JoiningMarks.Contains(bad[^1]) && word.EndsWith(bad, StringComparison.OrdinalIgnoreCase));

    // The marks that join a word to the name after it: an elided article's apostrophe, a hyphen or a maqaf after a
    // Hebrew prefix, a tatweel after an Arabic one.
    private const string JoiningMarks = "’-־ـ";

    // The word right before a name: a whole word and a space, a word that ends in a joining mark, or one written
    // against the name. A quotation mark that opens the name changes nothing of its case.
    private const string WordBefore = @"(?<word>\b\w+[’\-־]|\b\w+(?=\s|[«„“""]?\{))\s?[«„“""]?";
}
