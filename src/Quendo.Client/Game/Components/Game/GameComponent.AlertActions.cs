/*
 * Carries out the alerts that reach the game as events instead of through a popup creator.
 * SubscribeToAlerts registers their types with the alert presenter and listens for
 * PerformAlertEventArgs; OnPerformAlertEvent then picks the action by the alert's class or type.
 * Most actions raise a further event or call the city view, so the page itself is opened
 * elsewhere. Deep links take a longer path that chooses between a facility and a named view. The
 * rating popup is handed the two public static methods as its callbacks.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>
    /// Goes in step with the cases of OnPerformAlertEvent: a type listed here without a case there
    /// is raised and then does nothing.
    /// </summary>
    private static readonly AlertType[] AlertsWithNoUI =
    [
        AlertType.REMIND_QUESTS_ALERT,
        AlertType.NEW_PURCHASE_KIT_ALERT,
        AlertType.FETCH_DATA_ALERT,
        AlertType.LEAGUE_TOOLTIP_ALERT,
        AlertType.DEEPLINK_FACILITY_ALERT,
        AlertType.RATE_US_ALERT,
    ];

    /// <summary>Saves one setting. The tycoon's own copy changes only once the server has accepted it.</summary>
    public static void UpdateTycoonSetting(TycoonSetting setting, bool value)
    {
        // The change is made on a copy, and the whole map is sent, not only the changed entry. The
        // indexer overwrites a setting that is already there, where Add would throw; a tycoon
        // without settings starts from an empty map.
        Dictionary<TycoonSetting, bool> settings = new(TycoonHelper.MyTycoon.Settings ?? []) { [setting] = value };
        Context.MiscService.SaveSettings(SelectedId, settings, OnSaved);

        void OnSaved(TycoonMessage? reply, Exception? ex)
        {
            // A silent error counts as saved. The tycoon is looked up again because the reply
            // comes later, and without one there is nothing to update.
            if (UIErrorHelper.IsNullOrSilent(ex) && TycoonHelper.Me() is { } me)
            {
                Log.Info("Settings saved successfully");
                (me.Settings ??= [])[setting] = value;
            }

            UIErrorHelper.HandleError(ex, isBackgroundRequest: true);
        }
    }

    public static void SendRateUsFeedback(int rating, string? feedback)
    {
        // A rating without text is not sent at all.
        if (string.IsNullOrEmpty(feedback))
        {
            return;
        }

        var me = TycoonHelper.MyTycoon;
        var invariant = CultureInfo.InvariantCulture;
        // Numbers and the time are written with the invariant culture, so the record reads the
        // same whatever the device's language. The message is made one line: "Good\r\ngame" first
        // becomes "Good\r game" and then "Good game". Format "D" writes the login type as its
        // number.
        Dictionary<string, string> record = new()
        {
            ["act"] = "rat_sub",
            ["env"] = AppDefs.GetEnvironmentCode(),
            ["plat"] = AppDefs.GetPlatformCode(),
            ["lang"] = PlayerPrefsUtil.LanguageCode ?? "",
            ["id"] = me.Id,
            ["lv"] = me.Level.ToString(invariant),
            ["signup"] = me.SignupTime ?? "",
            ["log_typ"] = me.LoginType.ToString("D"),
            ["cnt"] = me.Country ?? "",
            ["rat"] = rating.ToString(invariant),
            ["msg"] = feedback.Trim().Replace('\n', ' ').Replace("\r", ""),
            ["@timestamp"] = Time.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", invariant),
        };
        // The callback only logs the outcome: a failed send is neither repeated nor shown to the
        // player.
        MiscService.SendChatLog(
            record,
            null,
            (request, _) =>
                Log.DebugFormat(
                    "Log rating callback [Code: {0}] [Error: {1}]",
                    request.StatusCode,
                    request.IsNetworkError
                )
        );
    }

    /// <summary>
    /// Must run once the event bus exists, because registering the first type makes the alert
    /// presenter, which listens to it.
    /// </summary>
    private void SubscribeToAlerts()
    {
        Array.ForEach(AlertsWithNoUI, AddAlertWithNoUI);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlertEvent);
    }

    /// <summary>
    /// The first matching case wins and there is no default, so an alert that fits none, such as a
    /// kit alert whose OfferId is null, is dropped without a log. The two reminders also do nothing
    /// while there is no live form.
    /// </summary>
    private void OnPerformAlertEvent(PerformAlertEventArgs e)
    {
        switch (e.Alert)
        {
            case RemindQuestsAlert reminder:
                LiveForm?.RemindQuests(reminder.TimeToShowInSeconds);
                break;
            case NewPurchaseKitAlert { OfferId: { } offerId }:
                LiveForm?.RemindKit(offerId);
                break;
            case { Type: AlertType.LEAGUE_TOOLTIP_ALERT }:
                ShowLeagueTooltip();
                break;
            case FetchDataAlert fetch:
                // Takes the same route as any other fetch: HandlerOf finds the facility's
                // component, whose FetchData receives both flags. Not blocking and prefetch
                // together mean that the player is not waiting for it.
                Context.Invoke(
                    this,
                    new FetchDataEventArgs(
                        TycoonHelper.MyTycoon.Id,
                        fetch.FacilityType,
                        isBlocking: false,
                        isPrefetch: true
                    )
                );
                break;
            case { Type: AlertType.DEEPLINK_FACILITY_ALERT }:
                HandleFacilityDeeplink(e.Alert);
                break;
            case { Type: AlertType.RATE_US_ALERT } when QuendoContext.IsMobile:
                UIHelper.PushForm(
                    new RateUsAlertPopup("RateUsAlert", UpdateTycoonSetting, SendRateUsFeedback),
                    animated: true
                );
                break;
        }
    }

    /// <summary>
    /// The tooltip waits for the callback of the centring, so that it points at a facility already
    /// in view. TopCityView is read again there, as the top city may have changed or gone in the
    /// meantime.
    /// </summary>
    private void ShowLeagueTooltip() =>
        TopCityView?.CenterToFacility(
            FacilityType.LEAGUES,
            zoomIn: false,
            animated: true,
            offset: new Vector2(0, -70).ScaleHiDpi(),
            callback: () => TopCityView?.ShowFacilityTooltip(FacilityType.LEAGUES)
        );

    /// <summary>
    /// The facility goes before the view id: a link that names LEAGUES and "news" opens the leagues
    /// and ignores the news. The view id counts only when the facility is not a defined value, and
    /// a link with neither does nothing.
    /// </summary>
    private void HandleFacilityDeeplink(Alert alert)
    {
        using var logContext = NDC.Push("[DeeplinkFacility]");
        if (alert is not DeeplinkFacilityAlert link)
        {
            Log.WarnFormat("Deeplink alert type missmatch [Type: {0}]", alert.GetType().FullName);
        }
        else if (Enum.IsDefined(link.Facility))
        {
            OpenLinkedFacility(link);
        }
        else if (!string.IsNullOrEmpty(link.ViewId))
        {
            OpenLinkedView(link);
        }
    }

    private void OpenLinkedFacility(DeeplinkFacilityAlert link)
    {
        Log.InfoFormat("Facility id: {0}", link.Facility);
        var me = TycoonHelper.MyData;
        if (me.FacilitiesData.GetFacility(link.Facility) is not null)
        {
            // Only a non-empty syndicate id leads to that syndicate. A null or empty one falls
            // through to the player's own syndicate page.
            if (link is { Facility: FacilityType.SYNDICATE, SyndicateId: { Length: > 0 } syndicateId })
            {
                Context.Invoke(this, new ShowSyndicateEventArgs(syndicateId));
            }
            else
            {
                // If another tycoon's city is selected, OnShowFacilityEvent cancels this event,
                // goes home first and raises it again.
                Context.Invoke(this, new ShowFacilityEventArgs(me.Tycoon.Id, link.Facility));
            }
        }
        else if (me.Tycoon.State is TycoonState.TUTORIAL or TycoonState.READY)
        {
            Log.Info("Facility locked");
            TopCityView?.ShowFacilityTooltip(link.Facility);
        }
        else
        {
            Log.Info("Tycoon has not opened city yet, ignoring deeplink");
        }
    }

    private void OpenLinkedView(DeeplinkFacilityAlert link)
    {
        // The switch only picks an action, which runs below. Ids must match exactly, case
        // included: "News" ends in the last arm, which just logs.
        Action open = link.ViewId switch
        {
            "invite" => () => Context.Invoke(this, new ShowAddFriendsEventArgs()),
            "help" => () => Context.Invoke(this, new OpenFAQEventArgs()),
            "news" => () => Context.Invoke(this, new ShowInboxEventArgs(SocialMessageType.KL_NEWS)),
            "mgold" => () => Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Gold, null)),
            "mfree" => () => Context.Invoke(this, new ShowIAPEventArgs(IAPTab.FreeStuff, null)),
            "mmoney" => () => Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Money, null)),
            "notsett" => () => Context.Invoke(this, new ShowNotificationsPopupEventArgs()),
            "sett" => () => Context.Invoke(this, new ShowSettingsPopupEventArgs()),
            "ranking" => () => Context.Invoke(this, new ShowRankingEventArgs(TycoonHelper.MyTycoon.Id)),
            _ => () => Log.InfoFormat("Unknown facility type [{0}]", link.Facility),
        };
        open();
    }
}
