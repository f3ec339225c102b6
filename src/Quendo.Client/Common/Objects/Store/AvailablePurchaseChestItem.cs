namespace Quendo.Common.Objects;

/// <summary>A chest that is on sale to this tycoon.</summary>
public sealed class AvailablePurchaseChestItem
{
    public ChestCategoryType ChestCategory { get; init; }

    /// <summary>How many are in stock. Stock and countdown are shown only above 0.</summary>
    public int Availability { get; set; }

    public long ExpireTime { get; init; }
}
