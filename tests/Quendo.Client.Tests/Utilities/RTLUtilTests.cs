/*
 * Pins down how right-to-left text is turned into the order in which a renderer that places
 * characters from the right can show it. The first theories give ConvertRTL plain and isolated
 * values and compare the exact string. The next checks that formatting puts isolate marks around
 * names, which are the marks the conversion then reads as run borders. IsRTL is tested alone, and
 * the last theory joins the steps by drawing typed and converted text and comparing pixels.
 */
using Quendo.Utilities;

namespace Quendo.Client.Tests;

public sealed class RTLUtilTests
{
    /// <summary>
    /// Text without a right-to-left letter comes back unchanged. Otherwise a left-to-right run is
    /// turned round as a whole, inner marks included: "1,500" becomes "005,1" and "10-25" becomes
    /// "52-01". A mark that merely ends the run, as in "3-1,", keeps its place. Each line is
    /// converted by itself, a tag such as &lt;b&gt; stays readable, and an emoji's surrogate pair
    /// must not be split.
    /// </summary>
    [Theory]
    [InlineData("Plain (text) 12", "Plain (text) 12")]
    [InlineData("אב (גד)", "אב )גד(")]
    [InlineData("אב 1,500 גד", "אב 005,1 גד")]
    [InlineData("אב Real Club גד x", "אב bulC laeR גד x")]
    [InlineData("אב 10-25 גד ab-cd", "אב 52-01 גד dc-ba")]
    [InlineData("ל-Google", "ל-elgooG")]
    [InlineData("אב: \"Club\".", "אב: \"bulC\".")]
    [InlineData("אב (100)", "אב )001(")]
    [InlineData("אב 12\n34", "אב 21\n43")]
    [InlineData("אב a😀b", "אב b😀a")]
    [InlineData("<b>אב 12</b>", "<b>אב 21</b>")]
    [InlineData("אב 15!", "אב 51!")]
    [InlineData("אב 15?", "אב 51?")]
    [InlineData("אב Real Club!", "אב bulC laeR!")]
    [InlineData("+50% מהכרטיסים", "%05+ מהכרטיסים")]
    [InlineData("\u200F-5% אב", "\u200F%5- אב")]
    [InlineData("\u200F-5% من", "\u200F%5- من")]
    [InlineData("\u061C-1,800 من", "\u061C008,1- من")]
    [InlineData("\u200F+5% من", "\u200F%5+ من")]
    [InlineData("אב 3-1, גד", "אב 1-3, גד")]
    // Read from the right, as the renderer places it, the result is what the screen shows.
    public void LeftToRightRunsAreReversedAndBracketsSwapped(string text, string expected) =>
        Assert.Equal(expected, RTLUtil.ConvertRTL(text));

    /// <summary>
    /// Opens an isolate, whose content is kept apart from the text around it.
    /// </summary>
    private const string Fsi = "\u2068";
    /// <summary>
    /// Closes the innermost isolate. Neither mark survives conversion, even in left-to-right text.
    /// An isolate left open reaches to the end, and a nested one is turned with its surroundings,
    /// so "גד" within "Real … Club" comes out as "דג". Dots that cut a name short stay behind the
    /// run ("raV anirdnaxelA..."), while the last dot of "F.C." belongs to the name and moves with
    /// it.
    /// </summary>
    private const string Pdi = "\u2069";

    /// <summary>
    /// Two sentences in one line, each with a Latin name: every isolated name is a run of its own, and the score
    /// between them another, so the opponent and the score stay beside the words that name them.
    /// </summary>
    [Theory]
    [InlineData(
        "\u200F"
            + Fsi
            + "Harbour Kings"
            + Pdi
            + " פירקה את "
            + Fsi
            + "Opera Quarter"
            + Pdi
            + ", 7-0. "
            + Fsi
            + "Mina Castellane"
            + Pdi
            + " נראה עוזב",
        "\u200FsgniK ruobraH פירקה את retrauQ arepO, 0-7. enalletsaC aniM נראה עוזב"
    )]
    [InlineData(
        Fsi
            + "Harbour Kings"
            + Pdi
            + " سحقوا "
            + Fsi
            + "Opera Quarter"
            + Pdi
            + " بنتيجة 7-0. شوهد "
            + Fsi
            + "Mina Castellane"
            + Pdi
            + " يغادر",
        "sgniK ruobraH سحقوا retrauQ arepO بنتيجة 0-7. شوهد enalletsaC aniM يغادر"
    )]
    [InlineData("אב " + Fsi + "Club (B)" + Pdi + " גד", "אב )B( bulC גד")]
    [InlineData("אב " + Fsi + "גד 12" + Pdi + " הו", "אב גד 21 הו")]
    [InlineData("אב " + Fsi + "Real " + Fsi + "גד" + Pdi + " Club" + Pdi, "אב bulC דג laeR")]
    [InlineData("אב " + Fsi + "Real Cl", "אב lC laeR")]
    [InlineData("صديقك " + Fsi + "Alexandrina Var..." + Pdi + " أرسل", "صديقك raV anirdnaxelA... أرسل")]
    [InlineData("אב " + Fsi + "Real Cl…" + Pdi + " גד", "אב lC laeR… גד")]
    [InlineData("אב " + Fsi + "Harbour F.C." + Pdi + " גד", "אב .C.F ruobraH גד")]
    [InlineData("אב " + Fsi + "<b>Real</b>" + Pdi + " גד", "אב <b>laeR</b> גד")]
    [InlineData("Plain " + Fsi + "Club" + Pdi, "Plain Club")]
    public void An_isolated_value_is_a_run_of_its_own(string text, string expected) =>
        Assert.Equal(expected, RTLUtil.ConvertRTL(text));

