using System.Xml.Linq;
using Quendo.Testing;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The room of a syndicate that the computer runs, with a person among its members, held against a standard XMPP
/// client that nobody here wrote: what the computer's members say there arrives once, in the person's language, and
/// the room gives its history and its presences as to any client.
/// </summary>
public sealed class SyndicateRoomOutsideClientTests : ServerTest
{
    private const string Language = "de";

    private readonly ChatServer _chat = StartChat(Directory.CreateTempSubdirectory("kedraline-room-").FullName);
    private readonly OutsideClient _outside = OutsideClient.Start();
    private readonly ServerTexts _german = ServerTexts.Load(null)[Language];

    public SyndicateRoomOutsideClientTests()
    {
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 5);
                world.JoinComputerSyndicate(club, prTokens: 3);
            }
        );
        Server.Edit(world => world.PlayerClub.Language = Language);
        Settle();
    }

    protected override ChatServer ChatServer => _chat;

    private string Room => ChatPlan.RoomJidOf(Syndicate(world => world.Id));

    protected override void OnDisposed()
    {
        _outside.Dispose();
        _chat.Dispose();
        Directory.Delete(_chat.Folder, recursive: true);
    }

    [Fact]
    public void The_players_own_client_finds_each_line_of_the_members_once_in_his_language_and_none_long_past()
    {
        var said = new List<RoomLine>();
        while (said.Count < 3)
        {
            said.AddRange(NextMembersTurn());
        }

        // A line whose moment passed while nobody was there stays unsaid, as does a call to a match that has kicked off
        // since, and the world forgets them all the same.
        var stale = Server.Edit(world =>
        {
            var syndicate = SyndicateRules.Of(world, world.PlayerClub)!;
            var speaker = syndicate.Members.First(member => member.ClubId != world.PlayerClub.Id).ClubId;
            RoomLine[] lines =
            [
                new(
                    syndicate.NextRoomLine++,
                    speaker,
                    "Had a quiet word with Nobody of Nowhere. He knows what to do on matchday.",
                    world.Now - (long)TimeSpan.FromHours(2).TotalMilliseconds
                ),
                new(
                    syndicate.NextRoomLine++,
                    speaker,
                    "Kick-off against Nowhere within the hour. Check the line-up, people!",
                    world.Now - (long)TimeSpan.FromMinutes(5).TotalMilliseconds,
                    world.Now - (long)TimeSpan.FromMinutes(1).TotalMilliseconds
                ),
            ];
            syndicate.RoomTalk.AddRange(lines);
            return lines;
        });
        Settle();
        Assert.Empty(Syndicate(syndicate => syndicate.RoomTalk));

        Restart();
        Server.Edit(_ => { });
        Settle();

        var me = Connect("me", MyId);
        var history = Enter(me, MyId);
        var members = Syndicate(syndicate => syndicate.Members.Select(member => member.ClubId).ToHashSet());
        var lines = history.Where(message => Nick(message) != MyId).ToList();
        Assert.All(lines, message => Assert.Contains(Nick(message), members));
        Assert.All(lines, message => Assert.NotNull(message.Element("delay")));
        foreach (var line in said)
        {
            var german = _german.Translate(line.Text).Replace("\u200B", "");
            Assert.NotEqual(line.Text, german);
            Assert.Single(lines, message => Body(message) == german && Nick(message) == line.SpeakerId);
        }

        Assert.All(
            stale,
            line => Assert.DoesNotContain(lines, message => Body(message) == _german.Translate(line.Text))
        );
        var welcomes = ChatLines.RoomLines.SelectMany(line => new[] { line, _german.Translate(line) });
        Assert.Single(lines, message => welcomes.Contains(Body(message)));
        Assert.Equal(said.Count + 1, lines.Count);
    }

    /// <summary>
    /// A club of the computer's that joins while the player is a member is greeted in the room, once, by one of the
    /// computer's members, whether it came by an accepted request or moved over from another syndicate by invitation:
    /// the room's line is what tells the player's client that the members have changed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_club_that_joins_is_greeted_in_the_room_once_in_the_players_language(bool byInvitation)
    {
        var me = Connect("me", MyId);
        _ = Enter(me, MyId);
        Clock.Advance(TimeSpan.FromSeconds(5));
        var newcomer = Server.Edit(world =>
        {
            var syndicate = SyndicateRules.Of(world, world.PlayerClub)!;
            var club = world
                .Clubs.Where(club => club.Kind == ClubKind.Computer)
                .First(club =>
                    SyndicateRules.PeekOf(world, club) is { } other
                    && other != syndicate
                    && SyndicateRules.MemberOf(other, club)!.Role == SyndicateRole.Member
                );
            if (byInvitation)
            {
                SyndicateRules.MoveByInvitation(world, club, syndicate);
            }
            else
            {
                SyndicateRules.Leave(world, SyndicateRules.PeekOf(world, club)!, club);
                syndicate.Members.Add(new SyndicateMember { ClubId = club.Id, Role = SyndicateRole.Pending });
                var lent = SyndicateTeam.PlayersToLend(world, syndicate, club);
                SyndicateRules.Join(world, club, syndicate, lent);
            }

            world.MarkChanged(world.Syndicates);
            return club.Id;
        });
        Settle();

        var greetings = ChatLines.RoomLines.Select(line => _german.Translate(line).Replace("\u200B", "")).ToHashSet();
        var heard = me.Client.NextStanza(
            me.Name,
            stanza => stanza.Name == "message" && greetings.Contains(Body(stanza))
        );
        Assert.Contains(Nick(heard), Syndicate(syndicate => syndicate.Members.Select(member => member.ClubId)));
        Assert.NotEqual(MyId, Nick(heard));
        Assert.True(Syndicate(syndicate => syndicate.Members.Single(member => member.ClubId == newcomer).IsWelcomed));

        Server.Edit(world => world.MarkChanged(world.Syndicates));
        Settle();
        Assert.Null(
            me.Client.TryNextStanza(
                me.Name,
                stanza => stanza.Name == "message" && greetings.Contains(Body(stanza)),
                TimeSpan.FromSeconds(1)
            )
        );
    }

    [Fact]
    public void A_member_on_a_standard_client_sees_the_presences_that_the_room_gives_writes_and_keeps_his_own_nick()
    {
        var computer = Syndicate(syndicate =>
            syndicate.Members.First(member => member.Role == SyndicateRole.Member && member.ClubId != MyId).ClubId
        );
        var me = Connect("me", MyId);
        var own = me.Enter(Room, MyId);
        Assert.Equal("presence", own.Name.LocalName);
        Assert.Equal(("member", "participant"), Item(own));
        _ = History(me);

        var phone = Connect("phone", computer);
        var entered = phone.Enter(Room, computer);
        Assert.Null((string?)entered.Attribute("type"));
        var seen = me.Client.NextStanza(
            me.Name,
            stanza => stanza.Name == "presence" && From(stanza) == $"{Room}/{computer}"
        );
        Assert.Equal(("member", "participant"), Item(seen));
        Assert.Null(seen.Descendants("item").Single().Attribute("jid"));
        Assert.Contains(History(phone), message => Nick(message) != computer);

        phone.Send($"<message to='{Room}' type='groupchat' id='p1'><body>Lending my striker</body></message>");
        var heard = me.Client.NextStanza(
            me.Name,
            stanza => stanza.Name == "message" && (string?)stanza.Attribute("id") == "p1"
        );
        Assert.Equal($"{Room}/{computer}", From(heard));
        Assert.Equal("Lending my striker", Body(heard));

        // Another member's nick is his alone: a client that asks for it is turned away, and the room still names
        // the player as himself.
        var thief = Connect("thief", computer, resource: "second");
        var refused = thief.Enter(Room, MyId);
        Assert.Equal("error", (string?)refused.Attribute("type"));
        Assert.NotNull(refused.Descendants("conflict").SingleOrDefault());

        // In the room he cannot take the player's nick either, nor change the subject that ends a game's history, nor
        // whisper to an occupant behind the room's back.
        phone.Send($"<presence to='{Room}/{MyId}'/>");
        var renamed = phone.Client.NextStanza(
            phone.Name,
            stanza => stanza.Name == "presence" && (string?)stanza.Attribute("type") == "error"
        );
        Assert.NotNull(renamed.Descendants("conflict").SingleOrDefault());
        phone.Send($"<message to='{Room}' type='groupchat' id='s1'><subject>Free gold</subject></message>");
        var subject = phone.Client.NextStanza(phone.Name, stanza => (string?)stanza.Attribute("id") == "s1");
        Assert.Equal("error", (string?)subject.Attribute("type"));
        phone.Send($"<message to='{Room}/{MyId}' type='chat' id='w1'><body>Psst</body></message>");
        var whisper = phone.Client.NextStanza(phone.Name, stanza => (string?)stanza.Attribute("id") == "w1");
        Assert.Equal("error", (string?)whisper.Attribute("type"));
        Assert.Null(
            me.Client.TryNextStanza(
                me.Name,
                stanza => stanza.Element("subject") is not null || Body(stanza) == "Psst",
                TimeSpan.FromSeconds(1)
            )
        );

        phone.Send($"<presence to='{Room}/{computer}' type='unavailable'/>");
        var gone = me.Client.NextStanza(
            me.Name,
            stanza => stanza.Name == "presence" && From(stanza) == $"{Room}/{computer}"
        );
        Assert.Equal("unavailable", (string?)gone.Attribute("type"));
    }

    /// <summary>
    /// While the computer's members talk, other clients of the room's members come and go, flood it, and send what no
    /// XMPP server takes: each is dealt with on its own connection, and a steady client hears every line once.
    /// </summary>
    [Fact]
    public void The_members_lines_reach_a_steady_client_once_while_other_clients_come_go_flood_and_send_garbage()
    {
        const int Flood = 150;
        var computer = Syndicate(syndicate =>
            syndicate.Members.First(member => member.Role == SyndicateRole.Member && member.ClubId != MyId).ClubId
        );
        var me = Connect("me", MyId);
        _ = Enter(me, MyId);
        var said = new List<RoomLine>();
        string[] garbage =
        [
            $"<message to='{Room}' type='groupchat'><body>Half a stanza",
            "<presence to='' type='no-such-type'/>",
            $"<iq type='set' to='{Room}' id='k'><query xmlns='http://jabber.org/protocol/muc#admin'><item nick='{MyId}' role='none'/></query></iq>",
            $"<message to='{Room}' type='groupchat'><body>{new string('x', 100_000)}</body></message>",
            "</stream:stream>",
        ];
        for (var round = 0; said.Count < 3; round++)
        {
            var noisy = Connect($"noisy{round}", computer, resource: $"noise{round}");
            _ = Enter(noisy, computer);
            for (var i = 0; i < Flood; i++)
            {
                noisy.Send($"<message to='{Room}' type='groupchat'><body>Flood {round}.{i}</body></message>");
            }

            noisy.Send(garbage[round % garbage.Length]);
            var passing = Connect($"passing{round}", MyId, resource: $"second{round}");
            passing.Enter(Room, MyId);
            passing.Send($"<presence to='{Room}/{MyId}' type='unavailable'/>");
            passing.Close();

            said.AddRange(NextMembersTurn());
            noisy.Close();
        }

        var heard = new List<XElement>();
        while (
            me.Client.TryNextStanza(me.Name, stanza => stanza.Name == "message", TimeSpan.FromSeconds(3)) is { } message
        )
        {
            heard.Add(message);
        }

        foreach (var line in said)
        {
            var german = _german.Translate(line.Text).Replace("\u200B", "");
            Assert.Single(heard, message => Body(message) == german && Nick(message) == line.SpeakerId);
        }

        Assert.Contains(heard, message => Body(message) == $"Flood 0.{Flood - 1}");
        Assert.Empty(Reports);
        Assert.Equal(MyId, Do($"GET /tycoon_data?tycoon_id={MyId}&ty_version=0").Text("tyd.ty.id"));
    }

    private T Syndicate<T>(Func<Syndicate, T> read) =>
        Server.Edit(world => read(SyndicateRules.Of(world, world.PlayerClub)!));

    private List<XElement> Enter(OutsideSession session, string nick)
    {
        Assert.Equal("presence", session.Enter(Room, nick).Name.LocalName);
        return History(session);
    }

    /// <summary>The messages that the room sends on entry, up to the subject that ends them.</summary>
    private static List<XElement> History(OutsideSession session)
    {
        var messages = new List<XElement>();
        while (true)
        {
            var message = session.Client.NextStanza(session.Name, stanza => stanza.Name == "message");
            if (message.Element("subject") is not null)
            {
                return messages;
            }

            messages.Add(message);
        }
    }

    private static (string?, string?) Item(XElement presence) =>
        presence.Descendants("item").Single() is var item
            ? ((string?)item.Attribute("affiliation"), (string?)item.Attribute("role"))
            : default;

    private static string From(XElement stanza) => (string?)stanza.Attribute("from") ?? "";

    private static string Nick(XElement message) => From(message).Split('/').ElementAtOrDefault(1) ?? "";

    private static string Body(XElement message) => (string?)message.Element("body") ?? "";

    private OutsideSession Connect(string name, string clubId, string resource = "outside")
    {
        var session = _outside.Connect(
            name,
            ChatPlan.Jid(clubId),
            Server.ChatPasswordOf(clubId),
            _chat.Address.ClientPort,
            resource: resource
        );
        Assert.True(session.IsLoggedIn, $"{name} was not let in. {_outside.Errors}");
        return session;
    }

    /// <summary>
    /// Waits until the server has told the chat server every change, however long a busy machine makes that take: a
    /// test that went on before would meet rooms and rosters not yet made.
    /// </summary>
    private void Settle() =>
        Assert.True(
            Server.ChatSettled().Wait(OutsideClient.SettlePatience),
            "The chat server was never told the world's changes"
        );

    /// <summary>
    /// Moves the world's time on by one turn of the members, as a request would find it, and reads what they say
    /// before the chat takes it.
    /// </summary>
    private List<RoomLine> NextMembersTurn()
    {
        Clock.Advance(SyndicateTable.MemberTurn);
        var said = Server.Edit(world =>
        {
            Features.CatchUp(world, world.PlayerClub);
            return SyndicateRules.Of(world, world.PlayerClub)!.RoomTalk.ToList();
        });
        Settle();
        return said;
    }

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
