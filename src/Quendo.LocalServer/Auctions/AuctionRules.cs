namespace Quendo.LocalServer;

/// <summary>
/// Runs the auction house over time: players come up from the schedule, computer clubs bid up to their limits, the
/// last minutes knock out the bidders who stop bidding, and at the end the leader signs the player.
/// </summary>
/// <remarks>
/// A bid is paid when it is placed and given back as soon as another club outbids it, so the leader's bid is the
/// only money held. Computer clubs bid with money of their own that the world does not count.
/// </remarks>
internal static class AuctionRules
{
    public const int KnockoutSeconds = 300;
    public const int Rounds = 3;
    public const int RoundSeconds = KnockoutSeconds / Rounds;

    private const int OpeningAuctions = 5;
    private const int ScheduledLots = 4;
    private const double GoldShare = 0.4;
    private const int MoneyPerLevel = 3_000;
    private const double GoldPremium = 1.6;
    private const int StepShare = 10;
    private const int Rounding = 100;
    private const int GoldMind = 86;
    private const int LevelsAboveOwnBest = 3;
    private const long Never = long.MaxValue;

    /// <summary>More than the house can have to do between two requests; it stops a loop on a fault.</summary>
    private const int MostStepsAtOnce = 10_000;

    private static readonly TimeSpan AuctionLength = TimeSpan.FromHours(2);
    private static readonly TimeSpan FirstEnd = TimeSpan.FromMinutes(25);
    private static readonly TimeSpan LotGap = TimeSpan.FromHours(1);
    private static readonly TimeSpan FirstLot = TimeSpan.FromMinutes(30);

    public static void CatchUp(World world, Club club)
    {
        var house = world.AuctionHouse;
        for (var steps = 0; house.IsOpen && steps < MostStepsAtOnce; steps++)
        {
            if (NextDue(house) is not var (time, act) || time > world.Now)
            {
                return;
            }

            // The house waits at a step that fails, and tells of it, rather than fail the request.
            world.MarkChanged(house);
            if (!world.Contain($"The auction house’s step at {time}", () => act(world, time)))
            {
                return;
            }
        }
    }

    /// <summary>Opens the house with players on offer and more to come. It stays open.</summary>
    public static void Open(World world)
    {
        var house = world.AuctionHouse;
        if (house.IsOpen)
        {
            return;
        }

        house.IsOpen = true;
        world.MarkChanged(house);
        var span = (AuctionLength - FirstEnd) / (OpeningAuctions - 1);
        for (var index = 0; index < OpeningAuctions; index++)
        {
            var lot = NewLot(world, world.Now);
            Start(world, lot, world.Now, world.Now + (long)(FirstEnd + span * index).TotalMilliseconds);
        }

        for (var index = 0; index < ScheduledLots; index++)
        {
            house.Schedule.Add(NewLot(world, world.After(FirstLot + LotGap * index)));
        }

        house.NextRefreshTime = house.Schedule[0].Time;
    }

    /// <summary>Puts one more player up, whom only the given computer club wants: it answers each outbid at once.</summary>
    /// <param name="rivalBids">How often the club bids at most before the price is beyond it.</param>
    public static Auction Offer(World world, TimeSpan endsIn, string rivalId, int rivalBids)
    {
        Open(world);
        world.MarkChanged(world.AuctionHouse);
        var lot = NewLot(world, world.Now);
        Start(world, lot, world.Now, world.After(endsIn));
        var auction = world.AuctionHouse.Auctions.Find(auction => auction.Player == lot.Player)!;
        auction.Rivals.Clear();
        auction.Rivals.Add(
            new Rival
            {
                ClubId = rivalId,
                Limit = auction.OpeningBid + (auction.Step * ((2 * rivalBids) - 1)),
                NextBidTime = Never - 1,
            }
        );
        return auction;
    }

    /// <summary>Has a computer club come into a running auction a minute from now, up to a number of its own bids.</summary>
    public static void Join(World world, string auctionId, string rivalId, int rivalBids)
    {
        var auction = Find(world, auctionId);
        world.MarkChanged(world.AuctionHouse);
        auction.Rivals.Add(
            new Rival
            {
                ClubId = rivalId,
                Limit = NextBid(auction) + (auction.Step * ((2 * rivalBids) - 1)),
                NextBidTime = world.After(TimeSpan.FromMinutes(1)),
            }
        );
    }

