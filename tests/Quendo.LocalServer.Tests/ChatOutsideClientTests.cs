using Quendo.Testing;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The chat server that the world keeps, held against a standard XMPP client that nobody here wrote: it lets each
/// account act only as itself, and keeps a syndicate's room to its members.
/// </summary>
public sealed class ChatOutsideClientTests : ServerTest
{
    private const string SyndicateId = "7001";
    private const int PrivateMessages = 40;
    private const string MucOwner = "http://jabber.org/protocol/muc#owner";
    private const string MucAdmin = "http://jabber.org/protocol/muc#admin";

    private ChatServer _chat = StartChat(Directory.CreateTempSubdirectory("kedraline-outside-").FullName);
    private readonly OutsideClient _outside = OutsideClient.Start();
    private (string Alice, string Bruno, string Stranger) _clubs;

    public ChatOutsideClientTests()
    {
        _clubs = Server.Edit(world =>
        {
            var alice = world.PrepareClub("Alice Marr", "Harbour Kings");
            var bruno = world.PrepareClub("Bruno Vale", "Dock Lions");
            var stranger = world.PrepareClub("Sol Tern", "Quay Rats");
            // A member that the computer runs greets the newcomer, which subscribes it to the room.
            var host = world.AddClub(ClubKind.Computer);
            alice.FriendIds.Add(bruno.Id);
            bruno.FriendIds.Add(alice.Id);
            world.Syndicates.All.Add(
                new Syndicate
                {
                    Id = SyndicateId,
                    InfoId = SyndicateId,
                    Name = "Night Shift",
                    Emblem = alice.Emblem,
                    Members =
                    [
                        new SyndicateMember { ClubId = alice.Id, Role = SyndicateRole.Creator },
                        new SyndicateMember
                        {
                            ClubId = bruno.Id,
                            Role = SyndicateRole.Member,
                            JoinTime = world.Now,
                        },
                        new SyndicateMember { ClubId = host.Id, Role = SyndicateRole.Officer },
                    ],
                }
            );
            return (alice.Id, bruno.Id, stranger.Id);
        });
        Settle();
    }

    protected override ChatServer ChatServer => _chat;

    private static string Room => ChatPlan.RoomJidOf(SyndicateId);

    protected override void OnDisposed()
    {
        _outside.Dispose();
        _chat.Dispose();
        Directory.Delete(_chat.Folder, recursive: true);
    }

