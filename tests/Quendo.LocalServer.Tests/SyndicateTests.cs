/*
 * Tests, through requests to the local server, how a syndicate is founded, searched, joined, run
 * and left, and who may do what in it. The constructor only logs in to a new club. A test that
 * needs the player's own syndicate calls Found first, and AddMembers and MakeMeA then look it up
 * by the name Harbour Night. The other tests search for one of the computer's syndicates or alter
 * one directly through Server.Edit. Where a result depends on time, such as the answer to a
 * request or a new week, the test moves Clock forward and sends another request before it looks.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class SyndicateTests : ServerTest
{
    /// <summary>
    /// Role numbers as the rol field of a reply carries them: 4 for a club that was let in and has
    /// yet to join, 5 for one that has left.
    /// </summary>
    private const int Removed = 5;
    private const int Pending = 4;

    /// <summary>
    /// Founds no syndicate, so that a test can also begin by asking to join somebody else's.
    /// </summary>
    public SyndicateTests() => LogInToNewClub((world, club) => world.Advance(club, facilityLevel: 5));

    /// <summary>
    /// Answers two of the player's ids, picked by their place in the squad, as an escaped JSON
    /// array. Equal indexes give the same id twice, which the founding test uses to provoke a
    /// refusal.
    /// </summary>
    private string Lend(int first = 0, int second = 1)
    {
        var squad = Squad();
        return Uri.EscapeDataString($"[\"{squad[first]}\",\"{squad[second]}\"]");
    }

    /// <summary>
    /// Lends squad[0] and squad[1], so a second loan in the same test uses other indexes. The
    /// default name has to stay the one that the helpers below search for.
    /// </summary>
    private JsonNode Found(string name = "Harbour Night") =>
        Do(
            $"POST /syndicate/create?tycoon_id={MyId}&name={Uri.EscapeDataString(name)}&location=12&description=Hi"
                + $"&syndicate_type=2&player_id_list={Lend()}&shape_pattern_type=4&color1=255&color2=0"
                + "&border=1&shape_type=1&symbol_type=1"
        );

    /// <summary>Puts computer clubs into the player's syndicate with the given roles, and answers their ids.</summary>
    private string[] AddMembers(params int[] roles) =>
        Server.Edit(world =>
        {
            // Works only after Found: Single throws when no syndicate has this name, or more than
            // one.
            var syndicate = world.Syndicates.All.Single(entry => entry.Name == "Harbour Night");
            var clubs = world.Clubs.Where(club => club.Kind == ClubKind.Computer).Take(roles.Length).ToArray();
            foreach (var (club, role) in clubs.Zip(roles))
            {
                // Takes the club out of every syndicate first, so that it never stands in two. Its
                // entry is then added directly, without a request and without lending players.
                world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
                syndicate.Members.Add(new SyndicateMember { ClubId = club.Id, Role = (SyndicateRole)role });
            }

            return clubs.Select(club => club.Id).ToArray();
        });

    /// <summary>
    /// Gives the player another role, as a leader would; the next request, as after his, settles what the role
    /// changes of the club's schedule, so that a refused request after it finds the world as it was.
    /// </summary>
    private void MakeMeA(SyndicateRole role)
    {
        // Writes the role to the player's own entry alone; nobody else is promoted or demoted by
        // this step.
        Server.Edit(world =>
            world
                .Syndicates.All.Single(entry => entry.Name == "Harbour Night")
                .Members.Single(member => member.ClubId == world.PlayerClub.Id)
                .Role = role
        );
        Refresh();
    }

    /// <summary>The town's news of a founding tells of the syndicate as it was founded, not as it stands today.</summary>
    [Fact]
    public void The_news_of_a_founding_counts_the_members_it_was_founded_with()
    {
        Clock.Advance(TimeSpan.FromMinutes(5));
        Found();
        Clock.Advance(TimeSpan.FromMinutes(1));
        Server.Edit(world =>
        {
            // Adds a second member a minute after the founding, with that time as his JoinTime, so
            // that the syndicate has two members when the news is read.
            var computer = world.Clubs.First(club => club.Kind == ClubKind.Computer);
            world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == computer.Id));
            world
                .Syndicates.All.Single(entry => entry.Name == "Harbour Night")
                .Members.Add(
                    new SyndicateMember
                    {
                        ClubId = computer.Id,
                        Role = SyndicateRole.Member,
                        JoinTime = world.Now,
                    }
                );
        });

        // Single also demands that the founding is told once and not repeated.
        var story = Do($"GET /social/messages/klnews?tycoon_id={MyId}&ty_version=0&my_id={MyId}")
            .List("sclmsg.msg")
            .Single(item => item.Text("tt") == "Harbour Night claims its turf");
        // Two clubs are in the syndicate by now, but the story must still say 1, the founder
        // alone.
        Assert.Equal(
            "A new syndicate, Harbour Night, has set up in Darkvale. Members: 1.\nThe other syndicates are watching their backs.",
            story.Text("p1")
        );
    }

    [Fact]
    public void A_founder_pays_lends_two_free_players_of_his_own_and_leads_the_new_syndicate()
    {
        // Read before the refused attempts, so that the difference of exactly 20,000 at the end
        // also shows that they cost nothing.
        var money = Refresh().Number("tyd.ty.mny");
        // A name of two letters is refused with 9007. The next request has three letters, gets
        // past that check and fails on its players instead.
        AssertRefused(
            9007,
            $"POST /syndicate/create?tycoon_id={MyId}&name=ab&location=12&syndicate_type=1&player_id_list={Lend()}&shape_pattern_type=4&color1=1&color2=2"
        );
        // The same player given twice does not count as two.
        AssertRefused(
            9008,
            $"POST /syndicate/create?tycoon_id={MyId}&name=Duo&location=12&syndicate_type=1&player_id_list={Lend(0, 0)}&shape_pattern_type=4&color1=1&color2=2"
        );
        // Ids that exist but belong to another club, to show that they are refused with the same
        // code as the doubled one.
        var rivalPlayers = Server.Edit(world =>
            world
                .Clubs.First(club => club.Kind == ClubKind.Computer)
                .Players.Take(2)
                .Select(player => player.Id)
                .ToArray()
        );
        AssertRefused(
            9008,
            $"POST /syndicate/create?tycoon_id={MyId}&name=Duo&location=12&syndicate_type=1&player_id_list={Uri.EscapeDataString($"[\"{rivalPlayers[0]}\",\"{rivalPlayers[1]}\"]")}&shape_pattern_type=4&color1=1&color2=2"
        );

        // The spaces around the name are dropped, while the one inside it stays.
        var reply = Found("  Harbour Night ");
        Assert.Equal("Harbour Night", reply.Text("syndct.nm"));
        // Assert.Single shows that the founder is the only member; role 1 is the leader's.
        Assert.Equal(1, Assert.Single(reply.List("syndct.stysumlst")).Number("rol"));
        Assert.Equal(2, reply.List("syndct.plsumlst.plsum").Length);
        Assert.True(reply.Flag("tyd.ty.insyn"));
        Assert.Equal(reply.Text("syndct.id"), reply.Text("tyd.ty.synsum.id"));
        Assert.Equal(money - 20_000, reply.Number("tyd.ty.mny"));
        // Names players 2 and 3, who are not lent, so that the refusal comes from his being in a
        // syndicate already.
        AssertRefused(
            9045,
            $"POST /syndicate/create?tycoon_id={MyId}&name=Second&location=12&syndicate_type=1&player_id_list={Lend(2, 3)}&shape_pattern_type=4&color1=1&color2=2"
        );
    }

    /// <summary>
    /// As a plain member the player names the officer as the one who acts, and is refused all the
    /// same, because the server judges by the club of the session. His role is then raised to
    /// officer and to leader, and what each may do is checked.
    /// </summary>
    [Fact]
    public void Rights_come_from_the_callers_own_role_whatever_club_the_request_names()
    {
        var syndicateId = Found().Text("syndct.id");
        var (officer, member, applicant) = ("", "", "");
        // AddMembers takes the first computer clubs and the applicant is the last one, so that the
        // three are different clubs.
        var ids = AddMembers(2, 3);
        (officer, member) = (ids[0], ids[1]);
        applicant = Server.Edit(world =>
        {
            var club = world.Clubs.Last(club => club.Kind == ClubKind.Computer);
            // The request is dated 5,000 milliseconds, which the replies below name in seconds as
            // message_time=5.
            world
                .Syndicates.All.Single(entry => entry.Id == syndicateId)
                .JoinRequests.Add(new JoinRequest(club.Id, 5_000));
            return club.Id;
        });

        MakeMeA(SyndicateRole.Member);
        AssertRefused(
            9004,
            $"POST /syndicate/join/reply?tycoon_id={applicant}&selected_tycoon_id={officer}&accepted=true&message_time=5"
        );
        AssertRefused(
            9016,
            $"POST /syndicate/member/remove?tycoon_id={member}&selected_tycoon_id={officer}&banned=false"
        );
        // A plain member asks for role 1 for himself and names the officer as the one who grants
        // it.
        AssertRefused(9021, $"POST /syndicate/member/change_role?tycoon_id={MyId}&selected_tycoon_id={officer}&role=1");
        AssertRefused(9020, $"POST /syndicate/change_info?tycoon_id={MyId}&description=mine");

        MakeMeA(SyndicateRole.Officer);
        // An officer may not remove another officer, and the request after this one shows that he
        // may not change roles either.
        AssertRefused(
            9016,
            $"POST /syndicate/member/remove?tycoon_id={officer}&selected_tycoon_id={MyId}&banned=false"
        );
        AssertRefused(9021, $"POST /syndicate/member/change_role?tycoon_id={member}&selected_tycoon_id={MyId}&role=2");
        // Letting a club in gives it a pending place and no membership yet, since it still has to
        // lend two players. The answer uses the request up, so the same reply sent again is
        // refused with 9038.
        var answered = Do(
            $"POST /syndicate/join/reply?tycoon_id={applicant}&selected_tycoon_id={MyId}&accepted=true&message_time=5"
        );
        Assert.Contains(
            answered.List("syndct.stysumlst"),
            entry => entry.Text("id") == applicant && entry.Number("rol") == Pending
        );
        AssertRefused(
            9038,
            $"POST /syndicate/join/reply?tycoon_id={applicant}&selected_tycoon_id={MyId}&accepted=true&message_time=5"
        );
        // With banned=true the member disappears from the list in the reply, but his entry stays
        // in the world as RemovedBanned. That is why the next check reads the world and not the
        // page.
        var removed = Do($"POST /syndicate/member/remove?tycoon_id={member}&selected_tycoon_id={MyId}&banned=true");
        Assert.DoesNotContain(removed.List("syndct.stysumlst"), entry => entry.Text("id") == member);
        Assert.True(
            Server.Edit(world =>
                world
                    .Syndicates.All.Single(entry => entry.Id == syndicateId)
                    .Members.Exists(entry => entry.ClubId == member && entry.Role == SyndicateRole.RemovedBanned)
            )
        );

        // Only the leader can give role 1 to another. He is listed with role 2 afterwards, so the
        // lead passes on and is not shared.
        MakeMeA(SyndicateRole.Creator);
        Do($"POST /syndicate/member/change_role?tycoon_id={officer}&selected_tycoon_id={MyId}&role=1");
        var handedOver = Do($"GET /syndicate?tycoon_id={MyId}");
        Assert.Equal(2, handedOver.List("syndct.stysumlst").Single(entry => entry.Text("id") == MyId).Number("rol"));
    }

    [Fact]
    public void Texts_that_players_type_are_limited_and_names_are_searched_as_written()
    {
        Found();
        // A description of 81 characters is refused; the next one is short but holds markup, and
        // must come back exactly as it was typed.
        AssertRefused(9009, $"POST /syndicate/change_info?tycoon_id={MyId}&description={new string('x', 81)}");
        Do($"POST /syndicate/change_info?tycoon_id={MyId}&description={Uri.EscapeDataString("<b>bold</b>")}");
        Assert.Equal("<b>bold</b>", Do($"GET /syndicate?tycoon_id={MyId}").Text("syndct.dsc"));

        // Read as a pattern, .* would match every name; read as written it matches none.
        Assert.Empty(
            Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&name={Uri.EscapeDataString(".*")}").List("syninfolst")
        );
        // Part of the name in lower case is enough to find it.
        var found = Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&name=harbour");
        Assert.Equal(["Harbour Night"], found.List("syninfolst").Select(entry => entry.Text("nm")));

        var infoId = found.List("syninfolst")[0].Text("infid");
        // Asks for the ranking with the found syndicate as its reference. Positions must run 1, 2,
        // 3 and on without a gap from the first row. An empty ranking would pass that check, but
        // not the last one, which looks for the syndicate itself.
        var ranking = Do($"GET /rankings?tycoon_id={MyId}&ranker=0&state=2&top=false&ref={infoId}")
            .List("rnkd.rnklst.rnkr");
        Assert.Equal(Enumerable.Range(1, ranking.Length), ranking.Select(row => (int)row.Number("rnkpos")));
        Assert.Contains(ranking, row => row.Text("syninf.infid") == infoId);
    }

    /// <summary>
    /// Follows one request to its end: it waits, is accepted, and becomes a membership with role 3
    /// only when the player lends two players.
    /// </summary>
    [Fact]
    public void A_request_to_a_computer_syndicate_is_accepted_in_time_and_the_player_joins_by_lending_two_players()
    {
        var search = Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&joinable=true");
        var target = search.List("syninfolst").First(entry => entry.Number("tp") == 2);
        var id = target.Text("id");

        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={id}");
        // A second request to the same syndicate is refused while the first is waiting.
        AssertRefused(9032, $"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={id}");
        Assert.True(Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={id}").Flag("syndct.penrq"));

        // Three minutes are enough for the computer's officers to answer; the next read of the
        // page shows the result.
        Clock.Advance(TimeSpan.FromMinutes(3));
        var accepted = Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={id}");
        Assert.True(accepted.Flag("syndct.hsinvt"));
        var joined = Do($"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={id}&player_id_list={Lend()}");
        Assert.True(joined.Flag("tyd.ty.insyn"));
        Assert.Equal(3, joined.List("syndct.stysumlst").Single(entry => entry.Text("id") == MyId).Number("rol"));

        // The version sent is the one just received, so there is nothing new to tell and the
        // answer leaves the syndicate out.
        var unchanged = Do(
            $"GET /syndicate?tycoon_id={MyId}&refresh=true&syndicate_version={joined.Number("syndct.ver")}"
        );
        Assert.Null(unchanged["syndct"]);
    }

    /// <summary>
    /// A page cached in the last minute of a week is not current a minute into the next: the week's counts start again,
    /// and the refresh with the old version brings the record with them.
    /// </summary>
    [Fact]
    public void A_new_week_starts_the_members_week_counts_again_and_a_page_cached_before_it_is_sent_anew()
    {
        Found();
        // The start of the present week plus seven days, in milliseconds. The clock goes to one
        // minute before that point, and the two minutes added later end one minute after it.
        var nextWeek = SyndicateMember.WeekStartOf(Now) + (long)TimeSpan.FromDays(7).TotalMilliseconds;
        Clock.Advance(TimeSpan.FromMilliseconds(nextWeek - Now) - TimeSpan.FromMinutes(1));
        LogIn();
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Name == "Harbour Night");
            // Counts two attacks in the old week and raises the version with them, so the page
            // read next is cached under the new number.
            syndicate.Members[0].AddToWeek(world.Now, counts => counts with { Attacks = 2 });
            syndicate.Version++;
        });
        var sunday = Do($"GET /syndicate?tycoon_id={MyId}")["syndct"]!;
        Assert.Equal(2, sunday.List("stysumlst")[0].Number("watck"));

        Clock.Advance(TimeSpan.FromMinutes(2));
        // Sends the version cached in the old week. No request has changed the syndicate since,
        // yet the answer must bring its record, with the count back at 0.
        var monday = Do($"GET /syndicate?tycoon_id={MyId}&refresh=true&syndicate_version={sunday.Number("ver")}");
        Assert.Equal(0, monday.List("syndct.stysumlst")[0].Number("watck"));
    }

    /// <summary>
    /// A club that a syndicate let in joins only while it has room: where others have filled it since, his players
    /// stay his and the syndicate keeps its eleven.
    /// </summary>
    [Fact]
    public void A_club_let_in_is_refused_once_the_syndicate_has_filled_meanwhile()
    {
        var target = Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&joinable=true")
            .List("syninfolst")
            .First(entry => entry.Number("tp") == 2);
        var id = target.Text("id");
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={id}");
        Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.True(Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={id}").Flag("syndct.hsinvt"));

        // Counts anew from the world on each call, so that the number before the refused join can
        // be compared with the one after it.
        int Active() =>
            Server.Edit(world =>
                SyndicateRules.ActiveCount(world.Syndicates.All.Single(syndicate => syndicate.Id == id))
            );
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == id);
            // Picks as many computer clubs as there are free places: with 8 active members and a
            // limit of 11 it would take three. Clubs that already have an entry are left out,
            // since adding them would list them twice.
            var newcomers = world
                .Clubs.Where(club => club.Kind == ClubKind.Computer && SyndicateRules.MemberOf(syndicate, club) is null)
                .Take(SyndicateTable.MaxMembers - SyndicateRules.ActiveCount(syndicate))
                .ToList();
            foreach (var club in newcomers)
            {
                // Leaves its former syndicate first, so that filling this one does not put a club
                // in two.
                world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
                syndicate.Members.Add(
                    new SyndicateMember
                    {
                        ClubId = club.Id,
                        Role = SyndicateRole.Member,
                        JoinTime = world.Now,
                    }
                );
            }
        });
        Assert.Equal(SyndicateTable.MaxMembers, Active());

        // The place offered earlier does not reserve room: the limit is checked again at the
        // moment of joining.
        AssertRefused(9011, $"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={id}&player_id_list={Lend()}");
        Assert.Equal(SyndicateTable.MaxMembers, Active());
        // The request named two players, so this makes sure that the refusal came without lending
        // them.
        Assert.False(
            Server.Edit(world =>
                world.PlayerClub.Players.Exists(player => SyndicateRules.IsLent(world, world.PlayerClub, player.Id))
            )
        );
    }

    [Fact]
    public void The_inbox_counts_once_each_request_to_join_for_an_officer_and_each_message_to_all_from_another()
    {
        Found();
        var (officer, applicant) = (AddMembers((int)SyndicateRole.Officer)[0], "");
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Name == "Harbour Night");
            // Excludes the officer's club, so that the one who asks to join is not a member
            // already.
            applicant = world.Clubs.Last(club => club.Kind == ClubKind.Computer && club.Id != officer).Id;
            syndicate.JoinRequests.Add(new JoinRequest(applicant, world.Now));
            // Integer division cuts the time to a whole second, so 12,345 becomes 12,000. The
            // officer's message has to be counted; the one after it is the player's own and must
            // not be.
            syndicate.Broadcasts.Add(new Broadcast(officer, "Training at eight", world.Now / 1000 * 1000));
            syndicate.Broadcasts.Add(new Broadcast(world.PlayerClub.Id, "My own word", world.Now / 1000 * 1000));
        });
        string Inbox() => $"GET /social/messages?tycoon_id={MyId}&ty_version=0&my_id={MyId}";
        // Answers the types of the messages still marked with pend: 10 for a request to join, 12
        // for a message to all. Reading the inbox clears the mark, so a second call straight after
        // the first gives an empty list.
        int[] Unread() =>
            [.. Do(Inbox()).List("sclmsg.msg").Where(message => message.Flag("pend")).Select(m => (int)m.Number("tp"))];

        Assert.Equal([10, 12], Unread().Order());
        Assert.Empty(Unread());

        // Five seconds give the new request and the new message later times than those already
        // read.
        Clock.Advance(TimeSpan.FromSeconds(5));
        MakeMeA(SyndicateRole.Member);
        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Name == "Harbour Night");
            // Renews the request under a new time. The player is a plain member by now, so it must
            // not reach his inbox, while the officer's new message still does.
            syndicate.JoinRequests.RemoveAll(request => request.ClubId == applicant);
            syndicate.JoinRequests.Add(new JoinRequest(applicant, world.Now));
            syndicate.Broadcasts.Add(new Broadcast(officer, "Bring boots", world.Now / 1000 * 1000));
        });
        Assert.Equal([12], Unread());
    }

    /// <summary>
    /// The leader leaves one member behind, who is then listed with role 1, so the lead passes to
    /// him without a request. The reply to the leaver still lists him, with role 5.
    /// </summary>
    [Fact]
    public void Leaving_answers_the_syndicate_listing_the_player_as_removed_and_tycoon_data_without_it()
    {
        Found();
        AddMembers(3);
        var left = Do($"POST /syndicate/member/leave?tycoon_id={MyId}");
        Assert.False(left.Flag("tyd.ty.insyn"));
        Assert.Equal(Removed, left.List("syndct.stysumlst").Single(entry => entry.Text("id") == MyId).Number("rol"));
        Assert.Equal(1, left.List("syndct.stysumlst").Single(entry => entry.Text("id") != MyId).Number("rol"));
    }

    /// <summary>
    /// Looks at the reply to the removal and at a page read after it, as the removed club has to be
    /// missing from both.
    /// </summary>
    [Fact]
    public void A_member_put_out_is_no_longer_listed_to_the_others_so_the_page_counts_the_members_who_stay()
    {
        Found();
        var member = AddMembers(3)[0];
        var removed = Do($"POST /syndicate/member/remove?tycoon_id={member}&selected_tycoon_id={MyId}&banned=false");
        Assert.Equal([MyId], removed.List("syndct.stysumlst").Select(entry => entry.Text("id")));
        Assert.Equal([MyId], Do($"GET /syndicate?tycoon_id={MyId}").List("syndct.stysumlst").Select(e => e.Text("id")));
    }

    /// <summary>
    /// The same search is sent before and after leaving. The first shows that the name can be found
    /// at all, so the empty second result comes from the leaving.
    /// </summary>
    [Fact]
    public void A_syndicate_that_its_last_member_left_is_no_longer_found_by_the_search()
    {
        Found();
        Assert.Single(Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&name=harbour").List("syninfolst"));
        Do($"POST /syndicate/member/leave?tycoon_id={MyId}");
        Assert.Empty(Do($"GET /syndicate/search?tycoon_id={MyId}&page=0&name=harbour").List("syninfolst"));
    }

    [Fact]
    public void Each_computer_syndicate_describes_itself_in_words_of_its_own()
    {
        // Reads the description from the page of each syndicate that the search lists.
        var descriptions = Do($"GET /syndicate/search?tycoon_id={MyId}&page=0")
            .List("syninfolst")
            .Select(entry => Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={entry.Text("id")}").Text("syndct.dsc"))
            .ToList();

        // A single description would be distinct by itself, so the comparison needs at least two.
        Assert.True(descriptions.Count > 1, string.Join(" | ", descriptions));
        Assert.Equal(descriptions.Count, descriptions.Distinct().Count());
    }

    [Fact]
    public void A_computer_syndicates_members_joined_weeks_ago_and_count_fewer_crimes_in_a_match_than_in_a_week_or_in_all()
    {
        var target = Do($"GET /syndicate/search?tycoon_id={MyId}&page=0").List("syninfolst")[0];
        var page = Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={target.Text("id")}");
        var members = page.List("syndct.stysumlst");
        // Two lent players are listed for each member, so a syndicate of 5 members has to show 10.
        Assert.Equal(2 * members.Length, page.List("syndct.plsumlst.plsum").Length);
        foreach (var member in members)
        {
            // Requires that each member joined at least three days ago.
            Assert.True(member.Number("jnd") <= Now - TimeSpan.FromDays(3).TotalMilliseconds);
            // Joins a prefix to the name of the crime: for atck it reads matck, watck and tatck,
            // the counts for a match, the week and in all. Each has to lie between 0 and the next,
            // as the wider count includes the narrower one.
            foreach (var crime in new[] { "atck", "van", "brb" })
            {
                Assert.InRange(member.Number("m" + crime), 0, member.Number("w" + crime));
                Assert.InRange(member.Number("w" + crime), 0, member.Number("t" + crime));
            }
        }

        // Counts of nothing but zeros would pass the range checks, so at least one member must
        // have an attack to his name.
        Assert.Contains(members, member => member.Number("tatck") > 0);
    }

    /// <summary>
    /// A club that asked two syndicates at once is let into both by their computer officers; joining one withdraws its
    /// place in the other, so it never stands in two syndicates, lending players to both.
    /// </summary>
    [Fact]
    public void A_club_let_into_two_syndicates_at_once_joins_one_and_the_other_place_is_withdrawn()
    {
        var (first, second) = Server.Edit(world =>
        {
            world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == MyId));
            // Fewer than MaxMembers - 1 active members means at least two free places, so lack of
            // room cannot be the reason for a refusal later. Two such syndicates are needed; with
            // one, roomy[1] throws.
            var roomy = world
                .Syndicates.All.Where(entry => SyndicateRules.ActiveCount(entry) < SyndicateTable.MaxMembers - 1)
                .Take(2)
                .ToList();
            roomy.ForEach(entry => entry.Type = SyndicateType.Invitation);
            return (roomy[0].Id, roomy[1].Id);
        });
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={first}");
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={second}");
        // Goes five seconds past the time that the computer takes to answer, and the Refresh gives
        // the server a request in which to settle both answers.
        Clock.Advance(SyndicateTable.AnswerTime + TimeSpan.FromSeconds(5));
        Refresh();

        Do($"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={first}&player_id_list={Lend()}");
        // Offers players 2 and 3, because 0 and 1 are lent to the first syndicate and would be a
        // reason of their own to refuse.
        AssertRefused(
            9045,
            $"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={second}&player_id_list={Lend(2, 3)}"
        );
        // Looks for the club's entries whatever their role, so a pending place left behind in the
        // second syndicate would show up here.
        var places = Server.Edit(world =>
            world
                .Syndicates.All.Where(entry => entry.Members.Exists(member => member.ClubId == MyId))
                .Select(entry => entry.Id)
                .ToArray()
        );
        Assert.Equal([first], places);
        Assert.False(Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={second}").Flag("syndct.penrq"));
    }

    /// <summary>
    /// A person's syndicate whose last member leaves has nobody to lead it or answer for it, and the computer does not
    /// answer for it: the request waiting on it is withdrawn, the place that it let a club into is withdrawn, and it
    /// takes nobody in by request, by joining or by invitation.
    /// </summary>
    [Fact]
    public void A_syndicate_that_its_last_member_leaves_takes_nobody_in_and_its_waiting_asks_are_withdrawn()
    {
        // Turns a computer's syndicate into a person's: the old members are marked as removed, one
        // newly prepared club becomes its leader and another gets a pending place.
        var (syndicate, founder, letIn) = Server.Edit(world =>
        {
            world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == MyId));
            var entry = world.Syndicates.All.First(entry => SyndicateRules.ActiveCount(entry) > 0);
            entry.Members.ForEach(member => member.Role = SyndicateRole.Removed);
            var founder = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"));
            var letIn = world.Advance(world.PrepareClub("Pat Kerrigan", "Kerrigan Athletic"));
            entry.Members.Add(new SyndicateMember { ClubId = founder.Id, Role = SyndicateRole.Creator });
            entry.Members.Add(new SyndicateMember { ClubId = letIn.Id, Role = SyndicateRole.Pending });
            entry.Type = SyndicateType.Invitation;
            return (entry.Id, founder.Id, letIn.Id);
        });
        // Waits for the founder's answer, as he is the only active member.
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={syndicate}");
        // Nobody is logged in as the founder, so he leaves through the rules directly and not by a
        // request.
        Server.Edit(world => SyndicateRules.Leave(world, SyndicateRules.Get(world, syndicate), world.GetClub(founder)));
        // Lets the time pass in which a computer's officers would have answered, so that an
        // acceptance by mistake would be seen below.
        Clock.Advance(SyndicateTable.AnswerTime + TimeSpan.FromSeconds(5));
        Refresh();

        // Counts the requests still waiting and the entries, of whatever role, of the player and
        // of the club that had been let in. Both numbers must be 0.
        var (asks, places) = Server.Edit(world =>
        {
            var entry = SyndicateRules.Peek(world, syndicate);
            return (
                entry.JoinRequests.Count,
                entry.Members.Where(member => member.ClubId == MyId || member.ClubId == letIn).Count()
            );
        });
        Assert.Equal((0, 0), (asks, places));
        Assert.False(Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={syndicate}").Flag("syndct.penrq"));
        var refused = AssertRefused(0, $"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={syndicate}");
        Assert.Equal("Nobody plays for this syndicate any more.", refused.Text("msg"));
        // Opens the syndicate to everybody, so that the refusal which follows comes from its
        // having no members and not from its type.
        Server.Edit(world => SyndicateRules.Peek(world, syndicate).Type = SyndicateType.Open);
        AssertRefused(
            0,
            $"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={syndicate}&player_id_list={Lend()}"
        );
    }
}
