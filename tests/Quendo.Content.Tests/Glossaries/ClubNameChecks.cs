using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// A club or a syndicate is named as its founder wrote it: in the plural with its own article ("Los Tiburones de
/// Kedra", "Le Tigri", "Os Lobos", "Die Haie"), in the plural without one ("Vukovi Kedre"), in the singular, or bare
/// ("Fishmarket FC"). A word that runs the name's article into itself or declines it ("del", "dei", "no", "im", "von",
/// "za") reads wrong for one kind of name or another, so the texts that name a club name it where no such word stands
/// before it: in Croatian, Bosnian and Serbian after a word for the club that takes the case in the name's place
/// ("protiv ekipe {rivals}", "u klubu {team}").
/// </summary>
public sealed partial class ClubNameChecks
{
    private static readonly Repository Repository = Repository.Find();

    // The prepositions that take an article into themselves, the articles, in German those that decline one, and in
    // Croatian, Bosnian and Serbian the prepositions, each of which puts a name in a case that a plural name must bend to.
    private static readonly Dictionary<string, string[]> BeforeAName = new Dictionary<string, string>
    {
        ["es"] = "a al de del el la los las",
        ["fr"] = "à au aux de d’ du des le la l’ les",
        ["it"] =
            "a al allo alla ai agli alle da dal dallo dalla dai dagli dalle di del dello della dei degli delle "
            + "in nel nello nella nei negli nelle su sul sullo sulla sui sugli sulle il lo la i gli le l’",
        ["pt"] = "a à ao aos às de do da dos das em no na nos nas por pelo pela pelos pelas pro pra o os as",
        ["de"] = "am an ans bei beim im in ins von vom zu zum zur mit aus nach dem den der des",
        ["hr"] = "bez do iz k ka kod na nad o od po pod prema pred protiv s sa u uz za",
        ["bs"] = "bez do iz k ka kod na nad o od po pod prema pred protiv s sa u uz za",
        ["sr"] = "без до из к ка код на над о од по под према пред против с са у уз за",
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
    public void The_check_finds_the_word_before_a_clubs_name(string language, string text, string word) =>
        Assert.Equal(word, string.Join(" ", Faults(language, text)));

    [Theory]
    [InlineData("pt", "{1} chega ao {0}!", "{0}", "ao")]
    [InlineData("pt", "{1} chega ao clube {0}!", "{0}", "")]
    [InlineData("de", "Willkommen bei {0}!", "{0}", "bei")]
    [InlineData("it", "{ty_name} ha lasciato il clan {syn_name}.", "{syn_name}", "")]
    [InlineData("hr", "U zatvoru kluba {0}", "{0}", "")]
    public void The_check_finds_the_word_before_a_name_in_another_hole(
        string language,
        string text,
        string hole,
        string word
    ) => Assert.Equal(word, string.Join(" ", Faults(language, text, hole)));

    private static IEnumerable<string> Faults(string language, string text) =>
        WordBeforeAClub()
            .Matches(text)
            .Select(match => match.Groups["word"].Value)
            .Where(word => BeforeAName[language].Any(bad => Same(bad, word)));

    private static IEnumerable<string> Faults(string language, string text, string hole) =>
        Regex
            .Matches(text, @"(?<word>\b\w+’|\b\w+(?=\s))\s?" + Regex.Escape(hole))
            .Select(match => match.Groups["word"].Value)
            .Where(word => BeforeAName[language].Any(bad => Same(bad, word)));

    private static bool Same(string bad, string word) =>
        string.Equals(bad, word, StringComparison.OrdinalIgnoreCase)
        || (bad.EndsWith('’') && word.EndsWith(bad, StringComparison.OrdinalIgnoreCase));

    // The word right before a club's name: a whole word and a space, or a word that ends in an elided article.
    [GeneratedRegex(@"(?<word>\b\w+’|\b\w+(?=\s))\s?\{(?:team|rivals)\}")]
    private static partial Regex WordBeforeAClub();
}