    [Theory]
    [InlineData("{0} פירקה את {1}, {2}-{3}.", "\u2068Harbour Kings\u2069 פירקה את \u2068Opera Quarter\u2069, 7-0.")]
    [InlineData(
        "{0} سحقوا {1} بنتيجة {2}-{3}.",
        "\u2068Harbour Kings\u2069 سحقوا \u2068Opera Quarter\u2069 بنتيجة 7-0."
    )]
    [InlineData("{0} tore {1} apart, {2}-{3}.", "Harbour Kings tore Opera Quarter apart, 7-0.")]
    [InlineData("+{2}% מ-{1}", "+7% מ-\u2068Opera Quarter\u2069")]
    public void A_right_to_left_format_isolates_its_names_and_leaves_its_numbers(string format, string expected)
    {
        // The same sentence is rewritten with named holes, so that both ways of filling a text are
        // held to one expected string.
        var named = format
            .Replace("{0}", "{name}")
            .Replace("{1}", "{club}")
            .Replace("{2}", "{max}")
            .Replace("{3}", "{min}");

        Assert.Equal(expected, format.FormatSafe("Harbour Kings", "Opera Quarter", 7, 0));
        // Here the numbers arrive as strings, yet must stay without marks just as the integers
        // above do. A hole that the format lacks, such as {name} in the "+{2}%" row, must leave
        // the text as it is.
        Assert.Equal(
            expected,
            named.Fill("{name}", "Harbour Kings").Fill("{club}", "Opera Quarter").Fill("{max}", "7").Fill("{min}", "0")
        );
    }

    /// <summary>
    /// Direction is decided by letters: Arabic digits and the Arabic thousands separator alone give
    /// false, and one Arabic word after the number gives true.
    /// </summary>
    [Theory]
    [InlineData("10٬490", false)]
    [InlineData("١٬٥٠٠", false)]
    [InlineData("10٬490 ذهب", true)]
    [InlineData("‏אב", true)]
    public void A_number_in_arabic_separators_is_no_right_to_left_text(string text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, RTLUtil.IsRTL(text));

    [Theory]
    [InlineData("ניצחת 3-1 את Real Club וקיבלת (1,500) זהב.")]
    [InlineData("لاعب 25 من Real Club ربح (1٬500)")]
    [InlineData("لاعب 25 من Real Club ربح (1,500)")]
    [InlineData("بلغت المستوى 15!")]
    [InlineData("\u200F+50% من عائدات التذاكر")]
    [InlineData("\u200F-2 س")]
    [InlineData("-2 س")]
    [InlineData("هل تريد Real Club?")]
    [InlineData("החבורה של Lenny Two-Coats הרסה את המתקן שלך.")]
    public void A_converted_text_looks_like_the_same_text_as_it_was_typed(string typed)
    {
        using var host = new HeadlessHost();
        var text = new SceneObject("Text", host.Canvas.Transform).AddComponent<TextGraphic>();
        text.Transform.StretchToParent();
        (text.Font, text.Text) = (new FontAsset { Family = "Manrope" }, typed);
        // Drawn before the text is replaced, because both renders go through the same graphic.
        var expected = host.Render().Pixels;

        (text.IsRightToLeft, text.Text) = (RTLUtil.IsRTL(typed), RTLUtil.ShapeAndConvert(typed));

        // Only a red difference of more than half the channel's range counts, so slight changes in
        // the smoothing of glyph edges are ignored.
        var differing = expected
            .Zip(host.Render().Pixels)
            .Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 128);
        // Up to a twentieth of the bright pixels may differ, by integer division: 1,990 bright
        // pixels allow 99.
        Assert.InRange(differing, 0, expected.Count(pixel => pixel.Red > 128) / 20);
    }
}
