using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.QRV.Components.Inbox;

/// <summary>
/// The social inbox: keeps the player's messages, news and syndicate messages with their unread counts, opens the
/// inbox page, and carries out every answer to a message, friend request or invitation.
/// </summary>
public sealed partial class InboxGameComponent : ComponentBase
{
    private const string NewsDataId = "news";
    private const string SyndicateDataId = "syndicate";

    private static readonly ILog Log = LogManager.GetLogger(typeof(InboxGameComponent));

    private readonly Dictionary<SocialMessageType, int> _unreadCounters = [];
    private readonly InboxUnseenMarks _unseen = new(
        () => PlayerPrefsUtil.InboxUnseenMarks,
        marks => PlayerPrefsUtil.InboxUnseenMarks = marks
    );
    private TycoonDataCache _cacheHandler = new();
    private bool _fetchingNews;
    private bool _fetchingSyndicateMessages;
    private bool _refreshingOpenInbox;

    /// <summary>The unread inbox messages that the player's data counted last time.</summary>
    private int _lastUnread;

    private static GameComponent Game => Context.GameComponent;

    /// <summary>The inbox page on top of the others of its kind, while one is open.</summary>
    private static InboxGamePageView? Page => Game.GetPage<InboxGamePageView>();

    private static string MyId => TycoonHelper.MyTycoon.Id;

    private static string SelectedId => TycoonHelper.Selected()?.Id ?? MyId;

    /// <summary>The unread messages of each type that no page has shown yet.</summary>
    public IReadOnlyDictionary<SocialMessageType, int> UnreadCounters => _unreadCounters;

    /// <summary>The messages that came unread and that no tab has shown since, which the letter button counts.</summary>
    public int UnseenCount => _unseen.Count;

    public override void Initialize()
    {
        _cacheHandler = new TycoonDataCache();
        _unreadCounters.Clear();
        _lastUnread = 0;
        Game.AddAlertPopupCreator(AlertType.SOCIAL_ALERT, CreateSocialAlert);
        Game.AddAlertPopupCreator(AlertType.AWARD_INVITING_FRIEND_ALERT, CreateReferralCodeAlert);
        Game.AddAlertPopupCreator(AlertType.DEEPLINK_USERCODE_ALERT, CreateDeeplinkUserCodeAlert);
        Subscriptions.Add<ShowInboxEventArgs>(OnShowInboxEvent);
        Subscriptions.Add<ClaimGiftEventArgs>(OnClaimGiftEvent);
        Subscriptions.Add<SendGiftEventArgs>(OnSendGiftEvent);
        Subscriptions.Add<SendFriendRequestEventArgs>(OnSendFriendRequestEvent);
        Subscriptions.Add<CancelFriendRequestEventArgs>(OnCancelFriendRequestEvent);
        Subscriptions.Add<UnfriendEventArgs>(OnUnfriendEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<ReplyFriendRequestEventArgs>(OnReplyFriendRequestEvent);
        Subscriptions.Add<ReplySyndicateInvitationEventArgs>(OnReplySyndicateInvitationEvent);
        Subscriptions.Add<CancelSyndicateJoinRequestEventArgs>(OnCancelSyndicateJoinRequestEvent);
        Subscriptions.Add<ReplyFacilityUpgradeHelpEventArgs>(OnReplyFacilityUpgradeHelpEvent);
        Subscriptions.Add<LoadNewsFeedEventArgs>(OnLoadNewsFeedEvent);
        Subscriptions.Add<LoadSyndicateMessagesEventArgs>(OnLoadSyndicateMessagesEvent);
        Subscriptions.Add<SelectMessageRecipientsEventArgs>(OnShowSelectRecipientsPopup);
        Subscriptions.Add<ShowAddFriendsEventArgs>(OnShowAddFriendsPopup);
        Subscriptions.Add<ShowInviteToSyndicateEventArgs>(OnShowInviteToSyndicatePopup);
        Subscriptions.Add<ShowReferralCodePopupEventArgs>(OnShowReferralCodePopup);
        Subscriptions.Add<ClearTycoonDataEventArgs>(OnClearTycoonDataEvent);
        Subscriptions.Add<ChatUnreadCountChangedEventArgs>(OnChatUnreadCountChangedEvent);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosedEvent);
        SubscribeToChat();
    }

