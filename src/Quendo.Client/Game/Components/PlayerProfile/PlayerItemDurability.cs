namespace Quendo.QRV.Components.PlayerProfile;

/// <summary>The item worn in one item slot of a player, as the profile page hands it on.</summary>
public sealed class PlayerItemDurability(Item item, int usage, int itemId)
{
    public Item Item { get; set; } = item;

    /// <summary>The uses counted on the instance.</summary>
    public int Usage { get; set; } = usage;

    /// <summary>The item instance; -1 when it is not known.</summary>
    public int ItemId { get; set; } = itemId;
}
