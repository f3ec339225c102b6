using Quendo.Utilities;

namespace Quendo.Client.Tests;

public sealed class RTLUtilTests
{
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
    [InlineData("אב 3-1, גד", "אב 1-3, גד")]
    // Read from the right, as the renderer places it, the result is what the screen shows.
    public void LeftToRightRunsAreReversedAndBracketsSwapped(string text, string expected) =>
        Assert.Equal(expected, RTLUtil.ConvertRTL(text));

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
        var expected = host.Render().Pixels;

        (text.IsRightToLeft, text.Text) = (RTLUtil.IsRTL(typed), RTLUtil.ShapeAndConvert(typed));

        var differing = expected
            .Zip(host.Render().Pixels)
            .Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 128);
        Assert.InRange(differing, 0, expected.Count(pixel => pixel.Red > 128) / 20);
    }
}
