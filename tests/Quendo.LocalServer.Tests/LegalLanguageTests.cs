/*
 * Checks which language a legal page is shown in and whether the translated pages match the
 * English ones. The choice tests call LegalLanguage.Choose directly with a picked code, an
 * Accept-Language header and a predicate that says whether a language's pages are written, so none
 * of them sends a request. The last test renders pages through LegalPages.Find and compares them
 * by regexes and tag counts, so it depends on the exact markup of headings, lists and language
 * links.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

public sealed partial class LegalLanguageTests
{
    /// <summary>
    /// The highest weight wins among languages the pages know, and a range without a weight counts
    /// as 1. In "en;q=0.4,ja;q=0.6,ko" the top range ko has no pages, so ja wins at 0.6. Equal
    /// weights go to the range named first, q=0 rules a language out, and "*" picks nothing by
    /// itself, so "*;q=1,it;q=0.2" gives it.
    /// </summary>
    [Theory]
    [InlineData(null, "en")]
    [InlineData("", "en")]
    [InlineData("ru-RU,ru;q=0.9,en-US;q=0.8,en;q=0.7", "ru")]
    [InlineData("en-US,en;q=0.9,ru;q=0.8", "en")]
    [InlineData("fr-CA", "fr")]
    [InlineData("pt-PT,pt;q=0.9", "pt")]
    [InlineData("DE-at", "de")]
    [InlineData("zh-CN,zh;q=0.9", "zh_cn")]
    [InlineData("zh", "zh_cn")]
    [InlineData("zh-Hans-HK", "zh_cn")]
    [InlineData("zh-TW", "zh_tw")]
    [InlineData("zh-HK", "zh_tw")]
    [InlineData("zh-Hant", "zh_tw")]
    [InlineData("zh-Hant-CN", "zh_tw")]
    [InlineData("sr-Latn-RS", "sr")]
    [InlineData("sr-Cyrl-BA", "sr")]
    [InlineData("bs-BA,hr;q=0.8", "bs")]
    [InlineData("hr-HR,sr;q=0.9", "hr")]
    [InlineData("iw-IL", "he")]
    [InlineData("in", "id")]
    [InlineData("nb-NO,da;q=0.9", "en")]
    [InlineData("nb-NO,da;q=0.9,sv;q=0.5", "sv")]
    [InlineData("en;q=0.4,ja;q=0.6,ko", "ja")]
    [InlineData("ar;q=0.5,he;q=0.5", "ar")]
    [InlineData("tr;q=0,pl;q=0.1", "pl")]
    [InlineData("*", "en")]
    [InlineData("*;q=1,it;q=0.2", "it")]
    public void The_browsers_languages_choose_the_page_by_their_weights(string? header, string expected) =>
        Assert.Equal(expected, LegalLanguage.Choose(null, header, _ => true).Code);

    /// <summary>
    /// A range whose weight is malformed or outside 0 to 1 is dropped, not read as weight 1:
    /// otherwise "de;q=2" would beat es at 0.3. That holds for "1e0" too, which a lenient number
    /// parser would take as 1. A repeated weight must not win by its later value, or es at 0.9
    /// would beat it at 0.7.
    /// </summary>
    [Theory]
    [InlineData("de;q=abc,es;q=0.3", "es")]
    [InlineData("de;q=2,es;q=0.3", "es")]
    [InlineData("de;q=-1,es;q=0.3", "es")]
    [InlineData("de;q=NaN,es;q=0.3", "es")]
    [InlineData("de;q=Infinity,pl;q=1e0,tr;q=0x1,es;q=0.3", "es")]
    [InlineData("es;q=0.5;q=0.9,it;q=0.7", "it")]
    [InlineData("\u0001de,it\u007f,\u001b[2Jru,es;q=0.1", "es")]
    [InlineData(",,,;;;q=,", "en")]
    [InlineData("../../etc/passwd", "en")]
    [InlineData("ru\r\nSet-Cookie: x", "en")]
    [InlineData("zh_cn;q=0.9", "zh_cn")]
    public void A_header_that_is_no_list_of_languages_falls_back_to_what_it_does_say(string header, string expected) =>
        Assert.Equal(expected, LegalLanguage.Choose(null, header, _ => true).Code);

    [Fact]
    public void A_header_of_hundreds_of_ranges_is_read_to_its_end()
    {
        // Each made-up range starts with x and a hexadecimal number from a to 23, such as "xa-0"
        // or "x23-25", which matches no language. The one usable range comes after all 2000, so a
        // reader that gave up early would answer en.
        var unknown = string.Join(",", Enumerable.Range(0, 2000).Select(n => $"x{n % 26 + 10:x}-{n};q=0.9"));

        Assert.Equal("fr", LegalLanguage.Choose(null, $"{unknown},fr;q=0.95", _ => true).Code);
        // 30,000 commas part nothing but empty ranges, which must end in the default.
        Assert.Equal("en", LegalLanguage.Choose(null, new string(',', 30_000), _ => true).Code);
        Assert.Equal("de", LegalLanguage.Choose(new string('z', 8_000), "de", _ => true).Code);
    }

    [Fact]
    public void A_language_picked_on_the_page_wins_over_the_browser_and_an_unknown_one_is_ignored()
    {
        Assert.Equal("zh_tw", LegalLanguage.Choose("zh_tw", "ru", _ => true).Code);
        // The picked code is matched without regard to case.
        Assert.Equal("he", LegalLanguage.Choose("HE", "ru", _ => true).Code);
        Assert.Equal("ru", LegalLanguage.Choose("../privacy-policy.html", "ru", _ => true).Code);
        Assert.Equal("ru", LegalLanguage.Choose("xx", "ru", _ => true).Code);
        Assert.Equal("en", LegalLanguage.Choose("", null, _ => true).Code);
    }

    [Fact]
    public void A_language_that_the_pages_are_not_written_in_gives_way_to_the_next_one()
    {
        var written = (LegalLanguage language) => language.Code != "de";

        // German is passed over twice, as the pick and as the header's first range at weight 1,
        // before fr at 0.8 is taken.
        Assert.Equal("fr", LegalLanguage.Choose("de", "de-CH,fr;q=0.8", written).Code);
        Assert.Equal("en", LegalLanguage.Choose(null, "de", written).Code);
    }

    [Fact]
    public void Every_language_has_both_pages_with_the_sections_of_the_english_ones()
    {
        // Sequences are compared in order, so both lists must hold the same languages in the same
        // order.
        Assert.Equal(LegalLanguage.All.Select(language => language.Code), LegalPages.Languages.Select(l => l.Code));
        foreach (var name in LegalPages.Names)
        {
            var english = Page(name, LegalLanguage.English);
            foreach (var language in LegalLanguage.All)
            {
                var page = Page(name, language);
                var where = $"{name} in {language.Code}";

                Assert.True(
                    page.Contains($"<html lang=\"{language.Tag}\" dir=\"{(language.RightToLeft ? "rtl" : "ltr")}\">"),
                    where
                );
                // Equal ids in equal order keep a link to a section valid in each language, and
                // they also ensure that the Zip below pairs up all headings, since Zip stops at
                // the shorter list.
                Assert.Equal(Sections(english).Select(s => s.Id), Sections(page).Select(s => s.Id));
                Assert.Equal(Count(english, "<li>"), Count(page, "<li>"));
                Assert.Equal(Count(english, "<code>"), Count(page, "<code>"));
                // A heading equal to the English one, or this English phrase in the body, means
                // that text was left untranslated.
                if (language != LegalLanguage.English)
                {
                    Assert.All(
                        Sections(page).Zip(Sections(english)),
                        pair => Assert.NotEqual(pair.Second.Text, pair.First.Text)
                    );
                    Assert.DoesNotContain("In local play, nothing", page);
                }

                // A page links to the other languages in the order of LegalLanguage.All; its own
                // is shown as the current one and is no link.
                var links = LanguageLinks().Matches(page).Select(link => link.Groups[1].Value);
                Assert.Equal(LegalLanguage.All.Where(other => other != language).Select(other => other.Code), links);
                Assert.Contains($"aria-current=\"page\">{language.Name}<", page);
            }
        }
    }

    private static string Page(string name, LegalLanguage language) =>
        Encoding.UTF8.GetString(LegalPages.Find("GET", $"/{name}", language.Code, null)!.Html);

    private static List<(string Id, string Text)> Sections(string page) =>
        [.. Section().Matches(page).Select(match => (match.Groups[1].Value, match.Groups[2].Value))];

    /// <summary>
    /// Splitting gives one piece more than there are tags: "a&lt;li&gt;b&lt;li&gt;c" falls into
    /// three pieces, so the count is 2.
    /// </summary>
    private static int Count(string page, string tag) => page.Split(tag).Length - 1;

    /// <summary>
    /// The dot does not match a line break, so a heading has to stand on one line to be found.
    /// </summary>
    [GeneratedRegex("<h2 id=\"([a-z-]+)\">(.*?)</h2>")]
    private static partial Regex Section();

    [GeneratedRegex("<a href=\"\\?lang=([a-z_]+)\"")]
    private static partial Regex LanguageLinks();
}
