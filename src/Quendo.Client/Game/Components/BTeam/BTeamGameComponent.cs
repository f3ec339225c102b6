/*
 * Runs the B team page on top of the facility base class, with overrides that request, store and
 * show the data. Initialize subscribes to building, command, player and team events. Store
 * remembers the results of the latest report for the player's own team, and ShowPendingReport
 * opens a report when a page is pushed or updated.
 */
using Quendo.QRV.Components.BTeam.UI;

namespace Quendo.QRV.Components.BTeam;

/// <summary>Opens the B team's page, carries out its commands and shows each training report once.</summary>
public sealed partial class BTeamGameComponent() : FacilityGameComponent<BTeamGamePageView, BTeamData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BTeamGameComponent));

    /// <summary>Kept here because the server stops sending the results once it has reported them.</summary>
    private IReadOnlyList<BTeamPlayerResult> _latestBTeamResults = [];

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuild);
        Subscriptions.Add<ApplyBTeamTacticsEventArgs>(OnApplyBTeamTacticsEvent);
        Subscriptions.Add<SendBTeamEventArgs>(OnSendBTeamEvent);
        Subscriptions.Add<RecallBTeamEventArgs>(OnRecallBTeamEvent);
        Subscriptions.Add<PlayerUpdatedEventArgs>(OnPlayerUpdatedEvent);
        Subscriptions.Add<BTeamUpdatedEventArgs>(e => Receive(e.TycoonData, e.BTeam));
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, BTeamData?, Exception?> callback
    ) => Context.ClubService.GetBTeamData(tycoonId, MyId, isPrefetch, version, callback);

    protected override BTeamData? Store(string tycoonId, BTeamData? data)
    {
        var current = base.Store(tycoonId, data);
        // Other tycoons' teams are left as the base class stored them, because _latestBTeamResults
        // belongs to the player's own team.
        if (current is not null && tycoonId == MyId)
        {
            BTeamData.SetResultsSafe(_latestBTeamResults, current);
            // A record with a report to show replaces the remembered results, which are then
            // handed to SetResultsSafe for later records.
            if (current.ShowReport)
            {
                _latestBTeamResults = current.Results;
            }
        }

        return current;
    }

    protected override BTeamGamePageView CreatePage(TycoonData tycoonData, BTeamData data)
    {
        var page = new BTeamGamePageView($"BTeam{tycoonData.Tycoon.Id}");
        // No report is opened here; that waits for OnPagePushed.
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(BTeamGamePageView page, TycoonData tycoonData, BTeamData data)
    {
        page.Update(tycoonData, data);
        ShowPendingReport(page);
    }

    protected override void OnPagePushed(BTeamGamePageView page) => ShowPendingReport(page);

    private static void ShowPendingReport(BTeamGamePageView page)
    {
        // While the page is refreshing its data the report waits; a later UpdatePage checks again.
        if (page is { IsMine: true, RefreshingData: false, BTeamData.ShowReport: true })
        {
            // Cleared before the report opens, so a later update with the same record does not
            // show it again.
            page.BTeamData.ShowReport = false;
            page.ShowBTeamResults();
        }
    }

    private void OnFacilityBuild(FacilityBuildEventArgs e)
    {
        if (e is { FacilityType: FacilityType.B_TEAM, IsDoneBuilding: true })
        {
            Refresh(MyId, e.IsBlocking);
        }
    }

    private void OnPlayerUpdatedEvent(PlayerUpdatedEventArgs e)
    {
        // The cached record is updated even when no page is open; an open page also has its own
        // record updated and is then redrawn.
        Cache.Get<BTeamData>(e.Player.TycoonId)?.UpdatePlayer(e.Player);
        if (FindPage(e.Player.TycoonId) is { } page)
        {
            page.BTeamData.UpdatePlayer(e.Player);
            page.RefreshUI(animated: false, resort: true);
        }
    }
}
