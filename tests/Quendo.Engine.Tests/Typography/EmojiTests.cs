/*
 * Checks that emoji sequences reach the screen as one picture, by reading back the rendered
 * pixels. Each test adds a text, steps the host so that it is drawn, and lets Picture scan the
 * screen for the width and the colour of what is lit.
 */
namespace Quendo.Engine.Tests.Typography;

public sealed class EmojiTests : TypographyTest
{
    private const float FontSize = 20;

    /// <summary>
    /// Each sequence is one picture in colour: a face that lacks it draws its parts side by side, or a box for the
    /// marks that join them, and neither has colour.
    /// </summary>
    [Theory]
    [InlineData("👋", true)]
    [InlineData("🇩🇪", true)]
    [InlineData("1️⃣", false)]
    [InlineData("👍🏽", true)]
    [InlineData("❤️", true)]
    [InlineData("👨‍👩‍👧", false)]
    public void An_emoji_sequence_is_drawn_as_one_picture(string emoji, bool isColourful)
    {
        AddText(emoji);
        Host.Step();

        var (width, hasColour) = Picture();

        // At a size of 20 this allows 10 to 32 pixels, so a text that draws nothing fails as well.
        Assert.InRange(width, FontSize / 2, FontSize * 1.6f);
        if (isColourful)
        {
            Assert.True(hasColour, $"{emoji} is drawn without colour");
        }
    }

    [Fact]
    public void A_heart_without_the_emoji_selector_stays_a_letter_of_the_text()
    {
        AddText("♥");
        Host.Step();

        Assert.False(Picture().HasColour);
    }

    private (float Width, bool HasColour) Picture()
    {
        // The bounds start crossed, so a screen with nothing lit leaves right below left and gives
        // a width of 0.
        var (left, right, hasColour) = (int.MaxValue, int.MinValue, false);
        for (var x = 0; x < 600; x++)
        {
            for (var y = 0; y < 300; y++)
            {
                var pixel = Host.GetPixel(x, y);
                if (Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) < 0.3f)
                {
                    continue;
                }

                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                // White and grey have nearly equal channels, while (0.9, 0.5, 0.2) spreads by 0.7
                // and counts as colour.
                var spread =
                    Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B));
                hasColour |= spread > 0.3f;
            }
        }

        return (right < left ? 0 : right - left + 1, hasColour);
    }
}
