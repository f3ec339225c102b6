using Quendo.Common.Xmpp;
using Quendo.LocalServer;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Game.UI;
using Quendo.Testing;
using static Quendo.Journeys.Chat.ChatJourneys;

namespace Quendo.Journeys.Chat;

/// <summary>
/// A friend chats from a standard XMPP client that nobody here wrote, beside the game: nothing that he receives names
/// the player's device, and the game shows what he says once, in order, in his own conversation, and nothing of what
/// says nothing.
/// </summary>
public static class ChatOutsideClientJourneys
{
    private const string ChatStates = "http://jabber.org/protocol/chatstates";
    private const string First = "First from my phone";
    private const string Second = "Second from my phone: Ünïcödé";
    private const string Third = "And a third, while you look elsewhere";
    private const string Fourth = "Four in a row, then";
    private const string ReadBeforeClosing = "Read this before you go";
    private const string ToTheOpponent = "Good game on Saturday. Friends now?";
    private const string FromTheOpponent = "Friends now. See you in the return match";

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    /// <summary>Fails the journey at once where the standard client is missing, saying how to install it.</summary>
    internal static void RequireOutsideClient()
    {
        if (!OutsideClient.IsInstalled)
        {
            throw new JourneyException("python3-slixmpp is not installed: run scripts/setup --test");
        }
    }

