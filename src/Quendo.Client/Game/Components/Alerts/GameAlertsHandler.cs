using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Alerts;

/// <summary>The queue of the game screen's alerts: it orders them, holds them back and shows one at a time.</summary>
public sealed partial class GameAlertsHandler : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GameAlertsHandler));

    /// <summary>The types of which a newer alert replaces one that waits.</summary>
    private static readonly HashSet<AlertType> UniqueAlerts =
    [
        AlertType.TOURNAMENT_FINISH_ALERT,
        AlertType.ACHIEVEMENT_ALERT,
        AlertType.DAILY_REWARD_ALERT,
        AlertType.WELCOME_TO_LEAGUE_ALERT,
        AlertType.LEAGUE_FINISH_ALERT,
        AlertType.REMIND_QUESTS_ALERT,
        AlertType.RATE_US_ALERT,
        AlertType.REWARD_WHEEL_ALERT,
        AlertType.LIKE_US_ALERT,
        AlertType.AUTO_COLLECT_MONEY_FINISHED_ALERT,
        AlertType.CONNECT_TO_FB_ALERT,
        AlertType.BUILDER_UNLOCKED_ALERT,
        AlertType.DAILY_CHALLENGE_COMPLETE_ALERT,
        AlertType.NEW_PURCHASE_KIT_ALERT,
        AlertType.WELCOME_TO_SYNDICATE_ALERT,
        AlertType.REMOVED_FROM_SYNDICATE_ALERT,
        AlertType.WELCOME_CYCLE_ALERT,
        AlertType.DOUBLE_MATCH_REWARDS_ALERT,
        AlertType.INVITE_SOCIAL_FRIENDS_ALERT,
        AlertType.NOTIFICATION_REQUEST,
        AlertType.CUSTOMIZE_CLUB_ALERT,
        AlertType.TUTORIAL_COMPLETE_ALERT,
        AlertType.NOTIFY_FOR_SPINNER_ALERT,
    ];

    private readonly EventSubscriptions _subscriptions = new();
    private readonly ActionTrackingHandler _actionTrackingHandler;

    /// <summary>Sorted; the head is shown next.</summary>
    private readonly List<Alert> _alertsQueue = [];

    /// <summary>In the order in which they were held back.</summary>
    private readonly List<Alert> _postponeAlerts = [];

    private AlertType _lastAlertShown = AlertType.Any;

    /// <summary>A run is under way: the queue is being walked, or waits for what it has shown to close.</summary>
    private bool _showingAlerts;

    /// <summary>The alert whose view the run waits on, with the view and what its end does.</summary>
    private (Alert Alert, UIView View, Action OnDisposed)? _onScreen;

    public GameAlertsHandler(ActionTrackingHandler actionTrackingHandler)
    {
        _actionTrackingHandler = ArgChecker.NotNull(actionTrackingHandler);
        _subscriptions.Add<ReceivedAlertsEventArgs>(e => Receive(e.Alerts));
        _subscriptions.Add<PostponeAlertsEventArgs>(e => CountPostponeRequest(e.Postpone));
        _subscriptions.Add<ScreenClosedEventArgs>(_ => ShowPostponedEvents());
        _subscriptions.Add<PageClosedEventArgs>(e =>
            ShowPostponedEvents(ignoreAnimatingRewards: e.Page is MatchReportGamePageView)
        );
        _subscriptions.Add<UIDragEndEventArgs>(_ => ShowPostponedEvents());
        _subscriptions.Add<RewardAnimationCompleteEventArgs>(_ => ShowPostponedEvents());
        _subscriptions.Add<ShowPostponedAlertsEventArgs>(_ => ShowPostponedEvents());
        _subscriptions.Add<ClearTycoonDataEventArgs>(_ => ClearAllAlerts(AlertType.Any));
        _subscriptions.Add<ClearAlertEventArgs>(e => ClearAllAlerts(e.ClearAlertType));
        _subscriptions.Add<CollectQuestEventArgs>(e => DropHintsOfQuest(e.QuestId));
        Pointer.Released += OnPointerReleased;
    }

    public Alert? GetNextAlert() => _alertsQueue.FirstOrDefault();

    public void Dispose()
    {
        _subscriptions.Dispose();
        Pointer.Released -= OnPointerReleased;
    }

    private static bool TryReplace(List<Alert> waiting, Alert alert)
    {
        var index = waiting.FindIndex(other => other.Type == alert.Type);
        if (index < 0)
        {
            return false;
        }

        Log.InfoFormat("Switching alert with new version [Type: {0}]", alert);
        waiting[index] = alert;
        return true;
    }

    private void Receive(IReadOnlyList<Alert> alerts)
    {
        List<Alert> fresh = [.. alerts.Where(alert => !AbsorbDuplicate(alert))];
        if (fresh.Count == 0)
        {
            return;
        }

        if (_showingAlerts)
        {
            QueueAlerts(fresh);
            LetBagPassHiddenBar();
            LetKickOffPassBar();
        }
        else
        {
            _postponeAlerts.AddRange(fresh);
            ShowPostponedEvents();
        }
    }

    /// <summary>Drops a single-instance alert that was just shown, or puts it in the place of its older version.</summary>
    private bool AbsorbDuplicate(Alert alert)
    {
        if (!UniqueAlerts.Contains(alert.Type))
        {
            return false;
        }

        if (alert.Type == _lastAlertShown)
        {
            Log.InfoFormat("Skipping duplicate alert [Type: {0}]", alert.Type);
            return true;
        }

        return TryReplace(_alertsQueue, alert) || TryReplace(_postponeAlerts, alert);
    }

    private void QueueAlerts(List<Alert> alerts)
    {
        Log.InfoFormat(
            "Queue alerts [Count: {0}] [Showing: {1}] [Postpone: {2}]",
            alerts.Count,
            _showingAlerts,
            _postponeRequests
        );
        _alertsQueue.AddRange(alerts);
        _alertsQueue.StableSort(AlertsComparer.Default);
        if (!_showingAlerts)
        {
            _showingAlerts = true;
            ShowNextAlert();
        }
    }

    private void ShowNextAlert()
    {
        while (GetNextAlert() is { } alert)
        {
            _alertsQueue.RemoveAt(0);
            if (GetReasonToPostpone(alert) is { } reason)
            {
                Log.Info(reason);
                _postponeAlerts.Add(alert);
            }
            else if (TryShow(alert))
            {
                return;
            }
        }

        Log.Info("Done showing alerts");
        _lastAlertShown = AlertType.Any;
        _showingAlerts = false;
        _actionTrackingHandler.ReleaseUpcomingAlertBlock();
    }

    /// <summary>Answers whether the alert left something on the screen, whose end resumes the run.</summary>
    private bool TryShow(Alert alert)
    {
        try
        {
            return alert is CollectChestAlert chest ? OpenChest(chest) : Present(alert);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Failed to create alert form [{0}]", ex, alert.Type);
            ClientReports.Send(LogSeverity.ERROR, ex.Message, ex.StackTrace);
            return false;
        }
    }

    private bool OpenChest(CollectChestAlert alert)
    {
        _actionTrackingHandler.ReleaseUpcomingAlertBlock();
        Game.PushGamePage(new ChestAnimationGamePage("ChestAnimation", alert.ChestReward, ShowNextAlert));
        Game.GetPage<MatchReportGamePageView>()?.ChestCollected(delayUpdateInMs: 2000);
        return true;
    }

    private bool Present(Alert alert)
    {
        Log.InfoFormat("Showing next alert. {0}", alert);
        if (_actionTrackingHandler.ShowAlert(alert) is not { IsDisposed: false } view)
        {
            return false;
        }

        _lastAlertShown = alert.Type;
        _onScreen = (alert, view, OnAlertDisposed);
        view.Disposed += OnAlertDisposed;
        return true;

        void OnAlertDisposed()
        {
            view.Disposed -= OnAlertDisposed;
            _onScreen = null;
            Log.Info("Alert disposed");
            ShowNextAlert();
        }
    }

    /// <summary>
    /// A bag that comes next opens at once in place of a bar of news that waits out of sight under a popup, such as the
    /// store in which the bag was bought: the bar would hold it unseen until that popup closed. The bar comes back after.
    /// </summary>
    private void LetBagPassHiddenBar()
    {
        if (
            GetNextAlert() is not CollectChestAlert
            || _onScreen is not { View: TopScreenAlertPopup { IsOutOfSight: true } bar } waiting
        )
        {
            return;
        }

        Log.InfoFormat("Bag passes hidden bar [Bar: {0}]", waiting.Alert.Type);
        bar.Disposed -= waiting.OnDisposed;
        _onScreen = null;
        ShowNextAlert();
        _postponeAlerts.Add(waiting.Alert);
        UIHelper.DismissFormOnClickOnce(bar, animated: false);
    }

    /// <summary>
    /// A kick-off bar goes before the others and in place of a bar of news that waits for a tap, such as an auction's
    /// end: its Watch is for now, and behind that bar it would come only once the player had tapped it away. The bar
    /// that stood aside comes back after it.
    /// </summary>
    private void LetKickOffPassBar()
    {
        var kickOff = _alertsQueue.FindIndex(alert => alert.Type == AlertType.WATCH_MATCH_ALERT);
        if (
            kickOff < 0
            || _onScreen is not { View: TopScreenAlertPopup bar } waiting
            || waiting.Alert.Type == AlertType.WATCH_MATCH_ALERT
            || GetReasonToPostpone(_alertsQueue[kickOff]) is not null
        )
        {
            return;
        }

        Log.InfoFormat("Kick-off passes bar [Bar: {0}]", waiting.Alert.Type);
        var alert = _alertsQueue[kickOff];
        _alertsQueue.RemoveAt(kickOff);
        _alertsQueue.Insert(0, alert);
        bar.Disposed -= waiting.OnDisposed;
        _onScreen = null;
        _alertsQueue.Insert(1, waiting.Alert);
        UIHelper.DismissFormOnClickOnce(bar, animated: false);
        ShowNextAlert();
    }

    private void ClearAllAlerts(AlertType alertType)
    {
        Log.Info("Clearing all pending alerts");
        _alertsQueue.RemoveAll(Matches);
        _postponeAlerts.RemoveAll(Matches);

        bool Matches(Alert alert) => alertType == AlertType.Any || alert.Type == alertType;
    }

    private void DropHintsOfQuest(int questId) =>
        _alertsQueue.RemoveAll(alert => alert is ActionTrackingAlert hint && hint.QuestId == questId);
}
