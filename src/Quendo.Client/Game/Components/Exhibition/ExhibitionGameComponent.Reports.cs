/*
 * Opens the pages of a match and keeps the badge popups in step with the pages around them. A
 * request for a report fetches it, and ShowMatch then chooses between the report pages and a
 * preview by the match's status. The two popup fields are shared by the handlers below: opening a
 * popup sets its field, a player's profile hides it and brings it back, and closing the popup
 * clears the field.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Exhibition;

public sealed partial class ExhibitionGameComponent
{
    private static MatchReportGamePageView? ReportPage => Game.GetPage<MatchReportGamePageView>();

    /// <summary>
    /// The live match lies on top, so that the report appears when it ends. A match still under way is always opened
    /// live, from wherever it is opened, so that its score is not seen before its whistle; one played out, even when
    /// asked for live, at its report.
    /// </summary>
    private static GamePageView[] CreateMatchPages(MatchReportGamePageView reportPage, bool withLiveMatch) =>
        withLiveMatch ? [reportPage, new LiveMatchGamePageView("LiveMatch", reportPage.MatchReport)] : [reportPage];

    private static void OnShowMatchReportEvent(ShowMatchReportEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetMatchReport(
                ArgChecker.NotNull(e.MatchId),
                ArgChecker.NotNull(e.CompetitionId),
                e.MatchListId,
                (_, report, error) =>
                {
                    // Without a report no page takes over the loading popup, so it is disposed
                    // here; with one, it is handed on through ShowMatch to PushGamePage. The error
                    // is handled either way.
                    if (report is null)
                    {
                        loading.Dispose();
                    }
                    else
                    {
                        UIHelper.PopupHandlerCallCallback(handle => ShowMatch(report, e.IsLive, handle), loading);
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );

    private static void ShowMatch(MatchReport report, bool isLive, IPopupHandler loading)
    {
        // Only a PLAYED match has a report to open; every other status gets the comparison page as
        // a preview.
        if (report.Match.Status == MatchStatus.PLAYED)
        {
            // Opened as a past match with no training points, unlike the report of a fresh
            // challenge, which gets the maximum from the exhibition data.
            var reportPage = new MatchReportGamePageView(
                "MatchReport",
                report,
                maxTrainingPoints: 0,
                isPastMatch: true
            );
            Game.PushGamePage(CreateMatchPages(reportPage, PlayOutClock.OpensLive(report, isLive)), loading);
            MatchComparePageView.CloseBehind(report);
        }
        else
        {
            var preview = new MatchComparePageView("FutureMatch", report);
            preview.Update(report);
            Game.PushGamePage(preview, loading);
        }
    }

    /// <summary>
    /// The replay is pushed alone, with no report page under it as CreateMatchPages would lay. The
    /// report is already at hand, so events are blocked while the page opens instead of showing a
    /// loading popup.
    /// </summary>
    private static void OnShowLiveMatchEvent(ShowLiveMatchEventArgs e) =>
        UIHelper.PopupHandlerCallCallback(
            blocker => Game.PushGamePage(new LiveMatchGamePageView("LiveMatchReplay", e.Report, replay: true), blocker),
            UIHelper.BlockEvents()
        );

    private void OnShowPlayersNewBadgesEvent(ShowPlayersNewBadgesEventArgs e)
    {
        if (e.OnlyMatchBadges)
        {
            // Kept in its field before it is pushed, so that the page and screen handlers can find
            // it from the moment it is open.
            var popup = _playersUnlockedItemSlotPopup = new PlayersUnlockedItemSlotPopup("UnlockedItemSlotPopup");
            popup.Update(e.Report);
            UIHelper.PushForm(popup, animated: true);
        }
        else
        {
            var popup = _playersNewBadgesPopup = new PlayersNewBadgesPopup("NewBadgesPopup");
            popup.Update(e.Report);
            UIHelper.PushForm(popup, animated: true);
        }
    }

    /// <summary>A player's profile opened from a badge popup takes its place until it closes.</summary>
    private void OnPageOpenedEvent(PageOpenedEventArgs e)
    {
        if (e.Page is PlayerProfileBaseGamePageView)
        {
            ShowBadgePopups(false);
        }
    }

    private void OnScreenClosedEvent(ScreenClosedEventArgs e)
    {
        // Only the popup now held clears its field; the closing of an earlier one leaves its
        // successor in place.
        if (e.Screen == _playersUnlockedItemSlotPopup)
        {
            _playersUnlockedItemSlotPopup = null;
        }
        else if (e.Screen == _playersNewBadgesPopup)
        {
            _playersNewBadgesPopup = null;
        }
    }

    /// <summary>
    /// Besides sending the first match back to the city, the closing of any page refreshes the
    /// summary of a report that is then on top, and the closing of a profile brings the badge
    /// popups back.
    /// </summary>
    private void OnPageClosedEvent(PageClosedEventArgs e)
    {
        if (e.Page is MatchReportGamePageView { MatchReport.MatchNumber: 1 } && Game.TopCityView is { } city)
        {
            Log.Info("Dismissed the first match report in the game, popping back to the city");
            Game.PopToGamePage(city, animated: false);
        }

        (Game.TopGamePageView as MatchReportGamePageView)?.UpdateSummaryView();
        if (e.Page is PlayerProfileBaseGamePageView)
        {
            ShowBadgePopups(true);
        }
    }

    private void ShowBadgePopups(bool shown)
    {
        // Either field may be null, which OfType drops; the filter then leaves out popups disposed
        // before their field was cleared.
        Form?[] popups = [_playersUnlockedItemSlotPopup, _playersNewBadgesPopup];
        foreach (var popup in popups.OfType<Form>().Where(popup => !popup.IsDisposed))
        {
            popup.Active = shown;
        }
    }
}
