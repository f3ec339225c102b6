/*
 * Takes pictures of the store with the credit accumulator part full and then full. The journey
 * writes the accumulator straight into the client's Tycoon and raises a data-updated event, then
 * opens the store, scrolls its offer column to the last item and closes it before the next round.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Journeys.Store;

/// <summary>The store's credit accumulator as it fills and once it is full, which the local server does not run.</summary>
public static class StoreGallery
{
    private const string VaultProduct = "com.quendogames.qrv2.special_offer.20";

    private static long Now => DarkvaleFootballContext.Context.CurrentServerTime;

    [Journey]
    public static void The_credit_accumulator(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithRichClub();
        foreach (var (gathered, picture) in new[] { (300L, "store-vault-filling"), (500L, "store-vault-full") })
        {
            TycoonHelper.MyTycoon.CreditAccumulation = new CreditAccumulation
            {
                GoldAccumulated = gathered,
                TotalGold = 500,
                EndTime = Now + (long)TimeSpan.FromHours(30).TotalMilliseconds,
                IAPId = VaultProduct,
            };
            DarkvaleFootballContext.Context.Invoke(null, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
            var store = game.OpenStore();
            var column = game.WaitFor<IAPOfferScrollView>();
            column.ScrollToItem(column.NumberOfItems() - 1, animated: false, UIGridView.ScrollToAlignment.End);
            // At 300 the cell shows its progress, "300/500"; at 500 it shows the 19.99 price
            // instead, so the awaited text depends on the round.
            game.WaitFor(gathered < 500 ? "300/500" : GameDriver.Dollars(19.99m));
            game.Screenshot(picture);
            game.Tap(store.CloseButton);
            game.WaitUntilGone<IAPPopup>();
        }
    }
}
