/*
 * Runs the XMPP client against a live chat server whose accounts, friendships and room follow from
 * a small world of two clubs in one syndicate. The constructor takes a turn on the shared chat
 * server, starts a game server, edits the world and waits until the chat server knows of it. Tests
 * then log in through Connect, which pairs each client with a Recorder. The recorder queues the
 * client's callbacks, and Next takes them out in order, so a test must wait for events in the
 * order they arrive.
 */
using System.Collections.Concurrent;
using Quendo.Common.Xmpp;
using Quendo.LocalServer;
using Member = Quendo.LocalServer.SyndicateMember;
using Role = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys.Chat;

/// <summary>The chat client's protocol against the real chat server, with accounts, contacts and a room made by the local server.</summary>
public sealed class XmppClientTests : IDisposable
{
    /// <summary>
    /// Bounds a whole call of Next, however many reports it passes over, and also serves as the
    /// tolerance in the clock test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>How long the server may take to tell the chat server its changes on a busy machine.</summary>
    private static readonly TimeSpan SettlePatience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Held from the constructor until the end of Dispose, because the chat server is shared.
    /// </summary>
    private readonly IDisposable _turn;
    private readonly LocalGameServer _server;
    private readonly List<XmppClient> _clients = [];
    private readonly string _alice;
    private readonly string _bruno;
    private readonly string _syndicate = "7001";

    public XmppClientTests()
    {
        // Checked before the turn is taken, so a missing chat server leaves nothing to give back.
        var chat =
            SharedChat.Address ?? throw new InvalidOperationException("ejabberd is not installed: run scripts/setup");
        _turn = SharedChat.TakeTurn();
        // A new temporary directory gives each test a world of its own, as xUnit builds the class
        // anew for every test.
        _server = LocalGameServer.Start(
            new ServerOptions(Directory.CreateTempSubdirectory("kedraline-xmpp-").FullName)
            {
                Chat = chat,
                Report = Console.WriteLine,
            }
        );
        var ids = _server.Edit(world =>
        {
            var alice = world.PrepareClub("Alice Marr", "Harbour Kings");
            var bruno = world.PrepareClub("Bruno Vale", "Dock Lions");
            // The friendship is entered on both sides; the roster test expects the subscription
            // "both".
            alice.FriendIds.Add(bruno.Id);
            bruno.FriendIds.Add(alice.Id);
            world.Syndicates.All.Add(
                new Syndicate
                {
                    Id = _syndicate,
                    InfoId = _syndicate,
                    Name = "Night Shift",
                    Emblem = alice.Emblem,
                    Members =
                    [
                        new Member { ClubId = alice.Id, Role = Role.Creator },
                        new Member { ClubId = bruno.Id, Role = Role.Member },
                    ],
                }
            );
            return (alice.Id, bruno.Id);
        });
        (_alice, _bruno) = ids;
        // Without this wait a test could log in before the chat server has the accounts or the
        // room.
        WaitForChat();
    }

    [Fact]
    public void Friends_see_each_other_and_a_message_to_one_who_is_away_waits_in_the_archive()
    {
        var alice = Connect(_alice);
        alice.Client.RequestRoster();
        // The item must be awaited before the end of the roster: waiting for the end first would
        // take the item off the queue and lose it.
        alice.Next<XmppRosterItem>(item => item.Subscription == "both" && item.Jid == Jid(_bruno));
        alice.Next<string>(text => text == "roster end");

        alice.Client.SendChatMessage(Jid(_bruno), "See you at the docks 🚢", "m1");
        // The server handles one client's stanzas in order: once the roster is back, the message is stored.
        alice.Client.RequestRoster();
        alice.Next<string>(text => text == "roster end");
        // With no priority Connect sends no presence, so Bruno is logged in but not available, and
        // the message stays among the offline ones instead of being delivered.
        var bruno = Connect(_bruno, priority: null);
        bruno.Client.RequestOfflineHeaders();
        var headers = bruno.Next<IReadOnlyList<string>>();
        Assert.Contains(headers, name => name.StartsWith(Jid(_alice), StringComparison.Ordinal));

        bruno.Client.QueryArchive(Jid(_alice), max: 25, after: null, state: _alice);
        var archived = bruno.Next<XmppArchivedMessage>();
        Assert.Equal(
            ("m1", "See you at the docks 🚢", DateTimeKind.Utc),
            (archived.Message.Id, archived.Message.Body, archived.Stamp.Kind)
        );
        // The page report closes the query, after the messages it found.
        var page = bruno.Next<XmppArchivePage>();
        Assert.Equal(archived.Uid, page.LastUid);

        // Asking for what follows the last message finds nothing, and an empty page has no last
        // id.
        bruno.Client.QueryArchive(Jid(_alice), max: 25, after: page.LastUid, state: _alice);
        Assert.Null(bruno.Next<XmppArchivePage>().LastUid);
    }

