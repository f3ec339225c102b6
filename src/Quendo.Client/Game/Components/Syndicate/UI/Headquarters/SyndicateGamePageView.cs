namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The headquarters page of the player's own syndicate: its group chat, its statistics and, for officers of an
/// invitation-only syndicate, the requests to join, on pages that are swiped or picked from a tab bar; a count of the
/// members online, over the members of the record that the page shows: whoever is in the room and not in that record
/// is counted once a newer record lists him.
/// </summary>
public sealed partial class SyndicateGamePageView : BaseSyndicateFacilityPageView, IScreenHandler
{
    private const int InboxTab = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateGamePageView));

    private readonly UIImage _membersImg;
    private readonly UILabel _onlineMembersLbl;
    private readonly UILabel _onlineLbl;
    private readonly PaginationItem[] _tabs;
    private readonly PaginationView _pagination;
    private readonly NextMatchView _nextMatchView;
    private readonly UISnapScrollView _tabsScrollView;
    private readonly SyndicateChatTabView _chatTabView;
    private readonly SyndicateStatsTabView _statsTabView;
    private readonly SwipeHintControl _swipeHintCtrl;
    private readonly int _statsPageIndex;
    private SyndicateInboxTabView? _inboxTabView;
    private ChatState _groupchatState = ChatState.DISCONNECTED;
    private IReadOnlyCollection<string> _roomOccupantIds = [];
    private int _onlineMemberCount;

    public SyndicateGamePageView(string name)
        : base(name)
    {
        _membersImg = Add(new UIImage("MembersIcon", GeneralSprite.MembersIc));
        _onlineLbl = Add(
            new UILabel(
                "Online",
                UIDefaults.BodyFont,
                Strings.Instance["SYN_CHAT_ONLINE_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.YellowColor,
            }
        );
        _onlineMembersLbl = Add(
            new UILabel("OnlineMembers", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                FontStyle = FontStyle.Bold,
            }
        );
        _tabsScrollView = Add(new UISnapScrollView("Tabs", selectionChangeEndCallback: OnSelectionChange));
        _chatTabView = new SyndicateChatTabView("ChatTab");
        _tabsScrollView.AddContentChild(_chatTabView);
        _statsTabView = new SyndicateStatsTabView("StatsTab");
        _tabsScrollView.AddContentChild(_statsTabView);
        _statsPageIndex = 1;
        _inboxTabView = new SyndicateInboxTabView("InboxTab");
        _tabsScrollView.AddContentChild(_inboxTabView);
        _tabs =
        [
            new PaginationItem(GeneralSprite.Chat, Strings.Instance["SYN_INFO_CHAT_STR"]),
            new PaginationItem(GeneralSprite.SynInfo, Strings.Instance["SYN_INFO_STATS_STR"]),
            new PaginationItem(GeneralSprite.SynRequests, Strings.Instance["SYN_INFO_INBOX_STR"]),
        ];
        _pagination = Add(new PaginationView("Pagination", _tabs) { PageChanged = OnPageClick });
        _tabsScrollView.Pagination = _pagination;
        _nextMatchView = Add(new NextMatchView("NextMatch"));
        _swipeHintCtrl = Add(new SwipeHintControl("SwipeHint") { Active = false });
        _swipeHintCtrl.Click.AddListener(TurnToNextPage);
        _onlineMembersLbl.Active = _onlineLbl.Active = _membersImg.Active = false;
    }

    private SyndicateData? Data => Syndicate as SyndicateData;

    public override void Update(TycoonData? tyd, ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        if (syndicate is not SyndicateData data)
        {
            throw new InvalidCastException("Syndicate must be type of SyndicateData");
        }

        Log.Debug("Update data");
        base.Update(tyd, syndicate);
        UpdateInboxTab(data);
        _pagination.SelectIndex(_tabsScrollView.CurrentPage);
        _chatTabView.Update(data);
        _statsTabView.Update(data);
        _nextMatchView.Update(data);
        RefreshOnlineMembersUI();
        SetNeedsLayout();
    }

    public override void Refresh(ISyndicate syndicate)
    {
        if (TycoonData is null)
        {
            throw new InvalidOperationException("Must be initialized first with tycoon data");
        }

        base.Refresh(syndicate);
    }

    public void UpdateChatState(ChatState chatState, ChatState groupchatState)
    {
        Log.DebugFormat("Update chat state [State: {0}] [Groupchat state: {1}]", chatState, groupchatState);
        _chatTabView.UpdateChatState(chatState, groupchatState);
        if (groupchatState != _groupchatState)
        {
            _groupchatState = groupchatState;
            RefreshOnlineMembersUI();
        }
    }

    public void UpdateChatMessages()
    {
        Log.Debug("Update chat messages");
        _chatTabView.UpdateChatMessages();
    }

    /// <param name="occupantIds">The tycoon ids of those in the room, the player's own included.</param>
    public void UpdateGroupchatMemberCount(IReadOnlyCollection<string> occupantIds)
    {
        Log.DebugFormat("Update chat members [{0}]", occupantIds.Count);
        _roomOccupantIds = [.. occupantIds];
        RefreshOnlineMembersUI();
    }

    /// <summary>
    /// The ids under which people are in the room, or spoke there, whom the page's record does not list as members.
    /// </summary>
    public IEnumerable<string> UnlistedOccupants(IEnumerable<string> speakerIds) =>
        Data is { } data ? _roomOccupantIds.Concat(speakerIds).Distinct().Where(id => !IsListed(data, id)) : [];

    public void ShowSwipeHint()
    {
        Log.Info("Showing swipe hint message");
        _swipeHintCtrl.AnimateIn(_tabsScrollView.Left + UIDefaults.GUTTER_SCALED);
    }

    /// <summary>Explains a leave that waits for the next match, when the statistics are on screen.</summary>
    public void ShowLeavingTooltip()
    {
        if (_tabsScrollView.CurrentPage == _statsPageIndex)
        {
            _statsTabView.ShowLeavingTooltip();
        }
    }

    public void RefreshOnlineMembersUI()
    {
        _onlineMemberCount = Data is { } data ? _roomOccupantIds.Count(id => IsListed(data, id)) : 0;
        _onlineMembersLbl.Text = $"{_onlineMemberCount}/{Data?.Members.Count ?? 0}";
        _membersImg.Active = _onlineMembersLbl.Active = _onlineLbl.Active = _groupchatState == ChatState.JOINED;
    }

    private static bool IsListed(SyndicateData data, string tycoonId) =>
        data.Members.Any(member => member.TycoonSummary.Id == tycoonId);

    void IScreenHandler.OnScreen()
    {
        _swipeHintCtrl.LocalPosition = new Vector2(-_swipeHintCtrl.Width, UIDefaults.GUTTER_SCALED);
        Context.GameComponent.ChatHandler.ClearGroupchatUnreadCount();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !IsDisposed)
        {
            Context.GameComponent.ChatHandler.ClearGroupchatUnreadCount();
        }

        base.Dispose(disposing);
    }

    /// <summary>The requests' tab is there while the player may answer them: an officer of an invitation-only syndicate.</summary>
    private void UpdateInboxTab(SyndicateData data)
    {
        var shouldExist = data is { MeOfficer: true, Type: SyndicateType.INVITATION };
        if (shouldExist && _inboxTabView is null)
        {
            _pagination.Update(_tabs);
            _inboxTabView = new SyndicateInboxTabView("InboxTab");
            _tabsScrollView.AddContentChild(_inboxTabView);
            _tabsScrollView.Pagination = _pagination;
        }
        else if (!shouldExist && _inboxTabView is not null)
        {
            // The statistics take over when the requests were on screen.
            if (_tabsScrollView.CurrentPage == InboxTab)
            {
                _tabsScrollView.CurrentPage = _statsPageIndex;
            }

            _pagination.Update(_tabs[..InboxTab]);
            _tabsScrollView.RemoveContentChild(_inboxTabView);
            _inboxTabView.Dispose();
            _inboxTabView = null;
            _tabsScrollView.Pagination = _pagination;
        }

        // A bar of one tab has nothing to choose.
        _pagination.Active = _pagination.NumberOfPages() > 1;
        if (_inboxTabView is not null)
        {
            _inboxTabView.Update(data);
            _pagination.UpdateNotifications(InboxTab, data.PendingJoinRequests, BadgeView.BadgeStyle.Red);
        }
    }

    private void OnPageClick(int page)
    {
        Log.InfoFormat("Page clicked: {0}", page);
        _tabsScrollView.CurrentPage = page;
    }

    /// <summary>Turns to the next page, as a drag to the left does; the last page stays.</summary>
    private void TurnToNextPage()
    {
        if (_tabsScrollView.CurrentPage + 1 < _pagination.NumberOfPages())
        {
            OnPageClick(_tabsScrollView.CurrentPage + 1);
        }
    }

    private void OnSelectionChange(int page)
    {
        Log.InfoFormat("Page changed: {0}", page);
        if (_swipeHintCtrl.Active)
        {
            _swipeHintCtrl.AnimateOut();
        }
    }
}
