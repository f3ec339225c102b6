using Quendo.Engine.Platform;
using Quendo.QRV.Components.Game.UI.City;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys.Notifications;

public static class LocalNotificationJourneys
{
    [Journey]
    public static void An_upgrade_s_notification_is_scheduled_and_its_click_opens_the_facility(GameDriver game)
    {
        var device = new RecordingScheduler();
        game.Services.Add(device);
        game.StartWithNewClub();
        var popup = game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(popup.CloseButton);

        // The server plans the notification for the upgrade's end, and the game hands it to the device.
        game.WaitUntil(() => device.Pending.Any(item => item.UserInfo.Contains("FACILITY_UPGRADED")));
        var planned = device.Pending.First(item => item.UserInfo.Contains("FACILITY_UPGRADED"));
        var left =
            TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS)!.BuildEndTime
            - DarkvaleFootballContext.Context.CurrentServerTime;
        Assert.InRange(planned.DelayMS, left, left + 5000);
        Assert.Contains("\"sid\":\"2\"", planned.UserInfo);

        // The desktop shows it while the game is in the background; its click hands the data back as a tap does.
        game.Skip(TimeSpan.FromMilliseconds(planned.DelayMS));
        AppBootstrap.Instance!.NotificationReceived($$"""{"data":{{planned.UserInfo}},"active":false}""");
        game.WaitFor<TacticsGamePageView>();
        game.Screenshot("notification-opened-stadium");
    }

    /// <summary>The device's schedule, kept where the journey can read it.</summary>
    private sealed class RecordingScheduler : INotificationScheduler
    {
        public List<LocalNotification> Pending { get; } = [];

        public void Schedule(LocalNotification notification) => Pending.Add(notification);

        public void CancelAllPending() => Pending.Clear();

        public void ClearAllDisplayed() { }
    }
}
