/*
 * Opens the inbox through the game's own events against a scripted server and checks its badges,
 * lists and answers. A test sets the reply for a path first, then raises an event or clicks, and
 * lets the screen settle before it looks at the page or at the last request. Time, Gift and Inbox
 * build the JSON that the server answers with, and OpenInbox brings the page up. The rest covers
 * replies to invitations and requests, the opening line of a news story, and the locked referral
 * popup. Replies must be in place before the step that asks for them.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Inbox;
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Client.Tests.Inbox;

/// <summary>The inbox page as the component opens it, its unread badges, and the answers that change it.</summary>
public sealed class InboxTests : GameScreenTest
{
    private const int ItemId = 2009;

    public InboxTests()
    {
        Context.GetComponent<InboxGameComponent>().Initialize();
        // Gives the text messages an empty default answer, so tests that don't care about them
        // need not set one.
        Server.Answer("/social/messages/text", Reply.Envelope("'sclmsg':{'msg':[]}"));
    }

    /// <summary>
    /// Cuts the time to whole seconds, still expressed in milliseconds. With a server time of
    /// 7,200,999 and one hour ago, 7200 - 3600 gives 3600, so the result is 3,600,000. Replies name
    /// a message by its time in seconds, so leftover milliseconds would be lost on the way.
    /// </summary>
    private static long Time(int hoursAgo) => ((Context.CurrentServerTime / 1000) - (hoursAgo * 3600)) * 1000;

    /// <summary>
    /// Status 0 is a gift still to be claimed and 2 one already accepted. The sender's id doubles
    /// as the first name, which makes the gifts easy to tell apart.
    /// </summary>
    private static string Gift(string from, long time, int status = 0, bool unread = true) =>
        $"{{'tp':3,'tm':{time},'rply':{status},'pend':{(unread ? "true" : "false")},'frdid':'{from}','frdnm':'{from} Vale','gfttp':3,'p1':'{ItemId}'}}";

    private static Reply Inbox(int news, params string[] messages) =>
        Reply.Envelope($"'sclmsg':{{'klnews':{news},'msg':[{string.Join(',', messages)}]}}");

    /// <summary>
    /// The reply is stored before the event is raised, since raising it starts the request. The
    /// type check fails at once if another page ended up on top.
    /// </summary>
    private InboxGamePageView OpenInbox(Reply inbox)
    {
        Server.Answer("/social/messages", inbox);
        Raise(new ShowInboxEventArgs());
        Settle();
        return Assert.IsType<InboxGamePageView>(Game.TopGamePageView);
    }

    [Fact]
    public void The_badges_come_from_the_counters_with_the_syndicate_s_on_their_tabs_and_the_first_shown_opens()
    {
        var request = $"{{'tp':1,'tm':{Time(3)},'pend':true,'frdid':'ann','frdnm':'Ann Vale'}}";
        var invitation =
            $"{{'tp':9,'tm':{Time(4)},'pend':true,'frdid':'bo','frdnm':'Bo Vale','synid':'s1','synnm':'Dock Rats'}}";
        var joinRequest = $"{{'tp':10,'tm':{Time(6)},'pend':true,'frdid':'fi','frdnm':'Fi Vale','synid':'s2'}}";
        var broadcast = $"{{'tp':12,'tm':{Time(7)},'pend':true,'frdid':'gus','frdnm':'Gus Vale','synid':'s2'}}";
        // The newest messages are gifts, yet the page must open on the friend requests: the place
        // of the tab decides, not the age of what is in it.
        var page = OpenInbox(
            Inbox(
                3,
                Gift("cy", Time(1)),
                Gift("di", Time(2)),
                request,
                invitation,
                Gift("ed", Time(5), unread: false),
                joinRequest,
                broadcast
            )
        );

        Assert.Equal(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE, page.SelectedTab);
        // Requests count 3: the friend request, the invitation and the join request. Gifts count
        // 2, as the one from "ed" is already read. The broadcast counts as 1 under messages, and
        // the 3 for news comes from the klnews number, not from any message listed.
        Assert.Equal((3, 2, 0, 1, 3), Badges(page));
        // The tabs have taken over the counts, so the component's own counters must be back at
        // zero.
        Assert.DoesNotContain(Context.InboxComponent.UnreadCounters, counter => counter.Value > 0);
        // The lists are not the badges: this one holds two entries under a badge of 3, while the
        // gift list holds three under a badge of 2, because the read gift is still listed.
        Assert.Equal(2, page.GetList(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE).Messages.Count);
        Assert.Equal(3, page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE).Messages.Count);
    }

    [Fact]
    public void A_page_built_from_the_counters_alone_opens_on_the_first_tab_that_they_count()
    {
        // The cast needs UnreadCounters to return a real Dictionary. The same instance goes to the
        // page, so the last check on it can see the page empty it.
        var counters = (Dictionary<SocialMessageType, int>)Context.InboxComponent.UnreadCounters;
        counters[SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE] = 1;
        counters[SocialMessageType.SYNDICATE_INVITATION] = 2;
        counters[SocialMessageType.SYNDICATE_JOIN_REQUEST] = 1;
        counters[SocialMessageType.FRIEND_GIFT_MESSAGE] = 3;
        var page = new InboxGamePageView("Inbox", counters);
        // Passes null for both arguments, so the counters are all the page has to choose its tab
        // by.
        page.SelectDefaultTab(null, null);

        // The first badge adds up three kinds: 1 friend request, 2 invitations and 1 join request.
        Assert.Equal((4, 3, 0, 0, 0), Badges(page));
        Assert.Equal(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE, page.SelectedTab);
        Assert.DoesNotContain(counters, counter => counter.Value > 0);
        // This page was never opened through the game, so the test has to dispose of it.
        page.Dispose();
    }

    /// <summary>
    /// Reads the tabs in a fixed order, so that the tests can compare five badges in one tuple.
    /// </summary>
    private static (int Requests, int Gifts, int Upgrades, int Messages, int News) Badges(InboxGamePageView page) =>
        (
            page.GetTab(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE).UnreadCount,
            page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount,
            page.GetTab(SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE).UnreadCount,
            page.GetTab(SocialMessageType.IN_GAME_TEXT_MESSAGE).UnreadCount,
            page.GetTab(SocialMessageType.KL_NEWS).UnreadCount
        );

    [Fact]
    public void A_claimed_gift_is_revealed_only_by_the_row_that_still_shows_it()
    {
        var (newer, older) = (Time(1), Time(2));
        var page = OpenInbox(Inbox(0, Gift("cy", newer), Gift("di", older)));
        Host.Click(page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).SceneObject);
        Settle();
        // Keeps the row itself, not its message: after the reply the same row may show another
        // gift, and that is the case under test.
        var olderRow = GiftRows().Single(row => row.Message!.Time == older);

        // A gift taken on another device comes back between the two and pushes the claimed one down a row.
        var between = (newer + older) / 2 / 1000 * 1000;
        // After this reply the list runs cy, fay, di, so the claimed gift from "di" has moved from
        // the second row to the third.
        Server.Answer(
            "/social/message/reply",
            Inbox(0, Gift("cy", newer), Gift("fay", between, status: 2), Gift("di", older, status: 2))
        );
        Host.Click(olderRow.ActionButton.SceneObject);
        Settle();
        // The request names the message by its time in seconds, while Message.Time is in
        // milliseconds.
        Assert.Equal((older / 1000).ToString(CultureInfo.InvariantCulture), Server.Last.Form["message_time"]);
        // The clicked row now shows a different gift. Playing the reward there would reveal it
        // over the wrong one, so no animation may start.
        Assert.NotEqual(older, olderRow.Message!.Time);
        Assert.Empty(Context.ScreenManager.Forms.OfType<RewardAnimationForm>());

        var claimed = GiftRows().Single(row => row.Message!.Time == older);
        Assert.Equal(SocialMessageStatus.ACCEPTED, claimed.Message!.Status);
        // This time the order stays the same, so the clicked row still shows the gift from "cy"
        // and the reward is played.
        Server.Answer(
            "/social/message/reply",
            Inbox(0, Gift("cy", newer, status: 2), Gift("fay", between, status: 2), Gift("di", older, status: 2))
        );
        var keeper = GiftRows().Single(row => row.Message!.Time == newer);
        Host.Click(keeper.ActionButton.SceneObject);
        Settle();
        Assert.Single(Context.ScreenManager.Forms.OfType<RewardAnimationForm>());
    }

    [Fact]
    public void A_badge_stays_while_its_tab_is_open_goes_when_it_is_left_and_a_chat_count_keeps_the_others()
    {
        var (newer, older, asked) = (Time(1), Time(2), Time(3));
        var request = $"{{'tp':1,'tm':{asked},'pend':true,'frdid':'ann','frdnm':'Ann Vale'}}";
        var help = $"{{'tp':5,'tm':{asked},'pend':true,'frdid':'bo','frdnm':'Bo Vale','flttp':3}}";
        var page = OpenInbox(Inbox(2, Gift("cy", newer), Gift("di", older), request, help));
        var (gifts, news) = (
            page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE),
            page.GetTab(SocialMessageType.KL_NEWS)
        );
        Host.Click(gifts.SceneObject);
        Settle();
        // One friend request, two gifts, one request for help with an upgrade, no messages and two
        // news. The open gift tab keeps its 2.
        Assert.Equal((1, 2, 1, 0, 2), Badges(page));

        // The server lists as read what it has served once.
        Server.Answer(
            "/social/message/reply",
            Inbox(0, Gift("cy", newer, unread: false), Gift("di", older, 2, unread: false))
        );
        Host.Click(GiftRows().Single(row => row.Message!.Time == older).ActionButton.SceneObject);
        Settle();
        // The reply listed both gifts as read and the news as 0, yet the badges must not drop
        // while the player is still on the tab.
        Assert.Equal((1, 2, 1, 0, 2), Badges(page));
        // Waits until the reward has closed before the test clicks on another tab.
        RunUntil(() => !Context.ScreenManager.Forms.OfType<RewardAnimationForm>().Any());

        Server.Answer("/social/messages/klnews", Inbox(0));
        Host.Click(news.SceneObject);
        Settle();
        // Leaving the gift tab takes its badge away, but not necessarily at once, hence the wait.
        // The news tab, now open, still shows its own.
        RunUntil(() => !gifts.ShowsUnread);
        Assert.True(news.ShowsUnread);

        // A chat count of zero must not wipe the other tabs. Requests, gifts and news have been
        // opened by now and stand at 0, while the help tab was never opened and keeps its 1.
        Raise(new ChatUnreadCountChangedEventArgs(0));
        Assert.Equal((0, 0, 1, 0, 0), Badges(page));
    }

    [Fact]
    public void A_gift_that_comes_while_the_inbox_is_open_shows_there_without_leaving_it()
    {
        var page = OpenInbox(Inbox(0));
        Host.Click(page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).SceneObject);
        Settle();
        Assert.Empty(page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE).Messages);

        // The player's data counts a new unread message: the open inbox fetches it, once.
        Server.Answer("/social/messages", Inbox(0, Gift("cy", Time(0))));
        // Taken after the inbox has opened, so the request made by opening it is part of the base
        // and just later ones add to it.
        var asked = Server.Requests.Count(request => request.Path == "/social/messages");
        Receive(MyData(Veteran + ",'sclsts':{'tntfctn':1}"));
        Settle();
        Assert.Single(page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE).Messages);
        Assert.Equal(1, page.GetTab(SocialMessageType.FRIEND_GIFT_MESSAGE).UnreadCount);

        // The same count again is nothing new.
        Receive(MyData(Veteran + ",'sclsts':{'tntfctn':1}"));
        Settle();
        // One request more than before, although two records arrived: the second carried the same
        // count and fetched nothing.
        Assert.Equal(asked + 1, Server.Requests.Count(request => request.Path == "/social/messages"));
        Assert.Same(page, Game.TopGamePageView);
    }

    /// <summary>
    /// A line break becomes a space, except after a full-width stop or exclamation mark, where it
    /// just goes. The last three stories are cut at 60 characters. In the German one that leaves
    /// "3:0." and in the next "again, ", and the trailing marks and spaces go before the dots are
    /// added. The last is cut inside "fans", so its dots follow "fan".
    /// </summary>
    [Theory]
    [InlineData(
        "Ann has taken over Dock Rats.\r\nThe old families scoff.",
        "Ann has taken over Dock Rats. The old families scoff."
    )]
    [InlineData("AnnがDock Ratsを買い取った。\n古い一家は笑う。", "AnnがDock Ratsを買い取った。古い一家は笑う。")]
    [InlineData("安买下了码头鼠！\n老家族都不看好。", "安买下了码头鼠！老家族都不看好。")]
    [InlineData(
        "FC Koelnstadt hat Foundry Athletic auseinandergenommen, 3:0. Zeugen sahen Greta Holm",
        "FC Koelnstadt hat Foundry Athletic auseinandergenommen, 3:0..."
    )]
    [InlineData(
        "Harbour Kings took Dock Rats apart down at the Quays again, then the crowd went home",
        "Harbour Kings took Dock Rats apart down at the Quays again..."
    )]
    [InlineData(
        "Harbour Kings took Dock Rats apart in front of their own fans 4-1 at the quay.",
        "Harbour Kings took Dock Rats apart in front of their own fan..."
    )]
    public void A_story_starts_on_one_line_with_a_space_between_its_lines_but_after_a_full_width_stop_and_dots_after_a_word(
        string story,
        string start
    ) => Assert.Equal(start, NewsFeedCellView.StartOf(story));

    [Fact]
    public void Accepting_an_invitation_while_in_a_syndicate_is_refused_at_home_but_a_refusal_is_sent()
    {
        // This record makes the player a member of a syndicate, which is what the acceptance below
        // runs into.
        Receive(MyData(Veteran + ",'insyn':true"));
        var invitation = new MessageItem
        {
            Type = SocialMessageType.SYNDICATE_INVITATION,
            Time = Time(1),
            FriendTycoonId = "bo",
            SyndicateId = "s1",
        };
        var accept = new ReplySyndicateInvitationEventArgs("bo", invitation, accept: true);
        var sent = Server.Requests.Count;
        Raise(accept);
        Settle();
        // Both signs are needed: the event comes back cancelled, and the number of requests shows
        // that nothing was sent.
        Assert.True(accept.IsCanceled);
        Assert.Equal(sent, Server.Requests.Count);

        Server.Answer("/social/message/reply", Inbox(0));
        Raise(new ReplySyndicateInvitationEventArgs("bo", invitation, accept: false));
        Settle();
        Assert.Equal("/social/message/reply", Server.Last.Path);
        // The answer travels in param1, so a refusal is sent as "false" even while the player is a
        // member.
        Assert.Equal("false", Server.Last.Form["param1"]);
    }

    /// <summary>
    /// The second type is the tab to look in. Invitations are listed among the friend requests,
    /// while requests for upgrade help have a tab of their own.
    /// </summary>
    [Theory]
    [InlineData(
        SocialMessageType.SYNDICATE_INVITATION,
        SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE,
        "'synid':'s1','synnm':'Dock Rats'"
    )]
    [InlineData(
        SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE,
        SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE,
        "'flttp':2,'fltnm':'Tactics Room'"
    )]
    public void A_request_whose_sender_lost_his_id_is_answered_to_the_friend_who_sent_it(
        SocialMessageType type,
        SocialMessageType tab,
        string about
    )
    {
        // The sender's summary has a null id, but the message still names him in frdid. That is
        // the one place where "bo" can come from.
        var request =
            $"{{'tp':{(int)type},'tm':{Time(1)},'pend':true,'frdid':'bo','frdnm':'Bo Vale',{about},"
            + "'tysum':{'id':null,'nm':'Bo Vale','cnm':'Bo FC'}}";
        var page = OpenInbox(Inbox(0, request));
        Host.Click(page.GetTab(tab).SceneObject);
        Settle();
        var row = Assert.Single(page.GetList(tab).Messages);
        // The safe getter has to fill the missing id from the message, or the reply below would
        // have nobody to go to.
        Assert.Equal("bo", SocialEventCellView.GetTycoonSummarySafe(row!).Id);

        Server.Answer("/social/message/reply", Inbox(0));
        // More than one Accept button may exist on the page, so the search takes one that is
        // really visible in the open tab.
        var accept = Game.TopGamePageView!.SceneObject.GetComponentsInChildren<Button>()
            .First(button => button.SceneObject.Name == "Accept" && button.SceneObject.ActiveInHierarchy);
        Host.Click(accept.SceneObject);
        Settle();
        Assert.Equal(("/social/message/reply", "bo"), (Server.Last.Path, Server.Last.Form["tycoon_id"]));
        Assert.Empty(Errors);
    }

    /// <summary>The lock goes by the club level that the HUD's star shows, not by points that nothing counts.</summary>
    [Fact]
    public void The_locked_referral_popup_asks_for_the_club_level_that_unlocks_it()
    {
        // The callbacks do nothing, because just the texts of the locked state are checked here.
        var popup = new ReferralCodeAlertPopup("ReferralCodePopup", (_, _) => { }, (_, _, _) => { }, "menu");
        popup.ShowLockedState();

        var locked = popup
            .SceneObject.GetComponentsInChildren<TextGraphic>()
            .Single(text => text.SceneObject.Name == "LockedLbl")
            .Text;
        Assert.Equal("Come back at club level 5.", locked);

        // The line under it holds on a page without the box to type in.
        var subtitle = popup
            .SceneObject.GetComponentsInChildren<TextGraphic>()
            .Single(text => text.SceneObject.Name == "Subtitle" && text.SceneObject.ActiveInHierarchy)
            .Text;
        Assert.DoesNotContain("Type", subtitle, StringComparison.Ordinal);
    }

    [Fact]
    public void The_locked_referral_popup_names_its_level_in_a_right_to_left_language()
    {
        // The language has to be loaded before the popup is built, and the load itself must
        // succeed, or the checks would run on the texts loaded before.
        Assert.True(
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("he", Languages.GetLanguageAsset("he"), done))
        );
        try
        {
            var popup = new ReferralCodeAlertPopup("ReferralCodePopup", (_, _) => { }, (_, _, _) => { }, "menu");
            popup.ShowLockedState();

            var locked = popup
                .SceneObject.GetComponentsInChildren<TextGraphic>()
                .Single(text => text.SceneObject.Name == "LockedLbl")
                .Text;
            // Looks for the number alone, so the translated sentence may change freely. A brace
            // left in the text would mean that its placeholder was never filled.
            Assert.Contains(
                ReferralCodeAlertPopup.UnlockLevel.ToString(CultureInfo.InvariantCulture),
                locked,
                StringComparison.Ordinal
            );
            Assert.DoesNotContain('{', locked);
            Assert.DoesNotContain('}', locked);
        }
        finally
        {
            // The strings are shared by all tests in the process, so the usual language is loaded
            // again even when a check fails.
            LoadStrings();
        }
    }

    /// <summary>
    /// Goes from the components on the page to the views of their scene objects. One object can
    /// carry several components and so yield the same row twice, hence Distinct; OfType drops
    /// objects with no gift row. Hidden rows and rows without a message are left out. Call it again
    /// after each reply, since a row may by then show another gift.
    /// </summary>
    private List<FriendGiftCellView> GiftRows() =>
        [
            .. Game.TopGamePageView!.SceneObject.GetComponentsInChildren<Behaviour>()
                .Select(behaviour => behaviour.SceneObject.GetView<FriendGiftCellView>())
                .OfType<FriendGiftCellView>()
                .Where(row => row.Active && row.Message is not null)
                .Distinct(),
        ];
}
