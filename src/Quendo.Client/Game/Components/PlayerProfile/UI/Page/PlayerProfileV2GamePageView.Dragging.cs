/*
 * Applies items dragged onto the profile page to the player it shows. A manual start applies the
 * item at once in OnDragStart, while any other start lets the drag run and leaves the work to
 * OnDrop; both paths end in OnDropItem. That method opens the tab for the item's kind, applies the
 * item through TycoonHelper and animates the bonus.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

public sealed partial class PlayerProfileV2GamePageView
{
    public override StartDraggingState OnDragStart(bool manual, IDragAndDropItem item)
    {
        if (item.Data is not Item dragged)
        {
            return StartDraggingState.Cancelled;
        }

        if (!manual)
        {
            return StartDraggingState.StartDragging;
        }

        var applied = OnDropItem(dragged);
        if (TycoonHelper.Me()?.State == TycoonState.TUTORIAL)
        {
            Context.Invoke(this, new ToggleItemsBarEventArgs(false));
        }

        return applied ? StartDraggingState.Dropped : StartDraggingState.Cancelled;
    }

    public override void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item) { }

    public override bool OnDrop(bool manual, UIView target, IDragAndDropItem item) =>
        item.Data is Item dropped && OnDropItem(dropped);

    public override UIView? OnClick(IDragAndDropItem item)
    {
        Log.Warn("We don't validate manual drag start, something went wrong");
        return null;
    }

    /// <summary>Applies an item dropped on the player, on the tab that shows its slot, and animates its bonus.</summary>
    private bool OnDropItem(Item itemData)
    {
        if (_player is not { } player)
        {
            return false;
        }

        if (itemData.Category is ItemCategory.Improve or ItemCategory.Defend)
        {
            SelectTabOnce(PlayerProfileTab.Physical);
        }
        else if (itemData.IsMental)
        {
            SelectTabOnce(PlayerProfileTab.Mental);
        }

        // Read before the item is applied, so that the comparison is with what the player wore
        // until now. An empty slot, or a held tier 2 against a dropped tier 3, counts as improved;
        // tier 3 against tier 3 does not.
        var held = player.ItemSet?.GetItemByPlayerSubCatgory(itemData.PlayerSubCategory);
        var hasImproved = held is null || held.Tier < itemData.Tier;
        if (!TycoonHelper.ApplyItemOnPlayer(itemData, player, _syndicate is not null, null))
        {
            return false;
        }

        // Items of other kinds switched no tab above, so they end here as applied, without an
        // animation.
        if (!(itemData.Category is ItemCategory.Improve or ItemCategory.Defend || itemData.IsMental))
        {
            return true;
        }

        var itemView = _itemsPanel.GetView(itemData.PlayerSubCategory);
        var attributeView =
            itemData.PlayerSubCategory
                is ItemPlayerSubCategory.DEFEND_PLAYER_TYPE1
                    or ItemPlayerSubCategory.DEFEND_PLAYER_TYPE2
                ? null
            : TycoonHelper.PlayerSubCategoryToAttributeType.TryGetValue(itemData.PlayerSubCategory, out var type)
                ? _playerAttributesView.GetPlayerAttributeBonusView(type)
            : null;
        UIHelper.AnimateItemBonus(Transform, itemView, attributeView, hasImproved);
        return true;
    }

    /// <summary>
    /// Skips a tab that is already shown, because SelectTab would update and animate the items
    /// panel again.
    /// </summary>
    private void SelectTabOnce(PlayerProfileTab tab)
    {
        if (_selectedTab != tab)
        {
            SelectTab(tab);
        }
    }
}
