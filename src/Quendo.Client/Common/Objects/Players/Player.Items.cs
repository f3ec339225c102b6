namespace Quendo.Common.Objects;

public sealed partial class Player
{
    /// <summary>The positions that position items replaced and the server has not confirmed yet, the latest on top.</summary>
    private readonly Stack<PlayerPosition> _positionsBeforeItems = new();

    /// <summary>Shows an item's effect before the server has confirmed it.</summary>
    /// <returns>The temporary instance id of an item that goes into a slot; 0 for one that is used up.</returns>
    public int ApplyItem(Item item, PlayerPosition? newPosition)
    {
        if (item.IsEquippable)
        {
            CountMentalItem(item, 1);
            return CompositeOf(item).AddPendingItem();
        }

        if (item.SubCategory == ItemSubCategory.PLAYER_AGE)
        {
            Age -= (int)item.Param1Value;
            AgeReductions++;
        }
        else if (item.SubCategory == ItemSubCategory.PLAYER_POSITION)
        {
            var position =
                newPosition ?? throw new InvalidOperationException("Cannot apply item without new player position");
            _positionsBeforeItems.Push(Position);
            Position = position;
        }
        else if (TycoonHelper.ItemEffectToPlayerAttribute(item.SubCategory) is { } attribute)
        {
            RaiseMentalAttribute(attribute);
        }

        return 0;
    }

    /// <summary>
    /// Takes back an item that the server refused: the age or position that it changed, or the slot that it took,
    /// which gets back the item that it replaced.
    /// </summary>
    /// <param name="replacedItemId">The type of the item that the new one took the place of; 0 for none.</param>
    public void RevertApplyItem(Item item, int pendingPlayerItemId, int replacedItemId)
    {
        switch (item.SubCategory)
        {
            case ItemSubCategory.PLAYER_AGE:
                Age += (int)item.Param1Value;
                AgeReductions = Math.Max(0, AgeReductions - 1);
                return;
            case ItemSubCategory.PLAYER_POSITION:
                if (_positionsBeforeItems.TryPop(out var position))
                {
                    Position = position;
                }

                return;
        }

        CountMentalItem(item, -1);
        var composite = CompositeOf(item);
        composite.RemoveItem(pendingPlayerItemId);
        if (composite.ItemsCount == 0)
        {
            ItemSet?.RemoveItem(item.Id);
        }

        // A worn item is known by its type alone, which stands for its single instance.
        if (replacedItemId > 0)
        {
            (ItemSet ??= new ItemSet([])).GetCompositeByItemType(replacedItemId).AddItem(replacedItemId);
        }
    }

    /// <summary>Gives an applied item the instance id that the server chose.</summary>
    public void ReplacePendingItem(Item item, int pendingPlayerItemId, int newItemId)
    {
        if (item.IsEquippable)
        {
            CompositeOf(item).ReplacePendingItem(pendingPlayerItemId, newItemId);
        }
    }

    // A mental item that he wears counts against what his quality allows him of its attribute, as one used up does.
    private void CountMentalItem(Item item, int change)
    {
        if (TycoonHelper.ItemEffectToPlayerAttribute(item.SubCategory) is { } attribute)
        {
            MentalItemsUse[attribute] = Math.Max(0, MentalItemsUse.GetValueOrDefault(attribute) + change);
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
