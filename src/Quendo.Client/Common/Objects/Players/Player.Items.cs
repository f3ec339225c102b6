namespace Quendo.Common.Objects;

public sealed partial class Player
{
    /// <summary>Shows an item's effect before the server has confirmed it.</summary>
    /// <returns>The temporary instance id of an item that goes into a slot; 0 for one that is used up.</returns>
    public int ApplyItem(Item item, PlayerPosition? newPosition)
    {
        if (item.IsEquippable)
        {
            return CompositeOf(item).AddPendingItem();
        }

        if (item.SubCategory == ItemSubCategory.PLAYER_AGE)
        {
            Age -= (int)item.Param1Value;
            AgeReductions++;
        }
        else if (item.SubCategory == ItemSubCategory.PLAYER_POSITION)
        {
            Position =
                newPosition ?? throw new InvalidOperationException("Cannot apply item without new player position");
        }
        else if (TycoonHelper.ItemEffectToPlayerAttribute(item.SubCategory) is { } attribute)
        {
            RaiseMentalAttribute(attribute);
        }

        return 0;
    }

    /// <summary>Takes back an item that the server refused. Age and position wait for the server's next copy.</summary>
    public void RevertApplyItem(Item item, int pendingPlayerItemId, int replacedItemId)
    {
        var composite = CompositeOf(item);
        composite.RemoveItem(pendingPlayerItemId);
        if (replacedItemId > 0)
        {
            composite.AddItem(replacedItemId);
        }
    }

    /// <summary>Gives an applied item the instance id that the server chose.</summary>
    public void ReplacePendingItem(Item item, int pendingPlayerItemId, int newItemId)
    {
        if (item.Category is ItemCategory.Improve or ItemCategory.Defend or ItemCategory.Special)
        {
            CompositeOf(item).ReplacePendingItem(pendingPlayerItemId, newItemId);
        }
    }

    private ItemComposite CompositeOf(Item item) => (ItemSet ??= new ItemSet([])).GetCompositeByItemType(item.Id);

    private void RaiseMentalAttribute(PlayerAttributeType attribute)
    {
        var raised =
            Attributes.GetValueOrDefault(attribute)
            + TycoonHelper.ItemMentalAttributeBonus.GetValueOrDefault(PlayerMentalQuality);
        Attributes[attribute] = Math.Min(
            raised,
            TycoonHelper.Startup.CustomData.MaxMentalAttributes.GetValueOrDefault(attribute)
        );
        MentalItemsUse[attribute] = MentalItemsUse.GetValueOrDefault(attribute) + 1;
        PlayerMentalQuality = TycoonHelper.CalculatePlayerQuality(this);
    }
}
