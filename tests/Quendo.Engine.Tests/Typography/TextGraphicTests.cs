/*
 * Checks how a text graphic breaks, measures, fits, orders and shapes its text in many languages
 * and scripts. Most line tests measure a chosen beginning of the text with WidthOf, lay the whole
 * text out at about that width, and compare the resulting lines with an expected string that has
 * "|" between lines. Others look at the rendered ink, the glyph ids or the chosen font face. Line
 * breaking and the forms of Han characters depend on the static FontAsset.Language, so a test that
 * sets it puts the old value back in a finally block.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Quendo.Engine.Typography;

namespace Quendo.Engine.Tests.Typography;

public sealed partial class TextGraphicTests : TypographyTest
{
    /// <summary>
    /// A break at the very end of a text opens an empty last line, and "\r\n" counts as one break
    /// whose "\r" shows as a zero-width space. A hyphen stays on the upper line, and a word wider
    /// than the box is split between characters. The full stop 。 may not start a line, so の goes
    /// down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 80, "one two|three|four")]
    [InlineData("one\n\ntwo\r\n", 400, "one||two\u200B|")]
    [InlineData("half-time", 60, "half-|time")]
    [InlineData("000000000", 52, "0000|0000|0")]
    [InlineData("日本語の。文", 81, "日本語|の。文")]
    public void Lines_break_where_a_reader_expects(string content, float width, string expected) =>
        Assert.Equal(expected.Split('|'), LinesOf(AddText(content, width)));

    /// <summary>Each case is cut where the plain rule would start a line with what the language forbids there.</summary>
    [Theory]
    [InlineData("エキシビション報酬", "ョ")]
    [InlineData("ボーナスのチャンス", "ャ")]
    [InlineData("今すぐ待って", "っ")]
    [InlineData("今日のボーナス", "ー")]
    [InlineData("街の人々", "々")]
    [InlineData("報酬（金貨）を得る", "）")]
    [InlineData("我們的幫會。今天", "。")]
    [InlineData("點擊「確定」按鈕", "」")]
    [InlineData("選手「山田」が来た", "「")]
    public void Japanese_and_chinese_lines_follow_their_line_breaking_rules(string content, string split)
    {
        // For "）" at index 5 the width is that of "報酬（金貨", which would push the closing bracket to
        // the start of the next line. For the opening "「" at index 2 one character more is
        // measured, "選手「", which would leave the bracket hanging at the end of the line.
        var at = content.LastIndexOf(split, StringComparison.Ordinal);
        var opening = "「（『【".Contains(split);

        // A width that would cut just before the character, or just after an opening bracket.
        var lines = LinesOf(AddText(content, WidthOf(content[..(opening ? at + 1 : at)]), family: "Noto Sans CJK JP"));

        // Without a break the checks below would prove nothing, so a text that stays on one line
        // fails here.
        Assert.True(lines.Length > 1, string.Join("|", lines));
        // A break may neither drop nor add a character.
        Assert.Equal(content, string.Concat(lines));
        foreach (var line in lines)
        {
            Assert.False(
                "ョャょっー々）。」".Contains(line[0]),
                $"{string.Join("|", lines)} starts a line with {line[0]}"
            );
            Assert.False("「（『【".Contains(line[^1]), $"{string.Join("|", lines)} ends a line with {line[^1]}");
        }
    }

    /// <summary>Each case would be cut inside a katakana word by a rule that breaks between any two characters.</summary>
    [Theory]
    [InlineData("ハッピーアワーのエキシビション報酬", "ション")]
    [InlineData("今日のエキシビション", "ション")]
    [InlineData("スカウト・チケット", "ケット")]
    public void A_katakana_word_is_never_cut(string content, string cut)
    {
        // In "今日のエキシビション" the cut "ション" begins at index 7, so the line is as wide as "今日のエキシビ" and
        // a break at its edge would fall inside the word.
        var lines = LinesOf(
            AddText(
                content,
                WidthOf(content[..content.IndexOf(cut, StringComparison.Ordinal)]),
                family: "Noto Sans CJK JP"
            )
        );

        Assert.True(lines.Length > 1, string.Join("|", lines));
        Assert.Equal(content, string.Concat(lines));
        // Each line is paired with the one after it. A word is cut where katakana stands on both
        // sides of the break.
        foreach (var (line, next) in lines.Zip(lines.Skip(1)))
        {
            Assert.False(IsKatakana(line[^1]) && IsKatakana(next[0]), $"{string.Join("|", lines)} cuts a word");
        }

        // The range takes in the long vowel mark ー, which belongs to its word. The middle dot lies
        // in the range too but is left out, since a line may break beside it, as in "スカウト・チケット".
        static bool IsKatakana(char character) => character is >= '\u30A1' and <= '\u30FF' and not '・';
    }

    /// <summary>
    /// Each Japanese or Chinese text, its phrases or words parted by "/" for a zero-width space, is given the width of
    /// its first characters, where a rule that breaks between any two of them would cut a phrase or a word; a
    /// paragraph's last phrase, if short beside the line above, takes the phrase before it down where the two fit, so
    /// that no character is left alone on the last line.
    /// </summary>
    [Theory]
    [InlineData("zh_cn", "我们的/帮会/今天/赢了/比赛。", "我们的帮会今天赢", "我们的帮会今天|赢了比赛。")]
    [InlineData("zh_cn", "座位/越多，/门票/收入/越多。", "座位越多，门票收", "座位越多，门票|收入越多。")]
    [InlineData("zh_cn", "尽量/别/离开/这座城。", "尽量别离开这座", "尽量别离开|这座城。")]
    [InlineData("zh_cn", "今天的/训练点数/用完了", "今天的训练点", "今天的|训练点数|用完了")]
    [InlineData("zh_tw", "我們的/幫會/今天/贏了。", "我們的幫會今天贏了", "我們的幫會今天|贏了。")]
    [InlineData("zh_tw", "聯賽/辦公室", "聯賽辦", "聯賽|辦公室")]
    [InlineData("ja", "広告は/表示されません", "広告は表示され", "広告は|表示されません")]
    [InlineData("ja", "最後の/試合を/閉じて", "最後の試合を閉", "最後の試合を|閉じて")]
    [InlineData("ja", "チームに/より/増える。", "チームにより増え", "チームにより|増える。")]
    [InlineData("ja", "クラブを/自分で/設立しよう", "クラブを自", "クラブを|自分で|設立しよう")]
    [InlineData("ja", "選手が/檻の/中です。", "選手が檻の中で", "選手が檻の|中です。")]
    [InlineData("ja", "賞品を/受け取る。次の/試合へ", "賞品を受け取る。次", "賞品を受け取る。|次の試合へ")]
    [InlineData("ja", "毎日/貯まります。", "毎日貯まりま", "毎日|貯まります。")]
    [InlineData("ja", "今は/できません。", "今はできませ", "今は|できません。")]
    [InlineData("ja", "ここは「/競技場」だ", "ここは「競技", "ここは|「競技場」だ")]
    [InlineData("ja", "発生せず、増える", "発生せず、増", "発生せず、|増える")]
    [InlineData("ja", "表示されませんでした", "表示されま", "表示されま|せんでした")]
    [InlineData("ja", "できません。", "できませ", "できま|せん。")]
    [InlineData(
        "ja",
        "財務オフィスで/合計5,000の/資金を/回収",
        "財務オフィスで合計5,000の資金を",
        "財務オフィスで合計5,000の|資金を回収"
    )]
    [InlineData(
        "ja",
        "気前の/いい寄付者は/早く/出られる/ものだ。",
        "気前のいい寄付者は早く出られる",
        "気前のいい寄付者は早く|出られるものだ。"
    )]
    [InlineData("ja", "あ/ワールドクラスの選手を/見る", "あワールドクラスの選手を", "あワールドクラスの選手を|見る")]
    [InlineData("ja", "長い/説明の/文です。\nはい", "長い説明の文です。", "長い説明の文です。|はい")]
    public void Japanese_lines_break_between_phrases_and_chinese_ones_between_words(
        string language,
        string content,
        string fitting,
        string expected
    )
    {
        var previous = FontAsset.Language;
        try
        {
            FontAsset.Language = language;
            // The width is measured from the text without its break marks. In "今天的/训练点数/用完了" the
            // words have 3, 4 and 3 characters and the line holds 6, so no two neighbours fit
            // together and each takes a line. "できません。" has no mark and is wider than its line of
            // four characters, so it is cut inside, but one character early, which leaves three
            // for the last line instead of two.
            var text = AddText(content.Replace('/', '\u200B'), WidthOf(fitting), family: "Noto Sans CJK JP");

            // The marks remain in the laid-out lines and are removed here, so that the expected
            // lines can be written plainly.
            Assert.Equal(expected.Split('|'), LinesOf(text).Select(line => line.Replace("\u200B", "")));
        }
        finally
        {
            FontAsset.Language = previous;
        }
    }

    /// <summary>
    /// Each text is given the width of its first words up to a one-letter word, so that the line ends after that word
    /// unless the language sends it down with the word after it.
    /// </summary>
    [Theory]
    [InlineData("pl", "Mieszkam dziś w domu przy rynku", "Mieszkam dziś w", true)]
    [InlineData("pl", "Kupiłeś świeży chleb i masło", "Kupiłeś świeży chleb i", true)]
    [InlineData("pl", "Idź do sklepu a potem z nami", "Idź do sklepu a", true)]
    [InlineData("pl", "Wygrana W Lidze Mistrzów", "Wygrana W", true)]
    [InlineData("pl", "Spotkanie zaczyna się (w sobotę) wieczorem", "Spotkanie zaczyna się (w", true)]
    [InlineData("pl", "Tytuł płyty „o miłości” był hitem", "Tytuł płyty „o", true)]
    [InlineData("pl", "Kibice PSG-u kupili bilety", "Kibice PSG-u", false)]
    [InlineData("hr", "Trener je danas u uredu", "Trener je danas u", true)]
    [InlineData("hr", "Igrač dolazi s loptom", "Igrač dolazi s", true)]
    [InlineData("sr", "Играч је сада у клубу", "Играч је сада у", true)]
    [InlineData("sr-Latn", "Igrač je sada u klubu", "Igrač je sada u", true)]
    [InlineData("bs", "Idi odmah k njemu", "Idi odmah k", true)]
    [InlineData("en", "He is now a player", "He is now a", false)]
    [InlineData("sv", "Han spelar i klubben", "Han spelar i", false)]
    public void A_one_letter_word_ends_a_line_only_where_the_language_allows(
        string language,
        string content,
        string fitting,
        bool keptWithNext
    )
    {
        // Where the short word is kept with the next, the first line ends before the last space of
        // the measured part: "Mieszkam dziś w" gives "Mieszkam dziś". An opening bracket or
        // quotation mark goes down with its word, so "(w" leaves "Spotkanie zaczyna się".
        var lines = AssertFirstLine(
            language,
            content,
            fitting,
            keptWithNext ? fitting[..fitting.LastIndexOf(' ')] : fitting
        );
        // The last line is left out, because no word follows there to keep a short one with.
        foreach (var line in keptWithNext ? lines[..^1] : [])
        {
            // With its opening mark removed, "(w" has a length of 1 and is recognised as a
            // one-letter word.
            var last = line.Split(' ')[^1].TrimStart('(', '„');
            Assert.False(last.Length == 1, $"{string.Join("|", lines)} ends a line with {last}");
        }
    }

    /// <summary>
    /// Each Hebrew or Arabic text is given the width of its words up to <paramref name="fitting"/>: a number keeps its
    /// prefix ("ל-11") and the word it counts on one line, and no short word is left alone on the last line where the
    /// word before it fits there too, nor does that word go down without the number that counts it. Other languages end
    /// the paragraph where the words run out.
    /// </summary>
    [Theory]
    [InlineData(
        "he",
        "אימון ל-11 מחליפים, כ-12% ניסיון לכל אחד",
        "אימון ל-11 מחליפ",
        "אימון|ל-11 מחליפים,|כ-12% ניסיון|לכל אחד"
    )]
    [InlineData("he", "במחנה אימון: כ-12% ניסיון לכל אחד", "כ-12% ניסיון לכל", "במחנה אימון:|כ-12% ניסיון|לכל אחד")]
    [InlineData(
        "he",
        "תכניס את הבנאים לעבודה לפני שמישהו יראה אותו.",
        "תכניס את הבנאים לעבודה לפני שמישהו יראה",
        "תכניס את הבנאים לעבודה לפני שמישהו|יראה אותו."
    )]
    [InlineData(
        "ar",
        "احصل على مكافأة لكل فوز في الدوري اليوم",
        "احصل على مكافأة لكل فوز في الدوري",
        "احصل على مكافأة لكل فوز في|الدوري اليوم"
    )]
    [InlineData(
        "ar",
        "أتنهي صنع هذا الغرض الآن مقابل 5 سبائك ذهب؟",
        "أتنهي صنع هذا الغرض الآن مقابل 5 سبائك",
        "أتنهي صنع هذا الغرض الآن مقابل|5 سبائك ذهب؟"
    )]
    [InlineData(
        "en",
        "Send the reserves away to come back better",
        "Send the reserves away to come back",
        "Send the reserves away to come back|better"
    )]
    public void A_right_to_left_paragraph_keeps_its_numbers_with_their_words_and_ends_on_no_lone_short_word(
        string language,
        string content,
        string fitting,
        string expected
    )
    {
        var previous = FontAsset.Language;
        try
        {
            FontAsset.Language = language;
            // The same family must serve the measuring and the layout, or the width would not
            // match the text.
            var family =
                language == "en" ? "Manrope"
                : language == "he" ? "Noto Sans Hebrew"
                : "Noto Sans Arabic";
            // In the Arabic case with the number 5, all but the last word would fit. The word
            // before it comes down to keep it company and brings its number along, so the last
            // line holds three words. The English text has no such rule and leaves "better" alone.
            var text = AddText(content, WidthOf(fitting, family) + 2, height: 200, family: family);

            Assert.Equal(expected.Split('|'), LogicalLinesOf(text));
        }
        finally
        {
            FontAsset.Language = previous;
        }
    }

    /// <summary>Each line's stretch of the text as it is written, whichever way it is drawn.</summary>
    private static string[] LogicalLinesOf(TextGraphic text) =>
        [
            .. text.Layout!.Lines.Select(line =>
            {
                // The clusters of a right-to-left line need not stand in written order, so the
                // lowest start and the highest end mark the stretch, not the first and last
                // cluster. Min and Max throw on an empty sequence, so a text with an empty line
                // cannot be passed here.
                var start = line.Clusters.Min(placed => placed.Cluster.TextIndex);
                return text.Text![start..line.Clusters.Max(placed => placed.TextEnd)].Trim();
            }),
        ];

    /// <summary>
    /// Each text is given the width of its words up to a hyphen, so that the line ends after the hyphen unless a lone
    /// letter stands before it, as in "e-mail", a number whose ending it joins, as in "2-е", or French or Portuguese
    /// joins a verb and its pronoun there: those go down whole.
    /// </summary>
    [Theory]
    [InlineData("fr", "Regardez-le ou fermez-le pour passer", "Regardez-le ou fermez-", "Regardez-le ou")]
    [InlineData("fr", "Vous avez fini ? Dites-moi tout", "Vous avez fini ? Dites-", "Vous avez fini ?")]
    [InlineData("fr", "Et maintenant a-t-il gagné", "Et maintenant a-t-", "Et maintenant")]
    [InlineData("fr", "Allez au rendez-vous du soir", "Allez au rendez-", "Allez au")]
    [InlineData("fr", "Un grand passe-partout doré", "Un grand passe-", "Un grand passe-")]
    [InlineData("fr", "Votre arrière-garde tient bon", "Votre arrière-", "Votre arrière-")]
    [InlineData("en", "Open it or close-le now", "Open it or close-", "Open it or close-")]
    [InlineData(
        "pt",
        "Leve um ao estádio e arraste-o até um deles",
        "Leve um ao estádio e arraste-",
        "Leve um ao estádio e"
    )]
    [InlineData("pt", "Ele está fora agora. Cure-os depois", "Ele está fora agora. Cure-", "Ele está fora agora.")]
    [InlineData("pt", "Guarde tudo no guarda-roupa novo", "Guarde tudo no guarda-", "Guarde tudo no guarda-")]
    [InlineData("fr", "Votre adresse e-mail est confirmée", "Votre adresse e-", "Votre adresse")]
    [InlineData("en", "Sign up with your e-mail address", "Sign up with your e-", "Sign up with your")]
    [InlineData("ru", "Твой клуб занял 2-е место!", "Твой клуб занял 2-", "Твой клуб занял")]
    [InlineData("ru", "Ты на 10-м месте в лиге", "Ты на 10-", "Ты на")]
    public void A_hyphen_ends_a_line_unless_a_lone_letter_a_number_or_a_french_or_portuguese_verb_stands_before_it(
        string language,
        string content,
        string fitting,
        string firstLine
    ) => AssertFirstLine(language, content, fitting, firstLine);

    /// <summary>
    /// Each text is given the width of the part before the bar, so that a soft hyphen breaks the word where the word
    /// does not fit whole, with a hyphen drawn at the line's end, and draws nothing where it does.
    /// </summary>
    [Theory]
    [InlineData("Nachrichten~agentur", "Nachrichten~agentur", "Nachrichtenagentur")]
    [InlineData("Nachrichten~agentur", "Nachrichten-", "Nachrichten-|agentur")]
    [InlineData("Spieler~entwicklungs~zentrum", "entwicklungs-", "Spieler-|entwicklungs-|zentrum")]
    [InlineData("Spieler~entwicklungs~zentrum", "Spielerentwicklungs-", "Spielerentwicklungs-|zentrum")]
    [InlineData("Zur Nachrichten~agentur", "Nachrichten-", "Zur|Nachrichten-|agentur")]
    [InlineData("Zur Nachrichten~agentur", "Nachrichtenagentur", "Zur|Nachrichtenagentur")]
    [InlineData("~Nachrichten", "Nachrichten", "Nachrichten")]
    public void A_soft_hyphen_breaks_a_word_that_does_not_fit(string content, string fitting, string expected)
    {
        // The "~" in the cases stands for a soft hyphen, in the content and in the measured part
        // alike. A part that ends in "-" leaves room for the hyphen drawn at the break; for
        // "Spielerentwicklungs-" that lets the first soft hyphen go unused and breaks the word at
        // the second.
        var text = AddText(content.Replace('~', '\u00AD'), WidthOf(fitting.Replace('~', '\u00AD'), "Manrope"));

        // A line keeps its invisible soft hyphens, which are removed here, while the hyphen drawn
        // at a break shows as an ordinary "-".
        Assert.Equal(expected.Split('|'), LinesOf(text).Select(line => line.Replace("\u00AD", "")));
        // On one line a text is exactly as wide with its soft hyphens as without them, so an
        // unused one takes no room.
        Assert.Equal(WidthOf(content.Replace("~", ""), "Manrope"), WidthOf(content.Replace('~', '\u00AD'), "Manrope"));
    }

    [Fact]
    public void A_soft_hyphen_breaks_no_line_that_its_hyphen_would_overflow()
    {
        // One unit too narrow for "Polizei-", so a break at the soft hyphen would push the drawn
        // hyphen over the edge.
        var width = WidthOf("Polizei-", "Manrope") - 1;
        var text = AddText("Polizei\u00ADwache", width);

        Assert.NotEqual("Polizei-", LinesOf(text)[0].Replace("\u00AD", ""));
        // Wherever the word is broken instead, the clusters of each line must add up to no more
        // than the width.
        Assert.All(text.Layout!.Lines, line => Assert.InRange(line.Clusters.Sum(placed => placed.Width), 0, width));
    }

    [Fact]
    public void Best_fit_breaks_a_long_compound_at_its_soft_hyphen_rather_than_shrink_it()
    {
        // The box is too narrow for the whole word at size 20 but high enough for two lines, so
        // the break allows the largest type.
        var text = AddText("Syndikats\u00ADzentrale", width: 110, height: 60);
        (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 7, 20);

        Assert.Equal(["Syndikats-", "zentrale"], LinesOf(text).Select(line => line.Replace("\u00AD", "")));
        Assert.Equal(20, text.RenderedFontSize);
        // At least 80 units of ink show that the type is really drawn large and not just reported
        // so.
        Assert.InRange(Ink().Width, 80, 110);
        // In a box of half the height the word stays whole and the type shrinks below 20 instead.
        // This also shows that a change of size alone makes the text fit itself anew.
        text.Transform.Size = new Vector2(110, 30);
        Assert.Equal(["Syndikatszentrale"], LinesOf(text).Select(line => line.Replace("\u00AD", "")));
        Assert.InRange(text.RenderedFontSize, 10, 19);
    }

    /// <summary>A text that shrinks to fit breaks a word at its soft hyphen only for type a good deal larger.</summary>
    [Theory]
    [InlineData(100, 70, "+0%|Zuschauer-|einnahmen")]
    [InlineData(120, 30, "+0%|Zuschauereinnahmen")]
    [InlineData(180, 50, "+0%|Zuschauereinnahmen")]
    public void Best_fit_breaks_a_word_only_where_that_gains_larger_type(float width, float height, string expected)
    {
        // The space after "+0%" offers an ordinary break in all three boxes. Only the narrow, high
        // one of 100 by 70 also breaks the long word; in the two others it stays whole on the
        // second line.
        var text = AddText("+0% Zuschauer\u00ADeinnahmen", width, height);
        (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 7, 20);

        Assert.Equal(expected.Split('|'), LinesOf(text).Select(line => line.Replace("\u00AD", "")));
    }

    /// <summary>
    /// Each text is given the width of its words up to a number, so that the number goes down with the word that it
    /// counts; a pair that is wider than the line by itself is parted all the same.
    /// </summary>
    [Theory]
    [InlineData(
        "pl",
        "Zatrudnić księgowego na dzień za 40 złota?",
        "Zatrudnić księgowego na dzień za 40",
        "Zatrudnić księgowego na dzień za"
    )]
    [InlineData(
        "en",
        "Hire an accountant for 1,500 gold a day",
        "Hire an accountant for 1,500",
        "Hire an accountant for"
    )]
    [InlineData("de", "Gewinne 3 Spiele", "Gewinne 3", "Gewinne")]
    [InlineData("en", "Reward: 1.5K money", "Reward: 1.5K", "Reward:")]
    [InlineData("en", "12 matches", "12", "12")]
    public void A_number_goes_down_with_the_word_that_it_counts(
        string language,
        string content,
        string fitting,
        string firstLine
    ) => AssertFirstLine(language, content, fitting, firstLine);

    /// <summary>
    /// Lays the text out in the language, as wide as <paramref name="fitting"/>, and checks that its first line is
    /// <paramref name="firstLine"/> and that no letter is lost between the lines.
    /// </summary>
    private string[] AssertFirstLine(string language, string content, string fitting, string firstLine)
    {
        // The language is static and outlives the test, so the old value is kept and put back even
        // when an assertion throws.
        var previous = FontAsset.Language;
        try
        {
            FontAsset.Language = language;
            // The language is set before anything is measured or laid out. The 2 extra units keep
            // a small difference between measure and layout from pushing the last fitting word
            // down.
            var lines = LinesOf(AddText(content, WidthOf(fitting, "Manrope") + 2)).ToArray();

            // The line may still carry the space at which it was broken.
            Assert.Equal(firstLine, lines[0].TrimEnd());
            // Spaces are left out of the comparison because they may fall away at a break; any
            // other lost, added or moved character fails.
            Assert.Equal(content.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            return lines;
        }
        finally
        {
            FontAsset.Language = previous;
        }
    }

    /// <summary>
    /// Measures by adding a real text to a box of 10,000 units, wide enough to keep these texts on
    /// one line, and reading its preferred width. The text is destroyed at once so that it leaves
    /// nothing on the canvas of the test. The default family suits the Japanese and Chinese tests;
    /// others must name the one they lay out with.
    /// </summary>
    private float WidthOf(string content, string family = "Noto Sans CJK JP")
    {
        var text = AddText(content, width: 10_000, family: family);
        var width = text.PreferredWidth;
        text.SceneObject.DestroyImmediately();
        return width;
    }

    [Fact]
    public void A_hidden_text_measures_at_once_and_fits_its_own_measure()
    {
        var text = AddText("The quick brown fox", width: 110);
        text.SceneObject.SetActive(false);
        // Set after the object is hidden and with no step before the measuring, so the height
        // below must come from a layout made on demand.
        text.CharacterSpacing = 5;

        Assert.Equal(48, text.PreferredHeight, 0.01);
        text.Transform.Size = text.Measure();
        Assert.Equal(1, text.LineCount);
        // A size just one unit smaller than the measured one already wraps the text, so Measure
        // adds no slack.
        text.Transform.Size -= Vector2.One;
        Assert.Equal(2, text.LineCount);
        // A null text has no size and must not fail.
        text.Text = null;
        Assert.Equal(Vector2.Zero, text.Measure());
    }

    [Fact]
    public void Best_fit_shrinks_a_long_word_rather_than_split_it_and_grows_back()
    {
        // The box is high enough for several lines, so nothing but the rule against splitting a
        // word keeps this one whole.
        var text = AddText("Championship", width: 100, height: 200);
        (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 7, 30);

        Assert.Equal(["Championship"], LinesOf(text));
        // Ink of at least 94 in a width of 100 shows that the type shrinks no further than it
        // must.
        Assert.InRange(Ink().Width, 94, 100);
        // The size is sought afresh for the new text, up to the maximum of 30, and not from the
        // size that the long word needed.
        text.Text = "Cup";
        Assert.Equal(30, text.RenderedFontSize);
    }

    [Theory]
    [InlineData(TextOverflow.Ellipsis, true, "000 00…")]
    [InlineData(TextOverflow.Ellipsis, false, "000 00…")]
    [InlineData(TextOverflow.Truncate, true, "000")]
    [InlineData(TextOverflow.Truncate, false, "000 000")]
    public void A_cut_text_keeps_its_first_line_in_a_box_that_is_too_low(
        TextOverflow overflow,
        bool wrap,
        string expected
    )
    {
        // A height of 10 is too low even for one line, yet the first line stays. With an ellipsis,
        // the second word is cut by characters whether or not the text wraps. Truncating keeps
        // "000" when wrapping, as the line ends at the space, and "000 000" otherwise, as many
        // characters as the width holds.
        var text = AddText("000 000000000", width: 82, height: 10);
        (text.Overflow, text.WordWrap) = (overflow, wrap);

        Assert.Equal([expected], LinesOf(text));
        Assert.True(text.IsCut);
        // Ink beyond 130 shows that the line is drawn and not just laid out, and none may pass
        // 182.
        Assert.InRange(Ink().XMax, 130, 182);
    }

    [Theory]
    [InlineData("League Spartan")]
    [InlineData("Manrope")]
    [InlineData("A family that is not installed")]
    public void Capitals_are_centred_and_of_one_height_in_every_family(string family)
    {
        var text = AddText("HEH", family: family);
        (text.Alignment, text.FontSize) = (TextAlignment.Center, 60);

        var ink = Ink();

        // At a size of 60 the capitals must be 41 to 44 high, about 0.7 of the size, and centred
        // on (300, 150), even for a family that is not installed and has to be replaced by
        // another.
        Assert.InRange(Vector2.Distance(new Vector2(300, 150), ink.Center), 0, 1.5);
        Assert.InRange(ink.Height, 41, 44);
    }

    [Fact]
    public void An_empty_text_is_not_cut_in_a_box_of_negative_width()
    {
        // Not even the ellipsis fits in a negative width, but a text without characters has
        // nothing to cut.
        var text = AddText("", width: -5);
        text.Overflow = TextOverflow.Ellipsis;

        Assert.False(text.IsCut);
    }

    [Fact]
    public void Every_script_of_the_game_finds_glyphs()
    {
        var clusters = AddText("Şż Српски 中文 日本語 עברית عربي €", family: "League Spartan").Layout!.Text.Clusters;

        // Glyph 0 is by convention a font's sign for a missing character, so another id means that
        // the family or one of its fallbacks has the character.
        Assert.All(clusters.SelectMany(cluster => cluster.Glyphs), glyph => Assert.NotEqual(0, glyph.Id));
    }

    /// <summary>The body font is semibold, and the fallbacks have only a regular and a bold face.</summary>
    [Theory]
    [InlineData("日", "Noto Sans CJK JP")]
    [InlineData("ש", "Noto Sans Hebrew")]
    [InlineData("ع", "Noto Sans Arabic")]
    public void A_borrowed_character_is_no_bolder_than_the_letters_beside_it(string character, string family)
    {
        var language = FontAsset.Language;
        try
        {
            // The fallback for a Han character depends on the language, and the first case expects
            // the Japanese family.
            FontAsset.Language = "ja";
            var font = new FontAsset
            {
                Family = "Manrope",
                Weight = 600,
                BoldWeight = 800,
            };
            var rune = character.EnumerateRunes().Single();
            // The weight of 600 lies nearer to this bold face of 700 than to a regular one, so
            // picking the nearest weight would choose it for plain text too. It may serve only
            // text that is itself bold.
            var bold = FontFace.Find(family, 700);

            // With no such face the next check would compare against null and pass without proving
            // anything.
            Assert.NotNull(bold);
            Assert.NotSame(bold, font.FaceFor(rune, bold: false).Face);
            Assert.Same(bold, font.FaceFor(rune, bold: true).Face);
        }
        finally
        {
            FontAsset.Language = language;
        }
    }

    [Fact]
    public void Han_characters_take_the_forms_of_the_language()
    {
        var language = FontAsset.Language;
        try
        {
            // The same character is laid out in each of the three languages and must give a
            // different glyph each time. ToList runs the query at once, so each layout happens
            // right after its language is set and before the old one is put back.
            var glyphs = new[] { "ja", "zh-TW", "zh-CN" }
                .Select(tag =>
                {
                    FontAsset.Language = tag;
                    var cluster = Assert.Single(AddText("骨", family: "Manrope").Layout!.Text.Clusters);
                    return Assert.Single(cluster.Glyphs).Id;
                })
                .ToList();

            Assert.Distinct(glyphs);
        }
        finally
        {
            FontAsset.Language = language;
        }
    }

    [Fact]
    public void Tags_are_obeyed_only_on_request_and_unknown_ones_stay()
    {
        var text = AddText("<b>a<color=#f00>b</b>c</color><x></i>", width: 1000);
        // Until rich text is switched on, the markup is shown as it is written.
        Assert.Equal([text.Text], LinesOf(text));

        text.RichText = true;

        // The known tags work although they close out of order, the unknown <x> stays as text, and
        // </i> disappears although nothing opened it.
        Assert.Equal(["abc<x>"], LinesOf(text));
        SpanStyle[] expected =
        [
            new(FontStyle.Bold),
            new(FontStyle.Bold, Color.Red),
            new(FontStyle.Normal, Color.Red),
            new(FontStyle.Normal),
        ];
        // The first four clusters are "a", "b", "c" and the "<" of the unknown tag. Bold ends
        // before "c" while the colour still holds, so "c" is red but not bold, and "<" has
        // neither.
        Assert.Equal(expected, text.Layout!.Text.Clusters[..4].Select(cluster => cluster.Style));
    }

    [Theory]
    [InlineData(false, "אב 1,500 Real Club גד", "דג Real Club 1,500 בא")]
    [InlineData(false, "Hi אב גד 12 now", "Hi 12 דג בא now")]
    [InlineData(true, "אב 005,1 גד bulC laeR", "Real Club דג 1,500 בא")]
    [InlineData(false, "\u200FVIP עסקה", "הקסע VIP")]
    [InlineData(false, "\u061CVIP 3 عرض", "ضرع VIP 3")]
    [InlineData(false, "עסקה VIP!\u200E", "VIP! הקסע")]
    [InlineData(false, "\u200Eעסקה VIP", "הקסע VIP")]
    [InlineData(false, "السعر 1٬500 ذهب", "بهذ 1٬500 رعسلا")]
    [InlineData(false, "السعر ١٬٥٠٠ ذهب", "بهذ ١٬٥٠٠ رعسلا")]
    [InlineData(false, "1٬500", "1٬500")]
    [InlineData(false, "מחיר 1\u00A0500 זהב", "בהז 1\u00A0500 ריחמ")]
    [InlineData(false, "הגעת לרמה 15!", "!15 המרל תעגה")]
    [InlineData(false, "למה 15?", "?15 המל")]
    [InlineData(false, "+50% מהכרטיסים", "םיסיטרכהמ +50%")]
    [InlineData(false, "\u200F-5% מהכוח", "חוכהמ -5%")]
    [InlineData(false, "ניצחת 3-1 ab-12", "ab-12 3-1 תחצינ")]
    [InlineData(false, "\u200F-2 س", "س -2")]
    [InlineData(true, "\u200F2- س", "س -2")]
    [InlineData(false, "\u200F-10% من الوقت", "تقولا نم -10%")]
    [InlineData(false, "\u061C-1,800", "-1,800")]
    [InlineData(false, "\u061C-540 المنشآت", "تآشنملا -540")]
    [InlineData(false, "\u200F+50% من التذاكر", "ركاذتلا نم +50%")]
    [InlineData(false, "فاز 3-1", "3-1 زاف")]
    public void Mixed_directions_stand_in_reading_order(bool prepared, string content, string expected)
    {
        var text = AddText(content, width: 1000);
        // A prepared text holds its numbers and Latin words backwards, as in "005,1" and "bulC",
        // and the layout has to turn them round.
        text.IsRightToLeft = prepared;

        // The marks steer the order but are not read, so they are removed before the comparison.
        Assert.Equal([expected], LinesOf(text).Select(line => DirectionMarks().Replace(line, "").Trim()));
    }

    /// <summary>
    /// Matches the left-to-right mark, the right-to-left mark and the Arabic letter mark, all three
    /// invisible.
    /// </summary>
    [GeneratedRegex("[\u200E\u200F\u061C]")]
    private static partial Regex DirectionMarks();

    [Fact]
    public void A_latin_phrase_in_a_prepared_text_wraps_from_its_first_word()
    {
        // The Latin phrase is stored backwards, so its first word to read, "tsrif", comes last.
        // Wrapping in stored order would put "second" on the first line.
        var text = AddText("אב dnoces tsrif", width: 80);
        text.IsRightToLeft = true;

        Assert.Equal(["first בא", "second"], LinesOf(text));
    }

    [Theory]
    [InlineData("مرحبا", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")]
    [InlineData("سَلام 12", "\uFEB3\u064E\uFEFC\uFEE1 12")]
    [InlineData("لا غي", "\uFEFB \uFECF\uFEF2")]
    [InlineData("طوّر", "\uFEC3\uFEEE\u0651\uFEAD")]
    [InlineData("مؤخرًا", "\uFEE3\uFE86\uFEA7\uFEAE\u064B\uFE8D")]
    [InlineData("بِسمِ", "\uFE91\u0650\uFEB4\uFEE2\u0650")]
    [InlineData("لَا", "\uFEFB\u064E")]
    public void Arabic_letters_take_their_joined_forms_and_keep_their_vowel_marks(string letters, string expected) =>
        Assert.Equal(expected, ArabicShaper.Shape(letters));

    [Theory]
    [InlineData("طوّر", "طور")]
    [InlineData("مؤخرًا", "مؤخرا")]
    [InlineData("العَرَبِيَّة", "العربية")]
    public void Arabic_vowel_marks_are_drawn_as_glyphs_of_their_own(string marked, string bare)
    {
        var text = AddText(ArabicShaper.Shape(bare));
        (text.IsRightToLeft, text.FontSize) = (true, 40);
        // Glyphs and lit pixels are taken before the text is changed, and the same graphic is used
        // again, so the marks alone account for the difference.
        var (bareGlyphs, bareInk) = (GlyphsOf(text), LitPixels());

        text.Text = ArabicShaper.Shape(marked);

        var glyphs = GlyphsOf(text);
        Assert.True(glyphs.Length > bareGlyphs.Length);
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);
        // More glyphs in the layout do not prove that the marks are visible; more than 20
        // additional lit pixels do.
        Assert.True(LitPixels() > bareInk + 20, $"{LitPixels()} lit pixels against {bareInk}");
    }

    private static Glyph[] GlyphsOf(TextGraphic text) =>
        [.. text.Layout!.Lines.SelectMany(line => line.Clusters).SelectMany(placed => placed.Cluster.Glyphs)];

    private int LitPixels()
    {
        // Rendered first, so that the pixels show the text as it was last set.
        Host.Render();
        return (
            from x in Enumerable.Range(0, 600)
            from y in Enumerable.Range(0, 300)
            where Host.GetPixel(x, y).R > 0.6f
            select x
        ).Count();
    }

    [Fact]
    public void Setting_the_same_text_again_costs_no_layout_and_no_draw()
    {
        var text = AddText("12:00");
        // Rendered before the layout is noted, so that a draw still due from adding the text does
        // not spoil the check.
        Host.Render();
        var layout = text.Layout;

        // Builds a new string object that also reads "12:00", so the graphic has to compare
        // contents and not references.
        text.Text = string.Concat("12:", 0.ToString("00"));
        Host.Step();

        Assert.False(Host.Loop.NeedsDraw);
        Assert.Same(layout, text.Layout);
    }
}