    [Fact]
    public void A_syndicate_room_keeps_strangers_out_and_its_archive_from_them()
    {
        var alice = Connect("alice", _clubs.Alice);
        Assert.Equal("presence", alice.Enter(Room, _clubs.Alice).Name.LocalName);
        alice.Send($"<message to='{Room}' type='groupchat' id='r1'><body>Meet at the docks</body></message>");
        alice.Client.NextStanza(alice.Name, stanza => (string?)stanza.Attribute("id") == "r1");

        AssertKeptOut(Connect("stranger", _clubs.Stranger));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_syndicate_room_stays_closed_and_every_archive_whole_after_its_chat_server_starts_again(bool killed)
    {
        var alice = Connect("alice", _clubs.Alice);
        alice.Enter(Room, _clubs.Alice);
        alice.Send($"<message to='{Room}' type='groupchat' id='r1'><body>Keep this between us</body></message>");
        alice.Client.NextStanza(alice.Name, stanza => (string?)stanza.Attribute("id") == "r1");
        string[] written = [.. Enumerable.Range(1, PrivateMessages).Select(number => $"Note {number}")];
        foreach (var text in written)
        {
            alice.SendChat(ChatPlan.Jid(_clubs.Bruno), text);
        }

        // The server takes one client's stanzas in order: once the roster is back, every message was taken.
        alice.Roster();

        RestartChat(killed);

        AssertKeptOut(Connect("stranger", _clubs.Stranger));
        var bruno = Connect("bruno", _clubs.Bruno);
        Assert.Equal("presence", bruno.Enter(Room, _clubs.Bruno).Name.LocalName);
        Assert.Contains("Keep this between us", bruno.Archive(Room)!);
        Assert.Equal(written, bruno.Archive(with: ChatPlan.Jid(_clubs.Alice)));
        Assert.Equal(written, Connect("alice-again", _clubs.Alice).Archive(with: ChatPlan.Jid(_clubs.Bruno)));
    }

    /// <summary>
    /// The computer's member welcomes a newcomer once: a server that starts again while he is still new remembers that
    /// he was welcomed, from the saved world.
    /// </summary>
    [Fact]
    public void A_newcomer_is_welcomed_once_though_the_server_starts_again_within_his_first_minute()
    {
        var welcomes = ChatLines.RoomLines.Select(ServerTexts.InEnglish).ToHashSet();
        Assert.Single(Connect("bruno", _clubs.Bruno).Archive(Room)!, welcomes.Contains);

        Restart();
        Server.Edit(_ => { });
        Settle();
        var stillNew = Server.Edit(world =>
            world.Now - world.Syndicates.All.Single().Members.Single(member => member.ClubId == _clubs.Bruno).JoinTime
            < TimeSpan.FromMinutes(1).TotalMilliseconds
        );
        Assert.True(stillNew);

        Assert.Single(Connect("bruno-again", _clubs.Bruno).Archive(Room)!, welcomes.Contains);
    }

    /// <summary>
    /// A member whose standard client stays in his syndicate's room while the game's server starts again keeps his
    /// place there: setting the chat up again from the world neither puts him out nor changes his affiliation, he hears
    /// the next member's line once, and the line he wrote before is in the room's history for that member.
    /// </summary>
    [Fact]
    public void A_member_who_stays_in_his_room_while_the_server_starts_again_keeps_his_place_and_hears_the_room()
    {
        var alice = Connect("alice", _clubs.Alice);
        AssertEntered(alice, _clubs.Alice);
        alice.Send($"<message to='{Room}' type='groupchat' id='before'><body>Still here?</body></message>");
        alice.Client.NextStanza(alice.Name, stanza => (string?)stanza.Attribute("id") == "before");

        Restart();
        Server.Edit(_ => { });
        Settle();

        var bruno = Connect("bruno", _clubs.Bruno);
        AssertEntered(bruno, _clubs.Bruno);
        bruno.Send($"<message to='{Room}' type='groupchat' id='after'><body>Right here</body></message>");
        var own = $"{Room}/{_clubs.Alice}";
        var first = alice.Client.NextStanza(
            alice.Name,
            stanza =>
                (string?)stanza.Attribute("id") == "after"
                || (
                    stanza.Name == "presence"
                    && (string?)stanza.Attribute("from") == own
                    && (
                        (string?)stanza.Attribute("type") == "unavailable"
                        || stanza.Descendants("item").Any(item => (string?)item.Attribute("affiliation") != "member")
                    )
                )
        );
        Assert.Equal("Right here", first.Name == "message" ? first.Element("body")?.Value : first.ToString());
        Assert.Null(
            alice.Client.TryNextStanza(
                alice.Name,
                stanza => (string?)stanza.Attribute("id") == "after",
                TimeSpan.FromSeconds(1)
            )
        );
        Assert.Contains("Still here?", bruno.Archive(Room)!);
    }

    /// <summary>
    /// A server that starts again finds every friendship already on the chat server and leaves it be: a client that
    /// stayed logged in hears of no roster change, which it would take for news from each friend.
    /// </summary>
    [Fact]
    public void A_server_that_starts_again_pushes_no_unchanged_friendship_to_a_logged_in_client()
    {
        var alice = Connect("alice", _clubs.Alice);
        Assert.Contains(ChatPlan.Jid(_clubs.Bruno), alice.Roster());

        Restart();
        // The first change after the start sets the chat up from the world.
        Server.Edit(_ => { });
        Settle();

        // The server answers one client's stanzas in order: a push sent before this question comes before its answer.
        alice.Send("<iq type='get' id='after-restart'><query xmlns='jabber:iq:roster'/></iq>");
        var first = alice.Client.NextStanza(
            alice.Name,
            stanza => stanza.Name == "iq" && (string?)stanza.Attribute("type") is "set" or "result"
        );
        Assert.Equal("after-restart", (string?)first.Attribute("id"));
        Assert.Contains(
            ChatPlan.Jid(_clubs.Bruno),
            first.Descendants("item").Select(item => (string?)item.Attribute("jid"))
        );
    }

    /// <summary>
    /// A node killed while the server runs is started again by it on the same port, with every room's options set
    /// again, so that a client that was logged in finds it where it was, with its room, within seconds.
    /// </summary>
    [Fact]
    public void Killed_alone_the_chat_server_is_started_again_on_its_port_with_its_rooms_closed()
    {
        var alice = Connect("alice", _clubs.Alice);
        alice.Enter(Room, _clubs.Alice);
        var port = _chat.Address.ClientPort;
        var pid = int.Parse(File.ReadAllText(Path.Combine(_chat.Folder, "ejabberd.pid")));
        using (var node = System.Diagnostics.Process.GetProcessById(pid))
        {
            node.Kill();
            node.WaitForExit();
        }

        _outside.Next(alice.Name, e => (string?)e["event"] == "disconnected");
        var back = System.Diagnostics.Stopwatch.StartNew();
        var again = OutsideSession.TryAgain(attempt =>
            _outside.Connect($"alice-{attempt}", ChatPlan.Jid(_clubs.Alice), PasswordOf(_clubs.Alice), port)
        );
        Assert.True(again.IsLoggedIn, $"Not back after {back.Elapsed}: {again.Outcome}. {_outside.Errors}");
        Assert.InRange(back.Elapsed, TimeSpan.Zero, OutsideSession.BackWithin);
        Assert.NotEqual(pid, int.Parse(File.ReadAllText(Path.Combine(_chat.Folder, "ejabberd.pid"))));
        Assert.Equal(port, _chat.Address.ClientPort);

        Assert.Equal("presence", again.Enter(Room, _clubs.Alice).Name.LocalName);
        AssertKeptOut(Connect("stranger", _clubs.Stranger));
    }

    [Fact]
    public void Each_player_gets_his_own_chat_password_over_his_session_and_no_other_clubs()
    {
        foreach (
            var (device, club, other) in new[] { ("a", _clubs.Alice, _clubs.Bruno), ("b", _clubs.Bruno, _clubs.Alice) }
        )
        {
            (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
            LogIn($"device-{device}");
            Assert.Equal(club, MyId);
            var password = SendBare($"POST /social/chat/password?tycoon_id={club}").Text("chat_password");
            Assert.Equal(password, SendBare("POST /social/chat/password").Text("chat_password"));
            Assert.NotNull(SendBare($"POST /social/chat/password?tycoon_id={other}").At("tymsg")["tyerr"]);

            Assert.True(
                _outside.Connect($"own-{device}", ChatPlan.Jid(club), password, _chat.Address.ClientPort).IsLoggedIn
            );
            Assert.False(
                _outside.Connect($"other-{device}", ChatPlan.Jid(other), password, _chat.Address.ClientPort).IsLoggedIn
            );
        }

        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        Assert.NotNull(SendBare("POST /social/chat/password").At("tymsg")["tyerr"]);
    }

    /// <summary>Each mechanism that the server offers, and those it might take unoffered, with another account named.</summary>
    [Fact]
    public void No_mechanism_lets_one_account_act_as_another()
    {
        var offered = Connect("probe", _clubs.Alice).Offered;
        Assert.Contains("PLAIN", offered);
        string[] known = ["PLAIN", "SCRAM-SHA-1", "SCRAM-SHA-256", "SCRAM-SHA-512", "DIGEST-MD5", "X-OAUTH2"];
        foreach (var (mechanism, index) in offered.Union(known).Select((mechanism, index) => (mechanism, index)))
        {
            foreach (var other in new[] { ChatPlan.Jid(_clubs.Bruno), ChatPlan.User(_clubs.Bruno) })
            {
                var session = _outside.Connect(
                    $"as-{index}-{other.Length}",
                    ChatPlan.Jid(_clubs.Alice),
                    PasswordOf(_clubs.Alice),
                    _chat.Address.ClientPort,
                    mechanism,
                    other
                );
                Assert.False(
                    session.IsLoggedIn && !session.BoundJid.StartsWith(ChatPlan.Jid(_clubs.Alice) + "/"),
                    $"{mechanism} with the authorization identity {other} bound {session.BoundJid}"
                );
                session.Close();
            }
        }

        // Naming oneself is no fault; the game's own client logs in so.
        var self = Connect("self", _clubs.Alice, "PLAIN", ChatPlan.Jid(_clubs.Alice));
        Assert.StartsWith(ChatPlan.Jid(_clubs.Alice) + "/", self.BoundJid);
    }

    /// <summary>
    /// What a client can write before its login, on the wire itself: a login naming another account after a refused
    /// one, logins hidden in what an XML reader skips or reads otherwise, and a sound login in pieces.
    /// </summary>
    [Fact]
    public void A_login_on_the_raw_wire_never_acts_as_another_account()
    {
        foreach (
            var (trick, letIn) in new[]
            {
                ("retry", false),
                ("comment", false),
                ("prefix", false),
                ("entity", false),
                ("second", true),
                ("pieces", true),
            }
        )
        {
            AssertRawLogin(trick, letIn);
        }
    }

    private void AssertRawLogin(string trick, bool letIn)
    {
        var alice = ChatPlan.User(_clubs.Alice);
        var asBruno = Plain(ChatPlan.Jid(_clubs.Bruno), alice, PasswordOf(_clubs.Alice));
        var own = Plain("", alice, PasswordOf(_clubs.Alice));
        var wrong = Plain("", alice, "not the password");
        const string sasl = "urn:ietf:params:xml:ns:xmpp-sasl";
        string Auth(string credentials) => $"<auth xmlns='{sasl}' mechanism='PLAIN'>{credentials}</auth>";
        string[] writes = trick switch
        {
            "retry" => [Auth(wrong), Auth(asBruno)],
            "comment" => [$"<!-- {Auth(own)} -->{Auth(asBruno)}"],
            "prefix" => [$"<s:auth xmlns:s='{sasl}' mechanism='PLAIN'>{asBruno}</s:auth>"],
            "entity" => [$"<auth xmlns='{sasl}' mechanism='PLAIN'>&#x{(int)asBruno[0]:X};{asBruno[1..]}</auth>"],
            "second" => [Auth(own) + Auth(asBruno)],
            _ => [.. Auth(own).Chunk(7).Select(piece => new string(piece))],
        };

        var answer = RawLogin(writes);

        Assert.True(letIn == answer.Contains("<success", StringComparison.Ordinal), $"{trick}: {answer}");
        Assert.DoesNotContain(ChatPlan.Jid(_clubs.Bruno), answer);
        if (trick == "pieces")
        {
            Assert.Contains($"<jid>{ChatPlan.Jid(_clubs.Alice)}/", answer);
        }
    }

    private static string Plain(string authorization, string user, string password) =>
        Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes($"{authorization}\0{user}\0{password}"));

    /// <summary>Writes a stream header and then each piece in turn, binds a resource once let in, and returns all that came back.</summary>
    private string RawLogin(string[] writes)
    {
        using var tcp = new System.Net.Sockets.TcpClient("127.0.0.1", _chat.Address.ClientPort);
        var stream = tcp.GetStream();
        stream.ReadTimeout = 3000;
        var answer = new System.Text.StringBuilder();
        Write(
            "<?xml version='1.0'?><stream:stream xmlns='jabber:client' "
                + "xmlns:stream='http://etherx.jabber.org/streams' to='localhost' version='1.0'>"
        );
        Read("</stream:features>");
        foreach (var piece in writes)
        {
            Write(piece);
            Thread.Sleep(50);
        }

        Read("<success", "<failure", "</stream:stream>");
        if (answer.ToString().Contains("<success", StringComparison.Ordinal))
        {
            Write(
                "<stream:stream xmlns='jabber:client' xmlns:stream='http://etherx.jabber.org/streams' "
                    + "to='localhost' version='1.0'>"
            );
            Read("</stream:features>");
            Write("<iq type='set' id='b'><bind xmlns='urn:ietf:params:xml:ns:xmpp-bind'/></iq>");
            Read("</iq>");
        }

        Read("\u0000");
        return answer.ToString();

        void Write(string text)
        {
            try
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }
            catch (IOException)
            {
                // The front has closed the stream.
            }
        }

        void Read(params string[] ends)
        {
            var buffer = new byte[4096];
            while (!ends.Any(end => answer.ToString().Contains(end, StringComparison.Ordinal)))
            {
                try
                {
                    var read = stream.Read(buffer);
                    if (read == 0)
                    {
                        return;
                    }

                    answer.Append(System.Text.Encoding.UTF8.GetString(buffer, 0, read));
                }
                catch (IOException)
                {
                    return;
                }
            }
        }
    }

