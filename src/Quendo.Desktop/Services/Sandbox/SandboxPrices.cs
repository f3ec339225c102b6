using System.Globalization;
using Quendo.Common;
using Quendo.Common.UI;
using Quendo.QRV;
using Quendo.QRV.Resources;
using Quendo.QRV.UI;
using Quendo.Utilities;

namespace Quendo.Desktop;

/// <summary>The test store's prices in US dollars, as a real store would price the game's products.</summary>
internal static class SandboxPrices
{
    private const string SpecialOfferPrefix = "com.quendogames.qrv2.special_offer.";
    private const decimal CentsOff = 0.01m;

    private static readonly Dictionary<string, decimal> Listed = new()
    {
        ["com.quendogames.qrv2.gold.tier1"] = 1.99m,
        ["com.quendogames.qrv2.gold.tier2"] = 4.99m,
        ["com.quendogames.qrv2.gold.tier3"] = 9.99m,
        ["com.quendogames.qrv2.gold.tier4"] = 19.99m,
        ["com.quendogames.qrv2.gold.tier5"] = 49.99m,
        ["com.quendogames.qrv2.gold.tier6"] = 99.99m,
        ["com.quendogames.qrv2.vip.1"] = 9.99m,
        ["com.quendogames.qrv2.credit_vault"] = 4.99m,
    };

    /// <summary>
    /// A price as the store writes it for a reader of the language: in the culture that the game writes its numbers
    /// in, but for Serbian and Bosnian, whose numbers the game writes the British way, while the store, which is no
    /// part of the game, writes theirs as their readers do ("4,99 USD").
    /// </summary>
    public static string Format(decimal dollars, string? langCode, CultureInfo gameCulture) =>
        Format(dollars, langCode is "sr" or "bs" ? Languages.ReaderCultureOf(langCode) : gameCulture);

    /// <summary>
    /// A price as a store writes it for its reader: in the culture's own number format and order, with "$" for
    /// readers of English and "US$" for the rest, to whom "$" may be another dollar or their own peso; German joins
    /// the country to the sign with a hyphen, "US-$", as it writes "US-Dollar"; French writes "$ US" after the amount,
    /// Russian, which has no dollar of its own, a bare "$" after it, and Polish, Serbian, Bosnian and Croatian the code
    /// "USD" after it, as their shops and banks write dollars.
    /// </summary>
    public static string Format(decimal dollars, CultureInfo culture)
    {
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.CurrencySymbol = culture.TwoLetterISOLanguageName switch
        {
            "en" => "$",
            "de" => "US-$",
            "fr" => "$\u00A0US",
            "ru" => "$",
            "pl" or "sr" or "bs" or "hr" => "USD",
            _ => "US$",
        };
        format.CurrencyDecimalDigits = 2;
        // The game's numbers follow the culture's number signs, which may differ from its currency's.
        format.CurrencyDecimalSeparator = format.NumberDecimalSeparator;
        format.CurrencyGroupSeparator = format.NumberGroupSeparator;
        return dollars.ToString("C", format);
    }

    /// <summary>A price less a share of it, to the cent.</summary>
    public static decimal Discounted(decimal dollars, float share) =>
        Math.Round(dollars * (1 - (decimal)Math.Clamp(share, 0, 1)), 2, MidpointRounding.ToZero);

    /// <summary>An offer's product ends in its price in whole dollars; anything unknown is free.</summary>
    public static decimal Of(string productId) =>
        Listed.TryGetValue(productId, out var price) ? price
        : productId.StartsWith(SpecialOfferPrefix, StringComparison.Ordinal)
        && decimal.TryParse(productId[SpecialOfferPrefix.Length..], CultureInfo.InvariantCulture, out var dollars)
            ? dollars - CentsOff
        : 0;
}
