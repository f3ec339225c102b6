/*
 * Opens the B team page against scripted server replies and checks what the client keeps from one
 * opening to the next. The constructor initializes the component, then a test queues replies by
 * path, opens the page or raises an event, and reads the page's data or the top form. Team builds
 * the reply with the team in it.
 */
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.BTeam;
using Quendo.QRV.Components.BTeam.UI;

namespace Quendo.Client.Tests.Tactics;

public sealed class BTeamPageTests : LineupScreenTest
{
    public BTeamPageTests() => Context.GetComponent<BTeamGameComponent>().Initialize();

    [Fact]
    public void The_cache_follows_a_send_and_a_recall_that_bring_no_record()
    {
        var endTime = Context.CurrentServerTime + 600_000;
        Server.Answer("/bteam", Team());
        Server.Answer("/bteam/train/start", Reply.Envelope($"'xtra':{{'etm':{endTime}}}"));

        Click(OpenPage(), "Train");
        PressBack();
        var page = OpenPage();
        Assert.Equal(endTime, page.BTeamData.EndTime);
        Assert.False(page.EnableEdit);

        Click(page, "Stop");
        Answer(0);
        PressBack();
        Assert.Equal(0, OpenPage().BTeamData.EndTime);
    }

    [Fact]
    public void A_training_that_the_server_keeps_open_is_asked_about_once()
    {
        // The end time has already passed when the page loads. Three overdue replies are queued
        // but two requests expected: the load and one follow-up.
        var overdue = Team($",'etm':{Context.CurrentServerTime - 5000}");
        Server.Answer("/bteam", overdue, overdue, overdue);

        OpenPage();
        Run(3);

        Assert.Equal(2, Server.Paths.Count(path => path == "/bteam"));
        Assert.Same(Game.GameForm, TopForm);
    }

    [Fact]
    public void A_report_waits_for_the_page_and_its_results_outlive_it()
    {
        // Only this first reply carries results, so the one found after reopening must have been
        // kept on the client.
        Server.Answer("/bteam", Team(",'rprt':true,'rslts':{'3':12.345}"), Reply.Ok, Team());
        Raise(new FetchDataEventArgs("me", FacilityType.B_TEAM, isBlocking: false, isPrefetch: true));
        Settle();
        Assert.Same(Game.GameForm, TopForm);

        OpenPage();
        var report = Assert.IsType<BTeamResultsPopup>(TopForm);
        Assert.Contains(report.SceneObject.GetComponentsInChildren<TextGraphic>(), text => text.Text == "+12.34%");
        PressBack();
        PressBack();

        Assert.Single(OpenPage().BTeamData.Results);
        Assert.Same(Game.GameForm, TopForm);
    }

    [Fact]
    public void A_team_that_changed_elsewhere_reaches_the_open_page()
    {
        Server.Answer("/bteam", Team());
        var page = OpenPage();
        var saved = page.BTeamData;
        // Leaves out player "0" but keeps the saved line-up, which still names him. Pitch
        // positions count from one, so his slot is position 1.
        var released = new BTeamData(saved.Formation, saved.Lineup, saved.Players.Skip(1), saved.Cost);

        Raise(new BTeamUpdatedEventArgs(TycoonHelper.MyData, released, releasedPlayerId: "0"));

        Assert.Null(page.Pitch.GetPlayerByPosition(1).Player);
    }

    /// <summary>
    /// The extra members land inside 'btmd' behind 'lnup', so they must start with a comma.
    /// </summary>
    private static Reply Team(string members = "") =>
        Reply.Envelope($"'btmd':{{'cst':100,'ttm':600,'frmn':16,{Squad},'lnup':{{'pos':[{Starters}]}}{members}}}");

    private BTeamGamePageView OpenPage() => Open<BTeamGamePageView>(FacilityType.B_TEAM);
}
