/*
 * Plays crimes between clubs against the local server as a game client would: attacks on players,
 * wrecked facilities, bribes, the crews that wronged clubs send back, and the news that records
 * them. Each test starts from the club and the rival that the constructor prepares, sends requests
 * through Do or AssertRefused, and uses Server.Edit to set up or read the world behind the
 * protocol. Chance is settled by calling Roll directly before the request that rolls, or by
 * writing the Roll of a planned raid. Time is moved by Clock.Advance, and a crew that has fallen
 * due arrives when the club is next brought up to date, so the tests advance first and refresh
 * afterwards.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class CrimeTests : ServerTest
{
    /// <summary>
    /// The three tools are not interchangeable: the brick goes with attacks on players, the
    /// envelope with bribes and the spray can with facilities. Sending the spray can against a
    /// player is itself one of the refused cases.
    /// </summary>
    private const int Brick = 2009;
    private const int FatEnvelope = 5002;
    private const int SprayCan = 2031;
    private const int Stadium = (int)FacilityType.Stadium;
    /// <summary>
    /// This number and the two below are event types, matched against evnttp in the news log and
    /// its unread counts. They are separate from the tab numbers that follow, which go out as the
    /// category of a read request: reading tab 5, for example, clears the count of event type 9.
    /// </summary>
    private const int Vandalism = 9;
    private const int Developed = 16;
    private const int BribedInMatch = 15;
    private const int TeamTab = 2;
    private const int AttackTab = 4;
    private const int PlayersTab = 3;
    private const int VandalizeTab = 5;
    private const int BribeTab = 6;

    /// <summary>
    /// Both ids are filled in while the constructor prepares the world. Tests keep ids and look the
    /// club or player up again inside each Server.Edit.
    /// </summary>
    private string _rivalId = "";
    private string _victimId = "";

    /// <summary>
    /// Runs before each test case, since xUnit builds a new instance for each, so no case sees the
    /// items, jail terms or raids of another.
    /// </summary>
    public CrimeTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                // The officer numbers in the tests rest on level 5: ten officers in all and five
                // at most at one facility.
                world.Advance(club, facilityLevel: 5);
                // Without a League Office no season's draw takes from the dice that the crimes roll.
                club.Facilities.Remove(FacilityType.Leagues);
                // Puts the next arrest thirty days ahead, so that it does not fall due while a
                // test moves the clock by minutes or hours and disturb who is in jail.
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                // Starting from nothing gives exact stocks: a test can tell a used item from an
                // unused one by the count, and any item not set here is one that the culprit
                // lacks.
                club.Items.Clear();
                (club.Items[Brick], club.Items[FatEnvelope], club.Items[SprayCan]) = (3, 2, 2);
                // The tests rely on these picks: the rival is the first in RivalIds, and the
                // victim is his player 0, so tests that need an untouched player take index 1, 2
                // or 3.
                var rival = world.GetClub(club.RivalIds[0]);
                (_rivalId, _victimId) = (rival.Id, rival.Players[0].Id);
                // A stadium that the city marks as a target.
                (rival.Facilities[FacilityType.Stadium].Level, rival.Facilities[FacilityType.Stadium].UpgradeEndTime) =
                    (3, 0);
                // Puts fixtures on the calendar. The bribe tests find the rival's coming league
                // match through SeasonOf and would have nothing to bribe for without a season.
                LeagueRules.Start(world);
            }
        );

    /// <summary>
    /// With ten officers and five at most in one place, the cases are: fewer than none, six at one
    /// facility, 5 + 5 + 1 = 11 in all, a facility number the club does not have, a count that is
    /// no number, and data that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"2":-1}""")]
    [InlineData("""{"2":6}""")]
    [InlineData("""{"2":5,"1":5,"3":1}""")]
    [InlineData("""{"99":1}""")]
    [InlineData("""{"2":"many"}""")]
    [InlineData("not json")]
    public void The_station_never_places_more_officers_than_it_has_nor_fewer_than_none(string data) =>
        AssertRefused(0, $"GET /defend_city/change?tycoon_id={MyId}&data={Uri.EscapeDataString(data)}");

    /// <summary>
    /// Wrecking lowers the limits beneath what already stands, so a change is judged against both
    /// the new limits and the present placing. Key 2 is the stadium and key 1 the training ground,
    /// as the final check shows.
    /// </summary>
    [Fact]
    public void A_wrecked_station_keeps_its_officers_where_they_stand_lets_them_be_taken_off_and_adds_none()
    {
        // Builds the request text without sending it, so that the same change can go to Do or to
        // AssertRefused.
        string Change(string data) => $"GET /defend_city/change?tycoon_id={MyId}&data={Uri.EscapeDataString(data)}";
        // Level 5: ten officers, five at most at one facility; wrecked to level 4, eight, four at most.
        Do(Change("""{"2":5,"1":5}"""));
        // Damages the station directly instead of through a raid, so that no dice, alerts or feud
        // come into it.
        Server.Edit(world => world.Vandalize(world.PlayerClub, FacilityType.Police, TimeSpan.FromHours(1)));
        // The limit for one facility falls from five to four, which leaves five officers standing
        // at each of two facilities above it.
        Assert.Equal(4, Refresh().Number("tyd.ty.mxdefunt"));

        // Leaves 4 + 5 = 9 officers, still more than the eight now allowed, with five at the
        // training ground against a limit of four. It is accepted because no facility gains an
        // officer.
        Do(Change("""{"2":4,"1":5}"""));
        // Moves one officer from the stadium to facility 6. The total stays at nine, so this is a
        // shift and not an addition.
        Do(Change("""{"2":3,"1":5,"6":1}"""));
        // Would make 4 + 1 + 5 = 10, one more than the nine that stand, while the wrecked station
        // allows eight.
        AssertRefused(0, Change("""{"2":4,"1":5,"6":1}"""));
        // The total would not rise above nine, but six at the training ground is more than both
        // the limit of four and the five already there.
        AssertRefused(0, Change("""{"2":3,"1":6}"""));
        // Reading the city afresh also proves that the two refused changes left nothing behind:
        // the stadium holds three and not the four of the first refused request.
        var city = Refresh();
        Assert.Equal(
            (3, 5),
            (
                FacilityIn(city, FacilityType.Stadium).Number("defunt"),
                FacilityIn(city, FacilityType.Training).Number("defunt")
            )
        );
    }

    /// <summary>
    /// Covers both sides of a placing: the owner sees his own officers in his city data, and a
    /// visitor sees those of the club he looks at.
    /// </summary>
    [Fact]
    public void Placed_officers_guard_the_facility_and_show_to_visitors()
    {
        // Level 5: ten officers, five at most at one facility.
        Do($"GET /defend_city/change?tycoon_id={MyId}&data={Uri.EscapeDataString("""{"2":5,"1":4}""")}");
        var city = Refresh();
        Assert.Equal(
            (5, 4),
            (
                FacilityIn(city, FacilityType.Stadium).Number("defunt"),
                FacilityIn(city, FacilityType.Training).Number("defunt")
            )
        );
        Assert.Equal(5, city.Number("tyd.ty.mxdefunt"));
        AssertRefused(0, $"GET /defend_city/change?tycoon_id={MyId}&data={Uri.EscapeDataString("""{"3":2}""")}");

        // The rival has no client to place officers with, so they are set in the world directly.
        Server.Edit(world => world.GetClub(_rivalId).Facilities[FacilityType.Stadium].Guards = 3);
        // The same route as for one's own city, but with another club's id the facilities come
        // back under seltyd instead of tyd.
        var visit = Do($"GET /defend_city?tycoon_id={_rivalId}");
        var stadium = visit.List("seltyd.fltst.fltitm").Single(facility => facility.Number("flttp") == Stadium);
        Assert.Equal(3, stadium.Number("defunt"));
    }

    /// <summary>
    /// Each request breaks one condition and the last one breaks none but the culprit's freedom, so
    /// the jail has to come last: once he is inside, it would be a reason to refuse the earlier
    /// requests too.
    /// </summary>
    [Fact]
    public void A_crime_needs_the_item_a_rivals_own_player_and_a_free_culprit()
    {
        // A player of the culprit's own club, used first under the rival's id, where he cannot be
        // found, and then under his own club's id.
        var mine = Server.Edit(world => world.PlayerClub.Players[0].Id);
        AssertRefused(1402, Attack(_rivalId, mine, Brick));
        AssertRefused(0, Attack(MyId, mine, Brick));
        // The culprit holds none of item 2010, because the constructor cleared his items and gave
        // him three other kinds.
        AssertRefused(0, Attack(_rivalId, _victimId, 2010));
        // He does hold the spray can, so what is wrong here is the kind of item and not the stock.
        AssertRefused(0, Attack(_rivalId, _victimId, SprayCan));
        // Vandalism is barred against one's own club just as an attack is.
        AssertRefused(
            0,
            $"GET /facility/attack?tycoon_id={MyId}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );

        // Jailed in the rival's prison for an hour. The attack that follows names a valid victim
        // and a brick that he owns, so the jail alone stands in its way.
        Server.Edit(world => world.Jail(world.PlayerClub, world.GetClub(_rivalId), TimeSpan.FromHours(1)));
        AssertRefused(0, Attack(_rivalId, _victimId, Brick));
    }

    /// <summary>
    /// A target needs both a level above the first and no building work under way. The loop breaks
    /// one condition at a time, and the end of the test shows the same stadium wrecked once both
    /// hold.
    /// </summary>
    [Fact]
    public void Only_a_facility_that_the_city_marks_as_a_target_can_be_vandalised()
    {
        // Left without its confirmation value, so that each case can be tried both as a question
        // about the odds and as the deed itself.
        var spray = $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={SprayCan}";
        foreach (var (level, upgrading) in new[] { (1, false), (3, true) })
        {
            Server.Edit(world =>
            {
                // An end time of 0 means that nothing is being built; a time one minute ahead, in
                // milliseconds, means that work is still going on.
                var stadium = world.GetClub(_rivalId).Facilities[FacilityType.Stadium];
                (stadium.Level, stadium.UpgradeEndTime) = (level, upgrading ? Now + 60_000 : 0);
            });
            // The question is refused as well as the deed, so a player is not shown odds for
            // something that he cannot do.
            AssertRefused(0, spray + "&confirmation=true");
            AssertRefused(0, spray + "&confirmation=false");
            // A refusal must cost nothing: both cans are still there and the stadium has no
            // damage.
            Assert.Equal(
                (2, null),
                Server.Edit(world =>
                    (world.PlayerClub.Items[SprayCan], world.GetClub(_rivalId).Facilities[FacilityType.Stadium].Damage)
                )
            );
        }

        // The loop's last case left the stadium at level 3 and under construction, so ending the
        // work is enough to make it a target.
        Server.Edit(world => world.GetClub(_rivalId).Facilities[FacilityType.Stadium].UpgradeEndTime = 0);
        Roll(below: 1);
        Do(spray + "&confirmation=false");
        // One of the two cans is gone, which shows that the deed was carried out and that the
        // earlier refusals did not use any.
        Assert.Equal(1, Server.Edit(world => world.PlayerClub.Items[SprayCan]));
    }

    /// <summary>A tool takes off the levels that its card promises, down to the first level and no further.</summary>
    [Theory]
    [InlineData(SprayCan, 7, 6)]
    [InlineData(2032, 7, 4)]
    [InlineData(2046, 7, 3)]
    [InlineData(2046, 3, 1)]
    public void A_wrecked_facility_works_as_many_levels_lower_as_its_tools_card_says(int tool, int level, int wrecked)
    {
        // Neither 2032 nor 2046 is among the items given by the constructor, so the tool under
        // test is added here along with the level of its target.
        Server.Edit(world =>
        {
            world.PlayerClub.Items[tool] = 1;
            world.GetClub(_rivalId).Facilities[FacilityType.Stadium].Level = level;
        });
        Roll(below: 1);
        Do(
            $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={tool}&confirmation=false"
        );

        // Read as a visitor's view of the rival. In it lv is the level at which the wrecked
        // stadium works and actlv the level to which it was built.
        var stadium = Do($"GET /tycoon_data?tycoon_id={_rivalId}&ty_version=0")
            .List("seltyd.fltst.fltitm")
            .Single(facility => facility.Number("flttp") == Stadium);
        // The tool's full value is shown even where it cannot all be taken off. Tool 2046 takes a
        // stadium from 7 to 3, four levels; from level 3 that would give -1, so it stops at 1
        // while mls still says four.
        var promised = ItemTable.All.Single(item => item.Id == tool).Value;
        Assert.Equal(
            (true, (long)wrecked, (long)level, (long)promised),
            (stadium.Flag("atac"), stadium.Number("lv"), stadium.Number("actlv"), stadium.Number("atacfltd.vdlztp.mls"))
        );
    }

    /// <summary>
    /// Nobody logs in as the other person, so his club is brought up to date by the visitor's own
    /// request or not at all.
    /// </summary>
    [Fact]
    public void A_persons_city_is_wrecked_and_built_for_his_visitors_as_time_has_left_it_while_he_was_away()
    {
        // Another person's club, whose manager sends nothing meanwhile: its repair and its upgrade end while he is away.
        var person = Server.Edit(world =>
        {
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3);
            // The damage and the upgrade below both end in one minute, which gives two changes
            // that time alone must make.
            club.Facilities[FacilityType.Stadium].Damage = new Damage(MyId, SprayCan, Now + 60_000);
            club.Facilities[FacilityType.Training].UpgradeEndTime = Now + 60_000;
            return club.Id;
        });
        // Two minutes carry the clock past both end times before anyone asks for the city.
        Clock.Advance(TimeSpan.FromMinutes(2));

        var city = Do($"GET /tycoon_data?tycoon_id={person}&ty_version=0").List("seltyd.fltst.fltitm");
        // Finds a facility by number in the reply fetched once above, so that both are judged from
        // the same view.
        JsonNode Shown(FacilityType type) => city.Single(facility => facility.Number("flttp") == (int)type);
        var (stadium, training) = (Shown(FacilityType.Stadium), Shown(FacilityType.Training));
        // The stadium is repaired and works at its full level 3 again; the training ground has
        // gone from 3 to 4 with no building left.
        Assert.Equal((false, false, 3L), (stadium.Flag("atac"), stadium.Flag("bld"), stadium.Number("lv")));
        Assert.Equal((false, 4L), (training.Flag("bld"), training.Number("lv")));

        // Being shown as ready is not enough: each must also be open to a deed. An upgrade still
        // counted as running would make the training ground refuse, as it does for the stadium in
        // the target test.
        foreach (var type in new[] { FacilityType.Stadium, FacilityType.Training })
        {
            Roll(below: 1);
            var wrecked = Do(
                $"GET /facility/attack?tycoon_id={person}&facility_type_id={(int)type}&item_type_id={SprayCan}&confirmation=false"
            );
            Assert.Equal(0, wrecked.At("atacfltd").Number("rslt"));
        }

        // Both cans are spent, and the training ground's stored level is 4 although it has just
        // been wrecked: damage is kept beside the level and does not lower it.
        Assert.Equal(
            (0, 4),
            Server.Edit(world =>
            {
                var club = world.GetClub(person);
                return (
                    world.PlayerClub.Items.GetValueOrDefault(SprayCan),
                    club.Facilities[FacilityType.Training].Level
                );
            })
        );
    }

    /// <summary>
    /// Two people share one server here, and the test plays both by swapping the session id and
    /// key. A client sends the version it last saw, so a crime that left the version alone would
    /// stay invisible to the victim.
    /// </summary>
    [Fact]
    public void A_crime_against_a_person_raises_his_clubs_version_so_that_his_game_sees_it()
    {
        var person = Server.Edit(world =>
            world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3).Id
        );
        // Keeps the first player's session and club data, so that he can be switched back in for
        // the crimes and at the end.
        var (me, mine) = ((SessionId, SessionKey), Tycoon);
        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        // Logging in from a second device with a fresh session takes up the club prepared above,
        // which the next line confirms.
        LogIn("device-2");
        Assert.Equal(person, MyId);
        // The version is noted before any crime, to serve later as what the victim's game already
        // knows.
        var (her, version) = ((SessionId, SessionKey), Tycoon.Number("ver"));
        var victim = Server.Edit(world => world.GetClub(person).Players[0].Id);

        (SessionId, SessionKey) = me;
        // Each of the two crimes takes its own roll, so the dice are set again before the second.
        Roll(below: 1);
        Do(
            $"GET /facility/attack?tycoon_id={person}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        Roll(below: 1);
        Do(Attack(person, victim, Brick));

        (SessionId, SessionKey) = her;
        // Asks with the old version. Getting the club's data back at all shows that the server
        // counts it as changed since then.
        var city = Do($"GET /tycoon_data?tycoon_id={person}&ty_version={version}");
        Assert.NotNull(city["tyd"]);
        Assert.True(city.Number("tyd.ty.ver") > version);
        Assert.True(FacilityIn(city, FacilityType.Stadium).Flag("atac"));
        (SessionId, SessionKey) = me;
        // Confirms that switching back really restores the first player's session and not only the
        // test's own fields.
        Assert.Equal(mine.Text("id"), Refresh().Text("tyd.ty.id"));
    }

    /// <summary>
    /// Follows one attack from question to success, and a second to capture. In the replies rslt is
    /// 3 for a question, 0 for a hit and 2 for a culprit who was caught.
    /// </summary>
    [Fact]
    public void The_odds_shown_are_those_rolled_and_each_crime_heats_the_culprit_up()
    {
        var asked = Do(Attack(_rivalId, _victimId, Brick, confirmation: true)).At("atacpld");
        Assert.Equal(3, asked.Number("rslt"));
        var chance = asked.Number("chnc");

        // Hitman 15 for the culprit, no Guardian for the computer club.
        Assert.Equal(65 + 15, chance);
        // Asking for the odds uses no brick.
        Assert.Equal(3, Server.Edit(world => world.PlayerClub.Items[Brick]));

        // Uses the chance that was shown as the bound, so a hit here ties the displayed number to
        // the one that the server rolls against.
        Roll(below: chance);
        var hit = Do(Attack(_rivalId, _victimId, Brick)).At("atacpld");
        Assert.Equal((0, chance), (hit.Number("rslt"), hit.Number("chnc")));
        Assert.NotNull(Server.Edit(world => world.GetClub(_rivalId).FindPlayer(_victimId)!.Injury));
        Assert.Equal(1, Tycoon.Number("ntry"));
        // The victim is already injured, so he cannot be hurt again until he recovers; the next
        // attack therefore needs another player.
        AssertRefused(1402, Attack(_rivalId, _victimId, Brick));

        var next = Server.Edit(world => world.GetClub(_rivalId).Players[1].Id);
        var hotter = Do(Attack(_rivalId, next, Brick, confirmation: true)).At("atacpld").Number("chnc");
        // The first crime takes a twentieth off the next chance: 80 * 0.95 = 76.
        Assert.Equal((long)MathF.Round(80 * 0.95f), hotter);

        // Takes the upper half of the failing rolls. With a chance of 76 the failures run from 76
        // to 100, and half of the 24 between them puts the bound at 88. A roll up there ends in
        // capture.
        Roll(atLeast: hotter + ((100 - hotter) / 2.0));
        var caught = Do(Attack(_rivalId, next, Brick)).At("atacpld");
        Assert.Equal(2, caught.Number("rslt"));
        // The culprit's own prison takes its share off the term.
        var prison = Server.Edit(world => world.PlayerClub.Effect(FacilityType.Prison));
        // Guards the formula below: with a share of 0 it would pass even if the prison were
        // ignored.
        Assert.True(prison > 0);
        // The term starts from 20 + 20 = 40 minutes and is cut by the prison's percentage; a share
        // of 10, for instance, would leave 36 minutes.
        Assert.Equal(
            Now + (long)(TimeSpan.FromMinutes((20 * 1) + (20 * 1)).TotalMilliseconds * (100 - prison) / 100),
            caught.Number("prsntm")
        );
        Assert.NotNull(Server.Edit(world => world.PlayerClub.Jail));
    }

    /// <summary>
    /// Works from the real fixtures instead of fixed ids, because the rival may also have cup or
    /// syndicate matches that vary with the world.
    /// </summary>
    [Fact]
    public void A_player_is_bribed_only_for_his_clubs_real_coming_matches_and_for_each_once()
    {
        // Whatever else it plays, the rival's club has a league match coming, which the list must hold as it stands.
        var (league, scheduled) = Server.Edit(world =>
        {
            var rival = world.GetClub(_rivalId);
            // The first match not yet played in which the rival appears at home or away, searched
            // in the order of the matchdays.
            var next = LeagueRules
                .SeasonOf(world, rival)!
                .Matchdays.SelectMany(day => day)
                .First(fixture => !fixture.IsPlayed && (fixture.HomeId == _rivalId || fixture.AwayId == _rivalId));
            // Gathers the ids of the other matches that may rightly be offered, so that an entry
            // in the list that matches no fixture fails the check further down.
            var cups = TournamentRules
                .Entered(world, rival)
                .SelectMany(run => run.Fixtures)
                .Select(fixture => fixture.Id);
            var syndicate = world.Syndicates.Fixtures.Select(fixture => fixture.Id);
            return (next, cups.Concat(syndicate).ToHashSet());
        });
        var matches = Do(BribeableMatches(_victimId)).List("mtclst.evntlst.evnt");
        var match = matches.Single(match => match.Text("trgt") == league.Id);
        // Time, home side and away side come from the fixture as it is, whichever of the two the
        // rival is.
        Assert.Equal(
            (league.Time, league.HomeId, league.AwayId),
            (match.Number("tm"), match.Text("tysum.id"), match.Text("otysum.id"))
        );
        Assert.StartsWith("League ", match.Text("nm"), StringComparison.Ordinal);
        Assert.All(matches.Where(other => other != match), other => Assert.Contains(other.Text("trgt"), scheduled));

        // A key that names no match of his is turned away before any dice matter, so no roll is
        // prepared for it.
        AssertRefused(3006, Bribe("m0d0"));
        Roll(below: 1);
        Assert.Equal(0, Do(Bribe(league.Id)).Number("brbd.rslt"));
        // The same player cannot be paid twice for one match, even though a second envelope is in
        // stock.
        AssertRefused(3006, Bribe(league.Id));
        // What is left is the rest of his matches; a player who has no other is refused as taken care of.
        if (matches.Length == 1)
        {
            AssertRefused(3005, BribeableMatches(_victimId));
        }
        else
        {
            // The match that was paid for leaves the list and the rest stay, so exactly one entry
            // fewer remains.
            var left = Do(BribeableMatches(_victimId)).List("mtclst.evntlst.evnt");
            Assert.DoesNotContain(league.Id, left.Select(other => other.Text("trgt")));
            Assert.Equal(matches.Length - 1, left.Length);
        }

        var hurt = Server.Edit(world =>
        {
            var player = world.GetClub(_rivalId).Players[1];
            // Injured for an hour, this player has no match to be bribed for, and the request for
            // his list is refused instead of answered with an empty one.
            world.Injure(player, TimeSpan.FromHours(1));
            return player.Id;
        });
        AssertRefused(3005, BribeableMatches(hurt));

        // Once the league match has kicked off, it is off the table for his team-mates too.
        var other = Server.Edit(world => world.GetClub(_rivalId).Players[2].Id);
        // One millisecond past the kick-off. The team-mate chosen is number 2, because number 0
        // has been bribed and number 1 is injured, and either fact could be the cause of a
        // refusal.
        Clock.Advance(TimeSpan.FromMilliseconds(league.Time - Now + 1));
        LogIn();
        AssertRefused(
            3006,
            $"GET /player/bribe?tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={other}&match_key={league.Id}"
        );
    }

    /// <summary>
    /// Plays the same player and match twice, before and after the culprit leaves the syndicate, so
    /// membership is the one thing that differs.
    /// </summary>
    [Fact]
    public void A_lent_player_is_bribed_for_his_syndicates_match_only_by_someone_outside_that_syndicate()
    {
        var (lent, match) = Server.Edit(world =>
        {
            var rival = world.GetClub(_rivalId);
            // Puts the rival in a computer syndicate if he has none, then brings the player's club
            // into the same one, which makes the two fellow members.
            var syndicate = SyndicateRules.Of(world, rival) ?? world.JoinComputerSyndicate(rival);
            FoundedSyndicates.Join(world, syndicate, world.PlayerClub);
            return (
                SyndicateRules.MemberOf(syndicate, rival)!.LentPlayerIds[0],
                SyndicateMatchRules.NextFixture(world, syndicate)!.Id
            );
        });
        // Fetches nothing itself: it gives the request for the lent player's matches, sent once
        // from inside the syndicate and once from outside.
        string Matches() => BribeableMatches(lent);
        var bribe =
            $"GET /player/bribe?tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={lent}&match_key={match}";

        // A fellow member is offered the player's other matches, never the one that his own syndicate plays.
        var offered = Do(Matches()).List("mtclst.evntlst.evnt").Select(entry => entry.Text("trgt"));
        Assert.DoesNotContain(match, offered);
        // Leaving the match out of the list is not the whole rule: naming its key directly is
        // refused too.
        AssertRefused(3006, bribe);

        // Having left, he is an outsider, and the same match becomes open to him.
        Server.Edit(world =>
            SyndicateRules.Leave(world, SyndicateRules.Of(world, world.PlayerClub)!, world.PlayerClub)
        );
        Assert.Contains(match, Do(Matches()).List("mtclst.evntlst.evnt").Select(entry => entry.Text("trgt")));
        Roll(below: 1);
        Assert.Equal(0, Do(bribe).Number("brbd.rslt"));
    }

    /// <summary>
    /// The computer's syndicate members bribe their rivals' lent players before every match, so a player keeps only
    /// his latest bribes: the world does not grow with them, and the match still to come stays paid for.
    /// </summary>
    [Fact]
    public void A_player_keeps_his_latest_bribes_and_every_match_still_to_come()
    {
        var (player, league) = Server.Edit(world =>
        {
            var rival = world.GetClub(_rivalId);
            var star = rival.Players[3];
            // Five more than a player keeps, numbered from 0, so the limit has already pushed out
            // numbers 0 to 4 before the real bribe arrives.
            for (var old = 0; old < Player.BribesKept + 5; old++)
            {
                star.TakeBribe($"past-{old}", new Bribe($"Old Rivals {old}", 0, null));
            }

            return (star.Id, Fixtures.Coming(world, rival, star).First().Key);
        });
        Roll(below: 1);
        Do($"GET /player/bribe?tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={player}&match_key={league}");
        // The bribe for the coming match is still remembered after the trimming, so paying for it
        // again is refused.
        AssertRefused(
            3006,
            $"GET /player/bribe?tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={player}&match_key={league}"
        );

        var bribes = Do($"GET /player?tycoon_id={_rivalId}&player_id={player}&ty_version=0&my_id={MyId}")
            .At("pl")
            .List("brblst.itm");
        Assert.Equal(Player.BribesKept, bribes.Length);
        // The real bribe pushes out one more old one. With numbers 0 to 5 gone, 6 is the oldest
        // left and stands first, while the player's own bribe stands last.
        Assert.Equal("Old Rivals 6", bribes[0].Text("opnm"));
        Assert.Equal(MyId, bribes[^1].Text("tyid"));
        // The record of matches that he was bribed for is trimmed along with the visible list, so
        // neither grows past the limit.
        Assert.Equal(
            Player.BribesKept,
            Server.Edit(world => world.GetClub(_rivalId).FindPlayer(player)!.BribedFor.Count)
        );
    }

    /// <summary>
    /// The bribed player carries his bribe into the match that it names, which the league plays with him throwing it:
    /// his line of the report is marked and rated poorly, no other is, and the bribe ends with the match, as does that of a
    /// bribed player who sat it out on the bench. The victim's news tells that he threw the match once it has been
    /// played out, not before, and says nothing of the one who sat it out.
    /// </summary>
    [Fact]
    public void A_bribe_is_played_out_in_the_match_it_names_and_ends_with_it()
    {
        // Picks two players with different fates from the line-up that the rival would field now:
        // the best shooter among the starters, who will throw the match, and someone outside the
        // starters, who will not play in it.
        var (league, thrower, benched) = Server.Edit(world =>
        {
            var rival = world.GetClub(_rivalId);
            var next = LeagueRules
                .SeasonOf(world, rival)!
                .Matchdays.SelectMany(day => day)
                .First(fixture => !fixture.IsPlayed && (fixture.HomeId == _rivalId || fixture.AwayId == _rivalId));
            var starters = new TeamStrength(rival).Starters;
            var striker = starters.MaxBy(starter => starter.Player[Stat.Shooting]).Player;
            var reserve = rival.Players.First(player => starters.All(starter => starter.Player != player));
            return (next, striker.Id, reserve.Id);
        });
        foreach (var player in new[] { thrower, benched })
        {
            Roll(below: 1);
            Do(
                $"GET /player/bribe?selected_tycoon_id={_rivalId}&tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={player}&match_key={league.Id}"
            );
        }

        // Before the kick-off each carries a single bribe tied to this match, which gives the
        // later check for none something to compare with.
        Assert.All(
            new[] { thrower, benched },
            id =>
                Assert.Equal(
                    league.Id,
                    Server.Edit(world => world.GetClub(_rivalId).FindPlayer(id)!.Bribes.Single().MatchKey)
                )
        );

        // The bribes have been paid but the match has not been played, so the victim's news must
        // still be silent.
        Assert.Empty(Thrown());
        // One minute after the kick-off the match already has its report, but it is not over for
        // the news, which is looked at again an hour later.
        Clock.Advance(TimeSpan.FromMilliseconds(league.Time - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        var (report, left) = Server.Edit(world =>
        {
            var played = LeagueRules
                .SeasonOf(world, world.GetClub(_rivalId))!
                .Matchdays.SelectMany(day => day)
                .Single(fixture => fixture.Id == league.Id);
            var players = new[] { thrower, benched }.Select(id => world.GetClub(_rivalId).FindPlayer(id)!);
            // Counts what is left of both kinds of record for both players, so a sum of 0 shows
            // that the benched player's bribe has ended too.
            var left = players.Sum(player => player.Bribes.Count + player.BribedFor.Count);
            return (JsonNode.Parse(played.Report!.Value.GetRawText())!, left);
        });
        // Collects the marked lines of the whole report. A single one, the thrower's, proves that
        // neither the benched player nor anyone else was marked.
        var marked = report.List("plsumlst.plsum").Where(line => line.Flag("mtcevnt.brb")).ToList();
        Assert.Equal(thrower, Assert.Single(marked).Text("plid"));
        Assert.InRange(marked[0].Number("rtng"), 3, 4);
        Assert.Equal(0, left);

        Clock.Advance(TimeSpan.FromHours(1));
        LogIn();
        var news = Assert.Single(Thrown());
        // The news names the player who threw the match and the club that paid him.
        Assert.Equal((thrower, MyId), (news.Text("trgt"), news.Text("tyid")));

        // Reads the rival's stored events directly, since this is his log; called before the match
        // and again when it has been played out.
        List<JsonNode> Thrown() =>
            Server.Edit(world =>
                world
                    .GetClub(_rivalId)
                    .PastEvents.Events.Where(evnt => evnt.GetProperty("evnttp").GetInt32() == BribedInMatch)
                    .Select(evnt => JsonNode.Parse(evnt.GetRawText())!)
                    .ToList()
            );
    }

    /// <summary>
    /// One crew is planned by a real crime and then reused with another target, time and roll for
    /// each outcome: unguarded, past an officer, caught, and failed with nobody there to catch it.
    /// </summary>
    [Fact]
    public void A_wronged_club_sends_a_crew_that_officers_can_stop()
    {
        Roll(below: 1);
        Do(
            $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        // The crew is kept on the club that it will visit, with the wronged club named as its
        // raider.
        var raid = Server.Edit(world => world.PlayerClub.Raid)!;
        Assert.Equal(_rivalId, raid.RaiderId);

        // Unguarded, a crew that rolls 50 gets in: 75 less the victim's Guardian 15 is 60.
        Server.Edit(world =>
            world.PlayerClub.Raid = raid with { Target = FacilityType.Stadium, Time = Now + 1000, Roll = 50 }
        );
        // The crew is due in one second, so two are enough; the Refresh that follows lets it
        // arrive and brings its story.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Contains("while nobody was watching", Story(Refresh()), StringComparison.Ordinal);
        Assert.Equal(
            _rivalId,
            Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Stadium].Damage?.AttackerId)
        );

        // A crew that gets past an officer is not said to have found nobody watching.
        Server.Edit(world =>
        {
            world.PlayerClub.Facilities[FacilityType.Hospital].Guards = 1;
            // A roll of 0 gets in despite the officer, so the story has to admit that somebody was
            // on watch.
            world.PlayerClub.Raid = raid with { Target = FacilityType.Hospital, Time = Now + 1000, Roll = 0 };
        });
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Contains("got past your officers at your Hospital", Story(Refresh()), StringComparison.Ordinal);

        // Two officers at the training ground lower the chance far enough that a roll of 50, which
        // got in at the unguarded stadium, now fails.
        Do($"GET /defend_city/change?tycoon_id={MyId}&data={Uri.EscapeDataString("""{"1":2}""")}");
        Server.Edit(world =>
            world.PlayerClub.Raid = raid with { Target = FacilityType.Training, Time = Now + 1000, Roll = 50 }
        );
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Contains("Your officers caught", Story(Refresh()), StringComparison.Ordinal);
        Assert.Null(Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Training].Damage));
        // The crew's boss sits in the prison of the club whose officers caught him, and not in his
        // own.
        Assert.Equal(MyId, Server.Edit(world => world.GetClub(_rivalId).Jail?.PrisonId));
        // The story says the police hold him, so the player's prison lists him as caught there.
        var held = Do($"GET /prison?tycoon_id={MyId}").List("prsnd.pstlst.pst").Single();
        Assert.Equal((_rivalId, MyId), (held.Text("tysum.id"), held.Text("jlrsum.id")));

        // Only officers catch a crew: one that fails where none stands runs, and nobody holds its boss.
        Server.Edit(world =>
        {
            // Clears the earlier capture; otherwise the check at the end could not tell an old
            // jail term from a new one.
            world.GetClub(_rivalId).Jail = null;
            world.PlayerClub.Facilities[FacilityType.Training].Guards = 0;
            // The roll of 99 is above the chance of 60, so the crew fails even without officers.
            world.PlayerClub.Raid = raid with { Target = FacilityType.Training, Time = Now + 1000, Roll = 99 };
        });
        Clock.Advance(TimeSpan.FromSeconds(2));
        var story = Story(Refresh());
        Assert.Contains("but gave up and ran", story, StringComparison.Ordinal);
        Assert.DoesNotContain("police", story, StringComparison.OrdinalIgnoreCase);
        Assert.Null(Server.Edit(world => world.GetClub(_rivalId).Jail));
        Assert.Null(Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Training].Damage));
    }

    [Fact]
    public void A_crew_that_finds_its_building_being_built_wrecks_another_and_leaves_the_paid_upgrade_to_run()
    {
        var ends = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // Lowers each facility to the first level, where it is no target, so that the two
            // raised below are the whole choice open to the crew.
            foreach (var facility in club.Facilities.Values)
            {
                facility.Level = 1;
            }

            (club.Facilities[FacilityType.Training].Level, club.Facilities[FacilityType.Stadium].Level) = (7, 3);
            club.Facilities[FacilityType.Training].UpgradeEndTime = world.After(TimeSpan.FromMinutes(30));
            // Aims at the training ground while it is being built, with a roll that would succeed,
            // so the crew has to choose again.
            club.Raid = new Raid(_rivalId, FacilityType.Training, world.Now + 1000, Roll: 0);
            return club.Facilities[FacilityType.Training].UpgradeEndTime;
        });
        RaidComes();

        var training = Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Training]);
        // The level, the end of the building work and the absence of damage are all as before, so
        // the upgrade that was paid for goes on.
        Assert.Equal((7, ends, (Damage?)null), (training.Level, training.UpgradeEndTime, training.Damage));
        Assert.Equal(
            _rivalId,
            Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Stadium].Damage?.AttackerId)
        );
        var shown = FacilityIn(Refresh(), FacilityType.Training);
        // While work goes on actlv gives the level being built, 8, and lv the level at which the
        // facility works meanwhile, 7.
        Assert.Equal((8L, 7L, ends), (shown.Number("actlv"), shown.Number("lv"), shown.Number("bldetm")));

        // With nothing else standing to wreck, the crew leaves the building site alone.
        Server.Edit(world =>
        {
            // Repairs the stadium and takes it down to level 1, which removes the last target in
            // the city.
            world.PlayerClub.Facilities[FacilityType.Stadium].Damage = null;
            world.PlayerClub.Facilities[FacilityType.Stadium].Level = 1;
            world.PlayerClub.Raid = new Raid(_rivalId, FacilityType.Training, world.Now + 1000, Roll: 0);
        });
        RaidComes();
        Assert.All(
            Server.Edit(world => world.PlayerClub.Facilities.Values.ToList()),
            facility => Assert.Null(facility.Damage)
        );
    }

    /// <summary>
    /// A person wronged hears it at once on whatever screen he has open, as a push tells it: who did it and what kind
    /// of deed, with his face, whether a computer club's crew did it or a person. An attack or a wrecking that failed
    /// did him no harm, so it is no "You were attacked!": his news tells that the culprit tried and failed. A bribe
    /// that worked stays secret; one that failed is told.
    /// </summary>
    [Fact]
    public void A_crime_against_a_person_bars_him_at_once_with_the_culprit_whoever_commits_it()
    {
        // The victim has to be a person with a game of his own to tell; his stadium is at level 3
        // with no work going on, which makes it a target.
        var person = Server.Edit(world =>
        {
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3);
            (club.Facilities[FacilityType.Stadium].Level, club.Facilities[FacilityType.Stadium].UpgradeEndTime) = (
                3,
                0
            );
            return club.Id;
        });
        Roll(below: 1);
        Do(
            $"GET /facility/attack?tycoon_id={person}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        // Kind 3 stands for a wrecked building; an attack on a player is told as kind 2 further
        // down.
        Assert.Equal([(3, MyId)], Pushed(person));

        // Caught at once, or beaten off: the victim's news says he tried, and no bar says he was attacked.
        var hisPlayer = Server.Edit(world =>
        {
            // Frees the culprit for his next crime and empties the waiting alerts, so that
            // anything found afterwards comes from the failed attack.
            world.PlayerClub.Jail = null;
            world.GetClub(person).Alerts.Clear();
            return world.GetClub(person).Players[0].Id;
        });
        // So high a roll both misses and gets the culprit caught, as the checks on the jail and
        // the injury confirm.
        Roll(atLeast: 99.9);
        Do(Attack(person, hisPlayer, Brick));
        Assert.NotNull(Server.Edit(world => world.PlayerClub.Jail));
        Assert.Null(Server.Edit(world => world.GetClub(person).FindPlayer(hisPlayer)!.Injury));
        Assert.Empty(Pushed(person));
        // The log lists the newest event first, so the failed attack is at index 0, ahead of the
        // vandalism.
        var tried = Do($"GET /past_events?tycoon_id={person}").List("evntlst.pevntlst.evnt")[0];
        Assert.Equal(
            (8, false, MyId),
            ((int)tried.Number("evnttp"), tried["rslt"]!.GetValue<bool>(), tried.Text("tyid"))
        );

        // A crew of the computer's, wrecking a guarded building or hurting a player, and a crew stopped by officers.
        Server.Edit(world =>
        {
            world.PlayerClub.Jail = null;
            world.PlayerClub.Facilities[FacilityType.Hospital].Guards = 1;
            world.PlayerClub.Raid = new Raid(_rivalId, FacilityType.Hospital, world.Now + 1000, Roll: 0);
        });
        RaidComes();
        // The player id at the end turns the raid against that player: it is told as an attack
        // although a facility is named as well.
        Server.Edit(world =>
            world.PlayerClub.Raid = new Raid(
                _rivalId,
                FacilityType.Stadium,
                world.Now + 1000,
                Roll: 0,
                world.PlayerClub.Players[0].Id
            )
        );
        RaidComes();
        Server.Edit(world =>
            world.PlayerClub.Raid = new Raid(_rivalId, FacilityType.Training, world.Now + 1000, Roll: 99)
        );
        // Refreshes directly after the third crew instead of calling RaidComes, so a single reply
        // brings what all three left behind.
        Clock.Advance(TimeSpan.FromSeconds(2));
        var reply = Refresh();
        // Three crews came but two deeds are told, in order of arrival: the wrecked hospital and
        // the hurt player. The crew that failed at the training ground did no harm and is missing.
        Assert.Equal([(3, _rivalId), (2, _rivalId)], Told(reply));
        Assert.All(
            reply.List("alrtlst.alrt").Where(alert => alert.Number("tp") == -101),
            alert => Assert.Equal(3, alert.Number("ctx"))
        );
    }

    /// <summary>Lets the crew planned come, leaving what it tells the player for his next reply.</summary>
    private void RaidComes()
    {
        // Expects a raid planned for one second ahead. It calls the catch-up itself because a
        // request would hand the waiting alerts over in its reply and take them from the test.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Server.Edit(world => RaidRules.CatchUp(world, world.PlayerClub));
    }

    /// <summary>The deeds told to a person by push, and by whom, as they wait for his next reply.</summary>
    private (int Kind, string? Culprit)[] Pushed(string person) =>
        Server.Edit(world =>
            world
                .GetClub(person)
                .Alerts.Where(alert => alert.GetProperty("tp").GetInt32() == -101)
                .Select(alert =>
                    (alert.GetProperty("ntftp").GetInt32(), alert.GetProperty("tysum").GetProperty("id").GetString())
                )
                .ToArray()
        );

    /// <summary>
    /// Draws from a reply the same pair that Pushed reads from waiting alerts: the kind of deed and
    /// the culprit's id.
    /// </summary>
    private static (int Kind, string Culprit)[] Told(JsonNode reply) =>
        [
            .. reply
                .List("alrtlst.alrt")
                .Where(alert => alert.Number("tp") == -101)
                .Select(alert => ((int)alert.Number("ntftp"), alert.Text("tysum.id"))),
        ];

    [Fact]
    public void Each_crime_is_kept_in_the_victims_news_and_the_wronged_club_answers_within_the_hour()
    {
        Roll(below: 1);
        Do(Attack(_rivalId, _victimId, Brick));
        // Makes the vandalism fail, so the news holds one success and one failure to tell apart.
        // It also lands the culprit in jail, which is undone before the bribe.
        Roll(atLeast: 99);
        Do(
            $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        var (bribed, key) = Server.Edit(world =>
        {
            world.PlayerClub.Jail = null;
            var rival = world.GetClub(_rivalId);
            return (rival.Players[1].Id, Fixtures.Coming(world, rival, rival.Players[1]).First().Key);
        });
        Roll(below: 1);
        Do($"GET /player/bribe?tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={bribed}&match_key={key}");

        // The bribe that he took is news once he has thrown the match.
        var news = Do($"GET /past_events?tycoon_id={_rivalId}").List("evntlst.pevntlst.evnt");
        // Newest first: the failed vandalism, then the attack that worked. An event without rslt
        // is read as a success, and the bribe is missing altogether.
        Assert.Equal(
            [(9, false), (8, true)],
            news.Select(evnt => ((int)evnt.Number("evnttp"), evnt["rslt"]?.GetValue<bool>() ?? true))
        );
        Assert.All(news, evnt => Assert.Equal(MyId, evnt.Text("tyid")));
        Assert.Equal(_victimId, news[1].Text("plsum.plid"));

        // The first crime called for an answer in kind: a crew goes for one of his players within the hour.
        var raid = Server.Edit(world => world.PlayerClub.Raid)!;
        Assert.Equal(_rivalId, raid.RaiderId);
        // A player as the target shows that the answer fits the attack, which came first, and was
        // not replaced after the vandalism.
        Assert.NotNull(raid.PlayerId);
        Assert.InRange(
            raid.Time - Now,
            TimeSpan.FromMinutes(15).TotalMilliseconds,
            TimeSpan.FromMinutes(46).TotalMilliseconds
        );

        Server.Edit(world => world.PlayerClub.Raid = raid with { Roll = 0 });
        // An hour is beyond the latest arrival of 46 minutes, and the roll of 0 set above makes
        // the crew succeed.
        Clock.Advance(TimeSpan.FromHours(1));
        var city = Refresh();
        Assert.NotNull(Server.Edit(world => world.PlayerClub.FindPlayer(raid.PlayerId!)!.Injury));
        var mine = Do($"GET /past_events?tycoon_id={MyId}").List("evntlst.pevntlst.evnt");
        Assert.Equal((8, _rivalId), ((int)mine[0].Number("evnttp"), mine[0].Text("tyid")));
        var feud = city.List("tyd.ty.ntfst.ntf").Single(rival => rival.Text("tysum.id") == _rivalId);
        // Kinds 1, 2 and 3 count attacks, wreckings and bribes. The crew hurt one player, so the
        // first is 1 and the others are 0.
        Assert.Equal(
            [(1, 1), (2, 0), (3, 0)],
            feud.List("ntfinf.ntftp").Select(count => ((int)count.Number("tp"), (int)count.Number("v")))
        );

        // The crime is new on the rivals tab until the player has read his news of attacks.
        Assert.Equal(1, feud.Number("newact"));
        Assert.Equal(
            1,
            Refresh().List("tyd.ty.ntfst.ntf").Single(rival => rival.Text("tysum.id") == _rivalId).Number("newact")
        );
        // Reading the attacks tab is what clears the rival's mark; the Refresh just before showed
        // that merely fetching the city does not.
        Do($"POST /past_events/read?tycoon_id={MyId}&category={AttackTab}");
        var read = Refresh().List("tyd.ty.ntfst.ntf").Single(rival => rival.Text("tysum.id") == _rivalId);
        Assert.Equal(0, read.Number("newact"));

        // With his police station up, a rival comes again some hours later without being asked.
        var next = Server.Edit(world => world.PlayerClub.Raid)!;
        // Once the first crew has come another is already planned. It may belong to any of the
        // rivals, so the test checks that he is among them and not which one he is.
        Assert.Contains(next.RaiderId, Server.Edit(world => world.PlayerClub.RivalIds));
        Assert.InRange(
            next.Time - Now,
            TimeSpan.FromHours(3).TotalMilliseconds,
            TimeSpan.FromHours(8.1).TotalMilliseconds
        );
    }

    [Fact]
    public void Whoever_wrecks_a_building_stands_among_the_rivals_with_his_deed_counted()
    {
        // Picks one computer club that is neither rival nor friend and one that is a friend, since
        // neither would be listed among the rivals without a deed.
        var (stranger, friend) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var town = world.Clubs.First(other =>
                other.Kind == ClubKind.Computer
                && other.Id != club.Id
                && !club.RivalIds.Contains(other.Id)
                && !club.FriendIds.Contains(other.Id)
            );
            return (town.Id, club.FriendIds.First(id => world.GetClub(id).Kind == ClubKind.Computer));
        });
        foreach (var (raider, target) in new[] { (stranger, FacilityType.Stadium), (friend, FacilityType.Training) })
        {
            Server.Edit(world => world.PlayerClub.Raid = new Raid(raider, target, world.Now + 1000, Roll: 0));
            Clock.Advance(TimeSpan.FromSeconds(2));
            // Lets each crew arrive before the next is planned, because a club holds one raid at a
            // time and the second would replace the first.
            Refresh();
        }

        var feuds = Refresh().List("tyd.ty.ntfst.ntf");
        foreach (var raider in new[] { stranger, friend })
        {
            var feud = feuds.Single(rival => rival.Text("tysum.id") == raider);
            Assert.Equal(
                [(1, 0), (2, 1), (3, 0)],
                feud.List("ntfinf.ntftp").Select(count => ((int)count.Number("tp"), (int)count.Number("v")))
            );
            Assert.Equal(1, feud.Number("newact"));
        }

        // The rival who did nothing is still listed, and once, so newcomers do not push him out or
        // double him.
        Assert.Single(feuds, rival => rival.Text("tysum.id") == _rivalId);
    }

    [Fact]
    public void Each_crime_counts_on_its_culprits_profile_and_a_crews_raid_on_its_clubs()
    {
        Roll(below: 1);
        Do(Attack(_rivalId, _victimId, Brick));
        Roll(atLeast: 99);
        Do(
            $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        var key = Server.Edit(world =>
        {
            // The failed vandalism jailed the culprit. He is freed to go on, but the term stays
            // counted on his profile, as the 1 in the sixth place shows.
            world.PlayerClub.Jail = null;
            var rival = world.GetClub(_rivalId);
            return Fixtures.Coming(world, rival, rival.FindPlayer(_victimId)!).First().Key;
        });
        Roll(below: 1);
        Do(Bribe(key));

        // Attacks, vandalism, bribes with their rates; then players stolen, lockdowns, jail terms and breakouts.
        Assert.Equal(
            [("100%", "1"), ("0%", "1"), ("100%", "1"), ("", "0"), ("", "0"), ("", "1"), ("", "0")],
            Crimes(MyId)
        );

        // The wronged club's crew comes for a player within the hour and is counted on its own profile.
        var before = Crimes(_rivalId)[0];
        var raid = Server.Edit(world => world.PlayerClub.Raid)!;
        // Brings the planned crew forward to one second from now and makes it succeed, keeping the
        // player that it is after.
        Server.Edit(world => world.PlayerClub.Raid = raid with { Roll = 0, Time = Now + 1000 });
        Clock.Advance(TimeSpan.FromSeconds(2));
        Refresh();
        Assert.Equal($"{int.Parse(before.Count, CultureInfo.InvariantCulture) + 1}", Crimes(_rivalId)[0].Count);
    }

    [Fact]
    public void A_log_saved_counting_more_unread_crimes_than_it_holds_badges_only_those_it_lists()
    {
        Roll(below: 1);
        Do(
            $"GET /facility/attack?tycoon_id={_rivalId}&facility_type_id={Stadium}&item_type_id={SprayCan}&confirmation=false"
        );
        // Claims four unread wreckings while the log holds the one just committed. The badge must
        // follow the events that are there and show 1.
        Server.Edit(world => world.GetClub(_rivalId).PastEvents.Unread[Vandalism] = 4);
        var log = Do($"GET /past_events?tycoon_id={_rivalId}").At("evntlst.pevntlst");
        Assert.Equal(1, log.List("unrdlst.ntf").Single(count => count.Number("evnttp") == Vandalism).Number("v"));
    }

    /// <summary>
    /// Only the tab that the news agency shows is read, whichever it shows: the others, and the rival whose vandalism
    /// one of them lists, keep their counts until it shows them. Fetching the log reads nothing by itself.
    /// </summary>
    [Fact]
    public void The_news_agency_reads_only_the_tab_that_it_shows()
    {
        // Fills an emptied log with one event for each of three tabs. Their times differ by a
        // millisecond, with the vandalism oldest and the player's development newest.
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var rival = world.GetClub(_rivalId);
            club.PastEvents.Events.Clear();
            club.PastEvents.Unread.Clear();
            PastEventRules.RecordCrime(
                club,
                PastEventJson.Vandalized(rival, FacilityType.Stadium, 2, SprayCan, wrecked: true, world.Now - 3)
            );
            PastEventRules.Record(club, PastEventJson.Built(FacilityType.Villa, 2, world.Now - 2, repaired: false));
            PastEventRules.Record(club, PastEventJson.Developed(club.Players[0], club, world.Now - 1));
        });
        // The rival's own mark of new deeds, which has to follow the tab that lists them.
        int RivalsNews() =>
            (int)
                Refresh().List("tyd.ty.ntfst.ntf").Single(rival => rival.Text("tysum.id") == _rivalId).Number("newact");
        (int Type, int Count)[] Badges(string prefetch = "false") =>
            [
                .. Do($"GET /past_events?tycoon_id={MyId}&prefetch={prefetch}&ty_version=0&my_id={MyId}")
                    .List("evntlst.pevntlst.unrdlst.ntf")
                    .Select(count => ((int)count.Number("evnttp"), (int)count.Number("v")))
                    .OrderBy(count => count.Item1),
            ];
        void Read(int category) => Do($"POST /past_events/read?tycoon_id={MyId}&category={category}");

        // Fetched twice, first as a prefetch and then as an opened log, with the same counts each
        // time: neither one marks anything as read.
        Assert.Equal([(2, 1), (9, 1), (16, 1)], Badges("true"));
        Assert.Equal([(2, 1), (9, 1), (16, 1)], Badges());
        Assert.Equal(1, RivalsNews());

        // Opened on the vandalism, from a rival's button, the players' news before it in the row stays counted.
        Read(VandalizeTab);
        Assert.Equal([(2, 1), (16, 1)], Badges());
        Assert.Equal(0, RivalsNews());
        // The team tab clears type 2, the villa that was built, and leaves the player's
        // development counted.
        Read(TeamTab);
        Assert.Equal([(16, 1)], Badges());

        // A tab without news, and a second look, change nothing.
        Read(BribeTab);
        Read(TeamTab);
        Assert.Equal([(16, 1)], Badges());
        Read(PlayersTab);
        Assert.Equal([], Badges());
    }

    /// <summary>
    /// A rival's count of new deeds counts what the news agency lists, as its tabs' badges do: vandalism that newer
    /// news has pushed off the agency's list is counted nowhere, so the rivals' counts add up to the crime tabs'. His
    /// counts of each kind of crime, on the rivals tab, are those of the list too.
    /// </summary>
    [Fact]
    public void A_rival_s_deeds_and_new_deeds_are_those_that_the_news_agency_lists()
    {
        // Returns how many events the agency lists, so that the checks follow the news facility's
        // level instead of a fixed number.
        var listed = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var rival = world.GetClub(_rivalId);
            club.PastEvents.Events.Clear();
            club.PastEvents.Unread.Clear();
            foreach (var facility in (FacilityType[])[FacilityType.Stadium, FacilityType.Villa])
            {
                PastEventRules.RecordCrime(
                    club,
                    PastEventJson.Vandalized(rival, facility, 2, SprayCan, wrecked: true, world.Now - 9)
                );
            }

            var shown = club.Effect(FacilityType.News);
            // Adds one event fewer than the list can hold. With the two wreckings the log has one
            // more than that, so the older wrecking drops off and the newer one stays.
            foreach (var hours in Enumerable.Range(1, shown - 1))
            {
                PastEventRules.Record(club, PastEventJson.Developed(club.Players[0], club, world.Now - hours));
            }

            return shown;
        });
        var badges = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .List("evntlst.pevntlst.unrdlst.ntf")
            .ToDictionary(count => (int)count.Number("evnttp"), count => (int)count.Number("v"));
        var feud = Refresh().List("tyd.ty.ntfst.ntf").Single(rival => rival.Text("tysum.id") == _rivalId);
        var listedByHim = Do($"GET /past_events?tycoon_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Where(evnt => evnt["tyid"]?.GetValue<string>() == _rivalId)
            .ToList();

        // The counts add up to the length of the list: all but one are developments, and the last
        // is the remaining wrecking.
        Assert.Equal(listed - 1, badges[Developed]);
        Assert.Equal(1, badges[Vandalism]);
        Assert.Equal(1, feud.Number("newact"));
        // The rival committed two wreckings, but his mark, his count by kind and the list itself
        // all agree on one.
        Assert.Equal(Vandalism, (int)Assert.Single(listedByHim).Number("evnttp"));
        Assert.Equal(
            [(1, 0), (2, 1), (3, 0)],
            feud.List("ntfinf.ntftp").Select(count => ((int)count.Number("tp"), (int)count.Number("v")))
        );
    }

    /// <summary>Exhibitions are kept in the log but have no tab.</summary>
    [Theory]
    [InlineData("category=0")]
    [InlineData("category=7")]
    [InlineData("category=-1")]
    [InlineData("category=two")]
    [InlineData("")]
    public void A_tab_that_the_news_agency_lacks_is_refused(string category)
    {
        // Leaves something unread, so that the request is refused for its category and not for
        // want of news.
        Server.Edit(world =>
            PastEventRules.Record(
                world.PlayerClub,
                PastEventJson.Built(FacilityType.Villa, 2, world.Now - 2, repaired: false)
            )
        );
        // The last case sends no category at all, which is refused just like a number outside the
        // tabs or a word.
        AssertRefused(0, $"POST /past_events/read?tycoon_id={MyId}&{category}");
    }

    /// <summary>
    /// Expects exactly one story in the reply and throws on none or several, so each crew's story
    /// has to be collected before the next one comes.
    /// </summary>
    private static string Story(JsonNode reply) =>
        reply.List("alrtlst.alrt").Single(alert => alert.Number("tp") == 0).Text("stry");

    /// <summary>
    /// Takes the second group of the profile, which holds the crimes. Each entry pairs a rate with
    /// a count, and the rate is empty for what has none, such as jail terms.
    /// </summary>
    private (string Rate, string Count)[] Crimes(string tycoonId) =>
        [
            .. Do($"GET /tycoon_profile?tycoon_id={tycoonId}&prefetch=false&ty_version=0&my_id={MyId}")
                .List("typrfd.tyinfgrplst.tyinfgrp")[1]
                .List("grpinf.inf")
                .Select(stat => (stat.Text("p1"), stat.Text("p2"))),
        ];

    /// <summary>
    /// With confirmation the request asks for the odds; without it, which is the default, it
    /// commits the attack.
    /// </summary>
    private string Attack(string victim, string player, int item, bool confirmation = false) =>
        $"GET /player/attack?selected_tycoon_id={victim}&tycoon_id={victim}&player_id={player}&item_type_id={item}&confirmation={(confirmation ? "true" : "false")}";

    private string BribeableMatches(string player) =>
        $"GET /player/bribe/get_relevant_matches?selected_tycoon_id={_rivalId}&tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={player}";

    /// <summary>
    /// Pays the victim chosen by the constructor, so tests that bribe somebody else write out their
    /// own request.
    /// </summary>
    private string Bribe(string match) =>
        $"GET /player/bribe?selected_tycoon_id={_rivalId}&tycoon_id={_rivalId}&item_type_id={FatEnvelope}&player_key={_victimId}&match_key={match}";

    /// <summary>Stacks the dice so that the next roll, from 0 to 100, lies where the test wants it.</summary>
    private void Roll(double below = 100, double atLeast = 0) =>
        Server.Edit(world =>
        {
            // Works on a copy of the state and on throwaway dice, so the search draws nothing from
            // the world's own dice.
            var state = world.Dice.State;
            // Tries one state after another until its next roll is at least atLeast and less than
            // below. The range has to be one that a roll can reach, or the search does not end.
            while (100 * new Dice { State = state }.Next() is var roll && (roll >= below || roll < atLeast))
            {
                state++;
            }

            // Fixes the next roll and no more, so the crime must be the first thing to draw from
            // the dice after this; a second crime needs its own call.
            world.Dice.State = state;
        });
}
