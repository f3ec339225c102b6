namespace Quendo.LocalServer;

/// <summary>What a store sale is for.</summary>
internal enum PromotionKind
{
    MoneySale = 1,
    GoldSale = 2,
}

/// <summary>A sale that runs between two moments and multiplies what the packs of its kind give.</summary>
internal sealed record Promotion(PromotionKind Kind, long Start, long End, double Multiplier, string Subtitle);

/// <summary>
/// The store's weekly sales: more money for gold on Mondays and Tuesdays, more gold for cash over the weekend. Each is
/// announced to a club that was already there when it began.
/// </summary>
internal static class PromotionRules
{
    private const int Purple = 5;
    private const int Green = 6;
    private const string White = "FFFFFF";
    private const string Gold = "FFDC4A";
    private const string Mint = "8CF560";

    private static readonly (PromotionKind Kind, DayOfWeek Day, int Hour, int Hours, double Multiplier)[] Week =
    [
        (PromotionKind.MoneySale, DayOfWeek.Monday, 0, 48, 1.3),
        (PromotionKind.GoldSale, DayOfWeek.Friday, 18, 54, 1.5),
    ];

    /// <summary>The sale of a kind that runs now, if any.</summary>
    public static Promotion? Running(World world, PromotionKind kind) =>
        Week.Where(sale => sale.Kind == kind)
            .Select(sale => Latest(world.Now, sale))
            .FirstOrDefault(sale => sale.End > world.Now && sale.Start <= world.Now);

    /// <summary>How many times the usual money a trade of gold gives now.</summary>
    public static double MoneyMultiplier(World world) => Running(world, PromotionKind.MoneySale)?.Multiplier ?? 1;

    /// <summary>How many times the usual gold a gold pack gives now.</summary>
    public static double GoldMultiplier(World world) => Running(world, PromotionKind.GoldSale)?.Multiplier ?? 1;

    public static void CatchUp(World world, Club club)
    {
        foreach (var kind in Enum.GetValues<PromotionKind>())
        {
            if (
                Running(world, kind) is { } sale
                && sale.Start > club.SignUpTime
                && club.Store.AnnouncedSales.Add(sale.Start)
            )
            {
                club.Alert(AlertType.Promotion, Announcement(sale));
            }
        }
    }

    private static Promotion Latest(
        long now,
        (PromotionKind Kind, DayOfWeek Day, int Hour, int Hours, double Multiplier) sale
    )
    {
        var today = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.Date;
        var start = today.AddDays(-(((int)today.DayOfWeek - (int)sale.Day + 7) % 7)).AddHours(sale.Hour);
        if (start > DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime)
        {
            start = start.AddDays(-7);
        }

        var startMs = new DateTimeOffset(start, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var percent = (int)Math.Round((sale.Multiplier - 1) * 100);
        var subtitle = sale.Kind == PromotionKind.GoldSale ? $"{percent}% more gold" : $"{percent}% more money";
        return new Promotion(
            sale.Kind,
            startMs,
            startMs + (long)TimeSpan.FromHours(sale.Hours).TotalMilliseconds,
            sale.Multiplier,
            subtitle
        );
    }

    private static WireObject Announcement(Promotion sale)
    {
        var isGold = sale.Kind == PromotionKind.GoldSale;
        return new()
        {
            ["etm"] = sale.End,
            ["bg"] = isGold ? Purple : Green,
            ["trgt"] = (int)sale.Kind,
            ["ttl"] = isGold ? "Gold rush weekend" : "Cash bonanza",
            ["v"] = $"+{(int)Math.Round((sale.Multiplier - 1) * 100)}%",
            ["vtag"] = isGold ? "more gold in every pack" : "more money for your gold",
            ["acttxt"] = isGold ? "Get gold" : "Get money",
            ["actfoto"] = isGold ? "gold" : "money",
            ["ttlcol"] = White,
            ["vcol"] = isGold ? Gold : Mint,
        };
    }
}