    /// <summary>
    /// The syndicate's creator or an officer, with a chat client of his own, has no more say over its room than any
    /// member: neither can destroy it, open it to strangers, take a stranger in or a member out, change its subject or
    /// invite anyone, behind the world's back.
    /// </summary>
    [Theory]
    [InlineData(SyndicateRole.Creator)]
    [InlineData(SyndicateRole.Officer)]
    public void A_syndicates_creator_or_officer_cannot_destroy_open_or_fill_its_room_from_a_chat_client(
        SyndicateRole role
    )
    {
        var clubId = Server.Edit(world =>
            world
                .Syndicates.All.Single(syndicate => syndicate.Id == SyndicateId)
                .Members.Single(member => member.Role == role)
                .ClubId
        );
        var runner = Connect("runner", clubId);
        AssertEntered(runner, clubId);
        string[] moves =
        [
            $"<query xmlns='{MucOwner}'><destroy><reason>Mine now</reason></destroy></query>",
            $"<query xmlns='{MucOwner}'><x xmlns='jabber:x:data' type='submit'>"
                + "<field var='FORM_TYPE'><value>http://jabber.org/protocol/muc#roomconfig</value></field>"
                + "<field var='muc#roomconfig_membersonly'><value>0</value></field></x></query>",
            $"<query xmlns='{MucAdmin}'><item affiliation='member' jid='{ChatPlan.Jid(_clubs.Stranger)}'/></query>",
            $"<query xmlns='{MucAdmin}'><item affiliation='outcast' jid='{ChatPlan.Jid(_clubs.Bruno)}'/></query>",
        ];
        foreach (var move in moves)
        {
            Assert.Equal("error", (string?)runner.Ask("set", move, Room).Attribute("type"));
        }

        // The subject ends a game's history.
        runner.Send($"<message to='{Room}' type='groupchat' id='s1'><subject>Ours alone</subject></message>");
        var subject = runner.Client.NextStanza(runner.Name, stanza => (string?)stanza.Attribute("id") == "s1");
        Assert.Equal("error", (string?)subject.Attribute("type"));
        runner.Send(
            $"<message to='{Room}'><x xmlns='http://jabber.org/protocol/muc#user'><invite to='{ChatPlan.Jid(_clubs.Stranger)}'/></x></message>"
        );

        AssertKeptOut(Connect("stranger", _clubs.Stranger));
        AssertEntered(Connect("bruno", _clubs.Bruno), _clubs.Bruno);
    }

