/*
 * Drives the server's social features through its HTTP-style requests, with two human clubs, alex
 * and mira, taking turns on one test connection. The constructor prepares both clubs and logs both
 * players in; As then swaps the session in use, and Befriend, Inbox and Id give the tests their
 * usual starting steps. A test typically sends a request as one player, switches to the other, and
 * checks the reply, the world read through Server.Edit, or both. Whoever was switched to last
 * sends the next request, so the order of As, Join and Befriend calls matters. Time moves where a
 * test advances Clock, which lets waits of minutes or hours be checked exactly.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class SocialTests : ServerTest
{
    /// <summary>
    /// These four numbers are compared with the "tp" field of inbox messages; some tests also put
    /// them, or the same figure as a literal, into the message_type of a request.
    /// </summary>
    private const int FriendRequest = 1;
    private const int Gift = 3;
    private const int UpgradeHelp = 5;
    private const int Invitation = 9;
    /// <summary>
    /// Session id and key of each player who has joined, by short name. The entry of the player in
    /// use can lag behind SessionId and SessionKey until As writes it back.
    /// </summary>
    private readonly Dictionary<string, (string Session, string Key)> _players = [];
    /// <summary>
    /// Short name of the player whose session is in use; empty until the first Join. As relies on
    /// it to know whose entry to update.
    /// </summary>
    private string _current = "";
    /// <summary>
    /// Every change the server reports through FriendshipChanged, oldest first, so a test can check
    /// both the whole list and the latest entry.
    /// </summary>
    private readonly List<FriendshipChange> _friendships = [];

    public SocialTests()
    {
        // The clubs must exist before the logins, because Id finds them by manager name. Facility
        // level 5 also sets the numbers further down: the next stadium upgrade is the one to level
        // 6.
        Server.Edit(world =>
        {
            world.Advance(world.PrepareClub("Alex Varga", "Harbour Kings"), facilityLevel: 5);
            world.Advance(world.PrepareClub("Mira Kovac", "Dock Lions"), facilityLevel: 5);
        });
        // Subscribed before anyone can make friends, so the list misses no change made by a test.
        Server.FriendshipChanged += _friendships.Add;
        Join("alex");
        Join("mira");
    }

    /// <summary>
    /// Looks the club up by its manager on each call, and Single throws unless exactly one matches.
    /// Tests call this inside their own Server.Edit, so it depends on nested edits being possible.
    /// </summary>
    private string Id(string player) =>
        Server.Edit(world => world.Clubs.Single(club => club.Manager == Name(player)).Id);

    /// <summary>
    /// Any name other than "alex" gives Mira, so a third player needs a case here before Id can
    /// find his club.
    /// </summary>
    private static string Name(string player) => player == "alex" ? "Alex Varga" : "Mira Kovac";

    /// <summary>
    /// Starts a fresh session for the player and makes him the current one. The device name depends
    /// on the player alone, so joining again comes back to the same club. It does not write back
    /// the session it replaces; As does that.
    /// </summary>
    private void Join(string player)
    {
        SessionId = Guid.NewGuid().ToString();
        SessionKey = "";
        LogIn($"device-{player}");
        // Stored after LogIn so that the entry holds the key as the login left it, not the empty
        // one set above.
        _players[player] = (SessionId, SessionKey);
        _current = player;
    }

    /// <summary>Makes the next requests those of the player.</summary>
    private JsonNode As(string player)
    {
        // Written back before the other pair is loaded; the other way round, the new player's
        // session would be stored under the old player's name. Switching to the player already in
        // use is harmless: his pair is stored and read straight back.
        _players[_current] = (SessionId, SessionKey);
        (SessionId, SessionKey) = _players[player];
        _current = player;
        // The refreshed game data is returned so that a test can switch player and check his state
        // in one expression.
        return Refresh();
    }

    /// <summary>
    /// The city is passed separately from the reader, whose id goes in my_id, so a test can name
    /// another player's city and see whose messages come back.
    /// </summary>
    private JsonNode[] Inbox(string city) =>
        [.. Do($"GET /social/messages?tycoon_id={city}&ty_version=0&my_id={MyId}").List("sclmsg.msg")];

    /// <summary>
    /// Makes the two friends by request and acceptance. In the request tycoon_id names the one
    /// asked, in the reply the one who asked. Mira is the current player afterwards, so a test that
    /// goes on as Alex has to switch first.
    /// </summary>
    private void Befriend()
    {
        As("alex");
        Do(
            $"POST /social/in_game_friend/request?tycoon_id={Id("mira")}&selected_tycoon_id={MyId}&award_inviting_friend=false"
        );
        As("mira");
        Do(
            $"POST /social/in_game_friend/request/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&accept_request=true"
        );
    }

    /// <summary>
    /// Follows the "exp" field of one plea through four states of Alex's jail term: as first set,
    /// lengthened, ended early, and replaced by a new term.
    /// </summary>
    [Fact]
    public void A_friend_s_plea_for_a_breakout_lasts_as_long_as_the_term_that_it_was_sent_from()
    {
        const int PrisonBreakRequest = 4;
        Befriend();
        // Set up directly in the world: Alex asks Mira for a breakout, with an hour given as the
        // time and a computer club as the third party.
        Server.Edit(world =>
        {
            var (alex, mira) = (world.GetClub(Id("alex")), world.GetClub(Id("mira")));
            world.AskForBreakout(
                alex,
                mira,
                world.Clubs.First(club => club.Kind == ClubKind.Computer),
                TimeSpan.FromHours(1)
            );
        });
        As("mira");
        // A local function, so each call reads the inbox afresh and sees what the edits in between
        // did to the expiry.
        long Expiry() => Inbox(Id("mira")).Single(message => message.Number("tp") == PrisonBreakRequest).Number("exp");
        // Gives 0 when Alex is not in jail, which cannot be mistaken for a real release time in
        // the comparisons below.
        long Term() => Server.Edit(world => world.GetClub(Id("alex")).Jail?.ReleaseTime ?? 0);

        Assert.Equal(Term(), Expiry());
        // The guards' half hour after a failed breakout keeps the plea open with the term.
        Server.Edit(world => world.GetClub(Id("alex")).Jail!.ReleaseTime += 30 * 60_000);
        Assert.Equal(Term(), Expiry());

        // Out before his time, and then inside again: the old plea is over all the same.
        Server.Edit(world => world.GetClub(Id("alex")).Jail = null);
        Assert.True(Expiry() < Now, "The plea outlived the term");
        // The new term ends two hours from now. If the expiry were read from whichever term is
        // running, the old plea would open again until then.
        Server.Edit(world =>
            world.Jail(
                world.GetClub(Id("alex")),
                world.Clubs.First(club => club.Kind == ClubKind.Computer),
                TimeSpan.FromHours(2)
            )
        );
        Assert.True(Expiry() < Now, "The plea came back with a new term");
    }

    /// <summary>
    /// Walks one friendship from code lookup through request, acceptance and removal, looking at
    /// each step from the side of the player it should show up for.
    /// </summary>
    [Fact]
    public void Two_players_on_one_server_befriend_each_other_and_each_reads_only_his_own_inbox()
    {
        Assert.NotEqual(Id("alex"), Id("mira"));
        As("alex");
        var code = Do($"GET /tycoon_data/code?code={Server.Edit(world => world.GetClub(Id("mira")).Code)}");
        Assert.Equal(Id("mira"), code.Text("seltyd.ty.id"));
        Do(
            $"POST /social/in_game_friend/request?tycoon_id={Id("mira")}&selected_tycoon_id={MyId}&award_inviting_friend=false"
        );
        // While Mira has not answered, the request is listed on the side of the one who asked, by
        // her id.
        Assert.Equal([Id("mira")], Refresh().List("tyd.ty.frdrq").Select(id => id.GetValue<string>()));

        // One unread notification waits for Mira; reading her inbox in the next step brings this
        // count to 0.
        Assert.Equal(1, As("mira").Number("tyd.ty.sclsts.tntfctn"));
        // Asking about Alex's city still answers Mira's own inbox.
        var request = Assert.Single(Inbox(Id("alex")));
        Assert.Equal((FriendRequest, Id("alex")), (request.Number("tp"), request.Text("frdid")));
        Assert.Equal(0, Refresh().Number("tyd.ty.sclsts.tntfctn"));
        Do(
            $"POST /social/in_game_friend/request/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&accept_request=true"
        );
        Assert.Contains(Refresh().List("tyd.frdd.frdinf"), friend => friend.Text("tyid") == Id("alex"));
        // Exactly one event for the whole exchange: the request alone raises none, and the one who
        // accepted comes first in it.
        Assert.Equal([new FriendshipChange(Id("mira"), Id("alex"), AreFriends: true)], _friendships);

        Assert.Contains(AlertTypes(As("alex")), type => type == 24);
        // Read as Alex while naming Mira's city. It is empty because he has no messages himself,
        // and hers, which include the request she answered, are not shown to him.
        Assert.Empty(Inbox(Id("mira")));
        Do($"POST /social/in_game_friend/remove?tycoon_id={Id("mira")}&selected_tycoon_id={MyId}");
        // Both play in one league, so she stays on the list as a club of his league.
        const int LeagueFriend = 2;
        Assert.DoesNotContain(
            Refresh().List("tyd.frdd.frdinf"),
            friend => friend.Text("tyid") == Id("mira") && friend.Number("frdtp") != LeagueFriend
        );
        // The removal must be reported too, as the latest entry in the list.
        Assert.False(_friendships[^1].AreFriends);
    }

    /// <summary>
    /// Covers both limits on a gift: the sender cannot give the same friend another straight away,
    /// and the receiver can collect it one time.
    /// </summary>
    [Fact]
    public void A_gift_is_paid_once_to_its_owner_and_a_friend_gets_one_a_day()
    {
        Befriend();
        As("alex");
        // The friend list travels as a JSON array of ids in the query, such as ["id"], so its
        // brackets and quotes have to be escaped.
        var gift =
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=3&param1=3";
        Do(gift);
        // The flag "cngft" turns false for this friend as soon as the gift is sent, matching the
        // refusal of a second one below.
        Assert.False(
            Refresh()
                .List("tyd.frdd.frdinf")
                .Single(friend => friend.Text("tyid") == Id("mira"))
                .At("cngft")
                .GetValue<bool>()
        );
        AssertRefused(0, gift);

        As("mira");
        var message = Inbox(MyId).Single(entry => entry.Number("tp") == Gift);
        var item = message.Text("p1");
        // The inbox gives the time in milliseconds but a reply names the message in whole seconds:
        // 1,234,567 becomes 1,234. The server has to find the message although the last three
        // digits are lost.
        var seconds = message.Number("tm") / 1000;
        // MyId is filled in here, while Mira is the current player, so the text goes on naming her
        // as the receiver whoever sends it later.
        var claim =
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=3&message_time={seconds}&param1=true";
        As("alex");
        // Sent from Alex's session with both ids now Mira's. It must be refused, since the session
        // and not the id in the request decides who may collect.
        AssertRefused(0, claim.Replace(Id("alex"), Id("mira"), StringComparison.Ordinal));

        As("mira");
        // A club that has none of the item may have no entry for it, so a missing one counts as 0.
        // Read after Alex's refused attempt, so the difference comes from Mira's own claim.
        var before = Server.Edit(world => world.GetClub(Id("mira")).Items.GetValueOrDefault(int.Parse(item)));
        var reply = Do(claim);
        Assert.Equal(2, reply.List("sclmsg.msg").Single(entry => entry.Number("tp") == Gift).Number("rply"));
        Assert.Equal(before + 1, Server.Edit(world => world.GetClub(Id("mira")).Items[int.Parse(item)]));
        // The same claim again is refused with 5101, not answered with a second item.
        AssertRefused(5101, claim);
    }

    /// <summary>
    /// The wait between gifts must hang on the two players and not on the friendship, or removing
    /// and befriending again would reset it.
    /// </summary>
    [Fact]
    public void A_gift_sent_back_stays_sent_after_the_friend_is_removed_and_befriended_again()
    {
        Befriend();
        As("alex");
        var gift =
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=3&param1=3";
        Do(gift);
        Do($"POST /social/in_game_friend/remove?tycoon_id={Id("mira")}&selected_tycoon_id={MyId}");
        // Leaves Mira as the current player, hence the switch back to Alex before his list is
        // read.
        Befriend();

        As("alex");
        var mira = Refresh().List("tyd.frdd.frdinf").Single(friend => friend.Text("tyid") == Id("mira"));
        Assert.False(mira.At("cngft").GetValue<bool>());
        AssertRefused(0, gift);
        // Once the full wait has passed, the very request refused above goes through. Alex logs in
        // again first; the text built earlier still fits because his device leads to the same
        // club.
        Clock.Advance(SocialTable.GiftWait);
        Join("alex");
        Do(gift);
    }

    /// <summary>
    /// The reply's time list tells the game when to ask again. The test follows one entry in it,
    /// the near one, which should be there just while a request or friendship links two human
    /// players.
    /// </summary>
    [Fact]
    public void A_player_s_game_looks_again_within_seconds_while_another_player_can_change_his_friends_or_inbox()
    {
        // Keeps the times after Now and no later than PlayerLook from Now, dropping the list's
        // other entries. Now is read at each call, so the window moves with the clock.
        long[] LookTimes(JsonNode reply) =>
            [
                .. reply
                    .List("tyd.ty.tmlst")
                    .Select(time => time.GetValue<long>())
                    .Where(time => time > Now && time <= Now + (long)SocialTable.PlayerLook.TotalMilliseconds),
            ];

        // With no request and no friend among the players, nothing can change from outside and no
        // early look is asked for.
        Assert.Empty(LookTimes(As("alex")));
        Do(
            $"POST /social/in_game_friend/request?tycoon_id={Id("mira")}&selected_tycoon_id={MyId}&award_inviting_friend=false"
        );

        // The one who asked learns of the answer, and the one asked of a request withdrawn.
        Assert.Single(LookTimes(Refresh()));
        Assert.Single(LookTimes(As("mira")));
        Do(
            $"POST /social/in_game_friend/request/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&accept_request=true"
        );
        Assert.Single(LookTimes(As("alex")));
        // An hour is far beyond the first look time, so finding one again shows that it is set
        // anew with each reply and is not a single appointment.
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Single(LookTimes(As("mira")));

        // Sent by Mira, yet checked on Alex's side: the removal has to end the early looks for the
        // friend who did not ask for it.
        Do($"POST /social/in_game_friend/remove?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}");
        Assert.Empty(LookTimes(As("alex")));
    }

    /// <summary>
    /// Follows two requests for help: one answered in time, then repeated, and one answered after
    /// its upgrade has ended.
    /// </summary>
    [Fact]
    public void A_friend_helps_with_an_upgrade_that_is_really_running_until_it_is_done()
    {
        Befriend();
        As("alex");
        string Ask(FacilityType type) =>
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=5&param1={(int)type}";
        // No hospital upgrade is running yet, so there is nothing to ask help for. The same
        // request succeeds once an end time is set.
        AssertRefused(0, Ask(FacilityType.Hospital));
        // Starts both upgrades by setting their end times. The assignment in the return gives back
        // the training end, which is the value compared later; the hospital ends first, after 30
        // minutes.
        var end = Server.Edit(world =>
        {
            var club = world.GetClub(Id("alex"));
            club.Facilities[FacilityType.Hospital].UpgradeEndTime = world.After(TimeSpan.FromMinutes(30));
            return club.Facilities[FacilityType.Training].UpgradeEndTime = world.After(TimeSpan.FromHours(2));
        });
        Do(Ask(FacilityType.Hospital));
        Do(Ask(FacilityType.Training));

        As("mira");
        // Put into a list at once, while Mira is the reader, so the answers below can be built
        // from it later without asking the server again.
        var requests = Inbox(MyId).Where(entry => entry.Number("tp") == UpgradeHelp).ToList();
        // Picks the request by its facility and names it by time. The division binds more tightly
        // than the plus, so the milliseconds are turned into seconds before they are joined to the
        // text.
        string Answer(FacilityType type) =>
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=5&param1=true&message_time="
            + requests.Single(entry => entry.Number("flttp") == (int)type).Number("tm") / 1000;
        Do(Answer(FacilityType.Training));
        Assert.True(
            Server.Edit(world => world.GetClub(Id("alex")).Facilities[FacilityType.Training].UpgradeEndTime) < end
        );
        // One friend can help one time per request, so repeating the answer is refused with 5101.
        AssertRefused(5101, Answer(FacilityType.Training));
        // The facility's "hlplst" holds the ids of those who have helped, here as Alex sees it.
        var helpers = As("alex")
            .List("tyd.fltst.fltitm")
            .Single(item => item.Number("flttp") == (int)FacilityType.Training);
        Assert.Equal([Id("mira")], helpers.List("hlplst").Select(id => id.GetValue<string>()));
        As("mira");
        // One minute past the hospital's 30, so that upgrade is over when its request is answered.
        Clock.Advance(TimeSpan.FromMinutes(31));
        // What the half hour brought about is settled first: a refusal leaves only the world as it then stood.
        As("mira");
        AssertRefused(117, Answer(FacilityType.Hospital));
    }

    /// <summary>
    /// The shares set how much of the build has passed when help comes. At 0.85, 15% is left and
    /// the help brings it to 5%; a tenth of the remaining time would take off a mere 1.5%.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(0.85)]
    public void A_friend_s_help_takes_a_tenth_of_the_whole_build_time_off_however_much_is_left(double share)
    {
        Befriend();
        As("alex");
        // The clubs start at facility level 5, so the build time is that of level 6.
        var build = TimeSpan.FromSeconds(FacilityTable.Get(FacilityType.Stadium).Seconds(6));
        Do("POST /facility/upgrade?facility_type_id=2");
        // Read before any help, as the end from which the tenth is taken.
        var end = FacilityIn(Refresh(), FacilityType.Stadium).Number("bldetm");
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=5&param1=2"
        );
        Clock.Advance(build * share);

        As("mira");
        var request = Inbox(MyId).Single(entry => entry.Number("tp") == UpgradeHelp);
        Do(
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=5&param1=true&message_time={request.Number("tm") / 1000}"
        );

        var helped = FacilityIn(As("alex"), FacilityType.Stadium);
        Assert.Equal([Id("mira")], helped.List("hlplst").Select(id => id.GetValue<string>()));
        // The cut is a tenth of the full build, with Now as the floor. For a build of 10,000
        // seconds it is 1,000, whether 10,000, 5,000 or 1,500 seconds were left.
        Assert.Equal(Math.Max(Now, end - (long)(build / 10).TotalMilliseconds), helped.Number("bldetm"));
    }

    /// <summary>
    /// A request belongs to the upgrade it was sent for. Facility and friend are the same for the
    /// next one, so matching by those alone would let old help shorten it.
    /// </summary>
    [Fact]
    public void Help_asked_for_an_upgrade_that_was_finished_for_gold_takes_nothing_off_the_next_one()
    {
        Befriend();
        As("alex");
        Do("POST /facility/upgrade?facility_type_id=2");
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=5&param1=2"
        );
        // Gold enough to finish the running upgrade at once, after which the next can start with
        // the old request still in Mira's inbox.
        Server.Edit(world => world.GetClub(Id("alex")).Gold = 10_000);
        Do($"GET /facility/speed_upgrade?tycoon_id={MyId}&facility_type_id=2");
        Do("POST /facility/upgrade?facility_type_id=2");
        var end = FacilityIn(Refresh(), FacilityType.Stadium).Number("bldetm");

        // The request asked for the upgrade to level 6, which is done; the one to level 7 was never asked about.
        As("mira");
        var request = Inbox(MyId).Single(entry => entry.Number("tp") == UpgradeHelp);
        // The reply is not looked at: whether the server takes or refuses the answer is left open,
        // and the check is that the new upgrade keeps its end and has no helpers.
        Send(
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=5&param1=true&message_time={request.Number("tm") / 1000}"
        );

        var next = FacilityIn(As("alex"), FacilityType.Stadium);
        Assert.Equal((end, 0), (next.Number("bldetm"), next.List("hlplst").Count()));
    }

    /// <summary>
    /// Goes through an invitation from sending to acceptance, then checks that a text to the
    /// syndicate can be read back.
    /// </summary>
    [Fact]
    public void An_invitation_from_an_officer_lets_the_friend_into_the_syndicate()
    {
        Befriend();
        var syndicateId = Server.Edit(world =>
        {
            // Two below the limit at most, so that there is a place for Alex and one for Mira.
            var syndicate = world.Syndicates.All.First(entry => entry.Members.Count < SyndicateTable.MaxMembers - 1);
            // Takes both out of every syndicate first, so that the membership given next is the
            // single one Alex has and Mira starts with none.
            world.Syndicates.All.ForEach(entry =>
                entry.Members.RemoveAll(member => member.ClubId == Id("alex") || member.ClubId == Id("mira"))
            );
            syndicate.Members.Add(new SyndicateMember { ClubId = Id("alex"), Role = SyndicateRole.Officer });
            return syndicate.Id;
        });
        As("alex");
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=9&param1="
        );

        As("mira");
        var invitation = Inbox(MyId).Single(entry => entry.Number("tp") == Invitation);
        Assert.Equal(syndicateId, invitation.Text("synid"));
        Do(
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=9&message_time={invitation.Number("tm") / 1000}&param1=true"
        );
        // Accepting gives Mira an entry with the role Pending, so she is listed in the syndicate
        // without having an active role yet.
        Assert.Equal(
            SyndicateRole.Pending,
            Server.Edit(world =>
                world
                    .Syndicates.All.Single(entry => entry.Id == syndicateId)
                    .Members.Single(member => member.ClubId == Id("mira"))
                    .Role
            )
        );

        As("alex");
        // The friend list is an empty array, since message type 12 is read from the syndicate's
        // texts and not from a friend's inbox.
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list=%5B%5D&message_type=12&param1=Meet%20at%20the%20docks"
        );
        var text = Do($"GET /social/messages/text?tycoon_id={MyId}&ty_version=0&my_id={MyId}").List("sclmsg.msg")[0];
        Assert.Equal(("Meet at the docks", Id("alex")), (text.Text("p1"), text.Text("frdid")));
    }

    /// <summary>
    /// A friend invited to a syndicate who joins it from its headquarters finds the invitation answered by that, and
    /// his request to join another withdrawn; accepting the invitation once more tells him nothing of another one.
    /// </summary>
    [Fact]
    public void Joining_a_syndicate_answers_the_invitation_to_it_and_withdraws_the_requests_to_others()
    {
        const int Accepted = 2;
        const int PendingJoinRequest = 11;
        Befriend();
        var (ours, other) = Server.Edit(world =>
        {
            world.Syndicates.All.ForEach(entry =>
                entry.Members.RemoveAll(member => member.ClubId == Id("alex") || member.ClubId == Id("mira"))
            );
            // A query that runs anew at each use. The second search therefore sees Alex already
            // added to the first syndicate, and excludes that one by comparison.
            var roomy = world.Syndicates.All.Where(entry => entry.Members.Count < SyndicateTable.MaxMembers - 1);
            var syndicate = roomy.First();
            syndicate.Type = SyndicateType.Open;
            syndicate.Members.Add(new SyndicateMember { ClubId = Id("alex"), Role = SyndicateRole.Officer });
            var another = roomy.First(entry => entry != syndicate);
            // Of type Invitation, unlike the open one, so that Mira's request to it stays waiting
            // while she joins the other.
            another.Type = SyndicateType.Invitation;
            return (syndicate.Id, another.Id);
        });
        As("alex");
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{Id("mira")}\"]")}&message_type=9&param1="
        );

        As("mira");
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={other}");
        // Two of her own players, whose ids go along with the request to join.
        var squad = Server.Edit(world =>
            world.GetClub(Id("mira")).Players.Select(player => player.Id).Take(2).ToArray()
        );
        Do(
            $"POST /syndicate/member/join?tycoon_id={MyId}&syndicate_id={ours}&player_id_list={Uri.EscapeDataString($"[\"{squad[0]}\",\"{squad[1]}\"]")}"
        );

        var inbox = Inbox(MyId);
        var invitation = inbox.Single(entry => entry.Number("tp") == Invitation);
        // Mira never replied to the invitation; joining the same syndicate by another way has to
        // mark it accepted.
        Assert.Equal(Accepted, invitation.Number("rply"));
        // The other request must be gone from both places that show it: her inbox here, and the
        // flag on the other syndicate below.
        Assert.DoesNotContain(inbox, entry => entry.Number("tp") == PendingJoinRequest);
        Assert.False(Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={other}").Flag("syndct.penrq"));

        // A world saved before joining settled them keeps the invitation pending: its acceptance is taken as made.
        Server.Edit(world =>
            world
                .GetClub(Id("mira"))
                .Social.Messages.Single(message => message.Type == SocialMessageType.SyndicateInvitation)
                .Status = SocialMessageStatus.Pending
        );
        var answered = Do(
            $"POST /social/message/reply?tycoon_id={Id("alex")}&selected_tycoon_id={MyId}&message_type=9&message_time={invitation.Number("tm") / 1000}&param1=true"
        );
        Assert.Equal(
            Accepted,
            answered.List("sclmsg.msg").Single(entry => entry.Number("tp") == Invitation).Number("rply")
        );
        // Accepting late must not undo or double the membership she already has.
        Assert.True(Refresh().Flag("tyd.ty.insyn"));
    }

    /// <summary>
    /// Computer-run friends answer an invitation within minutes, each by how he stands: one who is free joins and lends
    /// two players, one whose computer syndicate keeps members enough without him leaves it for his friend's, and one
    /// whose syndicate would fall short without him or who has no headquarters says no; two people and their friends
    /// then have a syndicate that plays.
    /// </summary>
    [Fact]
    public void Computer_friends_answer_an_invitation_within_minutes_and_those_free_to_join_make_the_syndicate_play()
    {
        Befriend();
        var (ours, free, leaver, needed, homeless) = Server.Edit(world =>
        {
            var (alex, mira) = (world.GetClub(Id("alex")), world.GetClub(Id("mira")));
            // Runs before the memberships are rearranged, so that within this edit the setup below
            // has the last word on who is in which syndicate.
            ComputerSyndicates.CatchUp(world);
            world.Syndicates.All.ForEach(entry =>
                entry.Members.RemoveAll(member => member.ClubId == alex.Id || member.ClubId == mira.Id)
            );
            var syndicate = new Syndicate
            {
                Id = world.NextId(),
                InfoId = world.NextId(),
                Name = "Harbour Duo",
                Type = SyndicateType.Open,
                Emblem = new(1, 1, 1, 1, 0, 0xFFFFFF),
                FoundedTime = world.Now,
                Score = 1000,
            };
            world.Syndicates.All.Add(syndicate);
            // Both get active roles and lend players from the start, so that two computer clubs
            // joining later bring the syndicate to four full members.
            foreach (var (club, role) in new[] { (alex, SyndicateRole.Creator), (mira, SyndicateRole.Member) })
            {
                var member = new SyndicateMember
                {
                    ClubId = club.Id,
                    Role = role,
                    JoinTime = world.Now,
                };
                // Added before lending, so that the member is already part of the syndicate when
                // the players to lend are chosen for it.
                syndicate.Members.Add(member);
                SyndicateRules.Lend(club, syndicate, member, SyndicateTeam.PlayersToLend(world, syndicate, club));
            }

            // Founded computer clubs with at least five players, which leaves them some to lend.
            // The picks below need three with a headquarters and one without.
            var computers = world
                .Clubs.Where(club => club is { Kind: ClubKind.Computer, IsFounded: true } && club.Players.Count > 4)
                .ToList();
            var withHq = computers.Where(club => club.Facilities.ContainsKey(FacilityType.Syndicate)).ToList();
            // One in no syndicate, one in a syndicate of exactly the members it needs, one in a roomier one, and one with
            // no headquarters.
            var inNone = withHq[0];
            var (tight, roomy) = (withHq[1], withHq[2]);
            var noHq = computers.First(club => !club.Facilities.ContainsKey(FacilityType.Syndicate));
            var others = computers.Except([inNone, tight, roomy, noHq]).ToList();
            // Clears both sides of the record, the member entries and the mark on each player, or
            // a club could still count as lending to a syndicate it is no longer in.
            foreach (var club in computers)
            {
                world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
                club.Players.ForEach(player => player.SyndicateId = null);
            }

            // With tight this side has exactly MinMembers and would drop one below without him.
            // The next has MinMembers + 1, so roomy can leave and it still has enough.
            Side("Short Side", [tight, .. others.Take(SyndicateMatchTable.MinMembers - 1)]);
            Side("Wide Side", [roomy, .. others.Skip(2).Take(SyndicateMatchTable.MinMembers)]);
            foreach (var friend in new[] { inNone, roomy, tight, noHq })
            {
                world.Befriend(alex, friend);
            }

            // The order fixes the names outside: roomy is the one who leaves and tight the one who
            // is needed. The expected answers below follow the order of the invited array.
            return (syndicate.Id, inNone.Id, roomy.Id, tight.Id, noHq.Id);

            void Side(string name, Club[] clubs)
            {
                var side = new Syndicate
                {
                    Id = world.NextId(),
                    InfoId = world.NextId(),
                    Name = name,
                    Type = SyndicateType.Closed,
                    Emblem = new(1, 1, 1, 1, 0xFFFFFF, 0),
                    FoundedTime = world.Now,
                };
                world.Syndicates.All.Add(side);
                foreach (var club in clubs)
                {
                    var member = new SyndicateMember { ClubId = club.Id, Role = SyndicateRole.Member };
                    side.Members.Add(member);
                    SyndicateRules.Lend(club, side, member, SyndicateTeam.PlayersToLend(world, side, club));
                }
            }
        });
        var invited = new[] { free, leaver, needed, homeless };

        As("alex");
        var sent = Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{string.Join("\",\"", invited)}\"]")}&message_type={Invitation}&param1="
        );
        var due = sent.List("tyd.ty.tmlst").Select(time => time.GetValue<long>()).ToList();
        // The reply has to carry a time within the answering span, or the game would not know to
        // come back for the answers.
        Assert.Contains(due, time => time > Now && time <= Now + (long)SocialTable.ComputerAnswer.TotalMilliseconds);
        // Nobody answers at once: right after sending, all four invitations are pending.
        Assert.Equal(invited.Select(_ => SocialMessageStatus.Pending), Answers());

        // Two seconds beyond the longest wait, so that each answer is due; the refresh then has
        // the server work through them.
        Clock.Advance(SocialTable.ComputerAnswer + TimeSpan.FromSeconds(2));
        Refresh();
        // Same order as invited: the free one and the leaver accept, the needed one and the one
        // without a headquarters decline.
        Assert.Equal(
            [
                SocialMessageStatus.Accepted,
                SocialMessageStatus.Accepted,
                SocialMessageStatus.Declined,
                SocialMessageStatus.Declined,
            ],
            Answers()
        );
        var (members, lent, fixture) = Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == ours);
            // Counts active members alone, so a pending or removed entry can neither hide a
            // missing member nor stand in for one.
            return (
                syndicate.Members.Where(member => member.IsActive).Select(member => member.ClubId).Order().ToList(),
                syndicate
                    .Members.Where(member => member.IsActive)
                    .Select(member => member.LentPlayerIds.Count)
                    .ToList(),
                SyndicateMatchRules.CurrentFixture(world, syndicate) is not null
            );
        });
        Assert.Equal(new[] { Id("alex"), Id("mira"), free, leaver }.Order(), members);
        Assert.All(lent, count => Assert.Equal(SyndicateTable.LentPlayers, count));
        Assert.True(fixture, "The syndicate of four has no match to come.");

        // Nobody reads a computer club's alerts, such as the welcome to a syndicate: none is kept for him.
        Assert.Empty(
            Server.Edit(world =>
                world
                    .Clubs.Where(club => club.Kind != ClubKind.Human && club.Alerts.Count > 0)
                    .Select(club => club.Name)
                    .ToList()
            )
        );

        // Reads the invitation from each club's own messages, in the order of invited. Single also
        // makes sure that no club has received two.
        List<SocialMessageStatus> Answers() =>
            Server.Edit(world =>
                invited
                    .Select(id =>
                        world
                            .GetClub(id)
                            .Social.Messages.Single(message => message.Type == SocialMessageType.SyndicateInvitation)
                            .Status
                    )
                    .ToList()
            );
    }

    /// <summary>
    /// A computer-run friend who says yes moves from his syndicate to his friend's in one step, everything about the new
    /// one asked before he leaves the old. His entry from an earlier let-in, left over in the new syndicate, once made
    /// the join refuse him after he had left the old one, so that he ended in none; and a syndicate full by the time he
    /// moves refuses him before he has left anything.
    /// </summary>
    [Fact]
    public void A_computer_friend_who_accepts_an_invitation_moves_whole_or_stays_where_he_was()
    {
        var (ours, theirs, friend) = Server.Edit(world =>
        {
            var alex = world.GetClub(Id("alex"));
            ComputerSyndicates.CatchUp(world);
            // Sorting true before false puts clubs with a headquarters first, so the friend taken
            // from index 0 has one if any does. Taking MinMembers + 2 leaves MinMembers + 1 of
            // them without him.
            var computers = world
                .Clubs.Where(club => club is { Kind: ClubKind.Computer, IsFounded: true } && club.Players.Count > 4)
                .OrderByDescending(club => club.Facilities.ContainsKey(FacilityType.Syndicate))
                .Take(SyndicateMatchTable.MinMembers + 2)
                .ToList();
            foreach (var club in computers.Append(alex))
            {
                world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
                club.Players.ForEach(player => player.SyndicateId = null);
            }

            // His own syndicate keeps members enough to play without him, and comes first in the world's list.
            var theirs = world.Syndicates.All[0];
            foreach (var club in computers)
            {
                var member = new SyndicateMember { ClubId = club.Id, Role = SyndicateRole.Member };
                theirs.Members.Add(member);
                SyndicateRules.Lend(club, theirs, member, SyndicateTeam.PlayersToLend(world, theirs, club));
            }

            var friend = computers[0];
            var ours = world.FoundSyndicate(alex, "Harbour Duo", SyndicateType.Invitation);
            // The entry left over from before: he is listed as pending in the new syndicate while
            // he is still a full member of the old one.
            ours.Members.Add(new SyndicateMember { ClubId = friend.Id, Role = SyndicateRole.Pending });
            world.Befriend(alex, friend);
            return (ours.Id, theirs.Id, friend.Id);
        });

        As("alex");
        Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{friend}\"]")}&message_type={Invitation}&param1="
        );
        Clock.Advance(SocialTable.ComputerAnswer + TimeSpan.FromSeconds(2));
        Refresh();
        // In the new syndicate as a member, lending the full number, and with no other entry. A
        // pending entry left beside the new one would make the last figure 1.
        Assert.Equal((ours, SyndicateRole.Member, SyndicateTable.LentPlayers, 0), Standing());
        // An error while the computer's answer was worked out would be recorded here and not show
        // in the reply.
        Assert.Empty(Server.Edit(world => world.Faults));

        // Full by the time he would move back: he stays, lending to the one he is in.
        var refused = Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == theirs);
            var others = world.Clubs.Where(club =>
                club.Kind == ClubKind.Computer && !syndicate.Members.Exists(member => member.ClubId == club.Id)
            );
            // Fills the old syndicate exactly to its limit. The number to take is worked out once
            // before the loop, so the members added inside it do not shorten it.
            foreach (var club in others.Take(SyndicateTable.MaxMembers - SyndicateRules.ActiveCount(syndicate)))
            {
                syndicate.Members.Add(new SyndicateMember { ClubId = club.Id, Role = SyndicateRole.Member });
            }

            // The exception is caught inside the edit, so the edit itself ends normally and the
            // next check sees what the refused move left behind.
            return Record.Exception(() => SyndicateRules.MoveByInvitation(world, world.GetClub(friend), syndicate));
        });
        Assert.Equal(ErrorCode.SyndicateFull, Assert.IsType<GameError>(refused).Code);
        Assert.Equal((ours, SyndicateRole.Member, SyndicateTable.LentPlayers, 0), Standing());

        (string? Syndicate, SyndicateRole? Role, int Lent, int Elsewhere) Standing() =>
            Server.Edit(world =>
            {
                var club = world.GetClub(friend);
                // Counts each entry except removed ones, pending ones included, so a leftover
                // anywhere shows up in the last figure.
                var active = world
                    .Syndicates.All.SelectMany(entry => entry.Members.Select(member => (entry, member)))
                    .Where(pair => pair.member.ClubId == friend && pair.member.Role != SyndicateRole.Removed)
                    .ToList();
                var (syndicate, member) = active.FirstOrDefault();
                return (
                    syndicate?.Id,
                    member?.Role,
                    club.Players.Count(player => player.SyndicateId == syndicate?.Id && syndicate is not null),
                    active.Count - 1
                );
            });
    }

    /// <summary>
    /// Also checks the length of every club's code, since those codes are what players type in to
    /// find each other.
    /// </summary>
    [Fact]
    public void A_computer_club_answers_a_friend_request_within_minutes_and_codes_have_8_to_16_characters()
    {
        As("alex");
        var computer = Server.Edit(world =>
            world.Clubs.First(club => club is { Kind: ClubKind.Computer, IsFounded: true }).Id
        );
        Assert.All(
            Server.Edit(world => world.Clubs.Select(club => club.Code).ToList()),
            code => Assert.InRange(code.Length, 8, 16)
        );
        Do(
            $"POST /social/in_game_friend/request?tycoon_id={computer}&selected_tycoon_id={MyId}&award_inviting_friend=false"
        );
        // Exactly the longest wait, with nothing added, so an answer due at the last moment has to
        // count as due.
        Clock.Advance(SocialTable.ComputerAnswer);
        var reply = Refresh();
        Assert.Contains(reply.List("tyd.frdd.frdinf"), friend => friend.Text("tyid") == computer);
        // Once answered, the request is no longer listed as open on the side of the one who asked.
        Assert.Empty(reply.List("tyd.ty.frdrq"));
    }

    /// <summary>
    /// The guide is already among Alex's friends without Befriend. The two requests differ in
    /// message type, so the refusal comes from what is asked and not from who is asked.
    /// </summary>
    [Fact]
    public void The_guide_takes_a_gift_but_no_request_for_help_which_the_game_never_offers_him()
    {
        As("alex");
        var guide = Server.Edit(world =>
        {
            var club = world.GetClub(Id("alex"));
            // A hospital upgrade is made to run, so that the refusal cannot be put down to there
            // being nothing to help with.
            club.Facilities[FacilityType.Hospital].UpgradeEndTime = world.After(TimeSpan.FromHours(2));
            return club.FriendIds.Single(id => world.GetClub(id).Kind == ClubKind.Guide);
        });
        var to = Uri.EscapeDataString($"[\"{guide}\"]");

        var error = AssertRefused(
            0,
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={to}&message_type={UpgradeHelp}&param1=3"
        );
        Assert.Equal("Your guide only shows you around. Ask another friend.", error.Text("msg"));
        Do($"POST /social/message/send?tycoon_id={MyId}&friend_id_list={to}&message_type={Gift}&param1=3");
        Assert.Contains(
            Server.Edit(world => world.GetClub(guide).Social.Messages.Select(message => message.Type).ToList()),
            type => type == SocialMessageType.Gift
        );
    }

    /// <summary>
    /// Two hours leave room for the usual wait; with five minutes the answer may have to come
    /// earlier, as it must fall before the upgrade ends.
    /// </summary>
    [Theory]
    [InlineData(7200)]
    [InlineData(300)]
    public void A_computer_friend_helps_with_an_upgrade_before_it_ends_and_is_not_offered_twice(int secondsLeft)
    {
        As("alex");
        var (computer, end) = Server.Edit(world =>
        {
            var club = world.GetClub(Id("alex"));
            var friend = world.Clubs.First(other => other is { Kind: ClubKind.Computer, IsFounded: true });
            world.Befriend(club, friend);
            return (
                friend.Id,
                club.Facilities[FacilityType.Hospital].UpgradeEndTime = world.After(TimeSpan.FromSeconds(secondsLeft))
            );
        });
        // The times already due before the request, so that the friend's answer can be told apart
        // from them.
        var dueBefore = Refresh().List("tyd.ty.tmlst").Select(time => time.GetValue<long>()).ToHashSet();
        var reply = Do(
            $"POST /social/message/send?tycoon_id={MyId}&friend_id_list={Uri.EscapeDataString($"[\"{computer}\"]")}&message_type=5&param1=3"
        );
        JsonNode Hospital(JsonNode data) =>
            data.List("tyd.fltst.fltitm").Single(item => item.Number("flttp") == (int)FacilityType.Hospital);
        // Once asked, the friend is listed in the facility's "blclst", even before he has helped.
        Assert.Equal([computer], Hospital(Refresh()).List("blclst").Select(id => id.GetValue<string>()));
        // The moment at which the friend answers falls due, beside what fell due before, such as the leagues' kick-offs.
        var due = reply
            .List("tyd.ty.tmlst")
            .Select(time => time.GetValue<long>())
            .Where(time => time < end && !dueBefore.Contains(time));
        // The answer falls due no later than the usual wait and at least a millisecond before the
        // end. If no new time was added, Max throws on the empty sequence and the test fails.
        Assert.InRange(due.Max(), Now, Math.Min(end - 1, Now + (long)SocialTable.ComputerAnswer.TotalMilliseconds));

        // Moves to the very moment of the answer, not past it, so the help has to arrive exactly
        // when announced.
        Clock.Advance(TimeSpan.FromMilliseconds(due.Max() - Now));
        var helped = Hospital(Refresh());
        Assert.Equal([computer], helped.List("hlplst").Select(id => id.GetValue<string>()));
        Assert.True(helped.Number("bldetm") < end);
    }

    /// <summary>
    /// Checks three rules about the unread count: opening the inbox leaves it alone, a restart
    /// keeps it, and reading the news itself clears it.
    /// </summary>
    [Fact]
    public void The_news_tells_of_the_town_s_real_events_and_counts_what_the_player_has_not_read_on_their_tab()
    {
        As("alex");
        // Written straight into Mira's history, so the story about her win has to come from the
        // stored result.
        Server.Edit(world =>
            world
                .GetClub(Id("mira"))
                .Tournaments.History.Add(new TournamentResult("run", TournamentTable.Kinds[0].Id, world.Now, 1))
        );
        // Within this test the name gives the address of the request, hiding the class method that
        // returns messages.
        string Inbox() => $"GET /social/messages?tycoon_id={MyId}&ty_version=0&my_id={MyId}";
        var unread = Do(Inbox()).Number("sclmsg.klnews");
        // Asked twice in a row, the count has to stay the same: looking at the inbox is not
        // reading the news.
        Assert.Equal(unread, Do(Inbox()).Number("sclmsg.klnews"));

        // What stays unread stays so through a restart of the server.
        Restart();
        Join("alex");
        Assert.Equal(unread, Do(Inbox()).Number("sclmsg.klnews"));
        var news = Do($"GET /social/messages/klnews?tycoon_id={MyId}&ty_version=0&my_id={MyId}").List("sclmsg.msg");
        // Nothing had been read before, so the count has to match the number of stories delivered.
        Assert.Equal(news.Length, unread);
        Assert.Contains(news, item => item.Text("tt") == "Mira Kovac comes to town");
        var champions = news.Single(item => item.Text("tt") == $"Dock Lions lift the {TournamentTable.Kinds[0].Name}");
        Assert.StartsWith($"Mira Kovac's Dock Lions won the {TournamentTable.Kinds[0].Name}.", champions.Text("p1"));
        Assert.Equal(0, Do(Inbox()).Number("sclmsg.klnews"));
    }

    /// <summary>
    /// Places the login, the creation of the player and the founding of the club at different
    /// times, so the date of the story shows which one it follows.
    /// </summary>
    [Fact]
    public void A_newcomer_comes_to_town_in_the_news_when_he_names_his_club_not_when_he_first_opened_the_game()
    {
        // Logged in by hand, as Join and Name know the two prepared players alone. _current still
        // says "mira", so calling As after this would store Robin's session as hers.
        SessionId = Guid.NewGuid().ToString();
        SessionKey = "";
        LogIn("device-robin");
        Clock.Advance(TimeSpan.FromMinutes(2));
        Do("GET /create_tycoon?backstory=1");
        Clock.Advance(TimeSpan.FromMinutes(1));
        // The clock stands still until the next advance, so the story's time can be compared for
        // equality.
        var founded = Now;
        Do(
            "GET /create_club?city_name=Canal+Rovers&username=Robin+Hale&shape_type=1&shape_pattern_type=1&symbol_type=1&color1=0&color2=0&border=1"
        );

        var news = Do($"GET /social/messages/klnews?tycoon_id={MyId}&ty_version=0&my_id={MyId}").List("sclmsg.msg");
        Assert.Equal(founded, news.Single(item => item.Text("tt") == "Robin Hale comes to town").Number("tm"));
    }

    /// <summary>
    /// Later matches must not push an unread big result out of the news, however many there are.
    /// </summary>
    [Fact]
    public void A_thrashing_stays_in_the_news_and_unread_however_many_matches_follow_it_and_names_the_loser_s_manager()
    {
        As("alex");
        var story = Server.Edit(world =>
        {
            var (winner, loser) = (
                world.GetClub(world.PlayerClub.RivalIds[0]),
                world.GetClub(world.PlayerClub.RivalIds[1])
            );
            // A 7-0 between two of the player's rivals, put in as a finished match, so the result
            // is certain and the player took no part in it.
            world.Matches.Add(new MatchRecord("thrashing", world.Now, winner.Id, loser.Id, 7, 0, null));
            // Enough for the 25 matches played below.
            world.PlayerClub.Exhibitions.Tokens = 30;
            // The beaten manager is named as who he is: the reader may never have heard of him.
            return $"tore {loser.Name} apart in an exhibition match, 7-0.\n"
                + $"The losing manager, {loser.Manager}, was seen leaving the ground by the back door.";
        });
        string Inbox() => $"GET /social/messages?tycoon_id={MyId}&ty_version=0&my_id={MyId}";
        var unread = Do(Inbox()).Number("sclmsg.klnews");
        Assert.True(unread > 0);

        // Makes the 25 matches later than the thrashing, so it is the oldest of them in any order
        // by time.
        Clock.Advance(TimeSpan.FromMinutes(1));
        for (var match = 0; match < 25; match++)
        {
            PlayMatch();
        }

        // At least as many as before, since the matches in between may add stories of their own.
        Assert.True(Do(Inbox()).Number("sclmsg.klnews") >= unread);
        var news = Do($"GET /social/messages/klnews?tycoon_id={MyId}&ty_version=0&my_id={MyId}").List("sclmsg.msg");
        Assert.Contains(news, item => item.Text("p1").Contains(story, StringComparison.Ordinal));
    }

    /// <summary>
    /// A referral uses the same request as a friendship, but with award_inviting_friend set to true
    /// and the other player's code in place of an id.
    /// </summary>
    [Fact]
    public void A_referral_code_pays_once_and_never_the_player_himself()
    {
        As("alex");
        // The parameter tycoon_id comes last and is left open, so that a code can simply be
        // appended.
        var referral =
            $"POST /social/in_game_friend/request?selected_tycoon_id={MyId}&award_inviting_friend=true&tycoon_id=";
        var myCode = Server.Edit(world => world.GetClub(Id("alex")).Code);
        var hers = Server.Edit(world => world.GetClub(Id("mira")).Code);
        AssertRefused(0, referral + myCode);
        // Read after the refused attempt with his own code, so the gain measured below comes from
        // Mira's code alone.
        var gold = Refresh().Number("tyd.ty.crdt");
        Do(referral + hers);
        var after = Refresh();
        Assert.Equal(gold + SocialTable.ReferralGold, after.Number("tyd.ty.crdt"));
        // The flag "refen" goes false with the first payment, and a further try with the same code
        // is refused with 5101.
        Assert.False(after.At("tyd.ty.refen").GetValue<bool>());
        AssertRefused(5101, referral + hers);
    }
}
