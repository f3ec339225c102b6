using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>A pack of gold bought in the test store of local play, whose notice to the server meets a bad network too.</summary>
internal static class StoreErrands
{
    private static readonly string Price = GameDriver.Dollars(4.99m);
    private const int PackGold = 275;
    private const string PurchasePrefix = "purchase:";
    private const double GoldPatienceSeconds = 240;

    private static long _goldBefore;

    /// <summary>How often the player has completed a test purchase in this process.</summary>
    public static int Completed { get; private set; }

    public static Errand BuyGold { get; } =
        new("buy gold", Buy, () => Completed > 0 && TycoonHelper.MyTycoon.Gold >= _goldBefore + PackGold);

    /// <summary>
    /// Fails unless the server granted each completed purchase once, and the player needed only one: a purchase that the
    /// store reports as failed, where the server granted it, makes him buy again.
    /// </summary>
    public static void AssertGrantedOnce(GameDriver game)
    {
        var granted = game.Server.Edit(world =>
            world.PlayerClub.Store.Transactions.Count(id => id.StartsWith(PurchasePrefix, StringComparison.Ordinal))
        );
        if ((granted, Completed) != (1, 1))
        {
            throw new JourneyException(
                $"The server granted {granted} purchases where the player completed {Completed} to get one pack"
            );
        }
    }

    private static void Buy(GameDriver game)
    {
        game.OpenStore();
        game.Tap(Price);
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        _goldBefore = TycoonHelper.MyTycoon.Gold;
        game.Tap("Complete");
        Completed++;
        game.WaitUntil(() => !TycoonHelper.IsPurchasingItem(), description: "the purchase to end");

        // The refresh that brings the gold may queue behind requests that hang until they time out.
        game.WaitUntil(BuyGold.IsDone!, GoldPatienceSeconds, "the pack’s gold");
    }
}