    public override void Dispose()
    {
        Game.RemoveAlertPopupCreator(AlertType.SOCIAL_ALERT);
        Game.RemoveAlertPopupCreator(AlertType.AWARD_INVITING_FRIEND_ALERT);
        Game.RemoveAlertPopupCreator(AlertType.DEEPLINK_USERCODE_ALERT);
        _unreadCounters.Clear();
        base.Dispose();
    }

    public void UpdateUnreadCounters(MessagesData messagesData)
    {
        ArgChecker.AssertArgNotNull(messagesData);
        foreach (var message in messagesData.Messages.Where(message => message.Unread))
        {
            _unreadCounters[message.Type] = _unreadCounters.GetValueOrDefault(message.Type) + 1;
        }

        _unreadCounters[SocialMessageType.KL_NEWS] =
            _unreadCounters.GetValueOrDefault(SocialMessageType.KL_NEWS) + messagesData.NewsletterCount;
    }

    public void PushMessageGamePage(
        TycoonData tyd,
        MessagesData messagesData,
        ShowInboxEventArgs e,
        IPopupHandler loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(messagesData);
        ArgChecker.AssertArgNotNull(e);
        // What an earlier page or game counted and no tab showed counts again, once: the server marked it read.
        foreach (var type in messagesData.Messages.Select(message => message.Type).Distinct())
        {
            _unreadCounters[type] = Math.Max(
                _unreadCounters.GetValueOrDefault(type),
                _unseen.CountOf(messagesData, type)
            );
        }

        var page = new InboxGamePageView("Inbox", _unreadCounters) { Unseen = _unseen };
        page.Update(tyd, messagesData);
        Game.PushGamePage(page, loadingPopupHandler);
        page.Chat.UpdateChatState(Game.ChatHandler.State);
        page.SelectDefaultTab(e.SelectTab, e.FriendId);
    }

    public static Form? CreateSocialAlert(Alert alert)
    {
        if (alert is not SocialMessageAlert social)
        {
            Log.WarnFormat("Not a social alert: {0}", alert.Type);
            return null;
        }

        var popup = new SocialMessageAlertPopup("SocialMessageAlert");
        if (popup.Update(social))
        {
            return popup;
        }

        popup.Dispose();
        return null;
    }

    private void OnShowInboxEvent(ShowInboxEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.GetMessages(
                SelectedId,
                MyId,
                _cacheHandler.GetVersion<MessagesData>(MyId),
                (reply, list, error) => OnInboxLoaded(e, reply, list, error, loading)
            )
        );

    private void OnInboxLoaded(
        ShowInboxEventArgs e,
        TycoonMessage? reply,
        MessagesData? list,
        Exception? error,
        IPopupHandler loading
    )
    {
        if (UIErrorHelper.IsNullOrSilent(error))
        {
            // A silent error with nothing cached leaves an empty inbox rather than none.
            var messages = _cacheHandler.UpsertByTycoon(MyId, list) ?? new MessagesData(0, []);

            // An unchanged list was counted when it came; its unread marks are old news by now.
            if (list is not null)
            {
                UpdateUnreadCounters(list);
            }

            _unseen.Update(messages);

            if (Page is not { } page)
            {
                PushMessageGamePage(
                    TycoonHelper.GetTycoonData(MyId, reply) ?? TycoonHelper.MyData,
                    messages,
                    e,
                    loading
                );
                UIErrorHelper.HandleError(error);
                return;
            }

            page.Update(TycoonHelper.MyData, messages);
            Game.PopToGamePage(page, animated: true);
        }

        loading.Dispose();
        UIErrorHelper.HandleError(error);
    }

    private void OnLoadNewsFeedEvent(LoadNewsFeedEventArgs e)
    {
        if (_fetchingNews)
        {
            Log.Info("Already fetching news");
            return;
        }

        _fetchingNews = true;
        LoadList(
            NewsDataId,
            Context.InboxService.GetNewsFeed,
            () => _fetchingNews = false,
            (page, list) => page.UpdateNewsFeed(list)
        );
    }

    private void OnLoadSyndicateMessagesEvent(LoadSyndicateMessagesEventArgs e)
    {
        if (_fetchingSyndicateMessages)
        {
            Log.Info("Already fetching syndicate messages");
            return;
        }

        _fetchingSyndicateMessages = true;
        LoadList(
            SyndicateDataId,
            Context.InboxService.GetSyndicateMessages,
            () => _fetchingSyndicateMessages = false,
            (page, list) => page.UpdateSyndicateMessages(list)
        );
    }

