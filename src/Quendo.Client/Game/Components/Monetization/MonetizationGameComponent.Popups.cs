using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    private static IAPPopup? StorePopup => Context.ScreenManager.GetForm<IAPPopup>();

    /// <summary>Opens the store on a page, or brings the open one back to the top: there is never a second.</summary>
    private void OnShowIAPEvent(ShowIAPEventArgs e)
    {
        var data = TycoonHelper.MyData;
        if (StorePopup is { } open)
        {
            Context.ScreenManager.PopToForm(open, animated: true);
            open.Update(data, _isVerifyingSignup, animated: false);
            open.SetTab(e.Tab);
            return;
        }

        var popup = new IAPPopup(nameof(IAPPopup), e.Source);
        popup.Update(data, _isVerifyingSignup, animated: false);
        popup.SetTab(e.Tab);
        UIHelper.PushForm(popup, animated: true);
    }

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (e.TycoonData.Tycoon.IsMe)
        {
            StorePopup?.Update(e.TycoonData, _isVerifyingSignup, animated: true);
            if (e.TycoonData.Tycoon.CreditAccumulation is { } vault)
            {
                Context.ScreenManager.GetForm<CreditAccumulationPopup>()?.Update(vault);
            }
        }
    }

    private static void OnPurchaseStateChangedEvent(PurchaseStateChangedEventArgs e)
    {
        StorePopup?.RefreshIAPUI();
        Context.ScreenManager.GetForm<CreditAccumulationPopup>()?.RefreshUI();

        // What was bought is granted on the server's side, through the store's notice, and not in this reply.
        if (e.State == PurchaseStateType.SUCCESS && TycoonHelper.Me() is { } me)
        {
            Context.Invoke(null, new RefreshTycoonDataEventArgs(me.Id, fullRefresh: false, isBlocking: false));
        }
    }

    private static void OnPurchaseProductsLoadedEvent(PurchaseProductsLoadedEventArgs e) => StorePopup?.RefreshIAPUI();
}
