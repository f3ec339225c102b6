/*
 * Checks the places where code, not a translator, puts a text together: sentences, lists, names
 * after a colon, chat times, form letters, own goals and the police badge. Each test loads a
 * language's real table through Load and compares the joined result with the whole expected text.
 * Load brings in texts only, so tests that depend on the culture or the reading direction set
 * those themselves before they ask for the text.
 */
using System.Globalization;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Police.UI;

namespace Quendo.Client.Tests;

public sealed class TextJoiningTests : GameTest
{
    [Theory]
    [InlineData("en", "No builder is free! The VIP pass gets you a second builder.")]
    [InlineData("zh_tw", "沒有空閒的建築工！VIP通行證可讓你多一名建築工。")]
    [InlineData("ja", "手の空いた建築士がいない！VIPパスがあれば2人目の建築士を雇えるぞ。")]
    [InlineData("ar", "لا يوجد بنّاء متفرّغ! بطاقة VIP تمنحك بنّاءً ثانيًا.")]
    public void Sentences_that_the_code_joins_are_joined_as_the_language_writes_them(string language, string expected)
    {
        Load(language);

        // The two sentences are separate table entries. English and Arabic need a space between
        // them, Chinese and Japanese none, so the joiner has to add it by language.
        var joined = TextJoining.Sentences(
            Strings.Instance["ERROR_MSG_UPGRADE_WHILE_BUILDING_STR"],
            Strings.Instance["ADD_BUILDER_VIP_STR"]
        );

        // The marks where a Japanese line may break are no part of what a reader sees.
        Assert.Equal(expected, joined.Replace("\u200B", ""));
    }

    /// <summary>Turkish goes on in small letters after a colon within a sentence, its own dotless ı among them.</summary>
    [Theory]
    [InlineData("tr", "PAST_EVENTS_PLAYER_RECOVER_STR", "Islak İncik", "Sakatlığı geçti: ıslak incik.")]
    [InlineData("tr", "CALENDAR_PLAYER_INJURY_STR", "Islak İncik", "İyileşiyor: ıslak incik")]
    [InlineData("tr", "PLAYER_INJURY_ATTACKED_STR", "Islak İncik", "Islak İncik ile saldırıldı")]
    [InlineData("en", "PAST_EVENTS_PLAYER_RECOVER_STR", "Bruised Ankle", "Recovered: Bruised Ankle")]
    [InlineData("de", "PAST_EVENTS_PLAYER_RECOVER_STR", "Geprellter Knöchel", "Auskuriert: Geprellter Knöchel")]
    public void A_name_after_a_colon_is_written_in_the_case_that_the_language_goes_on_in(
        string language,
        string key,
        string name,
        string expected
    )
    {
        Load(language);

        Assert.Equal(expected, TextJoining.WithName(Strings.Instance[key], name));
    }

    [Theory]
    [InlineData("en", "Ash, Bold, Crow")]
    [InlineData("pl", "Ash, Bold, Crow")]
    [InlineData("ar", "Ash، Bold، Crow")]
    [InlineData("zh_cn", "Ash、Bold、Crow")]
    [InlineData("ja", "Ash、Bold、Crow")]
    public void A_list_takes_the_languages_separator(string language, string expected)
    {
        Load(language);

        // The separator brings its own spacing: Arabic has its comma and a space, Chinese and
        // Japanese a mark with no space after it.
        Assert.Equal(expected, TextJoining.List(["Ash", "Bold", "Crow"]));
    }

