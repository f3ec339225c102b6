/*
 * Checks the notification switches, the bars that slide in for messages received while the game is
 * in front, and the prompt that asks again for a refused permission. The switches are worked
 * through the real menu and followed from the popup to the server and back to the client's
 * settings. The other two journeys need no push service: they raise the events on
 * QuendoContext.Context themselves and then look for the popup that answers. OpenSettings and
 * Arrive carry the steps that are repeated.
 */
using Quendo.QRV.Components.Notifications;
using Quendo.QRV.Components.Notifications.UI;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Journeys.Notifications;

public static class NotificationJourneys
{
    /// <summary>
    /// The server keeps its settings under plain numbers, so the enum value is cast to serve as the
    /// key there.
    /// </summary>
    private const int Reminders = (int)TycoonSetting.NOTIFICATION_REMINDER_ENABLED;

    [Journey]
    public static void The_notification_switches_are_changed_and_kept_by_the_server(GameDriver game)
    {
        game.StartWithRichClub();
        var component = QuendoContext.Context.GetComponent<NotificationsGameComponent>();
        Assert.Contains(
            component.TycoonNotifications,
            planned => planned.Type == TycoonNotificationType.NEW_DAILY_CHALLENGE
        );
        // A missing list gives a null count, which differs from 3 and fails here as well.
        Assert.Equal(3, component.ReminderNotifications?.Count);

        OpenSettings(game);
        game.WaitFor("Upgrade finished");
        game.Screenshot("notification-settings", settleSeconds: 1);

        // Every kind can be turned off by itself; the list scrolls down to the reminders.
        var popup = game.WaitFor<NotificationSettingsPopup>();
        // The popup's own list is found by its parent, since other grids may be open behind it.
        game.WaitFor<UIGridView>(grid => grid.Parent == popup).ScrollToEnd(animated: false);
        var reminders = game.WaitFor<NotificationSettingView>(row => GameDriver.IsNamed(row.Text, "Reminders"));
        game.Tap(reminders.Switch);
        // The switch is followed in three places: first the popup's own map, then, after closing,
        // the server's settings, and last what TycoonHelper reads on the client.
        game.WaitUntil(() => !popup.ToggleMap[TycoonSetting.NOTIFICATION_REMINDER_ENABLED]);
        game.Tap(popup.CloseButton);
        // A setting the server has never stored counts as on, so the wait ends only when an
        // explicit false has been saved.
        game.WaitUntil(() =>
            game.Server.Edit(world => world.PlayerClub.Settings.GetValueOrDefault(Reminders, true)) == false
        );
        game.WaitUntil(() => TycoonHelper.IsSettingOn(TycoonSetting.NOTIFICATION_REMINDER_ENABLED) == false);

        // With all of them off, only the master switch is left.
        OpenSettings(game);
        // The first popup was closed, so the variable must take the new one; its map shows that
        // the change was kept and not just remembered by the old view.
        popup = game.WaitFor<NotificationSettingsPopup>();
        Assert.False(popup.ToggleMap[TycoonSetting.NOTIFICATION_REMINDER_ENABLED]);
        game.Tap(game.WaitFor<NotificationSettingView>(row => GameDriver.IsNamed(row.Text, "Notifications")).Switch);
        // The other rows may remain among the views, so only active ones are counted; the one left
        // is the master switch.
        game.WaitUntil(() => game.Views<NotificationSettingView>().Count(row => row.Active) == 1);
        game.Screenshot("notification-settings-off", settleSeconds: 1);
        game.Tap(popup.CloseButton);
        game.WaitUntil(() => !TycoonHelper.IsNotificationsEnabled());
    }

    [Journey]
    public static void A_rival_s_attack_and_an_auction_reminder_slide_in_while_the_game_is_in_front(GameDriver game)
    {
        game.StartWithRichClub();
        var friends = TycoonHelper.MyData.FriendsData!;
        // Takes the last friend as the attacker, so the club needs at least one friend. The friend
        // entry gives only the id here, and the name that the popup must show comes from the
        // tycoon found by it.
        var rival = friends.GetTycoonById(friends.Friends[^1].TycoonId)!;
        // The tycoon_id is the player's own, which marks the message as meant for this club.
        Arrive(
            game,
            new()
            {
                ["notification_type"] = "ATTACK_PLAYER",
                ["tycoon_id"] = TycoonHelper.MyTycoon.Id,
                ["rival_id"] = rival.Id,
                ["rival_name"] = rival.FullName,
            }
        );
        var attack = game.WaitFor<DarkvaleNotificationAlertPopup>();
        game.WaitFor(rival.FullName);
        game.Screenshot("notification-attack", settleSeconds: 1);
        game.Tap(attack);
        game.WaitUntilGone<DarkvaleNotificationAlertPopup>();

        // This message names no tycoon_id at all and is still shown, unlike the last one, which
        // names a different club.
        Arrive(
            game,
            new()
            {
                ["notification_type"] = "player_bidding_reminder",
                ["msg"] = "The auction for Dario Vell ends in 10 minutes.",
            }
        );
        var reminder = game.WaitFor<GeneralNotificationAlertPopup>();
        Assert.True(reminder.HasAction);
        game.Screenshot("notification-auction-reminder", settleSeconds: 1);

        // A notification for another club on this device is not shown.
        game.Tap(reminder);
        // The reminder has to be gone first, because the closing check looks for the same popup
        // type and would find it.
        game.WaitUntilGone<GeneralNotificationAlertPopup>();
        Arrive(
            game,
            new()
            {
                ["notification_type"] = "FRIEND_UPGRADE_FACILITY_ACCEPTED",
                ["tycoon_id"] = "someone",
                ["msg"] = "x",
            }
        );
        // Something that must not appear can't be waited for, so the game gets a second in which a
        // wrong popup would show up.
        game.Run(1);
        Assert.Empty(game.Views<GeneralNotificationAlertPopup>());
    }

    [Journey]
    public static void The_guide_asks_again_for_notifications_that_were_refused(GameDriver game)
    {
        game.StartWithRichClub();
        // Sets the refusal first, so that ACCEPTED at the end can only have come from the
        // journey's later steps.
        QuendoContext.Context.Invoke(
            game,
            new NotificationsPermissionChangedEventArgs(NotificationRequestState.DENIED)
        );
        var ask = new Alert(AlertType.NOTIFICATION_REQUEST)
        {
            Story = "Want to know the moment your upgrades are done?",
        };
        QuendoContext.Context.Invoke(game, new ReceivedAlertsEventArgs([ask]));
        game.WaitFor<NotificationRequestAlertPopup>();
        game.Screenshot("notification-request", settleSeconds: 1);
        game.Tap("Allow");
        game.WaitUntilGone<NotificationRequestAlertPopup>();
        Assert.Equal(NotificationRequestState.ACCEPTED, PlayerPrefsUtil.PushNotificationsPermission);
    }

    /// <summary>Opens the notification settings from the menu.</summary>
    private static void OpenSettings(GameDriver game)
    {
        // The journey on the switches comes here twice, and the menu may still be open the second
        // time; the button is tapped only when no menu is there.
        if (!game.Views<MenuPopup>().Any())
        {
            game.TapNamed("MenuBtn");
        }

        game.Tap("Notifications");
    }

    /// <summary>A push message, as the push service hands it over while the game is in front.</summary>
    private static void Arrive(GameDriver game, Dictionary<string, string> data) =>
        QuendoContext.Context.Invoke(game, new HandleNotificationEventArgs(data, appActive: true));
}
