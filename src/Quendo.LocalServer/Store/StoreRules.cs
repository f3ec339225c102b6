namespace Quendo.LocalServer;

/// <summary>What the store's purchases and claims give.</summary>
internal static class StoreRules
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public static long Today(World world) => world.Now / (long)Day.TotalMilliseconds;

    /// <summary>The videos of a kind that the club may still watch today.</summary>
    public static int VideosLeftToday(World world, Club club, VideoKind kind) =>
        StoreTable.VideosPerDay(kind)
        - (club.Store.VideoDay == Today(world) ? club.Store.VideosToday.GetValueOrDefault(kind) : 0);

    public static long Tomorrow(World world) => (Today(world) + 1) * (long)Day.TotalMilliseconds;

    public static bool IsVip(World world, Club club) => club.Store.VipUntil > world.Now;

    public static bool CanCollectVip(World world, Club club) =>
        IsVip(world, club) && club.Store.VipCollectedDay != Today(world);

    /// <summary>When an offer goes on sale for the club: at its turn after the founding, unless it was put on earlier.</summary>
    public static long OfferStart(Club club, OfferKind offer) =>
        club.Store.OffersStarted.TryGetValue(offer.Id, out var started)
            ? started
            : club.SignUpTime + (long)TimeSpan.FromHours(offer.Starts).TotalMilliseconds;

    public static long OfferEnd(Club club, OfferKind offer) =>
        OfferStart(club, offer) + (long)TimeSpan.FromHours(offer.Hours).TotalMilliseconds;

    public static int OffersLeft(Club club, OfferKind offer) =>
        offer.Stock - club.Store.OffersTaken.GetValueOrDefault(offer.Id);

    /// <summary>The offers on sale now that the club may still take.</summary>
    public static IEnumerable<OfferKind> LiveOffers(World world, Club club) =>
        StoreTable.Offers.Where(offer =>
            OffersLeft(club, offer) > 0 && OfferStart(club, offer) <= world.Now && OfferEnd(club, offer) > world.Now
        );

    /// <summary>Counts a transaction once; a second one with the same id is refused.</summary>
    public static void RecordTransaction(Club club, string transactionId) =>
        GameError.ThrowIf(
            !club.Store.Transactions.Add(transactionId),
            ErrorCode.AlreadyGranted,
            "That was granted already."
        );

    /// <summary>Gives what a store product buys: gold, an offer or the VIP pass.</summary>
    public static void GrantProduct(World world, Club club, string product, string? offerId)
    {
        if (StoreTable.GoldPacks.TryGetValue(product, out var gold))
        {
            club.Gold += (long)(gold * PromotionRules.GoldMultiplier(world));
        }
        else if (product == StoreTable.CreditVault.Product)
        {
            BuyVault(world, club);
        }
        else if (product == StoreTable.VipPass.Product)
        {
            club.Store.VipUntil =
                Math.Max(club.Store.VipUntil, world.Now) + (long)(Day * StoreTable.VipPass.Days).TotalMilliseconds;
        }
        else
        {
            var offer = FindLiveOffer(world, club, offerId, product);
            GameError.ThrowIf(offer.IsFree, ErrorCode.Unknown, "That offer is not sold.");
            TakeOffer(world, club, offer);
        }
    }

    /// <summary>The named offer, or the first live one that the product buys.</summary>
    public static OfferKind FindLiveOffer(World world, Club club, string? offerId, string? product = null)
    {
        var live = LiveOffers(world, club).ToList();
        return (
                offerId is null ? live.Find(offer => offer.Product == product) : live.Find(offer => offer.Id == offerId)
            ) ?? throw new GameError(ErrorCode.Unknown, "That offer is over.");
    }

    public static void TakeOffer(World world, Club club, OfferKind offer)
    {
        club.Store.OffersTaken[offer.Id] = club.Store.OffersTaken.GetValueOrDefault(offer.Id) + 1;
        RewardRules.Grant(world, club, offer.Rewards);
    }

    /// <summary>What is left of a chest of limited stock in the current period, and when the period ends.</summary>
    public static (int Left, long Until)? ChestStockLeft(World world, Club club, ChestCategory category)
    {
        if (StoreTable.LimitedChest(category) is not { } stock)
        {
            return null;
        }

        var (period, until) = StockPeriod(world, club, stock);
        var held = club.Store.LimitedChests.GetValueOrDefault(category);
        return (stock.Stock - (held?.Period == period ? held.Bought : 0), until);
    }

    /// <summary>Takes one chest of a limited stock, which is refused once the period's stock is gone.</summary>
    public static void TakeChest(World world, Club club, ChestCategory category)
    {
        if (ChestStockLeft(world, club, category) is not var (left, _))
        {
            return;
        }

        GameError.ThrowIf(left <= 0, ErrorCode.Unknown, "That bag is sold out. More come soon.");
        var (period, _) = StockPeriod(world, club, StoreTable.LimitedChest(category)!);
        var held = club.Store.LimitedChests.GetValueOrDefault(category);
        if (held?.Period != period)
        {
            club.Store.LimitedChests[category] = held = new LimitedPurchases { Period = period };
        }

        held!.Bought++;
    }

    /// <summary>The number of the club's current period of a stock, counted from its founding, and its end.</summary>
    private static (long Period, long Until) StockPeriod(World world, Club club, ChestStock stock)
    {
        var length = (long)TimeSpan.FromDays(stock.Days).TotalMilliseconds;
        var period = (world.Now - club.SignUpTime) / length;
        return (period, club.SignUpTime + ((period + 1) * length));
    }

    /// <summary>The end of the club's current gold vault.</summary>
    public static long VaultEnd(Club club) =>
        club.Store.VaultStart + (long)(Day * StoreTable.CreditVault.Days).TotalMilliseconds;

    public static bool IsVaultFull(Club club) => club.Store.VaultGold >= StoreTable.CreditVault.Gold;

    /// <summary>Puts spent gold aside in the vault, and tells the club once when it is full.</summary>
    public static void FillVault(Club club, long spent)
    {
        if (spent <= 0 || IsVaultFull(club))
        {
            return;
        }

        club.Store.VaultGold = Math.Min(StoreTable.CreditVault.Gold, club.Store.VaultGold + spent);
        if (IsVaultFull(club))
        {
            club.Alert(AlertType.CreditVaultFull, []);
        }
    }

    private static void BuyVault(World world, Club club)
    {
        GameError.ThrowIf(!IsVaultFull(club), ErrorCode.Unknown, "The vault is not full yet.");
        GameError.ThrowIf(VaultEnd(club) <= world.Now, ErrorCode.Unknown, "That vault is over.");
        club.Gold += club.Store.VaultGold;
        StartVault(world, club);
    }

    private static void StartVault(World world, Club club) =>
        (club.Store.VaultStart, club.Store.VaultGold) = (world.Now, 0);

    /// <summary>Starts a new vault when the last is over, and tells the club once that its pass has run out.</summary>
    public static void CatchUp(World world, Club club)
    {
        var store = club.Store;
        if (store.VaultStart == 0 || VaultEnd(club) <= world.Now)
        {
            StartVault(world, club);
        }

        if (store.VipUntil > 0 && store.VipUntil <= world.Now && store.VipExpiryToldFor != store.VipUntil)
        {
            store.VipExpiryToldFor = store.VipUntil;
            club.Alert(AlertType.VipExpired, []);
        }
    }

    public static void CollectVip(World world, Club club)
    {
        GameError.ThrowIf(!IsVip(world, club), ErrorCode.Unknown, "You have no VIP pass.");
        GameError.ThrowIf(!CanCollectVip(world, club), ErrorCode.Unknown, "You have collected today’s VIP rewards.");
        club.Store.VipCollectedDay = Today(world);
        RewardRules.Grant(world, club, StoreTable.VipPass.Daily);
        club.Alert(AlertType.VipRewardsCollected, [], waitsForCity: false);
    }
}