    [Theory]
    [InlineData("en", "en-GB", "17:21 - TODAY", "MARCH 04 - 09:05", "MARCH 04")]
    [InlineData("de", "de-DE", "HEUTE, 17:21", "4. MÄRZ, 09:05", "4. MÄRZ")]
    [InlineData("he", "he-IL", "היום, 17:21", "4 במרץ, 09:05", "4 במרץ")]
    public void The_chat_s_times_put_the_day_and_the_time_in_the_language_s_order(
        string language,
        string culture,
        string today,
        string longAgo,
        string longAgoShort
    )
    {
        Load(language);
        // The table gives the order and the word for today, while the culture gives the month's
        // name, so both must be set.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var spring = new DateTime(2001, 3, 4, 9, 5, 0);

        // Built from the current date so that it counts as today whenever the test runs; the day
        // in 2001 is long past and gets a date instead.
        Assert.Equal(today, TycoonStringsHelper.FormatChatTime(Time.Now.Date.AddHours(17).AddMinutes(21), false));
        Assert.Equal(longAgo, TycoonStringsHelper.FormatChatTime(spring, shortFormat: false));
        Assert.Equal(longAgoShort, TycoonStringsHelper.FormatChatTime(spring, shortFormat: true));
    }

    [Theory]
    [InlineData("en", "W-D-L")]
    [InlineData("ar", "ف-ت-خ")]
    [InlineData("de", "S-U-N")]
    public void A_player_s_form_takes_the_language_s_letters_for_his_results(string language, string shown)
    {
        Load(language);

        // The results come in as the fixed codes W, D and L and are swapped for the language's
        // letters: in German S, U and N. Only three are given against a 5, and nothing is added to
        // fill up.
        Assert.Equal(shown, PlayerHistoryPanel.GetPlayerForm("W,D,L", 5));
    }

    [Theory]
    [InlineData("en", false, "L. Zorvander (OG) 60'")]
    [InlineData("de", false, "L. Zorvander (ET) 60'")]
    [InlineData("zh_cn", false, "L. Zorvander (乌龙) 60'")]
    [InlineData("ar", true, "60' (في مرماه) L. Zorvander")]
    public void An_own_goal_in_a_match_summary_keeps_its_mark_apart_from_the_name(
        string language,
        bool rightToLeft,
        string shown
    )
    {
        Load(language);
        var ownGoal = new MatchEvent(MatchEventType.OWN_GOAL, 60, [], null);
        // The event starts without a player; this ties it to the summary whose name the text
        // shows, "Lev" cut to "L.".
        MatchEvent.UpdatePlayer(
            ownGoal,
            new PlayerMatchSummary(PlayerPosition.CB, [ownGoal]) { FirstName = "Lev", LastName = "Zorvander" }
        );
        // Direction decides the order of the parts: from the right, the minute stands first in the
        // string and the name last. The flag is shared, so it is cleared even if the assertion
        // fails.
        UIDefaults.IsRTL = rightToLeft;
        try
        {
            Assert.Equal(shown, MatchEventItemView.GetEventText(ownGoal));
        }
        finally
        {
            UIDefaults.IsRTL = false;
        }
    }

    /// <summary>
    /// The police station's badge shortens its word for most as the language shortens words: a full stop where the
    /// table's word is cut short, none after Hebrew's geresh, nor in Arabic, whose word is written whole.
    /// </summary>
    [Theory]
    [InlineData("en", "MAX.")]
    [InlineData("es", "MÁX.")]
    [InlineData("de", "MAX.")]
    [InlineData("ru", "МАКС.")]
    [InlineData("he", "מקס׳")]
    [InlineData("ar", "الحد الأقصى")]
    [InlineData("ja", "最大")]
    public void The_police_badge_s_word_for_most_takes_the_language_s_mark_of_a_shortened_word(
        string language,
        string shown
    )
    {
        Load(language);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(language);

        // The badge is read straight after construction, so the language and the culture have to
        // be in place before this.
        var page = new PoliceGamePageView("Police1");

        var most = (UILabel)Descendants(page).Single(view => view.Name == "MaxPolice");
        // A right-to-left label holds its text already shaped and reordered, so the expected word
        // goes through the same conversion; "MAX." is compared as it stands.
        Assert.Equal(RTLUtil.IsRTL(shown) ? RTLUtil.ShapeAndConvert(shown) : shown, most.Text);
    }

    /// <summary>
    /// Yields each child ahead of its own descendants, to any depth, because the badge need not be
    /// a direct child of the page.
    /// </summary>
    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));

    private void Load(string language) =>
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
}
