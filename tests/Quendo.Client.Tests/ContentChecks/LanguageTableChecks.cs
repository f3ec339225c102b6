using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quendo.Engine.Typography;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>Checks every language's texts against the English ones, and that the fonts of its set can draw them.</summary>
public sealed partial class LanguageTableChecks
{
    private static readonly LanguageTable[] Tables = [.. LanguageTable.All(Sources.Folder("content/strings"))];

    private static readonly LanguageTable English = Tables.Single(table => table.Code == "en");

    [Fact]
    public void Every_language_has_the_keys_placeholders_line_breaks_and_markup_of_the_english() =>
        Sources.AssertNone(Tables.SelectMany(table => table.FaultsAgainst(English)));

    /// <summary>The scoreboard of a match to come shows two letters of the versus word in left-to-right text.</summary>
    [Fact]
    public void The_versus_word_of_every_left_to_right_language_fits_the_scoreboards_two_letters() =>
        Sources.AssertNone(
            Tables
                .Where(table => table.Code is not ("ar" or "he"))
                .Where(table => table.Texts["VS_STR"].Trim().Length > 2)
                .Select(table => $"{table.Code}: \"{table.Texts["VS_STR"]}\" shows as {table.Texts["VS_STR"][..2]}")
        );

    /// <summary>
    /// The live ticker flashes the goal's word alone, between the goal's own lines and what it means for the match, and
    /// the scoreboard shouts it: a bare noun there reads as a line cut short before the scorer, where the own goal and
    /// the red card beside it are cried out.
    /// </summary>
    [Fact]
    public void The_goal_is_cried_out_as_the_own_goal_and_the_red_card_are() =>
        Sources.AssertNone(
            Tables
                .Select(table => (table.Code, Cry: table.Texts["MATCH_REPORT_EXTRA_INFO_GOAL_STR"].TrimEnd()))
                .Where(goal => !goal.Cry.EndsWith('!') && !goal.Cry.EndsWith('！'))
                .Select(goal => $"{goal.Code}: the goal's \"{goal.Cry}\" is no cry")
        );

