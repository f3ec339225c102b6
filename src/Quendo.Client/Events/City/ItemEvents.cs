namespace Quendo.Events;

/// <summary>Asks the pawn shop component to open the shop.</summary>
public sealed class ShowPawnShopEventArgs(ItemCategory? tab = null) : QuendoContextEventArgs
{
    public ItemCategory? Tab { get; } = tab;

    protected override string GetArgsString() => $"Tab: {Tab}";
}

/// <summary>Asks the pawn shop component to show an item's details.</summary>
public sealed class ShowItemDetailsEventArgs(Item item, bool myItem) : QuendoContextEventArgs
{
    public Item Item { get; } = ArgChecker.NotNull(item);

    public bool MyItem { get; } = myItem;

    protected override string GetArgsString() => $"Item: {Item.Id} [Mine: {MyItem}]";
}

/// <summary>Asks the pawn shop component to buy copies of an item.</summary>
public sealed class PurchaseItemEventArgs(Item item, int amount, long singleItemCost, bool isPromotion)
    : QuendoContextEventArgs
{
    public Item Item { get; } = ArgChecker.NotNull(item);

    public int Amount { get; } = ArgChecker.Positive(amount);

    public long SingleItemCost { get; } = singleItemCost;

    public bool IsPromotion { get; } = isPromotion;

    /// <summary>Set by the handler once the purchase is on its way to the server.</summary>
    public bool InProcess { get; set; }

    protected override string GetArgsString() =>
        $"ItemType: {Item.Id}, Amount: {Amount}, SingleItemCost: {SingleItemCost}, IsPromotion: {IsPromotion}";
}

/// <summary>Asks the pawn shop component to sell copies of an item.</summary>
public sealed class SellItemEventArgs(Item item, int amount) : QuendoContextEventArgs
{
    public Item Item { get; } = ArgChecker.NotNull(item);

    public int Amount { get; } = ArgChecker.Positive(amount);

    protected override string GetArgsString() => $"ItemType: {Item.Id}, Amount: {Amount}";
}

/// <summary>Asks the pawn shop component to start crafting an item.</summary>
public sealed class CraftItemEventArgs(string tycoonId, Item item, ItemComposite craftingFromItemComposite)
    : TycoonEventArgs(tycoonId)
{
    public Item Item { get; } = item;

    /// <summary>The owned items that it is made from.</summary>
    public ItemComposite CraftingFromItemComposite { get; } = craftingFromItemComposite;

    protected override string GetArgsString() => $"{base.GetArgsString()} [ItemTypeId: {Item.Id}]";
}

/// <summary>Asks the pawn shop component to finish a crafting for gold.</summary>
public sealed class SpeedUpCraftItemEventArgs(string tycoonId, Item item, long endCraftTime) : TycoonEventArgs(tycoonId)
{
    public Item Item { get; } = item;

    public long EndCraftTime { get; } = endCraftTime;

    protected override string GetArgsString() => $"{base.GetArgsString()} [ItemTypeId: {Item.Id}]";
}

/// <summary>Asks the pawn shop component to switch a booster on.</summary>
public sealed class ActivateBoosterEventArgs(Item item, int itemId) : QuendoContextEventArgs
{
    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    protected override string GetArgsString() => $"ItemType: {Item.Id}";
}

/// <summary>A booster was switched on, or its time ran out.</summary>
public sealed class BoosterStatusChangedEventArgs(BoosterType type, bool isActivated) : QuendoContextEventArgs
{
    public BoosterType Type { get; } = type;

    public bool IsActivated { get; } = isActivated;

    protected override string GetArgsString() => $"Type: {Type}. Activated: {IsActivated}";
}

/// <summary>Asks the pawn shop component to put an item on a player.</summary>
public sealed class ApplyPlayerItemEventArgs(
    string tycoonId,
    Player player,
    Item item,
    int itemId,
    bool isInsideSyndicate
) : TycoonEventArgs(tycoonId)
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    public bool IsInsideSyndicate { get; } = isInsideSyndicate;

    /// <summary>Set by the raiser for an item that changes the position.</summary>
    public PlayerPosition? NewPlayerPosition { get; set; }

    /// <summary>This and the following are set by the handler, to undo its change if the server refuses.</summary>
    public int PendingPlayerItemId { get; set; }

    public int ReplacedItemId { get; set; }

    public int PendingTycoonReplacedItemId { get; set; }

    public ItemComposite? TycoonItemComposite { get; set; }

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} PlayerId: {Player.Id}, ItemType: {Item.Id}, IsInsideSyndicate: {IsInsideSyndicate}";
}

/// <summary>Asks the player profile component to take an item off a player.</summary>
public sealed class RemovePlayerItemEventArgs(Player player, Item item, int itemId) : QuendoContextEventArgs
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    protected override string GetArgsString() => $"PlayerId: {Player.Id}, ItemType:{Item.Id}";
}

/// <summary>Asks the pawn shop component to shorten an upgrade with an item.</summary>
public sealed class ReduceFacilityUpgradeTimeEventArgs(string tycoonId, FacilityItem facility, Item item, int itemId)
    : TycoonEventArgs(tycoonId)
{
    public FacilityItem Facility { get; } = ArgChecker.NotNull(facility);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    protected override string GetArgsString() => $"{base.GetArgsString()} Facility:{Facility.Type} ItemType:{Item.Id}";
}
