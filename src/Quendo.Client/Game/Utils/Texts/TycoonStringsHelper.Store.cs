namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>
    /// The store's own price text of a product; <see cref="UNKNOWN_IAP_COST"/> while the store has not delivered it,
    /// and a text of its own when there is no store to buy from, which no spinner waits for.
    /// </summary>
    /// <param name="cost">The nominal price, which only the store's own text may show.</param>
    public static string FormatIAPCost(string productId, float cost)
    {
        ArgChecker.AssertArgNotNull(productId, nameof(productId));
        var handler = QuendoContext.IsContextInitialized ? Context.MonetizationComponent.MobileIAPHandler : null;
        return handler switch
        {
            { IsUnavailable: true } => Strings.Instance["STORE_UNAVAILABLE_STR"],
            null => UNKNOWN_IAP_COST,
            _ => handler.GetFormattedIAPCost(productId) ?? UNKNOWN_IAP_COST,
        };
    }
}
