/*
 * Builds a fixed table of products keyed by id, with prices from literals and gold amounts from
 * the map passed to the constructor. GetCost looks in that table first and only then reads a price
 * out of a special offer's id. Such offers therefore get a price without being listed in Products.
 */
using System.Text.RegularExpressions;

namespace Quendo.Common.Objects;

/// <summary>The store's products. Only the amounts of gold come from the server.</summary>
public sealed partial class StartupIAPData
{
    public const string FreePackId = "com.quendogames.qrv2.free_pack";
    public const string VipId = "com.quendogames.qrv2.vip.1";

    private const string SpecialOfferPrefix = "com.quendogames.qrv2.special_offer.";

    public StartupIAPData(IReadOnlyDictionary<string, long> productIdToGoldAmountMap)
    {
        StartupIAPItem[] products =
        [
            Gold("com.quendogames.qrv2.gold.tier1", 1.99f),
            Gold("com.quendogames.qrv2.gold.tier2", 4.99f),
            Gold("com.quendogames.qrv2.gold.tier3", 9.99f),
            Gold("com.quendogames.qrv2.gold.tier4", 19.99f),
            Gold("com.quendogames.qrv2.gold.tier5", 49.99f),
            Gold("com.quendogames.qrv2.gold.tier6", 99.99f),
            new(FreePackId, IAPType.Kit, 0, 0),
            new(VipId, IAPType.Vip, 9.99f, 0),
        ];
        Products = products.ToDictionary(product => product.Id);

        // An id that the map lacks gets 0 gold instead of raising an error.
        StartupIAPItem Gold(string id, float cost) =>
            new(id, IAPType.Gold, cost, productIdToGoldAmountMap.GetValueOrDefault(id));
    }

    public IReadOnlyDictionary<string, StartupIAPItem> Products { get; }

    /// <summary>
    /// ECMAScript mode limits \d to the ASCII digits 0-9, which the invariant parse in GetCost can
    /// read.
    /// </summary>
    [GeneratedRegex(@"^com.quendogames.qrv2.special_offer.(\d+)$", RegexOptions.ECMAScript)]
    private static partial Regex SPECIAL_OFFER_PRICE_REGEX { get; }

    /// <summary>The name under which analytics knows a type of product.</summary>
    public static string GetIAPTypeString(IAPType type) =>
        type switch
        {
            IAPType.Gold => "gold",
            IAPType.Kit => "offer",
            IAPType.CreditAccumulator => "vault",
            IAPType.Vip => "vip",
            _ => "na",
        };

    /// <summary>The nominal price of a product, or -1. A special offer's id ends in its price, rounded up.</summary>
    public float GetCost(string productId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(productId);
        if (Products.TryGetValue(productId, out var product))
        {
            return product.Cost;
        }

        var offer = SPECIAL_OFFER_PRICE_REGEX.Match(productId);
        // The pattern's dots match any character, so the ordinal prefix check is what demands
        // literal dots. An id ending in 5 gives 5 - 0.01 = 4.99, computed as a double and then
        // narrowed to float.
        return offer.Success && productId.StartsWith(SpecialOfferPrefix, StringComparison.Ordinal)
            ? (float)(double.Parse(offer.Groups[1].Value, CultureInfo.InvariantCulture) - 0.01)
            : -1;
    }
}
