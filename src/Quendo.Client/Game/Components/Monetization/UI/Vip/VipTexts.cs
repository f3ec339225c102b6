namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The texts that the VIP views share.</summary>
internal static class VipTexts
{
    /// <summary>The pass's discount, rounded to a whole per cent: a fraction of 0.3 shows as 30, never as 30.000002.</summary>
    public static string Discount(float discount) =>
        Strings
            .Instance["VIP_DISCOUNT_STR"]
            .FormatSafe(
                ((int)Math.Round(discount * 100, MidpointRounding.AwayFromZero)).ToString(CultureInfo.CurrentCulture)
            );
}