    [Journey(HasOwnTest = true)]
    public static void A_friend_on_a_standard_client_is_heard_once_in_order_and_sees_no_device_id(GameDriver game)
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var myJid = ChatPlan.Jid(TycoonHelper.MyTycoon.Id);
        var (friend, other) = (Partners().First(), Partners().Skip(1).First());
        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "friend", friend.Id);
        phone.SendPresence();
        var presence = outside.NextStanza(phone.Name, stanza => IsFrom(stanza, "presence", myJid));

        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        // Accented letters cross whole both ways, typed in the game and sent by the standard client.
        const string Evening = "Evening! Ünïcödé on your phone?";
        Say(game, Evening);
        var written = outside.NextStanza(phone.Name, stanza => IsFrom(stanza, "message", myJid));
        Assert.Equal(Evening, Body(written));
        foreach (var stanza in new[] { presence, written })
        {
            Assert.DoesNotContain(PlayerPrefsUtil.DeviceId, stanza.ToString(), StringComparison.OrdinalIgnoreCase);
        }

        // Besides words a standard client sends chat states, and a body may be empty or blank; a stamp is anybody's
        // to write, the server's address and all, and an id may come twice.
        var to = $"to='{myJid}' type='chat'";
        phone.Send($"<message {to} id='o1'><composing xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='o2'><body/></message>");
        phone.Send($"<message {to} id='o3'><body>  </body><active xmlns='{ChatStates}'/></message>");
        phone.Send(
            $"<message {to} id='o4'><body>{First}</body><delay xmlns='urn:xmpp:delay' from='localhost' stamp='2001-01-01T00:00:00Z'/></message>"
        );
        phone.Send($"<message {to} id='o4'><body>{First}</body></message>");
        phone.Send($"<message {to} id='o5'><body>{Second}</body><active xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='o6'><paused xmlns='{ChatStates}'/></message>");
        game.WaitFor(Second);

        var shown = game.Texts.ToList();
        Assert.Single(shown, text => text == First);
        Assert.Single(shown, text => text == Second);
        Assert.True(shown.IndexOf(First) < shown.IndexOf(Second), "The friend’s messages are out of order");
        var conversation = Chat.GetMessages(friend.Id)!;
        Assert.DoesNotContain(conversation, message => string.IsNullOrWhiteSpace(message.Body));
        Assert.DoesNotContain(conversation, message => message.Time.Year < 2020);
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(friend.Id));
        game.Screenshot("chat-outside-friend");

        // Looking at another friend, the player counts one unread message, not the states around it.
        game.Tap(other.FullName);
        phone.Send($"<message {to} id='o7'><composing xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='o8'><body>{Third}</body></message>");
        phone.Send($"<message {to} id='o9'><active xmlns='{ChatStates}'/></message>");
        game.WaitForChat(() => Chat.GetUnreadCountForTycoon(friend.Id) == 1, "the friend’s message to count");
        game.Run(1);
        Assert.Equal(1, Chat.GetUnreadCountForTycoon(friend.Id));
        Assert.False(game.Shows(Third));
        game.Tap(friend.FullName);
        game.WaitFor(Third);
        Assert.Equal(0, Chat.UnreadCount);
    }

    [Journey(HasOwnTest = true)]
    public static void A_member_on_a_standard_client_counts_once_in_the_room_and_is_heard_once(GameDriver game)
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var me = TycoonHelper.MyTycoon.Id;
        var (room, member) = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.First(syndicate => syndicate.Members.Any(m => m.ClubId == me));
            return (ChatPlan.RoomJidOf(syndicate.Id), syndicate.Members.First(m => m.ClubId != me).ClubId);
        });
        game.Enter(Quendo.Common.Enums.FacilityType.SYNDICATE);
        game.WaitFor<QRV.Components.Syndicate.UI.SyndicateGamePageView>(shown =>
            !shown.RefreshingData && !UIHelper.IsBlockingClicks()
        );
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the player in");
        var count = Chat.GroupchatMemberCount;

        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "member", member);

        // As to any client, the room names who is in it, the player as a plain member, and gives its history, the
        // welcome of the computer's member among it.
        var (present, history) = EnterRoom(phone, room, member);
        var player = Assert.Single(present, presence => (string?)presence.Attribute("from") == $"{room}/{me}");
        var item = player.Descendants("item").Single();
        Assert.Equal("member", (string?)item.Attribute("affiliation"));
        Assert.Equal("participant", (string?)item.Attribute("role"));
        // The member's phone is an officer's; the room has no moderators, since the world runs it, so it gives him
        // neither the player's account nor anything of his device.
        Assert.Null(item.Attribute("jid"));
        Assert.DoesNotContain(PlayerPrefsUtil.DeviceId, player.ToString(), StringComparison.OrdinalIgnoreCase);
        var welcome = Chat.GetGroupchatMessages().First(message => message.From != me);
        Assert.Contains(history, message => Body(message) == welcome.Body && Nick(message) == welcome.From);
        game.WaitForChat(() => Chat.GroupchatMemberCount == count + 1, "the member to count");

        // The player's own words reach the member without his device id.
        Say(game, "Who is lending a striker?");
        var written = outside.NextStanza(
            phone.Name,
            stanza =>
                stanza.Name.LocalName == "message" && (string?)stanza.Element("body") == "Who is lending a striker?"
        );
        Assert.DoesNotContain(PlayerPrefsUtil.DeviceId, written.ToString(), StringComparison.OrdinalIgnoreCase);

        game.WaitForChat(
            () => Chat.GetGroupchatMessages().Any(message => message.From == me && !message.IsPending),
            "the room to echo the player’s words"
        );
        var to = $"to='{room}' type='groupchat'";
        var unread = Chat.GroupchatUnreadCount;
        phone.Send($"<message {to} id='g1'><composing xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='g2'><body> </body></message>");
        phone.Send(
            $"<message {to} id='g3'><body>{First}</body><delay xmlns='urn:xmpp:delay' from='{room}' stamp='2001-01-01T00:00:00Z'/></message>"
        );
        phone.Send($"<message {to} id='g3'><body>{First}</body></message>");
        phone.Send($"<message {to} id='g4'><body>{Second}</body></message>");
        game.WaitFor(Second);
        game.Run(1);

        var messages = Chat.GetGroupchatMessages();
        Assert.Single(messages, message => message.Body == First);
        Assert.DoesNotContain(messages, message => string.IsNullOrWhiteSpace(message.Body) || message.Time.Year < 2020);
        Assert.Equal(unread + 2, Chat.GroupchatUnreadCount);
        Assert.Equal(count + 1, Chat.GroupchatMemberCount);
        game.Screenshot("syndicate-chat-outside-member");

        // What the computer's members say for the coming match reaches the phone as it reaches the game.
        var heard = Chat.GetGroupchatMessages().Select(message => message.Id).ToHashSet();
        ChatMessage? said = null;
        for (var turn = 0; said is null && turn < 16; turn++)
        {
            game.Skip(TimeSpan.FromMinutes(20));
            game.Run(1);
            game.WaitForChatServer();
            said = Chat.GetGroupchatMessages()
                .FirstOrDefault(message => message.From != me && !heard.Contains(message.Id));
        }

        Assert.NotNull(said);
        var live = NextStanza(game, phone, stanza => stanza.Name.LocalName == "message" && Body(stanza) == said.Body);
        Assert.Equal($"{room}/{said.From}", (string?)live.Attribute("from"));
        Assert.Null(live.Element("delay"));

        // Minimised, the game leaves the room, and the phone sees the player go; back, it sees him come again.
        var mine = $"{room}/{me}";
        game.Host.Loop.SetPaused(true);
        var left = NextStanza(game, phone, stanza => IsPresence(stanza, mine));
        Assert.Equal("unavailable", (string?)left.Attribute("type"));
        game.Host.Loop.SetPaused(false);
        var back = NextStanza(game, phone, stanza => IsPresence(stanza, mine));
        Assert.Null((string?)back.Attribute("type"));
        game.WaitForChat(() => Chat.GroupchatMemberCount == count + 1, "the member to count again");
    }

    /// <summary>Enters a room as a standard client does, and returns the presences before its own and the history.</summary>
    private static (List<System.Xml.Linq.XElement> Present, List<System.Xml.Linq.XElement> History) EnterRoom(
        OutsideSession phone,
        string room,
        string nick
    )
    {
        phone.Send(
            $"<presence to='{room}/{nick}'><x xmlns='http://jabber.org/protocol/muc'><history maxstanzas='50'/></x></presence>"
        );
        var (present, history) = (new List<System.Xml.Linq.XElement>(), new List<System.Xml.Linq.XElement>());
        while (true)
        {
            var stanza = phone.Client.NextStanza(
                phone.Name,
                stanza => ((string?)stanza.Attribute("from") ?? "").StartsWith(room, StringComparison.Ordinal)
            );
            if (stanza.Name.LocalName == "presence")
            {
                Assert.NotEqual("error", (string?)stanza.Attribute("type"));
                present.Add(stanza);
            }
            else if (stanza.Element("subject") is not null)
            {
                return (present, history);
            }
            else if (stanza.Name.LocalName == "message")
            {
                history.Add(stanza);
            }
        }
    }

    private static bool IsPresence(System.Xml.Linq.XElement stanza, string from) =>
        stanza.Name.LocalName == "presence" && (string?)stanza.Attribute("from") == from;

    private static string Body(System.Xml.Linq.XElement message) => (string?)message.Element("body") ?? "";

    private static string Nick(System.Xml.Linq.XElement message) =>
        ((string?)message.Attribute("from") ?? "").Split('/').ElementAtOrDefault(1) ?? "";

    /// <summary>The next stanza of the phone that matches, while the game goes on.</summary>
    private static System.Xml.Linq.XElement NextStanza(
        GameDriver game,
        OutsideSession phone,
        Func<System.Xml.Linq.XElement, bool> match
    )
    {
        System.Xml.Linq.XElement? found = null;
        game.WaitForChat(
            () => (found ??= phone.Client.TryNextStanza(phone.Name, match, TimeSpan.FromMilliseconds(50))) is not null,
            "a stanza on the phone"
        );
        return found!;
    }

    [Journey(HasOwnTest = true)]
    public static void A_league_opponent_on_a_standard_client_befriended_through_the_game_talks_both_ways(
        GameDriver game
    )
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var myJid = ChatPlan.Jid(TycoonHelper.MyTycoon.Id);
        var (id, name) = game.Server.Edit(world => ChatPartnerJourneys.StrangerOf(world, inHisLeague: true));

        // The computer runs the opponent's club, which has no chat account while it is nobody's friend: playing in one
        // league makes them no contacts, so his phone cannot log in yet.
        using var outside = OutsideClient.Start();
        var password = game.Server.ChatPasswordOf(id);
        var port = game.Server.Chat!.ClientPort;
        Assert.False(outside.Connect("before", ChatPlan.Jid(id), password, port).IsLoggedIn);
        Assert.False(Chat.IsInRoster(id));

        // The player asks him from the social bar's League tab, and his club says yes.
        game.TapNamed("Friends");
        game.TapNamed("League");
        game.Tap(
            game.WaitFor<TycoonView>(portrait =>
                portrait.TycoonSummary?.Id == id && Social.FriendJourneys.IsIn<SocialBarView>(portrait)
            )
        );
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("FriendRequest");
        game.Tap("Yes");
        game.WaitFor("Friend request sent!");
        game.WaitUntilGone<ToastForm>();
        game.Skip(TimeSpan.FromMinutes(4));
        game.WaitFor<QRV.Components.Inbox.UI.SocialMessageAlertPopup>();
        game.ReadNotices();
        game.WaitForChat(() => Chat.IsInRoster(id), "the opponent on the game’s roster");

        // Now his phone logs in and finds the player as any client would: on his roster both ways, and online.
        var phone = OutsideSession.TryAgain(attempt =>
            outside.Connect($"opponent{attempt}", ChatPlan.Jid(id), password, port)
        );
        Assert.True(phone.IsLoggedIn, outside.Errors);
        Assert.True(IsBothWays(phone.Ask("get", "<query xmlns='jabber:iq:roster'/>"), myJid));
        phone.SendPresence();
        var presence = outside.NextStanza(phone.Name, stanza => IsFrom(stanza, "presence", myJid));
        Assert.Null((string?)presence.Attribute("type"));
        Assert.DoesNotContain(PlayerPrefsUtil.DeviceId, presence.ToString(), StringComparison.OrdinalIgnoreCase);

        OpenMessagesTab(game);
        game.WaitForChat(() => game.Shows(name), "the opponent, now a friend, in the list");
        game.Tap(name);
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, ToTheOpponent);
        var written = outside.NextStanza(
            phone.Name,
            stanza => IsFrom(stanza, "message", myJid) && (string?)stanza.Element("body") == ToTheOpponent
        );
        Assert.Equal("chat", (string?)written.Attribute("type"));

        phone.SendChat(myJid, FromTheOpponent);
        game.WaitForChat(() => game.Shows(FromTheOpponent), "the opponent’s answer");
        Assert.Single(game.Texts, text => text == FromTheOpponent);
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(id));
        game.Screenshot("chat-outside-league-friend");

        // Minimised, the game is away for him; back, it is there again.
        game.Host.Loop.SetPaused(true);
        Assert.Equal("unavailable", (string?)NextPresence(game, phone, myJid).Attribute("type"));
        game.Host.Loop.SetPaused(false);
        Assert.Null((string?)NextPresence(game, phone, myJid).Attribute("type"));
    }

    /// <summary>The next presence of the player that the phone gets, while the game goes on.</summary>
    private static System.Xml.Linq.XElement NextPresence(GameDriver game, OutsideSession phone, string myJid)
    {
        System.Xml.Linq.XElement? presence = null;
        game.WaitForChat(
            () =>
                (
                    presence ??= phone.Client.TryNextStanza(
                        phone.Name,
                        stanza => IsFrom(stanza, "presence", myJid),
                        TimeSpan.FromMilliseconds(50)
                    )
                )
                    is not null,
            "the player’s presence on the phone"
        );
        return presence!;
    }

    [Journey(HasOwnTest = true, AfterRestart = nameof(Come_back_to_count_only_what_the_friend_said))]
    public static void Leave_the_game_while_a_friend_on_a_standard_client_writes(GameDriver game)
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
    }

    public static void Come_back_to_count_only_what_the_friend_said(GameDriver game)
    {
        game.UseOwnChatServer();
        var (me, friend) = game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            return (club.Id, club.FriendIds.First(id => world.GetClub(id).Kind == LocalServer.ClubKind.Computer));
        });
        game.WaitForChatServer();

        // While the game is closed, the friend's phone sends what a standard client sends: chat states alone, an
        // empty and a blank body, the same id twice. The chat server keeps every one of them.
        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "friend", friend);
        var to = $"to='{ChatPlan.Jid(me)}' type='chat'";
        phone.Send($"<message {to} id='k1'><composing xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='k2'><body/></message>");
        phone.Send($"<message {to} id='k3'><body> </body><paused xmlns='{ChatStates}'/></message>");
        phone.Send($"<message {to} id='k4'><body>{First}</body></message>");
        phone.Send($"<message {to} id='k4'><body>{First}</body></message>");
        phone.Send($"<message {to} id='k5'><body>{Second}</body><active xmlns='{ChatStates}'/></message>");
        // The server handles one client's stanzas in order: once the roster is back, every message is kept.
        phone.Roster();

        game.Resume();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        game.WaitForChat(() => Chat.GetUnreadCountForTycoon(friend) == 2, "the kept messages to count");
        game.Run(1);
        Assert.Equal(2, Chat.GetUnreadCountForTycoon(friend));
        Assert.Equal(2, Chat.UnreadCount);
        var name = ChatJourneys.Partners().Single(partner => partner.Id == friend).FullName;
        OpenMessagesTab(game);
        game.WaitFor(name);
        game.Screenshot("chat-kept-messages-counted");

        game.Tap(name);
        WaitForHistory(game, Second);
        var conversation = Chat.GetMessages(friend)!.Where(message => message.From == friend).ToList();
        Assert.Equal([First, Second], conversation.Select(message => message.Body));
        Assert.Equal(0, Chat.UnreadCount);

        // The store was emptied once counted: the next login counts nothing again.
        Chat.Disconnect();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect again");
        game.Run(1);
        Assert.Equal(0, Chat.UnreadCount);
    }

    [Journey(HasOwnTest = true, AfterRestart = nameof(Come_back_to_every_message_not_yet_read))]
    public static void Close_the_game_with_messages_not_yet_read(GameDriver game)
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var (me, friend, other) = TwoComputerFriends(game);

        // A friend on his phone writes twice while the player is in his city, and does not read them.
        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "friend", friend);
        var to = $"to='{ChatPlan.Jid(me)}' type='chat'";
        phone.Send($"<message {to} id='u1'><body>{First}</body></message>");
        phone.Send($"<message {to} id='u2'><body>{Second}</body><active xmlns='{ChatStates}'/></message>");
        game.WaitForChat(() => Chat.GetUnreadCountForTycoon(friend) == 2, "the friend’s messages to count");

        // Another friend's word is read before the game closes.
        game.Server.ChatAsComputer(other, me, ReadBeforeClosing);
        game.WaitForChat(() => Chat.GetUnreadCountForTycoon(other) == 1, "the other friend’s message to count");
        OpenMessagesTab(game);
        var otherName = Partners().Single(partner => partner.Id == other).FullName;
        game.WaitFor(otherName);
        game.Tap(otherName);
        WaitForHistory(game, ReadBeforeClosing);
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(other));
        Assert.Equal(2, Chat.UnreadCount);
        game.Screenshot("chat-unread-before-closing");
    }

    public static void Come_back_to_every_message_not_yet_read(GameDriver game)
    {
        game.UseOwnChatServer();
        var (me, friend, other) = TwoComputerFriends(game);
        game.WaitForChatServer();

        // While the game is closed the friend writes twice more, and his phone sends one of the first again.
        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "friend", friend);
        var to = $"to='{ChatPlan.Jid(me)}' type='chat'";
        phone.Send($"<message {to} id='u2'><body>{Second}</body></message>");
        phone.Send($"<message {to} id='u3'><body>{Third}</body></message>");
        phone.Send($"<message {to} id='u4'><body>{Fourth}</body></message>");
        phone.Roster();

        // Back in the game, the two read live and the two kept while away count, each once; the read one does not.
        game.Resume();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        game.WaitForChat(() => Chat.GetUnreadCountForTycoon(friend) == 4, "every unread message to count");
        game.Run(1);
        Assert.Equal(4, Chat.GetUnreadCountForTycoon(friend));
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(other));
        Assert.Equal(4, Chat.UnreadCount);
        OpenMessagesTab(game);
        var page = game.WaitFor<QRV.Components.Inbox.UI.InboxGamePageView>();
        var name = Partners().Single(partner => partner.Id == friend).FullName;
        game.WaitFor(name);
        Assert.Equal(4, page.GetTab(Quendo.Common.Enums.SocialMessageType.IN_GAME_TEXT_MESSAGE).UnreadCount);
        game.Screenshot("chat-unread-after-restart");

        game.Tap(name);
        WaitForHistory(game, Fourth);
        var conversation = Chat.GetMessages(friend)!.Where(message => message.From == friend).ToList();
        Assert.Equal([First, Second, Third, Fourth], conversation.Select(message => message.Body));
        Assert.Equal(0, Chat.UnreadCount);
        game.Screenshot("chat-unread-read-after-restart");

        // Read now, they count no more when the chat logs in again.
        Chat.Disconnect();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect again");
        game.Run(1);
        Assert.Equal(0, Chat.UnreadCount);
    }

    /// <summary>The player and two of his computer friends, the same in every stage of a journey.</summary>
    /// <summary>Logs the outside client in as the given club, with the password that the server made for it.</summary>
    internal static OutsideSession LogIn(
        GameDriver game,
        OutsideClient outside,
        string name,
        string clubId,
        string resource = "outside"
    )
    {
        var session = outside.Connect(
            name,
            ChatPlan.Jid(clubId),
            game.Server.ChatPasswordOf(clubId),
            game.Server.Chat!.ClientPort,
            resource: resource
        );
        Assert.True(session.IsLoggedIn, outside.Errors);
        return session;
    }

    private static (string Me, string Friend, string Other) TwoComputerFriends(GameDriver game) =>
        game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var friends = club
                .FriendIds.Where(id => world.GetClub(id).Kind == LocalServer.ClubKind.Computer)
                .Take(2)
                .ToList();
            return (club.Id, friends[0], friends[1]);
        });

    /// <summary>Whether a roster names the address with a subscription both ways.</summary>
    private static bool IsBothWays(System.Xml.Linq.XElement stanza, string bareJid) =>
        stanza
            .Descendants("item")
            .Any(item =>
                (string?)item.Attribute("jid") == bareJid && (string?)item.Attribute("subscription") == "both"
            );

    private static bool IsFrom(System.Xml.Linq.XElement stanza, string name, string bareJid) =>
        stanza.Name.LocalName == name && Jid.Bare((string?)stanza.Attribute("from")) == bareJid;
}
