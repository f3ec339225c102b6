namespace Quendo.Common.Objects;

/// <summary>A product of the store.</summary>
public sealed class StartupIAPItem(string id, IAPType type, float cost, long goldAmount)
{
    public string Id { get; } = id;
    public IAPType Type { get; } = type;

    /// <summary>
    /// The nominal price in US dollars. The price that the user sees comes from the platform's store.
    /// </summary>
    public float Cost { get; } = cost;

    public long GoldAmount { get; } = goldAmount;
}
