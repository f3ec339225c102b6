/*
 * Checks how labels, bars, boxes, badges and sprite animations look once they are laid out, and
 * how they end after overlapping requests. Each test shows a control on the stage of ControlTest
 * and reads back its children's frames, texts or active flags, and one test reads rendered pixels.
 * Tests that depend on direction or language set it before they build the control, because the
 * layout follows from it. The timed tests run the clock to chosen moments between and after the
 * animations.
 */
using System.Text;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.UI;

public sealed class DisplayTests : ControlTest
{
    /// <summary>
    /// Right-to-left reading swaps the sides unless IgnoreRTL is set: an icon aligned Left stands
    /// first in the second of these languages only when the flag is ignored, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(UIIconLabel.IconPosition.Left, false, false, true)]
    [InlineData(UIIconLabel.IconPosition.Right, false, false, false)]
    [InlineData(UIIconLabel.IconPosition.Left, true, false, false)]
    [InlineData(UIIconLabel.IconPosition.Left, true, true, true)]
    public void An_icon_and_its_label_are_centred_in_reading_order(
        UIIconLabel.IconPosition side,
        bool rtl,
        bool ignoreRtl,
        bool iconFirst
    )
    {
        UIDefaults.IsRTL = rtl;
        var view = Show(
            new UIIconLabel("Price", UIDefaults.BodyFont, GeneralSprite.Money)
            {
                Text = "500",
                IconAlignment = side,
                IgnoreRTL = ignoreRtl,
            }
        );
        // The row is listed from left to right as it should stand on screen, so a wrong order
        // fails the spacing check below.
        UIView[] row = iconFirst ? [view.Icon, view.Label] : [view.Label, view.Icon];
        Assert.Equal(view.Spacing, row[1].Left - row[0].Right, 0.01f);
        // Equal margins at both ends mean that the pair is centred as a whole, not the icon or the
        // label alone.
        Assert.Equal(row[0].Left, view.Width - row[1].Right, 0.01f);
    }

    /// <summary>
    /// Outer spaces are dropped before the split. A lone letter before the last word moves down
    /// with it, as in "Open|o Północy"; where the letter is itself the first or last word, the
    /// title stays on one line. Null replaces the constructor's text with nothing.
    /// </summary>
    [Theory]
    [InlineData(" Old Harbour Police ", "Old Harbour|Police")]
    [InlineData("Museum", "Museum")]
    [InlineData("Equipo B", "Equipo B")]
    [InlineData("B Team", "B Team")]
    [InlineData("Syndicate HQ", "Syndicate|HQ")]
    [InlineData("Open o Północy", "Open|o Północy")]
    [InlineData("Dom w Darkvale", "Dom|w Darkvale")]
    [InlineData(null, "")]
    public void A_double_line_label_breaks_before_the_last_word_unless_a_lone_letter_stands_beside_the_break(
        string? text,
        string expected
    )
    {
        var label = Show(new DoubleLineLabel("Name", UIDefaults.HeaderFont, "Some other name") { Text = text });
        // The label keeps separate children for a single line and for a pair, so only the active
        // ones count. The bar in the joined text marks the break.
        var lines = label.Children.OfType<UILabel>().Where(line => line.Active);
        Assert.Equal(expected, string.Join('|', lines.Select(line => line.Text)));
    }

