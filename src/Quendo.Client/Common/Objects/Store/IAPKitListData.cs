namespace Quendo.Common.Objects;

/// <summary>The special offers made to this tycoon, the highest priority first.</summary>
public sealed class IAPKitListData(IEnumerable<IAPKitData> kitList)
{
    public IReadOnlyList<IAPKitData> KitList { get; } = [.. kitList.OrderByDescending(kit => kit.Priority)];

    public bool HasKits => KitList.Any(kit => !kit.IsOver);

    public IAPKitData? GetKit(string? offerId) => KitList.FirstOrDefault(kit => kit.OfferId == offerId);
}
