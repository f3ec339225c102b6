/*
 * Decides when the exhibition alerts may appear and what they open. AnnounceNewBadges only raises
 * an alert; when its turn comes it returns through OnPerformAlertEvent, which opens the popup. The
 * answer to the skip prompt is stored under the tycoon's id, and the next challenge reads it to
 * choose whether the live match is laid over the report.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Exhibition;

public sealed partial class ExhibitionGameComponent
{
    private const int BadgeAlertPriority = -2;
    private const int BadgeAlertSubPriority = 2;
    private const int YesIndex = 0;

    /// <summary>
    /// Names the page that an alert has to wait for before it executes. The last arm assigns
    /// WaitForScreen to itself, so a type not listed keeps the page it came with.
    /// </summary>
    private static void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e) =>
        e.Context.WaitForScreen = e.Context.Type switch
        {
            ActionTrackingType.EXPLAIN_MATCH_REPORT_TABS => typeof(MatchReportGamePageView),
            ActionTrackingType.EXPLAIN_EXHIBITION_MULTIPLIER
            or ActionTrackingType.EXPLAIN_EXHIBITION_BOOSTER
            or ActionTrackingType.EXPLAIN_MATCH_COMPARE_BARS => typeof(ExhibitionComparePageView),
            _ => e.Context.WaitForScreen,
        };

    /// <summary>
    /// The unlock step is needed in either case. A tycoon who is not yet READY must have passed the
    /// explanation step as well.
    /// </summary>
    private static bool KnowsPlayerDevelopment(Tycoon tycoon) =>
        tycoon.HasPassed(ActionTrackingType.UNLOCK_PLAYER_DEV_FACILITY)
        && (tycoon.State == TycoonState.READY || tycoon.HasPassed(ActionTrackingType.EXPLAIN_PLAYER_DEV_IN_EXHIBITION));

    private void AnnounceNewBadges(MatchReport report)
    {
        var me = TycoonHelper.MyTycoon;
        // The preference is asked last, so it is read only when there are badges to show and the
        // tycoon knows player development.
        if (
            report.PlayersReceivedNewMatchesBadges.Count > 0
            && KnowsPlayerDevelopment(me)
            && PlayerPrefsUtil.MatchBadgePrompt(me.Id)
        )
        {
            // The alert carries the report, because OnPerformAlertEvent has nothing else to build
            // the badge popup from.
            var alert = new MatchReportAlert(AlertType.MATCH_PLAYER_BADGE, report)
            {
                Priority = BadgeAlertPriority,
                SubPriority = BadgeAlertSubPriority,
                Context = AlertContext.MATCH_REPORT,
            };
            Context.Invoke(this, new ReceivedAlertsEventArgs([alert]));
        }
    }

    private void OnPerformAlertEvent(PerformAlertEventArgs e)
    {
        // The badge and skip types are registered in Initialize as alerts with no UI, so what the
        // player sees of them is opened here. An alert that matches no case is left alone.
        switch (e.Alert)
        {
            case MatchReportAlert { Type: AlertType.MATCH_PLAYER_BADGE } alert:
                Context.Invoke(this, new ShowPlayersNewBadgesEventArgs(alert.MatchReport, onlyMatchBadges: true));
                break;
            case { Type: AlertType.MATCH_SKIP }:
                ShowSkipPrompt();
                break;
            case ActionTrackingAlert { ActionTrackingType: ActionTrackingType.EXPLAIN_MATCH_REPORT_TABS }:
                ReportPage?.ShowSwipeHint();
                break;
        }
    }

    private void ShowSkipPrompt()
    {
        var question = Strings.Instance["ALERT_SKIP_MATCH_REPORT_INFO_STR"];
        var popup = UIHelper.ShowMessagePopup(question, UIHelper.YesNoButtons, OnSkipAnswer);
        popup.AllowAlerts = false;
        popup.Header = Strings.Instance["ALERT_SKIP_MATCH_REPORT_TITLE_STR"];
        popup.Subtext = Strings.Instance["ALERT_SKIP_MATCH_REPORT_SUBTEXT_STR"];
        popup.Size = new Vector2(330, 170).ScaleHiDpi();
        popup.CloseButton.Active = false;
        // The header, subtext, size and hidden close button are all set after the popup was
        // created, so it is laid out again once they are in place.
        popup.PerformLayout();
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.msp));
    }

    private void OnSkipAnswer(int index)
    {
        // A logout closes the prompt unanswered.
        if (index == MessagePopup.Closed)
        {
            return;
        }

        // Any index but YesIndex counts as a no, and a no is stored too, so it replaces an earlier
        // yes. A closed prompt has returned above and leaves the stored choice as it was.
        var skips = index == YesIndex;
        Log.InfoFormat("User click auto skip: {0}", skips);
        PlayerPrefsUtil.SetMatchAutoSkip(TycoonHelper.MyTycoon.Id, skips);
        Dictionary<string, string?> arguments = new()
        {
            ["set"] = "skip",
            ["val"] = skips ? "t" : "f",
            ["src"] = "p",
        };
        Context.Invoke(
            this,
            new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.set, arguments, AnalyticsFields.Account)
        );
    }
}