    /// <summary>
    /// A word that the title's language keeps with the next one never ends the small line: each language has its own,
    /// so Italian's "del" ends none but an English line may end on it.
    /// </summary>
    [Theory]
    [InlineData("it", "Sede del clan", "Sede|del clan")]
    [InlineData("it", "Banco dei pegni", "Banco|dei pegni")]
    [InlineData("it", "Campo di allenamento", "Campo|di allenamento")]
    [InlineData("it", "Lupi del Porto", "Lupi|del Porto")]
    [InlineData("it", "Casa d’aste", "Casa|d’aste")]
    [InlineData("it", "Kings of Harbour", "Kings of|Harbour")]
    [InlineData("es", "Oficina de la liga", "Oficina|de la liga")]
    [InlineData("es", "Pista del barrio", "Pista|del barrio")]
    [InlineData("es", "Equipo B", "Equipo B")]
    [InlineData("es", "Derbi entre barrios", "Derbi|entre barrios")]
    [InlineData("es", "Copa contra todos", "Copa|contra todos")]
    [InlineData("es", "Reyes sin su corona", "Reyes|sin su corona")]
    [InlineData("fr", "Bureau de la ligue", "Bureau|de la ligue")]
    [InlineData("fr", "Prêteur sur gages", "Prêteur|sur gages")]
    [InlineData("fr", "QG du clan", "QG|du clan")]
    [InlineData("fr", "Centre d’entraînement", "Centre|d’entraînement")]
    [InlineData("fr", "Ruée vers l’or", "Ruée|vers l’or")]
    [InlineData("fr", "Les loups de ton quartier", "Les loups|de ton quartier")]
    [InlineData("fr", "Derby entre voisins", "Derby|entre voisins")]
    [InlineData("fr", "Rois contre tous", "Rois|contre tous")]
    [InlineData("pt", "Sede da liga", "Sede|da liga")]
    [InlineData("pt", "QG do cartel", "QG|do cartel")]
    [InlineData("hr", "Ured za skauting", "Ured|za skauting")]
    [InlineData("sr", "Вуци са Дунава", "Вуци|са Дунава")]
    [InlineData("sr", "Куп против свих", "Куп|против свих")]
    [InlineData("sr", "Вуци испод моста", "Вуци|испод моста")]
    [InlineData("sr", "Седиште клана", "Седиште|клана")]
    [InlineData("ru", "Игра без правил", "Игра|без правил")]
    [InlineData("ru", "Короли из-за реки", "Короли|из-за реки")]
    [InlineData("ru", "Волки не спят", "Волки|не спят")]
    [InlineData("ru", "Штаб синдиката", "Штаб|синдиката")]
    [InlineData("ar", "ليلة في الميناء", "ليلة|في الميناء")]
    [InlineData("ar", "ديربي بين الأحياء", "ديربي|بين الأحياء")]
    [InlineData("ar", "كأس ضد الجميع", "كأس|ضد الجميع")]
    [InlineData("ar", "مقر العصابة", "مقر|العصابة")]
    [InlineData("de", "Die Jungs vom Hafen", "Die Jungs|vom Hafen")]
    [InlineData("de", "Jäger ohne Gnade", "Jäger|ohne Gnade")]
    [InlineData("de", "Wölfe aus deinem Viertel", "Wölfe|aus deinem Viertel")]
    [InlineData("de", "Mehr als Fußball", "Mehr|als Fußball")]
    [InlineData("de", "Die Barone", "Die Barone")]
    [InlineData("en", "Kings of the Harbour", "Kings|of the Harbour")]
    [InlineData("en", "The Harbour", "The Harbour")]
    [InlineData("en", "Sede del clan", "Sede del|clan")]
    public void A_double_line_label_keeps_a_word_that_its_language_links_to_the_next_with_that_word(
        string language,
        string text,
        string expected
    )
    {
        // The label is built inside the callback because the break depends on the language in
        // force. Linked words chain: in "Kings of the Harbour" both "of" and "the" go down with
        // the last word. Where the chain reaches the first word, as in "The Harbour", no break is
        // left and the title stays on one line.
        InLanguage(
            language,
            () =>
            {
                var label = Show(new DoubleLineLabel("Name", UIDefaults.HeaderFont, "Some other name") { Text = text });
                var lines = label.Children.OfType<UILabel>().Where(line => line.Active);
                // A line holds Arabic in the letters' joined shapes, which come back to the plain letters under NFKC.
                Assert.Equal(
                    expected,
                    string.Join('|', lines.Select(line => line.Text.Normalize(NormalizationForm.FormKC)))
                );
            }
        );
    }

    /// <summary>
    /// The last value is a flag: 1 where the lines keep their full sizes, 0 where they must shrink.
    /// </summary>
    [Theory]
    [InlineData("Boisko podwórkowe", 400, 1)]
    [InlineData("Boisko podwórkowe", 90, 0)]
    [InlineData("Laboratorium sportowe", 90, 0)]
    public void A_double_line_label_that_is_too_wide_shrinks_both_lines_by_one_share(
        string text,
        float maxWidth,
        float wholeSizes
    )
    {
        var label = Show(new DoubleLineLabel("Name", UIDefaults.HeaderFont, text) { MaxWidth = maxWidth }, 400, 60);
        var (first, second) = (Child<UILabel>(label, "TitleFirstLine"), Child<UILabel>(label, "TitleSecondLine"));

        // The small line and the large line keep the ratio of their full sizes, even if only one
        // of them was too wide.
        Assert.Equal((float)UIDefaults.TEXT_SIZE / UIDefaults.TITLE2_SIZE, first.FontSize / second.FontSize, 3);
        Assert.Equal(wholeSizes == 1, second.FontSize == UIDefaults.TITLE2_SIZE);
        Assert.True(Math.Max(first.Width, second.Width) <= maxWidth + 0.01f);
    }

