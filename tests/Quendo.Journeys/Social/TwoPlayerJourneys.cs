/*
 * Runs one story in two clients, with a method for each: the first player's journey starts the
 * second client on Second_player_befriends_the_first and hands it the club code. The two methods
 * meet through WaitForOtherPlayer, where one waits for something that the other's next steps bring
 * about. Their steps therefore have to stay in matching order; moving one alone can leave both
 * waiting. The message constants are shared, so that one side can look for exactly what the other
 * sent. Once the second client has finished, another is started on the same server to read what
 * was written meanwhile.
 */
using Quendo.Journeys.Syndicates;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;
using static Quendo.LocalServer.Scenarios;

namespace Quendo.Journeys.Social;

/// <summary>
/// Two people play on one local server and one chat server, each in a client of his own: they become friends by
/// code, trade a gift and a hand with an upgrade, chat, and talk in the syndicate that one invites the other to; the
/// second comes back to the conversation after closing his game.
/// </summary>
public static class TwoPlayerJourneys
{
    /// <summary>
    /// The server prepares a club under these names before the second client starts; that client
    /// checks the club name, and the first player finds the conversation by the manager's name.
    /// </summary>
    private const string SecondManager = "Mira Kovac";
    private const string SecondClub = "Dockside Rovers";
    /// <summary>
    /// One client sends each of these lines and the other waits for exactly that text, so they must
    /// stay different from one another. Were two alike, a wait could end on the wrong message.
    /// </summary>
    private const string Greeting = "Welcome to the harbour, Mira!";
    private const string Answer = "Thanks for the gift, Alex.";
    private const string Hello = "Glad to be in, everyone!";
    private const string Welcome = "Good to have you, Mira.";
    private const string Missed = "Training at nine tomorrow, don’t be late.";

