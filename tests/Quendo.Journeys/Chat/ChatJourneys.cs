using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Chat;

/// <summary>A player chats with his friends over the chat server that the local server keeps.</summary>
public static class ChatJourneys
{
    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    // Where the first stage of a journey across a restart notes whom the player wrote to.
    private const string LastPartnerFile = "last-partner.txt";

    [Journey(Chat = true)]
    public static void Write_to_a_friend_and_hear_back(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Screenshot("chat-partners");

        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        game.TapNamed("MessageBtn");
        game.Screenshot("chat-input-open");
        game.Type("Fancy a friendly next week?");
        game.Screenshot("chat-typing");
        game.Tap("Send");
        game.WaitFor("Fancy a friendly next week?");
        game.WaitForChat(() => AnswerShown(game), "the friend’s answer");
        AssertInGameLanguage(Chat.GetMessages(friend.Id)!.First(message => message.From == friend.Id).Body);
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(friend.Id));
        game.Screenshot("chat-conversation");
    }

    [Journey(Chat = true)]
    public static void Write_to_Marlo_from_his_balloon(GameDriver game)
    {
        game.UseChat();
        game.StartWithNewClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        game.TapNamed("Friends");
        var marlo = game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Type == TycoonType.BOT_FRIEND);
        var marloId = marlo.TycoonSummary!.Id;
        game.Tap(marlo);
        game.WaitFor<QRV.Components.Game.UI.SocialActionsPopup>();
        game.TapNamed("Message");

        // The envelope opens the inbox on his conversation, and what the player writes reaches the chat server.
        game.WaitFor<InboxGamePageView>();
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "Thanks for showing me round, Marlo.");
        game.WaitForChat(
            () => Chat.GetMessages(marloId)?.Any(message => message.From != marloId && !message.IsPending) == true,
            "the message to be sent"
        );
        Assert.False(game.Shows("SENDING..."));
        game.Screenshot("chat-marlo", settleSeconds: 1);

        // Read afresh from the chat server's archive, it is there once.
        Chat.Disconnect();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect again");
        WaitForHistory(game, "Thanks for showing me round, Marlo.");
        Assert.Single(game.Texts, shown => shown == "Thanks for showing me round, Marlo.");
    }

    [Journey]
    public static void The_chat_server_stops_and_comes_back_mid_conversation(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "Are you there?");
        game.WaitForChat(() => AnswerShown(game), "the friend’s answer");

        game.WhileChatServerIsDown(() =>
        {
            game.WaitFor("The chat is unavailable right now.");
            game.Screenshot("chat-server-down");
            // Nothing can be written while the chat is down, so nothing shows as sent.
            Assert.DoesNotContain(
                game.Views<UIButton>(),
                button => button.Name == "MessageBtn" && button.ActiveInHierarchy
            );
            Assert.Null(Chat.WriteToFriend(friend.Id, "Hello?"));
            // The friend writes meanwhile: the local server keeps it until the chat server is back.
            game.Server.ChatAsComputer(friend.Id, TycoonHelper.MyTycoon.Id, "Did the lights go out at your end?");
        });

        // The chat server has come back, and the game finds it by itself.
        game.WaitForChatServer();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to reconnect");
        game.WaitUntil(() => !game.Shows("The chat is unavailable right now."), description: "the notice to go");
        Assert.DoesNotContain("Hello?", game.Texts);
        // Reconnected, the conversation is the archive's again, with what the friend wrote meanwhile, and nothing in it
        // shows twice.
        WaitForHistory(game, "Did the lights go out at your end?");
        foreach (var text in new[] { "Are you there?", "Did the lights go out at your end?" })
        {
            Assert.Single(game.Texts, shown => shown == text);
        }

        Say(game, "Back again.");
        game.WaitFor("Back again.");
        game.Screenshot("chat-server-back");
    }

    [Journey]
    public static void What_the_player_was_typing_when_the_chat_dropped_waits_for_him(GameDriver game)
    {
        const string draft = "Kick-off moved to nine, tell the";
        const string second = "Are you still there?";
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        game.TapNamed("MessageBtn");
        game.Type(draft);

        game.WhileChatServerIsDown(() =>
        {
            // The input goes with the chat, and what was typed stays in sight.
            game.WaitFor("The chat is unavailable right now.");
            Assert.DoesNotContain(
                game.Views<UITextInput>(),
                input => input.Name == "ChatTbx" && input.ActiveInHierarchy
            );
            game.WaitFor(Note(draft));
            game.Screenshot("chat-draft-while-down", settleSeconds: 1);

            // The game tries the chat again by itself; the words wait through every try.
            game.WaitForChat(() => Chat.State != ChatState.DISCONNECTED, "another try at the chat");
            Assert.True(game.Shows(Note(draft)));
        });

        // Back, the message button opens the input on the words, and the player goes on where he stopped.
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to reconnect");
        game.WaitFor(Note(draft));
        game.Screenshot("chat-draft-back", settleSeconds: 1);
        game.TapNamed("MessageBtn");
        Assert.Equal(draft, Input(game).Text);
        Assert.False(game.Shows(Note(draft)));
        game.Type(" team");
        game.Tap("Send");
        game.WaitFor($"{draft} team");
        game.WaitForChat(
            () => Chat.GetMessages(friend.Id)?.All(message => !message.IsPending) == true,
            "the message to be sent"
        );

        // Enter, pressed in the very frame that the chat drops, sends nothing and loses nothing.
        game.TapNamed("MessageBtn");
        game.Type(second);
        game.Host.Loop.Input.PressKey(Key.Enter);
        Chat.Disconnect();
        game.Host.Step();
        game.Host.Loop.Input.ReleaseKey(Key.Enter);
        game.Host.Step();
        Assert.DoesNotContain(Chat.GetMessages(friend.Id)!, message => message.Body == second);
        game.WaitFor(Note(second));
        game.Screenshot("chat-draft-not-sent", settleSeconds: 0.3);
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect again");
        game.TapNamed("MessageBtn");
        Assert.Equal(second, Input(game).Text);
        game.Tap("Send");
        WaitForHistory(game, second);
        game.Screenshot("chat-draft-sent", settleSeconds: 1);
    }

    /// <summary>The note that shows a message typed and not sent.</summary>
    private static string Note(string draft) => GameDriver.TextOf("CHAT_DRAFT_STR", draft);

    private static UITextInput Input(GameDriver game) =>
        game.Views<UITextInput>().Single(input => input.Name == "ChatTbx");

    [Journey]
    public static void A_conversation_whose_history_does_not_come_ends_in_the_notice(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.WhileChatServerIsFrozen(() =>
        {
            game.Tap(friend.FullName);
            // The archive does not answer: the game gives the conversation up rather than load it for ever.
            game.WaitFor("The chat is unavailable right now.");
            Assert.Equal(ChatState.DISCONNECTED, Chat.State);
        });

        // The server answers again, and the game tries again by itself.
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to reconnect");
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "There you are.");
    }

    [Journey(AfterRestart = nameof(Come_back_to_the_history_once_with_what_was_missed))]
    public static void Write_to_a_friend_then_close_the_game(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "See you tomorrow.");
        game.WaitForChat(() => AnswerShown(game), "the friend’s answer");
    }

    public static void Come_back_to_the_history_once_with_what_was_missed(GameDriver game)
    {
        game.UseOwnChatServer();
        var (me, friend) = game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            return (club.Id, club.FriendIds.First(id => world.GetClub(id).Kind == LocalServer.ClubKind.Computer));
        });
        game.WaitForChatServer();
        game.Server.ChatAsComputer(friend, me, "Did you catch the derby last night?");
        game.WaitForChatServer();

        game.Resume();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        game.WaitUntil(() => Chat.GetUnreadCountForTycoon(friend) == 1, description: "the missed message to count");
        var name = Partners().Single(partner => partner.Id == friend).FullName;
        OpenMessagesTab(game);
        game.WaitFor(name);
        game.Screenshot("chat-missed-message");

        // Another tab does not read the conversation: back on the messages tab, its badge still counts the row's.
        var page = game.WaitFor<InboxGamePageView>();
        var messages = page.GetTab(SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.Tap(page.GetTab(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE));
        game.Run(1);
        Assert.Equal(1, messages.UnreadCount);
        Assert.True(messages.ShowsUnread, "the messages tab counts the unread conversation once left");
        game.Tap(messages);
        game.WaitFor(name);
        Assert.True(messages.ShowsUnread, "the messages tab counts the unread conversation once back");
        game.Screenshot("chat-missed-message-tab-kept");
        game.Tap(name);
        WaitForHistory(game, "Did you catch the derby last night?");
        foreach (var text in new[] { "See you tomorrow.", "Did you catch the derby last night?" })
        {
            Assert.Single(game.Texts, shown => shown == text);
        }

        Assert.Equal(0, Chat.UnreadCount);
        game.Screenshot("chat-history-after-restart");
    }

    [Journey(AfterRestart = nameof(Back_in_the_chat_the_friend_last_written_to_is_still_on_top))]
    public static void Write_to_the_last_friend_in_the_chat_then_close_the_game(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithNewClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        OpenMessagesTab(game);
        game.WaitUntil(() => ShownPartners(game).Length > 1, description: "the partners");
        // The game's own helper, whom every new club has, is a friend like the others here.
        var friends = TycoonHelper.MyData.FriendsData!;
        var last = friends.GetTycoonById(friends.BotFriendId!)!.FullName;
        game.WaitUntil(() => ShownPartners(game).Contains(last), description: "the helper in the list");
        game.Tap(last);
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "Same time next week?");
        game.WaitForChat(() => AnswerShown(game), "the friend’s answer");
        game.WaitUntil(() => ShownPartners(game)[0] == last, description: "the friend on top of the list");
        File.WriteAllText(Path.Combine(game.DataFolder, LastPartnerFile), last);
    }

    public static void Back_in_the_chat_the_friend_last_written_to_is_still_on_top(GameDriver game)
    {
        var last = File.ReadAllText(Path.Combine(game.DataFolder, LastPartnerFile));
        game.UseOwnChatServer();
        game.Resume();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        game.WaitForChatServer();
        OpenMessagesTab(game);
        game.WaitUntil(() => ShownPartners(game).Length > 1, description: "the partners");
        AssertOnTop(game, last);

        // A server that starts while the game is in the chat finds every friendship on the chat server, and tells the
        // game of nothing, which it would take for news from each friend.
        var times = Chat.MyRosterUpdateMap;
        game.RestartServer();
        game.Server.Edit(_ => { });
        game.WaitForChatServer();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        game.WaitForChat(() => waited.Elapsed > TimeSpan.FromSeconds(2), "what the chat server says to arrive");
        Assert.Equal(ChatState.JOINED, Chat.State);
        Assert.Equal(times, Chat.MyRosterUpdateMap);
        game.Screenshot("chat-order-after-restart");
        AssertOnTop(game, last);
    }

    /// <summary>The friend stands first in the chat's list, by a later time than any other, not by a tie.</summary>
    private static void AssertOnTop(GameDriver game, string name)
    {
        Assert.Equal(name, ShownPartners(game)[0]);
        var times = Chat.MyRosterUpdateMap;
        var partners = Partners()
            .Append(TycoonHelper.MyData.FriendsData!.GetTycoonById(TycoonHelper.MyData.FriendsData.BotFriendId!)!);
        var top = partners.First(partner => partner.FullName == name).Id;
        Assert.All(
            partners.Where(partner => partner.Id != top),
            partner => Assert.True(times.GetValueOrDefault(partner.Id) < times[top], $"{partner.FullName} ties")
        );
    }

    /// <summary>
    /// A rich club joins a syndicate of the computer's and opens its HQ, whose room takes the player in with a member's
    /// welcome; gives the player's own id.
    /// </summary>
    private static string EnterSyndicateRoom(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var me = TycoonHelper.MyTycoon.Id!;
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        // A room that the server was still making when the player came turns him away; he tries again.
        game.WaitForChatServer();
        if (Chat.GroupchatState == ChatState.DISCONNECTED)
        {
            game.TapNamed("RefreshBtn");
        }

        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the player in");
        game.WaitForChat(
            () => Chat.GetGroupchatMessages().Any(message => message.From != me),
            "the welcome of a member"
        );
        return me;
    }

    /// <summary>
    /// Back in the city, what the computer's members say in the room while the player is away is told by a bubble over
    /// the HQ, which opens the HQ, where it is read, and goes.
    /// </summary>
    [Journey(Chat = true)]
    public static void Words_said_in_the_room_while_away_are_told_over_the_HQ(GameDriver game)
    {
        var me = EnterSyndicateRoom(game);
        game.Back();
        game.WaitUntilGone<SyndicateGamePageView>();
        var hq = game.Facility(FacilityType.SYNDICATE);
        var heard = Chat.GetGroupchatMessages().Count(message => message.From != me);
        for (var turn = 0; Chat.GroupchatUnreadCount == 0 && turn < 16; turn++)
        {
            game.Skip(TimeSpan.FromMinutes(20));
            game.Run(1);
            game.WaitForChatServer();
        }

        Assert.True(Chat.GetGroupchatMessages().Count(message => message.From != me) > heard, "No member spoke");
        game.WaitUntil(
            () =>
                hq.NotificationImage.ActiveInHierarchy
                && hq.FacilityNotification?.Type == FacilityNotificationType.SYNDICATE_CHAT,
            description: "the chat's bubble over the HQ"
        );
        game.BringIntoView(hq.NotificationImage);
        game.Screenshot("city-syndicate-chat-bubble", settleSeconds: 1);

        game.TapBubble(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData);
        Assert.Equal(0, Chat.GroupchatUnreadCount);
        game.Back();
        game.WaitUntilGone<SyndicateGamePageView>();
        game.WaitUntil(() => !hq.NotificationImage.ActiveInHierarchy, description: "the chat's bubble to go");
    }

    [Journey(Chat = true)]
    public static void Talk_in_the_syndicate_room(GameDriver game)
    {
        var me = EnterSyndicateRoom(game);
        AssertInGameLanguage(Chat.GetGroupchatMessages().First(message => message.From != me).Body);
        Assert.Equal(0, Chat.GroupchatUnreadCount);
        Say(game, "Thanks! Who is lending a striker?");
        game.WaitForChat(
            () => Chat.GetGroupchatMessages().Any(message => message.From == me && !message.IsPending),
            "the room to confirm the message"
        );
        game.Screenshot("syndicate-chat", settleSeconds: 1.5);

        // Put away with Escape, half a message waits in sight for the message button, cut where the line ends.
        const string keeper = "And a keeper, since ours broke his wrist in training on Tuesday and is out for weeks";
        game.TapNamed("MessageBtn");
        game.Type(keeper);
        game.Back();
        game.WaitFor(Note(keeper));
        game.Screenshot("syndicate-chat-draft", settleSeconds: 1);
        game.TapNamed("MessageBtn");
        Assert.False(game.Shows(Note(keeper)));
        game.Type(", please");
        game.Tap("Send");
        game.WaitFor($"{keeper}, please");
    }

    [Journey(Chat = true)]
    public static void The_computers_members_tell_the_room_what_they_do_for_the_coming_match(GameDriver game)
    {
        var me = EnterSyndicateRoom(game);
        var welcome = Chat.GetGroupchatMessages().Single(message => message.From != me);
        const string greeting = "Glad to be here. What do we need?";
        Say(game, greeting);
        game.WaitForChat(
            () => Chat.GetGroupchatMessages().Any(message => message.From == me && !message.IsPending),
            "the room to confirm the message"
        );

        // The members work for the coming match a little at a time, and an officer calls the room within its hour.
        ChatMessage? said = null;
        for (var turn = 0; said is null && turn < 16; turn++)
        {
            game.Skip(TimeSpan.FromMinutes(20));
            game.Run(1);
            game.WaitForChatServer();
            said = Chat.GetGroupchatMessages()
                .FirstOrDefault(message => message.From != me && message.Body != welcome.Body);
        }

        Assert.NotNull(said);
        AssertToldByOneClock(me, [welcome.Body!, greeting, said.Body!]);
        var members = game.Server.Edit(world =>
            world
                .Syndicates.All.Single(syndicate => syndicate.Members.Any(member => member.ClubId == me))
                .Members.Where(member => member.ClubId != me)
                .Select(member => member.ClubId)
                .ToList()
        );
        Assert.Contains(said.From, members);
        AssertSaidInGameLanguage(said.Body);
        game.CloseAchievements();
        game.WaitFor(said.Body!);

        // Whatever they do for the coming match, they name the rival that the next-match card beside the room shows.
        var card = game.WaitFor<Quendo.QRV.Components.Syndicate.UI.NextMatchView>(shown =>
            shown.Syndicate?.NextMatch?.Opponent is not null
        );
        Assert.Contains(card.Syndicate!.NextMatch!.Opponent!.Name, said.Body);
        game.Screenshot("syndicate-chat-members-talk", settleSeconds: 1);
    }

    /// <summary>
    /// After the syndicate's match an officer of the computer's tells the room its result, in the game's language and
    /// with the score as that language writes it in a line.
    /// </summary>
    [Journey(Chat = true)]
    public static void An_officer_tells_the_room_the_result_of_the_syndicate_s_match(GameDriver game)
    {
        var me = EnterSyndicateRoom(game);
        var (syndicateId, fixtureId, kickOff) = game.Server.Edit(world =>
        {
            var mine = world.Syndicates.All.Single(entry => entry.Members.Exists(member => member.ClubId == me));
            var next = world.Syndicates.Fixtures.First(fixture => !fixture.IsPlayed && fixture.Involves(mine));
            return (mine.Id, next.Id, next.Time);
        });
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));

        (int Goals, int Against)? score = null;
        for (var turn = 0; score is null && turn < 12; turn++)
        {
            game.Skip(TimeSpan.FromMinutes(5));
            game.Run(1);
            score = game.Server.Edit(world =>
                world.Syndicates.Fixtures.Single(fixture => fixture.Id == fixtureId) is { IsPlayed: true } played
                    ? played.HomeId == syndicateId
                        ? (played.HomeGoals, played.AwayGoals)
                        : (played.AwayGoals, played.HomeGoals)
                    : ((int, int)?)null
            );
        }

        Assert.NotNull(score);
        var (goals, against) = score.Value;
        game.WaitForChatServer();
        // The score's two numbers stand together, joined as the language joins them: "3-1", "3:1", "3 a 1".
        var scored = new System.Text.RegularExpressions.Regex($@"(?<![0-9]){goals}[^0-9]{{1,3}}{against}(?![0-9])");
        ChatMessage? said = null;
        game.WaitForChat(
            () =>
                (
                    said = Chat.GetGroupchatMessages()
                        .LastOrDefault(message => message.From != me && scored.IsMatch(message.Body ?? ""))
                )
                    is not null,
            "the officer's word on the result"
        );
        AssertSaidInGameLanguage(said!.Body);
        game.CloseAchievements();
        game.WaitFor(said.Body!);
        game.Screenshot("syndicate-chat-result", settleSeconds: 1);
    }

    [Journey(AfterRestart = nameof(Back_in_the_syndicate_room_the_player_counts_himself_again))]
    public static void A_player_who_joins_a_syndicate_enters_its_room_within_seconds(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var name = game.Server.Edit(world =>
            world.Syndicates.All.First(entry => entry.Type == LocalServer.SyndicateType.Open).Name
        );
        game.OpenSyndicateFoundBySearch(name);
        game.Tap("Join");
        game.WaitFor("Lend two players");
        game.Tap("Lend");

        // From the moment he is a member, the chat shows that it connects until he is in the room: it never says
        // that it is unavailable.
        var states = new List<ChatState>();
        game.WaitForChat(
            () =>
            {
                Assert.False(
                    game.Shows("The chat is unavailable right now."),
                    "The room’s chat says it is unavailable"
                );
                if (states.LastOrDefault(ChatState.JOINED) != Chat.GroupchatState)
                {
                    states.Add(Chat.GroupchatState);
                }

                return Chat.GroupchatState == ChatState.JOINED;
            },
            "the room to take the new member in"
        );
        Assert.DoesNotContain(ChatState.DISCONNECTED, states);
        game.Tap("OK");
        game.WaitUntilGone<WelcomeToSyndicateAlertPopup>();
        game.CloseAchievements();
        ShowsHimselfOnline(game);
        game.Screenshot("syndicate-chat-new-member", settleSeconds: 1);
    }

    public static void Back_in_the_syndicate_room_the_player_counts_himself_again(GameDriver game)
    {
        game.UseOwnChatServer();
        game.WaitForChatServer();
        game.Resume();
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the player in");
        ShowsHimselfOnline(game);
    }

    /// <summary>The player is the only one in his syndicate's room, and its count of who is online says so.</summary>
    private static void ShowsHimselfOnline(GameDriver game)
    {
        var page = game.WaitFor<SyndicateGamePageView>();
        var members = ((SyndicateData)page.Syndicate!).Members.Count;
        game.WaitFor($"1/{members}");
        Assert.Equal(1, Chat.GroupchatMemberCount);
    }

    /// <summary>Opens the inbox on its chat with friends.</summary>
    internal static void OpenMessagesTab(GameDriver game)
    {
        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        game.Tap(page.GetTab(SocialMessageType.IN_GAME_TEXT_MESSAGE));
        game.WaitUntil(
            () => page.SelectedTab == SocialMessageType.IN_GAME_TEXT_MESSAGE,
            description: "the messages tab"
        );
    }

    /// <summary>The archive keeps the machine's time, so its answer is waited for on the machine's clock.</summary>
    internal static void WaitForHistory(GameDriver game, string text) =>
        game.WaitForChat(() => game.Shows(text), $"the text \"{text}\"");

    /// <summary>
    /// The room holds the lines in the order they were said, the welcome that its history brought among them, and
    /// dates each one of them today by the game's clock, as its bubble shows it.
    /// </summary>
    private static void AssertToldByOneClock(string me, IReadOnlyList<string> bodies)
    {
        var room = Chat.GetGroupchatMessages();
        Assert.Equal(
            bodies,
            room.Select(message => message.Body!).Where(body => bodies.Contains(body)).Distinct().ToList()
        );
        var today = TycoonStringsHelper.FormatChatTime(Time.Now, shortFormat: true);
        var days = room.Select(message =>
                TycoonStringsHelper.FormatChatTime(
                    DarkvaleFootballContext.Context.ToCurrentTime(message.Time.ToTimestampMilliseconds()),
                    shortFormat: true
                )
            )
            .ToList();
        Assert.All(days, day => Assert.Equal(today, day));
        Assert.Contains(room, message => message.From == me);
    }

    internal static void Say(GameDriver game, string text)
    {
        game.TapNamed("MessageBtn");
        game.Type(text);
        game.Tap("Send");
        game.WaitFor(text);
    }

    /// <summary>
    /// What the server's own clubs say reads in the game's language: a line of its chat table, or in English one of the
    /// lines that the tables translate.
    /// </summary>
    private static void AssertInGameLanguage(string? body)
    {
        var english = GameDriver.Language == Languages.EnglishCode;
        using var stream = typeof(LocalServer.LocalGameServer).Assembly.GetManifestResourceStream(
            $"chat.{(english ? "de" : GameDriver.Language)}.json"
        );
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(stream!)!;
        Assert.True(
            (english ? (IEnumerable<string>)table.Keys : table.Values).Contains(body),
            $"\"{body}\" is not in the game’s language, {GameDriver.Language}"
        );
    }

    /// <summary>
    /// A line of the computer's members reads in the game's language: one of the syndicate table's lines of the room,
    /// with the names that fill it.
    /// </summary>
    private static void AssertSaidInGameLanguage(string? body)
    {
        var english = GameDriver.Language == Languages.EnglishCode;
        using var stream = typeof(LocalServer.LocalGameServer).Assembly.GetManifestResourceStream(
            $"syndicates.{(english ? "de" : GameDriver.Language)}.json"
        );
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(stream!)!;
        var lines = table.Where(pair => pair.Key.Contains("{rivals}")).Select(pair => english ? pair.Key : pair.Value);
        Assert.True(
            lines.Any(line =>
                System.Text.RegularExpressions.Regex.IsMatch(
                    body ?? "",
                    "^"
                        + System.Text.RegularExpressions.Regex.Replace(
                            System.Text.RegularExpressions.Regex.Escape(line.Replace("\u200B", "")).Replace(@"\{", "{"),
                            @"\{[a-z]+}",
                            ".+"
                        )
                        + "$"
                )
            ),
            $"\"{body}\" is not a line of the room in the game’s language, {GameDriver.Language}"
        );
    }

    internal static bool AnswerShown(GameDriver game) =>
        game.Views<QRV.Components.Chat.UI.ChatMessageView>()
            .Count(view => view.ActiveInHierarchy && view.Name != "MeasurementChatRow") >= 2;

    /// <summary>The names in the chat's list of partners, top first.</summary>
    private static string[] ShownPartners(GameDriver game) =>
        [
            .. game.Views<ChatSenderView>()
                .Where(row => row.ActiveInHierarchy && row.Tag is int)
                .OrderBy(row => (int)row.Tag!)
                .Select(row => row.Children.OfType<UILabel>().Single(label => label.Name == "NameLbl").Text),
        ];

    /// <summary>The friends whom the player can write to, the game's own helper aside.</summary>
    internal static IEnumerable<TycoonSummary> Partners()
    {
        var friends = TycoonHelper.MyData.FriendsData!;
        return friends
            .Friends.Where(friend => friend.Type == FriendType.IN_GAME && friend.TycoonId != friends.BotFriendId)
            .Select(friend => friends.GetTycoonById(friend.TycoonId))
            .OfType<TycoonSummary>();
    }
}