    /// <summary>
    /// A German compound too wide for the large line breaks at its last soft hyphen or hyphen rather than shrink, but
    /// not at the hyphen after a lone letter; a Japanese or Chinese name breaks at its zero-width space, without a
    /// hyphen.
    /// </summary>
    [Theory]
    [InlineData("Nachrichten~agentur", 1000, "Nachrichtenagentur")]
    [InlineData("Nachrichten~agentur", 200, "Nachrichten-|agentur")]
    [InlineData("Spieler~entwicklungs~zentrum", 300, "Spielerentwicklungs-|zentrum")]
    [InlineData("Syndikats~zentrale", 200, "Syndikats-|zentrale")]
    [InlineData("Hafenarbeiter-Schild", 300, "Hafenarbeiter-|Schild")]
    [InlineData("B-Teamkapitän", 90, "B-Teamkapitän")]
    [InlineData("Polizeiwache", 90, "Polizeiwache")]
    [InlineData("オークション^ハウス", 1000, "オークションハウス")]
    [InlineData("オークション^ハウス", 150, "オークション|ハウス")]
    [InlineData("運動^実験室", 60, "運動|実験室")]
    public void A_long_compound_breaks_at_its_last_joint_where_the_title_cannot_hold_it(
        string text,
        float maxWidth,
        string expected
    )
    {
        // The rows write ~ for a soft hyphen and ^ for a zero-width space, since neither can be
        // seen in the source. They are swapped in here, before the label measures the text.
        var label = Show(
            new DoubleLineLabel("Name", UIDefaults.HeaderFont, text.Replace('~', '\u00AD').Replace('^', '\u200B'))
            {
                MaxWidth = maxWidth,
            },
            1000,
            100
        );
        var lines = label.Children.OfType<UILabel>().Where(line => line.Active).ToList();

        // Joints that were not used may remain in a line as invisible characters, so they are
        // removed before comparing. The visible hyphen at a break stays and is part of the
        // expected text.
        Assert.Equal(
            expected,
            string.Join('|', lines.Select(line => line.Text.Replace("\u00AD", "").Replace("\u200B", "")))
        );
        // This holds for unbroken titles too: "Polizeiwache" has no joint, so at 90 it can only
        // fit by shrinking.
        Assert.All(lines, line => Assert.True(line.Width <= maxWidth + 0.01f, $"{line.Text} is {line.Width} wide"));
        if (lines.Count == 2)
        {
            // The word without its joints, which shrinks as the compound did before it could break.
            var whole = Show(
                new DoubleLineLabel(
                    "Whole",
                    UIDefaults.HeaderFont,
                    text.Replace("~", "").Replace("^", "").Replace("-", "")
                )
                {
                    MaxWidth = maxWidth,
                },
                1000,
                100
            );
            // Breaking has to pay off: the large second line must be drawn more than a fifth
            // larger than the same word squeezed into one line of the same maximum width.
            Assert.True(
                label.TitleSecondLine.TextObj.RenderedFontSize > 1.2f * whole.TitleSingleLine.TextObj.RenderedFontSize
            );
        }
    }

    /// <summary>
    /// The ratio is held between 0 and 1, and NaN counts as 0. The percentage is cut, not rounded,
    /// so 0.999 reads 99% and cannot claim to be full.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "100%", 1)]
    [InlineData(-0.2f, "0%", 0)]
    [InlineData(0.999f, "99%", 0.999f)]
    [InlineData(0.53f, "53%", 0.53f)]
    [InlineData(float.NaN, "0%", 0)]
    public void A_progress_bar_shows_its_ratio_from_the_reading_side(float progress, string text, float share)
    {
        UIDefaults.IsRTL = true;
        var bar = Show(new UIProgressBar("Bar") { Progress = progress }, 234, 100);
        Assert.Equal(text, bar.Text);
        // The track is 200 wide and ends at 217, and right to left the fill grows leftwards from
        // that end. At 0.53 it is 106 wide and starts at 111.
        AssertFrame(Child<UIView>(bar, "Progress"), 217 - (200 * share), 18.5f, 200 * share, 65);

        (bar.Text, bar.Progress) = ("Max", 1);
        // The tuple assigns Text first and Progress second, so this proves that a later progress
        // does not write 100% over a text set by hand.
        Assert.Equal("Max", bar.Text);
    }

