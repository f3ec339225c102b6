/*
 * Builds the replies that show the auction house to one club. House picks the auctions to send,
 * then shapes each through Auction and each player still to come through Scheduled, both from the
 * viewer's side. Items draws instead on the club's own list of bids. Prices, knockout rounds and
 * their ends come from AuctionRules, reckoned at the world's present time.
 */
namespace Quendo.LocalServer;

/// <summary>The auction house on the wire, as one club sees it.</summary>
internal static class AuctionJson
{
    /// <summary>
    /// Worked out per viewer: the club first in Bidders leads, a club further down is outbid, and
    /// one not in the list has no bid.
    /// </summary>
    private enum Standing
    {
        NoBid = 1,
        Outbid = 2,
        Leads = 3,
    }

    /// <summary>The whole house, or with <paramref name="versions"/> only the club's auctions that have changed since.</summary>
    /// <returns>Null for a refresh that finds nothing new.</returns>
    public static WireObject? House(World world, Club viewer, IReadOnlyDictionary<string, int>? versions = null)
    {
        var house = world.AuctionHouse;
        IEnumerable<Auction> open = house.Auctions;
        if (versions is not null)
        {
            // An auction that the client lists goes out when its version differs, even if the club
            // has no bid there; one that it doesn't list goes out only if the club has joined it.
            open = open.Where(auction =>
                versions.TryGetValue(auction.Id, out var seen) ? seen != auction.Version : Joined(auction, viewer)
            );
        }

        var shown = open.ToList();
        // A new schedule or refresh time alone does not make a refresh answer, while a call
        // without versions gets an object even when no auction runs.
        if (versions is not null && shown.Count == 0)
        {
            return null;
        }

        return new()
        {
            ["avbids"] = WireObject.Wrap("plbdng", shown.Select(auction => Auction(world, auction, viewer))),
            ["crbids"] = WireObject.Wrap(
                "plbdng",
                shown.Where(auction => Joined(auction, viewer)).Select(auction => Auction(world, auction, viewer))
            ),
            ["schpldct"] = house.Schedule.Select(lot => Scheduled(house, lot, viewer)),
            ["reftm"] = house.NextRefreshTime,
        };
    }

    /// <summary>What the club's own data tell of the auctions that it takes part in.</summary>
    public static WireObject Items(Club club) =>
        WireObject.Wrap(
            "itm",
            club.BiddingItems.Select(item => new WireObject { ["id"] = item.Id, ["tm"] = item.EndTime })
        );

    public static WireObject Player(Auction auction, Club viewer) => PlayerJson.Summary(auction.Player, viewer);

    /// <summary>
    /// Stays true after an outbid, as a new bid moves only its own club's entry to the front.
    /// </summary>
    private static bool Joined(Auction auction, Club club) =>
        auction.Bidders.Exists(bidder => bidder.ClubId == club.Id);

    private static WireObject Auction(World world, Auction auction, Club viewer)
    {
        // With 150 seconds left, 150 of the 300 have run, so round is 2 and ends 100 seconds
        // before the auction does.
        var round = AuctionRules.RoundAt(auction, world.Now);
        return new()
        {
            ["id"] = auction.Id,
            ["sts"] =
                auction.Bidders is [var leader, ..] && leader.ClubId == viewer.Id ? Standing.Leads
                : Joined(auction, viewer) ? Standing.Outbid
                : Standing.NoBid,
            ["etm"] = auction.EndTime,
            ["mny"] = auction.Bidders.FirstOrDefault()?.Money ?? 0,
            ["nmny"] = AuctionRules.NextBid(auction),
            ["innok"] = round > 0,
            ["crnok"] = round,
            ["noktm"] = AuctionRules.KnockoutSeconds,
            ["crnoketm"] = round > 0 ? AuctionRules.RoundEnd(auction, round) : auction.EndTime,
            ["ver"] = auction.Version,
            ["bdrlst"] = auction.Bidders.Select(bidder => new WireObject
            {
                ["tysum"] = TycoonJson.Summary(world.PeekClub(bidder.ClubId)),
                ["mny"] = bidder.Money,
                ["nokrnd"] = bidder.KnockoutRound,
            }),
            ["plsum"] = Player(auction, viewer),
        };
    }

    /// <summary>
    /// Reminders are matched by start time, and a club that has set none gets false.
    /// </summary>
    private static WireObject Scheduled(AuctionHouse house, Lot lot, Club viewer)
    {
        var player = lot.Player;
        return new()
        {
            ["tm"] = lot.Time,
            ["mny"] = lot.OpeningBid,
            ["bgt"] = player.Budget,
            ["age"] = player.Age,
            ["pos"] = player.Position,
            ["ql"] = player.Quality,
            ["pot"] = player.Potential,
            ["ygtal"] = false,
            ["lv"] = player.Level,
            ["notf"] = house.Reminders.GetValueOrDefault(viewer.Id)?.Contains(lot.Time) ?? false,
        };
    }
}
