/*
 * Pins down which form of a noun goes with a count, first as a bare index, then in the texts
 * players read. CountForms.FormOf gives the index for a language, and CountForms.Pick takes that
 * form from a text whose forms are parted by bars. The later tests load a real language table and
 * go through Strings.ForCount, which chooses the form, and FormatSafe, which then puts the number
 * in. Those tests must load their language before they ask for a text.
 */
using Quendo.Client.Tests.Rules;

namespace Quendo.Client.Tests;

public sealed class CountFormsTests : RulesTest
{
    /// <summary>
    /// Arabic counts one, two, 3 to 10, 11 to 99 and the rest apart, on the last two digits; French and Portuguese, as
    /// Brazil writes it, count 0 with 1, where English and German count it with many.
    /// </summary>
    [Theory]
    [InlineData("ar", "1:0 2:1 3:2 10:2 11:3 99:3 0:4 100:4 101:4 102:4 103:2 111:3 1000:4")]
    [InlineData("en", "1:0 2:1 0:1 11:1 101:1")]
    [InlineData("ru", "1:0 21:0 101:0 11:2 111:2 2:1 4:1 22:1 104:1 12:2 14:2 5:2 0:2 20:2 25:2 1000:2")]
    [InlineData("hr", "1:0 21:0 11:2 3:1 13:2 23:1 7:2")]
    [InlineData("sr", "1:0 31:0 211:2 2:1 212:2 10:2")]
    [InlineData("bs", "1:0 41:0 111:2 2:1 34:1 14:2 6:2")]
    [InlineData("pl", "1:0 21:2 101:2 11:2 2:1 4:1 22:1 12:2 14:2 5:2 0:2 25:2")]
    [InlineData("de", "1:0 2:1 0:1")]
    [InlineData("he", "1:0 2:1 0:2 3:2 12:2 21:2 22:2 102:2")]
    [InlineData("fr", "0:0 1:0 2:1 1000:1 -1:0")]
    [InlineData("pt", "0:0 1:0 2:1 1000:1")]
    [InlineData("es", "0:1 1:0 2:1")]
    public void A_count_takes_the_form_of_its_kind_in_its_language(string language, string cases)
    {
        // Each pair reads count:form, with forms numbered from 0: "103:2" says that 103 takes the
        // third form.
        foreach (var pair in cases.Split(' ').Select(each => each.Split(':').Select(long.Parse).ToArray()))
        {
            Assert.True(
                CountForms.FormOf(language, pair[0]) == pair[1],
                $"{language}: {pair[0]} takes form {CountForms.FormOf(language, pair[0])}, not {pair[1]}"
            );
        }
    }

    /// <summary>The server's texts may hold no number at all where a count would stand: then the form for many serves.</summary>
    [Fact]
    public void A_text_without_forms_serves_every_count_one_short_of_forms_gives_its_last_and_no_count_the_one_for_many()
    {
        // With no bar in it, the text is its own only form, whatever index Arabic gives for 5.
        Assert.Equal("days", CountForms.Pick("days", "ar", 5));
        // Arabic gives 12 the index 3, but three forms end at index 2, so the last one stands in.
        Assert.Equal("أيام", CountForms.Pick("يوم|يومان|أيام", "ar", 12));
        Assert.Equal("Tage", CountForms.Pick("Tag|Tage", "de", 0));
        // Without a count the form for many is taken, here index 2 of the Russian text.
        Assert.Equal("матчей", CountForms.Pick("матч|матча|матчей", "ru", null));
        Assert.Equal("days", CountForms.Pick("days", "en", null));
    }

    [Theory]
    [InlineData("fr", "0 lingot d’or|1 lingot d’or|2 lingots d’or|1000 lingots d’or")]
    [InlineData("pt", "0 barra de ouro|1 barra de ouro|2 barras de ouro|1000 barras de ouro")]
    public void French_and_portuguese_count_nought_gold_as_one_bar(string language, string expected)
    {
        Load(language);

        // The gold goes in twice: ForCount uses it only to choose the form, and FormatSafe writes
        // it. Zero must choose the same form as 1 and still show its own digit.
        Assert.Equal(
            expected.Split('|'),
            ((long[])[0, 1, 2, 1000]).Select(gold => Strings.Instance.ForCount("GOLD_COUNT_STR", gold).FormatSafe(gold))
        );
    }

