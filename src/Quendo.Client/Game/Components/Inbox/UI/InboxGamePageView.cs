/*
 * Holds the inbox's tabs, one page for each, and the unread counts behind their badges. Message
 * data comes in through the Update methods and is split by type among the lists; filtered messages
 * are left out on the way. A choice of tab runs from SetSelectedTab or a tap through the toggle
 * group to OnTabSelectionChanged, which asks for data not yet loaded, drops the tab's counts and
 * shows its page. The order of TabTable, the array of tab views and the indexes from MessageToPage
 * must agree.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>
/// The inbox: six tabs with unread badges over friend requests and invitations, gifts, help with upgrades, help
/// with a breakout, the chat and the news.
/// </summary>
public sealed class InboxGamePageView : GamePageView
{
    private static readonly Vector2 TitleBackgroundSize = new(80, 40);
    /// <summary>
    /// Negative, so the smear begins left of the page's edge; Layout adds the same amount to its
    /// width to make up for it.
    /// </summary>
    private const float TitleBackgroundLeft = -14;
    private static readonly Vector2 MailSize = new(34, 28);
    private const float MailLift = 2;
    private const float TitleGap = 8;
    private const float TitleShrink = 6;
    private const float SmearPastTitle = 19;
    private const float TabWidth = 55;
    private const float TabRowDrop = 5;
    private const float RowHeight = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(InboxGamePageView));

    /// <summary>The tabs, left to right, each with the message type that it stands for.</summary>
    private static readonly (string Name, ToggleAsset Icon, string Title, SocialMessageType Type)[] TabTable =
    [
        (
            "FriendRequests",
            Assets.FriendRequestToggleAsset,
            "MESSAGES_INVITES_STR",
            SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE
        ),
        ("Gifts", Assets.GiftsToggleAsset, "MESSAGES_GIFTS_STR", SocialMessageType.FRIEND_GIFT_MESSAGE),
        (
            "City",
            Assets.CityToggleAsset,
            "MESSAGES_UPGRADE_STR",
            SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE
        ),
        (
            "Prison",
            Assets.PrisonToggleAsset,
            "MESSAGES_PRISON_STR",
            SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE
        ),
        ("Messages", Assets.MessagesToggleAsset, "MESSAGES_MESSAGES_STR", SocialMessageType.IN_GAME_TEXT_MESSAGE),
        ("News", Assets.NewsToggleAsset, "MESSAGES_NEWS_STR", SocialMessageType.KL_NEWS),
    ];

    /// <summary>
    /// The caller's own dictionary, not a copy: the constructor empties it and
    /// OnTabSelectionChanged writes to it, and what the caller counts in it later shows at the next
    /// UpdateUnreadBadges.
    /// </summary>
    private readonly Dictionary<SocialMessageType, int> _unreadCounters;
    private readonly UIImage _titleBackgroundImg;
    private readonly UIImage _mailImg;
    private readonly DoubleLineLabel _titleView;
    private readonly InboxCategoryTabView[] _tabViews;
    private readonly UIToggleGroup _tabs;
    private readonly MessagesScrollView _friendRequestsScrollView;
    private readonly MessagesScrollView _giftsScrollView;
    private readonly MessagesScrollView _upgradesRequestsScrollView;
    private readonly MessagesScrollView _prisonBreaksScrollView;
    /// <summary>
    /// Keyed by the type that stands for the tab in TabTable. Once the constructor is done, each
    /// type in that table has its page here.
    /// </summary>
    private readonly Dictionary<SocialMessageType, UIView> _pages = [];

    /// <summary>The messages tab: the chat with friends and the syndicate's messages to all.</summary>
    private readonly MessagesChatView _chatView;
    private readonly NewsFeedView _newsfeedView;
    /// <summary>
    /// Compared by reference, so filtering hides exactly the message object that was passed in, and
    /// another one with the same content stays listed.
    /// </summary>
    private readonly HashSet<MessageItem> _filteredMessages = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// What each tab's badge showed when the page took the counters over and emptied them: a badge keeps it until its
    /// tab is chosen, so that a later count of the chat does not wipe it.
    /// </summary>
    private readonly Dictionary<SocialMessageType, int> _takenOver = [];
    private SocialMessageType _selectedTab = SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE;
    private MessagesData? _messagesData;
    private MessagesData? _syndicateMessages;
    private TycoonData? _tycoonData;

    public InboxGamePageView(string name, Dictionary<SocialMessageType, int> unreadCounters)
        : base(name, showBackground: true, showTopBackground: true)
    {
        _unreadCounters = ArgChecker.NotNull(unreadCounters);
        _titleBackgroundImg = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        _mailImg = Add(new UIImage("MailImg", GeneralSprite.Mail));
        _titleView = Add(new DoubleLineLabel("Title", UIDefaults.HeaderFont, Strings.Instance["MESSAGES_TITLE_STR"]));
        // Built from TabTable in its order, so one index serves both. The Tag carries the type
        // back to OnTabSelectionChanged.
        _tabViews =
        [
            .. TabTable.Select(tab => new InboxCategoryTabView(tab.Name, tab.Icon, Strings.Instance[tab.Title])
            {
                Tag = tab.Type,
            }),
        ];
        _tabs = Add(new UIToggleGroup("Tabs", _tabViews) { AllowSwitchOff = false, AdjustChildrenWidth = true });

        // A conversation is read only once it is opened: the messages tab, once left, still counts the chat's unread
        // messages that its rows show.
        GetTab(SocialMessageType.IN_GAME_TEXT_MESSAGE).StillUnread = () =>
            Context.GameComponent.ChatHandler.UnreadCount;
        // Attached before the pages exist, so no tab may be selected until _pages is filled: the
        // handler would find no page and fall back to the friend requests.
        _tabs.SelectionChanged = OnTabSelectionChanged;
        _friendRequestsScrollView = AddList("FriendRequests", SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        _friendRequestsScrollView.NoMessageText = Strings.Instance["MESSAGES_NO_INVITES_STR"];
        _friendRequestsScrollView.NoMessagesActionText = Strings.Instance["MESSAGES_INVITE_FRIENDS_STR"];
        _friendRequestsScrollView.ShowNoMessagesActionButton = true;
        _friendRequestsScrollView.ActionClick.AddListener(OnInviteFriendsClick);
        _giftsScrollView = AddList("Gifts", SocialMessageType.FRIEND_GIFT_MESSAGE);
        _upgradesRequestsScrollView = AddList(
            "UpgradeRequests",
            SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE
        );
        _prisonBreaksScrollView = AddList("PrisonBreaks", SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE);
        // Reads the syndicate's counter, so it has to come before the counters are cleared below.
        _chatView = Add(new MessagesChatView("MessagesChat", Counter(SocialMessageType.SYNDICATE_BULK_MESSAGE)));
        _pages[SocialMessageType.IN_GAME_TEXT_MESSAGE] = _chatView;
        _newsfeedView = Add(
            new NewsFeedView("NewsFeed")
            {
                Active = false,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
            }
        );
        _pages[SocialMessageType.KL_NEWS] = _newsfeedView;
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
        // The order from here matters. The badges are filled while _takenOver is still empty, then
        // the counts are copied to it, then the counters are cleared. With 3 gifts waiting, the
        // badge shows 0 + 3 now and 3 + 0 at a later update; copying first, or not clearing, would
        // show 6.
        UpdateUnreadBadges();
        foreach (var (type, count) in TabTable.Select(tab => (tab.Type, CountOf(tab.Type))))
        {
            _takenOver[type] = count;
        }

        _unreadCounters.Clear();
        // The selection handler runs against a page still being built: Unseen is an init property,
        // set only after the constructor, so nothing is marked seen yet. As no syndicate messages
        // have come, the handler also asks for them.
        SetSelectedTab(SocialMessageType.IN_GAME_TEXT_MESSAGE);
    }

    public SocialMessageType SelectedTab => _selectedTab;

    /// <summary>Where the messages that the open tab shows are marked seen; none keeps no marks.</summary>
    public InboxUnseenMarks? Unseen { get; init; }

    public NewsFeedView NewsFeed => _newsfeedView;

    public MessagesChatView Chat => _chatView;

    /// <summary>The syndicate's messages, once they have come; null until then.</summary>
    public MessagesData? SyndicateMessages => _syndicateMessages;

    /// <summary>
    /// A type without a tab of its own gives the first tab, as MessageToPage falls back to 0.
    /// </summary>
    public InboxCategoryTabView GetTab(SocialMessageType type) => _tabViews[MessageToPage(type)];

    /// <summary>
    /// Only for types whose tab is a plain list. The chat and news pages are other views, and the
    /// cast throws for them.
    /// </summary>
    public MessagesScrollView GetList(SocialMessageType type) =>
        (MessagesScrollView)_pages[TabTable[MessageToPage(type)].Type];

    /// <summary>
    /// The numbers are positions in TabTable and must change with its order. Types not named here,
    /// such as SYNDICATE_INVITATION, land on 0, the friend requests tab.
    /// </summary>
    public static int MessageToPage(SocialMessageType messageType) =>
        messageType switch
        {
            SocialMessageType.FRIEND_GIFT_MESSAGE => 1,
            SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE => 2,
            SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE => 3,
            SocialMessageType.IN_GAME_TEXT_MESSAGE => 4,
            SocialMessageType.KL_NEWS => 5,
            _ => 0,
        };

    public void Update(TycoonData tyd, MessagesData messagesData)
    {
        Log.Info("Update page with messages data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(messagesData);
        // Set before the call below, which builds the friend requests from it and would otherwise
        // return early with a warning, or use the previous data.
        _messagesData = messagesData;
        Update(tyd);
        _giftsScrollView.Update(tyd, Shown(SocialMessageType.FRIEND_GIFT_MESSAGE));
        _upgradesRequestsScrollView.Update(tyd, Shown(SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE));
        _prisonBreaksScrollView.Update(tyd, Shown(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE));
        // The open tab may now list messages that it did not have when it was chosen, so the
        // marking is repeated.
        MarkShownSeen();
    }

    public void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        _tycoonData = ArgChecker.NotNull(tyd);
        _chatView.Update(tyd);
        if (_newsfeedView.IsInitialized)
        {
            _newsfeedView.ShowNewsletterSignup(tyd);
        }

        // Without messages, only the chat and the newsletter sign-up take the new tycoon data; the
        // friend requests wait for the other overload.
        if (_messagesData is null)
        {
            Log.Warn("Trying to update inbox page without initializing with messages data");
            return;
        }

        // A pending request is listed only while its sender's id is still in this collection. If
        // the fresh tycoon data no longer holds the id, the row goes, though its message is still
        // in the data. A message without an id is left out too.
        var pending = tyd.Tycoon.PendingFriendRequests;
        _friendRequestsScrollView.Update(
            tyd,
            Visible.Where(message =>
                message.Type
                    is SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE
                        or SocialMessageType.SYNDICATE_INVITATION
                        or SocialMessageType.SYNDICATE_PENDING_JOIN_REQUEST
                || (
                    message.Type == SocialMessageType.PENDING_IN_GAME_FRIEND_REQUEST_MESSAGE
                    && message.FriendTycoonId is { } id
                    && pending.Contains(id)
                )
            )
        );
    }

    public void FilterMessage(MessageItem message)
    {
        ArgChecker.AssertArgNotNull(message);
        Log.InfoFormat("Filtering message: {0} Time: {1}", message.Type, message.Time);
        // Remembered even when no data has come yet; the next update then leaves the message out.
        _filteredMessages.Add(message);
        if (_tycoonData is { } tyd && _messagesData is { } data)
        {
            Update(tyd, data);
        }
    }

    public void RefreshUI()
    {
        Log.Info("Page refresh");
        foreach (
            var list in new[]
            {
                _friendRequestsScrollView,
                _giftsScrollView,
                _upgradesRequestsScrollView,
                _prisonBreaksScrollView,
            }
        )
        {
            // Only the four lists are redrawn, each at its present scroll position; the chat and
            // the news have their own updates.
            list.RefreshUI(scrollToBegining: false);
        }
    }

    public void UpdateNewsFeed(MessagesData newsMessages)
    {
        Log.Info("Update page with news feed");
        ArgChecker.AssertArgNotNull(newsMessages);
        // The tycoon data must have come first, since the feed needs it and the news are not kept
        // here for later.
        if (_tycoonData is { } tyd)
        {
            _newsfeedView.Update(tyd, newsMessages.Messages);
        }
    }

    public void UpdateSyndicateMessages(MessagesData syndicateMessages)
    {
        Log.Info("Update syndicate messages");
        // Once this is set, opening the messages tab no longer asks for the messages.
        _syndicateMessages = ArgChecker.NotNull(syndicateMessages);
        _chatView.Update(syndicateMessages);
    }

    public void SelectDefaultTab(SocialMessageType? selectedTab, string? friendId)
    {
        // The first rule that applies wins: a tab asked for, then the quest, then the friend, and
        // without a friend the leftmost tab with something unread. A friend is therefore opened
        // only when no tab was given and the quest is not there. If nothing applies, the present
        // tab stays.
        var result = _selectedTab;
        if (selectedTab is { } explicitTab)
        {
            result = explicitTab;
        }
        else if (TycoonHelper.HasQuest((int)QuestType.ReturnTheFavour))
        {
            result = SocialMessageType.FRIEND_GIFT_MESSAGE;
        }
        else if (string.IsNullOrEmpty(friendId))
        {
            // Asks the badges, not the counters, since the constructor has emptied those. Badges
            // of 0, 2, 0, 0, 5 and 1 give index 1, the gifts; with nothing unread the index is -1
            // and the tab does not change.
            var first = Array.FindIndex(_tabViews, tab => tab.UnreadCount >= 1);
            result = first < 0 ? result : TabTable[first].Type;
        }
        else
        {
            SelectChatFriend(friendId);
            result = SocialMessageType.IN_GAME_TEXT_MESSAGE;
        }

        if (result != _selectedTab)
        {
            SetSelectedTab(result);
        }
    }

    public void SetSelectedTab(SocialMessageType newSelectedTab)
    {
        Log.InfoFormat("Selects tab: {0}", newSelectedTab);
        // May for a moment hold a type without a tab, such as SYNDICATE_INVITATION; when the group
        // reports the change, OnTabSelectionChanged replaces it with the type in the chosen tab's
        // Tag.
        _selectedTab = newSelectedTab;
        _tabs.SelectByIndex(MessageToPage(newSelectedTab));
    }

    public void SelectChatFriend(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId, nameof(tycoonId));
        Log.InfoFormat("Selecting friend [Id: {0}]", tycoonId);
        _chatView.SelectFriend(tycoonId);
    }

    /// <summary>
    /// Shows on each tab the unread messages of its type that the inbox has counted: the friend requests tab with the
    /// syndicate's invitations and requests to join, the messages tab with the syndicate's messages to all and the
    /// unread private chat.
    /// </summary>
    public void UpdateUnreadBadges()
    {
        foreach (var (index, tab) in _tabViews.Index())
        {
            var type = TabTable[index].Type;
            var chat =
                type == SocialMessageType.IN_GAME_TEXT_MESSAGE ? Context.GameComponent.ChatHandler.UnreadCount : 0;
            // Adds what was taken over at the start, what has been counted since and, for the
            // messages tab, the unread private chat. With 2 taken over, 1 new and 4 in the chat,
            // the badge shows 7.
            tab.UnreadCount = _takenOver.GetValueOrDefault(type) + CountOf(type) + chat;
        }
    }

    /// <summary>The counters that a tab shows, the chat's own count left aside.</summary>
    private int CountOf(SocialMessageType tabType) =>
        tabType switch
        {
            SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE => Counter(tabType)
                + Counter(SocialMessageType.SYNDICATE_INVITATION)
                + Counter(SocialMessageType.SYNDICATE_JOIN_REQUEST),
            SocialMessageType.IN_GAME_TEXT_MESSAGE => Counter(tabType)
                + Counter(SocialMessageType.SYNDICATE_BULK_MESSAGE),
            _ => Counter(tabType),
        };

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var strip = TopStrip;
        // A first size, for its height: the mail icon and the title are placed by it. The final
        // width is set further down, once the title's position is known.
        _titleBackgroundImg.Size = TitleBackgroundSize.ScaleHiDpi();
        _titleBackgroundImg.LocalPosition = new Vector2(
            TitleBackgroundLeft.ScaleHiDpi(),
            strip.Y + ((strip.Height - _titleBackgroundImg.Height) / 2)
        );
        _mailImg.Size = MailSize.ScaleHiDpi();
        _mailImg.LocalPosition = new Vector2(
            Math.Max(ScreenHelper.SidePadding, gutter),
            _titleBackgroundImg.Bottom + ((_titleBackgroundImg.Height - _mailImg.Height) / 2) + MailLift.ScaleHiDpi()
        );
        _titleView.Size = new Vector2(_titleView.MaxWidth, _titleBackgroundImg.Height - TitleShrink.ScaleHiDpi());
        _titleView.LocalPosition = new Vector2(
            _mailImg.Right + TitleGap.ScaleHiDpi(),
            strip.Y + ((strip.Height - _titleView.Height) / 2)
        );
        // The right edge is to lie a fixed distance past the title, and the hidden part on the
        // left has to be added. Unscaled, with the title at 60 and 70 wide: 19 + 60 + 70 + 14 =
        // 163, which from -14 reaches 149, that is 19 past the title's end at 130.
        _titleBackgroundImg.Size = new Vector2(
            SmearPastTitle.ScaleHiDpi()
                + _titleView.Left
                + _titleView.PreferredWidth
                + Math.Abs(_titleBackgroundImg.Left),
            _titleBackgroundImg.Height
        );
        // Each tab gets 55 units if there is room, 330 for six; otherwise the group shrinks to
        // what the title leaves free. With a width of 480, a title background ending at 149 and a
        // gutter of 10, that is 326.
        var groupWidth = Math.Min(
            Width - _titleBackgroundImg.Right - (gutter / 2),
            TabWidth.ScaleHiDpi() * _tabViews.Length
        );
        _tabs.SetFrame(Width - groupWidth - (gutter / 2), strip.Y - TabRowDrop.ScaleHiDpi(), groupWidth, strip.Height);
        var cell = new Vector2(Width, RowHeight.ScaleHiDpi());
        foreach (var page in _pages.Values)
        {
            // The pages share one frame, from the bottom up to the top strip, which works because
            // only the chosen one is active.
            page.SetFrame(0, 0, Width, strip.Y);
            if (page is MessagesScrollView list)
            {
                list.CellSize = cell;
            }
        }

        _newsfeedView.CellSize = cell;
    }

    /// <summary>
    /// Empty until messages have come. The query is lazy, so the filter is checked when a list goes
    /// through it, not when it is made.
    /// </summary>
    private IEnumerable<MessageItem> Visible =>
        (_messagesData?.Messages ?? []).Where(message => !_filteredMessages.Contains(message));

    private IEnumerable<MessageItem> Shown(SocialMessageType type) => Visible.Where(message => message.Type == type);

    /// <summary>
    /// A missing key counts as 0, which is the usual case after the counters were cleared.
    /// </summary>
    private int Counter(SocialMessageType type) => _unreadCounters.GetValueOrDefault(type);

    private MessagesScrollView AddList(string name, SocialMessageType type)
    {
        var list = Add(
            new MessagesScrollView(name)
            {
                Active = false,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
            }
        );
        // Registers the list under its tab's type. It starts inactive, and OnTabSelectionChanged
        // shows it when that tab is chosen.
        _pages[type] = list;
        return list;
    }

    private void OnTabSelectionChanged(UIView view)
    {
        // Takes the type from the tab's Tag, so it is the tab's own type whatever type was asked
        // for.
        _selectedTab = view.Tag is SocialMessageType type ? type : SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE;
        Log.InfoFormat("Tab changed: {0}", _selectedTab);
        if (_pages.ContainsKey(_selectedTab))
        {
            if (_selectedTab == SocialMessageType.KL_NEWS && !_newsfeedView.IsInitialized)
            {
                // News and syndicate messages are asked for only when their tab is opened, and
                // again at each opening until they have arrived.
                Context.Invoke(this, new LoadNewsFeedEventArgs());
            }
            else if (_selectedTab == SocialMessageType.IN_GAME_TEXT_MESSAGE && _syndicateMessages is null)
            {
                Context.Invoke(this, new LoadSyndicateMessagesEventArgs());
            }
        }
        else
        {
            _selectedTab = SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE;
        }

        // Drops both the live counter and the amount taken over. If the latter stayed, the next
        // UpdateUnreadBadges would bring the old number back.
        _unreadCounters[_selectedTab] = 0;
        _takenOver.Remove(_selectedTab);
        foreach (var (pageType, page) in _pages)
        {
            page.Active = pageType == _selectedTab;
        }

        MarkShownSeen();
    }

    /// <summary>The messages listed on the open tab have been seen.</summary>
    private void MarkShownSeen()
    {
        // Compared by tab and not by type, so with the friend requests open the syndicate's
        // invitations, which also map to 0, are marked as well, while a gift, which maps to 1, is
        // not.
        var tab = MessageToPage(_selectedTab);
        Unseen?.Seen(Visible.Where(message => MessageToPage(message.Type) == tab));
    }

    private void OnInviteFriendsClick()
    {
        Log.Info("Invite friends click");
        Context.Invoke(this, new ShowAddFriendsEventArgs());
    }
}
