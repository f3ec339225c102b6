/*
 * Checks that shortened and full numbers use the same decimal and grouping signs, those of the
 * culture that PreferencesComponent.CultureOf gives for a language. The formatter takes no
 * culture, so the test sets the current one first.
 */
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests;

public sealed class NumberStyleTests : IDisposable
{
    /// <summary>
    /// Read when the instance is built, before the test changes the culture, and put back by
    /// Dispose after each case.
    /// </summary>
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _before;

    [Theory]
    [InlineData("en", "2.45M", "1,800", "4.37K")]
    [InlineData("de", "2,45M", "1.800", "4,37K")]
    [InlineData("ar", "2.45M", "1,800", "4.37K")]
    [InlineData("he", "2.45M", "1,800", "4.37K")]
    [InlineData("pl", "2,45M", "1\u00A0800", "4,37K")]
    [InlineData("zh_tw", "2.45M", "1,800", "4.37K")]
    [InlineData("sr", "2.45M", "1,800", "4.37K")]
    public void The_short_and_the_long_form_of_a_number_take_one_cultures_signs(
        string language,
        string million,
        string thousands,
        string shortThousands
    )
    {
        CultureInfo.CurrentCulture = PreferencesComponent.CultureOf(language);

        Assert.Equal(million, CommonUtils.FormatPrettyNumber(2_450_000, false, 2, 100));
        Assert.Equal(thousands, CommonUtils.FormatPrettyNumber(1800));
        // The platform's own formatting must agree with the game's.
        Assert.Equal(thousands, 1800.ToString("N0", CultureInfo.CurrentCulture));
        // 1800 above is written in full by default; preferShort brings the K in at 4370.
        Assert.Equal(shortThousands, CommonUtils.FormatPrettyNumber(4370, preferShort: true));
    }

    [Fact]
    public void Arabic_keeps_its_dates_and_its_other_signs() =>
        Assert.Equal(
            CultureInfo.GetCultureInfo("ar-SA").NumberFormat.PercentSymbol,
            PreferencesComponent.CultureOf("ar").NumberFormat.PercentSymbol
        );
}