    /// <summary>
    /// A room that the chat server lost behind the world's back is made again with its members at the next change,
    /// and the change goes on to the rest of the chat: one room's refusal stops nobody else's friends or rooms.
    /// </summary>
    [Fact]
    public async Task A_room_lost_behind_the_worlds_back_is_made_again_and_stops_nothing_else()
    {
        using (var api = new ChatApi(_chat.Address))
        {
            await api.DestroyRoomAsync(SyndicateId);
        }

        Server.Edit(world =>
        {
            world.Befriend(world.GetClub(_clubs.Stranger), world.GetClub(_clubs.Bruno));
            world
                .Syndicates.All.Single(syndicate => syndicate.Id == SyndicateId)
                .Members.Add(
                    new SyndicateMember
                    {
                        ClubId = _clubs.Stranger,
                        Role = SyndicateRole.Member,
                        JoinTime = world.Now,
                    }
                );
        });
        Settle();

        var stranger = Connect("stranger", _clubs.Stranger);
        Assert.Contains(ChatPlan.Jid(_clubs.Bruno), stranger.Roster());
        AssertEntered(stranger, _clubs.Stranger);
        AssertEntered(Connect("alice", _clubs.Alice), _clubs.Alice);

        // Made again, the room takes the next change as any other, without a word more of refusal.
        var reported = Reports.Count;
        Server.Edit(world => world.Unfriend(world.GetClub(_clubs.Stranger), world.GetClub(_clubs.Bruno)));
        Settle();
        Assert.Equal(reported, Reports.Count);
    }