    /// <summary>The game reads the chat server's stamps against its clock, which the chat server tells when asked.</summary>
    [Fact]
    public void The_chat_server_tells_the_clock_that_it_stamps_what_it_keeps_by()
    {
        var alice = Connect(_alice);
        alice.Client.SendChatMessage(Jid(_bruno), "Are you up?", "m1");
        alice.Client.RequestRoster();
        alice.Next<string>(text => text == "roster end");
        var bruno = Connect(_bruno, priority: null);
        bruno.Client.QueryArchive(Jid(_alice), max: 25, after: null, state: _alice);
        var stamp = bruno.Next<XmppArchivedMessage>().Stamp;

        using var told = new BlockingCollection<DateTime?>();
        // The answer comes through a callback, so a collection hands it over and the test can wait
        // for it with a limit.
        bruno.Client.AskTime(told.Add);
        Assert.True(told.TryTake(out var time, Patience), "The chat server did not answer for its clock.");
        Assert.NotNull(time);
        Assert.Equal(DateTimeKind.Utc, time.Value.Kind);
        // The message was stamped before the clock was asked, so the window reaches mostly
        // backwards: a clock of 12:00:30 accepts stamps from 12:00:20 to 12:00:31.
        Assert.InRange(stamp, time.Value - Patience, time.Value + TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_message_to_nobody_bounces_from_the_address_it_went_to()
    {
        var alice = Connect(_alice);
        alice.Client.SendChatMessage("vevareru_999999@localhost", "Anyone?", "lost");
        var bounce = alice.Next<XmppMessage>(message => message.HasError);
        // The global prefix is needed because this class has a method called Jid, which hides the
        // type of that name.
        Assert.Equal(
            ("lost", "vevareru_999999@localhost"),
            (bounce.Id, global::Quendo.Common.Xmpp.Jid.Bare(bounce.From))
        );
    }

    [Fact]
    public void Members_meet_in_their_room_and_see_their_own_messages_come_back()
    {
        var room = ChatPlan.RoomJidOf(_syndicate);
        var alice = Connect(_alice);
        var aliceRoom = alice.Client.JoinRoom(room, _alice, maxHistory: 50);
        alice.Next<RoomEvent>(e => e.Kind == "joined");
        // A room sends its subject after the join and any history, so from here on what Alice
        // receives is new.
        alice.Next<XmppMessage>(message => message.HasSubject);

        var bruno = Connect(_bruno);
        bruno.Client.JoinRoom(room, _bruno, maxHistory: 50);
        bruno.Next<RoomEvent>(e => e.Kind == "joined");
        // Alice was in the room first, so she is told of Bruno's arrival.
        Assert.Equal(_bruno, alice.Next<RoomEvent>(e => e.Kind == "participant joined").Nick);

        alice.Client.SendRoomMessage(aliceRoom, "Tactics at nine.", "r1");
        // The room sends a message back to its author too, and the id it was sent with must
        // survive the trip.
        Assert.Equal("r1", alice.Next<XmppMessage>(message => message.Body == "Tactics at nine.").Id);
        // In a room the sender is the room's address followed by the nick, not the account's
        // address.
        Assert.Equal(room + "/" + _alice, bruno.Next<XmppMessage>(message => message.Body == "Tactics at nine.").From);

        bruno.Client.Close();
        Assert.Equal(_bruno, alice.Next<RoomEvent>(e => e.Kind == "participant left").Nick);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Role.Removed)]
    [InlineData(Role.RemovedBanned)]
    public void Someone_outside_the_syndicate_or_put_out_of_it_is_kept_out_of_its_room(Role? role)
    {
        var other = _server.Edit(world =>
        {
            var club = world.PrepareClub("Cora Pike", "Mill Street");
            world.GetClub(_alice).FriendIds.Add(club.Id);
            // With null the club never enters the member list; the other two cases list it there
            // under a role that must not open the room.
            if (role is { } removed)
            {
                world
                    .Syndicates.All.Single(syndicate => syndicate.Id == _syndicate)
                    .Members.Add(new Member { ClubId = club.Id, Role = removed });
            }

            return club.Id;
        });
        // The constructor's wait covered only the first edit, so the new account and member need
        // another.
        WaitForChat();
        var client = Connect(other);
        client.Client.JoinRoom(ChatPlan.RoomJidOf(_syndicate), other, maxHistory: 50);
        client.Next<RoomEvent>(e => e.Kind == "error");
    }

    [Fact]
    public void A_member_cannot_speak_under_another_members_nick()
    {
        var bruno = Connect(_bruno);
        // Alice is not connected in this test, so the refusal can't come from her nick being in
        // use.
        bruno.Client.JoinRoom(ChatPlan.RoomJidOf(_syndicate), _alice, maxHistory: 50);
        bruno.Next<RoomEvent>(e => e.Kind == "error");
    }

    [Fact]
    public void A_refused_connection_ends_the_stream()
    {
        // Nothing is expected to listen on this local port, so the connection itself fails.
        var closed = new Recorder(new XmppClient(new XmppSettings("127.0.0.1", 1, ChatServerAddress.Domain)));
        _clients.Add(closed.Client);
        closed.Client.Connect("vevareru_1", "device", "password");
        // The error has to be reported before the close; in the other order this call would pass
        // over "closed" and the next would time out.
        closed.Next<Exception>();
        closed.Next<string>(text => text == "closed");
    }

    [Fact]
    public void A_remote_host_is_refused_without_sending_the_password()
    {
        var remote = new Recorder(new XmppClient(new XmppSettings("192.0.2.1", 5222, ChatServerAddress.Domain)));
        _clients.Add(remote.Client);
        remote.Client.Connect("vevareru_1", "device", "password");
        // IsType wants exactly this type, so a plain socket error or timeout would fail the test.
        Assert.IsType<XmppException>(remote.Next<Exception>());
    }

    public void Dispose()
    {
        // Clients go first, while their server still runs, and the turn goes last, so that the
        // next test can't start beside this one's server.
        _clients.ForEach(client => client.Dispose());
        _server.Dispose();
        _turn.Dispose();
    }

    /// <summary>
    /// Wait returns false when the time runs out, which the assertion turns into a failure.
    /// </summary>
    private void WaitForChat() =>
        Assert.True(_server.ChatSettled().Wait(SettlePatience), "The chat server was never told the world's changes");

    /// <summary>
    /// The part before the @ must match the user name that Connect logs in with.
    /// </summary>
    private static string Jid(string clubId) => $"vevareru_{clubId}@{ChatServerAddress.Domain}";

    private Recorder Connect(string clubId, int? priority = 0)
    {
        var address = SharedChat.Address!;
        // The recorder subscribes before the client connects, so no early report is missed.
        var recorder = new Recorder(
            new XmppClient(new XmppSettings(ChatServerAddress.Host, address.ClientPort, ChatServerAddress.Domain))
        );
        _clients.Add(recorder.Client);
        var password = _server.ChatPasswordOf(clubId);
        recorder.Client.Connect($"vevareru_{clubId}", "test", password);
        recorder.Next<string>(text => text == "authenticated");
        // Zero is a priority like any other and sends presence; only null keeps the client
        // unavailable.
        if (priority is { } value)
        {
            recorder.Client.SendPresence(available: true, value);
        }

        return recorder;
    }

    private sealed record RoomEvent(string Kind, string Nick);

    /// <summary>Keeps what a client reports, on whichever thread, for the test to wait on in order.</summary>
    private sealed class Recorder
    {
        /// <summary>
        /// First in, first out and without a size limit, so a client's thread never blocks when it
        /// adds a report.
        /// </summary>
        private readonly BlockingCollection<object> _events = [];

        public Recorder(XmppClient client)
        {
            Client = client;
            client.Authenticated += () => _events.Add("authenticated");
            client.StreamClosed += () => _events.Add("closed");
            client.Error += _events.Add;
            client.MessageReceived += _events.Add;
            client.RosterItem += _events.Add;
            client.RosterEnd += () => _events.Add("roster end");
            client.OfflineHeadersReceived += _events.Add;
            client.ArchiveMessage += (_, message) => _events.Add(message);
            client.ArchiveEnd += (_, page) => _events.Add(page);
            client.RoomJoined += room => _events.Add(new RoomEvent("joined", room.Nick));
            client.RoomError += (room, _) => _events.Add(new RoomEvent("error", room.Nick));
            client.ParticipantJoined += (_, nick) => _events.Add(new RoomEvent("participant joined", nick));
            client.ParticipantLeft += (_, nick) => _events.Add(new RoomEvent("participant left", nick));
            // Room messages and direct ones both arrive as XmppMessage, so a test that has to tell
            // them apart must match on their content.
            client.RoomMessage += (_, message) => _events.Add(message);
        }

        public XmppClient Client { get; }

        /// <summary>The next report of the kind that matches, passing over the others.</summary>
        public T Next<T>(Func<T, bool>? matches = null)
        {
            // Fixed once for the call: a report passed over after 9 seconds leaves 1 second for
            // the next.
            var deadline = DateTime.UtcNow + Patience;
            var passed = new List<object>();
            // Past the deadline the wait is zero, which still takes reports already queued, and
            // the loop ends once the queue is empty.
            while (
                _events.TryTake(
                    out var next,
                    deadline - DateTime.UtcNow > TimeSpan.Zero ? deadline - DateTime.UtcNow : TimeSpan.Zero
                )
            )
            {
                // Without a condition the first report of the type is enough.
                if (next is T wanted && (matches?.Invoke(wanted) ?? true))
                {
                    return wanted;
                }

                // Reports passed over are not put back; they are kept only for the text of the
                // exception.
                passed.Add(next);
            }

            throw new TimeoutException(
                $"No {typeof(T).Name} came from the chat server, only: {string.Join("; ", passed)}"
            );
        }
    }
}
