namespace Quendo.LocalServer;

/// <summary>The VIP pass: its store product, its days, what it pays each day and its discount.</summary>
internal sealed record VipPassKind(string Product, int Days, double Discount, Reward[] Daily, VipBenefit[] Benefits);

/// <summary>A line of the pass's offer: its picture's name, its text and the kind of reward that it stands for.</summary>
internal sealed record VipBenefit(string Icon, string Text, RewardType? Stands = null);

/// <summary>A special offer of the store.</summary>
/// <param name="Kind">The client's kind of offer kit.</param>
/// <param name="Stock">How many one club may take.</param>
/// <param name="Starts">The hour after the club's founding at which it goes on sale.</param>
/// <param name="Hours">How long it runs from then.</param>
internal sealed record OfferKind(
    string Id,
    string Product,
    int Kind,
    int Priority,
    int Stock,
    int Starts,
    int Hours,
    string Name,
    string Description,
    string Banner,
    Reward[] Rewards
)
{
    public bool IsFree => Product == StoreTable.FreeProduct;
}

/// <summary>The gold vault: its store product, the gold it holds when full, its days and its price in dollars.</summary>
internal sealed record CreditVaultKind(string Product, long Gold, int Days, double Price);

internal sealed record WheelPrize(int Weight, Reward Reward);

/// <summary>How many of a chest a club may buy in each period of days.</summary>
internal sealed record ChestStock(int Stock, int Days);

/// <summary>What the store sells and gives.</summary>
internal static class StoreTable
{
    public const string FreeProduct = "com.quendogames.qrv2.free_pack";

    private static readonly Tables Data = DataFiles.Load<Tables>("store.json");

    public static IReadOnlyDictionary<string, int> GoldPacks => Data.GoldPacks;

    public static VipPassKind VipPass => Data.VipPass;

    public static OfferKind[] Offers => Data.Offers;

    public static CreditVaultKind CreditVault => Data.CreditVault;

    public static WheelPrize[] Wheel => Data.Wheel;

    public static int FacilityCutMinutes => Data.FacilityCutMinutes;

    public static int NewsletterGold => Data.NewsletterGold;

    public static int ExhibitionVideoTokens => Data.ExhibitionVideoTokens;

    public static ChestStock? LimitedChest(ChestCategory category) => Data.LimitedChests.GetValueOrDefault(category);

    public static Reward[]? Voucher(string code) => Data.Vouchers.GetValueOrDefault(code.Trim().ToUpperInvariant());

    public static int VideosPerDay(VideoKind kind) => Data.VideosPerDay.GetValueOrDefault(kind);

    public static OfferKind? FindOffer(string? id) => Array.Find(Offers, offer => offer.Id == id);

    internal sealed record Tables(
        Dictionary<string, int> GoldPacks,
        VipPassKind VipPass,
        OfferKind[] Offers,
        Dictionary<ChestCategory, ChestStock> LimitedChests,
        Dictionary<string, Reward[]> Vouchers,
        Dictionary<VideoKind, int> VideosPerDay,
        WheelPrize[] Wheel,
        int ExhibitionVideoTokens,
        int NewsletterGold,
        int FacilityCutMinutes,
        CreditVaultKind CreditVault
    );
}
