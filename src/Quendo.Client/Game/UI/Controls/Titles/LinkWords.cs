using System.Collections.Frozen;

namespace Quendo.QRV.UI;

/// <summary>
/// Each language's short words that lead into the word after them, its prepositions, articles and joining words: a
/// title never ends its small line on one, as no reader of these languages ends a line of a heading so ("Sede del /
/// clan", "Bureau de / la ligue"). Words of one letter, which every language keeps with the next word, need no entry;
/// languages that write these words onto the next one, or write no spaces, have none.
/// </summary>
public static class LinkWords
{
    private static readonly FrozenDictionary<string, FrozenSet<string>> ByLanguage = new Dictionary<string, string>
    {
        ["en"] = "an and at by for in of on or the to with",
        ["de"] =
            "ab als am an ans auf aufs aus außer bei beim bis das dein deine deinem deinen deiner deines dem den der des "
            + "die durch durchs ein eine einem einen einer eines euer eure eurem euren eurer für fürs gegen hinter ihre "
            + "ihrem ihren ihrer ihres im in ins kein keine keinem keinen keiner keines mein meine meinem meinen meiner "
            + "meines mit nach neben oder ohne seine seinem seinen seiner seines seit über übers um ums und unser unsere "
            + "unserem unseren unserer unter vom von vor wie zu zum zur zwischen",
        ["fr"] =
            "au aux avec ce ces cet cette chez contre dans de depuis des dès du en entre envers et hors la le les leur "
            + "leurs ma malgré mes mon ni nos notre ou par parmi pendant pour sa sans selon ses son sous sur ta tes ton "
            + "un une vers vos votre",
        ["it"] =
            "ad agli ai al alla alle allo col con da dagli dai dal dalla dalle dallo dei degli del della delle dello di ed fra "
            + "gli il in la le lo negli nei nel nella nelle nello per su sugli sui sul sulla sulle sullo tra un una uno",
        ["es"] =
            "a al con contra de del desde e el en entre hacia hasta la las los mi mis ni o para por sin sobre su sus tras tu tus u un una unas unos y",
        ["pt"] =
            "a ao aos as às até com contra da das de desde do dos e em entre na nas no nos num numa o os ou para pela "
            + "pelas pelo pelos por sem sob sobre um uma",
        ["sv"] = "av en ett för från i med mot och om på till vid åt",
        ["pl"] = "bez dla do na nad od po pod przez przy we za ze",
        ["ru"] =
            "без безо во для до за из из-за из-под или ко либо между на над не ни об обо от перед по под после при про со через",
        ["sr"] =
            "без ван до за иза изван изнад или испод ка код кроз међу на над од око осим по под поред после пре пред према "
            + "преко при против ради са уз",
        ["hr"] = "do iz kod na od po sa uz za",
        ["bs"] = "do iz kod na od po sa uz za",
        ["tr"] = "ile ve",
        ["id"] = "dan dari dengan di ke oleh pada para untuk yang",
        ["ar"] = "إلى أو بين ثم حتى ضد عن على عند في لدى مع من منذ نحو",
        ["he"] = "אל את עד על עם של",
    }.ToFrozenDictionary(
        language => language.Key,
        language => language.Value.Split(' ').ToFrozenSet(StringComparer.OrdinalIgnoreCase)
    );

    /// <summary>Whether a word is one that the language keeps with the word after it.</summary>
    public static bool Leads(string word, string? language) =>
        ByLanguage.TryGetValue(language ?? Languages.EnglishCode, out var words) && words.Contains(word);
}
