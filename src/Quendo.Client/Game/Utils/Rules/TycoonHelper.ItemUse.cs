/*
 * Carries out the use of an owned item on a player or a facility. ApplyItemOnPlayer and
 * ApplyItemOnFacility follow the same path: check the target, find the id of a copy that the
 * user's tycoon holds, then raise an event that names the target and leaves the effect to its
 * handlers. Age and position items go through a popup instead, which is given the copy id found at
 * the drop. Nothing here removes a copy or changes the target itself.
 */
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>Uses an item that was dropped on a player, and answers whether the drop was taken.</summary>
    public static bool ApplyItemOnPlayer(
        Item? itemData,
        Player? player,
        bool isViewingSyndicate,
        PlayerView? playerView
    )
    {
        // The null tests guard the calls after them, and the context check, which tells the user
        // why it refuses, runs before the two silent ones. A player who already holds a usable
        // item of this type gets no second one. FindOwnedCopy takes the first id that is not
        // negative: ids -3 and 12 give 12, while -3 alone gives null and the drop is refused.
        if (
            itemData is null
            || player is null
            || !ValidateApplyItemOnPlayerContext(itemData, player, isViewingSyndicate)
            || Holds(player, itemData)
            || FindOwnedCopy(itemData) is not { } copyId
        )
        {
            return false;
        }

        var syndicateId = isViewingSyndicate ? player.SyndicateId : null;
        // Category is tested before subcategory, so an attack or a bribe never reaches the cases
        // below. True means that an event was raised here.
        switch (itemData)
        {
            case { Category: ItemCategory.Attack }:
                Context.AudioComponent.PlaySFX(AudioEnum.drop_attack_item);
                Raise(new AttackPlayerEventArgs(player.TycoonId, player, itemData, copyId, syndicateId, playerView));
                return true;
            case { Category: ItemCategory.Bribe }:
                Context.AudioComponent.PlaySFX(AudioEnum.drop_bribe_item);
                Raise(new BribePlayerEventArgs(player.TycoonId, player, itemData, copyId, syndicateId));
                return true;
            case { SubCategory: ItemSubCategory.PLAYER_UPGRADE_TIME }:
                Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
                // This event carries the item but no copy id; the copy found above only shows that
                // the user has one.
                Raise(new ReducePlayerDevTimeEventArgs(player.TycoonId, player.Id, itemData));
                return true;
            case { SubCategory: ItemSubCategory.PLAYER_AGE }:
                ShowReducePlayerAgePopup(player, itemData, copyId, isViewingSyndicate);
                // The popup is only open and nothing has been used yet, so the drop does not count
                // as taken.
                return false;
            case { SubCategory: ItemSubCategory.PLAYER_POSITION }:
                ShowChangePlayerPositionPopup(player, itemData, copyId, isViewingSyndicate);
                return false;
            default:
                Context.AudioComponent.PlaySFX(
                    itemData.Category == ItemCategory.Special
                        ? AudioEnum.drop_special_item
                        : AudioEnum.drop_improve_item
                );
                Raise(new ApplyPlayerItemEventArgs(player.TycoonId, player, itemData, copyId, isViewingSyndicate));
                return true;
        }
    }

    /// <summary>Asks before an age item is used; the popup itself gives the item, or tells that he is used up.</summary>
    /// <param name="copyId">The instance to use; 0 when none may be used.</param>
    public static void ShowReducePlayerAgePopup(Player player, Item item, int copyId, bool isViewingSyndicate)
    {
        var popup = new ReducePlayerAgePopup($"PlayerAgeReducePopup;{player.LastName}");
        popup.Update(player, item, copyId, isViewingSyndicate);
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Lets the player pick the new position that a position item gives; an unchanged one uses nothing.</summary>
    private static void ShowChangePlayerPositionPopup(Player player, Item item, int copyId, bool isViewingSyndicate)
    {
        var popup = new ChangePlayerPositionPopup(
            $"ChangePlayerPosPopup;{player.LastName}",
            position =>
            {
                if (position == player.Position)
                {
                    Log.Info("Selected position hasn't changed, ignoring change");
                    return;
                }

                Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
                // Runs when the popup answers, after the drop itself was answered with false, so
                // it relies on the captured copy id. It is the event of an ordinary player item
                // with the chosen position added.
                Raise(
                    new ApplyPlayerItemEventArgs(player.TycoonId, player, item, copyId, isViewingSyndicate)
                    {
                        NewPlayerPosition = position,
                    }
                );
            }
        );
        popup.Update(player);
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Uses an item that was dropped on a facility of that tycoon's city.</summary>
    public static void ApplyItemOnFacility(TycoonData? tyd, Item? item, FacilityItem? facility)
    {
        if (
            tyd is null
            || item is null
            || facility is null
            || !IsItemForFacility(item)
            || FindOwnedCopy(item) is not { } copyId
        )
        {
            Log.InfoFormat("Ignoring item dropped on facility [Item: {0}] [Facility: {1}]", item, facility?.Type);
            return;
        }

        var owner = tyd.Tycoon;
        var isVandalism = item.Category == ItemCategory.Vandalize;
        // Past the guard, an item that is not vandalism can only be one that shortens an upgrade.
        // The second branch must test isVandalism again: a vandal's tool refused on the user's own
        // upgrading building would otherwise pass the speed-up check and raise that event.
        if (isVandalism && Unless(FindVandalizeObjection(owner, facility)))
        {
            Raise(new VandalizeFacilityEventArgs(owner.Id, facility, item, copyId));
        }
        else if (!isVandalism && Unless(FindSpeedUpObjection(owner, facility)))
        {
            Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
            Raise(new ReduceFacilityUpgradeTimeEventArgs(owner.Id, facility, item, copyId));
        }
    }

    // Negative ids stand for copies that the server has not confirmed yet.
    private static int? FindOwnedCopy(Item item) =>
        MyTycoon
            .ItemSet?.ItemsComposite.Where(held => held.ItemTypeId == item.Id)
            .SelectMany(held => held.Usage.Keys)
            .Cast<int?>()
            .FirstOrDefault(id => id >= 0);
}
