using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.UI;
using RewardType = Quendo.Common.Enums.RewardType;

namespace Quendo.Journeys;

public static class ChestJourneys
{
    /// <summary>
    /// Escape pressed while a bought bag still lets its contents out one by one brings them all out at once; the next
    /// Escape takes them away, and the store comes back.
    /// </summary>
    [Journey]
    public static void Escape_hurries_a_chest_that_opens_and_then_leaves_it(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);
        var (store, opening) = game.BuyChest();
        game.WaitUntil(() => Contents().Count > 0, description: "the first of the contents");
        Assert.False(game.Shows("Click to continue"), "The contents were all out before Escape");

        game.Back();
        game.WaitFor("Click to continue");
        Assert.True(Contents().Count > 1, "The bag let out no more than its first find");
        game.Screenshot("chest-hurried-by-escape");
        Assert.False(opening.IsDisposed, "The bag went before its contents were seen");

        game.Back();
        game.WaitUntil(() => opening.IsDisposed, description: "the chest to go on Escape");
        game.WaitUntil(() => store.Active, description: "the store to come back");
        game.WaitFor("Guaranteed");

        List<RewardView> Contents() =>
            [
                .. opening
                    .Transform.SelfAndDescendants()
                    .Select(part => part.SceneObject.GetView<RewardView>())
                    .OfType<RewardView>(),
            ];
    }

    /// <summary>
    /// The items of an opened bag show no names under them; a tap on one tells what it is, and the bag waits meanwhile
    /// for its contents to be tapped away.
    /// </summary>
    [Journey]
    public static void A_tapped_find_of_an_opened_bag_tells_what_it_is(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);
        var (_, opening) = game.BuyChest();
        game.WaitFor("Click to continue");
        var find = game.WaitFor<RewardView>(view =>
            view.Reward is { Type: RewardType.Item } && view.Name.StartsWith("Reward", StringComparison.Ordinal)
        );
        var name = TycoonHelper.GetItem(find.Reward!.ItemId)!.Name;

        game.Tap(find);
        var details = game.WaitFor<ItemDetailsV2Popup>();
        game.WaitFor(name);
        game.Screenshot("chest-find-details", settleSeconds: 1);
        game.TapAt(new System.Numerics.Vector2(120, 120));
        game.WaitUntil(() => details.IsDisposed, description: "the details to close on a tap beside them");
        game.Run(1);
        Assert.False(opening.IsDisposed, "A tap beside the details took the bag away under them");

        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the bag to go");
    }
}
