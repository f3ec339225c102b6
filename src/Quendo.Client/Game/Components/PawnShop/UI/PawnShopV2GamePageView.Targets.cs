/*
 * Answers a search for a view by writing it to the context, or null when the tab or card can't be
 * found. Tabs are only looked up, while a search for a card also moves the strip without animation
 * and may change the selected tab. Those searches switch off the scroll in OnScreen, which would
 * otherwise move the strip away from the card.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

public sealed partial class PawnShopV2GamePageView
{
    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        switch (context.Target)
        {
            case ActionTrackingTarget.FirstShopCardView:
                _scrollOnScreen = false;
                _scrollView.ScrollToStart(animated: false);
                // Refreshed before the lookup, as FindCard sees only cards that are children of
                // the content at that moment.
                _scrollView.RefreshUI(scrollToBegining: false);
                context.View = FindCard(0);
                break;
            case ActionTrackingTarget.PawnShopDefendTab:
                context.View = FindTab(ItemCategory.Defend);
                break;
            case ActionTrackingTarget.PawnShopAttackTab:
                context.View = FindTab(ItemCategory.Attack);
                break;
            case ActionTrackingTarget.PawnShopVandalizeTab:
                context.View = FindTab(ItemCategory.Vandalize);
                break;
            case ActionTrackingTarget.PawnShopBribeTab:
                context.View = FindTab(ItemCategory.Bribe);
                break;
            case ActionTrackingTarget.PawnShopSpecialTab:
                context.View = FindTab(ItemCategory.Special);
                break;
            case ActionTrackingTarget.ShopItemInfoBtn or ActionTrackingTarget.ShopItemCraftInfoBtn:
                var card = FindHintedCard((context.Alert as ActionTrackingAlert)?.Param);
                // A craft button that is hidden is not offered; the view is then null.
                context.View =
                    context.Target == ActionTrackingTarget.ShopItemCraftInfoBtn
                    && card?.CraftButton is { Active: true } button
                        ? button
                        : null;
                break;
        }
    }

    /// <summary>
    /// Matches the index that CellForIndex writes to Tag, not the place among the children.
    /// </summary>
    private ShopItemV2CardView? FindCard(int index) =>
        _scrollView
            .Content.Children.OfType<ShopItemV2CardView>()
            .FirstOrDefault(card => card.Tag is int tag && tag == index);

    /// <summary>Brings the card of the item that the hint names to the start of the strip, on its own tab.</summary>
    private ShopItemV2CardView? FindHintedCard(string? param)
    {
        if (string.IsNullOrEmpty(param))
        {
            return FindCard(0);
        }

        if (!int.TryParse(param, NumberStyles.Any, CultureInfo.InvariantCulture, out var itemType))
        {
            return null;
        }

        var category = TycoonHelper.GetItemCategory(itemType);
        // Must come before the index is worked out, because CategoryItems lists the selected tab
        // only.
        SelectTab(category);
        // The index is -1 when the item is not shown, for example when its source isn't held, no
        // craft runs and the checkbox is off. With ids 12, 15, 19 and a hint of "15" it is 1.
        var index = CategoryItems.Select(item => item.Id).ToList().LastIndexOf(itemType);
        Log.InfoFormat("Scrolling to item [Type: {0}] [Category: {1}] [Idx: {2}]", itemType, category, index);
        if (index < 0)
        {
            return null;
        }

        _scrollOnScreen = false;
        _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
        _scrollView.RefreshUI(scrollToBegining: false);
        return _scrollView.TryGetChild(index) as ShopItemV2CardView;
    }
}
