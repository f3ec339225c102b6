/*
 * Joins three sources of local notifications: those the server plans, reminders built from a map
 * and the startup texts, and VIP reminders built from the player's pass. Changes to the data,
 * settings or permission arrive as events; the handlers bring the fields up to date and
 * RaiseScheduling passes all three lists on in one event. Initialize loads the store and drops
 * what is past due before it sets Initialized. Logout takes the plans back, unless the player
 * stays signed in.
 */
using Quendo.QRV.Components.Notifications.UI;

namespace Quendo.QRV.Components.Notifications;

/// <summary>
/// Keeps the notifications that the server plans, builds the reminders and hands them all to the platform to
/// schedule; sends the push token and turns a notification that reaches the game into a page or an alert.
/// </summary>
public sealed partial class NotificationsGameComponent : ComponentBase
{
    private const string FileName = "noti.json";
    /// <summary>
    /// With ten days left on the pass, reminders are built for three; with two left, for two.
    /// </summary>
    private const int MostVipDays = 3;

    private static readonly ILog _log = LogManager.GetLogger(typeof(NotificationsGameComponent));

    /// <summary>
    /// Keyed by notification id, so planning an id again replaces the earlier entry.
    /// </summary>
    private readonly Dictionary<int, TycoonNotification> _tycoonNotifications = [];
    private NotificationsResponseHandler? _responseHandler;
    private IReadOnlyList<ReminderNotification>? _reminderNotifications;
    private IReadOnlyList<ReminderNotification>? _vipNotifications;
    /// <summary>
    /// Kept after use because the map and the startup data can come in either order, and the
    /// reminders need both.
    /// </summary>
    private Dictionary<int, int>? _reminderNotificationsMap;
    /// <summary>
    /// This flag and the next hold the last values RecomputeFlags worked out, so that it can tell a
    /// change from a repeat.
    /// </summary>
    private bool _notificationsEnabled;
    private bool _reminderNotificationsEnabled;
    private string _filePath = "";

    /// <summary>
    /// Static values outlive an instance, so a reset has to clear them as well; otherwise an old
    /// login or token would carry over.
    /// </summary>
    static NotificationsGameComponent() =>
        StaticState.OnReset(() =>
        {
            (_postLogicAction, _token) = (null, null);
            (_isLoggedIn, _gameFormOpen, Initialized) = (false, false, false);
        });

    /// <summary>Whether the component has loaded its store, and takes events rather than its static entry points.</summary>
    public static bool Initialized { get; private set; }

    public override string Name => nameof(NotificationsGameComponent);

    /// <summary>The server's notifications as the store holds them.</summary>
    public IReadOnlyCollection<TycoonNotification> TycoonNotifications => _tycoonNotifications.Values;

    public IReadOnlyList<ReminderNotification>? ReminderNotifications => _reminderNotifications;

    public IReadOnlyList<ReminderNotification>? VipNotifications => _vipNotifications;