    public static Auction Find(World world, string id) =>
        world.AuctionHouse.Auctions.Find(auction => auction.Id == id)
        ?? throw new GameError(ErrorCode.PlayerNotAvailable, "This auction is over.");

    public static long NextBid(Auction auction) =>
        auction.Bidders is [var leader, ..] ? leader.Money + auction.Step : auction.OpeningBid;

    public static bool InKnockout(Auction auction, long now) =>
        now >= auction.EndTime - KnockoutSeconds * 1000L && now < auction.EndTime;

    /// <summary>The knockout round running at a time; 0 before the knockout.</summary>
    public static int RoundAt(Auction auction, long now) =>
        InKnockout(auction, now)
            ? (int)((now - (auction.EndTime - KnockoutSeconds * 1000L)) / (RoundSeconds * 1000L)) + 1
            : 0;

    public static long RoundEnd(Auction auction, int round) =>
        auction.EndTime - (KnockoutSeconds - (round * RoundSeconds)) * 1000L;

    /// <summary>A human club's bid, at the price that the house asks.</summary>
    public static void Bid(World world, Club club, Auction auction)
    {
        var now = world.Now;
        GameError.ThrowIf(now >= auction.EndTime, ErrorCode.PlayerNotAvailable, "This auction is over.");
        GameError.ThrowIf(
            auction.Bidders is [var leader, ..] && leader.ClubId == club.Id,
            ErrorCode.Unknown,
            "You are the highest bidder already."
        );
        GameError.ThrowIf(
            !MayBid(auction, club.Id, now),
            ErrorCode.Unknown,
            "You missed a knockout round, so you are out of this auction."
        );
        var lots = club.Effect(FacilityType.Auctions);
        GameError.ThrowIf(
            club.BiddingItems.All(item => item.Id != auction.Id) && Running(world, club).Count() >= lots,
            ErrorCode.Unknown,
            "Your auction house can’t take part in more auctions at once."
        );
        Place(world, auction, club, NextBid(auction), now);
    }

    /// <summary>The auctions still running that the club has bid in: as many as its auction house's lots at most.</summary>
    private static IEnumerable<BiddingItem> Running(World world, Club club) =>
        club.BiddingItems.Where(item =>
            world.AuctionHouse.Auctions.Exists(auction => auction.Id == item.Id && world.Now < auction.EndTime)
        );

    /// <summary>In the knockout only those who reached the round before may bid; in the first round anyone.</summary>
    private static bool MayBid(Auction auction, string clubId, long now)
    {
        var round = RoundAt(auction, now);
        return round <= 1
            || auction.Bidders.Find(bidder => bidder.ClubId == clubId) is { } bidder
                && bidder.KnockoutRound >= round - 1;
    }

    private static void Place(World world, Auction auction, Club club, long amount, long now)
    {
        world.MarkChanged(world.AuctionHouse);
        world.MarkChanged(club);
        if (club.Kind == ClubKind.Human)
        {
            club.PayMoney(amount);
            if (!club.BiddingItems.Exists(item => item.Id == auction.Id))
            {
                club.BiddingItems.Add(new BiddingItem(auction.Id, auction.EndTime));
                club.BiddingItems.Sort((one, other) => one.EndTime.CompareTo(other.EndTime));
            }
        }

        if (auction.Bidders is [var leader, ..] && world.GetClub(leader.ClubId) is { Kind: ClubKind.Human } outbid)
        {
            world.MarkChanged(outbid);
            outbid.Money += leader.Money;
            outbid.Version++;
            auction.Refunded += leader.Money;
            outbid.Alert(
                AlertType.BiddingOutbid,
                new()
                {
                    ["p1"] = auction.Id,
                    ["tysum"] = TycoonJson.Summary(club),
                    ["plsum"] = AuctionJson.Player(auction, outbid),
                },
                waitsForCity: false
            );
        }

        var round = RoundAt(auction, now);
        var before = auction.Bidders.Find(bidder => bidder.ClubId == club.Id);
        auction.Bidders.RemoveAll(bidder => bidder.ClubId == club.Id);
        auction.Bidders.Insert(0, new Bidder(club.Id, amount, Math.Max(round, before?.KnockoutRound ?? 0)));
        auction.Version++;
        foreach (var rival in auction.Rivals.Where(rival => rival.ClubId != club.Id && rival.NextBidTime != Never))
        {
            rival.NextBidTime = Math.Min(rival.NextBidTime, now + ReactionMs(world, auction, now));
        }
    }