    private void LoadList(
        string dataId,
        Func<string, string, int, Action<TycoonMessage?, MessagesData?, Exception?>, RequestState> request,
        Action done,
        Action<InboxGamePageView, MessagesData> show
    ) =>
        UIHelper.ShowLoadingPopup(loading =>
            request(
                SelectedId,
                MyId,
                _cacheHandler.GetVersion<MessagesData>(MyId, dataId),
                (reply, list, error) =>
                {
                    done();
                    if (
                        UIErrorHelper.IsNullOrSilent(error)
                        && _cacheHandler.UpsertByTycoon(MyId, list, dataId) is { } stored
                        && Page is { } page
                    )
                    {
                        show(page, stored);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private void OnClearTycoonDataEvent(ClearTycoonDataEventArgs e)
    {
        _cacheHandler.Clear();
        _unseen.Reload();
    }

    private static void OnChatUnreadCountChangedEvent(ChatUnreadCountChangedEventArgs e) => Page?.UpdateUnreadBadges();

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (!e.TycoonData.Tycoon.IsMe)
        {
            return;
        }

        var unread = e.TycoonData.Tycoon.SocialStatus?.UnreadMessages ?? 0;
        var rose = unread > _lastUnread;
        _lastUnread = unread;
        if (Page is { } page)
        {
            page.Update(e.TycoonData);

            // The open inbox holds what it was given when opened; more unread messages than before are new ones.
            if (rose)
            {
                RefreshOpenInbox(page);
            }
        }
    }

    /// <summary>
    /// A row's button may lead to another page where its request is settled, such as a friend's cell where he is
    /// broken out: back on the inbox, its rows show what became of them. Only the rows are asked for anew; what came
    /// meanwhile is counted as ever, when the player's data says so.
    /// </summary>
    private void OnPageClosedEvent(PageClosedEventArgs e)
    {
        if (Game.TopGamePageView is InboxGamePageView { IsDisposed: false } page && e.Page != page)
        {
            RefreshOpenInbox(page, countsNew: false);
        }
    }

    /// <summary>Fetches the inbox anew for the page that shows it, quietly, since the player did not ask.</summary>
    /// <param name="countsNew">Whether the unread messages that come are counted as new on the tabs.</param>
    private void RefreshOpenInbox(InboxGamePageView page, bool countsNew = true)
    {
        if (_refreshingOpenInbox)
        {
            return;
        }

        _refreshingOpenInbox = true;
        Log.Info("New messages while the inbox is open");
        Context.InboxService.GetMessages(
            SelectedId,
            MyId,
            _cacheHandler.GetVersion<MessagesData>(MyId),
            (reply, list, error) =>
            {
                _refreshingOpenInbox = false;
                if (error is not null || list is null)
                {
                    Log.InfoFormat("The open inbox stays as it was [Error: {0}]", error?.Message ?? "none");
                    return;
                }

                var messages = _cacheHandler.UpsertByTycoon(MyId, list) ?? list;
                _unseen.Update(messages);
                if (!countsNew)
                {
                    if (Page == page)
                    {
                        page.Update(TycoonHelper.MyData, messages);
                    }

                    return;
                }

                // The news count is all the news not read yet, most of which the open page's badge shows already.
                var news = _unreadCounters.GetValueOrDefault(SocialMessageType.KL_NEWS);
                var shown = page.GetTab(SocialMessageType.KL_NEWS).UnreadCount;
                UpdateUnreadCounters(list);
                _unreadCounters[SocialMessageType.KL_NEWS] = news + Math.Max(0, list.NewsletterCount - shown);
                if (Page == page)
                {
                    page.Update(TycoonHelper.MyData, messages);
                    page.UpdateUnreadBadges();
                }
            }
        );
    }

    /// <summary>Keeps a reply's inbox and shows it on the open page.</summary>
    private void TakeReplyList(TycoonMessage? reply, MessagesData? list)
    {
        if (list is null)
        {
            return;
        }

        var stored = _cacheHandler.UpsertByTycoon(MyId, list) ?? list;
        Page?.Update(TycoonHelper.GetTycoonData(MyId, reply) ?? TycoonHelper.MyData, stored);
    }
}
