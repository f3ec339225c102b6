/*
 * Takes in the push token and incoming notifications, and turns a notification into pages, alerts
 * and refreshes by raising context events. Data arrives as JSON text in OnNotificationReceived or
 * as a map in OnHandleNotification. With the player logged in and the game screen open, it goes to
 * PerformNotificationAction, which picks the action in Act. Otherwise a notification that opened
 * the game waits in _postLogicAction until login and the opening of the screen have both happened.
 * The state is static, so the static entry points can use it before Initialize has run.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Notifications;

public sealed partial class NotificationsGameComponent
{
    private const int AlertPriority = 100;
    /// <summary>
    /// The id of the WELCOME_CYCLE notification that opens the page for adding friends; with
    /// another id nothing opens.
    /// </summary>
    private const string AddFriendsStep = "1004";

    /// <summary>A notification that opened the game, as JSON text, until login and the game screen let it act.</summary>
    private static string? _postLogicAction;

    /// <summary>
    /// Set when login completes and cleared on logout. While it is false no token is sent and no
    /// notification is acted on.
    /// </summary>
    private static bool _isLoggedIn;
    /// <summary>
    /// Follows the game component's own GameFormInitialized, read again whenever a GameForm opens
    /// or closes.
    /// </summary>
    private static bool _gameFormOpen;
    /// <summary>
    /// The last token received. Logout leaves it in place, so the next login sends it for the club
    /// that is then logged in.
    /// </summary>
    private static string? _token;

    /// <summary>Takes a push token that arrives before the component has started.</summary>
    public static void SetRegistrationToken(string token)
    {
        _log.InfoFormat("Registration token received [Initialized: {0}]", Initialized);
        // Until the component is initialized its handler may not be subscribed yet, so the token
        // is stored directly and goes out from OnLoginComplete. Afterwards the event leads to
        // OnRegistrationTokenReceived, which compares the token with the stored one.
        if (Initialized)
        {
            Context.Invoke(typeof(NotificationsGameComponent), new RegistrationTokenReceivedEventArgs(token));
        }
        else
        {
            _token = token;
        }
    }

    /// <summary>A tapped notification, or a push message that came before the component started.</summary>
    /// <param name="dataStr">The notification's data as a JSON object.</param>
    /// <param name="appActive">Whether the game was in front when it arrived.</param>
    public static void OnNotificationReceived(string? dataStr, bool appActive)
    {
        _log.InfoFormat("Notification received [Active: {0}]", appActive);
        _log.DebugFormat("  [Data: {0}]", dataStr);
        if (string.IsNullOrEmpty(dataStr))
        {
            return;
        }

        // Before the game is ready, a notification that arrives in front is dropped, while one
        // that opened the game is kept. There is one slot, so a later notification replaces the
        // one waiting.
        if (_isLoggedIn && _gameFormOpen)
        {
            if (ReadData(dataStr) is { } data)
            {
                PerformNotificationAction(data, appActive);
            }
        }
        else if (!appActive)
        {
            _postLogicAction = dataStr;
        }
    }

    /// <summary>Runs the notification that opened the game, once the player is in and the game screen is up.</summary>
    public static void PerformedDelayedAction()
    {
        // Called both after login and when the game screen opens. Whichever comes second gets past
        // this check, so the order of the two does not matter.
        if (!_isLoggedIn || !_gameFormOpen)
        {
            return;
        }

        if (_postLogicAction is { } waiting)
        {
            _log.Info("Found postponed notification");
            _log.DebugFormat("  [Data: {0}]", waiting);
            if (ReadData(waiting) is { } data)
            {
                PerformNotificationAction(data, appActive: false);
            }
        }

        // Emptied even if the text could not be read, so that the same notification is not tried
        // again when the screen next opens.
        _postLogicAction = null;
    }

    public static PushNotificationProvider GetPushProvider() => PushNotificationProvider.FCM;

    /// <summary>Acts on a notification by its type: a refresh and an alert in front, its page when it opened the game.</summary>
    public static void PerformNotificationAction(IReadOnlyDictionary<string, string> data, bool appActive)
    {
        var tycoonId = data.GetValueOrDefault("tycoon_id");
        var type = ReadType(data);
        _log.InfoFormat("Perform action [Type: {0}] [Tycoon Id: {1}] [Active: {2}]", type, tycoonId, appActive);
        if (AppDefs.IsDebugEnvironment)
        {
            _log.DebugFormat("  Data: {0}", JsonObject.SerializePlain(data));
        }

        // A notification without a tycoon id is let through. One with an id is ignored if it
        // belongs to another club, or if there is no player yet to compare with.
        if (tycoonId is not null && tycoonId != TycoonHelper.Me()?.Id)
        {
            _log.Info("Ignoring notification for wrong tycoon");
            return;
        }

        // Popups are closed before Act runs; closing them afterwards would also take away a popup
        // that the action itself had opened.
        if (!appActive)
        {
            UIHelper.CloseAllForms<Popup>(animated: false);
        }

        Act(type, data, appActive);
        // Logged for types that Act does nothing with as well. A tapped FRIEND_GIFT gives the
        // state "inactive" and the type "friend_gift".
        var record = new Dictionary<string, string?>
        {
            ["state"] = appActive ? "active" : "inactive",
            ["not_typ"] = type.ToString().ToLowerInvariant(),
        };
        // The day is parsed and written again, which gives it one form: " 07" becomes "7". A
        // missing day, or one that is not a number, leaves the key out of the record.
        if (
            int.TryParse(data.GetValueOrDefault("day"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var day)
        )
        {
            record["day"] = day.ToString(CultureInfo.InvariantCulture);
        }

        Raise(new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.not_ent, record));
    }

    private static TycoonNotificationType ReadType(IReadOnlyDictionary<string, string> data)
    {
        // A missing type gives UNKNOWN without a warning; the warning below is for a name that was
        // sent but not recognized.
        if (data.GetValueOrDefault("notification_type") is not { } name)
        {
            return TycoonNotificationType.UNKNOWN;
        }

        // TryParse also accepts digits, so a text such as "9999" would pass even where no member
        // has that value. IsDefined turns such a number away.
        if (Enum.TryParse<TycoonNotificationType>(name, ignoreCase: true, out var type) && Enum.IsDefined(type))
        {
            return type;
        }

        _log.Warn("Unrecognized notification type", new FormatException(name));
        return TycoonNotificationType.UNKNOWN;
    }

    /// <summary>
    /// Types without a case here, UNKNOWN among them, do nothing. In most cases appActive decides
    /// between refreshing the data under the player and opening a page.
    /// </summary>
    private static void Act(TycoonNotificationType type, IReadOnlyDictionary<string, string> data, bool appActive)
    {
        switch (type)
        {
            case TycoonNotificationType.FACILITY_UPGRADED:
                InFrontOr(appActive, () => FacilityUpgradeAction(data));
                break;
            // These act in front alone: the data is refreshed and the rival's deed is shown as an
            // alert. When the notification opened the game, no page follows.
            case TycoonNotificationType.ATTACK_PLAYER
            or TycoonNotificationType.ATTACK_FACILITY
            or TycoonNotificationType.FAILED_BRIBE:
                if (appActive)
                {
                    Refresh(fullRefresh: false);
                    DarkvaleActivityAction(type, data);
                }

                break;
            case TycoonNotificationType.TOURNAMENT_FINISHED:
                InFrontOr(appActive, () => PastTournamentAction(data));
                break;
            case TycoonNotificationType.LEAGUE_FINISHED:
                InFrontOr(appActive, () => PastLeagueAction(data));
                break;
            case TycoonNotificationType.WON_PLAYER_BIDDING:
                InFrontOr(appActive, () => OpenFacilityAction(FacilityType.TACTICS));
                break;
            // In front this asks for a full refresh, where InFrontOr would ask for a partial one
            // by default, so the case is written out.
            case TycoonNotificationType.OUTBID_PLAYER_BIDDING or TycoonNotificationType.BIDDING_END_REMINDER:
                if (appActive)
                {
                    Refresh(fullRefresh: true);
                }
                else
                {
                    BiddingAction(data);
                }

                break;
            case TycoonNotificationType.FRIEND_REQUEST_RECEIVED:
                InFrontOr(appActive, () => ShowMessagesPage(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE));
                break;
            case TycoonNotificationType.FRIEND_GIFT:
                InFrontOr(appActive, () => ShowMessagesPage(SocialMessageType.FRIEND_GIFT_MESSAGE));
                break;
            case TycoonNotificationType.FRIEND_OUT_OF_PRISON_REQUEST:
                InFrontOr(appActive, PrisonRequestAction);
                break;
            // The alert is shown whether or not the game was in front, so appActive is passed on
            // to decide about the refresh alone.
            case TycoonNotificationType.FRIEND_OUT_OF_PRISON_ACCEPTED
            or TycoonNotificationType.FRIEND_UPGRADE_FACILITY_ACCEPTED:
                TopAlertAction(type, data, appActive);
                break;
            case TycoonNotificationType.FRIEND_UPGRADE_FACILITY_REQUEST:
                InFrontOr(appActive, () => ShowMessagesPage(SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE));
                break;
            case TycoonNotificationType.FRIEND_IN_GAME_MESSAGE:
                InFrontOr(appActive, () => ShowMessagesPage(SocialMessageType.IN_GAME_TEXT_MESSAGE));
                break;
            // Opens the same tab as FRIEND_IN_GAME_MESSAGE, but in front it asks for a full
            // refresh.
            case TycoonNotificationType.SYNDICATE_BROADCAST_MESSAGE:
                InFrontOr(appActive, () => ShowMessagesPage(SocialMessageType.IN_GAME_TEXT_MESSAGE), fullRefresh: true);
                break;
            case TycoonNotificationType.NEW_DAILY_CHALLENGE:
                InFrontOr(appActive, NewDailyChallengeAction);
                break;
            case TycoonNotificationType.ADVERTISING_AGENCY_READY:
                InFrontOr(appActive, () => OpenFacilityAction(FacilityType.AD_AGENCY));
                break;
            // In front nothing happens, not even a refresh.
            case TycoonNotificationType.WELCOME_CYCLE:
                if (!appActive)
                {
                    WelcomeCycleAction(data);
                }

                break;
            case TycoonNotificationType.PLAYER_BIDDING_REMINDER:
                BiddingReminderAction(data, appActive);
                break;
            case TycoonNotificationType.FIRST_TIME_JOINED_LEAGUE:
                InFrontOr(appActive, () => OpenFacilityAction(FacilityType.LEAGUES));
                break;
        }
    }

    /// <summary>In front the data is refreshed; a notification that opened the game does its own action.</summary>
    private static void InFrontOr(bool appActive, Action opened, bool fullRefresh = false)
    {
        if (appActive)
        {
            Refresh(fullRefresh);
        }
        else
        {
            opened();
        }
    }

    /// <summary>
    /// Asks for the player's own club, whichever city is on screen, and does not block the game
    /// while the data loads.
    /// </summary>
    private static void Refresh(bool fullRefresh) =>
        Raise(new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh, isBlocking: false));

    private static void OpenFacilityAction(FacilityType type) =>
        Raise(new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, type, null, deleteCache: false));

    private static void FacilityUpgradeAction(IReadOnlyDictionary<string, string> data)
    {
        // The facility is named by sid; fid is read when sid is absent.
        var sid = data.GetValueOrDefault("sid") ?? data.GetValueOrDefault("fid");
        // The pattern binds the parsed type and lets it through if it is above zero. With zero or
        // less no facility is opened.
        if (ObjectsParser.ParseFacilityTypeId(sid) is var type and > 0)
        {
            OpenFacilityAction(type);
        }
    }

    private static void DarkvaleActivityAction(TycoonNotificationType type, IReadOnlyDictionary<string, string> data)
    {
        // Without a rival's id there is nobody to show, so no alert is raised. The refresh in Act
        // has been asked for by then.
        if (data.GetValueOrDefault("rival_id") is not { Length: > 0 } rivalId)
        {
            return;
        }

        // A missing name becomes an empty text. Summary also reads fbid and login_type from the
        // same data: a missing login_type gives Guest, a number is cast to LoginType as it stands,
        // and a text that is not a number gives 0.
        var rival = Summary(rivalId, data, data.GetValueOrDefault("rival_name") ?? "");
        Raise(
            new ReceivedAlertsEventArgs([
                new DarkvaleNotificationAlert
                {
                    Priority = AlertPriority,
                    Context = AlertContext.ANY,
                    Mode = AlertMode.IMMEDIATE,
                    NotificationType = TycoonHelper.GetDarkvaleNotificationType(type),
                    TycoonSummary = rival,
                },
            ])
        );
    }

    private static void PastTournamentAction(IReadOnlyDictionary<string, string> data)
    {
        // With the id missing or empty no page opens; unlike BiddingAction, there is no facility
        // to fall back on.
        if (data.GetValueOrDefault("tournament_id") is { Length: > 0 } id)
        {
            Raise(new ShowPastTournamentEventArgs(TycoonHelper.MyTycoon.Id, id));
        }
    }

    private static void PastLeagueAction(IReadOnlyDictionary<string, string> data)
    {
        if (data.GetValueOrDefault("past_league_uuid") is { Length: > 0 } id)
        {
            Raise(new ShowPastLeagueEventArgs(TycoonHelper.MyTycoon.Id, id));
        }
    }

    private static void BiddingAction(IReadOnlyDictionary<string, string> data)
    {
        // With an id the auction itself is shown. Without one the player still lands on the
        // bidding facility, where the auctions belong.
        if (data.GetValueOrDefault("player_bidding_id") is { Length: > 0 } id)
        {
            Raise(new ShowPlayerAuctionEventArgs(id));
        }
        else
        {
            OpenFacilityAction(FacilityType.PLAYER_BIDDING);
        }
    }

    private static void BiddingReminderAction(IReadOnlyDictionary<string, string> data, bool appActive)
    {
        // In front the reminder is a refresh and an alert with its message. When it opened the
        // game, it leads to the auction as the other bidding notifications do.
        if (appActive)
        {
            TopAlertAction(TycoonNotificationType.PLAYER_BIDDING_REMINDER, data, appActive);
        }
        else
        {
            BiddingAction(data);
        }
    }

    private static void ShowMessagesPage(SocialMessageType tab) => Raise(new ShowInboxEventArgs(tab));

    private static void PrisonRequestAction()
    {
        // A player whose data has a prison goes there. If the prison or the player's data is
        // missing, the request is shown on its tab of the inbox.
        if (TycoonHelper.MeData()?.FacilitiesData.GetFacility(FacilityType.PRISON) is not null)
        {
            OpenFacilityAction(FacilityType.PRISON);
        }
        else
        {
            ShowMessagesPage(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE);
        }
    }

    private static void TopAlertAction(
        TycoonNotificationType type,
        IReadOnlyDictionary<string, string> data,
        bool appActive
    )
    {
        // Comes before the message is checked, so a notification without a text still refreshes
        // the data.
        if (appActive)
        {
            Refresh(fullRefresh: false);
        }

        if (data.GetValueOrDefault("msg") is not { } message)
        {
            return;
        }

        // Without a friend_id the alert has no tycoon attached. With one, the friend's full name
        // stays empty, as no name is read from the data here.
        var friend = data.GetValueOrDefault("friend_id") is { } friendId ? Summary(friendId, data, "") : null;
        Raise(
            new ReceivedAlertsEventArgs([
                new GeneralNotificationAlert
                {
                    Story = message,
                    Priority = AlertPriority,
                    Context = AlertContext.ANY,
                    Mode = AlertMode.IMMEDIATE,
                    NotificationType = type,
                    TycoonSummary = friend,
                },
            ])
        );
    }

    /// <summary>
    /// If the player or the challenge info is not loaded, the challenge is shown as not new.
    /// </summary>
    private static void NewDailyChallengeAction() =>
        Raise(
            new ShowDailyChallengeEventArgs(
                animateRewards: false,
                TycoonHelper.Me()?.DailyChallengeInfo?.IsNew ?? false
            )
        );

    private static void WelcomeCycleAction(IReadOnlyDictionary<string, string> data)
    {
        if (data.GetValueOrDefault("id") == AddFriendsStep)
        {
            Raise(new ShowAddFriendsEventArgs());
        }
    }

    /// <summary>The other tycoon as far as a notification names him.</summary>
    private static TycoonSummary Summary(string id, IReadOnlyDictionary<string, string> data, string fullName) =>
        new()
        {
            Id = id,
            SocialId = data.GetValueOrDefault("fbid"),
            FirstName = "",
            LastName = "",
            FullName = fullName,
            ClubName = "",
            Type = TycoonType.HUMAN,
            State = TycoonState.READY,
            LoginType = data.GetValueOrDefault("login_type") is { } login
                ? int.TryParse(login, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? (LoginType)number
                    : 0
                : LoginType.Guest,
        };

    /// <summary>The data as a map of texts; a value that is no text keeps its JSON form.</summary>
    private static Dictionary<string, string>? ReadData(string text)
    {
        // The result is null for text that cannot be read, and both callers then skip the action.
        var json = JsonObject.Deserialize(text);
        if (json is null)
        {
            _log.ErrorFormat("Notification data is not JSON [Length: {0}]", text.Length);
            return null;
        }

        // JSON that is not an object gives an empty map, which later reads as type UNKNOWN. From
        // {"msg":"Hi","day":3} come the texts "Hi" and "3", so a day sent as a number can be
        // parsed like one sent as text.
        return (json.Dictionary ?? new Dictionary<string, JsonObject>()).ToDictionary(
            entry => entry.Key,
            entry => entry.Value.IsString ? entry.Value.String : JsonObject.Serialize(entry.Value)
        );
    }

    /// <summary>
    /// The sender is the type, because the static methods that raise events have no instance to
    /// give.
    /// </summary>
    private static void Raise<T>(T args)
        where T : QuendoContextEventArgs => Context.Invoke(typeof(NotificationsGameComponent), args);

    private void OnRegistrationTokenReceived(RegistrationTokenReceivedEventArgs e)
    {
        _log.Info("Registration token received");
        // A token that has not changed is not sent again. The field is set before the call because
        // SendRegistrationToken reads it from there; if the player is not logged in yet, it waits
        // for OnLoginComplete.
        if (e.Token != _token)
        {
            _token = e.Token;
            SendRegistrationToken();
        }
    }

    /// <summary>Sends the token for the player's own club: the city on screen may be a friend's.</summary>
    private static void SendRegistrationToken()
    {
        // Logs whether there is a token and not the token itself.
        _log.DebugFormat(
            "Send registration token [Token: {0}] [Logged in: {1}]",
            _token is null ? "no" : "yes",
            _isLoggedIn ? "yes" : "no"
        );
        // Needs a token, a completed login and the player's data. If one is missing the call ends
        // quietly, and the next login tries again.
        if (_token is not { } token || !_isLoggedIn || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        Context.MiscService.UpdateNotificationToken(
            me.Id,
            token,
            GetPushProvider(),
            ex => UIErrorHelper.HandleError(ex, isBackgroundRequest: true)
        );
    }

    private void OnLoginComplete(LoginCompleteEventArgs e)
    {
        // Set before the calls below: SendRegistrationToken and PerformedDelayedAction both return
        // at once while it is false.
        _isLoggedIn = true;
        MigrateNotifications();
        SendRegistrationToken();
        PerformedDelayedAction();
    }

    private void MigrateNotifications()
    {
        // With nothing to migrate the store is not written, so an ordinary login leaves the file
        // alone.
        if (MigrationHelper.MigrateNotificationData() is not { Length: > 0 } migrated)
        {
            return;
        }

        foreach (var notification in migrated)
        {
            // A migrated notification replaces a stored one with the same id.
            _tycoonNotifications[notification.Id] = notification;
            _log.DebugFormat(
                "Migrated scheduled notification [Id: {0}] [Type: {1}] [Time: {2}] [Text: {3}]",
                notification.Id,
                notification.Type,
                notification.Time,
                notification.Text
            );
        }

        _log.InfoFormat("Saving migrated data [Count: {0}]", migrated.Length);
        WriteStore();
    }

    private static void OnScreenOpened(ScreenOpenedEventArgs e)
    {
        if (e.Screen is GameForm)
        {
            // The flag is refreshed before the waiting notification is tried, as
            // PerformedDelayedAction checks it.
            _gameFormOpen = Context.GameComponent.GameFormInitialized;
            PerformedDelayedAction();
        }
    }

    private static void OnScreenClosed(ScreenClosedEventArgs e)
    {
        if (e.Screen is GameForm)
        {
            _gameFormOpen = Context.GameComponent.GameFormInitialized;
        }
    }

    private static void OnHandleNotification(HandleNotificationEventArgs e)
    {
        _log.DebugFormat("Handling notification [Data: {0}] [Active: {1}]", e.Data is not null, e.AppActive);
        if (AppDefs.IsDebugEnvironment)
        {
            _log.DebugFormat("  Data: {0}", e.Data is null ? "na" : JsonObject.SerializePlain(e.Data));
        }

        if (e.Data is not { } data)
        {
            return;
        }

        // The same gate as in OnNotificationReceived, for data that has already been parsed.
        if (_isLoggedIn && _gameFormOpen)
        {
            PerformNotificationAction(data, e.AppActive);
        }
        else if (!e.AppActive)
        {
            // The waiting slot holds text, so the map is serialized here and read back by ReadData
            // in PerformedDelayedAction.
            _postLogicAction = JsonObject.SerializePlain(data);
        }
    }

    private static Form CreateDarkvaleNotificationAlertPopup(Alert alert)
    {
        var popup = new DarkvaleNotificationAlertPopup("DarkvaleNotificationAlert");
        // The cast relies on how this is reached: it is registered for the Darkvale alert type,
        // and CreateGeneralNotificationAlertPopup passes in an alert of that class.
        popup.Update((DarkvaleNotificationAlert)alert);
        return popup;
    }

    /// <remarks>
    /// A server without a push service sends what the push would have told as this bar; a rival's deed shows as its
    /// push does, with his face, the deed and a button to his city.
    /// </remarks>
    private static Form CreateGeneralNotificationAlertPopup(Alert alert)
    {
        var general = (GeneralNotificationAlert)alert;
        // Any result but zero means that the type is a rival's deed. The alert is then rebuilt as
        // a Darkvale one, and its Story is not carried over. Zero leads to the general popup
        // below.
        if (TycoonHelper.GetDarkvaleNotificationType(general.NotificationType) is var deed and not 0)
        {
            return CreateDarkvaleNotificationAlertPopup(
                new DarkvaleNotificationAlert
                {
                    Priority = general.Priority,
                    Context = general.Context,
                    Mode = general.Mode,
                    NotificationType = deed,
                    TycoonSummary = general.TycoonSummary,
                }
            );
        }

        var popup = new GeneralNotificationAlertPopup("GeneralNotificationAlert");
        popup.Update(general);
        return popup;
    }
}