    /// <summary>A computer club answers an outbid within minutes, and within the round in the knockout.</summary>
    private static long ReactionMs(World world, Auction auction, long now)
    {
        var dice = world.AuctionHouse.Dice;
        if (RoundAt(auction, now) is > 0 and var round)
        {
            var left = RoundEnd(auction, round) - now;
            return Math.Max(1000, (long)(left * dice.Between(20, 80) / 100.0));
        }

        return (long)TimeSpan.FromMinutes(dice.Between(2, 6)).TotalMilliseconds;
    }

    private static (long Time, Action<World, long> Act)? NextDue(AuctionHouse house)
    {
        (long Time, Action<World, long> Act)? next = (house.NextRefreshTime, Refresh);
        foreach (var auction in house.Auctions)
        {
            Consider(auction.EndTime, (world, time) => End(world, auction, time));
            if (!auction.KnockoutBegun)
            {
                Consider(RoundEnd(auction, 0), (_, _) => BeginKnockout(auction));
            }
            if (auction.RoundsDone < Rounds)
            {
                Consider(RoundEnd(auction, auction.RoundsDone + 1), (_, _) => EndRound(auction));
            }

            foreach (var rival in auction.Rivals.Where(rival => rival.NextBidTime < auction.EndTime))
            {
                Consider(rival.NextBidTime, (world, time) => RivalBids(world, auction, rival, time));
            }
        }

        return next;

        void Consider(long time, Action<World, long> act)
        {
            if (time < next!.Value.Time)
            {
                next = (time, act);
            }
        }
    }

    /// <summary>The first player of the schedule comes up, and a new one joins its end.</summary>
    private static void Refresh(World world, long time)
    {
        var house = world.AuctionHouse;
        while (house.Schedule is [var lot, ..] && lot.Time <= time)
        {
            house.Schedule.RemoveAt(0);
            Start(world, lot, lot.Time, lot.Time + (long)AuctionLength.TotalMilliseconds);
            house.Schedule.Add(NewLot(world, house.Schedule[^1].Time + (long)LotGap.TotalMilliseconds));
        }

        foreach (var times in house.Reminders.Values)
        {
            times.RemoveAll(start => start <= time);
        }

        house.NextRefreshTime = house.Schedule[0].Time;
    }

    private static void RivalBids(World world, Auction auction, Rival rival, long time)
    {
        var dice = world.AuctionHouse.Dice;
        var leads = auction.Bidders is [var leader, ..] && leader.ClubId == rival.ClubId;
        var round = RoundAt(auction, time);
        if (!MayBid(auction, rival.ClubId, time) || (!leads && NextBid(auction) > rival.Limit))
        {
            rival.NextBidTime = Never;
            return;
        }

        if (!leads)
        {
            Place(world, auction, world.GetClub(rival.ClubId), NextBid(auction), time);
        }

        rival.NextBidTime =
            round > 0
                ? RoundEnd(auction, round) + dice.Between(5, RoundSeconds - 10) * 1000L
                : time + (long)TimeSpan.FromMinutes(dice.Between(8, 25)).TotalMilliseconds;
    }

    private static void BeginKnockout(Auction auction)
    {
        auction.KnockoutBegun = true;
        PromoteLeader(auction, 1);
    }

    /// <summary>Those who did not bid in the round are out; the leader goes on to the next.</summary>
    private static void EndRound(Auction auction)
    {
        var round = ++auction.RoundsDone;
        PromoteLeader(auction, Math.Min(Rounds, round + 1));
    }

    /// <summary>The leader is through to a round without having to outbid himself.</summary>
    private static void PromoteLeader(Auction auction, int round)
    {
        if (auction.Bidders is [var leader, ..] && leader.KnockoutRound < round)
        {
            auction.Bidders[0] = leader with { KnockoutRound = round };
        }

        auction.Version++;
    }

