namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a type of item.</summary>
public sealed class Item
{
    private const int AlmostBrokenUses = 10;

    public int Id { get; init; }
    public int Tier { get; init; } = -1;
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>Never <see cref="ItemCategory.Booster"/>: see <see cref="RelaunchAwareCategory"/>.</summary>
    public ItemCategory Category { get; init; }

    public ItemSubCategory SubCategory { get; init; }
    public ItemPlayerSubCategory PlayerSubCategory { get; init; }
    public bool IsMental { get; init; }
    public bool IsBooster { get; init; }
    public int Price { get; init; }
    public int GoldCost { get; init; }
    public int MaxUses { get; init; }

    /// <summary>The items of one tier lower that crafting this one takes; 0 when it cannot be crafted.</summary>
    public int CraftNum { get; init; }

    public long CraftTimeInMin { get; init; }

    /// <summary>The amount of the item's effect, as a number in text.</summary>
    public string? Param1 { get; init; }

    /// <summary>A booster's hours or a bribe's strength, as a number in text.</summary>
    public string? Param2 { get; init; }

    public int UnlockFacilityLevel { get; init; }
    public int UnlockTycoonLevel { get; init; }

    /// <summary>The injury that an attack item causes.</summary>
    public ItemEffect? Effect { get; init; }

    /// <summary>The uses after which the item is broken; below 1 it never wears.</summary>
    public int DurabilityThreshold { get; init; }

    public bool Buyable { get; init; } = true;

    /// <summary><see cref="Param1"/> as a number; 0 when it is none.</summary>
    public float Param1Value => ToNumber(Param1);

    /// <summary><see cref="Param2"/> as a number; 0 when it is none.</summary>
    public float Param2Value => ToNumber(Param2);

    /// <summary>The category as the screens group items, with boosters apart from mental items.</summary>
    public ItemCategory RelaunchAwareCategory =>
        Category == ItemCategory.Special && !IsMental ? ItemCategory.Booster : Category;

    /// <summary>
    /// Whether the item stays in a slot of the player it is given to. The mental items that change his age or
    /// position are used up.
    /// </summary>
    public bool IsEquippable =>
        Category is ItemCategory.Improve or ItemCategory.Defend
        || (IsMental && SubCategory is not (ItemSubCategory.PLAYER_AGE or ItemSubCategory.PLAYER_POSITION));

    public ItemDurability GetItemDurability(int usageCount) =>
        usageCount switch
        {
            < 0 => ItemDurability.STOLEN,
            _ when DurabilityThreshold < 1 => ItemDurability.FULL,
            _ when usageCount >= DurabilityThreshold => ItemDurability.BROKEN,
            _ when usageCount >= DurabilityThreshold - AlmostBrokenUses => ItemDurability.ALMOST_BROKEN,
            _ => ItemDurability.FULL,
        };

    public override string ToString() => $"Item [Id: {Id}]";

    private static float ToNumber(string? text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
