namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>A purchase in the phone's store is under way, so no view offers another.</summary>
    public static bool IsPurchasingItem() =>
        QuendoContext.IsContextInitialized && Context.MonetizationComponent.MobileIAPHandler?.IsPurchasingItem == true;

    /// <summary>How long the running purchase still waits for the store to answer; null when none runs.</summary>
    public static TimeSpan? PurchaseWaitLeft() =>
        IsPurchasingItem() && Context.MonetizationComponent.MobileIAPHandler is { } handler
            ? handler.PurchaseGivesUpAt - Time.Uptime
            : null;

    /// <summary>The product that the running purchase buys, with its name when known; null when none runs.</summary>
    public static (string Id, string? Name)? PurchasingProduct() =>
        IsPurchasingItem() ? Context.MonetizationComponent.MobileIAPHandler?.PurchasingProduct : null;
}