    [Fact]
    public void The_vip_pass_counts_its_days_left_as_arabic_does()
    {
        Load("ar");

        // The hours are split into days and a rest: 27 gives one day and 3 hours, 721 gives 30
        // days and 1 hour, and 48 gives two days with no hours named. The extra minute does not
        // show in the text.
        Assert.Equal(
            ["بقي يوم", "بقي يومان", "بقي 5 أيام", "بقي 12 يومًا", "بقي 100 يوم", "بقي يوم و3 س", "بقي 30 يومًا و1 س"],
            ((long[])[24, 48, 120, 288, 2400, 27, 721]).Select(hours =>
                TycoonStringsHelper.GetVIPRemainingTime(Now + hours * Hour + Minute)
            )
        );
        // These forms are the bare noun, so nothing is formatted: 1, 2, 7 and 30 reach the four
        // forms in turn.
        Assert.Equal(
            ["يوم", "يومان", "أيام", "يومًا"],
            ((long[])[1, 2, 7, 30]).Select(days => Strings.Instance.ForCount("DAYS_UPPER_STR", days))
        );
    }

    [Fact]
    public void A_tournament_counts_its_matches_as_russian_and_polish_do()
    {
        Load("ru");
        // The last digit alone does not decide: 21 goes with 1, but 11 goes with 5.
        Assert.Equal(
            ["1 матч", "3 матча", "5 матчей", "11 матчей", "21 матч", "24 матча"],
            ((long[])[1, 3, 5, 11, 21, 24]).Select(count =>
                Strings.Instance.ForCount("SPECIAL_TOUR_MATCHES_STR", count).FormatSafe(count)
            )
        );
        Load("pl");
        // Polish parts from Russian at 21, which takes the form for many. Only the first argument
        // chooses the form; the 2 merely fills the hours.
        Assert.Equal(
            ["1 mecz, jeden co 2 godz.", "3 mecze, jeden co 2 godz.", "21 meczów, jeden co 2 godz."],
            ((long[])[1, 3, 21]).Select(count =>
                Strings.Instance.ForCount("TOURNAMENT_REGISTERATION_MATCHES_STR", count).FormatSafe(count, 2)
            )
        );
    }

    [Fact]
    public void Arabic_counts_gold_in_bars_as_it_counts_any_noun()
    {
        Load("ar");

        // The texts for 1 and 2 say the number in words and hold no digit, so FormatSafe must
        // accept an argument that the text does not use.
        Assert.Equal(
            [
                "أتدفع للعمال سبيكة ذهب واحدة لإنهاء الترقية الآن؟",
                "أتدفع للعمال سبيكتَي ذهب لإنهاء الترقية الآن؟",
                "أتدفع للعمال 10 سبائك ذهب لإنهاء الترقية الآن؟",
                "أتدفع للعمال 25 سبيكة ذهب لإنهاء الترقية الآن؟",
                "أتدفع للعمال 300 سبيكة ذهب لإنهاء الترقية الآن؟",
            ],
            ((long[])[1, 2, 10, 25, 300]).Select(gold =>
                Strings.Instance.ForCount("UPGRADE_INSTANT_CONFIRM_STR", gold).FormatSafe(gold)
            )
        );
        // The expected texts begin with U+200F, the invisible right-to-left mark; without it the
        // comparison fails although both look alike.
        Assert.Equal(
            ["\u200Fسبيكتا ذهب", "\u200F25 سبيكة ذهب"],
            ((long[])[2, 25]).Select(gold => Strings.Instance.ForCount("GOLD_COUNT_STR", gold).FormatSafe(gold))
        );
    }

    /// <summary>
    /// Waits for the load's callback and fails the test at once if it reports false, before any
    /// text is compared.
    /// </summary>
    private void Load(string language) =>
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
}