    /// <summary>
    /// Read anew at each use, so the states and counts polled below are the current ones.
    /// </summary>
    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(Chat = true)]
    public static void Two_players_befriend_trade_chat_and_share_a_syndicate(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        var (syndicateName, _) = SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);
        var code = game.Server.Edit(world => world.PlayerClub.Code);
        // The club is made on the server before its player arrives, which gives this side his id.
        // The id is what the waits, the gift and the invitation below are keyed on.
        var secondId = game.Server.Edit(world => world.Advance(world.PrepareClub(SecondManager, SecondClub)).Id);
        var second = game.StartSecondPlayer(Second_player_befriends_the_first, handoff: code);

        // Watches the server's copy of the messages, not the screen, so the inbox is opened once
        // the request is there to be fetched.
        game.WaitForOtherPlayer(
            () => RequestWaits(game, secondId),
            second,
            description: "the second player’s friend request"
        );
        OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        game.WaitFor("Wants to be your friend.");
        game.TapNamed("Approve");
        game.WaitUntil(
            () => TycoonHelper.MyData.FriendsData?.GetFriendData(secondId) is { Type: FriendType.IN_GAME },
            description: "the second player among the friends"
        );

        // Counted before the gift goes out. The second player takes the gift before he asks for
        // help, so when his call arrives the count must have risen by exactly one, say from 4 to
        // 5.
        var items = SecondItems(game, secondId);
        DarkvaleFootballContext.Context.Invoke(game, new SendGiftEventArgs(secondId));
        game.WaitFor<SendGiftPopup>();
        game.Tap("Send");
        game.WaitUntilGone<SendGiftPopup>();
        game.WaitFor<ToastForm>();
        game.Screenshot("two-players-gift-sent");

        game.WaitForOtherPlayer(
            () => HelpWaits(game, secondId),
            second,
            description: "the second player’s call for a hand"
        );
        Assert.Equal(items + 1, SecondItems(game, secondId));
        // The inbox was last opened for the friend request, before this call existed; opening it
        // anew fetches the call.
        Reopened(game, SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE);
        game.Tap(game.WaitFor<HelpFacilityUpgradeCellView>());
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        game.Screenshot("two-players-help-given");

        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor(SecondManager);
        game.Tap(SecondManager);
        game.WaitForChat(() => game.Shows("No messages yet. Say hello!"), "the conversation’s history");
        Say(game, Greeting);
        // The second player answers only after he has seen the greeting, so this one wait proves
        // the delivery in both directions.
        game.WaitForOtherPlayer(() => game.Shows(Answer), second, description: "the second player’s answer");
        game.Screenshot("two-players-chat-first");

        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();
        game.Enter(FacilityType.SYNDICATE);
        // While the page refreshes or clicks are blocked, a tap on the page buttons could be lost.
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.TapNamed("Page1");
        game.Run(1);
        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();
        game.TapNamed("Invite");
        game.WaitFor<InviteToSyndicatePopup>();
        game.TapNamed("InviteBtn");
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        game.Tap(game.RecipientCell(tycoon => tycoon.Id == secondId));
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        game.Run(1);
        // The invitation popup may or may not still be open after the picker has gone; both are
        // accepted, and it is closed if it is there so that Back reaches the members page.
        if (game.Views<InviteToSyndicatePopup>().LastOrDefault() is { } invite)
        {
            game.Tap(invite.CloseButton);
            game.WaitUntilGone<InviteToSyndicatePopup>();
        }

        game.Back();
        game.WaitUntilGone<SyndicateMembersGamePageView>();
        game.TapNamed("Page0");
        // The syndicate's room has a state of its own, apart from Chat.State, which was already
        // JOINED for the private conversation.
        game.WaitUntil(() => Chat.GroupchatState == ChatState.JOINED, description: "the room to take the player in");
        game.WaitForOtherPlayer(
            () => Chat.GetGroupchatMessages().Any(message => message.Body == Hello),
            second,
            description: "the second player’s hello in the room"
        );
        Say(game, Welcome);
        game.Screenshot("two-players-room-first", settleSeconds: 1.5);
        // Opens the input and goes back: only the input may close, while the syndicate page stays.
        game.TapNamed("MessageBtn");
        game.Back();
        Assert.NotEmpty(game.Views<SyndicateGamePageView>());
        Assert.DoesNotContain(game.Views<UITextInput>(), input => input.Name == "ChatTbx" && input.ActiveInHierarchy);
        // Comes after the welcome, which the second player's method waits for before it ends. From
        // here on he is away, so the next message is one he really misses.
        second.Finish();
        Assert.Equal(syndicateName, game.Server.Edit(world => SyndicateOf(world, secondId)));

        // While the second player's game is closed, the first writes to him.
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<SyndicateGamePageView>();
        OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor(SecondManager);
        game.Tap(SecondManager);
        game.WaitFor(Answer);
        Say(game, Missed);
        // The text shows on the screen before the server has it, so the wait also asks that the
        // message is no longer pending. Starting the second client earlier could let him return
        // before there is anything to miss. A conversation not loaded yet gives null, which counts
        // as not there.
        game.WaitUntil(
            () => Chat.GetMessages(secondId)?.Any(message => message.Body == Missed && !message.IsPending) == true,
            description: "the chat server to take the message"
        );
        game.StartSecondPlayer(Second_player_comes_back_to_the_conversation).Finish();
    }

    /// <summary>
    /// The second player's side, run in his own client. It needs the club that the server has
    /// prepared and the first player's code in game.Handoff. It ends once he has seen the welcome
    /// in the room.
    /// </summary>
    private static void Second_player_befriends_the_first(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(SecondClub, TycoonHelper.MyTycoon.ClubName);

        OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(game.Handoff);
        // "Add" is tapped twice: the first tap looks up the club of the typed code, and the
        // second, once the popup is confirming, sends the request.
        game.WaitUntil(() => popup.CanSend, description: "the code typed");
        game.Tap("Add");
        game.WaitUntil(() => popup.IsConfirming, description: "the club of the code");
        game.Tap("Add");
        game.WaitFor("Friend request sent!");
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<AddFriendsPopup>();

        // The first player accepts, and says so across the top; then he sends a gift, which waits until it is taken.
        game.WaitForOtherPlayer(
            () => game.Views<SocialMessageAlertPopup>().Any(),
            description: "the notice that the first player accepted"
        );
        var notice = game.WaitFor<SocialMessageAlertPopup>();
        Assert.Contains(
            "You are friends now",
            GameDriver.AsEnglish(GameDriver.Read(notice.InfoText)),
            StringComparison.Ordinal
        );
        game.Screenshot("two-players-friends-now", settleSeconds: 1);
        game.Tap(notice);
        game.WaitUntilGone<SocialMessageAlertPopup>();
        // The condition acts as well as asks: each try closes the inbox and opens it again,
        // because that is what fetches new messages. An empty list means another try.
        game.WaitForOtherPlayer(
            () => Reopened(game, SocialMessageType.FRIEND_GIFT_MESSAGE).Messages.Count > 0,
            description: "the first player’s gift"
        );
        game.WaitFor("Sent you a gift.");
        game.Tap("Take");
        game.WaitFor("You took this gift.");
        game.Screenshot("two-players-gift-taken", settleSeconds: 1.5);
        Assert.False(game.Shows("Take"), "the gift can be taken once");
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        var upgrade = game.StartUpgrade(FacilityType.TACTICS);
        // Noted before help is asked for, since the help shows as an earlier end of the same
        // upgrade.
        var end = Stadium().BuildEndTime;
        game.Tap(game.WaitFor<AskForHelpCell>());
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        // Picked by name, because this client has not been given the first player's id.
        game.Tap(game.RecipientCell(tycoon => tycoon.FullName == GameDriver.ManagerName));
        game.Screenshot("two-players-ask-help", settleSeconds: 1);
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        game.Tap(upgrade.CloseButton);
        game.WaitUntilGone<UpgradeFacilityPopup>();
        // Refreshed always answers true; it stands first so that each try asks the server for
        // fresh data before the end times are compared.
        game.WaitForOtherPlayer(
            () => Refreshed(game) && Stadium().BuildEndTime < end,
            description: "the first player’s hand with the upgrade"
        );

        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        game.WaitForOtherPlayer(() => Chat.UnreadCount > 0, description: "the first player’s message");
        OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor(GameDriver.ManagerName);
        game.Tap(GameDriver.ManagerName);
        game.WaitFor(Greeting);
        Say(game, Answer);
        game.Screenshot("two-players-chat-second");

        // The back key puts the open input away, and only that.
        game.TapNamed("MessageBtn");
        game.Back();
        Assert.NotEmpty(game.Views<InboxGamePageView>());
        Assert.DoesNotContain(game.Views<UITextInput>(), input => input.Name == "ChatTbx" && input.ActiveInHierarchy);
        // The button that opens the input has to be back as well, or the player could write
        // nothing more.
        Assert.Contains(game.Views<UIButton>(), button => button.Name == "MessageBtn" && button.ActiveInHierarchy);

        // The first player invites him to his syndicate; he accepts, lends two players, and says hello in its room.
        game.WaitForOtherPlayer(
            () =>
                Reopened(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE)
                    .Messages.Any(message => message?.Type == SocialMessageType.SYNDICATE_INVITATION),
            description: "the first player’s invitation"
        );
        game.Screenshot("two-players-invitation", settleSeconds: 1);
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();
        // The acceptance is known to the server first; the refresh in each try brings the
        // membership into this client's data.
        game.WaitUntil(() => Refreshed(game) && TycoonHelper.MyTycoon.IsInSyndicate, description: "the syndicate");
        game.Enter(FacilityType.SYNDICATE);
        game.LendTwoPlayersAndEnter();
        game.WaitForOtherPlayer(() => RoomJoined(game), description: "the room to take the second player in");
        Say(game, Hello);
        game.WaitForOtherPlayer(
            () => Chat.GetGroupchatMessages().Any(message => message.Body == Welcome),
            description: "the first player’s welcome in the room"
        );
        game.Screenshot("two-players-room-second", settleSeconds: 1.5);
    }

    /// <summary>
    /// Resumes the game without "Play now", so he comes back as the same club. The unread count
    /// must rise before the inbox is opened, which shows that the missed message reached him by
    /// itself.
    /// </summary>
    private static void Second_player_comes_back_to_the_conversation(GameDriver game)
    {
        game.Resume();
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        game.WaitForOtherPlayer(() => Chat.UnreadCount > 0, description: "the message missed while away");
        OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor(GameDriver.ManagerName);
        game.Tap(GameDriver.ManagerName);
        game.WaitFor(Missed);
        // Each text must stand there exactly once: none lost by the restart, and none doubled by
        // loading the history while new messages arrive. Hello and Welcome belong to the room, so
        // they are not looked for here.
        foreach (var text in new[] { Greeting, Answer, Missed })
        {
            Assert.Single(game.Texts, shown => shown == text);
        }

        game.Screenshot("two-players-history-after-restart");
    }

    /// <summary>The room turns away a member whom the chat server does not know yet; he tries again.</summary>
    private static bool RoomJoined(GameDriver game)
    {
        // Tries again only when the room is disconnected and its refresh button can be seen; a
        // connection still under way is left alone.
        if (
            Chat.GroupchatState == ChatState.DISCONNECTED
            && game.Views<UIButton>().Any(b => b.Name == "RefreshBtn" && b.ActiveInHierarchy)
        )
        {
            game.TapNamed("RefreshBtn");
        }

        // Refreshes the player's data and lets a second pass before reading the state, which also
        // spaces out the tries of the caller's wait.
        return Refreshed(game) && Chat.GroupchatState == ChatState.JOINED;
    }

    internal static InboxGamePageView OpenInbox(GameDriver game, SocialMessageType tab)
    {
        // An inbox that is already open is used again, without a fetch. Otherwise the "Messages"
        // button must be within reach, so the caller has to be on a screen that shows it.
        if (game.Views<InboxGamePageView>().LastOrDefault() is not { } page)
        {
            game.TapNamed("Messages");
            page = game.WaitFor<InboxGamePageView>();
        }

        game.Tap(page.GetTab(tab));
        game.WaitUntil(() => page.SelectedTab == tab, description: $"the tab {tab}");
        return page;
    }

    /// <summary>Opens the inbox anew on a tab, which fetches the messages, and answers the tab's list.</summary>
    internal static MessagesScrollView Reopened(GameDriver game, SocialMessageType tab)
    {
        // Leaves an open inbox first, as OpenInbox would otherwise keep the old page and its old
        // messages. Pages and lists got earlier should not be used after this.
        if (game.Views<InboxGamePageView>().Any())
        {
            game.TapNamed("HomeBtn");
            game.WaitUntilGone<InboxGamePageView>();
        }

        var page = OpenInbox(game, tab);
        // Clicks stay blocked while the messages load, so the list is read after that; with no
        // messages it is returned empty instead of failing.
        game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: "the messages");
        return page.GetList(tab);
    }

    /// <summary>
    /// Needs a conversation or room to be open, with its input closed. It returns when the text
    /// shows on the sender's own screen, which does not yet mean that the server has it.
    /// </summary>
    private static void Say(GameDriver game, string text)
    {
        game.TapNamed("MessageBtn");
        game.Type(text);
        game.Tap("Send");
        game.WaitFor(text);
    }

    /// <summary>
    /// Asks the server's world, whose message types are an enum apart from the client's; hence the
    /// qualified name.
    /// </summary>
    private static bool RequestWaits(GameDriver game, string from) =>
        game.Server.Edit(world =>
            world.PlayerClub.Social.Messages.Exists(message =>
                message.SenderId == from && message.Type == LocalServer.SocialMessageType.FriendRequest
            )
        );

    private static bool HelpWaits(GameDriver game, string from) =>
        game.Server.Edit(world =>
            world.PlayerClub.Social.Messages.Exists(message =>
                message.SenderId == from && message.Type == LocalServer.SocialMessageType.UpgradeHelpRequest
            )
        );

    /// <summary>
    /// Looks for plain membership: a club that holds another role in a syndicate, or is in none,
    /// gets null.
    /// </summary>
    private static string? SyndicateOf(LocalServer.World world, string id) =>
        world
            .Syndicates.All.FirstOrDefault(syndicate =>
                syndicate.Members.Exists(member =>
                    member.ClubId == id && member.Role == LocalServer.SyndicateRole.Member
                )
            )
            ?.Name;

    /// <summary>
    /// Adds up the counts of all kinds, so 2 of one item and 3 of another make 5. The gift can then
    /// be counted without knowing which item it was.
    /// </summary>
    private static int SecondItems(GameDriver game, string id) =>
        game.Server.Edit(world => world.GetClub(id).Items.Values.Sum());

    /// <summary>
    /// Returns true whatever happens, so that it can stand before &amp;&amp; in a polled condition
    /// and refresh the data on each try. The refresh does not block clicks, and the second that
    /// follows gives the answer time to arrive.
    /// </summary>
    internal static bool Refreshed(GameDriver game)
    {
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: false)
        );
        game.Run(1);
        return true;
    }

    /// <summary>
    /// Returns the TACTICS facility, the one whose upgrade the second player starts. It is fetched
    /// anew on each call, so that a refresh shows in BuildEndTime.
    /// </summary>
    private static FacilityItem Stadium() => TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS)!;
}
