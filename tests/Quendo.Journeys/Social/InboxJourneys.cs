/*
 * Plays through the social side of the game with a GameDriver: the inbox tabs, the news,
 * breakouts, the newsletter and the picker that asks friends for help with an upgrade. A journey
 * first shapes the local server's world in a set-up callback, then taps through the client and
 * waits for views, and at last compares what the client shows with what the world holds.
 * Game.Server.Edit both changes the world and reads values out of it, and a change made during
 * play is followed by Refreshed where the client must see it at once. Two journeys name a second
 * method in AfterRestart, which starts with Resume and relies on the state its first half left
 * behind.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Prison.UI;
using static Quendo.LocalServer.Scenarios;
using Club = Quendo.LocalServer.Club;
using ClubKind = Quendo.LocalServer.ClubKind;
using ServerFacility = Quendo.LocalServer.FacilityType;
using SyndicateRole = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys.Social;

/// <summary>The inbox among computer-run friends: requests, a gift, help with an upgrade, an invitation and the news.</summary>
public static class InboxJourneys
{
    /// <summary>The computer clubs of a journey, in the order in which they are handed out.</summary>
    private static List<Club> Strangers(LocalServer.World world, Club club) =>
        [
            .. world.Clubs.Where(other =>
                other is { Kind: ClubKind.Computer }
                && other.State == LocalServer.ClubState.Ready
                && !club.FriendIds.Contains(other.Id)
            ),
        ];

    /// <summary>
    /// Five computer clubs each play one part by their place in the list, so the tabs can be
    /// checked in a single run: 0 sends the gift, 1 wants help with the Hospital, 2 pleads for a
    /// breakout, 3 invites to a syndicate and 4 asks for friendship.
    /// </summary>
    [Journey]
    public static void The_inbox_tabs_are_answered_and_the_news_read(GameDriver game)
    {
        // Filled inside the set-up callback and used after it, where ids[1] is the friend with the
        // upgrade and ids[4] the club that asks for friendship.
        string[] ids = [];
        game.StartWithRichClub(
            (world, club) =>
            {
                var others = Strangers(world, club).Take(5).ToList();
                ids = [.. others.Select(other => other.Id)];
                // The fifth club stays a stranger: his request has to be approved further down,
                // and the friends list proves the approval because he was not in it before.
                others.Take(4).ToList().ForEach(other => world.Befriend(club, other));
                world.SendGift(others[0], club);
                world.AskForUpgradeHelp(others[1], club, ServerFacility.Hospital, TimeSpan.FromHours(2));
                world.AskForBreakout(others[2], club, others[3], TimeSpan.FromHours(3));
                world.InviteToSyndicate(others[3], club);
                world.RequestFriendship(others[4], club);
                // Cleared last, so that an alert raised by the calls above goes too and cannot
                // stand over the screens that are tapped.
                club.Alerts.Clear();
            }
        );

        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        // No tab is tapped before this; the inbox has to choose the first tab with news by itself.
        game.WaitUntil(
            () => page.SelectedTab == SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE,
            description: "the first tab with news"
        );
        game.WaitFor("Wants to be your friend.");
        game.Screenshot("inbox-requests");
        // The friendship request and the syndicate invitation share this tab, hence two messages
        // from two senders.
        Assert.Equal(2, page.GetList(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE).Messages.Count);

        game.Tap(page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE));
        game.WaitFor("Sent you a gift.");
        game.Screenshot("inbox-gifts");
        // Counted on the server before the gift is taken, over all kinds of item, so the check
        // need not know which item was given: 12 before must be 13 after.
        var items = game.Server.Edit(world => world.PlayerClub.Items.Values.Sum());
        game.Tap("Take");
        game.WaitFor("You took this gift.");
        game.Screenshot("inbox-gift-taken", settleSeconds: 1.5);
        Assert.Equal(items + 1, game.Server.Edit(world => world.PlayerClub.Items.Values.Sum()));
        game.Run(3);

        game.Tap(page.GetTab(SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE));
        game.WaitFor("Needs a hand to finish the Hospital sooner.");
        game.Screenshot("inbox-upgrade-help");
        // Read before the help is given, since the proof is a comparison: the end time on the
        // server must be smaller afterwards.
        var before = HospitalEnd(game, ids[1]);
        game.Tap(game.WaitFor<HelpFacilityUpgradeCellView>());
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        Assert.True(HospitalEnd(game, ids[1]) < before, "the friend’s upgrade ends sooner");

        game.Tap(page.GetTab(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE));
        game.WaitFor("Is behind bars and begs you for a breakout.");
        game.Screenshot("inbox-prison-help");

        game.Tap(page.GetTab(SocialMessageType.KL_NEWS));
        // The feed has its own initialized flag, so the tab being selected is not enough to go on;
        // the picture and the tap on a story need its rows.
        game.WaitUntil(() => page.NewsFeed.IsInitialized, description: "the news");
        game.Screenshot("inbox-news");
        game.Tap("...");
        game.WaitFor<NewsFeedPopup>();
        game.Screenshot("inbox-news-story");
        game.Tap("OK");
        game.WaitUntilGone<NewsFeedPopup>();

        // Both messages of the first tab were left unanswered until now: Approve answers the
        // friendship request, and Accept below answers the invitation.
        game.Tap(page.GetTab(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE));
        game.TapNamed("Approve");
        game.WaitUntil(
            () => TycoonHelper.MyData.FriendsData?.GetFriendData(ids[4]) is not null,
            description: "the new friend in the friends list"
        );
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        game.Screenshot("inbox-invitation-accepted");
        // Single makes this a check of its own: it throws if the player is a member nowhere or is
        // listed twice. Accepting the invitation gives the Pending role, not full membership.
        var role = game.Server.Edit(world =>
            world
                .Syndicates.All.SelectMany(syndicate => syndicate.Members)
                .Single(member => member.ClubId == world.PlayerClub.Id)
                .Role
        );
        Assert.Equal(SyndicateRole.Pending, role);
    }

    /// <summary>
    /// Opens the town's news in the inbox and the story under a headline, named in English, and pictures both: the row
    /// as NAME-row and the story as NAME.
    /// </summary>
    internal static NewsFeedPopup ReadStory(GameDriver game, string headline, string name)
    {
        var page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.KL_NEWS);
        game.WaitUntil(() => page.NewsFeed.IsInitialized, description: "the news");
        // The headline is matched through IsNamed and not by plain comparison, so a caller can
        // give it in English whatever the row displays.
        var row = game.WaitFor<NewsFeedCellView>(cell => GameDriver.IsNamed(cell.HeaderText, headline));
        game.Screenshot($"{name}-row");
        // The button is looked up inside the found row, because other stories can have a Read
        // button as well.
        game.Tap(GameDriver.Part<UIStretchableButton>(row, "Read"));
        var story = game.WaitFor<NewsFeedPopup>();
        game.Screenshot(name);
        // The popup is handed back still open, so closing it is left to the caller.
        return story;
    }

    /// <summary>
    /// A friend's plea opens the player's own prison on the plea's sender, though another friend sits in the first
    /// cell, one released sooner. Broken out there, he is out of the plea too: back in the inbox, its row has no Prison
    /// button any more.
    /// </summary>
    [Journey]
    public static void A_plea_for_a_breakout_opens_the_prison_on_the_friend_who_asks(GameDriver game)
    {
        var asker = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var others = Strangers(world, club).Take(3).ToList();
                others.ForEach(other => world.Befriend(club, other));
                // Twenty minutes here against three hours for the asker sets the order of release.
                // If the page merely selected its first cell, the check on the selected prisoner
                // would fail.
                world.Jail(others[0], others[2], TimeSpan.FromMinutes(20));
                world.AskForBreakout(others[1], club, others[2], TimeSpan.FromHours(3));
                asker = others[1].Id;
                club.Alerts.Clear();
            }
        );

        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE);
        game.WaitFor("Is behind bars and begs you for a breakout.");
        // Single demands exactly one button of that name, so a second plea in the set-up would
        // make this step throw.
        game.Tap(game.Views<UIStretchableButton>().Single(button => button.Name == "Prison"));
        // Waits for both prisoners, because a selection checked while the list is still filling
        // would prove nothing about the choice between them.
        var prison = game.WaitFor<PrisonGamePageView>(page => page.AvailablePrisoners.Count >= 2);
        game.Screenshot("inbox-prison-help-opens-the-friends-cell");
        // With nothing selected the expression is null and the check fails, which also covers the
        // null-forgiving use of SelectedPrisoner in the next step.
        Assert.Equal(asker, prison.SelectedPrisoner?.TycoonSummary?.Id);

        // The roll has to be fixed before Breakout is tapped. It is given the probability of the
        // selected prisoner, so it must follow the check that the right one is selected.
        PrisonJourneys.RollNext(game, succeeds: true, prison.SelectedPrisoner!.Probability);
        game.TapNamed("Breakout");
        game.WaitFor<BreakoutSucceedPopup>();
        game.Tap("OK");
        game.WaitUntil(
            () => prison.AvailablePrisoners.All(held => held.TycoonSummary?.Id != asker),
            description: "the friend broken out"
        );
        game.Back();
        var inbox = game.WaitFor<InboxGamePageView>();
        game.WaitFor(Strings.Instance["MESSAGES_EXPIRED_STR"]);
        // A button that is still there but inactive is allowed, as the views can include hidden
        // ones; what must be gone is a Prison button the player could see.
        Assert.DoesNotContain(
            game.Views<UIStretchableButton>(),
            button => button.Name == "Prison" && button.ActiveInHierarchy
        );
        game.Screenshot("inbox-prison-help-after-the-breakout");
        // Going back has to return to the same page object, and Single also fails if a second
        // inbox was opened beside it.
        Assert.Same(inbox, game.Views<InboxGamePageView>().Single());
    }

    /// <summary>
    /// Signs up through the strip above the news and follows the order of events after it: thanks
    /// in the popup, the advisor once the popup is closed, and then the strip gone from the page
    /// that stayed open underneath.
    /// </summary>
    [Journey]
    public static void A_sign_up_from_the_news_takes_the_newsletter_strip_away(GameDriver game)
    {
        game.StartWithNewClub();
        var page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.KL_NEWS);
        game.WaitUntil(() => page.NewsFeed.IsInitialized, description: "the news");
        Assert.True(page.NewsFeed.ShowsNewsletterSignup);

        game.Tap(Strings.Instance["MESSAGES_NEWSLETTER_STR"]);
        game.WaitFor<NewsletterSignupPopup>();
        game.Tap(Strings.Instance["NEWSLETTER_HINT_STR"]);
        game.Type("alex.varga@harbourkings.net");
        game.Tap(Strings.Instance["NEWSLETTER_SIGN_UP_STR"]);
        game.WaitFor(Strings.Instance["NEWSLETTER_THANK_YOU_STR"]);
        // Two seconds give the advisor time to turn up too early; without them the check below
        // could pass just because he had not come yet.
        game.Run(2);
        Assert.False(game.Shows("This server sends no mail"), "the advisor waits while the popup is open");
        game.Screenshot("inbox-newsletter-thanks");
        game.Tap(game.WaitFor<NewsletterSignupPopup>().CloseButton);
        game.WaitUntilGone<NewsletterSignupPopup>();

        // The local server sends no mail, and its advisor says so in words that agree with the popup's.
        game.WaitFor<QuestStoryAlertPopup>();
        game.WaitFor(
            "This server sends no mail, so your address counts as confirmed already: collect your gold in the store’s free tab."
        );
        game.Screenshot("inbox-newsletter-advisor");

        // The flag on the feed is waited for first, then the text is checked, so the strip must be
        // gone from the screen and not just from the feed's state.
        game.WaitUntil(() => !page.NewsFeed.ShowsNewsletterSignup, description: "the strip gone");
        Assert.False(game.Shows(Strings.Instance["MESSAGES_NEWSLETTER_STR"]));
        game.Screenshot("inbox-news-after-newsletter");
    }

    /// <summary>
    /// Notes the unread news, makes the open inbox fetch again and compares. The news tab is looked
    /// at but not opened here, because the second half after the restart needs the news still
    /// unread.
    /// </summary>
    [Journey(AfterRestart = nameof(The_news_are_still_counted_after_a_restart_until_their_tab_is_read))]
    public static void The_news_count_stays_while_the_inbox_is_fetched_again(GameDriver game)
    {
        string[] ids = [];
        game.StartWithRichClub(
            (world, club) =>
            {
                var others = Strangers(world, club).Take(2).ToList();
                ids = [.. others.Select(other => other.Id)];
                others.ForEach(other => world.Befriend(club, other));
                world.SendGift(others[0], club);
                club.Alerts.Clear();
            }
        );

        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        var news = page.GetTab(SocialMessageType.KL_NEWS).UnreadCount;
        // With a count of zero the comparison at the end would hold without proving anything.
        Assert.True(news > 0, "the town has news to tell");

        // A gift that comes while the inbox is open fetches it again, with the same unread news.
        game.Server.Edit(world => world.SendGift(world.GetClub(ids[1]), world.PlayerClub));
        TwoPlayerJourneys.Refreshed(game);
        // One gift comes from the set-up and one was sent just now, so two in the list show that
        // the new fetch has arrived; comparing the count earlier would test the old state.
        game.WaitUntil(
            () => page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE).Messages.Count == 2,
            description: "the second gift on the open page"
        );
        Assert.Equal(news, page.GetTab(SocialMessageType.KL_NEWS).UnreadCount);
        game.Screenshot("inbox-news-count-kept");
    }

    /// <summary>
    /// Goes on from the club its first half saved. Opening the news tab marks the news read, and
    /// the inbox is closed and opened again so that the zero is taken from a new page.
    /// </summary>
    private static void The_news_are_still_counted_after_a_restart_until_their_tab_is_read(GameDriver game)
    {
        game.Resume();
        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        Assert.True(page.GetTab(SocialMessageType.KL_NEWS).UnreadCount > 0, "the news unread after the restart");
        game.Tap(page.GetTab(SocialMessageType.KL_NEWS));
        game.WaitUntil(() => page.NewsFeed.IsInitialized, description: "the news");
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        game.TapNamed("Messages");
        // The earlier page was waited out, so the variable has to take the new one before its tabs
        // are asked.
        page = game.WaitFor<InboxGamePageView>();
        // Leaves a second for the reopened page to fill its counts, so the zero is not read before
        // they are set.
        game.Run(1);
        Assert.Equal(0, page.GetTab(SocialMessageType.KL_NEWS).UnreadCount);
    }

    /// <summary>
    /// A gift that came while the inbox was open on another tab still counts once the inbox closes and after a restart,
    /// on its tab and on the letter button, though the server counted it read when the open inbox fetched it; seen, it
    /// counts no more.
    /// </summary>
    [Journey(AfterRestart = nameof(The_unseen_gift_is_still_counted_after_a_restart_until_its_tab_is_opened))]
    public static void A_gift_whose_tab_was_never_opened_still_counts_when_the_inbox_closes(GameDriver game)
    {
        // The alerts are cleared in the set-up, so the first thing to do is open the inbox. No
        // gift waits yet, which is why the count below is exactly 1.
        var friendId = StartWithAFriend(game, withoutAlerts: true);

        var page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.KL_NEWS);
        game.Server.Edit(world => world.SendGift(world.GetClub(friendId), world.PlayerClub));
        TwoPlayerJourneys.Refreshed(game);
        game.WaitUntil(
            () => page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount == 1,
            description: "the gift counted on the open page"
        );
        // The letter is judged after the inbox has closed, because the closing is the moment at
        // which the unseen gift could be forgotten.
        CloseInbox(game);
        Assert.True(LetterLit(game), "the letter lit for the gift not yet seen");
        game.Screenshot("inbox-unseen-gift-letter");
    }

    private static void The_unseen_gift_is_still_counted_after_a_restart_until_its_tab_is_opened(GameDriver game)
    {
        game.Resume();
        game.WaitUntil(() => LetterLit(game), description: "the letter lit after the restart");
        game.Screenshot("inbox-unseen-gift-letter-after-restart");
        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        // No tab is tapped, so the unseen gift itself has to bring the inbox to its tab.
        game.WaitUntil(
            () => page.SelectedTab == SocialMessageType.FRIEND_GIFT_MESSAGE,
            description: "the inbox opened on the gift"
        );
        // The gift still counts as 1 while its tab is shown for the first time; the letter is
        // expected to go out after the inbox is closed.
        Assert.Equal(1, page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount);
        game.WaitFor("Sent you a gift.");
        game.Screenshot("inbox-unseen-gift-after-restart");
        CloseInbox(game);
        game.WaitUntil(() => !LetterLit(game), description: "the letter out once the gift was seen");

        // Opened on the news, so the zero on the gift tab comes from the earlier visit and not
        // from opening that tab now.
        page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.KL_NEWS);
        Assert.Equal(0, page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount);
    }

    /// <summary>
    /// A gift that comes while the inbox is open on another tab is listed on its own tab once that is chosen, and the
    /// count on each tab is what its list holds unseen.
    /// </summary>
    [Journey]
    public static void A_gift_that_comes_while_another_tab_is_open_is_listed_when_its_tab_is_chosen(GameDriver game)
    {
        string[] ids = [];
        game.StartWithRichClub(
            (world, club) =>
            {
                var others = Strangers(world, club).Take(7).ToList();
                ids = [.. others.Select(other => other.Id)];
                others.ForEach(other => world.Befriend(club, other));
                // Six of the seven friends send a gift now. The first is held back, so that his id
                // alone marks the gift that comes later.
                others.Skip(1).ToList().ForEach(other => world.SendGift(other, club));
                club.Alerts.Clear();
            }
        );

        // The gifts that waited are seen first, then the player talks while the newest comes.
        var page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.FRIEND_GIFT_MESSAGE);
        game.WaitFor("Sent you a gift.");
        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        // A minute passes so that the coming gift is later than the six from the set-up and has a
        // clear claim to the top of the list.
        game.Skip(TimeSpan.FromMinutes(1));
        game.Server.Edit(world => world.SendGift(world.GetClub(ids[0]), world.PlayerClub));
        TwoPlayerJourneys.Refreshed(game);
        // Exactly 1 shows that the six gifts seen before no longer count; had the new fetch made
        // them unread again, the tab would say 7.
        game.WaitUntil(
            () => page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount == 1,
            description: "the gift counted on the open page"
        );

        // The newest gift heads its list, in sight, as it would in an inbox opened anew.
        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.FRIEND_GIFT_MESSAGE);
        var gifts = page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE);
        Assert.Equal(ids[0], gifts.Messages[0]?.FriendTycoonId);
        game.Screenshot("inbox-gift-came-on-another-tab");
        game.Tap(game.WaitFor<FriendGiftCellView>(cell => cell.Message?.FriendTycoonId == ids[0]).ActionButton);
        // The server is asked whether the gift from this very sender was accepted, so taking one
        // of the other six by mistake would not pass.
        game.WaitUntil(
            () =>
                game.Server.Edit(world =>
                    world.PlayerClub.Social.Messages.Exists(message =>
                        message
                            is {
                                Type: LocalServer.SocialMessageType.Gift,
                                Status: LocalServer.SocialMessageStatus.Accepted
                            }
                        && message.SenderId == ids[0]
                    )
                ),
            description: "the newest gift taken from the top of its list"
        );
    }

    /// <summary>
    /// An invitation to a syndicate that the player joined by another way is answered by that: the inbox shows it
    /// accepted, and one still waiting from before is taken as accepted, with no word of leaving for another.
    /// </summary>
    [Journey]
    public static void An_invitation_to_the_syndicate_already_joined_reads_as_accepted(GameDriver game)
    {
        // The friend's id is needed for the invitation, so the world is changed in a second step
        // after the start, and the client has to be refreshed for it.
        var friendId = StartWithAFriend(game, withoutAlerts: true);
        game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            world.InviteToSyndicate(world.GetClub(friendId), club);
            var invitation = club.Social.Messages.Single(message =>
                message.Type == LocalServer.SocialMessageType.SyndicateInvitation
            );
            // Found through the invitation, so the player is sure to join the syndicate he was
            // invited to and not some other one.
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == invitation.SyndicateId);
            // Set to Open before the join, since the journey needs the player to get in by
            // himself, without accepting the invitation.
            syndicate.Type = LocalServer.SyndicateType.Open;
            world.JoinSyndicate(club, syndicate);

            // As a world saved before the joining answered it keeps it.
            invitation.Status = LocalServer.SocialMessageStatus.Pending;
        });
        TwoPlayerJourneys.Refreshed(game);
        // The client has to know of the membership before Accept is tapped; otherwise the case of
        // a player already inside would not be tested.
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInSyndicate, description: "the player in the syndicate");

        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        Assert.False(game.Shows("Leave it before you join another"), "no word of another syndicate");
        game.Screenshot("inbox-invitation-to-own-syndicate");
    }

    /// <summary>
    /// Leaves by the home button and waits half a second more after the page is gone, because the
    /// callers look at the letter button next.
    /// </summary>
    private static void CloseInbox(GameDriver game)
    {
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();
        game.Run(0.5);
    }

    /// <summary>Starts a rich club with one computer-run friend, and answers the friend's id.</summary>
    private static string StartWithAFriend(GameDriver game, bool withoutAlerts)
    {
        // Set by the callback, which has to have run by the time StartWithRichClub returns, as the
        // id is handed back right after.
        var friendId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                // Needs at least one ready computer club that is not a friend yet; with none the
                // index throws and the journey ends in its set-up.
                var friend = Strangers(world, club)[0];
                world.Befriend(club, friend);
                friendId = friend.Id;
                if (withoutAlerts)
                {
                    club.Alerts.Clear();
                }
            }
        );
        return friendId;
    }

    /// <summary>
    /// Reads the badge of the one corner button named Messages. Single throws when there is none or
    /// more than one, so call it while the corner buttons are on screen.
    /// </summary>
    private static bool LetterLit(GameDriver game) =>
        game.Views<HudCornerButton>().Single(button => button.Name == "Messages").ShowBadge;

    /// <summary>
    /// Asks one friend for help, lets time pass until he has given it, and compares the end of the
    /// upgrade with the one noted before the asking.
    /// </summary>
    [Journey]
    public static void A_computer_friend_helps_with_a_running_upgrade(GameDriver game)
    {
        var friendId = StartWithAFriend(game, withoutAlerts: false);

        var popup = game.StartUpgrade(FacilityType.TACTICS);
        var end = Stadium().BuildEndTime;
        game.Tap(game.WaitFor<AskForHelpCell>());
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        game.Tap(game.RecipientCell(tycoon => tycoon.Id == friendId));
        game.Screenshot("upgrade-ask-help", settleSeconds: 1);
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();

        // The friend is run by the computer, so game time has to pass before he answers; the wait
        // that follows then looks for his id among the helpers.
        game.Skip(TimeSpan.FromMinutes(4));
        // Stadium() is called anew at each look, so the condition follows the club's current data
        // and does not hold on to an item from before a refresh.
        game.WaitUntil(() => Stadium().UpgradeHelpers.Contains(friendId), description: "the friend’s hand");
        Assert.True(Stadium().BuildEndTime < end, "the upgrade ends sooner");
        game.Run(1);
        game.Screenshot("upgrade-helped", settleSeconds: 1);

        // The refreshed club still knows whom it asked, so he is not asked twice.
        game.Tap("Ask a friend");
        game.WaitFor<SelectMessageRecipientsPopup>();
        Assert.True(game.RecipientCell(tycoon => tycoon.Id == friendId).IsLocked, "the friend asked is shown as asked");
        game.Screenshot("upgrade-ask-again", settleSeconds: 1);
    }

    /// <summary>
    /// Uses the friends a rich club starts with, and checks who is offered in the picker and that
    /// the mark for being asked is there as soon as it is opened again.
    /// </summary>
    [Journey]
    public static void The_friends_asked_for_help_show_as_asked_the_next_time_the_picker_opens(GameDriver game)
    {
        game.StartWithRichClub();
        game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(game.WaitFor<AskForHelpCell>());
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        // The game's own guide is a friend in the friends bar, but he is never asked for anything.
        var friends = TycoonHelper.MyData.FriendsData!;
        Assert.NotNull(friends.BotFriendId);
        Assert.DoesNotContain(picker.Tycoons, tycoon => tycoon.Id == friends.BotFriendId);
        // Two are needed because Cell0 is asked and Cell1 is left alone for the comparison at the
        // end.
        Assert.True(picker.Tycoons.Count >= 2, "the club has friends to ask");
        game.Tap(game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell0"));
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        game.WaitFor("Your friends have been asked.");

        // Until he lends his hand, a friend asked leaves his slot open; the picker shows him as asked at once.
        game.Tap("Ask a friend");
        game.WaitFor<SelectMessageRecipientsPopup>();
        Assert.True(game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell0").IsLocked);
        // The second cell must stay open, which shows that the lock belongs to the friend who was
        // asked and not to the whole picker.
        Assert.False(game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell1").IsLocked);
        game.Screenshot("upgrade-asked-shown-locked", settleSeconds: 1);
    }

    /// <summary>
    /// The picker's row holds its add-friends cells after the friends, more than it shows: it shows whole cells between
    /// arrows that scroll it, so that no name is cut at its edge, in the longer languages and from right to left too.
    /// </summary>
    [Journey(Languages = ["de", "ru", "ar"])]
    public static void The_friend_picker_shows_whole_cells_and_scrolls_on_to_add_friends(GameDriver game)
    {
        game.StartWithRichClub();
        game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(game.WaitFor<AskForHelpCell>());
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        game.Run(1);
        game.Screenshot("upgrade-ask-help-row");
        game.AssertSideListScrolls<SelectMessageRecipientsPopup>("Scroll");
        // The button's parent form is checked as well as its name, so that an arrow on another
        // form is not taken for the picker's.
        var next = game.WaitFor<UIButton>(button => button.GetParentForm() == picker && button.Name == "NextBtn");
        // Taps on until the arrow is disabled, which marks the end of the row. The half second
        // after a tap lets the scrolling finish before the arrow is asked again.
        while (next.Enabled)
        {
            game.Tap(next);
            game.Run(0.5);
        }

        game.Screenshot("upgrade-ask-help-row-end");
        // A cell without a tycoon is one for adding friends; the last of them is taken because the
        // row now stands at its end.
        var addFriends = game.Views<SelectMessageRecipientsCell>().Last(cell => cell.TycoonSummary is null);
        game.Tap(addFriends);
        game.WaitFor<AddFriendsPopup>();
    }

    /// <summary>
    /// Leaves the picker open while the upgrade runs out: it has to close by itself, the upgrade
    /// popup has to return to its UPGRADE state, and no error may appear.
    /// </summary>
    [Journey]
    public static void The_friend_picker_of_an_upgrade_leaves_with_the_builders(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.Befriend(club, Strangers(world, club)[0]));
        var popup = game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(game.WaitFor<AskForHelpCell>());
        game.WaitFor<SelectMessageRecipientsPopup>();

        // Skips exactly the time that is left, in milliseconds: an end 600,000 ahead of the
        // server's present time gives ten minutes.
        game.Skip(
            TimeSpan.FromMilliseconds(Stadium().BuildEndTime - DarkvaleFootballContext.Context.CurrentServerTime)
        );
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.UPGRADE, description: "the upgrade done");
        Assert.Empty(game.Views<ErrorPopup>());
    }

    /// <summary>
    /// Looks the facility up in the player's data on each call, so a value needed for a later
    /// comparison, such as the end time, must be stored beforehand.
    /// </summary>
    private static FacilityItem Stadium() => TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS)!;

    /// <summary>
    /// Read from the server's world by club id, because the upgrade belongs to a friend's club and
    /// not to the player's own data.
    /// </summary>
    private static long HospitalEnd(GameDriver game, string id) =>
        game.Server.Edit(world => world.GetClub(id).Facilities[ServerFacility.Hospital].UpgradeEndTime);
}
