namespace Quendo.LocalServer;

/// <summary>
/// The players up for auction, those still to come, and who asked to be reminded of them. It opens the first time a
/// club looks in, so that a world nobody bids in stays as it was.
/// </summary>
public sealed class AuctionHouse
{
    public bool IsOpen { get; set; }

    /// <summary>Its own chance, so that opening the house changes no other draw of the world.</summary>
    public Dice Dice { get; set; } = new() { State = 0xA0C7_10A5 };

    public long LastLotNumber { get; set; }

    /// <summary>The running auctions, the first to end first.</summary>
    public List<Auction> Auctions { get; set; } = [];

    /// <summary>The players still to come, the first to come first.</summary>
    public List<Lot> Schedule { get; set; } = [];

    /// <summary>When the next player of the schedule comes up.</summary>
    public long NextRefreshTime { get; set; }

    /// <summary>The start times of the players that each club wants to be reminded of, by club id.</summary>
    public Dictionary<string, List<long>> Reminders { get; set; } = [];

    /// <summary>Every sale that ended, so that the books can be checked: each bid was paid or refunded.</summary>
    public List<Sale> Sales { get; set; } = [];
}

/// <summary>A player who is to come up for auction at a time.</summary>
public sealed class Lot
{
    public long Time { get; init; }
    public long OpeningBid { get; init; }
    public required Player Player { get; init; }
}

/// <summary>The auction of one player. Its end is fixed; in its last minutes it runs knockout rounds.</summary>
public sealed class Auction
{
    public required string Id { get; init; }
    public required Player Player { get; init; }
    public long EndTime { get; init; }
    public long OpeningBid { get; init; }

    /// <summary>What each bid adds to the one before.</summary>
    public long Step { get; init; }

    /// <summary>Raised by every change, so that a client can ask for what changed only.</summary>
    public int Version { get; set; } = 1;

    /// <summary>The bidders, the leader first.</summary>
    public List<Bidder> Bidders { get; set; } = [];

    /// <summary>The computer clubs that want the player, each up to its own limit.</summary>
    public List<Rival> Rivals { get; set; } = [];

    public bool KnockoutBegun { get; set; }

    /// <summary>The knockout rounds already decided.</summary>
    public int RoundsDone { get; set; }

    /// <summary>What went back to the clubs that were outbid.</summary>
    public long Refunded { get; set; }
}

/// <summary>One club's standing in an auction.</summary>
/// <param name="Money">Its last bid, which is held while it leads.</param>
/// <param name="KnockoutRound">The last knockout round that it reached, 0 before the knockout.</param>
public sealed record Bidder(string ClubId, long Money, int KnockoutRound);

/// <summary>A computer club's plan in an auction: what it pays at most, and when it next bids.</summary>
public sealed class Rival
{
    public required string ClubId { get; init; }
    public long Limit { get; init; }
    public long NextBidTime { get; set; }
}

/// <summary>An auction that a club takes part in, as its own data tell.</summary>
public sealed record BiddingItem(string Id, long EndTime);

/// <summary>How an auction ended: the winner paid his last bid, every other bid was refunded.</summary>
public sealed record Sale(string AuctionId, string? WinnerId, long Price, long Refunded, long Paid);
