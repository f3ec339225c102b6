/*
 * Plays the vault through the client, from 420 of 500 gold to full, bought and empty again. Gold
 * spent on money offers in the store fills it, and the full vault is then bought through the test
 * store. Steps wait on the client's own state or on shown text, and the last assertion reads the
 * server's world to confirm that both sides agree.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Journeys;

/// <summary>The gold vault, which fills as the club spends gold and is bought once full.</summary>
public static class VaultJourneys
{
    private const long VaultGold = 500;

    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void The_vault_fills_as_gold_is_spent_and_is_bought_in_the_test_store_once_full(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub(
            (world, club) =>
            {
                // The club needs gold to spend, and 420 in the vault leaves 80 to fill, which is
                // eight trades of ten.
                club.Gold = 200;
                (club.Store.VaultStart, club.Store.VaultGold) = (world.Now, 420);
            }
        );
        game.TapNamed("CreditAccumulator");
        var popup = game.WaitFor<CreditAccumulationPopup>();
        game.WaitFor("420/500");
        // Below 500 the buy button is shown but disabled.
        Assert.False(game.WaitFor<UIStretchableButton>(button => button.Name == "BuyBtn").Enabled);
        game.Screenshot("vault-filling");
        game.TapNamed("HelpBtn");
        game.WaitFor(Strings.Instance["CREDIT_ACCUMULATOR_INFO_V2_STR"]);
        game.Screenshot("vault-help");
        game.Back();
        game.WaitUntilGone<GeneralInfoPopup>();
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<CreditAccumulationPopup>();

        // Trading gold for money spends it, and the store's cell shows the vault full.
        game.OpenStore(IAPTab.Money);
        game.TapNamed("Option5");
        game.Tap("Buy");
        // The first trade is checked alone, 420 + 10 = 430, so a wrong amount per trade shows here
        // and not after the loop.
        game.WaitUntil(() => Me.CreditAccumulation?.GoldAccumulated == 430, description: "ten gold in the vault");
        // Seven more trades of ten bring 430 to exactly 500. Each waits for its message to go
        // before the next tap.
        for (var trade = 0; trade < 7; trade++)
        {
            game.TapNamed("Option5");
            game.Tap("Buy");
            game.WaitUntilGone<MessagePopup>();
        }

        game.WaitUntil(() => Me.CreditAccumulation?.GoldAccumulated == VaultGold, description: "a full vault");
        var offers = game.WaitFor<IAPOfferScrollView>();
        // The vault's cell is reached at the end of the offers, so the list scrolls there before
        // the tap.
        offers.ScrollToItem(offers.NumberOfItems() - 1, animated: false, UIGridView.ScrollToAlignment.End);
        game.Screenshot("vault-store-cell");
        game.Tap<CreditAccumulationCellView>();
        game.WaitFor(Strings.Instance["CREDIT_ACCUMULATOR_FULL_STR"]);
        // The button puts its word and the store's price together.
        var buy = $"{GameDriver.TextOf("CREDIT_ACCUMULATOR_BTN_STR")} {GameDriver.Dollars(4.99m)}";
        game.WaitFor(buy);
        game.Screenshot("vault-full");

        // Read after the trades, which spend gold, and before the purchase, so the later wait
        // measures the vault's 500 alone.
        var gold = Me.Gold;
        game.Tap(buy);
        // The test store names the product as the game does, never by its store id.
        game.WaitFor(
            GameDriver.TextOf(
                "TEST_PURCHASE_TEXT_STR",
                GameDriver.TextOf("CREDIT_ACCUMULATOR_STR"),
                GameDriver.Dollars(4.99m)
            )
        );
        game.Screenshot("vault-test-purchase");
        game.Tap("Complete");
        game.WaitUntil(() => Me.Gold == gold + VaultGold, description: "the vault’s gold");
        game.WaitFor("0/500");
        game.Screenshot("vault-bought");
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Store.VaultGold));
    }
}
