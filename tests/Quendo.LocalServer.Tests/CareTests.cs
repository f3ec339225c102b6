/*
 * Checks what care costs a club and what it gives back: healing hurt players, learning skills,
 * changing mentor and getting people out of prison. The constructor logs in to a club with known
 * gold, skill points and injuries. A test then shapes the world through Server.Edit, sends the
 * game's own request strings with Do, and compares the reply, the Tycoon figures and the world
 * with each other. Prices are read from a page before they are paid, so the tests compare the
 * quote with the charge and need no fixed price. Time moves by Clock.Advance, and FirstStateWhere
 * sets the dice where a breakout has to fail.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class CareTests : ServerTest
{
    /// <summary>
    /// The same injury is given on both sides of the setup, so heals bought at the same moment cost
    /// the same. The owner's news reports it back as injtp 6.
    /// </summary>
    private const int TwistedKnee = 6;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from this state and no
    /// gold spent in one test is missing in another.
    /// </summary>
    public CareTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                (club.Gold, club.SkillPoints) = (100, 3);
                // Arrests are put off by a day so that none upsets the prison lists and prices of
                // the tests that move the clock by minutes or hours. The test of computer friends
                // goes past it on purpose.
                club.NextArrestTime = world.After(TimeSpan.FromDays(1));
                var rival = world.GetClub(club.RivalIds[0]);
                // The last argument is the club that did the harm; the hospital names it under
                // injd.tysum. Each club hurts the other's first player.
                world.Injure(club, club.Players[0], TwistedKnee, rival);
                world.Injure(rival, rival.Players[0], TwistedKnee, club);
            }
        );

    [Fact]
    public void A_heal_is_paid_by_the_caller_whoever_owns_the_player()
    {
        // Only ids leave the edit, since the requests below name clubs and players by id.
        var (mine, rival, theirs) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var other = world.GetClub(club.RivalIds[0]);
            return (club.Players[0].Id, other.Id, other.Players[0].Id);
        });
        var ward = Do($"GET /hospital?tycoon_id={MyId}&ty_version=0&my_id={MyId}&prefetch=false");
        var patient = ward.List("sqadd.pllst.pl").Single(player => player.Text("id") == mine);
        Assert.Equal(rival, patient.Text("injd.tysum.id"));
        // The quote is taken before the heal, because both charges below are measured against it.
        var price = patient.Number("frcvr");

        var healed = Do($"GET /player/fast_recovery?tycoon_id={MyId}&player_id={mine}");
        // The reply shows the player as he is after the heal: injtp is 2, no longer the 6 he was
        // hurt with.
        Assert.Equal(2, healed.Number("pl.injtp"));
        Assert.Equal(100 - price, Tycoon.Number("crdt"));
        // He is no longer hurt, so a second heal is refused. The sum after the next heal also
        // proves that this refusal took no gold.
        AssertRefused(1402, $"GET /player/fast_recovery?tycoon_id={MyId}&player_id={mine}");

        // Here tycoon_id names the player's owner, not the payer. The rival's player has the same
        // injury from the same moment, so the caller's gold drops by the same price again, to 100
        // less twice the price.
        var visit = Do($"GET /player/fast_recovery?tycoon_id={rival}&player_id={theirs}");
        Assert.Equal(rival, visit.Text("seltyd.ty.id"));
        Assert.Equal(100 - (2 * price), Tycoon.Number("crdt"));
    }

    [Fact]
    public void A_visitor_s_heal_is_told_in_the_owner_s_news_and_his_own_is_not()
    {
        // The healed player belongs to another club, and the caller's own first player is still
        // hurt from the constructor, so one test covers both cases. The 1000 gold has to cover two
        // heals.
        var (person, hurt, ownHurt) = Server.Edit(world =>
        {
            world.PlayerClub.Gold = 1000;
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3);
            world.Injure(club, club.Players[0], TwistedKnee, world.PlayerClub);
            return (club.Id, club.Players[0].Id, world.PlayerClub.Players[0].Id);
        });
        JsonNode[] News(string id) =>
            [
                .. Do($"GET /past_events?tycoon_id={id}&prefetch=false&ty_version=0&my_id={MyId}")
                    .List("evntlst.pevntlst.evnt"),
            ];
        // News is counted before and after, so the test holds whatever events the club already
        // has.
        var before = News(person).Length;

        Do($"GET /player/fast_recovery?tycoon_id={person}&player_id={hurt}");
        var told = News(person);
        Assert.Equal(before + 1, told.Length);
        // The newest event comes first, so the heal is looked for at index 0. It carries the
        // injury that was healed, 6, and not the player's state after it.
        Assert.Equal(
            (4, hurt, TwistedKnee),
            ((int)told[0].Number("evnttp"), told[0].Text("trgt"), (int)told[0].Number("injtp"))
        );

        // The count is taken again just before the heal of his own player, and it must not move.
        var mine = News(MyId).Length;
        Do($"GET /player/fast_recovery?tycoon_id={MyId}&player_id={ownHurt}");
        Assert.Equal(mine, News(MyId).Length);
    }

    [Fact]
    public void A_heal_costs_the_share_of_the_stay_left_and_takes_the_price_its_page_showed()
    {
        // An Injury takes its type, its start and its end. The first player has 9 of 10 minutes
        // behind him, so a tenth of his stay is left; the other two have all of theirs left.
        var (nearlyBack, justHurt, longStay) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Gold = 1000;
            // The same knee: one stay nearly over, one just begun, and an attack's stay of hours just begun.
            club.Players[0].Injury = new Injury(
                TwistedKnee,
                world.Now - 9 * 60_000,
                world.After(TimeSpan.FromMinutes(1))
            );
            club.Players[1].Injury = new Injury(TwistedKnee, world.Now, world.After(TimeSpan.FromMinutes(10)));
            club.Players[2].Injury = new Injury(TwistedKnee, world.Now, world.After(TimeSpan.FromHours(4)));
            return (club.Players[0].Id, club.Players[1].Id, club.Players[2].Id);
        });
        // Each call asks for the hospital page anew, so the price is the one at the clock's
        // present time.
        JsonNode Patient(string id) =>
            Do($"GET /hospital?tycoon_id={MyId}&ty_version=0&my_id={MyId}&prefetch=false")
                .List("sqadd.pllst.pl")
                .Single(player => player.Text("id") == id);

        var price = Patient(justHurt).Number("frcvr");
        // With a full price of 1 or 2, a tenth rounded up would be 1 and could hardly be told from
        // the full price, so the comparison below needs more than that.
        Assert.True(price > 2, $"A stay just begun costs {price}");
        // Ten minutes and four hours cost the same when just begun: the price goes by the share of
        // the stay that is left, not by its length.
        Assert.Equal(price, Patient(longStay).Number("frcvr"));
        // A tenth of the stay may cost at most a tenth of the full price, rounded up, and never
        // nothing. A full price of 25 would allow 1 to 3.
        Assert.InRange(Patient(nearlyBack).Number("frcvr"), 1, Math.Ceiling(price / 10.0));

        // Charged as the page showed it, though the price has fallen since.
        var shown = Patient(longStay).Number("frcvr");
        // Two of the four hours pass, so half the stay is left and a price worked out afresh would
        // be lower than the one shown.
        Clock.Advance(TimeSpan.FromHours(2));
        Do($"GET /player/fast_recovery?tycoon_id={MyId}&player_id={longStay}");
        Assert.Equal(1000 - shown, Tycoon.Number("crdt"));
    }

    [Fact]
    public void Every_page_that_carries_a_hurt_player_quotes_the_heal_that_the_hospital_charges()
    {
        // Halfway through the stay, the price for the time left differs from the full one, so a
        // page that quoted the full price would stand out.
        var hurt = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Gold = 1000;
            // Half of his stay is behind him.
            club.Players[1].Injury = new Injury(
                TwistedKnee,
                world.Now - 30 * 60_000,
                world.After(TimeSpan.FromMinutes(30))
            );
            return club.Players[1].Id;
        });
        // The clock stands still while the four pages are asked for, so their quotes can be
        // compared exactly.
        var query = $"tycoon_id={MyId}&ty_version=0&my_id={MyId}&prefetch=false";
        (string Page, string Request, string Squad)[] pages =
        [
            ("the Hospital", $"GET /hospital?{query}", "sqadd.pllst.pl"),
            ("the Stadium's squad, whose card he opens", $"GET /tactics?{query}", "tctd.pllst.pl"),
            ("the B team", $"GET /bteam?{query}", "btmd.pllst.pl"),
            ("his card fetched alone", $"GET /player?{query}&player_id={hurt}", ""),
        ];
        var prices = pages.Select(page =>
        {
            var reply = Do(page.Request);
            // An empty squad path marks the reply that holds a single player under pl; the others
            // are searched for him by id.
            var player = page.Squad == "" ? reply.At("pl") : reply.List(page.Squad).Single(p => p.Text("id") == hurt);
            return (page.Page, Price: player.Number("frcvr"));
        });

        // Select runs only when it is read. Without this list, each pass over the prices, the one
        // for the failure message included, would send all the requests again.
        var quoted = prices.ToList();
        Assert.All(quoted, page => Assert.True(page.Price == quoted[0].Price, $"{string.Join(", ", quoted)}"));
        Do($"GET /player/fast_recovery?tycoon_id={MyId}&player_id={hurt}");
        Assert.Equal(1000 - quoted[0].Price, Tycoon.Number("crdt"));
    }

    /// <summary>
    /// Skill points that no level is left to learn with come as money, and the offer names the money: the level road's
    /// collection and a day's task both say what the club gains.
    /// </summary>
    [Fact]
    public void Skill_points_with_nothing_left_to_learn_are_offered_and_paid_as_money()
    {
        const int KeepCleanSheet = 32,
            MoneyForAPoint = 10_000;
        var (named, gained, points) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // With each skill at its highest level and no points held, there is nothing that a
            // skill point could buy.
            Array.ForEach(SkillTable.All, skill => club.Skills[skill.Id] = SkillTable.HighestLevel(skill));
            club.SkillPoints = 0;
            club.Level = 125;
            // Collecting is skipped at level 125 and the level raised to 130 only then, which
            // leaves rewards on the road for CollectNext to hand over.
            LevelRules.SkipCollecting(club);
            club.Level = 130;
            club.DailyChallenge = new DailyChallenge
            {
                EndTime = world.After(TimeSpan.FromHours(1)),
                Tasks = [new ChallengeTask { Id = KeepCleanSheet }],
            };
            // Money is read right before the collection, so the difference is what that one
            // collection paid.
            var money = club.Money;
            var rewards = LevelRules.CollectNext(world, club);
            return (rewards[0], club.Money - money, club.SkillPoints);
        });

        // The reward that was named must be money, its count must be the money gained, and no
        // skill point may slip in beside it.
        Assert.Equal((RewardType.Money, gained, 0), (named.Type, (long)named.Count, points));
        // The edit changed the world directly, so the player's figures are fetched again before
        // the day's task is read from them.
        Refresh();
        var card = Assert.Single(Tycoon.List("chlngst.chlng"));
        Assert.Equal(((long)RewardType.Money, (long)MoneyForAPoint), (card.Number("rwtp"), card.Number("rwval")));
    }

    [Fact]
    public void Skill_points_come_only_as_far_as_the_levels_left_to_learn_cost()
    {
        const int Hitman = 7;
        // Grants the points as a reward and returns what the club then holds, which may be less
        // than it held plus the gift.
        int Gifted(int count) =>
            Server.Edit(world =>
            {
                RewardRules.Grant(world, world.PlayerClub, [new Reward(RewardType.SkillPoints, count)]);
                return world.PlayerClub.SkillPoints;
            });
        // One level of one skill is left to learn. A level costs as many points as its number, so
        // the last one costs the highest level itself, and that is the most the club may hold.
        var top = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            Array.ForEach(SkillTable.All, skill => club.Skills[skill.Id] = SkillTable.HighestLevel(skill));
            var hitman = SkillTable.All.Single(skill => skill.Id == (Skill)Hitman);
            club.Skills[(Skill)Hitman] = SkillTable.HighestLevel(hitman) - 1;
            club.SkillPoints = 1;
            return SkillTable.HighestLevel(hitman);
        });

        // The club holds 1 and is given 10, but stops at the cost of the last level. One more
        // point then changes nothing.
        Assert.Equal(top, Gifted(10));
        Assert.Equal(top, Gifted(1));
        Assert.Equal(
            top,
            Server.Edit(world =>
            {
                // A university that grows is held to the same limit as a reward.
                UniversityRules.Grow(world.PlayerClub, level: 2);
                return world.PlayerClub.SkillPoints;
            })
        );

        Refresh();
        // The points shown are all spent on the last level. With nothing left to learn, a gift of
        // 3 then adds nothing.
        var learnt = Do($"POST /skill/upgrade?tycoon_id={MyId}&skill_type_id={Hitman}&resver={top}");
        Assert.Equal(0, learnt.Number("xtra.sklpt"));
        Assert.Equal(0, Gifted(3));

        // Points that a club held before the rule are kept, though nothing is added to them.
        Server.Edit(world => world.PlayerClub.SkillPoints = 13);
        // The 13 points are neither cut to the limit, which is 0 by now, nor raised to 16.
        Assert.Equal(13, Gifted(3));
    }

    [Fact]
    public void A_skill_is_learnt_with_the_points_shown_and_only_up_to_its_top()
    {
        const int Hitman = 7;
        // resver has to match the points the club holds. It has 3, so a request that says 2 is
        // refused, and the same request with 3 goes through.
        AssertRefused(0, $"POST /skill/upgrade?tycoon_id={MyId}&skill_type_id={Hitman}&resver=2");
        var reply = Do($"POST /skill/upgrade?tycoon_id={MyId}&skill_type_id={Hitman}&resver=3");
        // The first level costs 1 of the 3 points. The second, below, costs the 2 that remain.
        Assert.Equal((2, 701), (reply.Number("xtra.sklpt"), reply.Number("xtra.crskllv")));
        Assert.Equal(1, Page().Number($"skldct.{Hitman}"));

        Do($"POST /skill/upgrade?tycoon_id={MyId}&skill_type_id={Hitman}&resver=2");
        // The count sent is right, but no points are left for a third level.
        AssertRefused(0, $"POST /skill/upgrade?tycoon_id={MyId}&skill_type_id={Hitman}&resver=0");
        // A skill can't be learnt for another club; that is refused with a code of its own.
        AssertRefused(
            120,
            $"POST /skill/upgrade?tycoon_id={Server.Edit(world => world.PlayerClub.RivalIds[0])}&skill_type_id={Hitman}&resver=0"
        );
    }

    [Fact]
    public void The_first_change_of_mentor_is_free_and_the_next_costs_gold()
    {
        Do($"POST /tycoon/change_backstory?tycoon_id={MyId}&backstory=0");
        // The gold is still 100 after the first change, and the page now counts one change.
        Assert.Equal((0, 100, 1), (Tycoon.Number("bstry"), Tycoon.Number("crdt"), Page().Number("bstrychng")));
        // Choosing the mentor he already has is refused, so it can't use up gold.
        AssertRefused(0, $"POST /tycoon/change_backstory?tycoon_id={MyId}&backstory=0");

        Do($"POST /tycoon/change_backstory?tycoon_id={MyId}&backstory=2");
        // The second change takes the whole 100 gold, which is why the third is refused with 1101
        // and not with the 0 of a repeated choice.
        Assert.Equal((2, 0), (Tycoon.Number("bstry"), Tycoon.Number("crdt")));
        AssertRefused(1101, $"POST /tycoon/change_backstory?tycoon_id={MyId}&backstory=1");
    }

    private JsonNode Page() =>
        Do($"GET /skills?tycoon_id={MyId}&ty_version=0&my_id={MyId}&prefetch=false&short=false&new_ser=true")
            .At("skld");

    [Fact]
    public void A_release_frees_a_friend_for_gold_and_a_failed_breakout_lengthens_the_term()
    {
        // Jail takes the prisoner, the jailer and the term. The player's cells hold one friend and
        // the enemy, and the enemy's cells hold the other friend, so each prison has its own list
        // to show.
        var (friend, other, caught) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var friends = world.Clubs.Where(other => club.FriendIds.Contains(other.Id)).ToList();
            var (first, second) = (friends[^1], friends[^2]);
            var enemy = world.GetClub(club.RivalIds[0]);
            world.Jail(first, club, TimeSpan.FromHours(2));
            world.Jail(second, enemy, TimeSpan.FromHours(3));
            world.Jail(enemy, club, TimeSpan.FromHours(1));
            return (first.Id, second.Id, enemy.Id);
        });
        // The culprit whom the player's police caught sits in his cells, and he may not buy him out from any prison.
        var prison = Do($"GET /prison?tycoon_id={MyId}").List("prsnd.pstlst.pst");
        // The player's page lists those in his own cells and also his friend in the enemy's. The
        // indexes used below rest on this order.
        Assert.Equal([caught, friend, other], prison.Select(held => held.Text("tysum.id")));
        Assert.Equal(MyId, prison[0].Text("jlrsum.id"));
        // All four pairings are tried, his own prison and the enemy's, by gold and by bribe, so no
        // choice of prison gets round the rule.
        foreach (var cells in new[] { MyId, caught })
        {
            foreach (var gold in new[] { "true", "false" })
            {
                AssertRefused(
                    0,
                    $"GET /prison/speed_release?tycoon_id={caught}&selected_tycoon_id={cells}&use_credits={gold}"
                );
            }
        }

        // His own prison shows him, and the friend whom his police caught.
        Assert.Equal(
            [caught, other],
            Do($"GET /prison?tycoon_id={caught}").List("prsnd.pstlst.pst").Select(held => held.Text("tysum.id"))
        );
        // Entry 1 is the friend in the player's own cells, and his price is read before the
        // release that has to take it.
        var cost = prison[1].Number("prsncr");

        var freed = Do($"GET /prison/speed_release?tycoon_id={friend}&selected_tycoon_id={MyId}&use_credits=true");
        Assert.Equal([caught, other], freed.List("prsnd.pstlst.pst").Select(held => held.Text("tysum.id")));
        Assert.Equal(100 - cost, Tycoon.Number("crdt"));

        // With the first friend gone, the other one is entry 1, both here and in the reply to the
        // breakout.
        var term = freed.List("prsnd.pstlst.pst")[1].Number("tm");
        // A roll of 0.95 or more makes the breakout fail. The state is set right before the
        // request so that its first roll is the chosen one.
        Server.Edit(world => world.Dice.State = FirstStateWhere(world.Dice.State, roll => roll >= 0.95));
        var held = Do($"GET /prison/speed_release?tycoon_id={other}&selected_tycoon_id={MyId}&use_credits=false");
        Assert.True(held.List("prsnd.pstlst.pst")[1].Number("tm") > term);
        // A second try straight after the failed one is refused. So is a release that names the
        // freed friend's prison, though the prisoner sits in the enemy's cells.
        AssertRefused(0, $"GET /prison/speed_release?tycoon_id={other}&selected_tycoon_id={MyId}&use_credits=false");
        AssertRefused(0, $"GET /prison/speed_release?tycoon_id={other}&selected_tycoon_id={friend}&use_credits=true");
    }

    /// <summary>
    /// The guard's price is that of the time left, in the club's own cell as in a friend's: it falls as the term runs
    /// out, rises when a failed breakout lengthens it, and what the page shows is what the release takes.
    /// </summary>
    [Fact]
    public void The_guards_price_follows_the_time_left_in_every_cell()
    {
        // The friend and the club itself get equal terms from the same moment in the same rival's
        // cells, so their prices can be compared exactly. The other friend sits in the player's
        // cells with an hour more.
        var (friend, other) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var friends = world.Clubs.Where(other => club.FriendIds.Contains(other.Id)).ToList();
            world.Jail(friends[^1], world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            world.Jail(friends[^2], club, TimeSpan.FromHours(5));
            world.Jail(club, world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            return (friends[^1].Id, friends[^2].Id);
        });
        Dictionary<string, long> Prices() =>
            Do($"GET /prison?tycoon_id={MyId}")
                .List("prsnd.pstlst.pst")
                .ToDictionary(held => held.Text("tysum.id"), held => held.Number("prsncr"));

        var start = Prices();
        Assert.Equal(start[MyId], start[friend]);
        // The player's own figures quote the same price for him as the prison page does.
        Assert.Equal(start[MyId], Tycoon.Number("prsncr"));
        // One of the four hours is left, for the friend and for the club alike.
        Clock.Advance(TimeSpan.FromHours(3));
        LogIn();
        var later = Prices();
        Assert.True(later[friend] < start[friend], $"{start[friend]} gold, then {later[friend]}");
        Assert.Equal(later[MyId], later[friend]);

        // The breakout has to fail, since only a failure lengthens the term and with it the price.
        Server.Edit(world => world.Dice.State = FirstStateWhere(world.Dice.State, roll => roll >= 0.95));
        Do($"GET /prison/speed_release?tycoon_id={friend}&selected_tycoon_id={MyId}&use_credits=false");
        var lengthened = Prices();
        Assert.True(lengthened[friend] > later[friend], $"{later[friend]} gold, then {lengthened[friend]}");

        // The assignment yields the value assigned, so gold is 500. The player is still in prison
        // himself here, and can buy a friend out all the same.
        var gold = Server.Edit(world => world.PlayerClub.Gold = 500);
        Do($"GET /prison/speed_release?tycoon_id={other}&selected_tycoon_id={MyId}&use_credits=true");
        Assert.Equal(gold - lengthened[other], Tycoon.Number("crdt"));
    }

    /// <summary>
    /// The guard's price falls a gold every few minutes, so the price on a page is soon above today's: a release takes
    /// the price that the player agreed to. One below today's, after the guards lengthened the term, or one that no
    /// page of the past hour showed, is refused with today's price, and nothing is taken.
    /// </summary>
    [Fact]
    public void A_release_for_gold_takes_the_price_agreed_to_or_is_refused_with_todays()
    {
        // Equal terms give the friend and the club one price, so the price read for the player can
        // be used to test offers for the friend.
        var friend = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var friends = world.Clubs.Where(other => club.FriendIds.Contains(other.Id)).ToList();
            world.Jail(friends[^1], world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            world.Jail(club, world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            club.Gold = 500;
            return friends[^1].Id;
        });
        long Price(string prisoner) =>
            Do($"GET /prison?tycoon_id={MyId}")
                .List("prsnd.pstlst.pst")
                .Single(held => held.Text("tysum.id") == prisoner)
                .Number("prsncr");
        string Release(string prisoner, long agreed) =>
            $"GET /prison/speed_release?tycoon_id={prisoner}&selected_tycoon_id={MyId}&use_credits=true&credits={agreed}";

        // The page's price, a quarter of an hour before the guard is paid: the price has fallen since.
        var shown = Price(MyId);
        Clock.Advance(TimeSpan.FromMinutes(15));
        LogIn();
        var today = Price(MyId);
        Assert.True(today < shown, $"{shown} gold, then {today}");
        // One offer lies a gold below today's price, the other 30 above the highest price shown.
        // Both refusals must name today's.
        foreach (var refused in new[] { today - 1, shown + (15 * 2) })
        {
            var error = AssertRefused(0, Release(friend, refused)).Text("msg");
            Assert.Equal($"The guard wants {Price(friend)} gold now.", error);
        }

        // The refusal brings the prison as it is now, for the page to show the price to agree to.
        var attached = Send(Release(friend, today - 1))
            .List("prsnd.pstlst.pst")
            .Single(held => held.Text("tysum.id") == friend);
        Assert.Equal(Price(friend), attached.Number("prsncr"));

        // The refused offers above took nothing, so the sums below start from the full 500.
        Assert.Equal(500, Tycoon.Number("crdt"));
        Do(Release(MyId, shown));
        // The charge is the price agreed to, although today's is lower.
        Assert.Equal(500 - shown, Tycoon.Number("crdt"));
        Assert.DoesNotContain(
            MyId,
            Do($"GET /prison?tycoon_id={MyId}").List("prsnd.pstlst.pst").Select(held => held.Text("tysum.id"))
        );

        // A game that sends no price pays today's.
        var old = Price(friend);
        Do($"GET /prison/speed_release?tycoon_id={friend}&selected_tycoon_id={MyId}&use_credits=true");
        Assert.Equal(500 - shown - old, Tycoon.Number("crdt"));
    }

    /// <summary>
    /// One gold under the page's price is a price that no page showed while the page's price stands, and is refused.
    /// The price falls a gold every four minutes, so a moment later it is today's price, which the page would show now:
    /// taken then, it is charged whole, and the gold that the reply reports is the gold the club holds.
    /// </summary>
    [Fact]
    public void A_release_one_gold_under_the_pages_price_is_taken_only_once_the_price_has_fallen_to_it()
    {
        Server.Edit(world =>
        {
            world.Jail(world.PlayerClub, world.GetClub(world.PlayerClub.RivalIds[0]), TimeSpan.FromHours(4));
            world.PlayerClub.Gold = 500;
        });
        long Price() =>
            Do($"GET /prison?tycoon_id={MyId}")
                .List("prsnd.pstlst.pst")
                .Single(held => held.Text("tysum.id") == MyId)
                .Number("prsncr");
        var release = $"GET /prison/speed_release?tycoon_id={MyId}&selected_tycoon_id={MyId}&use_credits=true&credits=";

        var shown = Price();
        // No time has passed since the page was read, so one gold less is a price that has not yet
        // been reached.
        Assert.Equal($"The guard wants {shown} gold now.", AssertRefused(0, release + (shown - 1)).Text("msg"));
        // The clock moves a minute at a time so as to stop at the first fall and not skip a price.
        // A fall is due every four minutes, so a price unchanged after five fails the test and the
        // loop can't run on.
        for (var minutes = 0; Price() == shown; minutes++)
        {
            Assert.True(minutes < 5, $"The guard still wants {shown} gold after {minutes} min");
            Clock.Advance(TimeSpan.FromMinutes(1));
            LogIn();
        }

        Assert.Equal(shown - 1, Price());
        Do(release + (shown - 1));
        // The same sum is checked in the player's figures and in the world, so a reply that
        // reported other gold than the club holds would be caught.
        Assert.Equal(500 - (shown - 1), Tycoon.Number("crdt"));
        Assert.Equal(500 - (shown - 1), Server.Edit(world => world.PlayerClub.Gold));
        Assert.False(Server.Edit(world => world.PlayerClub.IsJailed(world)));
    }

    /// <summary>
    /// A person whom a friend bought out of prison finds in his log who freed him, as after a breakout; a bribe that
    /// he tries once he is free is refused in words said to him, not of him.
    /// </summary>
    [Fact]
    public void A_prisoner_bought_out_by_a_friend_is_told_who_freed_him()
    {
        // The prisoner is a club made for this test, a friend in both directions and held by a
        // rival, so the player is only his rescuer and not his jailer.
        var person = Server.Edit(world =>
        {
            var me = world.PlayerClub;
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3);
            club.FriendIds.Add(me.Id);
            me.FriendIds.Add(club.Id);
            me.Gold = 500;
            world.Jail(club, world.GetClub(me.RivalIds[0]), TimeSpan.FromHours(2));
            return club.Id;
        });

        Do($"GET /prison/speed_release?tycoon_id={person}&selected_tycoon_id={MyId}&use_credits=true");
        var told = Server.Edit(world =>
            world
                .GetClub(person)
                .PastEvents.Events.Select(evnt => evnt.GetRawText())
                .Where(evnt => evnt.Contains("\"evnttp\":11"))
                .ToList()
        );
        // One release writes exactly one such event, and it names the player as the rescuer, with
        // a good result.
        var line = Assert.Single(told);
        Assert.Contains($"\"tyid\":\"{MyId}\"", line);
        Assert.Contains("\"rslt\":true", line);
        // He hears it at once, on whatever screen he has open, as a push would tell him: the friend's face and name.
        var pushed = Server.Edit(world =>
            world
                .GetClub(person)
                .Alerts.Where(alert => alert.GetProperty("tp").GetInt32() == -101)
                .Select(alert =>
                    (
                        ServerTexts.InEnglish(alert.GetProperty("stry").GetString()!),
                        alert.GetProperty("ntftp").GetInt32(),
                        alert.GetProperty("tysum").GetProperty("id").GetString(),
                        alert.GetProperty("ctx").GetInt32()
                    )
                )
                .ToList()
        );
        // Exactly one alert may be waiting; a second would tell him the same news twice.
        Assert.Equal([("Alex Varga broke you out of prison.", 13, MyId, 3)], pushed);

        // Now the player himself is jailed and buys himself out. Asking once more then shows the
        // wording used when prisoner and payer are the same person.
        Server.Edit(world =>
            world.Jail(world.PlayerClub, world.GetClub(world.PlayerClub.RivalIds[0]), TimeSpan.FromHours(1))
        );
        Do($"GET /prison/speed_release?tycoon_id={MyId}&selected_tycoon_id={MyId}&use_credits=true");
        Assert.Equal(
            "You are free already.",
            AssertRefused(0, $"GET /prison/speed_release?tycoon_id={MyId}&selected_tycoon_id={MyId}&use_credits=true")
                .Text("msg")
        );
    }

    /// <summary>
    /// A term given a few minutes ago, or lengthened since, asked no more than its price then: a higher price is one
    /// that no page showed, and it is refused with today's, nothing taken, as from a term an hour old.
    /// </summary>
    [Fact]
    public void A_release_of_a_term_given_within_the_hour_takes_no_price_above_what_the_term_ever_asked()
    {
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            world.Jail(club, world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            club.Gold = 500;
        });
        long Price() =>
            Do($"GET /prison?tycoon_id={MyId}")
                .List("prsnd.pstlst.pst")
                .Single(held => held.Text("tysum.id") == MyId)
                .Number("prsncr");
        string Release(long agreed) =>
            $"GET /prison/speed_release?tycoon_id={MyId}&selected_tycoon_id={MyId}&use_credits=true&credits={agreed}";

        // This is the price at the very start of the term, the highest it has asked, since the
        // price only falls until something lengthens the term.
        var given = Price();
        Clock.Advance(TimeSpan.FromMinutes(10));
        LogIn();
        var today = Price();
        Assert.True(today < given, $"{given} gold, then {today}");
        // The nearest price above the first one is tried as well as one further off, so the limit
        // is exact: given + 1 is refused and given, below, is taken.
        foreach (var never in new[] { given + 1, given + 10 })
        {
            Assert.Equal($"The guard wants {today} gold now.", AssertRefused(0, Release(never)).Text("msg"));
        }

        Assert.Equal(500, Tycoon.Number("crdt"));
        Do(Release(given));
        Assert.Equal(500 - given, Tycoon.Number("crdt"));
    }

    /// <summary>A price sent empty, as no number, below none or past an int is no price that a page showed.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("ten")]
    [InlineData("-5")]
    [InlineData("9223372036854775808")]
    public void A_release_at_a_price_that_is_no_number_is_refused_with_the_prison_as_it_is_now(string credits)
    {
        // Gold for a release is at hand, so a refusal can only come from the price that was sent.
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            world.Jail(club, world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(4));
            club.Gold = 500;
        });

        // The price goes into the request as plain text, so even 9223372036854775808, one past the
        // largest long, reaches the server as written. Send is used because the error and the
        // prison are both read from the one reply.
        var refused = Send(
            $"GET /prison/speed_release?tycoon_id={MyId}&selected_tycoon_id={MyId}&use_credits=true&credits={credits}"
        );
        Assert.NotNull(refused.At("tyerr"));
        Assert.Contains(MyId, refused.List("prsnd.pstlst.pst").Select(held => held.Text("tysum.id")));
        Assert.Equal(500, Tycoon.Number("crdt"));
        // He is still serving his term: the refusal neither took gold nor freed him.
        Assert.True(Tycoon.Number("prsntm") > 0);
    }

    [Fact]
    public void Computer_friends_get_caught_over_time_and_leave_when_their_term_is_served()
    {
        var jailed = new List<string>();
        for (var day = 0; day < 3; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            LogIn();
            // Only those in prison at the end of each day are gathered, and the same club may be
            // gathered more than once.
            jailed.AddRange(
                Server.Edit(world => world.Clubs.Where(club => club.Jail is not null).Select(club => club.Id).ToList())
            );

            // Each sits in another computer club's cells, which his line on the player's prison names.
            foreach (var held in Do($"GET /prison?tycoon_id={MyId}").List("prsnd.pstlst.pst"))
            {
                var jailer = held.Text("jlrsum.id");
                Assert.NotEqual(held.Text("tysum.id"), jailer);
                Assert.NotEqual(MyId, jailer);
                Assert.True(Server.Edit(world => world.GetClub(jailer).Kind == ClubKind.Computer));
            }
        }

        Assert.NotEmpty(jailed);
        Assert.DoesNotContain(MyId, jailed);
        var friends = Server.Edit(world => world.PlayerClub.FriendIds.ToList());
        Assert.All(jailed, id => Assert.Contains(id, friends));
        // No login follows this step, so a club may still have its Jail set. What is checked is
        // that each such term has ended within the seven hours.
        Clock.Advance(TimeSpan.FromHours(7));
        Assert.All(
            Server.Edit(world => world.Clubs.Where(club => club.Jail is not null).ToList()),
            club => Assert.True(club.Jail!.ReleaseTime <= Now)
        );
    }

    [Fact]
    public void A_friend_whom_an_older_save_holds_in_his_own_cells_is_named_with_no_jailer()
    {
        // The first friend is his own jailer, and the second, held by a rival, shows that a proper
        // jailer is still named.
        var (own, other) = Server.Edit(world =>
        {
            var friends = world.Clubs.Where(club => world.PlayerClub.FriendIds.Contains(club.Id)).ToList();
            world.Jail(friends[0], friends[0], TimeSpan.FromHours(2));
            world.Jail(friends[1], world.GetClub(world.PlayerClub.RivalIds[0]), TimeSpan.FromHours(3));
            return (friends[0].Id, friends[1]);
        });
        var held = Do($"GET /prison?tycoon_id={MyId}").List("prsnd.pstlst.pst");
        // The indexer gives null for a property that is not there, so this accepts a line that
        // leaves the jailer out.
        Assert.Null(held.Single(inmate => inmate.Text("tysum.id") == own)["jlrsum"]);
        Assert.NotNull(held.Single(inmate => inmate.Text("tysum.id") == other.Id)["jlrsum"]);
    }

    /// <summary>
    /// Returns the first state, from the given one upwards, whose next roll is wanted. Each try
    /// rolls a new Dice, so the world's own dice are not used up. The condition must be one that
    /// some state can meet, or the loop would not end.
    /// </summary>
    private static ulong FirstStateWhere(ulong state, Func<double, bool> wanted)
    {
        while (!wanted(new Dice { State = state }.Next()))
        {
            state++;
        }

        return state;
    }
}
