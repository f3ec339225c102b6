namespace Quendo.Common.Objects;

/// <summary>The chests that are on sale to this tycoon.</summary>
public sealed class AvailablePurchaseChestsData(IReadOnlyList<AvailablePurchaseChestItem> items)
{
    public IReadOnlyList<AvailablePurchaseChestItem> AvailablePurchaseChestItems { get; } = items;
}
