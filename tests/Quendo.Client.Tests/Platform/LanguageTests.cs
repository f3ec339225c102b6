/*
 * Checks how the game picks, changes and announces its language, and how numbers, dates, sorting
 * and fonts follow it. Tests that need a running game build the nested Game with chosen text
 * assets and a device locale, call Start to run the preferences component through its loading, and
 * then raise events. Others call SetLanguageCode directly, which alters state that outlives the
 * game, so they go back to English in a finally block. The tests at the end only ask CultureOf for
 * a culture and need no game.
 */
using System.Text.Json.Nodes;
using Quendo.Engine.Typography;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Utils;

namespace Quendo.Client.Tests.Platform;

public sealed class LanguageTests
{
    /// <summary>
    /// The built English does not have this value, so reading it back shows that a language's own
    /// file was loaded.
    /// </summary>
    private const string Texts = """{"SHARE_TITLE_STR":"translated"}""";

    /// <summary>
    /// The outcome depends on the locale and on which files exist: fr-FR and ko-KR end in English
    /// because no texts for them are supplied, while ca-ES finds Spanish. The code and the culture
    /// are separate results: Serbian texts are used with the culture en-GB.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de", "de-DE")]
    [InlineData("ca-ES", "es", "es-ES")]
    [InlineData("iw-IL", "he", "he-IL")]
    [InlineData("zh-Hant-TW", "zh_tw", "zh-TW")]
    [InlineData("zh-HK", "zh_cn", "zh-CN")]
    [InlineData("sr-Cyrl-RS", "sr", "en-GB")]
    [InlineData("ko-KR", "en", "en-GB")]
    [InlineData("fr-FR", "en", "en-GB")]
    public void The_first_language_is_the_nearest_to_the_devices_that_has_texts(
        string locale,
        string code,
        string culture
    )
    {
        using var game = new Game(
            locale,
            [.. "de es he zh_tw zh_cn sr".Split().Select(each => ($"strings_{each}", Texts))]
        );

        game.Start();

        Assert.Equal((code, culture), (PlayerPrefsUtil.LanguageCode, CultureInfo.CurrentCulture.Name));
        Assert.Equal(code != "en", Strings.Instance["SHARE_TITLE_STR"] == "translated");
        Assert.Equal(code == "he", UIDefaults.IsRTL);
        Assert.StartsWith(code == "he" ? "Rubik" : "Montserrat", UIDefaults.BodyFont?.Name);
        Assert.Same(UIDefaults.HeaderFont, UIDefaults.ButtonFont);
        Assert.Empty(game.Reported);
    }

    /// <summary>
    /// The assets are supplied as he, de and the popup must answer en, de, he, so the order cannot
    /// come from the order of supply. French and the rest are absent because they have no texts
    /// here.
    /// </summary>
    [Fact]
    public void The_popup_lists_only_the_languages_that_have_texts_in_the_catalogues_order()
    {
        using var game = new Game("en", ("strings_he", Texts), ("strings_de", Texts));
        game.Start();

        IUIGridViewDataSource popup = new LanguagesPopup("en", "men");

        Assert.Equal(3, popup.NumberOfItems());
        Assert.Equal(
            ["en", "de", "he"],
            Enumerable
                .Range(0, 3)
                .Select(i => (string?)popup.CellForIndex(new UIGridView("Grid", add2dMask: false), i)!.Tag)
        );
    }

