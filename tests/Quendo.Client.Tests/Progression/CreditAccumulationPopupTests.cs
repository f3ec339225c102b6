/*
 * Shows the gold vault's popup in its filling and full states and checks which parts are visible,
 * whether the buy button works and what buying asks the store for. Vault builds the data relative
 * to the server's clock, and Open fills the popup before pushing it. The children are then looked
 * up by name.
 */
using Quendo.Client.Tests.Popups;

namespace Quendo.Client.Tests.Progression;

public sealed class CreditAccumulationPopupTests : ScreenTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void A_filling_vault_explains_itself_and_its_buy_button_stays_disabled()
    {
        var popup = Open(Vault(gold: 420, endsIn: Day * 5));

        Assert.Contains("420/500", TextsOf(popup));
        var buy = Button(popup);
        Assert.Equal((true, false, false), (buy.Active, buy.Enabled, buy.IsOverrideViewToggled));
        Assert.Equal(
            (true, true, false),
            (Child(popup, "HelpBtn").Active, Child(popup, "Description").Active, Timer(popup).Active)
        );
        Assert.False(Child(popup, "Full").Active);
        var count = Child(popup, "Count");
        // Bottom plus half the height is the count's centre, and taking it from the popup's height
        // gives the distance from the top: 125 while filling, 100 when full.
        Assert.Equal(125f.ScaleHiDpi(), popup.Height - (count.Bottom + (count.Height / 2)), 0.01f);
    }

    [Fact]
    public void A_full_vault_waits_for_its_price_and_shows_its_countdown_when_the_last_day_begins()
    {
        var popup = Open(Vault(gold: 500, endsIn: Day + TimeSpan.FromMinutes(1)));

        var buy = Button(popup);
        // A full vault's button is still disabled but has its override view toggled, unlike that
        // of a filling vault.
        Assert.Equal((false, true), (buy.Enabled, buy.IsOverrideViewToggled));
        Assert.Equal(
            (true, false, false),
            (Child(popup, "Full").Active, Child(popup, "HelpBtn").Active, Timer(popup).Active)
        );
        var count = Child(popup, "Count");
        Assert.Equal(100f.ScaleHiDpi(), popup.Height - (count.Bottom + (count.Height / 2)), 0.01f);

        // The vault ends in a day and one minute, so the timer starts hidden; two minutes later 23
        // hours and 59 minutes are left, and the next step shows it.
        Clock.Advance(TimeSpan.FromMinutes(2));
        Step();
        Assert.True(Timer(popup).Active);
        Assert.Single(LogLines, line => line.Contains("Showing timer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_buy_button_asks_the_store_for_the_vault_s_product()
    {
        var purchases = Capture<PurchaseProductEventArgs>();
        var popup = Open(Vault(gold: 500, endsIn: Day * 3));

        // Called directly, because the button is disabled until a price is there and a click would
        // not get through.
        popup.OnBuyClick();

        var purchase = Assert.Single(purchases);
        Assert.Equal(
            ("vault", IAPType.CreditAccumulator, (string?)null),
            (purchase.ProductId, purchase.IAPType, purchase.OfferId)
        );
    }

    /// <summary>
    /// The end is given as time left and stored as server time in milliseconds; the total is fixed
    /// at 500, so gold of 500 means full.
    /// </summary>
    private static CreditAccumulation Vault(long gold, TimeSpan endsIn) =>
        new()
        {
            IAPId = "vault",
            GoldAccumulated = gold,
            TotalGold = 500,
            EndTime = Context.CurrentServerTime + (long)endsIn.TotalMilliseconds,
            ExternalCost = 4.99f,
        };

    private CreditAccumulationPopup Open(CreditAccumulation vault)
    {
        var popup = new CreditAccumulationPopup(nameof(CreditAccumulationPopup));
        popup.Update(vault);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    private static UIStretchableButton Button(UIView popup) => (UIStretchableButton)Child(popup, "BuyBtn");

    private static UIView Timer(UIView popup) => Child(popup, "Timer");

    /// <summary>
    /// Looks at direct children only and throws if the name is missing, so a renamed part fails the
    /// test at once.
    /// </summary>
    private static UIView Child(UIView view, string name) => view.Children.First(child => child.Name == name);
}
