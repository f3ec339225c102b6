using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The pawn shop's prices and promotion for one tycoon.</summary>
public sealed class ShopData
{
    /// <summary>By item type, the gold price that replaces the catalogue's.</summary>
    public IReadOnlyDictionary<int, long> CreditOverride { get; init; } = ReadOnlyDictionary<int, long>.Empty;

    /// <summary>By item type, the money price that replaces the catalogue's.</summary>
    public IReadOnlyDictionary<int, long> MoneyOverride { get; init; } = ReadOnlyDictionary<int, long>.Empty;

    public ItemPromotion? Promotion { get; init; }
}
