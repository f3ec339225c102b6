namespace Quendo.LocalServer.Tests;

/// <summary>What an upgrade's panel promises takes hold: each effect at a first level and at a later one.</summary>
public sealed class FacilityEffectTests : ServerTest
{
    private const string StreetScout = "1";

    public FacilityEffectTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                (club.BasicScoutTokens, club.Money) = (2, 1_000_000);
            }
        );

    /// <summary>A caught culprit's own prison takes its share off his term: 5% a level after the first.</summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(5, 48)]
    public void A_club_s_own_prison_shortens_its_term(int level, int minutes)
    {
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.Prison] = new Facility { Level = level };
            var jailer = world.FindClub(club.RivalIds[0])!;
            PrisonRules.Arrest(world, club, jailer, TimeSpan.FromHours(1));
        });

        Refresh();
        Assert.Equal(minutes * 60_000L, Tycoon.Number("prsntm") - Now);
    }

    /// <summary>The league office raises a finish's money and gold, in the alert that names them and in what is paid.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 120)]
    public void The_league_office_raises_a_season_s_prizes(int level, int percent)
    {
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Leagues] = new Facility { Level = level });
        // The league's page names each place's prizes as they are paid.
        var page = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        var first = LeagueRules.Prizes((int)page.Number("lg.layr"), 1);
        Assert.Equal(
            Count(first, RewardType.Money) * percent / 100,
            page.List("rw.1.rwlst.rw").Where(reward => reward.Number("rwtp") == 4).Sum(reward => reward.Number("p1"))
        );

        var prizes = LeagueRules.Prizes(1, 1);
        var (money, gold) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.League.Unclaimed = new LeagueFinish("past", 1, Now, 1, 0);
            return (club.Money, club.Gold);
        });

        Do($"POST /league/collect_rewards?tycoon_id={MyId}");

        Assert.Equal(
            (Count(prizes, RewardType.Money) * percent / 100, Count(prizes, RewardType.Gold) * percent / 100),
            Server.Edit(world => (world.PlayerClub.Money - money, (long)(world.PlayerClub.Gold - gold)))
        );
    }

    /// <summary>The museum raises the money and gold of each achievement level that the club reaches.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 120)]
    public void The_museum_raises_an_achievement_s_rewards(int level, int percent)
    {
        var (reached, money, gold) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.Museum] = new Facility { Level = level };
            club.Record.MatchesPlayed = 100;
            var reached = AchievementTable
                .All.SelectMany(kind => kind.Levels[..AchievementRules.Reached(world, club, kind)])
                .ToList();
            club.Achievements!.Clear();
            var (money, gold) = (club.Money, club.Gold);
            AchievementRules.CatchUp(world, club);
            return (reached, club.Money - money, (long)(club.Gold - gold));
        });

        Assert.Contains(reached, step => Count(step.Rewards, RewardType.Money) > 0);
        Assert.Equal(reached.Sum(step => Count(step.Rewards, RewardType.Money) * percent / 100), money);
        Assert.Equal(reached.Sum(step => Count(step.Rewards, RewardType.Gold) * percent / 100), gold);
    }

    /// <summary>The scouting office takes 3% a level after the first off the price named and paid for a find.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 88)]
    public void The_scouting_office_takes_its_share_off_a_signing(int level, int percent)
    {
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Scouting] = new Facility { Level = level });
        var find = Do(
                $"GET /free_transfer/generate?tycoon_id={MyId}&free_transfer_scout_id={StreetScout}&free_transfer_scout_category=1&refresh=false"
            )
            .At("ftransd")
            .List("data")
            .Single(offer => offer.Text("ftranssct") == StreetScout)
            .List("plsumlst.plsum")
            .Single();
        var worth = PlayerJson.MoneyPerBudget * find.Number("bgtvl");
        Assert.Equal((worth * percent / 100, worth * percent / 100), (find.Number("mny"), find.Number("totmny")));

        var money = Server.Edit(world => world.PlayerClub.Money);
        Do(
            $"GET /free_transfer/buy?tycoon_id={MyId}&free_transfer_scout_id={StreetScout}&free_transfer_scout_category=1&player_key={find.Text("plid")}"
        );
        Assert.Equal(money - (worth * percent / 100), Server.Edit(world => world.PlayerClub.Money));
    }

    /// <summary>The news agency holds 20 stories, and 5 more for each level after the first.</summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 30)]
    public void The_news_agency_holds_as_many_stories_as_its_level_gives(int level, int stories)
    {
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.News] = new Facility { Level = level };
            club.PastEvents.Events.Clear();
            for (var built = 0; built < 40; built++)
            {
                PastEventRules.Record(
                    club,
                    PastEventJson.Built(FacilityType.Villa, 2, world.Now - built, repaired: false)
                );
            }
        });

        var log = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .At("evntlst.pevntlst");
        Assert.Equal(stories, log.List("evnt").Count());
        Assert.Equal(stories, log.List("unrdlst.ntf").Sum(count => count.Number("v")));
        Assert.Equal(40, Server.Edit(world => world.PlayerClub.PastEvents.Events.Count));
    }

    /// <summary>The auction house takes part in 4 lots at once, and one more for each level after the first.</summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    public void The_auction_house_bids_in_as_many_lots_as_its_level_gives(int level, int lots)
    {
        var auctions = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.Auctions] = new Facility { Level = level };
            var rival = world.Clubs.First(other => other.Kind == ClubKind.Computer);
            return Enumerable
                .Range(0, 6)
                .Select(_ => world.OfferAtAuction(rival, TimeSpan.FromMinutes(30), rivalBids: 1))
                .ToList();
        });
        string Bid(string id) =>
            $"POST /player_bidding/place_bid?tycoon_id={MyId}&player_bidding_id={id}&resver={Server.Edit(world => world.PlayerClub.Money)}";

        foreach (var id in auctions[..lots])
        {
            Do(Bid(id));
        }

        AssertRefused(0, Bid(auctions[lots]));
        Assert.Equal(lots, Server.Edit(world => world.PlayerClub.BiddingItems.Count));

        // Once outbid in one of them, the club still bids in it again: it is one of its lots.
        Clock.Advance(TimeSpan.FromMinutes(7));
        LogIn();
        Assert.NotEqual(
            MyId,
            Server.Edit(world => world.AuctionHouse.Auctions.Single(a => a.Id == auctions[0]).Bidders[0].ClubId)
        );
        Do(Bid(auctions[0]));
    }

    /// <summary>The ad agency's sponsor level is its level, one lower while vandals have wrecked it.</summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void The_ad_agency_signs_the_sponsors_of_the_level_that_it_works_at(int level, bool wrecked, bool signs)
    {
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Sponsors.Contracts.Clear();
            club.Facilities[FacilityType.AdAgency] = new Facility
            {
                Level = level,
                Damage = wrecked ? new Damage(club.RivalIds[0], 0, world.Now + 3_600_000) : null,
            };
        });

        // The third sponsor asks for an agency of level 2.
        var sign = "POST /a_agency/sign?agency_id=3&offer_id=1_3";
        if (signs)
        {
            Do(sign);
        }
        else
        {
            AssertRefused(0, sign);
        }
    }

    /// <summary>
    /// A token brings the syndicate a PR point and the share that the giver's headquarters adds, 5% a level after the
    /// first, whose hundredths are kept until they make a point; the giver counts one token given.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 11)]
    [InlineData(10, 14)]
    public void The_syndicate_hq_raises_the_pr_that_a_token_brings(int level, int points)
    {
        var before = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var syndicate = world.JoinComputerSyndicate(club, prTokens: 10);
            club.Facilities[FacilityType.Syndicate] = new Facility { Level = level };
            return syndicate.PrPoints;
        });

        long given = 0;
        for (var held = 10; held > 0; held--)
        {
            given = Do($"POST /syndicate/boost_pr?tycoon_id={MyId}&resver={held}").Number("xtra.pr") - before;
        }

        Assert.Equal(points, given);
        var mine = Do($"GET /syndicate?tycoon_id={MyId}")
            .At("syndct")
            .List("stysumlst")
            .Single(e => e.Text("id") == MyId);
        Assert.Equal(10, mine.Number("pr"));
    }

    /// <summary>
    /// The pawn shop crafts the items made of the tiers that its stock level holds: a new shop the second tier out of
    /// the first, a tier above that after an upgrade, and not while vandals keep it a level lower.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, true)]
    [InlineData(1, false, 3, false)]
    [InlineData(2, false, 3, true)]
    [InlineData(2, true, 3, false)]
    [InlineData(6, false, 7, true)]
    public void The_pawn_shop_crafts_what_its_stock_level_holds(int level, bool wrecked, int tier, bool crafts)
    {
        var item = ItemTable.All.First(item => item.Tier == tier && WorkshopRules.IsCraftable(item));
        var source = WorkshopRules.SourceOf(item)!;
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.PawnShop] = new Facility
            {
                Level = level,
                Damage = wrecked ? new Damage(club.RivalIds[0], 0, world.Now + 3_600_000) : null,
            };
            club.Items[source.Id] = ItemJson.ItemsPerCraft;
        });

        var craft = $"POST /item_market/craft?tycoon_id={MyId}&item_type_id={item.Id}&resver={ItemJson.ItemsPerCraft}";
        if (crafts)
        {
            Do(craft);
        }
        else
        {
            AssertRefused(0, craft);
        }

        Assert.Equal(crafts, Server.Edit(world => world.PlayerClub.Workshop.Crafts.Exists(c => c.ItemId == item.Id)));
    }

    private static long Count(IEnumerable<Reward> rewards, RewardType type) =>
        rewards.Where(reward => reward.Type == type).Sum(reward => (long)reward.Count);
}
