using System.Globalization;

namespace Quendo.Desktop.Tests;

public sealed class SandboxPricesTests
{
    [Theory]
    [InlineData("en-GB", 4.99, "$4.99")]
    [InlineData("en-GB", 1234.5, "$1,234.50")]
    [InlineData("es-ES", 4.99, "4,99 US$")]
    [InlineData("es-ES", 1234.5, "1.234,50 US$")]
    [InlineData("de-DE", 19.99, "19,99 US-$")]
    [InlineData("de-DE", 1234.5, "1.234,50 US-$")]
    [InlineData("ja-JP", 9.99, "US$9.99")]
    [InlineData("fr-FR", 99.99, "99,99 $ US")]
    [InlineData("ru-RU", 99.99, "99,99 $")]
    [InlineData("ru-RU", 1234.5, "1 234,50 $")]
    [InlineData("pl-PL", 9.99, "9,99 USD")]
    [InlineData("hr-HR", 1234.5, "1.234,50 USD")]
    public void A_test_price_is_written_as_the_readers_store_writes_dollars(
        string culture,
        double dollars,
        string shown
    ) =>
        Assert.Equal(
            shown,
            SandboxPrices.Format((decimal)dollars, CultureInfo.GetCultureInfo(culture)).Replace('\u00A0', ' ')
        );

    /// <summary>The game writes Serbian and Bosnian numbers the British way; the store is no part of the game.</summary>
    [Theory]
    [InlineData("sr", 1234.5, "1.234,50 USD")]
    [InlineData("bs", 4.99, "4,99 USD")]
    [InlineData("en", 1234.5, "$1,234.50")]
    public void Serbian_and_Bosnian_readers_see_a_price_as_their_own_shops_write_dollars(
        string language,
        double dollars,
        string shown
    ) =>
        Assert.Equal(
            shown,
            SandboxPrices.Format((decimal)dollars, language, CultureInfo.GetCultureInfo("en-GB")).Replace('\u00A0', ' ')
        );

    [Fact]
    public void A_price_keeps_the_number_signs_that_the_game_writes_its_numbers_with()
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo("ar-SA").Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (".", ",");
        Assert.Contains("4.99", SandboxPrices.Format(4.99m, culture));
    }

    [Theory]
    [InlineData(9.99, 0.3, 6.99)]
    [InlineData(9.99, 0.5, 4.99)]
    [InlineData(4.99, 0, 4.99)]
    [InlineData(4.99, 1.5, 0)]
    public void A_discount_takes_its_share_off_to_the_cent(double dollars, float share, double paid) =>
        Assert.Equal((decimal)paid, SandboxPrices.Discounted((decimal)dollars, share));
}
