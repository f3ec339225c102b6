namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    private static void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (!e.TycoonData.Tycoon.IsMe)
        {
            return;
        }
    }

    private static void OnPurchaseStateChangedEvent(PurchaseStateChangedEventArgs e)
    {
        // What was bought is granted on the server's side, through the store's notice, and not in this reply.
        if (e.State == PurchaseStateType.SUCCESS && TycoonHelper.Me() is { } me)
        {
            Context.Invoke(null, new RefreshTycoonDataEventArgs(me.Id, fullRefresh: false, isBlocking: false));
        }
    }

    private static void OnPurchaseProductsLoadedEvent(PurchaseProductsLoadedEventArgs e) { }
}
