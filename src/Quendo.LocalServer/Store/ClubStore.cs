namespace Quendo.LocalServer;

/// <summary>The kinds of rewarded video, by the client's numbers.</summary>
public enum VideoKind
{
    Spinner = 1,
    Exhibition = 2,
    DoubleRewards = 3,
    FacilityUpgradeTime = 4,
    FacilityVandalizeTime = 5,
    PlayerDevTime = 6,
    PlayerInjuryTime = 7,
    AdAgencyReward = 8,
    CraftItem = 9,
}

/// <summary>The newsletter as a club stands with it, by the client's numbers.</summary>
public enum NewsletterStatus
{
    None = 0,
    Pending = 1,
    Subscribed = 2,
}

/// <summary>A reward that a match brought, as it is saved: its kind's number, its count and its item or chest.</summary>
public sealed record MatchPrize(int Type, int Count, int Id);

/// <summary>What a club has bought, claimed and watched.</summary>
public sealed class ClubStore
{
    /// <summary>The purchases and videos already granted, so that none is granted twice.</summary>
    public HashSet<string> Transactions { get; set; } = [];

    /// <summary>How many of each offer the club has taken.</summary>
    public Dictionary<string, int> OffersTaken { get; set; } = [];

    /// <summary>The offers put on sale out of their turn, with the moment each went on sale.</summary>
    public Dictionary<string, long> OffersStarted { get; set; } = [];

    public HashSet<string> Vouchers { get; set; } = [];

    /// <summary>The chests of limited stock bought in each period, by category and the period's number.</summary>
    public Dictionary<ChestCategory, LimitedPurchases> LimitedChests { get; set; } = [];

    /// <summary>The end of the VIP pass; 0 for none.</summary>
    public long VipUntil { get; set; }

    /// <summary>The end of the pass whose expiry the club has been told of.</summary>
    public long VipExpiryToldFor { get; set; }

    /// <summary>The day, counted from the epoch, of the last collection of the pass's rewards.</summary>
    public long VipCollectedDay { get; set; } = -1;

    public NewsletterStatus Newsletter { get; set; }

    /// <summary>The day, counted from the epoch, that <see cref="VideosToday"/> counts.</summary>
    public long VideoDay { get; set; }

    public Dictionary<VideoKind, int> VideosToday { get; set; } = [];

    /// <summary>The rewards of the club's latest matches whose doubling video is still on offer, by match.</summary>
    public Dictionary<string, List<MatchPrize>> DoublableMatches { get; set; } = [];

    /// <summary>The day of the club's last spin of the reward wheel; -1 before the first.</summary>
    public long LastSpinDay { get; set; } = -1;

    /// <summary>The day on which the club was last reminded of its spin.</summary>
    public long SpinnerReminderDay { get; set; } = -1;

    /// <summary>The start of the club's current gold vault; 0 before the first.</summary>
    public long VaultStart { get; set; }

    /// <summary>The gold that the current vault holds.</summary>
    public long VaultGold { get; set; }

    /// <summary>The starts of the store sales that the club has been told of.</summary>
    public HashSet<long> AnnouncedSales { get; set; } = [];
}
