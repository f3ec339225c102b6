using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.UI;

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
}
