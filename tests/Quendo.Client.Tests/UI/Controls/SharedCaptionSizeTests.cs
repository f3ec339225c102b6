/*
 * Checks that titles fitted through one SharedCaptionSize are drawn at the size the longest of its
 * Texts needs, while the labels keep their own words. The labels are 160 by 30 with best fit on
 * and wrapping off, so a long caption has to shrink. The size a title reaches by itself is
 * measured first and serves as the yardstick for the shared one.
 */
namespace Quendo.Client.Tests.UI;

public sealed class SharedCaptionSizeTests : ControlTest
{
    private const string Long = "Espinilleras acolchadas de plástico";

    [Fact]
    public void Cards_of_one_list_draw_their_titles_at_the_size_of_the_longest_and_keep_their_own_texts()
    {
        var (shortTitle, longTitle) = (Title("Pizarra"), Title(Long));
        Assert.True(shortTitle.TextObj.RenderedFontSize > longTitle.TextObj.RenderedFontSize);
        // Measured before any sharing, so it is the size the long title reaches alone.
        var shrunk = longTitle.TextObj.RenderedFontSize;

        var shared = new SharedCaptionSize { Texts = ["Pizarra", Long, "Libro de jugadas"] };
        shared.Fit(shortTitle);
        shared.Fit(longTitle);
        Step(2);

        Assert.Equal(["Pizarra", Long], [shortTitle.Text, longTitle.Text]);
        Assert.Equal(shrunk, shortTitle.TextObj.RenderedFontSize, tolerance: 0.01f);
        Assert.Equal(shrunk, longTitle.TextObj.RenderedFontSize, tolerance: 0.01f);

        // A card that the list reuses for another of its items keeps the size; a list without the long one grows back.
        longTitle.Text = "Libro de jugadas";
        Step(2);
        Assert.Equal(shrunk, longTitle.TextObj.RenderedFontSize, tolerance: 0.01f);
        // New Texts are followed by another Fit call on the label before its size is read again.
        shared.Texts = ["Pizarra", "Libro de jugadas"];
        shared.Fit(longTitle);
        Step(2);
        var alone = Title("Libro de jugadas").TextObj.RenderedFontSize;
        Assert.True(alone > shrunk);
        Assert.Equal(alone, longTitle.TextObj.RenderedFontSize, tolerance: 0.01f);
    }

    [Fact]
    public void A_right_to_left_title_comes_back_as_it_was_shown()
    {
        var title = Title("حقيبة الذهب");
        // Read back from the label rather than taken from the literal, so the test holds whatever
        // form the label stores right-to-left text in.
        var shown = title.Text;

        new SharedCaptionSize { Texts = ["حقيبة الذهب", "واقيات الساق المبطنة البلاستيكية الجديدة"] }.Fit(title);

        Assert.Equal(shown, title.Text);
        Assert.True(title.TextObj.IsRightToLeft);
    }

    private UILabel Title(string text) =>
        Show(
            new UILabel("Title", UIDefaults.HeaderFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                WordWrap = false,
            },
            width: 160,
            height: 30
        );
}