    /// <summary>A text that holds a form for each kind of count is read with its count, or its marks would show.</summary>
    [Fact]
    public void Every_text_with_forms_of_a_count_is_read_with_its_count()
    {
        var counted = Sources
            .Files("src/Quendo.Client", "*.cs")
            .SelectMany(file => ReadWithCount().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .ToHashSet();

        Sources.AssertNone(
            Tables
                .SelectMany(table => table.Texts.Select(pair => (table.Code, pair.Key, pair.Value)))
                .Where(text => text.Value.Contains(CountForms.Separator, StringComparison.Ordinal))
                .Where(text => !counted.Contains(text.Key))
                .Select(text => $"{text.Code}: {text.Key} has forms of a count, but the code reads it without one")
        );
    }

    /// <summary>
    /// Arabic counts gold as it counts any noun, in bars ("10 سبائك ذهب", "سبيكة ذهب واحدة"), or names the sum as an
    /// amount ("ذهبًا قدره 10"): a bare "10 ذهب" reads as a foreigner writes it. French counts it in bars too
    /// ("5 lingots d’or"), never "5 or", and so does Portuguese ("25 barras de ouro"), never "25 de ouro". A counter's
    /// figure beside the word gold stands apart from it and is no text of the tables.
    /// </summary>
    [Theory]
    [InlineData("ar", @"\}\s*ذهب(?![\u0600-\u06FF])")]
    [InlineData("fr", @"\}\s*or\b")]
    [InlineData("pt", @"\}\s*de ouro\b")]
    public void No_text_counts_gold_as_a_bare_figure(string code, string bareGold) =>
        Sources.AssertNone(
            Tables
                .Single(table => table.Code == code)
                .Texts.Where(pair => Regex.IsMatch(pair.Value, bareGold))
                .Select(pair => $"{code}: {pair.Key} counts gold bare: \"{pair.Value}\"")
        );

    /// <summary>
    /// Serbian counts gold as "1 злато", "21 злато" and "5 злата", Bosnian and Croatian as "1 zlato", "21 zlato" and
    /// "5 zlata", so a text read with the gold it asks for holds the form for one; the token trades are read with their
    /// tokens, and say gold for every count.
    /// </summary>
    [Theory]
    [InlineData("sr", "злата")]
    [InlineData("bs", "zlata")]
    [InlineData("hr", "zlata")]
    public void A_language_says_one_gold_in_its_own_form_where_a_text_is_read_with_the_gold(
        string code,
        string goldForMany
    )
    {
        string[] countedByTokens =
        [
            "BUY_TOKENS_CONFIRM_STR",
            "BUY_BASIC_TOKENS_CONFIRM_STR",
            "BUY_ADVANCED_TOKENS_CONFIRM_STR",
        ];
        var counted = Sources
            .Files("src/Quendo.Client", "*.cs")
            .SelectMany(file => ReadWithCount().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Except(countedByTokens)
            .ToHashSet();

        Sources.AssertNone(
            Tables
                .Single(table => table.Code == code)
                .Texts.Where(pair => counted.Contains(pair.Key))
                .SelectMany(pair =>
                    new[] { 1, 21 }
                        .Where(count =>
                            Regex.IsMatch(CountForms.Pick(pair.Value, code, count), $@"\}}\s*{goldForMany}\b")
                        )
                        .Select(count => $"{code}: {pair.Key} reads \"{count} {goldForMany}\": \"{pair.Value}\"")
                )
        );
    }

    [GeneratedRegex(@"\.ForCount\(\s*""([A-Z0-9_]+)""")]
    private static partial Regex ReadWithCount();

    /// <summary>A few texts in each script that the game writes, so that the fonts are proven before the tables come.</summary>
    private static readonly LanguageTable[] Scripts =
    [
        .. LanguageTable.All(Sources.Folder("tests/Quendo.Client.Tests/ContentChecks/Scripts")),
    ];

    [Fact]
    public void Every_text_of_every_language_and_script_has_its_glyphs_in_the_fonts_of_its_language()
    {
        var language = FontAsset.Language;
        try
        {
            Sources.AssertNone(Tables.Concat(Scripts).SelectMany(MissingGlyphs));
        }
        finally
        {
            FontAsset.Language = language;
        }
    }

    [Fact]
    public void The_scripts_cover_every_font_set_and_the_three_forms_of_han()
    {
        var codes = Scripts.Select(table => table.Code).ToHashSet();

        Assert.Superset(new HashSet<string> { "he", "ar", "ja", "zh_cn", "zh_tw", "ru", "sr", "tr" }, codes);
        Assert.Superset(
            Languages.LanguageAssets.Select(language => FontSet.For(language.LangCode)).ToHashSet(),
            codes.Select(FontSet.For).ToHashSet()
        );
    }

    private static IEnumerable<string> MissingGlyphs(LanguageTable table)
    {
        FontAsset.Language = table.Code.Replace('_', '-');
        var set = FontSet.For(table.Code);
        foreach (var asset in new[] { set.Header, set.Body, set.Scoreboard, set.Number, set.ASCIISigns }.Distinct())
        {
            var font = FontAsset.Parse(
                asset.Name,
                File.ReadAllText(Sources.Folder($"content/bundles/config/fonts/{asset.Name}.font.json"))
            );
            foreach (var (key, text) in table.Texts)
            {
                foreach (var bold in new[] { false, true })
                {
                    foreach (var missing in font.MissingCharacters(text, bold))
                    {
                        yield return $"{table.Code}: {key} has U+{missing.Value:X4} that {asset.Name} cannot draw";
                    }
                }
            }
        }
    }

    /// <summary>
    /// A percent that a table writes and one that the code writes read alike: "42%", "42 %" in French, "%42" in Turkish.
    /// The server's tables count too, with "%s" for the value and "%%" for the sign.
    /// </summary>
    [Fact]
    public void Every_language_writes_its_percents_as_the_code_does_in_the_client_and_the_server()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            Sources.AssertNone(Tables.Concat(ServerTables()).SelectMany(PercentsUnlikeTheCode));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static IEnumerable<string> PercentsUnlikeTheCode(LanguageTable table)
    {
        CultureInfo.CurrentCulture = PreferencesComponent.CultureOf(table.Code);
        var shape = CommonUtils.FormatPercent("{n}");
        foreach (var (key, text) in table.Texts)
        {
            var plain = text.Replace("%%", "%").Replace("%s", "{n}");
            foreach (var percent in Percent().Matches(plain).Select(match => match.Value))
            {
                var written = Number().Replace(percent, "{n}");
                if (written != shape)
                {
                    yield return $"{table.Code}: {key} writes {percent} where the code writes {shape}";
                }
            }
        }
    }

    /// <summary>
    /// French sets a no-break space before « ? ! : ; » and the closing guillemet, and after the opening one, so that the
    /// sign never starts a line alone; a plain space there breaks ("amis" / "?"), and none at all reads as English. A
    /// colon between two figures is a time or a score, not a sign of the sentence.
    /// </summary>
    [Fact]
    public void French_keeps_a_no_break_space_at_its_high_punctuation_in_the_client_and_the_server() =>
        Sources.AssertNone(
            Tables
                .Concat(ServerTables())
                .Where(table => table.Code == "fr")
                .SelectMany(table => table.Texts)
                .Where(pair => FrenchPunctuationWithoutItsSpace().IsMatch(Sentence().Replace(pair.Value, "0")))
                .Select(pair => $"fr: {pair.Key} sets its punctuation without a no-break space: \"{pair.Value}\"")
        );

    // A placeholder, a tag or a link, which holds no punctuation of the sentence.
    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>|https?://\S+")]
    private static partial Regex Sentence();

    [GeneratedRegex(@"[^\u00A0\u202F?!][?!;»]|[^\u00A0\u202F\d]:|\d:(?!\d)|«[^\u00A0\u202F]")]
    private static partial Regex FrenchPunctuationWithoutItsSpace();

    /// <summary>The server's texts of each language, under their English.</summary>
    private static IEnumerable<LanguageTable> ServerTables() =>
        Sources
            .Files("src/Quendo.LocalServer", "*.json")
            .Where(file => !file.Contains("/bin/") && !file.Contains("/obj/"))
            .Select(file => (Code: ServerTableLanguage().Match(Path.GetFileName(file)), File: file))
            .Where(each => each.Code.Success)
            .GroupBy(each => each.Code.Groups[1].Value)
            .Select(language => new LanguageTable(
                language.Key,
                language
                    .SelectMany(each =>
                        JsonSerializer
                            .Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(each.File))!
                            .Where(pair => pair.Value.ValueKind == JsonValueKind.String)
                            .Select(pair => ($"{Path.GetFileName(each.File)} \"{pair.Key}\"", pair.Value.GetString()!))
                    )
                    .ToDictionary()
            ));

    // A percent sign beside a number or a value to come, with the space between them if any.
    [GeneratedRegex(@"(?:\{[^{}]+\}|\d+(?:[.,]\d+)?)[ \u00A0\u202F]?%|%[ \u00A0\u202F]?(?:\{[^{}]+\}|\d)")]
    private static partial Regex Percent();

    [GeneratedRegex(@"\{[^{}]+\}|\d+(?:[.,]\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"^[\w-]+\.([a-z]{2}(?:_[a-z]{2})?)\.json$")]
    private static partial Regex ServerTableLanguage();

    [Fact]
    public void The_check_finds_each_kind_of_fault_and_passes_a_faithful_table()
    {
        var fixtures = Sources.Folder("tests/Quendo.Client.Tests/ContentChecks/Tables");
        var original = LanguageTable.Read(Path.Combine(fixtures, "en"));

        Assert.Empty(LanguageTable.Read(Path.Combine(fixtures, "de")).FaultsAgainst(original));
        Assert.Empty(LanguageTable.Read(Path.Combine(fixtures, "ar")).FaultsAgainst(original));
        Assert.Equal(
            [
                "broken: GONE_STR is missing",
                "broken: BREAKS_STR has another number of line breaks",
                "broken: DAYS_STR has 3 forms of a count where the language has 2",
                "broken: EXTRA_STR is not in English",
                "broken: LEFT_STR has forms of [{0} {1}] for [{0}]",
                "broken: MARKUP_STR leaves </b> unbalanced",
                "broken: MONEY_STR writes a $ that the English does not",
                "broken: NAMED_STR has [{clb_name}] for [{ty_name}]",
                "broken: NUMBERED_STR has [{0:N0} {0}] for [{0} {1:N0}]",
                "broken: OPEN_STR leaves <color> unbalanced",
            ],
            LanguageTable.Read(Path.Combine(fixtures, "broken")).FaultsAgainst(original)
        );
    }
}
