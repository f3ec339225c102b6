namespace Quendo.QRV.Components.Game.UI;

/// <summary>What a tab of the toolbox looks like and which items it lists.</summary>
internal sealed record ItemsBarTab(
    string Name,
    ItemCategory Category,
    LocalAsset Icon,
    string TitleKey,
    string EmptyKey
)
{
    /// <summary>From left to right.</summary>
    public static IReadOnlyList<ItemsBarTab> All { get; } =
    [
        new(
            "Improve",
            ItemCategory.Improve,
            GeneralSprite.ItmPhysical,
            "ITEMS_CATEGORY_PHYSICAL_STR",
            "ITEMS_NO_IMPROVE_STR"
        ),
        new("Mental", ItemCategory.Mental, GeneralSprite.ItemMental, "MENTAL_STR", "ITEMS_NO_MENTALS_STR"),
        new("Defend", ItemCategory.Defend, GeneralSprite.ItmDefend, "ITEMS_CATEGORY_DEFEND_STR", "ITEMS_NO_DEFEND_STR"),
        new("Attack", ItemCategory.Attack, GeneralSprite.ItmAttack, "ITEMS_CATEGORY_ATTACK_STR", "ITEMS_NO_ATTACK_STR"),
        new(
            "Vandalize",
            ItemCategory.Vandalize,
            GeneralSprite.ItmVandalize,
            "ITEMS_CATEGORY_VANDALIZE_STR",
            "ITEMS_NO_VANDALIZE_STR"
        ),
        new("Bribe", ItemCategory.Bribe, GeneralSprite.ItmBribe, "ITEMS_CATEGORY_BRIBE_STR", "ITEMS_NO_BRIBE_STR"),
        new("Boosters", ItemCategory.Booster, GeneralSprite.ItmSpecial, "BOOSTERS_STR", "ITEMS_NO_BOOSTERS_STR"),
    ];

    public static ItemsBarTab Of(ItemCategory category) =>
        All.FirstOrDefault(tab => tab.Category == category)
        ?? throw new ArgumentOutOfRangeException(nameof(category), category, null);

    /// <summary>The held items of this tab: the best first, then the most plentiful.</summary>
    public ItemComposite[] GetItems(ItemSet? items) =>
        [
            .. from held in items?.ItemsComposite ?? []
            let item = TycoonHelper.GetItem(held.ItemTypeId)
            where held.ItemsCount > 0 && item is not null && Lists(item)
            orderby item?.Tier descending, held.ItemsCount descending, held.ItemTypeId descending
            select held,
        ];

    /// <summary>Says how to get such items or, for a crime that is still locked, when it opens.</summary>
    public string GetEmptyText(int tycoonLevel) =>
        Category is ItemCategory.Vandalize or ItemCategory.Bribe
        && TycoonHelper.GetItemCategoryData(Category) is { UnlockLevel: var unlockLevel }
        && tycoonLevel < unlockLevel
            ? Strings.Instance["ITEMS_UNLOCKED_TYCOON_LEVEL_V2_STR"].FormatSafe(unlockLevel)
            : Strings.Instance[EmptyKey];

    // The catalogue has mental items and boosters in one category.
    private bool Lists(Item item) =>
        Category switch
        {
            ItemCategory.Mental => item is { Category: ItemCategory.Special, IsMental: true },
            ItemCategory.Booster => item is { Category: ItemCategory.Special, IsBooster: true },
            _ => item.Category == Category,
        };
}