    /// <summary>
    /// The middle chances give a light fill, where no white may remain in the text; the low and
    /// high ones give a fill on which the text stays white. A full bar leaves no text beside the
    /// fill.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.7f, 0.7f, false)]
    [InlineData(0.1f, 1f, true)]
    [InlineData(0.9f, 1f, true)]
    public void A_progress_text_turns_dark_only_over_a_light_fill(float chances, float progress, bool whiteOverFill)
    {
        var bar = Show(
            new UIProgressBar("Bar")
            {
                Progress = progress,
                Color = Colors.GetChancesColor(chances),
                ShowText = true,
                Text = "(8888/8888)",
            },
            300,
            40
        );
        // The world rectangle is used because the pixels are read in screen positions, not in the
        // bar's own.
        var fill = Child<UIView>(bar, "Progress").Transform.WorldRect;
        Assert.Equal(whiteOverFill, CountWhite(fill) > 0);

        // Beside the fill the text stays white on the dark frame.
        var rest = bar.Transform.WorldRect;
        var beside = new Rect(fill.X + fill.Width, rest.Y, rest.X + rest.Width - fill.X - fill.Width, rest.Height);
        Assert.Equal(progress < 1, CountWhite(beside) > 0);
    }

    /// <summary>
    /// Counts the nearly white pixels inside an area, leaving out a border of one pixel so that
    /// edges shared with a neighbour do not count. An area from 10 that is 20 wide is read from
    /// column 11 to 28; one only 2 wide gives 0.
    /// </summary>
    private int CountWhite(Rect area)
    {
        // Draws the current state first, so that the pixels read below belong to it.
        Host.Render();
        var count = 0;
        for (var x = (int)area.X + 1; x < (int)(area.X + area.Width) - 1; x++)
        {
            for (var y = (int)area.Y + 1; y < (int)(area.Y + area.Height) - 1; y++)
            {
                count += Host.GetPixel(x, y) is { R: > 0.85f, G: > 0.85f, B: > 0.85f } ? 1 : 0;
            }
        }

        return count;
    }

    [Fact]
    public void A_text_box_returns_to_its_text_only_after_the_latest_passing_one()
    {
        var box = Show(new UITextBox("Gold", GeneralSprite.Money) { Text = "100" });
        box.DOToggleText("+5", Color.Green, 1);
        Run(1);
        // This call comes a second into the first passing text. Whatever the first still had
        // pending must not bring back the lasting text while the new series runs.
        box.DOToggleText(["101", "102", "103"], Color.Green);
        var passing = Child<UILabel>(box, "ToggleText");
        // After 0.8 seconds the series has reached its last text and still hides the lasting one;
        // by 1.4 seconds the two have changed places.
        Run(0.8);
        Assert.Equal(("103", false), (passing.Text, box.TextLbl.Active));
        Run(0.6);
        Assert.Equal((false, true), (passing.Active, box.TextLbl.Active));
    }

    [Fact]
    public void A_badge_ends_as_it_was_last_asked_to()
    {
        var badge = Show(new BadgeView("Badge"));
        badge.AnimateOut();
        Run(0.1);
        // The way in starts while the way out is only a tenth of a second old. If the older
        // animation kept running, it could still hide the badge or leave it faded or shrunk.
        badge.AnimateIn();
        Run(1);
        Assert.Equal((true, 1, Vector3.One), (badge.Active, badge.GetCanvasGroup().Alpha, badge.Transform.LocalScale));

        badge.AnimateOut();
        Run(1);
        // A hidden badge gets its full opacity and scale back, so it is whole if it is made active
        // again without an animation.
        Assert.Equal((false, 1, Vector3.One), (badge.Active, badge.GetCanvasGroup().Alpha, badge.Transform.LocalScale));
    }

    [Fact]
    public void A_single_run_of_frames_is_timed_from_its_start_and_stops_on_the_last()
    {
        var animator = Show(new SpriteAnimatorView("Run", Assets.Spinner, frameCount: 12, fps: 10));
        // Lets far more time pass than the 1.2 seconds that twelve frames take, so a run timed
        // from loading instead of from Animate would already be over.
        Run(5);
        animator.Animate();
        Run(0.36);
        // At 10 frames a second, 0.36 seconds is 3.6 frames, which shows the frame with index 3.
        Assert.Equal(3, ShownFrame());
        Run(3);
        // After 3.36 seconds the run rests on index 11. A looping one would be at frame 33, which
        // is index 9.
        Assert.Equal(11, ShownFrame());

        // Works out the index from the sprite's place in its sheet, the left edge divided by the
        // frame's width, which relies on the frames lying in one row. Without a sprite it gives
        // null, which fails the comparison.
        float? ShownFrame() => animator.ImageObj.Sprite?.Rect.XMin / animator.ImageObj.Sprite?.Rect.Size.X;
    }
}
