namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>A purchase in the phone's store is under way, so no view offers another.</summary>
    public static bool IsPurchasingItem() =>
        QuendoContext.IsContextInitialized && Context.MonetizationComponent.MobileIAPHandler?.IsPurchasingItem == true;
}
