/*
 * Lays the shop's counters and category tabs on a bare form pushed over a running game, works one
 * of each by tapping, and takes a picture of the result. Place puts each control at a fixed frame
 * on that form and hands it back, so the journey can later tell the two counters apart and read
 * the value.
 */
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.Journeys.Galleries;

using ItemCategory = Common.Enums.ItemCategory;

/// <summary>The pawn shop's small controls in the states that change their look.</summary>
public static class PawnShopGallery
{
    [Journey]
    public static void Counters_and_tabs(GameDriver game)
    {
        game.StartWithRichClub();
        var stage = new BlankForm("Gallery") { Color = Color.FromHex("1c2438"), BlockClicks = false };
        UIHelper.PushFormUnsafe(stage, animated: false);
        var counter = Place(
            stage,
            new CounterControl("Officers") { MaximumValue = 12, CurrentValue = 4 },
            40,
            560,
            150,
            40
        );
        var plain = Place(
            stage,
            new CounterControl("Fixed") { CurrentValue = 1250, ShowButtons = false },
            240,
            560,
            150,
            40
        );
        // The value is written again once the maximum is 5000, so that 1250 stands whatever the
        // first setting did without one.
        plain.MaximumValue = 5000;
        plain.CurrentValue = 1250;
        var tabs = new UIToggleGroup(
            "Tabs",
            [
                new ShopCategoryTabView("Gear", GeneralSprite.ItmPhysical, ItemCategory.Improve),
                new ShopCategoryTabView("Mental", GeneralSprite.ItemMental, ItemCategory.Mental),
                new ShopCategoryTabView("Defence", GeneralSprite.ItmDefend, ItemCategory.Defend),
            ]
        )
        {
            AllowSwitchOff = false,
            AdjustChildrenWidth = true,
        };
        Place(stage, tabs, 40, 400, 250, 122);
        game.Run(1);

        // The parent is checked because both counters are of one kind; the first goes from 4 to 5
        // within its maximum of 12.
        game.Tap(game.WaitFor<UIButton>(button => button.Name == "Increment" && button.Parent == counter));
        game.Tap(game.WaitFor<ShopCategoryTabView>(tab => tab.ItemCategory == ItemCategory.Defend));
        game.WaitFor("Defence");
        Assert.Equal(5, counter.CurrentValue);
        game.Screenshot("gallery-counters-and-tabs");
    }

    private static T Place<T>(UIView stage, T view, float left, float bottom, float width, float height)
        where T : UIView
    {
        stage.Add(view).SetFrame(left, bottom, width, height);
        return view;
    }
}
