/*
 * Tests, through requests to the local server, how a syndicate's shared team is lent, filled,
 * locked, saved and shown, and how members hear of broadcasts, removals and shared purchases. The
 * constructor logs in to a new club and founds the syndicate whose id _syndicateId holds; some
 * tests found another or look at the computer's instead. A typical test adds computer clubs with
 * AddMembers, reads the team with Team, turns it into request form with Eleven and checks the
 * answer or the refusal. Server.Edit steps past the requests to arrange or read the world
 * directly. A line-up is saved in two steps: the edit request takes the lock by naming the current
 * version, then the apply request saves and gives it back.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>The syndicate's shared line-up, its lock, the players that members lend, broadcasts and the notices.</summary>
public sealed class SyndicateTeamTests : ServerTest
{
    /// <summary>
    /// These numbers are cast to SyndicateRole when a club is added or MakeMe changes the player's
    /// role, so they must stay equal to that enum's values.
    /// </summary>
    private const int Officer = 2;
    private const int Member = 3;

    private readonly string _syndicateId;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the syndicate is founded anew each time.
    /// The founder lends squad[0] and squad[1], which is why the team counts below start from two
    /// players before a computer club joins.
    /// </summary>
    public SyndicateTeamTests()
    {
        LogInToNewClub((world, club) => world.Advance(club, facilityLevel: 5));
        var squad = Squad();
        _syndicateId = Do(
                $"POST /syndicate/create?tycoon_id={MyId}&name=Harbour%20Night&location=12&description=Hi"
                    + $"&syndicate_type=1&player_id_list={Lent(squad[0], squad[1])}&shape_pattern_type=4"
                    + "&color1=255&color2=0&border=1&shape_type=1&symbol_type=1"
            )
            .Text("syndct.id");
    }

    /// <summary>
    /// Builds the JSON array of two ids that player_id_list takes and escapes it, since its
    /// brackets and quotes are not plain query characters.
    /// </summary>
    private static string Lent(string first, string second) => Uri.EscapeDataString($"[\"{first}\",\"{second}\"]");

    /// <summary>Computer clubs that join with their two best players; answers their ids.</summary>
    private string[] AddMembers(params int[] roles) =>
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == _syndicateId);
            // Takes the first computer clubs in the world's order that have two players to lend.
            // Zip stops at the shorter list, so with fewer such clubs than roles, fewer join and
            // fewer ids come back.
            var clubs = world
                .Clubs.Where(club => club.Kind == ClubKind.Computer && club.Players.Count >= 2)
                .Take(roles.Length)
                .ToArray();
            foreach (var (club, role) in clubs.Zip(roles))
            {
                // Join comes first because Lend needs the member that it answers. The two lent are
                // the first in the club's own order, so a club adds two to the team: five roles
                // and the founder make 12 players.
                var member = FoundedSyndicates.Join(world, syndicate, club, (SyndicateRole)role);
                SyndicateRules.Lend(club, syndicate, member, [.. club.Players.Take(2).Select(player => player.Id)]);
            }

            // The ids keep the order of the roles, so element 0 is the club with the first role;
            // callers rely on this to pick out the officer or the new leader.
            return clubs.Select(club => club.Id).ToArray();
        });

    /// <summary>
    /// Reads the team without taking the lock: a save sent straight after it is still refused.
    /// </summary>
    private JsonNode Team() => Do($"GET /syndicate/tactics?tycoon_id={MyId}&syndicate_id={_syndicateId}");

    /// <summary>
    /// Turns the line-up at lnups.1 into the lineup parameter: slots with a negative posid are left
    /// out, the others sorted by posid and joined with commas. An empty slot keeps its comma, so a,
    /// nobody and b give a,,b and later players do not shift.
    /// </summary>
    private static string Eleven(JsonNode team) =>
        string.Join(
            ",",
            team.List("tctd.lnups.1.lnup.pos")
                .Where(slot => slot.Number("posid") >= 0)
                .OrderBy(slot => slot.Number("posid"))
                .Select(slot => slot.Text("plid"))
        );

    [Fact]
    public void Only_the_officer_who_holds_the_lock_saves_the_line_up_and_saving_gives_the_lock_back()
    {
        // Five clubs of two and the founder's two make the 12 checked below, one more than a
        // line-up holds. The first club's id is kept for the officer who later holds the lock.
        var officer = AddMembers(Officer, Member, Member, Member, Member)[0];
        var team = Team();
        Assert.Equal(12, team.List("tctd.pllst.pl").Length);
        var version = team.Number("syndct.ver");
        // Built once and sent at four points, so that the differing answers come from the lock and
        // not from a changed line-up.
        var apply =
            $"POST /syndicate/tactics/apply?tycoon_id={MyId}&current_formation={team.Number("tctd.lnups.1.lnup.crfrmn")}&current_team_style=1&lineup={Eleven(team)}";
        AssertRefused(9027, apply);

        // An outdated version gets error 9003, but the same answer carries the present version and
        // line-up, which are compared here with the first reading.
        var stale = Send($"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={version - 1}");
        Assert.Equal(9003, stale.Number("tyerr.tp"));
        Assert.Equal(version, stale.Number("syndct.ver"));
        Assert.Equal(Eleven(team), Eleven(stale));

        // Gives the officer the lock directly, for five minutes. The player's own edit and save
        // are then refused with different codes: 9025 because another holds it, 9027 because he
        // himself does not.
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == _syndicateId);
            (syndicate.EditorId, syndicate.EditUntil) = (officer, world.After(TimeSpan.FromMinutes(5)));
        });
        AssertRefused(9025, $"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={version}");
        AssertRefused(9027, apply);

        // Six minutes outlast the officer's five, so his lock has run out without being given back
        // and the player's request is granted.
        Clock.Advance(TimeSpan.FromMinutes(6));
        var granted = Do($"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={version}");
        Assert.Equal(MyId, granted.Text("tctd.edtid"));
        Assert.True(granted.Number("xtra.edt") > Now);
        var saved = Do(apply);
        // Saving raises the version above the one at which the lock was granted and clears the
        // editor, so the same save sent once more is refused as it was at the start.
        Assert.True(saved.Number("xtra.ver") > granted.Number("syndct.ver"));
        Assert.Null(saved["tctd"]!["edtid"]);
        AssertRefused(9027, apply);

        // The version sent is the newest, so the refusal comes from the role and not from an
        // outdated page.
        MakeMe(Member);
        AssertRefused(
            9026,
            $"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={saved.Number("xtra.ver")}"
        );
    }

    /// <summary>
    /// One computer club and the founder lend four players between them, so seven of the eleven
    /// places must stay empty. Empty places may be saved, but not while a lent player is left out.
    /// </summary>
    [Fact]
    public void A_team_of_fewer_than_eleven_saves_with_empty_slots_but_fields_every_player_it_has()
    {
        AddMembers(Member);
        var team = Team();
        var version = team.Number("syndct.ver");
        Do($"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={version}");
        var four = Eleven(team).Split(',').Where(id => id != "").ToArray();
        Assert.Equal(4, four.Length);
        var apply = $"POST /syndicate/tactics/apply?tycoon_id={MyId}&current_formation=16&current_team_style=1&lineup=";
        // Three ids and eight empty entries make eleven slots but omit the fourth player, hence
        // the refusal. It does not cost the lock: the next save goes through without a new edit
        // request.
        AssertRefused(9002, apply + string.Join(",", four[..3].Concat(Enumerable.Repeat("", 8))));
        Do(apply + string.Join(",", Enumerable.Repeat("", 7).Concat(four)));
        // Slots 7 to 10 must hold the four in the order sent, so saving does not move players
        // forward into the empty slots.
        Assert.Equal(
            four,
            Server.Edit(world => world.Syndicates.All.Single(entry => entry.Id == _syndicateId).Lineup!.PlayerIds[7..])
        );
    }

    /// <summary>
    /// The syndicate's tactics tell each club its own tactician's level, as its own tactics do, so that an officer who
    /// has learned a formation finds it open for the syndicate too; one who has not may keep it where another chose it.
    /// </summary>
    [Fact]
    public void An_officer_chooses_for_the_syndicate_the_formations_that_he_has_learned_and_keeps_the_one_it_plays()
    {
        // 4-3-3 is open from the start, 4-5-1 at the tactician's second level.
        const int Open = 15;
        const int SecondLevel = 21;
        AddMembers(Officer, Member, Member, Member, Member);
        // Writes the level into the world itself, so that it can go down as well as up between
        // saves.
        void Tactician(int level) =>
            Server.Edit(world =>
            {
                world.PlayerClub.Skills[Skill.Tactician] = level;
                world.MarkChanged(world.PlayerClub);
            });
        // Takes the lock and answers the save request without sending it, so the caller can expect
        // either success or refusal. The team is read anew on each call, since a save raises the
        // version and an edit with the old one would be refused.
        string Save(int formation)
        {
            var team = Team();
            Do($"POST /syndicate/tactics/edit?tycoon_id={MyId}&syndicate_version={team.Number("syndct.ver")}");
            return $"POST /syndicate/tactics/apply?tycoon_id={MyId}&current_formation={formation}"
                + $"&current_team_style=1&lineup={Eleven(team)}";
        }

        Tactician(1);
        Assert.Equal(1, Team().Number("tctd.crskllv"));
        Do(Save(Open));
        // The player keeps the lock after this refusal, and the edit request in his next Save is
        // granted while he still holds it.
        AssertRefused(9002, Save(SecondLevel));

        Tactician(2);
        Assert.Equal(2, Team().Number("tctd.crskllv"));
        Do(Save(SecondLevel));
        // Level 0 is below what the formation needs, yet the save passes because the syndicate
        // already plays it. The order matters: the save at level 2 just before is what makes this
        // formation the present one.
        Tactician(0);
        Do(Save(SecondLevel));
        Assert.Equal(
            SecondLevel,
            Server.Edit(world => world.Syndicates.All.Single(entry => entry.Id == _syndicateId).Lineup!.FormationId)
        );
    }

    /// <summary>
    /// An officer's line-up with the left back's and a central midfielder's slots left empty, and three players free
    /// in the team's order: the slots are filled together, each from its own position where one is free, and the spare
    /// goalkeeper waits on the bench while outfield players are free, however the free players stand in the team.
    /// </summary>
    [Theory]
    [InlineData("CM LM GK", "LM CM")]
    [InlineData("GK CM LB", "LB CM")]
    [InlineData("LB GK CM", "LB CM")]
    public void A_saved_line_up_fills_its_empty_slots_with_the_free_players_who_suit_them_together(
        string free,
        string filled
    )
    {
        // Six clubs lend 12 players. Nine become starters, which leaves three free, one for each
        // position in the case's first text.
        AddMembers(Member, Member, Member, Member, Member);
        var placed = Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == _syndicateId);
            var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
            var formation = TacticsTable.Formations[0];
            var ids = Enumerable.Repeat("", Lineup.Size).ToArray();
            var starters = team.Take(Lineup.Size - 2).ToList();
            // The list skips slots 1 and 6, whose ids stay empty. Each starter is given the
            // position of his slot, so he already suits the place he holds.
            foreach (var (slot, player) in new[] { 0, 2, 3, 4, 5, 7, 8, 9, 10 }.Zip(starters))
            {
                (ids[slot], player.Position) = (player.Id, formation.Positions[slot]);
            }

            // Gives the three free players the case's positions in team order. In CM LM GK the
            // central midfielder stands first, so filling slot by slot with the next free player
            // would wrongly put him at left back.
            team.Skip(starters.Count)
                .Zip(free.Split(' ').Select(Enum.Parse<Position>))
                .ToList()
                .ForEach(pair => pair.First.Position = pair.Second);
            (syndicate.Lineup, syndicate.IsLineupChosen) = (
                new Lineup(formation.Id, TacticsTable.Styles[0].Id, ids),
                true
            );
            // Reads who now stands in slots 1 and 6, in that order. CM LM GK must give LM CM: the
            // left midfielder goes to left back, the central midfielder to his own place, and the
            // keeper stays out.
            var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
            return string.Join(
                " ",
                new[] { 1, 6 }.Select(slot => team.Single(player => player.Id == lineup.PlayerIds[slot]).Position)
            );
        });

        Assert.Equal(filled, placed);
    }

    /// <summary>
    /// Ten lent players leave a place open, so the second goalkeeper has to play outfield; with 12
    /// there are enough others and he stays out.
    /// </summary>
    [Theory]
    [InlineData("GK GK CB RB CM CF CF CF CF CF", true)]
    [InlineData("GK GK CB RB CM CF CF CF CF CF LB CB", false)]
    public void A_syndicate_that_no_person_runs_fields_each_lent_player_in_or_near_his_own_position(
        string lent,
        bool spareKeeperPlays
    )
    {
        var positions = lent.Split(' ').Select(Enum.Parse<Position>).ToArray();
        // Two positions go to each club and the founder's club is one of them, so 10 positions
        // need 4 more clubs and 12 need 5.
        var members = AddMembers([.. Enumerable.Repeat(Member, positions.Length / 2 - 1)]);
        var slots = Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == _syndicateId);
            // Hands the lead to the first computer club and makes the rest, the player included,
            // plain members, so that no person is leader or officer.
            syndicate.Members.ForEach(member =>
                member.Role = member.ClubId == members[0] ? SyndicateRole.Creator : SyndicateRole.Member
            );
            (syndicate.Lineup, syndicate.IsLineupChosen) = (null, false);
            // With the saved line-up cleared, CurrentLineup has to pick the team itself. The
            // positions are overwritten before that call because the pick depends on them.
            var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
            team.Zip(positions).ToList().ForEach(pair => pair.First.Position = pair.Second);
            var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
            return lineup
                .PlayerIds.Zip(lineup.Formation.Positions)
                .Where(slot => slot.First != "")
                .Select(slot => (Natural: team.Single(player => player.Id == slot.First).Position, Played: slot.Second))
                .ToList();
        });

        // The smaller of 11 and the number lent: 10 fielded from 10, 11 from 12.
        Assert.Equal(Math.Min(Lineup.Size, positions.Length), slots.Count);
        Assert.Contains((Position.GK, Position.GK), slots);
        Assert.Equal(spareKeeperPlays ? 2 : 1, slots.Count(slot => slot.Natural == Position.GK));
        // Keepers and whoever stands in goal are left out of this measure, as the ten-player case
        // has to field a keeper elsewhere.
        Assert.All(
            slots.Where(slot => slot.Natural != Position.GK && slot.Played != Position.GK),
            slot => Assert.True(PlayerTable.Fit(slot.Natural, slot.Played) >= 0.75, $"{slot.Natural} at {slot.Played}")
        );
        // Five strikers are lent in both cases, but exactly two may play at CF; any other who
        // plays outfield has to pass the 0.75 check above.
        Assert.Equal(2, slots.Count(slot => slot is { Natural: Position.CF, Played: Position.CF }));
    }

    /// <summary>
    /// A computer member lends as a member who looks at the team would: players for the places that the others leave
    /// open, so that no syndicate fields a second goalkeeper out of goal or a striker in midfield for want of others.
    /// </summary>
    [Fact]
    public void The_computer_s_members_lend_players_for_the_places_that_their_syndicate_leaves_open()
    {
        // The filter leaves out the syndicate founded by the constructor, since the player's club
        // is not a computer club. These teams are read as the world made them, with no position or
        // line-up set here.
        var teams = Server.Edit(world =>
            world
                .Syndicates.All.Where(syndicate =>
                    syndicate.Members.TrueForAll(member => world.PeekClub(member.ClubId).Kind == ClubKind.Computer)
                )
                .Select(syndicate =>
                {
                    var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
                    var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
                    return (
                        syndicate.Name,
                        Fielded: lineup
                            .PlayerIds.Zip(lineup.Formation.Positions)
                            .Where(slot => slot.First != "")
                            .Select(slot => (team.Single(player => player.Id == slot.First).Position, slot.Second))
                            .ToList()
                    );
                })
                .ToList()
        );

        // Assert.All passes on an empty list, so the test first makes sure that there are teams to
        // check.
        Assert.NotEmpty(teams);
        Assert.All(
            teams,
            team =>
                Assert.True(
                    team.Fielded.TrueForAll(slot => slot.Item1 == slot.Item2),
                    $"{team.Name}: {string.Join(", ", team.Fielded.Select(slot => $"{slot.Item1} at {slot.Item2}"))}"
                )
        );
    }

    /// <summary>
    /// Five members lend ten players, one place short of eleven; where every club's keepers are its weakest players, the
    /// place left open must not be the goal.
    /// </summary>
    [Fact]
    public void Computer_members_who_lend_ten_players_between_them_lend_a_goalkeeper_among_them()
    {
        var (lent, fielded) = Server.Edit(world =>
        {
            // A syndicate of its own keeps the founder's two players out of the count, so the ten
            // come from these five clubs alone.
            var syndicate = FoundedSyndicates.Found(world, "Keepers Wanted");
            var clubs = world
                .Clubs.Where(club =>
                    club.Kind == ClubKind.Computer && club.Players.Exists(player => player.Position == Position.GK)
                )
                .Take(5)
                .ToList();
            foreach (var club in clubs)
            {
                // One level below the club's weakest outfield player, so a choice by level alone
                // would leave the keepers out.
                var weakest =
                    club.Players.Where(player => player.Position != Position.GK).Min(player => player.Level) - 1;
                club.Players.Where(player => player.Position == Position.GK)
                    .ToList()
                    .ForEach(keeper => keeper.Level = weakest);
                // The clubs join and lend in turn, so that PlayersToLend is asked when the earlier
                // loans are already in the syndicate. Choosing for all five beforehand would hide
                // from each what the others bring.
                var member = FoundedSyndicates.Join(world, syndicate, club);
                SyndicateRules.Lend(club, syndicate, member, SyndicateTeam.PlayersToLend(world, syndicate, club));
            }

            var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
            // Slot 0 is read as the goal. If it is empty, Find gives null and the last check
            // fails.
            var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
            return (
                team.ConvertAll(player => player.Position),
                team.Find(player => player.Id == lineup.PlayerIds[0])?.Position
            );
        });

        Assert.Equal(10, lent.Count);
        Assert.True(lent.Count(position => position == Position.GK) == 1, string.Join(" ", lent));
        Assert.Equal(Position.GK, fielded);
    }

    /// <summary>
    /// Five members who lend ten outfield players and no keeper, as people may: the one with the surest hands stands
    /// in goal, on the tactics page and in the match, whether the line-up is the team's own pick or an officer saved it
    /// with the goal left empty; the place that he leaves is the one left open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_team_of_ten_that_lends_no_keeper_puts_its_surest_hands_in_goal_for_its_match(bool goalLeftEmpty)
    {
        // Compares two paths from the same world: the line-up that CurrentLineup shows, and the
        // one that SyndicateMatchRules.Team sends into a simulated match.
        var (shown, expected, played) = Server.Edit(world =>
        {
            var syndicate = FoundedSyndicates.Found(world, "No Keepers");
            // Takes clubs with enough outfield players for a full loan, so that five clubs give
            // ten players and none is a keeper.
            var clubs = world
                .Clubs.Where(club =>
                    club.Kind == ClubKind.Computer
                    && club.Players.Count(player => player.Position != Position.GK) >= SyndicateTable.LentPlayers
                )
                .Take(5)
                .ToList();
            foreach (var club in clubs)
            {
                var member = FoundedSyndicates.Join(world, syndicate, club);
                var outfield = club.Players.Where(player => player.Position != Position.GK).Take(2);
                SyndicateRules.Lend(club, syndicate, member, [.. outfield.Select(player => player.Id)]);
            }

            var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
            // Saves eleven ids: an empty one for the goal and the ten players in slots 1 to 10. In
            // the other case nothing is saved and the team picks itself.
            if (goalLeftEmpty)
            {
                var formation = TacticsTable.Formations[0];
                syndicate.Lineup = new Lineup(formation.Id, TacticsTable.Styles[0].Id, ["", .. team.Select(p => p.Id)]);
                syndicate.IsLineupChosen = true;
            }

            var surest = team.MaxBy(player => player[Stat.Goalkeeping])!;
            var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
            var opponent = world.Syndicates.All.First(other => other != syndicate && other.Members.Count > 0);
            var match = new MatchSimulation(
                world.Dice,
                SyndicateMatchRules.Team(world, syndicate),
                SyndicateMatchRules.Team(world, opponent)
            ).Play();
            return (
                lineup,
                surest.Id,
                match.Home.Appearances.Where(player => player.Position == Position.GK).Select(p => p.Player.Id).ToList()
            );
        });

        // Looks the goal up in the formation shown, as the team's own pick need not use the
        // formation saved above.
        var goal = Array.IndexOf(shown.Formation.Positions, Position.GK);
        Assert.Equal(expected, shown.PlayerIds[goal]);
        // Ten and not eleven: the player moved into goal must not also be listed at his old place.
        Assert.Equal(10, shown.PlayerIds.Count(id => id != ""));
        // Assert.Single fails on none and on several, so one player alone may have appeared in
        // goal.
        Assert.Equal(expected, Assert.Single(played));
    }

    /// <summary>
    /// Takes the saved ids before a second club lends, then reads the team. The answer must show
    /// all four players while the saved line-up stays without the newcomers.
    /// </summary>
    [Fact]
    public void Reading_the_line_up_fills_its_empty_places_in_the_answer_and_leaves_the_saved_one_as_it_was()
    {
        // Null while no line-up is saved; the comparison holds for that as well as for a list of
        // ids.
        string[]? Saved() =>
            Server.Edit(world => world.Syndicates.All.Single(entry => entry.Id == _syndicateId).Lineup?.PlayerIds);
        var before = Saved();
        AddMembers(Member);

        var shown = Eleven(Team()).Split(',').Where(id => id != "").ToArray();

        Assert.Equal(4, shown.Length);
        Assert.Equal(before, Saved());
    }

    /// <summary>
    /// Lends the two players in the B team's first slots and checks that others take over those
    /// slots.
    /// </summary>
    [Fact]
    public void A_player_lent_to_the_syndicate_leaves_the_b_teams_line_up_to_a_reserve()
    {
        var squad = Squad();
        var bTeam = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // Nine reserves and two open places, so that reserves are left to stand in.
            string[] reserves = [.. squad.Except(club.Lineup.PlayerIds).Take(Lineup.Size - 2), "", ""];
            club.BTeam.Lineup = club.BTeam.Lineup with { PlayerIds = reserves };
            return reserves;
        });

        Do($"POST /syndicate/players/change?tycoon_id={MyId}&player_id_list={Lent(bTeam[0], bTeam[1])}");

        var lineup = Server.Edit(world => world.PlayerClub.BTeam.Lineup.PlayerIds);
        Assert.DoesNotContain(bTeam[0], lineup);
        Assert.DoesNotContain(bTeam[1], lineup);
        Assert.NotEqual("", lineup[0]);
        Assert.NotEqual("", lineup[1]);
        // The remaining slots must be unchanged, down to the two that were empty before: only the
        // places of the lent players are filled.
        Assert.Equal(bTeam[2..], lineup[2..]);
    }

    [Fact]
    public void A_member_lends_two_free_players_of_his_own_and_they_are_away_from_his_club_while_lent()
    {
        var squad = Squad();
        // A real player of another club: one foreign id is enough to refuse the pair, as is the
        // same id given twice.
        var rival = Server.Edit(world => world.Clubs.First(club => club.Kind == ClubKind.Computer).Players[0].Id);
        AssertRefused(9008, $"POST /syndicate/players/change?tycoon_id={MyId}&player_id_list={Lent(squad[2], rival)}");
        AssertRefused(
            9008,
            $"POST /syndicate/players/change?tycoon_id={MyId}&player_id_list={Lent(squad[2], squad[2])}"
        );

        var changed = Do($"POST /syndicate/players/change?tycoon_id={MyId}&player_id_list={Lent(squad[1], squad[2])}");
        // The change replaces the founding loan, so squad[0] is back and two players are listed,
        // not three. Order sorts the ids, so squad[1] has to sort before squad[2] for the pair to
        // match.
        Assert.Equal([squad[1], squad[2]], changed.List("tctd.pllst.pl").Select(player => player.Text("id")).Order());
        var players = Do($"GET /tactics?tycoon_id={MyId}&ty_version=0").List("tctd.pllst.pl");
        Assert.Equal(
            [squad[1], squad[2]],
            players
                .Where(player => player["synid"]?.ToString() == _syndicateId)
                .Select(player => player.Text("id"))
                .Order()
        );
        // The client knows a lent player by his flag, and keeps him from the B team and from a change of age.
        Assert.Equal(
            [squad[1], squad[2]],
            players.Where(player => player.Flag("insyn")).Select(player => player.Text("id")).Order()
        );

        // Leaving ends the loan at once: no player in the club's own tactics keeps the syndicate's
        // id or the flag.
        Do($"POST /syndicate/member/leave?tycoon_id={MyId}");
        Assert.DoesNotContain(
            Do($"GET /tactics?tycoon_id={MyId}&ty_version=0").List("tctd.pllst.pl"),
            player => player["synid"] is not null || player.Flag("insyn")
        );
    }

    [Fact]
    public void Officers_alone_write_to_the_whole_syndicate_and_a_removed_member_hears_who_removed_him()
    {
        // The member who is removed is a person, who reads the notice; a computer club is told nothing.
        var leader = (SessionId, SessionKey);
        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        // The test needs a second person. With the leader's session set aside, a fresh one logs in
        // to a newly prepared club, whose id is kept before the leader's session is put back.
        Server.Edit(world => world.PrepareClub());
        LogIn("device-member");
        var member = MyId;
        (SessionId, SessionKey) = leader;
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == _syndicateId);
            syndicate.Members.Add(new SyndicateMember { ClubId = member, Role = (SyndicateRole)Member });
        });
        // The escaped friend list is an empty JSON array: the message names no receiver and is
        // stored among the syndicate's broadcasts.
        var send = $"POST /social/message/send?tycoon_id={MyId}&friend_id_list=%5B%5D&message_type=12&param1=";
        AssertRefused(0, send + new string('x', 251));
        Do(send + "Training%20at%20eight");
        Assert.Equal(
            "Training at eight",
            Server.Edit(world => world.Syndicates.All.Single(entry => entry.Id == _syndicateId).Broadcasts[^1].Text)
        );

        // Here tycoon_id names the club to be removed and selected_tycoon_id the one who removes
        // it.
        Do($"POST /syndicate/member/remove?tycoon_id={member}&selected_tycoon_id={MyId}&banned=false");
        var notice = Server.Edit(world =>
            world.GetClub(member).Alerts.Select(alert => alert.GetProperty("tp").GetInt32()).ToArray()
        );
        Assert.Contains(31, notice);

        MakeMe(Member);
        AssertRefused(9033, send + "Hello");
    }

    [Fact]
    public void A_computer_member_s_purchase_shares_gold_that_each_other_member_claims_once()
    {
        AddMembers(Member, Member, Member);
        Refresh();
        // The purchase is left to the computer clubs, which need time for it; the index below
        // throws if six days brought none.
        Clock.Advance(TimeSpan.FromDays(6));
        LogIn();
        var purchase = Server.Edit(world =>
            world.Syndicates.All.Single(entry => entry.Id == _syndicateId).OfferPurchases[^1]
        );
        // Time and buyer together name the purchase. Its time is in milliseconds and the request
        // takes whole seconds, so 90,500 would be sent as 90.
        var claim =
            $"POST /syndicate/offer/claim?tycoon_id={MyId}&message_time={purchase.Time / 1000}"
            + $"&purchase_tycoon_id={purchase.BuyerId}";
        // Read just before the claim, so that the difference is the purchase's gold alone.
        var gold = Refresh().Number("tyd.ty.crdt");
        var news = Do($"GET /syndicate?tycoon_id={MyId}").List("syndct.sevntlst");
        Assert.Contains(news, entry => entry.Number("tp") == 14 && entry.Text("tyid") == purchase.BuyerId);

        var claimed = Do(claim);
        Assert.Equal(gold + purchase.Gold, claimed.Number("tyd.ty.crdt"));
        AssertRefused(0, claim);
        AssertRefused(0, claim.Replace($"{purchase.Time / 1000}", $"{purchase.Time / 1000 + 1}"));
    }

    /// <summary>
    /// Gives the player another role, as a leader would; the next request, as after his, settles what the role
    /// changes of the club's schedule, so that a refused request after it finds the world as it was.
    /// </summary>
    private void MakeMe(int role)
    {
        // Single throws unless the player's club has exactly one entry, so this works only while
        // he is in the syndicate.
        Server.Edit(world =>
            world
                .Syndicates.All.Single(entry => entry.Id == _syndicateId)
                .Members.Single(entry => entry.ClubId == world.PlayerClub.Id)
                .Role = (SyndicateRole)role
        );
        Refresh();
    }
}
