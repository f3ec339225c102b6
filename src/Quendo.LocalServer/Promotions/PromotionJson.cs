/*
 * Looks up the running sale of each kind through PromotionRules and keys it "gld" or "mny". A kind
 * without one gets no key, so from Wednesday to Friday 18:00 UTC the object is empty.
 */
namespace Quendo.LocalServer;

/// <summary>The running store sales on the wire.</summary>
internal static class PromotionJson
{
    public static WireObject Running(World world)
    {
        var sales = new WireObject();
        foreach (var (kind, key) in new[] { (PromotionKind.GoldSale, "gld"), (PromotionKind.MoneySale, "mny") })
        {
            if (PromotionRules.Running(world, kind) is { } sale)
            {
                sales[key] = new WireObject
                {
                    ["multi"] = sale.Multiplier,
                    ["etm"] = sale.End,
                    ["sub"] = sale.Subtitle,
                };
            }
        }

        return sales;
    }
}