    /// <summary>
    /// Serbian, Bosnian, Arabic and Chinese take the English number signs yet keep their own month
    /// names. Only Turkish turns "i" into the dotted capital "İ".
    /// </summary>
    [Theory]
    [InlineData("en", "1,500", "2.45M", "7 March 2026", "ISTANBUL")]
    [InlineData("de", "1.500", "2,45M", "7 März 2026", "ISTANBUL")]
    [InlineData("fr", "1\u00A0500", "2,45\u00A0M", "7 mars 2026", "ISTANBUL")]
    [InlineData("es", "1.500", "2,45M", "7 marzo 2026", "ISTANBUL")]
    [InlineData("tr", "1.500", "2,45M", "7 Mart 2026", "İSTANBUL")]
    [InlineData("sr", "1,500", "2.45M", "7 март 2026", "ISTANBUL")]
    [InlineData("bs", "1,500", "2.45M", "7 mart 2026", "ISTANBUL")]
    [InlineData("ar", "1,500", "2.45M", "7 مارس 2026", "ISTANBUL")]
    [InlineData("zh_tw", "1,500", "2.45M", "7 3月 2026", "ISTANBUL")]
    public void Numbers_in_both_forms_dates_and_capitals_follow_the_language_and_dates_keep_the_gregorian_calendar(
        string code,
        string number,
        string million,
        string date,
        string capitals
    )
    {
        using var game = new Game("en");
        try
        {
            PreferencesComponent.SetLanguageCode(code);

            // The short form and the long one take the signs of one culture, Arabic's Western digits too.
            Assert.Equal(
                (number, number, million, date, capitals, code.Replace('_', '-')),
                (
                    1500.ToString("N0", CultureInfo.CurrentCulture),
                    CommonUtils.FormatPrettyNumber(1500),
                    CommonUtils.FormatPrettyNumber(2_450_000, false, 2, 100),
                    CommonUtils.DateTimeToString(new DateTime(2026, 3, 7), "d MMMM yyyy"),
                    "istanbul".ToUpper(CultureInfo.CurrentCulture),
                    FontAsset.Language
                )
            );
            Assert.Equal("19:05", CommonUtils.DateTimeToString(new DateTime(2026, 3, 7, 19, 5, 0), "HH:mm"));
            // Text meant for machines must keep the point even while German, say, writes 1.500,5.
            Assert.Equal("1500.5", 1500.5.ToString(CultureInfo.InvariantCulture));
        }
        finally
        {
            // The language is static state, so it is put back even when an assertion throws;
            // otherwise later tests would run in the language of this case.
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    [Theory]
    [InlineData("en", "+35%", "2.5%")]
    [InlineData("fr", "+35\u00A0%", "2,5\u00A0%")]
    [InlineData("hr", "+35\u00A0%", "2,5\u00A0%")]
    [InlineData("sv", "+35\u00A0%", "2,5\u00A0%")]
    [InlineData("tr", "+%35", "%2,5")]
    [InlineData("de", "+35\u00A0%", "2,5\u00A0%")]
    public void A_percent_takes_the_languages_decimal_sign_and_stands_where_its_tables_put_it(
        string code,
        string gain,
        string share
    )
    {
        using var game = new Game("en");
        try
        {
            PreferencesComponent.SetLanguageCode(code);
            Assert.Equal((gain, share), (CommonUtils.FormatPercent(35, "+"), CommonUtils.FormatPercent(2.5f)));
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    /// <summary>
    /// Culture data for Swedish and Croatian can give U+2212 as the minus sign; the expected text
    /// has the plain hyphen, so the culture in use must override it.
    /// </summary>
    [Theory]
    [InlineData("sv")]
    [InlineData("hr")]
    [InlineData("en")]
    public void A_negative_figure_takes_the_hyphen_of_the_tables(string code)
    {
        using var game = new Game("en");
        try
        {
            PreferencesComponent.SetLanguageCode(code);
            Assert.Equal("-580", (-580L).ToString("N0", CultureInfo.CurrentCulture));
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    /// <summary>
    /// Letters cannot be shared between languages: "M" is a million in French but a billion in
    /// Indonesian. 1,500 stays written in full, while 4,370 is shortened with preferShort, and
    /// 2,000,000,000 loses its empty decimals.
    /// </summary>
    [Theory]
    [InlineData("id", "4,37\u00A0rb", "2,45\u00A0jt", "2\u00A0M")]
    [InlineData("fr", "4,37\u00A0k", "2,45\u00A0M", "2\u00A0Md")]
    [InlineData("en", "4.37K", "2.45M", "2B")]
    public void Short_numbers_take_the_letters_of_the_language_and_its_space_before_them(
        string code,
        string thousands,
        string millions,
        string billions
    )
    {
        using var game = new Game("en");
        try
        {
            PreferencesComponent.SetLanguageCode(code);
            Assert.Equal(
                [thousands, millions, billions, 1_500.ToString("N0", CultureInfo.CurrentCulture)],
                [
                    CommonUtils.FormatPrettyNumber(4_370, preferShort: true),
                    CommonUtils.FormatPrettyNumber(2_450_000),
                    CommonUtils.FormatPrettyNumber(2_000_000_000),
                    CommonUtils.FormatPrettyNumber(1_500),
                ]
            );
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    /// <summary>
    /// Three ways to fail with one outcome: "xx" is no known language, "fr" has no file here, and
    /// the file of "he" is JSON that breaks off. The start still succeeds, and one report names the
    /// stored code.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("fr")]
    [InlineData("he")]
    public void A_stored_language_that_is_unknown_missing_or_damaged_gives_way_to_english(string stored)
    {
        using var game = new Game("en", ("strings_he", "{cut"));
        // Must be set before Start, which reads the stored code while it loads.
        PlayerPrefsUtil.LanguageCode = stored;

        Assert.Null(game.Start());

        Assert.Equal(("en", false), (PlayerPrefsUtil.LanguageCode, UIDefaults.IsRTL));
        Assert.True(Strings.Instance.Contains("SHARE_TITLE_STR"));
        Assert.Equal([$"Found invalid language: {stored}"], game.Reported);
    }

    /// <summary>
    /// Without the English texts or the configuration there is nothing to fall back on, so here the
    /// start answers an error, unlike with a damaged file of another language.
    /// </summary>
    [Theory]
    [InlineData("strings", "Failed loading fallback language: en")]
    [InlineData("config", "Failed loading configuration")]
    public void A_damaged_essential_file_fails_the_start(string asset, string failure)
    {
        using var game = new Game("en", (asset, "{cut"));

        Assert.Equal(failure, game.Start());
        Assert.False(Game.Component.InitAsyncCompleted);
    }

    /// <summary>
    /// No player is set, so there is no startup data to wait for and the switch to German is
    /// announced straight away. The damaged Hebrew file must leave code, font and count as they
    /// were.
    /// </summary>
    [Fact]
    public void A_change_before_login_is_announced_at_once_and_a_failed_one_changes_nothing()
    {
        using var game = new Game("en", ("strings_de", Texts), ("strings_he", "{cut"));
        game.Start();
        var bodyFont = UIDefaults.BodyFont;

        game.Raise(new LanguageChangeEventArgs("he", "en"));
        Assert.Equal(("en", bodyFont, 0), (PlayerPrefsUtil.LanguageCode, UIDefaults.BodyFont, game.Announcements));

        game.Raise(new LanguageChangeEventArgs("de", "en"));
        Assert.Equal(("de", 1), (PlayerPrefsUtil.LanguageCode, game.Announcements));
    }

    /// <summary>
    /// "DE" differs from the current code only in case and an empty string names no language, so
    /// neither is a change. "ko" has no texts and leads to English, which is a change from German
    /// and is announced.
    /// </summary>
    [Theory]
    [InlineData("DE", "de", 0)]
    [InlineData("", "de", 0)]
    [InlineData("es", "es", 1)]
    [InlineData("ko", "en", 1)]
    public void The_servers_language_is_followed_once_the_new_startup_data_is_there(
        string server,
        string code,
        int announcements
    )
    {
        using var game = new Game("de", ("strings_de", Texts), ("strings_es", Texts));
        game.Start();
        var me = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "T",
                Relationship = TycoonRelationship.ME,
                Language = server,
            },
        };
        DarkvaleFootballContext.Context.TycoonData.Me = me;

        game.Raise(new TycoonDataUpdatedEventArgs(me));
        // The code has already switched here, but the announcement waits for startup data in the
        // new language.
        Assert.Equal((code, 0), (PlayerPrefsUtil.LanguageCode, game.Announcements));

        game.Raise(new StartupDataLoadedEventArgs(2));
        // The second load must not announce the same change again.
        game.Raise(new StartupDataLoadedEventArgs(3));
        Assert.Equal(announcements, game.Announcements);
    }

    /// <summary>
    /// With a player set, the change waits for new startup data. The 500 held back from the shown
    /// money is released at once, and a failed load takes the loading popup away without an
    /// announcement.
    /// </summary>
    [Fact]
    public void A_change_in_the_game_releases_the_held_rewards_and_its_loading_popup_when_the_startup_data_fails()
    {
        using var game = new Game("en", ("strings_de", Texts));
        game.Start();
        var me = new TycoonData
        {
            Tycoon = new Tycoon { Id = "T", Relationship = TycoonRelationship.ME },
        };
        DarkvaleFootballContext.Context.TycoonData.Me = me;
        DarkvaleFootballContext.Context.RewardsDataHandler.AddRewardSubtraction(RewardType.Money, 500);

        game.Raise(new LanguageChangeEventArgs("de", "en"));
        Assert.Equal(0, DarkvaleFootballContext.Context.RewardsDataHandler.GetRewardSubtraction(RewardType.Money));
        game.Raise(new StartupDataLoadFailedEventArgs());
        Assert.Empty(game.Forms.OfType<LoadingForm>());
        Assert.Equal(0, game.Announcements);

        // The change is still pending after the failure, so the next successful load announces it.
        game.Raise(new StartupDataLoadedEventArgs(2));
        Assert.Equal(1, game.Announcements);
    }

    /// <summary>The built content in English only, with some text assets added or replaced, on a device with the given locale.</summary>
    /// <summary>Each pair is in an order that a reader of the language expects and the characters' codes do not give.</summary>
    [Theory]
    [InlineData("de-DE", "de", "Ägypten", "Albanien")]
    [InlineData("tr-TR", "tr", "Cezayir", "Çad")]
    [InlineData("tr-TR", "tr", "Çin", "Danimarka")]
    [InlineData("sr-Cyrl-RS", "sr", "Чад", "Џибути")]
    [InlineData("zh-CN", "zh_cn", "阿富汗", "中国")]
    [InlineData("zh-Hant-TW", "zh_tw", "中國", "阿富汗")]
    public void The_country_picker_lists_the_countries_by_their_shown_names_as_the_language_sorts_them(
        string locale,
        string code,
        string before,
        string after
    )
    {
        // The real country names are read from the content sources, since the one-entry Texts
        // would leave nothing to sort.
        var texts = File.ReadAllText(
            Path.Combine(ContentChecks.Sources.Folder("content/strings"), code, "locations.json")
        );
        using var game = new Game(locale, ($"strings_{code}", texts));
        game.Start();

        var shown = LocationPickerPopup
            .InShownOrder(code)
            .Select(location => TycoonStringsHelper.GetLocationText(location, allForNone: false))
            .ToList();

        // Fewer distinct names than enum values would mean that a location is missing or that two
        // look alike in the list.
        Assert.Equal(Enum.GetValues<SyndicateLocation>().Length, shown.Distinct().Count());
        Assert.Equal(TycoonStringsHelper.GetLocationText(SyndicateLocation.NONE, false), shown[0]);
        Assert.True(shown.IndexOf(before) < shown.IndexOf(after), $"{before} comes after {after}");
        // The NONE entry stands first whatever its name, so it is left out of the sorting check.
        // The two Chinese cases differ by collation: 阿 comes before 中 by sound, but 中 has fewer
        // strokes and comes first in the traditional list.
        Assert.Equal(shown.Skip(1).Order(Languages.CollationOf(code)), shown.Skip(1));
    }

    /// <summary>
    /// The assets are written while the base class is being configured, so they are in place before
    /// the game exists.
    /// </summary>
    private sealed class Game(string locale, params (string Name, string Text)[] assets)
        : GameTest(configure: options => WithAssets(options, assets) with { Device = new() { Locale = locale } })
    {
        private readonly List<LanguageChangedEventArgs> _announced = [];

        public static ComponentBase Component => Context.Components[nameof(PreferencesComponent)];

        public int Announcements => _announced.Count;

        public IEnumerable<string> Reported => Reports.Select(report => report.Message);

        public IEnumerable<Form> Forms => Context.ScreenManager.Forms;

        /// <summary>Answers the failure, if there was one.</summary>
        public string? Start()
        {
            // Both listeners must be there before InitializeAsync, or an early failure or
            // announcement would be missed.
            var failures = Capture<AppContextInitializedEventArgs>();
            Context.GetEventHolder<LanguageChangedEventArgs>().Event += (_, e) => _announced.Add(e);
            Component.InitializeAsync();
            // A failed load never sets InitAsyncCompleted, so the wait must end on a failure too.
            RunUntil(() => Component.InitAsyncCompleted || failures.Count > 0);
            Component.Initialize();
            // Null means that no failure was captured or that the event carried no error; more
            // than one event throws.
            return failures.SingleOrDefault()?.Error;
        }

        public void Raise<T>(T args)
            where T : QuendoContextEventArgs
        {
            // Run(1) follows the event so that the assertions see what its handling leaves behind.
            Context.Invoke(this, args);
            Run(1);
        }

        // Writes a manifest of its own into the cache folder and points the engine there, leaving
        // the built content untouched. Built files are referred to where they are, not copied.
        private static EngineOptions WithAssets(EngineOptions options, (string Name, string Text)[] assets)
        {
            var folder = Directory.CreateDirectory(Path.Combine(options.CacheFolder, "content")).FullName;
            var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(options.ContentFolder, "manifest.json")))!;
            var entries = manifest["assets"]!.AsArray();
            // Only English comes from the built content, so that each test names the languages that have texts.
            foreach (var other in entries.Where(entry => ((string)entry!["name"]!).StartsWith("strings_")).ToList())
            {
                entries.Remove(other);
            }

            foreach (var entry in entries)
            {
                // Paths are made absolute because the manifest moves to another folder. This must
                // come before the new entries are inserted: their relative names belong to the new
                // folder.
                entry!["file"] = Path.Combine(options.ContentFolder, (string)entry["file"]!);
            }

            foreach (var (name, text) in assets)
            {
                File.WriteAllText(Path.Combine(folder, name), text);
                // Inserted at the front, so that an asset named like a built one, such as
                // "config", comes ahead of it.
                entries.Insert(
                    0,
                    JsonNode.Parse($$"""{"bundle":"config","name":"{{name}}","kind":"text","file":"{{name}}"}""")
                );
            }

            File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest.ToJsonString());
            return options with { ContentFolder = folder };
        }
    }

    [Theory]
    [InlineData("ar", "19:05")]
    [InlineData("en", "19:05")]
    [InlineData("de", "19:05")]
    [InlineData("zh_tw", "19:05")]
    [InlineData("zh_cn", "19:05")]
    public void The_inbox_s_clock_is_the_chat_s(string code, string clock)
    {
        var evening = new DateTime(2026, 3, 7, 19, 5, 0);
        var culture = PreferencesComponent.CultureOf(code);

        // "t" is the culture's own short time pattern, so this fails if it is left at a 12-hour
        // form, while "HH:mm" is fixed by the caller.
        Assert.Equal(clock, evening.ToString("t", culture));
        Assert.Equal(evening.ToString("HH:mm", culture), evening.ToString("t", culture));
    }

    /// <summary>No language reads "下午7:05" in its inbox beside "20:53" in its calendar and chat.</summary>
    [Fact]
    public void Every_language_keeps_one_24_hour_clock() =>
        Assert.All(
            Languages.LanguageAssets,
            language =>
            {
                var culture = PreferencesComponent.CultureOf(language.LangCode);
                var evening = new DateTime(2026, 3, 7, 19, 5, 0);
                // 19:05 on a 12-hour clock would begin with 7, 07 or a day-part word, so the first
                // two characters tell the clocks apart without fixing the separator.
                Assert.StartsWith("19", evening.ToString("t", culture), StringComparison.Ordinal);
                Assert.StartsWith("19", evening.ToString("T", culture), StringComparison.Ordinal);
            }
        );

    /// <summary>A news item's date reads "05.01.2027" in Turkish, as in German and Russian, not "5.01.2027".</summary>
    [Fact]
    public void A_short_date_that_writes_its_month_with_a_leading_zero_writes_its_day_so_too() =>
        Assert.All(
            Languages.LanguageAssets,
            language =>
            {
                // The fifth of January has one digit in both day and month, and 2027 contains
                // neither "01" nor "05". "05.01.2027" passes, and so does "5. 1. 2027.", which
                // pads neither; "5.01.2027" fails.
                var date = new DateTime(2027, 1, 5).ToString("d", PreferencesComponent.CultureOf(language.LangCode));
                Assert.True(
                    !date.Contains("01", StringComparison.Ordinal) || date.Contains("05"),
                    $"{language.LangCode}: {date}"
                );
            }
        );

    [Theory]
    [InlineData("hr", "5. 1. 2027.")]
    [InlineData("de", "05.01.2027")]
    [InlineData("tr", "05.01.2027")]
    public void A_news_item_is_dated_as_the_language_writes_a_date(string code, string written) =>
        Assert.Equal(written, new DateTime(2027, 1, 5).ToString("d", PreferencesComponent.CultureOf(code)));

    /// <summary>
    /// Arabic borrows separators for its Western digits, as in "1,500", but that must not replace
    /// its percent sign.
    /// </summary>
    [Fact]
    public void Arabic_keeps_its_own_signs_beside_the_points_of_its_western_digits() =>
        Assert.Equal(
            CultureInfo.GetCultureInfo("ar-SA").NumberFormat.PercentSymbol,
            PreferencesComponent.CultureOf("ar").NumberFormat.PercentSymbol
        );
}
