/*
 * Serves the chest purchase request, pricing the chest for the calling club, then taking, charging
 * and opening it in that order.
 */
namespace Quendo.LocalServer;

/// <summary>Buying chests.</summary>
internal static class ChestEndpoints
{
    public static void Map(Routes routes) => routes.Post("/chest/buy", Buy);

    private static void Buy(Call call)
    {
        var chest = ChestTable.For(call.Me, call.Request.Enum<ChestCategory>("category"));
        // Cost 0 marks a chest not for sale; without this check it would open for free.
        GameError.ThrowIf(chest.Cost == 0, ErrorCode.Unknown, "That one has to be won.");
        StoreRules.TakeChest(call.World, call.Me, chest.Category);
        call.Me.PayGold(chest.Cost);
        ChestRules.Open(call.World, call.Me, chest.Category);
    }
}
