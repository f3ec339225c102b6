namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    public static bool IsBoosterItem(Item itemData) =>
        itemData.SubCategory
            is ItemSubCategory.MONEY
                or ItemSubCategory.XP
                or ItemSubCategory.PLAYER_XP
                or ItemSubCategory.EXHIBITION_POINTS;

    public static BoosterType GetBoosterType(Item item) =>
        item.SubCategory switch
        {
            ItemSubCategory.MONEY => BoosterType.Money,
            // A booster of its own: as a money booster it would hide while it runs and multiply the money shown.
            ItemSubCategory.EXHIBITION_POINTS => BoosterType.ExhibitionPoints,
            ItemSubCategory.XP => BoosterType.Xp,
            ItemSubCategory.PLAYER_XP => BoosterType.PlayerXp,
            _ => throw new ArgumentOutOfRangeException(nameof(item), "Item is not activating a booster"),
        };

    public static bool IsItemForPlayer(Item item) =>
        item.Category is ItemCategory.Improve or ItemCategory.Defend or ItemCategory.Attack or ItemCategory.Bribe
        || item.SubCategory
            is (>= ItemSubCategory.PLAYER_AGE and <= ItemSubCategory.LOYALTY)
                or ItemSubCategory.PLAYER_UPGRADE_TIME;

    public static bool IsItemForFacility(Item item) =>
        item.Category == ItemCategory.Vandalize || item.SubCategory == ItemSubCategory.FACILITY_UPGRADE_TIME;

    public static bool IsItemForPrisoner(ItemSubCategory subCategory) => subCategory == ItemSubCategory.PRISON_TIME;

    public static bool IsSpecialItemForPlayerDev(ItemSubCategory subCategory) =>
        subCategory == ItemSubCategory.PLAYER_UPGRADE_TIME;

    /// <summary>The attribute that an item improves, if any.</summary>
    public static PlayerAttributeType? GetItemAttribute(Item item) =>
        PlayerSubCategoryToAttributeType.TryGetValue(item.PlayerSubCategory, out var type)
            ? type
            : ItemEffectToPlayerAttribute(item.SubCategory);

    /// <summary>Turns the items bar to a tab whose items are of use on the shown team.</summary>
    public static void SwitchItemsCategoryForTactics(bool isMyTycoonTactics)
    {
        ItemCategory[] fitting = isMyTycoonTactics
            ? [ItemCategory.Improve, ItemCategory.Defend, ItemCategory.Special]
            : [ItemCategory.Attack, ItemCategory.Bribe];
        var game = Context.GameComponent;
        if (!fitting.Contains(game.SelectedItemsBarTab))
        {
            // A visit puts the vandal's tools up; the tab that the player chose at home, such as the bribes' from which
            // an item's Line-up brought him, is the one that he meant.
            Raise(
                new ToggleItemsBarEventArgs(
                    toggle: null,
                    fitting.Contains(game.ChosenItemsTab) ? game.ChosenItemsTab : fitting[0]
                )
            );
        }
    }

    private static bool IsUsable(Item item, int uses) =>
        item.GetItemDurability(uses) is not (ItemDurability.BROKEN or ItemDurability.STOLEN);
}