    public override void Initialize()
    {
        _responseHandler = new NotificationsResponseHandler { ReceivedClientNotifications = OnReminderMapReceived };
        Context.AddResponseHandler(_responseHandler, preCallback: true);
        var game = Context.GameComponent;
        game.AddAlertPopupCreator(AlertType.DARKVALE_NOTIFICATION_ALERT, CreateDarkvaleNotificationAlertPopup);
        game.AddAlertPopupCreator(AlertType.TOP_NOTIFICATION_ALERT, CreateGeneralNotificationAlertPopup);
        game.AddAlertWithNoUI(AlertType.NOTIFICATION_REQUEST);

        Subscriptions.Add<RegistrationTokenReceivedEventArgs>(OnRegistrationTokenReceived);
        Subscriptions.Add<LoginCompleteEventArgs>(OnLoginComplete);
        Subscriptions.Add<LogoutEventArgs>(OnLogout);
        Subscriptions.Add<ScreenOpenedEventArgs>(OnScreenOpened);
        Subscriptions.Add<ScreenClosedEventArgs>(OnScreenClosed);
        Subscriptions.Add<NotificationsPermissionChangedEventArgs>(OnPermissionChanged);
        Subscriptions.Add<NotificationsSettingsChangedEventArgs>(_ => OnSettingsChanged());
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlert);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdated);
        Subscriptions.Add<StartupDataLoadedEventArgs>(_ => RebuildReminders());
        Subscriptions.Add<ShowNotificationsPopupEventArgs>(_ => ShowNotificationsPopup());
        Subscriptions.Add<HandleNotificationEventArgs>(OnHandleNotification);
        Subscriptions.Add<VIPRewardsCollectedEventArgs>(_ => RebuildReminders());

        // LoadStore and WriteStore both use this path, so it is set before either runs.
        _filePath = Path.Join(AppDefs.WorkingDirectory, FileName);
        LoadStore();
        // The file is written again if something was dropped, and left alone otherwise.
        if (RemoveExpired())
        {
            WriteStore();
        }

        // Set after the subscriptions: from here on SetRegistrationToken raises an event, which
        // would be lost without a handler.
        Initialized = true;
    }

    public override void Dispose()
    {
        // Cleared first, so that a token arriving from now on is stored in the static field
        // instead of raised as an event.
        Initialized = false;
        var game = Context.GameComponent;
        game.RemoveAlertPopupCreator(AlertType.DARKVALE_NOTIFICATION_ALERT);
        game.RemoveAlertPopupCreator(AlertType.TOP_NOTIFICATION_ALERT);
        game.RemoveAlertWithNoUI(AlertType.NOTIFICATION_REQUEST);
        base.Dispose();
    }

    /// <summary>
    /// The dictionary's values are copied into a new list, so later changes to the store do not
    /// alter an event already sent. The reminder lists are null until they have been built.
    /// </summary>
    private void RaiseScheduling() =>
        Context.Invoke(
            this,
            new UpdateLocalNotificationsEventArgs(
                _reminderNotifications,
                [.. _tycoonNotifications.Values],
                _vipNotifications
            )
        );

    /// <summary>Reads the two switches afresh and answers whether either has changed.</summary>
    private bool RecomputeFlags()
    {
        // Without a player both switches are off, and reminders cannot be on while notifications
        // are off.
        var notificationsOn = TycoonHelper.Me() is not null && TycoonHelper.IsNotificationsEnabled();
        var remindersOn = notificationsOn && TycoonHelper.IsSettingOn(TycoonSetting.NOTIFICATION_REMINDER_ENABLED);
        var changed = false;
        if (notificationsOn != _notificationsEnabled)
        {
            (_notificationsEnabled, changed) = (notificationsOn, true);
            _log.InfoFormat("Notifications enabled: {0}", notificationsOn);
        }

        if (remindersOn != _reminderNotificationsEnabled)
        {
            (_reminderNotificationsEnabled, changed) = (remindersOn, true);
            _log.InfoFormat("Reminders enabled: {0}", remindersOn);
        }

        return changed;
    }

    private void OnTycoonDataUpdated(TycoonDataUpdatedEventArgs e)
    {
        // The data can be that of another club, whose notifications must not get into the player's
        // store.
        if (TycoonHelper.Me() is not { } me || e.TycoonData.Tycoon.Id != me.Id)
        {
            return;
        }

        var flagsChanged = RecomputeFlags();
        // Null means that the data brought no plans, so the store stays as it is and scheduling is
        // raised for a changed switch alone. An empty list goes on to the steps below.
        if (e.TycoonData.TycoonNotifications is not { } planned)
        {
            if (flagsChanged)
            {
                RaiseScheduling();
            }

            return;
        }

        foreach (var notification in planned)
        {
            Apply(notification);
        }

        // Comes after Apply, so that a plan which is already past due is dropped too. The answer
        // is not needed, as the store is written either way.
        RemoveExpired();
        WriteStore();
        RaiseScheduling();
    }

    private void Apply(TycoonNotification notification)
    {
        // An action other than these two leaves the store unchanged. Removing an id that is not
        // there does nothing.
        switch (notification.Action)
        {
            case TycoonNotificationAction.REMOVE:
                _log.DebugFormat("Removing notification [Id: {0}]", notification.Id);
                _tycoonNotifications.Remove(notification.Id);
                break;
            case TycoonNotificationAction.SCHEDULE:
                _log.DebugFormat("Adding notification [Id: {0}] [Type: {1}]", notification.Id, notification.Type);
                _tycoonNotifications[notification.Id] = notification;
                break;
        }
    }

    private void OnSettingsChanged()
    {
        if (RecomputeFlags())
        {
            RaiseScheduling();
        }
    }

    private void OnPermissionChanged(NotificationsPermissionChangedEventArgs e)
    {
        // Stored before the event, so that handlers which read the preference find the new state.
        PlayerPrefsUtil.PushNotificationsPermission = e.State;
        RaiseScheduling();
    }

    private void OnReminderMapReceived(Dictionary<int, int> map)
    {
        _reminderNotificationsMap = map;
        RebuildReminders();
    }

    private void RebuildReminders()
    {
        // Without startup data the lists stay as they were and are still sent. With it, the VIP
        // list is built even if no map has arrived.
        if (Context.StartupData is { } startup)
        {
            if (_reminderNotificationsMap is { } map)
            {
                _reminderNotifications = [.. map.Select(entry => Reminder(entry, startup))];
            }

            _vipNotifications = BuildVipReminders(startup);
        }

        RaiseScheduling();
    }

    /// <summary>
    /// The first value is the key less one, but at least 1: key 5 gives 4, and keys 2, 1 and 0 give
    /// 1. A text number that the startup data lacks falls back to the general reminder text.
    /// </summary>
    private static ReminderNotification Reminder(KeyValuePair<int, int> entry, StartupData startup) =>
        new(
            Math.Max(1, entry.Key - 1),
            -1,
            startup.ReminderNotificationStrings.GetValueOrDefault(entry.Value)
                ?? Strings.Instance["NOTIFICATION_REMINDER_NO_CLUB_STR"]
        );

    /// <summary>Every VIP text on each of the next days of the pass, at its hour on the device's clock.</summary>
    private static List<ReminderNotification> BuildVipReminders(StartupData startup)
    {
        var reminders = new List<ReminderNotification>();
        if (TycoonHelper.Me()?.VIPData is not { } vip || !vip.IsActive())
        {
            return reminders;
        }

        var days = Math.Min(vip.GetRemainingDays(), MostVipDays);
        // Taken once for the present moment and used for all the days built below.
        var offset = Time.LocalTimeZone.GetUtcOffset(Time.UtcNow);
        // Counts from one day ahead: with three days and two texts, the list gets six reminders,
        // for days 1 to 3.
        for (var i = 0; i < days; i++)
        {
            reminders.AddRange(
                startup.VipNotificationStrings.Select(entry =>
                    ReminderNotification.AtUtcHour(i + 1, entry.Key, entry.Value, offset)
                )
            );
        }

        return reminders;
    }

    private void OnLogout(LogoutEventArgs e)
    {
        // Login state and the waiting notification go at every logout; what follows is skipped if
        // the player stays signed in.
        _isLoggedIn = false;
        _postLogicAction = null;
        if (e.KeepSignedIn)
        {
            return;
        }

        // When switching accounts the map and the lists are kept, so the next RaiseScheduling can
        // send them again.
        if (!e.IsSwitchingAccount)
        {
            (_reminderNotificationsMap, _reminderNotifications, _vipNotifications) = (null, null, null);
        }

        // Raised directly with nulls, because RaiseScheduling would send the lists that a switch
        // of account keeps.
        Context.Invoke(this, new UpdateLocalNotificationsEventArgs(null, null, null));
        // The emptied store is written at once, so the next start does not load the old club's
        // plans. With both flags off, the next RecomputeFlags reports a change if the new player
        // has notifications on.
        _tycoonNotifications.Clear();
        WriteStore();
        (_notificationsEnabled, _reminderNotificationsEnabled) = (false, false);
    }
}
