/*
 * Tests how taps on police units are gathered into one request and what follows when the server
 * refuses it. Raised events change the units locally, and Run moves time on until the quiet period
 * has passed and the change is sent. The server's answer has to be set before that moment.
 */
using System.Web;
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Police;

namespace Quendo.Client.Tests.Crime;

public sealed class PoliceTests : GameScreenTest
{
    public PoliceTests() => Context.GetComponent<PoliceGameComponent>().Initialize();

    [Theory]
    [InlineData(3, 4.0)]
    [InlineData(1, 1.5)]
    public void A_burst_of_taps_leaves_as_one_change_a_quiet_period_after_the_last(int state, double quietSeconds)
    {
        Receive(MyData($"'stt':{state}"));
        Server.Answer("/defend_city/change", Reply.Ok);

        Raise(new UpdateDefendUnitsEventArgs(FacilityType.TACTICS, 1));
        Run(0.3);
        Raise(new UpdateDefendUnitsEventArgs(FacilityType.TACTICS, 2));
        Run(0.3);
        Raise(new UpdateDefendUnitsEventArgs(FacilityType.TRAINING, 1));
        // Now more than a full quiet period has passed since the first tap (0.6 + 3.8 = 4.4
        // seconds against 4.0), so a timer that did not restart with each tap would have sent
        // already.
        Run(quietSeconds - 0.2);
        Assert.DoesNotContain("/defend_city/change", Server.Paths);

        Run(0.5);
        var sent = Assert.Single(Server.Requests, request => request.Path == "/defend_city/change");
        // The recorded address is relative, and Uri.Query works only on an absolute one, hence the
        // made-up host.
        var query = HttpUtility.ParseQueryString(new Uri(new Uri("http://host"), sent.Url).Query);
        // The last value for a facility wins: TACTICS is sent as 2, not as the sum of 1 and 2.
        Assert.Equal("""{"2":2,"1":1}""", query["data"]);
        Assert.Equal(2, TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS)?.DefendUnits);
    }

    [Fact]
    public void A_refused_change_with_no_page_open_falls_back_to_the_tycoons_data()
    {
        Server.Answer("/defend_city/change", Reply.Error(0));
        var updates = Capture<TycoonDataUpdatedEventArgs>();

        Raise(new UpdateDefendUnitsEventArgs(FacilityType.TACTICS, 2));
        Run(4.5);
        Settle();

        Assert.Single(Server.Requests, request => request.Path == "/defend_city/change");
        Assert.Contains(updates, update => update.TycoonData.Tycoon.IsMe);
        // Longer than either quiet period, so a repeat of the refused change would show up here.
        Run(5);
        Assert.Single(Server.Requests, request => request.Path == "/defend_city/change");
    }
}
