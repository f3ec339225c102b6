/*
 * Checks how the game uses outside push and share services, with FakeOutsideServices standing in
 * for them. The fake hands its callbacks to the test, which decides when the dependency check or a
 * share dialog ends and with what result. Captured events then show what the game passed on, so
 * each Capture comes before the step that raises its event.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.Client.Tests.Platform;

public sealed class ThirdpartyToolsTests()
    : GameTest(configure: options => options with { Services = [new FakeOutsideServices()] })
{
    private static FakeOutsideServices Services => Application.GetService<FakeOutsideServices>()!;

    [Fact]
    public void The_game_starts_while_the_services_are_silent_and_wires_push_messages_once_later()
    {
        var (tokens, messages) = (
            Capture<RegistrationTokenReceivedEventArgs>(),
            Capture<HandleNotificationEventArgs>()
        );
        StartContext();
        Services.Push("too early");

        Services.EndDependencyCheck!(PushAvailability.Available);
        Step();
        // The permission event arrives after the wiring is done; a second wiring would deliver the
        // token and the message twice and fail both Single checks.
        Context.Invoke(this, new NotificationsPermissionChangedEventArgs(NotificationRequestState.ACCEPTED));
        // Of the three messages, the one without data and the one keyed ignore_notification are
        // swallowed, leaving action.
        Services.Push("token", new(null, false), Message("ignore_notification"), Message("action"));

        Assert.Equal("token", Assert.Single(tokens).Token);
        Assert.Equal(["action"], Assert.Single(messages).Data!.Keys);
    }

    [Fact]
    public void One_share_dialog_is_open_at_a_time_only_a_failure_is_told_and_only_a_success_is_recorded()
    {
        StartContext();
        Context.StartupData = new StartupData();
        var records = Capture<SplunkAnalyticLogEventArgs>();

        var told = new List<bool>();
        // A success, a failure with a text and a failure with an empty text: an error popup
        // appears for the second alone.
        foreach (var result in new ShareResult[] { new(true, null), new(false, "failed"), new(false, "") })
        {
            Context.Invoke(this, new FacebookShareEventArgs(SocialEventType.ShareApp));
            // The repeated request comes while the first dialog is open and must be dropped, so
            // three rounds of two requests open 3 dialogs, not 6.
            Context.Invoke(this, new FacebookShareEventArgs(SocialEventType.ShareApp));
            Run(1);
            Services.ShareDialogs[^1](result);
            Run(1);
            told.Add(Context.ScreenManager.TopMostForm is ErrorPopup);
            UIHelper.CloseAllForms<ErrorPopup>(animated: false);
        }

        Assert.Equal([false, true, false], told);

        Assert.Equal(3, Services.ShareDialogs.Count);
        Assert.Equal(SplunkAnalyticAction.share_suc, Assert.Single(records).Action);
    }

    private static PushMessage Message(string key) => new(new Dictionary<string, string> { [key] = "" }, true);
}
