/*
 * Checks that a deep link arriving between two logins is held back and then turned into alerts
 * once. The constructor launches the whole app and notes each alert as a short text, which the
 * test compares with the expected list.
 */
namespace Quendo.Client.Tests.Platform;

public sealed class DeepLinkTests : EngineTest
{
    private readonly AppBootstrap _bootstrap;
    private readonly List<string> _alerts = [];

    public DeepLinkTests()
    {
        _bootstrap = AppBootstrap.Launch(new ClientSettings());
        RunUntil(() => QuendoContext.IsContextInitialized && QuendoContext.Context.IsInitialized);
        // The context exists only once the launch has got this far, so the subscription must
        // follow RunUntil.
        QuendoContext.Context.GetEventHolder<ReceivedAlertsEventArgs>().Event += (_, e) =>
            _alerts.Add(Describe(Assert.Single(e.Alerts)));
    }

    [Theory]
    [InlineData("game://x?voucher=SPRING&usercode=ab-12", "friend ab", "voucher SPRING")]
    [InlineData("game://x?fid=9&syn_id=77", "facility DEFEND 77")]
    [InlineData("game://x?fid=9999&syn_id=77", "view 9999")]
    [InlineData("game://x?fid=shop", "view shop")]
    [InlineData("game://x")]
    public void A_link_waits_for_the_login_and_is_handled_once(string link, params string[] alerts)
    {
        LogIn();
        QuendoContext.Context.Invoke(this, new LogoutEventArgs(keepSignedIn: true, isSwitchingAccount: true));
        _bootstrap.HandleDeepLinkData(link);
        Assert.Empty(_alerts);

        // The first login releases the held link; the second would add its alerts again if the
        // link were still kept.
        LogIn();
        LogIn();

        Assert.Equal(alerts, _alerts);
        Assert.DoesNotContain(LogLines, line => line.Contains("SPRING"));
    }

    /// <summary>
    /// The ViewId arm must stay above the plain facility arm, which matches those alerts as well:
    /// fid=9999 gives "view 9999", fid=9 gives "facility DEFEND 77".
    /// </summary>
    private static string Describe(Alert alert) =>
        alert switch
        {
            DeeplinkUserCodeAlert friend => $"friend {friend.UserCode}",
            VoucherRewardsAlert voucher => $"voucher {voucher.Voucher}",
            DeeplinkFacilityAlert { ViewId: { } view } => $"view {view}",
            DeeplinkFacilityAlert place => $"facility {place.Facility} {place.SyndicateId}",
            _ => alert.ToString(),
        };

    private void LogIn() => QuendoContext.Context.Invoke(this, new LoginCompleteEventArgs("T", false));
}
