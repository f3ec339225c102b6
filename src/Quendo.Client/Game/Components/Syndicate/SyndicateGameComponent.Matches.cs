using Quendo.QRV.Components.Exhibition;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

// A syndicate's matches: their list, the report of one that was played or the preview of one to come, and the PR
// token that a member gives before a match.
public sealed partial class SyndicateGameComponent
{
    public void PushSyndicateMatchesPage(SyndicateData syndicate, IPopupHandler? handle)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        var page = new SyndicateMatchesGamePageView($"SyndicateMatches{syndicate.Id}");
        page.Update(syndicate);
        Context.GameComponent.PushGamePage(page, handle);
    }

    /// <summary>Opens the report of a played match, with its replay on top when live.</summary>
    public void PushMatchReportPage(MatchReport report, bool isLive, IPopupHandler? loadingPopupHandler)
    {
        ArgChecker.AssertArgNotNull(report);
        var reportPage = new MatchReportGamePageView(
            $"SynMatch{report.CompetitionId}",
            report,
            maxTrainingPoints: 0,
            isPastMatch: true
        );
        GamePageView[] pages = isLive
            ? [reportPage, new LiveMatchGamePageView($"LiveMatch{report.CompetitionId}", report)]
            : [reportPage];
        Context.GameComponent.PushGamePage(pages, loadingPopupHandler);
        MatchComparePageView.CloseBehind(report);
    }

    /// <summary>Opens the preview of a match still to come.</summary>
    public void PushMatchComparePage(MatchReport report, IPopupHandler? loadingPopupHandler)
    {
        ArgChecker.AssertArgNotNull(report);
        var page = new MatchComparePageView($"SynCompare{report.CompetitionId}", report);
        page.Update(report);
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }

    private void SubscribeMatches()
    {
        Subscriptions.Add<ShowSyndicateMatchesEventArgs>(OnShowSyndicateMatchesEvent);
        Subscriptions.Add<ShowSyndicateMatchReportEventArgs>(OnShowSyndicateMatchReportEvent);
        Subscriptions.Add<BoostSyndicatePrEventArgs>(OnBoostSyndicatePrEvent);
    }

    /// <summary>The player's own syndicate opens from the cache at once, and then asks whether a match has been played.</summary>
    private void OnShowSyndicateMatchesEvent(ShowSyndicateMatchesEventArgs e) =>
        OnShowSyndicateSubPage(
            e.SyndicateId,
            (syndicate, handle) =>
            {
                PushSyndicateMatchesPage(syndicate, handle);
                if (syndicate.Id == TycoonHelper.MyTycoon.SyndicateId)
                {
                    GetMySyndicateData(SelectedId, isBlocking: false, isPrefetch: true, allowRefresh: true, null);
                }
            }
        );

    /// <summary>
    /// A played match opens its report, live on top while it is still under way, asked or not; one still to come, live
    /// or not, its preview.
    /// </summary>
    private void OnShowSyndicateMatchReportEvent(ShowSyndicateMatchReportEventArgs e)
    {
        var loading = UIHelper.ShowLoadingPopup();
        Context.SyndicateService.GetMatchReport(
            SelectedId,
            e.MatchListId,
            (_, report, ex) =>
            {
                if (report is null)
                {
                    loading.Dispose();
                }
                else if (report.Match.Status == MatchStatus.PLAYED)
                {
                    PushMatchReportPage(report, PlayOutClock.OpensLive(report, e.IsLive), loading);
                }
                else
                {
                    PushMatchComparePage(report, loading);
                }

                UIErrorHelper.HandleError(ex, isBackgroundRequest: false);
            }
        );
    }

    /// <summary>Gives one of the player's PR tokens to the syndicate; the reply holds its new PR points.</summary>
    private void OnBoostSyndicatePrEvent(BoostSyndicatePrEventArgs e)
    {
        var loading = UIHelper.ShowLoadingPopup();
        Context.SyndicateService.BoostPr(
            SelectedId,
            TycoonHelper.MyTycoon.PrTokens,
            (_, points, ex) =>
            {
                if (points >= 1)
                {
                    if (_cacheHandler.Get<SyndicateData>(e.SyndicateId) is { } cached)
                    {
                        SyndicateData.UpdatePrPoints(cached, points, TycoonHelper.MyTycoon.Id);
                        UpdateSyndicatePages(cached);
                    }

                    Context.GameComponent.RemoveFacilityNotifications(FacilityType.SYNDICATE, force: false);
                }

                UIErrorHelper.HandleError(ex, isBackgroundRequest: false);
                e.Callback.SafeInvoke(ex is null);
                loading.Dispose();
            }
        );
    }

    private static string SelectedId => TycoonHelper.Selected()?.Id ?? TycoonHelper.MyTycoon.Id;
}
