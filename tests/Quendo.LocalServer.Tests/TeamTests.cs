/*
 * Tests line-ups, the Stadium's notices, the B team's trips and exhibition matches through the
 * requests a client would send. A test usually brings about a situation with requests or by
 * changing the world inside Server.Edit, moves the clock where time matters, and then reads the
 * outcome from a reply. In the array from Squad the first eleven ids are taken as the starters and
 * the later ones as reserves, so indexes such as 3 and 12 choose a starter and a reserve. Some
 * pages change what they report by being read, so the order of requests within a test matters.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class TeamTests : ServerTest
{
    /// <summary>
    /// The test framework creates the class anew for each test case, so each starts with a new club
    /// that already has the B team's facility.
    /// </summary>
    public TeamTests() => LogInToNewClub((_, club) => club.Facilities[FacilityType.BTeam] = new Facility());

    [Fact]
    public void Only_a_sound_line_up_is_saved()
    {
        var squad = Squad();
        var stranger = Server.Edit(world => world.Clubs[0].Players[0].Id);
        // The eleventh place is given in turn to nobody, to a player who already holds the first
        // place, and to a player of another club; ten sound ids precede each.
        Assert.All(["", squad[0], stranger], id => AssertRefused(9002, ApplyTactics([.. squad[..10], id])));
        AssertRefused(9002, ApplyTactics(squad[..10]));
        AssertRefused(9002, ApplyTactics(squad, formation: 24));
        AssertRefused(9002, ApplyTactics(squad, slot: 2));
        // Read before the change, to be compared with the value after it.
        var shooting = Do($"GET /tactics?tycoon_id={MyId}").Number("tctd.ovalsh");

        // The first reserve takes the eleventh place and the starter he replaces goes to the end
        // of the list, so the squad stays complete.
        Do(ApplyTactics([.. squad[..10], .. squad[11..], squad[10]]));

        var tactics = Do($"GET /tactics?tycoon_id={MyId}").At("tctd");
        Assert.Equal(squad[11], tactics.List("lnups.1.lnup.pos")[10].Text("plid"));
        // The rise shows that the rating follows the saved line-up; it relies on the first reserve
        // adding more to it than the starter he replaces.
        Assert.True(tactics.Number("ovalsh") > shooting);
    }

    /// <summary>
    /// The Stadium tells of a starter who is hurt, dated by his injury, since the city shows only a notice newer than
    /// the last seen; a reserve who is hurt, or a starter who has healed, is no news there.
    /// </summary>
    [Fact]
    public void The_stadium_tells_of_a_starter_who_is_hurt_until_he_is_benched_or_fit()
    {
        var squad = Squad();
        Do(ApplyTactics(squad));
        Assert.Empty(FacilityIn(Refresh(), FacilityType.Stadium).List("ntf"));
        // Two starters and a reserve are hurt at different times. The expected date is the later
        // starter's, ten minutes ago; were the reserve counted, the notice would be dated now.
        var hurtAt = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            Hurt(world, club.FindPlayer(squad[3])!, minutesAgo: 20);
            Hurt(world, club.FindPlayer(squad[5])!, minutesAgo: 10);
            Hurt(world, club.FindPlayer(squad[12])!, minutesAgo: 0);
            return world.After(TimeSpan.FromMinutes(-10));
        });

        // Two hurt starters still make a single notice.
        var notice = Assert.Single(FacilityIn(Refresh(), FacilityType.Stadium).List("ntf"));
        Assert.Equal((12, hurtAt), (notice.Number("tp"), notice.Number("tm")));

        // Both hurt starters change places with fit reserves, 3 with 11 and 5 with 13. Moving only
        // one would leave a notice for the other.
        var benched = squad.ToArray();
        (benched[3], benched[11], benched[5], benched[13]) = (squad[11], squad[3], squad[13], squad[5]);
        Do(ApplyTactics(benched));
        Assert.Empty(FacilityIn(Refresh(), FacilityType.Stadium).List("ntf"));

        // Putting them back brings the notice back, so it follows the current line-up and is not
        // used up by having been read.
        Do(ApplyTactics(squad));
        Assert.Single(FacilityIn(Refresh(), FacilityType.Stadium).List("ntf"));
        // The injuries have at most an hour left, so two hours heal all three players while the
        // hurt ones are still in the line-up.
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Empty(FacilityIn(Refresh(), FacilityType.Stadium).List("ntf"));

        // An injury lasts sixty minutes from its start: one suffered 20 minutes ago has 40 left.
        static void Hurt(World world, Player player, int minutesAgo) =>
            player.Injury = new Injury(
                5,
                world.After(TimeSpan.FromMinutes(-minutesAgo)),
                world.After(TimeSpan.FromMinutes(60 - minutesAgo))
            );
    }

    /// <summary>
    /// The situations the theory below sets up. Each one decides which player is chosen, whether he
    /// is injured, which card he gets and what text is expected.
    /// </summary>
    public enum Absence
    {
        Hurt,
        LeagueCard,
        TournamentCard,
        AppealedCard,
        CardOfAReserve,
        CardFromAnOldSave,
        HurtThenCarded,
    }

    /// <summary>
    /// The Stadium's notice tells of every starter whom the line-up marks as unavailable, hurt or barred by a red card
    /// of any competition, dated by the latest; an appealed card, or a card on a reserve, is no news there.
    /// </summary>
    /// <param name="minutesAgo">When the notice is dated; -1 for none, 0 for the start of time.</param>
    [Theory]
    [InlineData(Absence.Hurt, 20)]
    [InlineData(Absence.LeagueCard, 5)]
    [InlineData(Absence.TournamentCard, 5)]
    [InlineData(Absence.AppealedCard, -1)]
    [InlineData(Absence.CardOfAReserve, -1)]
    [InlineData(Absence.CardFromAnOldSave, 0)]
    [InlineData(Absence.HurtThenCarded, 5)]
    public void The_stadium_tells_of_each_starter_the_line_up_marks_unavailable(Absence absence, int minutesAgo)
    {
        var squad = Squad();
        Do(ApplyTactics(squad));
        var expected = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // Index 12 is a reserve and index 3 a starter; the rest of the setup is the same for
            // both.
            var player = club.FindPlayer(squad[absence == Absence.CardOfAReserve ? 12 : 3])!;
            var cardAt = world.After(TimeSpan.FromMinutes(-5));
            // The card the cases vary with a copy. It belongs to the club's current season, with a
            // made-up id when the club has none, and was shown five minutes ago.
            var card = new RedCard(
                LeagueRules.SeasonOf(world, club)?.Id ?? "a-season",
                "League C",
                -1,
                20,
                false,
                cardAt
            );
            // The injury began twenty minutes ago and still has forty to run, so with
            // HurtThenCarded both reasons hold at once and the card is the later.
            switch (absence)
            {
                case Absence.Hurt or Absence.HurtThenCarded:
                    player.Injury = new Injury(
                        5,
                        world.After(TimeSpan.FromMinutes(-20)),
                        world.After(TimeSpan.FromMinutes(40))
                    );
                    break;
            }

            // LeagueCard, CardOfAReserve and HurtThenCarded share the unaltered card through the
            // last arm; what sets them apart is the player chosen or the injury above.
            player.Cards.AddRange(
                absence switch
                {
                    Absence.Hurt => [],
                    Absence.TournamentCard => [card with { CompetitionId = "a-run", TournamentType = 1 }],
                    Absence.AppealedCard => [card with { Appealed = true }],
                    Absence.CardFromAnOldSave => [card with { ShownAt = 0 }],
                    _ => [card],
                }
            );
            world.MarkChanged(club);
            // The notice shortens the first name to its initial and joins it to the surname with a
            // no-break space, so an ordinary space here would fail the comparison.
            var who = $"{player.FirstName[..1]}.\u00A0{player.LastName}";
            // A card with no time of its own is expected at 1, not 0. When a player is both hurt
            // and carded, the suspension gives the text as well as the date.
            return minutesAgo switch
            {
                < 0 => ((long, string)?)null,
                0 => (1, $"Suspended for the next match: {who}"),
                _ => (
                    world.After(TimeSpan.FromMinutes(-minutesAgo)),
                    absence == Absence.Hurt ? $"Injured: {who}" : $"Suspended for the next match: {who}"
                ),
            };
        });

        // What the notice says is what needs doing, named: the bar over the building shows it, and so does the page
        // that its bubble opens.
        var notices = FacilityIn(Refresh(), FacilityType.Stadium).List("ntf");
        // Comparing whole lists also fails on a surplus notice, and a null expectation means that
        // there must be none.
        Assert.Equal(
            expected is { } told ? [(12L, told.Item1, told.Item2)] : [],
            notices.Select(notice => (notice.Number("tp"), notice.Number("tm"), notice.Text("txt"))).ToList()
        );
    }

    /// <summary>
    /// The exhibition's line-up problems count the starters whom the line-up marks away, as the B team's or in
    /// development; a reserve away, or a starter lent to a syndicate who plays for his club as before, is not counted.
    /// </summary>
    [Fact]
    public void The_line_up_s_problems_count_the_starters_who_are_away()
    {
        var squad = Squad();
        Do(ApplyTactics(squad[..11]));
        // The count starts at zero, so what is counted later comes from the changes made below.
        Assert.Equal(0, Do("GET /exhibition_facility").Number("exhd.lnupinf.aw"));
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // Two starters and one reserve go into development; only the starters should count,
            // which gives the 2 expected below.
            foreach (var id in new[] { squad[2], squad[7], squad[14] })
            {
                club.FindPlayer(id)!.Development = new PlayerDevelopment
                {
                    EndTime = world.After(TimeSpan.FromHours(1)),
                };
            }

            // This starter is lent, not away: if he were counted, the result would be 3.
            club.FindPlayer(squad[4])!.SyndicateId = "syndicate";
            world.MarkChanged(club);
        });

        Assert.Equal(2, Do("GET /exhibition_facility").Number("exhd.lnupinf.aw"));
        // Development ends after one hour, so two hours bring the starters back without any
        // request to end it.
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(0, Do("GET /exhibition_facility").Number("exhd.lnupinf.aw"));
    }

    [Fact]
    public void The_B_team_is_away_until_it_reports_once()
    {
        var squad = Squad();
        // The first eleven cannot be sent, since they are wanted for the club's own matches.
        AssertRefused(17108, SendBTeam(squad[..11]));
        // The range takes indexes 12 to 22, eleven reserves. The reply's end time drives the clock
        // and dates the notice later on.
        var endTime = Do(SendBTeam(squad[12..23])).Number("xtra.etm");
        // A player on the trip cannot be put in the first eleven, and the next line shows that a
        // second trip cannot start during the first.
        AssertRefused(1402, ApplyTactics([.. squad[..10], squad[12]]));
        AssertRefused(0, SendBTeam(squad[12..23]));

        // The promised gain and each player's fit for his slot are taken from the world while the
        // team is away, to work out the expected results independently of the page.
        var (promise, fits) = Server.Edit(world =>
        {
            var club = world.Clubs.Single(club => club.Id == MyId);
            return (
                club.Effect(FacilityType.BTeam),
                club.BTeam.Lineup.Fielded(club)
                    .ToDictionary(slot => slot.Player.Id, slot => PlayerTable.Fit(slot.Player.Position, slot.Position))
            );
        });
        // Moves the clock exactly to the end of the trip, the earliest moment at which it should
        // count as over.
        Clock.Advance(TimeSpan.FromMilliseconds(endTime - Now));

        // The city's notice of the return is dated by it, since the city shows only a notice newer than the last seen.
        var notice = Assert.Single(FacilityIn(Refresh(), FacilityType.BTeam).List("ntf"));
        Assert.Equal((17, endTime), (notice.Number("tp"), notice.Number("tm")));

        // Reading the page delivers the report and uses it up. The notice therefore has to be
        // checked before this request, and the later request finds neither report nor notice.
        var page = Do($"GET /bteam?tycoon_id={MyId}").At("btmd");
        Assert.Equal((0, true), (page.Number("etm"), page.Flag("rprt")));
        // The page's "about N% XP each" is what a player at his own position gains; out of position he gains less.
        Assert.Equal(
            fits.ToDictionary(entry => entry.Key, entry => (long)Math.Round(promise * entry.Value)),
            squad[12..23].ToDictionary(id => id, id => page.Number($"rslts.{id}"))
        );
        // Makes sure that at least one player stood at his own position, so that the full promise
        // is tested and not just reduced gains.
        Assert.Contains(1.0, fits.Values);
        Assert.False(Do($"GET /bteam?tycoon_id={MyId}").Flag("btmd.rprt"));
        Assert.Empty(FacilityIn(Refresh(), FacilityType.BTeam).List("ntf"));
    }

    [Theory]
    [InlineData(17106, false)]
    [InlineData(9005, true)]
    public void A_B_team_with_a_player_in_development_or_lent_to_the_syndicate_stays_at_home(int code, bool lent)
    {
        var squad = Squad();
        Server.Edit(world =>
        {
            // Index 12 is the first of the eleven sent below, so one unavailable player is enough
            // to refuse the whole trip, with a code that depends on the reason.
            var player = world.PlayerClub.FindPlayer(squad[12])!;
            if (lent)
            {
                player.SyndicateId = "syndicate";
            }
            else
            {
                player.Development = new PlayerDevelopment { EndTime = world.After(TimeSpan.FromHours(1)) };
            }
        });
        Refresh();

        // Refused, the trip leaves the world as it was: no money paid, the B team at home.
        AssertRefused(code, SendBTeam(squad[12..23]));
    }

    [Fact]
    public void A_reserve_who_joins_the_first_eleven_hands_his_B_team_slot_to_the_one_he_replaced()
    {
        var squad = Squad();
        var bTeam = BTeamEleven();
        // The player in the B team's last slot is called up in place of the last starter, so the
        // two should simply change places.
        var called = bTeam[10];

        Do(ApplyTactics([.. squad[..10], called]));

        var after = BTeamEleven();
        Assert.DoesNotContain(called, after);
        Assert.Equal(squad[10], after[10]);
        // The other ten must keep both their slots and their order.
        Assert.Equal(bTeam.Where((_, index) => index != 10), after.Where((_, index) => index != 10));
        // The exchanged eleven can still travel, which it could not if it held a player who is now
        // a starter.
        Do(SendBTeam(after));
    }

    [Fact]
    public void A_new_B_team_fields_its_left_winger_in_the_forward_slot_drawn_on_the_left()
    {
        var positions = Server.Edit(world =>
        {
            var club = world.Clubs.Single(club => club.Id == MyId);
            return club.BTeam.Lineup.PlayerIds.Select(id => club.FindPlayer(id)!.Position).ToArray();
        });

        // Slots 9 and 10 are the last two of the eleven, and the left winger must come first.
        Assert.Equal((Position.LF, Position.RF), (positions[9], positions[10]));
    }

    // Wingers in every formation's doubled central slots, offered in both orders: the left one stands on the left.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wingers_picked_for_central_slots_stand_on_their_own_side(bool reversed)
    {
        Server.Edit(world =>
        {
            var club = world.Clubs.Single(club => club.Id == MyId);
            foreach (var formation in TacticsTable.Formations)
            {
                // Builds the eleven that fits the formation best on each side: a winger or full
                // back where a central slot lies to one side, and the slot's own position
                // elsewhere.
                var natural = formation
                    .Positions.Select((position, slot) => Winger(formation, slot) ?? position)
                    .ToArray();
                var players = natural.Select(position => SquadRules.Invent(world, club, position, 5)).ToList();
                if (reversed)
                {
                    // Offering the players backwards shows that the sides come from the slots, not
                    // from the order in which the players arrive.
                    players.Reverse();
                }

                var placed = TacticsRules.PickEleven(formation, players).PlayerIds;
                var expected = natural.Select(position => position.ToString()).ToArray();
                // Ids are turned back into positions slot by slot, since invented players can be
                // told apart by id but only the position matters here.
                Assert.Equal(
                    expected,
                    placed.Select(id => players.Single(player => player.Id == id).Position.ToString())
                );
            }
        });

        // SideOf gives -1 for the left and 1 for the right. Any other slot yields null, and the
        // caller then keeps the formation's position.
        static Position? Winger(Formation formation, int slot) =>
            (formation.Positions[slot], TacticsRules.SideOf(formation, slot)) switch
            {
                (Position.CB, -1) => Position.LB,
                (Position.CB, 1) => Position.RB,
                (Position.CM, -1) => Position.LM,
                (Position.CM, 1) => Position.RM,
                (Position.CF, -1) => Position.LF,
                (Position.CF, 1) => Position.RF,
                _ => null,
            };
    }

    [Fact]
    public void No_two_players_of_a_new_world_share_a_surname_none_of_a_club_look_alike_and_few_share_a_look_or_an_ending()
    {
        const int MostSharingALook = 5;
        var squads = Server.Edit(world =>
            world.Clubs.Select(club => club.Players.Select(player => player.LastName).ToList()).ToList()
        );
        var surnames = squads.SelectMany(squad => squad).ToList();

        // Guards the checks below, which a nearly empty world would pass without proving much.
        Assert.True(surnames.Count > 500, $"Only {surnames.Count} players in the world");
        Assert.Empty(surnames.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key));
        // Within a club the likenesses must all differ, while an ending may occur twice; across
        // the world a likeness may recur up to the limit above.
        Assert.All(squads, squad => Assert.Equal(squad.Count, squad.Select(Names.LikenessOf).Distinct().Count()));
        Assert.All(squads, squad => Assert.InRange(squad.GroupBy(Names.EndingOf).Max(group => group.Count()), 1, 2));
        var looks = surnames.GroupBy(Names.LikenessOf).ToDictionary(group => group.Key, group => group.Count());
        Assert.True(looks.Values.Max() <= MostSharingALook, $"{looks.MaxBy(look => look.Value)} share a look");
    }

    [Fact]
    public void A_recalled_B_team_gains_nothing()
    {
        Do(SendBTeam(Squad()[12..23]));
        Do("POST /bteam/train/stop");
        // The hour would let the team gain something if the recall had not ended its training.
        Clock.Advance(TimeSpan.FromHours(1));

        Assert.Empty(Do($"GET /bteam?tycoon_id={MyId}").At("btmd.rslts").AsObject());
    }

    [Fact]
    public void A_challenge_books_its_rewards_replaces_the_opponent_and_stays_on_file()
    {
        // Taken before the match, because the opponents, the money and the tokens are all expected
        // to change with it.
        var (opponents, money, tokens) = (Opponents(), Tycoon.Number("mny"), Tycoon.Number("exhnum"));
        AssertRefused(0, $"GET /exhibition_match?tycoon_id={opponents[0]}&multiplier=3");
        // A club cannot challenge itself; this refusal has its own code, unlike the one for the
        // multiplier above.
        AssertRefused(601, $"GET /exhibition_match?tycoon_id={MyId}&multiplier=1");

        var reply = PlayMatch(multiplier: 2);

        var prize = reply.List("mtcrprt.mtc.rwlst.rw")[0].Number("p1");
        // A match at multiplier 2 costs two tokens, and the money grows by exactly the prize the
        // report names.
        Assert.Equal((money + prize, tokens - 2), (Tycoon.Number("mny"), Tycoon.Number("exhnum")));
        Assert.DoesNotContain(reply.Text("tysum.id"), opponents);
        // The report fetched by its id must equal the one in the match reply, down to its JSON
        // text.
        var filed = Do($"GET /match_report?match_id={reply.Text("mtcrprt.mtc.id")}");
        Assert.Equal(reply.At("mtcrprt").ToJsonString(), filed.At("mtcrprt").ToJsonString());
    }

    [Fact]
    public void Tokens_run_out_and_refill_up_to_the_limit()
    {
        // A new club starts with a full pool, so its first count serves as the limit.
        var limit = Tycoon.Number("exhnum");
        // Plays until the pool is empty and collects the alerts of all the matches, since the one
        // looked for may come with any of them.
        var alerts = Enumerable.Range(0, (int)limit).SelectMany(_ => AlertTypes(PlayMatch())).ToList();
        Assert.Contains(51, alerts);
        AssertRefused(602, $"GET /exhibition_match?tycoon_id={Opponents()[0]}&multiplier=1");

        // Five minutes bring back two tokens, and a further hour fills the pool but does not go
        // past its limit.
        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(2, Refresh().Number("tyd.ty.exhnum"));
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(limit, Refresh().Number("tyd.ty.exhnum"));
        // Bought tokens, unlike refilled ones, may exceed the limit: this purchase adds ten to a
        // full pool.
        Assert.Equal(limit + 10, Do("POST /exhibition/buy_tokens?amount=20").Number("tyd.ty.exhnum"));
    }

    [Fact]
    public void The_refill_clock_is_told_whenever_it_starts()
    {
        var size = Tycoon.Number("exhnum");
        // Starting one above the pool's size, matches that bring no tokens lead to size, size - 1
        // and size - 2, and only the second of them crosses below.
        var held = size + 1;
        Server.Edit(world => world.PlayerClub.Exhibitions.Tokens = (int)held);
        for (var match = 0; match < 3; match++)
        {
            // A match may bring tokens besides, with a chest or a new level: only crossing below the pool's size counts.
            var reply = PlayMatch();
            var left = reply.Number("tyd.ty.exhnum");
            Assert.Equal(held >= size && left < size, AsksForTheStreetPitch(reply));
            held = left;
        }

        // The time is a moment in milliseconds, at most two minutes ahead while the pool refills,
        // and zero when it has nothing to refill.
        var refill = StreetPitch().Number("exhtm");
        if (held < size)
        {
            Assert.InRange(refill - Now, 1, 120_000);
        }
        else
        {
            Assert.Equal(0, refill);
        }

        // A finished upgrade enlarges a full pool, which starts to refill at once.
        Clock.Advance(TimeSpan.FromHours(1));
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Exhibitions.Tokens = (int)size;
            // The upgrade ends a second from now: the first refresh falls before that moment and
            // must not alert, the one two seconds later must.
            club.Facilities[FacilityType.Exhibition].UpgradeEndTime = world.Now + 1_000;
        });
        Assert.False(AsksForTheStreetPitch(Refresh()));
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(AsksForTheStreetPitch(Refresh()));
        var page = StreetPitch();
        // The finished upgrade adds two places to the pool, so a club that held exactly the old
        // size is now short and its clock runs.
        Assert.Equal((size + 2, true), (page.Number("texh"), page.Number("exhtm") > Now));

        // A reply may lack the alert list altogether, so its presence is tested before it is read.
        bool AsksForTheStreetPitch(JsonNode reply) =>
            reply["alrtlst"] is not null
            && reply
                .List("alrtlst.alrt")
                .Any(alert =>
                    alert.Number("tp") == (int)AlertType.FetchData
                    && alert.Text("trgt") == $"{(int)FacilityType.Exhibition}"
                );

        JsonNode StreetPitch() => Do($"GET /exhibition_facility?tycoon_id={MyId}").At("exhd");
    }

    /// <summary>
    /// The list of slots may run on past the eleven, so only the first eleven are taken; their
    /// order is the slot order that SendBTeam passes back.
    /// </summary>
    private string[] BTeamEleven() =>
        [.. Do($"GET /bteam?tycoon_id={MyId}").List("btmd.lnup.pos").Take(11).Select(slot => slot.Text("plid"))];

    private static string SendBTeam(string[] ids) =>
        $"POST /bteam/train/start?formation_id=16&lineup={string.Join(',', ids)}";
}