    /// <summary>Stops the chat server, cleanly or as a kill leaves it, and starts it again on its address.</summary>
    private void RestartChat(bool killed)
    {
        var address = _chat.Address;
        if (killed)
        {
            var pid = int.Parse(File.ReadAllText(Path.Combine(_chat.Folder, "ejabberd.pid")));
            using var node = System.Diagnostics.Process.GetProcessById(pid);
            node.Kill();
            node.WaitForExit();
        }

        _chat.Dispose();
        _chat = ChatServer.Start(_chat.Folder, address);
        Assert.True(_chat.Ready.Wait(OutsideClient.SettlePatience), "The chat server never started again");
        Settle();
    }

    private static void AssertEntered(OutsideSession member, string nick)
    {
        var presence = member.Enter(Room, nick);
        Assert.Null((string?)presence.Attribute("type"));
        Assert.Equal("member", (string?)presence.Descendants("item").Single().Attribute("affiliation"));
    }

    private static void AssertKeptOut(OutsideSession stranger)
    {
        var answer = stranger.Enter(Room, "intruder");
        Assert.Equal("error", (string?)answer.Attribute("type"));
        Assert.NotNull(answer.Descendants("registration-required").SingleOrDefault());
        Assert.Null(stranger.Archive(Room));
    }

    private OutsideSession Connect(string name, string clubId, string? mechanism = null, string? authzid = null)
    {
        var session = _outside.Connect(
            name,
            ChatPlan.Jid(clubId),
            PasswordOf(clubId),
            _chat.Address.ClientPort,
            mechanism,
            authzid
        );
        Assert.True(session.IsLoggedIn, $"{name} was not let in. {_outside.Errors}");
        return session;
    }

    private string PasswordOf(string clubId) => Server.ChatPasswordOf(clubId);

    /// <summary>
    /// Waits until the server has told the chat server every change, however long a busy machine makes that take: a
    /// test that went on before would meet rooms and rosters not yet made.
    /// </summary>
    private void Settle() =>
        Assert.True(
            Server.ChatSettled().Wait(OutsideClient.SettlePatience),
            "The chat server was never told the world's changes"
        );

    private static ChatServer StartChat(string folder)
    {
        if (!OutsideClient.IsInstalled || !ChatServer.IsInstalled)
        {
            throw new InvalidOperationException("ejabberd or python3-slixmpp is missing: run scripts/setup --test");
        }

        var chat = ChatServer.Start(folder);
        Assert.True(chat.Ready.Wait(OutsideClient.SettlePatience), "The chat server never started");
        return chat;
    }
}