    /// <summary>
    /// The leader signs the player for his last bid; a computer club takes him away. Every club is looked up and the
    /// winner's news made before anything changes, so that a step that fails leaves the auction whole, waiting, rather
    /// than gone with its player signed by nobody.
    /// </summary>
    private static void End(World world, Auction auction, long time)
    {
        var house = world.AuctionHouse;
        var bidders = auction.Bidders.ConvertAll(bidder => world.GetClub(bidder.ClubId));
        var winner = bidders.FirstOrDefault();
        var price = auction.Bidders.FirstOrDefault()?.Money ?? 0;
        var signs = winner is { Kind: ClubKind.Human };
        var news = signs ? AuctionJson.Player(auction, winner!) : null;

        house.Auctions.Remove(auction);
        house.Sales.Add(new Sale(auction.Id, winner?.Id, price, auction.Refunded, signs ? price : 0));
        // The lot may run out in another club's request, so each bidder's club is told that it changed.
        foreach (var bidder in bidders)
        {
            world.MarkChanged(bidder);
            bidder.BiddingItems.RemoveAll(item => item.Id == auction.Id);
            bidder.Version++;
        }

        if (signs)
        {
            winner!.Players.Add(auction.Player);
            // Told on the screen he is on, as the outbid is: he may have watched the last round on the auction's page.
            winner.Alert(AlertType.BiddingWon, new() { ["plsum"] = news, ["mny"] = price }, waitsForCity: false);
        }
    }

    private static void Start(World world, Lot lot, long startTime, long endTime)
    {
        var house = world.AuctionHouse;
        var dice = house.Dice;
        var computers = world
            .Clubs.Where(club => club.Kind == ClubKind.Computer && CanAfford(club, lot.Player))
            .ToList();
        var auction = new Auction
        {
            Id = $"A{++house.LastLotNumber}",
            Player = lot.Player,
            EndTime = endTime,
            OpeningBid = lot.OpeningBid,
            Step = Round(lot.OpeningBid / StepShare),
        };
        for (var count = computers.Count == 0 ? 0 : dice.Between(1, 3); count > 0; count--)
        {
            var club = dice.Pick(computers);
            computers.Remove(club);
            auction.Rivals.Add(
                new Rival
                {
                    ClubId = club.Id,
                    Limit = Round((long)(lot.OpeningBid * dice.Between(120, 240) / 100.0)),
                    NextBidTime = startTime + (long)TimeSpan.FromMinutes(dice.Between(5, 40)).TotalMilliseconds,
                }
            );
            if (computers.Count == 0)
            {
                break;
            }
        }

        house.Auctions.Add(auction);
        house.Auctions.Sort((one, other) => one.EndTime.CompareTo(other.EndTime));
    }

    /// <summary>
    /// Whether a computer club can go for a player: one a few levels above its own best at most, as its purse and its
    /// standing allow, so that a back-street club never outbids the town's best for a star.
    /// </summary>
    public static bool CanAfford(Club club, Player player) =>
        player.Level <= club.Players.Select(own => own.Level).DefaultIfEmpty(0).Max() + LevelsAboveOwnBest;

    private static Lot NewLot(World world, long time)
    {
        var house = world.AuctionHouse;
        var dice = house.Dice;
        var number = ++house.LastLotNumber;
        var best = world
            .Clubs.Where(club => club.Kind == ClubKind.Human)
            .SelectMany(club => club.Players)
            .Select(player => player.Level)
            .DefaultIfEmpty(10)
            .Max();
        var position = dice.Pick(Enum.GetValues<Position>());
        var player = SquadRules.Invent(dice, $"L{number}", [], position, Math.Max(1, best + dice.Between(-2, 4)));
        var isGold = dice.Chance(GoldShare);
        if (isGold)
        {
            foreach (var stat in PlayerTable.Mental)
            {
                player.Stats[(int)stat] = Math.Max(player[stat], GoldMind + dice.Between(0, 9));
            }
        }

        var price = MoneyPerLevel * player.Level * (isGold ? GoldPremium : 1);
        return new Lot
        {
            Time = time,
            OpeningBid = Round((long)price),
            Player = player,
        };
    }

    private static long Round(long money) => Math.Max(Rounding, money / Rounding * Rounding);
}
